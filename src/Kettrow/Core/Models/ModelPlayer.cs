/*
 * Keeps the hero's upgrade levels and level-time modifiers in protected wrappers, on top of what
 * BaseModel holds; the methods only advance the upgrade levels.
 */
namespace Kettrow.Core.Models;

/// <summary>The hero, saved in "player.txt". The delta fields are level-time state and are saved too.</summary>
public class ModelPlayer : BaseModel
{
    public ProtectedFloat strong = new(0f);
    public ProtectedInteger levelHP = new(0);
    public ProtectedInteger levelSpeed = new(0);
    public ProtectedInteger levelStrong = new(0);
    public ProtectedFloat deltaSpeedSaliva = new(0f);
    public ProtectedFloat deltaSpeedItem = new(0f);
    public ProtectedFloat deltaStrong = new(0f);
    public ProtectedInteger deltaStrongRecovery = new(0);
    public ProtectedFloat manaPool = new(100f);
    public ProtectedFloat gainManaPerSec = new(1f);

    /// <summary>
    /// Moves the level counter alone: no cap is checked, no stat is recomputed and no save is
    /// requested here.
    /// </summary>
    public void OnIncrementLevelHP() => levelHP.increment();

    public void OnIncrementLevelSpeed() => levelSpeed.increment();

    public void OnIncrementLevelStrong() => levelStrong.increment();
}
