using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Platform.Physics;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// A zombie's projectile: a stone, a spinning spear or a web. It flies straight at its record's speed, hits the
/// first hero or container it touches and is spent, and is gone once it leaves the screen's sides. It flies on
/// whatever the game's state.
/// </summary>
public class MonsterBulletHandler : BaseBulletHandler
{
    /// <summary>Degrees a second a spear turns in flight.</summary>
    public const float SpinSpeed = 2000f;

    /// <summary>Hit radius of stones and webs, and the sweep length of every hit test.</summary>
    public float sizeBulletStone = 0.15f;

    /// <summary>Hit radius of spears.</summary>
    public float sizeBulletSpear = 0.3f;

    /// <summary>The spear's spin so far, in degrees.</summary>
    public float speedRotation;

    public bool isAttackRight;

    public MonsterBulletHandler()
    {
        layerCast = GameLayers.MonsterTargetMask;
    }

    public override void OnSetBullet(Vector2 startPos, ModelBullet model, BULLET_TYPE type, PLAYER_ARMS playerArm, float eulerAngles)
    {
        base.OnSetBullet(startPos, model, type, playerArm, eulerAngles);
        Transform.Position = startPos;
        if (heightPositonY > 0f)
        {
            onReLayerBullet(startPos);
        }
    }

    public override void ShootingBullet(bool isRight)
    {
        base.ShootingBullet(isRight);
        if (type == BULLET_TYPE.SPIDER && spriteRenderer != null)
        {
            spriteRenderer.FlipX = !isRight;
        }

        float speed = modelBullet?.speed ?? 0;
        if (rig != null)
        {
            rig.Velocity = new Vector2(isRight ? speed : -speed, 0f);
        }

        isAttackRight = isRight;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        speedRotation = 0f;
    }

    protected override void Update()
    {
        var camera = CameraHandle.Instance;
        float x = Transform.Position.X;
        if (camera != null && (x < camera.minCameraX || x > camera.maxCameraX))
        {
            GameObject.SetActive(false);
            return;
        }

        switch (type)
        {
            case BULLET_TYPE.STONE:
            case BULLET_TYPE.SPIDER:
                HitTest(sizeBulletStone);
                break;
            case BULLET_TYPE.SPEAR:
                // Clockwise to the right, counter-clockwise to the left.
                speedRotation += (isAttackRight ? -SpinSpeed : SpinSpeed) * Engine.Time.DeltaTime;
                Transform.LocalRotation = speedRotation;
                HitTest(sizeBulletSpear);
                break;
        }
    }

    /// <summary>The first hero or container touched takes the damage; anything else on the mask just spends the shot.</summary>
    private void HitTest(float radius)
    {
        var hit = Engine.Physics.CircleCast(Transform.Position, radius, Vector2.UnitX, sizeBulletStone, layerCast);
        if (!hit.IsHit)
        {
            return;
        }

        float damage = modelBullet?.damage ?? 0;
        if (hit.GameObject!.CompareTag(PlayerController.PlayerTag))
        {
            var hero = PlayerController.Instance;
            hero?.OnHit(damage);
            if (type == BULLET_TYPE.SPIDER)
            {
                hero?.OnHitBySpider();
            }
        }
        else
        {
            EnergyContainerManager.Instance?.OnHit(hit.Transform!, damage);
        }

        GameObject.SetActive(false);
    }
}
