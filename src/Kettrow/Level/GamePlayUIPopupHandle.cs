using Kettrow.Platform.Objects;

namespace Kettrow.Level;

/// <summary>The level's pause panel and win popup.</summary>
// Filled in later: the panels come with the level popups issue.
public class GamePlayUIPopupHandle : Component
{
}
