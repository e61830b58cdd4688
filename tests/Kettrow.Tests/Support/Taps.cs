using System.Numerics;
using Kettrow.Hero.Controls;
using Kettrow.Platform;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Support;

/// <summary>
/// Taps as a player gives them, each a whole press through the scripted input and the engine's frames of
/// 1/40 s: down for a frame, then up for a frame (longer when asked). <see cref="Click"/>, <see cref="Press"/>
/// and <see cref="Release"/> go straight to a press area instead, as a finger's event would arrive.
/// </summary>
public sealed class Taps(Engine engine, ScriptedInput input)
{
    /// <summary>A key down for a frame, then up for a frame.</summary>
    public void Key(Key key)
    {
        input.KeyDown(key);
        engine.StepFrames(1);
        input.KeyUp(key);
        engine.StepFrames(1);
    }

    /// <summary>One press of the back key, released before the next.</summary>
    public void Back()
    {
        input.TapBackKey();
        engine.StepFrames(2);
    }

    /// <summary>A pointer down at a canvas point (origin top-left) for <paramref name="holdFrames"/>, then up for <paramref name="afterFrames"/>.</summary>
    public void At(Vector2 canvas, int pointer = 0, int holdFrames = 1, int afterFrames = 1)
    {
        input.Press(pointer, canvas);
        engine.StepFrames(holdFrames);
        input.Release(pointer);
        engine.StepFrames(afterFrames);
    }

    /// <summary>A tap at the middle of a box on the canvas.</summary>
    public void On(Component box) => At(Centre(box));

    /// <summary>A tap at a world point, seen through the main camera.</summary>
    public void World(Vector2 world) => At(Camera.Main!.WorldToCanvas(world));

    /// <summary>The canvas point at the middle of a box.</summary>
    public static Vector2 Centre(Component box)
    {
        var rect = box.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{box.GameObject.Name} has no rect.");
        var (topLeft, size) = rect.CanvasRect();
        return topLeft + (size / 2f);
    }

    /// <summary>A finger down on the stick at <paramref name="direction"/> times its ring's half size from the centre (+Y up).</summary>
    public static void Stick(VirtualJoyStick stick, Vector2 direction)
    {
        Vector2 half = stick.GetComponent<RectTransform>()!.Size * 0.5f;
        stick.OnPointerDown(new PointerEventData { Position = Centre(stick) + new Vector2(direction.X * half.X, -direction.Y * half.Y) });
    }

    /// <summary>A click straight to the button.</summary>
    public static void Click(EventTrigger? button) => Send(button, EventTriggerType.PointerClick);

    public static void Press(EventTrigger? button) => Send(button, EventTriggerType.PointerDown);

    public static void Release(EventTrigger? button) => Send(button, EventTriggerType.PointerUp);

    private static void Send(EventTrigger? button, EventTriggerType kind) =>
        UiEvents.Send(button!.GameObject, kind, new PointerEventData());
}
