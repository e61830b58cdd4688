using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Level.Hud;

/// <summary>
/// The HUD's keys. WASD and the arrows hold one synthetic finger on the stick, pressed inside the ring
/// toward the keys' direction, so the keyboard walks the hero exactly as a thumb would. No key held, or only
/// opposite keys, lifts the finger: a centred stick would read (1, 1) and walk him up and to the right.
/// The other keys each hold one button of the shown layout, which wears the key's cap.
/// </summary>
public class HudKeys : Component
{
    public const string HintName = "KeysHint";
    public const string HintText = "WASD";
    public const string HintSprite = "hud_key_cap";

    /// <summary>How far into the ring the finger presses, as a share of the ring's half size.</summary>
    public const float Reach = 0.9f;

    /// <summary>Each key and the way it pushes the stick (y up).</summary>
    public static readonly (Key Key, Vector2 Direction)[] Table =
    [
        (Key.W, Vector2.UnitY),
        (Key.Up, Vector2.UnitY),
        (Key.S, -Vector2.UnitY),
        (Key.Down, -Vector2.UnitY),
        (Key.A, -Vector2.UnitX),
        (Key.Left, -Vector2.UnitX),
        (Key.D, Vector2.UnitX),
        (Key.Right, Vector2.UnitX),
    ];

    // The HUD's buttons, each held by a key of its own through its own pointer.
    public const Key AttackKey = Key.J;
    public const Key CycleKey = Key.K;
    public const Key SwordKey = Key.Digit1;
    public const Key GunKey = Key.Digit2;
    public const Key GunTwoKey = Key.Digit3;
    public const Key ItemKey = Key.Q;
    public const Key Item2Key = Key.E;
    public const Key SpellKey = Key.Z;
    public const Key Spell2Key = Key.X;
    public const Key PauseKey = Key.P;
    public const Key PauseKeyAlt = Key.Escape;

    public const string CapName = "KeyCap";

    /// <summary>The cap's side on the 1920x1080 canvas: readable at 1280x720, small beside its button.</summary>
    public const float CapSide = 46f;

    private KeyTouch? _touch;
    private RectTransform? _ring;
    private Hero.Controls.VirtualJoyStick? _stick;

    /// <summary>The direction the held keys give, each axis -1, 0 or 1; opposite keys cancel.</summary>
    public static Vector2 Direction(InputState input)
    {
        bool up = false, down = false, left = false, right = false;
        for (int i = 0; i < Table.Length; i++)
        {
            var (key, direction) = Table[i];
            if (!input.IsKeyDown(key))
            {
                continue;
            }

            up |= direction.Y > 0f;
            down |= direction.Y < 0f;
            left |= direction.X < 0f;
            right |= direction.X > 0f;
        }

        return new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (up ? 1f : 0f) - (down ? 1f : 0f));
    }

    /// <summary>A small key cap with "WASD" at the ring's lower left; it takes no presses.</summary>
    public static void ShowHint(RectTransform ring)
    {
        var cap = ScreenKit.Box(HintName, ring.Transform, new Vector2(0f, 0f), new Vector2(-4f, -4f), new Vector2(124f, 50f), new Vector2(1f, 1f));
        var image = ScreenKit.Image(cap, HintSprite, new Color(1f, 1f, 1f, 0.92f));
        image.RaycastTarget = false;
        var label = ScreenKit.Text(ScreenKit.Stretch("Label", cap.Transform), HintText, 30f, Color.White, bold: true);
        label.RaycastTarget = false;
    }

    /// <summary>The key holds the control through a pointer of its own, and the control wears the key's cap.</summary>
    public static KeyTouch Bind(RectTransform control, Key key)
    {
        var touch = control.GameObject.AddComponent<KeyTouch>();
        touch.Key = key;
        ShowCap(control, KeyNames.Hint(key));
        return touch;
    }

    /// <summary>A second key for the same control, through a child of the control's size (one key per pointer); no cap.</summary>
    public static KeyTouch BindAlso(RectTransform control, Key key)
    {
        var child = ScreenKit.Stretch("Key" + key, control.Transform);
        var touch = child.GameObject.AddComponent<KeyTouch>();
        touch.Key = key;
        return touch;
    }

    /// <summary>A small key cap on the control's upper-right corner; it takes no presses.</summary>
    public static GameObject ShowCap(RectTransform control, string text)
    {
        var cap = ScreenKit.Box(CapName, control.Transform, new Vector2(0.88f, 0.88f), Vector2.Zero, new Vector2(CapSide, CapSide), ScreenKit.Centre);
        var image = ScreenKit.Image(cap, HintSprite, new Color(1f, 1f, 1f, 0.92f));
        image.RaycastTarget = false;
        var label = ScreenKit.Text(ScreenKit.Stretch("Label", cap.Transform), text, 28f, new Color(1f, 1f, 1f, 1f), bold: true);
        label.RaycastTarget = false;
        return cap.GameObject;
    }

    protected override void Awake()
    {
        _touch = GetComponent<KeyTouch>();
        _ring = GetComponent<RectTransform>();
        _stick = GetComponent<Hero.Controls.VirtualJoyStick>();
    }

    private bool StickTakesFinger() =>
        (_stick == null || !_stick.isLock) && GameManager.Instance is { gameState: GAME_STATE.PLAYING or GAME_STATE.WIN };

    protected override void Update()
    {
        var touch = _touch;
        var input = Engine.Services.Get<InputState>();
        if (touch == null || _ring == null || input == null)
        {
            return;
        }

        // The stick takes a finger only in play and unlocked; one pressed before (a key held through the ready
        // banner) would stay down unread, so the finger waits and presses once the stick can take it.
        Vector2 direction = Direction(input);
        if (direction == Vector2.Zero || !StickTakesFinger())
        {
            touch.Hold = false;
            return;
        }

        // The ring as drawn now: smaller at rest, full size once held; canvas offsets run y-down.
        Vector2 half = _ring.CanvasRect().Size * 0.5f;
        var unit = Vector2.Normalize(direction);
        touch.Offset = new Vector2(unit.X * half.X * Reach, -unit.Y * half.Y * Reach);
        touch.Hold = true;
    }
}
