/*
 * Plays the weapons tab's animated hero through its calls and checks which skeleton animations
 * start and which clips sound. The constructor puts the silent audio backend in place before the
 * sound objects, opens the home screen on the weapons tab, and starts filling the shared list of
 * animation names only after that. Each test makes its calls, steps the engine by a chosen time,
 * and compares the list or the clip counts, so the step lengths are part of what is tested.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Objects;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Home;

namespace Kettrow.Tests.Shop;

/// <summary>The menus' hero on the weapons tab's stage: attacks, arm switches, the upgrade effect and shot sounds.</summary>
public sealed class PlayerUIAnimationTests : HomeFixture
{
    private readonly SilentAudioBackend _audio = new();
    private readonly List<string> _started = [];

    public PlayerUIAnimationTests()
    {
        Engine.Services.Set<IAudioBackend>(_audio);
        var sound = new GameObject("Sound");
        sound.AddComponent<AudioResource>();
        sound.AddComponent<SoundManager>();
        OpenHome();
        Home.equipPanel!.OnShow(FocusPanel.WEAPON);
        // Three seconds pass before the hook below is attached, so animations started by opening
        // the tab stay out of the list.
        Engine.StepSeconds(3f);
        Preview.skeletonBody!.State.Start += e => _started.Add(e.Name);
        _audio.Stop();
    }

    private PlayerUIAnimation Preview => Home.equipPanel!.weaponPanel!.playerAnimation!;

    private int Played(string clip) => _audio.OneShots.Count(s => s.Clip == clip);

    [Fact]
    public void TheSniperAimsThenFiresHalfASecondLaterAndACallMeanwhileIsIgnored()
    {
        Preview.OnPlayAnimation(PLAYER_ARMS.AWM_GUN);
        Engine.StepFrames(1);
        Assert.Equal(["aim_awp"], _started);
        Assert.True(Preview.isPreviewAttack);

        // The sword call lands 0.3 seconds in, before the half-second shot. By about 0.65 seconds
        // the shot has started, and no sword name may have slipped into the list.
        Engine.StepSeconds(0.3f);
        Preview.OnPlayAnimation(PLAYER_ARMS.SWORD);
        Engine.StepSeconds(0.35f);
        Assert.Equal(["aim_awp", "atk_awp"], _started);
        Engine.StepSeconds(1f);
        Assert.Equal(["aim_awp", "atk_awp", "idle_awp"], _started);
        Assert.False(Preview.isPreviewAttack);
        Assert.Equal(PLAYER_ARMS.AWM_GUN, Preview.playerArm);

        Preview.OnPlayAnimation(PLAYER_ARMS.BOW);
        Engine.StepFrames(1);
        Assert.Equal("atk_bow", _started[^1]);
    }

    [Theory]
    [InlineData(PLAYER_ARMS.NONE, PLAYER_ARMS.BOW, "drop", "use_bow", "idle_bow")]
    [InlineData(PLAYER_ARMS.SHOTGUN, PLAYER_ARMS.SWORD, "drop_shotgun", "use", "idle")]
    [InlineData(PLAYER_ARMS.SWORD, PLAYER_ARMS.SHOTGUN, "drop", "use_shortgun", "idle_shotgun")]
    public void ASwitchPutsTheOldArmAwayAndTakesTheNewOneOut(PLAYER_ARMS from, PLAYER_ARMS to, string drop, string use, string idle)
    {
        Preview.OnUseNewArm(from, to);
        Engine.StepSeconds(1.2f);
        Assert.Equal([drop, use, idle], _started);
        // The arm still reads SWORD even for NONE to BOW, so a switch must not leave its new arm
        // here.
        Assert.Equal(PLAYER_ARMS.SWORD, Preview.playerArm);
    }

    [Fact]
    public void ThreeEffectCallsPlayOneEffectWithOneHealSoundAndALaterCallPlaysAgain()
    {
        Preview.OnPlayAnimationHP();
        Preview.OnPlayAnimationSpeed();
        Engine.StepFrames(2);
        // The third call comes two frames later, while the effect still runs, so it must not
        // restart it or sound again.
        Preview.OnPlayAnimationStrong();
        Assert.True(Preview.skeletonItem!.GameObject.ActiveSelf);
        Engine.StepSeconds(UpgradeEffectSkeleton.Seconds + 0.2f);
        Assert.False(Preview.skeletonItem.GameObject.ActiveSelf);
        Assert.Equal(1, Played(SoundName.UseHP));

        Preview.OnPlayAnimationHP();
        Engine.StepFrames(2);
        Assert.Equal(2, Played(SoundName.UseHP));
    }

    [Theory]
    [InlineData(PLAYER_ARMS.DUAL_PISTOL, SoundName.Pistol)]
    [InlineData(PLAYER_ARMS.SWORD, SoundName.Katana)]
    [InlineData(PLAYER_ARMS.AK47, SoundName.AK47)]
    public void TheShotSoundFollowsTheLastAttackPreviewsArm(PLAYER_ARMS arm, string sound)
    {
        Preview.OnPlayAnimation(arm);
        Engine.StepSeconds(0.6f);
        Assert.True(Played(sound) >= 1);
    }

    [Fact]
    public void AfterAnAttackOfNoArmAnAttackEventPlaysNothing()
    {
        Preview.OnPlayAnimation(PLAYER_ARMS.NONE);
        Preview.OnUseNewArm(PLAYER_ARMS.SWORD, PLAYER_ARMS.PISTOL);
        Engine.StepSeconds(1f);
        // The attack is started on the skeleton itself. The switch to PISTOL must not supply a
        // sound, because the last attack preview was of NONE.
        Preview.skeletonBody!.SetAnimation(0, "atk1", false);
        Engine.StepSeconds(0.4f);
        Assert.Empty(_audio.OneShots);
    }
}
