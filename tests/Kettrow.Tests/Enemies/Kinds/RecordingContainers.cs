using Kettrow.Enemies.EnergyContainers;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Enemies.Kinds;

/// <summary>Energy containers that only record each blow a zombie lands on them.</summary>
internal sealed class RecordingContainers : EnergyContainerManager
{
    public List<(Transform Target, float Hp)> Hits { get; } = new();

    public override void OnHit(Transform target, float hp) => Hits.Add((target, hp));
}
