namespace Kettrow.Core.Models;

public class BossModel : ModelMonster
{
    public float skillDistance;
    public float skillCoolDown;
    public float skillDamage;

    /// <summary>Chance (0 to 1) that a hit plays the hit animation.</summary>
    public float percentDohitAnimation;
}
