/*
 * Loads the weapon range scene in a headless engine and steps it frame by frame while its driver
 * works through the weapons by itself. The tests never fire; they read the hit counters of the
 * driver's two dummies. Scenes are registered in the constructor, since they are loaded by name.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Desktop.Dev;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform;
using Kettrow.Scenes;

namespace Kettrow.Tests.Desktop;

/// <summary>The weapon range run headless: it opens the level, works through the three weapons and saves nothing.</summary>
public sealed class WeaponRangeSceneTests : GameTest
{
    private readonly Engine _engine;

    public WeaponRangeSceneTests()
    {
        _engine = Engine;
        GameScenes.Register(_engine);
        Kettrow.Desktop.DesktopScenes.Register(_engine);
    }

    [Fact]
    public void TheRangeStrikesBurnsAndShocksBothDummiesWithABoltBetweenThem()
    {
        _engine.Scenes.LoadScene(WeaponRangeScene.Name);
        _engine.StepFrames(430);

        Assert.Equal(ScenesName.GamePlay, _engine.Scenes.ActiveScene.Name);
        Assert.Equal(GAME_STATE.PLAYING, GameManager.Instance!.gameState);
        var driver = _engine.FindObjectOfType<WeaponRangeDriver>()!;
        var near = driver.Near!;
        var far = driver.Far!;
        Assert.True(near.Strikes > 0);
        Assert.True(near.Burns > 0 && far.Burns > 0);
        Assert.True(near.Shocks > 0 && far.Shocks > 0);
        Assert.Equal(PLAYER_ARMS.THUNDER_GUN, PlayerController.Instance!.playerArms);
        Assert.True(LightningBoltManager.Instance!.ListLightningBoltCount > 0);

        // The guns are the range's own: granted in memory, not written to the save.
        var saved = DataManager.OnLoadDataPlayerGun();
        // Reads the stored guns back while the thunder gun is in the player's hands, so a grant
        // that leaked into the save would show.
        Assert.DoesNotContain(PLAYER_ARMS.FIRE_GUN, saved.ListGunType);
        Assert.DoesNotContain(PLAYER_ARMS.THUNDER_GUN, saved.ListGunType);
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Level == Kettrow.Platform.Logging.LogLevel.Error);
    }

    [Fact]
    public void TheBowAndEachProjectileGunStrikeTheDummiesInTheirTurn()
    {
        _engine.Scenes.LoadScene(WeaponRangeScene.Name);
        _engine.StepFrames(200);
        var driver = _engine.FindObjectOfType<WeaponRangeDriver>()!;
        var struck = new Dictionary<PLAYER_ARMS, int>();
        // Ends early once the sword comes round again after another weapon has been counted; the
        // count keeps a start on the sword from ending it at once. The 1600 frames bound a driver
        // that never gets there.
        for (int frame = 0; frame < 1600 && !(driver.Current.Arm == PLAYER_ARMS.SWORD && struck.Count > 1); frame++)
        {
            // Read before the step, so hits in the frame that changes weapons go to the one held
            // before it.
            var arm = driver.Current.Arm;
            int before = driver.Near!.Strikes + driver.Far!.Strikes;
            _engine.StepFrames(1);
            struck[arm] = struck.GetValueOrDefault(arm) + (driver.Near.Strikes + driver.Far.Strikes - before);
        }

        foreach (var arm in new[] { PLAYER_ARMS.BOW, PLAYER_ARMS.SHOTGUN, PLAYER_ARMS.AWM_GUN, PLAYER_ARMS.BAZOOKA })
        {
            Assert.True(struck.GetValueOrDefault(arm) > 0, $"{arm} struck nothing: " + string.Join(", ", struck.Select(p => $"{p.Key}={p.Value}")));
        }

        Assert.DoesNotContain(_engine.Log.Entries, e => e.Level == Kettrow.Platform.Logging.LogLevel.Error);
    }
}
