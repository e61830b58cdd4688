using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Player;

/// <summary>The one-shot flash in front of the hero when he uses an item.</summary>
// Filled in later: the flashes come with the hero overlays.
public class PlayerUseItemAnimation : Component
{
    public void OnSetLayer(int sortingOrder)
    {
    }

    public void OnPlayUseHP()
    {
    }

    public void OnPlayUseSpeed()
    {
    }

    public void OnPlayUseStrong()
    {
    }

    public void OnPlayUseBullet()
    {
    }
}
