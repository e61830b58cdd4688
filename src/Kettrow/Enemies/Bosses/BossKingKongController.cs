namespace Kettrow.Enemies.Bosses;

/// <summary>The KingKong boss (KINGKONG).</summary>
// Filled in later: its walk-and-attack flow, clip callbacks and skill, the ground slam inside its warning.
public class BossKingKongController : BossHandle
{
}
