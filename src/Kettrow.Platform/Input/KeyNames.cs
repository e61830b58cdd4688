namespace Kettrow.Platform.Input;

/// <summary>Short names for keys, as written in input scripts and drawn as hints on controls.</summary>
public static class KeyNames
{
    private static readonly string[] Hints = BuildHints();

    /// <summary>The label drawn on a control: "A", "1", "&lt;", "Space", "Esc" (plain Latin, which every font has).</summary>
    public static string Hint(Key key) => IsKey(key) ? Hints[(int)key] : string.Empty;

    /// <summary>Whether the value is a real key (not <see cref="Key.None"/> or <see cref="Key.Count"/>).</summary>
    public static bool IsKey(Key key) => key > Key.None && key < Key.Count;

    /// <summary>
    /// Reads a key name: the enum name in any case ("D", "space", "LeftShift"), or a single digit.
    /// </summary>
    public static bool TryParse(string text, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (text.Length == 1 && text[0] is >= '0' and <= '9')
        {
            key = Key.Digit0 + (text[0] - '0');
            return true;
        }

        // Enum.TryParse also takes numbers; only names are keys here.
        if (char.IsDigit(text[0]) || text[0] is '-' or '+')
        {
            return false;
        }

        return Enum.TryParse(text, ignoreCase: true, out key) && IsKey(key);
    }

    private static string[] BuildHints()
    {
        var hints = new string[(int)Key.Count];
        for (Key key = Key.None + 1; key < Key.Count; key++)
        {
            hints[(int)key] = key switch
            {
                >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
                Key.Left => "<",
                Key.Right => ">",
                Key.Up => "^",
                Key.Down => "v",
                Key.Escape => "Esc",
                Key.Enter => "Enter",
                Key.Backspace => "Bksp",
                Key.LeftShift or Key.RightShift => "Shift",
                Key.LeftControl or Key.RightControl => "Ctrl",
                Key.LeftAlt or Key.RightAlt => "Alt",
                _ => key.ToString(),
            };
        }

        return hints;
    }
}
