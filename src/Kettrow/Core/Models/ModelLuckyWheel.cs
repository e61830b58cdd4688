namespace Kettrow.Core.Models;

/// <summary>
/// The three lucky wheels (free, normal, advance), saved in "luckyWheel.txt": their prize catalogues, the
/// twelve slots each shows, and the daily free swaps and spins.
/// </summary>
public class ModelLuckyWheel
{
    public const int SwapsPerDay = 10;
    public const int FreeSpinsPerDay = 5;
    public const int SlotCount = 12;
    public const int RarestTier = 4;

    private const double ResetSeconds = 86400;

    public List<ModelItemLuckyWheel> listItemFreeWheel = [];
    public List<ModelItemLuckyWheel> listItemNormalWheel = [];
    public List<ModelItemLuckyWheel> listItemAdvanceWheel = [];
    public List<ModelItemLuckyWheel> ItemShowingFreeWheel = [];
    public List<ModelItemLuckyWheel> ItemShowingNormalWheel = [];
    public List<ModelItemLuckyWheel> ItemShowingAdvanceWheel = [];

    /// <summary>Free re-mixes left today.</summary>
    public int CurrentSwap;

    /// <summary>Free spins left today.</summary>
    public int CurrentFreeSpin;

    /// <summary>Time of the last free spin, as a 64-bit date.</summary>
    public long DateTime;

    /// <summary>Time of the last daily reset, as a 64-bit date.</summary>
    public long DateTimeReset;

    /// <summary>Slots 0-8 from tier 0, 9-11 from tier 1.</summary>
    public void MixFreeWheel()
    {
        var slots = new List<ModelItemLuckyWheel>(SlotCount);
        slots.AddRange(getRandomArrayModelItemLuckyWheel(9, getListItemByRate(0, listItemFreeWheel)));
        slots.AddRange(getRandomArrayModelItemLuckyWheel(3, getListItemByRate(1, listItemFreeWheel)));
        ItemShowingFreeWheel = slots;
    }

    /// <summary>Slots 0-2 from tier 0, 3-8 tier 1, 9-10 tier 2, 11 tier 3.</summary>
    public void MixNormalWheel()
    {
        var slots = new List<ModelItemLuckyWheel>(SlotCount);
        slots.AddRange(getRandomArrayModelItemLuckyWheel(3, getListItemByRate(0, listItemNormalWheel)));
        slots.AddRange(getRandomArrayModelItemLuckyWheel(6, getListItemByRate(1, listItemNormalWheel)));
        slots.AddRange(getRandomArrayModelItemLuckyWheel(2, getListItemByRate(2, listItemNormalWheel)));
        slots.AddRange(getRandomArrayModelItemLuckyWheel(1, getListItemByRate(3, listItemNormalWheel)));
        ItemShowingNormalWheel = slots;
    }

    /// <summary>Slots 0-1 from tier 0, 2-5 tier 1, 6-9 tier 2, 10-11 from tiers 3 and 4 together.</summary>
    public void MixAdvanceWheel()
    {
        var slots = new List<ModelItemLuckyWheel>(SlotCount);
        slots.AddRange(getRandomArrayModelItemLuckyWheel(2, getListItemByRate(0, listItemAdvanceWheel)));
        slots.AddRange(getRandomArrayModelItemLuckyWheel(4, getListItemByRate(1, listItemAdvanceWheel)));
        slots.AddRange(getRandomArrayModelItemLuckyWheel(4, getListItemByRate(2, listItemAdvanceWheel)));
        var rarest = getListItemByRate(3, listItemAdvanceWheel);
        rarest.AddRange(getListItemByRate(RarestTier, listItemAdvanceWheel));
        slots.AddRange(getRandomArrayModelItemLuckyWheel(2, rarest));
        ItemShowingAdvanceWheel = slots;
    }

    /// <summary>Nine spins in ten land on slots 0-7, the rest on 8-11.</summary>
    public ModelItemLuckyWheel getRandomFreeWheel()
    {
        int r = DataManager.RandomRange(0, 100);
        return r < 90 ? SlotBetween(ItemShowingFreeWheel, 0, 7) : SlotBetween(ItemShowingFreeWheel, 8, 11);
    }

    public ModelItemLuckyWheel getRandomNormalWheel()
    {
        int r = DataManager.RandomRange(0, 100);
        if (r < 35)
        {
            return SlotBetween(ItemShowingNormalWheel, 0, 3);
        }

        if (r < 95)
        {
            return SlotBetween(ItemShowingNormalWheel, 4, 6);
        }

        if (r < 99)
        {
            return SlotBetween(ItemShowingNormalWheel, 7, 10);
        }

        return SlotBetween(ItemShowingNormalWheel, 11, 11);
    }

    /// <summary>The top roll lands on slot 10 or 11, and never on a tier-4 prize when the other slot is not one.</summary>
    public ModelItemLuckyWheel getRandomAdvanceWheel()
    {
        var slots = ItemShowingAdvanceWheel;
        int r = DataManager.RandomRange(0, 100);
        if (r < 20)
        {
            return SlotBetween(slots, 0, 2);
        }

        if (r < 90)
        {
            return SlotBetween(slots, 3, 4);
        }

        if (r < 98)
        {
            return SlotBetween(slots, 5, 9);
        }

        bool rarest10 = IsRarest(slots, 10);
        bool rarest11 = IsRarest(slots, 11);
        if (rarest10 != rarest11)
        {
            return Slot(slots, rarest10 ? 11 : 10);
        }

        return SlotBetween(slots, 10, 11);
    }

    /// <summary>A new list of the entries of that tier, in list order.</summary>
    public List<ModelItemLuckyWheel> getListItemByRate(int rate, List<ModelItemLuckyWheel> list) =>
        list.FindAll(item => item != null && item.rate == rate);

    /// <summary>
    /// <paramref name="number"/> random entries of the list: of distinct kinds when the list is longer than
    /// that and holds enough kinds, otherwise independent picks that may repeat. An empty list gives none.
    /// </summary>
    public ModelItemLuckyWheel[] getRandomArrayModelItemLuckyWheel(int number, List<ModelItemLuckyWheel> list)
    {
        if (number <= 0 || list.Count == 0)
        {
            return [];
        }

        var picks = new ModelItemLuckyWheel?[number];
        // A list with fewer kinds than picks would make the distinct draw loop forever.
        bool distinct = number < list.Count && list.Select(item => item.type).Distinct().Count() >= number;
        int taken = 0;
        while (taken < number)
        {
            ModelItemLuckyWheel item = list[DataManager.RandomRange(0, list.Count)];
            if (distinct && CheckArrayContainType(item.type, picks))
            {
                continue;
            }

            picks[taken++] = item;
        }
        return picks!;
    }

    /// <summary>True when an entry before the first empty one has that kind.</summary>
    public bool CheckArrayContainType(ITEM_LUCKY_WHEEL type, ModelItemLuckyWheel?[] array)
    {
        foreach (ModelItemLuckyWheel? item in array)
        {
            if (item is null)
            {
                return false;
            }

            if (item.type == type)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>More than a day after the last reset: the swaps and free spins are refilled and the record saved.</summary>
    public void CheckResetAll()
    {
        System.DateTime now = DataManager.Now();
        if (SecondsSince(DateTimeReset, now) <= ResetSeconds)
        {
            return;
        }

        ResetCurrentSwap();
        ResetCurrentSpin();
        DateTimeReset = now.ToBinary();
        DataManager.OnSaveDataLuckyWheel(this);
    }

    public void ResetCurrentSwap() => CurrentSwap = SwapsPerDay;

    public void ResetCurrentSpin() => CurrentFreeSpin = FreeSpinsPerDay;

    private static double SecondsSince(long date, System.DateTime now)
    {
        System.DateTime then;
        try
        {
            then = System.DateTime.FromBinary(date);
        }
        catch (ArgumentException)
        {
            // an unreadable date counts as long ago, so the day's counters come back
            return double.PositiveInfinity;
        }
        return (now - then).TotalSeconds;
    }

    private static bool IsRarest(List<ModelItemLuckyWheel> slots, int index) =>
        index < slots.Count && slots[index]?.rate == RarestTier;

    /// <summary>A uniform slot of [first, last].</summary>
    private static ModelItemLuckyWheel SlotBetween(List<ModelItemLuckyWheel> slots, int first, int last) =>
        Slot(slots, DataManager.RandomRange(first, last + 1));

    /// <summary>A wheel whose slots fall short (an edited file) gives an empty prize rather than failing.</summary>
    private static ModelItemLuckyWheel Slot(List<ModelItemLuckyWheel> slots, int index) =>
        index < slots.Count && slots[index] is { } item ? item : new ModelItemLuckyWheel();
}
