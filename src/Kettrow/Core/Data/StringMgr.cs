namespace Kettrow.Core;

public static class StringMgr
{
    /// <summary>The last character of the text, as a text; empty for an empty text.</summary>
    public static string GetEndStr(string message) =>
        string.IsNullOrEmpty(message) ? string.Empty : message[^1..];
}
