/*
 * Runs a boss whose skill is a slam on the ground around itself, announced by a ring held in a
 * child object. With canUsingSkill set, a target in reach or newly found leads to DoSkill, which
 * shows the ring and enters the skill state. OnSkillEvent then spends the skill and deals the
 * damage, and OnSkillEnd walks on and hides the ring, as LeaveSkill also does. haflSkillArea is
 * both the sideways reach that starts a slam and the radius in which it hurts.
 */
using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies.Bosses;

/// <summary>
/// The KingKong boss (KINGKONG): up close it slams the ground over a red warning ring, 250 to a hero inside the
/// ring and level with it; otherwise it strikes.
/// </summary>
public class BossKingKongController : BossFlow
{
    public const string WarningChild = "skill_warning";
    public const string WarningSprite = "boss_skill_warning";
    public const string MissingWarningLog = "The KingKong has no skill warning: it slams unannounced.";
    public const float SlamDamage = 250f;
    public const float SlamHeight = 1.5f;

    public GameObject? SkillWarning;
    public float haflSkillArea = 4.4f;

    private Kettrow.Platform.Rendering.SpriteRenderer? _ring;
    /// <summary>
    /// Keeps the missing ring from being logged at each slam: DoSkill reports it once per
    /// controller and slams all the same.
    /// </summary>
    private bool _warned;

    protected override void Awake()
    {
        base.Awake();
        FindWarning();
    }

    protected override void Start()
    {
        base.Start();
        // Looks again, so a ring child added after Awake is found too, then hides it until the
        // first DoSkill.
        FindWarning();
        SkillWarning?.SetActive(false);
    }

    private void FindWarning()
    {
        SkillWarning = Transform.Find(WarningChild)?.GameObject;
        _ring = SkillWarning?.GetComponent<Kettrow.Platform.Rendering.SpriteRenderer>();
    }

    protected override void onCheckTargetPosition()
    {
        if (WalkIfFar())
        {
            return;
        }

        var at = Transform.Position;
        // This only decides whether to begin; OnSkillEvent measures again, so a hero who leaves
        // the ring during the wind-up is not hurt.
        if (canUsingSkill && MathF.Abs(at.Y - targetPosition.Y) < modelMonster.deltaY && MathF.Abs(at.X - targetPosition.X) < haflSkillArea)
        {
            DoSkill();
            return;
        }

        CheckNear();
    }

    protected override void onFoundTarget()
    {
        if (canUsingSkill)
        {
            DoSkill();
        }
        else
        {
            base.onFoundTarget();
        }
    }

    public override void DoSkill()
    {
        Engine.Log.Info(SkillLog);
        if (SkillWarning == null)
        {
            if (!_warned)
            {
                _warned = true;
                Engine.Log.Error(MissingWarningLog);
            }
        }
        else if (!SkillWarning.ActiveSelf)
        {
            SkillWarning.SetActive(true);
        }

        EnterSkillTowardHero();
    }

    protected override void OnSkillEvent()
    {
        canUsingSkill = false;
        var hero = PlayerController.Instance;
        // The radius is taken from the hero's present position, the height from targetPosition.
        // With both at 3 across and 2 up, the distance of about 3.6 is inside 4.4, but the height
        // is over 1.5, so there is no damage.
        if (hero != null && Vector2.Distance(hero.Transform.Position, Transform.Position) < haflSkillArea
            && MathF.Abs(Transform.Position.Y - targetPosition.Y) <= SlamHeight)
        {
            hero.OnHit(SlamDamage);
        }
    }

    protected override void OnSkillEnd(float heroX)
    {
        EndSkillWalking(heroX);
        onEnableCollider();
        SkillWarning?.SetActive(false);
    }

    // Whatever cuts the slam short, its warning goes with it.
    protected override void LeaveSkill() => SkillWarning?.SetActive(false);

    protected override void onCheckAttackTarget() => HeavyStrike();

    // The ring lies on the ground under the KingKong, whatever its depth.
    protected override void AfterUpdate()
    {
        if (_ring != null && _ring.GameObject.ActiveSelf && skeletonAnimation != null)
        {
            _ring.SortingOrder = skeletonAnimation.SortingOrder - 1;
        }
    }

    protected override void OnIncomeEnd(float heroX) => AttackFromIncome(heroX);

    /// <summary>It stays in its entrance state, the entrance clip looping, until that clip's first end.</summary>
    protected override IEnumerator onAppearMonster()
    {
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        yield return null;
        // bossState is only read here, to choose the side, and stays an entrance state while the
        // clip loops.
        onPlayAnimation(BossAnimationName.butcherg_appear, bossState == BOSS_STATE.APPEAR_LEFT, true);
        onEnableCollider();
    }
}
