using System.Collections;

using System.Text.Json.Nodes;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Platform.Timing;
using Kettrow.Services;
using Newtonsoft.Json;

namespace Kettrow.Core;

/// <summary>
/// The one component kept for the whole run: it owns the player's records, the level tables, the reward
/// tables, the selected level and the game state. Its operations are spread over the partial files.
/// </summary>
public partial class GameManager : KeptInstance<GameManager>
{
    public const int TargetFrameRate = 40;
    public const string FirstPurchaseKey = "FirstPurchase";
    public const string ControllerTypeKey = "CONTROLLER_TYPE";
    private const int MapCount = 5;


    public GAME_STATE gameState = GAME_STATE.START;
    public ModelPlayer modelPlayer = null!;
    public ModelGameData modelGameData = null!;
    public MAP_TYPES mapSelect = MAP_TYPES.NONE;
    public int idLevelSelect = -1;
    public List<JsonNode> ListJsonDataMap = new();
    public CheckinGiftModel checkinGiftData = new();
    public int _gotFirstCharge;

    private ModelPlayerArm modelPlayerArm = null!;
    private ModelPlayerItem modelPlayerItem = null!;
    private ModelPlayerSpell modelPlayerSpell = null!;
    private Action<Kettrow.Platform.Scenes.Scene>? _onSceneLoaded;


    /// <summary>True once the nine load steps have run.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The selected level; none while no level is selected.</summary>
    public ModelLevel? modelLevel { get; private set; }

    public ModelGameMap modelGameMap { get; private set; } = null!;

    public ModelSword modelSword { get; private set; } = null!;

    public ModelEvent modelEvent { get; private set; } = null!;

    public GameStarRewardModel gameStarReward { get; private set; } = new();

    public ModelPlayerArm MODELPLAYERARM => modelPlayerArm;

    public ModelPlayerItem MODELPLAYERITEM => modelPlayerItem;

    public ModelPlayerSpell MODELPLAYERSPELL => modelPlayerSpell;

    /// <summary>The scene loader the scene changes go to; the kept loader registers itself here.</summary>
    public static ISceneLoader? SceneLoader
    {
        get => RunServices.Get<ISceneLoader>();
        set => RunServices.Set(value);
    }

    /// <summary>Control layout, 1 or 2: the preference "CONTROLLER_TYPE", created as 1 when missing.</summary>
    public int controllerType
    {
        get
        {
            var prefs = Engine.Current.Prefs;
            if (prefs.HasKey(ControllerTypeKey))
            {
                return prefs.GetInt(ControllerTypeKey);
            }

            prefs.SetInt(ControllerTypeKey, (int)CONTROLLER_TYPE.TYPE1);
            prefs.Save();
            return (int)CONTROLLER_TYPE.TYPE1;
        }

        set
        {
            var prefs = Engine.Current.Prefs;
            prefs.SetInt(ControllerTypeKey, value);
            prefs.Save();
        }
    }

    public void OnSetGameState(GAME_STATE state)
    {
        if (gameState != state)
        {
            gameState = state;
            if (state is GAME_STATE.WIN or GAME_STATE.GAMEOVER)
            {
                // The end of a level is a save point for whatever failed to save during it.
                DataManager.OnSavePendingFiles();
            }
        }
    }

    /// <summary>Takes the arms record's lists and slots 1 and 2; slot 0 is the sword. Nothing is saved.</summary>
    public void OnSetMODELPLAYERARM(ModelPlayerArm mpa) => modelPlayerArm = new ModelPlayerArm(mpa);

    /// <summary>Selects a level; asking again for the selected pair keeps the current record.</summary>
    public void OnCreateModelLevel(MAP_TYPES map, int idLevel)
    {
        if (map == mapSelect && idLevel == idLevelSelect)
        {
            return;
        }

        if (!onGetDataMap(map, idLevel))
        {
            // A broken level object: nothing is selected, so the map opens no popup and a tap tries again.
            return;
        }

        mapSelect = map;
        idLevelSelect = idLevel;
    }

    /// <summary>
    /// Builds the level record of the pair and makes it current. An index past the table leaves the current
    /// record; a level object that cannot be read empties it. Returns false only for the unreadable object.
    /// </summary>
    public bool onGetDataMap(MAP_TYPES type, int indexLevel)
    {
        var levels = LevelArray(type);
        if (levels == null || indexLevel < 0 || indexLevel >= levels.Count)
        {
            return true;
        }

        var level = ParseLevel(type, indexLevel, levels);
        modelLevel = level;
        if (level == null)
        {
            return false;
        }

        level.OnSetLevelRank(StarsOf(type, indexLevel));
        return true;
    }

    /// <summary>A level record of the pair without its rank and without selecting it; none out of range.</summary>
    public ModelLevel? OnGetDataMap(MAP_TYPES type, int indexLevel)
    {
        var levels = LevelArray(type);
        return levels == null || indexLevel < 0 || indexLevel >= levels.Count ? null : ParseLevel(type, indexLevel, levels);
    }

    public void OnResetLevel()
    {
        modelLevel = null;
        mapSelect = MAP_TYPES.NONE;
        idLevelSelect = -1;
    }

    /// <summary>Per level of the map's table: whether it is a boss level.</summary>
    public bool[] OnGetBossMap(MAP_TYPES type)
    {
        var levels = LevelArray(type);
        if (levels == null)
        {
            return [];
        }

        var result = new bool[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            result[i] = levels[i] is JsonObject o && o.ContainsKey("LevelBossData");
        }

        return result;
    }

    public ModelMap? OnGetModelMap(MAP_TYPES type)
    {
        var list = modelGameMap?.listMap;
        var index = (int)type - 1;
        return list == null || type < MAP_TYPES.GRAY_1 || type > MAP_TYPES.RED_5 || index >= list.Count ? null : list[index];
    }

    public int GetCurrentLevelOfMap(MAP_TYPES type) => OnGetModelMap(type)?.idLevel ?? 0;

    public void OnSetupCurrentLevelSelected() => GameAnalys.Instance?.OnSetData(modelGameMap.type, modelGameMap.level);

    public void OnLoadingSceneAsync(string sceneName, Action? actComplete)
    {
        if (SceneLoader != null)
        {
            SceneLoader.OnLoadingSceneAsync(sceneName, actComplete);
            return;
        }

        Engine.Scenes.LoadScene(sceneName);
        actComplete?.Invoke();
    }

    public void OnFadingSceneAsync(string sceneName, Action? onComplete)
    {
        if (SceneLoader != null)
        {
            SceneLoader.OnFadingSceneAsync(sceneName, onComplete);
            return;
        }

        Engine.Scenes.LoadScene(sceneName);
        onComplete?.Invoke();
    }

    protected override void Awake()
    {
        Engine.Time.TargetFrameRate = TargetFrameRate;
        if (!KeepAsInstance())
        {
            return;
        }

        DataManager.StarRewardClaimed = SetStarRewardClaim;
        _onSceneLoaded = OnSceneLoadedSavePoint;
        Engine.Scenes.SceneLoaded += _onSceneLoaded;
        GameObject.Name = "Game Manager";
        Engine.Log.Info("Data folder: " + Path.Combine(Engine.Files.DataPath, DataManager.SaveFolder));
        RestoreOnlineRewardClock();
        _gotFirstCharge = GameSupportUI.OnGetIntPlayerPrefs(FirstPurchaseKey);
    }

    /// <summary>Quitting (the run's end destroys the kept objects) is the last save point.</summary>
    protected override void OnDestroy()
    {
        if (_onSceneLoaded is not null)
        {
            Engine.Scenes.SceneLoaded -= _onSceneLoaded;
            _onSceneLoaded = null;
            DataManager.OnSavePendingFiles();
        }

        base.OnDestroy();
    }

    protected override void Start()
    {
        if (!IsKeptInstance)
        {
            return;
        }

        modelLevel = null;
        Engine.Services.Get<IDeviceBackend>()?.KeepAwake(true);
        StartRoutine(Load());
    }

    /// <summary>A scene change is a save point for the records whose last write failed.</summary>
    private static void OnSceneLoadedSavePoint(Kettrow.Platform.Scenes.Scene scene) => DataManager.OnSavePendingFiles();

    /// <summary>The online-reward clock: restored from its preference; filled in by the reward clock's part.</summary>
    partial void RestoreOnlineRewardClock();

    /// <summary>Moves the weapon offer on after "event.txt" is read; filled in by the offer's part.</summary>
    partial void ApplyWeaponOfferClock();

    private IEnumerator Load()
    {
        yield return Wait.EndOfFrame;
        var freshInstall = !Engine.Files.Exists(DataManager.SaveFolder + "/" + DataManager.PlayerFile);
        modelPlayer = DataManager.OnLoadDataPlayer();
        if (freshInstall)
        {
            // The clear wiped what the creation step read; read it again so memory matches the preferences.
            _gotFirstCharge = GameSupportUI.OnGetIntPlayerPrefs(FirstPurchaseKey);
            RestoreOnlineRewardClock();
        }

        yield return Wait.EndOfFrame;
        modelGameData = DataManager.OnLoadDataGame();
        modelSword = DataManager.OnLoadDataSword();
        modelPlayerItem = DataManager.OnLoadDataPlayerItem();
        modelGameMap = DataManager.OnLoadDataGameMap();

        yield return Wait.EndOfFrame;
        modelPlayerArm = DataManager.OnLoadDataPlayerGun();

        yield return Wait.EndOfFrame;
        modelEvent = DataManager.OnLoadDataEvent();
        ApplyWeaponOfferClock();

        yield return Wait.EndOfFrame;
        var maps = new List<JsonNode>();
        for (var n = 1; n <= MapCount; n++)
        {
            maps.Add(ReadTable("JSON/map" + n) ?? new JsonObject { ["ModelLevel"] = new JsonArray() });
        }

        ListJsonDataMap = maps;

        yield return Wait.EndOfFrame;
        OnSetGameState(GAME_STATE.START);

        yield return Wait.EndOfFrame;
        modelPlayerSpell = DataManager.OnLoadDataPlayerSpell();

        yield return Wait.EndOfFrame;
        LoadStarRewards();

        yield return Wait.EndOfFrame;
        checkinGiftData = ReadMapped<CheckinGiftModel>("JSON/DailyGift") ?? new CheckinGiftModel();
        IsLoaded = true;
    }

    private JsonNode? ReadTable(string path)
    {
        var text = Engine.Resources.LoadText(path);
        if (text == null)
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Engine.Log.Error($"Table {path} is not JSON: {e.Message}");
            return null;
        }
    }

    private T? ReadMapped<T>(string path)
        where T : class
    {
        var text = Engine.Resources.LoadText(path);
        if (text == null)
        {
            return null;
        }

        try
        {
            return DataManager.FromJson<T>(text);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Engine.Log.Error($"Table {path} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The star chests, with their claimed flags from the preference (padded when short).</summary>
    private void LoadStarRewards()
    {
        gameStarReward = ReadMapped<GameStarRewardModel>("JSON/GameStarReward") ?? new GameStarRewardModel();
        gameStarReward.GameReward ??= new List<MapStarRewardModel>();
        var needed = 3 * gameStarReward.GameReward.Count;
        var text = GameSupportUI.OnGetStringPlayerPrefs(DataManager.StarRewardPrefKey);
        List<bool>? flags = null;
        if (text.Length > 0)
        {
            try
            {
                flags = JsonConvert.DeserializeObject<List<bool>>(text);
            }
            catch (Newtonsoft.Json.JsonException e)
            {
                Engine.Log.Warning($"Preference {DataManager.StarRewardPrefKey} is not a list of flags ({e.Message}); rebuilt.");
            }
        }

        if (flags == null || flags.Count < needed)
        {
            var padded = new List<bool>(new bool[needed]);
            for (var i = 0; flags != null && i < flags.Count; i++)
            {
                padded[i] = flags[i];
            }

            flags = padded;
            GameSupportUI.OnSetStringPlayerPrefs(DataManager.StarRewardPrefKey, JsonConvert.SerializeObject(flags));
            Engine.Prefs.Save();
        }

        for (var i = 0; i < gameStarReward.GameReward.Count; i++)
        {
            var map = gameStarReward.GameReward[i];
            map.Reward1.isClaimed = flags[3 * i];
            map.Reward2.isClaimed = flags[(3 * i) + 1];
            map.Reward3.isClaimed = flags[(3 * i) + 2];
        }
    }

    private JsonArray? LevelArray(MAP_TYPES type)
    {
        var index = (int)type - 1;
        return index < 0 || index >= ListJsonDataMap.Count ? null : ListJsonDataMap[index]["ModelLevel"] as JsonArray;
    }

    private ModelLevel? ParseLevel(MAP_TYPES type, int indexLevel, JsonArray levels)
    {
        var level = new ModelLevel();
        try
        {
            level.OnParseData((int)type, levels[indexLevel] ?? throw new InvalidDataException("the level object is null"));
            return level;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or FormatException)
        {
            Engine.Log.Error($"Level {indexLevel} of map {(int)type} cannot be read: {e.Message}");
            return null;
        }
    }

    private int StarsOf(MAP_TYPES type, int indexLevel)
    {
        var levels = OnGetModelMap(type)?.levels;
        return levels != null && indexLevel < levels.Count ? levels[indexLevel] : 0;
    }
}
