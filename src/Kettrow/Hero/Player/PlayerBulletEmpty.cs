using Kettrow.Hero.Weapons;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Player;

/// <summary>The out-of-ammo marker over the hero.</summary>
// Filled in later: the marker comes with the hero overlays.
public class PlayerBulletEmpty : Component
{
    public void OnShowEffectEmptyBullet()
    {
    }

    public void OnHideEffectAnimation()
    {
    }

    public void OnRescale(int orderLayer)
    {
    }
}
