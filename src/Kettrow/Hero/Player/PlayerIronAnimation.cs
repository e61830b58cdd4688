using Kettrow.Core;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Player;

/// <summary>The iron suit: the hero's second skin, with its own body and leg skeletons.</summary>
// Filled in later: the suit's clips, callbacks and break come with the iron armour.
public class PlayerIronAnimation : Component
{
    public SkeletonAnimation? skeletonAnimationBody;
    public SkeletonAnimation? skeletonAnimationLeg;

    /// <summary>The suit can be worn: it has its body and legs to show.</summary>
    public bool IsBuilt => skeletonAnimationBody != null && skeletonAnimationLeg != null;

    /// <summary>The suit's body is mirrored.</summary>
    public bool isLeft => skeletonAnimationBody != null && skeletonAnimationBody.FlipX;

    public void OnRestart()
    {
    }

    public void OnShow(int layerBody, int layerLeg, bool isLeft)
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

    public void OnDropArm(PLAYER_ARMS type)
    {
    }

    public void OnGameWin()
    {
    }

    public void OnResum()
    {
    }
}
