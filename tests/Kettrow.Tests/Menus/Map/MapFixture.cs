using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Scenes;
using Kettrow.Services;
using Kettrow.Tests.Core;

namespace Kettrow.Tests.Menus.Map;

/// <summary>
/// The menus' loaded game over the shipped level tables. <see cref="OpenMap"/> loads "3.Map" the way the game
/// reaches it.
/// </summary>
public abstract class MapFixture : MenuTest
{
    protected UIMapHandle Ui => UIMapHandle.Instance!;

    protected MapHandle Map => Ui.mapHandle!;

    /// <summary>Opens every level up to <paramref name="frontierLevel"/> of <paramref name="map"/>, with the stars given per level (default 3).</summary>
    protected void Reach(MAP_TYPES map, int frontierLevel, int stars = 3)
    {
        var world = Gm.modelGameMap;
        for (var m = MAP_TYPES.GRAY_1; m < map; m++)
        {
            var before = Gm.OnGetModelMap(m)!;
            for (var i = 0; i < before.levels.Count; i++)
            {
                before.levels[i] = stars;
            }

            before.idLevel = before.levels.Count - 1;
        }

        var model = Gm.OnGetModelMap(map)!;
        for (var i = 0; i < frontierLevel; i++)
        {
            model.levels[i] = stars;
        }

        model.idLevel = frontierLevel;
        world.type = map;
        world.level = frontierLevel;
    }

    /// <summary>Loads the map scene with the given selection and runs its first frame.</summary>
    protected void OpenMap(MAP_TYPES map, int level, bool autoNext = false)
    {
        Stats.OnSetData(map, level);
        Stats.isAutoLoadNextLevel = autoNext;
        Engine.Scenes.LoadScene(ScenesName.Map);
        Engine.StepFrames(1);
        Assert.NotNull(UIMapHandle.Instance);
    }

    protected Collider Marker(MAP_TYPES map, int index) => Map.MarkersOf(map)[index];

    protected Vector2 IconTarget(MAP_TYPES map, int index) => Marker(map, index).Transform.Position + Map.offsetFlagIconZombie;

    protected bool IconOn(MAP_TYPES map, int index) =>
        Vector2.DistanceSquared(Map.transformIconZombie!.Position, IconTarget(map, index)) < 1e-6f;
}
