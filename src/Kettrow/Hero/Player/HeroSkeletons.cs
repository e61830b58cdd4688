/*
 * Builds the normal hero as two skeletons, Body and Legs, each with its own root and hips at
 * HipHeight. Both declare bones, then slots, then clips on a fresh builder, so calls share only
 * the constants, the colours and the Guns table. The helpers add keys to a clip and return it;
 * their angles are added to the setup pose, so 0 brings a bone back to it. Strikes, the landing,
 * the fall and the hop are timed alike in both skeletons and must be changed together. Body makes
 * four clips for each row of Guns, and BodyClipNames lists them from the same table.
 */
using System.Numerics;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Player;

/// <summary>
/// The hero's two skeletons, built in code: a jointed figure about two units tall with its feet on the origin,
/// facing +x. The body (torso, head, arms and the weapon) stacks on the legs at the hips; the legs carry the
/// footsteps. Every clip of the normal skin is here with its events.
/// </summary>
public static partial class HeroSkeletons
{
    /// <summary>
    /// The moment a blow or shot takes effect. Sword strokes, gun attacks and the suit's "hit" and
    /// "atk" raise it, in the body skeletons and not in the legs.
    /// </summary>
    public const string AttackEvent = "onatk";
    public const string DieEvent = "ondie";
    /// <summary>
    /// Raised by the body in the normal skin, but by the legs in the iron suit.
    /// </summary>
    public const string WinEvent = "onwin";
    /// <summary>
    /// Raised by the body's "incom" at the moment of landing.
    /// </summary>
    public const string SoundEvent = "onsound";
    /// <summary>
    /// Raised twice in each "run" clip of the legs, once for each foot.
    /// </summary>
    public const string FootstepEvent = "footstep";
    /// <summary>
    /// A bone 0.75 along the weapon. With the arm aimed level it lies 0.32 + 0.3 + 0.75 = 1.37
    /// ahead of the shoulder, at a height of 0.95 + 0.54 = 1.49.
    /// </summary>
    public const string GunMuzzleBone = "bone18";
    /// <summary>
    /// The same kind of point further out, 0.9 along the weapon.
    /// </summary>
    public const string ThunderMuzzleBone = "bone47";

    /// <summary>Height of the hips above the feet.</summary>
    public const float HipHeight = 0.95f;

    /// <summary>How far above his landing spot the entry starts.</summary>
    public const float EntryHeight = 10f;

    /// <summary>
    /// Some idle keys use a fixed 0.8 s as the middle of the breath, which is half of this value;
    /// change those in Body and Legs along with it.
    /// </summary>
    public const float IdleSeconds = 1.6f;
    /// <summary>
    /// Length of the first stroke in both the body and the legs; the strike at 0.18 s must stay
    /// inside it.
    /// </summary>
    public const float Hit1Seconds = 0.4f;
    // Short enough that two taps late in "hit1" are still remembered (0.24 s) when "hit2" ends.
    public const float Hit2Seconds = 0.18f;
    /// <summary>
    /// The longest stroke, with its strike at 0.22 s.
    /// </summary>
    public const float Hit3Seconds = 0.45f;
    /// <summary>
    /// Must stay above EntryLanding + 0.1 = 0.52 s, the time of the squash, or the recovery would
    /// come before it.
    /// </summary>
    public const float EntrySeconds = 0.8f;
    /// <summary>
    /// When the feet touch down: the fall ends, the sound is raised and the knees bend, all at this
    /// time.
    /// </summary>
    public const float EntryLanding = 0.42f;

    // Guns by the name stem of their clips, and whether their attack loops (the idles always loop).
    private static readonly (string Idle, string Attack, string Drop, string Use, float AttackSeconds)[] Guns =
    [
        ("idle_bow", "atk_bow", "drop_bow", "use_bow", 0.5f),
        ("idle1", "atk1", "drop1", "use1", 0.25f),
        ("idle_2pistol", "atk_2pistol_down", "drop_2pistol", "use_2pistol", 0.25f),
        ("idle_ak47", "atk_ak47", "drop_ak47", "use_ak47", 0.15f),
        ("idle_shotgun", "atk_shotgun", "drop_shotgun", "use_shortgun", 0.55f),
        ("idle_gatling", "atk_gatling", "drop_gatling", "use_gatling", 0.12f),
        ("idle_awp", "atk_awp", "drop_awp", "use_awp", 0.5f),
        ("idle_bazoka", "atk_bazoka", "drop_bazoka", "use_bazoka", 0.7f),
        ("idle_firegun", "atk_firegun", "drop_firegun", "use_firegun", 0.3f),
        ("idle_thundergun", "atk_thundergun", "drop_thundergun", "use_thundergun", 0.6f),
        ("idle_laser", "atk_laser", "drop_laser", "use_laser", 0.3f),
    ];

    /// <summary>
    /// The darker variants, JacketShade, ScarfShade and TrousersFar, go on the far limbs and the
    /// scarf's tail, so that overlapping pieces can be told apart.
    /// </summary>
    private static readonly Color Skin = Color.FromBytes(238, 196, 150);
    private static readonly Color Hair = Color.FromBytes(48, 34, 28);
    private static readonly Color Jacket = Color.FromBytes(234, 128, 34);
    private static readonly Color JacketShade = Color.FromBytes(178, 86, 20);
    private static readonly Color JacketLight = Color.FromBytes(255, 190, 96);
    private static readonly Color Scarf = Color.FromBytes(214, 52, 40);
    private static readonly Color ScarfShade = Color.FromBytes(160, 34, 28);
    private static readonly Color Trousers = Color.FromBytes(58, 64, 46);
    private static readonly Color TrousersFar = Color.FromBytes(40, 45, 32);
    private static readonly Color Boot = Color.FromBytes(58, 38, 26);
    private static readonly Color Belt = Color.FromBytes(92, 64, 36);
    private static readonly Color Eye = Color.FromBytes(24, 22, 30);

    // The hero's palette is one no zombie wears (an orange jacket, olive cargo trousers), and a pale rim round
    // the whole figure keeps him apart from the zombies crowding him.
    private static readonly Color Rim = Color.FromBytes(255, 242, 200);

    /// <summary>Upper body: torso, head with the red scarf, both arms and the sword in the front hand.</summary>
    public static SkeletonData Body()
    {
        // Bones must be read through their parents: torso 90, arm_front 200, forearm_front -40 and
        // weapon 150 add up to 400, so at rest the weapon points 40 degrees above level. The
        // torso's frame has x up and positive y backwards, which is why the eye at y -0.1 looks
        // ahead. The chain is broken twice so that HeroWeapons can add its slots at the right
        // depth; moving those calls changes what covers what. The builder is changed in place, so
        // their return value need not be kept.
        var b = new SkeletonDataBuilder("hero_body")
            .Outline(Rim)
            .Bone("root")
            .Bone("hips", "root", y: HipHeight)
            .Bone("torso", "hips", rotation: 90f, length: 0.6f)
            .Bone("head", "torso", x: 0.64f, length: 0.34f)
            .Bone("arm_back", "torso", x: 0.54f, rotation: 160f, length: 0.32f)
            .Bone("forearm_back", "arm_back", x: 0.32f, rotation: 20f, length: 0.28f)
            .Bone("arm_front", "torso", x: 0.54f, rotation: 200f, length: 0.32f)
            .Bone("forearm_front", "arm_front", x: 0.32f, rotation: -40f, length: 0.28f)
            .Bone("weapon", "forearm_front", x: 0.3f, rotation: 150f)
            .Bone(GunMuzzleBone, "weapon", x: 0.75f)
            .Bone(ThunderMuzzleBone, "weapon", x: 0.9f)
            .Bone("scarf_tail", "torso", x: 0.56f, rotation: 150f, length: 0.36f)
            // Slots draw in the order declared: the far arm and the scarf tail first, the weapon hand last.
            .Shape("scarf_tail", "scarf_tail", ShapeKind.Capsule, new Vector2(0.42f, 0.14f), new Vector2(0.2f, 0f), ScarfShade)
            .Shape("arm_back", "arm_back", ShapeKind.Capsule, new Vector2(0.36f, 0.16f), new Vector2(0.16f, 0f), JacketShade)
            .Shape("forearm_back", "forearm_back", ShapeKind.Capsule, new Vector2(0.32f, 0.14f), new Vector2(0.14f, 0f), JacketShade)
            .Shape("hand_back", "forearm_back", ShapeKind.Circle, new Vector2(0.13f, 0.13f), new Vector2(0.3f, 0f), Skin);

        // The second pistol sits in the back hand, drawn behind the torso like the arm holding it.
        HeroWeapons.BackHand(b, "forearm_back", 0.3f)
            .Shape("torso", "torso", ShapeKind.Box, new Vector2(0.62f, 0.44f), new Vector2(0.3f, 0f), Jacket)
            .Shape("torso_light", "torso", ShapeKind.Box, new Vector2(0.46f, 0.1f), new Vector2(0.34f, 0.14f), JacketLight)
            .Shape("torso_shade", "torso", ShapeKind.Box, new Vector2(0.5f, 0.09f), new Vector2(0.28f, -0.16f), JacketShade)
            .Shape("belt", "hips", ShapeKind.Box, new Vector2(0.46f, 0.1f), new Vector2(0f, 0.03f), Belt)
            .Shape("scarf", "torso", ShapeKind.Capsule, new Vector2(0.5f, 0.16f), new Vector2(0.58f, 0.02f), Scarf, rotation: 90f)
            .Shape("head", "head", ShapeKind.Circle, new Vector2(0.4f, 0.4f), new Vector2(0.17f, 0f), Skin)
            .Shape("hair", "head", ShapeKind.Capsule, new Vector2(0.44f, 0.2f), new Vector2(0.3f, 0.03f), Hair, rotation: 90f)
            .Shape("eye", "head", ShapeKind.Circle, new Vector2(0.07f, 0.07f), new Vector2(0.17f, -0.1f), Eye);

        // The weapon in the front hand, between the head and the arm that holds it.
        HeroWeapons.Hand(b, "weapon")
            .Shape("arm_front", "arm_front", ShapeKind.Capsule, new Vector2(0.36f, 0.16f), new Vector2(0.16f, 0f), Jacket)
            .Shape("forearm_front", "forearm_front", ShapeKind.Capsule, new Vector2(0.32f, 0.14f), new Vector2(0.14f, 0f), Jacket)
            .Shape("hand_front", "forearm_front", ShapeKind.Circle, new Vector2(0.13f, 0.13f), new Vector2(0.3f, 0f), Skin);

        // The arm sways 4 degrees on top of the breathing, which leaves the arms free. The legs'
        // "idle" dips the hips by the same amount at the same time.
        b.Clip("idle", IdleSeconds, c => Breathe(c, IdleSeconds).Rotate("arm_front", 0f, 0f).Rotate("arm_front", 0.8f, 4f).Rotate("arm_front", IdleSeconds, 0f));
        // The three strokes differ in their arc. The arm hangs at 290 degrees, so -60 to 150
        // carries it from behind the hip up to 80, almost overhead. The strike times 0.18, 0.1 and
        // 0.22 are repeated in the legs' clips.
        b.Clip("hit1", Hit1Seconds, c => Swing(c, Hit1Seconds, -60f, 150f, 0.18f));
        // Goes the other way: up to 140 first, then down to -30, so it answers the upward first
        // stroke with a downward one.
        b.Clip("hit2", Hit2Seconds, c => Swing(c, Hit2Seconds, 140f, -30f, 0.1f));
        // The widest arc, 270 degrees from -80 to 190.
        b.Clip("hit3", Hit3Seconds, c => Swing(c, Hit3Seconds, -80f, 190f, 0.22f).Rotate("torso", 0.22f, -18f));
        // The plain "use" and "drop" have the same lengths and movement as those of the guns
        // below.
        b.Clip("use", 0.35f, c => Draw(c, 0.35f, false));
        b.Clip("drop", 0.3f, c => Draw(c, 0.3f, true));
        // The flag adds the torso and arm keys and the landing sound, which belong to the body
        // alone.
        b.Clip("incom", EntrySeconds, c => Entry(c, true));
        // The die event is raised at 0.5 s, just after the body first hits the ground at 0.45 s,
        // and not at the end of the clip.
        b.Clip("die", 0.9f, c => Die(c).Rotate("arm_front", 0f, 0f).Rotate("arm_front", 0.4f, 70f).Event(0.5f, DieEvent));
        // The arm goes up, waves by 10 degrees and is held there, while the hips make one small
        // hop that lands at 0.5 s. The win event follows at 0.6 s.
        b.Clip("win", 1.2f, c => c
            .Rotate("arm_front", 0f, 0f).Rotate("arm_front", 0.3f, 150f).Rotate("arm_front", 0.9f, 160f).Rotate("arm_front", 1.2f, 150f)
            .Rotate("forearm_front", 0f, 0f).Rotate("forearm_front", 0.3f, 30f).Rotate("forearm_front", 1.2f, 30f)
            .Move("hips", 0f, Vector2.Zero).Move("hips", 0.3f, new Vector2(0f, 0.12f)).Move("hips", 0.5f, Vector2.Zero).Move("hips", 1.2f, Vector2.Zero)
            .Event(0.6f, WinEvent));

        // Clip names are taken whole from the table and not put together from a stem, because they
        // are not regular: the shotgun's are "atk_shotgun" but "use_shortgun".
        foreach (var gun in Guns)
        {
            // Breathing keys the hips, head and scarf and aiming keys the arms and weapon, so the
            // two do not collide. A recoil of 0 keeps the gun steady.
            b.Clip(gun.Idle, IdleSeconds, c => Aim(Breathe(c, IdleSeconds), IdleSeconds, 0f));
            b.Clip(gun.Drop, 0.3f, c => Draw(c, 0.3f, true));
            b.Clip(gun.Use, 0.35f, c => Draw(c, 0.35f, false));
            // The shot is raised at 0.3 of the clip, exactly where Aim puts the peak of the
            // recoil: 0.15 s for the bow's 0.5 s, 0.036 s for the gatling's 0.12 s. Changing the
            // share here means changing it in Aim.
            b.Clip(gun.Attack, gun.AttackSeconds, c => Aim(c, gun.AttackSeconds, 8f).Event(gun.AttackSeconds * 0.3f, AttackEvent));
        }

        // The partner of "atk_2pistol_down" from the table, with the arm 18 degrees higher. Its
        // 0.075 s is the same 0.3 of 0.25 s, written out.
        b.Clip("atk_2pistol_up", 0.25f, c => Aim(c, 0.25f, 8f, raise: 18f).Event(0.075f, AttackEvent));
        // A steady pose held 4 degrees above level, with neither recoil nor an attack event.
        b.Clip("aim_awp", 0.4f, c => Aim(c, 0.4f, 0f, raise: 4f));
        return b.Build();
    }

    /// <summary>Hips and two jointed legs with boots.</summary>
    public static SkeletonData Legs()
    {
        // The thighs are turned -90 degrees, so x runs down the leg and positive y ahead. Thigh
        // 0.46, boot centre 0.44 and half a boot of 0.06 make 0.96, which sets the soles about on
        // the origin for a HipHeight of 0.95. The far leg is declared first so that the near one
        // covers it.
        var b = new SkeletonDataBuilder("hero_legs")
            .Outline(Rim)
            .Bone("root")
            .Bone("hips", "root", y: HipHeight)
            .Bone("thigh_back", "hips", x: -0.05f, rotation: -90f, length: 0.46f)
            .Bone("shin_back", "thigh_back", x: 0.46f, length: 0.44f)
            .Bone("thigh_front", "hips", x: 0.05f, rotation: -90f, length: 0.46f)
            .Bone("shin_front", "thigh_front", x: 0.46f, length: 0.44f)
            .Shape("thigh_back", "thigh_back", ShapeKind.Capsule, new Vector2(0.5f, 0.2f), new Vector2(0.22f, 0f), TrousersFar)
            .Shape("shin_back", "shin_back", ShapeKind.Capsule, new Vector2(0.46f, 0.17f), new Vector2(0.2f, 0f), TrousersFar)
            .Shape("boot_back", "shin_back", ShapeKind.Box, new Vector2(0.12f, 0.26f), new Vector2(0.44f, 0.06f), Boot)
            .Shape("thigh_front", "thigh_front", ShapeKind.Capsule, new Vector2(0.5f, 0.21f), new Vector2(0.22f, 0f), Trousers)
            .Shape("shin_front", "shin_front", ShapeKind.Capsule, new Vector2(0.46f, 0.18f), new Vector2(0.2f, 0f), Trousers)
            .Shape("boot_front", "shin_front", ShapeKind.Box, new Vector2(0.12f, 0.27f), new Vector2(0.44f, 0.06f), Boot);

        // The near knee bends 3 degrees more as the hips sink, at the fixed middle of the 1.6 s
        // breath.
        b.Clip("idle", IdleSeconds, c => c
            .Rotate("thigh_front", 0f, 6f).Rotate("thigh_back", 0f, -6f)
            .Rotate("shin_front", 0f, -4f).Rotate("shin_front", 0.8f, -7f).Rotate("shin_front", IdleSeconds, -4f)
            .Move("hips", 0f, Vector2.Zero).Move("hips", 0.8f, new Vector2(0f, -0.025f)).Move("hips", IdleSeconds, Vector2.Zero));
        // The back leg repeats the front leg's angles half a cycle, 0.3 s, later: the front shin
        // folds to -60 at 0.15 s and the back one at 0.45 s. First and last keys are equal, so the
        // stride loops without a jump. A knee tuned on one leg must be copied to the other with
        // that shift.
        b.Clip("run", 0.6f, c => c
            .Rotate("thigh_front", 0f, 35f).Rotate("thigh_front", 0.3f, -30f).Rotate("thigh_front", 0.6f, 35f)
            .Rotate("shin_front", 0f, -10f).Rotate("shin_front", 0.15f, -60f).Rotate("shin_front", 0.3f, -5f).Rotate("shin_front", 0.45f, -30f).Rotate("shin_front", 0.6f, -10f)
            .Rotate("thigh_back", 0f, -30f).Rotate("thigh_back", 0.3f, 35f).Rotate("thigh_back", 0.6f, -30f)
            .Rotate("shin_back", 0f, -5f).Rotate("shin_back", 0.15f, -30f).Rotate("shin_back", 0.3f, -10f).Rotate("shin_back", 0.45f, -60f).Rotate("shin_back", 0.6f, -5f)
            .Move("hips", 0f, Vector2.Zero).Move("hips", 0.15f, new Vector2(0f, 0.06f)).Move("hips", 0.3f, Vector2.Zero)
            .Move("hips", 0.45f, new Vector2(0f, 0.06f)).Move("hips", 0.6f, Vector2.Zero)
            .Event(0.15f, FootstepEvent).Event(0.45f, FootstepEvent));
        // Length and strike time repeat those of the body's stroke, so the step is deepest just as
        // the blow lands.
        b.Clip("hit1", Hit1Seconds, c => Lunge(c, Hit1Seconds, 0.18f));
        b.Clip("hit2", Hit2Seconds, c => Lunge(c, Hit2Seconds, 0.1f));
        b.Clip("hit3", Hit3Seconds, c => Lunge(c, Hit3Seconds, 0.22f));
        // Entry brings the legs down together with the body; the keys added here bend the knees at
        // touchdown and straighten them by the end.
        b.Clip("incom", EntrySeconds, c => Entry(c, false)
            .Rotate("shin_front", EntryLanding, -50f).Rotate("shin_back", EntryLanding, -50f)
            .Rotate("thigh_front", EntryLanding, 30f).Rotate("thigh_back", EntryLanding, 20f)
            .Rotate("shin_front", EntrySeconds, 0f).Rotate("shin_back", EntrySeconds, 0f)
            .Rotate("thigh_front", EntrySeconds, 0f).Rotate("thigh_back", EntrySeconds, 0f));
        // Die tips the whole figure over at the hips; the front knee is then drawn up at 0.5 s, so
        // the legs do not lie stiff.
        b.Clip("die", 0.9f, c => Die(c).Rotate("thigh_front", 0.5f, 40f).Rotate("shin_front", 0.5f, -40f));
        // The hip keys are those of the body's "win", so both halves hop together; the front knee
        // lifts at the top and is straight again on landing.
        b.Clip("win", 1.2f, c => c
            .Move("hips", 0f, Vector2.Zero).Move("hips", 0.3f, new Vector2(0f, 0.12f)).Move("hips", 0.5f, Vector2.Zero).Move("hips", 1.2f, Vector2.Zero)
            .Rotate("thigh_front", 0.3f, 20f).Rotate("shin_front", 0.3f, -40f).Rotate("thigh_front", 0.5f, 0f).Rotate("shin_front", 0.5f, 0f));
        // The knees sway in opposite directions with the hips held 0.06 low. Only the legs have
        // this clip, so the body must be playing one of its own.
        b.Clip("stun", 0.7f, c => c
            .Rotate("thigh_front", 0f, 10f).Rotate("thigh_front", 0.35f, -10f).Rotate("thigh_front", 0.7f, 10f)
            .Rotate("thigh_back", 0f, -10f).Rotate("thigh_back", 0.35f, 10f).Rotate("thigh_back", 0.7f, -10f)
            .Move("hips", 0f, new Vector2(0f, -0.06f)).Move("hips", 0.7f, new Vector2(0f, -0.06f)));
        return b.Build();
    }

    /// <summary>The names of every clip of the body skeleton's normal skin.</summary>
    public static IEnumerable<string> BodyClipNames()
    {
        // These names repeat by hand the clips that Body adds outside its loop over the guns. A
        // clip added there must be added here too, or it will be missing from the list.
        foreach (var name in new[] { "idle", "hit1", "hit2", "hit3", "use", "drop", "incom", "die", "win", "atk_2pistol_up", "aim_awp" })
        {
            yield return name;
        }

        // Walks the same table as Body, so a new gun is listed without a change here. With 11 guns
        // this gives 44 names, and 55 together with those above.
        foreach (var gun in Guns)
        {
            yield return gun.Idle;
            yield return gun.Attack;
            yield return gun.Drop;
            yield return gun.Use;
        }
    }

    /// <summary>
    /// One slow dip of the hips with the head and scarf following. It ends on its starting values
    /// so that it can loop, provided the seconds passed are the clip's own length.
    /// </summary>
    private static ClipBuilder Breathe(ClipBuilder c, float seconds) => c
        .Move("hips", 0f, Vector2.Zero).Move("hips", seconds / 2f, new Vector2(0f, -0.025f)).Move("hips", seconds, Vector2.Zero)
        .Rotate("head", 0f, 0f).Rotate("head", seconds / 2f, 3f).Rotate("head", seconds, 0f)
        .Rotate("scarf_tail", 0f, 0f).Rotate("scarf_tail", seconds / 2f, -8f).Rotate("scarf_tail", seconds, 0f);

    /// <summary>A sword stroke: leans back, swings through at <paramref name="strike"/>, recovers.</summary>
    private static ClipBuilder Swing(ClipBuilder c, float seconds, float from, float to, float strike) => c
        .Rotate("arm_front", 0f, 0f).Rotate("arm_front", strike * 0.6f, from).Rotate("arm_front", strike, to).Rotate("arm_front", seconds, 0f)
        .Rotate("torso", 0f, 0f).Rotate("torso", strike * 0.6f, 8f).Rotate("torso", strike, -12f).Rotate("torso", seconds, 0f)
        .Rotate("arm_back", 0f, 0f).Rotate("arm_back", strike, -30f).Rotate("arm_back", seconds, 0f)
        .Event(strike, AttackEvent);

    /// <summary>
    /// The legs' half of a sword stroke: the front thigh swings 40 degrees ahead, the back one 25
    /// behind, and the hips go forward and down, all peaking at the strike. The strike must lie
    /// between 0 and the given length.
    /// </summary>
    private static ClipBuilder Lunge(ClipBuilder c, float seconds, float strike) => c
        .Rotate("thigh_front", 0f, 0f).Rotate("thigh_front", strike, 40f).Rotate("thigh_front", seconds, 0f)
        .Rotate("shin_front", 0f, 0f).Rotate("shin_front", strike, -30f).Rotate("shin_front", seconds, 0f)
        .Rotate("thigh_back", 0f, 0f).Rotate("thigh_back", strike, -25f).Rotate("thigh_back", seconds, 0f)
        .Move("hips", 0f, Vector2.Zero).Move("hips", strike, new Vector2(0.06f, -0.08f)).Move("hips", seconds, Vector2.Zero);

    /// <summary>The arm raised level with the shoulder, the weapon pointing ahead; a kick back on each shot.</summary>
    private static ClipBuilder Aim(ClipBuilder c, float seconds, float recoil, float raise = 0f) => c
        .Rotate("arm_front", 0f, 70f + raise).Rotate("arm_front", seconds * 0.3f, 70f + raise + recoil).Rotate("arm_front", seconds, 70f + raise)
        .Rotate("forearm_front", 0f, 40f).Rotate("forearm_front", seconds, 40f)
        .Rotate("weapon", 0f, -150f).Rotate("weapon", seconds, -150f)
        .Rotate("arm_back", 0f, 80f).Rotate("arm_back", seconds, 80f)
        .Rotate("forearm_back", 0f, 30f).Rotate("forearm_back", seconds, 30f);

    /// <summary>Putting a weapon away (down to the hip) or taking one up.</summary>
    private static ClipBuilder Draw(ClipBuilder c, float seconds, bool away) => away
        ? c.Rotate("arm_front", 0f, 0f).Rotate("arm_front", seconds, -60f).Rotate("forearm_front", 0f, 0f).Rotate("forearm_front", seconds, 60f)
        : c.Rotate("arm_front", 0f, -60f).Rotate("arm_front", seconds * 0.6f, 30f).Rotate("arm_front", seconds, 0f)
            .Rotate("forearm_front", 0f, 60f).Rotate("forearm_front", seconds, 0f);

    /// <summary>Drops in from high above, squashes on landing, recovers.</summary>
    private static ClipBuilder Entry(ClipBuilder c, bool body)
    {
        // Falls the full EntryHeight of 10 in 0.42 s, moving the root so that both skeletons come
        // down as one. The hips stay level until the landing, sink 0.18 in the next 0.1 s and are
        // up again at the end. Their extra zero key at the landing keeps the squash from starting
        // in mid-air.
        c.Move("root", 0f, new Vector2(0f, EntryHeight)).Move("root", EntryLanding, Vector2.Zero).Move("root", EntrySeconds, Vector2.Zero)
            .Move("hips", 0f, Vector2.Zero).Move("hips", EntryLanding, Vector2.Zero).Move("hips", EntryLanding + 0.1f, new Vector2(0f, -0.18f)).Move("hips", EntrySeconds, Vector2.Zero);
        if (body)
        {
            // The torso starts to bend only on landing, while the back arm is held out through the
            // whole fall. The sound is raised here and not for the legs, so one landing gives one
            // sound.
            c.Rotate("torso", EntryLanding, 0f).Rotate("torso", EntryLanding + 0.1f, -14f).Rotate("torso", EntrySeconds, 0f)
                .Rotate("arm_back", 0f, 60f).Rotate("arm_back", EntryLanding, 60f).Rotate("arm_back", EntrySeconds, 0f)
                .Event(EntryLanding, SoundEvent);
        }

        // The calls above already changed the builder; it is returned so that the legs can chain
        // their knee keys onto it.
        return c;
    }

    /// <summary>Falls backwards with a small bounce and stays down.</summary>
    private static ClipBuilder Die(ClipBuilder c) => c
        .Rotate("hips", 0f, 0f).Rotate("hips", 0.45f, 88f).Rotate("hips", 0.6f, 80f).Rotate("hips", 0.9f, 88f)
        .Move("hips", 0f, Vector2.Zero).Move("hips", 0.45f, new Vector2(-0.4f, -0.75f)).Move("hips", 0.6f, new Vector2(-0.45f, -0.65f)).Move("hips", 0.9f, new Vector2(-0.5f, -0.75f));
}
