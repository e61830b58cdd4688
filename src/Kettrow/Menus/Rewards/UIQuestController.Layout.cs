/*
 * Builds the quest panel in code and wires its close, add-gold and tab objects into the
 * controller's fields. Build makes the board first, then the balances, the two tabs and the two
 * lists, which share one box so that either can fill the same space. Tab produces a tab with an
 * active and an inactive face, and AchievementTab produces the scrolling list with its row
 * template. The panel leaves Build with the daily tab selected and the achievement list switched
 * off.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Layout;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Menus.Rewards;

public sealed partial class UIQuestController
{
    public const int CanvasOrder = 20;

    private static readonly Vector2 Centre = ScreenKit.Centre;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.7f);
    /// <summary>
    /// Sizes the shared list box; the achievement tab is derived from it.
    /// </summary>
    private static readonly Vector2 ListSize = new(1300, 720);

    /// <summary>The panel, hidden, on a canvas of its own under <paramref name="parent"/>: board, tabs, both lists and the balances.</summary>
    public static UIQuestController Build(SceneBuild b, Transform parent)
    {
        var quest = b.Screen<UIQuestController>("UIQuest", parent, CanvasOrder);
        quest.GameObject.AddComponent<EnterIntanceMgr>().intanceName = "EnterTask";
        var screen = quest.Transform;
        b.Panel("Dim", screen, "square", new Color(0f, 0f, 0f, 0.62f));
        var board = b.Panel("Board", screen, Centre, new Vector2(90, -40), new Vector2(1480, 900), "menu_quest_board", pivot: Centre);
        var ribbon = b.Picture("Ribbon", board.Transform, Top, new Vector2(0, 46), new Vector2(760, 128), "popup_ribbon", pivot: Top);
        b.Label("Title", ribbon.Transform, Centre, new Vector2(0, 8), new Vector2(700, 96), "QUESTS", 64, Color.White, pivot: Centre, shadow: Shadow);
        var close = b.Button("BtnClose", board.Transform, new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(104, 104), "home_btn_close");
        MenuScreen.Bind(close, quest.OnHide, ClickSound);

        // Over the home screen's own balances, each on a second face so the labels under it stay hidden.
        b.Picture("GoldBack", screen, new Vector2(0f, 1f), new Vector2(186, -36), new Vector2(300, 84), "map_currency_box");
        // Must keep the position of the diamond balance below, just as GoldBack matches the gold
        // one, or the backing face would no longer cover the label underneath.
        b.Picture("DiamondBack", screen, new Vector2(0f, 1f), new Vector2(536, -36), new Vector2(300, 84), "map_currency_box");
        quest.lbGold = b.BalanceBox("Gold", screen, new Vector2(0f, 1f), new Vector2(186, -36), "map_coin", add: true);
        quest.lbDiamond = b.BalanceBox("Diamond", screen, new Vector2(0f, 1f), new Vector2(536, -36), "map_diamond");
        // The add button is looked up by name beside the gold label, under their common parent. If
        // the lookup finds nothing, no handler is bound and the build goes on.
        if (quest.lbGold.Transform.Parent?.Find("BtnAdd")?.GameObject.GetComponent<EventTrigger>() is { } add)
        {
            MenuScreen.Bind(add, quest.OnShowChangeGold, ClickSound);
        }

        (quest.tapDaily, quest.btnDailyActive, quest.btnDailyDeactive) = Tab(b, board.Transform, "TapDaily", -150, "DAILY", quest.activePosionX);
        (quest.tapAchievement, quest.btnAchievementActive, quest.btnAchievementDeactive) = Tab(b, board.Transform, "TapAchievement", -330, "ACHIEVEMENT", quest.deactivePosionX);
        // Daily is the starting tab: its active face and the inactive face of the achievement tab
        // stay visible, in step with the list hidden below.
        quest.btnAchievementActive.SetActive(false);
        quest.btnDailyDeactive.GameObject.SetActive(false);

        var lists = b.Box("Lists", board.Transform, Centre, new Vector2(60, -50), ListSize, Centre);
        quest.missionPanel = UIMissionHandle.Create(lists.Transform);
        quest._achievement = AchievementTab(b, lists.Transform);
        quest._achievement.GameObject.SetActive(false);
        return quest;
    }

    /// <summary>
    /// Hangs from the board's top left corner with its pivot at its own top right, so x places the
    /// tab's right edge. Offsets of -150 and -330 with a height of 150 leave 30 units between the
    /// two tabs.
    /// </summary>
    private static (RectTransform Tab, GameObject Active, EventTrigger Deactive) Tab(SceneBuild b, Transform board, string name, float y, string caption, float x)
    {
        var tab = b.Box(name, board, new Vector2(0f, 1f), new Vector2(x, y), new Vector2(270, 150), new Vector2(1f, 1f));
        var on = b.Picture("Active", tab.Transform, "menu_quest_tab_on");
        Fit(b.Label("Caption", on.Transform, Centre, new Vector2(-16, 4), new Vector2(224, 70), caption, 38), 38);
        // The inactive face is a button because it is the one pressed to switch tabs; the active
        // face is a plain picture.
        var off = b.Button("Deactive", tab.Transform, Centre, new Vector2(-16, 0), new Vector2(238, 132), "menu_quest_tab_off", pivot: Centre);
        Fit(b.Label("Caption", off.Transform, Centre, new Vector2(0, 4), new Vector2(204, 64), caption, 34, Color.FromBytes(200, 204, 216)), 34);
        return (tab, on.GameObject, off);
    }

    /// <summary>
    /// Keeps captions of different lengths inside their tab: the given size is the upper limit and
    /// 22 the lower, so ACHIEVEMENT may come out smaller than DAILY.
    /// </summary>
    private static void Fit(Text label, float size)
    {
        label.BestFit = true;
        label.MinSize = 22;
        label.MaxSize = size;
    }

    /// <summary>The achievement list: a dragged scroll view over rows stacked one under another.</summary>
    private static UIQuestAchievementController AchievementTab(SceneBuild b, Transform parent)
    {
        // 1300 less 40 gives 1260 by 720, the same size as the mission tab it alternates with.
        var tab = b.Box("UIQuestAchievement", parent, Centre, Vector2.Zero, ListSize - new Vector2(40, 0), Centre);
        var controller = tab.GameObject.AddComponent<UIQuestAchievementController>();
        ScreenKit.Image(tab, "panel", new Color(1f, 1f, 1f, 0.95f));
        // Clips rows that are scrolled past the edges of the tab.
        tab.GameObject.AddComponent<RectMask>();
        // Anchored and pivoted at the top, so the list begins at the tab's upper edge. The extra
        // 40 in width makes room for the padding of 20 on either side of a row.
        var content = b.Box("Content", tab.Transform, Top, Vector2.Zero, new Vector2(AchievementItem.RowWidth + 40, 0), Top);
        content.GameObject.AddComponent(new VerticalListLayout { Padding = 20f, Spacing = new Vector2(0f, 14f) });
        tab.GameObject.AddComponent<ScrollRect>().Content = content;
        // The scroll view and the controller must hold the same object: rows are added under the
        // one that is dragged.
        controller.Content = content;

        // The template lives under a parent that is switched off, so it stays out of sight and out
        // of the list's stacking. The controller copies it into Content, where the copies do show.
        var templates = b.Box("Templates", tab.Transform, Centre, Vector2.Zero, Vector2.Zero);
        controller.template = AchievementItem.Create(templates.Transform, "AchievementItem").GameObject;
        templates.GameObject.SetActive(false);
        return controller;
    }
}
