/*
 * Checks that keys press UI controls as pointers do, next to real mouse presses. ScriptedInput
 * supplies keys and presses, Step runs one frame in which UiEventSystem routes them, and the
 * controls write the events they receive to a shared journal. Input set between two steps
 * therefore takes effect only at the next one, and the order of the journal is the order of
 * delivery. Control builds the test objects, and its positions decide what a press hits.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Platform.Ui;

public sealed class KeyTouchTests : EngineTest
{
    private readonly ScriptedInput _script = new();
    private readonly UiEventSystem _events;
    private readonly GameObject _canvas;
    private readonly List<string> _journal = [];

    /// <summary>
    /// Runs anew for each test, as xUnit makes an instance per case, so the journal and canvas
    /// start empty.
    /// </summary>
    public KeyTouchTests()
    {
        InputSystem.Install(Engine, _script);
        _events = UiEventSystem.Install(Engine);
        _canvas = new GameObject("canvas");
        _canvas.AddComponent<RectTransform>();
        _canvas.AddComponent(new Canvas());
    }

    [Fact]
    public void TwoKeysHeldAtOncePressTwoControlsWhileTheMouseHoldsAThird()
    {
        KeyTouch walk = Control("walk", new(100, 800), Key.D);
        KeyTouch attack = Control("attack", new(1600, 800), Key.J);
        Control("jump", new(1400, 600), Key.None);

        _script.KeyDown(Key.D);
        Step();
        _script.KeyDown(Key.J);
        _script.Press(0, new Vector2(1450, 650));
        Step();
        // An extra frame with everything held; the exact journal below shows that holding repeats
        // no PointerDown.
        Step();

        // Device pointers are routed before key pointers.
        Assert.Equal(["walk.PointerDown", "jump.PointerDown", "attack.PointerDown"], _journal);
        Assert.True(walk.IsPressed && attack.IsPressed);
        Assert.Equal(3, _events.Presses.Count);
        Assert.NotEqual(walk.PointerId, attack.PointerId);
        // Key pointers are numbered from FirstKeyPointerId upwards, which keeps them apart from
        // the mouse's pointer 0.
        Assert.True(walk.PointerId >= UiEventSystem.FirstKeyPointerId);

        _script.KeyUp(Key.D);
        Step();
        Assert.Equal(["walk.PointerUp", "walk.PointerClick"], _journal[3..]);
        Assert.True(attack.IsPressed);
        Assert.False(walk.IsPressed);
    }

    [Fact]
    public void KeyTappedWithinAFramePressesAndReleasesInThatFrame()
    {
        KeyTouch attack = Control("attack", new(1600, 800), Key.J);

        _script.KeyDown(Key.J);
        _script.KeyUp(Key.J);
        // Press and release both came before this one step, so looking only at whether the key is
        // down would miss the tap.
        Step();
        Assert.Equal(["attack.PointerDown", "attack.PointerUp", "attack.PointerClick"], _journal);
        Assert.False(attack.IsPressed);

        Step();
        Assert.Equal(3, _journal.Count);
        Assert.Empty(_events.Presses);
    }

    [Fact]
    public void DisablingAHeldKeyTouchReleasesItsPointerWithoutAClickAndPressesAgainWhenBack()
    {
        KeyTouch walk = Control("walk", new(100, 800), Key.D);
        _script.KeyDown(Key.D);
        Step();

        // The key stays down throughout, which is why enabling the control again presses it
        // without a new KeyDown.
        walk.Enabled = false;
        Step();
        Assert.Equal(["walk.PointerDown", "walk.PointerUp"], _journal);
        Assert.Empty(_events.Presses);

        walk.Enabled = true;
        Step();
        Assert.Equal("walk.PointerDown", _journal[^1]);
        Assert.True(walk.IsPressed);
    }

    [Fact]
    public void WhatCoversTheControlTakesTheKeyPressAsItWouldATouch()
    {
        Control("attack", new(1600, 800), Key.J);
        // Covers (1500, 700) to (1900, 1100), which includes the centre of attack at (1700, 900),
        // where its key presses. It was added later to the same canvas, so it lies in front and
        // takes the press.
        Control("popup", new(1500, 700), Key.None, size: new(400, 400));

        _script.KeyDown(Key.J);
        Step();
        Assert.Equal(["popup.PointerDown"], _journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APopupOnACanvasAboveSwallowsTheKeyWhileAMouseStillPressesIt(bool tapWithinAFrame)
    {
        Control("attack", new(1600, 800), Key.J);
        var popup = new GameObject("popupCanvas");
        popup.AddComponent<RectTransform>();
        // The higher sorting order puts this canvas above the first. Here the key press is
        // dropped, whereas a popup on the control's own canvas receives it.
        popup.AddComponent(new Canvas { SortingOrder = 20 });
        Control("replay", new(1500, 700), Key.None, size: new(400, 400), parent: popup.Transform);

        _script.KeyDown(Key.J);
        if (tapWithinAFrame)
        {
            _script.KeyUp(Key.J);
        }

        Step();
        _script.KeyUp(Key.J);
        Step();
        Assert.Empty(_journal);
        Assert.Empty(_events.Presses);

        // The same point pressed by mouse does reach the popup, so only key presses are swallowed.
        _script.Press(0, new Vector2(1700, 900));
        Step();
        Assert.Equal(["replay.PointerDown"], _journal);
    }

    [Fact]
    public void OffsetPressesAwayFromTheCentreAndMovingItDrags()
    {
        KeyTouch stick = Control("stick", new(100, 700), Key.None, size: new(300, 300));
        Vector2? dragged = null;
        stick.GetComponent<EventTrigger>()!.Add(EventTriggerType.Drag, d => dragged = d.Position);
        // The control spans 300 by 300 from (100, 700), so its middle is (250, 850), the press
        // position while Offset is zero.
        var centre = new Vector2(250, 850);
        Assert.Equal(centre, stick.PressPosition);

        stick.Offset = new Vector2(-100, 0);
        // Hold presses without any key; the control's Key is None.
        stick.Hold = true;
        Step();
        Assert.Equal(centre + new Vector2(-100, 0), _events.Presses[stick.PointerId].PressPosition);

        // Moving the offset while held moves the pointer, which drags; the reported position is
        // the centre plus the new offset and not the distance moved.
        stick.Offset = new Vector2(0, 100);
        Step();
        Assert.Equal(centre + new Vector2(0, 100), dragged);

        stick.Hold = false;
        Step();
        Assert.Contains("stick.EndDrag", _journal);
        Assert.False(stick.IsPressed);
    }

    [Fact]
    public void WithMultiTouchOffAKeyWaitsForNoOtherPress()
    {
        _events.MultiTouch = false;
        KeyTouch walk = Control("walk", new(100, 800), Key.D);
        Control("jump", new(1400, 600), Key.None);
        _script.Press(0, new Vector2(1450, 650));
        // The mouse press is taken first and is still held when the key comes, so with multi-touch
        // off the key gets no pointer.
        Step();
        _script.KeyDown(Key.D);
        Step();

        Assert.Equal(["jump.PointerDown"], _journal);
        Assert.False(walk.IsPressed);
    }

    [Fact]
    public void HintShowsTheKeyAndTakesNoPointers()
    {
        KeyTouch attack = Control("attack", new(1600, 800), Key.J);
        Text hint = attack.ShowHint();
        Assert.Same(hint, attack.ShowHint());
        Assert.Equal("J", hint.Content);
        // The hint that is already shown follows the new key, and the same key then presses the
        // control.
        attack.Key = Key.Left;
        Assert.Equal("<", hint.Content);
        // The label lies on the control, so as a raycast target it would take the press meant for
        // it.
        Assert.False(hint.RaycastTarget);
        Assert.Equal(KeyTouch.HintName, hint.GameObject.Name);

        _script.KeyDown(Key.Left);
        Step();
        Assert.Equal(["attack.PointerDown"], _journal);
    }

    [Fact]
    public void HeldKeysAllocateNothingPerSteadyFrame()
    {
        // Controls without a journal, whose strings would be the only allocation.
        KeyTouch walk = Control("walk", new(100, 800), Key.D, journal: false);
        KeyTouch stick = Control("stick", new(100, 400), Key.None, size: new(300, 300), journal: false);
        int drags = 0;
        stick.GetComponent<EventTrigger>()!.Add(EventTriggerType.Drag, _ => drags++);
        _script.KeyDown(Key.D);
        _script.KeyDown(Key.J);
        stick.Hold = true;
        // Twenty frames of warm-up get first-use allocations out of the way before measuring.
        for (int i = 0; i < 20; i++)
        {
            stick.Offset = new Vector2(i % 2 == 0 ? 30 : -30, 0);
            Step();
        }

        long allocated = EngineTest.SteadyAllocation(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                // Switches sides each frame so that every step is a drag and not an idle hold.
                stick.Offset = new Vector2(i % 2 == 0 ? 30 : -30, 0);
                Step();
            }
        });
        Assert.True(walk.IsPressed && stick.IsPressed);
        // Guards the measurement: without running drags, zero allocation would prove little.
        Assert.True(drags > 200);
        Assert.Equal(0, allocated);
    }

    private void Step() => Engine.Step(0.025f);

    /// <summary>A journaled control whose top-left corner is at <paramref name="topLeft"/> on the canvas (y down).</summary>
    private KeyTouch Control(string name, Vector2 topLeft, Key key, Vector2? size = null, bool journal = true, Transform? parent = null)
    {
        Vector2 box = size ?? new Vector2(200, 200);
        var obj = new GameObject(name, parent ?? _canvas.Transform);
        // The anchor at zero and the pivot at (0, 1) place the box by its top-left corner measured
        // from the bottom of the canvas, so y is flipped: a top of 800 becomes CanvasHeight - 800.
        obj.AddComponent(new RectTransform
        {
            Anchor = Vector2.Zero,
            Pivot = new Vector2(0f, 1f),
            SizeDelta = box,
            AnchoredPosition = new Vector2(topLeft.X, Letterbox.CanvasHeight - topLeft.Y),
        });
        obj.AddComponent<Image>();
        var trigger = obj.AddComponent<EventTrigger>();
        // Listens to every event type, so an unexpected event also shows up and fails the exact
        // journal comparisons.
        foreach (EventTriggerType kind in Enum.GetValues<EventTriggerType>())
        {
            trigger.Add(kind, _ =>
            {
                if (journal)
                {
                    _journal.Add($"{name}.{kind}");
                }
            });
        }

        return obj.AddComponent(new KeyTouch { Key = key });
    }
}
