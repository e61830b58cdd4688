/*
 * Checks the options that shape a run from outside: level, window size, pace, input script and
 * recording. Most tests call CommandLineParser or LevelLaunch directly, and some go through
 * Program.Main to check exit codes and error text. Main returns 2 for bad arguments or a bad
 * script and 1 for a settings file that cannot be read. Tests that call Main swap the shared
 * Console.Error and restore it in a finally block, so the class belongs to the console collection.
 */
using Kettrow.Core;
using Kettrow.Desktop;
using Kettrow.Scenes;

namespace Kettrow.Tests.Desktop;

[Collection(ConsoleCollection.Name)]
public class DesktopOptionsTests : EngineTest
{
    [Fact]
    public void ReadsTheRunFromOutsideOptions()
    {
        CommandLineOptions? options = CommandLineParser.Parse(
            ["--level", "2:7", "--fixed-step", "--input-script", "in.txt", "--record", "out.txt"], out string? error);

        Assert.Null(error);
        Assert.Equal(
            new CommandLineOptions { Level = new LevelChoice(2, 7), FixedStep = true, InputScriptPath = "in.txt", RecordPath = "out.txt" },
            options);
        // The usage text is checked against the same names, so an option cannot be parsed yet
        // missing from the help.
        foreach (string option in new[] { "--level", "--fixed-step", "--input-script", "--record" })
        {
            Assert.Contains(option, CommandLineParser.Usage, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ReadsTheWindowSizeAndThePace()
    {
        CommandLineOptions? options = CommandLineParser.Parse(["--window", "640x360", "--fixed-step", "--fast"], out string? error);

        Assert.Null(error);
        Assert.Equal(new CommandLineOptions { WindowWidth = 640, WindowHeight = 360, FixedStep = true, Fast = true }, options);
        Assert.Equal((1280, 720), (new CommandLineOptions().WindowWidth, new CommandLineOptions().WindowHeight));
        Assert.Contains("--fast", CommandLineParser.Usage, StringComparison.Ordinal);
        Assert.Contains("--window WxH", CommandLineParser.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// There are two kinds of refusal. Text that does not read as two plain numbers gets the first
    /// message, which includes a minus sign and a number too large to parse; a readable size
    /// outside the limits gets the second. One side out of range is enough, as 319x180 shows.
    /// </summary>
    [Theory]
    [InlineData("1920", "--window needs a size as WIDTHxHEIGHT, such as 1920x1080, not '1920'")]
    [InlineData("1920x", "--window needs a size as WIDTHxHEIGHT, such as 1920x1080, not '1920x'")]
    [InlineData("1920x1080x2", "--window needs a size as WIDTHxHEIGHT, such as 1920x1080, not '1920x1080x2'")]
    [InlineData("-640x360", "--window needs a size as WIDTHxHEIGHT, such as 1920x1080, not '-640x360'")]
    [InlineData("wide", "--window needs a size as WIDTHxHEIGHT, such as 1920x1080, not 'wide'")]
    [InlineData("99999999999x720", "--window needs a size as WIDTHxHEIGHT, such as 1920x1080, not '99999999999x720'")]
    [InlineData("0x0", "--window must be from 320x180 to 8192x8192, not 0x0")]
    [InlineData("319x180", "--window must be from 320x180 to 8192x8192, not 319x180")]
    [InlineData("1280x9000", "--window must be from 320x180 to 8192x8192, not 1280x9000")]
    public void RefusesBadWindowSizes(string value, string expected)
    {
        Assert.Null(CommandLineParser.Parse(["--window", value], out string? error));
        Assert.Equal(expected, error);
    }

    /// <summary>
    /// Both limits are themselves allowed, and a capital X separates the numbers as well as a small
    /// one.
    /// </summary>
    [Theory]
    [InlineData("320x180", 320, 180)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("8192x8192", 8192, 8192)]
    public void TakesWindowSizesAtTheirBounds(string value, int width, int height) =>
        Assert.Equal((width, height), CommandLineParser.ParseWindow(value, out _));

    [Theory]
    [InlineData(new string[0], 70)]
    [InlineData(new[] { "--frames", "12" }, 12)]
    public void AScriptsRunEndsASecondAfterItsLastEventUnlessFramesSaysWhen(string[] args, int frames)
    {
        // The last event is at frame 30, and the second that follows is 40 frames, which gives 70.
        // An explicit --frames 12 wins, even though it stops before that event.
        var script = InputScript.Parse("5 key down D\n30 key up D\n30 shot end\n", out _)!;
        Assert.Equal(frames, Program.EndAfterScript(CommandLineParser.Parse(args, out _)!, script).Frames);
        // A script without events sets no end, so Frames stays null.
        Assert.Null(Program.EndAfterScript(new CommandLineOptions(), InputScript.Parse("# nothing to play\n", out _)!).Frames);
    }

    /// <summary>
    /// Here --fast is a valid option on its own, and it is the missing --fixed-step that is
    /// refused. Only the start of the output is compared.
    /// </summary>
    [Theory]
    [InlineData("--fast needs --fixed-step", "--fast")]
    [InlineData("--window must be from 320x180", "--window", "100x100")]
    public void BadPaceOrWindowExitsTwoBeforeAWindowOpens(string expected, params string[] args)
    {
        TextWriter saved = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.StartsWith("Kettrow: " + expected, captured.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The shape is checked first, then the map, then the level. "-1:2" fails on its shape because
    /// of the sign, while "0:1" reads as numbers and fails on the range. No upper limit for the
    /// level appears here, since that depends on the map and is left to LevelLaunch.
    /// </summary>
    [Theory]
    [InlineData("0:1", "--level map must be 1 to 5, not 0")]
    [InlineData("6:1", "--level map must be 1 to 5, not 6")]
    [InlineData("1:0", "--level level counts from 1, not 0")]
    [InlineData("1", "--level needs map:level as two whole numbers, such as 1:3, not '1'")]
    [InlineData("1:2:3", "--level needs map:level as two whole numbers, such as 1:3, not '1:2:3'")]
    [InlineData("a:b", "--level needs map:level as two whole numbers, such as 1:3, not 'a:b'")]
    [InlineData("-1:2", "--level needs map:level as two whole numbers, such as 1:3, not '-1:2'")]
    public void RefusesLevelsOutsideTheMaps(string value, string expected)
    {
        Assert.Null(CommandLineParser.Parse(["--level", value], out string? error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void LevelMustExistInItsMapAndNeedsTheLevelScene()
    {
        // The scenes are registered before the count is asked for, because LevelCount works from
        // this engine.
        GameScenes.Register(Engine);
        int count = LevelLaunch.LevelCount(Engine, 1);
        Assert.True(count > 1);

        // Levels count from 1, so the count is itself the last valid level and count + 1 is the
        // first one refused.
        Assert.Null(LevelLaunch.CheckLevel(Engine, new LevelChoice(1, count)));
        Assert.Equal($"--level 1:{count + 1}: map 1 has {count} levels", LevelLaunch.CheckLevel(Engine, new LevelChoice(1, count + 1)));
        // The message applies only while the level scene is a placeholder; once it is built, this
        // part of the test is skipped.
        if (GameScenes.IsPlaceholder("4.GamePlay"))
        {
            Assert.Equal("--level needs the level scene \"4.GamePlay\", which is not built yet", LevelLaunch.Check(Engine, new LevelChoice(1, 1)));
        }
    }

    [Fact]
    public void ABadScriptLineExitsTwoBeforeAWindowOpens()
    {
        string path = Path.Combine(Path.GetTempPath(), "kettrow-script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, "1 key down D\n2 key sideways D\n");
        TextWriter saved = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.Equal(2, Program.Main(["--input-script", path]));
        }
        finally
        {
            Console.SetError(saved);
            File.Delete(path);
        }

        Assert.Contains($"input script {path}, line 2: a key event is", captured.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ASettingsFileThatCannotBeReadExitsOneInOneLine()
    {
        string dir = Directory.CreateTempSubdirectory("kettrow-settings-").FullName;
        string settings = Path.Combine(dir, "settings.json");
        // A link that points to itself exists but cannot be opened by any user, whereas removing
        // read permission would not stop a test that runs as root.
        File.CreateSymbolicLink(settings, settings);
        TextWriter saved = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            // Asking for one frame keeps the run short should the program start after all.
            Assert.Equal(1, Program.Main(["--data-dir", dir, "--frames", "1"]));
        }
        finally
        {
            Console.SetError(saved);
            Directory.Delete(dir, recursive: true);
        }

        // The text from " (" onwards is cut off before comparing, so only the program's own
        // wording and the path are held fixed.
        Assert.Equal($"Kettrow: Settings file {settings} cannot be read", captured.ToString().Split(" (")[0]);
        // A single line of output also means that no stack trace was printed.
        Assert.Single(captured.ToString().TrimEnd().Split('\n'));
    }
}
