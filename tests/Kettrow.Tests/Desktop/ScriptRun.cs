using Kettrow.Core;
using Kettrow.Desktop;
using Kettrow.Platform;
using Kettrow.Platform.Input;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Services;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;

namespace Kettrow.Tests.Desktop;

/// <summary>
/// A window script played headless, booted as the window boots for <c>--scene NAME --fixed-step --seed N</c>
/// on a fresh data folder: the desktop's scenes and ad stand-in, every frame 1/40 s, input from the script only.
/// </summary>
public sealed class ScriptRun : IDisposable
{
    public const float Step = 1f / 40f;

    private readonly InputScriptPlayer _player;
    private readonly SteppedClock? _clock;

    /// <param name="clock">The wall clock; a stepped one moves on before each step, as in the window.</param>
    public ScriptRun(string scriptFile, string scene, int seed, IWallClock? clock = null)
    {
        var script = InputScript.Load(Path.Combine(CheckedInScript.Folder(), scriptFile), out string? error);
        Assert.True(script is not null, error);
        Script = script!;
        DataPath = Directory.CreateTempSubdirectory("kettrow-script-").FullName;
        _clock = clock as SteppedClock;
        Engine = new Engine(new EngineOptions
        {
            DataPath = DataPath,
            Clock = clock ?? new ManualClock(new DateTime(2026, 1, 5, 10, 0, 0, DateTimeKind.Local)),
            Random = new SeededRandom(seed),
            RethrowExceptions = true,
        });
        GameSettings.Current = GameSettings.Load(DataPath);
        Engine.Time.TargetFrameRate = Program.DefaultFrameRate;
        Engine.Services.Set<IAdMediation>(new DesktopAdMediation());
        DesktopScenes.Register(Engine);
        GameScenes.Register(Engine);
        _player = new InputScriptPlayer(Script);
        InputSystem.Install(Engine, _player);
        UiEventSystem.Install(Engine);
        Engine.Scenes.LoadScene(scene);
    }

    public Engine Engine { get; }

    public InputScript Script { get; }

    public string DataPath { get; }

    /// <summary>Frames stepped so far, counted as the script counts them.</summary>
    public int Frame => _player.Frame;

    /// <summary>The frame the window stops at with no --frames: the script's last event and one second.</summary>
    public int EndFrame => Script.Events[^1].Frame + Program.DefaultFrameRate;

    /// <summary>Plays to <see cref="EndFrame"/>, calling <paramref name="onShot"/> with each shot's name once its frame has run.</summary>
    public void Play(Action<string> onShot, Action? eachFrame = null)
    {
        while (Frame < EndFrame)
        {
            _clock?.Step();
            Engine.Step(Step);
            eachFrame?.Invoke();
            foreach (string shot in _player.DueShots)
            {
                onShot(shot);
            }
        }
    }

    public void Dispose()
    {
        Engine.Shutdown();
        Directory.Delete(DataPath, recursive: true);
    }
}
