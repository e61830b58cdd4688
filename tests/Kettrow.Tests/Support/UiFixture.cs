/*
 * Sets up an engine whose pointer input comes from a script and reaches the UI event system, for
 * tests that lay out boxes and touch them. A test builds a canvas, places boxes on it, and
 * attaches journaling triggers. Press, MoveTo and Release then change the script and step one
 * frame, after which Journal can be checked.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Support;

/// <summary>A headless engine with scripted pointers routed to the UI, and helpers to lay out boxes on the canvas.</summary>
public abstract class UiFixture : EngineTest
{
    protected UiFixture()
    {
        InputSystem.Install(Engine, Script);
        Events = UiEventSystem.Install(Engine);
    }

    protected ScriptedInput Script { get; } = new();

    protected UiEventSystem Events { get; }

    protected List<string> Journal { get; } = [];

    protected static GameObject NewCanvas(int sortingOrder = 0)
    {
        var obj = new GameObject("canvas");
        obj.AddComponent<RectTransform>();
        obj.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return obj;
    }

    /// <summary>A box with an image whose top-left corner is at <paramref name="topLeft"/> on the canvas (y down).</summary>
    protected static GameObject Box(string name, GameObject parent, Vector2 topLeft, Vector2 size, bool image = true)
    {
        var obj = new GameObject(name, parent.Transform);
        var rect = obj.AddComponent(new RectTransform { Anchor = Vector2.Zero, Pivot = new Vector2(0f, 1f), SizeDelta = size });
        Vector2 parentMin = parent.GetComponent<Canvas>() is null ? parent.GetComponent<RectTransform>()!.Layout().Min : Vector2.Zero;
        // The given point has y down and the layout y up, so y is flipped, then made relative to
        // the parent's lower-left corner. With the parent's corner at (100, 50), a box at (120,
        // 30) gets (20, CanvasHeight - 80). A parent that is itself the canvas counts as (0, 0).
        rect.AnchoredPosition = new Vector2(topLeft.X, Letterbox.CanvasHeight - topLeft.Y) - parentMin;
        if (image)
        {
            obj.AddComponent<Image>();
        }

        return obj;
    }

    /// <summary>A press area journaling every kind of event as "name.Kind".</summary>
    protected EventTrigger Journaled(GameObject obj, params EventTriggerType[] kinds)
    {
        var trigger = obj.GetComponent<EventTrigger>() ?? obj.AddComponent<EventTrigger>();
        // Naming no kinds subscribes to all of them. An existing trigger is reused, so a repeated
        // call for a kind journals it twice.
        foreach (EventTriggerType kind in kinds.Length == 0 ? Enum.GetValues<EventTriggerType>() : kinds)
        {
            trigger.Add(kind, _ => Journal.Add($"{obj.Name}.{kind}"));
        }

        return trigger;
    }

    protected void Press(Vector2 at, int id = 0)
    {
        // The script changes before the step so that this frame sees it; 0.025 s is one frame at
        // 40 per second.
        Script.Press(id, at);
        Engine.Step(0.025f);
    }

    protected void MoveTo(Vector2 at, int id = 0)
    {
        Script.Move(id, at);
        Engine.Step(0.025f);
    }

    protected void Release(int id = 0)
    {
        Script.Release(id);
        Engine.Step(0.025f);
    }
}
