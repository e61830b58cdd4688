using System.Numerics;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Platform.Ui;

/// <summary>
/// Binds a key to an on-screen control: while the key is held, a pointer of this component's own presses
/// the control's box (its centre plus <see cref="Offset"/>) through the UI event system, exactly as a finger
/// would. Keys and the mouse therefore drive the same controls, and several keys can be held at once
/// (walk and attack together). What lies on top at the press point takes the press when it is on the control's
/// own canvas; another canvas over it (a popup over the HUD) swallows the press, so a key blocks as a touch
/// would but never presses a popup's button that happens to lie under its control. Lives on the object with
/// the control's <see cref="RectTransform"/>.
/// </summary>
public sealed class KeyTouch : Component
{
    public const string HintName = "KeyHint";

    private Key _key;
    private Text? _hint;

    public KeyTouch()
    {
        Pointer = new Pointer(-1);
    }

    /// <summary>The key that holds the control; <see cref="Key.None"/> leaves it to <see cref="Hold"/>.</summary>
    public Key Key
    {
        get => _key;
        set
        {
            _key = value;
            if (_hint is not null)
            {
                _hint.Content = KeyNames.Hint(value);
            }
        }
    }

    /// <summary>
    /// Where to press, in canvas units from the box's centre (y down). A key-driven stick moves it to
    /// centre + direction; a move while pressed arrives as a drag, like a finger sliding.
    /// </summary>
    public Vector2 Offset { get; set; }

    /// <summary>Holds the pointer down from code whatever the key, for drivers such as a key-driven stick.</summary>
    public bool Hold { get; set; }

    /// <summary>The synthetic pointer's id, given by the event system when this first registers; -1 before.</summary>
    public int PointerId => Pointer.Id;

    /// <summary>Whether this pointer's press is in progress.</summary>
    public bool IsPressed => Registered is { } events && events.Presses.ContainsKey(PointerId);

    /// <summary>The canvas point this presses at: the box's centre plus <see cref="Offset"/>.</summary>
    public Vector2 PressPosition
    {
        get
        {
            RectTransform? rect = GetComponent<RectTransform>();
            if (rect is null)
            {
                return Offset;
            }

            var (topLeft, size) = rect.CanvasRect();
            return topLeft + (size * 0.5f) + Offset;
        }
    }

    internal Pointer Pointer { get; set; }

    internal UiEventSystem? Registered { get; set; }

    /// <summary>
    /// Draws the key's name in the control's lower-right corner, as a text child that takes no pointers.
    /// Calling it again returns the same label.
    /// </summary>
    public Text ShowHint(float fontSize = 28f)
    {
        if (_hint is not null && Alive(_hint))
        {
            _hint.FontSize = fontSize;
            return _hint;
        }

        var label = new GameObject(HintName, Transform);
        label.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
            SizeDelta = new Vector2(-fontSize * 0.3f, -fontSize * 0.15f),
        });
        _hint = label.AddComponent(new Text
        {
            Content = KeyNames.Hint(_key),
            FontSize = fontSize,
            Alignment = TextAnchor.LowerRight,
            Bold = true,
            Color = new Color(1f, 1f, 1f, 0.85f),
            RaycastTarget = false,
        });
        return _hint;
    }

    /// <summary>Whether the pointer should be down now: the key held, or <see cref="Hold"/>.</summary>
    internal bool WantsDown(InputState input) => Hold || input.IsKeyDown(_key);

    /// <summary>The key went down and up again since the last frame: a tap shorter than a frame.</summary>
    internal bool Tapped(InputState input) => input.KeyWentDown(_key) && !input.IsKeyDown(_key);

    protected override void OnEnable() => UiEventSystem.Of(Engine)?.AddKeyTouch(this);

    protected override void OnDisable() => Registered?.RemoveKeyTouch(this);
}
