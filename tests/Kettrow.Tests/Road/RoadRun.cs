using System.Globalization;
using System.Numerics;
using System.Text;
using Kettrow.Core;
using Kettrow.Desktop;
using Kettrow.Platform;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;

namespace Kettrow.Tests.Road;

/// <summary>
/// A run booted as the window boots with no scene given (<c>--fixed-step --seed N</c> on a fresh data folder):
/// the splash first, the desktop's ad stand-in, every frame 1/40 s. Its input goes through the window's own
/// recorder, so what it played is an input script the window can replay frame for frame.
/// </summary>
public sealed class RoadRun : EngineTest
{
    public const float Step = 1f / 40f;

    private readonly StringWriter _record = new();
    private readonly InputRecorder _recorder;
    private readonly List<(int Frame, string Name)> _shots = [];

    public RoadRun(int seed, IInputBackend? replay = null)
        : base(seed, dataPath: Directory.CreateTempSubdirectory("kettrow-road-").FullName)
    {
        GameSettings.Current = TestSettings.With(GameTest.Key, GameTest.Iv);
        Engine.Time.TargetFrameRate = Kettrow.Desktop.Program.DefaultFrameRate;
        Engine.Services.Set<IAdMediation>(new DesktopAdMediation());
        DesktopScenes.Register(Engine);
        GameScenes.Register(Engine);
        _recorder = new InputRecorder(replay ?? Input, _record);
        InputSystem.Install(Engine, _recorder);
        UiEventSystem.Install(Engine);
        Engine.Scenes.LoadScene(GameScenes.Splash);
    }

    public new Engine Engine => base.Engine;

    public new string DataPath => base.DataPath!;

    public RoadInput Input { get; } = new();

    /// <summary>Frames stepped so far; the window's script player counts the same way.</summary>
    public int Frame => _recorder.Frame;

    public string SceneName => Engine.Scenes.ActiveScene.Name;

    /// <summary>The scene is up: no loading bar or fade is on, and the loader is idle.</summary>
    public bool IsUp(string scene)
    {
        var loader = SceneLoadingHandle.Instance;
        return SceneName == scene && (loader == null || (!loader.IsSwitching && !loader.UILoadingRoot.ActiveInHierarchy && !loader.UIFadingRoot.ActiveInHierarchy));
    }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(Step);
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / Step));

    /// <summary>Steps until <paramref name="done"/>, failing with <paramref name="what"/> after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> done, float maxSeconds, string what)
    {
        int limit = (int)(maxSeconds / Step);
        for (int i = 0; !done(); i++)
        {
            if (i >= limit)
            {
                throw new Xunit.Sdk.XunitException($"{what} did not happen within {maxSeconds} s (frame {Frame}, scene {SceneName}).");
            }

            Engine.Step(Step);
        }
    }

    /// <summary>A shot of the frame just stepped.</summary>
    public void Shot(string name) => _shots.Add((Frame, name));

    public IReadOnlyList<(int Frame, string Name)> Shots => _shots;

    /// <summary>Taps the middle of a live button and steps until the press has ended.</summary>
    public void Tap(Component button, string what)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, $"{what} is not showing (frame {Frame}).");
        TapAt(Taps.Centre(button));
    }

    /// <summary>A tap held two frames so every button sees a whole press, then a frame for it to act.</summary>
    public void TapAt(Vector2 canvas)
    {
        // Whole canvas units, as a person writing a script would give them.
        var at = new Vector2(MathF.Round(canvas.X), MathF.Round(canvas.Y));
        new Taps(Engine, Input.Pointer).At(at, holdFrames: 2, afterFrames: 2);
    }

    /// <summary>Closes the desktop's advert card if one is up, as a player would.</summary>
    public bool CloseAdvert()
    {
        var card = Engine.FindObjectOfType<DesktopAdOverlay>();
        if (card == null)
        {
            return false;
        }

        var close = card.Transform.Find("Close")?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException("The advert has no close button.");
        Tap(close, "the advert's close button");
        return true;
    }

    /// <summary>The run's input as a script: <paramref name="header"/> as comments, then input and shots by frame.</summary>
    public string Script(string header)
    {
        var text = new StringBuilder();
        foreach (var line in header.Split('\n'))
        {
            text.Append("# ").Append(line.TrimEnd()).Append('\n');
        }

        var lines = _record.ToString().ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => !l.StartsWith('#'))
            .Select(l => (Frame: int.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture), Line: l))
            .Concat(_shots.Select(s => (s.Frame, Line: string.Create(CultureInfo.InvariantCulture, $"{s.Frame} shot {s.Name}"))))
            .OrderBy(l => l.Frame);
        foreach (var (_, line) in lines)
        {
            text.Append(line).Append('\n');
        }

        return text.ToString();
    }

    protected override void OnDisposed()
    {
        _recorder.Dispose();
        Directory.Delete(DataPath, recursive: true);
    }
}
