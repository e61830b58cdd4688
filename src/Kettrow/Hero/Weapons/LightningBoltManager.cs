using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// The level's lightning bolts: a shock that chains from one enemy to the next takes a bolt here. A bolt that has
/// switched itself off is reused; when every bolt is in use a new one is made. The pool has no upper bound and
/// lives as long as the level scene.
/// </summary>
public class LightningBoltManager : Component
{
    public const string ManagerName = "LightningBoltManager";
    public const string ItemName = "LightningBolt_Item";

    public GameObject? template;

    private GameObjectPool? _pool;

    public static LightningBoltManager? Instance => SceneSingleton.Get<LightningBoltManager>();

    /// <summary>Bolts made so far, in use or not.</summary>
    public int ListLightningBoltCount => _pool?.Count ?? 0;

    /// <summary>The manager at the scene's root.</summary>
    public static void Build(SceneBuild build) => build.Add(ManagerName).AddComponent<LightningBoltManager>();

    /// <summary>A bolt between two world points at the shocked enemy's order; the caller plays it.</summary>
    public LightningBoltHandle OnCreateLightning(Vector2 startPos, Vector2 endPos, int orderInLayer)
    {
        _pool ??= NewPool();
        var item = _pool.Take(startPos);
        item.Name = ItemName;
        var bolt = item.GetComponent<LightningBoltHandle>()!;
        bolt.OnSetData(startPos, endPos, orderInLayer);
        return bolt;
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }

        _pool ??= NewPool();
    }

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);
    }

    private GameObjectPool NewPool()
    {
        if (template == null)
        {
            template = GameObject.CreateTemplate(ItemName, Engine);
            LightningBoltHandle.AddLine(template);
            template.AddComponent<LightningBoltHandle>();
        }

        return new GameObjectPool(template, Transform);
    }
}
