/*
 * Checks the win popup from the end of a level to the way out: star animation, counted-up gold
 * lines, progress events, the doubling video, the exit buttons and the boss prize. Gold is
 * credited when the level is won, and the popup only animates figures already paid, so the tests
 * compare the wallet and the texts separately. Most steps depend on time: lines appear about a
 * second after the win and the buttons follow. BossPrizeTests needs a boss level and therefore
 * builds its own fixture.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Level.Popups;
using Kettrow.Platform.Audio;
using Kettrow.Services;
using Kettrow.Tests.Level.Hud;

namespace Kettrow.Tests.Level.Popups;

public sealed class WinPopupTests : IDisposable
{
    private readonly PopupFixture _game = new();

    public void Dispose() => _game.Dispose();

    private GamePlayUIPopupHandle Popup => _game.Popup;

    /// <summary>
    /// The cast holds only while the fixture registers the silent backend; the tests read from it
    /// which clip loops and whether it loops as an effect.
    /// </summary>
    private SilentAudioBackend Audio => (SilentAudioBackend)_game.Engine.Services.Get<IAudioBackend>()!;

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "1star")]
    [InlineData(2, "2star")]
    [InlineData(3, "3star")]
    public void TheRankPicksTheStarAnimation(int rank, string? clip)
    {
        _game.Gm.OnSetGameState(GAME_STATE.WIN);
        _game.Hud.OnGameWin(rank);

        Assert.True(Popup.objGameWin!.ActiveInHierarchy);
        // Rank 0 plays nothing, so track 0 is empty and the name comes out as null, matching the
        // first case.
        Assert.Equal(clip, Popup.skeletonGraphicsGameWin!.State.GetCurrent(0)?.Name);
    }

    [Fact]
    public void TheLinesCountUpAfterASecondAndTheButtonsFollow()
    {
        var gold = _game.Gm.gold;
        _game.Win(goldZombie: 120);
        // Read after the win, since winning sets these amounts. Unlike goldZombie, which is back
        // at 0 once paid, they can still be read here.
        var bonus = _game.Hud.goldPassLevel + _game.Hud.goldBonus;
        var total = 120 + bonus;
        Assert.True(bonus > 0);
        Assert.Equal(gold + total, _game.Gm.gold);
        Assert.Equal(0, _game.Hud.goldZombie);

        // At 0.95 s the total is still hidden, at 1.1 s it is shown with the coin loop running,
        // and at 1.55 s the counting is over. Changing the popup's delays means moving these steps
        // as well.
        _game.Seconds(0.95f);
        Assert.False(Popup.txtTotalCoin!.GameObject.ActiveSelf);
        _game.Seconds(0.15f);
        Assert.True(Popup.txtTotalCoin.GameObject.ActiveSelf);
        Assert.Equal(SoundName.Coin, Audio.LoopingClip);
        Assert.True(Audio.LoopIsEffect);

        _game.Seconds(0.45f);
        Assert.Equal(GameSupportUI.FormatMoney(120), Popup.txtCoinReward!.Content);
        Assert.Equal(GameSupportUI.FormatMoney(bonus), Popup.txtCoinBonus!.Content);
        Assert.Equal(GameSupportUI.FormatMoney(total), Popup.txtTotalCoin.Content);
        // Either half may be false: another clip may loop by now, but the coin sound must not go
        // on as an effect.
        Assert.False(Audio.LoopIsEffect && Audio.LoopingClip == SoundName.Coin);
        Assert.True(Popup.btnGameWinNext!.GameObject.ActiveSelf);
        Assert.True(Popup.btnWatchVideos!.GameObject.ActiveSelf);

        // Credited once: the popup's count-ups take nothing more.
        _game.Seconds(1f);
        Assert.Equal(gold + total, _game.Gm.gold);
    }

    [Fact]
    public void AnEmptyLineReadsZeroAtOnce()
    {
        _game.Gm.OnSetGameState(GAME_STATE.WIN);
        _game.Hud.goldZombie = 0;
        // Calls the HUD directly with no zombie gold, so there is nothing to count up; the text
        // must go to 0 without starting the coin loop.
        _game.Hud.OnGameWin(1);
        _game.Seconds(1.0f);
        _game.RunFrames(1);

        Assert.Equal("0", Popup.txtCoinReward!.Content);
        Assert.Equal("0", Popup.txtTotalCoin!.Content);
        Assert.NotEqual(SoundName.Coin, Audio.LoopingClip);
    }

    [Fact]
    public void MapThreeSendsItsOnceEventOncePerLevelAndItsTimesEventEveryWin()
    {
        var sdk = HostCallSDK.Instance!;
        (sdk.map, sdk.level) = ("3", "4");
        // Two wins of the same level separate the two events: the Number event is sent on the
        // first only, the Times event on both, and the stored count reaches 2.
        for (var i = 0; i < 2; i++)
        {
            _game.Gm.OnSetGameState(GAME_STATE.WIN);
            _game.Hud.OnGameWin(2);
        }

        Assert.Equal(1, _game.Progress.Events.Count(e => e == "CompleteMysteriousForestNumber 4"));
        Assert.Equal(2, _game.Progress.Events.Count(e => e == "CompleteMysteriousForestTimes 4"));
        Assert.Equal(2, GameSupportUI.OnGetIntPlayerPrefs(GamePlayUIPopupHandle.FinishTimeKey));

        // A map without such events must stay silent, even though the level text is unchanged.
        sdk.map = "9";
        _game.Progress.Events.Clear();
        _game.Hud.OnGameWin(2);
        Assert.Empty(_game.Progress.Events);
    }

    [Fact]
    public void AWatchedVideoDoublesTheTotalOnceAndHidesItsButton()
    {
        _game.Win(goldZombie: 100);
        var total = Popup.goldReward + Popup.goldBonus;
        _game.Seconds(2f);
        // Taken after the win was credited, so the video must add one more total. With a reward of
        // 100 and a bonus of 50, the wallet gains 150 here while the text shows 300.
        var gold = _game.Gm.gold;

        Popup.onClickButtonWatchVideo();
        _game.Ads.Finish(true);
        _game.Seconds(1.1f);

        Assert.Equal(gold + total, _game.Gm.gold);
        Assert.False(Popup.btnWatchVideos!.GameObject.ActiveSelf);
        Assert.Equal(GameSupportUI.FormatMoney(2 * total), Popup.txtTotalCoin!.Content);

        // A repeated completion callback must find nothing left to pay, or the wallet would grow
        // by another total.
        AdManager.ads!.CompleteMethod(true);
        Assert.Equal(gold + total, _game.Gm.gold);
    }

    [Fact]
    public void AVideoClosedEarlyKeepsTheButtonAndPaysNothing()
    {
        _game.Win(goldZombie: 100);
        _game.Seconds(2f);
        var gold = _game.Gm.gold;

        Popup.onClickButtonWatchVideo();
        _game.Ads.Finish(false);

        Assert.Equal(gold, _game.Gm.gold);
        Assert.True(Popup.btnWatchVideos!.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithNoVideoReadyTheNoticeShowsForTwoSeconds()
    {
        _game.Win();
        _game.Seconds(2f);
        _game.Ads.Ready = false;

        Popup.onClickButtonWatchVideo();

        Assert.Equal(0, _game.Ads.Shows);
        var notice = Mask.Instance!.adsObj!;
        Assert.True(notice.ActiveSelf);
        // The checks at 1.9 s and 2.1 s bracket the two seconds the notice stays up.
        _game.Seconds(1.9f);
        Assert.True(notice.ActiveSelf);
        _game.Seconds(0.2f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void NextGoesToTheMapAndAsksItToWalkOn()
    {
        _game.Win();
        // Freezes time first, so the check proves that leaving restores the scale; otherwise the
        // next scene would start frozen.
        _game.Engine.Time.TimeScale = 0f;
        Popup.onClickButtonGameWinNext();

        Assert.Equal((1f, GAME_STATE.START), (_game.TimeScale, _game.Gm.gameState));
        Assert.Equal([ScenesName.Map], _game.Loader.Changes);
        Assert.True(GameAnalys.Instance!.isAutoLoadNextLevel);

        // Home goes to the same scene as Next, so the flag is what tells them apart: Home has to
        // clear the one Next has just set.
        Popup.onClickButtonGameWinHome();
        Assert.False(GameAnalys.Instance.isAutoLoadNextLevel);
        Assert.Equal([ScenesName.Map, ScenesName.Map], _game.Loader.Changes);
    }
}

public sealed class BossPrizeTests : IDisposable
{
    private readonly PopupFixture _game;

    /// <summary>
    /// A throwaway fixture looks up the index of the map's first boss level, which the real fixture
    /// needs as its start level. It is disposed before the second is built, so the two never run
    /// side by side. IndexOf would give -1 if the map had no boss.
    /// </summary>
    public BossPrizeTests()
    {
        var probe = new PopupFixture();
        var boss = Array.IndexOf(probe.Gm.OnGetBossMap(MAP_TYPES.GRAY_1), true);
        probe.Dispose();
        _game = new PopupFixture(MAP_TYPES.GRAY_1, boss);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstThreeStarBossWinGrantsThePrizeOnceAndShowsItsCell()
    {
        _game.Win(hp: 100f);
        var prize = _game.Hud.rewardItem;
        Assert.NotEqual(ITEM_LUCKY_WHEEL.NONE, prize);
        var entry = DataManager.onGetDefaultModelItemLuckyWheel(prize);
        Assert.Equal(entry.type, _game.Popup.prizeItem!.modelItemLuckyWheel!.type);
        _game.Seconds(1.1f);
        Assert.True(_game.Popup.GOPrizeItem!.ActiveSelf);

        // The replay's second three-star win finds the level already at three stars.
        _game.Popup.onClickButtonGameWinRestart();
        _game.RunUntilPlaying();
        _game.Win(hp: 100f);
        Assert.Equal(ITEM_LUCKY_WHEEL.NONE, _game.Hud.rewardItem);
        // Waits as long as in the first win, so a missing cell means no prize and not a check made
        // too early.
        _game.Seconds(1.1f);
        Assert.False(_game.Popup.GOPrizeItem.ActiveSelf);
    }
}
