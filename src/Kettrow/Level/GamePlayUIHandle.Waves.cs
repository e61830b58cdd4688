namespace Kettrow.Level;

public partial class GamePlayUIHandle
{
    // Filled in later: the mission bar, the wave and multi-kill banners and the boss warning come with the HUD
    // status. The spawner reports to these already.

    /// <summary>The "HUGE WAVE" banner.</summary>
    public void OnShowWaveTwo()
    {
    }

    /// <summary>The mission bar: kills, the second value (time left or the target), the bar's fill.</summary>
    public void OnUpdateMissison(int current, int second, float value, bool isTimeCount, bool isAnim)
    {
    }

    /// <summary>The multi-kill banner for the <paramref name="monsterKill"/>-th death of a combo.</summary>
    public void OnMultipeKill(int monsterKill)
    {
    }

    /// <summary>The boss warning; its end, <paramref name="timer"/> real seconds later, brings the boss in.</summary>
    public void OnWarningBossComing(float timer)
    {
    }
}
