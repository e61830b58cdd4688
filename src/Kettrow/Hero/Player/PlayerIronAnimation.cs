using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies.Waves;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Hero.Player;

/// <summary>
/// The iron suit: the hero's second skin, with its own body and leg skeletons. It knows the sword and a twin
/// gatling that spends no ammo, and ends in a break after which the normal skin comes back. The controller owns
/// the states; this turns them into the suit's clips and acts on the clips' events and completions.
/// </summary>
public class PlayerIronAnimation : HeroSkin
{
    public const string BodyChild = "PlayerIronBody";
    public const string LegChild = "PlayerIronLeg";

    protected override string BodyChildName => BodyChild;

    protected override string LegChildName => LegChild;

    public SkeletonAnimation? meshRendererBody;
    public SkeletonAnimation? meshRendererLeg;

    // Barrel points in the hero object's space, so they scale with the depth rule.
    public Vector3 localGatlingGunDownRight = new(0.85f, 0.6f, 0f);
    public Vector3 localGatlingGunDownLeft = new(-0.85f, 0.6f, 0f);
    public Vector3 localGatlingGunUpRight = new(1.7f, 0.87f, 0f);
    public Vector3 localGatlingGunUpLeft = new(-1.7f, 0.87f, 0f);

    // The suit's "die" ends both a break and a lost level; the loss is reported once an attempt.
    private bool _gameOverRaised;

    /// <summary>The suit can be worn: it has its body and legs to show.</summary>
    public bool IsBuilt => skeletonAnimationBody != null && skeletonAnimationLeg != null;

    private static bool Playing => GameManager.Instance?.gameState == GAME_STATE.PLAYING;

    public override void OnRestart()
    {
        _gameOverRaised = false;
        SetSkeletonsActive(false);
    }

    /// <summary>The suit comes on at the normal skin's orders and facing and plays its arrival.</summary>
    public void OnShow(int layerBody, int layerLeg, bool isLeft)
    {
        SetSkeletonsActive(true);
        onPlayAnimationLeg(PlayerAnimationName.leg_iron_appear, isLeft, false);
        onPlayAnimationBody(PlayerAnimationName.body_iron_appear, isLeft, false);
        OnSetLayer(layerBody, layerLeg);
    }

    /// <summary>The armour breaks; the objects stay on until the break has played.</summary>
    public void OnHide()
    {
        bool left = isLeft;
        onPlayAnimationBody(PlayerAnimationName.body_iron_dead, left, false);
        onPlayAnimationLeg(PlayerAnimationName.leg_iron_dead, left, false);
    }

    public void OnSetLayer(int bodyLayer, int legLayer)
    {
        if (meshRendererBody != null)
        {
            meshRendererBody.SortingOrder = bodyLayer;
        }

        if (meshRendererLeg != null)
        {
            meshRendererLeg.SortingOrder = legLayer;
        }
    }

    public int OnGetSortingLayerBody() => meshRendererBody?.SortingOrder ?? 0;

    public int OnGetSortingLayerLeg() => meshRendererLeg?.SortingOrder ?? 0;

    /// <summary>The body clip of the state with the weapon in hand; the suit has a clip table of its own and no ammo.</summary>
    public override void OnSetAnimationBody(PLAYER_BODY_STATE state, bool loop)
    {
        var controller = Controller;
        if (controller == null)
        {
            return;
        }

        if (state == PLAYER_BODY_STATE.DEAD)
        {
            onPlayAnimationBody(PlayerAnimationName.body_iron_dead, isLeft, false);
            return;
        }

        bool left = state is PLAYER_BODY_STATE.IDE_LEFT or PLAYER_BODY_STATE.ATTACK_LEFT;
        bool idle = state is PLAYER_BODY_STATE.IDE_LEFT or PLAYER_BODY_STATE.IDE_RIGHT;
        bool attack = state is PLAYER_BODY_STATE.ATTACK_LEFT or PLAYER_BODY_STATE.ATTACK_RIGHT;
        switch (controller.playerArms)
        {
            case PLAYER_ARMS.SWORD when idle:
                onPlayAnimationBody(PlayerAnimationName.body_iron_sword_idle, left, true);
                break;
            case PLAYER_ARMS.SWORD when attack:
                onPlayAnimationBody(PlayerAnimationName.body_iron_sword_atk, left, false);
                onPlayAnimationLeg(PlayerAnimationName.leg_iron_hit, left, false);
                break;
            case PLAYER_ARMS.GATLING_GUN when idle:
                onPlayAnimationBody(PlayerAnimationName.body_iron_gatling_idle, left, true);
                break;
            case PLAYER_ARMS.GATLING_GUN when attack:
                onPlayAnimationBody(PlayerAnimationName.body_iron_gatling_atk, left, true);
                break;
        }
    }

    /// <summary>The leg clip of the state; the suit has no stun, and attacks and the arrival are set by the body.</summary>
    public override void OnSetAnimationLeg(PLAYER_LEG_STATE state)
    {
        switch (state)
        {
            case PLAYER_LEG_STATE.IDE_LEFT:
                onPlayAnimationLeg(PlayerAnimationName.leg_iron_idle, true, true);
                break;
            case PLAYER_LEG_STATE.IDE_RIGHT:
                onPlayAnimationLeg(PlayerAnimationName.leg_iron_idle, false, true);
                break;
            case PLAYER_LEG_STATE.RUN_LEFT:
                onPlayAnimationLeg(PlayerAnimationName.leg_iron_run, true, true);
                break;
            case PLAYER_LEG_STATE.RUN_RIGHT:
                onPlayAnimationLeg(PlayerAnimationName.leg_iron_run, false, true);
                break;
            case PLAYER_LEG_STATE.DEAD:
                onPlayAnimationLeg(PlayerAnimationName.leg_iron_dead, isLeft, false);
                break;
        }
    }

    /// <summary>Takes up the other weapon; the HUD's controls come back at once.</summary>
    public void OnDropArm(PLAYER_ARMS type)
    {
        if (type == PLAYER_ARMS.SWORD)
        {
            onPlayAnimationBody(PlayerAnimationName.body_iron_sword_use, isLeft, false);
        }
        else if (type == PLAYER_ARMS.GATLING_GUN)
        {
            onPlayAnimationBody(PlayerAnimationName.body_iron_gatling_use, isLeft, false);
        }

        Hud?.OnUnLockControl();
    }

    public void OnGameWin()
    {
        bool left = isLeft;
        onPlayAnimationBody(PlayerAnimationName.body_iron_win, left, false);
        onPlayAnimationLeg(PlayerAnimationName.leg_iron_win, left, false);
    }

    protected override void Awake()
    {
        base.Awake();
        meshRendererBody ??= skeletonAnimationBody;
        meshRendererLeg ??= skeletonAnimationLeg;
    }

    /// <summary>Sets the body clip when another one plays, keeping the pose it blends from; the facing always.</summary>
    private void onPlayAnimationBody(string name, bool flip, bool loop)
    {
        var body = skeletonAnimationBody;
        if (body == null || !body.HasData)
        {
            return;
        }

        if (!string.Equals(body.State.GetCurrent(0)?.Name, name, StringComparison.Ordinal))
        {
            body.State.SetAnimation(0, name, loop);
        }

        body.FlipX = flip;
    }

    protected override void OnBodyStart(TrackEntry entry)
    {
        string name = entry.Name;
        if (skeletonAnimationBody is { HasData: true } body)
        {
            ShowWeapon(body.Skeleton, name, Controller?.playerArms ?? PLAYER_ARMS.GATLING_GUN);
        }

        switch (name)
        {
            case PlayerAnimationName.body_iron_win:
                StartVictory();
                break;
            case PlayerAnimationName.body_iron_sword_atk:
                Sound?.OnPlaySFX(SoundName.Katana, 1f);
                break;
        }
    }

    /// <summary>The blade for the sword's clips, the twin gatling for the gun's; the other clips show the weapon in hand.</summary>
    private static void ShowWeapon(SkeletonPose pose, string clip, PLAYER_ARMS inHand)
    {
        bool gatling = clip switch
        {
            PlayerAnimationName.body_iron_gatling_idle or PlayerAnimationName.body_iron_gatling_atk or PlayerAnimationName.body_iron_gatling_use => true,
            PlayerAnimationName.body_iron_sword_idle or PlayerAnimationName.body_iron_sword_atk or PlayerAnimationName.body_iron_sword_use => false,
            _ => inHand == PLAYER_ARMS.GATLING_GUN,
        };

        pose.SetAttachment(HeroSkeletons.IronSwordSlot, gatling ? null : HeroSkeletons.IronSwordSprite);
        pose.SetAttachment(HeroSkeletons.IronGunLowSlot, gatling ? HeroSkeletons.IronGatlingSprite : null);
        pose.SetAttachment(HeroSkeletons.IronGunHighSlot, gatling ? HeroSkeletons.IronGatlingSprite : null);
        pose.SetAttachment(HeroSkeletons.IronFlashLowSlot, null);
        pose.SetAttachment(HeroSkeletons.IronFlashHighSlot, null);
    }

    protected override void OnBodyEvent(TrackEntry entry, string eventName)
    {
        switch (eventName)
        {
            case AttackEvent:
                if (Playing)
                {
                    OnAttackEvent();
                }

                break;
            case DieEvent:
                Sound?.OnPlaySFX(SoundName.Die, 1f);
                break;
        }
    }

    /// <summary>The gatling fires its lower barrel, then its upper one, with no ammo spent; the sword lunges and sweeps.</summary>
    private void OnAttackEvent()
    {
        var controller = Controller;
        if (controller == null)
        {
            return;
        }

        if (controller.playerArms == PLAYER_ARMS.GATLING_GUN)
        {
            bool left = isLeft;
            Vector2 down = Transform.TransformPoint(Flat(left ? localGatlingGunDownLeft : localGatlingGunDownRight));
            Vector2 up = Transform.TransformPoint(Flat(left ? localGatlingGunUpLeft : localGatlingGunUpRight));
            controller.OnCreateBulletIron(down);
            controller.OnCreateBulletIron(up);
            Sound?.OnPlaySFX(SoundName.GatlingGun, 1f);
            controller.OnCreateBuletCartouche(left);
            controller.OnCreateBuletCartouche(left);
        }
        else if (controller.playerArms == PLAYER_ARMS.SWORD)
        {
            controller.OnMoveSword();
            controller.OnDetectMonster();
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    protected override void OnBodyComplete(TrackEntry entry)
    {
        var controller = Controller;
        if (controller == null)
        {
            return;
        }

        string name = entry.Name;
        if (name == PlayerAnimationName.body_iron_win)
        {
            EndVictory(controller);
            return;
        }

        if (name == PlayerAnimationName.body_iron_dead)
        {
            CompleteBreak(controller);
        }
        else if (controller.playerArms == PLAYER_ARMS.SWORD)
        {
            CompleteSword(controller, name);
        }
        else if (controller.playerArms == PLAYER_ARMS.GATLING_GUN)
        {
            CompleteGatling(controller, name);
        }

        // A lost or won level keeps its controls locked until the next play.
        if (Playing)
        {
            Hud?.OnUnLockControl();
        }
    }

    /// <summary>The suit's "die": the level's loss when lost, else the armour broke and the normal skin returns.</summary>
    private void CompleteBreak(PlayerController controller)
    {
        if (GameManager.Instance?.gameState == GAME_STATE.GAMEOVER)
        {
            if (!_gameOverRaised)
            {
                _gameOverRaised = true;
                controller.OnGameOver();
            }

            return;
        }

        controller.OnShowPlayerAnimation();
        SetSkeletonsActive(false);
    }

    private void CompleteSword(PlayerController controller, string name)
    {
        switch (name)
        {
            case PlayerAnimationName.body_iron_appear:
                controller.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_RIGHT);
                break;
            case PlayerAnimationName.body_iron_sword_use:
                controller.OnSetAnimationBody(isLeft ? PLAYER_BODY_STATE.IDE_LEFT : PLAYER_BODY_STATE.IDE_RIGHT);
                break;
            case PlayerAnimationName.body_iron_sword_atk:
                onResetLeg();
                onResetBody();
                break;
        }
    }

    private void CompleteGatling(PlayerController controller, string name)
    {
        switch (name)
        {
            case PlayerAnimationName.body_iron_appear:
                if (isLeft)
                {
                    controller.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_LEFT);
                    controller.OnSetAnimationLeg(PLAYER_LEG_STATE.IDE_LEFT);
                }
                else
                {
                    controller.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_RIGHT);
                    controller.OnSetAnimationLeg(PLAYER_LEG_STATE.IDE_RIGHT);
                }

                break;
            case PlayerAnimationName.body_iron_gatling_use:
                controller.OnSetAnimationBody(isLeft ? PLAYER_BODY_STATE.IDE_LEFT : PLAYER_BODY_STATE.IDE_RIGHT);
                break;
            case PlayerAnimationName.body_iron_gatling_atk:
                if (!controller.isAttacking)
                {
                    onResetLeg();
                    onResetBody();
                }

                break;
        }
    }

    protected override void OnLegEvent(TrackEntry entry, string eventName)
    {
        if (eventName == FootstepEvent)
        {
            Sound?.OnPlaySFX(SoundName.IronFootStep, 1f);
        }
        else if (eventName == WinEvent)
        {
            ListMonsterHandle.Instance?.OnPlayAnimationDead();
        }
    }

    // The legs are updated before the body (their object comes first), so on a shared "income" frame this
    // faces them right and the body's gatling rule then turns both halves to the body's side.
    protected override void OnLegComplete(TrackEntry entry)
    {
        if (entry.Name == PlayerAnimationName.leg_iron_appear)
        {
            Controller?.OnSetAnimationLeg(PLAYER_LEG_STATE.IDE_RIGHT);
        }
    }
}
