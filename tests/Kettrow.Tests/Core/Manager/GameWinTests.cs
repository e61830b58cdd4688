/*
 * Checks what winning a level does: the prize and gold reported to the HUD, the stars kept, and
 * the move of the frontier, which is the map and level the player has reached. Each test sets up
 * the progress, calls Win with a map, level and rank, and compares the HUD calls and the progress
 * record. Most then restart to show that the win was saved. The star chest test stands apart and
 * covers claimed rewards.
 */
using Kettrow.Core;
using Kettrow.Core.Models;

namespace Kettrow.Tests.Core.Manager;

public sealed class GameWinTests : SmallMapsGameTest
{
    /// <summary>Per win of the level, in order: what the HUD was told, and the stars kept afterwards.</summary>
    [Theory]
    [InlineData(0, new[] { 2, 3, 3 }, new[] { "prize 0|gold 300/150", "prize 0|gold 0/300", "prize 0|gold 0/0" }, 3, 1)]
    [InlineData(0, new[] { 3, 1 }, new[] { "prize 0|gold 300/300", "prize 0|gold 0/0" }, 3, 1)]
    [InlineData(0, new[] { 1, 2 }, new[] { "prize 0|gold 300/0", "prize 0|gold 0/150" }, 2, 1)]
    [InlineData(1, new[] { 2 }, new[] { "prize 0|gold 75/37" }, 2, 1)]
    [InlineData(2, new[] { 1 }, new[] { "prize 0|gold 200/200" }, 1, 1)]
    [InlineData(2, new[] { 3, 3 }, new[] { "prize 7|gold 200/600", "prize 0|gold 0/0" }, 3, 1)]
    [InlineData(2, new[] { 2, 3, 3 }, new[] { "prize 0|gold 200/400", "prize 7|gold 0/600", "prize 0|gold 0/0" }, 3, 1)]
    public void WinsGiveStarsGoldAndTheBossPrizeOnce(int level, int[] ranks, string[] expected, int starsAfter, int firstClears)
    {
        var passed = 0;
        for (var k = 0; k < ranks.Length; k++)
        {
            // Clearing the calls leaves just those of the coming win for the comparison.
            Hud.Calls.Clear();
            Stats.OnSetData(MAP_TYPES.GRAY_1, level);
            Win(MAP_TYPES.GRAY_1, level, ranks[k]);
            // The first gold figure is paid on the first clear only. The second depends on the
            // rank and comes when the rank beats the stored stars: on level 0, rank 2 gives 150
            // and a later rank 3 gives the full 300, not the difference. On level 2 the prize 7
            // comes with the first three-star win.
            Assert.Equal(expected[k], string.Join("|", Hud.Calls));
            passed += Stats.passLevel;
        }

        Assert.Equal(starsAfter, Gm.modelGameMap.listMap[0].levels[level]);
        Assert.Equal(starsAfter, Gm.modelGameMap.totalStar);
        // Repeated wins add nothing to the passed levels, so the sum over all rounds is 1.
        Assert.Equal(firstClears, passed);
        // Winning only reports the gold here; the balance stays at its starting 2000.
        Assert.Equal(2000, Gm.gold);
    }

    [Fact]
    public void AnUnknownPrizeNameStillFinishesAndSavesTheWin()
    {
        Win(MAP_TYPES.GRAY_1, 3, 3);

        Assert.Equal(["prize 0", "gold 100/300"], Hud.Calls);
        // The unreadable prize name is logged and reported as prize 0, and the stars and frontier
        // are still saved.
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("NOT_A_PRIZE", StringComparison.Ordinal));
        Restart();
        Assert.Equal(3, Gm.modelGameMap.listMap[0].levels[3]);
        Assert.Equal(4, Gm.modelGameMap.level);
        Assert.Equal(3, Gm.modelGameMap.totalStar);
    }

    [Fact]
    public void AWinAfterTheHudWasDestroyedStillFinishesAndSaves()
    {
        var hud = new Kettrow.Platform.Objects.GameObject("hud").AddComponent<DestroyedHud>();
        GameManager.LevelHud = hud;
        Kettrow.Platform.Objects.GameObject.Destroy(hud.GameObject);
        // A frame passes so that the HUD is really destroyed before the win, while the manager
        // still holds the reference.
        RunFrames(1);

        Win(MAP_TYPES.GRAY_1, 0, 2);

        Assert.Empty(hud.Calls);
        Restart();
        Assert.Equal(2, Gm.modelGameMap.listMap[0].levels[0]);
    }

    /// <summary>
    /// Frontier before the win (map, level), stars already on map 1 and map 5, the level won, and the frontier
    /// afterwards with map 1's shown level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0, 1, 1, 1)]
    [InlineData(1, 5, 0, 0, 1, 2, 1, 5, 0)]
    [InlineData(2, 3, 10, 0, 1, 4, 2, 3, 0)]
    [InlineData(1, 9, 9, 0, 1, 9, 2, 0, 0)]
    [InlineData(1, 8, 8, 0, 1, 9, 1, 8, 0)]
    [InlineData(1, 9, 8, 0, 1, 9, 1, 9, 0)]
    [InlineData(5, 19, 10, 19, 5, 19, 5, 19, 0)]
    public void WinsMoveTheFrontierAndOpenTheNextMap(
        int mapBefore, int levelBefore, int starredMap1, int starredMap5, int wonMap, int wonLevel, int mapAfter, int levelAfter, int map1IdLevel)
    {
        // The frontier moves when the level it stands on is won: from 0 to 1 in the first row.
        // Leaving map 1 needs stars on all ten levels. With 9 starred, winning level 9 opens map 2
        // at level 0; with 8 starred, level 8 is still empty and the frontier stays at 9. The last
        // level of map 5 has nowhere to go and stays at 19.
        var progress = Gm.modelGameMap;
        progress.type = (MAP_TYPES)mapBefore;
        progress.level = levelBefore;
        Star(progress.listMap[0], starredMap1);
        Star(progress.listMap[4], starredMap5);
        // The value 6 is a marker on the second map; a win elsewhere, even one that opens this
        // map, must leave it alone.
        progress.listMap[1].idLevel = 6;

        Win((MAP_TYPES)wonMap, wonLevel, 1);

        Assert.Equal((MAP_TYPES)mapAfter, progress.type);
        Assert.Equal(levelAfter, progress.level);
        Assert.Equal(map1IdLevel, progress.listMap[0].idLevel);
        Assert.Equal(6, progress.listMap[1].idLevel);
        // Star writes levels without touching the total, so this holds only if the win recounts
        // the stars instead of adding its own.
        Assert.Equal(progress.listMap.Sum(m => m.levels.Sum()), progress.totalStar);

        Restart();
        Assert.Equal((MAP_TYPES)mapAfter, Gm.modelGameMap.type);
        Assert.Equal(levelAfter, Gm.modelGameMap.level);
        Assert.Equal(map1IdLevel, Gm.modelGameMap.listMap[0].idLevel);
    }

    [Fact]
    public void StarChestClaimsMarkTheChestAndNothingElse()
    {
        // Each map has chests 0 to 2, so index 3 and the map NONE both name no chest and must be
        // ignored.
        Gm.SetStarRewardClaim(MAP_TYPES.YELLOW_2, 3);
        Gm.SetStarRewardClaim(MAP_TYPES.NONE, 0);
        Assert.All(Gm.gameStarReward.GameReward, m => Assert.False(m.Reward1.isClaimed || m.Reward2.isClaimed || m.Reward3.isClaimed));

        // One claim goes through the data manager and the next through the game manager; both must
        // show in the same reward table.
        DataManager.OnSaveClaimGameMapStarReward(MAP_TYPES.YELLOW_2, 2, true);
        Gm.SetStarRewardClaim(MAP_TYPES.GRAY_1, 0);

        var claimed = Gm.gameStarReward.GameReward
            .SelectMany((m, i) => new[] { (i, 0, m.Reward1), (i, 1, m.Reward2), (i, 2, m.Reward3) })
            .Where(c => c.Item3.isClaimed)
            .Select(c => (c.Item1, c.Item2));
        // Pairs are map index and chest index, so exactly these two chests are marked.
        Assert.Equal([(0, 0), (1, 2)], claimed);

        Restart();
        Assert.True(Gm.gameStarReward.GameReward[1].Reward3.isClaimed);
    }

    private static void Star(ModelMap map, int count)
    {
        // Fills from level 0 upwards with one star each, so count must not exceed the number of
        // levels in the map.
        for (var i = 0; i < count; i++)
        {
            map.levels[i] = 1;
        }
    }

    /// <summary>A HUD component that records what reaches it, to show a destroyed one is skipped.</summary>
    private sealed class DestroyedHud : Kettrow.Platform.Objects.Component, ILevelHud
    {
        public List<string> Calls { get; } = new();

        public ITEM_LUCKY_WHEEL rewardItem
        {
            set => Calls.Add("prize " + (int)value);
        }

        public void OnSetGold(int goldPassLevel, int goldBonus) => Calls.Add("gold");
    }
}
