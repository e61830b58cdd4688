/*
 * Describes a swordsman as data: a tree of bones, the shapes and sprites hung on them, and three
 * clips. Swordsman runs the whole description through a new builder on each call, so a scene with
 * many figures can call it once and share the result, as EngineDemoScene.Bench does. DemoWalker
 * plays the walk and attack clips and answers the hit event, while the widgets panel plays the
 * idle clip. Clips refer to bones and slots by name, so a renamed bone needs its keys renamed too.
 */
using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Demo;

/// <summary>The demo's swordsman, built in code: about two units tall, feet on its origin, facing +x.</summary>
public static class DemoSkeletons
{
    /// <summary>
    /// DemoWalker compares the name of each starting clip with these constants to pause and resume
    /// its movement.
    /// </summary>
    public const string Walk = "walk";
    public const string Attack = "attack";
    public const string Idle = "idle";
    /// <summary>
    /// Raised 0.34 s into the attack, when the arm has come down from 200 to 75 degrees; DemoWalker
    /// throws its sparks then.
    /// </summary>
    public const string HitEvent = "hit";

    /// <summary>The slot of the sword in the hand: the plain blade, or the glowing one through a swing.</summary>
    public const string WeaponSlot = "weapon";

    /// <summary>
    /// Each bone is placed in its parent's frame. The hips sit at 0.95 and the torso turns 90
    /// degrees, so its x axis points up; the head, 0.64 along it, starts at 1.59 and its 0.34
    /// length ends at 1.93.
    /// </summary>
    public static SkeletonData Swordsman()
    {
        var skin = PColor.FromBytes(240, 200, 160);
        var shirt = PColor.FromBytes(60, 110, 200);
        // The far arm wears this darker blue and the near arm the shirt's colour, which tells them
        // apart as they cross.
        var sleeve = PColor.FromBytes(45, 85, 160);
        var trousers = PColor.FromBytes(70, 60, 55);
        var farTrousers = PColor.FromBytes(52, 44, 40);
        // The walk and idle clips end on the pose they start with, so they repeat without a jump.
        // In the walk the legs swing in opposition and the hips rise at 0.2 and 0.6 s, once for
        // each step. The attack swaps in the glowing sword from 0.14 to 0.46 s and puts the plain
        // one back before the clip ends. Both swords share bone, size and offset, so the swap does
        // not shift the blade.
        return new SkeletonDataBuilder("swordsman")
            .Bone("root")
            .Bone("hips", "root", y: 0.95f)
            .Bone("torso", "hips", rotation: 90f, length: 0.6f)
            .Bone("head", "torso", x: 0.64f, length: 0.34f)
            .Bone("arm_back", "torso", x: 0.52f, rotation: 175f, length: 0.55f)
            .Bone("arm_front", "torso", x: 0.52f, rotation: 185f, length: 0.55f)
            .Bone("sword", "arm_front", x: 0.55f, rotation: 90f)
            .Bone("leg_back", "hips", x: -0.04f, rotation: -90f, length: 0.92f)
            .Bone("leg_front", "hips", x: 0.04f, rotation: -90f, length: 0.92f)
            // Slots draw in the order declared: far limbs first, the sword hand last.
            .Shape("arm_back", "arm_back", ShapeKind.Capsule, new Vector2(0.6f, 0.17f), new Vector2(0.27f, 0f), sleeve)
            .Shape("leg_back", "leg_back", ShapeKind.Capsule, new Vector2(0.98f, 0.21f), new Vector2(0.45f, 0f), farTrousers)
            .Shape("body", "torso", ShapeKind.Box, new Vector2(0.66f, 0.42f), new Vector2(0.3f, 0f), shirt)
            .Shape("belt", "hips", ShapeKind.Box, new Vector2(0.46f, 0.1f), new Vector2(0f, 0.02f), PColor.FromBytes(40, 30, 20))
            .Shape("leg_front", "leg_front", ShapeKind.Capsule, new Vector2(0.98f, 0.21f), new Vector2(0.45f, 0f), trousers)
            .Shape("head", "head", ShapeKind.Circle, new Vector2(0.38f, 0.38f), new Vector2(0.17f, 0f), skin)
            .Shape("eye", "head", ShapeKind.Circle, new Vector2(0.06f, 0.06f), new Vector2(0.2f, -0.09f), PColor.FromBytes(20, 20, 30))
            .Sprite(WeaponSlot, "sword", DemoArt.Sword, new Vector2(1.05f, 0.26f), new Vector2(0.4f, 0f))
            .Sprite(WeaponSlot, "sword", DemoArt.SwordGlow, new Vector2(1.05f, 0.26f), new Vector2(0.4f, 0f))
            .Shape("arm_front", "arm_front", ShapeKind.Capsule, new Vector2(0.6f, 0.17f), new Vector2(0.27f, 0f), shirt)
            .Shape("hand", "arm_front", ShapeKind.Circle, new Vector2(0.14f, 0.14f), new Vector2(0.56f, 0f), skin)
            .Clip(Walk, 0.8f, c => c
                .Rotate("leg_front", 0f, 28f).Rotate("leg_front", 0.4f, -28f).Rotate("leg_front", 0.8f, 28f)
                .Rotate("leg_back", 0f, -28f).Rotate("leg_back", 0.4f, 28f).Rotate("leg_back", 0.8f, -28f)
                .Rotate("arm_back", 0f, 25f).Rotate("arm_back", 0.4f, -25f).Rotate("arm_back", 0.8f, 25f)
                .Rotate("arm_front", 0f, -12f).Rotate("arm_front", 0.4f, 12f).Rotate("arm_front", 0.8f, -12f)
                .Rotate("torso", 0f, -4f).Rotate("torso", 0.4f, -4f).Rotate("torso", 0.8f, -4f)
                .Move("hips", 0f, Vector2.Zero).Move("hips", 0.2f, new Vector2(0f, 0.06f)).Move("hips", 0.4f, Vector2.Zero)
                .Move("hips", 0.6f, new Vector2(0f, 0.06f)).Move("hips", 0.8f, Vector2.Zero))
            .Clip(Attack, 0.6f, c => c
                .Rotate("arm_front", 0f, 0f).Rotate("arm_front", 0.22f, 200f).Rotate("arm_front", 0.34f, 75f).Rotate("arm_front", 0.6f, 0f)
                .Rotate("torso", 0f, 0f).Rotate("torso", 0.22f, 10f).Rotate("torso", 0.34f, -14f).Rotate("torso", 0.6f, 0f)
                .Rotate("leg_front", 0f, 0f).Rotate("leg_front", 0.34f, 22f).Rotate("leg_front", 0.6f, 0f)
                .Rotate("leg_back", 0f, 0f).Rotate("leg_back", 0.34f, -18f).Rotate("leg_back", 0.6f, 0f)
                .Attach(WeaponSlot, 0f, DemoArt.Sword).Attach(WeaponSlot, 0.14f, DemoArt.SwordGlow).Attach(WeaponSlot, 0.46f, DemoArt.Sword)
                .Event(0.34f, HitEvent))
            .Clip(Idle, 1.6f, c => c
                .Move("hips", 0f, Vector2.Zero).Move("hips", 0.8f, new Vector2(0f, -0.03f)).Move("hips", 1.6f, Vector2.Zero)
                .Rotate("arm_front", 0f, 0f).Rotate("arm_front", 0.8f, 6f).Rotate("arm_front", 1.6f, 0f)
                .Rotate("head", 0f, 0f).Rotate("head", 0.8f, 4f).Rotate("head", 1.6f, 0f))
            .Build();
    }
}
