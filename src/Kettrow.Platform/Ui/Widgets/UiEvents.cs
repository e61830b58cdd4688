using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>
/// Finding and calling pointer handlers. A component handles a kind when it implements that kind's
/// handler, is active and enabled, and (for a press area) holds an entry of that kind.
/// </summary>
public static class UiEvents
{
    public static bool Handles(Component component, EventTriggerType kind)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!Component.Alive(component) || !component.IsActiveAndEnabled)
        {
            return false;
        }

        bool implements = kind switch
        {
            EventTriggerType.PointerDown => component is IPointerDownHandler,
            EventTriggerType.PointerUp => component is IPointerUpHandler,
            EventTriggerType.PointerClick => component is IPointerClickHandler,
            EventTriggerType.BeginDrag => component is IBeginDragHandler,
            EventTriggerType.Drag => component is IDragHandler,
            EventTriggerType.EndDrag => component is IEndDragHandler,
            _ => false,
        };
        return implements && (component is not EventTrigger trigger || trigger.Has(kind));
    }

    /// <summary>Whether some component of the object handles the kind.</summary>
    public static bool Handles(GameObject obj, EventTriggerType kind)
    {
        ArgumentNullException.ThrowIfNull(obj);
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (Handles(components[i], kind))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The object itself or its nearest parent that handles the kind; null when none does.</summary>
    public static GameObject? FindHandler(GameObject? start, EventTriggerType kind)
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
        {
            if (GameObject.Alive(t.GameObject) && Handles(t.GameObject, kind))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> that answers down, up or click.</summary>
    public static GameObject? FindPressHandler(GameObject? start) =>
        FindAny(start, EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerClick);

    /// <summary>The nearest object at or above <paramref name="start"/> that answers any drag event.</summary>
    public static GameObject? FindDragHandler(GameObject? start) =>
        FindAny(start, EventTriggerType.Drag, EventTriggerType.BeginDrag, EventTriggerType.EndDrag);

    private static GameObject? FindAny(GameObject? start, EventTriggerType first, EventTriggerType second, EventTriggerType third)
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
        {
            GameObject obj = t.GameObject;
            if (GameObject.Alive(obj) && (Handles(obj, first) || Handles(obj, second) || Handles(obj, third)))
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>
    /// Calls every component of <paramref name="target"/> that handles the kind, in component order. A
    /// failing handler is logged (or rethrown, as the engine is set) and the others still run.
    /// </summary>
    /// <returns>Whether any component handled it.</returns>
    public static bool Send(GameObject? target, EventTriggerType kind, PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!GameObject.Alive(target) || !target.ActiveInHierarchy)
        {
            return false;
        }

        bool handled = false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (!Handles(component, kind))
            {
                continue;
            }

            handled = true;
            GuardedDeliver(component, kind, eventData);
        }

        return handled;
    }

    // The engine's guard, without the closure it needs: drags send every frame and must not allocate.
    private static void GuardedDeliver(Component component, EventTriggerType kind, PointerEventData eventData)
    {
        Engine engine = component.Engine;
        if (engine.RethrowExceptions)
        {
            Deliver(component, kind, eventData);
            return;
        }

        try
        {
            Deliver(component, kind, eventData);
        }
        catch (Exception e)
        {
            engine.Log.Error($"{component.GetType().Name} on '{component.GameObjectOrNull?.Name}' failed: {e}");
        }
    }

    private static void Deliver(Component component, EventTriggerType kind, PointerEventData eventData)
    {
        switch (kind)
        {
            case EventTriggerType.PointerDown:
                ((IPointerDownHandler)component).OnPointerDown(eventData);
                break;
            case EventTriggerType.PointerUp:
                ((IPointerUpHandler)component).OnPointerUp(eventData);
                break;
            case EventTriggerType.PointerClick:
                ((IPointerClickHandler)component).OnPointerClick(eventData);
                break;
            case EventTriggerType.BeginDrag:
                ((IBeginDragHandler)component).OnBeginDrag(eventData);
                break;
            case EventTriggerType.Drag:
                ((IDragHandler)component).OnDrag(eventData);
                break;
            case EventTriggerType.EndDrag:
                ((IEndDragHandler)component).OnEndDrag(eventData);
                break;
        }
    }
}
