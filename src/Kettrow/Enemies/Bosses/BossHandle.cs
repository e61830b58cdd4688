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

namespace Kettrow.Enemies.Bosses;

/// <summary>
/// The base of the four bosses, a sibling of the zombie base: the record and its live HP, the look (clip, facing,
/// depth), the HP bar, the shared steps of the walk-and-attack flow the kinds drive, every damage path with its
/// divisors, flinch, burn, thunder, beam and rocket, the rage of wave two, the flight on levels whose boss may not
/// die, and the death with its gold and report. The kinds add their per-frame update, clip callbacks and skill.
/// </summary>
public partial class BossHandle : Component
{
    public const string SkeletonEventAttack = "onatk";
    public const string SkeletonEventDie = "ondie";
    public const int MAX_RENDER = 1000;

    /// <summary>The flight's run stops this far inside the camera's edges; the Hulk's charge this far inside the background's.</summary>
    public const float EdgeInset = 2.3f;

    /// <summary>The boss record; its masked HP is the live HP.</summary>
    public BossModel modelMonster = new();
    public ModelGun? modelFireGun;
    public BOSS_STATE bossState = BOSS_STATE.APPEAR_RIGHT;

    /// <summary>A burn is running; the flame does not light it again.</summary>
    public bool isBurning;
    public bool canUsingSkill = true;
    public SpriteRenderer? spriteRendererBG;
    public SpriteRenderer? spriteRendererProgress;
    public bool isRunForYourLife;
    public bool isRunning;
    public float coolDown;

    /// <summary>The Hulk's charge ends within ± this x.</summary>
    public float maxHorizontal;

    /// <summary>Walking speed and melee damage; 1.2 from wave two.</summary>
    public float RageEmpower = 1f;

    /// <summary>Faced right as the flight began: the run goes left.</summary>
    public bool isRunToRight;

    public SkeletonAnimation? skeletonAnimation;
    public float timeCountAttack;
    public float timeCountFind;
    public float speedMove;
    public float countBurning;
    public float countDelayBurner = 1f;
    public Transform? targetTransform;
    public Vector2 targetPosition;
    public float timeCountUpdate;
    public float TIME_UPDATE = 1f;
    public float TIME_REST = 1f;
    public float timeCountRest;
    public float timeCountSpeak;
    public BoxCollider? boxCollider2D;
    public MonsterEffectBurning? effectBurning;
    public float maxHP;
    public string hexColorHPZombieRed = "b92020";
    public string hexColorHPZombieYellow = "e3ab32";
    public float maxVertical;
    public float minVertical;
    public float heightPositonY;
    public PLAYER_ARMS playerArm = PLAYER_ARMS.SWORD;

    /// <summary>No damage is taken: the flight has started, or the death was reported.</summary>
    public bool isImortal;
    public float percentHPWave2 = 0.4f;

    private static readonly string[] SpeakClips = [SoundName.ZombieSpeak1, SoundName.ZombieSpeak2, SoundName.ZombieSpeak3, SoundName.ZombieSpeak4];

    private Color _red;
    private Color _yellow;
    private bool _warnedNoMaxHp;
    public SkeletonPose? skeleton => skeletonAnimation is { HasData: true } ? skeletonAnimation.Skeleton : null;

    public SkeletonAnimationState? animationState => skeletonAnimation is { HasData: true } ? skeletonAnimation.State : null;

    /// <summary>The body clip playing now, or "".</summary>
    public string currentClip => skeletonAnimation?.AnimationName ?? string.Empty;

    public float currentHP => modelMonster.hp.get();

    /// <summary>The boss faces left: its skeleton is mirrored.</summary>
    public bool isTurnLef => skeletonAnimation != null && skeletonAnimation.FlipX;

    /// <summary>The flight's run stops here going left.</summary>
    public float leftHorizontalPos => (CameraHandle.Instance?.minCameraX ?? 0f) + EdgeInset;

    /// <summary>The flight's run stops here going right.</summary>
    public float rightHorizontalPos => (CameraHandle.Instance?.maxCameraX ?? 0f) - EdgeInset;

    public static bool IsDeath(BOSS_STATE state) => state is BOSS_STATE.DEAD or BOSS_STATE.DEAD_THUNDER or BOSS_STATE.DEAD_FIRE;

    /// <summary>Dying, or running off: the hit operations pass over it.</summary>
    public static bool IsOut(BOSS_STATE state) => state >= BOSS_STATE.DEAD;

    /// <summary>A state that faces left: the even ones up to the death, the odd ones of the flight.</summary>
    public static bool IsLeftState(BOSS_STATE state) =>
        state < BOSS_STATE.DEAD ? (int)state % 2 == 0 : state >= BOSS_STATE.QUIT_LEFT && (state - BOSS_STATE.QUIT_LEFT) % 2 == 0;

    /// <summary>Weapons pass over a dying boss.</summary>
    public bool isHittable => !IsDeath(bossState);

    public bool isDying => IsDeath(bossState);

    /// <summary>One melee strike: the kind's 50, raised by the rage.</summary>
    public float StrikeDamage => (float)DataManager.BossDamageEnum.Butcher * RageEmpower;

    /// <summary>The first child's skeleton and the own hit box.</summary>
    protected override void Awake()
    {
        if (skeletonAnimation == null && Transform.ChildCount > 0)
        {
            skeletonAnimation = Transform.GetChild(0).GameObject.GetComponent<SkeletonAnimation>();
        }

        skeletonAnimation ??= GameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        boxCollider2D ??= GetComponent<BoxCollider>();
        if (spriteRendererBG == null)
        {
            BossTemplate.Wire(this);
        }

        _red = GameSupportUI.OnGetColorByHexCode(hexColorHPZombieRed);
        _yellow = GameSupportUI.OnGetColorByHexCode(hexColorHPZombieYellow);
    }

    /// <summary>Listens to the clips, reads the fire gun, sets the skin, the band and the charge's bound.</summary>
    protected override void Start()
    {
        var state = animationState;
        if (state != null)
        {
            state.Start += onStartEvent;
            state.Complete += onCompleteEvent;
            state.Event += onHandleEvent;
        }

        modelFireGun = GameManager.Instance?.OnGetPlayerGun(PLAYER_ARMS.FIRE_GUN);
        ApplySkin();
        var camera = CameraHandle.Instance;
        if (camera != null)
        {
            maxVertical = camera.maxY - 2.8f;
            minVertical = camera.minY + 2.5f;
            heightPositonY = MathF.Abs(maxVertical - minVertical);
            maxHorizontal = camera.maxBGPositionX - EdgeInset;
        }

        onReScale();
        isImortal = false;
    }

    protected override void OnEnable()
    {
        MonsterHandleEffects.ClearRocket(Transform);
        ApplySkin();
    }

    /// <summary>Back to the start values; a rocket still due falls on nothing.</summary>
    protected override void OnDisable()
    {
        bossState = BOSS_STATE.APPEAR_RIGHT;
        timeCountAttack = 0f;
        timeCountFind = 0f;
        timeCountRest = 0f;
        timeCountSpeak = 0f;
        timeCountUpdate = 0f;
        countBurning = 0f;
        countDelayBurner = 1f;
        isBurning = false;
        Transform.LocalScale = Vector2.One;
        CancelInvoke();
        if (effectBurning != null && effectBurning.GameObject.ActiveSelf)
        {
            effectBurning.OnStop();
        }

        onHideHP();
    }

    protected override void OnDestroy()
    {
        CancelInvoke();
        var state = animationState;
        if (state != null)
        {
            state.Start -= onStartEvent;
            state.Complete -= onCompleteEvent;
            state.Event -= onHandleEvent;
        }
    }

    /// <summary>A clip started.</summary>
    protected virtual void onStartEvent(TrackEntry trackEntry)
    {
    }

    /// <summary>A clip completed.</summary>
    protected virtual void onCompleteEvent(TrackEntry trackEntry)
    {
    }

    /// <summary>An animation event.</summary>
    protected virtual void onHandleEvent(TrackEntry trackEntry, string evt)
    {
    }

    /// <summary>The boss's record, where it enters and whom it hunts.</summary>
    public virtual void OnSetData(BossModel model, Vector2 startPos, Transform target)
    {
        modelMonster = model;
        maxHP = model.hp.get();
        GameObject.Name = model.name + "_" + model.skinName;
        Transform.Position = startPos;
        if (heightPositonY != 0f)
        {
            onReScale();
        }

        targetTransform = target;
        targetPosition = target.Position;
        TIME_UPDATE = Engine.Random.Range(0.5f, 3.5f);
        TIME_REST = Engine.Random.Range(1f, 3f);
        speedMove = model.speed.get();
    }

    /// <summary>Faces the hero (stored, no clip), shows itself, growls and starts the kind's entrance.</summary>
    public virtual void OnAppearMonster()
    {
        float heroX = targetTransform?.Position.X ?? targetPosition.X;
        bossState = Transform.Position.X > heroX ? BOSS_STATE.APPEAR_LEFT : BOSS_STATE.APPEAR_RIGHT;
        GameObject.SetActive(true);
        PlaySound(SoundName.ZombieIncome);
        StartRoutine(onAppearMonster());
    }

    /// <summary>The kind's entrance; the base waits a frame.</summary>
    protected virtual IEnumerator onAppearMonster()
    {
        yield return null;
    }

    /// <summary>Growls every 4 s; walking, it refreshes the target and rests now and then.</summary>
    protected virtual void onCheckMonsterState()
    {
        bool walking = bossState is BOSS_STATE.WALK_LEFT or BOSS_STATE.WALK_RIGHT;
        if (!walking && bossState is not (BOSS_STATE.IDLE_LEFT or BOSS_STATE.IDLE_RIGHT))
        {
            return;
        }

        float dt = Engine.Time.DeltaTime;
        timeCountSpeak += dt;
        if (timeCountSpeak > 4f)
        {
            PlaySound(SpeakClips[Engine.Random.Range(0, SpeakClips.Length)]);
            timeCountSpeak = 0f;
        }

        if (!walking)
        {
            return;
        }

        timeCountUpdate += dt;
        if (timeCountUpdate > TIME_UPDATE)
        {
            if (targetTransform != null)
            {
                targetPosition = targetTransform.Position;
            }

            timeCountUpdate = 0f;
        }

        timeCountRest += dt;
        if (timeCountRest > TIME_REST)
        {
            timeCountRest = 0f;
            if (targetTransform != null && Vector2.Distance(Transform.Position, targetTransform.Position) > modelMonster.distance)
            {
                onSetMonsterAnimation(bossState == BOSS_STATE.WALK_LEFT ? BOSS_STATE.IDLE_LEFT : BOSS_STATE.IDLE_RIGHT, true);
            }
        }
    }

    /// <summary>Stores the state; the kinds play its clip.</summary>
    protected virtual void onSetMonsterAnimation(BOSS_STATE state, bool loop) => bossState = state;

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

    /// <summary>The depth rule on the body and its bar.</summary>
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

        if (spriteRendererBG != null)
        {
            spriteRendererBG.SortingOrder = order;
        }

        if (spriteRendererProgress != null)
        {
            spriteRendererProgress.SortingOrder = order + 1;
        }
    }

    /// <summary>Down whenever above the stored target, up when more than the reach below; then the target check.</summary>
    protected virtual void onFindTarget()
    {
        float y = Transform.Position.Y;
        if (y > targetPosition.Y)
        {
            onMoveDown();
        }
        else if (targetPosition.Y - y > modelMonster.deltaY)
        {
            onMoveUp();
        }

        onCheckTargetPosition();
    }

    /// <summary>Turns into the attack toward the hero; at equal x nothing changes.</summary>
    protected virtual void onFoundTarget()
    {
        var hero = PlayerController.Instance;
        if (hero == null)
        {
            return;
        }

        float x = Transform.Position.X;
        float hx = hero.Transform.Position.X;
        if (x < hx && bossState != BOSS_STATE.ATTACK_RIGHT)
        {
            onSetMonsterAnimation(BOSS_STATE.ATTACK_RIGHT, false);
        }
        else if (x > hx && bossState != BOSS_STATE.ATTACK_LEFT)
        {
            onSetMonsterAnimation(BOSS_STATE.ATTACK_LEFT, false);
        }
    }

    /// <summary>The kind has no target in reach.</summary>
    protected virtual void onNotFoundTarget()
    {
    }

    /// <summary>No boss fires projectiles.</summary>
    protected virtual MonsterBulletHandler onCreateBullet(Vector2 startPos, ModelBullet model) => new();

    /// <summary>The record of a shot the kind fires.</summary>
    protected virtual ModelBullet onCreateModelBullet() => new();

    /// <summary>A new target, and where it stands now.</summary>
    public void OnRefeshTarget(Transform target)
    {
        targetTransform = target;
        targetPosition = target.Position;
    }

    /// <summary>Enters the death without damage; nothing in the game calls it.</summary>
    public void OnKillMonster() => onSetMonsterAnimation(BOSS_STATE.DEAD, false);

    /// <summary>HP to 0 and the death; nothing in the game calls it.</summary>
    public void OnForcedDie()
    {
        modelMonster.hp.set(0f);
        onSetMonsterAnimation(BOSS_STATE.DEAD, false);
        PlayDeathSound();
    }

    /// <summary>The clip on the only track, never restarting the one playing; the mirroring follows <paramref name="flip"/>.</summary>
    protected void onPlayAnimation(string animationName, bool flip, bool loop)
    {
        if (skeletonAnimation == null || !skeletonAnimation.HasData)
        {
            return;
        }

        if (skeletonAnimation.AnimationName != animationName)
        {
            skeletonAnimation.SetAnimation(0, animationName, loop);
        }

        if (skeletonAnimation.FlipX != flip)
        {
            skeletonAnimation.FlipX = flip;
        }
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

    protected void onMoveUp()
    {
        if (Transform.Position.Y < maxVertical)
        {
            Transform.Position += new Vector2(0f, speedMove * 0.5f * Engine.Time.DeltaTime);
        }

        onCheckMonsterPositon();
    }

    protected void onMoveDown()
    {
        if (Transform.Position.Y > minVertical)
        {
            Transform.Position -= new Vector2(0f, speedMove * 0.5f * Engine.Time.DeltaTime);
        }

        onCheckMonsterPositon();
    }

    /// <summary>Keeps the boss within 2 units of the screen's sides (turning a walker back), inside the band.</summary>
    protected void onCheckMonsterPositon()
    {
        var camera = CameraHandle.Instance;
        Vector2 p = Transform.LocalPosition;
        if (camera != null)
        {
            float max = camera.maxCameraX + 2f;
            float min = camera.minCameraX - 2f;
            if (p.X > max)
            {
                p.X = max;
                if (bossState == BOSS_STATE.WALK_RIGHT)
                {
                    onSetMonsterAnimation(BOSS_STATE.WALK_LEFT, true);
                }
            }
            else if (p.X < min)
            {
                p.X = min;
                if (bossState == BOSS_STATE.WALK_LEFT)
                {
                    onSetMonsterAnimation(BOSS_STATE.WALK_RIGHT, true);
                }
            }
        }

        if (heightPositonY != 0f)
        {
            p.Y = Math.Clamp(p.Y, MathF.Min(minVertical, maxVertical), MathF.Max(minVertical, maxVertical));
        }

        Transform.LocalPosition = p;
    }

    /// <summary>The bar after damage: red, or yellow on a level that hunts another kind; the fill by the HP left.</summary>
    protected void onShowHP()
    {
        if (spriteRendererBG == null || spriteRendererProgress == null)
        {
            return;
        }

        string? id = GameManager.Instance?.modelLevel?.idMonster;
        bool huntsOther = !string.IsNullOrEmpty(id) && id != MonsterHandle.NoTargetKind && id != modelMonster.name;
        spriteRendererProgress.Color = huntsOther ? _yellow : _red;
        float hp = currentHP;
        if (hp <= 0f)
        {
            spriteRendererBG.GameObject.SetActive(false);
            return;
        }

        spriteRendererBG.GameObject.SetActive(true);
        spriteRendererProgress.GameObject.SetActive(true);
        float width = 0f;
        if (maxHP > 0f)
        {
            width = MathF.Min(1f, hp / maxHP);
        }
        else if (!_warnedNoMaxHp)
        {
            _warnedNoMaxHp = true;
            Engine.Log.Warning($"Boss '{Name}' was given no HP: its bar shows empty.");
        }

        var fill = spriteRendererProgress;
        fill.Transform.LocalScale = new Vector2(width, 1f);
        fill.Transform.LocalPosition = new Vector2(-(1f - width) * fill.Size.X / 2f, fill.Transform.LocalPosition.Y);
    }

    protected void onHideHP() => spriteRendererBG?.GameObject.SetActive(false);

    protected void PlaySound(string clip) => SoundManager.Instance?.OnPlaySFX(clip, 1f);

    private void PlayDeathSound() => PlaySound(Engine.Random.Range(0, 2) == 0 ? SoundName.ZombieDead1 : SoundName.ZombieDead2);

    private void ApplySkin()
    {
        string? skin = modelMonster.skinName;
        if (skeletonAnimation is { HasData: true } && !string.IsNullOrEmpty(skin) && skeletonAnimation.SkinName != skin)
        {
            skeletonAnimation.SkinName = skin;
        }
    }
}
