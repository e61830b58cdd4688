using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>
/// Finds the topmost UI element under a canvas point, in the order the canvases are drawn: canvases by
/// sorting order (scene order among equals), and inside one the hierarchy, where children and later
/// siblings draw over earlier ones. Only active, enabled graphics marked as raycast targets count.
/// </summary>
public sealed class UiRaycaster
{
    private readonly List<Canvas> _found = [];
    private readonly List<Canvas> _ordered = [];

    /// <summary>The object of the topmost hit graphic, or null when the point is over no UI.</summary>
    public GameObject? Raycast(Engine engine, Vector2 canvasPoint)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _found.Clear();
        _ordered.Clear();
        engine.FindObjectsOfType(_found);
        foreach (Canvas canvas in _found)
        {
            if (!canvas.Enabled || HasCanvasAbove(canvas))
            {
                continue;
            }

            // Stable insertion by sorting order: scene order decides among equals, as in drawing.
            int at = _ordered.Count;
            while (at > 0 && _ordered[at - 1].SortingOrder > canvas.SortingOrder)
            {
                at--;
            }

            _ordered.Insert(at, canvas);
        }

        GameObject? hit = null;
        for (int i = _ordered.Count - 1; i >= 0 && hit is null; i--)
        {
            hit = HitInTree(_ordered[i].GameObject, canvasPoint);
        }

        _found.Clear();
        _ordered.Clear();
        return hit;
    }

    private static bool HasCanvasAbove(Canvas canvas)
    {
        for (Transform? t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static GameObject? HitInTree(GameObject obj, Vector2 point)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        RectTransform? rect = obj.GetComponent<RectTransform>();
        if (rect is not null && obj.GetComponent<RectMask>() is { Enabled: true } && !rect.ContainsCanvasPoint(point))
        {
            return null;
        }

        Transform transform = obj.Transform;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            GameObject? hit = HitInTree(transform.GetChild(i).GameObject, point);
            if (hit is not null)
            {
                return hit;
            }
        }

        // The canvas object itself draws nothing.
        if (rect is null || obj.GetComponent<Canvas>() is not null || !rect.ContainsCanvasPoint(point))
        {
            return null;
        }

        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && Component.Alive(graphic))
            {
                return obj;
            }
        }

        return null;
    }
}
