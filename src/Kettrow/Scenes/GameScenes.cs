using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Menus.Map;
using Kettrow.Platform;

namespace Kettrow.Scenes;

/// <summary>
/// The game's scenes by name, each an ordered list of builders. Order matters: what a builder reads is placed
/// by a builder before it.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string Splash = "0.Splash";

    private static readonly (string Name, Action<SceneBuild>[] Parts)[] All =
    [
        (Splash, [UISplashHandle.Build]),
        (ScenesName.Loading, [RunObjects.Build, SceneLoadingHandle.Build, UILoadingHandle.Build, Services.AdManager.Build, Mask.Build, Services.InAppPurchase.Build, Services.InitAds.Build, Services.LoadingAds.Build]),
        (ScenesName.Home, Menus.Home.HomeScene.Parts),
        (ScenesName.Map, Menus.Map.MapScene.Parts),
        (ScenesName.GamePlay, GamePlayScene.Parts),
        (ScenesName.Story, Menus.Home.StoryScene.Parts),
        (ScenesName.Tutorial, Menus.Home.TutorialScene.Parts),
    ];

    public static IEnumerable<string> Names => All.Select(s => s.Name);

    /// <summary>Whether the scene is registered only as a title-and-name stand-in.</summary>
    public static bool IsPlaceholder(string scene) =>
        Array.Exists(All, s => s.Name == scene && s.Parts.Length == 1 && s.Parts[0] == PlaceholderScreen.Build);

    /// <summary>Registers the game's templates and scenes with the engine.</summary>
    public static void Register(Engine engine)
    {
        Templates.Register(engine);
        SceneBuild.Register(engine, All);
    }
}
