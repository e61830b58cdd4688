namespace Kettrow.Desktop;

/// <summary>
/// The draw benchmark: the load-test scene through the renderer, then the same counts drawn straight through
/// Raylib, each for the same number of frames in one window, printed with their ratio.
/// </summary>
public static class DrawBench
{
    public const int DefaultFrames = 300;
    private const int WarmUp = 10;

    public static int Run(IGameFrame scene, string sceneName, TextRenderer text, CommandLineOptions options, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(options);
        int frames = options.Frames ?? DefaultFrames;
        string size = $"{Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}";
        FrameTimes? measured = null;
        if (!options.BenchDrawRawOnly)
        {
            measured = new FrameTimes();
            int code = new DesktopHost(options with { Frames = frames }, warn).Run(scene, measured);
            Console.WriteLine($"draw benchmark, {size}, scene {sceneName}: {measured.Summary(WarmUp)}");
            if (code != 0 || scene.QuitRequested)
            {
                return code;
            }
        }

        var floor = new FrameTimes();
        using (var raw = new RawDrawFrame(text))
        {
            int code = new DesktopHost(options with { Frames = frames, ScreenshotPath = null }, warn).Run(raw, floor);
            if (code != 0)
            {
                return code;
            }
        }

        Console.WriteLine($"draw benchmark, {size}, raw Raylib, {DesktopScenes.BenchSprites} quads and {DesktopScenes.BenchTexts} texts: {floor.Summary(WarmUp)}");
        if (measured is not null)
        {
            Console.WriteLine($"draw benchmark ratio, scene to raw: {measured.RatioTo(floor, WarmUp)}");
        }

        return 0;
    }
}
