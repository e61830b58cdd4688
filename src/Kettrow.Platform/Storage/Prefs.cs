using System.Text.Json;
using Kettrow.Platform.Logging;

namespace Kettrow.Platform.Storage;

/// <summary>
/// The key-value preference store: integer and text values under string keys. Kept in memory and written
/// whole, atomically, to one JSON file on <see cref="Save"/> (and when the engine shuts down).
/// A store without a file path lives in memory only.
/// </summary>
public sealed class Prefs
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log? _log;
    private bool _dirty;

    public Prefs(string? path = null, Log? log = null)
    {
        _path = path;
        _log = log;
        Load();
    }

    public bool IsDirty => _dirty;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _ints[key] = value;
        _dirty = true;
    }

    public string GetString(string key, string fallback = "") => _strings.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _strings[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        _dirty |= _ints.Remove(key) | _strings.Remove(key);
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _strings.Clear();
        _dirty = true;
    }

    /// <summary>Writes the store to its file. A failed write is logged and retried on the next save.</summary>
    public void Save()
    {
        if (_path == null || !_dirty)
        {
            return;
        }

        try
        {
            var file = new PrefsFile { Ints = new(_ints), Strings = new(_strings) };
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(file, PrefsJson.Options));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"Preferences could not be saved to {_path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (_path == null || !File.Exists(_path))
        {
            return;
        }

        try
        {
            var file = JsonSerializer.Deserialize<PrefsFile>(File.ReadAllText(_path), PrefsJson.Options);
            foreach (var (k, v) in file?.Ints ?? new())
            {
                _ints[k] = v;
            }

            foreach (var (k, v) in file?.Strings ?? new())
            {
                _strings[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Keep the unreadable file for inspection instead of overwriting it on the next save.
            var aside = _path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
            try
            {
                File.Move(_path, aside);
            }
            catch (IOException)
            {
            }

            _log?.Warning($"Preferences file was unreadable ({e.Message}); started empty, old file kept as {aside}.");
        }
    }
}
