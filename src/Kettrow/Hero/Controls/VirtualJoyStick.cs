using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Hero.Controls;

/// <summary>
/// The on-screen stick: turns the finger's offset from the ring's centre into a direction, runs the hero's legs
/// that way and hands the direction to the mover through the HUD. Lives on the ring; the knob is its child.
/// </summary>
public class VirtualJoyStick : Component, IJoystickInput, IDragHandler, IPointerUpHandler, IPointerDownHandler
{
    /// <summary>The knob stays within this share of the ring's size from its centre.</summary>
    public const float KnobReach = 1f / 3f;

    /// <summary>The ring; its box's size is the stick's reach.</summary>
    public Image? bgImg;

    public Image? joinstickImg;

    public bool isLock;
    public bool isMoving;

    /// <summary>The ring's scale at rest; 1 while held.</summary>
    public Vector2 defaultStickBGScale = new(0.7f, 0.7f);

    public float xMove;
    public float yMove;

    private Vector2 _inputVector;

    /// <summary>The finger's offset from the ring's centre in half ring sizes, length at most 1.</summary>
    public Vector2 inputVector => _inputVector;

    /// <summary>
    /// The stick's direction across: x over the input's length, so the hero always walks at full speed. A centred
    /// stick has no angle to either axis and reads 1 on both.
    /// </summary>
    public float MoveX
    {
        get
        {
            xMove = Direction(_inputVector, _inputVector.X);
            return xMove;
        }
    }

    public float MoveY
    {
        get
        {
            yMove = Direction(_inputVector, _inputVector.Y);
            return yMove;
        }
    }

    private RectTransform? Ring => bgImg?.GetComponent<RectTransform>();

    private RectTransform? Knob => joinstickImg?.GetComponent<RectTransform>();

    private static PlayerController? Hero => PlayerController.Instance;

    /// <summary>The touch area was pressed or dragged by the finger the HUD tracks.</summary>
    public void OnEnableJoyStick(PointerEventData eventData) => OnPointerDown(eventData);

    public void OnPointerDown(PointerEventData eventData)
    {
        OnDrag(eventData);
        GamePlayUIHandle.Instance?.OnChangeJoyStickColorA(1f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isLock || GameManager.Instance is not { gameState: GAME_STATE.PLAYING or GAME_STATE.WIN })
        {
            return;
        }

        var ring = Ring;
        if (ring != null)
        {
            ring.Scale = Vector2.One;
        }

        if (Hero is { playerBodyState: PLAYER_BODY_STATE.CHANGE_SKIN })
        {
            return;
        }

        if (ring != null && ring.TryCanvasToLocal(eventData.Position, out var local))
        {
            Vector2 size = ring.Size;
            var p = new Vector2(size.X != 0f ? local.X / size.X * 2f : 0f, size.Y != 0f ? local.Y / size.Y * 2f : 0f);
            _inputVector = p.LengthSquared() > 1f ? Vector2.Normalize(p) : p;
            var knob = Knob;
            if (knob != null)
            {
                knob.AnchoredPosition = new Vector2(_inputVector.X * size.X * KnobReach, _inputVector.Y * size.Y * KnobReach);
            }
        }

        isMoving = true;
    }

    /// <summary>The finger lifted (or the stick was locked): running legs stop on their side.</summary>
    public void OnPointerUp(PointerEventData? eventData)
    {
        if (eventData != null)
        {
            xMove = 0f;
            yMove = 0f;
            Rest();
        }

        var hero = Hero;
        if (hero != null)
        {
            if (hero.playerLegState == PLAYER_LEG_STATE.RUN_LEFT)
            {
                hero.OnSetAnimationLeg(PLAYER_LEG_STATE.IDE_LEFT);
                if (hero.playerBodyState == PLAYER_BODY_STATE.IDE_RIGHT)
                {
                    hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_LEFT);
                }
            }
            else if (hero.playerLegState == PLAYER_LEG_STATE.RUN_RIGHT)
            {
                hero.OnSetAnimationLeg(PLAYER_LEG_STATE.IDE_RIGHT);
                if (hero.playerBodyState == PLAYER_BODY_STATE.IDE_LEFT)
                {
                    hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_RIGHT);
                }
            }
        }

        isMoving = false;
        GamePlayUIHandle.Instance?.SetDefaultJoyStick();
    }

    public void OnLockJoyStick()
    {
        Rest();
        OnPointerUp(new PointerEventData());
        Enabled = false;
        isLock = true;
    }

    public void OnUnlockJoyStick()
    {
        Enabled = true;
        isLock = false;
    }

    public void onEnableJoyStick() => OnUnlockJoyStick();

    public void onDisableJoyStick()
    {
        Enabled = false;
        isLock = true;
    }

    /// <summary>The release's states without touching the input.</summary>
    public void OnPoiterUpJoyStick() => OnPointerUp(null);

    protected override void Awake()
    {
        bgImg ??= GetComponent<Image>();
        if (GameManager.SpellJoystick == null || (GameManager.SpellJoystick is Component c && !Alive(c)))
        {
            GameManager.SpellJoystick = this;
        }
    }

    protected override void Start()
    {
        var ring = Ring;
        if (ring != null)
        {
            ring.Scale = defaultStickBGScale;
        }

        isLock = false;
    }

    protected override void Update()
    {
        if (!isMoving || isLock)
        {
            return;
        }

        var hero = Hero;
        if (hero == null || hero.isMinOrMax)
        {
            // At the band's edge the mover decides.
            return;
        }

        bool left = _inputVector.X <= 0f;
        var run = left ? PLAYER_LEG_STATE.RUN_LEFT : PLAYER_LEG_STATE.RUN_RIGHT;
        if (hero.playerLegState != run && (hero.playerArms != PLAYER_ARMS.SWORD || !hero.isAttacking))
        {
            hero.OnSetAnimationLeg(run);
        }

        // While the body attacks its facing stays; the legs may run the other way.
        if (left && hero.playerBodyState == PLAYER_BODY_STATE.IDE_RIGHT)
        {
            hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_LEFT);
        }
        else if (!left && hero.playerBodyState == PLAYER_BODY_STATE.IDE_LEFT)
        {
            hero.OnSetAnimationBody(PLAYER_BODY_STATE.IDE_RIGHT);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameManager.SpellJoystick, this))
        {
            GameManager.SpellJoystick = null;
        }
    }

    /// <summary>The cosine of the angle between the input and an axis; a zero input has angle 0, so 1.</summary>
    private static float Direction(Vector2 input, float component)
    {
        float length = input.Length();
        return length > 0f ? component / length : 1f;
    }

    private void Rest()
    {
        _inputVector = Vector2.Zero;
        var ring = Ring;
        if (ring != null)
        {
            ring.Scale = defaultStickBGScale;
        }

        var knob = Knob;
        if (knob != null)
        {
            knob.AnchoredPosition = Vector2.Zero;
        }
    }
}
