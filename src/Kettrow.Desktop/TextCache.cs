using System.Runtime.InteropServices;
using System.Text;

namespace Kettrow.Desktop;

/// <summary>
/// Keeps UTF-8 copies of strings drawn every frame, so steady texts are not re-encoded and re-marshalled
/// per frame. Cleared wholesale when it grows past its cap (counters make many one-frame strings).
/// </summary>
public sealed unsafe class TextCache : IDisposable
{
    private const int Cap = 4096;
    private readonly Dictionary<string, nint> _utf8 = new(StringComparer.Ordinal);

    public int Count => _utf8.Count;

    public sbyte* Get(string text)
    {
        if (_utf8.TryGetValue(text, out nint cached))
        {
            return (sbyte*)cached;
        }

        if (_utf8.Count >= Cap)
        {
            Clear();
        }

        int length = Encoding.UTF8.GetByteCount(text);
        byte* buffer = (byte*)NativeMemory.Alloc((nuint)length + 1);
        fixed (char* chars = text)
        {
            Encoding.UTF8.GetBytes(chars, text.Length, buffer, length);
        }

        buffer[length] = 0;
        _utf8[text] = (nint)buffer;
        return (sbyte*)buffer;
    }

    public void Clear()
    {
        foreach (nint pointer in _utf8.Values)
        {
            NativeMemory.Free((void*)pointer);
        }

        _utf8.Clear();
    }

    public void Dispose() => Clear();
}
