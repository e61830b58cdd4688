/*
 * Drives a menu hero made of three skeletons by queuing named clips on track 0 of the body.
 * OnPlayAnimation and OnUseNewArm queue the clips; when one starts, OnBodyStart shows the weapon,
 * updates isPreviewAttack and moves the legs to match. Events inside the clips reach OnBodyEvent,
 * which picks the shot sound from playerArm. Awake attaches these handlers, so skeletonBody has to
 * be assigned, with the effect as its first child, before Awake runs. The effect runs apart from
 * this: PlayEffect shows it and OnEffectComplete hides it again.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>
/// The hero of the menus: the body skeleton on its legs, with the upgrade effect as the body's first child.
/// Plays an arm's attack, the switch from one arm to another and the upgrade effect; each arm's shot sound
/// follows the attack clips' "onatk".
/// </summary>
public sealed class PlayerUIAnimation : Component
{
    public const string EffectClip = UpgradeEffectSkeleton.Clip;

    /// <summary>Canvas pixels per hero unit: the two-unit hero stands about 340 px tall.</summary>
    public const float Scale = 165f;

    // Switch clips by arm (put away, take out, stand ready); arms outside BOW..NUCLEAR_GUN use the plain ones.
    private static readonly (string Drop, string Use, string Idle)[] Switch =
    [
        ("drop", "use", "idle"),
        ("drop_bow", "use_bow", "idle_bow"),
        ("drop1", "use1", "idle1"),
        ("drop_2pistol", "use_2pistol", "idle_2pistol"),
        ("drop_ak47", "use_ak47", "idle_ak47"),
        ("drop_shotgun", "use_shortgun", "idle_shotgun"),
        ("drop_gatling", "use_gatling", "idle_gatling"),
        ("drop_awp", "use_awp", "idle_awp"),
        ("drop_bazoka", "use_bazoka", "idle_bazoka"),
        ("drop_firegun", "use_firegun", "idle_firegun"),
        ("drop_thundergun", "use_thundergun", "idle_thundergun"),
        ("drop_laser", "use_laser", "idle_laser"),
    ];

    /// <summary>
    /// Indexed by the arm's numeric value, as Switch is, so entries must stay in PLAYER_ARMS order.
    /// Both tables cover values 0 to 11; a value beyond that gets the plain clips and no sound.
    /// </summary>
    private static readonly string[] ShotSounds =
    [
        SoundName.Katana, SoundName.Bow, SoundName.Pistol, SoundName.Pistol, SoundName.AK47, SoundName.ShotGun,
        SoundName.GatlingGun, SoundName.Awp, SoundName.Bazooka, SoundName.FireGun, SoundName.ThunderGun, SoundName.NuclearGun,
    ];

    public SkeletonGraphic? skeletonBody;
    public SkeletonGraphic? skeletonItem;
    public SkeletonGraphic? skeletonLegs;
    /// <summary>
    /// True from the start of an atk, aim or hit clip until an idle clip starts; drop and use clips
    /// leave it as it was.
    /// </summary>
    public bool isPreviewAttack;
    /// <summary>
    /// Arm of the last accepted attack request. OnUseNewArm does not change it, so it can differ
    /// from the arm just taken out.
    /// </summary>
    public PLAYER_ARMS playerArm = PLAYER_ARMS.SWORD;

    /// <summary>
    /// Set once Awake has attached the body handlers; stays false when Awake found no body, and
    /// OnDestroy then detaches nothing.
    /// </summary>
    private bool _listening;

    /// <summary>Places the hero with his feet on the bottom centre of <paramref name="parent"/>, raised by <paramref name="feet"/>.</summary>
    public static PlayerUIAnimation Build(SceneBuild b, Transform parent, Vector2 feet = default)
    {
        var root = b.Box("PlayerUIAnimation", parent, new Vector2(0.5f, 0f), feet, Vector2.Zero);
        var preview = root.GameObject.AddComponent<PlayerUIAnimation>();
        preview.skeletonLegs = Figure("Legs", root.Transform, HeroSkeletons.Legs(), Scale);
        preview.skeletonBody = Figure("Body", root.Transform, HeroSkeletons.Body(), Scale);
        preview.skeletonLegs.AnimationName = "idle";
        preview.skeletonBody.AnimationName = "idle";
        // The effect inherits the body's scale, so it is drawn in hero units too.
        var effect = Figure("Effect", preview.skeletonBody.Transform, UpgradeEffectSkeleton.Build(), 1f);
        // Awake looks the effect up as child 0 of the body, so nothing may be parented to the body
        // ahead of it.
        effect.Loop = false;
        return preview;
    }

    private static SkeletonGraphic Figure(string name, Transform parent, SkeletonData data, float scale)
    {
        // The root and the figures are all zero-sized boxes, so legs, body and effect share one
        // origin and line up without offsets.
        var rect = ScreenKit.Box(name, parent, new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        rect.Transform.LocalScale = new Vector2(scale, scale);
        var graphic = rect.GameObject.AddComponent<SkeletonGraphic>();
        graphic.Initialize(data);
        return graphic;
    }

    protected override void Awake()
    {
        if (skeletonBody == null)
        {
            return;
        }

        // Without a child, or with a first child that has no SkeletonGraphic, this is null and
        // PlayEffect does nothing.
        skeletonItem = skeletonBody.Transform.ChildCount > 0 ? skeletonBody.Transform.GetChild(0).GameObject.GetComponent<SkeletonGraphic>() : null;
        skeletonBody.State.Start += OnBodyStart;
        skeletonBody.State.Event += OnBodyEvent;
        _listening = true;
        if (skeletonItem != null)
        {
            skeletonItem.State.Start += OnEffectStart;
            skeletonItem.State.Complete += OnEffectComplete;
            skeletonItem.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// OnHide deactivates the object and so ends up here: after a hide, weapon and shot sound are
    /// the sword's until OnPlayAnimation sets another arm.
    /// </summary>
    protected override void OnDisable() => playerArm = PLAYER_ARMS.SWORD;

    protected override void OnDestroy()
    {
        if (_listening && skeletonBody != null)
        {
            skeletonBody.State.Start -= OnBodyStart;
            _listening = false;
        }
    }

    public void OnShow() => GameObject.SetActive(true);

    public void OnHide() => GameObject.SetActive(false);

    /// <summary>Puts <paramref name="currentArm"/> away and takes <paramref name="nextArm"/> out; the shot sound stays the last attack's.</summary>
    public void OnUseNewArm(PLAYER_ARMS currentArm, PLAYER_ARMS nextArm)
    {
        if (skeletonBody is not { HasData: true } body)
        {
            return;
        }

        // SetAnimation replaces what is playing and the other two wait their turn. Going from
        // value 1 to value 4 plays drop_bow, use_ak47, then idle_ak47 in a loop. If this cuts an
        // attack short, isPreviewAttack stays true until that idle starts.
        body.SetAnimation(0, ClipsOf(currentArm).Drop, false);
        body.AddAnimation(0, ClipsOf(nextArm).Use, false);
        body.AddAnimation(0, ClipsOf(nextArm).Idle, true);
    }

    /// <summary>Plays the attack of <paramref name="arm"/>; ignored while an attack preview plays.</summary>
    public void OnPlayAnimation(PLAYER_ARMS arm)
    {
        if (isPreviewAttack)
        {
            return;
        }

        // Set before any clip is queued, because OnBodyStart and OnBodyEvent read it for the clips
        // that follow. It changes even when the body has no data to play.
        playerArm = arm;
        if (skeletonBody is not { HasData: true } body)
        {
            return;
        }

        switch (arm)
        {
            // The legs join in here: OnBodyStart passes them each hit clip that they have too.
            case PLAYER_ARMS.SWORD:
                body.SetAnimation(0, "hit1", false);
                body.AddAnimation(0, "hit2", false);
                body.AddAnimation(0, "hit3", false);
                body.AddAnimation(0, "idle", true);
                break;
            case PLAYER_ARMS.DUAL_PISTOL:
                body.SetAnimation(0, "atk_2pistol_down", false);
                body.AddAnimation(0, "atk_2pistol_up", false);
                body.AddAnimation(0, "idle_2pistol", true);
                break;
            case PLAYER_ARMS.AK47:
                // This clip loops, so the idle is queued with an explicit delay of 1 rather than
                // the default used after one-shot clips.
                body.SetAnimation(0, "atk_ak47", true);
                body.AddAnimation(0, "idle_ak47", true, 1f);
                break;
            case PLAYER_ARMS.GATLING_GUN:
                body.SetAnimation(0, "atk_gatling", true);
                body.AddAnimation(0, "idle_gatling", true, 1f);
                break;
            case PLAYER_ARMS.AWM_GUN:
                // Both aim_awp and atk_awp hold isPreviewAttack true, so the preview counts as
                // running until idle_awp starts.
                body.SetAnimation(0, "aim_awp", false);
                body.AddAnimation(0, "atk_awp", false, 0.5f);
                body.AddAnimation(0, "idle_awp", true);
                break;
            case PLAYER_ARMS.BOW:
                Once(body, "atk_bow", "idle_bow");
                break;
            case PLAYER_ARMS.PISTOL:
                Once(body, "atk1", "idle1");
                break;
            case PLAYER_ARMS.SHOTGUN:
                Once(body, "atk_shotgun", "idle_shotgun");
                break;
            case PLAYER_ARMS.BAZOOKA:
                Once(body, "atk_bazoka", "idle_bazoka");
                break;
            case PLAYER_ARMS.FIRE_GUN:
                Once(body, "atk_firegun", "idle_firegun");
                break;
            case PLAYER_ARMS.THUNDER_GUN:
                Once(body, "atk_thundergun", "idle_thundergun");
                break;
            case PLAYER_ARMS.NUCLEAR_GUN:
                Once(body, "atk_laser", "idle_laser");
                break;
        }
    }

    /// <summary>The weapons tab's forwarders call the preview by this name.</summary>
    public void onPlayAnimation(PLAYER_ARMS arm) => OnPlayAnimation(arm);

    public void OnPlayAnimationHP() => PlayEffect();

    public void OnPlayAnimationSpeed() => PlayEffect();

    public void OnPlayAnimationStrong() => PlayEffect();

    /// <summary>The shot sound an "onatk" of <paramref name="arm"/>'s attack plays; null for none.</summary>
    public static string? ShotSoundOf(PLAYER_ARMS arm) => (int)arm >= 0 && (int)arm < ShotSounds.Length ? ShotSounds[(int)arm] : null;

    /// <summary>
    /// Value 0 and values outside the table share row 0, so the result is always a playable set of
    /// names.
    /// </summary>
    private static (string Drop, string Use, string Idle) ClipsOf(PLAYER_ARMS arm) =>
        (int)arm >= 1 && (int)arm < Switch.Length ? Switch[(int)arm] : Switch[0];

    private static void Once(SkeletonGraphic body, string attack, string idle)
    {
        // The closing idle does more than pose the hero: its start clears isPreviewAttack, without
        // which later attack requests would be ignored.
        body.SetAnimation(0, attack, false);
        body.AddAnimation(0, idle, true);
    }

    private void PlayEffect()
    {
        // An effect still on screen is not restarted.
        if (skeletonItem is not { HasData: true } effect || effect.GameObject.ActiveSelf)
        {
            return;
        }

        // The active state doubles as the busy mark: it turns further calls away until
        // OnEffectComplete deactivates the object.
        effect.GameObject.SetActive(true);
        effect.SetAnimation(0, EffectClip, false);
    }

    private void OnBodyStart(TrackEntry entry)
    {
        var name = entry.Name;
        if (skeletonBody is { HasData: true } body)
        {
            // Runs for idle and switch clips as well as attacks, so the weapon shown is chosen
            // anew at every clip start.
            HeroWeapons.Show(body.Skeleton, name, playerArm);
        }

        if (name.Contains("atk", StringComparison.Ordinal) || name.Contains("aim", StringComparison.Ordinal))
        {
            isPreviewAttack = true;
        }
        else if (name.Contains("idle", StringComparison.Ordinal))
        {
            isPreviewAttack = false;
        }
        else if (name.Contains("hit", StringComparison.Ordinal))
        {
            isPreviewAttack = true;
        }

        // The legs lunge with the sword's strokes and stand for everything else.
        if (skeletonLegs is { HasData: true } legs)
        {
            // For hit1, hit2, hit3 each stroke replaces the idle queued behind the previous one,
            // so the legs return to idle only after the last.
            var step = legs.HasAnimation(name) && name.StartsWith("hit", StringComparison.Ordinal);
            var current = legs.State.GetCurrent(0);
            if (step)
            {
                legs.SetAnimation(0, name, false);
                legs.AddAnimation(0, "idle", true);
            }
            else if (current == null || current.Name != "idle")
            {
                // Reached only when the legs are not already idling; setting it every time would
                // restart the loop at each body clip.
                legs.SetAnimation(0, "idle", true);
            }
        }
    }

    private void OnBodyEvent(TrackEntry entry, string name)
    {
        // The sound depends on playerArm, not on the clip that raised the event, and an arm
        // outside the table stays silent.
        if (name == HeroSkeletons.AttackEvent && ShotSoundOf(playerArm) is { } sound)
        {
            SoundManager.Instance?.OnPlaySFX(sound, 1f);
        }
    }

    private void OnEffectStart(TrackEntry entry)
    {
        if (entry.Name == EffectClip)
        {
            SoundManager.Instance?.OnPlaySFX(SoundName.UseHP, 1f);
        }
    }

    private void OnEffectComplete(TrackEntry entry) => skeletonItem?.GameObject.SetActive(false);
}
