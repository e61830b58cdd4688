using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Input;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Services;
using Kettrow.Platform.Storage;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Desktop;

public static class Program
{
    public const int DefaultFrameRate = 40;

    public static int Main(string[] args)
    {
        CommandLineOptions? options = CommandLineParser.Parse(args, out string? error);
        if (options is null)
        {
            return UsageError(error!);
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }

        var log = new Log { Echo = Console.Error, EchoLevel = LogLevel.Warning };
        string dataPath = DataDirectory.Resolve(options.DataDirectory);
        try
        {
            GameSettings.Current = GameSettings.Load(dataPath);
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine($"Kettrow: {e.Message}");
            return 1;
        }

        Engine engine;
        try
        {
            engine = new Engine(new EngineOptions
            {
                DataPath = dataPath,
                Random = options.Seed is int seed ? new SeededRandom(seed) : null,
                Log = log,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Kettrow: cannot use the data folder {dataPath}: {e.Message} (choose another with --data-dir).");
            return 1;
        }
        engine.Time.TargetFrameRate = DefaultFrameRate;
        DesktopScenes.Register(engine);
        GameScenes.Register(engine);
        string scene = options.Scene ?? (options.BenchDraw ? DesktopScenes.Bench : GameScenes.Splash);
        if (!engine.Scenes.IsRegistered(scene))
        {
            return UsageError($"no scene named '{scene}'; registered: {string.Join(", ", engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal))}");
        }

        var host = new DesktopHost(options, log.Warning);
        if (!host.OpenWindow())
        {
            return 1;
        }

        try
        {
            return Run(engine, host, options, scene);
        }
        finally
        {
            engine.Shutdown();
            DesktopHost.CloseWindow();
        }
    }

    private static int Run(Engine engine, DesktopHost host, CommandLineOptions options, string scene)
    {
        string fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        using var fontSet = new FontSet(fonts, engine.Log.Warning);
        using var audio = new RaylibAudioBackend(engine.Log.Warning);
        using var renderer = new Renderer(engine, fontSet);
        var device = new DesktopDeviceBackend(engine.Files.DataPath, engine.Log.Warning);
        var input = new RaylibInputBackend();
        engine.Services.Set<IAudioBackend>(audio);
        engine.Services.Set<IDeviceBackend>(device);
        InputSystem.Install(engine, input);
        // After the input system, so pointers are routed the frame they are polled.
        UiEventSystem.Install(engine);
        var frame = new EngineFrame(engine, renderer, audio, device, input);
        engine.Scenes.LoadScene(scene);

        if (options.BenchDraw)
        {
            return DrawBench.Run(frame, scene, renderer.Text, options, engine.Log.Warning);
        }

        return host.Run(frame);
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"Kettrow: {message}");
        Console.Error.WriteLine(CommandLineParser.Usage);
        return 2;
    }
}
