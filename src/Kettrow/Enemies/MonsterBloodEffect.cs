using System.Collections;
using System.Numerics;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>The blood splash on a hit figure, taken from the effect pool; it frees itself a frame after its clip.</summary>
public class MonsterBloodEffect : Component
{
    /// <summary>Splashes draw above the band's figures at one fixed order.</summary>
    public const int SortingOrder = 10;

    public string splashClipName = "blood";
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.State.Complete += OnComplete;
        }
    }

    /// <summary>Placed and shown; the order given is not used.</summary>
    public void OnSetData(Vector2 startPos, int orderInLayer)
    {
        Transform.Position = startPos;
        if (skeletonAnimation != null)
        {
            skeletonAnimation.SortingOrder = SortingOrder;
        }

        GameObject.SetActive(true);
    }

    /// <summary>The splash from its start, mirrored for a blow travelling rightwards.</summary>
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
