using System.Collections.Frozen;
using System.Numerics;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Core;

/// <summary>
/// Stands in for a scene whose screens are not built yet: the title, the scene's caption and the frame rate.
/// Filled in later: each scene's own builders replace this one in its list.
/// </summary>
public static class PlaceholderScreen
{
    private static readonly FrozenDictionary<string, string> Captions = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [ScenesName.Home] = "Home",
        [ScenesName.Map] = "World map",
        [ScenesName.GamePlay] = "Level",
        [ScenesName.Story] = "Story",
        [ScenesName.Tutorial] = "Tutorial",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static void Build(SceneBuild s)
    {
        var canvas = TitleScreen.Add(s, "menu_bg");
        var line = s.Box("Caption", canvas.Transform, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(1600, 100), ScreenKit.Centre);
        ScreenKit.Text(line, Captions.GetValueOrDefault(s.Scene.Name, s.Scene.Name), 72, Color.White);
        var fps = s.Box("FPS", canvas.Transform, new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(360, 60));
        ScreenKit.Text(fps, string.Empty, 40, Color.White, TextAnchor.MiddleRight);
        fps.GameObject.AddComponent<FPSDisplay>();
    }
}
