using Kettrow.Platform.Objects;
using Kettrow.Shop;

namespace Kettrow.Level;

/// <summary>The level's game-over panel, with the equipment screen it opens.</summary>
// Filled in later: the panel comes with the level popups issue.
public class GamePlayUIGameOver : Component
{
    public UIEquipPanel? equipPanel;
}
