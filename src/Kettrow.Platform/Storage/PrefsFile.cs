/*
 * Shapes the saved preferences JSON; Prefs looks sections up by these property names, so renaming
 * one hides values already saved.
 */
namespace Kettrow.Platform.Storage;

internal sealed class PrefsFile
{
    public Dictionary<string, int> Ints { get; set; } = new();

    public Dictionary<string, string> Strings { get; set; } = new();
}
