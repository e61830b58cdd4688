using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// What every projectile shares, the hero's and the zombies' alike: a picture on a kinematic body that flies
/// straight from where it was set, sorted by depth in the walk band like the figures.
/// </summary>
public class BaseBulletHandler : Component
{
    public const int MAX_RENDER = 1000;

    public BULLET_TYPE type;

    /// <summary>The shooter's record; read, never changed here.</summary>
    public ModelBullet? modelBullet;

    public int layerCast;
    public float maxVertical;
    public float minVertical;
    public float heightPositonY;
    public Vector2 startPos;
    public SpriteRenderer? spriteRenderer;
    public KinematicBody? rig;

    /// <summary>Launch angle above the horizontal, in degrees.</summary>
    public float eulerAngles;

    /// <summary>Sets the projectile up where it will leave from; it stays as it is (active or not) until shot.</summary>
    public virtual void OnSetBullet(Vector2 startPos, ModelBullet model, BULLET_TYPE type, PLAYER_ARMS playerArm, float eulerAngles)
    {
        this.startPos = startPos;
        this.eulerAngles = eulerAngles;
        Transform.Position = startPos;
        modelBullet = model;
        this.type = type;
    }

    /// <summary>Sends the projectile off from its start; the kinds give it its velocity.</summary>
    public virtual void ShootingBullet(bool isRight)
    {
        Transform.Position = startPos;
        GameObject.SetActive(true);
    }

    /// <summary>The depth rule of the walk band: lower on the screen is drawn in front.</summary>
    public void onReLayerBullet(Vector2 position)
    {
        if (spriteRenderer != null && heightPositonY > 0f)
        {
            spriteRenderer.SortingOrder = MAX_RENDER - (int)(900f * MathF.Abs(position.Y - minVertical) / heightPositonY);
        }
    }

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        rig ??= GetComponent<KinematicBody>();
        var camera = CameraHandle.Instance;
        if (camera != null)
        {
            maxVertical = camera.maxY - 2.8f;
            minVertical = camera.minY + 2.5f;
            heightPositonY = MathF.Abs(minVertical - maxVertical);
        }
    }

    protected override void OnDisable()
    {
        Transform.LocalRotation = 0f;
        eulerAngles = 0f;
    }
}
