using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Player;

/// <summary>The out-of-ammo mark over the hero, looping while shown, just in front of his body.</summary>
public class PlayerBulletEmpty : Component
{
    public string? animationName;
    public SkeletonAnimation? skeletonAnimation;
    public SkeletonAnimation? meshRenderer;

    public void OnShowEffectEmptyBullet()
    {
        GameObject.SetActive(true);

        // Shown while the hero stands still, the mark takes his current order rather than waiting for a move.
        if (Renderer is { } renderer && Transform.Parent?.GameObject.GetComponent<PlayerController>() is { } hero)
        {
            renderer.SortingOrder = hero.OnGetSortingLayerBody() + 1;
        }

        if (animationName != null && View is { HasData: true } view
            && !string.Equals(view.State.GetCurrent(0)?.Name, animationName, StringComparison.Ordinal))
        {
            view.State.SetAnimation(0, animationName, true);
        }
    }

    public void OnHideEffectAnimation() => GameObject.SetActive(false);

    public void OnRescale(int orderLayer)
    {
        if (GameObject.ActiveSelf && Renderer is { } renderer)
        {
            renderer.SortingOrder = orderLayer + 1;
        }
    }

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        meshRenderer ??= skeletonAnimation;
    }

    protected override void OnDisable()
    {
        if (View is { HasData: true } view)
        {
            view.State.ClearTrack(0);
        }
    }

    private SkeletonAnimation? View => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    private SkeletonAnimation? Renderer => meshRenderer ??= View;
}
