/*
 * Runs a single star chest from its setup to its payout. SetupData takes the reward, reads the
 * map's stars from GameManager and sets the look, amounts and place, so it has to come before a
 * press can lead anywhere. Start ties the trigger to OnPointerDown and OnPointerUp: the first
 * starts a timer that Update watches to open the reward bubble, the second closes the bubble and
 * hands a ready reward to the map screen's popup. OnClaimed then switches to the opened look and
 * pays through GameManager.
 */
using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Map;

/// <summary>
/// One star chest on the map's star bar: it stands where the bar reaches the stars it needs, shows its reward
/// while held, glows and bounces once enough stars are won, and on release opens the claim popup.
/// </summary>
public sealed partial class InfoChestController : Component
{
    /// <summary>Seconds a press lasts before the reward info shows; a quicker tap only releases.</summary>
    public const float InfoDelay = 0.1f;

    public const float PressedScale = 1.1f;

    /// <summary>The star bar's fill length, in the chest row's units.</summary>
    public const float BarLength = 1100f;

    public GameObject? Content;
    public GameObject? coinRewardInfo;
    public GameObject? diamondRewardInfo;
    public Text? txtCoinRewardInfo;
    public Text? txtDiamondRewardInfo;
    public GameObject? ChestOn;
    public GameObject? ChestOff;
    public GameObject? Effect;
    public Text? txtChestStar;
    public EventTrigger? trigger;
    /// <summary>
    /// Null until SetupData has run; until then the chest is not ready and a release opens nothing.
    /// </summary>
    public StarRewardModel? model;
    /// <summary>
    /// Read once in SetupData, so stars won later count only after another call.
    /// </summary>
    public int CurrentStar;
    public int TotalStar;
    public float countTime;
    public bool isCountingTime;
    /// <summary>
    /// Has to match the width of the chest row and the fill made in Build, or the chests drift away
    /// from the fill's end.
    /// </summary>
    public float FullLength = BarLength;
    public FrameAnimator? pickMeAnimator;

    /// <summary>
    /// Keeps the pointer handlers from being added twice, which would run each of them twice per
    /// press.
    /// </summary>
    private bool _bound;

    /// <summary>
    /// False without a model or once claimed. The limit itself counts: a chest that needs 15 stars
    /// is ready at 15 and not at 14.
    /// </summary>
    public bool IsReady => model is { isClaimed: false } m && CurrentStar >= m.Star;

    /// <summary>Sets the chest up for map <paramref name="type"/>: its look, its amounts and its place on the bar.</summary>
    public void SetupData(StarRewardModel reward, MAP_TYPES type)
    {
        model = reward;
        var map = GameManager.Instance?.OnGetModelMap(type);
        // Without a manager or a map both counts are 0, and PlaceOnBar then falls back to the
        // bar's start.
        CurrentStar = map?.OnGetMapStar() ?? 0;
        TotalStar = map?.OnGetMapTotalStar() ?? 0;
        // Drops a press still being timed, so it cannot open the bubble over the new data.
        isCountingTime = false;
        countTime = 0f;

        if (reward.isClaimed)
        {
            ChestOn?.SetActive(true);
            ChestOff?.SetActive(false);
            Effect?.SetActive(false);
        }
        else
        {
            ChestOn?.SetActive(false);
            // Shown before the bounce starts: each activation puts its animator back to standing still.
            ChestOff?.SetActive(true);
            if (CurrentStar >= reward.Star)
            {
                ShowEffect();
                pickMeAnimator?.Play(PickMe);
            }
            else
            {
                HideEffect();
                pickMeAnimator?.Play(Still);
            }

            if (ChestOff?.GetComponent<RectTransform>() is { } off)
            {
                // Puts the closed picture back at height 0 and keeps its x.
                off.AnchoredPosition = new Vector2(off.AnchoredPosition.X, 0f);
            }
        }

        SetText(txtChestStar, reward.Star);
        SetText(txtCoinRewardInfo, reward.CoinReward);
        SetText(txtDiamondRewardInfo, reward.DiamondReward);
        // A reward of zero hides its whole line, icon included.
        coinRewardInfo?.SetActive(reward.CoinReward != 0);
        diamondRewardInfo?.SetActive(reward.DiamondReward != 0);
        HideInfo();
        PlaceOnBar(reward.Star);
    }

    public void OnPointerDown()
    {
        SetScale(PressedScale);
        // Cleared on each press, so the time of an earlier one does not count towards the delay.
        countTime = 0f;
        isCountingTime = true;
    }

    public void OnPointerUp()
    {
        SetScale(1f);
        isCountingTime = false;
        HideInfo();
        // This does not look at the timer: a quick tap on a ready chest opens the popup just as a
        // long hold does.
        if (model != null && IsReady)
        {
            UIMapHandle.Instance?.OnShowPopupClaimStarReward(model);
        }
    }

    /// <summary>Opens the chest and pays what it holds.</summary>
    public void OnClaimed()
    {
        // The opened look comes before the check below, so it shows even when a missing model or
        // manager means nothing is paid.
        HideEffect();
        pickMeAnimator?.Play(Still);
        ChestOn?.SetActive(true);
        ChestOff?.SetActive(false);
        if (model == null || GameManager.Instance is not { } manager)
        {
            return;
        }

        if (model.CoinReward > 0)
        {
            manager.OnSaveGameGold(model.CoinReward);
        }

        if (model.DiamondReward > 0)
        {
            manager.OnSaveGameDiamond(model.DiamondReward);
        }
    }

    public void HideInfo() => Content?.SetActive(false);

    public void ShowInfo() => Content?.SetActive(true);

    public void ShowEffect() => Effect?.SetActive(true);

    public void HideEffect() => Effect?.SetActive(false);

    /// <summary>
    /// Searches the closed picture for its animator only when none has been assigned.
    /// </summary>
    protected override void Awake() => pickMeAnimator ??= ChestOff?.GetComponent<FrameAnimator>();

    protected override void Start()
    {
        // Without a trigger this leaves before the flag is set, so the chest does not count as
        // bound.
        if (_bound || trigger == null)
        {
            return;
        }

        _bound = true;
        trigger.Add(EventTriggerType.PointerUp, OnPointerUp);
        trigger.Add(EventTriggerType.PointerDown, OnPointerDown);
    }

    protected override void Update()
    {
        if (!isCountingTime)
        {
            return;
        }

        countTime += Engine.Time.DeltaTime;
        // With frames of 0.03 seconds the bubble opens on the fourth, at 0.12. The check on
        // ActiveSelf limits ShowInfo to one call per hold.
        if (countTime > InfoDelay && Content is { ActiveSelf: false })
        {
            ShowInfo();
        }
    }

    private static void SetText(Text? text, int value)
    {
        if (text != null)
        {
            text.Content = GameSupportUI.FormatMoney(value);
        }
    }

    private void PlaceOnBar(int star)
    {
        float x = 0f;
        if (TotalStar > 0)
        {
            // The share of the map's stars, scaled to the bar: 10 of 40 stars on 1100 gives 275.
            // FullLength is a float and comes first, so the division keeps its fraction.
            x = FullLength * star / TotalStar;
        }
        else
        {
            Engine.Log.Warning($"Chest {model?.Index.ToString(CultureInfo.InvariantCulture)} is on a map without stars; it stands at the bar's start.");
        }

        if (GetComponent<RectTransform>() is { } rect)
        {
            // Only x moves; the height given in Build stays.
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
        else
        {
            Transform.LocalPosition = new Vector2(x, Transform.LocalPosition.Y);
        }
    }

    /// <summary>
    /// Scales the root, so the pictures, tag and bubble grow with it. An object without a
    /// RectTransform is scaled through its plain transform.
    /// </summary>
    private void SetScale(float scale)
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.Scale = new Vector2(scale);
        }
        else
        {
            Transform.LocalScale = new Vector2(scale);
        }
    }
}
