using System.Numerics;
using Kettrow.Core;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// The sword's sweep: switching its object on starts one. An invisible ray turns 9° a frame from straight up
/// toward the side struck and hits the first zombie it meets at the sword's height, every frame it meets it;
/// bosses on the ray are all struck and the ray goes on past them.
/// </summary>
public class PlayerSword : Component
{
    public const float SPEED_ROTATION = 9f;
    public const float MAX_DEGREE = 90f;
    public const float NormalReach = 2f;
    public const float IronReach = 4f;
    public const float NormalDeltaY = 0.75f;
    public const float IronDeltaY = 1.3f;
    public const float ZombiePush = 0.25f;
    public const float BossPush = 0.1f;

    /// <summary>The suit's sword hits for ten times the sword's base damage, whatever its level.</summary>
    public const int IronDamageFactor = 10;

    public static readonly Vector2 OffsetRight = new(0.5f, 0f);
    public static readonly Vector2 OffsetLeft = new(-0.5f, 0f);

    public int layerCast = GameLayers.WeaponMask;
    public float RAY_LENGHT = NormalReach;
    public float degree;
    public bool isAttackRight = true;
    public float deltaY = NormalDeltaY;

    private readonly List<PhysicsHit> _hits = new();

    /// <summary>The direction of the ray of the current frame.</summary>
    public Vector2 RayDirection { get; private set; } = Vector2.UnitY;

    /// <summary>Straight up turned by <paramref name="angle"/> degrees: clockwise when positive, counter-clockwise when negative.</summary>
    public static Vector2 SweepDirection(float angle)
    {
        float radians = angle * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    protected override void OnEnable()
    {
        // Every sweep starts from straight up, however the last one ended.
        degree = 0f;
        var hero = PlayerController.Instance;
        if (hero == null)
        {
            return;
        }

        if (hero.playerBodyState == PLAYER_BODY_STATE.ATTACK_LEFT)
        {
            Transform.LocalPosition = OffsetLeft;
            isAttackRight = false;
        }
        else if (hero.playerBodyState == PLAYER_BODY_STATE.ATTACK_RIGHT)
        {
            Transform.LocalPosition = OffsetRight;
            isAttackRight = true;
        }

        bool iron = hero.playerSkin == PLAYER_SKIN.IRON;
        RAY_LENGHT = iron ? IronReach : NormalReach;
        deltaY = iron ? IronDeltaY : NormalDeltaY;
    }

    protected override void Update()
    {
        if (GameManager.Instance is not { gameState: GAME_STATE.PLAYING })
        {
            return;
        }

        degree += isAttackRight ? SPEED_ROTATION : -SPEED_ROTATION;
        float castAngle = degree;
        if (MathF.Abs(degree) > MAX_DEGREE)
        {
            // Past horizontal: the swing ends, but this frame's ray still goes out.
            degree = 0f;
            GameObject.SetActive(false);
        }

        RayDirection = SweepDirection(castAngle);
        Cast();
    }

    private void Cast()
    {
        var hero = PlayerController.Instance;
        Vector2 origin = Transform.Position;
        _hits.Clear();
        if (Engine.Physics.RayAll(origin, RayDirection, _hits, RAY_LENGHT, layerCast) == 0 || hero == null)
        {
            return;
        }

        int damage = Damage(hero);
        bool fromRight = !hero.isAttackLeft;
        float side = hero.isAttackLeft ? -1f : 1f;
        int order = hero.OnGetSortingLayerBody();
        for (int i = 0; i < _hits.Count; i++)
        {
            var target = _hits[i].GameObject;
            if (target == null || MathF.Abs(target.Transform.Position.Y - origin.Y) >= deltaY)
            {
                continue;
            }

            var zombie = target.GetComponent<MonsterHandle>();
            if (zombie != null)
            {
                if (zombie.currentHP <= 0f)
                {
                    continue;
                }

                // A bat flies over the blade and an appearing zombie shields what is behind it; the swing goes on.
                if (zombie.modelMonster?.type != MONSTER_TYPE.BAT
                    && zombie.monsterState is not (MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT))
                {
                    zombie.OnHit(damage, fromRight, PLAYER_ARMS.SWORD);
                    Push(target, side * ZombiePush, order);
                }

                return;
            }

            var boss = target.GetComponent<BossHandle>();
            if (boss != null && boss.modelMonster.hp.get() > 0f)
            {
                boss.OnHit(damage, fromRight, PLAYER_ARMS.SWORD);
                Push(target, side * BossPush, order);
            }
        }

        // Nothing stopped the ray: the swing has done its work.
        GameObject.SetActive(false);
    }

    /// <summary>The blow's knock-back and its impact.</summary>
    private static void Push(GameObject target, float push, int order)
    {
        target.Transform.Position += new Vector2(push, 0f);
        EffectManager.Instance?.OnExplosion(BULLET_TYPE.BOW, target.Transform.Position, order);
    }

    private static int Damage(PlayerController hero)
    {
        if (hero.playerSkin == PLAYER_SKIN.IRON)
        {
            return DataManager.OnGetBaseDamage(PLAYER_ARMS.SWORD) * IronDamageFactor;
        }

        float sword = GameManager.Instance?.modelSword.damage ?? 0f;
        return (int)(sword + hero.modelPlayer.strong.get());
    }
}
