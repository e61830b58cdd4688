using Kettrow.Core;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;
using Kettrow.Services;

namespace Kettrow.Tests.Support;

/// <summary>
/// A loaded game for a menu screen's tests: scripted input routed to the UI, every scene registered, a scene
/// loader that only records, the level statistics and a started game manager, over a fresh data folder.
/// A screen's set-up derives from it and opens its scene.
/// </summary>
public abstract class MenuTest : GameTest
{
    /// <param name="tables">As for <see cref="GameTest"/>: the shipped resources when null.</param>
    protected MenuTest(Action<string>? tables = null)
        : base(tables: tables) => StartGame();

    protected ScriptedInput Input { get; } = new();

    protected RecordingSceneLoader Loader { get; } = new();

    /// <summary>Taps through the scripted input.</summary>
    protected Taps Taps => new(Engine, Input);

    protected GameManager Gm { get; private set; } = null!;

    protected GameAnalys Stats { get; private set; } = null!;

    /// <summary>A new run over the same data folder, loaded as the first was.</summary>
    protected void RestartGame()
    {
        Restart();
        StartGame();
    }

    /// <summary>What a screen needs in place before the manager loads; called on every run.</summary>
    protected virtual void BeforeManager()
    {
    }

    protected bool Logged(string line) => Engine.Log.Entries.Any(e => e.Message == line);

    private void StartGame()
    {
        InputSystem.Install(Engine, Input);
        UiEventSystem.Install(Engine);
        GameScenes.Register(Engine);
        GameManager.SceneLoader = Loader;
        Stats = new GameObject("stats").AddComponent<GameAnalys>();
        BeforeManager();
        Gm = StartManager();
    }
}
