namespace Kettrow.Platform.Effects;

/// <summary>Where new particles appear, around the emitter's origin.</summary>
public enum EmitShape
{
    Point,
    /// <summary>Anywhere in a disc of <see cref="ParticleSystem.Radius"/>.</summary>
    Circle,
    /// <summary>Anywhere in a box of <see cref="ParticleSystem.BoxSize"/> centred on the origin.</summary>
    Box,
}
