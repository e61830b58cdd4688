/*
 * Runs one opening of the reward panel as a chain of events. OnShow resets the state and starts
 * Income; the end of the income clip unlocks the buttons; a press reaches PickBox, which draws the
 * gift and plays the open clip; the end of that clip reveals the gift and the claim button.
 * rewardOpenExtra makes the remaining boxes pressable for a second round through the same path.
 * Update lets closed boxes jump while the panel waits for a pick. OnHide advances the stored count
 * from which the next OnShow takes its day.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Menus.Map;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Rewards;

/// <summary>
/// The map's daily reward boxes: seven day marks and three gift boxes. The player opens one box and claims the
/// gift of the day of a seven-day cycle that advances each time the panel closes; a granted extra box opens a
/// second one. Each gift is paid once per opening, whatever presses the claim.
/// </summary>
public sealed partial class UIDailyRewardHandle : Component
{
    public const string animationBoxIdle = "idle";
    public const string animationBoxIncome = "income";
    public const string animationBoxJump = "jump";
    public const string animationBoxOpen = "open";

    public const int BoxCount = 3;
    public const int DayCount = 7;
    public const float JumpEvery = 2f;
    public const float IncomeDelay = 0.5f;

    public RectTransform? rectDailyReward;
    public RectTransform? rectListItemBG;
    public string? spriteDay;
    public string? spriteDayDisable;
    public string? spriteIconGold;
    public SkeletonGraphic?[] skeletonBoxGraphics = new SkeletonGraphic?[BoxCount];
    public EventTrigger?[] buttonBoxGraphics = new EventTrigger?[BoxCount];
    public RectTransform?[] rectListItem = new RectTransform?[BoxCount];
    public Image?[] listImageIcon = new Image?[BoxCount];
    public Text?[] txtItemQuantity = new Text?[BoxCount];
    public Image?[] listImageDayBG = new Image?[DayCount];
    public RectTransform? rectDayHighLight;
    public EventTrigger? btnClaim;
    public EventTrigger? btnExtra;

    /// <summary>
    /// True while a pick is awaited: from OnShow to the first pick, and again from rewardOpenExtra
    /// to the second.
    /// </summary>
    public bool isAutoAnimBox;
    public float timeCountJump;
    public bool isExtra;
    /// <summary>
    /// Both indexes run from 0 to 2, with -1 for not picked yet. PickBox relies on the -1 to tell
    /// the first pick from the second.
    /// </summary>
    public int indexBox = -1;
    public int indexExtraBox = -1;
    /// <summary>
    /// Kept as a float but cut to whole coins wherever it is shown or paid.
    /// </summary>
    public float goldReward;
    public float goldRewardExtra;
    public ModelItem modelItemReward = new();
    public ModelItem modelItemRewardExtra = new();
    public int dayOfWeek;

    // What this opening has paid: a claim pressed again pays nothing more.
    private bool _paidMain;
    private bool _paidExtra;

    public void OnShow()
    {
        // Comes first because the routine at the end is started only on an active object.
        rectDailyReward?.GameObject.SetActive(true);
        rectListItemBG?.GameObject.SetActive(false);
        // The stored value counts closes and is wrapped here: 9 closes give day index 2, so marks
        // 0 and 1 get the disabled sprite and the highlight moves to mark 2.
        dayOfWeek = GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.DailyReward) % DayCount;
        Engine.Log.Info("DAY : " + dayOfWeek);
        // Keeps the boxes from being pressed until the income clip has finished and OnBoxComplete
        // unlocks them.
        LockButtons();
        for (var j = 0; j < listImageDayBG.Length; j++)
        {
            if (listImageDayBG[j] is not { } mark)
            {
                continue;
            }

            mark.Sprite = j < dayOfWeek ? spriteDayDisable : spriteDay;
            if (j == dayOfWeek && rectDayHighLight != null && mark.GetComponent<RectTransform>() is { } at)
            {
                rectDayHighLight.AnchoredPosition = at.AnchoredPosition;
            }
        }

        isAutoAnimBox = true;
        // Starting from zero puts the first jump after 2 seconds, past the drop, which takes a
        // wait of 0.5 and a clip of 0.7.
        timeCountJump = 0f;
        indexBox = -1;
        indexExtraBox = -1;
        isExtra = false;
        btnClaim?.GameObject.SetActive(false);
        btnExtra?.GameObject.SetActive(false);
        modelItemReward = new ModelItem();
        modelItemRewardExtra = new ModelItem();
        goldReward = 0f;
        goldRewardExtra = 0f;
        // Cleared along with the gifts, so a new opening can pay again.
        _paidMain = false;
        _paidExtra = false;
        for (var k = 0; k < rectListItem.Length; k++)
        {
            rectListItem[k]?.GameObject.SetActive(false);
        }

        // The object's own switch is on by now, but an inactive parent still keeps the routine
        // from starting.
        if (GameObject.ActiveInHierarchy)
        {
            StartRoutine(Income());
        }
    }

    /// <summary>
    /// Counts a close whether or not a gift was claimed, so it must be called once per close; a
    /// second call would skip a day.
    /// </summary>
    public void OnHide()
    {
        rectDailyReward?.GameObject.SetActive(false);
        goldReward = 0f;
        modelItemReward = new ModelItem();
        modelItemRewardExtra = new ModelItem();
        var closes = GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.DailyReward) + 1;
        GameSupportUI.OnSetIntPlayerPrefs(PlayerPrefsID.DailyReward, closes);
        // Holds the unwrapped count until the next OnShow brings it back into 0 to 6.
        dayOfWeek = closes;
        Engine.Log.Info("SAVE DailyReward " + closes);
        Engine.Log.Info("SAVE DailyReward " + closes);
    }

    /// <summary>
    /// Grants one second pick per opening: isExtra turns later calls away until OnShow clears it.
    /// The box already opened stays disabled, so the second pick falls on another one.
    /// </summary>
    public void rewardOpenExtra()
    {
        if (isExtra)
        {
            return;
        }

        isAutoAnimBox = true;
        for (var k = 0; k < buttonBoxGraphics.Length; k++)
        {
            if (k != indexBox && buttonBoxGraphics[k] is { } box)
            {
                box.Enabled = true;
            }
        }

        // Must be set before the second open clip ends, since OnBoxComplete uses it to choose
        // between the main and the extra gift.
        isExtra = true;
        btnExtra?.GameObject.SetActive(false);
    }

    public void onClickButtonBoxLeft()
    {
        Engine.Log.Info("onClickButtonBoxLeft");
        PickBox(0);
    }

    public void onClickButtonBoxCenter()
    {
        Engine.Log.Info("onClickButtonBoxCenter");
        PickBox(1);
    }

    public void onClickButtonBoxRight()
    {
        Engine.Log.Info("onClickButtonBoxRight");
        PickBox(2);
    }

    /// <summary>Pays the gifts drawn: the main one, then the extra one when granted; each once per opening.</summary>
    public void onClickButtonClaim()
    {
        Engine.Log.Info("onClickButtonClaim");
        // The flag goes up before the payment, so a repeated press finds it set. Index -1 means
        // that no gift has been drawn.
        if (indexBox >= 0 && !_paidMain)
        {
            _paidMain = true;
            PayGift(goldReward, modelItemReward);
        }

        // Checked apart from the main gift: if the player claims, then opens the extra box and
        // claims again, the second press pays just the extra.
        if (isExtra && indexExtraBox >= 0 && !_paidExtra)
        {
            _paidExtra = true;
            PayGift(goldRewardExtra, modelItemRewardExtra);
        }
    }

    /// <summary>The extra box comes from <see cref="rewardOpenExtra"/>; this button grants nothing itself.</summary>
    public void onClickButtonExtra()
    {
    }

    public void onCompleteEventBoxLeft(TrackEntry entry) => OnBoxComplete(0, entry);

    public void onCompleteEventBoxCenter(TrackEntry entry) => OnBoxComplete(1, entry);

    public void onCompleteEventBoxRight(TrackEntry entry) => OnBoxComplete(2, entry);

    protected override void Start()
    {
        // Both arrays are in box order, left, centre, right, matching the indexes used by the
        // layout and PickBox.
        Action[] presses = [onClickButtonBoxLeft, onClickButtonBoxCenter, onClickButtonBoxRight];
        Action<TrackEntry>[] completions = [onCompleteEventBoxLeft, onCompleteEventBoxCenter, onCompleteEventBoxRight];
        for (var k = 0; k < BoxCount; k++)
        {
            buttonBoxGraphics[k]?.Add(EventTriggerType.PointerClick, presses[k]);
            if (skeletonBoxGraphics[k] is { HasData: true } box)
            {
                box.State.Complete += completions[k];
            }
        }

        MenuScreen.Bind(btnClaim, onClickButtonClaim, SoundName.ClickButton);
        MenuScreen.Bind(btnExtra, onClickButtonExtra, SoundName.ClickButton);
    }

    protected override void Update()
    {
        if (!isAutoAnimBox)
        {
            timeCountJump = 0f;
            return;
        }

        timeCountJump += Engine.Time.DeltaTime;
        // Time builds up frame by frame, and a jump comes on the first frame that passes 2
        // seconds.
        if (timeCountJump <= JumpEvery)
        {
            return;
        }

        int k;
        // Draws again while the result is the opened main box. With indexBox at -1 the first draw
        // stands; after a pick two boxes remain, so the loop can end.
        do
        {
            k = Engine.Random.Range(0, BoxCount);
        }
        while (k == indexBox);

        Play(k, animationBoxJump, loop: false);
        timeCountJump = 0f;
    }

    private System.Collections.IEnumerator Income()
    {
        yield return Wait.Seconds(IncomeDelay);
        for (var k = 0; k < BoxCount; k++)
        {
            Play(k, animationBoxIncome, loop: false);
        }
    }

    /// <summary>
    /// Continues the flow when a clip ends; the entry's name tells which clip it was.
    /// </summary>
    private void OnBoxComplete(int k, TrackEntry entry)
    {
        switch (entry.Name)
        {
            case animationBoxIncome:
                // Arrives once per box; after the first has unlocked the buttons, UnlockButtons
                // finds the claim button enabled and returns.
                UnlockButtons();
                break;
            case animationBoxJump:
                // A picked box keeps the final pose of its open clip instead of going back to
                // idle.
                if (k != indexBox && k != indexExtraBox)
                {
                    Play(k, animationBoxIdle, loop: true);
                }

                break;
            case animationBoxOpen:
                if (btnClaim != null)
                {
                    btnClaim.GameObject.SetActive(true);
                    btnClaim.Enabled = true;
                }

                // The second box does not bring the extra button back, which limits an opening to
                // one extra.
                if (isExtra)
                {
                    RevealExtra();
                }
                else
                {
                    if (btnExtra != null)
                    {
                        btnExtra.GameObject.SetActive(true);
                        btnExtra.Enabled = true;
                    }

                    RevealMain();
                }

                rectListItemBG?.GameObject.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Locks first, so no other box can be pressed while this one opens. The gift is drawn at the
    /// press, which means it is ready when the clip's end reveals it.
    /// </summary>
    private void PickBox(int k)
    {
        isAutoAnimBox = false;
        LockButtons();
        Play(k, animationBoxOpen, loop: false);
        // Picking box 2 and then box 0 gives indexBox 2 and indexExtraBox 0, each with its own
        // gift drawn for the same day.
        if (indexBox == -1)
        {
            indexBox = k;
            DataManager.OnRandomDailyReward(dayOfWeek, out goldReward, out modelItemReward);
        }
        else
        {
            indexExtraBox = k;
            DataManager.OnRandomDailyReward(dayOfWeek, out goldRewardExtra, out modelItemRewardExtra);
        }
    }

    private void RevealMain() => Reveal(indexBox, goldReward, modelItemReward);

    private void RevealExtra()
    {
        if (isExtra)
        {
            Reveal(indexExtraBox, goldRewardExtra, modelItemRewardExtra);
        }
    }

    private void Reveal(int slot, float gold, ModelItem item)
    {
        // Shows the gifts of both picks but fills only the given slot. With picks 2 and 0, gifts 0
        // and 2 show and gift 1 stays hidden; an index of -1 matches nothing.
        for (var k = 0; k < rectListItem.Length; k++)
        {
            rectListItem[k]?.GameObject.SetActive(k == indexBox || k == indexExtraBox);
        }

        if (slot < 0 || slot >= BoxCount)
        {
            return;
        }

        var icon = listImageIcon[slot];
        var text = txtItemQuantity[slot];
        // Type NONE marks a gold gift. The cast drops the fraction, 12.9 showing as 12, and
        // PayGift casts the same way, so the amount shown is the amount paid.
        if (item.type == ITEM_TYPE.NONE)
        {
            if (icon != null)
            {
                icon.Sprite = spriteIconGold;
            }

            if (text != null)
            {
                text.Content = "+" + GameSupportUI.FormatMoney((int)gold);
            }

            return;
        }

        if (icon != null)
        {
            icon.Sprite = ResourceMapHandle.Instance?.OnGetIconItem(item.type);
        }

        if (text != null)
        {
            text.Content = "+" + item.quantity.get();
        }
    }

    /// <summary>
    /// Gold through the manager with the map's label refreshed, or the item as a copy of its own: the manager
    /// keeps a first item's record, which must not be the panel's.
    /// </summary>
    private static void PayGift(float gold, ModelItem item)
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        // An item takes precedence, so one gift pays either the item or the gold, not both.
        if (item.type != ITEM_TYPE.NONE)
        {
            if (DataManager.OnGetModelItemDefault(item.type, -1) is { } copy)
            {
                copy.quantity.set(item.quantity.get());
                manager.OnRewardItem(copy);
            }

            return;
        }

        // Less than one whole coin, such as 0.8, becomes 0 and is not saved.
        if ((int)gold > 0)
        {
            manager.OnSaveGameGold((int)gold);
            UIMapHandle.Instance?.OnUpdateGold();
        }
    }

    /// <summary>
    /// The claim button's Enabled flag stands for the whole set: when it is already off, or there
    /// is no claim button, nothing is changed.
    /// </summary>
    private void LockButtons()
    {
        if (btnClaim is not { Enabled: true })
        {
            return;
        }

        SetButtons(false);
    }

    /// <summary>
    /// Mirror of LockButtons: acts only when the claim button exists and is off.
    /// </summary>
    private void UnlockButtons()
    {
        if (btnClaim is not { Enabled: false })
        {
            return;
        }

        SetButtons(true);
    }

    private void SetButtons(bool on)
    {
        if (btnClaim != null)
        {
            btnClaim.Enabled = on;
        }

        if (btnExtra != null)
        {
            btnExtra.Enabled = on;
        }

        foreach (var box in buttonBoxGraphics)
        {
            if (box != null)
            {
                box.Enabled = on;
            }
        }
    }

    /// <summary>
    /// All clips go to track 0, so a new clip replaces the one playing on that box. A box without
    /// skeleton data is skipped.
    /// </summary>
    private void Play(int k, string clip, bool loop)
    {
        if (skeletonBoxGraphics[k] is { HasData: true } box)
        {
            box.State.SetAnimation(0, clip, loop);
        }
    }
}
