using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>The blood splash on a hit figure, taken from the effect pool.</summary>
// Filled in later: the splash's placement, sorting and animation come with the zombie effects.
public class MonsterBloodEffect : Component
{
    public void OnSetData(Vector2 startPos, int orderInLayer)
    {
    }

    public void OnPlay(bool isLeft)
    {
    }
}
