/*
 * Builds a boss skeleton in code, with its shapes, colours and clips, and tells which clip a boss
 * state plays. Brute takes the colours of a kind from Tint, lays out the bones, hangs the body
 * parts on them with Behind, Limb and Front, and then turns each row of Clips into a clip whose
 * keys come from Motion. Clips gives lengths and event times in seconds, while Motion sets its
 * keys at fractions of the length, so a blow and its event stay together only if both are changed
 * together. Nothing is kept between calls but constants and the table.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies.Kinds;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.Bosses;

/// <summary>
/// The bosses' one brute rig, built in code facing +x with its feet on the origin and 3 units tall: thick legs,
/// a barrel chest, a small head low between the shoulders and long arms with heavy fists, so it reads as the
/// boss beside any zombie even at half size. Each kind wears it in its own colours; every kind plays the same
/// clips, whose lengths and event times (in one table) set the dodge windows.
/// </summary>
public static class BossSkeletons
{
    /// <summary>
    /// Hangs on the root and not on the hips, so no clip's hip movement carries it along: it stays
    /// on the ground even through the leap of butcher_quit1. Brute gives it no shape.
    /// </summary>
    public const string ShadowBone = "shadow";
    public const string HeadBone = "head";
    public const string SkillEvent = "onskill";
    /// <summary>
    /// Does not appear in Clips: Brute writes it in place of SkillEvent when it builds the butcher,
    /// so that kind's listener must wait for this name.
    /// </summary>
    public const string HookEvent = "onhook";
    public const string FaceSprite = "boss_face";
    public const string ChestSprite = "boss_chest";

    /// <summary>The brute's height in world units.</summary>
    public const float Height = 3f;

    /// <summary>Every clip of the rig: name, seconds, loop as first played, and the event it carries.</summary>
    public static readonly ZombieClip[] Clips =
    [
        new(BossAnimationName.butcher_idle, 1.6f, true),
        new(BossAnimationName.butcher_run, 0.8f, true),
        new(BossAnimationName.butcher_attack, 1.0f, false, 0.55f, BossHandle.SkeletonEventAttack),
        new(BossAnimationName.butcherg_appear, 1.6f, false),
        new(BossAnimationName.butcher_hit, 0.4f, false),
        new(BossAnimationName.butcher_hit_fire, 0.4f, false),
        new(BossAnimationName.butcher_hit_thunder, 0.6f, false),
        new(BossAnimationName.butcher_skill, 1.4f, false, 0.8f, SkillEvent),
        new(BossAnimationName.hulk_skill_on, 0.4f, true),
        new(BossAnimationName.hulk_skill_off, 0.6f, false),
        new(BossAnimationName.butcher_dead, 1.6f, false, 1.0f, BossHandle.SkeletonEventDie),
        new(BossAnimationName.butcher_dead_fire, 1.8f, false, 1.1f, BossHandle.SkeletonEventDie),
        new(BossAnimationName.butcher_dead_thunder, 1.6f, false, 1.0f, BossHandle.SkeletonEventDie),
        new(BossAnimationName.butcher_quit, 0.8f, false),
        new(BossAnimationName.butcher_quit1, 1.0f, false),
    ];

    /// <summary>
    /// Ink and Tooth are the same for every kind, so they stand outside Tint; Ink colours the feet,
    /// belt and jaw.
    /// </summary>
    private static readonly Color Ink = Color.FromBytes(28, 22, 26);
    private static readonly Color Tooth = Color.FromBytes(236, 228, 200);

    /// <summary>The skin, its shade, the trousers and the eyes of each kind.</summary>
    private static (Color Skin, Color Shade, Color Cloth, Color Eye) Tint(MONSTER_TYPE type) => type switch
    {
        // The butcher: pale flesh, a bloodied apron.
        MONSTER_TYPE.BUTCHER => (Color.FromBytes(190, 168, 150), Color.FromBytes(146, 124, 110), Color.FromBytes(150, 40, 36), Color.FromBytes(255, 214, 60)),
        // Moria: dusky violet, the bats' mistress.
        MONSTER_TYPE.MORIA => (Color.FromBytes(128, 96, 150), Color.FromBytes(92, 66, 112), Color.FromBytes(52, 40, 70), Color.FromBytes(120, 255, 160)),
        // KingKong: dark fur, a stone-grey belly.
        MONSTER_TYPE.KINGKONG => (Color.FromBytes(96, 76, 64), Color.FromBytes(66, 52, 44), Color.FromBytes(120, 116, 110), Color.FromBytes(255, 90, 40)),
        // The hulk: sickly green, torn purple trousers.
        _ => (Color.FromBytes(104, 150, 80), Color.FromBytes(74, 112, 58), Color.FromBytes(96, 60, 120), Color.FromBytes(255, 58, 40)),
    };

    /// <summary>The brute in the colours of <paramref name="type"/>; the butcher's skill clip hooks, the others' use their skill.</summary>
    public static SkeletonData Brute(MONSTER_TYPE type)
    {
        var (skin, shade, cloth, eye) = Tint(type);
        // Bone angles are in degrees relative to the parent. The torso's 92 points its x axis up
        // the spine, so a child's x runs upward along the body and its negative y faces forward.
        // The legs fix the height of the hips: 0.7 plus 0.66 along -96 degrees reaches about 1.35
        // down, which is the hips' y, so the feet meet the origin. Change a leg length and that y
        // must follow.
        var b = new SkeletonDataBuilder("boss_" + type.ToString().ToLowerInvariant())
            .Bone("root")
            .Bone(ShadowBone, "root")
            .Bone("hips", "root", y: 1.35f)
            .Bone("torso", "hips", rotation: 92f, length: 1.05f)
            .Bone(HeadBone, "torso", x: 1.0f, rotation: -30f, length: 0.5f)
            .Bone("jaw", HeadBone, x: 0.05f, y: -0.12f)
            .Bone("arm_back", "torso", x: 0.9f, rotation: -120f, length: 0.62f)
            .Bone("forearm_back", "arm_back", x: 0.62f, rotation: 20f, length: 0.6f)
            .Bone("arm_front", "torso", x: 0.9f, rotation: -100f, length: 0.62f)
            .Bone("forearm_front", "arm_front", x: 0.62f, rotation: 25f, length: 0.6f)
            .Bone("thigh_back", "hips", x: -0.1f, rotation: -96f, length: 0.7f)
            .Bone("shin_back", "thigh_back", x: 0.7f, length: 0.66f)
            .Bone("thigh_front", "hips", x: 0.1f, rotation: -84f, length: 0.7f)
            .Bone("shin_front", "thigh_front", x: 0.7f, length: 0.66f);

        // From here the parts are added from back to front: what is worn behind, the far arm and
        // leg, the trunk, the near leg, the head, the near arm, and last what is carried in front.
        // A new part belongs at its depth in this order.
        Behind(b, type, shade);
        Limb(b, "arm_back", 0.66f, 0.36f, shade);
        Limb(b, "forearm_back", 0.62f, 0.32f, shade);
        b.Shape("fist_back", "forearm_back", ShapeKind.Circle, new Vector2(0.42f, 0.42f), new Vector2(0.62f, 0f), shade);
        Limb(b, "thigh_back", 0.74f, 0.42f, Dim(cloth));
        Limb(b, "shin_back", 0.7f, 0.34f, shade);
        // A foot's x runs down the shin, so 0.18 is its thickness and 0.48 its length. The chest
        // picture is turned by -90 to undo the torso's 92, which leaves it 2 degrees off upright.
        b.Shape("foot_back", "shin_back", ShapeKind.Box, new Vector2(0.18f, 0.48f), new Vector2(0.68f, -0.1f), Ink)
            .Shape("torso", "torso", ShapeKind.Capsule, new Vector2(1.2f, 1.15f), new Vector2(0.5f, 0f), skin)
            .Sprite("chest", "torso", ChestSprite, new Vector2(0.8f, 0.9f), new Vector2(0.52f, 0.02f), rotation: -90f, color: shade)
            .Shape("belt", "hips", ShapeKind.Box, new Vector2(1.05f, 0.22f), new Vector2(0f, 0.05f), Ink);
        Limb(b, "thigh_front", 0.74f, 0.44f, cloth);
        Limb(b, "shin_front", 0.7f, 0.36f, skin);
        // The face picture is turned by -62 because the head stands at 92 - 30 = 62 degrees; a new
        // angle for the torso or head needs a new one here, or the face tilts.
        b.Shape("foot_front", "shin_front", ShapeKind.Box, new Vector2(0.2f, 0.5f), new Vector2(0.68f, -0.1f), Ink)
            .Shape(HeadBone, HeadBone, ShapeKind.Circle, new Vector2(0.6f, 0.6f), new Vector2(0.2f, 0f), skin)
            .Sprite("face", HeadBone, FaceSprite, new Vector2(0.46f, 0.46f), new Vector2(0.22f, -0.06f), rotation: -62f)
            .Shape("jaw", "jaw", ShapeKind.Box, new Vector2(0.16f, 0.34f), new Vector2(0.05f, -0.14f), Ink)
            .Shape("teeth", "jaw", ShapeKind.Box, new Vector2(0.05f, 0.28f), new Vector2(0.09f, -0.14f), Tooth)
            .Shape("eye_glow", HeadBone, ShapeKind.Circle, new Vector2(0.2f, 0.2f), new Vector2(0.3f, -0.17f), eye.WithAlpha(0.45f))
            .Shape("eye", HeadBone, ShapeKind.Circle, new Vector2(0.1f, 0.1f), new Vector2(0.3f, -0.17f), eye);
        Limb(b, "arm_front", 0.66f, 0.4f, skin);
        Limb(b, "forearm_front", 0.62f, 0.36f, skin);
        b.Shape("fist_front", "forearm_front", ShapeKind.Circle, new Vector2(0.48f, 0.48f), new Vector2(0.62f, 0f), skin)
            .Shape("knuckles", "forearm_front", ShapeKind.Box, new Vector2(0.12f, 0.36f), new Vector2(0.8f, 0f), shade);
        // Comes after the near arm, so that the cleaver lies over the fist that holds it.
        Front(b, type, cloth);
        b.Skin(MonsterSkin.skin_default);

        // The table is shared by every kind, so the butcher's different event name is chosen here
        // and not in a row of its own.
        string skill = type == MONSTER_TYPE.BUTCHER ? HookEvent : SkillEvent;
        foreach (var clip in Clips)
        {
            // Each kind gets every clip, including the Hulk's charge, so the clip names do not
            // depend on the kind.
            b.Clip(clip.Name, clip.Seconds, c =>
            {
                Motion(c, clip.Name, clip.Seconds);
                foreach (var e in clip.Events)
                {
                    // Only SkillEvent is swapped. For the butcher the event at 0.8 s of
                    // butcher_skill becomes HookEvent, while the attack and die events keep their
                    // names and times.
                    c.Event(e.Time, e.Name == SkillEvent ? skill : e.Name);
                }
            });
        }

        return b.Build();
    }

    /// <summary>What each kind wears behind its body: the bat queen's wings and hood, the ape's shaggy ruff.</summary>
    private static void Behind(SkeletonDataBuilder b, MONSTER_TYPE type, Color shade)
    {
        // Kinds without a case wear nothing here.
        switch (type)
        {
            case MONSTER_TYPE.MORIA:
                var membrane = Color.FromBytes(40, 28, 56);
                // The hood is a circle of 0.86 behind a head of 0.6, so it shows as a rim about
                // 0.13 wide around it. Being on the head bone, it turns with the head, while the
                // wings follow the torso.
                b.Shape("wing_back", "torso", ShapeKind.Capsule, new Vector2(1.6f, 0.7f), new Vector2(0.5f, -0.7f), membrane, rotation: 40f)
                    .Shape("wing_front", "torso", ShapeKind.Capsule, new Vector2(1.5f, 0.6f), new Vector2(0.7f, -0.6f), Dim(membrane), rotation: 65f)
                    .Shape("hood", HeadBone, ShapeKind.Circle, new Vector2(0.86f, 0.86f), new Vector2(0.16f, 0.04f), membrane)
                    .Shape("hood_tip", HeadBone, ShapeKind.Capsule, new Vector2(0.5f, 0.22f), new Vector2(0.5f, 0.1f), membrane, rotation: 10f);
                break;
            case MONSTER_TYPE.KINGKONG:
                // Both pieces are larger than the torso's 1.2 by 1.15 capsule, so their darker
                // edge shows around the body.
                b.Shape("ruff", "torso", ShapeKind.Circle, new Vector2(1.25f, 1.25f), new Vector2(0.85f, 0f), Dim(shade))
                    .Shape("back_fur", "torso", ShapeKind.Capsule, new Vector2(1.3f, 1.35f), new Vector2(0.45f, -0.08f), Dim(shade));
                break;
        }
    }

    /// <summary>What each kind carries in front: the butcher's cleaver, the brute's torn cuffs.</summary>
    private static void Front(SkeletonDataBuilder b, MONSTER_TYPE type, Color cloth)
    {
        switch (type)
        {
            case MONSTER_TYPE.BUTCHER:
                // All the cleaver's pieces hang on the forearm and swing with it. The handle
                // reaches from 0.69 to 1.03 along x and the blade from 0.96 to 1.52, so they
                // overlap and leave no gap beyond the fist.
                b.Shape("cleaver_handle", "forearm_front", ShapeKind.Box, new Vector2(0.34f, 0.1f), new Vector2(0.86f, 0f), Color.FromBytes(70, 44, 30))
                    .Shape("cleaver", "forearm_front", ShapeKind.Box, new Vector2(0.56f, 0.44f), new Vector2(1.24f, 0.14f), Color.FromBytes(176, 180, 186))
                    .Shape("cleaver_edge", "forearm_front", ShapeKind.Box, new Vector2(0.56f, 0.06f), new Vector2(1.24f, 0.34f), Color.FromBytes(230, 232, 236))
                    .Shape("cleaver_blood", "forearm_front", ShapeKind.Box, new Vector2(0.18f, 0.2f), new Vector2(1.36f, 0.2f), Color.FromBytes(150, 30, 30));
                break;
            case MONSTER_TYPE.HULK:
                b.Shape("cuff", "shin_front", ShapeKind.Box, new Vector2(0.12f, 0.46f), new Vector2(0.08f, 0f), cloth);
                break;
        }
    }

    /// <summary>
    /// Takes a quarter off red, green and blue and keeps the alpha, so a far limb looks shaded but
    /// stays as solid as the near one.
    /// </summary>
    private static Color Dim(Color c) => new(c.R * 0.75f, c.G * 0.75f, c.B * 0.75f, c.A);

    /// <summary>
    /// Draws a capsule named after its bone, centred at 0.45 of its length so that it begins a
    /// little before the joint. An arm of 0.66 runs from about -0.03 to 0.63 on a bone of 0.62,
    /// which covers both joints when the limb bends.
    /// </summary>
    private static void Limb(SkeletonDataBuilder b, string bone, float length, float width, Color color) =>
        b.Shape(bone, bone, ShapeKind.Capsule, new Vector2(length, width), new Vector2(length * 0.45f, 0f), color);

    /// <summary>
    /// Writes the movement of one clip, with s its length in seconds. The keys are offsets from the
    /// built pose: a torso key of 0 leaves it at its 92 degrees, a negative one leans it forward
    /// and a positive one back. The events are not set here but in Brute.
    /// </summary>
    private static void Motion(ClipBuilder c, string name, float s)
    {
        switch (name)
        {
            // The keys at 0 and s are equal on each bone, so the loop closes without a jump; with
            // s at 1.6 the breath is deepest at 0.8 s.
            case BossAnimationName.butcher_idle:
                // Heavy breathing: the chest heaves, the fists hang and sway.
                c.Move("hips", 0f, Vector2.Zero).Move("hips", s / 2f, new Vector2(0f, -0.05f)).Move("hips", s, Vector2.Zero)
                    .Rotate("torso", 0f, 0f).Rotate("torso", s / 2f, -3f).Rotate("torso", s, 0f)
                    .Rotate("arm_front", 0f, 0f).Rotate("arm_front", s / 2f, 6f).Rotate("arm_front", s, 0f)
                    .Rotate("arm_back", 0f, 0f).Rotate("arm_back", s / 2f, -5f).Rotate("arm_back", s, 0f)
                    .Rotate("jaw", 0f, 0f).Rotate("jaw", s / 2f, -12f).Rotate("jaw", s, 0f);
                break;
            case BossAnimationName.butcher_run:
                // Stride keys the legs and hips, so only the trunk and arms are added below. Each
                // arm starts at the opposite sign to the leg on its side, 25 against 28 degrees,
                // and so swings against it.
                Stride(c, s, 28f);
                c.Rotate("torso", 0f, -10f).Rotate("torso", s / 2f, -14f).Rotate("torso", s, -10f)
                    .Rotate("arm_front", 0f, -25f).Rotate("arm_front", s / 2f, 25f).Rotate("arm_front", s, -25f)
                    .Rotate("arm_back", 0f, 25f).Rotate("arm_back", s / 2f, -25f).Rotate("arm_back", s, 25f);
                break;
            // The front arm comes down at 0.55 of the clip, which at 1.0 s is the 0.55 s of the
            // attack event in Clips. Moving one without the other would deal the blow before or
            // after it is seen.
            case BossAnimationName.butcher_attack:
                // Both fists up over the head, then brought down through the strike.
                c.Rotate("arm_front", 0f, 0f).Rotate("arm_front", s * 0.4f, 150f).Rotate("arm_front", s * 0.55f, -20f).Rotate("arm_front", s, 0f)
                    .Rotate("arm_back", 0f, 0f).Rotate("arm_back", s * 0.4f, 140f).Rotate("arm_back", s * 0.58f, -15f).Rotate("arm_back", s, 0f)
                    .Rotate("torso", 0f, 0f).Rotate("torso", s * 0.4f, 12f).Rotate("torso", s * 0.55f, -25f).Rotate("torso", s, 0f)
                    .Move("hips", 0f, Vector2.Zero).Move("hips", s * 0.55f, new Vector2(0.1f, -0.15f)).Move("hips", s, Vector2.Zero)
                    .Rotate("jaw", 0f, 0f).Rotate("jaw", s * 0.5f, -30f).Rotate("jaw", s, 0f);
                break;
            // At 1.4 s the arm is fully out at 0.6 of the clip, 0.84 s, just after the skill event
            // at 0.8 s. It stays out until 0.85, about 1.19 s, before it drops back.
            case BossAnimationName.butcher_skill:
                // Wind up back, then thrust the front arm out as far as it goes.
                c.Rotate("torso", 0f, 0f).Rotate("torso", s * 0.45f, 18f).Rotate("torso", s * 0.6f, -20f).Rotate("torso", s, 0f)
                    .Rotate("arm_front", 0f, 0f).Rotate("arm_front", s * 0.45f, -60f).Rotate("arm_front", s * 0.6f, 100f).Rotate("arm_front", s * 0.85f, 95f).Rotate("arm_front", s, 0f)
                    .Rotate("forearm_front", 0f, 0f).Rotate("forearm_front", s * 0.6f, -25f).Rotate("forearm_front", s, 0f)
                    .Rotate("jaw", 0f, 0f).Rotate("jaw", s * 0.6f, -35f).Rotate("jaw", s, 0f);
                break;
            case BossAnimationName.hulk_skill_on:
                // The charge: bent low, head first.
                Stride(c, s, 35f);
                // The first and last keys are the same, which holds the lean still while the legs
                // run; at 0.4 s a stride takes half as long as in butcher_run.
                c.Rotate("torso", 0f, -35f).Rotate("torso", s, -35f)
                    .Rotate("arm_front", 0f, 60f).Rotate("arm_front", s, 60f).Rotate("arm_back", 0f, 50f).Rotate("arm_back", s, 50f);
                break;
            case BossAnimationName.hulk_skill_off:
                // Begins at the -35 that the charge holds, so the trunk carries on from the same
                // lean, then rears back to 10 and settles upright. The hips rock back 0.2
                // meanwhile, as in a hard stop.
                c.Rotate("torso", 0f, -35f).Rotate("torso", s * 0.5f, 10f).Rotate("torso", s, 0f)
                    .Move("hips", 0f, Vector2.Zero).Move("hips", s * 0.4f, new Vector2(-0.2f, -0.1f)).Move("hips", s, Vector2.Zero);
                break;
            // The hips drop from 0.5 above their place and are level again at 0.3 of the clip,
            // when the beating starts. The back arm follows the front one by 0.05 of the clip,
            // 0.08 s at 1.6 s, so the fists land in turn.
            case BossAnimationName.butcherg_appear:
                // Stomps in and beats its chest.
                c.Move("hips", 0f, new Vector2(0f, 0.5f)).Move("hips", s * 0.2f, new Vector2(0f, -0.2f)).Move("hips", s * 0.3f, Vector2.Zero).Move("hips", s, Vector2.Zero)
                    .Rotate("arm_front", s * 0.3f, 0f).Rotate("arm_front", s * 0.45f, 120f).Rotate("arm_front", s * 0.6f, 70f).Rotate("arm_front", s * 0.75f, 120f).Rotate("arm_front", s, 0f)
                    .Rotate("arm_back", s * 0.35f, 0f).Rotate("arm_back", s * 0.5f, 120f).Rotate("arm_back", s * 0.65f, 70f).Rotate("arm_back", s * 0.8f, 120f).Rotate("arm_back", s, 0f)
                    .Rotate(HeadBone, 0f, 0f).Rotate(HeadBone, s * 0.5f, 25f).Rotate(HeadBone, s, 0f)
                    .Rotate("jaw", 0f, 0f).Rotate("jaw", s * 0.5f, -40f).Rotate("jaw", s, 0f);
                break;
            // Ends with the trunk at 8 and the head at 30 degrees, not at rest, so the last pose
            // is still the turned one.
            case BossAnimationName.butcher_quit:
                // Flinches and turns its back to the fight.
                c.Rotate("torso", 0f, 0f).Rotate("torso", s * 0.5f, 20f).Rotate("torso", s, 8f)
                    .Rotate(HeadBone, 0f, 0f).Rotate(HeadBone, s, 30f);
                break;
            // Only the hips bone flies off, to 1.5 ahead and 3 up; the clip leaves the root, and
            // with it the boss's own position, where it was.
            case BossAnimationName.butcher_quit1:
                // A last roar, then a leap up and away.
                c.Rotate("jaw", 0f, 0f).Rotate("jaw", s * 0.3f, -40f).Rotate("jaw", s * 0.5f, 0f)
                    .Move("hips", 0f, Vector2.Zero).Move("hips", s * 0.5f, new Vector2(0f, -0.25f)).Move("hips", s, new Vector2(1.5f, 3f))
                    .Rotate("arm_front", 0f, 0f).Rotate("arm_front", s, 150f).Rotate("arm_back", 0f, 0f).Rotate("arm_back", s, 150f);
                break;
            default:
                // Hit and death clips are told apart by the text of their names, so one movement
                // serves several variants. A clip whose name has no case above and begins with
                // neither word gets no keys and stands in the built pose.
                if (name.StartsWith("hit", StringComparison.Ordinal))
                {
                    bool thunder = name.EndsWith("thunder", StringComparison.Ordinal);
                    c.Move("hips", 0f, Vector2.Zero).Move("hips", s * 0.25f, new Vector2(-0.18f, 0f));
                    if (thunder)
                    {
                        // Five keys from 0.35 to 0.75 of the clip throw the hips between -0.22 on
                        // odd steps and -0.1 on even ones, which makes the shudder. They lie
                        // between the knock back at 0.25 and the return at the end, so the keys
                        // stay in order of time.
                        for (int i = 1; i < 6; i++)
                        {
                            c.Move("hips", s * (0.25f + (i * 0.1f)), new Vector2(i % 2 == 0 ? -0.1f : -0.22f, 0.04f));
                        }
                    }

                    c.Move("hips", s, Vector2.Zero).Rotate("torso", 0f, 0f).Rotate("torso", s * 0.25f, 12f).Rotate("torso", s, 0f);
                }
                else if (name.StartsWith("die", StringComparison.Ordinal))
                {
                    // Staggers, then falls on its back with a thud.
                    bool fire = name.EndsWith("fire", StringComparison.Ordinal);
                    // Without fire the fall starts from this key at once.
                    c.Move("hips", 0f, Vector2.Zero);
                    if (fire)
                    {
                        // The burning boss first shakes from side to side and is back in place at
                        // 0.3 of the clip, 0.54 s at 1.8 s, and only then falls.
                        c.Move("hips", s * 0.1f, new Vector2(0.06f, 0f)).Move("hips", s * 0.2f, new Vector2(-0.06f, 0f)).Move("hips", s * 0.3f, Vector2.Zero);
                    }

                    // The hips drop by 0.95 from 1.35 and come to lie 0.4 above the ground, with a
                    // small bounce at 0.65. The torso's 86 on top of its 92 makes 178 degrees,
                    // flat on its back. No key returns to rest, so the body stays down at the
                    // clip's end.
                    c.Move("hips", s * 0.55f, new Vector2(-0.5f, -0.95f)).Move("hips", s * 0.65f, new Vector2(-0.55f, -0.85f))
                        .Move("hips", s * 0.75f, new Vector2(-0.6f, -0.95f)).Move("hips", s, new Vector2(-0.6f, -0.95f))
                        .Rotate("torso", 0f, 0f).Rotate("torso", s * 0.55f, 80f).Rotate("torso", s, 86f)
                        .Rotate("arm_front", 0f, 0f).Rotate("arm_front", s * 0.55f, 60f).Rotate("arm_front", s, 70f);
                }

                break;
        }
    }

    /// <summary>
    /// One full stride of two steps in s seconds: the thighs swing in opposite directions and
    /// change places at the half. Each knee folds to -40 once, the front at a quarter and the back
    /// at three quarters, and the hips rise 0.08 at both moments, as the thighs pass each other.
    /// Every bone ends on its first key, which a looping clip needs. It already keys the hips, so a
    /// caller should not move them as well.
    /// </summary>
    private static void Stride(ClipBuilder c, float s, float swing) => c
        .Rotate("thigh_front", 0f, swing).Rotate("thigh_front", s / 2f, -swing).Rotate("thigh_front", s, swing)
        .Rotate("thigh_back", 0f, -swing).Rotate("thigh_back", s / 2f, swing).Rotate("thigh_back", s, -swing)
        .Rotate("shin_front", 0f, -10f).Rotate("shin_front", s / 4f, -40f).Rotate("shin_front", s / 2f, -5f).Rotate("shin_front", s, -10f)
        .Rotate("shin_back", 0f, -5f).Rotate("shin_back", s * 0.75f, -40f).Rotate("shin_back", s, -5f)
        .Move("hips", 0f, Vector2.Zero).Move("hips", s / 4f, new Vector2(0f, 0.08f)).Move("hips", s / 2f, Vector2.Zero)
        .Move("hips", s * 0.75f, new Vector2(0f, 0.08f)).Move("hips", s, Vector2.Zero);

    /// <summary>The clip each state plays on the shared brute rig; none for a state with no clip of its own.</summary>
    public static string? ClipOf(BOSS_STATE state) => state switch
    {
        BOSS_STATE.IDLE_LEFT or BOSS_STATE.IDLE_RIGHT => BossAnimationName.butcher_idle,
        BOSS_STATE.WALK_LEFT or BOSS_STATE.WALK_RIGHT => BossAnimationName.butcher_run,
        BOSS_STATE.HIT_LEFT or BOSS_STATE.HIT_RIGHT => BossAnimationName.butcher_hit,
        BOSS_STATE.HIT_LEFT_THUNDER or BOSS_STATE.HIT_RIGHT_THUNDER => BossAnimationName.butcher_hit_thunder,
        BOSS_STATE.ATTACK_LEFT or BOSS_STATE.ATTACK_RIGHT => BossAnimationName.butcher_attack,
        BOSS_STATE.SKILL_LEFT or BOSS_STATE.SKILL_RIGHT => BossAnimationName.butcher_skill,
        BOSS_STATE.DEAD => BossAnimationName.butcher_dead,
        BOSS_STATE.DEAD_THUNDER => BossAnimationName.butcher_dead_thunder,
        BOSS_STATE.DEAD_FIRE => BossAnimationName.butcher_dead_fire,
        BOSS_STATE.QUIT_LEFT or BOSS_STATE.QUIT_RIGHT => BossAnimationName.butcher_quit,
        BOSS_STATE.QUIT1_LEFT or BOSS_STATE.QUIT1_RIGHT => BossAnimationName.butcher_quit1,
        _ => null,
    };
}
