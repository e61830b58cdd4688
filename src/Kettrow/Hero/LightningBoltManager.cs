using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>The scene's pool of lightning bolts.</summary>
// Filled in later: the pool and the bolts come with the lightning.
public class LightningBoltManager : Component
{
    public static LightningBoltManager? Instance => SceneSingleton.Get<LightningBoltManager>();

    /// <summary>A bolt between the two points; none until the bolts exist.</summary>
    public LightningBoltHandle? OnCreateLightning(Vector2 startPos, Vector2 endPos, int orderInLayer) => null;

    protected override void Awake() => SceneSingleton.Claim(this);

    protected override void OnDestroy() => SceneSingleton.Release(this);
}
