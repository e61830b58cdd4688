using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>Moves the hero inside the walkable band and applies the depth rule to him.</summary>
// Filled in later: the band, the movement, the depth rule and the sword lunge come with the movement.
public class MovePlayer : Component
{
    public const int MAX_RENDER = 1000;

    public float maxHorizontal;
    public float maxVertical;
    public float minVertical;
    public float heightPositonY;

    /// <summary>While set the hero does not move: the hook, the web and a boss's run-away hold him.</summary>
    public bool lockMove;

    /// <summary>The hero stands on or past the band's top or bottom edge.</summary>
    public bool isMinOrMax => false;

    public void onReScale()
    {
    }

    public void OnMoveSword()
    {
    }

    public void OnLockMove() => lockMove = true;

    public void OnUnLockMove() => lockMove = false;
}
