/*
 * Checks what the level HUD shows when its update calls are made: HP, mana, gold and mission
 * displays, the ready banner, the saliva, blood and boss-warning overlays, and the kill and wave
 * banners. Apart from the time formatting cases, a test opens a level, calls the HUD or the hero
 * directly, runs the engine for a set stretch, then reads positions, texts and active flags.
 * Tweened values need that stretch, while a text set by a call is read straight after it. Hud and
 * Effect look up the scene's HUD at each use, so a level has to be open before they are touched.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level.Hud;

/// <summary>The HUD's bars, mission bar, ready banner, overlays and banners on the level scene.</summary>
public sealed class HudStatusTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each row of a theory gets
    /// its own level, ended by Dispose.
    /// </summary>
    private readonly LevelTest _level = new();

    public void Dispose() => _level.Dispose();

    private GamePlayUIHandle Hud => GamePlayUIHandle.Instance!;

    private GamePlayUIEffect Effect => Hud.uiEffectHandle!;

    private static float X(Image? image) => image!.GetComponent<RectTransform>()!.AnchoredPosition.X;

    /// <summary>
    /// Brings the level into play, past the ready banner. The banner's own test calls Open instead,
    /// because it has to watch that lead-in frame by frame.
    /// </summary>
    private PlayerController Play(MAP_TYPES map, int level)
    {
        _level.Open(map, level);
        return _level.StartPlaying();
    }

    /// <summary>
    /// The bar is moved rather than scaled: x runs from -460 when empty to 0 when full, so 0.5
    /// gives -460 * (1 - 0.5) = -230. Fractions outside 0 to 1 stop at the nearer end, as 1.2 and
    /// -0.3 show.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -230f)]
    [InlineData(1.2f, 0f)]
    [InlineData(0f, -460f)]
    [InlineData(-0.3f, -460f)]
    public void TheHpBarSlidesToItsFraction(float fraction, float x)
    {
        Play(MAP_TYPES.GRAY_1, 2);
        Hud.OnUpdatePlayerHP(fraction, 50f, 100f);
        _level.RunSeconds(0.4f);
        Assert.Equal(x, X(Hud.imgPlayerHPBar), 3);
    }

    /// <summary>
    /// The fraction part is dropped, not rounded, so 37.9 reads 37, and a negative HP reads 0. No
    /// time is run because the text is set within the call.
    /// </summary>
    [Theory]
    [InlineData(0f, "0/100")]
    [InlineData(-5f, "0/100")]
    [InlineData(37.9f, "37/100")]
    public void TheHpTextCutsTowardZero(float hp, string text)
    {
        Play(MAP_TYPES.GRAY_1, 2);
        Hud.OnUpdatePlayerHP(hp / 100f, hp, 100f);
        Assert.Equal(text, Hud.txtPlayerHP!.Content);
    }

    [Fact]
    public void ANonPositiveMaximumIsLogged()
    {
        Play(MAP_TYPES.GRAY_1, 2);
        // A zero maximum must leave a log entry and still write the text as given, without
        // throwing into the caller.
        Hud.OnUpdatePlayerHP(0.5f, 10f, 0f);
        Assert.True(_level.Engine.Log.Contains("OnUpdatePlayerHP"));
        Assert.Equal("10/0", Hud.txtPlayerHP!.Content);
    }

    [Fact]
    public void ManaReadsTheFullPoolAndGoldStartsAtZero()
    {
        Play(MAP_TYPES.GRAY_1, 0);
        _level.RunFrames(2);
        Assert.Equal("100/100", Hud.txtPlayerMana!.Content);
        Assert.Equal(1f, Hud.imgManaProgress!.FillAmount);
        Assert.Equal("0", Hud.txtGold!.Content);

        Hud.OnRewardGold(1234);
        Assert.Equal("1,234", Hud.txtGold.Content);
    }

    /// <summary>
    /// Seconds are cut to whole ones, so 0.5 gives 00:00. Minutes do not carry into hours: 6000 /
    /// 60 = 100 gives 100:00.
    /// </summary>
    [Theory]
    [InlineData(90f, "01:30")]
    [InlineData(0.5f, "00:00")]
    [InlineData(0f, "00:00")]
    [InlineData(75f, "01:15")]
    [InlineData(6000f, "100:00")]
    public void TimeTexts(float seconds, string text) => Assert.Equal(text, GamePlayUIHandle.onConvertTime(seconds));

    [Fact]
    public void ACountDownStartsWithItsTimeAndTheHourglass()
    {
        Play(MAP_TYPES.GRAY_1, 7);
        // The expected text comes from the loaded level's own time, so changing that level's limit
        // does not break the test.
        int seconds = (int)GameManager.Instance!.modelLevel!.timePass;
        Assert.Equal($"{seconds / 60:00}:{seconds % 60:00}", Hud.txtTargetMission!.Content);
        Assert.Equal(_level.Resources.spriteIconHourGlass, Hud.imgMissionIcon!.Sprite);
        Assert.True(Hud.missionObject!.ActiveSelf);

        // The driver's last second: half a second left reads 00:00.
        Hud.OnUpdateMissison(0, 0, 0.99f, isTimeCount: true, isAnim: false);
        Assert.Equal("00:00", Hud.txtTargetMission.Content);
    }

    [Fact]
    public void AKillLevelCountsTowardItsTargetAndTweensFillAndMarker()
    {
        var hero = Play(MAP_TYPES.GREEN_3, 12);
        Assert.Equal("0/20", Hud.txtTargetMission!.Content);
        Assert.Equal(_level.Resources.OnGetMissonIcon("NB3"), Hud.imgMissionIcon!.Sprite);
        var marker = Hud.imgMissionPlayer!.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(410f, 20f), marker.AnchoredPosition);

        // The count and the fraction are separate arguments: 5 feeds the text at once, while 5 /
        // 20 = 0.25 feeds the fill and the marker, which need the 0.4 s below to arrive.
        Hud.OnUpdateMissison(5, 0, 5f / 20f, isTimeCount: false, isAnim: true);
        Assert.Equal("5/20", Hud.txtTargetMission.Content);
        _level.RunSeconds(0.4f);
        Assert.Equal(0.25f, Hud.imgMissionProgress!.FillAmount, 4);
        // The marker runs from x 410 at no progress to 0 at full, so a quarter done gives 410 * (1
        // - 0.25) = 307.5. Its height must stay at 20.
        Assert.Equal(307.5f, marker.AnchoredPosition.X, 2);
        Assert.Equal(20f, marker.AnchoredPosition.Y, 3);
        Assert.NotNull(hero);
    }

    [Fact]
    public void TimeOutsPutTheBarAtItsEnds()
    {
        Play(MAP_TYPES.GRAY_1, 0);
        var marker = Hud.imgMissionPlayer!.GetComponent<RectTransform>()!;

        // With isAnim false the values land within the call, so no frames are run. 1.02 is held at
        // a full fill of 1, which puts the marker at 0.
        Hud.OnUpdateMissison(3, 0, 1.02f, isTimeCount: true, isAnim: false);
        Assert.Equal((1f, 0f), (Hud.imgMissionProgress!.FillAmount, marker.AnchoredPosition.X));

        Hud.OnUpdateMissison(3, 0, 0f, isTimeCount: true, isAnim: false);
        Assert.Equal((0f, 410f), (Hud.imgMissionProgress.FillAmount, marker.AnchoredPosition.X));
    }

    [Fact]
    public void ABossLevelShowsNoMissionBarAndTheWinHidesOnlyItsBackground()
    {
        Play(MAP_TYPES.GRAY_1, 9);
        Assert.False(Hud.missionObject!.ActiveSelf);

        Hud.OnHideProgressMission();
        Assert.False(Hud.imgMissionBG!.GameObject.ActiveSelf);
        // ActiveSelf is the object's own flag and ignores inactive parents, so it can be true
        // although the mission bar as a whole is hidden.
        Assert.True(Hud.imgMissionProgress!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheReadyBannerStartsPlayOnce1Point2SecondsAfterItShowsAfterTheRestarts()
    {
        _level.Open(MAP_TYPES.GRAY_1, 0);
        var states = new List<GAME_STATE>();
        var manager = _level.Gm!;
        var hero = _level.Hero;
        // Steps one frame at a time to catch the hero's start closely, since the delay below is
        // measured from here. The cap of 200 frames keeps a hero who never starts from hanging the
        // test.
        for (int frame = 0; frame < 200 && !hero.IsStarted; frame++)
        {
            _level.RunFrames(1);
        }

        Assert.True(Hud.rectUIGameReady!.GameObject.ActiveSelf);
        Assert.Equal(GamePlayUIHandle.ReadyParkedX, Hud.rectImageReady!.AnchoredPosition.X, 1);
        double shown = _level.Engine.Time.TimeAsDouble;

        // A spit left lying would be taken away by the effect pools' restart, which runs once the banner is in.
        var spit = EffectManager.Instance!.OnGetEffectSaliva(Vector2.Zero);
        double? playing = null;
        bool spitGoneBeforePlay = false;
        for (int frame = 0; frame < 120; frame++)
        {
            _level.RunFrames(1);
            if (manager.gameState == GAME_STATE.PLAYING && playing == null)
            {
                playing = _level.Engine.Time.TimeAsDouble;
                // Read on the first PLAYING frame, as a later look could not tell whether the
                // pools were restarted before play or after it. No spit handed out counts as gone.
                spitGoneBeforePlay = spit is null || !spit.GameObject.ActiveSelf;
            }

            states.Add(manager.gameState);
        }

        Assert.NotNull(playing);
        Assert.InRange(playing!.Value - shown, 1.15, 1.3);
        Assert.True(spitGoneBeforePlay);
        // Counts the changes into PLAYING between neighbouring frames. A list that opens in
        // PLAYING has no earlier neighbour to show the change, so one is added for it.
        Assert.Equal(1, states.Zip(states.Skip(1)).Count(p => p.First != GAME_STATE.PLAYING && p.Second == GAME_STATE.PLAYING) + (states[0] == GAME_STATE.PLAYING ? 1 : 0));
        Assert.False(Hud.rectUIGameReady.GameObject.ActiveSelf);
        Assert.Equal(GamePlayUIHandle.ReadyParkedX, Hud.rectImageReady.AnchoredPosition.X, 1);
        Assert.True(Hud.btnPauseGame!.Enabled);
    }

    [Fact]
    public void ASecondSalivaHitChangesNothingAndTheFlagClearsFiveSecondsAfterTheFirst()
    {
        var hero = Play(MAP_TYPES.GRAY_1, 2);
        hero.OnSaliva();
        var routine = Effect.salivaShow;
        Assert.True(Effect.isPlayingSaliva);
        _level.RunSeconds(2f);
        hero.OnSaliva();
        Assert.Same(routine, Effect.salivaShow);

        // 4.9 s after the first hit the flag still stands, and at 5.1 s it is gone. Had the second
        // hit at 2 s restarted the timer, it would last until 7 s.
        _level.RunSeconds(2.9f);
        Assert.True(Effect.isPlayingSaliva);
        Assert.True(Effect.imgEffectSaliva!.GameObject.ActiveSelf);
        _level.RunSeconds(0.2f);
        Assert.False(Effect.isPlayingSaliva);
        Assert.False(hero.isSaliva);
        Assert.False(Effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSplashPopsThenTheTintFadesBeforeTheOverlayGoes()
    {
        Play(MAP_TYPES.GRAY_1, 2);
        Hud.OnShowBloodUI();
        var splash = Effect.listImageBloodItem.Single(i => i!.GameObject.ActiveSelf)!;
        var tint = Effect.imgEffectBlood!;

        _level.RunSeconds(0.3f);
        // The scale changes during the pop, so a range is checked; the tint must not have begun to
        // fade yet.
        Assert.InRange(splash.GetComponent<RectTransform>()!.Scale.X, 0.5f, 1.5f);
        Assert.Equal(1f, tint.Color.A);

        // The pop ends at 0.6 s; the tint then takes as long again to fade out.
        _level.RunSeconds(0.6f);
        Assert.False(splash.GameObject.ActiveSelf);
        Assert.True(tint.GameObject.ActiveSelf);
        Assert.InRange(tint.Color.A, 0.01f, 0.99f);

        // This reaches 1.3 s, past the 0.6 s pop and the 0.6 s fade, so both images and the
        // overlay that holds them must be off.
        _level.RunSeconds(0.4f);
        Assert.False(tint.GameObject.ActiveSelf);
        Assert.False(Effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void OneSplashAtATime()
    {
        Play(MAP_TYPES.GRAY_1, 2);
        Hud.OnShowBloodUI();
        // The second call comes while the first splash is up and must not switch on another image.
        Hud.OnShowBloodUI();
        Assert.Equal(1, Effect.listImageBloodItem.Count(i => i!.GameObject.ActiveSelf));
        _level.RunSeconds(1.5f);
        Assert.False(Effect.isPlayingBlood);
        Assert.False(Effect.imgEffectBlood!.GameObject.ActiveSelf);
        Assert.False(Effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void OnlyADoubleKillCountsAndBannersHideAtTheirClipsEnd()
    {
        Play(MAP_TYPES.GRAY_1, 2);
        var banner = Hud.uiMultipleKillHandle!;
        int Count() => GameSupportUI.OnGetIntPlayerPrefs(UIMultipleKillHandle.DoubleKillNumberKey);
        // The counter lives in the player prefs, so the test compares against its starting value
        // instead of assuming zero.
        int before = Count();

        Hud.OnMultipeKill(1);
        Assert.False(banner.GameObject.ActiveSelf);
        Hud.OnMultipeKill(2);
        Assert.Equal(before + 1, Count());
        Assert.Equal(banner.doubleKill, banner.skeletonGraphics!.AnimationName);
        // Three and seven kills share one clip and leave the double-kill counter alone; one kill,
        // above, shows no banner.
        Hud.OnMultipeKill(3);
        Hud.OnMultipeKill(7);
        Assert.Equal(before + 1, Count());
        Assert.Equal(banner.multipleKill, banner.skeletonGraphics.AnimationName);
        _level.RunSeconds(2f);
        Assert.False(banner.GameObject.ActiveSelf);

        Hud.OnShowWaveTwo();
        Assert.True(Hud.uiWaveTwoHandle!.GameObject.ActiveSelf);
        _level.RunSeconds(2.5f);
        Assert.False(Hud.uiWaveTwoHandle.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheWarningRunsOnRealTimeAndBringsTheBossOnce()
    {
        Play(MAP_TYPES.GRAY_1, 9);
        Hud.OnWarningBossComing(2f);
        Assert.True(Effect.WarningBoss!.ActiveSelf);
        // With game time stopped, the sign can come down only if its 2 s are counted in unscaled
        // time: still up at 1.9 s, gone at 2.1 s.
        _level.Engine.Time.TimeScale = 0f;
        _level.RunSeconds(1.9f);
        Assert.True(Effect.WarningBoss.ActiveSelf);
        _level.RunSeconds(0.2f);
        Assert.False(Effect.WarningBoss.ActiveSelf);
        Assert.False(Effect.imgEffectBlood!.GameObject.ActiveSelf);
        Assert.False(Effect.IsWarning);
    }

    [Fact]
    public void ARestartInsideTheWarningHidesItAndLeavesNoCall()
    {
        Play(MAP_TYPES.GRAY_1, 9);
        // Taken before the warning, so calls the level already had waiting are not blamed on it.
        // The later check allows fewer, since some of those may have run meanwhile.
        int pending = _level.Engine.Delayed.Count;
        Hud.OnWarningBossComing(2f);
        _level.RunSeconds(1f);
        Hud.OnRestartGame();
        Assert.False(Effect.WarningBoss!.ActiveSelf);
        Assert.False(Effect.imgEffectBlood!.GameObject.ActiveSelf);
        Assert.False(Effect.IsWarning);
        _level.RunFrames(1);
        Assert.True(_level.Engine.Delayed.Count <= pending);

        // Nothing fires later: a new warning's sign stays up until its own end.
        Hud.OnWarningBossComing(2f);
        // The first warning's end would have fallen about 1 s into this one. At 1.5 s a leftover
        // call would already have hidden the sign, while the new warning's own end is still 0.5 s
        // away.
        _level.RunSeconds(1.5f);
        Assert.True(Effect.WarningBoss.ActiveSelf);
    }
}
