/*
 * Drives the boss base class through its protected steps so that tests can watch it. A state
 * change goes to the base and then plays the state's clip; the clip's start, event and end
 * callbacks lead to the next state, the death report or the run. Update only advances burning,
 * walking and the run, depending on the game state. Drops and Wins count what the callbacks
 * reached.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies.Bosses;
using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Tests.Enemies;

/// <summary>
/// A boss kind for tests: the state table of clips, the kinds' clip starts, events and ends (flinches walk back
/// at the hero, "atk" rests, deaths report, "quit" starts the run and "quit1" wins), and a per-frame update that
/// burns, runs the flight and, when <see cref="Walks"/> is set, the base's speak, retarget and rest. It neither
/// walks after the hero nor uses a skill.
/// </summary>
public sealed class TestBoss : BossHandle
{
    public bool Walks { get; set; }

    public int Drops { get; private set; }

    public int Wins { get; private set; }

    /// <summary>
    /// Opens the protected state change to tests. Unlike the walk and idle changes below, it does
    /// not loop unless asked.
    /// </summary>
    public void Set(BOSS_STATE state, bool loop = false) => onSetMonsterAnimation(state, loop);

    /// <summary>The melee strike at the hero, as "onatk" delivers it.</summary>
    public void Strike()
    {
        // With no hero in the scene the strike does nothing.
        var hero = PlayerController.Instance;
        hero?.OnHit(StrikeDamage);
    }

    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (gm == null)
        {
            return;
        }

        switch (gm.gameState)
        {
            case GAME_STATE.PLAYING:
                // Once the run for life is on, burning and walking stop, while the run step below
                // depends on isRunning alone.
                if (!isRunForYourLife)
                {
                    onBurningMonster();
                    if (Walks)
                    {
                        onCheckMonsterState();
                    }
                }

                if (isRunning)
                {
                    RunStep();
                }

                break;
            case GAME_STATE.WIN:
                // After a win the fire burns on, except on a boss that is appearing or already
                // dying by thunder or fire.
                if (bossState is not (BOSS_STATE.APPEAR_LEFT or BOSS_STATE.APPEAR_RIGHT or BOSS_STATE.DEAD_THUNDER or BOSS_STATE.DEAD_FIRE))
                {
                    onBurningMonster();
                }

                break;
        }
    }

    protected override void onSetMonsterAnimation(BOSS_STATE state, bool loop)
    {
        base.onSetMonsterAnimation(state, loop);
        var clip = ClipOf(state);
        // A state without a clip still changes in the base but leaves the current clip playing.
        if (clip != null)
        {
            // Death states name no side, so the boss keeps the way it was facing; other states
            // carry their side in their name.
            onPlayAnimation(clip, IsDeath(state) ? isTurnLef : IsLeftState(state), loop);
        }
    }

    protected override void onStartEvent(TrackEntry trackEntry)
    {
        if (trackEntry.Name.StartsWith("die", StringComparison.Ordinal))
        {
            onStartDeathClip();
        }
    }

    protected override void onHandleEvent(TrackEntry trackEntry, string evt)
    {
        if (evt == SkeletonEventDie)
        {
            // Taken before the base handles the event. A boss that dies with HP left adds no drop.
            bool hadGold = currentHP <= 0f;
            onDieEvent();
            Drops += hadGold ? 1 : 0;
        }
        else if (evt == SkeletonEventAttack)
        {
            Strike();
        }
    }

    protected override void onCompleteEvent(TrackEntry trackEntry)
    {
        var hero = PlayerController.Instance;
        float heroX = hero?.Transform.Position.X ?? 0f;
        switch (trackEntry.Name)
        {
            case BossAnimationName.butcher_hit:
            case BossAnimationName.butcher_hit_thunder:
            case BossAnimationName.butcherg_appear:
                // A boss at 5 with the hero at 2 walks left. Without a hero, 0 stands in for his
                // position.
                onSetMonsterAnimation(Transform.Position.X > heroX ? BOSS_STATE.WALK_LEFT : BOSS_STATE.WALK_RIGHT, true);
                // Both timers restart, so the search and the next attack wait their full delay
                // after a flinch or an appearance.
                timeCountFind = modelMonster.timeBeginFind;
                timeCountAttack = modelMonster.timeDelayAttack;
                break;
            case BossAnimationName.butcher_attack:
                onSetMonsterAnimation(bossState == BOSS_STATE.ATTACK_LEFT ? BOSS_STATE.IDLE_LEFT : BOSS_STATE.IDLE_RIGHT, true);
                // The collider is switched back on when the attack clip ends.
                onEnableCollider();
                break;
            case BossAnimationName.butcher_dead:
            case BossAnimationName.butcher_dead_fire:
            case BossAnimationName.butcher_dead_thunder:
                onDead();
                break;
            case BossAnimationName.butcher_quit:
                // Set only when the quit clip has ended; from then on Update moves the boss.
                isRunning = true;
                break;
            case BossAnimationName.butcher_quit1:
                isRunning = true;
                Wins++;
                // The win is passed to the hero before the boss switches itself off.
                hero?.OnSetStateGameWin();
                GameObject.SetActive(false);
                break;
        }
    }

    private static string? ClipOf(BOSS_STATE state) => BossSkeletons.ClipOf(state);
}
