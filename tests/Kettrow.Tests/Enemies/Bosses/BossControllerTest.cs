using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Waves;
using Kettrow.Platform.Objects;
using Kettrow.Scenes;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>
/// A boss kind from its template on a boss level with the spawner quiet: the level's own boss is cleared away
/// and the kind under test stands in its place, on the hero's line to his right.
/// </summary>
public abstract class BossControllerTest : LevelTest
{
    protected BossControllerTest() => Templates.Register(Engine);

    /// <summary>
    /// Opens the level with the hero at <paramref name="heroHp"/> and brings on <paramref name="kind"/>
    /// <paramref name="away"/> to his right, dressed from its template plus what <paramref name="dress"/> adds.
    /// </summary>
    protected TBoss Begin<TBoss>(MONSTER_TYPE kind, float heroHp, float away, Action<GameObject>? dress = null)
        where TBoss : BossHandle, new()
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
        string name = kind.ToString();
        var root = new GameObject(name.ToLowerInvariant(), Resources.Transform);
        BossTemplate.Dress(root, kind);
        dress?.Invoke(root);
        var boss = root.AddComponent<TBoss>();
        boss.OnSetData(DataManager.OnGetModelBoss(name), Hero.Transform.Position + new Vector2(away, 0f), Hero.Transform);
        boss.OnAppearMonster();
        waves.ListBoss.Add(boss);
        RunFrames(2);
        return boss;
    }
}
