/*
 * Pins down the lucky wheel: the prize table, the three catalogues, the mixing of twelve slots per
 * wheel, the spin odds, the daily reset and the saved file. DataManager supplies prizes and loads
 * or saves the wheel, while ModelLuckyWheel mixes slots from its catalogues and then draws a prize
 * from the slots it is showing. Spin tests skip the mixing and use Numbered, whose prize
 * quantities are slot numbers, so a won prize tells which slot was drawn. Where the exact draws
 * matter, Scripted replaces the engine's random source.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Randomness;
using Newtonsoft.Json.Linq;

namespace Kettrow.Tests.Core.Manager;

public sealed class LuckyWheelTests() : GameTest(seed: 7, now: Wednesday)
{
    /// <summary>
    /// These are the tiers (the rate field) expected slot by slot after a mix. The advance list has
    /// ten entries because its last two slots may be tier 3 or 4, so they are checked as a range
    /// instead.
    /// </summary>
    private static readonly int[] FreeTiers = [0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1];
    private static readonly int[] NormalTiers = [0, 0, 0, 1, 1, 1, 1, 1, 1, 2, 2, 3];
    private static readonly int[] AdvanceTiers = [0, 0, 1, 1, 1, 1, 2, 2, 2, 2];

    private string WheelPath => Path.Combine(SaveDir, DataManager.LuckyWheelFile);

    [Theory]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD1, "100 Gold", 0, 100)]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD5, "1000 Gold", 1, 1000)]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD10, "10000 Gold", 3, 10000)]
    [InlineData(ITEM_LUCKY_WHEEL.DIAMON1, "Diamon x1", 2, 5)]
    [InlineData(ITEM_LUCKY_WHEEL.DIAMON6, "Diamon x30", 2, 30)]
    [InlineData(ITEM_LUCKY_WHEEL.SHOE_SPEED10, "Boot x10", 0, 10)]
    [InlineData(ITEM_LUCKY_WHEEL.POWER_DRINK3, "Energy x3", 0, 3)]
    [InlineData(ITEM_LUCKY_WHEEL.BLOOD_BOX5, "Blood x5", 0, 5)]
    [InlineData(ITEM_LUCKY_WHEEL.IRON5, "Ironman x5", 1, 5)]
    [InlineData(ITEM_LUCKY_WHEEL.SHOTGUN, "SHOT GUN", 3, 1)]
    [InlineData(ITEM_LUCKY_WHEEL.BAZOOKA, "BAZOOKA GUN", 3, 1)]
    [InlineData(ITEM_LUCKY_WHEEL.THUNDER_GUN, "THUNDER GUN", 4, 1)]
    [InlineData(ITEM_LUCKY_WHEEL.NUCLEAR_GUN, "NUCLEAR GUN", 4, 1)]
    public void PrizeRecordsFollowTheTable(ITEM_LUCKY_WHEEL type, string name, int rate, int quantity)
    {
        // Rate is the prize's tier, so a changed rate moves the prize to another group of slots. A
        // second call must give another object, so that changing one record cannot alter the next
        // one handed out.
        ModelItemLuckyWheel prize = DataManager.onGetDefaultModelItemLuckyWheel(type);
        Assert.Equal((type, name, rate, quantity), (prize.type, prize.name, prize.rate, prize.quantity));
        Assert.NotSame(prize, DataManager.onGetDefaultModelItemLuckyWheel(type));
    }

    /// <summary>
    /// A kind with no entry in the table gives a blank NONE record instead of null or an exception.
    /// GOLD11 is such a kind although the advance wheel offers it, and 47 and -1 are numbers
    /// outside the enum.
    /// </summary>
    [Theory]
    [InlineData(ITEM_LUCKY_WHEEL.NONE)]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD11)]
    [InlineData((ITEM_LUCKY_WHEEL)47)]
    [InlineData((ITEM_LUCKY_WHEEL)(-1))]
    public void KindsWithoutAPrizeGiveAnEmptyRecord(ITEM_LUCKY_WHEEL type)
    {
        ModelItemLuckyWheel prize = DataManager.onGetDefaultModelItemLuckyWheel(type);
        Assert.Equal((ITEM_LUCKY_WHEEL.NONE, "", 0, 0), (prize.type, prize.name, prize.rate, prize.quantity));
    }

    [Fact]
    public void EveryOtherKindHasAPrizeOfItsOwn()
    {
        // The fixed count makes this test fail when a kind is added or removed. With NONE and
        // GOLD11 skipped, 45 kinds must have a named prize with a positive quantity.
        Assert.Equal(47, Enum.GetValues<ITEM_LUCKY_WHEEL>().Length);
        foreach (ITEM_LUCKY_WHEEL type in Enum.GetValues<ITEM_LUCKY_WHEEL>())
        {
            if (type is ITEM_LUCKY_WHEEL.NONE or ITEM_LUCKY_WHEEL.GOLD11)
            {
                continue;
            }

            ModelItemLuckyWheel prize = DataManager.onGetDefaultModelItemLuckyWheel(type);
            Assert.Equal(type, prize.type);
            Assert.NotEqual("", prize.name);
            Assert.True(prize.quantity > 0, type.ToString());
        }
    }

    [Fact]
    public void TheCataloguesHoldTheirEntriesInOrderWithTheirOwnTiers()
    {
        ModelLuckyWheel wheel = DataManager.onGetDefaultLuckyWheelData();

        // TierCounts lists how many entries have tier 0, 1, 2 and so on. The free wheel has 7 + 12
        // = 19 entries, the normal wheel 3 + 8 + 3 + 5 = 19 and the advance wheel 8 + 4 + 4 + 3 +
        // 2 = 21. Entries with a tier beyond the last one counted would go unnoticed here.
        Assert.Equal([7, 12], TierCounts(wheel.listItemFreeWheel, 2));
        Assert.Equal([3, 8, 3, 5], TierCounts(wheel.listItemNormalWheel, 4));
        Assert.Equal([8, 4, 4, 3, 2], TierCounts(wheel.listItemAdvanceWheel, 5));
        Assert.Equal((ITEM_LUCKY_WHEEL.GOLD1, ITEM_LUCKY_WHEEL.BLOOD_BOX3), (wheel.listItemFreeWheel[0].type, wheel.listItemFreeWheel[^1].type));
        Assert.Equal((ITEM_LUCKY_WHEEL.GOLD9, ITEM_LUCKY_WHEEL.AK47), (wheel.listItemNormalWheel[0].type, wheel.listItemNormalWheel[^1].type));
        Assert.Equal((ITEM_LUCKY_WHEEL.GOLD9, ITEM_LUCKY_WHEEL.IRON5), (wheel.listItemAdvanceWheel[0].type, wheel.listItemAdvanceWheel[^1].type));

        // the normal wheel ranks 5000 gold higher than the prize table does
        ModelItemLuckyWheel gold9 = wheel.listItemNormalWheel[0];
        Assert.Equal(("5000 Gold", 3, 5000), (gold9.name, gold9.rate, gold9.quantity));
        // The table has no prize for GOLD11, so its name, tier and quantity come from the
        // catalogue alone.
        ModelItemLuckyWheel gold11 = wheel.listItemAdvanceWheel[2];
        Assert.Equal((ITEM_LUCKY_WHEEL.GOLD11, "20000 Gold", 2, 20000), (gold11.type, gold11.name, gold11.rate, gold11.quantity));
        ModelItemLuckyWheel diamond = wheel.listItemAdvanceWheel.Single(i => i.type == ITEM_LUCKY_WHEEL.DIAMON4);
        Assert.Equal(("Diamon x20", 0, 20), (diamond.name, diamond.rate, diamond.quantity));

        // Default data has neither slots nor counters. Loading fills them in, so code that takes
        // the defaults directly has to mix before it can spin.
        Assert.Empty(wheel.ItemShowingFreeWheel);
        Assert.Empty(wheel.ItemShowingNormalWheel);
        Assert.Empty(wheel.ItemShowingAdvanceWheel);
        Assert.Equal((0, 0, 0L, 0L), (wheel.CurrentSwap, wheel.CurrentFreeSpin, wheel.DateTime, wheel.DateTimeReset));
    }

    [Fact]
    public void MixesFillTwelveSlotsTierByTier()
    {
        ModelLuckyWheel wheel = DataManager.onGetDefaultLuckyWheelData();
        // The same wheel is mixed 300 times. The slot counts hold only if each mix replaces the
        // previous slots instead of adding to them, and the repeats give a rare bad pick a chance
        // to show.
        for (int run = 0; run < 300; run++)
        {
            wheel.MixFreeWheel();
            wheel.MixNormalWheel();
            wheel.MixAdvanceWheel();

            Assert.Equal(FreeTiers, wheel.ItemShowingFreeWheel.Select(i => i.rate));
            Assert.Equal(NormalTiers, wheel.ItemShowingNormalWheel.Select(i => i.rate));
            Assert.Equal(AdvanceTiers, wheel.ItemShowingAdvanceWheel.Take(10).Select(i => i.rate));
            Assert.Equal(12, wheel.ItemShowingAdvanceWheel.Count);
            // The top two slots can hold 3 and 3, 3 and 4, 4 and 3, or 4 and 4, so only the range
            // of their tiers is fixed.
            Assert.All(wheel.ItemShowingAdvanceWheel.Skip(10), i => Assert.InRange(i.rate, 3, 4));
            Assert.All(wheel.ItemShowingFreeWheel, i => Assert.Contains(i, wheel.listItemFreeWheel));

            // picks from a tier longer than the picks are of distinct kinds
            AssertDistinct(wheel.ItemShowingFreeWheel, 9, 3);
            // Slots 3 to 8 are six picks from the eight tier 1 entries, so they can all differ.
            // The free wheel's first nine slots are left out of these checks because only seven
            // tier 0 entries exist, which forces repeats.
            AssertDistinct(wheel.ItemShowingNormalWheel, 3, 6);
            AssertDistinct(wheel.ItemShowingNormalWheel, 9, 2);
            AssertDistinct(wheel.ItemShowingAdvanceWheel, 0, 2);
            AssertDistinct(wheel.ItemShowingAdvanceWheel, 10, 2);
        }
    }

    [Fact]
    public void ADistinctDrawFromTooFewKindsEndsWithRepeats()
    {
        var wheel = new ModelLuckyWheel();
        // Five entries but only two kinds: three picks cannot all differ, so the draw must give up
        // on distinctness and still return three prizes instead of looping for ever.
        List<ModelItemLuckyWheel> twoKinds =
        [
            Prize(ITEM_LUCKY_WHEEL.GOLD1), Prize(ITEM_LUCKY_WHEEL.GOLD1), Prize(ITEM_LUCKY_WHEEL.GOLD2),
            Prize(ITEM_LUCKY_WHEEL.GOLD2), Prize(ITEM_LUCKY_WHEEL.GOLD1),
        ];
        // Taking GOLD1, GOLD1, GOLD2, GOLD2 and adding GOLD3 leaves exactly three kinds. Three
        // picks must then find all of them in every run, although GOLD3 is one entry out of five.
        List<ModelItemLuckyWheel> threeKinds = [.. twoKinds.Take(4), Prize(ITEM_LUCKY_WHEEL.GOLD3)];

        for (int run = 0; run < 100; run++)
        {
            ModelItemLuckyWheel[] picks = wheel.getRandomArrayModelItemLuckyWheel(3, twoKinds);
            Assert.Equal(3, picks.Length);
            Assert.All(picks, p => Assert.Contains(p, twoKinds));

            ModelItemLuckyWheel[] distinct = wheel.getRandomArrayModelItemLuckyWheel(3, threeKinds);
            Assert.Equal(3, distinct.Select(p => p.type).Distinct().Count());
        }

        // An empty source gives an empty array, not two null places, even though two picks were
        // asked for.
        Assert.Empty(wheel.getRandomArrayModelItemLuckyWheel(2, []));
    }

    [Fact]
    public void TierListsAndTheKindCheck()
    {
        var wheel = new ModelLuckyWheel();
        ModelItemLuckyWheel a = Prize(ITEM_LUCKY_WHEEL.GOLD1, 1), b = Prize(ITEM_LUCKY_WHEEL.GOLD2, 0), c = Prize(ITEM_LUCKY_WHEEL.GOLD3, 1);
        List<ModelItemLuckyWheel> list = [a, b, c];

        List<ModelItemLuckyWheel> tier1 = wheel.getListItemByRate(1, list);
        // Filtering by tier keeps the list order and returns a new list, so the catalogue itself
        // stays as it was.
        Assert.Equal([a, c], tier1);
        Assert.NotSame(list, tier1);
        // The search stops at the first null. GOLD1 before the gap is found, GOLD3 after it is
        // not, and a leading null hides everything. An array being checked must therefore be
        // filled from the front without gaps.
        Assert.True(wheel.CheckArrayContainType(ITEM_LUCKY_WHEEL.GOLD1, [a, null, c]));
        Assert.False(wheel.CheckArrayContainType(ITEM_LUCKY_WHEEL.GOLD3, [a, null, c]));
        Assert.False(wheel.CheckArrayContainType(ITEM_LUCKY_WHEEL.GOLD1, [null, a]));
    }

    [Fact]
    public void ASpinOnAWheelWithoutSlotsGivesAnEmptyPrize()
    {
        // Nothing has been mixed, so the slot lists are empty. A spin must still return a NONE
        // record that callers can read, not null or an index error.
        var wheel = new ModelLuckyWheel();
        Assert.Equal(ITEM_LUCKY_WHEEL.NONE, wheel.getRandomFreeWheel().type);
        Assert.Equal(ITEM_LUCKY_WHEEL.NONE, wheel.getRandomNormalWheel().type);
        Assert.Equal(ITEM_LUCKY_WHEEL.NONE, wheel.getRandomAdvanceWheel().type);
    }

    // roll, then the slot range asked for (first, last)
    [Theory]
    [InlineData("free", 0, 0, 7)]
    [InlineData("free", 89, 0, 7)]
    [InlineData("free", 90, 8, 11)]
    [InlineData("free", 99, 8, 11)]
    [InlineData("normal", 34, 0, 3)]
    [InlineData("normal", 35, 4, 6)]
    [InlineData("normal", 94, 4, 6)]
    [InlineData("normal", 95, 7, 10)]
    [InlineData("normal", 98, 7, 10)]
    [InlineData("normal", 99, 11, 11)]
    [InlineData("advance", 19, 0, 2)]
    [InlineData("advance", 20, 3, 4)]
    [InlineData("advance", 89, 3, 4)]
    [InlineData("advance", 90, 5, 9)]
    [InlineData("advance", 97, 5, 9)]
    [InlineData("advance", 98, 10, 11)]
    [InlineData("advance", 99, 10, 11)]
    public void EachRollDrawsFromItsSlotRange(string wheelName, int roll, int first, int last)
    {
        ModelLuckyWheel wheel = Numbered();
        // The first scripted value answers the roll and the second picks the slot. Using the last
        // slot of the range also proves that this slot can be won.
        var random = new Scripted(roll, last);
        Engine.Random = random;

        ModelItemLuckyWheel prize = Spin(wheel, wheelName);

        // The upper bound of Range is exclusive. A normal roll of 35 must ask for (0, 100) and
        // then (4, 7), and the scripted 6 gives the prize with quantity 6. Recording the calls
        // also fixes their number at two.
        Assert.Equal([(0, 100), (first, last + 1)], random.Calls);
        Assert.Equal(last, prize.quantity);
    }

    /// <summary>
    /// When just one of the top two slots holds a tier 4 prize, a roll of 98 or 99 must give the
    /// other slot's prize, whichever side it is on.
    /// </summary>
    [Theory]
    [InlineData(ITEM_LUCKY_WHEEL.THUNDER_GUN, ITEM_LUCKY_WHEEL.FIRE_GUN, 11)]
    [InlineData(ITEM_LUCKY_WHEEL.FIRE_GUN, ITEM_LUCKY_WHEEL.NUCLEAR_GUN, 10)]
    public void TheTopRollAvoidsALoneTierFourPrize(ITEM_LUCKY_WHEEL slot10, ITEM_LUCKY_WHEEL slot11, int expected)
    {
        ModelLuckyWheel wheel = Numbered();
        wheel.ItemShowingAdvanceWheel[10] = DataManager.onGetDefaultModelItemLuckyWheel(slot10);
        wheel.ItemShowingAdvanceWheel[11] = DataManager.onGetDefaultModelItemLuckyWheel(slot11);
        ModelItemLuckyWheel expectedPrize = wheel.ItemShowingAdvanceWheel[expected];

        foreach (int roll in new[] { 98, 99 })
        {
            // The values after the roll point at slot 10 and then slot 11. With the tier 4 prize
            // in slot 10, a draw that lands there can be followed by another that reaches 11; with
            // it in slot 11, the first draw already gives the expected slot.
            Engine.Random = new Scripted(roll, 10, 11);
            Assert.Same(expectedPrize, wheel.getRandomAdvanceWheel());
        }
    }

    [Fact]
    public void TwoTierFourPrizesOnTopAreEquallyLikely()
    {
        ModelLuckyWheel wheel = Numbered();
        wheel.ItemShowingAdvanceWheel[10] = DataManager.onGetDefaultModelItemLuckyWheel(ITEM_LUCKY_WHEEL.THUNDER_GUN);
        wheel.ItemShowingAdvanceWheel[11] = DataManager.onGetDefaultModelItemLuckyWheel(ITEM_LUCKY_WHEEL.NUCLEAR_GUN);
        int thunder = 0, nuclear = 0;
        for (int n = 0; n < 400; n++)
        {
            // The roll alternates between 98 and 99, and a generator seeded with n picks slot 10
            // or 11, so the outcome is the same in every run. Only two values are supplied, so a
            // third draw would fail: a pair of tier 4 prizes has to be accepted without drawing
            // again.
            Engine.Random = new Scripted(98 + (n % 2), new SeededRandom(n).Range(10, 12));
            ITEM_LUCKY_WHEEL won = wheel.getRandomAdvanceWheel().type;
            thunder += won == ITEM_LUCKY_WHEEL.THUNDER_GUN ? 1 : 0;
            nuclear += won == ITEM_LUCKY_WHEEL.NUCLEAR_GUN ? 1 : 0;
        }

        Assert.Equal(400, thunder + nuclear);
        // The total is 400, so holding thunder within 160 to 240 holds nuclear within the same
        // limits.
        Assert.InRange(thunder, 160, 240);
    }

    // share of draws per slot range over many seeded spins
    [Theory]
    [InlineData("free", new[] { 0, 8, 12 }, new[] { 0.90, 0.10 })]
    [InlineData("normal", new[] { 0, 4, 7, 11, 12 }, new[] { 0.35, 0.60, 0.04, 0.01 })]
    [InlineData("advance", new[] { 0, 3, 5, 10, 12 }, new[] { 0.20, 0.70, 0.08, 0.02 })]
    public void TheOddsHoldOverManyDraws(string wheelName, int[] bounds, double[] shares)
    {
        const int draws = 40000;
        ModelLuckyWheel wheel = Numbered();
        var perSlot = new int[12];
        for (int n = 0; n < draws; n++)
        {
            // The quantity is the slot number, so this counts wins per slot. Numbered gives the
            // advance slots tier 3, which keeps the rule about a lone tier 4 prize out of the
            // odds.
            perSlot[Spin(wheel, wheelName).quantity]++;
        }

        for (int range = 0; range < shares.Length; range++)
        {
            int lo = bounds[range], hi = bounds[range + 1];
            double share = perSlot[lo..hi].Sum() / (double)draws;
            // Neighbouring bounds mark a range with an exclusive end: 4 and 7 on the normal wheel
            // mean slots 4 to 6, with an expected share of 0.60 and an allowed 0.59 to 0.61.
            Assert.InRange(share, shares[range] - 0.01, shares[range] + 0.01);
            // uniform inside the range
            double each = shares[range] / (hi - lo);
            // Each slot gets an equal part of its range's share, give or take a quarter. Slot 11
            // of the normal wheel stands alone with 0.01, so it must win 300 to 500 of the 40000
            // draws, which is tighter than the range check above.
            Assert.All(perSlot[lo..hi], count => Assert.InRange(count / (double)draws, each * 0.75, each * 1.25));
        }
    }

    /// <summary>
    /// 86400_000 milliseconds are exactly one day, and that is not yet enough; one millisecond more
    /// resets the counters.
    /// </summary>
    [Theory]
    [InlineData(86400_000, false)]
    [InlineData(86400_001, true)]
    [InlineData(3 * 86400_000, true)]
    public void TheDailyResetComesOnlyAfterMoreThanADay(long millisecondsSince, bool resets)
    {
        ModelLuckyWheel wheel = DataManager.onGetDefaultLuckyWheelData();
        wheel.CurrentSwap = 2;
        wheel.CurrentFreeSpin = 1;
        long lastReset = Start.AddMilliseconds(-millisecondsSince).ToBinary();
        wheel.DateTimeReset = lastReset;

        wheel.CheckResetAll();

        Assert.Equal(resets ? (10, 5) : (2, 1), (wheel.CurrentSwap, wheel.CurrentFreeSpin));
        // A reset moves the stored time to now, while a refused one must leave it alone, or
        // frequent checks would keep pushing the next reset away.
        Assert.Equal(resets ? Start.ToBinary() : lastReset, wheel.DateTimeReset);
        // The wheel was never saved before the check, so the file exists only if the reset itself
        // wrote it.
        Assert.Equal(resets, File.Exists(WheelPath));
        if (resets)
        {
            Assert.Equal(10, (int)JObject.Parse(ReadPlain(DataManager.LuckyWheelFile))["CurrentSwap"]!);
        }
    }

    [Fact]
    public void AFirstLoadWritesTheCataloguesAndStartsTheDay()
    {
        ModelLuckyWheel wheel = DataManager.OnLoadDataLuckyWheel();

        // The missing file counts as a new day: the counters get their daily 10 and 5, and both
        // times are set to the current one.
        Assert.Equal((10, 5), (wheel.CurrentSwap, wheel.CurrentFreeSpin));
        Assert.Equal((Start.ToBinary(), Start.ToBinary()), (wheel.DateTime, wheel.DateTimeReset));
        Assert.Equal([12, 12, 12], new[] { wheel.ItemShowingFreeWheel.Count, wheel.ItemShowingNormalWheel.Count, wheel.ItemShowingAdvanceWheel.Count });

        // the file holds the catalogues as first written; the counters reach it with the next write
        var saved = JObject.Parse(ReadPlain(DataManager.LuckyWheelFile));
        // Names are compared in order, so renaming or moving a saved property fails here. Old
        // saves depend on the names.
        Assert.Equal(
            ["listItemFreeWheel", "listItemNormalWheel", "listItemAdvanceWheel", "ItemShowingFreeWheel", "ItemShowingNormalWheel",
             "ItemShowingAdvanceWheel", "CurrentSwap", "CurrentFreeSpin", "DateTime", "DateTimeReset"],
            saved.Properties().Select(p => p.Name));
        Assert.Equal(19, ((JArray)saved["listItemFreeWheel"]!).Count);
        Assert.Empty((JArray)saved["ItemShowingFreeWheel"]!);
        Assert.Equal(0, (int)saved["CurrentSwap"]!);
        Assert.Equal(["type", "name", "rate", "quantity"], ((JObject)saved["listItemFreeWheel"]![0]!).Properties().Select(p => p.Name));
    }

    /// <summary>
    /// One day exactly keeps the stored counters, two days reset them. The wheels are mixed in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(86400, false)]
    [InlineData(2 * 86400, true)]
    public void ALoadMixesTheWheelsAndRunsTheDailyReset(int secondsSinceReset, bool resets)
    {
        ModelLuckyWheel stored = DataManager.onGetDefaultLuckyWheelData();
        stored.CurrentSwap = 3;
        stored.CurrentFreeSpin = 0;
        stored.DateTimeReset = Start.AddSeconds(-secondsSinceReset).ToBinary();
        DataManager.OnSaveDataLuckyWheel(stored);
        string before = File.ReadAllText(WheelPath);

        ModelLuckyWheel wheel = DataManager.OnLoadDataLuckyWheel();

        Assert.Equal(resets ? (10, 5) : (3, 0), (wheel.CurrentSwap, wheel.CurrentFreeSpin));
        Assert.Equal(19, wheel.listItemNormalWheel.Count);
        // The stored wheel had no mixed slots, so the slots seen here were made by the load.
        Assert.Equal(NormalTiers, wheel.ItemShowingNormalWheel.Select(i => i.rate));
        Assert.Equal(FreeTiers, wheel.ItemShowingFreeWheel.Select(i => i.rate));
        Assert.Equal(12, wheel.ItemShowingAdvanceWheel.Count);
        // The file changes only on a reset. Without one the freshly mixed slots stay in memory, so
        // the next load mixes again.
        Assert.Equal(resets, before != File.ReadAllText(WheelPath));
    }

    [Fact]
    public void AWheelFileWithoutCataloguesIsKeptAsideAndRebuilt()
    {
        Directory.CreateDirectory(SaveDir);
        // The JSON parses, but its null catalogue makes the wheel unusable. The load must replace
        // the whole wheel and rename the old file with a .bad- suffix, so that the player's data
        // is not lost.
        WritePlain(DataManager.LuckyWheelFile, "{\"listItemFreeWheel\":null,\"CurrentSwap\":4}");

        ModelLuckyWheel wheel = DataManager.OnLoadDataLuckyWheel();

        Assert.Equal(19, wheel.listItemFreeWheel.Count);
        Assert.Equal(12, wheel.ItemShowingFreeWheel.Count);
        Assert.Single(Directory.GetFiles(SaveDir, DataManager.LuckyWheelFile + ".bad-*"));
    }

    private static ModelItemLuckyWheel Spin(ModelLuckyWheel wheel, string name) => name switch
    {
        "free" => wheel.getRandomFreeWheel(),
        "normal" => wheel.getRandomNormalWheel(),
        _ => wheel.getRandomAdvanceWheel(),
    };

    /// <summary>Twelve distinct slots per wheel, each prize's quantity its slot number; none is tier 4.</summary>
    private static ModelLuckyWheel Numbered()
    {
        var wheel = new ModelLuckyWheel();
        for (int slot = 0; slot < 12; slot++)
        {
            wheel.ItemShowingFreeWheel.Add(new ModelItemLuckyWheel(ITEM_LUCKY_WHEEL.GOLD1, "", 0, slot));
            wheel.ItemShowingNormalWheel.Add(new ModelItemLuckyWheel(ITEM_LUCKY_WHEEL.GOLD2, "", 0, slot));
            wheel.ItemShowingAdvanceWheel.Add(new ModelItemLuckyWheel(ITEM_LUCKY_WHEEL.GOLD3, "", 3, slot));
        }

        return wheel;
    }

    private static ModelItemLuckyWheel Prize(ITEM_LUCKY_WHEEL type, int rate = 0) => new(type, type.ToString(), rate, 1);

    /// <summary>
    /// Position t of the result is the number of entries with tier t; a tier without entries gives
    /// 0.
    /// </summary>
    private static int[] TierCounts(List<ModelItemLuckyWheel> list, int tiers) =>
        Enumerable.Range(0, tiers).Select(t => list.Count(i => i.rate == t)).ToArray();

    /// <summary>
    /// Compares kinds, not objects: two separate records of the same kind count as a repeat.
    /// </summary>
    private static void AssertDistinct(List<ModelItemLuckyWheel> slots, int first, int count) =>
        Assert.Equal(count, slots.Skip(first).Take(count).Select(i => i.type).Distinct().Count());

    /// <summary>Hands out the given integers in order and records each range asked for.</summary>
    private sealed class Scripted(params int[] values) : IRandomSource
    {
        private int _next;

        public List<(int, int)> Calls { get; } = [];

        public int Range(int minInclusive, int maxExclusive)
        {
            Calls.Add((minInclusive, maxExclusive));
            // Running out of values throws, so a spin that draws more often than scripted fails
            // its test.
            int value = values[_next++];
            // A scripted value outside the requested range means that the test and the wheel
            // disagree about the range, so it fails here instead of returning an impossible draw.
            Assert.InRange(value, minInclusive, maxExclusive - 1);
            return value;
        }

        /// <summary>
        /// The spins are expected to draw integers only; any other kind of draw fails at once.
        /// </summary>
        public float Range(float minInclusive, float maxInclusive) => throw new NotSupportedException();

        public double NextDouble() => throw new NotSupportedException();
    }

    /// <summary>
    /// Starting the manager does not load the wheel: its record stays blank and no file appears.
    /// Code that shows the wheel has to call OnLoadDataLuckyWheel first.
    /// </summary>
    [Fact]
    public void TheStartUpLeavesTheWheelRecordEmptyAndItsFileUnwritten()
    {
        var wheel = StartManager().modelLuckyWheel;
        Assert.Empty(wheel.listItemFreeWheel);
        Assert.Empty(wheel.ItemShowingAdvanceWheel);
        Assert.Equal((0, 0), (wheel.CurrentSwap, wheel.CurrentFreeSpin));
        Assert.False(File.Exists(WheelPath));
    }
}
