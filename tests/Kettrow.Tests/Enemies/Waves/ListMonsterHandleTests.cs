/*
 * Checks how the spawner paces its turns, places zombies, counts deaths and ends a level. Except
 * where the containers are swapped, a test opens a level through Play, either a shipped one by
 * index or a record written by Level, then advances the engine and reads the spawner's public
 * counters. Deaths are reported by calling OnMonsterDead directly, so kill totals are exact and no
 * fighting is needed. The fixture's probe zombies stand still, which keeps spawn positions
 * readable, and RunAlive refills the hero's HP where the drain could end a timed run first.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Enemies.Waves;

public sealed class ListMonsterHandleTests : SpawnerFixture
{
    /// <summary>
    /// With a single entry in the mix each draw gives TK1, so tests of timing and counting do not
    /// depend on which kind comes up.
    /// </summary>
    private const string Hands = """{"idMonster": "TK1", "rate": 1.0}""";

    [Fact]
    public void FirstZombieComesAfterTheFirstDelayAndTheFirstTurnIsOne()
    {
        Play(0);
        // The two runs bracket the first delay: nobody stands at 0.275 s and one zombie does at
        // 0.325 s.
        RunSeconds(0.275f);
        Assert.Empty(Active());

        RunSeconds(0.05f);
        Assert.Single(Active());
        Assert.Equal(1, Spawner.countMonster);

        // The first turn ended with that one; the next is drawn from the table, one larger on a count-down.
        Assert.Equal(0, Spawner.countMonsterTurn);
        Assert.InRange(Spawner.numberMonsterTurn, 2, 3);
        Assert.InRange(Spawner.TIME_SPAW, 4f, 5f);
    }

    /// <summary>
    /// Rows with the same frontier show the growth on a count-down: RED_5 gives 3 to 5 zombies for
    /// type 2 but 4 to 6 for type 0, while the pause stays at 1 to 2 seconds. The map played is
    /// GRAY_1 throughout; only the frontier type differs.
    /// </summary>
    [Theory]
    [InlineData(0, MAP_TYPES.GRAY_1, 2, 3, 4, 5)]
    [InlineData(1, MAP_TYPES.GRAY_1, 1, 2, 4, 5)]
    [InlineData(2, MAP_TYPES.RED_5, 3, 5, 1, 2)]
    [InlineData(0, MAP_TYPES.RED_5, 4, 6, 1, 2)]
    [InlineData(2, MAP_TYPES.YELLOW_2, 2, 3, 3, 4)]
    public void TurnsFollowTheFrontierMap(int type, MAP_TYPES frontier, int minSize, int maxSize, int minPause, int maxPause)
    {
        // 600 seconds and 100 kills keep the level from ending within the 2400 frames below. Type
        // 2 needs a hunted kind, the others pass "-1".
        Play(0, Level(type, 600, 100, Hands, idMonster: type == 2 ? "TK1" : "-1"), frontier);
        var sizes = new HashSet<int>();
        var turnSizes = new HashSet<int>();
        var pauses = new HashSet<float>();
        for (var frame = 0; frame < 40 * 60 && sizes.Count < 20; frame++)
        {
            RunFrames(1);
            // A turn's counter is back at 0 once the next turn has been drawn, so the size and
            // pause read here belong to the same upcoming turn. The second condition skips frames
            // before a size exists.
            if (Spawner.countMonsterTurn == 0 && Spawner.numberMonsterTurn > 0)
            {
                Assert.InRange(Spawner.numberMonsterTurn, minSize, maxSize);
                Assert.InRange(Spawner.TIME_SPAW, minPause, maxPause);
                // Pauses are whole seconds, which is also why the exact float comparisons after
                // the loop can succeed.
                Assert.Equal(Math.Round(Spawner.TIME_SPAW), Spawner.TIME_SPAW);
                turnSizes.Add(Spawner.numberMonsterTurn);
                pauses.Add(Spawner.TIME_SPAW);
            }

            // Keep room under the cap so turns go on.
            while (Spawner.countMonster > 5)
            {
                // The true marks an automatic death: it frees a place but is no kill, so the type
                // 2 row, which hunts TK1, does not creep towards a win.
                Spawner.OnMonsterDead("TK1", true);
            }

            sizes.Add(Spawner.numberMonsterTurn);
        }

        Assert.True(Spawner.numberMonsterTurn >= minSize);

        // Both ends of each range come up: the draws include their upper bound.
        Assert.Contains(minSize, turnSizes);
        Assert.Contains(maxSize, turnSizes);
        Assert.Contains((float)minPause, pauses);
        Assert.Contains((float)maxPause, pauses);
    }

    [Fact]
    public void DefenseHasNoTurnGrowthAndSpawnsOutsideTheEdges()
    {
        Play(4);
        var camera = CameraHandle.Instance!;
        RunSeconds(0.35f);
        var zombie = Assert.Single(Active());
        float x = zombie.Transform.Position.X;
        Assert.True(MathF.Abs(x - (camera.maxCameraX + 2f)) < 1e-3f || MathF.Abs(x - (camera.minCameraX - 2f)) < 1e-3f, $"x {x}");
        // One to two is the GRAY_1 size without the extra zombie; a count-down would give 2 to 3
        // here.
        Assert.InRange(Spawner.numberMonsterTurn, 1, 2);
    }

    [Fact]
    public void DefenseZombiesGoForTheStubsTarget()
    {
        var containers = new StubContainers();
        Boot().Select(MAP_TYPES.GRAY_1, 4);
        Load();
        // The swap has to come between Load and StartPlaying, which Play would run back to back,
        // so that the first zombie already asks the stub for its target.
        GameObject.Destroy(EnergyContainerManager.Instance?.GameObject);
        var stub = new GameObject("containers").AddComponent(containers);
        StartPlaying(1_000_000f);
        RunSeconds(0.35f);
        Assert.Same(stub.Target, Assert.Single(Active()).targetTransform);
    }

    [Fact]
    public void BatsAndDogfishEnterWithinTwoOfASideEdge()
    {
        Play(0, Level(0, 600, 100, """{"idMonster": "BAT", "rate": 0.5}, {"idMonster": "DOGFISH", "rate": 1.0}""", master: "BAT"));
        var camera = CameraHandle.Instance!;
        var seen = 0;
        for (var frame = 0; frame < 40 * 30 && seen < 8; frame++)
        {
            int before = Spawner.countMonster;
            RunFrames(1);
            if (Spawner.countMonster > before)
            {
                seen++;
                // The highest object id is taken as the newest zombie, which relies on ids rising
                // in order of creation.
                var fresh = Active().OrderBy(z => z.GameObject.Id).Last();
                float x = fresh.Transform.Position.X;
                // Each band reaches from the screen edge to 2 units outside it; with minCameraX at
                // 0, x may be -2 to 0. Only the outer end has a rounding allowance.
                bool nearLeft = x >= camera.minCameraX - 2f - 1e-3f && x <= camera.minCameraX;
                bool nearRight = x >= camera.maxCameraX - 1e-3f && x <= camera.maxCameraX + 2f + 1e-3f;
                Assert.True(nearLeft || nearRight, $"x {x} in [{camera.minCameraX}, {camera.maxCameraX}]");
            }

            while (Spawner.countMonster > 5)
            {
                Spawner.OnMonsterDead("BAT", true);
            }
        }

        Assert.True(seen >= 8);
    }

    [Fact]
    public void SixtySecondsForTwentyKills_WaveTwoCountdownAndLossAtNineteen()
    {
        Play(0, Level(0, 60, 20, Hands));
        // Wave two starts between 39.9 and 40.1 s, two thirds of the way through the 60.
        RunAlive(39.9f);
        Assert.Equal(1, Spawner.wave);
        RunAlive(0.2f);
        Assert.Equal(2, Spawner.wave);

        for (var i = 0; i < 19; i++)
        {
            Spawner.OnMonsterDead("TK1", false);
        }

        // Elapsed time is now 56.9 s, then 57.2 after the next run, so the sound starts with about
        // 3 seconds left. The later runs reach 59.9, still in play, and 60.2, lost.
        RunAlive(16.8f);
        Assert.Equal(0, CountdownSounds());
        RunAlive(0.3f);
        Assert.Equal(1, CountdownSounds());
        RunAlive(2.7f);
        Assert.Equal(GAME_STATE.PLAYING, Gm!.gameState);
        RunAlive(0.3f);
        // Still one: the clip is started once for the whole count-down, not once a second.
        Assert.Equal(1, CountdownSounds());
        Assert.Equal(GAME_STATE.GAMEOVER, Gm.gameState);
        Assert.True(Spawner.isGameOver);
        // HP left over proves that the loss came from being one kill short, not from the hero's
        // death.
        Assert.True(Hero.modelPlayer.hp.get() > 0f);
    }

    [Fact]
    public void SixtySecondsForTwentyKills_WinAtTwenty()
    {
        Play(0, Level(0, 60, 20, Hands));
        for (var i = 0; i < 20; i++)
        {
            Spawner.OnMonsterDead("TK1", false);
        }

        // Reaching the target early does not end a count-down level; the win is only given when
        // the 60 seconds are up.
        RunAlive(59.9f);
        Assert.Equal(GAME_STATE.PLAYING, Gm!.gameState);
        RunAlive(0.2f);
        Assert.Equal(GAME_STATE.WIN, Gm.gameState);
        Assert.True(Spawner.isGameWin);
    }

    [Fact]
    public void TheFirstHunt_WaveTwoPastTwoThirdsOfTheTargetWinAtTheTarget()
    {
        Play(2);
        Assert.Equal("TK2", Gm!.modelLevel!.idMonster);
        int target = Gm.modelLevel.countMonster;
        // Integer division plus one gives the first count strictly above two thirds: a target of
        // 20 gives 40 / 3 = 13, plus 1 is 14.
        int waveTwoAt = (2 * target / 3) + 1;
        // Set by hand so the two deaths below leave 3, and the kills after them would take it
        // negative if it were not held at 0.
        Spawner.countMonster = 5;

        // Other kinds and automatic deaths only free a place, and never below 0.
        Spawner.OnMonsterDead("TK1", false);
        Spawner.OnMonsterDead("TK2", true);
        Assert.Equal(0, Spawner.monsterDead);
        Assert.Equal(3, Spawner.countMonster);
        for (var i = 0; i < waveTwoAt - 1; i++)
        {
            Spawner.OnMonsterDead("TK2", false);
        }

        Assert.Equal(0, Spawner.countMonster);
        // The wave is re-evaluated on a frame, so one must run before it is read. The win further
        // down is set inside OnMonsterDead itself and needs none.
        RunFrames(1);
        Assert.Equal(1, Spawner.wave);
        Spawner.OnMonsterDead("TK2", false);
        RunFrames(1);
        Assert.Equal(2, Spawner.wave);
        // Adds kills up to target - 1, so that the next single death is the deciding one.
        for (var i = waveTwoAt; i < target - 1; i++)
        {
            Spawner.OnMonsterDead("TK2", false);
        }

        Assert.Equal(GAME_STATE.PLAYING, Gm.gameState);
        Spawner.OnMonsterDead("TK2", false);
        Assert.Equal(GAME_STATE.WIN, Gm.gameState);

        // Deaths after the end change no count.
        Spawner.OnMonsterDead("TK2", false);
        Assert.Equal(target, Spawner.monsterDead);
    }

    [Fact]
    public void ComboWindowOpensAtTheFirstDeathAndIsNotExtended()
    {
        Play(2);
        RunFrames(20);
        Spawner.OnCheckCombo();
        Assert.False(Spawner.isCombo);
        RunSeconds(0.2f);
        Spawner.OnCheckCombo();
        Assert.True(Spawner.isCombo);
        Assert.Equal(2, Spawner.countNumberCombo);
        // The third death comes 0.35 s after the first but only 0.15 s after the second. It misses
        // the combo, so the window runs from the first death and the count restarts at 1.
        RunSeconds(0.15f);
        Spawner.OnCheckCombo();
        Assert.False(Spawner.isCombo);
        Assert.Equal(1, Spawner.countNumberCombo);
    }

    [Fact]
    public void RocketRainCountsWithinEachKindAndFromZeroForBosses()
    {
        Play(2);
        // Keeps spawned zombies out of the lists, since a rocket's delay follows from a zombie's
        // place within its kind.
        Spawner.canSpawnMonster = false;
        var hands = Probes(MONSTER_TYPE.HAND, 3);
        var dogs = Probes(MONSTER_TYPE.DOG, 2);
        var idle = Probes(MONSTER_TYPE.DOG, 1)[0];
        idle.GameObject.SetActive(false);

        GameManager.SpellRocketRain!.KillAllZombiesByRocketRain(1);
        var due = new Dictionary<ProbeZombie, float>();
        float start = Engine.Time.Time;
        for (var frame = 0; frame < 20; frame++)
        {
            RunFrames(1);
            foreach (var zombie in hands.Concat(dogs))
            {
                // A rocket is a pending "rocket" invoke on its zombie, so the first frame without
                // one is the frame it fell.
                if (!due.ContainsKey(zombie) && !zombie.IsInvoking("rocket"))
                {
                    due[zombie] = Engine.Time.Time - start;
                }
            }
        }

        // Each rocket falls on the first frame at or after its delay.
        AssertDue([0.1f, 0.2f, 0.3f], hands.Select(h => due[h]));
        // The dogs start again at 0.1 s although three hands came before them. A zombie whose
        // rocket never fell has no entry, and the lookup throws.
        AssertDue([0.1f, 0.2f], dogs.Select(d => due[d]));
        Assert.False(idle.IsInvoking("rocket"));
    }

    /// <summary>
    /// Pairs delays and times by position and allows one frame of lateness, with a millisecond
    /// either way for rounding.
    /// </summary>
    private static void AssertDue(float[] delays, IEnumerable<float> seen) =>
        Assert.All(delays.Zip(seen), p => Assert.InRange(p.Second, p.First - 0.001f, p.First + FrameSeconds + 0.001f));

    [Fact]
    public void TheSpawnerIsTheRocketRainUntilDestroyed()
    {
        Play(2);
        Assert.Same(Spawner, GameManager.SpellRocketRain);
        GameObject.Destroy(Spawner.GameObject);
        RunFrames(1);
        // The reference is static and outlives the scene object, so the spawner has to clear it on
        // destruction or later callers would reach a dead one.
        Assert.Null(GameManager.SpellRocketRain);
    }

    [Fact]
    public void MastersOfWaveTwoAreUncountedSoMoreThanTenStand()
    {
        Play(0, Level(0, 600, 100, Hands), MAP_TYPES.RED_5);
        // Forced by hand, long before the clock would bring wave two on a 600 second level.
        Spawner.wave = 2;
        RunAlive(40f);
        Assert.Equal(ListMonsterHandle.MAX_MONSTER, Spawner.countMonster);
        Assert.True(Active().Count > ListMonsterHandle.MAX_MONSTER, $"{Active().Count} active");

        // Their deaths lower the count all the same.
        foreach (var zombie in Active())
        {
            Spawner.OnMonsterDead("TK1", false);
        }

        // On this count-down level the count is not held at 0 as in the hunt: the uncounted
        // masters make for more deaths than counted spawns.
        Assert.True(Spawner.countMonster < 0);
    }

    /// <summary>
    /// ND1 is of kind STONE, for which the probe fixture registers no template, while XX9 maps to
    /// no kind at all.
    /// </summary>
    [Theory]
    [InlineData("""{"idMonster": "XX9", "rate": 1.0}""", "names no zombie")]
    [InlineData("""{"idMonster": "ND1", "rate": 1.0}""", "No zombie template for STONE")]
    public void NothingSpawnsForAnUnknownCodeOrAKindWithoutTemplate(string mix, string logged)
    {
        Play(0, Level(0, 600, 100, mix));
        RunAlive(20f);
        Assert.Empty(Active());
        // A failed spawn must not take up a place under the cap, and 20 seconds of attempts may
        // log the problem only once.
        Assert.Equal(0, Spawner.countMonster);
        Assert.Equal(1, Engine.Log.Entries.Count(e => e.Message.Contains(logged, StringComparison.Ordinal)));
    }

    [Fact]
    public void ABossLevelWithAnEmptyWaveListOrNoBossTemplateSpawnsNothing()
    {
        // The extra text starts with a comma because Level pastes it directly after the master
        // field.
        Play(0, Level(3, 0, 1, """{"idMonster": "BUTCHER", "rate": 1.0}""", extra: """, "bossCanDie": true, "LevelBossData": {"MaxMonsterWave1": 4, "MaxMonsterWave2": 6, "ItemReward": "GOLD1", "ListMonsterWave1": [], "ListMonsterWave2": []}"""));
        RunSeconds(2f);
        Spawner.OnInitBoss();
        Assert.Empty(Active());
        Assert.Empty(Spawner.ListBoss);
        Assert.Equal(0, Spawner.countMonster);
        Assert.Equal(1, Engine.Log.Entries.Count(e => e.Message.Contains("wave list is empty", StringComparison.Ordinal)));
        Assert.Equal(1, Engine.Log.Entries.Count(e => e.Message.Contains("No boss could be made", StringComparison.Ordinal)));
    }

    [Fact]
    public void AZeroCountDownEndsAtOnce()
    {
        Play(0, Level(0, 0, 5, Hands));
        RunFrames(1);
        // No time and none of the 5 kills: the first frame already finds the level lost.
        Assert.Equal(GAME_STATE.GAMEOVER, Gm!.gameState);
    }

    [Fact]
    public void TheEndOfAnAttemptFreesEveryZombieAndTheLevel()
    {
        Play(2);
        Probes(MONSTER_TYPE.HAND, 2);
        Hero.OnGameWin();
        Assert.Empty(Active());
        Assert.Null(Gm!.modelLevel);
        Assert.Null(Spawner.modelLevel);
    }

    [Fact]
    public void RootingStopsSpawningAndTheVictoryKillsTheStanding()
    {
        Play(2);
        var hands = Probes(MONSTER_TYPE.HAND, 2);
        Spawner.OnRootAllMonster();
        Assert.All(hands, h => Assert.True(h.isRooting));
        Spawner.OnPlayAnimationDead();
        Assert.All(hands, h => Assert.Equal(MONSTER_STATE.DEAD, h.monsterState));
        var count = Spawner.countMonster;
        // Ten seconds outlast the longest pause in the turn table, 5, so a spawner still running
        // would have added to the count.
        RunSeconds(10f);
        Assert.Equal(count, Spawner.countMonster);
    }

    [Fact]
    public void ASecondLossInGameOverDoesNothing()
    {
        Play(0, Level(0, 0, 5, Hands));
        RunFrames(1);
        Assert.Equal(GAME_STATE.GAMEOVER, Gm!.gameState);
        // Set after the loss, so that anything a second pass through the game-over code changed
        // would show.
        Hero.playerLegState = PLAYER_LEG_STATE.IDE_LEFT;
        Hero.isSaliva = true;

        // The last container's cost can kill the hero after the level is already lost.
        Hero.OnSetStateGameOver();
        Assert.Equal(PLAYER_LEG_STATE.IDE_LEFT, Hero.playerLegState);
        Assert.True(Hero.isSaliva);
    }

    private int CountdownSounds() => Audio.OneShots.Count(s => s.Clip == SoundName.TimeCountDown);

    /// <summary>
    /// Adds probes straight to the spawner's lists, creating the kind's list if none has spawned
    /// yet. This bypasses the spawn path, so countMonster does not change, and list order is
    /// creation order.
    /// </summary>
    private List<ProbeZombie> Probes(MONSTER_TYPE type, int count)
    {
        if (!Spawner.ListMonster.TryGetValue(type, out var list))
        {
            list = new List<MonsterHandle>();
            Spawner.ListMonster.Add(type, list);
        }

        var made = new List<ProbeZombie>();
        for (var i = 0; i < count; i++)
        {
            var probe = new GameObject(type + " probe", Spawner.Transform).AddComponent<ProbeZombie>();
            list.Add(probe);
            made.Add(probe);
        }

        return made;
    }

    private sealed class StubContainers : EnergyContainerManager
    {
        public Transform? Target { get; private set; }

        /// <summary>
        /// Created on the first request and then kept, so the test can compare the zombie's target
        /// by reference.
        /// </summary>
        public override Transform? OnGetTarget() => Target ??= new GameObject("container").Transform;
    }
}
