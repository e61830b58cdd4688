namespace Kettrow.Platform.Objects;

/// <summary>
/// The engine's own buffers for copying a child list before walking it. A shared process-wide pool may drop its
/// arrays when the collector trims it, and then a steady frame that switches objects on or off allocates.
/// </summary>
internal sealed class TransformSnapshots
{
    private readonly List<Transform[]> _free = new();

    /// <summary>A buffer of at least <paramref name="count"/> entries; a new one only when none kept is large enough.</summary>
    public Transform[] Rent(int count)
    {
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            var buffer = _free[i];
            if (buffer.Length >= count)
            {
                _free.RemoveAt(i);
                return buffer;
            }
        }

        return new Transform[Math.Max(16, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)count))];
    }

    public void Return(Transform[] buffer)
    {
        Array.Clear(buffer);
        _free.Add(buffer);
    }
}
