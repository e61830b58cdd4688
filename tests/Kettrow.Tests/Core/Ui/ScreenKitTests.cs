/*
 * Builds widgets with SceneBuild on a canvas in the active scene and reads back their components.
 * xUnit makes a new instance for each test, so each one starts from the constructor's empty
 * canvas. Parts of a widget are found by the names the kit gives them, such as "Caption",
 * "LabelShadow" and "BtnAdd", so renaming one there breaks the lookup here. No test steps the
 * engine; presses are sent by calling the handlers directly.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Input;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Core.Ui;

/// <summary>The kit's widgets: which take presses, where they pivot, and the pressed swell of popup buttons.</summary>
public sealed class ScreenKitTests : EngineTest
{
    private readonly SceneBuild _b;
    private readonly Kettrow.Platform.Objects.Transform _canvas;

    public ScreenKitTests()
    {
        _b = new SceneBuild(Engine, Engine.Scenes.ActiveScene);
        _canvas = _b.Canvas("Canvas", 0).Transform;
    }

    [Fact]
    public void LabelsAndPicturesLetPressesThroughWhilePanelsAndButtonsStopThem()
    {
        // The anchor differs from the centre, so the pivot checks below can tell the default,
        // which follows the anchor, from the pivot given to the picture.
        var top = new Vector2(0.5f, 1f);
        var label = _b.Label("Label", _canvas, top, Vector2.Zero, new Vector2(100, 40), "hi", 30, shadow: Color.Black);
        var picture = _b.Picture("Picture", _canvas, top, Vector2.Zero, new Vector2(100, 40), "square", pivot: ScreenKit.Centre);
        var panel = _b.Panel("Panel", _canvas, "square");
        var button = _b.CaptionButton("Button", _canvas, top, Vector2.Zero, new Vector2(200, 80), "square", "OK", 40);

        Assert.False(label.RaycastTarget);
        Assert.False(picture.RaycastTarget);
        Assert.True(panel.GameObject.GetComponent<Image>()!.RaycastTarget);
        Assert.True(button.GameObject.GetComponent<Image>()!.RaycastTarget);
        Assert.False(button.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.RaycastTarget);

        // Pivot on the anchor unless told; the shadow sits behind its label, 3 px down and right.
        Assert.Equal(top, label.GetComponent<RectTransform>()!.Pivot);
        Assert.Equal(ScreenKit.Centre, picture.GetComponent<RectTransform>()!.Pivot);
        var shadow = _canvas.Find("LabelShadow")!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(3, -3), shadow.AnchoredPosition);
        // Siblings are drawn in index order, so the lower index is what puts the shadow behind.
        Assert.True(shadow.Transform.SiblingIndex < label.Transform.SiblingIndex);
    }

    [Theory]
    [InlineData(true, 1.1f)]
    [InlineData(false, 1f)]
    public void AGrowingButtonSwellsFromPressToRelease(bool grows, float pressed)
    {
        var button = _b.Button("Button", _canvas, ScreenKit.Centre, Vector2.Zero, new Vector2(100, 100), "square", grows: grows);
        var rect = button.GetComponent<RectTransform>()!;
        // The handlers are called through their interfaces with this one event, so neither a
        // pointer position nor a hit test plays a part.
        var press = new PointerEventData { PointerId = 0 };

        ((IPointerDownHandler)button).OnPointerDown(press);
        Assert.Equal(new Vector2(pressed), rect.Scale);
        ((IPointerUpHandler)button).OnPointerUp(press);
        Assert.Equal(Vector2.One, rect.Scale);
    }

    [Fact]
    public void AKeyButtonIsHeldByItsKeyAndABalanceBoxMayOfferAnAdd()
    {
        var key = _b.KeyButton("Skip", _canvas, ScreenKit.Centre, Vector2.Zero, new Vector2(300, 110), "square", Key.Space, "SKIP");
        Assert.Equal(Key.Space, key.GameObject.GetComponent<KeyTouch>()!.Key);
        Assert.NotNull(key.Transform.Find("Caption"));

        var plain = _b.BalanceBox("Gold", _canvas, new Vector2(0f, 1f), Vector2.Zero, "map_coin");
        var withAdd = _b.BalanceBox("Diamond", _canvas, new Vector2(1f, 1f), Vector2.Zero, "map_diamond", add: true);
        // BalanceBox returns the amount's text, so the add button is looked for under that text's
        // parent. Both boxes exist by now, so finding nothing here also shows that the plain box
        // does not share a parent with the other box's button.
        Assert.Null(plain.Transform.Parent!.Find("BtnAdd"));
        Assert.NotNull(withAdd.Transform.Parent!.Find("BtnAdd")!.GameObject.GetComponent<EventTrigger>());
        Assert.Equal("0", withAdd.Content);
    }
}
