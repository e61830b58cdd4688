using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>The level's pools of effects and pickups.</summary>
// Filled in later: the pools and the pickups come with the effect pools.
public class EffectManager : Component
{
    private static EffectManager? _instance;

    public static EffectManager? Instance => Alive(_instance) ? _instance : null;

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
            _instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
