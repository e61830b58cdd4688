/*
 * Builds a mission row from code, binds it to a ModelMission and handles its claim press. Create
 * lays out the widgets and hooks the button, FillRows pairs the manager's missions with a caller's
 * rows by index, and OnSetData redraws a row from its model. A claim goes through
 * onClickButtonClaim, which hands the model to the game manager, sends a progress event for known
 * mission types and asks the owning list to update. Sibling order decides where a row stands on
 * screen, separately from its index in the caller's list, so claimed rows can move up without
 * changing which mission a row receives.
 */
using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Level;
using Kettrow.Level.Popups;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Layout;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Menus.Rewards;

/// <summary>
/// One daily-mission row: name, progress, reward, reset time and a claim button that pays a done mission
/// once. Used by the quest panel's list and by the pause popup's list.
/// </summary>
public sealed class MissionItem : Component
{
    public const float RowWidth = 1160f;
    public const float RowHeight = 170f;

    private const string ClaimCaption = "CLAIM";
    /// <summary>
    /// Passed to HostCallSDK as the event name, so the receiver gets exactly this spelling;
    /// changing a letter changes the event that is reported.
    /// </summary>
    private const string CompleteDailyTask = "CompleteDialyTask";

    private static readonly Color GreenButton = new(0.24f, 0.72f, 0.26f);
    private static readonly Color GrayButton = new(0.42f, 0.42f, 0.45f);
    private static readonly Color CaptionEnabled = Color.White;
    private static readonly Color CaptionDisabled = new(0.72f, 0.72f, 0.74f);

    /// <summary>
    /// Null until the first OnSetData; a press before that returns without paying.
    /// </summary>
    public ModelMission? modelMission;
    public Text txtMissionName = null!;
    public Image imgProgress = null!;
    public Text txtProgress = null!;
    public Button btnClaim = null!;
    public Image imgButtonClaim = null!;
    public Image imgTitleClaim = null!;
    public Text txtGoldClaim = null!;
    public Text txtReset = null!;
    public Image imgTickClaim = null!;

    /// <summary>The pause popup's list that owns this row; none on the quest panel's rows.</summary>
    public UIDailyMissionPause? dailyMissionPause;

    private Text _caption = null!;
    /// <summary>
    /// Set once the click listener is attached. Bind runs from both Create and Start, and a second
    /// listener would run the claim handler twice per press.
    /// </summary>
    private bool _bound;

    /// <summary>Builds a row under a list's content.</summary>
    public static MissionItem Create(Transform parent, string name, UIDailyMissionPause? owner = null)
    {
        var row = ScreenKit.Box(name, parent, new Vector2(0f, 1f), Vector2.Zero, new Vector2(RowWidth, RowHeight));
        ScreenKit.Image(row, "panel");
        var item = row.GameObject.AddComponent<MissionItem>();
        // Decides the refresh route after a claim: with an owner the popup is updated, without one
        // the row searches its parents for a UIMissionHandle.
        item.dailyMissionPause = owner;

        var title = ScreenKit.Box("Name", row.Transform, new Vector2(0f, 1f), new Vector2(30, -16), new Vector2(760, 56));
        item.txtMissionName = ScreenKit.Text(title, string.Empty, 42, Color.White, TextAnchor.MiddleLeft, bold: true);

        var barBack = ScreenKit.Box("ProgressBack", row.Transform, new Vector2(0f, 0f), new Vector2(30, 30), new Vector2(560, 44));
        ScreenKit.Image(barBack, "bar_back");
        var fill = ScreenKit.Stretch("Progress", barBack.Transform);
        item.imgProgress = ScreenKit.Image(fill, "bar", new Color(0.98f, 0.74f, 0.18f));
        // The bar is cut by FillAmount rather than resized, so OnSetData only has to set a
        // fraction from 0 to 1.
        item.imgProgress.Type = ImageType.Filled;
        item.imgProgress.FillMethod = FillMethod.Horizontal;
        var progressText = ScreenKit.Stretch("ProgressText", barBack.Transform);
        item.txtProgress = ScreenKit.Text(progressText, string.Empty, 32, Color.White, bold: true);

        var reset = ScreenKit.Box("Reset", row.Transform, new Vector2(0f, 0f), new Vector2(610, 20), new Vector2(220, 90));
        // Never under 14 px at 1280x720, the smallest the pause popup can stay readable at.
        item.txtReset = ScreenKit.Text(reset, string.Empty, 28, new Color(0.9f, 0.92f, 0.98f));
        item.txtReset.BestFit = true;
        item.txtReset.MinSize = 21f;
        item.txtReset.MaxSize = 28f;

        var gold = ScreenKit.Box("Gold", row.Transform, new Vector2(1f, 1f), new Vector2(-30, -14), new Vector2(250, 52));
        item.txtGoldClaim = ScreenKit.Text(gold, string.Empty, 38, new Color(1f, 0.84f, 0.3f), TextAnchor.MiddleCenter, bold: true);

        var button = ScreenKit.Box("Claim", row.Transform, new Vector2(1f, 0f), new Vector2(-30, 18), new Vector2(250, 84));
        item.imgButtonClaim = ScreenKit.Image(button, "rounded", GrayButton);
        item.btnClaim = button.GameObject.AddComponent<Button>();
        item.btnClaim.ClickSound = SoundName.ClickButton;
        var caption = ScreenKit.Stretch("Caption", button.Transform);
        item.imgTitleClaim = ScreenKit.Image(caption, null, Color.Clear);
        // The clear image lies over the whole button, so it is kept out of hit testing and leaves
        // presses to the button beneath.
        item.imgTitleClaim.RaycastTarget = false;
        item._caption = ScreenKit.Text(ScreenKit.Stretch("Text", caption.Transform), ClaimCaption, 38, CaptionDisabled, bold: true);

        // Takes the same corner, offset and size as the claim button; OnSetData switches the two
        // in opposition so that they don't overlap on screen.
        var tick = ScreenKit.Box("Tick", row.Transform, new Vector2(1f, 0f), new Vector2(-30, 18), new Vector2(250, 84));
        item.imgTickClaim = ScreenKit.Image(tick, "rounded", new Color(0.12f, 0.4f, 0.16f, 0.9f));
        ScreenKit.Text(ScreenKit.Stretch("Text", tick.Transform), "CLAIMED", 34, new Color(0.7f, 1f, 0.7f), bold: true);
        tick.GameObject.SetActive(false);

        // Hooks the button at once, without waiting for Start; the later call from Start then
        // finds _bound set and does nothing.
        item.Bind();
        return item;
    }

    /// <summary>Shows a mission: reward, name, progress, reset time, claimed tick and the button's look.</summary>
    public void OnSetData(ModelMission model)
    {
        modelMission = model;
        var culture = CultureInfo.CurrentCulture;
        txtGoldClaim.Content = GameSupportUI.FormatMoney(model.goldReward.get());
        txtMissionName.Content = model.description;
        txtProgress.Content = model.currentMission.ToString(culture) + "/" + model.maxMission.ToString(culture);

        // The reset falls 24 hours after the mission began: one begun on Monday at 09:30 shows
        // Tuesday 09:30, in the date and time patterns of the current culture.
        var reset = model.timeBegin.AddHours(24);
        txtReset.Content = "Reset time\n" + reset.ToString("d", culture) + " " + reset.ToString("t", culture);
        txtReset.BestFit = true;

        var claimed = model.missionState == 1;
        if (claimed)
        {
            // Claimed rows go to the top of the list. When rows 0, 1 and 2 are filled in turn and
            // 0 and 2 are claimed, row 0 moves up first and row 2 then goes above it, giving 2, 0,
            // 1.
            MoveFirst();
        }

        imgButtonClaim.GameObject.SetActive(!claimed);
        imgTickClaim.GameObject.SetActive(claimed);

        // A maximum of zero gives an empty bar instead of a division by zero, and progress past
        // the goal is held at full: 7 of 5 fills the bar to 1.
        imgProgress.FillAmount = model.maxMission > 0f ? Math.Clamp(model.currentMission / model.maxMission, 0f, 1f) : 0f;

        // Unfinished is tested first, so grey wins whatever the state. A finished mission with
        // state 1 gets no new colours, which doesn't show because its button was hidden above.
        if (model.currentMission < model.maxMission)
        {
            SetLook(enabled: false);
        }
        else if (model.missionState == 0)
        {
            SetLook(enabled: true);
        }
    }

    /// <summary>Row i shows mission i of the game manager's live list (missions a day old are renewed first).</summary>
    internal static void FillRows(List<MissionItem> rows)
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }

        var missions = manager.OnGetListModelMission();
        // Stops at the shorter list: with five missions and three rows the first three are shown,
        // while rows beyond the last mission keep their earlier content.
        for (var i = 0; i < missions.Count && i < rows.Count; i++)
        {
            rows[i].OnSetData(missions[i]);
        }
    }

    /// <summary>Every row's claim button off (<paramref name="locked"/>) or on.</summary>
    internal static void LockRows(List<MissionItem> rows, bool locked)
    {
        foreach (var row in rows)
        {
            if (locked)
            {
                row.OnLockButton();
            }
            else
            {
                row.OnUnLockButton();
            }
        }
    }

    /// <summary>The content of a mission list: rows stacked one under another.</summary>
    internal static RectTransform ListContent(Transform parent, Vector2 position)
    {
        // The height is three rows of 170, 510 units, with the 18-unit spacing left out of the
        // sum.
        var content = ScreenKit.Box("Content", parent, ScreenKit.Centre, position, new Vector2(RowWidth, RowHeight * 3), new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalListLayout>();
        layout.Spacing = new Vector2(0f, 18f);
        return content;
    }

    /// <summary>
    /// Changes whether the button takes presses and leaves its colours alone; those come from
    /// SetLook when data is set.
    /// </summary>
    public void OnLockButton() => btnClaim.Interactable = false;

    public void OnUnLockButton() => btnClaim.Interactable = true;

    /// <summary>Pays a done mission, reports the daily task and refreshes the list the row belongs to.</summary>
    public void onClickButtonClaim()
    {
        Engine.Log.Info("onClickButtonClaim");
        var model = modelMission;
        var manager = GameManager.Instance;
        // State 0 is the unclaimed one, so a row whose model has already left it pays nothing on
        // another press.
        if (model == null || model.missionState != 0 || manager == null)
        {
            return;
        }

        MoveFirst();
        manager.OnClaimMission(model);

        // Maps the mission type to the index sent with the event. Other types give null and report
        // nothing, though their claim is still paid and the list refreshed.
        var index = model.type switch
        {
            MISSION_TYPE.KILL_ZOMBIE => "2",
            MISSION_TYPE.KILL_ZOMBIE_GUN => "1",
            MISSION_TYPE.PASS_LEVEL => "0",
            _ => null,
        };
        if (index != null)
        {
            SendProgress(index);
        }

        if (dailyMissionPause != null)
        {
            dailyMissionPause.OnUpdateMission();
        }
        else
        {
            GameObject.GetComponentInParent<UIMissionHandle>()?.OnUpdateMission();
        }
    }

    protected override void Start() => Bind();

    private void Bind()
    {
        // Without a button it returns before setting _bound, so a component whose button is
        // assigned later can still be hooked from Start.
        if (_bound || btnClaim == null)
        {
            return;
        }

        _bound = true;
        btnClaim.OnClick.AddListener(onClickButtonClaim);
    }

    private void SetLook(bool enabled)
    {
        imgButtonClaim.Color = enabled ? GreenButton : GrayButton;
        if (_caption != null)
        {
            _caption.Color = enabled ? CaptionEnabled : CaptionDisabled;
        }
    }

    /// <summary>Puts the row first among its siblings and lays its list out again.</summary>
    private void MoveFirst()
    {
        // Changing the sibling order doesn't place the row by itself, so the parent's layout group
        // is rebuilt straight after. With no parent or no layout group that step is skipped.
        Transform.SetAsFirstSibling();
        Transform.Parent?.GameObject.GetComponent<LayoutGroup>()?.Rebuild();
    }

    /// <summary>The daily-task events: "…Number" once per device and index, "…Times" every time.</summary>
    private static void SendProgress(string index) => HostCallSDK.SendProgress(CompleteDailyTask, index, index);
}
