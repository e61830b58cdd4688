/*
 * Checks the daily reward panel on the map: which day it shows, what an opened box pays, how the
 * extra box is unlocked and how the waiting boxes jump. The day comes from a stored count of
 * closes, so a test sets that preference before OnShow. OpenBox shows the panel, waits until the
 * box can be pressed and opens it with a chosen gift roll; claiming then pays into the game
 * manager. The extra box is a second round on the same panel, open only after rewardOpenExtra.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Ui;
using Kettrow.Tests.Menus.Map;

namespace Kettrow.Tests.Menus.Rewards;

public sealed class DailyRewardTests : MapFixture
{
    /// <summary>
    /// Shared with the random source that OpenBox installs, so a roll added later still reaches the
    /// next box.
    /// </summary>
    private readonly Queue<int> _rolls = new();

    public DailyRewardTests()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Panel = Ui.uiDailyReward!.GetComponent<UIDailyRewardHandle>()!;
    }

    private UIDailyRewardHandle Panel { get; }

    /// <summary>
    /// The day is the count modulo 7: 7 gives 0 and 13 gives 6. With no stored count the panel
    /// starts on day 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 0)]
    [InlineData(13, 6)]
    public void TheDayIsTheCountOfClosesInSevens(int? closes, int day)
    {
        if (closes is { } n)
        {
            GameSupportUI.OnSetIntPlayerPrefs(PlayerPrefsID.DailyReward, n);
        }

        Panel.OnShow();

        Assert.Equal(day, Panel.dayOfWeek);
        // Days before the current one use the dark background; the current day and those after it
        // keep the normal one.
        Assert.Equal(Enumerable.Range(0, 7).Select(j => j < day ? "daily_day_off" : "daily_day"), Panel.listImageDayBG.Select(m => m!.Sprite));
        Assert.Equal(Panel.listImageDayBG[day]!.GetComponent<RectTransform>()!.AnchoredPosition, Panel.rectDayHighLight!.AnchoredPosition);
    }

    [Fact]
    public void SevenClosesComeBackToDayZeroAndTheCountKeepsGoing()
    {
        for (var i = 0; i < 7; i++)
        {
            Panel.OnShow();
            Panel.OnHide();
        }

        // The stored count is not set back to 0 after a week; only the day taken from it wraps
        // round.
        Assert.Equal(7, Engine.Prefs.GetInt(PlayerPrefsID.DailyReward));
        Assert.False(Panel.GameObject.ActiveSelf);
        Panel.OnShow();
        Assert.Equal(0, Panel.dayOfWeek);
    }

    /// <summary>
    /// The expected gold is half of a base that grows with the day: 500 / 2 = 250 on day 0 and 3500
    /// / 2 = 1750 on day 6.
    /// </summary>
    [Theory]
    [InlineData(0, 250)]
    [InlineData(6, 1750)]
    public void AGoldGiftAtStrengthZeroIsHalfTheDaysBase(int day, int gold)
    {
        // The amounts hold for strength 0 only, so a fixture with a stronger player should fail
        // here and not at the sums.
        Assert.Equal(0, Gm.playerLevelStrong);
        GameSupportUI.OnSetIntPlayerPrefs(PlayerPrefsID.DailyReward, day);
        var before = Gm.gold;

        OpenBox(1, roll: 0);
        Assert.Equal("+" + GameSupportUI.FormatMoney(gold), Panel.txtItemQuantity[1]!.Content);
        Panel.onClickButtonClaim();

        Assert.Equal(before + gold, Gm.gold);
        Assert.Equal(GameSupportUI.FormatMoney(Gm.gold), Ui.lbGold!.Content);
    }

    [Fact]
    public void TheClaimPaysEachGiftOnceAndTheExtraBoxOnlyAfterItIsGranted()
    {
        // day 0: r = 3 is two speed shoes, r = 1 one energy drink; a first item's record is kept by the manager
        Assert.Null(Gm.OnGetPlayerItem(ITEM_TYPE.SHOE_SPEED));
        var shoes = 0;
        var drinks = Gm.OnGetPlayerItemQuantity(ITEM_TYPE.POWER_DRINK);
        OpenBox(0, roll: 3);
        Assert.True(Panel.btnExtra!.GameObject.ActiveSelf);
        Assert.Equal("+2", Panel.txtItemQuantity[0]!.Content);
        Assert.False(Panel.rectListItem[1]!.GameObject.ActiveSelf);

        Panel.onClickButtonClaim();
        // A second claim must pay nothing, and pressing the extra button does not unlock a box by
        // itself: the boxes stay disabled until rewardOpenExtra.
        Panel.onClickButtonClaim();
        Panel.onClickButtonExtra();

        Assert.Equal(shoes + 2, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.SHOE_SPEED));
        // The manager must keep a record of its own, because the panel goes on to use its reward
        // model for the extra gift.
        Assert.NotSame(Panel.modelItemReward, Gm.OnGetPlayerItem(ITEM_TYPE.SHOE_SPEED));
        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.False(Panel.isExtra);
        Assert.All(Panel.buttonBoxGraphics, b => Assert.False(b!.Enabled));

        Panel.rewardOpenExtra();
        Assert.False(Panel.btnExtra.GameObject.ActiveSelf);
        // The left box is already open, so only the other two can be chosen for the extra round.
        Assert.Equal([false, true, true], Panel.buttonBoxGraphics.Select(b => b!.Enabled));
        _rolls.Enqueue(1);
        Panel.onClickButtonBoxRight();
        RunUntil(() => Panel.rectListItem[2]!.GameObject.ActiveSelf, "the extra gift", 200);
        Panel.onClickButtonClaim();
        Panel.onClickButtonClaim();

        // The shoes are still at two: claiming the extra gift must not pay the first one again.
        Assert.Equal(shoes + 2, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.SHOE_SPEED));
        Assert.Equal(drinks + 1, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.POWER_DRINK));
        Assert.True(Panel.rectListItem[0]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBoxesJumpAtRandomEveryTwoSecondsButNeverTheChosenOne()
    {
        var jumps = new List<int>();
        for (var k = 0; k < UIDailyRewardHandle.BoxCount; k++)
        {
            // The handler runs after the loop has moved on, and a for loop has one shared
            // variable, so each handler needs its own copy of the index.
            var box = k;
            Panel.skeletonBoxGraphics[k]!.State.Start += e =>
            {
                if (e.Name == UIDailyRewardHandle.animationBoxJump)
                {
                    jumps.Add(box);
                }
            };
        }

        Panel.OnShow();
        RunUntil(() => jumps.Count >= 30, "thirty jumps", 30 * 120);
        Assert.Equal([0, 1, 2], jumps.Distinct().Order());

        // Once a box is chosen the others stop too, so no jump may start in these 200 frames.
        Panel.onClickButtonBoxCenter();
        jumps.Clear();
        RunFrames(200);
        Assert.Empty(jumps);

        // The extra round sets the two closed boxes jumping again. 200 jumps give a wrong pick of
        // the opened middle box ample chance to show.
        Panel.rewardOpenExtra();
        while (jumps.Count < 200)
        {
            RunFrames(9, 0.25f);
        }

        Assert.DoesNotContain(1, jumps);
        Assert.Equal([0, 2], jumps.Distinct().Order());
    }

    /// <summary>Shows the panel, waits for the boxes' entrance, opens box <paramref name="k"/> with the gift roll given.</summary>
    private void OpenBox(int k, int roll)
    {
        Panel.OnShow();
        RunUntil(() => Panel.buttonBoxGraphics[k]!.Enabled, "the boxes' entrance", 120);
        // The source is swapped in only after the entrance, and the roll is queued right before
        // the press, so earlier draws cannot use it up.
        Engine.Random = new Rolls(_rolls);
        _rolls.Enqueue(roll);
        switch (k)
        {
            case 0:
                Panel.onClickButtonBoxLeft();
                break;
            case 1:
                Panel.onClickButtonBoxCenter();
                break;
            default:
                Panel.onClickButtonBoxRight();
                break;
        }

        RunUntil(() => Panel.btnClaim!.GameObject.ActiveSelf && Panel.btnClaim.Enabled, "the open box", 120);
    }

    /// <summary>Rolls from the queue, then the seeded source once it runs dry.</summary>
    private sealed class Rolls(Queue<int> rolls) : IRandomSource
    {
        private readonly SeededRandom _rest = new(5);

        /// <summary>
        /// A queued roll is returned without a look at the bounds, so a test must queue a number
        /// that fits the range being asked for.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => rolls.Count > 0 ? rolls.Dequeue() : _rest.Range(minInclusive, maxExclusive);

        public float Range(float minInclusive, float maxInclusive) => _rest.Range(minInclusive, maxInclusive);

        public double NextDouble() => _rest.NextDouble();
    }
}
