using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Physics;

/// <summary>
/// One result of a ray or shape cast. <see cref="Distance"/> is along the cast (0 when it started inside);
/// <see cref="Point"/> is the point on the collider nearest the cast shape where it stopped.
/// </summary>
public readonly struct PhysicsHit
{
    public PhysicsHit(Collider collider, Vector2 point, float distance)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
    }

    /// <summary>Null when nothing was hit.</summary>
    public Collider? Collider { get; }

    public Vector2 Point { get; }

    public float Distance { get; }

    public bool IsHit => Collider != null;

    public GameObject? GameObject => Collider?.GameObject;

    public Transform? Transform => Collider?.Transform;

    public T? GetComponent<T>()
        where T : class => Collider?.GameObject.GetComponent<T>();
}
