/*
 * Checks how GameSettings merges three layers: a shipped JSON file, then settings.json in the data
 * folder, then environment variables with the prefix KETTROW_, each overriding the one before. A
 * test arranges the layers in a temporary folder and a dictionary, calls Load and reads the merged
 * values or the error. Bad input has to raise InvalidDataException with a message that names the
 * source but doesn't repeat the value. The last tests load the real shipped file and check the
 * rules for service addresses.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Core.Data;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// Has to satisfy the loader's own rules, 24 lower-case hexadecimal characters whose first two
    /// groups of eight differ, or the tests that expect success would fail on it.
    /// </summary>
    private const string ShippedKey = "a1b2c3d4e5f60718293a4b5c";
    private const string ShippedIv = "11112222";
    private readonly string _folder = Directory.CreateTempSubdirectory("kettrow-settings-").FullName;
    private readonly string _resource;
    private readonly string _dataFolder;
    /// <summary>
    /// Stands in for the process environment, so tests neither read nor change real variables.
    /// </summary>
    private readonly Dictionary<string, string> _environment = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with its own folder, a
    /// fresh shipped file and no user file.
    /// </summary>
    public GameSettingsTests()
    {
        _resource = Path.Combine(_folder, "shipped.json");
        _dataFolder = Path.Combine(_folder, "data");
        Directory.CreateDirectory(_dataFolder);
        // The comment line, the unquoted number and the trailing comma are deliberate input: the
        // loader must accept them. With two dollar signs, single braces are literal JSON and only
        // double braces insert a value.
        File.WriteAllText(_resource, $$"""
            // shipped
            { "ENCRYPT_KEY": "{{ShippedKey}}", "ENCRYPT_IV": {{ShippedIv}}, "OTHER": "x", }
            """);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// An unset variable reaches the loader as null, which is what GetValueOrDefault gives for a
    /// missing key.
    /// </summary>
    private GameSettings Load() => GameSettings.Load(_dataFolder, name => _environment.GetValueOrDefault(name), _resource);

    private void WriteUserFile(string json) => File.WriteAllText(Path.Combine(_dataFolder, "settings.json"), json);

    [Fact]
    public void ShippedFileAloneGivesItsValuesAndNumbersKeepTheirDigits()
    {
        GameSettings settings = Load();

        Assert.Equal(ShippedKey, settings.EncryptKey);
        // The IV is a bare number in the file, yet comes back as the same digits in text form.
        Assert.Equal(ShippedIv, settings.EncryptIv);
        Assert.Equal("x", settings.Get("OTHER"));
        Assert.Null(settings.Get("MISSING"));
    }

    [Fact]
    public void DataFolderFileOverridesTheShippedFileAndTheEnvironmentOverridesBoth()
    {
        // The IV is set in all three layers and the key in two, so the asserts show that layers
        // merge per setting: the key comes from the user file although the environment supplies
        // the IV.
        WriteUserFile("""{ "ENCRYPT_KEY": "0123456789abcdeffedcba98", "ENCRYPT_IV": "33334444", "OTHER": "user" }""");
        _environment["KETTROW_ENCRYPT_IV"] = "55556666";
        _environment["KETTROW_OTHER"] = "env";

        GameSettings settings = Load();

        Assert.Equal("0123456789abcdeffedcba98", settings.EncryptKey);
        Assert.Equal("55556666", settings.EncryptIv);
        Assert.Equal("env", settings.Get("OTHER"));
    }

    /// <summary>
    /// Empty text in a variable and JSON null in the user file both count as not set. Were they
    /// taken as values, the key or IV would be blank and fail validation.
    /// </summary>
    [Fact]
    public void EmptyEnvironmentVariableAndNullInTheUserFileLeaveTheLowerLayer()
    {
        WriteUserFile("""{ "ENCRYPT_IV": null }""");
        _environment["KETTROW_ENCRYPT_KEY"] = "";

        GameSettings settings = Load();

        Assert.Equal((ShippedKey, ShippedIv), (settings.EncryptKey, settings.EncryptIv));
    }

    [Fact]
    public void EnvironmentAloneIsEnoughWhenNoFileExists()
    {
        _environment["KETTROW_ENCRYPT_KEY"] = "0123456789abcdeffedcba98";
        _environment["KETTROW_ENCRYPT_IV"] = "00000001";

        // A null data folder means that there is no user layer, and the absent resource file is
        // tolerated because the environment covers both required settings. The leading zeros of
        // 00000001 must survive, so the IV can't pass through a number type.
        var settings = GameSettings.Load(null, name => _environment.GetValueOrDefault(name), Path.Combine(_folder, "none.json"));

        Assert.Equal("00000001", settings.EncryptIv);
    }

    /// <summary>
    /// Each row breaks one rule. The "weak" row has the right length and alphabet but splits into
    /// 01234567, 01234567 and fedcba98, and the repeated first group alone makes it fail.
    /// </summary>
    [Theory]
    [InlineData("KETTROW_ENCRYPT_KEY", "0123456789ABCDEFFEDCBA98", "ENCRYPT_KEY")]   // upper case
    [InlineData("KETTROW_ENCRYPT_KEY", "0123456789abcdeffedcba9", "ENCRYPT_KEY")]    // 23 characters
    [InlineData("KETTROW_ENCRYPT_KEY", "0123456789abcdeffedcba9g", "ENCRYPT_KEY")]   // not hexadecimal
    [InlineData("KETTROW_ENCRYPT_KEY", "0123456701234567fedcba98", "weak")]          // first two thirds equal
    [InlineData("KETTROW_ENCRYPT_IV", "1234567", "ENCRYPT_IV")]
    [InlineData("KETTROW_ENCRYPT_IV", "1234567a", "ENCRYPT_IV")]
    public void MalformedValuesFailNamingTheSettingAndItsSourceButNotTheValue(string variable, string bad, string expectedText)
    {
        _environment[variable] = bad;

        var error = Assert.Throws<InvalidDataException>(Load);

        Assert.Contains(expectedText, error.Message, StringComparison.Ordinal);
        Assert.Contains(variable, error.Message, StringComparison.Ordinal);
        // Error text may end up in logs or on a screen, so the rejected value must not appear in
        // it.
        Assert.DoesNotContain(bad, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void MissingSettingFailsWithWhereToPutIt()
    {
        // Replaces the shipped file from the constructor with one that lacks the IV, leaving no
        // layer to supply it. The message then names both the setting and the variable that would
        // set it.
        File.WriteAllText(_resource, """{ "ENCRYPT_KEY": "0123456789abcdeffedcba98" }""");

        var error = Assert.Throws<InvalidDataException>(Load);

        Assert.Contains("ENCRYPT_IV", error.Message, StringComparison.Ordinal);
        Assert.Contains("KETTROW_ENCRYPT_IV", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The three rows are an object that is cut off, an array at the root, and a nested object
    /// where a plain value belongs. A parser's own message could quote the text, so the key is
    /// checked to be absent.
    /// </summary>
    [Theory]
    [InlineData("""{ "ENCRYPT_KEY": "7fd219854e2c4d563f89cd07" """)]
    [InlineData("""[ "7fd219854e2c4d563f89cd07" ]""")]
    [InlineData("""{ "ENCRYPT_KEY": { "v": "7fd219854e2c4d563f89cd07" } }""")]
    public void BrokenUserFileFailsNamingTheFileWithoutQuotingIt(string json)
    {
        WriteUserFile(json);

        var error = Assert.Throws<InvalidDataException>(Load);

        Assert.Contains(Path.Combine(_dataFolder, "settings.json"), error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("7fd219854e2c4d563f89cd07", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("dangling link", "link to nothing")]
    [InlineData("link loop", "symbolic links")]
    public void AUserFileThatCannotBeReadFailsInOneLineNamingIt(string kind, string reason)
    {
        string path = Path.Combine(_dataFolder, "settings.json");
        // The loop is a link that points to itself; the dangling link points into a folder that
        // doesn't exist. Neither may be treated as a missing file, which would silently drop the
        // user's settings.
        File.CreateSymbolicLink(path, kind == "link loop" ? path : Path.Combine(_folder, "gone", "settings.json"));

        var error = Assert.Throws<InvalidDataException>(Load);

        Assert.Contains("Settings file " + path + " cannot be read", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// Keeps the key and IV out of any log or message that formats the settings object.
    /// </summary>
    [Fact]
    public void ToStringHidesTheValues()
    {
        string text = Load().ToString();

        Assert.DoesNotContain(ShippedKey, text, StringComparison.Ordinal);
        Assert.DoesNotContain(ShippedIv, text, StringComparison.Ordinal);
    }

    [Fact]
    public void ShippedSettingsFileIsValid()
    {
        // Without a resource argument Load uses the real shipped file, and with no folder and no
        // variables nothing can hide a mistake in it.
        var settings = GameSettings.Load(null, _ => null);

        Assert.Equal(24, settings.EncryptKey.Length);
        Assert.Equal(8, settings.EncryptIv.Length);
    }

    [Fact]
    public void TheShippedServiceSettingsAreEmptySoEveryClientIsOffAndTheEnvironmentAloneCanSetThem()
    {
        var shipped = GameSettings.Load(null, _ => null);
        // Optional names are present but empty in the shipped file, which differs from the null
        // that Get returns for an unknown name. ServiceBase turns the empty text into null,
        // meaning no address.
        Assert.All(GameSettings.OptionalNames, name => Assert.Equal(string.Empty, shipped.Get(name)));
        Assert.Null(shipped.ServiceBase(GameSettings.TrackingUrlName, null));

        _environment["KETTROW_ADS_URL"] = "https://ads.test";
        Assert.Equal("https://ads.test", Load().ServiceBase(GameSettings.AdsUrlName, null));
    }

    /// <summary>
    /// Port and path are kept and the trailing slash is dropped, so 8443/base/ becomes 8443/base.
    /// Plain http passes only for the loopback rows; a query, a fragment, user details, another
    /// scheme or no scheme is refused. A refusal sets the out value to empty text, not null.
    /// </summary>
    [Theory]
    [InlineData("https://tracking.test", "https://tracking.test")]
    [InlineData("https://tracking.test/", "https://tracking.test")]
    [InlineData("https://tracking.test:8443/base/", "https://tracking.test:8443/base")]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080")]
    [InlineData("http://[::1]:8080/", "http://[::1]:8080")]
    [InlineData("http://tracking.test", null)]
    [InlineData("https://tracking.test/?key=1", null)]
    [InlineData("https://tracking.test/#top", null)]
    [InlineData("https://me:pw@tracking.test", null)]
    [InlineData("ftp://tracking.test", null)]
    [InlineData("tracking.test", null)]
    public void AServiceAddressIsHttpsOrHttpToThisMachineWithNoTrailingSlash(string text, string? address)
    {
        Assert.Equal(address != null, GameSettings.IsServiceBase(text, out string found));
        Assert.Equal(address ?? string.Empty, found);
    }
}
