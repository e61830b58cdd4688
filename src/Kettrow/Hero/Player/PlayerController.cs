/*
 * Keeps the hero's shared state and passes each change on to the skin he wears, the HUD and the
 * weapon children. Awake claims the scene's single instance and finds the children by name;
 * OnStartGame later fills the record and sets IsStarted, and from then on Update advances the
 * timers. State changes go through OnSetAnimationBody and OnSetAnimationLeg, which store the state
 * and then tell one skin, chosen by playerSkin. Armour and normal HP are separate pools, and
 * UpdateHpBar shows the one that belongs to the worn skin.
 */
using System.Collections;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Weapons;
using Kettrow.Level.Hud;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Hero.Player;

/// <summary>
/// The hero's central component: his record for the level, the body and leg states, the skin, the weapon in
/// hand, attack requests and combo counts, buffs and hindrances, the armour and the mana. Everything that hurts,
/// heals or ends the hero comes through here; the shown skin draws what it decides.
/// </summary>
public partial class PlayerController : Component, ISpellCaster
{
    /// <summary>
    /// Build names and tags the objects with these same constants that Awake searches by, so both
    /// sides change together.
    /// </summary>
    public const string PlayerTag = "Player";
    public const string SwordChild = "PlayerSword";
    public const string FireGunChild = "PlayerFireGun";
    public const string ThunderGunChild = "PlayerThunderGun";
    public const string BulletEmptyChild = "PlayerBulletEmpty";
    public const string UseItemChild = "PlayerUseItemAnimation";
    public const string HitBoxChild = "Collider";
    public const string SpiderRootChild = "SpiderRoot";
    public const string MusicClip = "bgm_ingame";
    public const string HitClip = "hit";

    /// <summary>
    /// OnStartGame replaces this object with a new one, so code that keeps a reference to the old
    /// record would read stale values.
    /// </summary>
    public ModelPlayer modelPlayer = new();
    public PLAYER_LEG_STATE playerLegState;
    public PLAYER_BODY_STATE playerBodyState;
    public PLAYER_SKIN playerSkin;
    public PLAYER_ARMS playerArms = PLAYER_ARMS.SWORD;
    public GameObject? Collider;
    public PlayerSword? playerSword;
    public PlayerFireGun? playerFireGun;
    public PlayerThunderGun? playerThunderGun;
    public PlayerBulletEmpty? playerBulletEmpty;
    public PlayerUseItemAnimation? playerUseItemAnimation;
    public PlayerItemAnimation? playerItemAnimation;
    public PlayerAnimation? playerAnimation;
    public PlayerIronAnimation? playerIronAnimation;
    public MovePlayer? playerMove;
    /// <summary>
    /// Attack requests, one per side. EndAttackBody drops a request together with that side's combo
    /// count.
    /// </summary>
    public bool isAttackRight;
    public bool isAttackLeft;
    public float deltaSpeedArm;
    public bool isSaliva;
    /// <summary>
    /// The HP at the start of the level; healing stops at this value and the drain is a share of
    /// it.
    /// </summary>
    public float maxPlayerHP;
    public float countTimeSaliva = 5f;
    public float countTimeSalivaHP;
    /// <summary>
    /// Seconds left of each item buff, counting down; they matter only while the matching flag is
    /// set.
    /// </summary>
    public float countPowerDrink;
    public float countShoesSpeed;
    public bool isShoesSpeed;
    public bool isPowerDrink;
    /// <summary>
    /// Seconds since the last drain tick, counting up to 1.
    /// </summary>
    public float countTimeHP;
    public float maxPlayerHPIron;
    public float currentPlayerHPIron;
    public float currentMana;
    public GameObject? spiderRoot;
    public bool isSpiderRoot;
    public float timeSpiderRoot;
    public bool isGetHook;
    public Transform? hook;


    private int _countAttackLeft;
    private int _countAttackRight;
    /// <summary>
    /// Time of the last write to each count, which UpdateComboDecay compares with the present time.
    /// </summary>
    private float _timeCountAttackLeft;
    private float _timeCountAttackRight;

    /// <summary>Parameterless notification of the hero's death or victory animation ending.</summary>
    public delegate void GameEvent();

    public event GameEvent? playerGameOver;

    public event GameEvent? playerGameWin;

    public static PlayerController? Instance => SceneSingleton.Get<PlayerController>();

    /// <summary>The level record has been built: the entry has completed once in this scene.</summary>
    public bool IsStarted { get; private set; }

    public int countAttackLeft
    {
        get => _countAttackLeft;
        set
        {
            // Each write restarts the decay clock, even with an unchanged value, so set the count
            // through the property and not the field.
            _countAttackLeft = value;
            _timeCountAttackLeft = Engine.Time.Time;
        }
    }

    public int countAttackRight
    {
        get => _countAttackRight;
        set
        {
            _countAttackRight = value;
            _timeCountAttackRight = Engine.Time.Time;
        }
    }

    public bool isAttacking => isAttackLeft || isAttackRight;

    public float manaPool => modelPlayer.manaPool.get();

    /// <summary>
    /// The pool can be 0 before the level record is filled; the check then gives 0 instead of
    /// dividing by zero. With 30 of 120 the result is 0.25.
    /// </summary>
    public float percentMana => manaPool > 0f ? currentMana / manaPool : 0f;

    public bool isMinOrMax => playerMove != null && playerMove.isMinOrMax;

    /// <summary>The shown skin faces left.</summary>
    public bool isBodyLeft => playerSkin == PLAYER_SKIN.IRON
        ? playerIronAnimation != null && playerIronAnimation.isLeft
        : playerAnimation != null && playerAnimation.isLeft;

    private static GamePlayUIHandle? Hud => GamePlayUIHandle.Instance;

    private bool IsIron => playerSkin == PLAYER_SKIN.IRON;

    public void OnSetAnimationBody(PLAYER_BODY_STATE state)
    {
        // Stored before the skin is called, so code that reads playerBodyState during that call
        // sees the new state.
        playerBodyState = state;
        if (IsIron)
        {
            playerIronAnimation?.OnSetAnimationBody(state, true);
        }
        else
        {
            playerAnimation?.OnSetAnimationBody(state, false);
        }

        if (state is PLAYER_BODY_STATE.ATTACK_LEFT or PLAYER_BODY_STATE.ATTACK_RIGHT)
        {
            // Counts one weapon use per call with an attack state. The leg method reports nothing,
            // so an attack that sets both halves counts once.
            Kettrow.Services.GameAnalys.Instance?.OnUseWeapon(playerArms);
        }
    }

    public void OnSetAnimationLeg(PLAYER_LEG_STATE state)
    {
        playerLegState = state;
        if (IsIron)
        {
            playerIronAnimation?.OnSetAnimationLeg(state);
        }
        else
        {
            playerAnimation?.OnSetAnimationLeg(state);
        }
    }

    /// <summary>The depth rule's sorting order, the same for body and legs.</summary>
    public void OnSetLayer(int bodyLayer, int legLayer)
    {
        if (IsIron)
        {
            playerIronAnimation?.OnSetLayer(bodyLayer, legLayer);
        }
        else
        {
            playerAnimation?.OnSetLayer(bodyLayer, legLayer);
        }

        // The empty-gun mark takes the body's order and the auras take the legs', whichever skin
        // is worn.
        playerBulletEmpty?.OnRescale(bodyLayer);
        playerItemAnimation?.OnSetLayer(legLayer);
    }

    public int OnGetSortingLayerBody() => IsIron
        ? playerIronAnimation?.OnGetSortingLayerBody() ?? 0
        : playerAnimation?.OnGetSortingLayerBody() ?? 0;

    /// <summary>The normal skin again after the suit broke, with the suit's orders and facing.</summary>
    public void OnShowPlayerAnimation()
    {
        // Reads the suit directly instead of through IsIron, so the result does not depend on
        // whether playerSkin has already changed.
        if (playerIronAnimation != null)
        {
            playerAnimation?.OnShow(playerIronAnimation.OnGetSortingLayerBody(), playerIronAnimation.OnGetSortingLayerLeg(), playerIronAnimation.isLeft);
        }

        Hud?.OnResetUISlotWeapon();
    }

    /// <summary>
    /// Only tells subscribers that the animation has ended; the loss itself is set earlier, in
    /// OnSetStateGameOver.
    /// </summary>
    public void OnGameOver() => playerGameOver?.Invoke();

    public void OnGameWin() => playerGameWin?.Invoke();

    public void OnDisableCollider() => Collider?.SetActive(false);

    public void OnEnableCollider() => Collider?.SetActive(true);

    /// <summary>
    /// lockMove is a single flag, not a count: web, hook and these two methods share it, and the
    /// last write wins.
    /// </summary>
    public void OnLockMove()
    {
        if (playerMove != null)
        {
            playerMove.lockMove = true;
        }
    }

    public void OnUnLockMove()
    {
        if (playerMove != null)
        {
            playerMove.lockMove = false;
        }
    }

    protected override void Awake()
    {
        // Only the first controller in the scene becomes the instance and the spell caster; a
        // later one still finds its own children below.
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
            GameManager.SpellCaster = this;
        }

        playerSword = Child<PlayerSword>(SwordChild);
        playerFireGun = Child<PlayerFireGun>(FireGunChild);
        playerThunderGun = Child<PlayerThunderGun>(ThunderGunChild);
        playerBulletEmpty = Child<PlayerBulletEmpty>(BulletEmptyChild);
        playerUseItemAnimation = Child<PlayerUseItemAnimation>(UseItemChild);
        // A reference that is already set is kept; the search only fills an empty one.
        Collider ??= Transform.Find(HitBoxChild)?.GameObject;
        spiderRoot ??= Transform.Find(SpiderRootChild)?.GameObject;
        // These sit on the hero object itself, where Build adds them before the controller.
        playerItemAnimation = GetComponent<PlayerItemAnimation>();
        playerAnimation = GetComponent<PlayerAnimation>();
        playerIronAnimation = GetComponent<PlayerIronAnimation>();
        playerMove = GetComponent<MovePlayer>();
        // One delegate is made here and reused by OnReleaseHook, which relies on it being set.
        _onHookReleased = OnHookReleased;
    }

    protected override void Start() => StartRoutine(PlayMusicAfterFirstFrame());

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);

        // Clears the caster only if it is still this hero, so another controller's claim survives.
        if (ReferenceEquals(GameManager.SpellCaster, this))
        {
            GameManager.SpellCaster = null;
        }

        // Stops a hook release still waiting out its 0.7 s, which would otherwise run on a
        // destroyed hero.
        Engine.Delayed.KillAll(this);
    }

    private static IEnumerator PlayMusicAfterFirstFrame()
    {
        // The music starts once the first frame has ended, not during Start.
        yield return Wait.EndOfFrame;
        Kettrow.Core.SoundManager.Instance?.OnPlayBGM(MusicClip);
    }

    private T? Child<T>(string name)
        where T : Component => Transform.Find(name)?.GameObject.GetComponent<T>();

    /// <summary>The HP bar with the values of the shown skin.</summary>
    private void UpdateHpBar()
    {
        if (IsIron)
        {
            Hud?.OnUpdatePlayerHP(Fraction(currentPlayerHPIron, maxPlayerHPIron), currentPlayerHPIron, maxPlayerHPIron);
        }
        else
        {
            UpdateNormalHpBar();
        }
    }

    private void UpdateNormalHpBar()
    {
        // Ignores the skin, so callers can show the normal HP directly at the start and when the
        // armour breaks.
        float hp = modelPlayer.hp.get();
        Hud?.OnUpdatePlayerHP(Fraction(hp, maxPlayerHP), hp, maxPlayerHP);
    }

    /// <summary>
    /// A maximum of 0, as the armour has after a replay, gives an empty bar instead of a division
    /// by zero; 45 of 60 gives 0.75.
    /// </summary>
    private static float Fraction(float value, float max) => max > 0f ? value / max : 0f;
}
