using System.Collections;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Platform.Physics;

namespace Kettrow.Enemies.Bosses;

/// <summary>
/// The Hulk boss (HULK): from the edge of its reach it charges ten units at ten times its pace, and a hero it runs
/// into loses 70 % of his greatest HP; its body can be struck all the while.
/// </summary>
public class BossHulkController : BossFlow, IContactListener
{
    public const float ChargeLength = 10f;
    public const float ChargePace = 10f;
    public const float ChargeShare = 0.7f;
    public const string DustChild = "charge_dust";
    public const string DustSprite = "boss_charge_dust";

    public bool isUsingSKill;
    public int usingSkillDirection = 1;
    public float targetX;
    public bool doDamage;

    protected override bool ShieldedInStrike => false;

    // The charge runs straight along x: it starts only when half as far off the hero's height as the others.
    protected override float SkillLevelReach => modelMonster.deltaY * 0.5f;

    public override void DoSkill() => EnterSkillTowardHero();

    protected override void OnSkillEvent()
    {
        float x = Transform.Position.X;
        float heroX = PlayerController.Instance?.Transform.Position.X ?? targetPosition.X;
        usingSkillDirection = x > heroX ? -1 : 1;
        isUsingSKill = true;
        canUsingSkill = false;
        targetX = Math.Clamp(x + (ChargeLength * usingSkillDirection), -maxHorizontal, maxHorizontal);
    }

    protected override void OnSkillEnd(float heroX)
    {
        if (isUsingSKill)
        {
            onSetMonsterAnimation(usingSkillDirection >= 0 ? BOSS_STATE.SKILL_ON_RIGHT : BOSS_STATE.SKILL_ON_LEFT, true);
        }
        else
        {
            EndSkillWalking(heroX);
        }
    }

    protected override bool ChargeStep()
    {
        if (!isUsingSKill)
        {
            return false;
        }

        float x = Transform.Position.X + (speedMove * ChargePace * usingSkillDirection * Engine.Time.DeltaTime);
        Transform.Position = new System.Numerics.Vector2(x, Transform.Position.Y);
        if (usingSkillDirection > 0 && x >= targetX)
        {
            isUsingSKill = false;
            onSetMonsterAnimation(BOSS_STATE.SKILL_OFF_RIGHT, false);
        }
        else if (usingSkillDirection < 0 && x <= targetX)
        {
            isUsingSKill = false;
            onSetMonsterAnimation(BOSS_STATE.SKILL_OFF_LEFT, false);
        }

        return true;
    }

    public void OnTriggerBegin(Collider other)
    {
        if (!doDamage && Rams(other))
        {
            doDamage = true;
            Strike();
        }
    }

    public void OnCollisionBegin(Collider other)
    {
        if (Rams(other))
        {
            Strike();
        }
    }

    private Platform.Rendering.SpriteRenderer? _dust;

    protected override void Awake()
    {
        base.Awake();
        _dust = Transform.Find(DustChild)?.GameObject.GetComponent<Platform.Rendering.SpriteRenderer>();
    }

    /// <summary>The dust it raises charging, billowing behind its feet; none once the charge ends.</summary>
    protected override void AfterUpdate()
    {
        if (_dust == null)
        {
            return;
        }

        if (_dust.GameObject.ActiveSelf != isUsingSKill)
        {
            _dust.GameObject.SetActive(isUsingSKill);
        }

        if (isUsingSKill)
        {
            // Behind it: the root does not mirror, so the cloud moves to the side it leaves and turns with it.
            _dust.Transform.LocalPosition = new System.Numerics.Vector2(-DustBehind * usingSkillDirection, 0.45f);
            _dust.FlipX = usingSkillDirection < 0;
            float puff = 1f + (0.12f * MathF.Sin(Engine.Time.Time * 18f));
            _dust.Size = new System.Numerics.Vector2(DustSize.X * puff, DustSize.Y * (2f - puff));
        }
    }

    /// <summary>The dust cloud's size behind a charging Hulk, in world units.</summary>
    public static readonly System.Numerics.Vector2 DustSize = new(3.4f, 1.5f);

    private const float DustBehind = 1.6f;

    // The flight ends a charge, so the run's clips play.
    public override void OnRunForYourLife()
    {
        isUsingSKill = false;
        doDamage = false;
        base.OnRunForYourLife();
    }

    protected override void onCompleteEvent(Kettrow.Platform.Animation.Skeleton.TrackEntry trackEntry)
    {
        base.onCompleteEvent(trackEntry);
        if (trackEntry.Name == BossAnimationName.hulk_skill_off)
        {
            float heroX = PlayerController.Instance?.Transform.Position.X ?? targetPosition.X;
            onSetMonsterAnimation(Transform.Position.X <= heroX ? BOSS_STATE.IDLE_RIGHT : BOSS_STATE.IDLE_LEFT, true);
            doDamage = false;
        }
    }

    protected override void onCheckAttackTarget() => HeavyStrike();

    protected override void OnIncomeEnd(float heroX) => AttackFromIncome(heroX);

    protected override string? ClipOf(BOSS_STATE state) => state switch
    {
        BOSS_STATE.SKILL_ON_LEFT or BOSS_STATE.SKILL_ON_RIGHT => BossAnimationName.hulk_skill_on,
        BOSS_STATE.SKILL_OFF_LEFT or BOSS_STATE.SKILL_OFF_RIGHT => BossAnimationName.hulk_skill_off,
        _ => base.ClipOf(state),
    };

    /// <summary>Walks in on its roar, once; the walking flow may cut it short.</summary>
    protected override IEnumerator onAppearMonster()
    {
        if (targetTransform != null)
        {
            targetPosition = targetTransform.Position;
        }

        yield return null;
        bool left = bossState == BOSS_STATE.APPEAR_LEFT;
        bossState = left ? BOSS_STATE.WALK_LEFT : BOSS_STATE.WALK_RIGHT;
        onPlayAnimation(BossAnimationName.butcherg_appear, left, false);
        onEnableCollider();
    }

    private bool Rams(Collider other)
    {
        if (!isUsingSKill || !other.GameObject.CompareTag(PlayerController.PlayerTag))
        {
            return false;
        }

        var at = Transform.Position;
        return MathF.Abs(at.Y - targetPosition.Y) < modelMonster.deltaY && MathF.Abs(at.X - targetPosition.X) < modelMonster.deltaX;
    }

    private void Strike()
    {
        var hero = PlayerController.Instance;
        hero?.OnHit(ChargeShare * hero.maxPlayerHP);
    }
}
