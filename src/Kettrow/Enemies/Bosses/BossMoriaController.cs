namespace Kettrow.Enemies.Bosses;

/// <summary>The Moria boss (MORIA).</summary>
// Filled in later: its walk-and-attack flow, clip callbacks and skill, the bats it summons.
public class BossMoriaController : BossHandle
{
}
