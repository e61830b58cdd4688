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
/// Pointers that vanish mid-press get their up without a click.
/// </summary>
public sealed class UiEventSystem : IFrameSystem
{
    private readonly InputState? _input;
    private readonly UiRaycaster _raycaster = new();
    private readonly Dictionary<int, PointerEventData> _presses = [];
    private readonly List<int> _gone = [];

    /// <param name="input">The state to read; when null, the engine's registered <see cref="InputState"/>.</param>
    public UiEventSystem(InputState? input = null) => _input = input;

    /// <summary>Whether more than one pointer may press at once. The level's HUD turns it on, the menus off.</summary>
    public bool MultiTouch { get; set; } = true;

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
                if (state.Find(id) is null)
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
    }

    private static void Refresh(PointerEventData data, Pointer pointer, double now)
    {
        data.Position = pointer.CanvasPosition;
        data.WorldPosition = pointer.WorldPosition;
        data.Delta = pointer.Delta;
        data.Time = now;
    }

    private void Press(Engine engine, Pointer pointer, double now)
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
        data.Hit = hit;
        data.DragTarget = UiEvents.FindDragHandler(hit);
        data.PointerPress = UiEvents.FindPressHandler(hit);
        UiEvents.Send(data.PointerPress, EventTriggerType.PointerDown, data);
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
