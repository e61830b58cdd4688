namespace Kettrow.Core.Models;

/// <summary>One owned or offered gun.</summary>
public class ModelGun : ModelArm
{
    public ModelBullet modelBullet = new(20f, 50, 25, 1);
    public int numberBullet;
    public int numberBulletFullAmmo;
    public int levelAmmo;

    /// <summary>-1 not owned, 0 owned and not in a slot, 1 in an arm slot.</summary>
    public int equipState = -1;

    /// <summary>With <see cref="levelRequire"/> (0-based): the level that unlocks the gun for sale.</summary>
    public MAP_TYPES mapRequire = MAP_TYPES.NONE;
    public int levelRequire;

    public void OnIncrementLevelAmmo() => levelAmmo++;

    public void OnSetEquipState(int state) => equipState = state;
}
