using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Physics;

/// <summary>
/// A shape the physics world sees while the component is enabled on an active, live object. Its offset and size
/// follow the object's position and lossy scale; rotation moves the offset but boxes stay axis-aligned.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextSerial;
    private Vector2 _offset;
    private bool _isTrigger;

    protected Collider() => Serial = Interlocked.Increment(ref _nextSerial);

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            World?.MarkDirty();
        }
    }

    /// <summary>Triggers are seen by queries too; a contact counts as a trigger when either side is one.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>World-space bounds as of the world's last look at the transforms.</summary>
    public Vector2 BoundsMin { get; internal set; }

    public Vector2 BoundsMax { get; internal set; }

    /// <summary>World centre of the shape.</summary>
    public Vector2 WorldCenter { get; internal set; }

    /// <summary>Creation order among colliders: the tie-breaker between colliders of one object.</summary>
    internal int Serial { get; private set; }

    internal PhysicsWorld? World { get; private set; }

    /// <summary>Slot in the world's collider list while registered, else -1.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Half extents of the world box (zero for a circle).</summary>
    internal Vector2 WorldHalf { get; set; }

    /// <summary>World radius (zero for a box).</summary>
    internal float WorldRadius { get; set; }

    /// <summary>Computes <see cref="WorldCenter"/>, the world half extents or radius, and the bounds.</summary>
    internal abstract void ComputeWorldShape(Vector2 center, Vector2 lossyScale);

    internal void ResetSerial() => Serial = Interlocked.Increment(ref _nextSerial);

    protected void MarkShapeDirty() => World?.MarkDirty();

    protected override void Awake()
    {
        // A clone copies the serial with the fields; it needs its own.
        ResetSerial();
    }

    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(Engine);
        World.Add(this);
    }

    protected override void OnDisable() => World?.Remove(this);
}
