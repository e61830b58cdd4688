/*
 * Lets tests drive the zombie base class step by step. A state change runs the base first, then
 * plays the matching clip, and the clip callbacks carry a death from its start through the drop
 * event to the final report. Update does nothing unless TickBurn is set, so tests decide when a
 * burn advances.
 */
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Tests.Enemies;

/// <summary>
/// A zombie kind for tests: the hand zombie's clips by state, the base's death sequence on its clip callbacks,
/// and the protected steps opened up. It does nothing on its own each frame except the burn tick when asked.
/// </summary>
public sealed class TestZombie : MonsterHandle
{
    public bool TickBurn { get; set; }

    public int Drops { get; private set; }

    /// <summary>
    /// Hides the base member of the same name only to make it readable from tests.
    /// </summary>
    public new bool isFacingLeft => base.isFacingLeft;

    public void Set(MONSTER_STATE state, bool loop = true) => onSetMonsterAnimation(state, loop);

    public void BurnTick() => onBurningMonster();

    public void PutOnHat() => onSetMonsterHat();

    public void SpawnGold(bool isCombo) => onSpawGold(isCombo);

    protected override void Update()
    {
        if (TickBurn)
        {
            onBurningMonster();
        }
    }

    protected override void onSetMonsterAnimation(MONSTER_STATE state, bool loop)
    {
        bool keep = IsDeath(state);
        base.onSetMonsterAnimation(state, loop);
        // Relies on the numbering of MONSTER_STATE, where the left-hand states are even. Death
        // states have no side and keep the current facing.
        bool left = keep ? isFacingLeft : (int)state % 2 == 0;
        onPlayAnimation(ClipOf(state), left, loop);
    }

    protected override void onStartEvent(TrackEntry trackEntry)
    {
        if (trackEntry.Name.StartsWith("die", StringComparison.Ordinal))
        {
            onStartDeathClip();
        }
    }

    protected override void onCompleteEvent(TrackEntry trackEntry)
    {
        // Only the plain "hit" clip matches, not "hit_thunder". A sword hit turns the hit box off,
        // and the end of the flinch turns it on again.
        if (trackEntry.Name == "hit")
        {
            onEnableCollider();
        }
        else if (trackEntry.Name.StartsWith("die", StringComparison.Ordinal))
        {
            onDead();
        }
    }

    protected override void onHandleEvent(TrackEntry trackEntry, string evt)
    {
        if (evt == SkeletonEventDie)
        {
            // Counts a drop only when HP has run out, so an automatic death with HP left adds
            // none.
            if (currentHP <= 0f)
            {
                Drops++;
            }

            onDieEvent();
        }
    }

    /// <summary>
    /// Left and right share a clip, as the facing is passed separately. DEAD_FIRE and any state not
    /// listed play "die_fire", so a new state needs its own line.
    /// </summary>
    private static string ClipOf(MONSTER_STATE state) => state switch
    {
        MONSTER_STATE.IDLE_LEFT or MONSTER_STATE.IDLE_RIGHT => "idle",
        MONSTER_STATE.WALK_LEFT or MONSTER_STATE.WALK_RIGHT => "walk",
        MONSTER_STATE.HIT_LEFT or MONSTER_STATE.HIT_RIGHT => "hit",
        MONSTER_STATE.HIT_LEFT_THUNDER or MONSTER_STATE.HIT_RIGHT_THUNDER => "hit_thunder",
        MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT => "income",
        MONSTER_STATE.ATTACK_LEFT or MONSTER_STATE.ATTACK_RIGHT => "atk",
        MONSTER_STATE.DEAD => "die",
        MONSTER_STATE.DEAD_THUNDER => "die_thunder",
        _ => "die_fire",
    };
}
