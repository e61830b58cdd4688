/*
 * Builds the iron suit as two separate skeletons, IronBody and IronLegs, each with its own root
 * and a hips bone at the same height. Each method declares bones, then slots from back to front,
 * then clips, and returns the finished data; nothing is kept between calls. The private helpers
 * add keys to the clip builder they are handed and return it, so they can be chained. The income,
 * idle, win and die clips key the hips alike in both skeletons, so a change to one needs the same
 * change in the other. The rim colour, idle length and event names are shared with the normal
 * skin.
 */
using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Player;

/// <summary>
/// The iron suit: a head taller and twice as broad as the hero, in gunmetal plates with his orange on the
/// shoulders and a glowing visor. It carries a heavy blade or, low at the hip, a twin gatling whose muzzles sit
/// on the suit's barrel points (lower 0.85 ahead at 0.6, upper 1.7 ahead at 0.87). Its break throws the plates
/// off in every direction.
/// </summary>
public static partial class HeroSkeletons
{
    /// <summary>
    /// A slot is a place in the drawing order and a sprite is what is shown there. They have
    /// separate names because both gun slots draw the one gatling sprite and both flash slots the
    /// one flash sprite.
    /// </summary>
    public const string IronSwordSlot = "iron_sword";
    public const string IronGunLowSlot = "iron_gun_low";
    public const string IronGunHighSlot = "iron_gun_high";
    /// <summary>
    /// The flash slots are empty in the setup pose; among the clips built here only "atk" fills
    /// them, and it empties them again before it ends.
    /// </summary>
    public const string IronFlashLowSlot = "iron_flash_low";
    public const string IronFlashHighSlot = "iron_flash_high";
    public const string IronSwordSprite = "hero_iron_sword";
    public const string IronGatlingSprite = "hero_iron_gatling";
    public const string IronFlashSprite = "hero_iron_flash";

    /// <summary>
    /// Matches the leg lengths: thigh 0.57, boot centre 0.54 down the shin and half a boot of 0.1
    /// make 1.21, which puts the soles about on the origin. Change it together with the bones in
    /// IronLegs.
    /// </summary>
    public const float IronHipHeight = 1.2f;
    /// <summary>
    /// The clips mix these lengths with fixed key times, so each length must stay above the last
    /// fixed time used with it: 0.55 for income, 0.22 for hit, 0.09 for atk, 0.3 for the break and
    /// 0.5 for win. A shorter value would put the closing key before the keys it should follow.
    /// </summary>
    public const float IronIncomeSeconds = 0.9f;
    public const float IronHitSeconds = 0.5f;
    public const float IronAtkSeconds = 0.2f;
    public const float IronBreakSeconds = 0.8f;
    public const float IronWinSeconds = 1.2f;
    /// <summary>
    /// Shared by "use" and "use_gatling", whose keys all scale with it, so it can be changed
    /// without touching them.
    /// </summary>
    public const float IronUseSeconds = 0.35f;

    /// <summary>The suit's body clips, each played by name.</summary>
    public static readonly string[] IronBodyClips = ["income", "idle", "idle_gatling", "hit", "atk", "use", "use_gatling", "run", "win", "die"];

    /// <summary>The suit's leg clips.</summary>
    public static readonly string[] IronLegClips = ["income", "idle", "hit", "run", "win", "die"];

    /// <summary>
    /// Near plates use Plate and PlateLight; PlateFar darkens the far arm, the far leg and the
    /// lower gun, so that overlapping limbs can be told apart.
    /// </summary>
    private static readonly Color Plate = Color.FromBytes(104, 112, 124);
    private static readonly Color PlateLight = Color.FromBytes(168, 178, 190);
    private static readonly Color PlateDark = Color.FromBytes(58, 62, 72);
    private static readonly Color PlateFar = Color.FromBytes(70, 75, 86);
    /// <summary>
    /// Colours the fists and boots, the dark ends of the plated limbs.
    /// </summary>
    private static readonly Color Joint = Color.FromBytes(36, 38, 44);
    private static readonly Color Trim = Color.FromBytes(238, 128, 30);
    private static readonly Color Visor = Color.FromBytes(120, 236, 255);
    private static readonly Color Core = Color.FromBytes(255, 214, 96);

    /// <summary>The suit's upper body with the blade in the front hand and the twin gatling at the hip.</summary>
    public static SkeletonData IronBody()
    {
        // The guns hang from the hips but their heights are given from the ground, so H is
        // subtracted: 0.6 - 1.2 = -0.6 for the lower and 0.87 - 1.2 = -0.33 for the upper.
        const float H = IronHipHeight;
        // The torso is turned 90 degrees, so for bones and shapes on it x runs up and positive y
        // runs backwards: pauldron_back at y 0.12 sits behind, pauldron_front at -0.12 ahead. The
        // helmet's top is then at 1.2 + 0.96 + 0.24 + 0.25 = 2.65. The upper gun's sprite ends at
        // 0.45 + 0.6 + 0.65 = 1.7 ahead. Both guns and both flashes start hidden while the sword
        // shows; no clip here attaches the guns, so showing them takes a change to their slots
        // from outside the clips.
        var b = new SkeletonDataBuilder("hero_iron_body")
            .Outline(Rim)
            .Bone("root")
            .Bone("hips", "root", y: H)
            .Bone("torso", "hips", rotation: 90f, length: 0.9f)
            .Bone("chest", "torso", x: 0.5f)
            .Bone("head", "torso", x: 0.96f, length: 0.46f)
            .Bone("visor", "head")
            .Bone("pauldron_back", "torso", x: 0.84f, y: 0.12f)
            .Bone("arm_back", "torso", x: 0.8f, rotation: 170f, length: 0.46f)
            .Bone("forearm_back", "arm_back", x: 0.46f, rotation: 10f, length: 0.42f)
            .Bone("pauldron_front", "torso", x: 0.84f, y: -0.12f)
            .Bone("arm_front", "torso", x: 0.8f, rotation: 190f, length: 0.46f)
            .Bone("forearm_front", "arm_front", x: 0.46f, rotation: -30f, length: 0.42f)
            .Bone("blade", "forearm_front", x: 0.44f, rotation: 140f)

            // The twin gatling rides the hips, so its muzzles stay on the barrel points whatever the arms do.
            .Bone("gun_low", "hips", x: 0.05f, y: 0.6f - H)
            .Bone("gun_high", "hips", x: 0.45f, y: 0.87f - H)

            // Slots in drawing order: far arm and far gun, torso and head, near gun, near arm and the blade.
            .Shape("arm_back", "arm_back", ShapeKind.Capsule, new Vector2(0.56f, 0.32f), new Vector2(0.22f, 0f), PlateFar)
            .Shape("forearm_back", "forearm_back", ShapeKind.Capsule, new Vector2(0.5f, 0.28f), new Vector2(0.2f, 0f), PlateFar)
            .Shape("fist_back", "forearm_back", ShapeKind.Circle, new Vector2(0.24f, 0.24f), new Vector2(0.44f, 0f), Joint)
            .Sprite(IronGunLowSlot, "gun_low", IronGatlingSprite, new Vector2(0.86f, 0.3f), new Vector2(0.4f, 0f), PlateFar)
            .Sprite(IronFlashLowSlot, "gun_low", IronFlashSprite, new Vector2(0.4f, 0.34f), new Vector2(0.96f, 0f))
            .Shape("pauldron_back", "pauldron_back", ShapeKind.Circle, new Vector2(0.5f, 0.5f), color: PlateDark)
            .Shape("torso", "torso", ShapeKind.Box, new Vector2(0.96f, 0.92f), new Vector2(0.45f, 0f), Plate)
            .Shape("belly", "torso", ShapeKind.Box, new Vector2(0.34f, 0.76f), new Vector2(0.14f, 0f), PlateDark)
            .Shape("chest", "chest", ShapeKind.Box, new Vector2(0.46f, 0.84f), new Vector2(0.06f, 0.02f), PlateLight)
            .Shape("chest_trim", "chest", ShapeKind.Box, new Vector2(0.08f, 0.84f), new Vector2(-0.19f, 0.02f), Trim)
            .Shape("core", "chest", ShapeKind.Circle, new Vector2(0.2f, 0.2f), new Vector2(0.08f, 0.04f), Core)
            .Shape("helmet", "head", ShapeKind.Box, new Vector2(0.5f, 0.54f), new Vector2(0.24f, 0f), Plate)
            .Shape("crest", "head", ShapeKind.Capsule, new Vector2(0.12f, 0.6f), new Vector2(0.5f, -0.02f), PlateDark, rotation: 90f)
            .Shape("crest_trim", "head", ShapeKind.Box, new Vector2(0.06f, 0.4f), new Vector2(0.4f, -0.04f), Trim)
            .Shape("visor", "visor", ShapeKind.Box, new Vector2(0.12f, 0.34f), new Vector2(0.27f, -0.12f), Visor)
            .Shape("jaw", "head", ShapeKind.Box, new Vector2(0.14f, 0.44f), new Vector2(0.04f, -0.02f), PlateDark)
            .Sprite(IronGunHighSlot, "gun_high", IronGatlingSprite, new Vector2(1.3f, 0.4f), new Vector2(0.6f, 0f))
            .Sprite(IronFlashHighSlot, "gun_high", IronFlashSprite, new Vector2(0.52f, 0.44f), new Vector2(1.35f, 0f))
            .Sprite(IronSwordSlot, "blade", IronSwordSprite, new Vector2(1.7f, 0.36f), new Vector2(0.7f, 0f))
            .Shape("arm_front", "arm_front", ShapeKind.Capsule, new Vector2(0.56f, 0.34f), new Vector2(0.22f, 0f), Plate)
            .Shape("forearm_front", "forearm_front", ShapeKind.Capsule, new Vector2(0.52f, 0.3f), new Vector2(0.2f, 0f), Plate)
            .Shape("forearm_trim", "forearm_front", ShapeKind.Box, new Vector2(0.08f, 0.3f), new Vector2(0.32f, 0f), Trim)
            .Shape("fist_front", "forearm_front", ShapeKind.Circle, new Vector2(0.26f, 0.26f), new Vector2(0.44f, 0f), Joint)
            .Shape("pauldron_front", "pauldron_front", ShapeKind.Circle, new Vector2(0.56f, 0.56f), color: Plate)
            .Shape("pauldron_trim", "pauldron_front", ShapeKind.Capsule, new Vector2(0.46f, 0.1f), new Vector2(0f, 0.16f), Trim)
            .SlotSetup(IronGunLowSlot, null)
            .SlotSetup(IronGunHighSlot, null)
            .SlotSetup(IronFlashLowSlot, null)
            .SlotSetup(IronFlashHighSlot, null);

        // The names given here must agree with IronBodyClips, which is a separate list written by
        // hand.
        b.Clip("income", IronIncomeSeconds, c => IronIncome(c, true));
        // The length is passed twice, once for the clip and once for its keys; if the two
        // differed, the last key would miss the clip's end and the loop would jump.
        b.Clip("idle", IdleSeconds, c => IronBreathe(c, IdleSeconds));
        // The two helpers can be stacked because they key different bones: breathing moves the
        // hips and head, the gun pose only the arms.
        b.Clip("idle_gatling", IdleSeconds, c => IronGunArms(IronBreathe(c, IdleSeconds), IdleSeconds));
        // The upper body only breathes while running; the stride and the footsteps are in the
        // legs' "run".
        b.Clip("run", 0.7f, c => IronBreathe(c, 0.7f));
        // The arm lifts by 95 degrees until 0.14 s and cuts down to -40 at 0.22 s, the moment the
        // attack event is raised. The legs' "hit" reaches its deepest step at the same 0.22 s, so
        // move all of these together.
        b.Clip("hit", IronHitSeconds, c => c
            .Rotate("arm_front", 0f, 0f).Rotate("arm_front", 0.14f, 95f).Rotate("arm_front", 0.22f, -40f).Rotate("arm_front", IronHitSeconds, 0f)
            .Rotate("forearm_front", 0f, 0f).Rotate("forearm_front", 0.22f, 20f).Rotate("forearm_front", IronHitSeconds, 0f)
            .Rotate("torso", 0f, 0f).Rotate("torso", 0.14f, 8f).Rotate("torso", 0.22f, -12f).Rotate("torso", IronHitSeconds, 0f)
            .Event(0.22f, AttackEvent));
        // One shot of both barrels. The guns kick back until 0.05 s and are home again at the end,
        // while the arms stay still. The lower flash shows from 0 to 0.07 s and the upper from
        // 0.02 to 0.09 s, so they flicker one after the other. Each needs its null key, or the
        // flash would stay on after the shot.
        b.Clip("atk", IronAtkSeconds, c => IronGunArms(c, IronAtkSeconds)
            .Move("gun_low", 0f, Vector2.Zero).Move("gun_low", 0.05f, new Vector2(-0.06f, 0f)).Move("gun_low", IronAtkSeconds, Vector2.Zero)
            .Move("gun_high", 0f, Vector2.Zero).Move("gun_high", 0.05f, new Vector2(-0.08f, 0.01f)).Move("gun_high", IronAtkSeconds, Vector2.Zero)
            .Attach(IronFlashLowSlot, 0f, IronFlashSprite).Attach(IronFlashHighSlot, 0.02f, IronFlashSprite)
            .Attach(IronFlashLowSlot, 0.07f, null).Attach(IronFlashHighSlot, 0.09f, null)
            .Event(0.01f, AttackEvent));
        // Starts with the arm already swung back by 70 degrees, goes 30 past the rest pose at 0.21
        // s (0.6 of 0.35) and settles, which reads as taking up the blade.
        b.Clip("use", IronUseSeconds, c => c
            .Rotate("arm_front", 0f, -70f).Rotate("arm_front", IronUseSeconds * 0.6f, 30f).Rotate("arm_front", IronUseSeconds, 0f));
        // The guns start behind and below their places and slide forward into them, the upper from
        // 0.3 back and the lower from 0.2 back, both 0.2 low.
        b.Clip("use_gatling", IronUseSeconds, c => IronGunArms(c, IronUseSeconds)
            .Move("gun_high", 0f, new Vector2(-0.3f, -0.2f)).Move("gun_high", IronUseSeconds, Vector2.Zero)
            .Move("gun_low", 0f, new Vector2(-0.2f, -0.2f)).Move("gun_low", IronUseSeconds, Vector2.Zero));
        // The front arm hangs at 90 + 190 = 280 degrees, so 160 more brings it to 440, or 80:
        // almost straight up. The repeated value at the end holds it there. The small hop has the
        // same hip keys as the legs' "win", which is the one that raises the win event.
        b.Clip("win", IronWinSeconds, c => c
            .Rotate("arm_front", 0f, 0f).Rotate("arm_front", 0.3f, 160f).Rotate("arm_front", IronWinSeconds, 160f)
            .Rotate("arm_back", 0f, 0f).Rotate("arm_back", 0.3f, -20f).Rotate("arm_back", IronWinSeconds, -20f)
            .Move("hips", 0f, Vector2.Zero).Move("hips", 0.3f, new Vector2(0f, 0.1f)).Move("hips", 0.5f, Vector2.Zero).Move("hips", IronWinSeconds, Vector2.Zero));
        // The die event comes at 0.1 s, while the plates are still flying outwards, not at the end
        // of the clip. The legs' "die" raises none, so it is heard once.
        b.Clip("die", IronBreakSeconds, c => IronBreak(c, true).Event(0.1f, DieEvent));
        return b.Build();
    }

    /// <summary>The suit's legs: armoured thighs, knee plates and heavy boots.</summary>
    public static SkeletonData IronLegs()
    {
        // The same height as in IronBody, so that the two hips bones meet.
        const float H = IronHipHeight;
        // The thighs are turned -90 degrees, so along the legs x runs down and positive y runs
        // ahead, the reverse of the torso; the boots' y of 0.08 pushes the toes forward. The skirt
        // is declared between the legs, so it covers the far thigh and is covered by the near one.
        var b = new SkeletonDataBuilder("hero_iron_legs")
            .Outline(Rim)
            .Bone("root")
            .Bone("hips", "root", y: H)
            .Bone("thigh_back", "hips", x: -0.12f, rotation: -90f, length: 0.57f)
            .Bone("shin_back", "thigh_back", x: 0.57f, length: 0.55f)
            .Bone("thigh_front", "hips", x: 0.12f, rotation: -90f, length: 0.57f)
            .Bone("shin_front", "thigh_front", x: 0.57f, length: 0.55f)
            .Shape("thigh_back", "thigh_back", ShapeKind.Capsule, new Vector2(0.64f, 0.38f), new Vector2(0.28f, 0f), PlateFar)
            .Shape("shin_back", "shin_back", ShapeKind.Capsule, new Vector2(0.6f, 0.34f), new Vector2(0.26f, 0f), PlateFar)
            .Shape("boot_back", "shin_back", ShapeKind.Box, new Vector2(0.2f, 0.48f), new Vector2(0.54f, 0.08f), Joint)
            .Shape("skirt", "hips", ShapeKind.Box, new Vector2(0.92f, 0.3f), new Vector2(0f, -0.06f), PlateDark)
            .Shape("thigh_front", "thigh_front", ShapeKind.Capsule, new Vector2(0.64f, 0.4f), new Vector2(0.28f, 0f), Plate)
            .Shape("knee_front", "shin_front", ShapeKind.Circle, new Vector2(0.26f, 0.26f), color: PlateLight)
            .Shape("shin_front", "shin_front", ShapeKind.Capsule, new Vector2(0.6f, 0.36f), new Vector2(0.28f, 0f), Plate)
            .Shape("shin_trim", "shin_front", ShapeKind.Box, new Vector2(0.34f, 0.08f), new Vector2(0.26f, -0.14f), Trim)
            .Shape("boot_front", "shin_front", ShapeKind.Box, new Vector2(0.22f, 0.5f), new Vector2(0.54f, 0.08f), Joint);

        // Only these six clips exist for the legs, as listed in IronLegClips; "atk", "use" and the
        // gatling clips have no counterpart here.
        b.Clip("income", IronIncomeSeconds, c => IronIncome(c, false));
        // The thighs get a single key, which sets a slight stance 5 degrees either way; only the
        // hips move, in time with IronBreathe.
        b.Clip("idle", IdleSeconds, c => c
            .Rotate("thigh_front", 0f, 5f).Rotate("thigh_back", 0f, -5f)
            .Move("hips", 0f, Vector2.Zero).Move("hips", IdleSeconds / 2f, new Vector2(0f, -0.02f)).Move("hips", IdleSeconds, Vector2.Zero));
        // The thighs swap places every 0.4 s, and the first and last keys are equal so the stride
        // loops. The hips are lowest at 0.2 and 0.6 s, where the footsteps are raised, which gives
        // the suit its weight. A negative shin angle folds the foot backwards; a positive one
        // would bend the knee the wrong way.
        b.Clip("run", 0.8f, c => c
            .Rotate("thigh_front", 0f, 28f).Rotate("thigh_front", 0.4f, -24f).Rotate("thigh_front", 0.8f, 28f)
            .Rotate("shin_front", 0f, -8f).Rotate("shin_front", 0.2f, -45f).Rotate("shin_front", 0.4f, -4f).Rotate("shin_front", 0.8f, -8f)
            .Rotate("thigh_back", 0f, -24f).Rotate("thigh_back", 0.4f, 28f).Rotate("thigh_back", 0.8f, -24f)
            .Rotate("shin_back", 0f, -4f).Rotate("shin_back", 0.6f, -45f).Rotate("shin_back", 0.8f, -4f)
            .Move("hips", 0f, Vector2.Zero).Move("hips", 0.2f, new Vector2(0f, -0.06f)).Move("hips", 0.4f, Vector2.Zero)
            .Move("hips", 0.6f, new Vector2(0f, -0.06f)).Move("hips", 0.8f, Vector2.Zero)
            .Event(0.2f, FootstepEvent).Event(0.6f, FootstepEvent));
        // A step into the blow: the front thigh goes ahead and the back one behind, deepest at
        // 0.22 s with the body's attack event.
        b.Clip("hit", IronHitSeconds, c => c
            .Rotate("thigh_front", 0f, 0f).Rotate("thigh_front", 0.22f, 36f).Rotate("thigh_front", IronHitSeconds, 0f)
            .Rotate("shin_front", 0f, 0f).Rotate("shin_front", 0.22f, -26f).Rotate("shin_front", IronHitSeconds, 0f)
            .Rotate("thigh_back", 0f, 0f).Rotate("thigh_back", 0.22f, -22f).Rotate("thigh_back", IronHitSeconds, 0f));
        // Raises the win event at 0.5 s, as the hop lands. In the normal skin the body raises it
        // instead, so whoever waits for it must hear both skeletons.
        b.Clip("win", IronWinSeconds, c => c
            .Move("hips", 0f, Vector2.Zero).Move("hips", 0.3f, new Vector2(0f, 0.1f)).Move("hips", 0.5f, Vector2.Zero).Move("hips", IronWinSeconds, Vector2.Zero)
            .Event(0.5f, WinEvent));
        // Runs for the same length as the body's break and sinks the hips by the same 0.5.
        b.Clip("die", IronBreakSeconds, c => IronBreak(c, false));
        return b.Build();
    }

    /// <summary>
    /// One dip of the hips and nod of the head over the given seconds, ending on the values it
    /// began with so that it loops. Pass the length of the clip itself.
    /// </summary>
    private static ClipBuilder IronBreathe(ClipBuilder c, float seconds) => c
        .Move("hips", 0f, Vector2.Zero).Move("hips", seconds / 2f, new Vector2(0f, -0.02f)).Move("hips", seconds, Vector2.Zero)
        .Rotate("head", 0f, 0f).Rotate("head", seconds / 2f, 2f).Rotate("head", seconds, 0f);

    /// <summary>Both arms down to the gatling's grips at the hip.</summary>
    private static ClipBuilder IronGunArms(ClipBuilder c, float seconds) => c
        .Rotate("arm_front", 0f, 25f).Rotate("arm_front", seconds, 25f)
        .Rotate("forearm_front", 0f, 70f).Rotate("forearm_front", seconds, 70f)
        .Rotate("arm_back", 0f, 30f).Rotate("arm_back", seconds, 30f)
        .Rotate("forearm_back", 0f, 60f).Rotate("forearm_back", seconds, 60f);

    /// <summary>The plates fly in from around him and lock on, the legs first, then the chest and helmet.</summary>
    private static ClipBuilder IronIncome(ClipBuilder c, bool body)
    {
        // The time at which the last plates are in place; the chest is there sooner, at 0.8 of it,
        // 0.44 s. The remaining 0.35 s of the clip is for straightening up.
        const float Lock = 0.55f;
        if (body)
        {
            // Offsets are in the upright torso's frame: the head comes from 1.6 above, the chest
            // from 1.4 behind, and the shoulder plates from above on either side. The second zero
            // key of each holds the plate still until the clip ends.
            c.Move("head", 0f, new Vector2(1.6f, 0f)).Move("head", Lock, Vector2.Zero).Move("head", IronIncomeSeconds, Vector2.Zero)
                .Move("chest", 0f, new Vector2(0f, 1.4f)).Move("chest", Lock * 0.8f, Vector2.Zero).Move("chest", IronIncomeSeconds, Vector2.Zero)
                .Move("pauldron_front", 0f, new Vector2(0.6f, -1.2f)).Move("pauldron_front", Lock, Vector2.Zero).Move("pauldron_front", IronIncomeSeconds, Vector2.Zero)
                .Move("pauldron_back", 0f, new Vector2(0.6f, 1.2f)).Move("pauldron_back", Lock, Vector2.Zero).Move("pauldron_back", IronIncomeSeconds, Vector2.Zero)
                .Rotate("arm_front", 0f, 90f).Rotate("arm_front", Lock, 0f).Rotate("arm_front", IronIncomeSeconds, 0f)
                .Rotate("arm_back", 0f, -90f).Rotate("arm_back", Lock, 0f).Rotate("arm_back", IronIncomeSeconds, 0f);
        }

        // Both halves sink by 0.14 as the plates lock and rise again; for the legs this is the
        // whole clip.
        return c.Move("hips", 0f, Vector2.Zero).Move("hips", Lock, new Vector2(0f, -0.14f)).Move("hips", IronIncomeSeconds, Vector2.Zero);
    }

    /// <summary>The plates burst off and tumble to the ground.</summary>
    private static ClipBuilder IronBreak(ClipBuilder c, bool body)
    {
        // Shortens the key times below; it is the length both "die" clips are built with.
        const float End = IronBreakSeconds;
        if (body)
        {
            // Each loose plate has a middle key at 0.3 s for the burst and an end key for where it
            // comes to rest. In the torso's frame the head and front pauldron go ahead (negative
            // y), the chest and back pauldron behind. The hips sink and tilt back under them,
            // carrying everything attached, so the resting places shift if the hip keys change.
            return c
                .Move("head", 0f, Vector2.Zero).Move("head", 0.3f, new Vector2(0.9f, -0.8f)).Move("head", End, new Vector2(-0.3f, -1.1f))
                .Rotate("head", 0f, 0f).Rotate("head", End, 200f)
                .Move("chest", 0f, Vector2.Zero).Move("chest", 0.3f, new Vector2(0.3f, 0.9f)).Move("chest", End, new Vector2(-1.1f, 1.2f))
                .Rotate("chest", 0f, 0f).Rotate("chest", End, -120f)
                .Move("pauldron_front", 0f, Vector2.Zero).Move("pauldron_front", 0.3f, new Vector2(0.5f, -1.1f)).Move("pauldron_front", End, new Vector2(-0.8f, -1.6f))
                .Move("pauldron_back", 0f, Vector2.Zero).Move("pauldron_back", 0.3f, new Vector2(0.5f, 1.2f)).Move("pauldron_back", End, new Vector2(-0.8f, 1.5f))
                .Rotate("arm_front", 0f, 0f).Rotate("arm_front", End, 80f)
                .Rotate("arm_back", 0f, 0f).Rotate("arm_back", End, -60f)
                .Move("hips", 0f, Vector2.Zero).Move("hips", End, new Vector2(0f, -0.5f))
                .Rotate("hips", 0f, 0f).Rotate("hips", End, 20f);
        }

        // The legs fold where they stand: the thighs spread 60 and -50 degrees and the front knee
        // bends as the hips drop, with no plates coming loose.
        return c
            .Rotate("thigh_front", 0f, 0f).Rotate("thigh_front", End, 60f)
            .Rotate("thigh_back", 0f, 0f).Rotate("thigh_back", End, -50f)
            .Rotate("shin_front", 0f, 0f).Rotate("shin_front", End, -70f)
            .Move("hips", 0f, Vector2.Zero).Move("hips", End, new Vector2(0f, -0.5f));
    }
}
