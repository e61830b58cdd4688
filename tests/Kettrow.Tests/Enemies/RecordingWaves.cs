using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;

namespace Kettrow.Tests.Enemies;

/// <summary>A wave driver that writes down the deaths and combo checks it is told of.</summary>
public sealed class RecordingWaves : ListMonsterHandle
{
    public List<(string Name, bool IsAutoDead)> Deaths { get; } = new();

    public int ComboChecks { get; private set; }

    public bool Combo
    {
        set => isCombo = value;
    }

    public override void OnMonsterDead(string monsterName, bool isAutoDead) => Deaths.Add((monsterName, isAutoDead));

    public override void OnCheckCombo() => ComboChecks++;
}
