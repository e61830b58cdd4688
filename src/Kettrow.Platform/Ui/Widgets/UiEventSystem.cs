using System.Numerics;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>
/// Routes pointers to UI handlers once a frame, in the input phase after the input state is polled.
/// <list type="bullet">
/// <item>The pressed object is the topmost UI element under the pointer, or its nearest parent, that
/// handles down, up or click; it gets the down when it handles it.</item>
/// <item>The drag target is the nearest drag handler above the hit element; a down handler may change it.
/// Drags start once the pointer has moved <see cref="DragThreshold"/> canvas units from where it went down.</item>
/// <item>Up goes to the pressed object wherever the pointer is then; click follows only when the pointer is
/// still over it (its nearest click handler is the pressed object) and no drag began on another object.</item>
/// <item>With <see cref="MultiTouch"/> off, a new press starts only while no other pointer holds one.</item>
/// </list>
/// Pointers that vanish mid-press get their up without a click. Each enabled <see cref="KeyTouch"/> adds a
/// pointer of its own, routed after the real ones the same way.
/// </summary>
public sealed class UiEventSystem : IFrameSystem
{
    private readonly InputState? _input;
    private readonly UiRaycaster _raycaster = new();
    private readonly Dictionary<int, PointerEventData> _presses = [];
    private readonly List<int> _gone = [];
    private readonly List<KeyTouch> _keyTouches = [];
    private readonly List<KeyTouch> _routing = [];
    private int _nextKeyPointerId = FirstKeyPointerId;

    /// <param name="input">The state to read; when null, the engine's registered <see cref="InputState"/>.</param>
    public UiEventSystem(InputState? input = null) => _input = input;

    /// <summary>Whether more than one pointer may press at once. The level's HUD turns it on, the menus off.</summary>
    public bool MultiTouch { get; set; } = true;

    /// <summary>Ids of key pointers start here, far above any touch id a device reports.</summary>
    public const int FirstKeyPointerId = 1 << 20;

    public float DragThreshold { get; set; } = 10f;

    /// <summary>Presses in progress by pointer id.</summary>
    public IReadOnlyDictionary<int, PointerEventData> Presses => _presses;

    /// <summary>
    /// Adds the system at the input phase and registers it as a service. Install it after the
    /// <see cref="InputSystem"/>, so it routes the freshly polled pointers.
    /// </summary>
    public static UiEventSystem Install(Engine engine, InputState? input = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var system = new UiEventSystem(input);
        engine.AddSystem(FramePhase.Input, system);
        engine.Services.Set(system);
        return system;
    }

    /// <summary>The engine's event system, or null when the host installed none.</summary>
    public static UiEventSystem? Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Services.Get<UiEventSystem>();
    }

    public GameObject? Raycast(Engine engine, Vector2 canvasPoint) => _raycaster.Raycast(engine, canvasPoint);

    public void Tick(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        InputState? state = _input ?? engine.Services.Get<InputState>();
        if (state is null)
        {
            return;
        }

        double now = engine.Time.UnscaledTimeAsDouble;
        if (_presses.Count > 0)
        {
            _gone.Clear();
            foreach (int id in _presses.Keys)
            {
                if (state.Find(id) is null && !IsKeyPointer(id))
                {
                    _gone.Add(id);
                }
            }

            foreach (int id in _gone)
            {
                PointerEventData data = _presses[id];
                _presses.Remove(id);
                data.Time = now;
                Release(data, hit: null, allowClick: false);
            }
        }

        IReadOnlyList<Pointer> pointers = state.Pointers;
        for (int i = 0; i < pointers.Count; i++)
        {
            Pointer pointer = pointers[i];
            if (_presses.TryGetValue(pointer.Id, out PointerEventData? data))
            {
                Refresh(data, pointer, now);
                if (pointer.Delta != Vector2.Zero)
                {
                    Move(data);
                }

                if (pointer.WentUp || !pointer.Held)
                {
                    _presses.Remove(pointer.Id);
                    Release(data, Raycast(engine, pointer.CanvasPosition), allowClick: true);
                }
            }
            else if (pointer.WentDown && (MultiTouch || _presses.Count == 0))
            {
                Press(engine, pointer, now);
            }
        }

        // A handler may enable or disable key touches while they are routed.
        _routing.Clear();
        _routing.AddRange(_keyTouches);
        for (int i = 0; i < _routing.Count; i++)
        {
            if (_routing[i].Registered == this)
            {
                RouteKeyTouch(engine, state, _routing[i], now);
            }
        }

        _routing.Clear();
    }

    internal void AddKeyTouch(KeyTouch touch)
    {
        if (touch.Registered == this)
        {
            return;
        }

        touch.Registered?.RemoveKeyTouch(touch);
        if (touch.Pointer.Id < 0)
        {
            touch.Pointer = new Pointer(_nextKeyPointerId++);
        }

        touch.Registered = this;
        _keyTouches.Add(touch);
    }

    /// <summary>Forgets the touch; a press it holds gets its up, without a click, on the next routing.</summary>
    internal void RemoveKeyTouch(KeyTouch touch)
    {
        _keyTouches.Remove(touch);
        touch.Registered = null;
        touch.Pointer.Held = false;
        touch.Pointer.WentDown = false;
        touch.Pointer.WentUp = false;
    }

    private bool IsKeyPointer(int id)
    {
        for (int i = 0; i < _keyTouches.Count; i++)
        {
            if (_keyTouches[i].PointerId == id)
            {
                return true;
            }
        }

        return false;
    }

    private void RouteKeyTouch(Engine engine, InputState state, KeyTouch touch, double now)
    {
        Pointer pointer = touch.Pointer;
        bool down = touch.WantsDown(state);
        bool tapped = !down && !pointer.Held && touch.Tapped(state);
        Vector2 position = touch.PressPosition;
        pointer.Delta = pointer.Held ? position - pointer.CanvasPosition : Vector2.Zero;
        pointer.CanvasPosition = position;
        pointer.WorldPosition = state.CanvasToWorld(position);
        pointer.WentDown = (down || tapped) && !pointer.Held;
        pointer.WentUp = (pointer.Held && !down) || tapped;
        if (pointer.WentDown)
        {
            pointer.PressCanvasPosition = position;
        }

        pointer.Held = down;
        if (_presses.TryGetValue(pointer.Id, out PointerEventData? data))
        {
            Refresh(data, pointer, now);
            if (pointer.Delta != Vector2.Zero)
            {
                Move(data);
            }
        }
        else if (pointer.WentDown && (MultiTouch || _presses.Count == 0))
        {
            Press(engine, pointer, now, touch.GameObject);
            data = _presses[pointer.Id];
        }

        // A tap shorter than a frame presses and lets go in the same routing.
        if (data is not null && pointer.WentUp)
        {
            _presses.Remove(pointer.Id);
            Release(data, Raycast(engine, position), allowClick: true);
        }
    }

    private static void Refresh(PointerEventData data, Pointer pointer, double now)
    {
        data.Position = pointer.CanvasPosition;
        data.WorldPosition = pointer.WorldPosition;
        data.Delta = pointer.Delta;
        data.Time = now;
    }

    /// <param name="owner">For a key's pointer, its control: what another canvas lays over it swallows the press.</param>
    private void Press(Engine engine, Pointer pointer, double now, GameObject? owner = null)
    {
        var data = new PointerEventData
        {
            PointerId = pointer.Id,
            PressPosition = pointer.CanvasPosition,
            PressTime = now,
        };
        Refresh(data, pointer, now);
        _presses[pointer.Id] = data;

        GameObject? hit = Raycast(engine, pointer.CanvasPosition);
        if (owner is not null && hit is not null && CanvasOf(hit) != CanvasOf(owner))
        {
            // A popup over the HUD blocks the key; the key must not press the popup's button under its control.
            hit = null;
        }

        data.Hit = hit;
        data.DragTarget = UiEvents.FindDragHandler(hit);
        data.PointerPress = UiEvents.FindPressHandler(hit);
        UiEvents.Send(data.PointerPress, EventTriggerType.PointerDown, data);
    }

    private static Canvas? CanvasOf(GameObject obj)
    {
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    private void Move(PointerEventData data)
    {
        if (data.DragTarget is null)
        {
            return;
        }

        if (!data.IsDragging)
        {
            if (Vector2.DistanceSquared(data.Position, data.PressPosition) < DragThreshold * DragThreshold)
            {
                return;
            }

            data.IsDragging = true;
            if (data.DragTarget != data.PointerPress)
            {
                data.EligibleForClick = false;
            }

            UiEvents.Send(data.DragTarget, EventTriggerType.BeginDrag, data);
        }

        UiEvents.Send(data.DragTarget, EventTriggerType.Drag, data);
    }

    private static void Release(PointerEventData data, GameObject? hit, bool allowClick)
    {
        data.Hit = hit;
        GameObject? pressed = data.PointerPress;
        UiEvents.Send(pressed, EventTriggerType.PointerUp, data);
        if (allowClick && data.EligibleForClick && pressed is not null && UiEvents.FindHandler(hit, EventTriggerType.PointerClick) == pressed)
        {
            UiEvents.Send(pressed, EventTriggerType.PointerClick, data);
        }

        if (data.IsDragging)
        {
            data.IsDragging = false;
            UiEvents.Send(data.DragTarget, EventTriggerType.EndDrag, data);
        }
    }
}
