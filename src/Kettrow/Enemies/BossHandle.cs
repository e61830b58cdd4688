using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>The base of the four bosses.</summary>
// Filled in later: states, skills, damage and the run-away come with the bosses.
public class BossHandle : Component
{
    public BossModel? modelMonster;
    public BOSS_STATE bossState = BOSS_STATE.APPEAR_RIGHT;
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>The boss faces left: its skeleton is mirrored.</summary>
    public bool isTurnLef => skeletonAnimation != null && skeletonAnimation.FlipX;

    public static bool IsDeath(BOSS_STATE state) => state is BOSS_STATE.DEAD or BOSS_STATE.DEAD_THUNDER or BOSS_STATE.DEAD_FIRE;

    public void OnHitNuclearGun(float damage, bool fromRight)
    {
    }

    /// <summary>A thunder shock; <paramref name="isGenerate"/> for the first one, false when chained from a zombie.</summary>
    public void OnElectricShocking(int damage, bool isGenerate)
    {
    }

    protected override void Awake() => skeletonAnimation ??= GameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
}
