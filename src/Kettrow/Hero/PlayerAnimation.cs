using Kettrow.Core;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>The hero's normal skin: body and legs, two skeletons stacked on the hero object.</summary>
// Filled in later: the state-to-clip tables, the callbacks and the weapon actions come with the hero's animation.
public class PlayerAnimation : Component
{
    public const string BodyChild = "PlayerBodyAnimation";
    public const string LegChild = "PlayerLegAnimation";

    public SkeletonAnimation? skeletonAnimationBody;
    public SkeletonAnimation? skeletonAnimationLeg;

    /// <summary>The body skeleton faces left (it is mirrored).</summary>
    public bool isLeft => skeletonAnimationBody != null && skeletonAnimationBody.FlipX;

    public void OnRestart()
    {
    }

    public void OnShow(int bodyLayer, int legLayer, bool isLeft)
    {
    }

    public void OnHide()
    {
    }

    public void OnSetLayer(int bodyLayer, int legLayer)
    {
    }

    public int OnGetSortingLayerBody() => skeletonAnimationBody?.SortingOrder ?? 0;

    public int OnGetSortingLayerLeg() => skeletonAnimationLeg?.SortingOrder ?? 0;

    public void OnSetAnimationBody(PLAYER_BODY_STATE state, bool loop)
    {
    }

    public void OnSetAnimationLeg(PLAYER_LEG_STATE state)
    {
    }

    public void onResetLeg()
    {
    }

    public void onResetBody()
    {
    }

    public void OnResum()
    {
    }

    public void OnGameWin()
    {
    }

    public void OnDropArm(PLAYER_ARMS arm)
    {
    }

    public void OnShootingAwmGun()
    {
    }

    protected override void Awake()
    {
        skeletonAnimationBody ??= Transform.Find(BodyChild)?.GameObject.GetComponent<SkeletonAnimation>();
        skeletonAnimationLeg ??= Transform.Find(LegChild)?.GameObject.GetComponent<SkeletonAnimation>();
    }
}
