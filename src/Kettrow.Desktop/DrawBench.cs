namespace Kettrow.Desktop;

/// <summary>
/// The draw benchmark: the load-test scene through the renderer against the same counts drawn straight
/// through Raylib, in one window, printed with their ratio. The two take turns in short blocks so that
/// whatever else the machine is doing weighs on both alike.
/// </summary>
public static class DrawBench
{
    public const int DefaultFrames = 300;
    private const int Block = 30;
    private const int WarmUp = 10;

    public static int Run(IGameFrame scene, string sceneName, TextRenderer text, CommandLineOptions options, Action<string> warn)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);
        int frames = options.Frames ?? DefaultFrames;
        string size = $"{Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}";
        FrameTimes? measured = options.BenchDrawRawOnly ? null : new FrameTimes();
        var floor = new FrameTimes();
        using var raw = new RawDrawFrame(text);
        while (floor.Count < frames + WarmUp)
        {
            int count = Math.Min(Block, frames + WarmUp - floor.Count);
            if (measured is not null)
            {
                // The last block of the scene is the one a screenshot shows.
                bool last = floor.Count + count >= frames + WarmUp;
                var host = new DesktopHost(options with { Frames = count, ScreenshotPath = last ? options.ScreenshotPath : null }, warn);
                int code = host.Run(scene, measured);
                if (code != 0 || scene.QuitRequested)
                {
                    return code;
                }
            }

            new DesktopHost(options with { Frames = count, ScreenshotPath = null }, warn).Run(raw, floor);
        }

        if (measured is not null)
        {
            Console.WriteLine($"draw benchmark, {size}, scene {sceneName}: {measured.Summary(WarmUp)}");
        }

        Console.WriteLine($"draw benchmark, {size}, raw Raylib, {DesktopScenes.BenchSprites} quads and {DesktopScenes.BenchTexts} texts: {floor.Summary(WarmUp)}");
        if (measured is not null)
        {
            Console.WriteLine($"draw benchmark ratio, scene to raw: {measured.RatioTo(floor, WarmUp)}");
        }

        return 0;
    }
}
