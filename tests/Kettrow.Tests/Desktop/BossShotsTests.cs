/*
 * Runs the desktop program once for each boss script and judges it from outside, by its exit code,
 * its output and the PNG files it leaves. The cases come from BossScriptsTests, so both classes
 * play the same list. Each test works in its own temporary folder, which Dispose deletes.
 */
using System.Globalization;
using Kettrow.Tests.Enemies.Bosses;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Desktop;

/// <summary>The boss fights' scripts in the window, each on its map's boss gear save: every shot is taken and shows a picture.</summary>
[Collection(WindowCollection.Name)]
[Trait("Leg", "Window")]
public sealed class BossShotsTests : IDisposable
{
    /// <summary>
    /// The path is only chosen here, not created, which is why Dispose first checks that the folder
    /// exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kettrow-boss-shots-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<int, int, int, string, string[]> Runs() => BossScriptsTests.Runs();

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheBossScriptTakesItsShots(int map, int level, int seed, string file, string[] shots)
    {
        string data = Path.Combine(_folder, "data");
        // The save has to be in place before the program starts, since the run is pointed at this
        // folder by --data-dir.
        BossGearSave.WriteForWindow(data, map);
        string script = Path.Combine(CheckedInScript.Folder(), file);
        (int exitCode, string output) = SmokeTests.RunDesktop(
            "--level", $"{map}:{level}", "--fixed-step", "--fast", "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--input-script", script, "--screenshot", Path.Combine(_folder, "last.png"), "--data-dir", data);

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("was not taken", output, StringComparison.Ordinal);
        foreach (string shot in shots)
        {
            string png = Path.Combine(_folder, shot + ".png");
            Assert.True(File.Exists(png), $"no {shot}.png was written:\n{output}");
            int colours = PngImage.Read(png).Pixels.Distinct().Count();
            // A blank or single-colour picture would still be a valid PNG, so the file must hold
            // at least 17 distinct colours.
            Assert.True(colours > 16, $"{shot}.png has only {colours} colours");
        }
    }
}
