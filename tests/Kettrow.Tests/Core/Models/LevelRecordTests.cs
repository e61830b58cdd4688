/*
 * Exercises reading a level from JSON and drawing monsters from it. Parse puts the parts a test
 * varies into an otherwise fixed level object and runs it through OnParseData. The tests then read
 * members or ask for a monster, passing in the roll so that nothing depends on chance. Rates in
 * ListMonster are cumulative upper bounds, so the order of entries matters.
 */
using System.Text.Json.Nodes;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform;

namespace Kettrow.Tests.Core.Models;

public sealed class LevelRecordTests : EngineTest
{
    public LevelRecordTests()
        : base(seed: 3)
    {
    }

    private static ModelLevel Parse(string idMonster, string list, string extra = "")
    {
        // The two dollar signs make only double braces insert a value, leaving single ones as
        // JSON. The extra text follows the last member directly, so it must begin with a comma.
        var json = $$"""
            {"id": 2, "name": "L", "description": "d", "rank": 0, "type": 2, "timePass": 60.5, "countMonster": 10.9,
             "idMonster": "{{idMonster}}", "goldReward": 100, "ListMonster": [{{list}}], "master": "NK1"{{extra}}}
            """;
        var level = new ModelLevel();
        level.OnParseData(3, JsonNode.Parse(json)!);
        return level;
    }

    [Theory]
    [InlineData("ND1", 0.6f, "TK1", 350)]
    [InlineData("ND1", 0.61f, "ND1", 300)]
    [InlineData("-1", 0.6f, "TK1", 150)]
    [InlineData("-1", 0.61f, "ND1", 300)]
    [InlineData("", 0f, "TK1", 150)]
    public void ZombieMixTakesTheFirstRateReachingTheRoll(string target, float roll, string code, float hp)
    {
        // A roll equal to a rate still belongs to it: 0.6 gives TK1 and 0.61 passes on to ND1. The
        // target changes TK1's health, 350 when it is ND1 but 150 when it is "-1" or empty, while
        // ND1 has 300 with either.
        var level = Parse(target, """{"idMonster": "TK1", "rate": 0.6}, {"idMonster": "ND1", "rate": 1.0}""");
        var m = level.OnCreateModelMonster(roll);
        Assert.Equal(code, m.name);
        Assert.Equal(hp, m.hp.get(), 1);
    }

    [Fact]
    public void ARollPastRatesEndingBelowOneTakesTheLastEntry()
    {
        var level = Parse("-1", """{"idMonster": "TK1", "rate": 0.5}, {"idMonster": "ND1", "rate": 0.9}""");
        // No rate reaches 0.95, since the last is 0.9, so the last entry serves as the fallback.
        Assert.Equal("ND1", level.OnCreateModelMonster(0.95f).name);
    }

    [Fact]
    public void UnknownCodesAreLoggedAndLeftOutOfTheMix()
    {
        // The roll of 0.7 falls in the range of XX9, which ends at 0.8. With that entry dropped,
        // the next rate to reach it is 1.0, so its share goes to ND1.
        var level = Parse("-1", """{"idMonster": "TK1", "rate": 0.5}, {"idMonster": "XX9", "rate": 0.8}, {"idMonster": "ND1", "rate": 1.0}""");
        Assert.Equal(new[] { "TK1", "ND1" }, level.ListMonsterName);
        Assert.True(Engine.Log.Contains("XX9"));
        Assert.Equal("ND1", level.OnCreateModelMonster(0.7f).name);
    }

    [Fact]
    public void MembersAreReadWithIntegersCutTowardZero()
    {
        var level = Parse("-1", """{"idMonster": "TK1", "rate": 1}""");
        Assert.Equal((2, MAP_TYPES.YELLOW_2 + 1, LEVEL_TYPE.KILL_MONSTER, 10, 60.5f, false), (level.id, level.map, level.type, level.countMonster, level.timePass, level.bossCanDie));
        Assert.Equal("NK1", level.OnCreareModelMonsterMaster().name);
        Assert.Equal(3 * 200, level.OnCreareModelMonsterMaster().hp.get(), 1);
    }

    [Theory]
    [InlineData("8", 8)]
    [InlineData("8.0", 8)]
    [InlineData("8.7", 8)]
    public void WaveMaximaReadAsIntegers(string written, int expected)
    {
        var level = Parse("-1", """{"idMonster": "TK1", "rate": 0.5}, {"idMonster": "MORIA", "rate": 1.0}""",
            ", \"bossCanDie\": true, \"LevelBossData\": {\"MaxMonsterWave1\": " + written + """
                , "MaxMonsterWave2": 6, "ItemReward": "GOLD7",
                "ListMonsterWave1": [{"idMonster": "TK1", "rate": 1.0}], "ListMonsterWave2": [{"idMonster": "ND1", "rate": 1.0}]}
                """);
        Assert.Equal(expected, level.levelBossData.MaxMonsterWave1);
        Assert.True(level.bossCanDie);
        Assert.Equal("GOLD7", level.levelBossData.ItemReward);
        Assert.Equal(new[] { "ND1" }, level.levelBossData.ListMonsterNameWave2);
    }

    [Fact]
    public void BossAndZombieArrays()
    {
        var level = Parse("-1", """{"idMonster": "TK1", "rate": 0.3}, {"idMonster": "MORIA", "rate": 0.6}, {"idMonster": "HULK", "rate": 1.0}""");
        // The first boss in the list wins, so HULK is passed over. Neither boss enters the zombie
        // array, and the number is 1, not the 10 read from countMonster. Without a boss a model
        // still comes back, with a null name.
        Assert.Equal("MORIA", level.OnGetBossModel().name);
        var zombies = level.OnGetArrayModelMonster();
        Assert.Single(zombies);
        Assert.Equal(350f, zombies[0].hp.get(), 1);
        Assert.Equal(1, level.OnGetMonsterNumber());
        Assert.Null(Parse("-1", """{"idMonster": "TK1", "rate": 1}""").OnGetBossModel().name);
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    public void RankIsClamped(int stars, int rank)
    {
        var level = new ModelLevel();
        level.OnSetLevelRank(stars);
        Assert.Equal(rank, level.rank);
    }

    [Theory]
    [InlineData("""{"id": 1}""")]
    [InlineData("""{"id": "one", "name": "L", "description": "d", "rank": 0, "type": 0, "timePass": 1, "countMonster": 1, "idMonster": "-1", "goldReward": 1, "ListMonster": [], "master": ""}""")]
    public void BrokenLevelObjectsFailClearly(string json)
    {
        // One row lacks members and the other has text where a number belongs; both must surface
        // as the same exception type.
        var e = Assert.Throws<InvalidDataException>(() => new ModelLevel().OnParseData(1, JsonNode.Parse(json)!));
        Assert.Contains("level member", e.Message);
    }
}
