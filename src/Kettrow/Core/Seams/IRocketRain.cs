namespace Kettrow.Core;

/// <summary>The level's spawner, which drops the rockets of Rocket Drop.</summary>
public interface IRocketRain
{
    /// <summary>Rockets on every active zombie and boss, each hit losing the rocket damage of that level.</summary>
    void KillAllZombiesByRocketRain(int spellLevel);
}
