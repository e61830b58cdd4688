/*
 * Follows the iron suit from its arrival to its break, and checks how a win or a loss ends in it.
 * PutOn uses the item and runs past the arrival, after which a test attacks, takes hits or ends
 * the game through the hero and reads the suit's two skeletons, body and legs. Sounds are counted
 * on a silent backend, which is registered before the sound objects are created, and shots on a
 * recording manager that stands in for the scene's. The loss and win tests also count how often
 * the hero's events are raised.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Objects;
using Kettrow.Tests.Hero.Weapons;
using Kettrow.Tests.Level.Hud;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Player;

/// <summary>The iron suit: its arrival, clip tables, twin gatling, break, and how a loss or a win ends in it.</summary>
public sealed class PlayerIronAnimationTests : IDisposable
{
    private readonly LevelTest _level = new();
    private readonly PlayerController _hero;
    private readonly PlayerIronAnimation _iron;
    private readonly GamePlayUIHandle _hud;
    private readonly SilentAudioBackend _audio = new();

    public PlayerIronAnimationTests()
    {
        _level.Open(MAP_TYPES.GRAY_1, 2);
        _hero = _level.StartPlaying(100f);
        _iron = _hero.playerIronAnimation!;
        _hud = GamePlayUIHandle.Instance!;
        // The backend is in place before the sound objects exist, so what they play ends up in
        // _audio.
        _level.Engine.Services.Set<IAudioBackend>(_audio);
        var sound = new GameObject("Sound");
        sound.AddComponent<AudioResource>();
        sound.AddComponent<SoundManager>();
        _level.RunFrames(1);
        // Music is started by hand so that the end of a game can be told apart: LoopingClip keeps
        // this clip after a loss and is null after a win in the suit.
        SoundManager.Instance!.OnPlayBGM(PlayerController.MusicClip);
    }

    public void Dispose() => _level.Dispose();

    private SkeletonAnimation Body => _iron.skeletonAnimationBody!;

    private SkeletonAnimation Legs => _iron.skeletonAnimationLeg!;

    /// <summary>
    /// Nothing in this class clears the list, so the expected numbers are totals since the test
    /// began.
    /// </summary>
    private int Played(string clip) => _audio.OneShots.Count(s => s.Clip == clip);

    /// <summary>Into the suit, and through its arrival.</summary>
    private void PutOn()
    {
        _hero.OnUseItem(ITEM_TYPE.IRON, PlayerController.HudItemSeconds);
        // The 0.2 s on top carries the hero out of CHANGE_SKIN. A test that went on too early
        // would find its hits ignored.
        _level.RunSeconds(HeroSkeletons.IronIncomeSeconds + 0.2f);
        Assert.NotEqual(PLAYER_BODY_STATE.CHANGE_SKIN, _hero.playerBodyState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheArrivalBothHalvesFaceTheWayTheHeroFaced(bool left)
    {
        // Legs and body are turned before the suit goes on, since the suit has to take over the
        // side from them.
        _hero.OnSetAnimationLeg(left ? PLAYER_LEG_STATE.IDE_LEFT : PLAYER_LEG_STATE.IDE_RIGHT);
        _hero.OnSetAnimationBody(left ? PLAYER_BODY_STATE.IDE_LEFT : PLAYER_BODY_STATE.IDE_RIGHT);
        _hero.OnUseItem(ITEM_TYPE.IRON, PlayerController.HudItemSeconds);
        Assert.Equal("income", Body.AnimationName);
        Assert.Equal("income", Legs.AnimationName);
        // No frame has run yet, so the normal skin must be hidden within the call, or both figures
        // would be drawn at once.
        Assert.False(_hero.playerAnimation!.skeletonAnimationBody!.GameObject.ActiveInHierarchy);

        _level.RunSeconds(HeroSkeletons.IronIncomeSeconds + 0.2f);

        // The suit arrives with the gatling, hence its idle clip. Facing left is the same clip
        // mirrored by FlipX.
        Assert.Equal(("idle_gatling", left), (Body.AnimationName, Body.FlipX));
        Assert.Equal(("idle", left), (Legs.AnimationName, Legs.FlipX));
        var expected = left ? (PLAYER_BODY_STATE.IDE_LEFT, PLAYER_LEG_STATE.IDE_LEFT) : (PLAYER_BODY_STATE.IDE_RIGHT, PLAYER_LEG_STATE.IDE_RIGHT);
        Assert.Equal(expected, (_hero.playerBodyState, _hero.playerLegState));
    }

    /// <summary>
    /// A sword stroke moves the legs too, with "hit" on both halves, while gatling fire leaves them
    /// in "idle". States without a clip of their own, such as CHANGE_SKIN, fall back to the
    /// weapon's idle.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.SWORD, PLAYER_BODY_STATE.IDE_LEFT, "idle", true, "idle")]
    [InlineData(PLAYER_ARMS.SWORD, PLAYER_BODY_STATE.ATTACK_RIGHT, "hit", false, "hit")]
    [InlineData(PLAYER_ARMS.GATLING_GUN, PLAYER_BODY_STATE.IDE_LEFT, "idle_gatling", true, "idle")]
    [InlineData(PLAYER_ARMS.GATLING_GUN, PLAYER_BODY_STATE.ATTACK_LEFT, "atk", true, "idle")]
    [InlineData(PLAYER_ARMS.GATLING_GUN, PLAYER_BODY_STATE.DEAD, "die", false, "idle")]
    [InlineData(PLAYER_ARMS.AK47, PLAYER_BODY_STATE.ATTACK_RIGHT, "idle_gatling", false, "idle")] // not a suit weapon
    [InlineData(PLAYER_ARMS.GATLING_GUN, PLAYER_BODY_STATE.CHANGE_SKIN, "idle_gatling", false, "idle")]
    public void EachStateAndWeaponPlaysTheSuitsClip(PLAYER_ARMS arm, PLAYER_BODY_STATE state, string body, bool mirrored, string legs)
    {
        PutOn();
        // The field is set directly because OnChangePlayerArms would not accept an AK47 in the
        // suit, and that row could not be tested.
        _hero.playerArms = arm;
        _iron.OnSetAnimationBody(state, false);

        Assert.Equal((body, mirrored), (Body.AnimationName, Body.FlipX));
        Assert.Equal(legs, Legs.AnimationName);
        bool blade = Body.Skeleton.GetAttachment(HeroSkeletons.IronSwordSlot) != null;
        bool guns = Body.Skeleton.GetAttachment(HeroSkeletons.IronGunHighSlot) != null;
        // Comparing the two flags demands exactly one weapon on show: both drawn fails, and so
        // does neither.
        Assert.NotEqual(blade, guns);
    }

    [Theory]
    [InlineData(PLAYER_LEG_STATE.IDE_LEFT, "idle", true)]
    [InlineData(PLAYER_LEG_STATE.RUN_RIGHT, "run", false)]
    [InlineData(PLAYER_LEG_STATE.RUN_LEFT, "run", true)]
    [InlineData(PLAYER_LEG_STATE.STUN, "idle", false)] // the suit has no stun: the legs keep what they played
    [InlineData(PLAYER_LEG_STATE.ATTACK_RIGHT, "idle", false)]
    public void TheLegsPlayTheirClipAndNothingForStun(PLAYER_LEG_STATE state, string clip, bool mirrored)
    {
        PutOn();
        // The call goes through the hero and not the suit, so it also checks that he passes leg
        // states on to the skin he wears.
        _hero.OnSetAnimationLeg(state);
        Assert.Equal((clip, mirrored), (Legs.AnimationName, Legs.FlipX));
    }

    [Fact]
    public void TheGatlingFiresTwoBulletsPerEventLowerBarrelFirstAndSpendsNoAmmo()
    {
        PutOn();
        var bullets = RecordingBulletManager.InPlaceOfTheScenes();
        // Seven rounds are loaded only to be found untouched at the end.
        _hud.LoadGun(PLAYER_ARMS.GATLING_GUN, 7);
        // The request stays set until the test clears it, which keeps the firing clip looping.
        _hero.isAttackRight = true;
        _level.RunSeconds(1f);

        Assert.Equal("atk", Body.AnimationName);
        // Eight shots in the second mean at least four firing events, and an even total shows that
        // no barrel fired alone.
        Assert.True(bullets.Shots.Count >= 8, $"{bullets.Shots.Count} shots");
        Assert.Equal(0, bullets.Shots.Count % 2);
        float scale = _hero.Transform.LocalScale.X;
        for (int i = 0; i < bullets.Shots.Count; i += 2)
        {
            // Shots are recorded in firing order, so each even index is the lower barrel and the
            // next one the upper.
            var (lower, upper) = (bullets.Shots[i], bullets.Shots[i + 1]);
            Vector2 between = upper.StartPos - lower.StartPos;
            // The gap between the barrels grows with the hero's scale: at a scale of 0.5 it would
            // be 0.425 across and 0.135 up.
            Assert.Equal(0.85f * scale, between.X, 3);
            Assert.Equal(0.27f * scale, between.Y, 3);
            Assert.All(new[] { lower, upper }, s =>
            {
                Assert.Equal(PLAYER_ARMS.GATLING_GUN, s.Arm);
                // Fired lists the launches of one bullet, so a single true means launched once, to
                // the right.
                Assert.Equal([true], s.Bullet.Fired);
            });
        }

        Assert.Equal(7, _hud.OnGetNumberBullet(PLAYER_ARMS.GATLING_GUN));
        // The sound belongs to the event and not to the bullet: eight shots make four sounds.
        Assert.Equal(bullets.Shots.Count / 2, Played(SoundName.GatlingGun));

        // Let go: the loop ends at its next end, back in idle.
        _hero.isAttackRight = false;
        _level.RunSeconds(0.5f);
        Assert.Equal("idle_gatling", Body.AnimationName);
        Assert.Equal(PLAYER_BODY_STATE.IDE_RIGHT, _hero.playerBodyState);
    }

    [Fact]
    public void TheBladeStrikesOnceWithItsSoundAndEndsInIdle()
    {
        PutOn();
        // The suit starts with the gatling, so the blade must be taken up first and given time to
        // reach its idle.
        _hero.OnChangePlayerArms(PLAYER_ARMS.SWORD);
        _level.RunSeconds(0.5f);
        Assert.Equal("idle", Body.AnimationName);

        _hero.isAttackRight = true;
        _level.RunSeconds(0.1f);
        Assert.Equal(("hit", "hit"), (Body.AnimationName, Legs.AnimationName));
        // Releasing the request during the stroke keeps a second one from following, so the sound
        // count can be exactly 1. The full clip length then runs on top of the 0.1 s already
        // played.
        _hero.isAttackRight = false;
        _level.RunSeconds(HeroSkeletons.IronHitSeconds);

        Assert.Equal(1, Played(SoundName.Katana));
        Assert.Equal(("idle", "idle"), (Body.AnimationName, Legs.AnimationName));
        Assert.False(_hero.isAttacking);
    }

    [Fact]
    public void ABreakMidAttackEndsInIdleWithTheSwordInTheNormalSkin()
    {
        PutOn();
        _hero.isAttackRight = true;
        _level.RunSeconds(0.3f);
        Assert.Equal("atk", Body.AnimationName);

        // 1000 is far more than the armour holds, yet the hero's HP is still 100 below, because
        // the excess is lost. The break plays on the suit's own skeleton, so that must stay
        // visible until the clip ends.
        _hero.OnHit(1000f);
        Assert.Equal("die", Body.AnimationName);
        Assert.True(Body.GameObject.ActiveInHierarchy);
        _level.RunSeconds(HeroSkeletons.IronBreakSeconds + 0.2f);

        var normal = _hero.playerAnimation!.skeletonAnimationBody!;
        Assert.Equal(PLAYER_SKIN.NONE, _hero.playerSkin);
        Assert.Equal(PLAYER_ARMS.SWORD, _hero.playerArms);
        // The test never clears isAttackRight, so the break itself has to end the attack, or the
        // hero would come out of the suit still swinging.
        Assert.False(_hero.isAttacking);
        Assert.Equal(PLAYER_BODY_STATE.IDE_RIGHT, _hero.playerBodyState);
        Assert.Equal("idle", normal.AnimationName);
        Assert.True(normal.GameObject.ActiveInHierarchy);
        Assert.False(Body.GameObject.ActiveInHierarchy);
        Assert.False(Legs.GameObject.ActiveInHierarchy);
        Assert.Equal(100f, _hero.modelPlayer.hp.get());
        // After a break the item button works again, unlike after a loss, where it stays off.
        Assert.True(_hud.btnItem!.Enabled);
        Assert.Equal(1, Played(SoundName.Die));
    }

    [Fact]
    public void TheSuitsLegsStepWithTheirOwnFootsteps()
    {
        PutOn();
        _hero.OnSetAnimationLeg(PLAYER_LEG_STATE.RUN_RIGHT);
        _level.RunSeconds(1f);
        // Two steps are a lower bound, as the exact number depends on the clip's length. The zero
        // below shows that the normal skin's footsteps stay silent.
        Assert.True(Played(SoundName.IronFootStep) >= 2);
        Assert.Equal(0, Played(SoundName.FootStep));
    }

    /// <summary>A loss in the suit or during its break: one report, the music kept, no failure sound, the controls left locked.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameOverInTheSuitOrItsBreakRaisesOnce(bool duringBreak)
    {
        int over = 0;
        _hero.playerGameOver += () => over++;
        PutOn();
        if (duringBreak)
        {
            _hero.OnHit(1000f);
            // Only 0.2 s into the break, so the loss falls while the suit is still coming apart.
            _level.RunSeconds(0.2f);
            Assert.Equal("die", Body.AnimationName);
        }

        _hero.OnSetStateGameOver();
        // Three seconds leave time for a second, late report, which the count of 1 would expose.
        _level.RunSeconds(3f);

        Assert.Equal(1, over);
        Assert.Equal(GAME_STATE.GAMEOVER, _level.Gm!.gameState);
        Assert.Equal(0, Played(SoundName.GameFail));
        Assert.Equal(PlayerController.MusicClip, _audio.LoopingClip);
        Assert.False(_hud.btnItem!.Enabled);

        // Brought back into play without a replay (a resume after the loss), a second loss is not reported again.
        _hero.OnResum();
        _level.SetState(GAME_STATE.PLAYING);
        _hero.OnSetStateGameOver();
        _level.RunSeconds(3f);
        Assert.Equal(1, over);

        // A replay is a new attempt: its loss is reported again, once.
        _hero.OnRestartGame();
        _level.SetState(GAME_STATE.PLAYING);
        // The suit goes on again so that the second attempt is lost in it as well. The counter is
        // never reset, so one more report makes 2.
        PutOn();
        _hero.OnSetStateGameOver();
        _level.RunSeconds(3f);
        Assert.Equal(2, over);
    }

    [Fact]
    public void AWinDuringTheBreakPlaysTheNormalSkinsVictoryOnceShownAndRaisesOnce()
    {
        int won = 0;
        _hero.playerGameWin += () => won++;
        PutOn();
        _hero.OnHit(1000f);
        _level.RunSeconds(0.2f);
        _hero.OnSetStateGameWin();
        // Covers the rest of the break and two more seconds, so the normal skin is on show and has
        // had time to play its victory and report it.
        _level.RunSeconds(HeroSkeletons.IronBreakSeconds + 2f);

        var normal = _hero.playerAnimation!.skeletonAnimationBody!;
        Assert.True(normal.GameObject.ActiveInHierarchy);
        Assert.False(Body.GameObject.ActiveInHierarchy);
        Assert.Equal("win", normal.AnimationName);
        Assert.Equal(1, won);
    }

    [Fact]
    public void AWinInTheSuitStopsTheMusicSoundsTheVictoryAndRaisesOnce()
    {
        int won = 0;
        _hero.playerGameWin += () => won++;
        PutOn();
        _hero.OnSetStateGameWin();
        // Both halves change within the call, before a frame has run.
        Assert.Equal(("win", "win"), (Body.AnimationName, Legs.AnimationName));
        _level.RunSeconds(3f);

        Assert.Equal(1, won);
        Assert.Equal(1, Played(SoundName.GameWin));
        Assert.Null(_audio.LoopingClip);
    }
}
