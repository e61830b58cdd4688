using System.Numerics;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>Draws and measures text with the bundled fonts, reusing encoded strings and measurements.</summary>
public sealed unsafe class TextRenderer : IDisposable
{
    private const int MeasureCap = 4096;
    private const float SpacingPerSize = 0.02f;

    private readonly FontSet _fonts;
    private readonly TextCache _utf8 = new();
    private readonly Dictionary<(string, bool), Vector2> _measured = [];

    public TextRenderer(FontSet fonts) => _fonts = fonts;

    /// <summary>Size in pixels of the text drawn with a line height of <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size, bool bold)
    {
        var key = (text, bold);
        if (!_measured.TryGetValue(key, out Vector2 atAtlas))
        {
            if (_measured.Count >= MeasureCap)
            {
                _measured.Clear();
            }

            atAtlas = Raylib.MeasureTextEx(_fonts.Get(bold), _utf8.Get(text), FontSet.AtlasSize, FontSet.AtlasSize * SpacingPerSize);
            _measured[key] = atAtlas;
        }

        return atAtlas * (size / FontSet.AtlasSize);
    }

    /// <summary>
    /// Draws text so that the point <paramref name="anchor"/> (fractions of its width and height from the
    /// top-left) lands on <paramref name="position"/>.
    /// </summary>
    public void Draw(string text, Vector2 position, float size, Vector2 anchor, bool bold, Color colour)
    {
        if (text.Length == 0 || size <= 0.5f)
        {
            return;
        }

        Vector2 measured = Measure(text, size, bold);
        Vector2 topLeft = position - measured * anchor;
        Raylib.DrawTextEx(_fonts.Get(bold), _utf8.Get(text), topLeft, size, size * SpacingPerSize, colour);
    }

    public void Dispose() => _utf8.Dispose();
}
