using System.Text.Json;
using System.Text.Json.Nodes;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform;
using Kettrow.Scenes;

namespace Kettrow.Desktop;

/// <summary>
/// "--level M:L": the game boots through "1.Loading" as always; once the home screen is up and the
/// loader idle, this selects the level on the game manager and opens "4.GamePlay", as the map screen would.
/// "--map M" takes the same road to "3.Map", with map M's frontier level selected, as the home screen's
/// play button would.
/// </summary>
public sealed class LevelLaunch : IFrameSystem
{
    private readonly LevelChoice _choice;
    private readonly bool _mapOnly;

    public LevelLaunch(LevelChoice choice, bool mapOnly = false)
    {
        _choice = choice;
        _mapOnly = mapOnly;
    }

    /// <summary>Set when the level could not be opened; the run then ends.</summary>
    public string? Failure { get; private set; }

    public bool Launched { get; private set; }

    /// <summary>
    /// Checks before the window opens that the level scene is built and the map has the level; null when
    /// all is well, else the message for the user.
    /// </summary>
    public static string? Check(Engine engine, LevelChoice choice)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Scenes.IsRegistered(ScenesName.GamePlay) || GameScenes.IsPlaceholder(ScenesName.GamePlay))
        {
            return $"--level needs the level scene \"{ScenesName.GamePlay}\", which is not built yet";
        }

        return CheckLevel(engine, choice);
    }

    /// <summary>Null when the map's table has the level, else the message for the user.</summary>
    public static string? CheckLevel(Engine engine, LevelChoice choice)
    {
        int count = LevelCount(engine, choice.Map);
        return choice.Level <= count
            ? null
            : $"--level {choice}: map {choice.Map} has {count} level{(count == 1 ? string.Empty : "s")}";
    }

    /// <summary>How many levels the map's table holds; 0 when it is missing or unreadable.</summary>
    public static int LevelCount(Engine engine, int map)
    {
        ArgumentNullException.ThrowIfNull(engine);
        string? text = engine.Resources.LoadText("JSON/map" + map);
        if (text is null)
        {
            return 0;
        }

        try
        {
            return (JsonNode.Parse(text)?["ModelLevel"] as JsonArray)?.Count ?? 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    /// <summary>Adds the launch to the engine; it acts once the game is ready for it.</summary>
    public static LevelLaunch Install(Engine engine, LevelChoice choice)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var launch = new LevelLaunch(choice);
        engine.AddSystem(FramePhase.Input, launch);
        return launch;
    }

    /// <summary>Adds the "--map" launch: the world map on <paramref name="map"/> at its frontier level.</summary>
    public static LevelLaunch InstallMap(Engine engine, int map)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var launch = new LevelLaunch(new LevelChoice(map, 1), mapOnly: true);
        engine.AddSystem(FramePhase.Input, launch);
        return launch;
    }

    public void Tick(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Launched || Failure is not null)
        {
            return;
        }

        GameManager? manager = GameManager.Instance;
        if (manager is null || !manager.IsLoaded || engine.Scenes.ActiveScene.Name != ScenesName.Home
            || SceneLoadingHandle.Instance is not { IsSwitching: false })
        {
            return;
        }

        var map = (MAP_TYPES)_choice.Map;
        if (_mapOnly)
        {
            OpenMap(engine, manager, map);
            return;
        }

        int index = _choice.Level - 1;
        manager.OnCreateModelLevel(map, index);
        if (manager.mapSelect != map || manager.idLevelSelect != index || manager.modelLevel is null)
        {
            Failure = $"--level {_choice}: the level's data could not be read";
            engine.Quit();
            return;
        }

        // As the level popup's start does: the statistics report and walk on from the level played.
        Kettrow.Services.GameAnalys.Instance?.OnSetData(map, manager.modelLevel.id);
        Launched = true;
        manager.OnLoadingSceneAsync(ScenesName.GamePlay, () => SceneLoadingHandle.Instance?.OnSwitchScene());
    }

    private void OpenMap(Engine engine, GameManager manager, MAP_TYPES map)
    {
        if (Kettrow.Services.GameAnalys.Instance is not { } stats)
        {
            Failure = $"--map {_choice.Map}: the level statistics are not running";
            engine.Quit();
            return;
        }

        stats.OnSetData(map, manager.GetCurrentLevelOfMap(map));
        Launched = true;
        manager.OnFadingSceneAsync(ScenesName.Map, null);
    }
}
