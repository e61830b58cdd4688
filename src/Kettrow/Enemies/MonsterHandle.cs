using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Timing;

namespace Kettrow.Enemies;

/// <summary>
/// The base of the nine zombie kinds: the record of the current life, the state, the timers that pace walking,
/// resting and speaking, every damage path, the HP bar and helmet, depth, death with its drops, and the steps the
/// kinds build their cycle from. The kinds override the hooks and call the shared steps.
/// </summary>
public partial class MonsterHandle : Component
{
    public const float MAX_SPEED_WALK = 1.4f;
    public const string SkeletonEventAttack = "onatk";
    public const string SkeletonEventDie = "ondie";
    public const int MAX_RENDER = 1000;

    public const string HatChild = "zombie_hat";
    public const string HatBreakChild = "zombie_hat_break";
    public const string GroundChild = "zombie_ground";
    public const string RocketName = "Rocket(Clone)";
    public const string BurningChild = MonsterEffectBurning.ChildName;

    /// <summary>Clip of the ground crack as the zombie climbs out, and of the helmet as it breaks.</summary>
    public const string GroundClip = "income";
    public const string HatBreakClip = "break";

    /// <summary>The record of the current life: its masked HP and its kind.</summary>
    public ModelMonster modelMonster = new();
    public ModelGun? modelFireGun;
    public MONSTER_STATE monsterState = MONSTER_STATE.APPEAR_RIGHT;
    public bool isBurning;
    public bool isRooting;

    public SpriteRenderer? spriteRendererBG;
    public SpriteRenderer? spriteRendererProgress;
    public SpriteRenderer? spriteRendererProgressHat;
    public SpriteRenderer? spriteRendererTarget;
    public SkeletonAnimation? skeletonAnimation;
    public SkeletonAnimation? skeletonAnimationHat;
    public SkeletonAnimation? skeletonAnimationHatBreak;
    public SkeletonAnimation? skeletonAnimationGround;
    public BoxCollider? boxCollider2D;
    public MonsterEffectBurning? effectBurning;

    public float timeCountAttack;
    public float timeCountFind;
    public float speedMove;
    public float countBurning;
    public float countDelayBurner = 1f;
    public float timeCountUpdate;
    public float TIME_UPDATE = 1f;
    public float TIME_REST = 1f;
    public float timeCountRest;
    public float timeCountSpeak;

    public Transform? targetTransform;
    public Vector2 targetPosition;

    public float maxHP;

    public string hexColorHPZombieRed = "b92020";
    public string hexColorHPHat = "1891c9";
    public string hexColorHPZombieYellow = "e3ab32";

    public float maxVertical;
    public float minVertical;
    public float heightPositonY;

    public PLAYER_ARMS playerArm = PLAYER_ARMS.SWORD;

    private static readonly string[] SpeakClips = [SoundName.ZombieSpeak1, SoundName.ZombieSpeak2, SoundName.ZombieSpeak3, SoundName.ZombieSpeak4];

    private Color _red;
    private Color _yellow;
    private Color _hatColor;
    private bool _warnedNoHat;
    private bool _warnedNoGround;

    /// <summary>The body skeleton's pose.</summary>
    public SkeletonPose? skeleton => skeletonAnimation is { HasData: true } ? skeletonAnimation.Skeleton : null;

    /// <summary>The body's tracks.</summary>
    public SkeletonAnimationState? animationState => skeletonAnimation is { HasData: true } ? skeletonAnimation.State : null;

    /// <summary>The body clip playing now, or "".</summary>
    public string currentClip => skeletonAnimation?.AnimationName ?? string.Empty;

    /// <summary>Facing left: the body is mirrored.</summary>
    public bool isFacingLeft => skeletonAnimation != null && skeletonAnimation.FlipX;

    public float currentHP => modelMonster.hp.get();

    public bool isHittable => !IsUnhittable(monsterState);

    public bool isDying => IsDeath(monsterState);

    public static bool IsUnhittable(MONSTER_STATE state) =>
        state is MONSTER_STATE.APPEAR_LEFT or MONSTER_STATE.APPEAR_RIGHT || IsDeath(state);

    public static bool IsDeath(MONSTER_STATE state) =>
        state is MONSTER_STATE.DEAD or MONSTER_STATE.DEAD_THUNDER or MONSTER_STATE.DEAD_FIRE;

    /// <summary>Finds the body, the helmets, the ground crack and its own hit box.</summary>
    protected override void Awake()
    {
        if (Transform.ChildCount > 0)
        {
            skeletonAnimation ??= Transform.GetChild(0).GameObject.GetComponent<SkeletonAnimation>();
        }

        skeletonAnimationHat ??= Transform.Find(HatChild)?.GameObject.GetComponent<SkeletonAnimation>();
        skeletonAnimationHatBreak ??= Transform.Find(HatBreakChild)?.GameObject.GetComponent<SkeletonAnimation>();
        skeletonAnimationGround ??= Transform.Find(GroundChild)?.GameObject.GetComponent<SkeletonAnimation>();
        boxCollider2D ??= GetComponent<BoxCollider>();
        if (spriteRendererBG == null)
        {
            ZombieTemplate.Wire(this);
        }

        if (boxCollider2D != null)
        {
            boxCollider2D.IsTrigger = false;
        }

        _red = GameSupportUI.OnGetColorByHexCode(hexColorHPZombieRed);
        _yellow = GameSupportUI.OnGetColorByHexCode(hexColorHPZombieYellow);
        _hatColor = GameSupportUI.OnGetColorByHexCode(hexColorHPHat);
    }

    /// <summary>Listens to the body's clips, reads the fire gun, sets the skins and the band.</summary>
    protected override void Start()
    {
        var state = animationState;
        if (state != null)
        {
            state.Start += entry => onStartEvent(entry);
            state.Complete += entry => onCompleteEvent(entry);
            state.Event += (entry, name) => onHandleEvent(entry, name);
        }

        modelFireGun = GameManager.Instance?.OnGetPlayerGun(PLAYER_ARMS.FIRE_GUN);
        ApplyBodySkin();
        ApplyGroundSkin();
        var camera = CameraHandle.Instance;
        if (camera != null)
        {
            maxVertical = camera.maxY - 2.8f;
            minVertical = camera.minY + 2.5f;
            heightPositonY = MathF.Abs(minVertical - maxVertical);
        }

        onReScale();
    }

    protected override void OnEnable()
    {
        MonsterHandleEffects.ClearRocket(Transform);
        ApplyBodySkin();
        ApplyGroundSkin();
    }

    /// <summary>Back to the pool's start values; pending rockets die with this life.</summary>
    protected override void OnDisable()
    {
        monsterState = MONSTER_STATE.APPEAR_RIGHT;
        timeCountAttack = 0f;
        timeCountFind = 0f;
        timeCountRest = 0f;
        timeCountSpeak = 0f;
        timeCountUpdate = 0f;
        countBurning = 0f;
        countDelayBurner = 1f;
        isBurning = false;
        _hatTookLastBlow = false;
        Transform.LocalScale = Vector2.One;
        CancelInvoke();
        if (effectBurning != null && effectBurning.GameObject.ActiveSelf)
        {
            effectBurning.OnStop();
        }

        onHideHP();
    }

    /// <summary>A clip started; the kinds act on it.</summary>
    protected virtual void onStartEvent(TrackEntry trackEntry)
    {
    }

    /// <summary>A clip completed; the kinds act on it.</summary>
    protected virtual void onCompleteEvent(TrackEntry trackEntry)
    {
    }

    /// <summary>An animation event; the kinds act on it.</summary>
    protected virtual void onHandleEvent(TrackEntry trackEntry, string evt)
    {
    }

    /// <summary>A new life from the spawner.</summary>
    public virtual void OnSetData(ModelMonster model, Vector2 startPos, Transform? _target)
    {
        modelMonster = model;
        isRooting = false;
        GameObject.Name = model.name + "_" + model.skinName;
        maxHP = model.hp.get();
        Transform.Position = startPos;
        if (heightPositonY != 0f)
        {
            onReScale();
        }

        targetTransform = _target;
        targetPosition = _target?.Position ?? Vector2.Zero;
        TIME_UPDATE = Engine.Random.Range(0.5f, 3.5f);
        TIME_REST = Engine.Random.Range(1f, 3f);
        speedMove = model.speed.get();
    }

    /// <summary>The spawner starts the appearance right after <see cref="OnSetData"/>.</summary>
    public void OnAppearMonster()
    {
        float targetX = targetTransform?.Position.X ?? targetPosition.X;
        monsterState = Transform.Position.X > targetX ? MONSTER_STATE.APPEAR_LEFT : MONSTER_STATE.APPEAR_RIGHT;
        GameObject.SetActive(true);
        if (skeletonAnimationGround != null)
        {
            bool flies = modelMonster.type is MONSTER_TYPE.BAT or MONSTER_TYPE.DOGFISH;
            skeletonAnimationGround.GameObject.SetActive(!flies);
            if (!flies && skeletonAnimationGround.HasData)
            {
                skeletonAnimationGround.SetAnimation(0, GroundClip, false);
            }
        }

        PlaySound(SoundName.ZombieIncome);
        StartRoutine(onAppearMonster());
    }

    /// <summary>The kind's appearance; the base waits a frame.</summary>
    protected virtual IEnumerator onAppearMonster()
    {
        yield return null;
    }

    /// <summary>Speaking, retargeting and resting, run first every active frame.</summary>
    protected virtual void onCheckMonsterState()
    {
        float dt = Engine.Time.DeltaTime;
        switch (monsterState)
        {
            case MONSTER_STATE.IDLE_LEFT:
            case MONSTER_STATE.IDLE_RIGHT:
                Speak(dt);
                if (modelMonster.type == MONSTER_TYPE.BRAVE)
                {
                    Retarget(dt);
                }

                break;
            case MONSTER_STATE.WALK_LEFT:
            case MONSTER_STATE.WALK_RIGHT:
                Speak(dt);
                Retarget(dt);
                Rest(dt);
                break;
        }
    }

    /// <summary>Stores the state; the kinds map it to a clip.</summary>
    protected virtual void onSetMonsterAnimation(MONSTER_STATE state, bool loop) => monsterState = state;

    /// <summary>The kind decides what to do near its target.</summary>
    protected virtual void onCheckTargetPosition()
    {
    }

    /// <summary>The kind walks left.</summary>
    protected virtual void onMoveLeft()
    {
    }

    /// <summary>The kind walks right.</summary>
    protected virtual void onMoveRight()
    {
    }

    /// <summary>The depth rule on the body and its bars.</summary>
    protected virtual void onReScale()
    {
        if (heightPositonY == 0f)
        {
            return;
        }

        var (scale, order) = WalkBand.Depth(Transform.LocalPosition.Y, minVertical, heightPositonY);
        Transform.LocalScale = new Vector2(scale);
        if (skeletonAnimation != null)
        {
            skeletonAnimation.SortingOrder = order;
        }

        SetOrder(spriteRendererBG, order);
        SetOrder(spriteRendererProgress, order + 1);
        SetOrder(spriteRendererProgressHat, order + 2);
        SetOrder(spriteRendererTarget, order);
        if (modelMonster.hat != MONSTER_HAT.NONE)
        {
            SetOrder(skeletonAnimationHat, order + 1);
            SetOrder(skeletonAnimationHatBreak, order + 1);
        }

        if (skeletonAnimationGround != null)
        {
            skeletonAnimationGround.SortingOrder = order + 2;
            skeletonAnimationGround.SortingLayer = skeletonAnimation?.SortingLayer ?? SortingLayers.Default;
        }
    }

    /// <summary>Vertical approach to the cached target, then the kind's decision.</summary>
    protected virtual void onFindTarget()
    {
        TrackTargetHeight();
        onCheckTargetPosition();
    }

    /// <summary>The base's vertical step toward the cached target: down from above, up only when well below.</summary>
    protected void TrackTargetHeight()
    {
        float y = Transform.Position.Y;
        float targetY = targetPosition.Y;
        if (y > targetY)
        {
            onMoveDown();
        }
        else if (y < targetY)
        {
            if (targetY - y > modelMonster.deltaY)
            {
                onMoveUp();
            }
            else
            {
                onMoveDown();
            }
        }
    }

    /// <summary>Turns into the attack toward the live target.</summary>
    protected virtual void onFoundTarget()
    {
        if (targetTransform == null)
        {
            return;
        }

        float x = Transform.Position.X;
        float tx = targetTransform.Position.X;
        var attack = x < tx ? MONSTER_STATE.ATTACK_RIGHT : x > tx ? MONSTER_STATE.ATTACK_LEFT : monsterState;
        if (attack != monsterState && x != tx)
        {
            onSetMonsterAnimation(attack, false);
        }
    }

    /// <summary>The kind has no target in reach.</summary>
    protected virtual void onNotFoundTarget()
    {
    }

    /// <summary>Only shooting kinds place what they make.</summary>
    protected virtual MonsterBulletHandler? onCreateBullet(Vector2 startPos, ModelBullet model) => new();

    /// <summary>The record of a shot the kind fires.</summary>
    protected virtual ModelBullet onCreateModelBullet() => new();

    /// <summary>Sets HP to 0 and plays the death; nothing in the game calls it.</summary>
    public void OnForcedDie()
    {
        modelMonster.hp.set(0f);
        onSetMonsterAnimation(MONSTER_STATE.DEAD, false);
        PlayDeathSound();
    }

    /// <summary>Freezes the zombie in the idle of its facing, or frees it.</summary>
    public void OnRoot(bool isRooting)
    {
        this.isRooting = isRooting;
        if (isRooting)
        {
            onSetMonsterAnimation(isFacingLeft ? MONSTER_STATE.IDLE_LEFT : MONSTER_STATE.IDLE_RIGHT, true);
        }
    }

    public void OnRefeshTarget(Transform target)
    {
        targetTransform = target;
        targetPosition = target.Position;
    }

    /// <summary>The clip on the body's only track, never restarting the one playing; the mirroring always applies.</summary>
    protected void onPlayAnimation(string animationName, bool FlipX, bool loop)
    {
        if (skeletonAnimation == null || !skeletonAnimation.HasData)
        {
            return;
        }

        if (skeletonAnimation.AnimationName != animationName)
        {
            skeletonAnimation.SetAnimation(0, animationName, loop);
        }

        skeletonAnimation.FlipX = FlipX;
    }

    protected void onMoveUp()
    {
        if (Transform.Position.Y < maxVertical)
        {
            Transform.Position += new Vector2(0f, speedMove * 0.5f * Engine.Time.DeltaTime);
            onCheckMonsterPositon();
        }
    }

    protected void onMoveDown()
    {
        if (Transform.Position.Y > minVertical)
        {
            Transform.Position -= new Vector2(0f, speedMove * 0.5f * Engine.Time.DeltaTime);
            onCheckMonsterPositon();
        }
    }

    /// <summary>Keeps the zombie within 2 units of the screen's sides (turning a walker back) and inside the band.</summary>
    protected void onCheckMonsterPositon()
    {
        var camera = CameraHandle.Instance;
        Vector2 p = Transform.LocalPosition;
        if (camera != null)
        {
            if (p.X > camera.maxCameraX + 2f)
            {
                p.X = camera.maxCameraX + 2f;
                if (monsterState == MONSTER_STATE.WALK_RIGHT)
                {
                    onSetMonsterAnimation(MONSTER_STATE.WALK_LEFT, true);
                }
            }
            else if (p.X < camera.minCameraX - 2f)
            {
                p.X = camera.minCameraX - 2f;
                if (monsterState == MONSTER_STATE.WALK_LEFT)
                {
                    onSetMonsterAnimation(MONSTER_STATE.WALK_RIGHT, true);
                }
            }
        }

        if (heightPositonY != 0f)
        {
            p.Y = Math.Clamp(p.Y, minVertical, maxVertical);
        }

        Transform.LocalPosition = p;
    }

    protected void onEnableCollider()
    {
        if (boxCollider2D != null)
        {
            boxCollider2D.Enabled = true;
        }
    }

    protected void onDisableCollider()
    {
        if (boxCollider2D != null)
        {
            boxCollider2D.Enabled = false;
        }
    }

    /// <summary>Helmet by the record: shown with its colour's data and the zombie's skin, the broken one hidden until it breaks.</summary>
    protected void onSetMonsterHat()
    {
        var hat = modelMonster.hat;
        if (skeletonAnimationHat == null || skeletonAnimationHatBreak == null)
        {
            if (hat != MONSTER_HAT.NONE && !_warnedNoHat)
            {
                _warnedNoHat = true;
                Engine.Log.Warning($"Zombie '{Name}' wears a helmet but its template has no '{HatChild}' or '{HatBreakChild}': none is shown.");
            }

            return;
        }

        var resources = GamePlayResources.Instance;
        if (hat is MONSTER_HAT.BROWN or MONSTER_HAT.BLUE)
        {
            bool brown = hat == MONSTER_HAT.BROWN;
            skeletonAnimationHat.GameObject.SetActive(true);
            skeletonAnimationHatBreak.GameObject.SetActive(true);
            skeletonAnimationHat.Initialize(brown ? resources?.skeletonDataHatBrow : resources?.skeletonDataHatBlue, modelMonster.skinName);
            skeletonAnimationHatBreak.Initialize(brown ? resources?.skeletonDataHatBrowBreak : resources?.skeletonDataHatBlueBreak);
        }
        else
        {
            skeletonAnimationHat.GameObject.SetActive(false);
        }

        skeletonAnimationHatBreak.GameObject.SetActive(false);
    }

    /// <summary>The marker over a zombie of the level's target kind (none when the level names no kind).</summary>
    protected void onShowTargetMarker()
    {
        if (spriteRendererTarget == null)
        {
            return;
        }

        bool target = IsLevelTarget();
        spriteRendererTarget.GameObject.SetActive(target);
        if (target)
        {
            spriteRendererTarget.SortingOrder = skeletonAnimation?.SortingOrder ?? 0;
        }
    }

    protected void PlaySound(string clip) => SoundManager.Instance?.OnPlaySFX(clip, 1f);

    private void PlayDeathSound() => PlaySound(Engine.Random.Range(0, 2) == 0 ? SoundName.ZombieDead1 : SoundName.ZombieDead2);

    private static void SetOrder(SpriteRenderer? renderer, int order)
    {
        if (renderer != null)
        {
            renderer.SortingOrder = order;
        }
    }

    private static void SetOrder(SkeletonAnimation? view, int order)
    {
        if (view != null)
        {
            view.SortingOrder = order;
        }
    }

    private void ApplyBodySkin()
    {
        string? skin = modelMonster.skinName;
        if (skeletonAnimation is { HasData: true } && !string.IsNullOrEmpty(skin) && skeletonAnimation.SkinName != skin)
        {
            skeletonAnimation.SkinName = skin;
        }
    }

    /// <summary>The crack in the colours of the map being played.</summary>
    private void ApplyGroundSkin()
    {
        if (skeletonAnimationGround == null || !skeletonAnimationGround.HasData)
        {
            if (!_warnedNoGround)
            {
                _warnedNoGround = true;
                Engine.Log.Warning($"Zombie '{Name}' has no ground crack '{GroundChild}': it climbs out without one.");
            }

            return;
        }

        skeletonAnimationGround.SkinName = GroundSkinOf(GameManager.Instance?.modelLevel?.map ?? MAP_TYPES.NONE);
    }

    public static string GroundSkinOf(MAP_TYPES map) => map switch
    {
        MAP_TYPES.YELLOW_2 => "map2",
        MAP_TYPES.GREEN_3 => "map3",
        MAP_TYPES.WHILE_4 => "map4",
        MAP_TYPES.RED_5 => "map5",
        _ => "map1",
    };

    private void Speak(float dt)
    {
        timeCountSpeak += dt;
        if (timeCountSpeak > 4f)
        {
            PlaySound(SpeakClips[Engine.Random.Range(0, SpeakClips.Length)]);
            timeCountSpeak = 0f;
        }
    }

    private void Retarget(float dt)
    {
        timeCountUpdate += dt;
        if (timeCountUpdate > TIME_UPDATE)
        {
            if (targetTransform != null)
            {
                targetPosition = targetTransform.Position;
            }

            timeCountUpdate = 0f;
        }
    }

    private void Rest(float dt)
    {
        timeCountRest += dt;
        if (timeCountRest > TIME_REST)
        {
            timeCountRest = 0f;
            if (targetTransform != null && Vector2.Distance(Transform.Position, targetTransform.Position) > modelMonster.distance)
            {
                onSetMonsterAnimation(monsterState == MONSTER_STATE.WALK_LEFT ? MONSTER_STATE.IDLE_LEFT : MONSTER_STATE.IDLE_RIGHT, true);
            }
        }
    }
}
