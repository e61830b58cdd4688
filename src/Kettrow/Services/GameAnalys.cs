using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>
/// The statistics of the level being played, kept for the whole run (a later copy destroys itself).
/// </summary>
public partial class GameAnalys : KeptInstance<GameAnalys>
{
    public const string GameOverKey = "GameOver";

    private readonly List<PLAYER_ARMS> _weaponsUsed = new();

    public MAP_TYPES mapType;
    public int levelID;
    public int rank;
    public int passLevel;
    public bool isDailyReward;
    public bool isAutoLoadNextLevel;


    public bool IsWin { get; private set; }

    public bool IsGameOver { get; private set; }

    public int KillCount { get; private set; }

    public int SwordKillCount { get; private set; }

    public int GunKillCount { get; private set; }

    /// <summary>Consecutive losses, kept in the preference "GameOver".</summary>
    public int LossCount { get; private set; }

    public IReadOnlyList<PLAYER_ARMS> WeaponsUsed => _weaponsUsed;

    public void OnSetData(MAP_TYPES type, int levelId)
    {
        mapType = type;
        levelID = levelId;
        IsWin = false;
        IsGameOver = false;
        KillCount = 0;
        SwordKillCount = 0;
        GunKillCount = 0;
        passLevel = 0;
        _weaponsUsed.Clear();
        LossCount = GameSupportUI.OnGetIntPlayerPrefs(GameOverKey);
    }

    public void OnRestartGame()
    {
        OnSetData(mapType, levelID);
        var manager = GameManager.Instance;
        if (manager != null && (manager.mapSelect != mapType || manager.idLevelSelect != levelID))
        {
            manager.onGetDataMap(mapType, levelID);
            manager.mapSelect = mapType;
            manager.idLevelSelect = levelID;
        }
    }

    public void OnUseWeapon(PLAYER_ARMS arm)
    {
        if (!_weaponsUsed.Contains(arm))
        {
            _weaponsUsed.Add(arm);
        }
    }

    public void OnAnalysMissionMonster(PLAYER_ARMS playerArm)
    {
        KillCount++;
        if (playerArm == PLAYER_ARMS.SWORD)
        {
            SwordKillCount++;
        }
        else
        {
            GunKillCount++;
        }
    }

    /// <summary>Ranks a won level and hands it on.</summary>
    // Filled in later: the rank, the reports and the win's bookkeeping come with the level statistics.
    public void OnGameWin(float currentHP, float maxHP)
    {
    }

    /// <summary>Records a lost level.</summary>
    // Filled in later: the reports and the loss streak come with the level statistics.
    public void OnGameOver()
    {
    }

    public void OnEnableAutoNextLevel() => isAutoLoadNextLevel = true;

    public void OnDisableAutoNextLevel() => isAutoLoadNextLevel = false;

    protected override void Awake() => KeepAsInstance();
}
