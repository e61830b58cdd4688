using System.Globalization;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Platform;

namespace Kettrow.Services;

/// <summary>
/// The statistics of the level being played, kept for the whole run (a later copy destroys itself): the
/// current selection, what one attempt counted, the rank of a win, the loss streak and the two daily clocks.
/// </summary>
public partial class GameAnalys : KeptInstance<GameAnalys>
{
    private const double SecondsPerDay = 86_400;

    public MAP_TYPES mapType;
    public int levelID;

    /// <summary>Stars of the last win, 0..3.</summary>
    public int rank;

    public int zombieDead;
    public int zombieDeadSword;
    public int zombieDeadGun;

    /// <summary>Levels cleared for the first time in this attempt; the game manager raises it.</summary>
    public int passLevel;

    public bool isDailyReward;
    public bool isDailyYueKaReward;
    public bool isAutoLoadNextLevel;

    /// <summary>Distinct arms attacked with in this attempt, in order of first use.</summary>
    public List<PLAYER_ARMS> listWeaponUsed = new();

    /// <summary>Consecutive losses, mirrored in the preference "GameOver".</summary>
    public int countGameOver;

    public bool isGameWin;
    public bool isGameOver;

    /// <summary>The clock value last read or stored by <see cref="OnCheckLastOpenGame"/>.</summary>
    public DateTime timeOpenGame;

    /// <summary>Opens a new attempt at a level.</summary>
    public void OnSetData(MAP_TYPES type, int levelId)
    {
        mapType = type;
        levelID = levelId;
        isGameWin = false;
        isGameOver = false;
        zombieDead = 0;
        zombieDeadSword = 0;
        zombieDeadGun = 0;
        passLevel = 0;
        listWeaponUsed = new List<PLAYER_ARMS>();
        countGameOver = GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.GameOver);
    }

    /// <summary>A new attempt at the same level; the game manager's level record follows when it points elsewhere.</summary>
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
        if (!listWeaponUsed.Contains(arm))
        {
            listWeaponUsed.Add(arm);
        }
    }

    public void OnAnalysMissionMonster(PLAYER_ARMS playerArm)
    {
        zombieDead++;
        if (playerArm == PLAYER_ARMS.SWORD)
        {
            zombieDeadSword++;
        }
        else
        {
            zombieDeadGun++;
        }
    }

    /// <summary>
    /// The win of this attempt, once: rank it, report it, hand the stars to the game manager, count the
    /// missions, end the loss streak and, from the fifth level of a map on, allow the rate prompt.
    /// </summary>
    public void OnGameWin(float currentHP, float maxHP)
    {
        if (isGameWin)
        {
            return;
        }

        var manager = GameManager.Instance;
        rank = manager?.modelLevel?.type == LEVEL_TYPE.DEFENSE ? DefenseRank() : HealthRank(currentHP, maxHP);

        var api = APIController.Instance;
        if (listWeaponUsed.Count > 0)
        {
            api?.PostWeaponUsedTracking((int)mapType, levelID, WeaponsText());
        }

        api?.PostGameResult((int)mapType, levelID, true);
        manager?.OnGameWin(rank);
        OnUpdateMission();
        countGameOver = 0;
        GameSupportUI.OnSetIntPlayerPrefs(PlayerPrefsID.GameOver, 0);
        if (mapType >= MAP_TYPES.GRAY_1 && levelID >= 4)
        {
            manager?.SetShowRatePopUp(true);
        }

        isGameWin = true;
    }

    /// <summary>The loss of this attempt, once: report it; the second loss in a row moves the weapon offer on.</summary>
    public void OnGameOver()
    {
        if (isGameOver)
        {
            return;
        }

        var api = APIController.Instance;
        api?.PostGameResult((int)mapType, levelID, false);
        if (listWeaponUsed.Count > 0)
        {
            api?.PostWeaponUsedTracking((int)mapType, levelID, WeaponsText());
        }

        var manager = GameManager.Instance;
        countGameOver++;
        if (countGameOver >= 2)
        {
            manager?.OnResetEvent();
            countGameOver = 0;
        }

        GameSupportUI.OnSetIntPlayerPrefs(PlayerPrefsID.GameOver, countGameOver);
        isGameOver = true;
        manager?.SetShowRatePopUp(false);
    }

    /// <summary>Adds this attempt's counts to the daily missions and saves them. Runs on a win only, so a lost level's kills never count.</summary>
    public void OnUpdateMission()
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }

        var list = manager.OnGetListModelMission();
        foreach (var mission in list)
        {
            mission.currentMission += mission.type switch
            {
                MISSION_TYPE.KILL_ZOMBIE => zombieDead,
                MISSION_TYPE.KILL_ZOMBIE_KATANA => zombieDeadSword,
                MISSION_TYPE.PASS_LEVEL => passLevel,
                MISSION_TYPE.KILL_ZOMBIE_GUN => zombieDeadGun,
                _ => 0,
            };
        }

        foreach (var mission in list)
        {
            if (mission.currentMission >= mission.maxMission && mission.missionState == -1)
            {
                mission.missionState = 0;
            }
        }

        manager.OnUpdateMission(list);
    }

    /// <summary>
    /// The 24-hour clocks: mode 0 the daily check-in (<see cref="isDailyReward"/>), any other mode the hot
    /// pack's daily diamonds (<see cref="isDailyYueKaReward"/>). A day counts from the last grant, not by calendar.
    /// </summary>
    public void OnCheckLastOpenGame(short mode)
    {
        var checkIn = mode == 0;
        var key = checkIn ? PlayerPrefsID.TimeOpenGame : IAPProductID.SpecialPackRecieveTime;
        SetFlag(checkIn, false);
        var now = DataManager.Now();

        if (!TryReadClock(key, out var last))
        {
            StoreClock(key, now);
            SetFlag(checkIn, true);
            return;
        }

        timeOpenGame = last;
        var elapsed = (now - last).TotalSeconds;
        if (checkIn)
        {
            var manager = GameManager.Instance;
            if (manager == null)
            {
                return;
            }

            var day = manager.OnGetCurrentDayCheckIn();
            if (elapsed >= SecondsPerDay && manager.OnGetCanRecieveCheckInReward())
            {
                SetFlag(true, true);
                StoreClock(key, now);
                manager.OnSaveCurrentDayCheckIn(day + 1);
            }
        }
        else if (elapsed >= SecondsPerDay)
        {
            SetFlag(false, true);
            StoreClock(key, now);
        }
    }

    public void OnEnableAutoNextLevel() => isAutoLoadNextLevel = true;

    public void OnDisableAutoNextLevel() => isAutoLoadNextLevel = false;

    public void OnPassLevel() => passLevel++;

    public void OnClaimDailyReward() => isDailyReward = false;

    public void onResetDailyMission() => GameSupportUI.OnSetIntPlayerPrefs(PlayerPrefsID.DailyReward, 0);

    /// <summary>The arms used, as their numbers joined by "_" (sword, pistol, shotgun: "0_2_5").</summary>
    internal string WeaponsText() =>
        string.Join("_", listWeaponUsed.Select(a => ((int)a).ToString(CultureInfo.InvariantCulture)));

    protected override void Awake()
    {
        if (KeepAsInstance())
        {
            GameObject.Name = "GameAnalys";
        }
    }

    /// <summary>Containers standing: four give 3 stars, three give 2, fewer give 1.</summary>
    private static int DefenseRank()
    {
        var containers = EnergyContainerManager.Instance;
        if (containers == null)
        {
            Engine.Current.Log.Warning("A defence level was won with no energy-container manager; ranked as if none stood.");
        }

        var standing = containers?.ListEnergyTransform.Count ?? 0;
        return standing < 3 ? 1 : standing == 3 ? 2 : 3;
    }

    /// <summary>The HP fraction left: none 0 stars, below half 1, below 0.8 2, else 3.</summary>
    private static int HealthRank(float currentHP, float maxHP)
    {
        if (!(maxHP > 0f))
        {
            Engine.Current.Log.Warning($"A win with maximum HP {maxHP.ToString(CultureInfo.InvariantCulture)} was ranked 0.");
            return 0;
        }

        var r = currentHP / maxHP;
        return r <= 0f || float.IsNaN(r) ? 0 : r < 0.5f ? 1 : r < 0.8f ? 2 : 3;
    }

    private void SetFlag(bool checkIn, bool value)
    {
        if (checkIn)
        {
            isDailyReward = value;
        }
        else
        {
            isDailyYueKaReward = value;
        }
    }

    /// <summary>The stored date of a clock key; a missing, empty or unreadable text reads as never granted.</summary>
    private static bool TryReadClock(string key, out DateTime when)
    {
        when = default;
        var text = GameSupportUI.OnGetStringPlayerPrefs(key);
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            try
            {
                when = DateTime.FromBinary(binary);
                if (when.Kind == DateTimeKind.Utc)
                {
                    when = when.ToLocalTime();
                }

                return true;
            }
            catch (ArgumentException)
            {
                // falls through to the warning below
            }
        }

        Engine.Current.Log.Warning($"The clock \"{key}\" holds an unreadable date \"{text}\"; it counts as never granted.");
        return false;
    }

    private void StoreClock(string key, DateTime now)
    {
        timeOpenGame = now;
        GameSupportUI.OnSetStringPlayerPrefs(key, now.ToBinary().ToString(CultureInfo.InvariantCulture));
    }
}
