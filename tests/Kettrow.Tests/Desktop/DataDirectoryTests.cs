/*
 * Checks which folder DataDirectory.Resolve picks, handing it the environment as a function so
 * that the process's real variables are neither read nor changed.
 */
using Kettrow.Desktop;

namespace Kettrow.Tests.Desktop;

public class DataDirectoryTests
{
    /// <summary>
    /// Each source is used only when those before it are absent. An empty variable counts as unset,
    /// and only the XDG folder gets "kettrow" appended.
    /// </summary>
    [Theory]
    [InlineData("/opt/option", "/env/k", "/xdg", "/opt/option")]
    [InlineData(null, "/env/k", "/xdg", "/env/k")]
    [InlineData(null, null, "/xdg", "/xdg/kettrow")]
    [InlineData(null, "", "/xdg", "/xdg/kettrow")]
    public void OptionThenEnvironmentThenXdg(string? option, string? kettrowDir, string? xdg, string expected)
    {
        string? Env(string name) => name switch
        {
            "KETTROW_DATA_DIR" => kettrowDir,
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };

        Assert.Equal(expected, DataDirectory.Resolve(option, Env));
    }

    [Fact]
    public void FallsBackToHomeWhenXdgIsRelative()
    {
        string path = DataDirectory.Resolve(null, name => name == "XDG_DATA_HOME" ? "relative" : null);
        // Only the end is compared, because the home folder differs between machines.
        Assert.EndsWith(Path.Combine(".local", "share", "kettrow"), path, StringComparison.Ordinal);
        Assert.True(Path.IsPathRooted(path));
    }
}
