/*
 * Runs one container's life as a loop between strikes and clips. OnHit lowers the HP and starts a
 * hit clip; the Start event of each clip writes the matching state, and the Complete event of a
 * hit or break clip picks the next clip from the HP left. The manager calls OnSetData, then
 * OnPlayAnimationStart, for each attempt, and is told through OnDestroyEnergy when the die clip
 * starts. Because the state follows the clips, a container without skeleton data still loses HP
 * but never falls.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Effects;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.EnergyContainers;

/// <summary>
/// One energy container of a defence level: it takes the zombies' strikes, shows its damage in three looks
/// (whole, cracked below 70 %, broken below 40 %) set by its clips' ends, and explodes when a hit clip ends with
/// its HP gone, which tells the manager.
/// </summary>
public class EnergyContainerHandle : Component
{
    public const int MAX_RENDER = 1000;
    public const string ExplosionEvent = "onexplosion";

    /// <summary>
    /// Replaced by a new record on each OnSetData, so a reference kept from an earlier attempt goes
    /// stale.
    /// </summary>
    public ModelEnergyContainer modelEnergy = new();
    public SpriteRenderer? spriteRendererBG;
    public SpriteRenderer? spriteRendererProgress;

    /// <summary>
    /// These names are both played and compared in the event handlers, so they must match the clips
    /// built by EnergyContainerSkeleton.Cell and differ from each other.
    /// </summary>
    public string animationIdle100 = "idle100";
    public string animationIdle70 = "idle70";
    public string animationIdle40 = "idle40";
    public string animationIdleDead = "idledead";
    public string animationBreak70 = "break70";
    public string animationBreak40 = "break40";
    public string animationDie = "die";
    public string animationHit100 = "hit100";
    public string animationHit70 = "hit70";
    public string animationHit40 = "hit40";

    public SkeletonAnimation? skeletonAnimation;
    public BoxCollider? boxCollider;
    public float maxHP;
    public float maxVertical;
    public float minVertical;
    public float heightPositonY;
    public string hexColorHP = "18c9c3";

    private Color _fill;
    /// <summary>
    /// True only once the three handlers are attached, so OnDestroy detaches just what Awake added.
    /// </summary>
    private bool _listening;

    public string currentClip => skeletonAnimation?.AnimationName ?? string.Empty;

    public float currentHP => modelEnergy.hp;

    protected override void Awake()
    {
        // References assigned beforehand are kept; only empty ones are looked up.
        skeletonAnimation ??= GameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        boxCollider ??= GetComponent<BoxCollider>();
        // The frame alone decides: when it is missing, Wire sets both the frame and the fill.
        if (spriteRendererBG == null)
        {
            EnergyContainerManager.Wire(this);
        }

        // Parsed once here, so a later change of hexColorHP does not reach the bar.
        _fill = GameSupportUI.OnGetColorByHexCode(hexColorHP);

        // Listening from the first activation: the reset plays the first clip before the first frame.
        if (skeletonAnimation is { HasData: true })
        {
            var state = skeletonAnimation.State;
            state.Start += onStartEvent;
            state.Complete += onCompleteEvent;
            state.Event += onHandleEvent;
            _listening = true;
        }
    }

    /// <summary>The band and the depth, once: containers do not move.</summary>
    protected override void Start()
    {
        var camera = CameraHandle.Instance;
        if (camera == null)
        {
            return;
        }

        // With a camera range of -5 to 5 the band runs from -2.5 to 2.2, a height of 4.7.
        maxVertical = camera.maxY - 2.8f;
        minVertical = camera.minY + 2.5f;
        heightPositonY = MathF.Abs(minVertical - maxVertical);
        // A band without height gives no depth to measure, so scale and sorting orders stay as
        // they were.
        if (heightPositonY == 0f)
        {
            return;
        }

        // The cells shrink a little more with distance than the figures.
        var (scale, order) = WalkBand.Depth(Transform.LocalPosition.Y, minVertical, heightPositonY, shrink: 0.4f);
        Transform.LocalScale = new Vector2(scale);
        if (skeletonAnimation != null)
        {
            skeletonAnimation.SortingOrder = order;
        }

        if (spriteRendererBG != null)
        {
            spriteRendererBG.SortingOrder = order;
        }

        if (spriteRendererProgress != null)
        {
            // One above the frame, so that the fill is drawn over it.
            spriteRendererProgress.SortingOrder = order + 1;
        }
    }

    /// <summary>Hidden, it forgets its clip: the next reset starts from none.</summary>
    protected override void OnDisable()
    {
        if (skeletonAnimation is { HasData: true })
        {
            // Play skips a clip that is already current, so an idle100 left on the track would not
            // start afresh at the next reset.
            skeletonAnimation.ClearTrack(0);
        }
    }

    protected override void OnDestroy()
    {
        if (_listening && skeletonAnimation is { HasData: true })
        {
            var state = skeletonAnimation.State;
            state.Start -= onStartEvent;
            state.Complete -= onCompleteEvent;
            state.Event -= onHandleEvent;
        }
    }

    /// <summary>Shown again whole: a new record of <paramref name="hp"/>, the bar's frame hidden, the hit box on.</summary>
    public void OnSetData(float hp)
    {
        GameObject.SetActive(true);
        // The state is set directly, without waiting for a clip, so that a container that ended as
        // DEAD passes the check in OnPlayAnimationStart.
        modelEnergy = new ModelEnergyContainer { hp = hp, state = ENERGY_CONTAINER_STATE.IDLE_100 };
        maxHP = hp;
        spriteRendererBG?.GameObject.SetActive(false);
        if (spriteRendererProgress != null)
        {
            SetFill(spriteRendererProgress, 1f);
        }

        if (boxCollider != null)
        {
            // The die clip's start turned the box off; a container that fell last attempt can be
            // struck again from here.
            boxCollider.Enabled = true;
        }
    }

    public void OnPlayAnimationStart()
    {
        if (modelEnergy.state == ENERGY_CONTAINER_STATE.IDLE_100)
        {
            Play(animationIdle100, true);
        }
    }

    /// <summary>A strike: the HP goes down in any state, but only an idle look answers with its hit clip.</summary>
    public void OnHit(float hp)
    {
        // Not clamped, so the HP may go below zero; later checks use "<= 0" for that reason.
        modelEnergy.hp -= hp;
        // Strikes during a hit or break clip match no case, so they cannot cut it short; a hit
        // clip's end then judges the HP after all of them.
        switch (modelEnergy.state)
        {
            case ENERGY_CONTAINER_STATE.IDLE_100:
                Play(animationHit100, false);
                break;
            case ENERGY_CONTAINER_STATE.IDLE_70:
                Play(animationHit70, false);
                break;
            case ENERGY_CONTAINER_STATE.IDLE_40:
                Play(animationHit40, false);
                break;
        }

        if (spriteRendererBG == null || spriteRendererProgress == null)
        {
            return;
        }

        float left = modelEnergy.hp;
        if (left > 0f)
        {
            spriteRendererBG.GameObject.SetActive(true);
            spriteRendererProgress.Color = _fill;
            // 375 HP of 500 gives a fill of 0.75; a maximum of zero gives an empty bar instead of
            // a division by zero.
            SetFill(spriteRendererProgress, maxHP > 0f ? MathF.Min(1f, left / maxHP) : 0f);
        }
        else
        {
            // The bar goes at once, while the container itself stands until its hit clip ends.
            spriteRendererBG.GameObject.SetActive(false);
        }
    }

    private void onStartEvent(TrackEntry entry)
    {
        string name = entry.Name;
        if (name == animationIdle100)
        {
            modelEnergy.state = ENERGY_CONTAINER_STATE.IDLE_100;
        }
        else if (name == animationIdle70)
        {
            modelEnergy.state = ENERGY_CONTAINER_STATE.IDLE_70;
        }
        else if (name == animationIdle40)
        {
            modelEnergy.state = ENERGY_CONTAINER_STATE.IDLE_40;
        }
        else if (name == animationHit100 || name == animationHit70 || name == animationHit40)
        {
            modelEnergy.state = name == animationHit100 ? ENERGY_CONTAINER_STATE.HIT_100
                : name == animationHit70 ? ENERGY_CONTAINER_STATE.HIT_70 : ENERGY_CONTAINER_STATE.HIT_40;
            // Tied to the clip's start, so strikes that start no hit clip make no sound.
            SoundManager.Instance?.OnPlaySFX(SoundName.HitContainer, 1f);
        }
        else if (name == animationBreak70)
        {
            modelEnergy.state = ENERGY_CONTAINER_STATE.BREAK_70;
        }
        else if (name == animationBreak40)
        {
            modelEnergy.state = ENERGY_CONTAINER_STATE.BREAK_40;
        }
        else if (name == animationDie)
        {
            modelEnergy.state = ENERGY_CONTAINER_STATE.DEAD;
            if (boxCollider != null)
            {
                boxCollider.Enabled = false;
            }

            EffectManager.Instance?.OnExplosion(BULLET_TYPE.BAZOOKA_GUN, Transform.Position, skeletonAnimation?.SortingOrder ?? 0);
            // The manager drops the container from its standing list and ignores a repeated
            // report; losing the last one ends the level.
            EnergyContainerManager.Instance?.OnDestroyEnergy(this);
        }
    }

    /// <summary>The end of a clip decides the next look; a container falls only at the end of a hit clip.</summary>
    private void onCompleteEvent(TrackEntry entry)
    {
        string name = entry.Name;
        float hp = modelEnergy.hp;
        if (name == animationHit100)
        {
            // With 500 HP at full, 350 or more returns to idle100, 200 up to 350 plays break70,
            // below 200 goes straight to break40, and zero or less plays die. The second argument
            // repeats the idle condition, so only the idle clip loops; a looping break or die
            // would complete again and again.
            Play(hp <= 0f ? animationDie : hp < 0.4f * maxHP ? animationBreak40 : hp < 0.7f * maxHP ? animationBreak70 : animationIdle100, hp > 0f && hp >= 0.7f * maxHP);
        }
        else if (name == animationBreak70)
        {
            // HP is not looked at here: strikes taken during the break count towards the next look
            // only when another hit clip ends.
            Play(animationIdle70, true);
        }
        else if (name == animationHit70)
        {
            // The same choice without the 70 % step, since a cracked cell never returns to whole:
            // of 500 HP, 200 stays at idle70 and 199 breaks further.
            Play(hp <= 0f ? animationDie : hp < 0.4f * maxHP ? animationBreak40 : animationIdle70, hp > 0f && hp >= 0.4f * maxHP);
        }
        else if (name == animationBreak40)
        {
            Play(animationIdle40, true);
        }
        else if (name == animationHit40)
        {
            Play(hp <= 0f ? animationDie : animationIdle40, hp > 0f);
        }
        else if (name == ExplosionEvent)
        {
            EffectManager.Instance?.OnGetEffectExplosion(Transform.Position);
        }
    }

    private void onHandleEvent(TrackEntry entry, string evt)
    {
        if (evt == ExplosionEvent)
        {
            // The die clip raises this event 0.1 s in, so this effect follows the explosion
            // already set off at the clip's start.
            EffectManager.Instance?.OnGetEffectExplosion(Transform.Position);
        }
    }

    /// <summary>A clip is set only when it is not the one playing.</summary>
    private void Play(string clip, bool loop)
    {
        if (skeletonAnimation is { HasData: true } && skeletonAnimation.AnimationName != clip)
        {
            skeletonAnimation.SetAnimation(0, clip, loop);
        }
    }

    private static void SetFill(SpriteRenderer fill, float width)
    {
        // Scaling shrinks the fill about its centre, so it is moved left by half the lost width to
        // keep its left edge still. A fill 1.14 wide at 0.5 moves to x = -0.285 and still begins
        // at -0.57. This relies on the full bar being centred at x = 0.
        fill.Transform.LocalScale = new Vector2(width, 1f);
        fill.Transform.LocalPosition = new Vector2(-(1f - width) * fill.Size.X / 2f, fill.Transform.LocalPosition.Y);
    }
}
