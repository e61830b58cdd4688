/*
 * Shows one of two quest lists at a time and keeps the tab buttons in step with the list. OnShow
 * starts following the balances, draws both, pushes Quest on the home screen's currentUI stack,
 * activates the object and then calls a tab's click handler. The handler swaps that tab's active
 * and inactive buttons, moves both tabs and assigns FocusPanel, whose setter swaps and refreshes
 * the lists. OnHide undoes the opening: it pops the stack, updates the home screen's quest
 * notification and stops following.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Shop;

namespace Kettrow.Menus.Rewards;

/// <summary>The quest panel of the home screen: the DAILY and ACHIEVEMENT tabs, the balances and the way to the gold exchange.</summary>
public sealed partial class UIQuestController : Component
{
    public const string ClickSound = "click_button";

    public RectTransform? tapDaily;
    public RectTransform? tapAchievement;
    public EventTrigger? btnDailyDeactive;
    public EventTrigger? btnAchievementDeactive;
    public GameObject? btnDailyActive;
    public GameObject? btnAchievementActive;
    /// <summary>
    /// X offsets that SetX gives the tabs: the chosen one sits at activePosionX, the other at
    /// deactivePosionX.
    /// </summary>
    public float deactivePosionX = 30f;
    public float activePosionX = 60f;
    public UIMissionHandle? missionPanel;
    public UIQuestAchievementController? _achievement;
    public Text? lbGold;
    public Text? lbDiamond;

    /// <summary>
    /// Reads as DAILY before the first assignment, though no list has been switched or refreshed by
    /// then.
    /// </summary>
    private FocusPanel focusPanel = FocusPanel.DAILY;

    /// <summary>The tab on show; setting it shows that list and refreshes it.</summary>
    public FocusPanel FocusPanel
    {
        get => focusPanel;
        set
        {
            // There is no check for an equal value, so setting the current tab again refreshes its
            // list.
            focusPanel = value;
            switch (value)
            {
                case FocusPanel.DAILY:
                    missionPanel?.GameObject.SetActive(true);
                    _achievement?.GameObject.SetActive(false);
                    missionPanel?.onSetData();
                    break;
                case FocusPanel.ACHIEVEMENT:
                    missionPanel?.GameObject.SetActive(false);
                    _achievement?.GameObject.SetActive(true);
                    _achievement?.onUpdateAchievementItem();
                    break;
            }
        }
    }

    /// <summary>Opens the panel on <paramref name="focus"/>; a value that names neither tab keeps the tab shown before.</summary>
    public void OnShow(FocusPanel focus)
    {
        MenuScreen.FollowBalance(GameObject);
        OnUpdateGoldText();
        OnUpdateDiamondText();
        UIHomeHandle.Instance?.currentUI.Push(HOME_PANEL_UI.Quest);
        GameObject.SetActive(true);
        // Goes through the click handlers, not the property alone, so that buttons and tab
        // positions change together with the list.
        switch (focus)
        {
            case FocusPanel.ACHIEVEMENT:
                OnClickAchievementButton();
                break;
            case FocusPanel.DAILY:
                OnClickDailyButton();
                break;
        }
    }

    public void OnHide()
    {
        GameObject.SetActive(false);
        if (UIHomeHandle.Instance is { } home)
        {
            if (home.currentUI.Count > 0)
            {
                // Pop removes the top entry whatever it is, so panels stacked above this one must
                // close first.
                home.currentUI.Pop();
            }

            home.SetUpNotificationQuest();
        }

        MenuScreen.StopFollowingBalance(GameObject);
    }

    public void OnClickDailyButton()
    {
        btnDailyActive?.SetActive(true);
        btnDailyDeactive?.GameObject.SetActive(false);
        SetX(tapDaily, activePosionX);
        FocusPanel = FocusPanel.DAILY;
        btnAchievementActive?.SetActive(false);
        btnAchievementDeactive?.GameObject.SetActive(true);
        SetX(tapAchievement, deactivePosionX);
    }

    public void OnClickAchievementButton()
    {
        btnAchievementActive?.SetActive(true);
        btnAchievementDeactive?.GameObject.SetActive(false);
        SetX(tapAchievement, activePosionX);
        FocusPanel = FocusPanel.ACHIEVEMENT;
        btnDailyActive?.SetActive(false);
        btnDailyDeactive?.GameObject.SetActive(true);
        SetX(tapDaily, deactivePosionX);
    }

    public void OnUpdateGoldText() => MenuScreen.ShowGold(lbGold);

    public void OnUpdateDiamondText() => MenuScreen.ShowDiamond(lbDiamond);

    public void OnShowChangeGold() => UIBuyGoldController.Instance?.OnShow();

    protected override void Start()
    {
        // Only the inactive-state buttons are bound. The chosen tab hides its own, so it cannot be
        // pressed again until the other tab is chosen.
        MenuScreen.Bind(btnDailyDeactive, OnClickDailyButton, ClickSound);
        MenuScreen.Bind(btnAchievementDeactive, OnClickAchievementButton, ClickSound);
    }

    /// <summary>
    /// Covers a panel destroyed while still open, which has not been through OnHide.
    /// </summary>
    protected override void OnDestroy() => MenuScreen.StopFollowingBalance(GameObject);

    private static void SetX(RectTransform? tab, float x)
    {
        if (tab != null)
        {
            // The position is replaced as a whole, so Y is copied over: a tab at (30, 12) made
            // active moves to (60, 12).
            tab.AnchoredPosition = new Vector2(x, tab.AnchoredPosition.Y);
        }
    }
}
