using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Enemies.Kinds;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// The pool of the level's projectiles, the hero's and the zombies' alike: every one lives under this object
/// until the scene ends and is reused, never destroyed. The level's end switches them all off.
/// </summary>
public class BulletManager : Component
{
    public const string RootName = "BulletManager";

    /// <summary>Sets of one arrow, one stone and one spear made before play, so the first shots make nothing.</summary>
    public const int PreMade = 10;

    public GameObject? templateBulletPlayer;
    public GameObject? templateBulletStone;
    public GameObject? templateBulletSpider;
    public GameObject? templateBulletSpear;

    public GameObjectPool? ListBullets;
    public GameObjectPool? ListBulletSpear;
    public GameObjectPool? ListBulletStone;
    public GameObjectPool? ListBulletSpider;

    /// <summary>Kinds whose missing template was logged: once each is enough.</summary>
    private int _missingReported;

    public static BulletManager? Instance => SceneSingleton.Get<BulletManager>();

    /// <summary>The pool under its own object, with the four projectile templates.</summary>
    public static void Build(SceneBuild build)
    {
        var engine = build.Engine;
        build.Add(RootName).AddComponent(new BulletManager
        {
            templateBulletPlayer = BulletTemplates.Player(engine),
            templateBulletStone = BulletTemplates.Stone(engine),
            templateBulletSpider = BulletTemplates.Web(engine),
            templateBulletSpear = BulletTemplates.Spear(engine),
        });
    }

    /// <summary>Switches every projectile off at the level's end.</summary>
    public void OnGameOver()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(false);
        }
    }

    /// <summary>A player projectile set up but not yet fired: the caller's shot sends it.</summary>
    public virtual BulletHandle? OnGetPlayerBulletHandle(Vector2 startPos, ModelBullet model, BULLET_TYPE type, PLAYER_ARMS playerArm, float eulerAngle) =>
        Take<BulletHandle>(ref ListBullets, templateBulletPlayer, null, startPos, model, type, playerArm, eulerAngle);

    public MonsterBulletHandler? OnGetMonsterSpearBullet(Vector2 startPos, ModelBullet model) =>
        Take<MonsterBulletHandler>(ref ListBulletSpear, templateBulletSpear, "bullet_spear", startPos, model, BULLET_TYPE.SPEAR, PLAYER_ARMS.SWORD, 0f);

    public MonsterBulletHandler? OnGetMonsterStoneBullet(Vector2 startPos, ModelBullet model) =>
        Take<MonsterBulletHandler>(ref ListBulletStone, templateBulletStone, "bullet_stone", startPos, model, BULLET_TYPE.STONE, PLAYER_ARMS.SWORD, 0f);

    public MonsterBulletHandler? OnGetMonsterSpiderBullet(Vector2 startPos, ModelBullet model) =>
        Take<MonsterBulletHandler>(ref ListBulletSpider, templateBulletSpider, "bullet_spider", startPos, model, BULLET_TYPE.SPIDER, PLAYER_ARMS.SWORD, 0f);

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    protected override void Start()
    {
        for (int i = 0; i < PreMade; i++)
        {
            PreMake(ref ListBullets, templateBulletPlayer, null, BULLET_TYPE.BOW, PLAYER_ARMS.BOW);
            PreMake(ref ListBulletStone, templateBulletStone, "bullet_stone", BULLET_TYPE.STONE, PLAYER_ARMS.SWORD);
            PreMake(ref ListBulletSpear, templateBulletSpear, "bullet_spear", BULLET_TYPE.SPEAR, PLAYER_ARMS.SWORD);
        }

        // Kept in use while they are made, so each take makes a new one.
        ListBullets?.FreeAll();
        ListBulletStone?.FreeAll();
        ListBulletSpear?.FreeAll();
    }

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);
    }

    private void PreMake(ref GameObjectPool? pool, GameObject? template, string? name, BULLET_TYPE type, PLAYER_ARMS arm)
    {
        if (template == null)
        {
            return;
        }

        pool ??= new GameObjectPool(template, Transform);
        var made = pool.Take(Vector2.Zero);
        if (name != null)
        {
            made.Name = name;
        }

        made.GetComponent<BaseBulletHandler>()?.OnSetBullet(Vector2.Zero, new ModelBullet(), type, arm, 0f);
    }

    /// <summary>
    /// The first free projectile, set up and left inactive for the shot to send; when all are flying a new one,
    /// set up and active at once.
    /// </summary>
    private T? Take<T>(ref GameObjectPool? pool, GameObject? template, string? name, Vector2 startPos, ModelBullet model, BULLET_TYPE type, PLAYER_ARMS arm, float angle)
        where T : BaseBulletHandler
    {
        if (template == null)
        {
            int bit = 1 << (int)type;
            if ((_missingReported & bit) == 0)
            {
                _missingReported |= bit;
                Engine.Log.Error($"The bullet pool has no template for {type}: nothing is fired.");
            }

            return null;
        }

        pool ??= new GameObjectPool(template, Transform);
        var free = pool.FirstFree();
        if (free != null)
        {
            var reused = free.GetComponent<T>();
            reused?.OnSetBullet(startPos, model, type, arm, angle);
            return reused;
        }

        var made = pool.Take(startPos);
        if (name != null)
        {
            made.Name = name;
        }

        var bullet = made.GetComponent<T>();
        bullet?.OnSetBullet(startPos, model, type, arm, angle);
        return bullet;
    }
}
