/*
 * Checks which object receives pointer events as a pointer goes down, moves and goes up over
 * overlapping boxes. Tests place boxes on a canvas, have their triggers write "name.Event" entries
 * to Journal, drive the pointer with Press, MoveTo and Release, then compare the journal in order.
 * An object is chosen when the pointer goes down and keeps the events of that press until release.
 * Later tests cover buttons, several fingers and the data handed to handlers.
 */
using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Platform.Ui.Widgets;

public sealed class UiPointerTests : UiFixture
{
    /// <summary>
    /// OnA and OnB are points inside the boxes most tests place at (100, 100) and (400, 100), and
    /// OffAll is clear of both.
    /// </summary>
    private static readonly Vector2 OnA = new(150, 150);
    private static readonly Vector2 OnB = new(450, 150);
    private static readonly Vector2 OffAll = new(1500, 900);

    private readonly GameObject _canvas;

    public UiPointerTests() => _canvas = NewCanvas();

    /// <summary>
    /// The up event goes to the box pressed first, wherever the pointer ends. A click also needs
    /// the release to be over that box, though leaving and coming back is allowed. A press that
    /// starts on nothing gives no events, even if it ends over a box.
    /// </summary>
    public static TheoryData<Vector2[], string[]> Releases => new()
    {
        { [OnA], ["a.PointerDown", "a.PointerUp", "a.PointerClick"] },
        { [OnA, OnB], ["a.PointerDown", "a.PointerUp"] },
        { [OnA, OffAll], ["a.PointerDown", "a.PointerUp"] },
        { [OnA, OnB, OnA], ["a.PointerDown", "a.PointerUp", "a.PointerClick"] },
        { [OffAll, OnA], [] },
    };

    /// <param name="path">Where the pointer goes down, then each place it moves to before going up.</param>
    [Theory]
    [MemberData(nameof(Releases))]
    public void UpGoesToThePressedObjectAndClickNeedsTheUpOverIt(Vector2[] path, string[] expected)
    {
        Journaled(Box("a", _canvas, new(100, 100), new(100, 100)), EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerClick);
        Journaled(Box("b", _canvas, new(400, 100), new(100, 100)), EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerClick);

        Press(path[0]);
        // The first point was already used for the press, so only the rest are moves.
        foreach (Vector2 step in path.Skip(1))
        {
            MoveTo(step);
        }

        Release();
        Assert.Equal(expected, Journal);
    }

    [Fact]
    public void DragsGoToThePressedObjectPastTheThresholdAndEndOnUp()
    {
        Journaled(Box("a", _canvas, new(100, 100), new(100, 100)));
        Journaled(Box("b", _canvas, new(400, 100), new(100, 100)));
        PointerEventData? seen = null;
        // This entry is added beside the journaling one, so the event's data can be checked as
        // well as its order.
        _canvas.Transform.Find("a")!.GameObject.GetComponent<EventTrigger>()!.Add(EventTriggerType.Drag, d => seen = d);

        Press(OnA);
        // A move of 5 is still under the drag threshold and must produce no event.
        MoveTo(OnA + new Vector2(5, 0));
        Assert.Equal(["a.PointerDown"], Journal);

        MoveTo(OnB);
        // Delta counts from the previous pointer position, not from the press: 450 - 155 = 295.
        Assert.Equal(new Vector2(295, 0), seen!.Delta);
        Assert.Equal(OnB, seen.Position);
        Assert.Equal(OnA, seen.PressPosition);
        MoveTo(OnB + new Vector2(0, 20));
        Release();

        // The move that crosses the threshold gives both BeginDrag and the first Drag. On release
        // the up comes before EndDrag, and there is no click because the pointer is over b.
        Assert.Equal(["a.PointerDown", "a.BeginDrag", "a.Drag", "a.Drag", "a.PointerUp", "a.EndDrag"], Journal);
    }

    [Fact]
    public void DownHandlerCanHandTheDragsToAnotherObject()
    {
        GameObject stick = Box("stick", _canvas, new(1000, 600), new(100, 100));
        Journaled(stick, EventTriggerType.Drag, EventTriggerType.PointerUp);
        GameObject area = Box("area", _canvas, new(100, 100), new(100, 100));
        Journaled(area, EventTriggerType.PointerUp);
        // The down handler redirects only the drags by setting DragTarget. The up still goes to
        // area, although stick listens for it too, and area's own Drag entry is never run.
        area.AddComponent<EventTrigger>().Add(EventTriggerType.PointerDown, d => d.DragTarget = stick);
        area.GetComponent<EventTrigger>()!.Add(EventTriggerType.Drag, _ => Journal.Add("area.Drag"));

        Press(OnA);
        MoveTo(OnA + new Vector2(40, 0));
        Release();

        Assert.Equal(["stick.Drag", "area.PointerUp"], Journal);
    }

    [Fact]
    public void TopmostElementTakesThePressByCanvasOrderThenSiblingOrder()
    {
        // Both boxes cover the same square, so only sibling order decides: the later sibling is on
        // top until SetAsFirstSibling sends it behind.
        GameObject back = Box("back", _canvas, new(100, 100), new(200, 200));
        GameObject front = Box("front", _canvas, new(100, 100), new(200, 200));
        Journaled(back, EventTriggerType.PointerDown);
        Journaled(front, EventTriggerType.PointerDown);

        Press(OnA);
        Release();
        front.Transform.SetAsFirstSibling();
        Press(OnA);
        Release();

        // A canvas with a higher sorting order draws over the first one, though it came later in no way.
        GameObject upper = NewCanvas(sortingOrder: 5);
        // Placing the canvas first takes away any advantage from tree order, so the sorting order
        // alone must win. The box below spans 100 to 150, so the press lands exactly on its far
        // corner, which has to count as inside.
        upper.Transform.SetAsFirstSibling();
        Journaled(Box("upper", upper, new(100, 100), new(50, 50)), EventTriggerType.PointerDown);
        Press(OnA);
        Release();

        Assert.Equal(["front.PointerDown", "back.PointerDown", "upper.PointerDown"], Journal);
    }

    /// <summary>
    /// A press on label finds no handler there and climbs to parent. A press on clickOnly stops
    /// there because it handles clicks, and parent is not given the down that clickOnly has no
    /// entry for.
    /// </summary>
    [Fact]
    public void PressBubblesFromTheHitElementToTheNearestHandler()
    {
        GameObject parent = Box("parent", _canvas, new(100, 100), new(200, 200));
        Journaled(parent, EventTriggerType.PointerDown, EventTriggerType.PointerClick);
        GameObject label = Box("label", parent, new(120, 120), new(60, 60));
        GameObject clickOnly = Box("clickOnly", parent, new(220, 220), new(60, 60));
        Journaled(clickOnly, EventTriggerType.PointerClick);

        Press(new(140, 140));
        Release();
        Press(new(240, 240));
        Release();

        // A graphic that is not a raycast target, or an inactive one, lets the press through to what is below.
        GameObject cover = Box("cover", _canvas, new(100, 100), new(200, 200));
        Journaled(cover, EventTriggerType.PointerDown);
        cover.GetComponent<Image>()!.RaycastTarget = false;
        Press(new(140, 140));
        Release();
        // Raycasting is turned back on so that only the inactive state can explain why the next
        // press passes through.
        cover.GetComponent<Image>()!.RaycastTarget = true;
        cover.SetActive(false);
        Press(new(140, 140));
        Release();

        // Raycast returns the graphic that was hit, not the ancestor that ends up handling the
        // press.
        Assert.Same(label, Events.Raycast(Engine, new(140, 140)));
        Assert.Equal(
            ["parent.PointerDown", "parent.PointerClick", "clickOnly.PointerClick", "parent.PointerDown", "parent.PointerClick", "parent.PointerDown", "parent.PointerClick"],
            Journal);
    }

    [Fact]
    public void DisabledTriggerAndNonInteractableButtonIgnorePresses()
    {
        GameObject a = Box("a", _canvas, new(100, 100), new(100, 100));
        EventTrigger trigger = Journaled(a);
        trigger.Enabled = false;
        Press(OnA);
        MoveTo(OnA + new Vector2(50, 0));
        Release();
        Assert.Empty(Journal);

        GameObject area = Box("area", _canvas, new(400, 100), new(200, 200));
        Journaled(area, EventTriggerType.PointerDown, EventTriggerType.PointerClick);
        var button = Box("button", area, new(400, 100), new(100, 100)).AddComponent(new Button { ClickSound = "click_button" });
        button.SoundPlayer = sound => Journal.Add($"sound {sound}");
        button.OnClick.AddListener(() => Journal.Add("clicked"));
        // A button that is not interactable still absorbs the press. Neither it nor area behind it
        // may react, so the journal stays empty.
        button.Interactable = false;
        Press(OnB);
        Release();
        Assert.Empty(Journal);

        button.Interactable = true;
        Press(OnB);
        Release();
        // The sound is played before the click listeners run.
        Assert.Equal(["sound click_button", "clicked"], Journal);
    }

    [Fact]
    public void DefaultSoundPlayerServesButtonsWithoutTheirOwn()
    {
        var played = new List<string?>();
        Button.DefaultSoundPlayer = played.Add;
        var button = Box("button", _canvas, new(100, 100), new(100, 100)).AddComponent(new Button { ClickSound = "click_button" });
        var count = 0;
        button.OnClick.AddListener(() => count++);

        Press(OnA);
        Release();
        // Invoking OnClick directly runs the listeners without the sound, so two clicks are
        // counted but one sound is played.
        button.OnClick.Invoke();

        Assert.Equal(["click_button"], played);
        Assert.Equal(2, count);
    }

    /// <summary>
    /// Handlers of one kind run in the order they were added. The loop's second pass finds a click
    /// entry already there, so only "first" is bound.
    /// </summary>
    [Fact]
    public void EntriesPileUpAndCanBeQueriedByKind()
    {
        GameObject a = Box("a", _canvas, new(100, 100), new(100, 100));
        var trigger = a.AddComponent<EventTrigger>();
        Assert.False(trigger.Has(EventTriggerType.PointerClick));

        trigger.Add(EventTriggerType.PointerDown, () => Journal.Add("down 1"));
        trigger.Add(EventTriggerType.PointerDown, () => Journal.Add("down 2"));
        trigger.Add(EventTriggerType.PointerUp, () => Journal.Add("up 1"));
        trigger.Add(EventTriggerType.PointerUp, () => Journal.Add("up 2"));
        foreach (string binding in new[] { "first", "second" })
        {
            // Bind-once, as screens bind their click entries.
            if (!trigger.Has(EventTriggerType.PointerClick))
            {
                trigger.Add(EventTriggerType.PointerClick, () => Journal.Add($"click {binding}"));
            }
        }

        Press(OnA);
        Release();

        Assert.Equal(2, trigger.Count(EventTriggerType.PointerDown));
        Assert.Equal(["down 1", "down 2", "up 1", "up 2", "click first"], Journal);
    }

    [Fact]
    public void MultiTouchSwitchDecidesWhetherASecondFingerPresses()
    {
        Journaled(Box("a", _canvas, new(100, 100), new(100, 100)), EventTriggerType.PointerDown, EventTriggerType.PointerUp);
        Journaled(Box("b", _canvas, new(400, 100), new(100, 100)), EventTriggerType.PointerDown, EventTriggerType.PointerUp);

        Events.MultiTouch = false;
        // Finger 0 stays down until near the end. While it holds a, finger 1's press is ignored,
        // and so is the release that follows it.
        Press(OnA, id: 0);
        Press(OnB, id: 1);
        Release(1);
        Assert.Equal(["a.PointerDown"], Journal);

        Events.MultiTouch = true;
        Press(OnB, id: 1);
        Assert.Equal(2, Events.Presses.Count);

        // Switching off mid-press still lets both fingers finish.
        Events.MultiTouch = false;
        Release(0);
        Release(1);
        Assert.Equal(["a.PointerDown", "b.PointerDown", "a.PointerUp", "b.PointerUp"], Journal);
    }

    [Fact]
    public void EventDataCarriesPointerIdPressTimeAndPressedObject()
    {
        GameObject a = Box("a", _canvas, new(100, 100), new(100, 100));
        var trigger = a.AddComponent<EventTrigger>();
        PointerEventData? up = null;
        trigger.Add(EventTriggerType.PointerUp, d => up = d);

        // Stopped game time shows that the press duration is measured on unscaled time. Five steps
        // of 0.05 s separate press and release, which gives 0.25 s.
        Engine.Time.TimeScale = 0f;
        // The input is scripted directly and the engine stepped by hand, so the test controls
        // exactly how much time passes.
        Script.Press(7, OnA);
        Engine.StepFrames(5, 0.05f);
        Script.Release(7);
        Engine.Step(0.05f);

        Assert.NotNull(up);
        Assert.Equal(7, up.PointerId);
        Assert.Same(a, up.PointerPress);
        Assert.Same(a, up.Hit);
        Assert.Equal(0.25f, up.PressDuration, 4);
        Assert.Equal(OnA, up.WorldPosition);
    }
}
