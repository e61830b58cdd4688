using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>The hero preview of the menus. Filled in later: the skeleton and its animations.</summary>
public sealed class PlayerUIAnimation : Component
{
    public void OnUseNewArm(PLAYER_ARMS oldArm, PLAYER_ARMS newArm)
    {
    }

    public void OnPlayAnimationStrong()
    {
    }

    public void OnPlayAnimationSpeed()
    {
    }

    public void OnPlayAnimationHP()
    {
    }

    public void onPlayAnimation(PLAYER_ARMS arm)
    {
    }
}
