using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Waves;
using Kettrow.Platform.Objects;
using Kettrow.Scenes;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>Moria from its template on a boss level with the spawner quiet: the bats it calls and when it calls again.</summary>
public sealed class BossMoriaControllerTests : LevelTest
{
    public BossMoriaControllerTests() => Templates.Register(Engine);

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void ItCallsTwoBatsAndThreeOnceWaveTwoHasCome(bool waveTwo, int bats)
    {
        var boss = Begin();
        var waves = ListMonsterHandle.Instance!;
        waves.isWave2 = waveTwo;

        boss.DoCheck();
        Assert.Equal(BOSS_STATE.SKILL_LEFT, boss.bossState);
        Assert.False(boss.boxCollider2D!.Enabled);
        RunUntil(() => boss.bossState != BOSS_STATE.SKILL_LEFT, "the skill's end", 40 * 3);

        Assert.Equal(bats, Bats());
        Assert.False(boss.canUsingSkill);
        Assert.True(boss.boxCollider2D!.Enabled);

        // Not again until the cooldown has passed.
        boss.DoCheck();
        Assert.NotEqual(BOSS_STATE.SKILL_LEFT, boss.bossState);
        RunUntil(() => boss.canUsingSkill, "the cooldown's end", 40 * 20);
        Assert.Equal(15f, boss.modelMonster.skillCoolDown);
    }

    private int Bats() => ListMonsterHandle.Instance!.ListMonster.TryGetValue(MONSTER_TYPE.BAT, out var list) ? list.Count(z => z.GameObject.ActiveSelf) : 0;

    private ProbeMoria Begin()
    {
        Open(MAP_TYPES.YELLOW_2, 7);
        StartPlaying(10_000f);
        var waves = ListMonsterHandle.Instance!;
        waves.canSpawnMonster = false;
        RunUntil(() => waves.ListBoss.Count > 0, "the level's boss", 40 * 5);
        foreach (var other in waves.ListBoss)
        {
            GameObject.Destroy(other.GameObject);
        }

        waves.ListBoss.Clear();
        var root = new GameObject("moria", Resources.Transform);
        BossTemplate.Dress(root, MONSTER_TYPE.MORIA);
        var boss = root.AddComponent<ProbeMoria>();
        boss.OnSetData(DataManager.OnGetModelBoss("MORIA"), Hero.Transform.Position + new Vector2(8f, 0f), Hero.Transform);
        boss.OnAppearMonster();
        waves.ListBoss.Add(boss);
        RunFrames(2);
        return boss;
    }

    private sealed class ProbeMoria : BossMoriaController
    {
        public void DoCheck() => onCheckTargetPosition();
    }
}
