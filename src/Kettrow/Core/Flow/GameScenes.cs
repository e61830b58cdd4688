/*
 * Maps scene names to the builders that create their objects. Register only stores callbacks, and
 * nothing is built until the engine runs one for a scene. The splash, loading and placeholder
 * builders share one camera, background and title through TitleScreen, then add their own parts to
 * the canvas it returns. The loading builder also creates the sound, analytics and game manager
 * objects, and sets static hooks that other code reads.
 */
using System.Numerics;
using Kettrow.Core.GameSupport;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Core;

/// <summary>The game's scenes, built in code and registered by name.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string Splash = "0.Splash";

    public const string Title = "KETTROW";

    /// <summary>Scenes whose screens are not built yet: they show the title and their name.</summary>
    private static readonly (string Scene, string Caption)[] Placeholders =
    {
        (ScenesName.Home, "Home"),
        (ScenesName.Map, "World map"),
        (ScenesName.Story, "Story"),
        (ScenesName.Tutorial, "Tutorial"),
    };

    /// <summary>Whether the scene is registered only as a title-and-name stand-in.</summary>
    public static bool IsPlaceholder(string scene) => Array.Exists(Placeholders, p => p.Scene == scene);

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(Splash, _ => BuildSplash());
        engine.Scenes.Register(ScenesName.Loading, _ => BuildLoading());
        foreach (var (scene, caption) in Placeholders)
        {
            // The loop variables are new in each pass, so each callback keeps its own caption:
            // Home shows "Home", not the last entry's text.
            engine.Scenes.Register(scene, _ => BuildPlaceholder(caption));
        }

        Kettrow.Level.GamePlayScene.Register(engine);
    }

    private static void MainCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The size runs from the centre to the top edge, so 5 gives a view 10 world units high.
        camera.AddComponent<Camera>().OrthographicSize = 5f;
    }

    private static Canvas TitleScreen(string background)
    {
        // The camera comes with the title screen, so a builder that calls this must not add a
        // second one.
        MainCamera();
        var canvas = UiFactory.Canvas("Canvas", 0);
        UiFactory.Image(UiFactory.Stretch("Background", canvas.Transform), background);
        var title = UiFactory.Box("Title", canvas.Transform, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1600, 260), UiFactory.Centre);
        UiFactory.Text(title, Title, 200, new Color(0.98f, 0.78f, 0.22f), bold: true);
        return canvas;
    }

    private static void BuildSplash()
    {
        var canvas = TitleScreen("splash_bg");
        var line = UiFactory.Box("Subtitle", canvas.Transform, new Vector2(0.5f, 0.44f), Vector2.Zero, new Vector2(1600, 80), UiFactory.Centre);
        UiFactory.Text(line, "Survive the horde", 56, new Color(0.85f, 0.85f, 0.8f));
        canvas.GameObject.AddComponent<UISplashHandle>();
    }

    /// <summary>The loading scene places the objects kept for the whole run, then brings up the home screen.</summary>
    private static void BuildLoading()
    {
        var sound = new GameObject("SoundManager");
        sound.AddComponent<AudioResource>();
        sound.AddComponent<SoundManager>();
        // This static hook looks up the sound manager at each call instead of capturing the
        // component made above, so it follows whichever instance is current and stays silent when
        // there is none. An empty name plays nothing.
        Button.DefaultSoundPlayer = name =>
        {
            if (!string.IsNullOrEmpty(name))
            {
                SoundManager.Instance?.OnPlaySFX(name, 1f);
            }
        };
        var analys = new GameObject("GameAnalys");
        analys.AddComponent<GameAnalys>();
        // Tracking is assigned before the GameManager component is added, so the static reference
        // is already set when that component is created.
        GameManager.WeaponTracking = analys.AddComponent<APIController>();
        new GameObject("GameManager").AddComponent<GameManager>();
        SceneLoadingHandle.Create();

        var canvas = TitleScreen(SceneLoadingHandle.LoadingBackground);
        canvas.GameObject.AddComponent<UILoadingHandle>();
    }

    private static void BuildPlaceholder(string caption)
    {
        var canvas = TitleScreen("menu_bg");
        var line = UiFactory.Box("Caption", canvas.Transform, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(1600, 100), UiFactory.Centre);
        UiFactory.Text(line, caption, 72, Color.White);
        var fps = UiFactory.Box("FPS", canvas.Transform, new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(360, 60));
        // The text starts empty because the caption is not its content; FPSDisplay is added to
        // this same object.
        UiFactory.Text(fps, string.Empty, 40, Color.White, TextAnchor.MiddleRight);
        fps.GameObject.AddComponent<FPSDisplay>();
    }
}
