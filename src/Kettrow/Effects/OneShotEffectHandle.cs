using System.Numerics;
using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Effects;

/// <summary>
/// A pooled effect that plays one clip and frees itself: its skeleton view, hooked on each clip's end from the
/// start, with the steps the splashes and impacts share to show, play, hide and start clean when reused.
/// </summary>
public abstract class OneShotEffectHandle : Component
{
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.State.Complete += OnComplete;
        }
    }

    /// <summary>A clip of the view has ended.</summary>
    protected abstract void OnComplete(TrackEntry entry);

    /// <summary>Placed at a sorting order and shown.</summary>
    protected void Show(Vector2 position, int sortingOrder)
    {
        Transform.Position = position;
        if (skeletonAnimation != null)
        {
            skeletonAnimation.SortingOrder = sortingOrder;
        }

        GameObject.SetActive(true);
    }

    /// <summary>The clip from its start, mirrored or not.</summary>
    protected void PlayOnce(string clip, bool flipX)
    {
        if (skeletonAnimation is not { HasData: true })
        {
            return;
        }

        skeletonAnimation.FlipX = flipX;
        skeletonAnimation.SetAnimation(0, clip, false);
    }

    /// <summary>Once the given clip ends on a shown effect, it hides at the end of that frame.</summary>
    protected void HideAtEndOfFrameAfter(TrackEntry entry, string clip)
    {
        if (entry.Name == clip && GameObject.ActiveInHierarchy)
        {
            DeactivateAtEndOfFrame();
        }
    }

    /// <summary>Keeps the template's first clip, and lets the view drop its tracks when hidden.</summary>
    protected void KeepFirstClip(ref string? firstClip)
    {
        if (skeletonAnimation is { HasData: true })
        {
            firstClip = skeletonAnimation.AnimationName;
            skeletonAnimation.ClearStateOnDisable = true;
        }
    }

    /// <summary>Back to the template's first clip, so a reused effect starts clean.</summary>
    protected void RewindTo(string? firstClip)
    {
        if (skeletonAnimation is { HasData: true } && firstClip != null)
        {
            skeletonAnimation.AnimationName = firstClip;
        }
    }
}
