using System.Numerics;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Core;

/// <summary>The backdrop the splash, loading and placeholder screens share: camera, picture and the title.</summary>
public static class TitleScreen
{
    public const string Title = "KETTROW";

    /// <summary>Places the camera and a canvas with <paramref name="background"/> and the title; the screen adds its own lines to the canvas.</summary>
    public static Canvas Add(SceneBuild s, string background)
    {
        s.MainCamera();
        var canvas = s.Canvas("Canvas", 0);
        ScreenKit.Image(s.Stretch("Background", canvas.Transform), background);
        var title = s.Box("Title", canvas.Transform, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1600, 260), ScreenKit.Centre);
        ScreenKit.Text(title, Title, 200, new Color(0.98f, 0.78f, 0.22f), bold: true);
        return canvas;
    }
}
