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
        foreach (string option in new[] { "--level", "--fixed-step", "--input-script", "--record" })
        {
            Assert.Contains(option, CommandLineParser.Usage, StringComparison.Ordinal);
        }
    }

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
        GameScenes.Register(Engine);
        int count = LevelLaunch.LevelCount(Engine, 1);
        Assert.True(count > 1);

        Assert.Null(LevelLaunch.CheckLevel(Engine, new LevelChoice(1, count)));
        Assert.Equal($"--level 1:{count + 1}: map 1 has {count} levels", LevelLaunch.CheckLevel(Engine, new LevelChoice(1, count + 1)));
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
}
