/*
 * Draws a moving test picture with Raylib, without an engine behind it. Step adds up the elapsed
 * seconds and Draw turns that sum into the circle's position.
 */
using System.Numerics;
using Kettrow.Platform.Services;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>Temporary frame until the engine drives the window.</summary>
internal sealed class PatternFrame(FontSet fonts, IDeviceBackend device) : IGameFrame
{
    private float _time;

    public int TargetFrameRate => 40;

    public bool QuitRequested => device.QuitRequested;

    public void Step(float realDeltaSeconds) => _time += realDeltaSeconds;

    public void Draw()
    {
        Raylib.ClearBackground(new Color(20, 24, 32, 255));
        // The gradient ends in the clear colour, so no seam shows at half height.
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight() / 2, new Color(60, 90, 140, 255), new Color(20, 24, 32, 255));
        Raylib.DrawCircle(200 + (int)(100 * MathF.Sin(_time)), 300, 60, Color.Orange);
        Raylib.DrawTextEx(fonts.Bold, "Kettrow – ÄÖÜ ß é ★ 漢", new Vector2(40, 40), 48, 1, Color.RayWhite);
    }
}
