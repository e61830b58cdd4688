/*
 * Covers what the hero does when he uses an item, changes weapon or fires. The constructor fixes
 * his speed at 2.5, the base of the expected bonuses and penalties, and puts a silent backend
 * under a new SoundManager so that sounds can be counted by clip. Weapon tests call
 * OnChangePlayerArms and step frames until the body plays the new weapon's idle clip, whose name
 * comes from WeaponTable. Shot tests put a recording bullet manager in place before firing, then
 * read the kind, angle and side of each shot.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;
using Kettrow.Tests.Hero.Weapons;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Player;

/// <summary>Items and their buffs, the suit, the weapon change with its delays and penalties, and the projectile guns' shots.</summary>
public sealed class WeaponChangeTests : IDisposable
{
    private readonly LevelTest _level = new();
    private readonly PlayerController _hero;
    private readonly SilentAudioBackend _audio = new();

    public WeaponChangeTests()
    {
        _level.Open(MAP_TYPES.GRAY_1, 2);
        _hero = _level.StartPlaying(100f);
        // A round base for the sums below: half of it is the 1.25 that the speed item adds and the
        // suit takes away.
        _hero.modelPlayer.speed.set(2.5f);
        _level.Engine.Services.Set<IAudioBackend>(_audio);
        var sound = new GameObject("Sound");
        sound.AddComponent<AudioResource>();
        sound.AddComponent<SoundManager>();
        _level.RunFrames(1);
        _audio.Stop();
    }

    public void Dispose() => _level.Dispose();

    private SkeletonAnimation Body => _hero.playerAnimation!.skeletonAnimationBody!;

    private int Played(string clip) => _audio.OneShots.Count(s => s.Clip == clip);

    private static string WeaponIdle(PLAYER_ARMS arm) => WeaponTable.TryGet(arm, out var clips) ? clips.Idle : "";

    /// <summary>Frames until the body idles with the new weapon; the clips seen on the way, from the current one.</summary>
    private List<string?> RunUntilTakenUp(PLAYER_ARMS arm)
    {
        // The current clip goes in first, because the change starts its drop clip within the call,
        // before any frame is run.
        var seen = new List<string?> { Body.AnimationName };
        // The limit of 200 frames turns a change that never finishes into a failed check instead
        // of an endless loop.
        for (int frame = 0; frame < 200 && Body.AnimationName != WeaponIdle(arm); frame++)
        {
            _level.RunFrames(1);
            // A clip is added again for each frame it plays, so a caller that wants the sequence
            // has to fold the repeats.
            seen.Add(Body.AnimationName);
        }

        Assert.Equal(WeaponIdle(arm), Body.AnimationName);
        return seen;
    }

    /// <summary>
    /// Counts the whole log, so a test that expects a new error has to compare with a count taken
    /// beforehand.
    /// </summary>
    private int Errors => _level.Engine.Log.Entries.Count(e => e.Level == LogLevel.Error);

    [Fact]
    public void SwordToBowDropsTheSwordThenTakesUpTheBowAndSoundsAtTwoTenthsOfScaledTime()
    {
        _hero.OnChangePlayerArms(PLAYER_ARMS.BOW);
        // The weapon in hand changes at once, while the body is still dropping the old one. Code
        // that reads playerArms is therefore ahead of the picture.
        Assert.Equal(PLAYER_ARMS.BOW, _hero.playerArms);
        Assert.Equal(PlayerAnimationName.body_drop_sword, Body.AnimationName);

        // Paused, the 0.2 s stand still.
        _level.Engine.Time.TimeScale = 0f;
        _level.RunFrames(40);
        Assert.Equal(0, Played(SoundName.ChangeWp));
        _level.Engine.Time.TimeScale = 1f;

        // Seven frames fall short of the 0.2 s and two more pass it. The 40 paused frames must not
        // have used up any of the delay.
        _level.RunFrames(7);
        Assert.Equal(0, Played(SoundName.ChangeWp));
        _level.RunFrames(2);
        Assert.Equal(1, Played(SoundName.ChangeWp));
        Assert.Equal(0, Played(SoundName.ChangeKarana));

        var seen = RunUntilTakenUp(PLAYER_ARMS.BOW);
        // Distinct folds the repeated frames and leaves the three clips in the order they were
        // first seen.
        Assert.Equal([PlayerAnimationName.body_drop_sword, PlayerAnimationName.body_use_bow, WeaponIdle(PLAYER_ARMS.BOW)], seen.Distinct());
        Assert.Equal(PLAYER_BODY_STATE.IDE_RIGHT, _hero.playerBodyState);
    }

    [Fact]
    public void BackToTheSwordSoundsTheKatana()
    {
        _hero.OnChangePlayerArms(PLAYER_ARMS.AK47);
        // Two seconds let the first change finish, so the way back starts from a weapon that is
        // fully taken up.
        _level.RunSeconds(2f);
        _hero.OnChangePlayerArms(PLAYER_ARMS.SWORD);
        _level.RunSeconds(0.3f);
        Assert.Equal(1, Played(SoundName.ChangeKarana));
        Assert.Equal(PLAYER_ARMS.SWORD, _hero.playerArms);
    }

    /// <summary>
    /// The penalties are shares of the speed of 2.5: 20% for the bazooka, 15% for the AWM, 10% for
    /// the gatling, 5% for the fire gun and none for the pistol.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.BAZOOKA, -0.5f)]
    [InlineData(PLAYER_ARMS.AWM_GUN, -0.375f)]
    [InlineData(PLAYER_ARMS.GATLING_GUN, -0.25f)]
    [InlineData(PLAYER_ARMS.FIRE_GUN, -0.125f)]
    [InlineData(PLAYER_ARMS.PISTOL, 0f)]
    public void TheNewWeaponsPenaltyAppliesWhenItIsTakenUp(PLAYER_ARMS arm, float penalty)
    {
        _hero.OnChangePlayerArms(arm);
        // Right after the call the hero still moves at full speed. The penalty waits until the new
        // weapon's idle clip begins.
        Assert.Equal(0f, _hero.deltaSpeedArm);
        RunUntilTakenUp(arm);

        Assert.Equal(penalty, _hero.deltaSpeedArm, 5);
    }

    [Fact]
    public void AskingForTheWeaponInHandDoesNothing()
    {
        string? clip = Body.AnimationName;
        // Taken before the call so that a sound or a change queued by it would show as an extra
        // entry.
        int pending = _level.Engine.Delayed.Count;
        _hero.isAttackRight = true;

        _hero.OnChangePlayerArms(PLAYER_ARMS.SWORD);
        // The request still stands, so the call has not interrupted an attack with the weapon
        // already held.
        Assert.True(_hero.isAttackRight);

        // A request left standing would be swung by the HUD.
        _hero.isAttackRight = false;
        _level.RunSeconds(1f);

        Assert.Equal(clip, Body.AnimationName);
        Assert.Empty(_audio.OneShots);
        // At most, and not equal, since calls that were already waiting may have run out during
        // the second.
        Assert.True(_level.Engine.Delayed.Count <= pending);
    }

    [Fact]
    public void TheSuitOnlySwapsSwordAndGatling()
    {
        _hero.playerSkin = PLAYER_SKIN.IRON;
        _hero.playerArms = PLAYER_ARMS.SWORD;

        // From the sword, a gun the suit does not have still brings out the gatling. No frame is
        // run before the sound is counted, so the suit swaps without the normal skin's delay.
        _hero.OnChangePlayerArms(PLAYER_ARMS.AWM_GUN);
        Assert.Equal(PLAYER_ARMS.GATLING_GUN, _hero.playerArms);
        Assert.Equal(1, Played(SoundName.ChangeWp));

        // With the gatling already out, asking for another gun changes nothing, and the sound
        // count stays at 1.
        _hero.OnChangePlayerArms(PLAYER_ARMS.AK47);
        Assert.Equal(PLAYER_ARMS.GATLING_GUN, _hero.playerArms);
        Assert.Equal(1, Played(SoundName.ChangeWp));

        _hero.OnChangePlayerArms(PLAYER_ARMS.SWORD);
        Assert.Equal(PLAYER_ARMS.SWORD, _hero.playerArms);
        Assert.Equal(1, Played(SoundName.ChangeKarana));
    }

    [Fact]
    public void TwoSpeedPickupsGiveSixtySecondsAtHalfAgainNotDouble()
    {
        _hero.OnUseItem(ITEM_TYPE.SHOE_SPEED, PlayerController.PickupItemSeconds);
        _hero.OnUseItem(ITEM_TYPE.SHOE_SPEED, PlayerController.PickupItemSeconds);
        Assert.True(_hero.isShoesSpeed);
        // Each pickup adds 30 s to the time left, but the bonus is set and not summed: it stays at
        // half of 2.5, which is 1.25, and does not reach 2.5.
        Assert.Equal(60f, _hero.countShoesSpeed);
        Assert.Equal(1.25f, _hero.modelPlayer.deltaSpeedItem.get(), 5);
        Assert.Equal(2, Played(SoundName.UseSpeed));

        // At 59 s the buff still runs and at 60.5 s it is over, which brackets the 60.
        _level.RunSeconds(59f);
        Assert.True(_hero.isShoesSpeed);
        _level.RunSeconds(1.5f);
        Assert.False(_hero.isShoesSpeed);
        Assert.Equal(0f, _hero.modelPlayer.deltaSpeedItem.get());
    }

    [Fact]
    public void EachHudUseGivesSixtySeconds()
    {
        _hero.modelPlayer.strong.set(3f);
        _hero.OnUseItem(ITEM_TYPE.POWER_DRINK, PlayerController.HudItemSeconds);
        Assert.Equal(60f, _hero.countPowerDrink);
        _hero.OnUseItem(ITEM_TYPE.POWER_DRINK, PlayerController.HudItemSeconds);
        Assert.Equal(120f, _hero.countPowerDrink);
        // The time adds up with each use but the strength does not: ten times the base of 3 is 30,
        // and a second use does not make it 60.
        Assert.Equal(30f, _hero.modelPlayer.deltaStrong.get(), 5);
        Assert.Equal(2, Played(SoundName.UseStrong));
    }

    [Fact]
    public void IronGivesDoubleHpAsArmourTheGatlingAndHalfTheSpeedOff()
    {
        _hero.OnUseItem(ITEM_TYPE.IRON, PlayerController.HudItemSeconds);
        Assert.Equal(PLAYER_SKIN.IRON, _hero.playerSkin);
        // Twice the hero's maximum of 100 HP.
        Assert.Equal(200f, _hero.maxPlayerHPIron);
        Assert.Equal(200f, _hero.currentPlayerHPIron);
        Assert.Equal(PLAYER_ARMS.GATLING_GUN, _hero.playerArms);
        // Half of the speed of 2.5, applied within the call and not when the arrival ends.
        Assert.Equal(-1.25f, _hero.deltaSpeedArm, 5);
        Assert.Equal(PLAYER_BODY_STATE.CHANGE_SKIN, _hero.playerBodyState);
        Assert.Equal(1, Played(SoundName.UseIronMan));

        // Out of the suit: the sword again, and no penalty.
        _hero.OnChangePlayerSkin(PLAYER_SKIN.NONE);
        Assert.Equal(PLAYER_ARMS.SWORD, _hero.playerArms);
        Assert.Equal(0f, _hero.deltaSpeedArm);
    }

    [Fact]
    public void TheBloodBoxFillsTheShownSkinsHp()
    {
        _hero.modelPlayer.hp.set(30f);
        _hero.OnUseItem(ITEM_TYPE.BLOOD_BOX, PlayerController.PickupItemSeconds);
        Assert.Equal(100f, _hero.modelPlayer.hp.get());

        _hero.OnUseItem(ITEM_TYPE.IRON, PlayerController.HudItemSeconds);
        // Both values are lowered so that the box has to choose. In the suit it fills the armour
        // from 20 to 200 and leaves the hero's own HP at 30. It works during the arrival too, as
        // no frame has run since the suit was put on.
        _hero.currentPlayerHPIron = 20f;
        _hero.modelPlayer.hp.set(30f);
        _hero.OnUseItem(ITEM_TYPE.BLOOD_BOX, PlayerController.HudItemSeconds);
        Assert.Equal(200f, _hero.currentPlayerHPIron);
        Assert.Equal(30f, _hero.modelPlayer.hp.get());
        Assert.Equal(2, Played(SoundName.UseHP));
    }

    [Fact]
    public void TheShotgunFiresThreePelletsAtMinusFiveZeroAndFiveDegrees()
    {
        var bullets = RecordingBulletManager.InPlaceOfTheScenes();
        // The gun must be owned before it fires, because its bullet record comes from the manager.
        // Without it the shot is refused with an error.
        Assert.True(_level.Gm!.OnAddNewArm(PLAYER_ARMS.SHOTGUN));
        _hero.playerArms = PLAYER_ARMS.SHOTGUN;
        // The body's state decides the side, so ATTACK_LEFT makes each pellet's launch flag false.
        _hero.playerBodyState = PLAYER_BODY_STATE.ATTACK_LEFT;

        _hero.OnCreateBullet(new Vector2(-1f, 0.3f));

        Assert.Equal([-5f, 0f, 5f], bullets.Shots.Select(s => s.Angle));
        Assert.All(bullets.Shots, s =>
        {
            Assert.Equal(BULLET_TYPE.GUN, s.Type);
            Assert.Equal(PLAYER_ARMS.SHOTGUN, s.Arm);
            // Every pellet must carry the manager's own record for the gun, the same object and
            // not one with equal values.
            Assert.Same(_level.Gm.OnGetModelBullet(PLAYER_ARMS.SHOTGUN), s.Model);
            Assert.Equal([false], s.Bullet.Fired);
        });
    }

    [Theory]
    [InlineData(PLAYER_ARMS.BOW, BULLET_TYPE.BOW, PLAYER_BODY_STATE.ATTACK_RIGHT, true)]
    [InlineData(PLAYER_ARMS.AWM_GUN, BULLET_TYPE.AWM_GUN, PLAYER_BODY_STATE.ATTACK_RIGHT, true)]
    [InlineData(PLAYER_ARMS.BAZOOKA, BULLET_TYPE.BAZOOKA_GUN, PLAYER_BODY_STATE.ATTACK_LEFT, false)]
    [InlineData(PLAYER_ARMS.AK47, BULLET_TYPE.GUN, PLAYER_BODY_STATE.ATTACK_RIGHT, true)]
    [InlineData(PLAYER_ARMS.PISTOL, BULLET_TYPE.GUN, PLAYER_BODY_STATE.IDE_RIGHT, null)]
    public void EachProjectileGunFiresItsKindToTheAttackSide(PLAYER_ARMS arm, BULLET_TYPE kind, PLAYER_BODY_STATE body, bool? right)
    {
        var bullets = RecordingBulletManager.InPlaceOfTheScenes();
        _level.Gm!.OnAddNewArm(arm);
        _hero.playerArms = arm;
        _hero.playerBodyState = body;

        _hero.OnCreateBullet(Vector2.Zero);

        var shot = Assert.Single(bullets.Shots);
        Assert.Equal(kind, shot.Type);
        Assert.Equal(0f, shot.Angle);
        // A null row expects an empty list: in an idle state the bullet is still created, but it
        // is not launched to either side.
        Assert.Equal(right is { } r ? [r] : [], shot.Bullet.Fired);
    }

    [Fact]
    public void TheSuitsGatlingFiresWithTheDefaultRecordAndNeedsNoOwnedGun()
    {
        var bullets = RecordingBulletManager.InPlaceOfTheScenes();
        _hero.playerArms = PLAYER_ARMS.GATLING_GUN;
        _hero.playerBodyState = PLAYER_BODY_STATE.ATTACK_RIGHT;

        // No gun is added first, on purpose: the suit's shot takes its damage from the default
        // record, so an empty arsenal must not log an error.
        _hero.OnCreateBulletIron(Vector2.Zero);

        var shot = Assert.Single(bullets.Shots);
        Assert.Equal(DataManager.OnGetModelGunDefault(PLAYER_ARMS.GATLING_GUN)!.modelBullet.damage, shot.Model.damage);
        Assert.Equal([true], shot.Bullet.Fired);
        Assert.Equal(0, Errors);
    }

    [Theory]
    [InlineData(PLAYER_ARMS.SHOTGUN)]
    [InlineData(PLAYER_ARMS.FIRE_GUN)]
    [InlineData(PLAYER_ARMS.THUNDER_GUN)]
    public void AnArmThatIsNotOwnedDoesNothingAndLogsOneError(PLAYER_ARMS arm)
    {
        var bullets = RecordingBulletManager.InPlaceOfTheScenes();
        // A zombie stands to the right, on the attack side, so that a flame or a shock that went
        // off anyway would have someone to mark.
        var zombie = WeaponRange.Zombie(new Vector2(1.5f, 0f));
        _hero.playerArms = arm;
        _hero.playerBodyState = PLAYER_BODY_STATE.ATTACK_RIGHT;
        int before = Errors;

        // The fire gun and the thunder gun each have their own way in, while the shotgun goes
        // through the shared bullet call. Each must check ownership for itself.
        switch (arm)
        {
            case PLAYER_ARMS.FIRE_GUN:
                _hero.OnBurningMonster(new Vector2(0.6f, 0.2f));
                break;
            case PLAYER_ARMS.THUNDER_GUN:
                _hero.OnDisChargingMonster(new Vector2(0.8f, 0.3f));
                break;
            default:
                _hero.OnCreateBullet(new Vector2(0.8f, 0.3f));
                break;
        }

        // Two frames give an effect that was started by mistake time to show, and a repeated error
        // time to be logged.
        _level.RunFrames(2);
        Assert.Equal(before + 1, Errors);
        Assert.Empty(bullets.Shots);
        Assert.False(_hero.playerFireGun!.GameObject.ActiveSelf);
        Assert.False(_hero.playerThunderGun!.GameObject.ActiveSelf);
        Assert.Empty(zombie.Burns);
        Assert.Empty(zombie.Shocks);
    }
}
