using System.Diagnostics;
using Kettrow.Platform.Rendering;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>Owns the window: runs frames until it is closed, the game quits or the frame count is reached.</summary>
public sealed class DesktopHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Kettrow";

    /// <summary>The step of every frame under --fixed-step: one frame at the game's 40 fps.</summary>
    public const float FixedStepSeconds = 1f / 40f;

    private readonly CommandLineOptions _options;
    private readonly Action<string> _warn;

    public DesktopHost(CommandLineOptions options, Action<string> warn)
    {
        _options = options;
        _warn = warn;
    }

    /// <summary>Names of the pictures to save once the current frame is drawn (an input script's shots).</summary>
    public Func<IReadOnlyList<string>>? DueShots { get; init; }

    /// <summary>Whether the fullscreen key went down this frame (F11, from the window or a script).</summary>
    public Func<bool>? FullscreenKey { get; init; }

    /// <summary>The folder script shots go to: next to --screenshot, else the current folder.</summary>
    public string ShotFolder =>
        Path.GetDirectoryName(Path.GetFullPath(_options.ScreenshotPath ?? "shot.png")) ?? Directory.GetCurrentDirectory();

    public static Letterbox CurrentLetterbox() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Opens the window and returns false (after logging why) when no window could be made.</summary>
    public bool OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(_options.WindowWidth, _options.WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            _warn("could not open a window; is a display available? (on a headless machine run under xvfb-run)");
            return false;
        }

        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>Runs the loop; returns the process exit code.</summary>
    public int Run(IGameFrame frame, FrameTimes? times = null)
    {
        ArgumentNullException.ThrowIfNull(frame);
        int applied = int.MinValue;
        int count = 0;
        var work = new Stopwatch();
        while (true)
        {
            if (frame.TargetFrameRate != applied)
            {
                applied = frame.TargetFrameRate;
                // Fixed steps make a run the same at any pace, so --fast lets the window go as fast as it draws.
                bool uncapped = times is not null || (_options.Fast && _options.FixedStep);
                Raylib.SetTargetFPS(uncapped ? 0 : Math.Max(0, applied));
            }

            bool closing = Raylib.WindowShouldClose() || frame.QuitRequested;
            if (closing && _options.ScreenshotPath is null)
            {
                break;
            }

            bool last = closing || (_options.Frames is int limit && count + 1 >= limit);
            work.Restart();
            Raylib.BeginDrawing();
            if (closing)
            {
                // The window is going: draw the last state once more for the screenshot, without a step.
                frame.Draw();
            }
            else
            {
                // The step draws through the engine's draw hook. The first frame has no previous one to measure from.
                frame.Step(_options.FixedStep ? FixedStepSeconds : count == 0 ? 0f : Raylib.GetFrameTime());
                if (!CaptureDueShots())
                {
                    Raylib.EndDrawing();
                    return 1;
                }
            }

            if (last && _options.ScreenshotPath is string path && !Capture(path))
            {
                Raylib.EndDrawing();
                return 1;
            }

            Raylib.EndDrawing();
            times?.Add(work.Elapsed.TotalMilliseconds);
            count++;
            if (last)
            {
                break;
            }

            if (FullscreenKey?.Invoke() == true)
            {
                // Borderless at the monitor's size: no mode change, and the canvas letterboxes into it as into any window.
                Raylib.ToggleBorderlessWindowed();
            }
        }

        return 0;
    }

    public static void CloseWindow()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }

    private bool CaptureDueShots()
    {
        IReadOnlyList<string>? shots = DueShots?.Invoke();
        if (shots is null)
        {
            return true;
        }

        foreach (string name in shots)
        {
            if (!Capture(Path.Combine(ShotFolder, name + ".png")))
            {
                return false;
            }
        }

        return true;
    }

    private bool Capture(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        // Flush pending draws so the read-back sees the whole frame before the buffers swap.
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            _warn($"could not write the screenshot to {full}");
        }

        return saved;
    }
}
