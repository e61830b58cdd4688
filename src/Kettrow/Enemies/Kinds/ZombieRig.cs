using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// What the melee and the ranged zombies' skeletons are both built from: the shared palette, the upright body's
/// bones and the limbs around them, and the motions every kind makes the same way.
/// </summary>
internal static class ZombieRig
{
    // The zombies' shared palette: sickly flesh, rags and dark trousers.
    public static readonly Color Flesh = Color.FromBytes(128, 160, 104);
    public static readonly Color FleshShade = Color.FromBytes(92, 122, 76);
    public static readonly Color Rag = Color.FromBytes(104, 84, 66);
    public static readonly Color RagShade = Color.FromBytes(76, 60, 48);
    public static readonly Color Trousers = Color.FromBytes(70, 66, 84);
    public static readonly Color TrousersFar = Color.FromBytes(50, 47, 60);
    public static readonly Color EyeRed = Color.FromBytes(255, 58, 40);
    public static readonly Color EyeYellow = Color.FromBytes(255, 214, 60);
    public static readonly Color Mouth = Color.FromBytes(40, 18, 22);
    public static readonly Color Tooth = Color.FromBytes(236, 228, 200);

    /// <summary>
    /// The bones of an upright zombie of height <paramref name="k"/>, its torso leaning <paramref name="lean"/>
    /// degrees forward, its front arm and forearm <paramref name="arm"/> and <paramref name="forearm"/> long
    /// (before <paramref name="k"/>); an <paramref name="armed"/> one also has a mouth and a throwing hand. The back
    /// limbs and the back leg are on it already, <paramref name="w"/> times as thick.
    /// </summary>
    public static SkeletonDataBuilder Upright(string name, float k, float lean, float arm, float forearm, bool armed, float w)
    {
        var b = new SkeletonDataBuilder(name)
            .Bone("root")
            .Bone(ZombieSkeletons.ShadowBone, "root")
            .Bone("hips", "root", y: 0.95f * k)
            .Bone("torso", "hips", rotation: 95f - lean, length: 0.6f * k)
            .Bone(ZombieSkeletons.HeadBone, "torso", x: 0.64f * k, rotation: -20f + (lean * 0.6f), length: 0.34f * k)
            .Bone("jaw", ZombieSkeletons.HeadBone, x: 0.02f * k, y: -0.05f * k);
        if (armed)
        {
            b.Bone(RangedZombieSkeletons.MouthBone, ZombieSkeletons.HeadBone, x: 0.12f * k, y: -0.24f * k);
        }

        b.Bone("arm_back", "torso", x: 0.52f * k, rotation: -100f + lean, length: 0.34f * k)
            .Bone("forearm_back", "arm_back", x: 0.34f * k, rotation: 10f, length: 0.3f * k)
            .Bone("arm_front", "torso", x: 0.52f * k, rotation: -85f + lean, length: arm * k)
            .Bone("forearm_front", "arm_front", x: arm * k, rotation: 8f, length: forearm * k);
        if (armed)
        {
            b.Bone(RangedZombieSkeletons.ThrowBone, "forearm_front", x: 0.34f * k);
        }

        b.Bone("thigh_back", "hips", x: -0.05f, rotation: -95f, length: 0.46f * k)
            .Bone("shin_back", "thigh_back", x: 0.46f * k, length: 0.44f * k)
            .Bone("thigh_front", "hips", x: 0.05f, rotation: -85f, length: 0.46f * k)
            .Bone("shin_front", "thigh_front", x: 0.46f * k, length: 0.44f * k);
        Limb(b, "arm_back", 0.36f * k, 0.15f * k * w, FleshShade);
        Limb(b, "forearm_back", 0.32f * k, 0.13f * k * w, FleshShade);
        b.Shape("hand_back", "forearm_back", ShapeKind.Circle, new Vector2(0.14f, 0.14f) * k * w, new Vector2(0.3f * k, 0f), FleshShade);
        Limb(b, "thigh_back", 0.5f * k, 0.2f * k * w, TrousersFar);
        Limb(b, "shin_back", 0.46f * k, 0.17f * k * w, TrousersFar);
        b.Shape("foot_back", "shin_back", ShapeKind.Box, new Vector2(0.12f, 0.28f) * k, new Vector2(0.44f * k, -0.06f * k), RagShade);
        return b;
    }

    /// <summary>The upright body's front leg, then its head (<paramref name="head"/> times as big) with brow, jaw, teeth and eye.</summary>
    public static void FrontLegAndHead(SkeletonDataBuilder b, float k, float w, float head, Color eye)
    {
        string h = ZombieSkeletons.HeadBone;
        Limb(b, "thigh_front", 0.5f * k, 0.21f * k * w, Trousers);
        Limb(b, "shin_front", 0.46f * k, 0.18f * k * w, Trousers);
        b.Shape("foot_front", "shin_front", ShapeKind.Box, new Vector2(0.12f, 0.3f) * k, new Vector2(0.44f * k, -0.06f * k), Rag)
            .Shape(h, h, ShapeKind.Circle, new Vector2(0.42f, 0.42f) * k * head, new Vector2(0.17f * k, 0f), Flesh)
            .Shape("brow", h, ShapeKind.Box, new Vector2(0.05f, 0.2f) * k, new Vector2(0.26f * k, -0.1f * k), FleshShade)
            .Shape("jaw", "jaw", ShapeKind.Box, new Vector2(0.1f, 0.22f) * k, new Vector2(0.0f, -0.12f * k), Mouth)
            .Shape("teeth", "jaw", ShapeKind.Box, new Vector2(0.03f, 0.18f) * k, new Vector2(0.04f * k, -0.13f * k), Tooth)
            .Shape("eye_glow", h, ShapeKind.Circle, new Vector2(0.13f, 0.13f) * k, new Vector2(0.2f * k, -0.13f * k), eye.WithAlpha(0.45f))
            .Shape("eye", h, ShapeKind.Circle, new Vector2(0.07f, 0.07f) * k, new Vector2(0.2f * k, -0.13f * k), eye);
    }

    /// <summary>A capsule along a bone, from just past its joint.</summary>
    public static void Limb(SkeletonDataBuilder b, string bone, float length, float width, Color color) =>
        b.Shape(bone, bone, ShapeKind.Capsule, new Vector2(length, width), new Vector2(length * 0.45f, 0f), color);

    /// <summary>The legs' stride over <paramref name="s"/> seconds, the hips bobbing <paramref name="bob"/> twice.</summary>
    public static ClipBuilder Stride(ClipBuilder c, float s, float swing, float bob) => c
        .Rotate("thigh_front", 0f, swing).Rotate("thigh_front", s / 2f, -swing).Rotate("thigh_front", s, swing)
        .Rotate("thigh_back", 0f, -swing).Rotate("thigh_back", s / 2f, swing).Rotate("thigh_back", s, -swing)
        .Rotate("shin_front", 0f, -10f).Rotate("shin_front", s / 4f, -45f).Rotate("shin_front", s / 2f, -5f).Rotate("shin_front", s, -10f)
        .Rotate("shin_back", 0f, -5f).Rotate("shin_back", s * 0.75f, -45f).Rotate("shin_back", s, -5f)
        .Move("hips", 0f, Vector2.Zero).Move("hips", s / 4f, new Vector2(0f, bob)).Move("hips", s / 2f, Vector2.Zero)
        .Move("hips", s * 0.75f, new Vector2(0f, bob)).Move("hips", s, Vector2.Zero);

    /// <summary>Coming in from <paramref name="from"/>: a squash on arrival, then in place.</summary>
    public static void Arrive(ClipBuilder c, float s, string body, Vector2 from) =>
        c.Move(body, 0f, from).Move(body, s * 0.7f, new Vector2(0f, 0.08f)).Move(body, s * 0.85f, new Vector2(0f, -0.05f)).Move(body, s, Vector2.Zero);

    /// <summary>A flinch back; under thunder the body shakes on before it settles.</summary>
    public static void Flinch(ClipBuilder c, float s, string body, bool thunder)
    {
        c.Move(body, 0f, Vector2.Zero).Move(body, s * 0.25f, new Vector2(-0.14f, thunder ? 0.04f : 0f));
        if (thunder)
        {
            for (int i = 1; i < 6; i++)
            {
                c.Move(body, s * (0.25f + (i * 0.1f)), new Vector2(i % 2 == 0 ? -0.1f : -0.18f, 0.04f));
            }
        }

        c.Move(body, s, Vector2.Zero);
    }

    /// <summary>Knocked back and down to <paramref name="drop"/> with a small bounce; a burning one shakes first.</summary>
    public static void Fall(ClipBuilder c, float s, string body, float drop, bool fire)
    {
        c.Move(body, 0f, Vector2.Zero);
        if (fire)
        {
            c.Move(body, s * 0.1f, new Vector2(0.05f, 0f)).Move(body, s * 0.2f, new Vector2(-0.05f, 0f)).Move(body, s * 0.3f, Vector2.Zero);
        }

        c.Move(body, s * 0.55f, new Vector2(-0.3f, drop)).Move(body, s * 0.65f, new Vector2(-0.32f, drop + 0.08f))
            .Move(body, s * 0.75f, new Vector2(-0.34f, drop)).Move(body, s, new Vector2(-0.34f, drop));
    }

    /// <summary>The clip's events at their times.</summary>
    public static void Events(ClipBuilder c, ZombieClip clip)
    {
        foreach (var e in clip.Events)
        {
            c.Event(e.Time, e.Name);
        }
    }
}
