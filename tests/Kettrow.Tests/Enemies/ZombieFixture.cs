using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Objects;
using Kettrow.Services;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Enemies;

/// <summary>A level in play with a recording wave driver, the sounds kept, and test zombies made on demand.</summary>
public sealed class ZombieFixture : LevelTest
{
    public RecordingWaves Waves { get; private set; } = null!;

    public PlayerController Player { get; private set; } = null!;

    public SilentAudioBackend Sounds => Audio;

    public GameAnalys Stats => GameAnalys.Instance!;

    public EffectManager Effects => EffectManager.Instance!;

    public CameraHandle Camera => CameraHandle.Instance!;

    /// <summary>In play on the given level; a negative level picks the map's first level that is not a count-down.</summary>
    public ZombieFixture Play(MAP_TYPES map = MAP_TYPES.GRAY_1, int level = 0)
    {
        Boot();
        for (int i = 0; level < 0 && i < 20; i++)
        {
            Gm!.OnCreateModelLevel(map, i);
            if (Gm.modelLevel is { type: not LEVEL_TYPE.COUNT_TIME })
            {
                level = i;
            }
        }

        if (SoundManager.Instance == null)
        {
            new GameObject("sound").AddComponent<SoundManager>();
        }

        Select(map, level).Load();

        // The scene's own spawner gives way to the recording one.
        if (ListMonsterHandle.Instance is { } spawner)
        {
            GameObject.Destroy(spawner.GameObject);
        }

        Waves = new GameObject("waves").AddComponent<RecordingWaves>();
        Player = StartPlaying(100000f);

        // It records deaths and combos only: the zombies a test needs are placed by the test. (The level's
        // start turns spawning on, so this comes after it.)
        Waves.canSpawnMonster = false;
        return this;
    }

    /// <summary>A walking hand zombie with the given HP (and helmet) at an x inside the screen, facing the hero.</summary>
    public TestZombie Zombie(float hp = 100f, float x = 2f, string name = "TK1", MONSTER_HAT hat = MONSTER_HAT.NONE, float hpHat = 0f)
    {
        var root = new GameObject("zombie");
        ZombieTemplate.Dress(root, MONSTER_TYPE.HAND);
        var zombie = root.AddComponent(new TestZombie());
        var model = new ModelMonster { name = name, skinName = "z1", hat = hat, hpHat = hpHat, type = MONSTER_TYPE.HAND };
        model.hp.set(hp);
        model.speed.set(1.5f);
        zombie.OnSetData(model, new Vector2(x, Player.Transform.Position.Y), Player.Transform);
        RunFrames(1);
        zombie.PutOnHat();
        zombie.Set(MONSTER_STATE.WALK_LEFT);
        return zombie;
    }

    public new void AssertNoAllocations(int frames) => base.AssertNoAllocations(frames);

    public int Played(string clip) => Sounds.OneShots.Count(s => s.Clip.Contains(clip, StringComparison.Ordinal));
}
