using System.Text.Json;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Timing;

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
    private readonly Func<DateTime> _now;
    private bool _dirty;
    private bool _writeBlocked;

    /// <param name="clock">Names the set-aside copy of an unreadable file; the local time when null.</param>
    public Prefs(string? path = null, Log? log = null, IWallClock? clock = null)
    {
        _path = path;
        _log = log;
        _now = clock == null ? () => DateTime.Now : () => clock.Now;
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

        if (_writeBlocked)
        {
            _log?.Warning($"Preferences are not saved to {_path}: the file there could not be read nor kept aside.");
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
        // Path.Exists sees a link itself, even a broken one or a loop: those are files that cannot be opened.
        if (_path == null || !Path.Exists(_path))
        {
            return;
        }

        string text;
        try
        {
            // A folder (or the like) in the file's place is unreadable content, never "no preferences".
            if (Directory.Exists(_path))
            {
                SetAsideUnreadable("it is not a regular file");
                return;
            }

            AtomicFile.Faults?.BeforeRead(_path);
            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be good (a permission, a link loop): it is neither set aside nor overwritten this run.
            _writeBlocked = true;
            _log?.Error($"Preferences file {_path} cannot be opened ({e.GetType().Name}: {e.Message}); started empty, the file is left untouched and not saved this run.");
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("it holds no JSON object");
            }

            ReadSection(document.RootElement, nameof(PrefsFile.Ints), JsonValueKind.Number, (key, value) =>
            {
                if (!value.TryGetInt32(out var number))
                {
                    return false;
                }

                _ints[key] = number;
                return true;
            });
            ReadSection(document.RootElement, nameof(PrefsFile.Strings), JsonValueKind.String, (key, value) =>
            {
                _strings[key] = value.GetString()!;
                return true;
            });
        }
        catch (JsonException e)
        {
            _ints.Clear();
            _strings.Clear();
            SetAsideUnreadable(e.Message);
        }
    }

    // A null or mistyped value reads as absent: one bad entry costs that preference, not the file.
    private void ReadSection(JsonElement root, string name, JsonValueKind kind, Func<string, JsonElement, bool> take)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            return;
        }

        if (section.ValueKind != JsonValueKind.Object)
        {
            _log?.Warning($"Preferences section {name} in {_path} is not an object ({section.ValueKind}); it reads as empty.");
            return;
        }

        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != kind || !take(entry.Name, entry.Value))
            {
                _log?.Warning($"Preference {entry.Name} in {_path} has a null or mistyped value ({entry.Value.ValueKind}); it reads as absent.");
            }
        }
    }

    // Keeps the unreadable file for inspection; when it cannot be moved, it is never overwritten this run.
    private void SetAsideUnreadable(string problem)
    {
        try
        {
            var aside = SetAside.Keep(_path!, _now());
            _log?.Warning($"Preferences file was unreadable ({problem}); started empty, old file kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeBlocked = true;
            _log?.Error($"Preferences file was unreadable ({problem}) and could not be moved aside ({e.Message}); started empty, the file is left untouched and not saved this run.");
        }
    }
}
