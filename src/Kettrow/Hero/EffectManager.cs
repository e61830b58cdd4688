using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>The level's pools of effects and pickups.</summary>
// Filled in later: the pools and the pickups come with the effect pools.
public class EffectManager : Component
{
    public static EffectManager? Instance => SceneSingleton.Get<EffectManager>();

    /// <summary>A blood splash from the pool; none until the pools exist.</summary>
    public MonsterBloodEffect? OnGetEffectBlood() => null;

    /// <summary>A spent casing from the pool, not yet placed; none until the pools exist.</summary>
    public virtual BulletCartoucheEffect? OnGetBulletCartouche(Vector2 position) => null;

    /// <summary>An impact of the projectile kind at a position, one sorting step above the order given.</summary>
    public virtual void OnExplosion(BULLET_TYPE type, Vector2 position, int orderInLayer)
    {
    }

    public void OnRestartGame()
    {
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);
    }
}
