/*
 * Makes UI objects in two steps: Canvas, Box and Stretch each create a new object with a
 * RectTransform, then Image or Text adds its component to a rect the caller passes in. Nothing
 * made here is remembered, so callers keep the returned component to change it later.
 */
using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Core;

/// <summary>Builds the game's screens in code: canvases, boxes, images and texts on the 1920x1080 canvas.</summary>
public static class UiFactory
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Without a parent the canvas object is created at the root.
    /// </summary>
    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var obj = parent == null ? new GameObject(name) : new GameObject(name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A box anchored at one point of its parent.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Anchor = anchor;
        // With anchor (1, 0) and no pivot, the box's own lower-right corner lands on the parent's
        // at position zero.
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
        // The anchors already span the parent, so zero extra size matches it exactly.
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Image(RectTransform rect, string? sprite, Color? colour = null)
    {
        var img = rect.GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = colour ?? Color.White;
        return img;
    }

    /// <summary>
    /// RaycastTarget stays at its default; a caller wanting presses to pass through must clear it
    /// on the result.
    /// </summary>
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
