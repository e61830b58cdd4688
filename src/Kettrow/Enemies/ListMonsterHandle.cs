using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Services;

namespace Kettrow.Enemies;

/// <summary>
/// The wave driver of a level.
/// Filled in later: waves, deaths, combos, the boss and the kill-based win rules.
/// </summary>
public class ListMonsterHandle : Component
{
    public static ListMonsterHandle? Instance => SceneSingleton.Get<ListMonsterHandle>();

    /// <summary>A boss is running away and may not be hurt; the hero takes no damage meanwhile.</summary>
    public bool onGetBossIsImortal => false;

    /// <summary>Every zombie still standing dies without damage (the hero's victory).</summary>
    public void OnPlayAnimationDead()
    {
    }

    /// <summary>On boss levels, the boss warning whose end brings the boss in.</summary>
    public void OnInitZombiesOnBossMode()
    {
    }

    /// <summary>Brings in the level's boss.</summary>
    public void OnInitBoss()
    {
    }

    /// <summary>Starts the level's waves over for a replay.</summary>
    public void OnRestartGame()
    {
    }

    /// <summary>Frees every zombie of the level.</summary>
    public void RemoveAllZombies()
    {
    }

    /// <summary>A combo runs: drops are worth 1.5 times as much.</summary>
    public bool isCombo { get; protected set; }

    /// <summary>A zombie has left the level: <paramref name="isAutoDead"/> when it died without being killed.</summary>
    public virtual void OnMonsterDead(string monsterName, bool isAutoDead)
    {
    }

    /// <summary>A kill opens or extends the combo window.</summary>
    public virtual void OnCheckCombo()
    {
    }

    /// <summary>Passes a counted kill and its arm to the level statistics.</summary>
    public void OnAnalysMission(PLAYER_ARMS playerArm) => GameAnalys.Instance?.OnAnalysMissionMonster(playerArm);

    protected override void Awake() => SceneSingleton.Claim(this);

    protected override void OnDestroy() => SceneSingleton.Release(this);
}
