/*
 * Draws one achievement as a row and lets the player collect its gold. Create builds the widgets
 * for a template row, and copies rebind their own button in Awake; OnSetData then has to run
 * before the row means anything, since it sets the model, works out progress and unlock, reads the
 * claim flag and hands over to SetLook. SetLook chooses between claimed, claimable and locked, and
 * through btnClaim.Interactable decides whether a click can reach onClickButtonClaim. That method
 * pays, stores the claim and asks the home screen to refresh. They share model, index and
 * isClaimReward.
 */
using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Enemies;
using Kettrow.Level.Hud;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Layout;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;
using Kettrow.Shop;

namespace Kettrow.Menus.Rewards;

/// <summary>
/// One achievement row of the quest panel: medal, name, description, progress read from the achievement's
/// counter, its gold and a claim button that pays once per device (the claim lives in a preference named by
/// the achievement's id).
/// </summary>
public sealed class AchievementItem : Component
{
    public const float RowWidth = 1180f;
    public const float RowHeight = 150f;

    private const string CompleteAchievement = "CompleteAchievement";

    /// <summary>The counter preference that measures each listed achievement; the four kill ranks share one.</summary>
    public static readonly IReadOnlyDictionary<string, string> CounterKeys = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["CgkIr2Wqx7LnEAIQDw"] = KettrowPanel.SpeedCounter,
        ["CgkIr2Wqx7LnEAIQAw"] = MonsterHandle.KillMonsterNumberKey,
        ["CgkIr2Wqx7LnEAIQBA"] = MonsterHandle.KillMonsterNumberKey,
        ["CgkIr2Wqx7LnEAIQBQ"] = MonsterHandle.KillMonsterNumberKey,
        ["CgkIr2Wqx7LnEAIQCA"] = UIMultipleKillHandle.DoubleKillNumberKey,
        ["CgkIr2Wqx7LnEAIQFw"] = GamePlayUIHandle.IronUsesKey,
        ["CgkIr2Wqx7LnEAIQAQ"] = MonsterHandle.KillMonsterNumberKey,
        ["CgkIr2Wqx7LnEAIQDg"] = KettrowPanel.HpCounter,
        ["CgkIr2Wqx7LnEAIQDQ"] = UILevelHandle.BuyBulletKey,
    };

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Pale = Color.FromBytes(214, 220, 232);

    /// <summary>
    /// The counter's value for this achievement, not the row's place in the list; it is left as it
    /// was for an id that has no entry in CounterKeys.
    /// </summary>
    public int index;
    public ModelAchievement? model;
    public Image imgIcon = null!;
    public Text txtName = null!;
    public Text txtDescription = null!;
    public Text txtProgressValue = null!;
    public Image imgProgress = null!;
    public Button btnClaim = null!;
    public Image imgButtonClaim = null!;
    public Image imgTextClaim = null!;
    public Text txtGoldClaim = null!;
    public Image imgIconNoti = null!;
    public Image imgIconTick = null!;
    public bool isClaimReward;

    private bool _bound;

    /// <summary>Builds a row under <paramref name="parent"/> (the row template, made once per scene).</summary>
    public static AchievementItem Create(Transform parent, string name)
    {
        var row = ScreenKit.Box(name, parent, new Vector2(0f, 1f), Vector2.Zero, new Vector2(RowWidth, RowHeight));
        ScreenKit.Image(row, "menu_quest_row").RaycastTarget = false;
        var item = row.GameObject.AddComponent<AchievementItem>();

        var medal = ScreenKit.Box("Medal", row.Transform, new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(122, 122));
        ScreenKit.Image(medal, "menu_quest_medal_socket").RaycastTarget = false;
        item.imgIcon = ScreenKit.Image(ScreenKit.Box("Icon", medal.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(108, 108)), null);
        item.imgIcon.RaycastTarget = false;

        item.txtName = Line(row.Transform, "Name", new Vector2(166, -14), new Vector2(560, 52), 40, Color.White, bold: true);
        item.txtDescription = Line(row.Transform, "Description", new Vector2(166, -62), new Vector2(560, 40), 30, Pale, bold: false);

        var barBack = ScreenKit.Box("ProgressBack", row.Transform, new Vector2(0f, 0f), new Vector2(166, 14), new Vector2(520, 34));
        ScreenKit.Image(barBack, "bar_back").RaycastTarget = false;
        item.imgProgress = ScreenKit.Image(ScreenKit.Stretch("Progress", barBack.Transform), "bar", new Color(0.98f, 0.74f, 0.18f));
        item.imgProgress.Type = ImageType.Filled;
        item.imgProgress.FillMethod = FillMethod.Horizontal;
        item.imgProgress.RaycastTarget = false;
        item.txtProgressValue = ScreenKit.Text(ScreenKit.Stretch("ProgressValue", barBack.Transform), "0/0", 28, Color.White, bold: true);
        item.txtProgressValue.RaycastTarget = false;

        var reward = ScreenKit.Box("Reward", row.Transform, new Vector2(1f, 0.5f), new Vector2(-300, 0), new Vector2(190, 60));
        ScreenKit.Image(ScreenKit.Box("Coin", reward.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(56, 56)), "menu_gold").RaycastTarget = false;
        item.txtGoldClaim = ScreenKit.Text(ScreenKit.Box("Gold", reward.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(130, 56)), "0", 38, Gold, TextAnchor.MiddleLeft, bold: true);
        item.txtGoldClaim.RaycastTarget = false;

        var button = ScreenKit.Box("Claim", row.Transform, new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(240, 96));
        // The one graphic in the row whose RaycastTarget stays as it was made; the others are
        // switched off so that none lying over the button takes its clicks.
        item.imgButtonClaim = ScreenKit.Image(button, "menu_btn_gray");
        item.btnClaim = button.GameObject.AddComponent<Button>();
        item.btnClaim.ClickSound = SoundName.ClickButton;
        item.imgTextClaim = ScreenKit.Image(ScreenKit.Stretch("Caption", button.Transform), "menu_claim_disable");
        item.imgTextClaim.RaycastTarget = false;

        // The tick hangs on the row and not on the button, because SetLook hides the button's
        // whole object when it shows the tick. The noti mark is a child of the button and goes
        // with it.
        item.imgIconTick = ScreenKit.Image(ScreenKit.Box("Tick", row.Transform, new Vector2(1f, 0.5f), new Vector2(-96, 0), new Vector2(96, 96)), "menu_icon_tick");
        item.imgIconTick.RaycastTarget = false;
        item.imgIconTick.GameObject.SetActive(false);
        item.imgIconNoti = ScreenKit.Image(ScreenKit.Box("Noti", button.Transform, new Vector2(1f, 1f), new Vector2(14, 14), new Vector2(52, 52)), "menu_quest_noti");
        item.imgIconNoti.RaycastTarget = false;
        item.imgIconNoti.GameObject.SetActive(false);

        item.Bind();
        return item;
    }

    /// <summary>Shows an achievement: its texts and gold, its progress from the counter, its claim state and button.</summary>
    public void OnSetData(ModelAchievement achievement)
    {
        model = achievement;
        var culture = CultureInfo.InvariantCulture;
        txtGoldClaim.Content = GameSupportUI.FormatMoney(achievement.gold.get());
        txtDescription.Content = achievement.description;
        txtName.Content = achievement.name;
        Engine.Log.Info("OnSetData Achievement: " + achievement.id);
        Engine.Log.Info("Achievement name: " + achievement.name);
        Engine.Log.Info("Achievement steps: " + achievement.totalSteps.ToString(culture));

        if (CounterKeys.TryGetValue(achievement.id, out var counter))
        {
            // Read as they are: a missing counter counts 0 and stays unwritten.
            var prefs = Engine.Prefs;
            index = prefs.HasKey(counter) ? prefs.GetInt(counter) : 0;
            if (index >= achievement.totalSteps)
            {
                // Written into the model passed in, so the unlock outlives this row; with a
                // counter of 120 and 100 steps the achievement is unlocked here whatever
                // isUnlocked said before. This class does not set it back to false.
                achievement.isUnlocked = true;
            }
        }

        // Read after the counter step, which may have just unlocked the achievement. An unlocked
        // row shows its full total, so a counter of 120 with 100 steps reads 100/100, while 40
        // reads 40/100.
        var total = achievement.totalSteps;
        var unlocked = achievement.isUnlocked;
        txtProgressValue.Content = (unlocked ? total : index).ToString(culture) + "/" + total.ToString(culture);

        if (achievement.id.Length > 0)
        {
            // Without a home table, or for an id it has no medal for, the present sprite stays
            // instead of being cleared.
            imgIcon.Sprite = ResourceHomeHandle.Instance?.OnGetIconAchievement(achievement.id) ?? imgIcon.Sprite;
        }

        if (GameSupportUI.OnGetIntPlayerPrefs(achievement.id) != 0)
        {
            isClaimReward = true;
        }
        else
        {
            isClaimReward = false;
            // An unclaimed row moves to the front of its list, so when several are filled in turn
            // the last one filled ends up first. The layout group is then rebuilt, as the order of
            // the children has changed.
            Transform.SetAsFirstSibling();
            Transform.Parent?.GameObject.GetComponent<LayoutGroup>()?.Rebuild();
        }

        // The cast keeps the fraction: 40 of 100 steps gives 0.4, where whole-number division
        // would give 0. The division is reached only with index above 0 and below total, so total
        // cannot be 0 there.
        imgProgress.FillAmount = unlocked ? 1f
            : index <= 0 ? 0f
            : index < total ? (float)index / total
            : 1f;

        SetLook(unlocked);
    }

    /// <summary>Pays a reached, unclaimed achievement once, stores the claim and reports it.</summary>
    public void onClickButtonClaim()
    {
        var achievement = model;
        if (achievement == null)
        {
            return;
        }

        Engine.Log.Info("onClickButtonClaim Achievement: " + achievement.name);
        // A second click stops here, since the first one set isClaimReward; without a game manager
        // nothing is paid and nothing is marked, so the reward stays open.
        if (isClaimReward || GameManager.Instance is not { } manager)
        {
            return;
        }

        manager.OnSaveGameGold(achievement.gold.get());
        // Stored before the home screen refreshes, so that a row filled again during that call
        // finds the claim and not an open reward.
        GameSupportUI.OnSetIntPlayerPrefs(achievement.id, 1);
        UIHomeHandle.Instance?.OnUpdateAchievement();
        isClaimReward = true;
        HostCallSDK.SendProgress(CompleteAchievement, achievement.id, achievement.name);
    }

    protected override void Awake()
    {
        // A row copied from the template arrives with the template's flag but none of its listeners.
        _bound = false;
        Bind();
    }

    protected override void Start() => Bind();

    /// <summary>
    /// Best fit may shrink the text from fontSize down to 22 at the least, so a long name or
    /// description is made smaller before it outgrows its box.
    /// </summary>
    private static Text Line(Transform row, string name, Vector2 at, Vector2 size, float fontSize, Color colour, bool bold)
    {
        var text = ScreenKit.Text(ScreenKit.Box(name, row, new Vector2(0f, 1f), at, size), string.Empty, fontSize, colour, TextAnchor.MiddleLeft, bold);
        text.RaycastTarget = false;
        text.BestFit = true;
        text.MinSize = 22f;
        text.MaxSize = fontSize;
        return text;
    }

    /// <summary>
    /// Adds the claim listener once. The flag is set only after the button is found, so a call that
    /// comes too early leaves the way open for a later one from Create or Start; two listeners
    /// would run the claim twice per click.
    /// </summary>
    private void Bind()
    {
        if (_bound || btnClaim == null)
        {
            return;
        }

        _bound = true;
        btnClaim.OnClick.AddListener(onClickButtonClaim);
    }

    private void SetLook(bool unlocked)
    {
        var model = this.model!;
        if (unlocked && isClaimReward)
        {
            imgButtonClaim.GameObject.SetActive(false);
            imgIconTick.GameObject.SetActive(true);
            imgIconNoti.GameObject.SetActive(false);
            btnClaim.Interactable = true;
        }
        else if (unlocked)
        {
            imgButtonClaim.GameObject.SetActive(true);
            imgIconTick.GameObject.SetActive(false);
            imgIconNoti.GameObject.SetActive(true);
            SetSprites(table => table.spriteButtonGreen, table => table.spriteClaimEnable);
            btnClaim.Interactable = true;
        }
        else
        {
            // A locked row gets its grey look only when the model's own currentSteps is below
            // totalSteps; the counter in index is not consulted here. In either case the button
            // stops taking clicks.
            if (model.currentSteps.get() < model.totalSteps)
            {
                imgButtonClaim.GameObject.SetActive(true);
                imgIconTick.GameObject.SetActive(false);
                imgIconNoti.GameObject.SetActive(false);
                SetSprites(table => table.spriteButtonGray, table => table.spriteClaimDisable);
            }

            btnClaim.Interactable = false;
        }
    }

    /// <summary>The button's face and caption from the map scene's table, else the home scene's; left as they are without either.</summary>
    private void SetSprites(Func<MenuSpriteTable, string?> button, Func<MenuSpriteTable, string?> caption)
    {
        // The cast gives ?? the shared base type, so either class can be its result.
        MenuSpriteTable? table = (MenuSpriteTable?)ResourceMapHandle.Instance ?? ResourceHomeHandle.Instance;
        if (table == null)
        {
            return;
        }

        imgButtonClaim.Sprite = button(table);
        imgTextClaim.Sprite = caption(table);
    }
}
