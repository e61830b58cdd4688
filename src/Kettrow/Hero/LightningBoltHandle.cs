using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>One lightning bolt.</summary>
// Filled in later: the line and its life come with the lightning.
public class LightningBoltHandle : Component
{
    public void OnPlay()
    {
    }
}
