/*
 * Holds the shared options Prefs serialises with, giving indented JSON.
 */
using System.Text.Json;

namespace Kettrow.Platform.Storage;

internal static class PrefsJson
{
    public static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
}
