namespace Kettrow.Platform.Effects;

/// <summary>Whether particles (or line points) live in world space or move with their object.</summary>
public enum SimulationSpace
{
    World,
    Local,
}
