using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Waves;
using Kettrow.Platform.Objects;
using Kettrow.Scenes;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>
/// Map 2's first boss level with the spawner quiet: its own boss comes after the warning and is taken out, and
/// the boss under test, dressed from its template, stands in its place.
/// </summary>
public abstract class BossLevelTest : LevelTest
{
    protected BossLevelTest() => Templates.Register(Engine);

    /// <summary>
    /// Brings on <paramref name="kind"/> as a <typeparamref name="TBoss"/> <paramref name="away"/> to the hero's right
    /// on his line, the hero at <paramref name="heroHp"/>; <paramref name="dress"/> adds to its template.
    /// </summary>
    protected TBoss Begin<TBoss>(MONSTER_TYPE kind, float heroHp, float away, Action<GameObject>? dress = null)
        where TBoss : BossHandle, new()
    {
        ClearBossLevel(heroHp);
        return BringOn<TBoss>(kind.ToString().ToLowerInvariant(), kind, Hero.Transform.Position + new Vector2(away, 0f), dress);
    }

    /// <summary>Opens the level with the hero at <paramref name="heroHp"/> and takes its own boss out once it has come.</summary>
    protected void ClearBossLevel(float heroHp)
    {
        Open(MAP_TYPES.YELLOW_2, 7);
        StartPlaying(heroHp);
        var waves = ListMonsterHandle.Instance!;
        waves.canSpawnMonster = false;
        RunUntil(() => waves.ListBoss.Count > 0, "the level's boss", 40 * 5);
        foreach (var other in waves.ListBoss)
        {
            GameObject.Destroy(other.GameObject);
        }

        waves.ListBoss.Clear();
    }

    /// <summary>A <typeparamref name="TBoss"/> named <paramref name="name"/>, dressed and set up as <paramref name="kind"/> at <paramref name="at"/>, in the level's boss list two frames on.</summary>
    protected TBoss BringOn<TBoss>(string name, MONSTER_TYPE kind, Vector2 at, Action<GameObject>? dress = null)
        where TBoss : BossHandle, new()
    {
        var root = new GameObject(name, Resources.Transform);
        BossTemplate.Dress(root, kind);
        dress?.Invoke(root);
        var boss = root.AddComponent<TBoss>();
        boss.OnSetData(DataManager.OnGetModelBoss(kind.ToString()), at, Hero.Transform);
        boss.OnAppearMonster();
        ListMonsterHandle.Instance!.ListBoss.Add(boss);
        RunFrames(2);
        return boss;
    }
}
