using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Enemies;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Scenes;

namespace Kettrow.Tests.Enemies.Kinds;

/// <summary>
/// A zombie kind from its shipped template on a level of map 1 with the spawner quiet, beside a hero of 1,000 HP
/// who stands still.
/// </summary>
public abstract class KindTest : LevelTest
{
    protected KindTest() => Templates.Register(Engine);

    /// <summary>
    /// Opens <paramref name="level"/> of map 1 and starts play with the spawner off; <paramref name="containers"/>,
    /// when given, takes the place of the scene's own energy containers.
    /// </summary>
    protected PlayerController Begin(int level = 2, EnergyContainerManager? containers = null)
    {
        Boot().Select(MAP_TYPES.GRAY_1, level).Load();
        if (containers != null)
        {
            // The stand-in takes the place of the scene's own containers.
            GameObject.Destroy(EnergyContainerManager.Instance?.GameObject);
            new GameObject("containers").AddComponent(containers);
        }

        var hero = StartPlaying(1000f);
        ListMonsterHandle.Instance!.canSpawnMonster = false;
        return hero;
    }

    /// <summary>A zombie of <paramref name="record"/>'s kind from its template, entering at <paramref name="at"/> after <paramref name="target"/>, the hero by default.</summary>
    protected MonsterHandle Place(ModelMonster record, Vector2 at, Transform? target = null)
    {
        var template = Engine.Resources.LoadTemplate(ListMonsterHandle.TemplatePath(record.type))!;
        var zombie = GameObject.Instantiate(template, ListMonsterHandle.Instance!.Transform, at).GetComponent<MonsterHandle>()!;
        zombie.OnSetData(record, at, target ?? Hero.Transform);
        zombie.OnAppearMonster();
        return zombie;
    }
}
