using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Core.Models;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.Bosses;

/// <summary>
/// The Butcher boss (BUTCHER): walks the hero down and strikes; in the ring at the edge of its reach it throws its
/// hook, which drags a caught hero back to its side for a strike.
/// </summary>
public class BossButcherController : BossHandle
{
    public const string HookChild = "hook";
    public const string ChainChild = "hook_chain";
    public const string HookSprite = "boss_hook";
    public const string ChainSprite = "boss_hook_chain";
    public const string SkillLog = "DoSkill()";
    public const string MissingHookLog = "The Butcher has no hook: it fights on without its skill.";

    /// <summary>How far the hook flies, in world units, and the hook's height above the feet.</summary>
    public const float HookReach = 5.5f;
    public const float HookHeight = 1.6f;

    // The throw inside the 1.4 s "skill": out from 0.3 s to 0.55 s, home by "onhook" at 0.8 s.
    private const float ThrowStart = 0.3f;
    private const float ThrowOut = 0.55f;
    private const float ThrowHome = 0.8f;

    public Collider? hookCollider;
    public HookController? hookController;

    private SpriteRenderer? _chain;
    private float _throwTime = -1f;
    private bool _warned;
    private bool _hasRecord;

    protected override void Awake()
    {
        base.Awake();
        FindHook();
    }

    protected override void Start()
    {
        base.Start();
        FindHook();
    }

    private void FindHook()
    {
        var hook = Transform.Find(HookChild);
        hookController = hook?.GameObject.GetComponent<HookController>();
        hookCollider = hook?.GameObject.GetComponent<Collider>();
        _chain = Transform.Find(ChainChild)?.GameObject.GetComponent<SpriteRenderer>();
    }

    public override void OnSetData(BossModel model, Vector2 startPos, Transform target)
    {
        base.OnSetData(model, startPos, target);
        _hasRecord = true;
    }

    protected override void OnDisable()
    {
        LeaveSkill();
        base.OnDisable();
        if (skeletonAnimation != null && skeletonAnimation.HasData)
        {
            skeletonAnimation.AnimationName = BossAnimationName.butcher_run;
        }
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
            case GAME_STATE.GAMEOVER:
                if (bossState == BOSS_STATE.WALK_RIGHT)
                {
                    onSetMonsterAnimation(BOSS_STATE.IDLE_RIGHT, true);
                }
                else if (bossState == BOSS_STATE.WALK_LEFT)
                {
                    onSetMonsterAnimation(BOSS_STATE.IDLE_LEFT, true);
                }

                break;
            case GAME_STATE.PLAYING:
                if (!isRunForYourLife)
                {
                    onBurningMonster();
                    onCheckMonsterState();
                }

                if (isRunning)
                {
                    Run();
                }

                break;
            case GAME_STATE.WIN:
                if (bossState is BOSS_STATE.APPEAR_LEFT or BOSS_STATE.APPEAR_RIGHT or BOSS_STATE.DEAD_THUNDER or BOSS_STATE.DEAD_FIRE)
                {
                    return;
                }

                onBurningMonster();
                onCheckMonsterState();
                break;
        }

        if (!canUsingSkill)
        {
            coolDown += Engine.Time.DeltaTime;
            if (coolDown >= modelMonster.skillCoolDown)
            {
                coolDown = 0f;
                canUsingSkill = true;
            }
        }

        MoveHook();
    }

    protected override void onCheckMonsterState()
    {
        base.onCheckMonsterState();
        float dt = Engine.Time.DeltaTime;
        switch (bossState)
        {
            case BOSS_STATE.IDLE_LEFT:
            case BOSS_STATE.IDLE_RIGHT:
                timeCountAttack += dt;
                if (timeCountAttack > modelMonster.timeDelayAttack)
                {
                    onCheckTargetPosition();
                    timeCountAttack = 0f;
                }

                break;
            case BOSS_STATE.WALK_LEFT:
            case BOSS_STATE.WALK_RIGHT:
                if (bossState == BOSS_STATE.WALK_LEFT)
                {
                    onMoveLeft();
                }
                else
                {
                    onMoveRight();
                }

                onReScale();
                onFindTarget();
                timeCountFind += dt;
                break;
        }
    }

    protected override void onMoveLeft() => Walk(-1f);

    protected override void onMoveRight() => Walk(1f);

    protected override void onFindTarget()
    {
        float y = Transform.Position.Y;
        if (y - targetPosition.Y > modelMonster.deltaY)
        {
            onMoveDown();
            onCheckTargetPosition();
        }
        else if (targetPosition.Y - y > modelMonster.deltaY)
        {
            onMoveUp();
        }

        onCheckTargetPosition();
    }

    protected override void onCheckTargetPosition()
    {
        var at = Transform.Position;
        float dy = MathF.Abs(at.Y - targetPosition.Y);
        float d = Vector2.Distance(at, targetPosition);
        if (canUsingSkill && d > modelMonster.skillDistance - 0.5f && d <= modelMonster.skillDistance && dy < modelMonster.deltaY)
        {
            DoSkill();
            return;
        }

        if (d > modelMonster.distance)
        {
            bool searching = timeCountFind < modelMonster.timeBeginFind;
            if (at.X <= targetPosition.X)
            {
                if (!(bossState == BOSS_STATE.WALK_LEFT && searching))
                {
                    onSetMonsterAnimation(BOSS_STATE.WALK_RIGHT, true);
                }
            }
            else if (!(bossState == BOSS_STATE.WALK_RIGHT && searching))
            {
                onSetMonsterAnimation(BOSS_STATE.WALK_LEFT, true);
            }

            return;
        }

        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        if (MathF.Abs(at.Y - targetPosition.Y) < modelMonster.deltaY * 0.5f && MathF.Abs(at.X - targetPosition.X) < modelMonster.deltaX)
        {
            onFoundTarget();
        }
        else
        {
            onNotFoundTarget();
        }
    }

    protected override void onNotFoundTarget()
    {
        if (bossState == BOSS_STATE.IDLE_RIGHT)
        {
            onSetMonsterAnimation(BOSS_STATE.WALK_RIGHT, true);
        }
        else if (bossState == BOSS_STATE.IDLE_LEFT)
        {
            onSetMonsterAnimation(BOSS_STATE.WALK_LEFT, true);
        }
        else if (timeCountFind >= modelMonster.timeBeginFind)
        {
            timeCountFind = 0f;
        }

        if (Transform.Position.Y > targetPosition.Y)
        {
            onMoveDown();
        }
        else
        {
            onMoveUp();
        }
    }

    /// <summary>The hook's throw toward the hero's side; a Butcher without its hook fights on without it.</summary>
    public void DoSkill()
    {
        if (hookController == null || hookCollider == null)
        {
            if (!_warned)
            {
                _warned = true;
                Engine.Log.Error(MissingHookLog);
            }

            canUsingSkill = false;
            return;
        }

        Engine.Log.Info(SkillLog);
        float x = Transform.Position.X;
        float hx = PlayerController.Instance?.Transform.Position.X ?? targetPosition.X;
        if (x < hx && bossState != BOSS_STATE.SKILL_RIGHT)
        {
            hookCollider.Enabled = true;
            onSetMonsterAnimation(BOSS_STATE.SKILL_RIGHT, false);
            _throwTime = 0f;
        }
        else if (x > hx && bossState != BOSS_STATE.SKILL_LEFT)
        {
            hookCollider.Enabled = true;
            onSetMonsterAnimation(BOSS_STATE.SKILL_LEFT, false);
            _throwTime = 0f;
        }
    }

    /// <summary>The "atk" strike: the stored target refreshed, then 50 (raised by the rage) when in reach.</summary>
    protected void onCheckAttackTarget()
    {
        timeCountFind = 0f;
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        var at = Transform.Position;
        if (MathF.Abs(at.X - targetPosition.X) < modelMonster.distance && MathF.Abs(at.Y - targetPosition.Y) <= modelMonster.deltaY)
        {
            PlayerController.Instance?.OnHit(StrikeDamage);
        }
    }

    protected override void onSetMonsterAnimation(BOSS_STATE state, bool loop)
    {
        bool wasSkill = bossState is BOSS_STATE.SKILL_LEFT or BOSS_STATE.SKILL_RIGHT;
        bool isSkill = state is BOSS_STATE.SKILL_LEFT or BOSS_STATE.SKILL_RIGHT;
        if (wasSkill && !isSkill)
        {
            LeaveSkill();
        }

        base.onSetMonsterAnimation(state, loop);
        if (state is BOSS_STATE.ATTACK_LEFT or BOSS_STATE.ATTACK_RIGHT || isSkill)
        {
            onDisableCollider();
        }

        var clip = ClipOf(state);
        if (clip != null)
        {
            onPlayAnimation(clip, IsDeath(state) ? isTurnLef : IsLeftState(state), loop);
        }
    }

    protected override IEnumerator onAppearMonster()
    {
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        yield return null;
        onSetMonsterAnimation(bossState == BOSS_STATE.APPEAR_LEFT ? BOSS_STATE.WALK_LEFT : BOSS_STATE.WALK_RIGHT, true);
        onEnableCollider();
    }

    protected override void onStartEvent(TrackEntry trackEntry)
    {
        if (trackEntry.Name.StartsWith(BossAnimationName.butcher_dead, StringComparison.Ordinal))
        {
            onStartDeathClip();
        }
    }

    protected override void onHandleEvent(TrackEntry trackEntry, string evt)
    {
        switch (evt)
        {
            case SkeletonEventAttack:
                onCheckAttackTarget();
                PlaySound(SoundName.ZombieAttackNear);
                break;
            case SkeletonEventDie:
                onDieEvent();
                break;
            case BossSkeletons.HookEvent:
                ReleaseHero();
                if (hookCollider != null)
                {
                    hookCollider.Enabled = false;
                }

                break;
        }
    }

    protected override void onCompleteEvent(TrackEntry trackEntry)
    {
        if (!_hasRecord)
        {
            return;
        }

        var hero = PlayerController.Instance;
        float heroX = hero?.Transform.Position.X ?? targetPosition.X;
        switch (trackEntry.Name)
        {
            case BossAnimationName.butcher_hit:
            case BossAnimationName.butcher_hit_thunder:
            case BossAnimationName.butcherg_appear:
                WalkToHero(heroX);
                timeCountFind = modelMonster.timeBeginFind;
                timeCountAttack = modelMonster.timeDelayAttack;
                break;
            case BossAnimationName.butcher_attack:
                onSetMonsterAnimation(bossState == BOSS_STATE.ATTACK_LEFT ? BOSS_STATE.IDLE_LEFT : BOSS_STATE.IDLE_RIGHT, true);
                onEnableCollider();
                break;
            case BossAnimationName.butcher_dead:
            case BossAnimationName.butcher_dead_fire:
            case BossAnimationName.butcher_dead_thunder:
                onDead();
                break;
            case BossAnimationName.butcher_quit:
                isRunning = true;
                break;
            case BossAnimationName.butcher_quit1:
                isRunning = true;
                hero?.OnSetStateGameWin();
                GameObject.SetActive(false);
                break;
            case BossAnimationName.butcher_skill:
                SkillEnd(heroX);
                break;
        }
    }

    private void SkillEnd(float heroX)
    {
        bool caught = hookController != null && hookController.IsGetPlayer();
        WalkToHero(heroX);
        timeCountFind = modelMonster.timeBeginFind;
        canUsingSkill = false;
        timeCountAttack = modelMonster.timeDelayAttack;
        float x = Transform.Position.X;
        if (caught)
        {
            if (x < heroX)
            {
                onSetMonsterAnimation(BOSS_STATE.ATTACK_RIGHT, false);
            }
            else if (x > heroX)
            {
                onSetMonsterAnimation(BOSS_STATE.ATTACK_LEFT, false);
            }
        }
        else
        {
            onCheckTargetPosition();
        }

        onEnableCollider();
        hookController?.ResetIsGetPlayer();
    }

    private void WalkToHero(float heroX) =>
        onSetMonsterAnimation(Transform.Position.X > heroX ? BOSS_STATE.WALK_LEFT : BOSS_STATE.WALK_RIGHT, true);

    /// <summary>Out of the skill by any road: the hook goes home and off, and lets go of a hero it holds.</summary>
    private void LeaveSkill()
    {
        _throwTime = -1f;
        if (hookCollider != null)
        {
            hookCollider.Enabled = false;
        }

        ReleaseHero();
        hookController?.ResetIsGetPlayer();
        PlaceHook(0f);
    }

    private void ReleaseHero()
    {
        var hero = PlayerController.Instance;
        if (hero != null && hookController != null && hero.Transform.Parent == hookController.Transform)
        {
            hero.OnReleaseHook();
        }
    }

    /// <summary>Flies the hook out along the facing and back while the skill plays.</summary>
    private void MoveHook()
    {
        if (_throwTime < 0f)
        {
            return;
        }

        _throwTime += Engine.Time.DeltaTime;
        float t = _throwTime;
        float reach = t < ThrowStart ? 0f
            : t < ThrowOut ? HookReach * (t - ThrowStart) / (ThrowOut - ThrowStart)
            : t < ThrowHome ? HookReach * (1f - ((t - ThrowOut) / (ThrowHome - ThrowOut)))
            : 0f;
        PlaceHook(reach);
    }

    private void PlaceHook(float reach)
    {
        if (hookController == null)
        {
            return;
        }

        float scale = MathF.Max(0.01f, MathF.Abs(Transform.LocalScale.X));
        float side = isTurnLef ? -1f : 1f;
        float local = side * reach / scale;
        hookController.Transform.LocalPosition = new Vector2(HookStart * side + local, HookHeight);
        if (_chain != null)
        {
            _chain.GameObject.SetActive(reach > 0.05f);
            _chain.Transform.LocalPosition = new Vector2((HookStart * side) + (local / 2f), HookHeight);
            _chain.Size = new Vector2(MathF.Abs(local), 0.08f);
        }
    }

    private const float HookStart = 0.8f;

    private void Walk(float direction)
    {
        var at = Transform.Position;
        bool far = MathF.Abs(at.X - targetPosition.X) > modelMonster.deltaX
            || (MathF.Abs(at.Y - targetPosition.Y) > modelMonster.deltaY && timeCountFind < modelMonster.timeBeginFind);
        if (far)
        {
            Transform.Position = at + new Vector2(direction * speedMove * RageEmpower * Engine.Time.DeltaTime, 0f);
        }

        onCheckMonsterPositon();
    }

    /// <summary>The flight's run: turned about, three times as fast, to the camera's inner edge, then "quit1".</summary>
    private void Run()
    {
        float step = 3f * speedMove * Engine.Time.DeltaTime;
        if (isRunToRight)
        {
            onSetMonsterAnimation(BOSS_STATE.WALK_LEFT, true);
            Transform.Position -= new Vector2(step, 0f);
            if (Transform.Position.X <= leftHorizontalPos)
            {
                isRunning = false;
                onSetMonsterAnimation(BOSS_STATE.QUIT1_RIGHT, false);
            }
        }
        else
        {
            onSetMonsterAnimation(BOSS_STATE.WALK_RIGHT, true);
            Transform.Position += new Vector2(step, 0f);
            if (Transform.Position.X >= rightHorizontalPos)
            {
                isRunning = false;
                onSetMonsterAnimation(BOSS_STATE.QUIT1_LEFT, false);
            }
        }
    }

    private static string? ClipOf(BOSS_STATE state) => state switch
    {
        BOSS_STATE.IDLE_LEFT or BOSS_STATE.IDLE_RIGHT => BossAnimationName.butcher_idle,
        BOSS_STATE.WALK_LEFT or BOSS_STATE.WALK_RIGHT => BossAnimationName.butcher_run,
        BOSS_STATE.HIT_LEFT or BOSS_STATE.HIT_RIGHT => BossAnimationName.butcher_hit,
        BOSS_STATE.HIT_LEFT_THUNDER or BOSS_STATE.HIT_RIGHT_THUNDER => BossAnimationName.butcher_hit_thunder,
        BOSS_STATE.ATTACK_LEFT or BOSS_STATE.ATTACK_RIGHT => BossAnimationName.butcher_attack,
        BOSS_STATE.SKILL_LEFT or BOSS_STATE.SKILL_RIGHT => BossAnimationName.butcher_skill,
        BOSS_STATE.DEAD => BossAnimationName.butcher_dead,
        BOSS_STATE.DEAD_THUNDER => BossAnimationName.butcher_dead_thunder,
        BOSS_STATE.DEAD_FIRE => BossAnimationName.butcher_dead_fire,
        BOSS_STATE.QUIT_LEFT or BOSS_STATE.QUIT_RIGHT => BossAnimationName.butcher_quit,
        BOSS_STATE.QUIT1_LEFT or BOSS_STATE.QUIT1_RIGHT => BossAnimationName.butcher_quit1,
        _ => null,
    };
}
