using Kettrow.Platform.Objects;

namespace Kettrow.Desktop;

/// <summary>Turns its object steadily; gives the shell's own scenes some motion.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; }

    protected override void Update() =>
        Transform.LocalRotation += DegreesPerSecond * Engine.Time.DeltaTime;
}
