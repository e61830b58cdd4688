using Kettrow.Platform.Physics;

namespace Kettrow.Level;

/// <summary>
/// The level's physics layers and the masks built from them. The hero's hit box has a layer of its own that
/// no weapon mask contains, so the hero's own shots and beams never find him.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int IgnoreRaycast = PhysicsWorld.IgnoreRaycastLayer;
    public const int Player = 8;
    public const int Monster = 9;
    public const int Boss = 10;
    public const int Energy = 11;
    public const int PlayerBullet = 12;
    public const int MonsterBullet = 13;
    public const int Pickup = 14;
    public const int BossHook = 15;

    /// <summary>What the hero's bullets, sword, flame, thunder and beam can hit.</summary>
    public static readonly int WeaponMask = PhysicsWorld.MaskOf(Monster, Boss);

    /// <summary>What the zombies' strikes and projectiles look for: the hero and the energy containers.</summary>
    public static readonly int MonsterTargetMask = PhysicsWorld.MaskOf(Player, Energy);

    /// <summary>The hero alone: pickups and the Butcher's hook.</summary>
    public static readonly int PlayerMask = PhysicsWorld.MaskOf(Player);
}
