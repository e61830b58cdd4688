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
/// The thunder gun: every shot sends a ray of 4 units from the muzzle toward the side fired and shocks the first
/// thing on it, a zombie or else a boss; the target chains the shock on.
/// </summary>
public class PlayerThunderGun : Component
{
    public ThunderBulletEffect? bulletEffect;
    public ModelGun? modelGun;
    public int layerCast = GameLayers.WeaponMask;
    public Vector2 startPosRight = new(1f, 0.3f);
    public Vector2 startPosLeft = new(-1f, 0.3f);
    public bool isAttackLeft;
    public float distance = 4f;

    public bool isDischarging => bulletEffect != null && bulletEffect.isDischarging;

    /// <summary>One shot: the effect plays and the first target on the ray is shocked.</summary>
    public void OnAttack(bool isLeft, Vector2 startPos)
    {
        isAttackLeft = isLeft;
        GameObject.SetActive(true);
        modelGun = GameManager.Instance?.OnGetPlayerGun(PLAYER_ARMS.THUNDER_GUN);
        if (bulletEffect != null)
        {
            bulletEffect.GameObject.SetActive(true);
            bulletEffect.OnAttack(isLeft, startPos);
        }

        var bullet = modelGun?.modelBullet;
        if (bullet == null)
        {
            return;
        }

        Vector2 origin = Transform.TransformPoint(isLeft ? startPosLeft : startPosRight);
        var hit = Engine.Physics.Ray(origin, isLeft ? -Vector2.UnitX : Vector2.UnitX, distance, layerCast);
        var target = hit.GameObject;
        if (target == null)
        {
            return;
        }

        var zombie = target.GetComponent<MonsterHandle>();
        if (zombie != null)
        {
            zombie.OnElectricShocking(bullet.damage, true);
            return;
        }

        target.GetComponent<BossHandle>()?.OnElectricShocking(bullet.damage, true);
    }

    public void OnCancelAttack()
    {
        if (bulletEffect != null)
        {
            bulletEffect.OnCancelAttack();
            bulletEffect.GameObject.SetActive(false);
        }

        GameObject.SetActive(false);
    }

    protected override void Awake() =>
        bulletEffect ??= GameObject.GetComponentInChildren<ThunderBulletEffect>(includeInactive: true) ?? ThunderBulletEffect.Create(Transform);

    protected override void Start() => modelGun ??= GameManager.Instance?.OnGetPlayerGun(PLAYER_ARMS.THUNDER_GUN);
}
