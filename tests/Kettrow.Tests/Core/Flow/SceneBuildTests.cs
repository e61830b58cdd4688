using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Scenes;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Core.Flow;

/// <summary>What one builder places, later builders read from the build; a missing predecessor is named.</summary>
public sealed class SceneBuildTests : EngineTest
{
    [Fact]
    public void ALaterBuilderReadsWhatAnEarlierOnePlaced()
    {
        var build = new SceneBuild(Engine, Engine.Scenes.ActiveScene);
        GamePlayResources.Build(build);
        var first = build.Get<GamePlayResources>();

        Assert.Same(GamePlayResources.Instance, first);
        Assert.Equal(GamePlayResources.RootName, first.GameObject.Name);

        // A second value of a type replaces the first for the builders after it.
        var second = build.Set(build.Add("Other").AddComponent<GamePlayResources>());
        Assert.Same(second, build.Get<GamePlayResources>());
    }

    [Fact]
    public void ReadingWhatNoEarlierBuilderPlacedNamesTheTypeAndTheScene()
    {
        Engine.Scenes.Register("Bare", SceneBuild.Of(Engine, PlayerController.Build));

        var error = Assert.Throws<InvalidOperationException>(() => Engine.Scenes.LoadScene("Bare"));

        Assert.Equal("GamePlayResources is placed by no earlier builder of scene \"Bare\"", error.Message);
    }
}
