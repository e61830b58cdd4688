/*
 * Flies and resolves a hero projectile that is reused from shot to shot. OnSetBullet stores the
 * start, model, kind and angle, and ShootingBullet then switches the object on and turns them into
 * a velocity. During play Update runs the hit test of the current kind, and each test goes through
 * Strike, which decides whether the target takes the damage. A shot that strikes nothing flies on
 * until it passes a camera edge. Switching off runs OnDisable, which clears the flight's state and
 * the angle, so set-up must come before every shot.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Bosses;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// One of the hero's projectiles: a gun bullet, a piercing AWM round, a bazooka shell with its blast, or an
/// arrow that adds the hero's strength. It tests its own hits each frame of play and leaves at the screen's sides.
/// </summary>
public class BulletHandle : BaseBulletHandler
{
    public float bulletRadius = 0.15f;
    public Vector2 sizeArrow = new(0.75f, 0.05f);
    public Vector2 sizeBazokaGun = new(0.75f, 0.25f);
    public Vector2 sizeBazookaAffect = new(6f, 3f);
    public Vector2 originPosBazooka = new(0f, 0.4f);

    /// <summary>Zombies an AWM round has gone through in this flight.</summary>
    public float countHits;

    /// <summary>The last target struck in this flight, so a piercing round never strikes it twice running.</summary>
    public Transform? hitMonster;

    public PLAYER_ARMS playerArm;
    public SpriteRenderer? trailBulletRender;

    // Named once per kind: a pooled shot is renamed on every set-up.
    private static readonly string[] Names = Enum.GetNames<BULLET_TYPE>().Select(n => "bullet_player_" + n).ToArray();

    /// <summary>
    /// Reused from one blast to the next, so a new list is not made for each; 16 is a starting
    /// capacity that the list can outgrow.
    /// </summary>
    private readonly List<PhysicsHit> _blast = new(16);

    /// <summary>The trail comes on at the end of the frame the shot leaves in, so it never shows at the old place.</summary>
    private bool _trailPending;

    public BulletHandle()
    {
        layerCast = GameLayers.WeaponMask;
    }

    public override void OnSetBullet(Vector2 startPos, ModelBullet model, BULLET_TYPE type, PLAYER_ARMS playerArm, float eulerAngles)
    {
        base.OnSetBullet(startPos, model, type, playerArm, eulerAngles);
        var resources = GamePlayResources.Instance;
        if (spriteRenderer != null)
        {
            spriteRenderer.Enabled = true;
            spriteRenderer.Sprite = type switch
            {
                BULLET_TYPE.BAZOOKA_GUN => resources?.spriteBulletBazoka ?? "bullet_bazoka",
                BULLET_TYPE.BOW => resources?.spriteBulletBow ?? "bullet_bow",
                _ => resources?.spriteBulletGun ?? "bullet_gun",
            };
        }

        // The kind's number is used as an index, so the BULLET_TYPE values must run from 0 without
        // gaps for the name to match.
        GameObject.Name = Names[(int)type];
        if (heightPositonY > 0f)
        {
            // Depth is taken once, from the start height. Nothing in this class sorts the shot
            // again, so an angled one keeps this order as it rises.
            onReLayerBullet(startPos);
        }

        this.playerArm = playerArm;
    }

    /// <summary>
    /// Needs OnSetBullet first, since it reads the start, the model and the angle from there.
    /// </summary>
    public override void ShootingBullet(bool isRight)
    {
        base.ShootingBullet(isRight);
        if (spriteRenderer != null)
        {
            spriteRenderer.FlipX = !isRight;
        }

        float speed = modelBullet?.speed ?? 0;
        // The angle adds height without slowing the sideways speed: at speed 10 and 30 degrees the
        // velocity is (10, 5) to the right or (-10, 5) to the left. Without a model the speed is 0
        // and the shot stays where it is.
        float rise = MathF.Sin(eulerAngles * (MathF.PI / 180f)) * speed;
        if (rig != null)
        {
            rig.Velocity = new Vector2(isRight ? speed : -speed, rise);
        }

        _trailPending = true;
    }

    protected override void Awake()
    {
        base.Awake();
        if (Transform.ChildCount > 0)
        {
            // The trail is found by position, not by name, so it must stay the first child of the
            // projectile template.
            trailBulletRender = Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        }

        if (trailBulletRender != null)
        {
            trailBulletRender.Enabled = false;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A reused shot must start with a clean record; otherwise an AWM round would skip the last
        // target of its previous flight and begin with some of its hits already spent.
        hitMonster = null;
        countHits = 0f;
        _trailPending = false;
        if (trailBulletRender != null)
        {
            trailBulletRender.Enabled = false;
        }
    }

    protected override void Update()
    {
        // Outside play neither hits nor the screen edges are tested, so this code leaves the shot
        // active until play resumes.
        if (GameManager.Instance is not { gameState: GAME_STATE.PLAYING })
        {
            return;
        }

        switch (type)
        {
            case BULLET_TYPE.GUN:
                HitGun();
                break;
            case BULLET_TYPE.AWM_GUN:
                HitAwm();
                break;
            case BULLET_TYPE.BAZOOKA_GUN:
                HitBazooka();
                break;
            case BULLET_TYPE.BOW:
                HitBow();
                break;
        }

        // A hit may just have switched the shot off, and then the edge test has nothing left to
        // do.
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        var camera = CameraHandle.Instance;
        float x = Transform.Position.X;
        if (camera != null && (x > camera.maxCameraX || x < camera.minCameraX))
        {
            GameObject.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        if (!_trailPending)
        {
            return;
        }

        _trailPending = false;
        if (trailBulletRender != null)
        {
            // An arrow flies without a trail. The flip is copied here because ShootingBullet has
            // set the picture's side by now.
            trailBulletRender.Enabled = type is BULLET_TYPE.GUN or BULLET_TYPE.AWM_GUN or BULLET_TYPE.BAZOOKA_GUN;
            trailBulletRender.FlipX = spriteRenderer?.FlipX ?? false;
        }
    }

    /// <summary>The shot travels rightwards.</summary>
    private bool FromRight => Transform.Position.X > startPos.X;

    /// <summary>
    /// Without a model a strike still counts, but with 0 damage.
    /// </summary>
    private int Damage => modelBullet?.damage ?? 0;

    private void HitGun()
    {
        var hit = Engine.Physics.CircleCast(Transform.Position, bulletRadius, Vector2.UnitX, bulletRadius, layerCast);
        // Strike stands last because it deals the damage: a target beyond the screen's sides must
        // be ruled out before it. NONE lets the arm that fired the shot be reported, as set in
        // OnSetBullet.
        if (!hit.IsHit || !OnScreen(hit.Transform!) || !Strike(hit.GameObject!, Damage, PLAYER_ARMS.NONE, out _))
        {
            return;
        }

        Impact();
        GameObject.SetActive(false);
    }

    private void HitAwm()
    {
        var hit = Engine.Physics.CircleCast(Transform.Position, bulletRadius, Vector2.UnitX, bulletRadius, layerCast);
        if (!hit.IsHit || ReferenceEquals(hit.Transform, hitMonster))
        {
            return;
        }

        if (!Strike(hit.GameObject!, Damage, PLAYER_ARMS.AWM_GUN, out bool zombie))
        {
            return;
        }

        // Remembered after a successful strike, so a target that could not be hit yet is tried
        // again next frame while the round still touches it.
        hitMonster = hit.Transform;
        Impact();
        if (zombie)
        {
            countHits += 1f;
            // Zombies alone use up the count; a boss is struck and the round flies on. With
            // countHit 3 the third zombie switches the round off, and without a model the first
            // one does.
            if (countHits >= (modelBullet?.countHit ?? 1))
            {
                GameObject.SetActive(false);
            }
        }
    }

    private void HitBazooka()
    {
        Vector2 position = Transform.Position;
        // The small box on the shell decides when it goes off; the larger one below decides who is
        // hurt.
        var touch = Engine.Physics.BoxCast(position, sizeBazokaGun, Vector2.UnitX, 0f, layerCast);
        if (!touch.IsHit)
        {
            return;
        }

        _blast.Clear();
        // The blast box is 6 by 3 units and sits 0.4 above the shell in its local space, so
        // several targets can be struck at once.
        Engine.Physics.BoxCastAll(Transform.TransformPoint(originPosBazooka), sizeBazookaAffect, Vector2.UnitX, _blast, 0f, layerCast);
        bool struck = false;
        for (int i = 0; i < _blast.Count; i++)
        {
            var target = _blast[i].GameObject;
            if (target != null && OnScreen(target.Transform) && Strike(target, Damage, PLAYER_ARMS.BAZOOKA, out _))
            {
                struck = true;
                // Each target struck asks for its own explosion, and all of them appear at the
                // shell's position.
                Impact();
            }
        }

        // A touch that hurts nobody does not use up the shell: it stays active and is tested again
        // next frame.
        if (struck)
        {
            GameObject.SetActive(false);
        }
    }

    private void HitBow()
    {
        var hit = Engine.Physics.BoxCast(Transform.Position, sizeArrow, Vector2.UnitX, 0f, layerCast);
        if (!hit.IsHit || !OnScreen(hit.Transform!))
        {
            return;
        }

        // Strength is read at the moment of the hit, not at launch. The cast drops the fraction,
        // so a sum of 12.7 strikes for 12.
        int damage = (int)(Damage + (PlayerController.Instance?.modelPlayer.strong.get() ?? 0f));
        if (!Strike(hit.GameObject!, damage, PLAYER_ARMS.BOW, out _))
        {
            return;
        }

        Impact();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Strikes a hittable zombie, or failing a zombie a hittable boss. <paramref name="arm"/> NONE passes the
    /// arm that fired the shot.
    /// </summary>
    private bool Strike(GameObject target, int damage, PLAYER_ARMS arm, out bool zombie)
    {
        var by = arm == PLAYER_ARMS.NONE ? playerArm : arm;
        var monster = target.GetComponent<MonsterHandle>();
        if (monster != null)
        {
            zombie = true;
            if (!monster.isHittable)
            {
                // A zombie that can't be hit ends the search here, without a look for a boss on
                // the same object; the false result lets the shot fly on.
                return false;
            }

            monster.OnHit(damage, FromRight, by);
            return true;
        }

        zombie = false;
        var boss = target.GetComponent<BossHandle>();
        if (boss == null || !boss.isHittable)
        {
            return false;
        }

        boss.OnHit(damage, FromRight, by);
        return true;
    }

    private static bool OnScreen(Transform target)
    {
        var camera = CameraHandle.Instance;
        if (camera == null)
        {
            return true;
        }

        float x = target.Position.X;
        // The target's own position counts, not its width, and one exactly on an edge is off
        // screen. With no camera every target passes.
        return x > camera.minCameraX && x < camera.maxCameraX;
    }

    private void Impact() =>
        EffectManager.Instance?.OnExplosion(type, Transform.Position, spriteRenderer?.SortingOrder ?? 0);
}
