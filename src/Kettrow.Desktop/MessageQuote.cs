using System.Globalization;
using System.Text;

namespace Kettrow.Desktop;

/// <summary>
/// Input echoed in a message: at most <see cref="MaxCharacters"/> characters of it, control characters written
/// as escapes, so a huge word gives a short message and nothing from the input reaches the terminal as a control.
/// </summary>
public static class MessageQuote
{
    public const int MaxCharacters = 80;

    /// <summary>The text in single quotes; a longer text ends in "..." inside them and its length after them.</summary>
    public static string Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string shown = Plain(text, out bool clipped);
        return clipped
            ? "'" + shown + "...' (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)"
            : "'" + shown + "'";
    }

    /// <summary>The text without quotes (a path, a reason), clipped and escaped the same way; "..." marks a clip.</summary>
    public static string Plain(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string shown = Plain(text, out bool clipped);
        return clipped ? shown + "..." : shown;
    }

    private static string Plain(string text, out bool clipped)
    {
        int take = Math.Min(text.Length, MaxCharacters);
        // Never split a surrogate pair at the clip.
        if (take < text.Length && take > 0 && char.IsHighSurrogate(text[take - 1]))
        {
            take--;
        }

        clipped = take < text.Length;
        var shown = new StringBuilder(take + 8);
        for (int i = 0; i < take; i++)
        {
            char c = text[i];
            shown.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }

        return shown.ToString();
    }
}
