using System.Collections;
using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>The splash of a zombie killed by a blade or a bullet; pooled, freed a frame after its clip.</summary>
public class MonsterDeadEffect : Component
{
    public string splashClipName = "dead";
    public SkeletonAnimation? skeletonAnimation;
    public string? startAnimationName;

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.State.Complete += OnComplete;
        }
    }

    protected override void Start()
    {
        if (skeletonAnimation is { HasData: true })
        {
            startAnimationName = skeletonAnimation.AnimationName;
            skeletonAnimation.ClearStateOnDisable = true;
        }
    }

    protected override void OnDisable()
    {
        // Back to the template's first clip, so a reused splash starts clean.
        if (skeletonAnimation is { HasData: true } && startAnimationName != null)
        {
            skeletonAnimation.AnimationName = startAnimationName;
        }
    }

    public void OnSetData(Vector2 startPos, int orderInLayer)
    {
        Transform.Position = startPos;
        if (skeletonAnimation != null)
        {
            skeletonAnimation.SortingOrder = MonsterBloodEffect.SortingOrder;
        }

        GameObject.SetActive(true);
    }

    public void OnPlay(bool isRight)
    {
        if (skeletonAnimation is not { HasData: true })
        {
            return;
        }

        skeletonAnimation.FlipX = isRight;
        skeletonAnimation.SetAnimation(0, splashClipName, false);
    }

    private void OnComplete(TrackEntry entry)
    {
        if (entry.Name == splashClipName && GameObject.ActiveInHierarchy)
        {
            StartRoutine(HideAtEndOfFrame());
        }
    }

    private IEnumerator HideAtEndOfFrame()
    {
        yield return Platform.Timing.Wait.EndOfFrame;
        GameObject.SetActive(false);
    }
}
