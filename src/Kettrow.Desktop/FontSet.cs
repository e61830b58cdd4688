using System.Collections.Frozen;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>
/// The bundled faces, rasterised once at a large size and scaled with filtering: regular and bold for Latin
/// text, and a CJK face (a subset holding only the characters the game's texts use) for the rest. Glyphs
/// outside the loaded ranges draw as the Latin font's fallback glyph.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int AtlasSize = 64;
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string CjkFile = "DroidSansFallback-Subset.ttf";

    /// <summary>Every character outside the Latin ranges that a text of the game shows; the CJK subset holds exactly these.</summary>
    public const string CjkCharacters = "天";

    /// <summary>The lowest code point of the CJK face.</summary>
    public static readonly int CjkFloor = CjkCodepoints().Min();

    private static readonly FrozenSet<int> Latin = LatinCodepoints().ToFrozenSet();
    private static readonly FrozenSet<int> Cjk = CjkCodepoints().ToFrozenSet();

    private readonly bool _owned;
    private readonly bool _ownsCjk;

    public FontSet(string fontDirectory, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(warn);
        int[] codepoints = LatinCodepoints();
        string regular = Path.Combine(fontDirectory, RegularFile);
        string bold = Path.Combine(fontDirectory, BoldFile);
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

        string cjk = Path.Combine(fontDirectory, CjkFile);
        if (File.Exists(cjk))
        {
            int[] cjkPoints = CjkCodepoints();
            CjkFace = Raylib.LoadFontEx(cjk, AtlasSize, cjkPoints, cjkPoints.Length);
            Raylib.SetTextureFilter(CjkFace.Texture, TextureFilter.Bilinear);
            _ownsCjk = true;
        }
        else
        {
            warn($"{CjkFile} not found in {fontDirectory}; CJK characters draw as the fallback glyph");
            CjkFace = Regular;
        }
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>The CJK face; it has one weight, used for bold text too.</summary>
    public Font CjkFace { get; }

    public Font Get(bool bold) => bold ? Bold : Regular;

    /// <summary>The face a run of <paramref name="cjk"/> characters is drawn with.</summary>
    public Font Get(bool bold, bool cjk) => cjk ? CjkFace : Get(bold);

    /// <summary>The character is drawn with the CJK face rather than a Latin one.</summary>
    public static bool IsCjk(int codepoint) => !Latin.Contains(codepoint) && Cjk.Contains(codepoint);

    /// <summary>A face of the set holds the character.</summary>
    public static bool Covers(int codepoint) => Latin.Contains(codepoint) || Cjk.Contains(codepoint);

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Regular);
            Raylib.UnloadFont(Bold);
        }

        if (_ownsCjk)
        {
            Raylib.UnloadFont(CjkFace);
        }
    }

    /// <summary>Basic Latin, Latin-1, Latin Extended-A and the common typographic marks.</summary>
    public static int[] LatinCodepoints()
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

    /// <summary>The code points of <see cref="CjkCharacters"/>.</summary>
    public static int[] CjkCodepoints()
    {
        var list = new List<int>();
        for (int i = 0; i < CjkCharacters.Length; i += char.IsSurrogatePair(CjkCharacters, i) ? 2 : 1)
        {
            list.Add(char.ConvertToUtf32(CjkCharacters, i));
        }

        return [.. list];
    }
}
