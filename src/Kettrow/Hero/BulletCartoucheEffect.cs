using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>A spent shell casing falling from the gun.</summary>
// Filled in later: the casing's clips and sound come with the effect pools.
public class BulletCartoucheEffect : Component
{
    public virtual void OnSetData(Vector2 position, int orderInLayer)
    {
    }

    public virtual void OnPlay(bool isRight)
    {
    }
}
