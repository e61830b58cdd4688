using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>The sword's sweep: switching its object on starts one sweep.</summary>
// Filled in later: the sweep and its hits come with the sword, flame and thunder weapons.
public class PlayerSword : Component
{
}
