/*
 * Defines the lucky wheel prizes and creates, loads and saves the wheel record. Catalogue turns
 * each wheel's list of kinds and tiers into prize records, taking name and quantity from Prizes
 * through onGetDefaultModelItemLuckyWheel. OnLoadDataLuckyWheel uses these defaults when there is
 * no file, mixes the slots, and then either checks the daily reset or starts fresh counters. Call
 * it before using the slots, since a default record has none.
 */
using Kettrow.Core.Models;

namespace Kettrow.Core;

public static partial class DataManager
{
    public const string LuckyWheelFile = "luckyWheel.txt";

    // name, tier and quantity of each prize kind 0..46; an empty name marks a kind without a prize
    private static readonly (string Name, int Rate, int Quantity)[] Prizes =
    [
        ("", 0, 0),
        ("100 Gold", 0, 100), ("200 Gold", 0, 200), ("300 Gold", 0, 300), ("500 Gold", 0, 500),
        ("1000 Gold", 1, 1000), ("1500 Gold", 1, 1500), ("2000 Gold", 1, 2000), ("3000 Gold", 1, 3000),
        ("5000 Gold", 1, 5000), ("10000 Gold", 3, 10000),
        ("", 0, 0),
        // the first diamond prize is named for one diamond and grants five
        ("Diamon x1", 2, 5), ("Diamon x10", 2, 10), ("Diamon x15", 2, 15), ("Diamon x20", 2, 20),
        ("Diamon x25", 2, 25), ("Diamon x30", 2, 30),
        ("Boot x1", 0, 1), ("Boot x2", 0, 2), ("Boot x3", 0, 3), ("Boot x4", 0, 4), ("Boot x5", 0, 5), ("Boot x10", 0, 10),
        ("Energy x1", 0, 1), ("Energy x2", 0, 2), ("Energy x3", 0, 3), ("Energy x4", 0, 4), ("Energy x5", 0, 5),
        ("Energy x10", 0, 10),
        ("Blood x1", 0, 1), ("Blood x2", 0, 2), ("Blood x3", 0, 3), ("Blood x4", 0, 4), ("Blood x5", 0, 5),
        ("Blood x10", 0, 10),
        ("Ironman x1", 1, 1), ("Ironman x2", 1, 2), ("Ironman x5", 1, 5),
        ("AK47", 3, 1), ("SHOT GUN", 3, 1), ("GATLING GUN", 3, 1), ("AWM GUN", 3, 1), ("BAZOOKA GUN", 3, 1),
        ("FIRE GUN", 3, 1), ("THUNDER GUN", 4, 1), ("NUCLEAR GUN", 4, 1),
    ];

    // (kind, tier) of each wheel's catalogue, in list order
    private static readonly (ITEM_LUCKY_WHEEL Type, int Rate)[] FreeWheel =
    [
        (ITEM_LUCKY_WHEEL.GOLD1, 0), (ITEM_LUCKY_WHEEL.GOLD2, 0), (ITEM_LUCKY_WHEEL.GOLD3, 0), (ITEM_LUCKY_WHEEL.GOLD4, 0),
        (ITEM_LUCKY_WHEEL.GOLD5, 1), (ITEM_LUCKY_WHEEL.GOLD6, 1), (ITEM_LUCKY_WHEEL.GOLD7, 1), (ITEM_LUCKY_WHEEL.GOLD8, 1),
        (ITEM_LUCKY_WHEEL.GOLD9, 1), (ITEM_LUCKY_WHEEL.SHOE_SPEED1, 0), (ITEM_LUCKY_WHEEL.POWER_DRINK1, 1),
        (ITEM_LUCKY_WHEEL.BLOOD_BOX1, 0), (ITEM_LUCKY_WHEEL.IRON1, 1), (ITEM_LUCKY_WHEEL.SHOE_SPEED2, 0),
        (ITEM_LUCKY_WHEEL.POWER_DRINK2, 1), (ITEM_LUCKY_WHEEL.BLOOD_BOX2, 1), (ITEM_LUCKY_WHEEL.SHOE_SPEED3, 1),
        (ITEM_LUCKY_WHEEL.POWER_DRINK3, 1), (ITEM_LUCKY_WHEEL.BLOOD_BOX3, 1),
    ];

    /// <summary>
    /// The tier belongs to the wheel and not to the prize: GOLD9 is tier 3 here but tier 1 on the
    /// other two wheels.
    /// </summary>
    private static readonly (ITEM_LUCKY_WHEEL Type, int Rate)[] NormalWheel =
    [
        (ITEM_LUCKY_WHEEL.GOLD9, 3), (ITEM_LUCKY_WHEEL.GOLD10, 3), (ITEM_LUCKY_WHEEL.SHOE_SPEED2, 0),
        (ITEM_LUCKY_WHEEL.POWER_DRINK2, 0), (ITEM_LUCKY_WHEEL.BLOOD_BOX2, 1), (ITEM_LUCKY_WHEEL.SHOE_SPEED4, 1),
        (ITEM_LUCKY_WHEEL.POWER_DRINK4, 1), (ITEM_LUCKY_WHEEL.BLOOD_BOX4, 2), (ITEM_LUCKY_WHEEL.IRON1, 1),
        (ITEM_LUCKY_WHEEL.IRON2, 1), (ITEM_LUCKY_WHEEL.DIAMON1, 0), (ITEM_LUCKY_WHEEL.DIAMON2, 1),
        (ITEM_LUCKY_WHEEL.DIAMON3, 1), (ITEM_LUCKY_WHEEL.DIAMON4, 1), (ITEM_LUCKY_WHEEL.DIAMON5, 2),
        (ITEM_LUCKY_WHEEL.DIAMON6, 2), (ITEM_LUCKY_WHEEL.GATLING_GUN, 3), (ITEM_LUCKY_WHEEL.SHOTGUN, 3),
        (ITEM_LUCKY_WHEEL.AK47, 3),
    ];

    /// <summary>
    /// The only wheel that lists GOLD11, the kind Catalogue has to build by hand. Guns shared with
    /// the normal wheel sit one tier lower here: AK47 is 2 instead of 3.
    /// </summary>
    private static readonly (ITEM_LUCKY_WHEEL Type, int Rate)[] AdvanceWheel =
    [
        (ITEM_LUCKY_WHEEL.GOLD9, 1), (ITEM_LUCKY_WHEEL.GOLD10, 1), (ITEM_LUCKY_WHEEL.GOLD11, 2),
        (ITEM_LUCKY_WHEEL.SHOE_SPEED5, 0), (ITEM_LUCKY_WHEEL.POWER_DRINK5, 0), (ITEM_LUCKY_WHEEL.BLOOD_BOX5, 0),
        (ITEM_LUCKY_WHEEL.SHOE_SPEED10, 0), (ITEM_LUCKY_WHEEL.POWER_DRINK10, 0), (ITEM_LUCKY_WHEEL.BLOOD_BOX10, 1),
        (ITEM_LUCKY_WHEEL.DIAMON4, 0), (ITEM_LUCKY_WHEEL.DIAMON5, 0), (ITEM_LUCKY_WHEEL.DIAMON6, 0),
        (ITEM_LUCKY_WHEEL.THUNDER_GUN, 4), (ITEM_LUCKY_WHEEL.NUCLEAR_GUN, 4), (ITEM_LUCKY_WHEEL.FIRE_GUN, 3),
        (ITEM_LUCKY_WHEEL.BAZOOKA, 3), (ITEM_LUCKY_WHEEL.AWM_GUN, 3), (ITEM_LUCKY_WHEEL.GATLING_GUN, 2),
        (ITEM_LUCKY_WHEEL.SHOTGUN, 2), (ITEM_LUCKY_WHEEL.AK47, 2), (ITEM_LUCKY_WHEEL.IRON5, 1),
    ];

    /// <summary>A new prize record of that kind; kinds without a prize (NONE, GOLD11, unknown) give an empty NONE record.</summary>
    public static ModelItemLuckyWheel onGetDefaultModelItemLuckyWheel(ITEM_LUCKY_WHEEL type)
    {
        // The enum value is the position in Prizes, so inserting or reordering rows there without
        // changing the enum would hand out the wrong prizes.
        int index = (int)type;
        // The range tests come first so that the name is read only for a valid index. With 47
        // rows, -1 and 47 are both turned away before the array is touched.
        if (index < 0 || index >= Prizes.Length || Prizes[index].Name.Length == 0)
        {
            // A record rather than null, so callers can read it without a test; they recognise it
            // by the NONE kind or the quantity 0.
            return new ModelItemLuckyWheel(ITEM_LUCKY_WHEEL.NONE, "", 0, 0);
        }

        var (name, rate, quantity) = Prizes[index];
        return new ModelItemLuckyWheel(type, name, rate, quantity);
    }

    /// <summary>A new wheel record with the three catalogues and no slots.</summary>
    public static ModelLuckyWheel onGetDefaultLuckyWheelData()
    {
        // The catalogues are filled here, on a new record. FromJson appends to lists a record
        // already has, so filling them in the record's constructor would double them when a save
        // is read.
        var wheel = new ModelLuckyWheel();
        wheel.listItemFreeWheel = Catalogue(FreeWheel);
        wheel.listItemNormalWheel = Catalogue(NormalWheel);
        wheel.listItemAdvanceWheel = Catalogue(AdvanceWheel);
        return wheel;
    }

    /// <summary>
    /// Loads the wheels and mixes their slots. An existing file then gets the daily reset; a new one is written
    /// with its catalogues and starts the day's counters, which reach the file with the next write.
    /// </summary>
    public static ModelLuckyWheel OnLoadDataLuckyWheel()
    {
        // Stays false unless Load reports through the callback that the file is missing; this
        // decides between the two endings below.
        bool missing = false;
        ModelLuckyWheel wheel = Load(LuckyWheelFile, onGetDefaultLuckyWheelData, IsUsable, onMissing: () => missing = true);
        // Mixing comes before the branch, so old and new records both leave with slots.
        wheel.MixAdvanceWheel();
        wheel.MixNormalWheel();
        wheel.MixFreeWheel();
        if (!missing)
        {
            wheel.CheckResetAll();
            return wheel;
        }

        // A new record has no earlier day to compare with, so it gets the full daily allowance
        // directly instead of going through CheckResetAll.
        wheel.CurrentSwap = ModelLuckyWheel.SwapsPerDay;
        wheel.CurrentFreeSpin = ModelLuckyWheel.FreeSpinsPerDay;
        // Read once so that both stamps are identical. The value is in DateTime.ToBinary form, not
        // plain ticks, so turn it back with DateTime.FromBinary before comparing or subtracting.
        long now = NowBinary();
        wheel.DateTime = now;
        wheel.DateTimeReset = now;
        return wheel;
    }

    public static void OnSaveDataLuckyWheel(ModelLuckyWheel record) => Save(LuckyWheelFile, record);

    /// <summary>
    /// Keeps the order of the entries and creates a new record for each, so a prize listed on
    /// several wheels is never shared between their lists.
    /// </summary>
    private static List<ModelItemLuckyWheel> Catalogue((ITEM_LUCKY_WHEEL Type, int Rate)[] entries)
    {
        var list = new List<ModelItemLuckyWheel>(entries.Length);
        foreach (var (type, rate) in entries)
        {
            // GOLD11 has no named row in Prizes, so the default lookup would return an empty NONE
            // record; its name and its 20000 gold are given here instead.
            ModelItemLuckyWheel prize = type == ITEM_LUCKY_WHEEL.GOLD11
                ? new ModelItemLuckyWheel(type, "20000 Gold", rate, 20000)
                : onGetDefaultModelItemLuckyWheel(type);
            // Replaces the tier from Prizes with the wheel's own. Without this step AK47 would
            // keep the table's tier 3 on the advance wheel, where its entry says 2.
            prize.rate = rate;
            list.Add(prize);
        }
        return list;
    }

    // The slots are mixed afresh on every load, so only the catalogues must be whole.
    private static bool IsUsable(ModelLuckyWheel w) =>
        w.listItemFreeWheel is not null && w.listItemNormalWheel is not null && w.listItemAdvanceWheel is not null
        && w.listItemFreeWheel.TrueForAll(i => i is not null) && w.listItemNormalWheel.TrueForAll(i => i is not null)
        && w.listItemAdvanceWheel.TrueForAll(i => i is not null);
}
