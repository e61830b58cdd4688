using System.Numerics;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Core;

/// <summary>
/// The widgets every screen is made of, menus, level and demo alike. Each takes the same leading arguments:
/// name, parent, anchor, position, size (pivot on the anchor unless given), then what the widget shows.
/// Labels and pictures take no presses; panels and buttons do. The plain pieces at the end (canvas, box,
/// image, text) serve what is built outside a scene's build: templates, rows made at run time, overlays.
/// </summary>
public static class ScreenKit
{
    public const float PressedScale = 1.1f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static readonly Vector2 CaptionInset = new(24, 16);
    private static readonly Vector2 CaptionOffset = new(0, 4);
    private static readonly Vector2 ShadowOffset = new(3, -3);

    /// <summary>A line of text; with <paramref name="shadow"/>, a copy in that colour sits 3 px down and right behind it.</summary>
    public static Text Label(this SceneBuild b, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize, Color? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true, Vector2? pivot = null, Color? shadow = null)
    {
        if (shadow is { } dark)
        {
            Line(b.Box(name + "Shadow", parent, anchor, position + ShadowOffset, size, pivot), content, fontSize, dark, alignment, bold);
        }

        return Line(b.Box(name, parent, anchor, position, size, pivot), content, fontSize, colour ?? Color.White, alignment, bold);
    }

    /// <summary>A line of text that fills its parent.</summary>
    public static Text Label(this SceneBuild b, string name, Transform parent, string content, float fontSize, Color? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true) =>
        Line(Stretch(name, parent), content, fontSize, colour ?? Color.White, alignment, bold);

    /// <summary>A picture.</summary>
    public static Image Picture(this SceneBuild b, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string? sprite, Color? colour = null, Vector2? pivot = null)
    {
        var image = Image(b.Box(name, parent, anchor, position, size, pivot), sprite, colour);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture that fills its parent.</summary>
    public static Image Picture(this SceneBuild b, string name, Transform parent, string? sprite, Color? colour = null)
    {
        var image = Image(Stretch(name, parent), sprite, colour);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A panel face that holds other widgets and stops presses from reaching what lies behind it.</summary>
    public static RectTransform Panel(this SceneBuild b, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string? sprite, Color? colour = null, Vector2? pivot = null)
    {
        var rect = b.Box(name, parent, anchor, position, size, pivot);
        Image(rect, sprite, colour);
        return rect;
    }

    /// <summary>A panel that fills its parent: a backdrop or a dimmed screen.</summary>
    public static RectTransform Panel(this SceneBuild b, string name, Transform parent, string? sprite, Color? colour = null)
    {
        var rect = Stretch(name, parent);
        Image(rect, sprite, colour);
        return rect;
    }

    /// <summary>A panel with the popup look: <see cref="PopupPanel.Show"/> grows it in, <see cref="PopupPanel.Hide"/> shrinks it out.</summary>
    public static PopupPanel Popup(this SceneBuild b, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Vector2? pivot = null)
    {
        var rect = b.Panel(name, parent, anchor, position, size, sprite, pivot: pivot);
        var panel = rect.GameObject.AddComponent<PopupPanel>();
        panel.animator = PopupLook.AddShowHide(rect.GameObject);
        return panel;
    }

    /// <summary>A button face; with <paramref name="grows"/>, the whole button swells to 1.1× from press to release.</summary>
    public static EventTrigger Button(this SceneBuild b, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Vector2? pivot = null, bool grows = false)
    {
        var rect = b.Panel(name, parent, anchor, position, size, sprite, pivot: pivot);
        var trigger = rect.GameObject.AddComponent<EventTrigger>();
        if (grows)
        {
            trigger.Add(EventTriggerType.PointerDown, () => rect.Scale = new Vector2(PressedScale));
            trigger.Add(EventTriggerType.PointerUp, () => rect.Scale = Vector2.One);
        }

        return trigger;
    }

    /// <summary>
    /// A button with a bold white caption, by default centred 4 px above the middle in the face less 24×16 px;
    /// <paramref name="captionAt"/> and <paramref name="captionSize"/> move it off an icon, and
    /// <paramref name="fit"/> shrinks a long caption to fit (22 to 46 px).
    /// </summary>
    public static EventTrigger CaptionButton(this SceneBuild b, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, string caption, float fontSize, Vector2? pivot = null, bool grows = false, Vector2? captionAt = null, Vector2? captionSize = null, bool fit = false)
    {
        var button = b.Button(name, parent, anchor, position, size, sprite, pivot, grows);
        var text = b.Label("Caption", button.Transform, Centre, captionAt ?? CaptionOffset, captionSize ?? (size - CaptionInset), caption, fontSize);
        if (fit)
        {
            text.BestFit = true;
            text.MaxSize = 46;
            text.MinSize = 22;
        }

        return button;
    }

    /// <summary>
    /// A button that <paramref name="key"/> holds as a pointer of its own and that wears the key's name in its
    /// lower-right corner; with <paramref name="caption"/>, a bold white caption fills the face.
    /// </summary>
    public static EventTrigger KeyButton(this SceneBuild b, string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string sprite, Key key, string? caption = null, float fontSize = 48,
        Vector2? capAnchor = null, Vector2? capOffset = null)
    {
        var button = b.Button(name, parent, anchor, position, size, sprite);
        if (caption != null)
        {
            b.Label("Caption", button.Transform, caption, fontSize);
        }

        var touch = button.GameObject.AddComponent<KeyTouch>();
        touch.Key = key;
        KeyCap(button.Transform, key, capAnchor ?? new Vector2(1f, 0f), capOffset ?? new Vector2(18f, 6f));
        return button;
    }

    /// <summary>
    /// A key cap (a pale rounded key with its name) centred <paramref name="offset"/> from the point
    /// <paramref name="anchor"/> of a control, large enough to read at 1280x720; it takes no presses.
    /// </summary>
    public static RectTransform KeyCap(Transform control, Key key, Vector2 anchor, Vector2 offset)
    {
        var name = KeyNames.Hint(key);
        var size = new Vector2(name.Length > 1 ? 34f + (19f * name.Length) : 62f, 60f);
        var cap = Box("KeyCap", control, anchor, offset, size, Centre);
        Image(cap, "home_key_cap").RaycastTarget = false;
        var label = Text(Box("Label", cap.Transform, Centre, new Vector2(0f, 3f), size), name, name.Length > 1 ? 32f : 40f, Color.FromBytes(30, 30, 40), TextAnchor.MiddleCenter, bold: true);
        label.RaycastTarget = false;
        return cap;
    }

    /// <summary>A balance: the currency's icon on the box's left, the amount (shrunk to fit), and with <paramref name="add"/> an add button on its right.</summary>
    public static Text BalanceBox(this SceneBuild b, string name, Transform parent, Vector2 anchor, Vector2 position, string icon, bool add = false)
    {
        var box = b.Panel(name, parent, anchor, position, new Vector2(300, 84), "map_currency_box");
        b.Picture("Icon", box.Transform, new Vector2(0f, 0.5f), new Vector2(-14, 0), new Vector2(92, 92), icon);
        var label = b.Label("Label", box.Transform, Centre, add ? new Vector2(4, 0) : new Vector2(20, 0), add ? new Vector2(164, 64) : new Vector2(200, 64), "0", 44);
        label.BestFit = true;
        label.MaxSize = 44;
        label.MinSize = 20;
        if (add)
        {
            b.Button("BtnAdd", box.Transform, new Vector2(1f, 0.5f), new Vector2(8, 0), new Vector2(66, 66), "map_btn_add");
        }

        return label;
    }

    /// <summary>
    /// A shared screen under <paramref name="parent"/> on a canvas of its own drawn at <paramref name="order"/>:
    /// the screen fills the canvas, starts hidden and is handed to later builders.
    /// </summary>
    public static T Screen<T>(this SceneBuild b, string name, Transform parent, int order)
        where T : Component, new()
    {
        var canvas = b.Canvas(name + "Canvas", order, parent);
        var screen = b.Stretch(name, canvas.Transform).GameObject.AddComponent<T>();
        screen.GameObject.SetActive(false);
        return b.Set(screen);
    }

    private static Text Line(RectTransform rect, string content, float fontSize, Color colour, TextAnchor alignment, bool bold)
    {
        var text = Text(rect, content, fontSize, colour, alignment, bold);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A screen canvas drawn in <paramref name="sortingOrder"/> among the canvases, at the root or under <paramref name="parent"/>.</summary>
    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var obj = parent == null ? new GameObject(name) : new GameObject(name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A box anchored at one point of its parent, pivoting on <paramref name="pivot"/> (the anchor when none).</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Anchor = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A box that fills its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>An image on <paramref name="rect"/>; it takes presses unless told otherwise.</summary>
    public static Image Image(RectTransform rect, string? sprite, Color? colour = null)
    {
        var img = rect.GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = colour ?? Color.White;
        return img;
    }

    /// <summary>A text on <paramref name="rect"/>; it takes presses unless told otherwise.</summary>
    public static Text Text(RectTransform rect, string content, float size, Color? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var txt = rect.GameObject.AddComponent<Text>();
        txt.Content = content;
        txt.FontSize = size;
        txt.Color = colour ?? Color.White;
        txt.Alignment = alignment;
        txt.Bold = bold;
        return txt;
    }
}
