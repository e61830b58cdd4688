using System.Numerics;
using Kettrow.Platform.Collections;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Physics;

/// <summary>A body without gravity, moved by <see cref="Velocity"/> × scaled frame time in the physics step.</summary>
public sealed class KinematicBody : Component, ISlotted
{
    private PhysicsWorld? _world;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    internal int Slot { get; set; } = -1;

    int ISlotted.Slot
    {
        get => Slot;
        set => Slot = value;
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Of(Engine);
        _world.Add(this);
    }

    protected override void OnDisable() => _world?.Remove(this);
}
