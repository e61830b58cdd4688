using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Pickups;

/// <summary>
/// What every pickup on the ground shares: the hero's layer it looks for, its skeleton view, and a hook on each
/// clip that ends, hooked up once the view has its data and let go when the pickup is destroyed.
/// </summary>
public abstract class UIPickupHandle : Component
{
    public int layerCast = GameLayers.PlayerMask;
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.State.Complete += OnComplete;
        }
    }

    protected override void OnDestroy()
    {
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.State.Complete -= OnComplete;
        }
    }

    /// <summary>A clip of the view has ended.</summary>
    protected abstract void OnComplete(TrackEntry entry);

    /// <summary>The view stopped on the given clip, so a pooled pickup comes back with it.</summary>
    protected void ResetView(string clip)
    {
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.Loop = false;
            skeletonAnimation.AnimationName = clip;
        }
    }

    /// <summary>Once the given clip ends, the view loops the next one.</summary>
    protected void LoopAfter(TrackEntry entry, string clip, string next)
    {
        if (entry.Name == clip)
        {
            skeletonAnimation?.SetAnimation(0, next, true);
        }
    }
}
