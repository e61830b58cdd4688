/*
 * Turns the command line into one run of the game and an exit code. Main settles what can be
 * checked without a window first: options, script, settings, engine, scene name and record file.
 * It then opens the window and hands over to Run, which registers the services, installs the input
 * systems, loads the first scene and drives frames until the run ends. Help exits with 0, a
 * request that is refused with 2, and unusable settings, data folder or window with 1.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Input;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Services;
using Kettrow.Platform.Storage;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;

namespace Kettrow.Desktop;

public static class Program
{
    /// <summary>
    /// Serves both as the engine's target rate and as the number of frames a script's run goes on
    /// after its last event, so changing it moves both.
    /// </summary>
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

        InputScript? script = null;
        // The script is loaded inside the condition: without a path Load is not called and script
        // stays null, while a null from Load means error holds the reason.
        if (options.InputScriptPath is string scriptPath && (script = InputScript.Load(scriptPath, out error)) is null)
        {
            return Refuse(error!);
        }

        if (options.Fast && !options.FixedStep)
        {
            return Refuse("--fast needs --fixed-step: without it every frame steps by the clock");
        }

        // Has to happen before the host is built, because the host is given these options and with
        // them the frame limit.
        if (script is not null)
        {
            options = EndAfterScript(options, script);
        }

        if (options.Level is not null && options.Scene is not null)
        {
            return Refuse("--level starts in the level; leave out --scene");
        }

        if (options.Map is not null && (options.Scene is not null || options.Level is not null))
        {
            return Refuse("--map starts on the world map; leave out --scene and --level");
        }

        var log = new Log { Echo = Console.Error, EchoLevel = LogLevel.Warning };
        string dataPath = DataDirectory.Resolve(options.DataDirectory);
        GameSettings settings;
        try
        {
            settings = GameSettings.Load(dataPath);
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine($"Kettrow: {e.Message}");
            return 1;
        }

        Engine engine;
        // One clock instance goes to the engine here and to the EngineFrame in Run, so both work
        // from the same stepped time. Without --fixed-step it is null in both places.
        SteppedClock? clock = options.FixedStep ? new SteppedClock(DateTime.Now) : null;
        try
        {
            engine = new Engine(new EngineOptions
            {
                DataPath = dataPath,
                Clock = clock,
                Random = options.Seed is int seed ? new SeededRandom(seed) : null,
                Log = log,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Kettrow: cannot use the data folder {dataPath}: {e.Message} (choose another with --data-dir).");
            return 1;
        }
        GameSettings.Current = settings;
        engine.Time.TargetFrameRate = DefaultFrameRate;
        DesktopScenes.Register(engine);
        GameScenes.Register(engine);
        // The check asks the engine for registered scenes and for the map's table, so it must
        // follow both Register calls. The engine already exists here and the finally block below
        // is not yet in force, so it is shut down by hand.
        if (options.Level is LevelChoice level && LevelLaunch.Check(engine, level) is string refused)
        {
            engine.Shutdown();
            return Refuse(refused);
        }

        // --level and --map boot through the loading scene, as the game does after its splash.
        string scene = options.Scene ?? (options.Level is not null || options.Map is not null ? ScenesName.Loading : options.BenchDraw ? DesktopScenes.Bench : GameScenes.Splash);
        if (!engine.Scenes.IsRegistered(scene))
        {
            return UsageError($"no scene named {MessageQuote.Of(scene)}; registered: {string.Join(", ", engine.Scenes.RegisteredNames.Order(StringComparer.Ordinal))}");
        }

        // The file is opened before the window, so a path that cannot be written ends the run
        // without one appearing. An existing record is overwritten. The Raylib backend given here
        // is only the first source; Run sets Inner to whatever really plays.
        InputRecorder? recorder = null;
        if (options.RecordPath is string recordPath)
        {
            try
            {
                recorder = new InputRecorder(new RaylibInputBackend(), new StreamWriter(recordPath, append: false));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                engine.Shutdown();
                return Refuse($"cannot write the input record {recordPath}: {e.Message}");
            }
        }

        var player = script is null ? null : new InputScriptPlayer(script);
        // Both callbacks are evaluated when the host calls them, not now. DueShots then gives the
        // list for the player's latest frame, and the F11 test looks up an InputState that is
        // registered only later, counting a missing one as not pressed.
        var host = new DesktopHost(options, log.Warning)
        {
            DueShots = player is null ? null : () => player.DueShots,
            FullscreenKey = () => engine.Services.Get<InputState>()?.KeyWentDown(Key.F11) == true,
        };
        if (!host.OpenWindow())
        {
            recorder?.Dispose();
            return 1;
        }

        // Order matters on the way out. Run's using variables are disposed as it returns, so
        // fonts, audio and renderer are released while the window is still open; then the recorder
        // and the engine are closed, and the window goes last.
        try
        {
            return Run(engine, host, options, scene, player, recorder, clock);
        }
        finally
        {
            recorder?.Dispose();
            engine.Shutdown();
            DesktopHost.CloseWindow();
        }
    }

    /// <summary>
    /// Needs an open window. Services are registered before the scene is loaded, so that scene code
    /// can find them from the start.
    /// </summary>
    private static int Run(Engine engine, DesktopHost host, CommandLineOptions options, string scene, InputScriptPlayer? player, InputRecorder? recorder, SteppedClock? clock)
    {
        string fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        using var fontSet = new FontSet(fonts, engine.Log.Warning);
        using var audio = new RaylibAudioBackend(engine.Log.Warning);
        using var renderer = new Renderer(engine, fontSet);
        var device = new DesktopDeviceBackend(engine.Files.DataPath, engine.Log.Warning);
        var input = new RaylibInputBackend();
        engine.Services.Set<IAudioBackend>(audio);
        engine.Services.Set<IDeviceBackend>(device);
        engine.Services.Set<IAdMediation>(new DesktopAdMediation());
        // The desktop has no store: buys fail, unless the local one is asked for.
        (options.LocalStore ? new LocalStore() : (QueuedStore)new OfflineStore()).Install(engine);
        engine.Services.Set<IHttpClient>(new SystemHttpClient());
        // A script replaces the window's input; a recorder writes down whichever plays.
        IInputBackend played = (IInputBackend?)player ?? input;
        // The recorder wraps the chosen source instead of replacing it: the engine polls the
        // recorder, which has the script player or the window input as its Inner.
        if (recorder is not null)
        {
            recorder.Inner = played;
            played = recorder;
        }

        InputSystem.Install(engine, played);
        // After the input system, so pointers are routed the frame they are polled.
        UiEventSystem.Install(engine);
        // Installing only adds a system that waits for the home screen, so success or failure is
        // known only after the run. The variable is kept to read Failure then.
        LevelLaunch? launch = options.Level is LevelChoice level ? LevelLaunch.Install(engine, level)
            : options.Map is int map ? LevelLaunch.InstallMap(engine, map) : null;
        var frame = new EngineFrame(engine, renderer, audio, device, input) { Clock = clock };
        engine.Scenes.LoadScene(scene);

        // The benchmark is handed the frame and supplies the exit code itself, so host.Run and the
        // reports after it are passed over.
        if (options.BenchDraw)
        {
            return DrawBench.Run(frame, scene, renderer.Text, options, engine.Log.Warning);
        }

        int code = host.Run(frame);
        // A shot at frame 120 is reported here if the last frame whose input was read was 100.
        // Without a player the list is empty, so the loop body can rely on player being set.
        foreach (InputScriptEvent shot in player?.Unreached ?? [])
        {
            engine.Log.Warning($"shot '{shot.ShotName}' at frame {shot.Frame} was not taken: the run ended at frame {player!.Frame}");
        }

        // A failed launch quits the engine, which ends the run in the ordinary way, so the failure
        // has to override the host's code.
        if (launch?.Failure is string failure)
        {
            Console.Error.WriteLine($"Kettrow: {failure}");
            return 2;
        }

        return code;
    }

    /// <summary>A script's run ends one second after its last event, unless --frames says when.</summary>
    public static CommandLineOptions EndAfterScript(CommandLineOptions options, InputScript script)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(script);
        // With the last event at frame 200 the run ends at 200 + 40 = 240. The last entry is taken
        // as the latest, so the events must be in frame order. An explicit --frames or an empty
        // script leaves the options as they were.
        return options.Frames is null && script.Events.Count > 0
            ? options with { Frames = script.Events[^1].Frame + DefaultFrameRate }
            : options;
    }

    /// <summary>A request the program cannot carry out as given: exit 2 with the reason.</summary>
    private static int Refuse(string message)
    {
        Console.Error.WriteLine($"Kettrow: {message}");
        return 2;
    }

    /// <summary>
    /// For a command line that names something unknown or cannot be parsed; unlike Refuse it prints
    /// the usage text as well, with the same exit code.
    /// </summary>
    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"Kettrow: {message}");
        Console.Error.WriteLine(CommandLineParser.Usage);
        return 2;
    }
}
