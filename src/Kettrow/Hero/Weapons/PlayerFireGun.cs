using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Enemies;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// The flame gun: while it is on, a ray of 3 units from the muzzle toward the side fired sets every zombie and
/// boss on it burning, once per burn (the burn itself is the target's).
/// </summary>
public class PlayerFireGun : Component
{
    public FireBulletEffect? bulletEffect;
    public int layerCast = GameLayers.WeaponMask;
    public Vector2 startPosRight = new(0.65f, 0.2f);
    public Vector2 startPosLeft = new(-0.65f, 0.2f);
    public bool isAttackLeft;
    public float distance = 3f;

    private readonly List<PhysicsHit> _hits = new();

    public bool isBurning => bulletEffect != null && bulletEffect.isBurning;

    /// <summary>The record comes before the gun is switched on, so the effect may have to be made here.</summary>
    public void OnSetData(ModelBullet? modelBullet) => Effect().OnSetData(modelBullet);

    public void OnAttack(bool isLeft, Vector2 startPos)
    {
        GameObject.SetActive(true);
        if (bulletEffect != null)
        {
            bulletEffect.GameObject.SetActive(true);
            bulletEffect.OnAttack(isLeft, startPos);
        }

        isAttackLeft = isLeft;
    }

    public void OnCancleAttack()
    {
        if (bulletEffect != null)
        {
            bulletEffect.OnCancelAttack();
            bulletEffect.GameObject.SetActive(false);
        }

        GameObject.SetActive(false);
    }

    protected override void Awake() => Effect();

    protected override void Update()
    {
        var bullet = bulletEffect?.modelBullet;
        if (bullet == null)
        {
            return;
        }

        Vector2 origin = Transform.TransformPoint(isAttackLeft ? startPosLeft : startPosRight);
        Vector2 direction = isAttackLeft ? -Vector2.UnitX : Vector2.UnitX;
        _hits.Clear();
        Engine.Physics.RayAll(origin, direction, _hits, distance, layerCast);
        for (int i = 0; i < _hits.Count; i++)
        {
            var target = _hits[i].GameObject;
            if (target == null)
            {
                continue;
            }

            var zombie = target.GetComponent<MonsterHandle>();
            if (zombie != null)
            {
                if (!zombie.isBurning)
                {
                    zombie.OnBurning(bullet.damage);
                }

                continue;
            }

            var boss = target.GetComponent<BossHandle>();
            if (boss != null && !boss.isBurning)
            {
                boss.OnBurning(bullet.damage);
            }
        }
    }

    private FireBulletEffect Effect() =>
        bulletEffect ??= GameObject.GetComponentInChildren<FireBulletEffect>(includeInactive: true) ?? FireBulletEffect.Create(Transform);
}
