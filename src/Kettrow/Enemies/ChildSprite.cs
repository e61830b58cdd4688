/*
 * Builds a child object under a parent, gives it one sprite, and returns the renderer so callers
 * can set its order, hide it or hang more under it.
 */
using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies;

/// <summary>The sprite children the enemy templates hang on their roots: bars, rings, hooks, dust.</summary>
internal static class ChildSprite
{
    public static SpriteRenderer Add(Transform parent, string name, string sprite, Vector2 at, Vector2 size) =>
        Add(parent, name, sprite, at, size, Color.White);

    public static SpriteRenderer Add(Transform parent, string name, string sprite, Vector2 at, Vector2 size, Color color)
    {
        var obj = new GameObject(name, parent);
        // Relative to the parent, so a bar's fill is placed from the bar's frame.
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.Color = color;
        return renderer;
    }
}
