using Kettrow.Core;

namespace Kettrow.Tests.Menus.Map;

/// <summary>
/// A save with every map open, as the window's map script wants it. With KETTROW_MAP_SAVE_DIR set, the save
/// is written there under the game's own settings, ready for "--data-dir"; otherwise into a temporary folder.
/// </summary>
public sealed class AllMapsOpenSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_MAP_SAVE_DIR";

    public AllMapsOpenSaveTests()
        : base(DirVariable, "kettrow-allmaps-")
    {
    }

    [Fact]
    public void EveryMapStaysOpenAfterARestart()
    {
        Run((_, manager) =>
        {
            var world = manager.modelGameMap;
            foreach (var map in world.listMap)
            {
                for (var i = 0; i < map.levels.Count; i++)
                {
                    // Mixed stars, so every badge look shows; map 5 is open up to its sixth level.
                    map.levels[i] = map.type == MAP_TYPES.RED_5 && i >= 5 ? 0 : 1 + ((i + (int)map.type) % 3);
                }

                map.idLevel = map.type == MAP_TYPES.RED_5 ? 5 : map.levels.Count - 1;
            }

            world.type = MAP_TYPES.RED_5;
            world.level = 5;
            world.OnUpdateTotalStar();
            DataManager.OnSaveDataMap(world);
            manager.OnSaveGameGold(123_456 - manager.gold);
            manager.OnSaveGameDiamond(1_250 - manager.diamond);
        });

        Run((_, manager) =>
        {
            Assert.Equal((MAP_TYPES.RED_5, 5), (manager.modelGameMap.type, manager.modelGameMap.level));
            Assert.All(manager.modelGameMap.listMap.Take(4), map => Assert.DoesNotContain(0, map.levels));
            Assert.Equal(123_456, manager.gold);
        });
    }
}
