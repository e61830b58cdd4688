using static Kettrow.Core.GameSupport.MonsterAnimationName;
using static Kettrow.Enemies.Kinds.ZombieRig;
using System.Numerics;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// The zombies that fight from a distance, built in code facing +x with their feet on the origin, with their clip
/// tables; the spitter's bubble and its spit. Each reads apart by silhouette: the stone thrower hunched under a
/// sack of rocks, the spear thrower tall and thin with a spear over its shoulder, the spider low and wide on eight
/// legs, the spitter round-bellied with a bubble at its lips.
/// </summary>
public static class RangedZombieSkeletons
{
    /// <summary>The throwing hand (stone thrower) and the spinneret (spider).</summary>
    public const string ThrowBone = "bone16";

    /// <summary>The spitter's mouth.</summary>
    public const string MouthBone = "bone2";

    public const string StoneSackSprite = "zombie_stone_sack";
    public const string SpearMaskSprite = "zombie_spear_mask";
    public const string SpiderBodySprite = "zombie_spider_body";
    public const string SpiderHeadSprite = "zombie_spider_head";
    public const string SalivaBellySprite = "zombie_saliva_belly";
    public const string BubbleSprite = "zombie_saliva_bubble";
    public const string SpitSprite = "fx_spit";

    /// <summary>The spit's clip and the event from which its box looks for the hero.</summary>
    public const string SpitClip = "spit";
    public const string SpitCatchEvent = "oncatch";
    public const float SpitSeconds = 0.6f;
    public const float SpitCatchAt = 0.12f;

    /// <summary>How far the spit reaches from the mouth, in the spit's own units: its box's width.</summary>
    public const float SpitReach = 2.5f;

    public static readonly ZombieClip[] StoneClips =
    [
        new(stone_appear, 1.1f, false),
        new(stone_idle, 1.2f, true),
        new(stone_walk, 1.2f, true),
        new(stone_run, 0.7f, true),
        new(stone_attack, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventAttack),
        new(stone_hit, 0.35f, false),
        new(stone_hit_thunder, 0.5f, false),
        new(stone_dead, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
        new(stone_dead_fire, 1.2f, false, 0.7f, MonsterHandle.SkeletonEventDie),
        new(stone_dead_thunder, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
    ];

    public static readonly ZombieClip[] SpearClips =
    [
        new(spear_appear, 1.1f, false),
        new(spear_idle, 1.4f, true),
        new(spear_walk, 1.3f, true),
        new(spear_run, 0.75f, true),
        new(spear_attack, 1.1f, false, 0.65f, MonsterHandle.SkeletonEventAttack),
        new(spear_hit, 0.35f, false),
        new(spear_hit_thunder, 0.5f, false),
        new(spear_dead, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
        new(spear_dead_fire, 1.2f, false, 0.7f, MonsterHandle.SkeletonEventDie),
        new(spear_dead_thunder, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
    ];

    public static readonly ZombieClip[] SpiderClips =
    [
        new(spider_appear, 1.0f, false),
        new(spider_idle, 1.0f, true),
        new(spider_run, 0.5f, true),
        new(spider_attack, 0.8f, false, 0.45f, MonsterHandle.SkeletonEventAttack),
        new(spider_hit, 0.3f, false),
        new(spider_hit_thunder, 0.45f, false),
        new(spider_dead, 0.9f, false, 0.5f, MonsterHandle.SkeletonEventDie),
        new(spider_dead_fire, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
        new(spider_dead_thunder, 0.9f, false, 0.5f, MonsterHandle.SkeletonEventDie),
    ];

    public static readonly ZombieClip[] SalivaClips =
    [
        new(saliva_appear, 1.1f, false),
        new(saliva_idle, 1.3f, true),
        new(saliva_walk, 1.3f, true),
        new(saliva_run, 0.8f, true),
        new(saliva_attack, 0.9f, false, 0.45f, MonsterHandle.SkeletonEventAttack),
        new(saliva_hit, 0.35f, false),
        new(saliva_hit_thunder, 0.5f, false),
        new(saliva_dead, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
        new(saliva_dead_fire, 1.2f, false, 0.7f, MonsterHandle.SkeletonEventDie),
        new(saliva_dead_thunder, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
    ];

    private static readonly string[] Skins = [MonsterSkin.skin_z1, MonsterSkin.skin_z2, MonsterSkin.skin_z3, MonsterSkin.skin_z4];

    private static readonly Color EyeGreen = Color.FromBytes(170, 255, 80);

    /// <summary>The hunched thrower: bent far forward, one long arm, a sack of rocks on its back and a rock in its fist.</summary>
    public static SkeletonData Stone()
    {
        var tints = new[]
        {
            Color.FromBytes(120, 104, 72), Color.FromBytes(96, 110, 70), Color.FromBytes(130, 84, 60), Color.FromBytes(88, 92, 104),
        };
        var b = Upright("zombie_stone", k: 0.95f, lean: 40f, thin: 1.15f);
        b.Sprite("sack", "torso", StoneSackSprite, new Vector2(0.66f, 0.66f), new Vector2(0.34f, 0.34f), rotation: -55f);
        Body(b, tints, 0.95f, 1.15f, Rag, EyeYellow);
        b.Sprite("rock", ThrowBone, "bullet_stone", new Vector2(0.3f, 0.28f));
        Arms(b, 0.95f, 1.25f);
        b.Skin(MonsterSkin.skin_default);
        HumanClips(b, StoneClips, 0.95f, held: "rock");
        return b.Build();
    }

    /// <summary>The spear thrower: a head taller and thin as a rake, a bone mask over the face, the spear over its shoulder.</summary>
    public static SkeletonData Spear()
    {
        var tints = new[]
        {
            Color.FromBytes(150, 70, 50), Color.FromBytes(70, 120, 90), Color.FromBytes(170, 140, 60), Color.FromBytes(100, 70, 130),
        };
        var b = Upright("zombie_spear", k: 1.2f, lean: 6f, thin: 0.72f);
        Body(b, tints, 1.2f, 0.72f, RagShade, EyeRed);
        b.Sprite("mask", ZombieSkeletons.HeadBone, SpearMaskSprite, new Vector2(0.36f, 0.4f), new Vector2(0.22f, -0.08f), rotation: -72f);
        b.Sprite("spear", ThrowBone, "bullet_spear", new Vector2(1.5f, 0.16f), new Vector2(0.1f, 0f), rotation: 80f);
        Arms(b, 1.2f, 0.72f);
        b.Skin(MonsterSkin.skin_default);
        HumanClips(b, SpearClips, 1.2f, held: "spear");
        return b.Build();
    }

    /// <summary>The spitter: short and round, a swollen belly of pustules, a wide mouth on a thick neck.</summary>
    public static SkeletonData Saliva()
    {
        var tints = new[]
        {
            Color.FromBytes(110, 130, 150), Color.FromBytes(150, 110, 90), Color.FromBytes(120, 140, 80), Color.FromBytes(140, 100, 140),
        };
        var b = Upright("zombie_saliva", k: 1f, lean: 0f, thin: 1.4f);
        Body(b, tints, 1f, 1.4f, RagShade, EyeGreen);
        b.Sprite("belly", "torso", SalivaBellySprite, new Vector2(0.86f, 0.78f), new Vector2(0.2f, -0.16f), rotation: -95f);
        Arms(b, 1f, 1.3f);
        b.Skin(MonsterSkin.skin_default);
        HumanClips(b, SalivaClips, 1f, held: null);
        return b.Build();
    }

    /// <summary>The bubble at the spitter's lips, swelling and shrinking.</summary>
    public static SkeletonData Bubble()
    {
        var b = new SkeletonDataBuilder("zombie_saliva_bubble")
            .Bone("root")
            .Bone("bubble", "root")
            .Sprite("bubble", "bubble", BubbleSprite, new Vector2(0.34f, 0.34f), new Vector2(0.1f, 0.02f));
        b.Clip(MonsterSalivaController.BubbleClip, 1.2f, c => c
            .Move("bubble", 0f, Vector2.Zero).Move("bubble", 0.6f, new Vector2(0.05f, 0.02f)).Move("bubble", 1.2f, Vector2.Zero));
        b.Clip("grow", 1.2f, _ => { });
        return b.Build();
    }

    /// <summary>The spit: a stream of green slime from the mouth across the whole reach, then drops that fall away.</summary>
    public static SkeletonData Spit()
    {
        var b = new SkeletonDataBuilder("bullet_saliva")
            .Bone("root")
            .Bone("stream", "root")
            .Bone("drops", "root", x: SpitReach * 0.75f)
            .Sprite("stream", "stream", SpitSprite, new Vector2(SpitReach, 0.5f), new Vector2(SpitReach / 2f, 0f), attachment: "stream")
            .Sprite("drops", "drops", SpitSprite, new Vector2(0.8f, 0.34f), attachment: "drops")
            .SlotSetup("stream", null)
            .SlotSetup("drops", null);
        b.Clip("idle", 0.1f, c => c.Attach("stream", 0f, null).Attach("drops", 0f, null));
        b.Clip(SpitClip, SpitSeconds, c => c
            .Attach("stream", 0f, "stream").Attach("stream", SpitSeconds * 0.85f, null)
            .Attach("drops", SpitSeconds * 0.6f, "drops").Attach("drops", SpitSeconds - 0.02f, null)
            .Move("drops", SpitSeconds * 0.6f, Vector2.Zero).Move("drops", SpitSeconds, new Vector2(0.3f, -0.7f))
            .Event(SpitCatchAt, SpitCatchEvent));
        return b.Build();
    }

    /// <summary>The spider: a round abdomen behind a small head of red eyes, four legs a side bent high over the body.</summary>
    public static SkeletonData Spider()
    {
        var coat = Color.FromBytes(62, 50, 66);
        var shade = Color.FromBytes(42, 34, 46);
        var b = new SkeletonDataBuilder("zombie_spider")
            .Bone("root")
            .Bone(ZombieSkeletons.ShadowBone, "root")
            .Bone("body", "root", y: 0.42f, length: 0.3f)
            .Bone(ZombieSkeletons.HeadBone, "body", x: 0.4f, y: 0.02f, length: 0.2f)
            .Bone(ThrowBone, ZombieSkeletons.HeadBone, x: 0.3f, y: -0.05f);
        // Each leg rises to a knee above the body and comes down to the ground: front ones forward, hind ones back.
        float[] hips = [0.2f, 0.08f, -0.08f, -0.2f];
        float[] knees = [35f, 55f, 125f, 145f];
        float[] feet = [-87f, -122f, -238f, -273f];
        for (int i = 0; i < 4; i++)
        {
            foreach (var side in new[] { "b", "f" })
            {
                float splay = side == "b" ? 6f : -6f;
                b.Bone($"leg{i}{side}", "body", x: hips[i], rotation: knees[i] + splay, length: 0.5f)
                    .Bone($"foot{i}{side}", $"leg{i}{side}", x: 0.5f, rotation: feet[i] - (splay * 1.4f), length: 0.9f);
            }
        }

        for (int i = 0; i < 4; i++)
        {
            Limb(b, $"leg{i}b", 0.54f, 0.08f, shade);
            Limb(b, $"foot{i}b", 0.92f, 0.06f, shade);
        }

        b.Sprite("abdomen", "body", SpiderBodySprite, new Vector2(1.15f, 0.88f), new Vector2(-0.36f, 0.14f));
        for (int i = 0; i < 4; i++)
        {
            Limb(b, $"leg{i}f", 0.54f, 0.09f, coat);
            Limb(b, $"foot{i}f", 0.92f, 0.07f, coat);
        }

        // The head over the near legs, so its eyes and fangs always show.
        b.Sprite(ZombieSkeletons.HeadBone, ZombieSkeletons.HeadBone, SpiderHeadSprite, new Vector2(0.6f, 0.52f), new Vector2(0.16f, 0f));

        b.Skin(MonsterSkin.skin_default);
        foreach (var clip in SpiderClips)
        {
            b.Clip(clip.Name, clip.Seconds, c =>
            {
                float s = clip.Seconds;
                string n = clip.Name;
                if (n == spider_run || n == spider_idle)
                {
                    // Legs step in two alternating sets of four; at rest they only twitch.
                    float swing = n == spider_run ? 22f : 5f;
                    for (int i = 0; i < 4; i++)
                    {
                        foreach (var side in new[] { "b", "f" })
                        {
                            float a = (i + (side == "b" ? 1 : 0)) % 2 == 0 ? swing : -swing;
                            c.Rotate($"leg{i}{side}", 0f, a).Rotate($"leg{i}{side}", s / 2f, -a).Rotate($"leg{i}{side}", s, a);
                        }
                    }

                    float bob = n == spider_run ? 0.06f : 0.02f;
                    c.Move("body", 0f, Vector2.Zero).Move("body", s / 4f, new Vector2(0f, bob)).Move("body", s / 2f, Vector2.Zero)
                        .Move("body", s * 0.75f, new Vector2(0f, bob)).Move("body", s, Vector2.Zero);
                }
                else if (n == spider_attack)
                {
                    // Rears up on its hind legs, then lunges and spits the web from its fangs.
                    c.Rotate("body", 0f, 0f).Rotate("body", s * 0.45f, 28f).Rotate("body", s * 0.6f, -8f).Rotate("body", s, 0f)
                        .Move("body", 0f, Vector2.Zero).Move("body", s * 0.45f, new Vector2(-0.12f, 0.16f)).Move("body", s * 0.6f, new Vector2(0.14f, 0f)).Move("body", s, Vector2.Zero)
                        .Rotate("leg0f", 0f, 0f).Rotate("leg0f", s * 0.45f, 40f).Rotate("leg0f", s * 0.6f, -10f).Rotate("leg0f", s, 0f)
                        .Rotate("leg0b", 0f, 0f).Rotate("leg0b", s * 0.45f, 40f).Rotate("leg0b", s * 0.6f, -10f).Rotate("leg0b", s, 0f);
                }

                Common(c, clip, "body", 0.6f, spider: true);
                Events(c, clip);
            });
        }

        return b.Build();
    }

    /// <summary>The clip table of a ranged kind; empty for the others.</summary>
    public static ZombieClip[] ClipsOf(Core.MONSTER_TYPE type) => type switch
    {
        Core.MONSTER_TYPE.STONE => StoneClips,
        Core.MONSTER_TYPE.SPEAR => SpearClips,
        Core.MONSTER_TYPE.SPIDER => SpiderClips,
        Core.MONSTER_TYPE.SALIVA => SalivaClips,
        _ => [],
    };

    public static SkeletonData? BodyOf(Core.MONSTER_TYPE type) => type switch
    {
        Core.MONSTER_TYPE.STONE => Stone(),
        Core.MONSTER_TYPE.SPEAR => Spear(),
        Core.MONSTER_TYPE.SPIDER => Spider(),
        Core.MONSTER_TYPE.SALIVA => Saliva(),
        _ => null,
    };

    /// <summary>
    /// An upright zombie of height <paramref name="k"/>, its torso leaning <paramref name="lean"/> degrees forward,
    /// with the back limbs and the legs; <paramref name="thin"/> widens (above 1) or thins them.
    /// </summary>
    private static SkeletonDataBuilder Upright(string name, float k, float lean, float thin) =>
        ZombieRig.Upright(name, k, lean, arm: 0.36f, forearm: 0.32f, armed: true, thin);

    /// <summary>Torso in each skin's colour, belt, front leg, head with its eye, jaw and teeth.</summary>
    private static void Body(SkeletonDataBuilder b, Color[] tints, float k, float w, Color belt, Color eye)
    {
        for (int i = 0; i < Skins.Length; i++)
        {
            var shirt = tints[i];
            var shade = new Color(shirt.R * 0.72f, shirt.G * 0.72f, shirt.B * 0.72f);
            b.Shape("torso", "torso", ShapeKind.Box, new Vector2(0.62f * k, 0.46f * k * w), new Vector2(0.3f * k, 0f), shirt, skin: Skins[i])
                .Shape("torso_shade", "torso", ShapeKind.Box, new Vector2(0.5f * k, 0.1f * k), new Vector2(0.26f * k, -0.16f * k * w), shade, skin: Skins[i]);
        }

        b.Shape("belt", "hips", ShapeKind.Box, new Vector2(0.46f * k * w, 0.1f * k), new Vector2(0f, 0.03f), belt);
        FrontLegAndHead(b, k, w, head: MathF.Max(1f, w * 0.85f), eye);
    }

    private static void Arms(SkeletonDataBuilder b, float k, float w)
    {
        Limb(b, "arm_front", 0.38f * k, 0.16f * k * w, Flesh);
        Limb(b, "forearm_front", 0.34f * k, 0.14f * k * w, Flesh);
        b.Shape("hand_front", "forearm_front", ShapeKind.Circle, new Vector2(0.15f, 0.15f) * k * w, new Vector2(0.32f * k, 0f), Flesh);
    }

    /// <summary>The upright kinds' clips by role; <paramref name="held"/> is the slot of what it throws, gone from the throw to the clip's end.</summary>
    private static void HumanClips(SkeletonDataBuilder b, ZombieClip[] clips, float k, string? held)
    {
        foreach (var clip in clips)
        {
            b.Clip(clip.Name, clip.Seconds, c =>
            {
                float s = clip.Seconds;
                string n = clip.Name;
                if (n.StartsWith("walk", StringComparison.Ordinal) || n.StartsWith("run", StringComparison.Ordinal))
                {
                    bool run = n.StartsWith("run", StringComparison.Ordinal);
                    float swing = run ? 30f : 18f;
                    Stride(c, s, swing, 0.05f * k)
                        .Rotate("torso", 0f, run ? -8f : -2f).Rotate("torso", s / 2f, run ? -10f : 3f).Rotate("torso", s, run ? -8f : -2f)
                        .Rotate("arm_back", 0f, -swing * 0.6f).Rotate("arm_back", s / 2f, swing * 0.6f).Rotate("arm_back", s, -swing * 0.6f)
                        .Rotate(ZombieSkeletons.HeadBone, 0f, -5f).Rotate(ZombieSkeletons.HeadBone, s / 2f, 6f).Rotate(ZombieSkeletons.HeadBone, s, -5f);
                }
                else if (n.StartsWith("idle", StringComparison.Ordinal))
                {
                    c.Move("hips", 0f, Vector2.Zero).Move("hips", s / 2f, new Vector2(0f, -0.03f * k)).Move("hips", s, Vector2.Zero)
                        .Rotate("torso", 0f, 0f).Rotate("torso", s / 2f, -4f).Rotate("torso", s, 0f)
                        .Rotate("jaw", 0f, 0f).Rotate("jaw", s / 2f, -14f).Rotate("jaw", s, 0f)
                        .Rotate("arm_front", 0f, 0f).Rotate("arm_front", s / 2f, 6f).Rotate("arm_front", s, 0f);
                }
                else if (clip.Events.Length > 0 && clip.Events[0].Name == MonsterHandle.SkeletonEventAttack)
                {
                    float at = clip.Events[0].Time;
                    if (held != null)
                    {
                        // The arm swings back over the head, then whips forward; the missile leaves at the event.
                        c.Rotate("arm_front", 0f, 0f).Rotate("arm_front", at * 0.7f, 150f).Rotate("arm_front", at, 40f).Rotate("arm_front", at + 0.12f, -30f).Rotate("arm_front", s, 0f)
                            .Rotate("forearm_front", 0f, 0f).Rotate("forearm_front", at * 0.7f, 40f).Rotate("forearm_front", at, -10f).Rotate("forearm_front", s, 0f)
                            .Rotate("torso", 0f, 0f).Rotate("torso", at * 0.7f, 14f).Rotate("torso", at + 0.1f, -16f).Rotate("torso", s, 0f)
                            .Attach(held, 0f, held == "rock" ? "bullet_stone" : "bullet_spear").Attach(held, at, null).Attach(held, s * 0.96f, held == "rock" ? "bullet_stone" : "bullet_spear");
                    }
                    else
                    {
                        // The spitter rears back, cheeks full, and spits with its head thrust forward.
                        c.Rotate("torso", 0f, 0f).Rotate("torso", at * 0.8f, 16f).Rotate("torso", at, -14f).Rotate("torso", s, 0f)
                            .Rotate(ZombieSkeletons.HeadBone, 0f, 0f).Rotate(ZombieSkeletons.HeadBone, at * 0.8f, 20f).Rotate(ZombieSkeletons.HeadBone, at, -20f).Rotate(ZombieSkeletons.HeadBone, s, 0f)
                            .Rotate("jaw", 0f, 0f).Rotate("jaw", at * 0.8f, 0f).Rotate("jaw", at, -40f).Rotate("jaw", s, 0f);
                    }
                }

                Common(c, clip, "hips", k, spider: false);
                Events(c, clip);
            });
        }
    }

    /// <summary>The motions every kind shares by clip name: climbing out, flinching, shaking under thunder and falling.</summary>
    private static void Common(ClipBuilder c, ZombieClip clip, string body, float k, bool spider)
    {
        float s = clip.Seconds;
        string n = clip.Name;
        if (n.StartsWith("income", StringComparison.Ordinal))
        {
            Arrive(c, s, body, new Vector2(0f, -1.6f * k));
        }
        else if (n.StartsWith("hit", StringComparison.Ordinal))
        {
            Flinch(c, s, body, thunder: n.EndsWith("thunder", StringComparison.Ordinal));
        }
        else if (n.StartsWith("die", StringComparison.Ordinal))
        {
            Fall(c, s, body, spider ? -0.35f : -0.75f * k, fire: n.EndsWith("fire", StringComparison.Ordinal));
            if (spider)
            {
                // Curls its legs under it and rolls over.
                c.Rotate(body, 0f, 0f).Rotate(body, s * 0.55f, 150f).Rotate(body, s, 175f);
            }
            else
            {
                c.Rotate("torso", 0f, 0f).Rotate("torso", s * 0.55f, 75f).Rotate("torso", s, 80f);
            }
        }
    }
}
