using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>The base of the nine zombie kinds.</summary>
// Filled in later: behaviour, damage intake, death and the thunder chain come with the zombies. What is here is
// what the hero's weapons read and call.
public class MonsterHandle : Component
{
    /// <summary>The record of the current life: its masked HP and its kind.</summary>
    public ModelMonster modelMonster = new();

    public MONSTER_STATE monsterState = MONSTER_STATE.APPEAR_RIGHT;

    /// <summary>A burn is running; the flame does not light it again.</summary>
    public bool isBurning;

    /// <summary>Weapons pass over a zombie that is appearing or dying.</summary>
    public bool isHittable => monsterState is not (MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT
        or MONSTER_STATE.DEAD or MONSTER_STATE.DEAD_THUNDER or MONSTER_STATE.DEAD_FIRE);

    /// <summary>A sword blow or a bullet; <paramref name="fromRight"/> when the blow travels rightwards.</summary>
    public virtual void OnHit(int hp, bool fromRight, PLAYER_ARMS arm)
    {
    }

    /// <summary>A tick of the nuclear beam; <paramref name="fromRight"/> when the hero fired toward the right.</summary>
    public virtual void OnHitNuclearGun(float damage, bool fromRight)
    {
    }

    /// <summary>The flame touches the zombie; the burn's own numbers are the zombie's.</summary>
    public virtual void OnBurning(int hp)
    {
    }

    /// <summary>A thunder shock: <paramref name="isGenerate"/> for the gun's own hit, which chains on; false for a link of the chain.</summary>
    public virtual void OnElectricShocking(int hp, bool isGenerate)
    {
    }

    /// <summary>The hero, or on defence levels an energy container.</summary>
    public Transform? targetTransform;

    /// <summary>Frozen: no behaviour while the game is played.</summary>
    public bool isRooting;

    // The spawner's side of the contract; the zombies fill in the rest of each life.

    /// <summary>A new life: its record, where it stands and what it goes for.</summary>
    public virtual void OnSetData(ModelMonster model, Vector2 startPos, Transform target)
    {
        modelMonster = model;
        isRooting = false;
        Transform.Position = startPos;
        targetTransform = target;
    }

    /// <summary>Starts the appearance facing the target; the zombie is shown.</summary>
    public virtual void OnAppearMonster()
    {
        monsterState = targetTransform != null && Transform.Position.X > targetTransform.Position.X ? MONSTER_STATE.APPEAR_LEFT : MONSTER_STATE.APPEAR_RIGHT;
        GameObject.SetActive(true);
    }

    /// <summary>Dies without damage: an automatic death, not a kill.</summary>
    public virtual void OnKillMonster()
    {
    }

    /// <summary>A rocket of the rain on this zombie after <paramref name="delay"/> seconds of game time.</summary>
    public virtual void OnKillMonsterByRocket(int spellLevel, float delay)
    {
    }

    public virtual void OnRoot(bool isRooting) => this.isRooting = isRooting;

    /// <summary>A new target after an energy container fell.</summary>
    public virtual void OnRefeshTarget(Transform target) => targetTransform = target;
}
