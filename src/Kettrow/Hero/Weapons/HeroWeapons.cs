using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// The weapons the hero's body holds: one sprite per weapon in the front hand's slot, a second pistol in the back
/// hand for the dual pistols, and the nuclear gun's beam. The body's clips are shared between weapons, so the
/// hand is set as each clip starts (<see cref="Show"/>), from the weapon the clip belongs to.
/// </summary>
public static class HeroWeapons
{
    public const string HandSlot = "hand_weapon";
    public const string BackHandSlot = "hand_weapon_back";
    public const string BeamSlot = "weapon_beam";
    public const string BeamSprite = "hero_weapon_laser_beam";

    /// <summary>How far the drawn beam reaches: past the screen's edge from anywhere in the field.</summary>
    public const float BeamLength = 20f;

    private static readonly (string Sprite, Vector2 Size, Vector2 Offset, float Rotation)[] InHand =
    [
        ("hero_weapon_katana", new(1.1f, 0.2f), new(0.5f, 0f), 0f),
        ("hero_weapon_bow", new(0.34f, 1.1f), new(0.06f, 0f), 0f),
        ("hero_weapon_pistol", new(0.46f, 0.3f), new(0.14f, 0.05f), 0f),
        ("hero_weapon_dual_pistol", new(0.5f, 0.3f), new(0.15f, 0.05f), 0f),
        ("hero_weapon_ak47", new(1.05f, 0.36f), new(0.3f, 0f), 0f),
        ("hero_weapon_shotgun", new(1.05f, 0.26f), new(0.32f, 0.02f), 0f),
        ("hero_weapon_gatling", new(1.25f, 0.5f), new(0.34f, -0.02f), 0f),
        ("hero_weapon_awm", new(1.4f, 0.36f), new(0.42f, 0.02f), 0f),
        ("hero_weapon_bazooka", new(1.3f, 0.4f), new(0.22f, 0.08f), 0f),
        ("hero_weapon_fire_gun", new(1f, 0.46f), new(0.28f, 0f), 0f),
        ("hero_weapon_thunder_gun", new(0.98f, 0.44f), new(0.32f, 0.02f), 0f),
        ("hero_weapon_nuclear_gun", new(1.05f, 0.46f), new(0.3f, 0.02f), 0f),
    ];

    /// <summary>The sprite the hand shows for the weapon; null for NONE.</summary>
    public static string? SpriteOf(PLAYER_ARMS arm) => (int)arm >= 0 && (int)arm < InHand.Length ? InHand[(int)arm].Sprite : null;

    /// <summary>Every weapon's sprite, in <see cref="PLAYER_ARMS"/> order.</summary>
    public static IEnumerable<string> Sprites => InHand.Select(w => w.Sprite);

    /// <summary>The front hand's slot with every weapon (the katana in the setup pose) and the beam, on bone <paramref name="bone"/>.</summary>
    public static SkeletonDataBuilder Hand(SkeletonDataBuilder b, string bone)
    {
        b.Sprite(BeamSlot, bone, BeamSprite, new Vector2(BeamLength, 0.32f), new Vector2(0.9f + (BeamLength / 2f), 0.02f)).SlotSetup(BeamSlot, null);
        foreach (var w in InHand)
        {
            b.Sprite(HandSlot, bone, w.Sprite, w.Size, w.Offset, rotation: w.Rotation);
        }

        return b;
    }

    /// <summary>The back hand's slot: empty but for the dual pistols' second gun.</summary>
    public static SkeletonDataBuilder BackHand(SkeletonDataBuilder b, string bone, float handX)
    {
        var pistol = InHand[(int)PLAYER_ARMS.DUAL_PISTOL];
        return b.Sprite(BackHandSlot, bone, pistol.Sprite, pistol.Size, pistol.Offset + new Vector2(handX, 0f), rotation: pistol.Rotation)
            .SlotSetup(BackHandSlot, null);
    }

    /// <summary>
    /// Puts the weapon of <paramref name="clip"/> in the hands (or <paramref name="inHand"/> for clips of every
    /// weapon); the beam shows only while the nuclear gun fires.
    /// </summary>
    public static void Show(SkeletonPose pose, string clip, PLAYER_ARMS inHand)
    {
        if (!WeaponTable.TryGetArmOfClip(clip, out var arm))
        {
            arm = inHand;
        }

        pose.SetAttachment(HandSlot, SpriteOf(arm));
        pose.SetAttachment(BackHandSlot, arm == PLAYER_ARMS.DUAL_PISTOL ? SpriteOf(arm) : null);
        pose.SetAttachment(BeamSlot, string.Equals(clip, Core.GameSupport.PlayerAnimationName.body_hit_nuclear_gun, StringComparison.Ordinal) ? BeamSprite : null);
    }
}
