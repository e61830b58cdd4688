namespace Kettrow.Platform.Collections;

/// <summary>An item that remembers its index in the one <see cref="SlotList{T}"/> holding it (-1 when in none).</summary>
public interface ISlotted
{
    int Slot { get; set; }
}
