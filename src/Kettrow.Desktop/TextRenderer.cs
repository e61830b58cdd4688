using System.Numerics;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>
/// Draws and measures text with the bundled fonts, reusing encoded strings and measurements. A text with
/// CJK characters is drawn as runs, each in the face that holds its characters, line by line.
/// </summary>
public sealed unsafe class TextRenderer : IDisposable
{
    private const int MeasureCap = 4096;
    private const float SpacingPerSize = 0.02f;

    // Raylib's gap between lines, in pixels whatever the size.
    private const float LineGap = 2f;

    private readonly FontSet _fonts;
    private readonly TextCache _utf8 = new();
    private readonly Dictionary<(string, bool), Vector2> _measured = [];
    private readonly Dictionary<string, TextRun[][]> _runs = new(StringComparer.Ordinal);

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

            atAtlas = Runs(text) is { } lines ? MeasureLines(lines, bold) : Raylib.MeasureTextEx(_fonts.Get(bold), _utf8.Get(text), FontSet.AtlasSize, FontSet.AtlasSize * SpacingPerSize);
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
        if (Runs(text) is not { } lines)
        {
            Raylib.DrawTextEx(_fonts.Get(bold), _utf8.Get(text), topLeft, size, size * SpacingPerSize, colour);
            return;
        }

        float spacing = size * SpacingPerSize;
        float y = topLeft.Y;
        foreach (TextRun[] line in lines)
        {
            float x = topLeft.X;
            foreach (TextRun run in line)
            {
                Font font = _fonts.Get(bold, run.Cjk);
                sbyte* utf8 = _utf8.Get(run.Text);
                Raylib.DrawTextEx(font, utf8, new Vector2(x, y), size, spacing, colour);
                x += Raylib.MeasureTextEx(font, utf8, size, spacing).X + spacing;
            }

            y += size + LineGap;
        }
    }

    public void Dispose() => _utf8.Dispose();

    /// <summary>
    /// The text's lines cut into runs of one face; null for a text in the Latin faces alone, which is drawn
    /// whole. Only texts with CJK characters are kept, so a steady one is cut once and counters cost nothing.
    /// </summary>
    internal TextRun[][]? Runs(string text)
    {
        if (!HasCjk(text))
        {
            return null;
        }

        if (_runs.TryGetValue(text, out TextRun[][]? cached))
        {
            return cached;
        }

        if (_runs.Count >= MeasureCap)
        {
            _runs.Clear();
        }

        TextRun[][] lines = Split(text)!;
        _runs[text] = lines;
        return lines;
    }

    /// <summary>Cuts a text into lines of runs, or null when no character needs the CJK face.</summary>
    public static TextRun[][]? Split(string text)
    {
        if (!HasCjk(text))
        {
            return null;
        }

        var lines = new List<TextRun[]>();
        foreach (string line in text.Split('\n'))
        {
            var runs = new List<TextRun>();
            int start = 0;
            bool? current = null;
            for (int i = 0; i < line.Length; i += char.IsSurrogatePair(line, i) ? 2 : 1)
            {
                bool cjk = FontSet.IsCjk(CodepointAt(line, i));
                if (current is { } was && was != cjk)
                {
                    runs.Add(new TextRun(line[start..i], was));
                    start = i;
                }

                current = cjk;
            }

            if (current is { } last)
            {
                runs.Add(new TextRun(line[start..], last));
            }

            lines.Add([.. runs]);
        }

        return [.. lines];
    }

    private static bool HasCjk(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            // Below the lowest CJK character every one is drawn by a Latin face.
            if ((text[i] >= FontSet.CjkFloor || char.IsHighSurrogate(text[i])) && FontSet.IsCjk(CodepointAt(text, i)))
            {
                return true;
            }
        }

        return false;
    }

    private static int CodepointAt(string text, int i) => char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : text[i];

    private Vector2 MeasureLines(TextRun[][] lines, bool bold)
    {
        const float size = FontSet.AtlasSize;
        const float spacing = size * SpacingPerSize;
        float width = 0f;
        foreach (TextRun[] line in lines)
        {
            float lineWidth = 0f;
            for (int r = 0; r < line.Length; r++)
            {
                lineWidth += Raylib.MeasureTextEx(_fonts.Get(bold, line[r].Cjk), _utf8.Get(line[r].Text), size, spacing).X + (r > 0 ? spacing : 0f);
            }

            width = MathF.Max(width, lineWidth);
        }

        return new Vector2(width, (lines.Length * size) + ((lines.Length - 1) * LineGap));
    }
}
