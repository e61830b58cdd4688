namespace Kettrow.Enemies.Bosses;

/// <summary>The Butcher boss (BUTCHER).</summary>
// Filled in later: its walk-and-attack flow, clip callbacks and skill, the hook that catches the hero, then a strike.
public class BossButcherController : BossHandle
{
}
