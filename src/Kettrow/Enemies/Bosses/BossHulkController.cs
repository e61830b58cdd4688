namespace Kettrow.Enemies.Bosses;

/// <summary>The Hulk boss (HULK).</summary>
// Filled in later: its walk-and-attack flow, clip callbacks and skill, the charge across the field.
public class BossHulkController : BossHandle
{
}
