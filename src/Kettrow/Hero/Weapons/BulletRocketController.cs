/*
 * Carries one rocket from its set-up to its removal, driven by the events of its skeleton clip.
 * The maker calls one of the SetUpData methods, which must happen before the strike event for
 * anyone to be hurt. Start subscribes to the clip's events, and OnDestroy takes the same handlers
 * off again. The rocket does no hit test: the target it was given takes the strike.
 */
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Bosses;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// A rocket of the rocket-rain spell, made as a child of the one zombie or boss it falls on: its clip's strike
/// event hurts the target, its burst event shows the explosion, and the clip's end removes it.
/// </summary>
public class BulletRocketController : Component
{
    public MonsterHandle? monsterHandle;
    public BossHandle? bossHandle;
    public int spellLevel;
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>
    /// Null until the skeleton has data, so both subscribing and unsubscribing are skipped for a
    /// rocket without it.
    /// </summary>
    public SkeletonAnimationState? animationState => skeletonAnimation is { HasData: true } ? skeletonAnimation.State : null;

    public void SetUpData(MonsterHandle monsterHandle, int spellLevel)
    {
        this.monsterHandle = monsterHandle;
        // Clearing the other kind of target keeps at most one set; a leftover zombie would be
        // chosen before the boss in OnEvent.
        bossHandle = null;
        this.spellLevel = spellLevel;
    }

    public void SetUpData(BossHandle bossHandle, int spellLevel)
    {
        this.bossHandle = bossHandle;
        monsterHandle = null;
        this.spellLevel = spellLevel;
    }

    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        var state = animationState;
        if (state == null)
        {
            return;
        }

        state.Complete += OnComplete;
        state.Event += OnEvent;
    }

    protected override void OnDestroy()
    {
        var state = animationState;
        if (state != null)
        {
            state.Complete -= OnComplete;
            state.Event -= OnEvent;
        }
    }

    private void OnEvent(TrackEntry entry, string name)
    {
        if (name == EffectSkeletons.RocketEventStrike)
        {
            if (monsterHandle != null)
            {
                monsterHandle.OnHitByRocket(spellLevel);
            }
            else
            {
                bossHandle?.OnHitByRocket(spellLevel);
            }
        }
        else if (name == EffectSkeletons.RocketEventExplosion)
        {
            // The burst appears at the rocket's own position and deals no damage here.
            EffectManager.Instance?.OnGetEffectExplosion(Transform.Position);
        }
    }

    private void OnComplete(TrackEntry entry)
    {
        // Completion of a clip with another name leaves the rocket in place.
        if (entry.Name == EffectSkeletons.RocketClip)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
