using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Desktop;
using Kettrow.Platform;
using Kettrow.Platform.Input;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;

namespace Kettrow.Tests.Enemies.Waves;

/// <summary>
/// A run booted as the window boots <c>--level M:L --fixed-step --seed 1</c> on a fresh data folder (loading
/// scene, home, then the level), stepped at the fixed 40 fps, so a recorded script replays there frame for frame.
/// </summary>
public sealed class BotRun : EngineTest
{
    /// <param name="save">Writes the save the run starts from, before the run's engine opens it.</param>
    /// <param name="now">The wall time the run starts at; a window replay of a save written on another day wants a
    /// later day here, so the day's missions and check-in are drawn again as they are there.</param>
    public BotRun(int map, int level, IInputBackend input, int seed = 1, Action<string>? save = null, DateTime? now = null)
        : base(seed, now: now, dataPath: Folder(save))
    {
        GameSettings.Current = TestSettings.With(GameTest.Key, GameTest.Iv);
        Engine.Time.TargetFrameRate = 40;
        DesktopScenes.Register(Engine);
        GameScenes.Register(Engine);
        InputSystem.Install(Engine, input);
        UiEventSystem.Install(Engine);
        LevelLaunch.Install(Engine, new LevelChoice(map, level));
        Engine.Scenes.LoadScene(ScenesName.Loading);
    }

    public new Engine Engine => base.Engine;

    public GameManager? Gm => GameManager.Instance;

    /// <summary>Steps until <paramref name="done"/> or the frame limit; the number of frames stepped.</summary>
    public int RunUntil(Func<bool> done, int maxFrames)
    {
        int frames = 0;
        while (frames < maxFrames && !done())
        {
            Engine.Step(1f / 40f);
            frames++;
        }

        return frames;
    }

    /// <summary>A fresh folder; <paramref name="save"/> writes the save it starts from, before the run's engine opens it.</summary>
    private static string Folder(Action<string>? save)
    {
        string dir = Directory.CreateTempSubdirectory("kettrow-bot-").FullName;
        save?.Invoke(dir);
        return dir;
    }

    protected override void OnDisposed() => Directory.Delete(DataPath!, recursive: true);
}
