/*
 * Shows, re-sorts and hides two looping skeleton effects that are children of the hero object.
 * Awake finds the children and Start switches them off, so an aura is seen only after a play call.
 * The play and cancel calls for both go through the shared Play and Cancel, which switch the child
 * object on or off. OnSetLayer then keeps a shown aura in step with the legs.
 */
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Player;

/// <summary>The speed and strength auras round the hero's legs: the wind just behind them, the flames just in front.</summary>
public class PlayerItemAnimation : Component
{
    public const string SpeedChild = "PlayerAuraSpeed";
    public const string StrongChild = "PlayerAuraStrong";

    public SkeletonAnimation? skeletonAnimationStrong;
    public SkeletonAnimation? skeletonAnimationSpeed;
    public SkeletonAnimation? meshRendererStrong;
    public SkeletonAnimation? meshRendererSpeed;
    public string animationSpeed = HeroSkeletons.AuraSpeedClip;
    public string animationStrong = HeroSkeletons.AuraStrongClip;

    /// <summary>
    /// The order passed in is that of the legs: with 10, the wind draws at 9 and the flames at 11.
    /// </summary>
    public void OnPlayAnimationSpeed(int orderLayer) => Play(skeletonAnimationSpeed, meshRendererSpeed, orderLayer - 1, animationSpeed);

    public void OnPlayAnimationStrong(int orderLayer) => Play(skeletonAnimationStrong, meshRendererStrong, orderLayer + 1, animationStrong);

    public void OnCancelAnimationSpeed() => Cancel(skeletonAnimationSpeed);

    public void OnCancelAnimationStrong() => Cancel(skeletonAnimationStrong);

    /// <summary>The depth rule moved the legs: a shown aura keeps its place beside them.</summary>
    public void OnSetLayer(int legSortingOrder)
    {
        // A hidden aura can be skipped because Play sets its order afresh when it is shown.
        if (meshRendererSpeed != null && meshRendererSpeed.GameObject.ActiveSelf)
        {
            meshRendererSpeed.SortingOrder = legSortingOrder - 1;
        }

        if (meshRendererStrong != null && meshRendererStrong.GameObject.ActiveSelf)
        {
            meshRendererStrong.SortingOrder = legSortingOrder + 1;
        }
    }

    protected override void Awake()
    {
        skeletonAnimationSpeed ??= Transform.Find(SpeedChild)?.GameObject.GetComponent<SkeletonAnimation>();
        skeletonAnimationStrong ??= Transform.Find(StrongChild)?.GameObject.GetComponent<SkeletonAnimation>();
        // Must follow the lookups above, since an unset renderer falls back to the skeleton found
        // there.
        meshRendererSpeed ??= skeletonAnimationSpeed;
        meshRendererStrong ??= skeletonAnimationStrong;
    }

    protected override void Start()
    {
        skeletonAnimationSpeed?.GameObject.SetActive(false);
        skeletonAnimationStrong?.GameObject.SetActive(false);
    }

    private static void Play(SkeletonAnimation? aura, SkeletonAnimation? renderer, int order, string clip)
    {
        if (aura == null || !aura.HasData)
        {
            return;
        }

        aura.GameObject.SetActive(true);
        if (renderer != null)
        {
            renderer.SortingOrder = order;
        }

        // Playing an aura that already runs only updates its order; the loop goes on without
        // jumping back to its first frame.
        if (!string.Equals(aura.State.GetCurrent(0)?.Name, clip, StringComparison.Ordinal))
        {
            aura.State.SetAnimation(0, clip, true);
        }
    }

    private static void Cancel(SkeletonAnimation? aura)
    {
        if (aura == null)
        {
            return;
        }

        if (aura.HasData)
        {
            // With the track emptied, the next Play finds no current clip and starts the loop from
            // the beginning.
            aura.State.ClearTracks();
        }

        aura.GameObject.SetActive(false);
    }
}
