using System.Numerics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Effects;

/// <summary>One live particle; <see cref="Position"/> is in world space or the emitter's space (see <see cref="ParticleSystem.Space"/>).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Current diameter.</summary>
    public float Size;

    /// <summary>Current colour, from the start colour to the end colour over the lifetime.</summary>
    public Color Color;
}
