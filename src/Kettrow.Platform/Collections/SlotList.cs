namespace Kettrow.Platform.Collections;

/// <summary>
/// A registration list for per-frame systems: adding and removing by the item's own slot cost no search, a
/// removal leaves a hole (so a walk in progress is not disturbed), and <see cref="Compact"/> closes the holes
/// keeping the order items were added in. Nothing allocates once the list has grown.
/// </summary>
public sealed class SlotList<T>
    where T : class, ISlotted
{
    private readonly List<T?> _items = new();
    private bool _holes;

    /// <summary>Slots in use, holes included: walk 0..Count-1 and skip the nulls.</summary>
    public int Count => _items.Count;

    /// <summary>The item in a slot; null for a hole.</summary>
    public T? this[int slot] => _items[slot];

    public bool Contains(T item)
    {
        var slot = item.Slot;
        return slot >= 0 && slot < _items.Count && ReferenceEquals(_items[slot], item);
    }

    /// <summary>Appends the item; false when it is already in the list.</summary>
    public bool Add(T item)
    {
        if (Contains(item))
        {
            return false;
        }

        item.Slot = _items.Count;
        _items.Add(item);
        return true;
    }

    /// <summary>Leaves a hole where the item was; false when it is not in the list.</summary>
    public bool Remove(T item)
    {
        if (!Contains(item))
        {
            return false;
        }

        _items[item.Slot] = null;
        item.Slot = -1;
        _holes = true;
        return true;
    }

    /// <summary>Closes the holes, keeping the order, and renumbers the slots.</summary>
    public void Compact()
    {
        if (!_holes)
        {
            return;
        }

        _holes = false;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            if (item != null)
            {
                item.Slot = write;
                _items[write++] = item;
            }
        }

        _items.RemoveRange(write, _items.Count - write);
    }
}
