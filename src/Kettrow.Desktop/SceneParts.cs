/*
 * Builds scene objects in code: one helper makes a new object carrying a configured sprite
 * renderer, the other a UI box under a given parent.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop;

/// <summary>Pieces the desktop's own scenes are built from.</summary>
internal static class SceneParts
{
    public static SpriteRenderer Sprite(string name, string sprite, Vector2 position, Vector2 size, PColor colour, int order = 0, string layer = SortingLayers.Default)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Color = colour;
        renderer.SortingOrder = order;
        renderer.SortingLayerName = layer;
        return renderer;
    }

    /// <summary>
    /// UiFactory.Box takes the pivot last, after position and size, so the order changes here; all
    /// four are Vector2, and a swap would still compile.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        UiFactory.Box(name, parent, anchor, position, size, pivot);
}
