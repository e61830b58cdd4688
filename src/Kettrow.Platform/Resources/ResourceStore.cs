using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Resources;

/// <summary>
/// What the game ships: text resources by path under its Resources folder ("JSON/map1" reads
/// Resources/JSON/map1.json, .txt or the bare name), and templates registered by path as builders.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] Extensions = { string.Empty, ".json", ".txt" };
    private readonly Dictionary<string, Func<GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _texts = new(StringComparer.Ordinal);
    private readonly Log _log;

    public ResourceStore(string root, Log log)
    {
        Root = Path.GetFullPath(root);
        _log = log;
    }

    public string Root { get; }

    /// <summary>The text of a resource, or null when there is none (logged).</summary>
    public string? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var cached))
        {
            return cached;
        }

        string? text = null;
        if (IsSafe(path))
        {
            foreach (var ext in Extensions)
            {
                var file = Path.Combine(Root, path + ext);
                if (File.Exists(file))
                {
                    text = File.ReadAllText(file);
                    break;
                }
            }
        }

        if (text == null)
        {
            _log.Warning($"Text resource '{path}' not found under {Root}.");
        }

        _texts[path] = text;
        return text;
    }

    /// <summary>Registers (or replaces) the builder of the template at <paramref name="path"/>.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        _builders[path] = build;
        _templates.Remove(path);
    }

    public bool HasTemplate(string path) => _builders.ContainsKey(path);

    /// <summary>The paths of every registered template.</summary>
    public IReadOnlyCollection<string> TemplatePaths => _builders.Keys;

    /// <summary>The template at a path, built on first use; null when none is registered (logged).</summary>
    public GameObject? LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out var t))
        {
            return t;
        }

        if (!_builders.TryGetValue(path, out var build))
        {
            _log.Warning($"Template '{path}' is not registered.");
            return null;
        }

        t = build();
        _templates[path] = t;
        return t;
    }

    private static bool IsSafe(string path) =>
        !Path.IsPathRooted(path) && !path.Split('/', '\\').Any(p => p == "..");
}
