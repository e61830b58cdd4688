using Kettrow.Core;

namespace Kettrow.Tests.Support;

public static class TestSettings
{
    private static readonly string NoFile = Path.Combine(Path.GetTempPath(), "kettrow-no-such-settings.json");

    /// <summary>Settings with only the cipher pair, independent of the shipped file and the machine.</summary>
    public static GameSettings With(string key, string iv) =>
        GameSettings.Load(
            null,
            name => name switch
            {
                "KETTROW_ENCRYPT_KEY" => key,
                "KETTROW_ENCRYPT_IV" => iv,
                _ => null,
            },
            NoFile);

    /// <summary>Settings with the cipher pair and the given optional settings (service addresses, publisher).</summary>
    public static GameSettings With(string key, string iv, params (string Name, string Value)[] values) =>
        GameSettings.Load(
            null,
            name => name switch
            {
                "KETTROW_ENCRYPT_KEY" => key,
                "KETTROW_ENCRYPT_IV" => iv,
                _ => values.Where(v => GameSettings.EnvironmentPrefix + v.Name == name).Select(v => v.Value).FirstOrDefault(),
            },
            NoFile);
}
