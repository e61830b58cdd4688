using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>The base of the four bosses.</summary>
// Filled in later: states, skills, damage and the run-away come with the bosses.
public class BossHandle : Component
{
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>The boss faces left: its skeleton is mirrored.</summary>
    public bool isTurnLef => skeletonAnimation != null && skeletonAnimation.FlipX;

    public void OnHitNuclearGun(float damage, bool fromRight)
    {
    }

    protected override void Awake() => skeletonAnimation ??= GameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
}
