using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Enemies.Kinds;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies.Bosses;

/// <summary>The base of the four bosses.</summary>
// Filled in later: states, skills, damage and the run-away come with the bosses. What is here beyond the facing
// is what the hero's weapons read and call.
public class BossHandle : Component
{
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>The boss record; its masked HP is the live HP.</summary>
    public BossModel modelMonster = new();

    public BOSS_STATE bossState = BOSS_STATE.APPEAR_RIGHT;

    /// <summary>A burn is running; the flame does not light it again.</summary>
    public bool isBurning;

    /// <summary>The boss faces left: its skeleton is mirrored.</summary>
    public bool isTurnLef => skeletonAnimation != null && skeletonAnimation.FlipX;

    public static bool IsDeath(BOSS_STATE state) => state is BOSS_STATE.DEAD or BOSS_STATE.DEAD_THUNDER or BOSS_STATE.DEAD_FIRE;

    /// <summary>Weapons pass over a dying boss.</summary>
    public bool isHittable => bossState is not (BOSS_STATE.DEAD or BOSS_STATE.DEAD_THUNDER or BOSS_STATE.DEAD_FIRE);

    /// <summary>A sword blow or a bullet; <paramref name="fromRight"/> when the blow travels rightwards.</summary>
    public virtual void OnHit(int hp, bool fromRight, PLAYER_ARMS arm)
    {
    }

    public virtual void OnHitNuclearGun(float damage, bool fromRight)
    {
    }

    /// <summary>The flame touches the boss; the burn's own numbers are the boss's.</summary>
    public virtual void OnBurning(int hp)
    {
    }

    /// <summary>A thunder shock: <paramref name="isGenerate"/> for the gun's own hit, false for a link of the chain.</summary>
    public virtual void OnElectricShocking(int hp, bool isGenerate)
    {
    }

    /// <summary>Runs away and may not be hurt meanwhile.</summary>
    public bool isImortal;

    // The spawner's side of the contract; the bosses fill in the rest.

    /// <summary>The boss's record, where it enters and whom it hunts.</summary>
    public virtual void OnSetData(BossModel model, Vector2 startPos, Transform target)
    {
        modelMonster = model;
        Transform.Position = startPos;
    }

    public virtual void OnAppearMonster() => GameObject.SetActive(true);

    /// <summary>A rocket of the rain strikes the boss.</summary>
    public virtual void OnHitByRocket(int spellLevel)
    {
    }

    /// <summary>A rocket of the rain on this boss after <paramref name="delay"/> seconds of game time.</summary>
    public virtual void OnKillMonsterByRocket(int spellLevel, float delay)
    {
    }

    protected override void Awake() => skeletonAnimation ??= GameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
}
