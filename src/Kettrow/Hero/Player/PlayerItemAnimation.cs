using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Player;

/// <summary>The speed and strength auras around the hero's legs.</summary>
// Filled in later: the auras come with the hero overlays.
public class PlayerItemAnimation : Component
{
    public void OnPlayAnimationSpeed(int orderLayer)
    {
    }

    public void OnPlayAnimationStrong(int orderLayer)
    {
    }

    public void OnCancelAnimationSpeed()
    {
    }

    public void OnCancelAnimationStrong()
    {
    }

    public void OnSetLayer(int legSortingOrder)
    {
    }
}
