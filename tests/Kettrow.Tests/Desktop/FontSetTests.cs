/*
 * Checks the bundled fonts against the texts found on disk, and how TextRenderer cuts mixed text
 * into runs. TextCodepoints walks the source tree and FontCmap tells which characters each font
 * file holds, so these tests need the checked-out sources and not just the build output. The font
 * folder and the scanned folder are both derived from Root, the parent of the scripts folder.
 */
using System.Text;
using System.Text.RegularExpressions;
using Kettrow.Desktop;

namespace Kettrow.Tests.Desktop;

/// <summary>
/// Every character a text of the game can show is held by a bundled face: the Latin faces for the Latin
/// ranges, the CJK subset for the rest. Texts are the string literals of the sources and the shipped tables.
/// </summary>
public sealed partial class FontSetTests
{
    private static readonly string Root = Path.GetDirectoryName(CheckedInScript.Folder())!;

    private static string Fonts => Path.Combine(Root, "Assets", "Fonts");

    [Fact]
    public void EveryTextCharacterIsHeldByAFaceThatLoadsIt()
    {
        var latin = FontCmap.Read(Path.Combine(Fonts, FontSet.RegularFile));
        // Only characters in both weights are kept, so one that is missing from the bold face
        // counts as missing even if the regular face has it.
        latin.IntersectWith(FontCmap.Read(Path.Combine(Fonts, FontSet.BoldFile)));
        var cjk = FontCmap.Read(Path.Combine(Fonts, FontSet.CjkFile));
        var missing = new List<string>();
        foreach (var (file, codepoint) in TextCodepoints())
        {
            // IsCjk picks the face to ask. A Latin character must also pass FontSet.Covers,
            // because a glyph in the file is no use if its range is not covered.
            bool held = FontSet.IsCjk(codepoint) ? cjk.Contains(codepoint) : FontSet.Covers(codepoint) && latin.Contains(codepoint);
            if (!held)
            {
                missing.Add($"U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}' in {Path.GetRelativePath(Root, file)}");
            }
        }

        Assert.Empty(missing.Distinct());
        // Guards the check above, which would also pass if the scan found no text at all.
        Assert.Contains(TextCodepoints(), t => t.Codepoint == '天');
    }

    [Fact]
    public void TheCjkSubsetHoldsEveryCharacterItIsLoadedWithAndLittleElse()
    {
        var cjk = FontCmap.Read(Path.Combine(Fonts, FontSet.CjkFile));
        Assert.All(FontSet.CjkCodepoints(), c => Assert.Contains(c, cjk));
        // The lookup above proves that nothing is missing; the 65,536-byte limit keeps the file
        // from growing into a full font.
        Assert.True(new FileInfo(Path.Combine(Fonts, FontSet.CjkFile)).Length < 64 * 1024, "the CJK face should be a subset");
        Assert.True(File.Exists(Path.Combine(Fonts, "LICENSE-DroidSansFallback")));
    }

    /// <summary>
    /// In the expected text "/" parts lines and "|" parts runs, and null means that Split returned
    /// null, as for text with no CJK character. A space stays in the Latin run: "天天 x" gives "天天"
    /// and " x".
    /// </summary>
    [Theory]
    [InlineData("5/15 DAYS", null)]
    [InlineData("3/5 天", "3/5 |天")]
    [InlineData("天天 x", "天天| x")]
    [InlineData("a\n1/30 天", "a/1/30 |天")]
    public void ATextIsCutIntoRunsOfOneFaceLineByLine(string text, string? expected)
    {
        var lines = TextRenderer.Split(text);
        string? shown = lines == null ? null : string.Join("/", lines.Select(l => string.Join("|", l.Select(r => r.Text))));
        Assert.Equal(expected, shown);
        if (lines != null)
        {
            // 天 is the only CJK character in the rows, so its presence must match the run's flag.
            Assert.All(lines.SelectMany(l => l), r => Assert.Equal(r.Text.Contains('天', StringComparison.Ordinal), r.Cjk));
        }
    }

    /// <summary>The characters of every string literal in the sources and of every shipped text table.</summary>
    private static IEnumerable<(string File, int Codepoint)> TextCodepoints()
    {
        // One level above Root, so the projects beside it are scanned too.
        var src = Path.GetDirectoryName(Root)!;
        foreach (var file in Directory.EnumerateFiles(src, "*.*", SearchOption.AllDirectories))
        {
            // Build output is left out, or copied and generated files would be counted as texts.
            if (file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            {
                continue;
            }

            // JSON files are taken whole, so their keys and punctuation need glyphs as well.
            IEnumerable<string> texts = Path.GetExtension(file) switch
            {
                ".cs" => Literal().Matches(File.ReadAllText(file)).Select(m => m.Value),
                ".json" => [File.ReadAllText(file)],
                _ => [],
            };
            foreach (var text in texts)
            {
                // Runes join surrogate pairs, so a character above U+FFFF is looked up as one code
                // point.
                foreach (var rune in text.EnumerateRunes())
                {
                    // Control characters such as line breaks need no glyph.
                    if (rune.Value >= 0x20)
                    {
                        yield return (file, rune.Value);
                    }
                }
            }
        }
    }

    // A one-line string literal, escapes kept as written.
    [GeneratedRegex("\"(?:[^\"\\\\\\n]|\\\\.)*\"")]
    private static partial Regex Literal();
}
