/*
 * Checks which clip the body and leg skeletons play for a given weapon and state, and what follows
 * when a clip ends. The constructor opens a level and lets the hero's entry finish, so tests begin
 * from a standing hero. Most then set the weapon, load its ammo into the HUD and request a body
 * state, in that order, because an attack looks at both. Later steps run time forward so that clip
 * endings can chain strikes, take up a new weapon, raise events or return the hero to idle.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level.Hud;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Tests.Level.Hud;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Player;

/// <summary>The normal skin's clips by state and weapon, its callbacks, the sword's combo and the weapon in hand.</summary>
public sealed class PlayerAnimationTests : IDisposable
{
    private readonly LevelTest _level = new();
    private readonly PlayerController _hero;
    private readonly PlayerAnimation _anim;
    private readonly GamePlayUIHandle _hud;

    public PlayerAnimationTests()
    {
        _level.Open(MAP_TYPES.GRAY_1, 2);
        _hero = _level.StartPlaying(100f);
        _anim = _hero.playerAnimation!;
        _hud = GamePlayUIHandle.Instance!;
    }

    public void Dispose() => _level.Dispose();

    private SkeletonAnimation Body => _anim.skeletonAnimationBody!;

    private SkeletonAnimation Legs => _anim.skeletonAnimationLeg!;

    [Theory]
    [InlineData(PLAYER_ARMS.SWORD, PLAYER_BODY_STATE.IDE_LEFT, "idle", true)]
    [InlineData(PLAYER_ARMS.SWORD, PLAYER_BODY_STATE.ATTACK_RIGHT, "hit1", false)]
    [InlineData(PLAYER_ARMS.SWORD, PLAYER_BODY_STATE.ATTACK_LEFT, "hit1", true)]
    [InlineData(PLAYER_ARMS.BOW, PLAYER_BODY_STATE.ATTACK_RIGHT, "atk_bow", false)]
    [InlineData(PLAYER_ARMS.PISTOL, PLAYER_BODY_STATE.IDE_RIGHT, "idle1", false)]
    [InlineData(PLAYER_ARMS.PISTOL, PLAYER_BODY_STATE.ATTACK_LEFT, "atk1", true)]
    [InlineData(PLAYER_ARMS.DUAL_PISTOL, PLAYER_BODY_STATE.ATTACK_RIGHT, "atk_2pistol_down", false)]
    [InlineData(PLAYER_ARMS.AK47, PLAYER_BODY_STATE.ATTACK_RIGHT, "atk_ak47", false)]
    [InlineData(PLAYER_ARMS.SHOTGUN, PLAYER_BODY_STATE.IDE_LEFT, "idle_shotgun", true)]
    [InlineData(PLAYER_ARMS.GATLING_GUN, PLAYER_BODY_STATE.ATTACK_RIGHT, "atk_gatling", false)]
    [InlineData(PLAYER_ARMS.AWM_GUN, PLAYER_BODY_STATE.ATTACK_RIGHT, "aim_awp", false)]
    [InlineData(PLAYER_ARMS.BAZOOKA, PLAYER_BODY_STATE.IDE_RIGHT, "idle_bazoka", false)]
    [InlineData(PLAYER_ARMS.FIRE_GUN, PLAYER_BODY_STATE.ATTACK_RIGHT, "atk_firegun", false)]
    [InlineData(PLAYER_ARMS.THUNDER_GUN, PLAYER_BODY_STATE.ATTACK_LEFT, "atk_thundergun", true)]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, PLAYER_BODY_STATE.ATTACK_RIGHT, "atk_laser", false)]
    public void EachStateAndWeaponPlaysItsClip(PLAYER_ARMS arm, PLAYER_BODY_STATE state, string clip, bool mirrored)
    {
        _hero.playerArms = arm;
        // Ten rounds are loaded before the state is set; a gun without ammo would drop straight to
        // its idle clip and the attack rows would fail.
        _hud.LoadGun(arm, 10);
        _hero.OnSetAnimationBody(state);

        Assert.Equal(clip, Body.AnimationName);
        // Left states reuse the right-facing clip and mirror it, so the clip name is the same for
        // both sides.
        Assert.Equal(mirrored, Body.FlipX);
        Assert.Equal(HeroWeapons.SpriteOf(arm), Body.Skeleton.GetAttachment(HeroWeapons.HandSlot));
        // The "or" belongs to the state test alone, so this branch takes the sword's two attacks
        // and no other weapon. The sword strikes with the whole figure, so the legs play the same
        // clip as the body.
        if (arm == PLAYER_ARMS.SWORD && state is PLAYER_BODY_STATE.ATTACK_LEFT or PLAYER_BODY_STATE.ATTACK_RIGHT)
        {
            Assert.Equal("hit1", Legs.AnimationName);
        }
        else if (state is PLAYER_BODY_STATE.ATTACK_LEFT or PLAYER_BODY_STATE.ATTACK_RIGHT)
        {
            // A gun fires from the body alone; the legs stand facing the shot.
            Assert.Equal("idle", Legs.AnimationName);
            Assert.Equal(mirrored, Legs.FlipX);
        }
    }

    [Fact]
    public void TheHandsShowTheClipsWeaponTheSecondPistolAndTheBeam()
    {
        _hero.playerArms = PLAYER_ARMS.DUAL_PISTOL;
        _hud.LoadGun(PLAYER_ARMS.DUAL_PISTOL, 10);
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_RIGHT);
        // Only the pair of pistols fills the back hand here; the next weapon must empty it again,
        // or a pistol would stay visible beside the new gun.
        Assert.Equal(HeroWeapons.SpriteOf(PLAYER_ARMS.DUAL_PISTOL), Body.Skeleton.GetAttachment(HeroWeapons.BackHandSlot));

        _hero.playerArms = PLAYER_ARMS.NUCLEAR_GUN;
        _hud.LoadGun(PLAYER_ARMS.NUCLEAR_GUN, 10);
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_RIGHT);
        Assert.Null(Body.Skeleton.GetAttachment(HeroWeapons.BackHandSlot));
        // The beam belongs to the attack and not to the weapon: it is absent in idle and appears
        // once the attack starts.
        Assert.Null(Body.Skeleton.GetAttachment(HeroWeapons.BeamSlot));
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.ATTACK_RIGHT);
        Assert.Equal(HeroWeapons.BeamSprite, Body.Skeleton.GetAttachment(HeroWeapons.BeamSlot));

        // A drop shows the weapon put away; its end takes up the one now in hand.
        _hero.playerArms = PLAYER_ARMS.AK47;
        // The weapon in hand is already the AK47 while the bazooka is being put away, so the
        // argument, not the hero's field, must choose the drop clip and the sprite.
        _anim.OnDropArm(PLAYER_ARMS.BAZOOKA);
        Assert.Equal("drop_bazoka", Body.AnimationName);
        Assert.Equal(HeroWeapons.SpriteOf(PLAYER_ARMS.BAZOOKA), Body.Skeleton.GetAttachment(HeroWeapons.HandSlot));
        // 0.35 s is enough for the drop clip to end, and its end starts the "use" clip of the
        // current weapon.
        _level.RunSeconds(0.35f);
        Assert.Equal("use_ak47", Body.AnimationName);
        Assert.Equal(HeroWeapons.SpriteOf(PLAYER_ARMS.AK47), Body.Skeleton.GetAttachment(HeroWeapons.HandSlot));
    }

    [Fact]
    public void WithoutAmmoAGunGoesBackToIdleAtOnce()
    {
        _hero.playerArms = PLAYER_ARMS.AK47;
        _hud.LoadGun(PLAYER_ARMS.AK47, 0);
        // The legs' state is written directly, without playing a clip, to give the body a side to
        // return to.
        _hero.playerLegState = PLAYER_LEG_STATE.IDE_RIGHT;
        _hero.isAttackRight = true;
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.ATTACK_RIGHT);

        Assert.Equal("idle_ak47", Body.AnimationName);
        Assert.Equal(PLAYER_BODY_STATE.IDE_RIGHT, _hero.playerBodyState);
        // The request must be cleared together with the state, so that the empty gun is not left
        // with an attack still pending.
        Assert.False(_hero.isAttackRight);
    }

    [Fact]
    public void AnEmptyAttackLeftUnderStunnedLegsEndsOnce()
    {
        // Stunned legs give the body nothing to follow; the left side must still leave its attack.
        _hero.playerArms = PLAYER_ARMS.BOW;
        _hud.LoadGun(PLAYER_ARMS.BOW, 0);
        // The stun goes on before the attack is asked for, so the fallback has to find its idle
        // side from the attack itself.
        _hero.OnSetAnimationLeg(PLAYER_LEG_STATE.STUN);
        _hero.isAttackLeft = true;
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.ATTACK_LEFT);

        Assert.Equal(PLAYER_BODY_STATE.IDE_LEFT, _hero.playerBodyState);
        Assert.Equal("idle_bow", Body.AnimationName);
    }

    [Fact]
    public void NoWeaponAndTheSwordsSkinChangeAreLoggedAndPlayNothing()
    {
        // Both refused requests are measured against this clip: they may write to the log but must
        // leave the animation as it was.
        string before = Body.AnimationName!;
        _hero.playerArms = PLAYER_ARMS.NONE;
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_RIGHT);
        Assert.True(_level.Engine.Log.Contains("No arm : NONE"));

        _hero.playerArms = PLAYER_ARMS.SWORD;
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.CHANGE_SKIN);
        Assert.True(_level.Engine.Log.Contains("No state: CHANGE_SKIN"));
        Assert.Equal(before, Body.AnimationName);
    }

    [Fact]
    public void TheClipAlreadyPlayingOnlyTurnsTheBody()
    {
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_RIGHT);
        // Ten frames move the track off its start, so a restarted clip would show as a changed
        // time or as a new track entry.
        _level.RunFrames(10);
        TrackEntry playing = Body.State.GetCurrent(0)!;
        float time = playing.TrackTime;

        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_LEFT);
        Assert.Same(playing, Body.State.GetCurrent(0));
        Assert.Equal(time, playing.TrackTime);
        Assert.True(Body.FlipX);
        Assert.True(_anim.isLeft);
    }

    [Fact]
    public void StunIsNeverMirrored()
    {
        // Body and legs face left first; the legs' mirror is then known to be on, and the stun has
        // to switch it off.
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_LEFT);
        _hero.OnSetAnimationLeg(PLAYER_LEG_STATE.IDE_LEFT);
        Assert.True(Legs.FlipX);
        _hero.OnSetAnimationLeg(PLAYER_LEG_STATE.STUN);
        Assert.Equal("stun", Legs.AnimationName);
        Assert.False(Legs.FlipX);
    }

    [Fact]
    public void SortingOrdersChangeOnlyWhenBothDiffer()
    {
        _anim.OnSetLayer(500, 500);
        // Only the legs' order differs here, so the whole call is ignored and 600 is dropped. A
        // caller that needs a change must pass two new values, as 700 and 650 below.
        _anim.OnSetLayer(500, 600);
        Assert.Equal((500, 500), (_anim.OnGetSortingLayerBody(), _anim.OnGetSortingLayerLeg()));
        _anim.OnSetLayer(700, 650);
        Assert.Equal((700, 650), (_anim.OnGetSortingLayerBody(), _anim.OnGetSortingLayerLeg()));
    }

    [Fact]
    public void TheEntryLandsOnTheOriginFacingRightAndStartsTheLevel()
    {
        // The fixture has already let the entry play out.
        Assert.Equal(Vector2.Zero, _hero.Transform.Position);
        Assert.Equal(PLAYER_BODY_STATE.IDE_RIGHT, _hero.playerBodyState);
        Assert.Equal(PLAYER_LEG_STATE.IDE_RIGHT, _hero.playerLegState);
        Assert.Equal("idle", Body.AnimationName);
        Assert.False(Body.FlipX);
        Assert.True(_hero.IsStarted);

        // He is moved away first, so that the return to the origin is the restart's doing. No
        // frame runs in between: clips and position change within the call.
        _hero.Transform.Position = new Vector2(3f, 1f);
        _anim.OnRestart();
        Assert.Equal("incom", Body.AnimationName);
        Assert.Equal("incom", Legs.AnimationName);
        Assert.Equal(Vector2.Zero, _hero.Transform.Position);
    }

    [Fact]
    public void DeathAndVictoryEachRaiseTheirEventOnce()
    {
        int over = 0, won = 0;
        _hero.playerGameOver += () => over++;
        _hero.playerGameWin += () => won++;

        _hero.OnSetStateGameOver();
        // Three seconds run past the end of the clip, so an event raised again afterwards would
        // push the count above 1.
        _level.RunSeconds(3f);
        Assert.Equal((1, 0), (over, won));

        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_RIGHT);
        // The defeat is undone by hand before the victory: the body goes back to idle and the game
        // back to playing. The final pair (1, 1) also shows that winning does not raise the defeat
        // event again.
        _level.SetState(GAME_STATE.PLAYING);
        _hero.OnSetStateGameWin();
        Assert.Equal("win", Body.AnimationName);
        _level.RunSeconds(3f);
        Assert.Equal((1, 1), (over, won));
    }

    /// <summary>
    /// The sword's strikes reached with taps (the HUD raises the count by one per tap during a strike) at the
    /// given seconds after the first strike began.
    /// </summary>
    [Theory]
    [InlineData(new float[0], new[] { "hit1" })]
    [InlineData(new[] { 0.3f }, new[] { "hit1", "hit2" })]
    [InlineData(new[] { 0.3f, 0.5f }, new[] { "hit1", "hit2", "hit3" })]
    [InlineData(new[] { 0.35f, 0.38f }, new[] { "hit1", "hit2", "hit3" })] // a count of 2 reached in "hit1"
    [InlineData(new[] { 0.01f, 0.02f }, new[] { "hit1" })] // two taps forgotten after 0.24 s, before "hit1" ends
    public void SwordCombo(float[] taps, string[] strikes)
    {
        var seen = new List<string>();
        // Listening begins before the first strike, so "hit1" itself is recorded. Idle clips land
        // in the list too and are filtered out by the "hit" prefix at the end.
        Body.State.Start += e => seen.Add(e.Name);
        _hero.isAttackRight = true;
        _hero.OnSetAnimationLeg(PLAYER_LEG_STATE.ATTACK_RIGHT);
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.ATTACK_RIGHT);
        float now = 0f;
        foreach (float tap in taps)
        {
            // Tap times count from the first strike, so only the gap is run: taps at 0.3 and 0.5
            // run 0.3 s and then 0.2 s.
            _level.RunSeconds(tap - now);
            now = tap;
            _hero.countAttackRight++;
        }

        // This lets the last strike finish, because the checks below expect the hero back in idle
        // with the attack over.
        _level.RunSeconds(1.5f);

        Assert.Equal(strikes, seen.Where(n => n.StartsWith("hit", StringComparison.Ordinal)));
        Assert.Equal("idle", Body.AnimationName);
        Assert.Equal(PLAYER_BODY_STATE.IDE_RIGHT, _hero.playerBodyState);
        Assert.Equal(PLAYER_LEG_STATE.IDE_RIGHT, _hero.playerLegState);
        Assert.False(_hero.isAttacking);
    }

    [Fact]
    public void TheAwmAimsThenFiresOnReleaseWithAmmo()
    {
        _hero.playerArms = PLAYER_ARMS.AWM_GUN;
        _hud.LoadGun(PLAYER_ARMS.AWM_GUN, 3);
        _hero.isAttackRight = true;
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.ATTACK_RIGHT);
        _level.RunSeconds(1f);
        // The aim is held for as long as the shot is not released; a full second does not fire it.
        Assert.Equal("aim_awp", Body.AnimationName);

        _hero.OnShootingAwmGun();
        Assert.Equal("atk_awp", Body.AnimationName);
        _level.RunSeconds(1f);
        Assert.Equal("idle_awp", Body.AnimationName);

        // With the magazine empty the release plays no shot and leaves the idle clip in place.
        _hud.LoadGun(PLAYER_ARMS.AWM_GUN, 0);
        _hero.OnShootingAwmGun();
        Assert.Equal("idle_awp", Body.AnimationName);
    }

    [Fact]
    public void APistolFiresOnceMorePerTapAndTheDualPistolsAlternate()
    {
        _hero.playerArms = PLAYER_ARMS.DUAL_PISTOL;
        _hud.LoadGun(PLAYER_ARMS.DUAL_PISTOL, 10);
        _hero.isAttackRight = true;
        _hero.OnSetAnimationBody(PLAYER_BODY_STATE.ATTACK_RIGHT);
        // One tap during the first shot asks for one more. The first shot plays
        // "atk_2pistol_down", its end uses up the tap, bringing the count from 1 to 0, and starts
        // "atk_2pistol_up"; with no tap left, that shot ends in idle.
        _hero.countAttackRight = 1;
        _level.RunSeconds(0.3f);
        Assert.Equal("atk_2pistol_up", Body.AnimationName);
        Assert.Equal(0, _hero.countAttackRight);
        _level.RunSeconds(0.3f);
        Assert.Equal("idle_2pistol", Body.AnimationName);
    }
}
