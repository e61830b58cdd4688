using System.Text.Json;
using Des3 = System.Security.Cryptography.TripleDES;

namespace Kettrow.Core;

/// <summary>
/// Settings of the game, merged from three layers, later ones winning: the shipped
/// Resources/settings.json, a settings.json in the player's data folder, and environment
/// variables named <c>KETTROW_</c> + the setting name. Values are never logged or shown.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "KETTROW_";
    public const string EncryptKeyName = "ENCRYPT_KEY";
    public const string EncryptIvName = "ENCRYPT_IV";
    public const string TrackingUrlName = "TRACKING_URL";
    public const string AdsUrlName = "ADS_URL";
    public const string AboutDocsUrlName = "ABOUT_DOCS_URL";
    public const string PublisherNameName = "PUBLISHER_NAME";
    public const string PublisherIdentitiesName = "PUBLISHER_IDENTITIES";

    /// <summary>The optional settings, shipped empty; the environment may set them with no file naming them.</summary>
    public static readonly IReadOnlyList<string> OptionalNames =
        [TrackingUrlName, AdsUrlName, AboutDocsUrlName, PublisherNameName, PublisherIdentitiesName];

    private const int EncryptKeyLength = 24;
    private const int EncryptIvLength = 8;

    private static readonly JsonDocumentOptions JsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, string> _values;

    private GameSettings(Dictionary<string, string> values)
    {
        _values = values;
        EncryptKey = values[EncryptKeyName];
        EncryptIv = values[EncryptIvName];
    }

    /// <summary>
    /// The running engine's settings. The game sets them at start with its data folder; until then they
    /// hold the shipped file and the environment. With no engine running they are read afresh each time.
    /// </summary>
    public static GameSettings Current
    {
        get
        {
            var engine = Kettrow.Platform.Engine.CurrentOrNull;
            if (engine is null)
            {
                return Load(null);
            }

            var settings = engine.Services.Get<GameSettings>();
            if (settings is null)
            {
                settings = Load(null);
                engine.Services.Set(settings);
            }
            return settings;
        }
        set => Kettrow.Platform.Engine.Current.Services.Set(value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Key text of the save files and tracking bodies: 24 lower-case hexadecimal digits.</summary>
    public string EncryptKey { get; }

    /// <summary>Initialisation vector text of the cipher: 8 decimal digits.</summary>
    public string EncryptIv { get; }

    public static string DefaultResourceFile => Path.Combine(AppContext.BaseDirectory, "Resources", FileName);

    /// <summary>A merged setting by name, or null when no layer sets it.</summary>
    public string? Get(string name) => _values.GetValueOrDefault(name);

    /// <summary>
    /// The scheme, host and port of a service address setting, with no trailing slash; null when it is unset or
    /// empty, or (logged once here, without the value) when it is neither https nor http to this machine.
    /// </summary>
    public string? ServiceBase(string name, Kettrow.Platform.Logging.Log? log)
    {
        var text = Get(name);
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (IsServiceBase(text.Trim(), out var address))
        {
            return address;
        }

        log?.Warning($"Setting {name} is not an https address, nor http to this machine; its client stays off.");
        return null;
    }

    /// <summary>An absolute https address, or http to a loopback host, with no user, query or fragment.</summary>
    public static bool IsServiceBase(string text, out string address)
    {
        address = string.Empty;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)
            || uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            return false;
        }

        var secure = uri.Scheme == Uri.UriSchemeHttps;
        var local = uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
        if (!secure && !local)
        {
            return false;
        }

        address = uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
        return true;
    }

    /// <param name="dataFolder">The player's data folder, or null to skip that layer.</param>
    /// <param name="environment">Reads an environment variable; the process environment by default.</param>
    /// <param name="resourceFile">The shipped settings file; <see cref="DefaultResourceFile"/> by default.</param>
    /// <exception cref="InvalidDataException">A file is not a JSON object of texts and numbers,
    /// or a required setting is missing or malformed.</exception>
    public static GameSettings Load(
        string? dataFolder,
        Func<string, string?>? environment = null,
        string? resourceFile = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var sources = new Dictionary<string, string>(StringComparer.Ordinal);

        ReadFile(resourceFile ?? DefaultResourceFile, values, sources);
        if (!string.IsNullOrEmpty(dataFolder))
        {
            ReadFile(Path.Combine(dataFolder, FileName), values, sources);
        }

        // Every name known from the files may be overridden, and the required ones always.
        foreach (string name in values.Keys.Union([EncryptKeyName, EncryptIvName]).Union(OptionalNames).ToList())
        {
            string variable = EnvironmentPrefix + name;
            string? fromEnvironment = environment(variable);
            // An empty variable counts as unset, as with most tools.
            if (!string.IsNullOrEmpty(fromEnvironment))
            {
                values[name] = fromEnvironment;
                sources[name] = "environment variable " + variable;
            }
        }

        Require(values, sources, EncryptKeyName, EncryptKeyLength, IsLowerHex, "lower-case hexadecimal digits");
        Require(values, sources, EncryptIvName, EncryptIvLength, char.IsAsciiDigit, "decimal digits");
        if (Des3.IsWeakKey(System.Text.Encoding.UTF8.GetBytes(values[EncryptKeyName])))
        {
            throw new InvalidDataException($"Setting {EncryptKeyName} from {sources[EncryptKeyName]} is a weak Triple-DES key; choose another.");
        }

        return new GameSettings(values);
    }

    /// <summary>Never shows the values.</summary>
    public override string ToString() => $"GameSettings ({_values.Count} values)";

    private static void ReadFile(string path, Dictionary<string, string> values, Dictionary<string, string> sources)
    {
        if (!File.Exists(path))
        {
            return;
        }

        string source = "file " + path;
        string content;
        try
        {
            content = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A broken link, a link loop or a file the user may not read: said in one line, as bad JSON is.
            throw new InvalidDataException($"Settings {source} cannot be read ({Reason(e)}).");
        }

        try
        {
            using var document = JsonDocument.Parse(content, JsonOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"Settings {source} must hold one JSON object.");
            }

            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                string? text = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number => property.Value.GetRawText(),
                    JsonValueKind.Null => null,
                    _ => throw new InvalidDataException($"Setting {property.Name} in {source} must be a text or a number."),
                };
                if (text is null)
                {
                    continue;
                }

                values[property.Name] = text;
                sources[property.Name] = source;
            }
        }
        catch (JsonException e)
        {
            // The parser's message may quote the file's text, so only its position is kept.
            throw new InvalidDataException($"Settings {source} is not valid JSON (line {e.LineNumber + 1}).");
        }
    }

    private static string Reason(Exception e) => e switch
    {
        FileNotFoundException or DirectoryNotFoundException => "it is a link to nothing",
        UnauthorizedAccessException => "permission denied",
        _ => e.Message.Split('\n')[0].Trim(),
    };

    private static void Require(
        Dictionary<string, string> values,
        Dictionary<string, string> sources,
        string name,
        int length,
        Func<char, bool> allowed,
        string form)
    {
        if (!values.TryGetValue(name, out string? text))
        {
            throw new InvalidDataException(
                $"Setting {name} is not set: put it in {FileName} or in the environment variable {EnvironmentPrefix}{name}.");
        }

        if (text.Length != length || !text.All(allowed))
        {
            throw new InvalidDataException(
                $"Setting {name} from {sources[name]} must be exactly {length} {form} (it has {text.Length} characters).");
        }
    }

    private static bool IsLowerHex(char c) => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f';
}
