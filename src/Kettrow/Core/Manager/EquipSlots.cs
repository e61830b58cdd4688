namespace Kettrow.Core;

/// <summary>The two equip slots that items and spells each have; NONE (0) marks an empty slot.</summary>
internal static class EquipSlots
{
    public static bool BothTaken<T>(T slot1, T slot2)
        where T : struct, Enum => !IsEmpty(slot1) && !IsEmpty(slot2);

    /// <summary>Puts the kind into the first empty slot; the caller has checked that one is empty.</summary>
    public static void Take<T>(ref T slot1, ref T slot2, T kind)
        where T : struct, Enum
    {
        if (IsEmpty(slot1))
        {
            slot1 = kind;
        }
        else
        {
            slot2 = kind;
        }
    }

    /// <summary>Empties the slot that holds the kind, slot 1 first.</summary>
    public static void Free<T>(ref T slot1, ref T slot2, T kind)
        where T : struct, Enum
    {
        if (EqualityComparer<T>.Default.Equals(slot1, kind))
        {
            slot1 = default;
        }
        else if (EqualityComparer<T>.Default.Equals(slot2, kind))
        {
            slot2 = default;
        }
    }

    /// <summary>
    /// Equips an owned, unequipped piece (state 0) into the first empty slot and marks it equipped (state 1);
    /// false, changing nothing, when both slots are taken or the piece is not unequipped. Saving is the caller's.
    /// </summary>
    public static bool TryEquip<T>(ref int state, ref T slot1, ref T slot2, T kind)
        where T : struct, Enum
    {
        if (BothTaken(slot1, slot2) || state != 0)
        {
            return false;
        }

        state = 1;
        Take(ref slot1, ref slot2, kind);
        return true;
    }

    /// <summary>Unequips an equipped piece (state 1) and empties its slot; false, changing nothing, otherwise.</summary>
    public static bool TryUnequip<T>(ref int state, ref T slot1, ref T slot2, T kind)
        where T : struct, Enum
    {
        if (state != 1)
        {
            return false;
        }

        state = 0;
        Free(ref slot1, ref slot2, kind);
        return true;
    }

    private static bool IsEmpty<T>(T slot)
        where T : struct, Enum => EqualityComparer<T>.Default.Equals(slot, default);
}
