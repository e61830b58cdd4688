using System.Globalization;
using System.Numerics;
using Kettrow.Platform.Input;
using Kettrow.Platform.Rendering;

namespace Kettrow.Desktop;

/// <summary>
/// Timed input for a run, one event a line: a frame number (the first frame is 1), then what happens before
/// that frame's input is read. Blank lines and text after "#" are ignored.
/// <code>
/// 40 key down D          # keys by name: A-Z, 0-9, Left, Space, Enter, Escape, LeftShift ...
/// 80 key up D
/// 60 pointer down 0 960 540   # pointer id, then x y on the 1920x1080 canvas, origin top-left
/// 62 pointer move 0 1000 540
/// 64 pointer up 0
/// 120 shot idle          # saves idle.png once frame 120 is drawn
/// </code>
/// Frames never go back; a pointer goes down before it moves or goes up.
/// </summary>
public sealed class InputScript
{
    // Key pointers of the UI start far above this; script pointers stay clear of them.
    private const int UiPointerLimit = 1000;

    private InputScript(IReadOnlyList<InputScriptEvent> events) => Events = events;

    /// <summary>Events in the order they happen.</summary>
    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>Reads a script; on a bad line returns null and "line N: why".</summary>
    public static InputScript? Parse(string text, out string? error)
    {
        ArgumentNullException.ThrowIfNull(text);
        var events = new List<InputScriptEvent>();
        var down = new HashSet<int>();
        var shots = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        int lastFrame = 1;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            string[] words = (hash >= 0 ? line[..hash] : line).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            string? why = ParseLine(words, out InputScriptEvent e);
            why ??= e.Frame < lastFrame ? $"frame {e.Frame} comes after frame {lastFrame}; frames never go back" : null;
            why ??= e.Kind switch
            {
                InputScriptEventKind.PointerDown when !down.Add(e.PointerId) => $"pointer {e.PointerId} is already down",
                InputScriptEventKind.PointerMove or InputScriptEventKind.PointerUp when !down.Contains(e.PointerId) => $"pointer {e.PointerId} is not down",
                InputScriptEventKind.Shot when !shots.Add(e.ShotName!) => $"a shot named {MessageQuote.Of(e.ShotName!)} is already taken",
                _ => null,
            };
            if (why is not null)
            {
                error = $"line {i + 1}: {why}";
                return null;
            }

            if (e.Kind == InputScriptEventKind.PointerUp)
            {
                down.Remove(e.PointerId);
            }

            lastFrame = e.Frame;
            events.Add(e);
        }

        error = null;
        return new InputScript(events);
    }

    /// <summary>Reads a script file; on failure returns null and a message naming the file and line.</summary>
    public static InputScript? Load(string path, out string? error)
    {
        ArgumentNullException.ThrowIfNull(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot read the input script {MessageQuote.Plain(path)}: {MessageQuote.Plain(e.Message)}";
            return null;
        }

        InputScript? script = Parse(text, out string? why);
        error = why is null ? null : $"input script {MessageQuote.Plain(path)}, {why}";
        return script;
    }

    /// <summary>Whether a shot name makes a plain file name: letters, digits, '-', '_' and inner dots.</summary>
    public static bool IsShotName(string name) =>
        name.Length is > 0 and <= 100
        && name[0] != '.'
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    private static string? ParseLine(string[] words, out InputScriptEvent e)
    {
        e = default;
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
        {
            return $"a line starts with a frame number from 1, not {MessageQuote.Of(words[0])}";
        }

        if (words.Length < 2)
        {
            return "the frame number needs an event after it";
        }

        switch (words[1])
        {
            case "key":
                if (words.Length != 4 || words[2] is not ("down" or "up"))
                {
                    return "a key event is 'key down NAME' or 'key up NAME'";
                }

                if (!KeyNames.TryParse(words[3], out Key key))
                {
                    return $"unknown key {MessageQuote.Of(words[3])}";
                }

                e = new InputScriptEvent(frame, words[2] == "down" ? InputScriptEventKind.KeyDown : InputScriptEventKind.KeyUp, key);
                return null;
            case "pointer":
                return ParsePointer(frame, words, out e);
            case "shot":
                if (words.Length != 3)
                {
                    return "a shot is 'shot NAME'";
                }

                if (!IsShotName(words[2]))
                {
                    return $"shot name {MessageQuote.Of(words[2])} must be a plain file name (letters, digits, '-', '_')";
                }

                e = new InputScriptEvent(frame, InputScriptEventKind.Shot, ShotName: words[2]);
                return null;
            default:
                return $"unknown event {MessageQuote.Of(words[1])} (key, pointer or shot)";
        }
    }

    private static string? ParsePointer(int frame, string[] words, out InputScriptEvent e)
    {
        e = default;
        InputScriptEventKind? kind = words.Length > 2 ? words[2] switch
        {
            "down" => InputScriptEventKind.PointerDown,
            "move" => InputScriptEventKind.PointerMove,
            "up" => InputScriptEventKind.PointerUp,
            _ => null,
        } : null;
        if (kind is null)
        {
            return "a pointer event is 'pointer down ID X Y', 'pointer move ID X Y' or 'pointer up ID'";
        }

        int expected = kind == InputScriptEventKind.PointerUp ? 4 : 6;
        if (words.Length != expected)
        {
            return kind == InputScriptEventKind.PointerUp ? "'pointer up' takes the pointer id only" : $"'pointer {words[2]}' takes a pointer id, then x and y";
        }

        if (!int.TryParse(words[3], NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id >= UiPointerLimit)
        {
            return $"pointer id must be a whole number from 0 to {UiPointerLimit - 1}, not {MessageQuote.Of(words[3])}";
        }

        Vector2 position = default;
        if (expected == 6)
        {
            if (!TryCoordinate(words[4], Letterbox.CanvasWidth, out float x) || !TryCoordinate(words[5], Letterbox.CanvasHeight, out float y))
            {
                return $"x and y are canvas units, 0 to {Letterbox.CanvasWidth} and 0 to {Letterbox.CanvasHeight}, not {MessageQuote.Of(words[4] + " " + words[5])}";
            }

            position = new Vector2(x, y);
        }

        e = new InputScriptEvent(frame, kind.Value, PointerId: id, Position: position);
        return null;
    }

    private static bool TryCoordinate(string text, float extent, out float value) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && value >= 0 && value <= extent;
}
