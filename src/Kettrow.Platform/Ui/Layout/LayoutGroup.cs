using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui.Layout;

/// <summary>
/// Places the active children of its rect (in sibling order) and sizes the rect's height to hold them, so a
/// scroll view's content scrolls exactly over its rows. Lays out when enabled, whenever the number of active
/// children changes, and on <see cref="Rebuild"/> (after changing a child's size, say). Children are pinned by
/// their top-left corner; the rect keeps its width.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();
    private int _placedCount = -1;

    /// <summary>Space between the rect's edges and the children, in canvas units.</summary>
    public float Padding { get; set; }

    /// <summary>Space between neighbouring children.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }

        _children.Clear();
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } childRect)
            {
                _children.Add(childRect);
            }
        }

        var height = Place(_children, rect.Size.X);
        rect.Size = new Vector2(rect.Size.X, height);
        _placedCount = _children.Count;
    }

    /// <summary>Puts each child's top-left corner at its offset from the rect's top-left (y down); returns the height needed.</summary>
    protected abstract float Place(List<RectTransform> children, float width);

    protected static void PinTopLeft(RectTransform child, float x, float yDown)
    {
        child.Anchor = new Vector2(0f, 1f);
        child.Pivot = new Vector2(0f, 1f);
        child.AnchoredPosition = new Vector2(x, -yDown);
    }

    protected override void OnEnable() => Rebuild();

    protected override void Update()
    {
        var active = 0;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf)
            {
                active++;
            }
        }

        if (active != _placedCount)
        {
            Rebuild();
        }
    }
}
