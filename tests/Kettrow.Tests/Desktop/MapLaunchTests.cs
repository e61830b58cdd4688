/*
 * Follows the --map option from the command line to the opened world map. The first test asks the
 * parser alone, the second runs Program.Main with options that exclude each other, and the third
 * boots a headless engine through the loading scene with LevelLaunch.InstallMap in place.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Desktop;
using Kettrow.Menus.Map;
using Kettrow.Platform;
using Kettrow.Scenes;
using Kettrow.Services;
using Kettrow.Tests.Core;

namespace Kettrow.Tests.Desktop;

public sealed class MapLaunchTests : GameTest
{
    [Theory]
    [InlineData("1", 1, null)]
    [InlineData("5", 5, null)]
    [InlineData("0", null, "--map needs a map from 1 to 5, not '0'")]
    [InlineData("6", null, "--map needs a map from 1 to 5, not '6'")]
    [InlineData("x", null, "--map needs a map from 1 to 5, not 'x'")]
    public void MapOptionTakesAMapFromOneToFive(string value, int? map, string? message)
    {
        CommandLineOptions? options = CommandLineParser.Parse(["--map", value], out string? error);

        // A refused value gives no options at all, hence the null map beside each message.
        Assert.Equal(map, options?.Map);
        Assert.Equal(message, error);
    }

    [Fact]
    public void MapWithLevelIsRefusedBeforeAWindowOpens()
    {
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when the assertion fails.
        TextWriter saved = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.Equal(2, Program.Main(["--map", "2", "--level", "1:1"]));
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.Contains("--map starts on the world map", captured.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void MapLaunchBootsThroughLoadingAndOpensTheMapOnItsFrontierLevel()
    {
        GameScenes.Register(Engine);
        // Installed before the loading scene, so the launch is in place from the first frame.
        var launch = LevelLaunch.InstallMap(Engine, 2);
        Engine.Scenes.LoadScene(ScenesName.Loading);
        // Stops once the map is active; the limit of 600 frames turns a stuck boot into a failed
        // assertion, not an endless loop.
        for (int frame = 0; frame < 600 && Engine.Scenes.ActiveScene.Name != ScenesName.Map; frame++)
        {
            Engine.StepFrames(1);
        }

        Engine.StepFrames(2);
        Assert.True(launch.Launched);
        Assert.Equal(ScenesName.Map, Engine.Scenes.ActiveScene.Name);
        // The option counts maps from 1, so 2 must select YELLOW_2, here with level id 0.
        Assert.Equal((MAP_TYPES.YELLOW_2, 0), (GameAnalys.Instance!.mapType, GameAnalys.Instance.levelID));
        Assert.Equal(MapHandle.StripX(MAP_TYPES.YELLOW_2), UIMapHandle.Instance!.mapHandle!.Transform.LocalPosition.X);
    }
}
