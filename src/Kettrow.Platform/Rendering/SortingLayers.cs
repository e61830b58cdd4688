namespace Kettrow.Platform.Rendering;

/// <summary>
/// Sorting layers, back to front. Renderers sort by layer, then by order in layer; a name that is not
/// listed sorts with "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] _names = ["Background", Default, "Player", "Foreground"];

    public static IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the list; "Default" is added at the front when missing.</summary>
    public static void Set(params string[] backToFront)
    {
        ArgumentNullException.ThrowIfNull(backToFront);
        _names = backToFront.Contains(Default, StringComparer.Ordinal) ? [.. backToFront] : [Default, .. backToFront];
    }

    public static int Rank(string? name)
    {
        int index = Array.IndexOf(_names, name ?? Default);
        return index >= 0 ? index : Array.IndexOf(_names, Default);
    }
}
