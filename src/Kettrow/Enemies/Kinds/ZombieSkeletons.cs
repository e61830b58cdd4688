/*
 * Builds the melee zombies' bodies, the helmets and the ground crack as skeletons in code, and
 * holds the tables of clip lengths and event times behind the bodies' motions. BodyOf and ClipsOf
 * choose by monster type and pass types they don't list to RangedZombieSkeletons. A body is put
 * together in a set order: bones, shapes from the far side to the near one, skins, one clip per
 * table row, then Build. For each row the body's own code keys its special moves, Common keys
 * arrival, flinch and death by clip name, and Events adds the row's events. Builds share only the
 * static tables.
 */
using static Kettrow.Core.GameSupport.MonsterAnimationName;
using static Kettrow.Enemies.Kinds.ZombieRig;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// The melee kinds' skeletons, built in code and facing +x with their feet on the origin, with one clip table per
/// kind; the helmets with their break, and the ground crack of the appearance in each map's colours. Each kind
/// reads apart by silhouette: the hand zombie upright and shambling, the dog low and long on four legs, the
/// dogfish finned, the bat winged and off the ground, the brave bulky with a glowing charge.
/// </summary>
public static class ZombieSkeletons
{
    /// <summary>
    /// Fired by the brave's attack at 0.15 s, one second before that clip's strike event at 1.15 s.
    /// </summary>
    public const string ChargeEvent = "oncharge";
    /// <summary>
    /// Serves as a slot name as well as a bone name: the head shapes are put in a slot called by
    /// this constant, while Hand's skin shapes use the literal "head". The two must stay equal, or
    /// the tinted heads would land in a slot of their own.
    /// </summary>
    public const string HeadBone = "head";
    /// <summary>
    /// Hangs from the root in each melee body, not from the hips or body bone, so it stays on the
    /// ground while the zombie bobs, climbs out or falls.
    /// </summary>
    public const string ShadowBone = "shadow";
    /// <summary>
    /// Only a prefix: Ground appends a name from GroundSkins, so "map3" gives the sprite
    /// "zombie_crack_map3".
    /// </summary>
    public const string GroundSprite = "zombie_crack_";
    public const string HpFrameSprite = "zombie_hp_bg";
    public const string HpFillSprite = "zombie_hp_fill";
    public const string TargetSprite = "zombie_target";
    public const string BatHeadSprite = "zombie_bat_head";
    public const string BraveCoreSprite = "zombie_brave_core";

    /// <summary>
    /// Height of the crack's front lip above the zombie's feet: while a zombie climbs out, what lies below it is
    /// hidden, so the body comes up out of the hole instead of standing in a ring.
    /// </summary>
    public const float GroundLine = 0.15f;

    /// <summary>The hand zombies' four skins and the default one.</summary>
    public static readonly string[] HandSkins = [MonsterSkin.skin_z1, MonsterSkin.skin_z2, MonsterSkin.skin_z3, MonsterSkin.skin_z4, MonsterSkin.skin_default];

    /// <summary>
    /// Each entry is both a skin name and the end of a sprite name, so a new one also needs its own
    /// crack sprite. The first also supplies the crack that Ground adds without a skin.
    /// </summary>
    public static readonly string[] GroundSkins = ["map1", "map2", "map3", "map4", "map5"];

    /// <summary>
    /// Event times are in seconds, while the motions are keyed as fractions of the clip's length,
    /// so the two must be tuned together. The 0.9 s attack lunges from 0.36 s to 0.495 s (0.4 and
    /// 0.55 of its length) and its event follows at 0.5 s; a longer clip with the same event time
    /// would strike before the arms come down.
    /// </summary>
    public static readonly ZombieClip[] HandClips =
    [
        new(hand_appear, 1.1f, false),
        new(hand_idle, 1.4f, true),
        new(hand_walk, 1.2f, true),
        new(hand_run, 0.7f, true),
        new(hand_attack, 0.9f, false, 0.5f, MonsterHandle.SkeletonEventAttack),
        new(hand_attack1, 0.9f, false, 0.5f, MonsterHandle.SkeletonEventAttack),
        new(hand_hit, 0.35f, false),
        new(hand_hit_fire, 0.35f, false),
        new(hand_hit_thunder, 0.5f, false),
        new(hand_dead, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
        new(hand_dead_fire, 1.2f, false, 0.7f, MonsterHandle.SkeletonEventDie),
        new(hand_dead_thunder, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
    ];

    /// <summary>
    /// The attack event at 0.3 s falls inside the snap forward, which Quadruped keys from 0.24 s to
    /// 0.33 s of the 0.6 s clip.
    /// </summary>
    public static readonly ZombieClip[] DogClips =
    [
        new(dog_appear, 1.0f, false),
        new(dog_idle, 1.0f, true),
        new(dog_run, 0.45f, true),
        new(dog_attack, 0.6f, false, 0.3f, MonsterHandle.SkeletonEventAttack),
        new(dog_hit, 0.3f, false),
        new(dog_hit_fire, 0.3f, false),
        new(dog_hit_thunder, 0.45f, false),
        new(dog_dead, 0.9f, false, 0.5f, MonsterHandle.SkeletonEventDie),
        new(dog_dead_fire, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
        new(dog_dead_thunder, 0.9f, false, 0.5f, MonsterHandle.SkeletonEventDie),
    ];

    /// <summary>
    /// Goes through the same Quadruped code as the dog's table, so the longer 0.7 s attack
    /// stretches the snap to 0.28–0.385 s, and the event at 0.35 s still lies within it.
    /// </summary>
    public static readonly ZombieClip[] DogfishClips =
    [
        new(dogfish_appear, 0.6f, false),
        new(dogfish_idle, 1.0f, true),
        new(dogfish_run, 0.5f, true),
        new(dogfish_attack, 0.7f, false, 0.35f, MonsterHandle.SkeletonEventAttack),
        new(dogfish_hit, 0.3f, false),
        new(dogfish_hit_fire, 0.3f, false),
        new(dogfish_hit_thunder, 0.45f, false),
        new(dogfish_dead, 0.9f, false, 0.5f, MonsterHandle.SkeletonEventDie),
        new(dogfish_dead_fire, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
        new(dogfish_dead_thunder, 0.9f, false, 0.5f, MonsterHandle.SkeletonEventDie),
    ];

    /// <summary>
    /// Bat gives the attack no motion of its own: it beats and dips like the other clips, lowest at
    /// 0.35 s, shortly before the event at 0.4 s.
    /// </summary>
    public static readonly ZombieClip[] BatClips =
    [
        new(bat_appear, 0.6f, false),
        new(bat_idle, 0.5f, true),
        new(bat_run, 0.35f, true),
        new(bat_attack, 0.7f, false, 0.4f, MonsterHandle.SkeletonEventAttack),
        new(bat_hit, 0.3f, false),
        new(bat_hit_fire, 0.3f, false),
        new(bat_hit_thunder, 0.45f, false),
        new(bat_dead, 0.9f, false, 0.55f, MonsterHandle.SkeletonEventDie),
        new(bat_dead_fire, 1.0f, false, 0.6f, MonsterHandle.SkeletonEventDie),
        new(bat_dead_thunder, 0.9f, false, 0.55f, MonsterHandle.SkeletonEventDie),
    ];

    /// <summary>
    /// The attack is the one row here with two events, and HumanoidClips relies on that count to
    /// decide whether to light the charge. Dropping either event would also drop the glow and the
    /// crouch.
    /// </summary>
    public static readonly ZombieClip[] BraveClips =
    [
        new(brave_appear, 1.2f, false),
        new(brave_idle, 1.6f, true),
        new(brave_walk, 0.8f, true),
        new(brave_attack, 1.4f, false, [new ClipEvent(0.15f, ChargeEvent), new ClipEvent(1.15f, MonsterHandle.SkeletonEventAttack)]),
        new(brave_hit, 0.4f, false),
        new(brave_hit_thunder, 0.5f, false),
        new(brave_dead, 1.1f, false, 0.7f, MonsterHandle.SkeletonEventDie),
        new(brave_dead_fire, 1.2f, false, 0.7f, MonsterHandle.SkeletonEventDie),
        new(brave_dead_thunder, 1.1f, false, 0.7f, MonsterHandle.SkeletonEventDie),
    ];

    // Per hand skin: shirt, its shade, and the tone of the skin.
    private static readonly (string Skin, Color Shirt, Color Shade, Color Skin2)[] HandTints =
    [
        (MonsterSkin.skin_z1, Color.FromBytes(70, 110, 160), Color.FromBytes(50, 80, 120), Color.FromBytes(128, 160, 104)),
        (MonsterSkin.skin_z2, Color.FromBytes(170, 54, 48), Color.FromBytes(124, 38, 34), Color.FromBytes(150, 168, 112)),
        (MonsterSkin.skin_z3, Color.FromBytes(200, 170, 70), Color.FromBytes(150, 124, 48), Color.FromBytes(110, 150, 120)),
        (MonsterSkin.skin_z4, Color.FromBytes(120, 72, 150), Color.FromBytes(86, 50, 110), Color.FromBytes(160, 150, 130)),
    ];

    /// <summary>The clip table of a kind; the ranged kinds keep theirs with their skeletons.</summary>
    public static ZombieClip[] ClipsOf(MONSTER_TYPE type) => type switch
    {
        MONSTER_TYPE.HAND => HandClips,
        MONSTER_TYPE.DOG => DogClips,
        MONSTER_TYPE.DOGFISH => DogfishClips,
        MONSTER_TYPE.BAT => BatClips,
        MONSTER_TYPE.BRAVE => BraveClips,
        _ => RangedZombieSkeletons.ClipsOf(type),
    };

    /// <summary>
    /// The melee arms build a new skeleton on each call, so a caller that needs it often should
    /// hold on to the result. Those arms never give null; only the ranged fallback can.
    /// </summary>
    public static SkeletonData? BodyOf(MONSTER_TYPE type) => type switch
    {
        MONSTER_TYPE.HAND => Hand(),
        MONSTER_TYPE.DOG => Dog(),
        MONSTER_TYPE.DOGFISH => Dogfish(),
        MONSTER_TYPE.BAT => Bat(),
        MONSTER_TYPE.BRAVE => Brave(),
        _ => RangedZombieSkeletons.BodyOf(type),
    };

    /// <summary>The shambling hand zombie: arms reaching forward, head hung, a shirt in its skin's colour.</summary>
    public static SkeletonData Hand()
    {
        // Size 1 selects the slim build in Humanoid. The colours given here are what shows
        // wherever a skin brings no shape of its own.
        var b = Humanoid("zombie_hand", 1f, Rag, RagShade, EyeRed);
        foreach (var (skin, shirt, shade, tone) in HandTints)
        {
            // These three shapes go into slots Humanoid has already filled, with the same sizes
            // and offsets it uses at size 1, so a skin changes colour and not outline. If the
            // torso or head measures change there or in FrontLegAndHead, they must change here
            // too. The rip, belt and limbs keep their common colours under each skin.
            b.Shape("torso", "torso", ShapeKind.Box, new Vector2(0.62f, 0.46f), new Vector2(0.3f, 0f), shirt, skin: skin)
                .Shape("torso_shade", "torso", ShapeKind.Box, new Vector2(0.5f, 0.1f), new Vector2(0.26f, -0.16f), shade, skin: skin)
                .Shape("head", HeadBone, ShapeKind.Circle, new Vector2(0.42f, 0.42f), new Vector2(0.17f, 0f), tone, skin: skin);
        }

        // Declared without shapes of its own, so the default look rests on the untinted ones from
        // Humanoid.
        b.Skin(MonsterSkin.skin_default);
        HumanoidClips(b, HandClips, 1f);
        return b.Build();
    }

    /// <summary>The brave: a head taller and much wider, broad shoulders over a round belly with a wound that glows as it charges.</summary>
    public static SkeletonData Brave()
    {
        // A size above 1 does more than scale: it switches Humanoid to the heavy build with limbs
        // 1.45 times as thick. The same 1.35 must go to HumanoidClips below, or the climb and the
        // fall would not fit the taller hips.
        var b = Humanoid("zombie_brave", 1.35f, Color.FromBytes(96, 70, 60), Color.FromBytes(70, 50, 44), EyeYellow);
        // The charge is a wound in the belly: embers in its cracks at rest, white-hot veins as it charges.
        var core = new Vector2(0.36f, -0.1f);
        // The slot "charge" holds two attachments, a dim and a larger bright one, and
        // HumanoidClips switches to the bright one by the name "charge_glow". The core has a slot
        // of its own, emptied in the set-up pose, so it shows only once the attack clip attaches
        // it. Renaming a slot or attachment here means renaming it there.
        b.Sprite("charge", "torso", BraveCoreSprite, new Vector2(0.5f, 0.5f), core, Color.FromBytes(190, 84, 40), attachment: "charge_dim")
            .Sprite("charge", "torso", BraveCoreSprite, new Vector2(0.7f, 0.7f), core, Color.FromBytes(255, 196, 70), attachment: "charge_glow")
            .Sprite("charge_core", "torso", BraveCoreSprite, new Vector2(0.36f, 0.36f), core, Color.FromBytes(255, 250, 220), rotation: 40f, attachment: "charge_core")
            .SlotSetup("charge_core", null);
        b.Skin(MonsterSkin.skin_default);
        HumanoidClips(b, BraveClips, 1.35f);
        return b.Build();
    }

    /// <summary>The dog: low and long on four legs, head forward, tail up.</summary>
    public static SkeletonData Dog() => Quadruped("zombie_dog", DogClips, Color.FromBytes(120, 92, 70), Color.FromBytes(86, 64, 50), fish: false);

    /// <summary>The dogfish: a fat finned body on stubby legs, a tail fin behind.</summary>
    public static SkeletonData Dogfish() => Quadruped("zombie_dogfish", DogfishClips, Color.FromBytes(74, 128, 140), Color.FromBytes(50, 92, 104), fish: true);

    /// <summary>The bat: a small body between two wide wings, well off the ground.</summary>
    public static SkeletonData Bat()
    {
        // The body bone is turned 90 degrees, so along it +x points up: the head at x 0.42 sits
        // above the body and the foot, turned by 180, hangs below. The wings open 40 degrees to
        // either side of that axis. Sprites are added from back to front, with the body between
        // the wings.
        var fur = Color.FromBytes(84, 60, 90);
        var b = new SkeletonDataBuilder("zombie_bat")
            .Bone("root")
            .Bone(ShadowBone, "root")
            .Bone("body", "root", y: 1.5f, rotation: 90f, length: 0.4f)
            .Bone(HeadBone, "body", x: 0.42f, rotation: -20f, length: 0.25f)
            .Bone("wing_back", "body", x: 0.3f, rotation: 40f, length: 0.8f)
            .Bone("wing_front", "body", x: 0.3f, rotation: -40f, length: 0.8f)
            .Bone("foot", "body", x: -0.05f, rotation: 180f, length: 0.2f)
            .Sprite("wing_back", "wing_back", "zombie_bat_wing", new Vector2(1.2f, 0.85f), new Vector2(0.55f, 0f), Color.FromBytes(170, 150, 170))
            .Shape("foot", "foot", ShapeKind.Capsule, new Vector2(0.24f, 0.08f), new Vector2(0.12f, 0f), fur)
            .Shape("body", "body", ShapeKind.Capsule, new Vector2(0.62f, 0.44f), new Vector2(0.2f, 0f), fur)
            .Sprite("wing_front", "wing_front", "zombie_bat_wing", new Vector2(1.2f, 0.85f), new Vector2(0.55f, 0f))
            // The head over both wings, so its ears and face always show.
            .Sprite(HeadBone, HeadBone, BatHeadSprite, new Vector2(0.66f, 0.66f), new Vector2(0.22f, 0f));
        b.Skin(MonsterSkin.skin_default);
        foreach (var clip in BatClips)
        {
            b.Clip(clip.Name, clip.Seconds, c =>
            {
                float s = clip.Seconds;
                // The run beats wider as well as faster, since its clip is shorter: 45 degrees
                // over 0.35 s against 30 over the idle's 0.5 s.
                float beat = clip.Name == bat_run ? 45f : 30f;
                // A dying bat gets one beat over the clip, the others two, so its wings slow down
                // as it drops.
                int flaps = clip.Name.StartsWith("die", StringComparison.Ordinal) ? 1 : 2;
                // Keys alternate between the two ends of the beat, and their count is odd, so the
                // last equals the first and a looping clip has no jump. With two flaps they fall
                // at 0, s/4, s/2, 3s/4 and s, with angles +, -, +, -, +.
                for (int i = 0; i <= flaps * 2; i++)
                {
                    float t = s * i / (flaps * 2);
                    float a = i % 2 == 0 ? beat : -beat;
                    // The back wing turns the opposite way by 80 percent, which makes the pair
                    // open and close together: in the run the front goes to 45 while the back goes
                    // to -36.
                    c.Rotate("wing_front", t, a).Rotate("wing_back", t, -a * 0.8f);
                }

                // The body dips once per clip, returning to zero at the end so that idle and run
                // loop evenly.
                c.Move("body", 0f, Vector2.Zero).Move("body", s / 2f, new Vector2(0f, -0.08f)).Move("body", s, Vector2.Zero);
                Common(c, clip, "body", 1f, airborne: true);
                Events(c, clip);
            });
        }

        return b.Build();
    }

    /// <summary>The helmet over the head, a brown leather cap or a blue steel one, its dome kept under the HP bar.</summary>
    public static SkeletonData Hat(MONSTER_HAT hat)
    {
        // Anything other than BLUE gets the brown helmet, here and in HatBreak.
        bool blue = hat == MONSTER_HAT.BLUE;
        var b = new SkeletonDataBuilder(blue ? "zombie_hat_blue" : "zombie_hat_brown")
            .Bone("root")
            .Sprite("hat", "root", blue ? "zombie_hat_blue" : "zombie_hat_brown", new Vector2(0.3f, 0.56f), new Vector2(0.3f, 0.02f));
        // The helmet has one look, but it answers to the same skin names as the hand zombie.
        foreach (var skin in HandSkins)
        {
            b.Skin(skin);
        }

        // A clip without keys leaves the helmet in its set-up pose, so there is something to play
        // when nothing moves.
        b.Clip("idle", 1f, _ => { });
        return b.Build();
    }

    /// <summary>The helmet splitting in two halves that fly apart and fall.</summary>
    public static SkeletonData HatBreak(MONSTER_HAT hat)
    {
        bool blue = hat == MONSTER_HAT.BLUE;
        string half = blue ? "zombie_hat_blue_half" : "zombie_hat_brown_half";
        // Both halves use one image: the back bone's scaleY of -1 mirrors it, and the y offsets of
        // -0.12 and 0.12 set the two on either side of the middle. Both slots start empty, so no
        // broken helmet shows before the break clip runs.
        var b = new SkeletonDataBuilder(blue ? "zombie_hat_blue_break" : "zombie_hat_brown_break")
            .Bone("root")
            .Bone("front", "root", x: 0.34f, y: -0.12f)
            .Bone("back", "root", x: 0.34f, y: 0.12f, scaleY: -1f)
            .Sprite("front", "front", half, new Vector2(0.32f, 0.3f))
            .Sprite("back", "back", half, new Vector2(0.32f, 0.3f))
            .SlotSetup("front", null)
            .SlotSetup("back", null);
        // The halves are attached at 0 and taken off at 0.7 s, the clip's end, so none is left
        // hanging in the air. They part along y while x goes from 0 to 0.3 and then to -1.4, which
        // is the short hop and the drop. Attach uses the image's name because these sprites were
        // given no attachment name.
        b.Clip(MonsterHandle.HatBreakClip, 0.7f, c => c
            .Attach("front", 0f, half).Attach("back", 0f, half)
            .Move("front", 0f, Vector2.Zero).Move("front", 0.25f, new Vector2(0.3f, -0.5f)).Move("front", 0.7f, new Vector2(-1.4f, -0.9f))
            .Move("back", 0f, Vector2.Zero).Move("back", 0.25f, new Vector2(0.3f, 0.5f)).Move("back", 0.7f, new Vector2(-1.4f, 0.8f))
            .Rotate("front", 0f, 0f).Rotate("front", 0.7f, -160f).Rotate("back", 0f, 0f).Rotate("back", 0.7f, 200f)
            .Attach("front", 0.7f, null).Attach("back", 0.7f, null));
        // Has no keys, so the slots stay empty as set up and nothing is drawn.
        b.Clip("idle", 1f, _ => { });
        return b.Build();
    }

    /// <summary>The crack the zombie climbs out of, in the colours of each map; chips fly up as it opens.</summary>
    public static SkeletonData Ground()
    {
        // The crack is first added without a skin, using the first map's image, so it has a
        // picture even when no map skin is chosen.
        var b = new SkeletonDataBuilder("zombie_ground")
            .Bone("root")
            .Bone("chip1", "root", x: -0.3f)
            .Bone("chip2", "root", x: 0.35f)
            .Bone("chip3", "root", x: 0.05f)
            .Sprite("crack", "root", GroundSprite + GroundSkins[0], new Vector2(1.6f, 0.5f), attachment: "crack");
        // Slot and attachment name are the same for each map, so choosing a skin swaps the image
        // while the size and the clips stay as they are.
        foreach (var skin in GroundSkins)
        {
            b.Sprite("crack", "root", GroundSprite + skin, new Vector2(1.6f, 0.5f), skin: skin, attachment: "crack");
        }

        var chip = Color.FromBytes(90, 80, 74);
        b.Shape("chip1", "chip1", ShapeKind.Box, new Vector2(0.12f, 0.1f), color: chip)
            .Shape("chip2", "chip2", ShapeKind.Box, new Vector2(0.1f, 0.12f), color: chip)
            .Shape("chip3", "chip3", ShapeKind.Box, new Vector2(0.08f, 0.08f), color: chip);
        // Each chip is taken off at the moment its path returns to y 0: 0.8, 0.75 and 0.9 s. A
        // change to a landing time must be made in its Attach key too, or the chip would vanish in
        // flight or lie on the ground. The crack itself has no keys and stays throughout.
        b.Clip(MonsterHandle.GroundClip, 1.1f, c => c
            .Move("chip1", 0f, Vector2.Zero).Move("chip1", 0.35f, new Vector2(-0.3f, 0.7f)).Move("chip1", 0.8f, new Vector2(-0.55f, 0f))
            .Move("chip2", 0f, Vector2.Zero).Move("chip2", 0.3f, new Vector2(0.25f, 0.8f)).Move("chip2", 0.75f, new Vector2(0.5f, 0f))
            .Move("chip3", 0f, Vector2.Zero).Move("chip3", 0.4f, new Vector2(0.05f, 1.0f)).Move("chip3", 0.9f, new Vector2(0.1f, 0f))
            .Rotate("chip1", 0f, 0f).Rotate("chip1", 0.8f, 300f).Rotate("chip2", 0f, 0f).Rotate("chip2", 0.75f, -280f)
            .Attach("chip1", 0.8f, null).Attach("chip2", 0.75f, null).Attach("chip3", 0.9f, null));
        // Hides the chips from the first moment, since the set-up pose would show them lying on
        // the crack; only the open crack remains.
        b.Clip("idle", 1f, c => c.Attach("chip1", 0f, null).Attach("chip2", 0f, null).Attach("chip3", 0f, null));
        return b.Build();
    }

    /// <summary>
    /// Returns an unfinished builder, so the caller can still add skins, extra slots and clips
    /// before it calls Build. Size is the height factor for the bones and most shapes, and it also
    /// chooses the build.
    /// </summary>
    private static SkeletonDataBuilder Humanoid(string name, float size, Color shirt, Color shade, Color eye)
    {
        float k = size;
        // Thickness has just two values, so 1.01 would already give the full heavy build; it does
        // not grow with the size.
        float w = size > 1f ? 1.45f : 1f;
        // Upright has already added the back arm and back leg, so what follows is drawn over them:
        // first the torso, then the front leg and head, the front arm last. Moving a call changes
        // what covers what.
        var b = Upright(name, k, lean: 0f, arm: 0.34f, forearm: 0.3f, armed: false, w);
        if (w > 1f)
        {
            // A brute's build: a bare round belly under a torn vest across broad shoulders, a scar over the gut.
            b.Shape("belly", "torso", ShapeKind.Circle, new Vector2(0.66f, 0.66f) * k, new Vector2(0.28f * k, -0.05f * k), FleshShade)
                .Shape("belly_light", "torso", ShapeKind.Capsule, new Vector2(0.22f, 0.08f) * k, new Vector2(0.4f * k, -0.16f * k), Flesh, rotation: 60f)
                .Shape("torso", "torso", ShapeKind.Capsule, new Vector2(0.72f * k, 0.3f * k), new Vector2(0.62f * k, 0.02f * k), shirt, rotation: 90f)
                .Shape("torso_shade", "torso", ShapeKind.Box, new Vector2(0.44f * k, 0.12f * k), new Vector2(0.34f * k, 0.24f * k), shade, rotation: 8f)
                .Shape("torso_rip", "torso", ShapeKind.Box, new Vector2(0.3f * k, 0.035f * k), new Vector2(0.2f * k, -0.02f * k), Mouth, rotation: 70f)
                .Shape("belt", "hips", ShapeKind.Box, new Vector2(0.4f * k * w, 0.1f * k), new Vector2(0f, 0.03f), RagShade);
        }
        else
        {
            b.Shape("torso", "torso", ShapeKind.Box, new Vector2(0.62f * k, 0.46f * k * w), new Vector2(0.3f * k, 0f), shirt)
                .Shape("torso_shade", "torso", ShapeKind.Box, new Vector2(0.5f * k, 0.1f * k), new Vector2(0.26f * k, -0.16f * k * w), shade)
                .Shape("torso_rip", "torso", ShapeKind.Box, new Vector2(0.14f * k, 0.12f * k), new Vector2(0.42f * k, 0.06f * k), Flesh, rotation: 30f)
                .Shape("belt", "hips", ShapeKind.Box, new Vector2(0.46f * k * w, 0.1f * k), new Vector2(0f, 0.03f), RagShade);
        }

        FrontLegAndHead(b, k, w, head: 1f, eye);
        Limb(b, "arm_front", 0.36f * k, 0.16f * k * w, Flesh);
        Limb(b, "forearm_front", 0.32f * k, 0.14f * k * w, Flesh);
        b.Shape("hand_front", "forearm_front", ShapeKind.Circle, new Vector2(0.15f, 0.15f) * k * w, new Vector2(0.3f * k, 0f), Flesh);
        return b;
    }

    /// <summary>
    /// Expects a builder from Humanoid, with k the size it was built at. The branches compare with
    /// the hand clips' names, so a brave's clip takes one only where its name has the same value; a
    /// name that matches none here may still get its motion from Common.
    /// </summary>
    private static void HumanoidClips(SkeletonDataBuilder b, ZombieClip[] clips, float k)
    {
        foreach (var clip in clips)
        {
            b.Clip(clip.Name, clip.Seconds, c =>
            {
                float s = clip.Seconds;
                string n = clip.Name;
                if (n is hand_walk or hand_run)
                {
                    // The run swings the legs 32 degrees to the walk's 20. Below, it also keeps
                    // the torso bent forward, between -12 and -14, where the walk rocks between -4
                    // and 2.
                    float swing = n == hand_run ? 32f : 20f;
                    Stride(c, s, swing, 0.05f);
                    // The arms swing against each other, and each bone ends on the angle it began
                    // with, so the loop closes without a jerk.
                    c.Rotate("torso", 0f, n == hand_run ? -12f : -4f).Rotate("torso", s / 2f, n == hand_run ? -14f : 2f).Rotate("torso", s, n == hand_run ? -12f : -4f)
                        .Rotate("arm_front", 0f, 6f).Rotate("arm_front", s / 2f, -6f).Rotate("arm_front", s, 6f)
                        .Rotate("arm_back", 0f, -6f).Rotate("arm_back", s / 2f, 6f).Rotate("arm_back", s, -6f)
                        .Rotate(HeadBone, 0f, -6f).Rotate(HeadBone, s / 2f, 8f).Rotate(HeadBone, s, -6f);
                }
                else if (n == hand_idle)
                {
                    c.Move("hips", 0f, Vector2.Zero).Move("hips", s / 2f, new Vector2(0f, -0.03f * k)).Move("hips", s, Vector2.Zero)
                        .Rotate(HeadBone, 0f, 0f).Rotate(HeadBone, s / 2f, 10f).Rotate(HeadBone, s, 0f)
                        .Rotate("jaw", 0f, 0f).Rotate("jaw", s / 2f, -15f).Rotate("jaw", s, 0f)
                        .Rotate("arm_front", 0f, 0f).Rotate("arm_front", s / 2f, 8f).Rotate("arm_front", s, 0f);
                }
                else if (n is hand_attack or hand_attack1)
                {
                    // Separates the two attacks: the first lifts the arms 70 degrees for an
                    // overhead blow, the second lowers them by 30 and strikes from below that. The
                    // back arm follows at 80 percent, 56 or -24, and reaches its strike slightly
                    // later, at 0.6 of the clip instead of 0.55.
                    float lift = n == hand_attack ? 70f : -30f;
                    // Lean back, then lunge down through the strike.
                    c.Rotate("torso", 0f, 0f).Rotate("torso", s * 0.4f, 14f).Rotate("torso", s * 0.55f, -22f).Rotate("torso", s, 0f)
                        .Rotate("arm_front", 0f, 0f).Rotate("arm_front", s * 0.4f, lift).Rotate("arm_front", s * 0.55f, -40f).Rotate("arm_front", s, 0f)
                        .Rotate("arm_back", 0f, 0f).Rotate("arm_back", s * 0.4f, lift * 0.8f).Rotate("arm_back", s * 0.6f, -30f).Rotate("arm_back", s, 0f)
                        .Rotate("jaw", 0f, 0f).Rotate("jaw", s * 0.5f, -30f).Rotate("jaw", s, 0f);
                    // Two events mark the brave's attack, and only its skeleton has the charge
                    // slots; a second event on a hand attack would make this key slots that body
                    // lacks.
                    if (b != null && clip.Events.Length > 1)
                    {
                        // The glow stays on while the core blinks: in the 1.4 s clip it is off
                        // from 0.42 to 0.63 s and from 0.84 to 0.98 s, then lit through the strike
                        // at 1.15 s. The hips sink until 1.12 s, just before that strike.
                        c.Attach("charge", 0f, "charge_glow").Attach("charge_core", 0f, "charge_core")
                            .Attach("charge_core", s * 0.3f, null).Attach("charge_core", s * 0.45f, "charge_core")
                            .Attach("charge_core", s * 0.6f, null).Attach("charge_core", s * 0.7f, "charge_core")
                            .Move("hips", 0f, Vector2.Zero).Move("hips", s * 0.8f, new Vector2(0f, -0.1f)).Move("hips", s, new Vector2(0f, 0.05f));
                    }
                }

                Common(c, clip, "hips", k, airborne: false);
                Events(c, clip);
            });
        }
    }

    /// <summary>The motions every kind shares by clip name: climbing out, flinching, shaking under thunder and falling.</summary>
    private static void Common(ClipBuilder c, ZombieClip clip, string body, float k, bool airborne, bool fromCrack = true)
    {
        float s = clip.Seconds;
        string n = clip.Name;
        // Only one branch can run, chosen by the exact name "income" or by how the name starts;
        // other names leave the clip as the caller keyed it. Renaming a clip can therefore
        // silently take its motion away.
        if (n == "income")
        {
            // Out of the ground (a flyer swoops in from above), a squash on arrival, then upright.
            Arrive(c, s, body, airborne ? new Vector2(-1.2f, 1.2f) : new Vector2(0f, -1.6f * k));
            // Without the cut at GroundLine the body would be seen below the crack while it rises.
            // The dogfish passes fromCrack as false: it rises from the same relative depth but is
            // not cut.
            if (!airborne && fromCrack)
            {
                c.HideBelow(GroundLine);
            }
        }
        else if (n.StartsWith("hit", StringComparison.Ordinal))
        {
            // Only the ending "thunder" changes the flinch; a hit by fire gets the plain one.
            Flinch(c, s, body, thunder: n.EndsWith("thunder", StringComparison.Ordinal));
        }
        else if (n.StartsWith("die", StringComparison.Ordinal))
        {
            // The drop is measured from the bone's height and must leave the body just above the
            // ground: the bat ends at 1.5 - 1.35 = 0.15, a hand zombie's hips at 0.95 - 0.75 =
            // 0.2, the dog's body at 0.7 - 0.4 = 0.3. The bone name doubles as the test for an
            // upright body, and k matters only for that one.
            float drop = airborne ? -1.35f : body == "hips" ? -0.75f * k : -0.4f;
            Fall(c, s, body, drop, fire: n.EndsWith("fire", StringComparison.Ordinal));
            if (airborne)
            {
                // The bat tumbles as it falls, turned 120 degrees when it first lands at 0.55 of
                // the clip and nearly upside down at the end.
                c.Rotate(body, 0f, 0f).Rotate(body, s * 0.55f, 120f).Rotate(body, s, 170f);
            }
            else if (body == "hips")
            {
                // The torso tips backward, the way Fall pushes the hips, so the zombie ends up
                // lying on its back.
                c.Rotate("torso", 0f, 0f).Rotate("torso", s * 0.55f, 80f).Rotate("torso", s, 85f);
            }
            else
            {
                // Four legs give way under the body.
                foreach (var legBone in new[] { "leg_ff", "leg_fb", "leg_bf", "leg_bb" })
                {
                    // Legs whose name ends in b turn forward and the others backward, so each pair
                    // splays apart as the body sinks. The paws hang from the leg bones and follow
                    // without keys.
                    c.Rotate(legBone, 0f, 0f).Rotate(legBone, s * 0.55f, legBone.EndsWith('b') ? 70f : -70f).Rotate(legBone, s, legBone.EndsWith('b') ? 75f : -75f);
                }

                c.Rotate(HeadBone, 0f, 0f).Rotate(HeadBone, s * 0.6f, -25f).Rotate(HeadBone, s, -20f);
            }
        }
    }

    /// <summary>
    /// Builds both four-legged kinds; fish changes the body height, thickness, tail, fin and some
    /// colours, while the leg bones and the clip code stay common. Unlike Humanoid it finishes the
    /// job and returns a built skeleton.
    /// </summary>
    private static SkeletonData Quadruped(string name, ZombieClip[] clips, Color coat, Color shade, bool fish)
    {
        // The body starts at x -0.5 and is 1.0 long, which centres it over the root. A leg of 0.34
        // and a paw of 0.3 reach roughly 0.6 down, so the body height of 0.7 or 0.62 and these
        // lengths must change together to keep the feet on the ground.
        var b = new SkeletonDataBuilder(name)
            .Bone("root")
            .Bone(ShadowBone, "root")
            .Bone("body", "root", x: -0.5f, y: fish ? 0.62f : 0.7f, length: 1.0f)
            .Bone(HeadBone, "body", x: 1.0f, y: 0.1f, rotation: -10f, length: 0.42f)
            .Bone("jaw", HeadBone, x: 0.08f, y: -0.1f, length: 0.34f)
            .Bone("tail", "body", x: 0f, y: 0.05f, rotation: fish ? 180f : 150f, length: 0.4f)
            .Bone("leg_fb", "body", x: 0.85f, rotation: -100f, length: 0.34f)
            .Bone("leg_bb", "body", x: 0.12f, rotation: -100f, length: 0.34f)
            .Bone("leg_ff", "body", x: 0.8f, rotation: -80f, length: 0.34f)
            .Bone("leg_bf", "body", x: 0.18f, rotation: -80f, length: 0.34f)
            .Bone("paw_fb", "leg_fb", x: 0.34f, rotation: 10f, length: 0.3f)
            .Bone("paw_bb", "leg_bb", x: 0.34f, rotation: 20f, length: 0.3f)
            .Bone("paw_ff", "leg_ff", x: 0.34f, rotation: 10f, length: 0.3f)
            .Bone("paw_bf", "leg_bf", x: 0.34f, rotation: 20f, length: 0.3f);
        float leg = fish ? 0.16f : 0.13f;
        if (fish)
        {
            b.Sprite("tail", "tail", "zombie_dogfish_tail", new Vector2(0.55f, 0.6f), new Vector2(0.35f, 0f));
        }
        else
        {
            Limb(b, "tail", 0.42f, 0.09f, shade);
        }

        // The far legs come before the body so that it covers their tops. The paw's bone is found
        // by swapping "leg" for "paw" in the name, leg_fb to paw_fb, so each leg bone needs a paw
        // named to match.
        foreach (var back in new[] { "leg_fb", "leg_bb" })
        {
            Limb(b, back, 0.36f, leg, shade);
            Limb(b, back.Replace("leg", "paw", StringComparison.Ordinal), 0.32f, leg * 0.85f, shade);
        }

        // Added after the far legs and before the body, whose capsule then hides the fin's base.
        if (fish)
        {
            b.Sprite("fin", "body", "zombie_dogfish_fin", new Vector2(0.6f, 0.55f), new Vector2(0.5f, 0.42f));
        }

        b.Shape("body", "body", ShapeKind.Capsule, new Vector2(1.2f, fish ? 0.62f : 0.44f), new Vector2(0.5f, 0f), coat)
            .Shape("belly", "body", ShapeKind.Capsule, new Vector2(0.8f, 0.12f), new Vector2(0.5f, fish ? -0.2f : -0.14f), fish ? Color.FromBytes(180, 200, 190) : shade)
            .Shape("ribs", "body", ShapeKind.Box, new Vector2(0.3f, 0.14f), new Vector2(0.55f, 0.02f), fish ? Color.FromBytes(60, 104, 116) : Color.FromBytes(200, 190, 170), rotation: 8f);
        // The near pair goes over the body in the coat's colour, while the far pair used the
        // darker shade, which keeps the four legs apart.
        foreach (var front in new[] { "leg_ff", "leg_bf" })
        {
            Limb(b, front, 0.36f, leg, coat);
            Limb(b, front.Replace("leg", "paw", StringComparison.Ordinal), 0.32f, leg * 0.85f, coat);
        }

        b.Shape("jaw", "jaw", ShapeKind.Capsule, new Vector2(0.38f, 0.12f), new Vector2(0.17f, 0f), shade)
            .Shape("teeth", "jaw", ShapeKind.Box, new Vector2(0.3f, 0.04f), new Vector2(0.17f, 0.06f), Tooth)
            .Shape(HeadBone, HeadBone, ShapeKind.Capsule, new Vector2(fish ? 0.52f : 0.46f, fish ? 0.34f : 0.26f), new Vector2(0.2f, 0.04f), coat)
            .Shape("ear", HeadBone, ShapeKind.Capsule, new Vector2(0.2f, 0.08f), new Vector2(0.02f, 0.18f), shade, rotation: 110f)
            .Shape("eye_glow", HeadBone, ShapeKind.Circle, new Vector2(0.13f, 0.13f), new Vector2(0.24f, 0.1f), EyeRed.WithAlpha(0.45f))
            .Shape("eye", HeadBone, ShapeKind.Circle, new Vector2(0.07f, 0.07f), new Vector2(0.24f, 0.1f), EyeRed);
        b.Skin(MonsterSkin.skin_default);
        foreach (var clip in clips)
        {
            b.Clip(clip.Name, clip.Seconds, c =>
            {
                float s = clip.Seconds;
                // This and the names below are plain strings, so a table's run, idle and attack
                // clips must have exactly these values to move the legs, tail or jaw.
                if (clip.Name == "run")
                {
                    // Legs move in diagonal pairs: leg_ff and leg_bb start forward while leg_fb
                    // and leg_bf start back, and they swap at half time. The body rises twice per
                    // cycle, once for each pair; in the dog's 0.45 s run that is at about 0.11 and
                    // 0.34 s.
                    c.Rotate("leg_ff", 0f, 35f).Rotate("leg_ff", s / 2f, -35f).Rotate("leg_ff", s, 35f)
                        .Rotate("leg_fb", 0f, -35f).Rotate("leg_fb", s / 2f, 35f).Rotate("leg_fb", s, -35f)
                        .Rotate("leg_bf", 0f, -30f).Rotate("leg_bf", s / 2f, 30f).Rotate("leg_bf", s, -30f)
                        .Rotate("leg_bb", 0f, 30f).Rotate("leg_bb", s / 2f, -30f).Rotate("leg_bb", s, 30f)
                        .Move("body", 0f, Vector2.Zero).Move("body", s / 4f, new Vector2(0f, 0.08f)).Move("body", s / 2f, Vector2.Zero)
                        .Move("body", s * 0.75f, new Vector2(0f, 0.08f)).Move("body", s, Vector2.Zero)
                        .Rotate("tail", 0f, 15f).Rotate("tail", s / 2f, -15f).Rotate("tail", s, 15f);
                }
                else if (clip.Name == "idle")
                {
                    c.Move("body", 0f, Vector2.Zero).Move("body", s / 2f, new Vector2(0f, -0.02f)).Move("body", s, Vector2.Zero)
                        .Rotate("jaw", 0f, 0f).Rotate("jaw", s / 2f, -12f).Rotate("jaw", s, 0f)
                        .Rotate("tail", 0f, 10f).Rotate("tail", s / 2f, -10f).Rotate("tail", s, 10f);
                }
                else if (clip.Name is "atk" or "attack")
                {
                    // Crouch back, then snap forward with the jaws open.
                    c.Move("body", 0f, Vector2.Zero).Move("body", s * 0.4f, new Vector2(-0.2f, -0.08f)).Move("body", s * 0.55f, new Vector2(0.35f, 0.05f)).Move("body", s, Vector2.Zero)
                        .Rotate("jaw", 0f, 0f).Rotate("jaw", s * 0.4f, -40f).Rotate("jaw", s * 0.55f, 0f).Rotate("jaw", s, 0f)
                        .Rotate(HeadBone, 0f, 0f).Rotate(HeadBone, s * 0.4f, 15f).Rotate(HeadBone, s * 0.55f, -10f).Rotate(HeadBone, s, 0f);
                }

                // The 0.9 affects only the arrival, which starts 1.6 * 0.9 = 1.44 below; the fall
                // of a four-legged body has a fixed depth.
                Common(c, clip, "body", 0.9f, airborne: false, fromCrack: !fish);
                Events(c, clip);
            });
        }

        return b.Build();
    }
}
