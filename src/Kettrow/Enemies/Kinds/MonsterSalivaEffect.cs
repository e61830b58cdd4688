using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies.Kinds;

/// <summary>The Saliva zombie's spit, pooled by the effect pools.</summary>
// Filled in later: the spit's flight, its slow and its clips come with the Saliva kind.
public class MonsterSalivaEffect : Component
{
    public void OnSetData(Vector2 startPos, int orderInLayer, bool isLeft)
    {
    }
}
