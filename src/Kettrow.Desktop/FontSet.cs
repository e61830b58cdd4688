using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>
/// The bundled regular and bold faces, rasterised once at a large size and scaled with filtering.
/// Glyphs outside the loaded ranges draw as the font's fallback glyph.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int AtlasSize = 64;

    private readonly bool _owned;

    public FontSet(string fontDirectory, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(warn);
        int[] codepoints = LatinCodepoints();
        string regular = Path.Combine(fontDirectory, "DejaVuSans.ttf");
        string bold = Path.Combine(fontDirectory, "DejaVuSans-Bold.ttf");
        if (File.Exists(regular) && File.Exists(bold))
        {
            Regular = Raylib.LoadFontEx(regular, AtlasSize, codepoints, codepoints.Length);
            Bold = Raylib.LoadFontEx(bold, AtlasSize, codepoints, codepoints.Length);
            Raylib.SetTextureFilter(Regular.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(Bold.Texture, TextureFilter.Bilinear);
            _owned = true;
        }
        else
        {
            warn($"fonts not found in {fontDirectory}; using the built-in font");
            Regular = Raylib.GetFontDefault();
            Bold = Regular;
        }
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public Font Get(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Regular);
            Raylib.UnloadFont(Bold);
        }
    }

    /// <summary>Basic Latin, Latin-1, Latin Extended-A and the common typographic marks.</summary>
    internal static int[] LatinCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (int c = 0xA0; c <= 0x17F; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0xFFFD]);
        return [.. list];
    }
}
