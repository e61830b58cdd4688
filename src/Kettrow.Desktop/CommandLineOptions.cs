namespace Kettrow.Desktop;

public sealed record CommandLineOptions
{
    public string? DataDirectory { get; init; }

    /// <summary>Run this many frames, then exit 0; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public int? Seed { get; init; }

    public string? Scene { get; init; }

    /// <summary>Draw the load-test scene and print frame-time figures at exit.</summary>
    public bool BenchDraw { get; init; }

    /// <summary>With <see cref="BenchDraw"/>: only the bare Raylib loop that is the floor for the scene.</summary>
    public bool BenchDrawRawOnly { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Boot as the game does, then open this level.</summary>
    public LevelChoice? Level { get; init; }

    /// <summary>Boot as the game does, then open the world map on this map (1-5) at its frontier level.</summary>
    public int? Map { get; init; }

    /// <summary>Every frame steps exactly 1/40 s, so runs with a seed repeat.</summary>
    public bool FixedStep { get; init; }

    /// <summary>With <see cref="FixedStep"/>: draw frames as fast as the machine can instead of at 40 a second.</summary>
    public bool Fast { get; init; }

    /// <summary>The window's size when it opens; the canvas is letterboxed into it.</summary>
    public int WindowWidth { get; init; } = DesktopHost.DefaultWidth;

    public int WindowHeight { get; init; } = DesktopHost.DefaultHeight;

    /// <summary>Play input from this script instead of the window.</summary>
    public string? InputScriptPath { get; init; }

    /// <summary>Write the run's input to this file as an input script.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Buy from a store on this machine instead of the store that is not there.</summary>
    public bool LocalStore { get; init; }
}
