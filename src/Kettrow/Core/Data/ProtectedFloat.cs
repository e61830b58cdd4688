using System.Globalization;

namespace Kettrow.Core;

/// <summary>
/// A float kept in memory shifted by an offset chosen at creation (the clock's millisecond).
/// Reads come back rounded to float precision near offset + value.
/// </summary>
public sealed class ProtectedFloat
{
    private float _offset;
    private float _value;

    public ProtectedFloat(float v)
    {
        _offset = ProtectedClock.Millisecond;
        _value = _offset + v;
    }

    /// <summary>The offset as stored, for the save-file mapper only.</summary>
    public float offset
    {
        get => _offset;
        set => _offset = value;
    }

    /// <summary>The shifted value as stored, for the save-file mapper only.</summary>
    public float value
    {
        get => _value;
        set => _value = value;
    }

    public float get() => _value - _offset;

    public void set(float v) => _value = _offset + v;

    public void add(int n) => _value = _offset + ((_value - _offset) + n);

    public void add(float f) => _value = _offset + ((_value - _offset) + f);

    public void Dispose()
    {
        _offset = 0f;
        _value = 0f;
    }

    public override string ToString() => get().ToString(CultureInfo.InvariantCulture);

    public static ProtectedFloat operator +(ProtectedFloat a, ProtectedFloat b) => new(Decode(a) + Decode(b));

    public static ProtectedFloat operator -(ProtectedFloat a, ProtectedFloat b) => new(Decode(a) - Decode(b));

    public static ProtectedFloat operator *(ProtectedFloat a, ProtectedFloat b) => new(Decode(a) * Decode(b));

    public static ProtectedFloat operator /(ProtectedFloat a, ProtectedFloat b) => new(Decode(a) / Decode(b));

    private static float Decode(ProtectedFloat f)
    {
        ArgumentNullException.ThrowIfNull(f);
        return f.get();
    }
}
