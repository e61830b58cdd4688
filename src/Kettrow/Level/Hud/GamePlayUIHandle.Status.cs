/*
 * Draws HP, mana, gold, buff timers and mission progress, and runs the ready banner that leads
 * into play. Callers push values in; the HP bar then slides by the frame step in onUpdateStatus,
 * while the mission bar moves by tweens kept in two fields so that a newer change can stop an
 * older one. The banner is a chain: OnShowReady slides it in, onClickButtonReady resets the
 * level's pieces and waits, onReadyLeave slides it out, and onReadyEnded sets the PLAYING state
 * and unlocks the controls. A break in that chain would leave the level waiting.
 */
using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;

namespace Kettrow.Level.Hud;

/// <summary>The HUD's status: HP and mana, gold, buff timers, the mission bar, the ready banner, overlays and banners.</summary>
public partial class GamePlayUIHandle
{
    /// <summary>Where the ready banner waits off screen, on the left, as an anchored x.</summary>
    public const float ReadyParkedX = -1280f;

    /// <summary>The world x the ready banner leaves to, on the right.</summary>
    public const float ReadyLeaveX = 1280f;

    public RectTransform? rectPlayerHPBar;
    public Image? imgPlayerHPBar;
    public Text? txtPlayerHP;

    public Image? imgIconSpeed;
    public Text? txtTimeSpeed;
    public Image? imgIconStrong;
    public Text? txtTimeStrong;
    public Image? imgIconIron;
    public Text? txtTimeIron;

    public Image? imgManaProgress;
    public Image? imgManaLight;
    public Image? imgManaIconLight;
    public Text? txtPlayerMana;

    public Text? txtGold;

    public GameObject? missionObject;
    public Image? imgMissionBG;
    public Image? imgMissionProgress;
    public Image? imgMissionIcon;
    public Text? txtTargetMission;
    public Image? imgMissionPlayer;

    public RectTransform? rectUIGameReady;
    public RectTransform? rectImageReady;
    public Image? imgBGReady;

    /// <summary>
    /// Anchored x of the empty HP bar. Between empty and full the x runs from here towards 0, so
    /// the bar meets its full position without a jump only while maxHPBarPos is 0.
    /// </summary>
    public float minHPBarPos = -460f;
    public float maxHPBarPos;
    /// <summary>
    /// Where the marker stands at an empty mission bar; it moves towards minMissionPlayerPos as the
    /// bar fills, so its x falls from 410 to 0.
    /// </summary>
    public Vector2 maxMissionPlayerPos = new(410f, 20f);
    public Vector2 minMissionPlayerPos = new(0f, 20f);
    /// <summary>
    /// Seconds, shared by the HP slide, the mission tweens and the banner's moves; the banner's
    /// hold is twice this.
    /// </summary>
    public float timeTween = 0.3f;

    public UIWaveTwoHandle? uiWaveTwoHandle;
    public UIMultipleKillHandle? uiMultipleKillHandle;

    private bool _hpSliding;
    private float _hpSlideFrom;
    private float _hpSlideTo;
    private float _hpSlideTime;
    /// <summary>
    /// HP is shown from 0 up, so the -1 pair matches no real reading and the first update writes
    /// the text.
    /// </summary>
    private (long, long) _hpShown = (-1, -1);
    private readonly FractionTexts _hpTexts = new();
    private readonly FractionTexts _manaTexts = new(allAtOnce: true);
    /// <summary>
    /// Left empty until onSecondsText first needs it.
    /// </summary>
    private string[] _secondsTexts = [];
    /// <summary>
    /// Kept so that a new tween, a direct write or a mission reset can kill the one still running.
    /// </summary>
    private Tween? _missionFillTween;
    private Tween? _missionMarkerTween;

    public void OnUpdatePlayerHP(float value, float currentHP, float maxHP)
    {
        // The negated comparison also catches a NaN maximum. The warning is only logged: the
        // update goes on, and the steps below turn bad numbers into drawable ones.
        if (!(maxHP > 0f) || float.IsNaN(value) || float.IsNaN(currentHP))
        {
            Engine.Log.Warning($"OnUpdatePlayerHP: HP {currentHP} of {maxHP} (fraction {value}) is not a usable bar");
        }

        // NaN and anything up to 0 give the empty end, 1 and above the full end. With the default
        // positions a fraction of 0.25 gives 0.75 * -460 = -345.
        float target = !(value > 0f) ? minHPBarPos : value >= 1f ? maxHPBarPos : (1f - value) * minHPBarPos;
        if (imgPlayerHPBar?.GetComponent<RectTransform>() is { } bar && bar.AnchoredPosition.X != target)
        {
            // Slid by the frame step below rather than a tween: the count-down drain moves it every second.
            _hpSlideFrom = bar.AnchoredPosition.X;
            // The slide starts from where the bar stands now, so a hit during an earlier slide
            // bends it without a jump.
            _hpSlideTo = target;
            _hpSlideTime = 0f;
            _hpSliding = true;
        }

        // Fractions are cut, not rounded: 99.9 of 100 reads as 99, and 0.4 reads as 0.
        var shown = (currentHP > 0f ? Truncated(currentHP) : 0, Truncated(maxHP));
        // The text is rewritten only when a whole number changes, or when something has left it
        // empty.
        if (txtPlayerHP != null && (shown != _hpShown || txtPlayerHP.Content.Length == 0))
        {
            _hpShown = shown;
            txtPlayerHP.Content = _hpTexts.Get(shown.Item1, shown.Item2);
        }
    }

    /// <summary>The level-pass gold and the star bonus of a win, kept for the win popup.</summary>
    public void OnSetGold(int goldPassLevel, int goldBonus)
    {
        // The parameters hide the fields of the same names, so "this." is needed for the values to
        // be kept.
        this.goldPassLevel = goldPassLevel;
        this.goldBonus = goldBonus;
    }

    public void OnShowItemSpeed(int time) => onShowBuff(imgIconSpeed, txtTimeSpeed, time);

    public void OnShowItemStrong(int time) => onShowBuff(imgIconStrong, txtTimeStrong, time);

    public void OnShowItemIron(int time) => onShowBuff(imgIconIron, txtTimeIron, time);

    public void OnHideItemSpeed() => onHideBuff(imgIconSpeed, txtTimeSpeed);

    public void OnHideItemStrong() => onHideBuff(imgIconStrong, txtTimeStrong);

    public void OnHideItemIron() => onHideBuff(imgIconIron, txtTimeIron);

    /// <summary>
    /// While false, the next OnUpdateMissison writes the text whatever the two remembered values
    /// say; onSetMission clears it.
    /// </summary>
    private bool _missionTextShown;
    private int _missionTextValue;
    private bool _missionTextTimed;

    public void OnUpdateMissison(int current, int second, float value, bool isTimeCount, bool isAnim)
    {
        // The text follows the level's kind; isTimeCount is the wave driver's business. The driver calls every
        // frame, so the text is rebuilt only when what it shows changes.
        if (txtTargetMission != null && GameManager.Instance?.modelLevel is { } level)
        {
            // Only the number on show is compared: seconds for a timed level, the count for
            // others, as in "3/20".
            bool timed = IsTimed(level.type);
            int shown = timed ? second : current;
            if (!_missionTextShown || shown != _missionTextValue || timed != _missionTextTimed)
            {
                _missionTextShown = true;
                _missionTextValue = shown;
                _missionTextTimed = timed;
                txtTargetMission.Content = timed
                    ? onConvertTime(second)
                    : current.ToString(CultureInfo.InvariantCulture) + "/" + level.countMonster.ToString(CultureInfo.InvariantCulture);
            }
        }

        if (imgMissionProgress == null)
        {
            return;
        }

        float fill = !(value > 0f) ? 0f : value >= 1f ? 1f : value;
        // The marker runs against the fill: with the defaults a fill of 0.25 puts it at x 0.75 *
        // 410 = 307.5.
        Vector2 marker = fill <= 0f ? maxMissionPlayerPos : fill >= 1f ? minMissionPlayerPos : new Vector2((1f - fill) * maxMissionPlayerPos.X, maxMissionPlayerPos.Y);
        if (isAnim)
        {
            // A fill already at its goal ends the call here, so no tween is started for the marker
            // either.
            if (imgMissionProgress.FillAmount == fill)
            {
                return;
            }

            onTweenImage(imgMissionProgress, fill, timeTween);
            if (imgMissionPlayer?.GetComponent<RectTransform>() is { } rect)
            {
                onTweenImagePos(rect, marker, timeTween);
            }

            return;
        }

        if (imgMissionProgress.FillAmount != fill)
        {
            // A tween left running would overwrite the value set here on its next step.
            _missionFillTween?.Kill();
            imgMissionProgress.FillAmount = fill;
        }

        if (imgMissionPlayer?.GetComponent<RectTransform>() is { } markerRect)
        {
            _missionMarkerTween?.Kill();
            markerRect.AnchoredPosition = marker;
        }
    }

    /// <summary>The win hides the bar's background; nothing here shows it again.</summary>
    public void OnHideProgressMission() => imgMissionBG?.GameObject.SetActive(false);

    /// <summary>The hero has entered: the banner slides in, holds, and slides out into play.</summary>
    public void OnShowReady()
    {
        // Without a banner there is no animation whose end could start play, so the last step of
        // the chain is called directly.
        if (rectImageReady == null || rectUIGameReady == null)
        {
            Engine.Log.Warning("OnShowReady: no ready banner in the scene; play starts at once");
            onReadyEnded(null, Vector2.Zero);
            return;
        }

        // The mana bar runs in play only; until then it shows the full pool the hero enters with.
        onWriteMana();
        // An older slide must be gone before the banner is parked, or both would move it at once.
        Tween.KillAll(rectImageReady);
        rectImageReady.AnchoredPosition = rectImageReady.AnchoredPosition with { X = ReadyParkedX };
        rectUIGameReady.GameObject.SetActive(true);
        // The goal 0 is the canvas centre, and reaching it calls onClickButtonReady, the next step
        // of the chain.
        TweenWorldX(rectImageReady, 0f, timeTween).SetEase(Ease.OutQuint).OnComplete(onClickButtonReady);
    }

    public void OnWarningBossComing(float timer) => uiEffectHandle?.OnWarningBossComing(timer);

    public void OnShowWaveTwo()
    {
        if (uiWaveTwoHandle == null)
        {
            return;
        }

        uiWaveTwoHandle.GameObject.SetActive(true);
        uiWaveTwoHandle.OnPlayAnimation();
    }

    public void OnMultipeKill(int monsterKill)
    {
        // A single kill is no multiple kill; the banner starts at 2.
        if (monsterKill <= 1 || uiMultipleKillHandle == null)
        {
            return;
        }

        uiMultipleKillHandle.GameObject.SetActive(true);
        uiMultipleKillHandle.OnPlayAnimation(monsterKill);
    }

    public void OnShowBloodUI() => uiEffectHandle?.OnShowBloodUI();

    public void OnShowSalivaUI() => uiEffectHandle?.OnShowSalivaUI();

    /// <summary>Hides the saliva film over the screen.</summary>
    public void OnHideSalivaUI() => uiEffectHandle?.OnHideSalivaUI();

    /// <summary>"00:00" for no time left; else whole minutes and seconds, each at least two digits.</summary>
    public static string onConvertTime(float time)
    {
        // Written as a negated comparison so that NaN reads as "00:00" too.
        if (!(time > 0f))
        {
            return "00:00";
        }

        // Part seconds are dropped: 59.9 gives "00:59" and 125 gives "02:05". Minutes don't roll
        // over into hours, so 6000 gives "100:00".
        long seconds = (long)MathF.Floor(time);
        return (seconds / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// These kinds show a clock on the mission bar; the rest show a count.
    /// </summary>
    private static bool IsTimed(LEVEL_TYPE type) => type is LEVEL_TYPE.COUNT_TIME or LEVEL_TYPE.DEFENSE;

    /// <summary>
    /// Cuts towards zero; NaN and the infinities become 0, as they have no whole number to show.
    /// </summary>
    private static long Truncated(float value) => float.IsFinite(value) ? (long)value : 0;

    private static string Whole(float value) =>
        float.IsFinite(value) ? ((long)value).ToString(CultureInfo.InvariantCulture) : "0";

    private void onShowBuff(Image? icon, Text? text, int time)
    {
        // Icons appear only in play, so a timer that reports in another state can't bring one up.
        // onHideBuff has no such check and clears in every state.
        if (GameManager.Instance is not { gameState: GAME_STATE.PLAYING })
        {
            return;
        }

        icon?.GameObject.SetActive(true);
        if (text != null)
        {
            text.Content = onSecondsText(time);
        }
    }

    /// <summary>"12s"; the buff timers ask every frame, so the usual texts are made once.</summary>
    private string onSecondsText(int time)
    {
        const int Kept = 600;
        if (_secondsTexts.Length == 0)
        {
            _secondsTexts = new string[Kept + 1];
            for (int i = 0; i <= Kept; i++)
            {
                _secondsTexts[i] = i.ToString(CultureInfo.InvariantCulture) + "s";
            }
        }

        // Times from 0 to 600 come from the table; others still get a correct text, built anew on
        // each call.
        return time >= 0 && time <= Kept ? _secondsTexts[time] : time.ToString(CultureInfo.InvariantCulture) + "s";
    }

    private static void onHideBuff(Image? icon, Text? text)
    {
        icon?.GameObject.SetActive(false);
        if (text != null)
        {
            text.Content = "0s";
        }
    }

    /// <summary>The HP bar's slide (out-quad over <see cref="timeTween"/>, as the HUD's tweens) and, in play, the mana bar.</summary>
    private void onUpdateStatus()
    {
        if (_hpSliding && imgPlayerHPBar?.GetComponent<RectTransform>() is { } bar)
        {
            _hpSlideTime += Engine.Time.DeltaTime;
            // A duration of zero or less counts as finished, which also avoids dividing by it.
            float t = timeTween > 0f ? Math.Clamp(_hpSlideTime / timeTween, 0f, 1f) : 1f;
            // Fast at first, then slowing: at half the time the bar has covered 0.75 of the way.
            float eased = 1f - ((1f - t) * (1f - t));
            // The last step writes the goal itself and not a computed value, so the exact
            // comparison in OnUpdatePlayerHP finds the bar in place.
            bar.AnchoredPosition = bar.AnchoredPosition with { X = t >= 1f ? _hpSlideTo : _hpSlideFrom + ((_hpSlideTo - _hpSlideFrom) * eased) };
            _hpSliding = t < 1f;
        }

        onUpdateMana();
    }

    /// <summary>The mana bar, each frame of play.</summary>
    private void onUpdateMana()
    {
        // Outside play the bar and text keep what was last written; OnShowReady calls onWriteMana
        // itself for that reason.
        if (GameManager.Instance is { gameState: GAME_STATE.PLAYING })
        {
            onWriteMana();
        }
    }

    private void onWriteMana()
    {
        if (PlayerController.Instance is not { } hero)
        {
            return;
        }

        if (imgManaProgress != null)
        {
            imgManaProgress.FillAmount = hero.percentMana;
        }

        if (txtPlayerMana != null)
        {
            txtPlayerMana.Content = _manaTexts.Get(Truncated(hero.currentMana), Truncated(hero.manaPool));
        }
    }

    /// <summary>The bar shown for every kind but the boss's.</summary>
    private void onShowProgressMission()
    {
        if (GameManager.Instance?.modelLevel is { } level)
        {
            missionObject?.SetActive(level.type != LEVEL_TYPE.KILL_BOSS);
        }
    }

    /// <summary>The bar's text, icon, an empty fill and the marker at the start.</summary>
    private void onSetMission()
    {
        // Makes the next update write its text, even if the new level begins with the number last
        // shown.
        _missionTextShown = false;
        if (GameManager.Instance?.modelLevel is not { } level)
        {
            return;
        }

        // A kind that is neither timed nor KILL_MONSTER takes no branch and keeps its text and
        // icon; the bar and marker below are reset for all.
        if (IsTimed(level.type))
        {
            if (txtTargetMission != null)
            {
                txtTargetMission.Content = onConvertTime(MathF.Truncate(level.timePass));
            }

            if (imgMissionIcon != null && GamePlayResources.Instance is { } res)
            {
                imgMissionIcon.Sprite = res.spriteIconHourGlass;
            }
        }
        else if (level.type == LEVEL_TYPE.KILL_MONSTER)
        {
            if (txtTargetMission != null)
            {
                txtTargetMission.Content = "0/" + level.countMonster.ToString(CultureInfo.InvariantCulture);
            }

            if (imgMissionIcon != null && GamePlayResources.Instance is { } res)
            {
                imgMissionIcon.Sprite = res.OnGetMissonIcon(level.idMonster);
            }
        }

        // Killed before the reset, or a tween still running would pull the bar and marker away
        // from the start.
        _missionFillTween?.Kill();
        _missionMarkerTween?.Kill();
        if (imgMissionProgress != null)
        {
            imgMissionProgress.FillAmount = 0f;
        }

        if (imgMissionPlayer?.GetComponent<RectTransform>() is { } marker)
        {
            marker.AnchoredPosition = maxMissionPlayerPos;
        }
    }

    private void onUpdateGold()
    {
        if (txtGold != null)
        {
            txtGold.Content = GameSupportUI.FormatMoney(goldZombie);
        }
    }

    private void onTweenImage(Image image, float fillAmount, float time)
    {
        if (image.FillAmount != fillAmount)
        {
            _missionFillTween?.Kill();
            _missionFillTween = image.TweenFill(fillAmount, time);
        }
    }

    private void onTweenImagePos(RectTransform image, Vector2 position, float time)
    {
        // Squared distance, so the limit is 0.00001 units: rounding noise starts no tween.
        if (Vector2.DistanceSquared(image.AnchoredPosition, position) >= 1e-10f)
        {
            _missionMarkerTween?.Kill();
            _missionMarkerTween = image.TweenAnchorPos(position, time);
        }
    }

    /// <summary>The banner is in: the level's pieces reset, and after a hold it leaves.</summary>
    private void onClickButtonReady()
    {
        EnergyContainerManager.Instance?.OnRestartGame();
        EffectManager.Instance?.OnRestartGame();
        // With the default timeTween the banner holds for 0.6 seconds.
        Engine.Delayed.After(timeTween * 2f, onReadyLeave, target: this);
    }

    private void onReadyLeave()
    {
        // The call comes after a delay, by which time the HUD or the banner may be gone.
        if (!Alive(this) || rectImageReady == null)
        {
            return;
        }

        RectTransform? background = imgBGReady?.GetComponent<RectTransform>();
        // Read before the background shrinks to zero height, so that onReadyEnded can give it back
        // its size for the next showing.
        Vector2 size = background?.Size ?? Vector2.Zero;
        background?.TweenSize(new Vector2(size.X, 0f), timeTween);
        TweenWorldX(rectImageReady, ReadyLeaveX, timeTween).SetEase(Ease.InQuint).OnComplete(() => onReadyEnded(background, size));
    }

    /// <summary>
    /// Reached from the slide-out, or straight from OnShowReady with a null background, when there
    /// is no size to restore.
    /// </summary>
    private void onReadyEnded(RectTransform? background, Vector2 size)
    {
        if (rectImageReady != null)
        {
            rectImageReady.AnchoredPosition = rectImageReady.AnchoredPosition with { X = ReadyParkedX };
        }

        if (background != null)
        {
            background.Size = size;
        }

        rectUIGameReady?.GameObject.SetActive(false);
        // The state turns to PLAYING before the controls unlock, so the first input already meets
        // a level in play.
        GameManager.Instance?.OnSetGameState(GAME_STATE.PLAYING);
        OnUnLockControl();
        joyStick?.OnUnlockJoyStick();
        ListMonsterHandle.Instance?.OnInitZombiesOnBossMode();
    }

    /// <summary>A canvas box's x from the canvas centre, as the banner's moves are written.</summary>
    private static float WorldX(RectTransform rect)
    {
        var (min, size, _) = rect.Layout();
        // The point measured is the pivot: a left edge at 100, width 200 and pivot 0.5 on a canvas
        // 1280 wide give 200 - 640 = -440.
        return min.X + (size.X * rect.Pivot.X) - (Letterbox.CanvasSize.X / 2f);
    }

    private static Tween TweenWorldX(RectTransform rect, float end, float duration) =>
        TweenExtensions.Make(rect, () => WorldX(rect), x =>
        {
            // The distance left is in canvas units but the anchored position is in the parent's,
            // so it is divided by the parent's scale: 100 units under a scale of 2 move it by 50.
            // A parent that is the canvas itself counts as 1, and a zero scale is replaced by 1 to
            // avoid dividing by zero.
            float scale = rect.ParentRect is { } parent && parent.GetComponent<Canvas>() == null ? parent.Layout().Scale.X : 1f;
            rect.AnchoredPosition += new Vector2((x - WorldX(rect)) / (scale == 0f ? 1f : scale), 0f);
        }, end, duration);
}
