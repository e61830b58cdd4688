using Kettrow.Core.GameSupport;

namespace Kettrow.Core;

public partial class GameManager
{
    /// <summary>Seconds of running game time after which gifts 1 to 6 become claimable.</summary>
    public const int timeLevel1 = 60;
    public const int timeLevel2 = 300;
    public const int timeLevel3 = 600;
    public const int timeLevel4 = 1200;
    public const int timeLevel5 = 1800;
    public const int timeLevel6 = 3600;
    public const int OnlineRewardGiftCount = 6;

    private const string OnlineRewardTick = "CountOnlineReward";

    private static readonly int[] GiftTimes = [timeLevel1, timeLevel2, timeLevel3, timeLevel4, timeLevel5, timeLevel6];

    private bool _forceGetOnlineReward;

    /// <summary>Gifts claimed today while counting; raised to the claimable gift's number (1 to 6) when one comes due.</summary>
    public int levelOnlineReward { get; private set; }

    /// <summary>Seconds counted today.</summary>
    public int elapsedTime { get; private set; }

    /// <summary>Seconds until the next gift.</summary>
    public int remainTime { get; private set; }

    /// <summary>All six gifts are taken today: the home screen hides the online reward.</summary>
    public bool HideOnlineReward { get; private set; }

    public int LevelOnlineReward => levelOnlineReward;

    /// <summary>
    /// A gift is claimable now; the tick stands still while it is set. The panel forces it when the count
    /// reaches 0 before the tick does: that goes through the tick's own step, so the gift number is raised
    /// and the tick stops, and a gift is never paid twice. A force before the gift's time is ignored.
    /// </summary>
    public bool ForceGetOnlineReward
    {
        get => _forceGetOnlineReward;
        set
        {
            if (!value)
            {
                _forceGetOnlineReward = false;
            }
            else if (!_forceGetOnlineReward && IsInvoking(OnlineRewardTick) && levelOnlineReward is >= 0 and <= 5
                && elapsedTime >= GiftTime(levelOnlineReward + 1))
            {
                MakeGiftClaimable();
            }
        }
    }

    /// <summary>True while the one-second count runs.</summary>
    public bool IsCountingOnlineReward => IsInvoking(OnlineRewardTick);

    /// <summary>Restarts the count after a claim; after the sixth gift the online reward is hidden for the day.</summary>
    public void StartCountOnlineReward()
    {
        if (levelOnlineReward <= OnlineRewardGiftCount - 1)
        {
            _forceGetOnlineReward = false;
            StartOnlineRewardTick();
            return;
        }

        HideOnlineRewardForToday();
    }

    public void OnAddLevelOnlineReward() => levelOnlineReward++;

    /// <summary>The time to the next gift as "mm:ss", or "HH:mm:ss" from an hour up.</summary>
    public string GetRemainTimeString() => DateText.ClockText(remainTime);

    /// <summary>Gift n's threshold, n = 1..6.</summary>
    private static int GiftTime(int n) => GiftTimes[n - 1];

    /// <summary>
    /// Reads "DateTimeGetOnlineReward" back into the clock. A date before today's midnight, or one that does
    /// not read back, starts a new day at 0. A count of 6 today hides the reward; any other count outside
    /// 0..6 leaves the clock stopped for this run.
    /// </summary>
    partial void RestoreOnlineRewardClock()
    {
        CancelInvoke(OnlineRewardTick);
        _forceGetOnlineReward = false;
        HideOnlineReward = false;
        levelOnlineReward = 0;
        elapsedTime = 0;
        remainTime = 0;

        var text = GameSupportUI.OnGetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward);
        if (text.Length == 0)
        {
            StartOnlineRewardTick();
            return;
        }

        DateText.SplitOnlineRewardStamp(text, out var when, out var count);
        var now = DataManager.Now();
        if (when == null || when.Value < now.Date)
        {
            count = "0";
            GameSupportUI.OnSetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward, DateText.OnlineRewardStamp(now, 0));
        }

        if (count == "6")
        {
            levelOnlineReward = OnlineRewardGiftCount;
            elapsedTime = timeLevel6;
            HideOnlineRewardForToday();
            return;
        }

        if (count.Length != 1 || count[0] < '0' || count[0] > '5')
        {
            Engine.Log.Warning($"The online reward's stored count \"{count}\" is unknown; the reward stays stopped for this run.");
            return;
        }

        var claimed = count[0] - '0';
        levelOnlineReward = claimed;
        elapsedTime = claimed == 0 ? 0 : GiftTime(claimed);
        remainTime = GiftTime(claimed + 1) - elapsedTime;
        StartOnlineRewardTick();
    }

    private void StartOnlineRewardTick()
    {
        // A second repeating call under the same name would count two seconds a second.
        CancelInvoke(OnlineRewardTick);
        InvokeRepeating(OnlineRewardTick, 0f, 1f, CountOnlineReward);
    }

    private void CountOnlineReward()
    {
        if (_forceGetOnlineReward)
        {
            return;
        }

        elapsedTime++;
        var level = levelOnlineReward;
        var e = elapsedTime;
        var due = level switch
        {
            >= 0 and <= 4 => GiftTime(level + 1) < e && e < GiftTime(level + 2),
            5 => e > timeLevel6,
            _ => false,
        };
        if (due)
        {
            MakeGiftClaimable();
            return;
        }

        if (level is >= 0 and <= 5)
        {
            remainTime = GiftTime(level + 1) - e;
        }
    }

    private void MakeGiftClaimable()
    {
        _forceGetOnlineReward = true;
        levelOnlineReward++;
        CancelInvoke(OnlineRewardTick);
    }

    private void HideOnlineRewardForToday()
    {
        CancelInvoke(OnlineRewardTick);
        _forceGetOnlineReward = false;
        remainTime = 0;
        HideOnlineReward = true;
        Engine.FindObjectOfType<IHomeScreen>()?.OnHideOnlineReward();
    }
}
