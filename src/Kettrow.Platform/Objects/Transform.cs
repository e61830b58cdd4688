/*
 * Holds an object's local position, rotation and scale together with its links to parent and
 * children. World values are not stored: each read walks up the parent chain, and each world
 * setter converts its value to local terms before storing it. Local writes and parent changes
 * raise the engine's TransformChanges counter. SetParent works with GameObject, which moves the
 * object between root and child lists, carries its scene along and refreshes its active state.
 */
using System.Numerics;

namespace Kettrow.Platform.Objects;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale of an object, relative to its parent, and the
/// object's place among its siblings. World values are composed scale, then rotation, then translation.
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// List order is sibling order, so it also decides which child Find and the depth-first
    /// component searches reach first.
    /// </summary>
    internal readonly List<Transform> ChildList = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            GameObject.Engine.TransformChanges++;
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            GameObject.Engine.TransformChanges++;
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            GameObject.Engine.TransformChanges++;
        }
    }

    public int ChildCount => ChildList.Count;

    public Transform Root => Parent == null ? this : Parent.Root;

    public Matrix3x2 LocalToWorld
    {
        get
        {
            // Vectors multiply from the left, so the leftmost matrix applies first. With scale 2,
            // rotation 90 and translation (10, 0), the point (1, 0) becomes (2, 0), then (0, 2),
            // then (10, 2).
            var local = Matrix3x2.CreateScale(LocalScale)
                * Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(LocalPosition);
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float X
    {
        get => Position.X;
        // Under a rotated parent this can change both local coordinates, since the whole world
        // position is converted back.
        set => Position = new Vector2(value, Position.Y);
    }

    public float Y
    {
        get => Position.Y;
        set => Position = new Vector2(Position.X, value);
    }

    public float Rotation
    {
        get => Parent == null ? LocalRotation : Parent.Rotation + LocalRotation;
        // Angles are not wrapped: a world value of 10 under a parent at 350 stores -340.
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale, ignoring rotation (as a sprite sees it).</summary>
    public Vector2 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    public int SiblingIndex => Parent?.ChildList.IndexOf(this) ?? GameObject.SceneRootIndex();

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>
    /// A zero scale on this object or an ancestor leaves no inverse; the result is then the plain
    /// offset from Position, without rotation or scale.
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : world - Position;

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>A direct child by name, or a path of names separated by '/'; inactive children included.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // The first sibling with a matching name wins and the search never backtracks: for "a/b",
        // a second "a" is not tried when the first lacks "b".
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.ChildList)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as its own child; SetParent relies on that to
        // refuse itself as parent.
        for (var t = this; t != null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // A cycle would make the walks up the parent chain endless.
        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{parent.GameObject.Name}' is below '{GameObject.Name}'; it cannot become its parent.");
        }

        // World values must be read before Detach, which clears the parent they are computed from.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        GameObject.Detach();
        Parent = parent;
        GameObject.Engine.TransformChanges++;
        if (parent != null)
        {
            parent.ChildList.Add(this);
        }

        GameObject.Attach();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector2.One;
            // World scale 6 under parent scale 2 stores 3; a zero parent axis keeps the world
            // value, avoiding division by zero.
            LocalScale = new Vector2(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y);
        }

        // Runs last because it can call component hooks, which should see the final parent, scene
        // and placement.
        GameObject.RefreshActiveInHierarchy();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.ChildList;
        if (list == null)
        {
            GameObject.SetSceneRootIndex(index);
            return;
        }

        // Removal comes before the clamp, so the index counts the other siblings: among three
        // children, index 5 becomes 2, the end.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    internal void DetachFromParentList() => Parent?.ChildList.Remove(this);

    internal void ClearParent()
    {
        Parent = null;
        GameObject.Engine.TransformChanges++;
    }
}
