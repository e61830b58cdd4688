/*
 * Checks a list whose items carry their own index in Slot. Remove leaves a null hole, so indexes
 * stay valid during a walk, and Compact later closes the holes and renumbers the items that
 * remain. The tests read the list through Walk, which skips holes and therefore works both before
 * and after Compact.
 */
using Kettrow.Platform.Collections;

namespace Kettrow.Tests.Platform.Collections;

public sealed class SlotListTests
{
    [Fact]
    public void RemovingLeavesAHoleUntilCompactKeepsTheOrder()
    {
        var list = new SlotList<Item>();
        Item a = new("a"), b = new("b"), c = new("c"), d = new("d");
        foreach (var item in new[] { a, b, c, d })
        {
            Assert.True(list.Add(item));
        }

        Assert.True(list.Remove(b));
        Assert.True(list.Remove(d));
        // Count still includes the holes at 1 and 3, and c stays at index 2, so a loop by index
        // that is under way neither skips nor repeats an item.
        Assert.Equal(4, list.Count);
        Assert.Null(list[1]);
        Assert.Same(c, list[2]);

        list.Compact();

        Assert.Equal(new[] { a, c }, Walk(list));
        // Compact moves c from 2 to 1 and must write the new index back to it, while the removed
        // items hold -1.
        Assert.Equal((0, 1, -1, -1), (a.Slot, c.Slot, b.Slot, d.Slot));
    }

    /// <summary>
    /// The stranger has slot 1 in the other list, an index this one-item list does not have. Its
    /// slot alone therefore proves no membership, and a refused Remove must leave that slot
    /// untouched for the list that owns it.
    /// </summary>
    [Fact]
    public void AddingTwiceOrRemovingAStrangerChangesNothing()
    {
        var list = new SlotList<Item>();
        var other = new SlotList<Item>();
        Item a = new("a"), stranger = new("s");
        list.Add(a);
        other.Add(new Item("x"));
        other.Add(stranger);

        Assert.False(list.Add(a));
        Assert.False(list.Remove(stranger));
        Assert.Equal(1, stranger.Slot);
        Assert.Equal(new[] { a }, Walk(list));
    }

    [Fact]
    public void AnItemRemovedAndAddedAgainBeforeCompactIsListedOnceAtTheEnd()
    {
        var list = new SlotList<Item>();
        Item a = new("a"), b = new("b");
        list.Add(a);
        list.Add(b);

        // Removing a leaves a hole at 0 and adding it again puts it at 2, behind b. Compact must
        // drop the hole without losing the new entry, which gives b, a.
        list.Remove(a);
        list.Add(a);
        list.Compact();

        Assert.Equal(new[] { b, a }, Walk(list));
        Assert.True(list.Contains(a));
    }

    [Fact]
    public void ChurnAllocatesNothingOnceGrown()
    {
        var list = new SlotList<Item>();
        var items = Enumerable.Range(0, 8).Select(i => new Item(i.ToString())).ToArray();
        // Each pass adds eight items, removes the even ones, compacts, removes the odd ones and
        // compacts again. It ends empty, so later passes need no more room than the first.
        void Churn()
        {
            foreach (var item in items)
            {
                list.Add(item);
            }

            for (var i = 0; i < items.Length; i += 2)
            {
                list.Remove(items[i]);
            }

            list.Compact();
            for (var i = 1; i < items.Length; i += 2)
            {
                list.Remove(items[i]);
            }

            list.Compact();
        }

        Churn();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            Churn();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static List<Item> Walk(SlotList<Item> list)
    {
        var seen = new List<Item>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } item)
            {
                seen.Add(item);
            }
        }

        return seen;
    }

    private sealed class Item(string name) : ISlotted
    {
        /// <summary>
        /// The list writes this index, and -1 means the item is in no list.
        /// </summary>
        public int Slot { get; set; } = -1;

        public override string ToString() => name;
    }
}
