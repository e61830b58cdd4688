using Kettrow.Core;
using Kettrow.Enemies.Bosses;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>A boss that only records what the weapons do to it.</summary>
public class RecordingBoss : BossHandle
{
    public List<(int Hp, bool FromRight, PLAYER_ARMS Arm)> Hits { get; } = new();

    public List<int> Burns { get; } = new();

    public List<(int Hp, bool IsGenerate)> Shocks { get; } = new();

    public override void OnHit(int hp, bool fromRight, PLAYER_ARMS arm) => Hits.Add((hp, fromRight, arm));

    public override void OnBurning(int hp) => Burns.Add(hp);

    public override void OnElectricShocking(int hp, bool isGenerate) => Shocks.Add((hp, isGenerate));

    // The weapons are measured against the box as placed; the depth rule would shrink it.
    protected override void onReScale()
    {
    }
}
