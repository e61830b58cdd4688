/*
 * Turns touches on the HUD's two control layouts into requests on the hero, and locks or frees the
 * buttons around them. Start binds the buttons through SetUpController and then calls
 * OnRestartGame, which fills the slots and leaves the controls locked. A press on an attack button
 * passes the checks of onPressSide and sets a side flag on the hero; Update reads the flags
 * through onDriveAttack and starts the animations. The control lock (button by button) and
 * lockAttack are separate states. The weapon slots, weaponUsedIndex and ListArmIDEquiped are
 * shared with the ammo half of the class.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level.Hud;

/// <summary>The HUD's controls: the two layouts, the attack buttons, the locks, the restart and the stick's summoning.</summary>
public partial class GamePlayUIHandle : ILevelHud
{
    /// <summary>The second-gun buttons are out of use: fewer than two guns at the last arms set-up.</summary>
    public bool isOneOrTwo = true;

    public GamePlayUIEffect? uiEffectHandle;

    /// <summary>Converts a touch's screen point to the world; the HUD places the stick in canvas units instead.</summary>
    public Camera? uiCamera;

    /// <summary>Held, not consulted.</summary>
    public UiEventSystem? eventSystem;

    public GameObject? TouchJoyStickArea;

    public Image? joyStickBg;

    public Image? joyStickBtn;

    public GameObject? Controller1;

    public EventTrigger? btnAttackLeft;
    public EventTrigger? btnAttackRight;
    public EventTrigger? btnChangeGun;
    public EventTrigger? btnChangeGunTwo;
    public EventTrigger? btnChangeSword;
    public EventTrigger? btnSpell;
    public EventTrigger? btnSpell2;
    public Image?[] imgSpellIcon = new Image?[2];
    public Image?[] imgSpellMask = new Image?[2];

    public GameObject? Controller2;

    public EventTrigger? btnAttack;
    public EventTrigger? btnChangeWeapon;
    public EventTrigger? btnChangeGun2;
    public EventTrigger? btnChangeGun2Two;
    public EventTrigger? btnChangeSword2;
    public EventTrigger? btnController2Spell;
    public EventTrigger? btnController2Spell2;
    public Image?[] imgController2SpellIcon = new Image?[2];
    public Image?[] imgController2SpellMask = new Image?[2];

    public EventTrigger? btnPauseGame;

    /// <summary>The <see cref="CONTROLLER_TYPE"/> in force.</summary>
    public int controllerType;

    /// <summary>
    /// Stops new attack presses in onAttackPress and onPressSide. Releases do not look at it, so a
    /// held gun can still be let go while it is set.
    /// </summary>
    public bool lockAttack;
    public bool lockSkill;

    /// <summary>A finger holds the stick.</summary>
    public bool isFirstTouchJoyStick;

    /// <summary>That finger's pointer id; the largest value when none.</summary>
    public int CurrentTouchID = int.MaxValue;

    // The stick's pointer entries come on every layout switch in the scene as written; added twice they would
    // run every tap twice, so they are added once.
    private bool _attackEntriesAdded;
    /// <summary>
    /// Set once Start has run, so that onDestroyed takes the game-over handler off the hero only
    /// after Start had its chance to add it.
    /// </summary>
    private bool _started;

    /// <summary>
    /// Built at the first lock or unlock and then kept. It holds the button references of that
    /// moment, so the button fields must be filled before then; one assigned later is not switched.
    /// </summary>
    private EventTrigger?[]? _lockedButtons;

    /// <summary>The eleven buttons the control lock switches; the attack buttons and layout 2's weapon buttons are not among them.</summary>
    private EventTrigger?[] LockedButtons => _lockedButtons ??=
    [
        btnChangeGun, btnChangeGunTwo, btnChangeSword, btnItem, btnItem2, btnPauseGame,
        btnSpell, btnSpell2, btnController2Spell, btnController2Spell2, btnChangeWeapon,
    ];

    private static PlayerController? Hero => PlayerController.Instance;

    /// <summary>
    /// False without a GameManager as well, so handlers that test it do nothing when there is no
    /// game.
    /// </summary>
    private static bool IsPlaying => GameManager.Instance is { gameState: GAME_STATE.PLAYING };

    /// <summary>Applies the control layout of "CONTROLLER_TYPE" and binds the buttons of both layouts.</summary>
    public void SetUpController()
    {
        var gm = GameManager.Instance;
        // Without the manager there is no layout to read, and nothing gets bound; the method has
        // to run again once it exists.
        if (gm == null)
        {
            return;
        }

        // A value that is neither TYPE1 nor TYPE2 leaves both panels as they were, while the
        // binding below still goes on.
        controllerType = gm.controllerType;
        if (controllerType == (int)CONTROLLER_TYPE.TYPE1)
        {
            Controller1?.SetActive(true);
            Controller2?.SetActive(false);
        }
        else if (controllerType == (int)CONTROLLER_TYPE.TYPE2)
        {
            Controller1?.SetActive(false);
            Controller2?.SetActive(true);
        }

        Bind(btnController2Spell, onClickButtonSpell1);
        Bind(btnController2Spell2, onClickButtonSpell2);
        Bind(btnChangeWeapon, onClickButtonChangeWeapon);
        if (!_attackEntriesAdded)
        {
            _attackEntriesAdded = true;
            onInitButtonAttack();
            onInitButtonAttackLeft();
            onInitButtonAttackRight();
        }

        Bind(btnChangeGun, onClickButtonChangeGun);
        Bind(btnChangeGunTwo, onClickButtonChangeGun2);
        Bind(btnChangeSword, onClickButtonChangeSword);
        Bind(btnChangeGun2, onClickButtonChangeGun);
        Bind(btnChangeGun2Two, onClickButtonChangeGun2);
        Bind(btnChangeSword2, onClickButtonChangeSword);
        Bind(btnSpell, onClickButtonSpell1);
        Bind(btnSpell2, onClickButtonSpell2);

        // Only with the second gun in hand do the layouts stack the rest differently. Layout 1
        // follows onClickButtonChangeGun2, Arrange(2, 1, 0), with the sword last; layout 2 follows
        // the cycle, Arrange(2, 0, 1), with the first gun last. W2 is in front in both, so it is
        // not moved. The last slot goes first, as in Arrange, so the sibling indexes are filled
        // from the lowest up.
        if (weaponUsedIndex == 3 && ListArmIDEquiped.Count == 3)
        {
            if (controllerType == (int)CONTROLLER_TYPE.TYPE1)
            {
                MoveItemArmToSlot(0, SlotLast);
                MoveItemArmToSlot(1, SlotBehind);
            }
            else if (controllerType == (int)CONTROLLER_TYPE.TYPE2)
            {
                MoveItemArmToSlot(1, SlotLast);
                MoveItemArmToSlot(0, SlotBehind);
            }
        }

        onPlaceKeyCaps();
    }

    /// <summary>Restarts the HUD for a new run of the level; the controls stay locked until the ready banner ends.</summary>
    public void OnRestartGame()
    {
        coolDownSpell2 = 0f;
        goldZombie = 0;
        goldPassLevel = 0;
        goldBonus = 0;
        coolDownSpell = 0f;
        weaponUsedIndex = 1;

        onSettingItemEquiped();
        onSettingSpellEquiped();
        // Has to come before OnResetUISlotWeapon, which picks the arrangement by the count of
        // ListArmIDEquiped that is read here.
        onSettingArmEquiped();

        onShowProgressMission();
        onSetMission();
        onUpdateGold();

        // Must follow the arms set-up: onSetGunButtons enables the buttons of the guns carried,
        // and would undo a lock taken earlier.
        OnLockControl();
        joyStick?.OnLockJoyStick();

        OnHideItemIron();
        OnHideItemSpeed();
        OnHideItemStrong();
        uiEffectHandle?.OnHideSalivaUI();
        uiEffectHandle?.OnRestartGame();

        OnResetUISlotWeapon();
        if (joyStick?.GetComponent<RectTransform>() is { } stick)
        {
            stick.AnchoredPosition = JoyStickRestPosition;
        }

        // Drops locks left from the previous run. The control lock above stays, and an attack
        // press still has to find the game in PLAYING.
        lockAttack = false;
        lockSkill = false;
        onPlaceKeyCaps();
    }

    public void OnLockControl() => SetControls(false);

    public void OnUnLockControl() => SetControls(true);

    public void OnLockAttack() => lockAttack = true;

    public void OnUnLockAttack() => lockAttack = false;

    public void OnLockSkill() => lockSkill = true;

    public void OnUnLockSkill() => lockSkill = false;

    /// <summary>
    /// Acts as if the finger left both attack buttons. It goes through onReleaseSide, so it has an
    /// effect only while the game is still PLAYING; call it before the state changes.
    /// </summary>
    public void OnReleaseAllButton()
    {
        onReleaseAttackLeft();
        onReleaseAttackRight();
    }

    public void OnBuyItemSuccess() => onRefreshEquipItems();

    public void OnUseItemSuccess() => onRefreshEquipItems();

    public void OnUnUseItemSuccess() => onRefreshEquipItems();

    /// <summary>A finger on the touch area summons the stick under it, unless another finger holds it.</summary>
    public void OnEnableJoyStick(PointerEventData eventData)
    {
        // The first finger claims the stick and moves it. If pointer 3 holds it and pointer 5
        // lands, this block is skipped and the id test below fails, so the second finger changes
        // nothing.
        if (!isFirstTouchJoyStick)
        {
            CurrentTouchID = eventData.PointerId;
            isFirstTouchJoyStick = true;
            if (joyStick != null)
            {
                if (joyStick.GetComponent<RectTransform>() is { } stick)
                {
                    stick.AnchoredPosition = CanvasToAnchored(stick, eventData.Position);
                }

                // The press landed on the touch area, not on the stick, so the finger's drags are
                // pointed at the stick here.
                eventData.DragTarget = joyStick.GameObject;
            }
        }

        if (eventData.PointerId == CurrentTouchID && joyStick != null)
        {
            joyStick.OnDrag(eventData);
            joyStick.OnEnableJoyStick(eventData);
        }
    }

    /// <summary>
    /// Passes on the lift of the holding finger and ignores the others. The claim itself is not
    /// cleared here: until isFirstTouchJoyStick goes false, no new finger can summon the stick.
    /// </summary>
    public void OnDisableJoyStick(PointerEventData eventData)
    {
        Engine.Log.Info("OnDisableJoyStick " + eventData.PointerId);
        if (isFirstTouchJoyStick && eventData.PointerId == CurrentTouchID)
        {
            joyStick?.OnPointerUp(eventData);
        }
    }

    /// <summary>The canvas point (top-left origin, y down) as the rect's anchored position (from its anchor, y up).</summary>
    private static Vector2 CanvasToAnchored(RectTransform rect, Vector2 canvasPoint)
    {
        // Without a parent rect there is no anchor to measure from, and the point comes back
        // unchanged, y still down.
        if (rect.ParentRect is not { } parent)
        {
            return canvasPoint;
        }

        // With a parent at (100, 50) sized 800 by 400 and AnchorMin (0, 0), the anchor lies at
        // (100, 450) on the canvas; the point (250, 350) then gives (150, 100). The y anchor is
        // turned over because anchors count from the bottom.
        var (topLeft, size) = parent.CanvasRect();
        float anchorX = topLeft.X + (size.X * rect.AnchorMin.X);
        float anchorY = topLeft.Y + (size.Y * (1f - rect.AnchorMin.Y));
        return new Vector2(canvasPoint.X - anchorX, anchorY - canvasPoint.Y);
    }

    /// <summary>
    /// Switches the whole list alike, whatever guns are carried. The gun handlers therefore count
    /// the arms themselves, and a tap with the sword alone returns before it changes anything.
    /// </summary>
    private void SetControls(bool on)
    {
        var buttons = LockedButtons;
        for (int i = 0; i < buttons.Length; i++)
        {
            SetInteractable(buttons[i], on);
        }
    }

    /// <summary>A button that takes clicks or not; a refused one is dimmed by its shade.</summary>
    private static void SetInteractable(EventTrigger? button, bool on)
    {
        if (button == null)
        {
            return;
        }

        button.Enabled = on;
        button.GetComponent<HudButtonShade>()?.Show(!on);
    }

    /// <summary>
    /// A button the scene lacks is skipped. The null stands where the pause button passes its click
    /// sound.
    /// </summary>
    private static void Bind(EventTrigger? button, Action click)
    {
        if (button != null)
        {
            GameSupportUI.OnInitButton(button, click, null);
        }
    }

    /// <summary>
    /// Press and release are separate entries, not one click, because some arms act on the lift:
    /// the AK47 stops and the AWM shoots.
    /// </summary>
    private void onInitButtonAttack()
    {
        btnAttack?.Add(EventTriggerType.PointerDown, onAttackPress);
        btnAttack?.Add(EventTriggerType.PointerUp, onAttackRelease);
    }

    private void onInitButtonAttackLeft()
    {
        btnAttackLeft?.Add(EventTriggerType.PointerDown, onAttackLeftPress);
        btnAttackLeft?.Add(EventTriggerType.PointerUp, onReleaseAttackLeft);
    }

    private void onInitButtonAttackRight()
    {
        btnAttackRight?.Add(EventTriggerType.PointerDown, onAttackRightPress);
        btnAttackRight?.Add(EventTriggerType.PointerUp, onReleaseAttackRight);
    }

    private void onAttackLeftPress() => onPressSide(left: true);

    private void onAttackRightPress() => onPressSide(left: false);

    private void onAttackLeftRelease() => onReleaseAttackLeft();

    private void onAttackRightRelease() => onReleaseAttackRight();

    /// <summary>Layout 2's one button attacks the way the legs face; any other leg state (stun, death) attacks right.</summary>
    private void onAttackPress()
    {
        if (lockAttack || Hero is not { } hero)
        {
            return;
        }

        // ATTACK_LEFT counts as left, so a tap during a left attack goes left again and can add to
        // that side's combo.
        onPressSide(IsLegLeft(hero.playerLegState));
    }

    /// <summary>
    /// The release does not know which side the press chose, and the legs may have turned since, so
    /// both sides are let go.
    /// </summary>
    private void onAttackRelease()
    {
        onReleaseAttackLeft();
        onReleaseAttackRight();
    }

    /// <summary>The leg states whose names hold "LEFT".</summary>
    public static bool IsLegLeft(PLAYER_LEG_STATE state) =>
        state is PLAYER_LEG_STATE.IDE_LEFT or PLAYER_LEG_STATE.RUN_LEFT or PLAYER_LEG_STATE.ATTACK_LEFT;

    private void onPressSide(bool left)
    {
        if (lockAttack || !IsPlaying || Hero is not { } hero)
        {
            return;
        }

        // An empty gun only clicks, and returns before the lock below so that the weapon buttons
        // stay usable. A slot that is missing counts as empty; a hero wearing a skin is not held
        // to the slot's ammo.
        if (hero.playerArms != PLAYER_ARMS.SWORD && hero.playerSkin == PLAYER_SKIN.NONE && (InHand?.numberBullet ?? 0) <= 0)
        {
            SoundManager.Instance?.OnPlaySFX(SoundName.EmptyBullet, 1f);
            return;
        }

        // Taken before the next test, so a press during a skin change, or with no arm, starts no
        // attack but still leaves the buttons locked until OnUnLockControl.
        OnLockControl();
        if (hero.playerBodyState == PLAYER_BODY_STATE.CHANGE_SKIN || hero.playerArms == PLAYER_ARMS.NONE)
        {
            return;
        }

        if (left)
        {
            onPressAttackLeft(hero);
        }
        else
        {
            onPressAttackRight(hero);
        }
    }

    private static void onPressAttackLeft(PlayerController hero)
    {
        // During an attack no new request is made; the tap can then count only towards the combo.
        if (!hero.isAttacking)
        {
            hero.isAttackLeft = true;
        }

        // The tap must match the side being attacked: in ATTACK_LEFT two more left taps raise
        // countAttackLeft by 2, while a right tap leaves it alone.
        if (IsTapCombo(hero.playerArms) && hero.playerBodyState == PLAYER_BODY_STATE.ATTACK_LEFT)
        {
            hero.countAttackLeft += 1;
        }
    }

    private static void onPressAttackRight(PlayerController hero)
    {
        if (!hero.isAttacking)
        {
            hero.isAttackRight = true;
        }

        if (IsTapCombo(hero.playerArms) && hero.playerBodyState == PLAYER_BODY_STATE.ATTACK_RIGHT)
        {
            hero.countAttackRight += 1;
        }
    }

    /// <summary>The arms whose taps during an attack add to its combo.</summary>
    private static bool IsTapCombo(PLAYER_ARMS arm) =>
        arm is PLAYER_ARMS.SWORD or PLAYER_ARMS.PISTOL or PLAYER_ARMS.DUAL_PISTOL or PLAYER_ARMS.NUCLEAR_GUN;

    private void onReleaseAttackLeft() => onReleaseSide(left: true);

    private void onReleaseAttackRight() => onReleaseSide(left: false);

    private static void onReleaseSide(bool left)
    {
        if (!IsPlaying || Hero is not { } hero || hero.playerBodyState == PLAYER_BODY_STATE.CHANGE_SKIN)
        {
            return;
        }

        // The three held guns fire on request until the lift withdraws their side's flag. The AWM
        // shoots on the lift, whichever side it was. For other arms the lift does nothing and
        // their flag stays as it is.
        switch (hero.playerArms)
        {
            case PLAYER_ARMS.AK47:
            case PLAYER_ARMS.GATLING_GUN:
            case PLAYER_ARMS.FIRE_GUN:
                if (left)
                {
                    hero.isAttackLeft = false;
                }
                else
                {
                    hero.isAttackRight = false;
                }

                break;
            case PLAYER_ARMS.AWM_GUN:
                hero.OnShootingAwmGun();
                break;
        }
    }

    /// <summary>Exactly one side requested drives that side's attack; both or neither start nothing.</summary>
    private static void onDriveAttack()
    {
        // Equal flags mean none or both. A left and a right press between two updates set both,
        // and nothing starts until one of them is cleared.
        if (!IsPlaying || Hero is not { } hero || hero.isAttackLeft == hero.isAttackRight)
        {
            return;
        }

        if (hero.isAttackLeft)
        {
            onAttack(hero, PLAYER_LEG_STATE.ATTACK_LEFT, PLAYER_BODY_STATE.ATTACK_LEFT);
        }
        else
        {
            onAttack(hero, PLAYER_LEG_STATE.ATTACK_RIGHT, PLAYER_BODY_STATE.ATTACK_RIGHT);
        }
    }

    private static void onAttack(PlayerController hero, PLAYER_LEG_STATE legState, PLAYER_BODY_STATE bodyState)
    {
        // Update comes here each frame while a flag stays set; without the state test the attack
        // animation would be set anew every frame.
        if (IsPlaying && hero.playerBodyState != bodyState)
        {
            hero.OnSetAnimationBody(bodyState);
            hero.OnSetAnimationLeg(legState);
        }
    }

    /// <summary>
    /// Shared by buying, using and taking off an item. Does nothing when any panel on the way is
    /// missing.
    /// </summary>
    private void onRefreshEquipItems() => uiGameOver?.equipPanel?.weaponPanel?.OnRefreshItemUse();

    partial void onCreated()
    {
        var events = UiEventSystem.Of(Engine);
        if (events != null)
        {
            // Lets one finger hold the stick while another presses an attack button.
            events.MultiTouch = true;
        }

        eventSystem = events;
        GameManager.LevelHud = this;
    }

    partial void onDestroyed()
    {
        // A newer HUD may have registered itself before this one is destroyed; clearing without
        // the test would unhook it.
        if (ReferenceEquals(GameManager.LevelHud, this))
        {
            GameManager.LevelHud = null;
        }

        if (_started && Hero is { } hero)
        {
            hero.playerGameOver -= onGameOver;
        }
    }

    protected override void Start()
    {
        _started = true;
        if (Hero is { } hero)
        {
            hero.playerGameOver += onGameOver;
        }

        if (btnPauseGame != null)
        {
            GameSupportUI.OnInitButton(btnPauseGame, onClickButtonPauseGame, SoundName.ClickButton);
        }

        // The item and pause buttons belong to neither layout, so they are bound here and not at
        // each layout switch.
        Bind(btnItem, onClickButtonItem);
        Bind(btnItem2, onClickButtonItem2);
        SetUpController();
        // Comes after the binding and fills and stacks the slots; until then ListArmIDEquiped is
        // empty and SetUpController has nothing to restack.
        OnRestartGame();
    }

    protected override void Update()
    {
        // Presses only leave flags on the hero; the attack itself begins here, at the next update.
        onDriveAttack();
        onUpdateStatus();
        onUpdateSpellMasks(Engine.Time.DeltaTime);
        onAimKeys();
    }
}
