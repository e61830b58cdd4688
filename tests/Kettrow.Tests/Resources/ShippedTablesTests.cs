/*
 * Checks the shipped tables for shape and for balance, without the game's own types: the codes,
 * counts and ranges are repeated here, so a deliberate change to a table may need the matching
 * constant changed too. Load opens a file, Levels copies its levels out, and Member, Str and Int
 * read members with assertions that name the place. Mix turns cumulative rates into shares, on
 * which the balance tests build their estimates of zombies spawned and HP healed.
 */
using System.Text.Json;

namespace Kettrow.Tests.Resources;

/// <summary>
/// Checks the level, star-chest and check-in tables that ship in Resources/JSON, read as plain JSON
/// so a bad edit is caught before the game's own loaders ever see it.
/// </summary>
public class ShippedTablesTests
{
    /// <summary>
    /// The values of a level's "type" member. The range check on type runs from the first to the
    /// last of these, so they must stay consecutive.
    /// </summary>
    private const int CountTime = 0;
    private const int Defense = 1;
    private const int KillMonster = 2;
    private const int KillBoss = 3;

    private static readonly string[] ZombieCodes =
    [
        "TK1", "TK2", "TK3", "TK4", "ND1", "ND2", "ND3", "ND4", "NK1", "NK2", "NK3", "NK4",
        "NB1", "NB2", "NB3", "NB4", "TS1", "TS2", "TS3", "TS4",
        "CK_TK1", "CK_TK2", "CK_TK3", "CK_TK4", "CK_ND1", "CK_ND2", "CK_ND3", "CK_ND4",
        "CK_NK1", "CK_NK2", "CK_NK3", "CK_NK4", "CK_NB1", "CK_NB2", "CK_NB3", "CK_NB4",
        "DOG", "BAT", "SPIDER", "DOGFISH",
    ];

    private static readonly string[] BossCodes = ["BUTCHER", "MORIA", "KINGKONG", "HULK"];

    // Prize kinds that have a catalogue entry; NONE and GOLD11 would grant nothing.
    private static readonly string[] PrizeNames =
    [
        "GOLD1", "GOLD2", "GOLD3", "GOLD4", "GOLD5", "GOLD6", "GOLD7", "GOLD8", "GOLD9", "GOLD10",
        "DIAMON1", "DIAMON2", "DIAMON3", "DIAMON4", "DIAMON5", "DIAMON6",
        "SHOE_SPEED1", "SHOE_SPEED2", "SHOE_SPEED3", "SHOE_SPEED4", "SHOE_SPEED5", "SHOE_SPEED10",
        "POWER_DRINK1", "POWER_DRINK2", "POWER_DRINK3", "POWER_DRINK4", "POWER_DRINK5", "POWER_DRINK10",
        "BLOOD_BOX1", "BLOOD_BOX2", "BLOOD_BOX3", "BLOOD_BOX4", "BLOOD_BOX5", "BLOOD_BOX10",
        "IRON1", "IRON2", "IRON5",
        "AK47", "SHOTGUN", "GATLING_GUN", "AWM_GUN", "BAZOOKA", "FIRE_GUN", "THUNDER_GUN", "NUCLEAR_GUN",
    ];

    /// <summary>
    /// Levels per map, indexed by map - 1. The star chests' upper limits are worked out from it as
    /// well.
    /// </summary>
    private static readonly int[] LevelCounts = [10, 15, 15, 20, 20];

    // Zombies per turn and pause before a turn (inclusive ranges) by the furthest map opened.
    private static readonly (int Min, int Max)[] TurnSize = [(1, 2), (2, 3), (2, 4), (3, 4), (3, 5)];
    private static readonly (int Min, int Max)[] TurnPause = [(4, 5), (3, 4), (3, 4), (2, 3), (1, 2)];

    /// <summary>
    /// The gift "type" values accepted in the check-in table, for daily and extra gifts alike.
    /// </summary>
    private static readonly int[] GiftCodes = [1, 2, 3, 4, 5, 6, 8];

    /// <summary>
    /// Each theory below runs once per map, so a failure names the map and the others are still
    /// checked.
    /// </summary>
    public static TheoryData<int> Maps => new() { 1, 2, 3, 4, 5 };

    /// <summary>
    /// Guards the lists above against typing slips: 40 zombie codes and 4 bosses make 44, and
    /// Distinct lowers the count if a code is entered twice.
    /// </summary>
    [Fact]
    public void CodeListsCoverEveryEnemy() =>
        Assert.Equal(44, ZombieCodes.Concat(BossCodes).Distinct().Count());

    [Theory]
    [MemberData(nameof(Maps))]
    public void MapHasItsLevelsInOrderWithEveryMember(int map)
    {
        var levels = Levels(map);
        Assert.Equal(LevelCounts[map - 1], levels.Count);
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var at = $"map{map} level {i}";
            // Ids count from 0 within the map and must equal the level's place in the array.
            Assert.True(Int(level, "id", at) == i, $"{at}: id out of order");
            Assert.Equal(0, Int(level, "rank", at));
            Assert.InRange(Int(level, "type", at), CountTime, KillBoss);
            Assert.InRange(Int(level, "goldReward", at), 1, int.MaxValue);
            Assert.False(string.IsNullOrWhiteSpace(Str(level, "name", at)), at);
            Assert.False(string.IsNullOrWhiteSpace(Str(level, "description", at)), at);
            // The results of this and the similar bare calls are dropped; they are made for the
            // assertions inside Str and Int, which fail when the member is absent or of the wrong
            // kind.
            Str(level, "idMonster", at);
            Str(level, "master", at);
            // Checked as any number and not with Int, because a clock may have a fraction.
            Assert.Equal(JsonValueKind.Number, Member(level, "timePass", at).ValueKind);
            Int(level, "countMonster", at);
            Assert.Equal(JsonValueKind.Array, Member(level, "ListMonster", at).ValueKind);
            // Optional for levels in general; EveryLevelCanBeWonByItsOwnRule demands it of boss
            // levels.
            if (level.TryGetProperty("bossCanDie", out var canDie))
            {
                Assert.True(canDie.ValueKind is JsonValueKind.True or JsonValueKind.False, $"{at}: bossCanDie");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryMixUsesKnownCodesWithCumulativeRatesEndingAtOne(int map)
    {
        foreach (var (level, at) in LevelsWithPlace(map))
        {
            var isBoss = Int(level, "type", at) == KillBoss;
            var mix = Mix(Member(level, "ListMonster", at), $"{at} ListMonster");
            if (isBoss)
            {
                // Exactly one entry must be a boss. Other entries may stand beside it, as the
                // predicate merely counts the bosses.
                Assert.Single(mix, e => BossCodes.Contains(e.Code));
            }
            else
            {
                Assert.All(mix, e => Assert.Contains(e.Code, ZombieCodes));
            }

            Assert.Contains(Str(level, "master", at), ZombieCodes);

            // Works both ways: a boss level must have LevelBossData and any other level must not.
            Assert.Equal(isBoss, level.TryGetProperty("LevelBossData", out var boss));
            if (!isBoss)
            {
                continue;
            }

            var bossAt = $"{at} LevelBossData";
            Assert.All(Mix(Member(boss, "ListMonsterWave1", bossAt), $"{bossAt} wave 1"), e => Assert.Contains(e.Code, ZombieCodes));
            Assert.All(Mix(Member(boss, "ListMonsterWave2", bossAt), $"{bossAt} wave 2"), e => Assert.Contains(e.Code, ZombieCodes));
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryLevelCanBeWonByItsOwnRule(int map)
    {
        foreach (var (level, at) in LevelsWithPlace(map))
        {
            var type = Int(level, "type", at);
            var kills = Int(level, "countMonster", at);
            var target = Str(level, "idMonster", at);
            var timePass = Member(level, "timePass", at).GetDouble();
            var mix = Mix(Member(level, "ListMonster", at), at);
            Assert.True(kills > 0, $"{at}: countMonster must be positive");

            switch (type)
            {
                case CountTime or Defense:
                    Assert.True(timePass > 0, $"{at}: a timed level needs a positive timePass");
                    // "-1" stands for no target; only hunting levels name a real code.
                    Assert.Equal("-1", target);
                    // Braves blow up instead of dying, so they never count; leave the player some slack.
                    var reachable = CountableSpawns(map, type, timePass, mix);
                    // Kills may take up at most 70 % of the estimated spawns. With 22.2 zombies
                    // expected the limit is 15.5, so 15 kills pass and 16 fail.
                    Assert.True(kills <= 0.7 * reachable, $"{at}: {kills} kills in {timePass} s but only about {reachable:F0} zombies come");
                    break;
                case KillMonster:
                    // Mix has already refused duplicate codes, so at most one entry matches. A
                    // target absent from the mix gives a share of 0 and fails the 0.3 floor.
                    var share = mix.Where(e => e.Code == target).Select(e => e.Share).SingleOrDefault();
                    Assert.True(share >= 0.3, $"{at}: target {target} must make up a fair part of the mix");
                    Assert.False(target.StartsWith("TS", StringComparison.Ordinal), $"{at}: a brave never counts as a kill");
                    break;
                case KillBoss:
                    Assert.Equal("-1", target);
                    var boss = Member(level, "LevelBossData", at);
                    var max1 = Int(boss, "MaxMonsterWave1", at);
                    var max2 = Int(boss, "MaxMonsterWave2", at);
                    Assert.InRange(max1, 1, 10);
                    // The second wave may not be smaller than the first, and neither may exceed
                    // 10.
                    Assert.InRange(max2, max1, 10);
                    Assert.Contains(Str(boss, "ItemReward", at), PrizeNames);
                    Assert.True(level.TryGetProperty("bossCanDie", out _), $"{at}: a boss level says whether its boss may die");
                    break;
            }
        }
    }

    [Fact]
    public void MapsEndOnBossesUseEveryKindAndAddHelmetsLate()
    {
        var bossesSeen = new HashSet<string>();
        for (var map = 1; map <= 5; map++)
        {
            var levels = Levels(map);
            var types = levels.Select(l => l.GetProperty("type").GetInt32()).ToList();
            Assert.Equal(KillBoss, types[^1]);
            // Distinct and sorted, the types must equal the full list, so every map has to use all
            // four kinds.
            Assert.Equal([CountTime, Defense, KillMonster, KillBoss], types.Distinct().Order());
            foreach (var level in levels.Where(l => l.GetProperty("type").GetInt32() == KillBoss))
            {
                // Takes the first entry of the mix for the boss. A boss listed further down would
                // put a zombie's code in the set, and the comparison at the end would fail.
                bossesSeen.Add(level.GetProperty("ListMonster")[0].GetProperty("idMonster").GetString()!);
            }

            // Helmet codes, those starting with "CK_", are barred from maps 1 and 2. Later maps
            // may use them but are not required to.
            if (map > 2)
            {
                continue;
            }

            var codes = levels.SelectMany(AllCodes);
            Assert.DoesNotContain(codes, c => c.StartsWith("CK_", StringComparison.Ordinal));
        }
        // Over the five maps each boss must turn up at least once, and nothing else may lead a
        // boss level's mix.
        Assert.Equal(BossCodes.Order(), bossesSeen.Order());
    }

    [Fact]
    public void GunUnlockLevelsExist()
    {
        // (map, level index) at which the shop unlocks DUAL_PISTOL, AK47, SHOTGUN, GATLING/AWM, BAZOOKA/FIRE, THUNDER/NUCLEAR.
        (int Map, int Level)[] unlocks = [(1, 9), (2, 1), (2, 4), (2, 9), (2, 11), (2, 14)];
        // Level indexes count from 0, so (1, 9) is the tenth and last level of map 1.
        Assert.All(unlocks, u => Assert.InRange(u.Level, 0, Levels(u.Map).Count - 1));
    }

    [Fact]
    public void StarChestsAreReachableAndGrowWithinEachMap()
    {
        using var doc = Load("GameStarReward.json");
        var maps = doc.RootElement.GetProperty("GameReward").EnumerateArray().ToList();
        Assert.Equal(5, maps.Count);
        for (var m = 0; m < maps.Count; m++)
        {
            // Three stars a level: map 1 with 10 levels offers 30, and no chest may ask for more.
            var maxStars = 3 * LevelCounts[m];
            var previous = 0;
            for (var c = 0; c < 3; c++)
            {
                var at = $"map{m + 1} chest {c}";
                var chest = Member(maps[m], $"Reward{c + 1}", at);
                Assert.Equal(c, Int(chest, "Index", at));
                var star = Int(chest, "Star", at);
                // Starting from 0, each chest must ask for strictly more stars than the one
                // before, so the first needs at least 1.
                Assert.True(star > previous && star <= maxStars, $"{at}: {star} stars of {maxStars}");
                previous = star;
                var coin = Int(chest, "CoinReward", at);
                var diamond = Int(chest, "DiamondReward", at);
                // Either reward may be 0, but not both.
                Assert.True(coin >= 0 && diamond >= 0 && coin + diamond > 0, $"{at}: empty or negative reward");
                Assert.Equal(JsonValueKind.False, Member(chest, "isClaimed", at).ValueKind);
            }
        }
    }

    [Fact]
    public void MapStarGatesAreReachableFromThePreviousMaps()
    {
        // Stars needed to open each map, which the maps before it must be able to supply. With 3
        // stars a level they offer 0, 30, 75, 120 and 180, against 0, 25, 70, 115 and 175 here, so
        // 5 stars may be missed before any gate after the first.
        int[] starsToOpen = [0, 25, 70, 115, 175];
        var starsBefore = 0;
        for (var m = 0; m < 5; m++)
        {
            // Compared before this map's own stars are added, since they cannot help to open it.
            Assert.True(starsBefore >= starsToOpen[m], $"map{m + 1} needs {starsToOpen[m]} stars, only {starsBefore} exist before it");
            starsBefore += 3 * Levels(m + 1).Count;
        }
    }

    [Fact]
    public void DailyGiftsCoverTheMonthWithKnownCodesAndGrow()
    {
        using var doc = Load("DailyGift.json");
        var daily = doc.RootElement.GetProperty("dailyGifts").EnumerateArray().ToList();
        Assert.Equal(30, daily.Count);
        // The last quantity seen for each gift type, so that growth is judged within a type and
        // not from one day to the next.
        var lastByCode = new Dictionary<int, int>();
        for (var d = 0; d < daily.Count; d++)
        {
            var at = $"daily gift {d}";
            // Days count from 1 while the array counts from 0.
            Assert.Equal(d + 1, Int(daily[d], "day", at));
            Assert.Equal(0, Int(daily[d], "status", at));
            Str(daily[d], "itemName", at);
            var code = Int(daily[d], "type", at);
            var quantity = Int(daily[d], "quantity", at);
            Assert.Contains(code, GiftCodes);
            Assert.True(quantity > 0, $"{at}: quantity");
            // Each kind of gift is never smaller than the last one of the same kind.
            Assert.True(!lastByCode.TryGetValue(code, out var last) || quantity >= last, $"{at}: {quantity} after {last}");
            lastByCode[code] = quantity;
        }

        var extra = doc.RootElement.GetProperty("extraGifts").EnumerateArray().ToList();
        // Both the values and their order are fixed: 5, 15, then 30.
        Assert.Equal([5, 15, 30], extra.Select(e => Int(e, "combo", "extra gift")));
        foreach (var combo in extra)
        {
            var gifts = combo.GetProperty("gifts").EnumerateArray().ToList();
            Assert.InRange(gifts.Count, 1, 3);
            foreach (var gift in gifts)
            {
                Assert.Contains(Int(gift, "type", "extra gift"), GiftCodes);
                Assert.True(Int(gift, "quantity", "extra gift") > 0);
                Str(gift, "itemName", "extra gift");
            }
        }
    }

    // A count-down costs 2 % of the hero's HP a second (50 s from full); each counted kill drops a vial of its
    // code's amount in percent. The kills asked for must heal the rest of the count-down, braves aside.
    [Theory]
    [MemberData(nameof(Maps))]
    public void CountTimeLevelsCanBeSurvivedOnTheirVials(int map)
    {
        foreach (var (level, at) in LevelsWithPlace(map))
        {
            if (Int(level, "type", at) != CountTime)
            {
                continue;
            }

            // Braves are taken out because they leave no counted kill and so no vial. The
            // remaining shares no longer add up to 1, which is why the next steps divide by their
            // sum.
            var mix = Mix(Member(level, "ListMonster", at), at).Where(e => !e.Code.StartsWith("TS", StringComparison.Ordinal)).ToList();
            var countable = mix.Sum(e => e.Share);
            // Average vial per counted kill, weighted by share. A mix of braves alone would divide
            // by zero, so it gives 0 and the hero is left with his 50 s.
            var perKill = countable > 0 ? mix.Sum(e => e.Share * VialAmount(e.Code)) / countable : 0;
            // At 2 % a second, a healed percent is worth half a second: 20 kills at 5 % heal 100
            // %, which adds 50 s to the first 50.
            var lasts = 50 + (perKill * Int(level, "countMonster", at) / 2);
            var timePass = Member(level, "timePass", at).GetDouble();
            Assert.True(lasts >= timePass, $"{at}: the hero lasts about {lasts:F1} s on the vials of its kills, the count-down is {timePass} s");
        }
    }

    /// <summary>
    /// Counts every kill as a TK1, whose vial heals 2 %, so each kill buys one second. After one
    /// strike the hero must still outlast the clock: with 10 kills he has 50 + 10 - 12.5 = 47.5 s.
    /// </summary>
    [Fact]
    public void FirstLevelLeavesOneHandStrikeToSpare()
    {
        var level = Levels(1)[0];
        var perKill = VialAmount("TK1");
        // perKill is an int here, so dividing by 2.0 keeps the half seconds an integer division
        // would drop.
        var lasts = 50 + (perKill * Int(level, "countMonster", "map1 level 0") / 2.0);

        // One strike of a hand zombie costs 25 % of full HP: 12.5 s of the count-down.
        Assert.True(lasts - 12.5 >= Member(level, "timePass", "map1 level 0").GetDouble());
    }

    /// <summary>
    /// Percent of full HP healed by the vial of a kill. The last arm takes the codes not named
    /// above it, among them ND4, the helmeted zombies and the animals, so a new zombie gets 8
    /// unless it is given an arm.
    /// </summary>
    private static int VialAmount(string code) => code switch
    {
        "TK1" => 2,
        "TK2" or "TK3" => 5,
        "TK4" => 6,
        "ND1" or "NK1" or "NB1" => 3,
        "ND2" or "ND3" or "NK2" or "NK3" or "NB2" or "NB3" => 6,
        _ => 8,
    };

    /// <summary>
    /// Estimates how many countable zombies come in the given time. For a 60 s defence level on map
    /// 1 without braves: turns of 1.5 zombies every 4.5 + 0.45 = 4.95 s bring 18.2, and masters add
    /// 20 / 4.95 = 4.0, about 22.2 in all.
    /// </summary>
    private static double CountableSpawns(int map, int type, double seconds, IReadOnlyList<MixEntry> mix)
    {
        // Average turn of the spawner on a first play (the furthest map opened is this one);
        // timed levels grow every turn by one, each spawn waits about 0.3 s, masters join in the last third.
        var size = (TurnSize[map - 1].Min + TurnSize[map - 1].Max) / 2.0 + (type == CountTime ? 1 : 0);
        var turn = (TurnPause[map - 1].Min + TurnPause[map - 1].Max) / 2.0 + size * 0.3;
        var braveShare = mix.Where(e => e.Code.StartsWith("TS", StringComparison.Ordinal)).Sum(e => e.Share);
        // The first term is turns times zombies per turn, less the braves. The second is one
        // master for each turn in the last third of the time.
        return seconds / turn * size * (1 - braveShare) + seconds / 3 / turn;
    }

    /// <summary>
    /// Collects the codes of the mix, both boss waves, the master and the target. The target may be
    /// "-1", so the result suits a search for a prefix but not a check against the known codes.
    /// </summary>
    private static IEnumerable<string> AllCodes(JsonElement level)
    {
        var lists = new List<JsonElement> { level.GetProperty("ListMonster") };
        if (level.TryGetProperty("LevelBossData", out var boss))
        {
            lists.AddRange([boss.GetProperty("ListMonsterWave1"), boss.GetProperty("ListMonsterWave2")]);
        }

        return lists.SelectMany(l => l.EnumerateArray()).Select(e => e.GetProperty("idMonster").GetString()!)
            .Append(level.GetProperty("master").GetString()!).Append(level.GetProperty("idMonster").GetString()!);
    }

    /// <summary>
    /// Share is the entry's own part of the mix, not the cumulative rate written in the table.
    /// </summary>
    private sealed record MixEntry(string Code, double Share);

    /// <summary>
    /// Turns cumulative rates into shares by subtracting the previous rate: 0.5, 0.8 and 1 become
    /// 0.5, 0.3 and 0.2. It also enforces the rules of a mix, so callers can rely on positive
    /// shares and unique codes.
    /// </summary>
    private static List<MixEntry> Mix(JsonElement list, string at)
    {
        var entries = list.EnumerateArray().ToList();
        Assert.True(entries.Count > 0, $"{at}: empty mix");
        var result = new List<MixEntry>();
        var previous = 0.0;
        foreach (var entry in entries)
        {
            var code = Str(entry, "idMonster", at);
            var rate = Member(entry, "rate", at).GetDouble();
            // Strictly above, so an entry with the same rate as the one before, which would have
            // no share, is refused. The first must exceed 0.
            Assert.True(rate > previous, $"{at}: rate {rate} of {code} does not rise above {previous}");
            result.Add(new MixEntry(code, rate - previous));
            previous = rate;
        }
        // An exact comparison works here because the last rate is the parsed number itself and not
        // a sum of shares.
        Assert.True(previous == 1.0, $"{at}: rates end at {previous}, not 1");
        Assert.Equal(result.Count, result.Select(e => e.Code).Distinct().Count());
        return result;
    }

    private static List<JsonElement> Levels(int map)
    {
        using var doc = Load($"map{map}.json");
        // Elements belong to their document, which is disposed on return, so each level is cloned
        // to outlive it.
        return doc.RootElement.GetProperty("ModelLevel").EnumerateArray().Select(l => l.Clone()).ToList();
    }

    private static IEnumerable<(JsonElement Level, string At)> LevelsWithPlace(int map) =>
        Levels(map).Select((l, i) => (l, $"map{map} level {i}"));

    /// <summary>
    /// The caller owns the returned document and has to dispose it. The existence check comes first
    /// so that a table left out of the build output is reported as such.
    /// </summary>
    private static JsonDocument Load(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "JSON", file);
        Assert.True(File.Exists(path), $"{path} was not copied to the test output");
        return JsonDocument.Parse(File.ReadAllText(path));
    }

    /// <summary>
    /// The place text goes into the message, because a bare lookup failure would not tell which
    /// level or gift is at fault.
    /// </summary>
    private static JsonElement Member(JsonElement obj, string name, string at)
    {
        Assert.True(obj.TryGetProperty(name, out var value), $"{at}: missing \"{name}\"");
        return value;
    }

    private static string Str(JsonElement obj, string name, string at)
    {
        var value = Member(obj, name, at);
        Assert.True(value.ValueKind == JsonValueKind.String, $"{at}: \"{name}\" is not a string");
        return value.GetString()!;
    }

    // Integer members are read as integers: "8.0" or "8e0" would not do (the boss maxima even read 8.0 as 0).
    private static int Int(JsonElement obj, string name, string at)
    {
        // A value that is not a number gives an empty raw text and fails on its length before
        // TryGetInt32, which throws on other kinds. The digit test refuses a point or an exponent,
        // and TryGetInt32 refuses whole numbers beyond 32 bits.
        var value = Member(obj, name, at);
        var raw = value.ValueKind == JsonValueKind.Number ? value.GetRawText() : "";
        Assert.True(raw.Length > 0 && raw.All(ch => char.IsAsciiDigit(ch) || ch == '-') && value.TryGetInt32(out _),
            $"{at}: \"{name}\" is not an integer ({value.GetRawText()})");
        return value.GetInt32();
    }
}
