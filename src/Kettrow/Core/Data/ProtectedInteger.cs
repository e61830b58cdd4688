namespace Kettrow.Core;

/// <summary>
/// A 32-bit integer kept in memory XOR-masked under a key that changes on every write.
/// All arithmetic wraps around like plain <c>int</c>.
/// </summary>
public sealed class ProtectedInteger
{
    private int _value;
    private int _key;
    // xorshift state; seeded from the clock's millisecond and never saved
    private long x;

    public ProtectedInteger(int v)
    {
        x = ProtectedClock.Millisecond;
        set(v);
    }

    /// <summary>The masked value as stored, for the save-file mapper only.</summary>
    public int value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>The current key as stored, for the save-file mapper only.</summary>
    public int key
    {
        get => _key;
        set => _key = value;
    }

    public void set(int v)
    {
        _key = NextKey();
        _value = v ^ ~_key;
    }

    public int get() => _value ^ ~_key;

    public void increment() => set(unchecked(get() + 1));

    public void decrement() => set(unchecked(get() - 1));

    public void add(int n) => set(unchecked(get() + n));

    public void dec(int n) => set(unchecked(get() - n));

    /// <summary>Steps the generator and returns the new key without re-masking.</summary>
    public int rnd() => NextKey();

    private int NextKey()
    {
        x ^= x << 21;
        x ^= x >> 35;
        x ^= x << 4;
        int low = unchecked((int)x);
        return low ^ (low << 16);
    }
}
