using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Pickups;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Scenes;
using Kettrow.Services;

namespace Kettrow.Effects;

/// <summary>
/// The level's pools of effects and pickups, one per kind. A getter hands back the first free member as it is,
/// inactive and where it was left, for the caller to place and show through the member's own set-up; a new one
/// is made (and shown at once) only when every member is in use. Winning or losing hides them all.
/// </summary>
public class EffectManager : Component
{
    public const string RootName = "EffectManager";

    public GameObjectPool? ListEffectSaliva;
    public GameObjectPool? ListEffectBlood;
    public GameObjectPool? ListEffectDead;
    public GameObjectPool? ListBulletEffectExposion;
    public GameObjectPool? ListEffectCartouche;
    public GameObjectPool? ListGoldItemReward;
    public GameObjectPool? ListVacxinItemReward;
    public UIItemSpeedHandle? itemSpeed;
    public UIItemStrongHandle? itemStrong;
    public List<GameObject> ListEffectExposion = new();

    private PlayerController? _hero;

    private readonly HashSet<string> _missingReported = new(StringComparer.Ordinal);

    public static EffectManager? Instance => SceneSingleton.Get<EffectManager>();

    /// <summary>The pools under their own object, the first map's two buffs on the ground, and the templates the level's resources lack.</summary>
    public static void Build(SceneBuild build)
    {
        var engine = build.Engine;
        var resources = GamePlayResources.Instance;
        if (resources != null)
        {
            resources.templateEffectBlood ??= EffectTemplates.Blood(engine);
            resources.templateEffectDead ??= EffectTemplates.Dead(engine);
            resources.templateBulletEffectExplosion ??= EffectTemplates.Impact(engine);
            resources.templateEffectCartouche ??= EffectTemplates.Casing(engine);
            resources.templateItemGold ??= EffectTemplates.Coin(engine);
            resources.templateVacxinItem ??= EffectTemplates.Vial(engine);
            resources.templateEffectSaliva ??= EffectTemplates.Saliva(engine);
            resources.templateEffectExplosion ??= EffectTemplates.Explosion(engine);
            resources.templateEffectBurning ??= EffectTemplates.Burning(engine);
            resources.RoketEffectTemplate ??= EffectTemplates.Rocket(engine);
        }

        var root = build.Add(RootName);
        var items = build.Add("GroundItems");
        var shoe = EffectTemplates.Shoe(items.Transform);
        // Inside the hero's walk band, with room below: he touches a buff with his feet just in front of it.
        shoe.Transform.LocalPosition = new Vector2(-5f, -1.6f);
        var drink = EffectTemplates.Drink(items.Transform);
        drink.Transform.LocalPosition = new Vector2(6f, -2.0f);
        shoe.GameObject.SetActive(false);
        drink.GameObject.SetActive(false);
        root.AddComponent(new EffectManager { itemSpeed = shoe, itemStrong = drink });
    }

    public MonsterSalivaEffect? OnGetEffectSaliva(Vector2 position) => Get<MonsterSalivaEffect>(ref ListEffectSaliva, Templates?.templateEffectSaliva, "bullet_saliva", position);

    public MonsterBloodEffect? OnGetEffectBlood() => Get<MonsterBloodEffect>(ref ListEffectBlood, Templates?.templateEffectBlood, "effect_blood", Vector2.Zero);

    public MonsterDeadEffect? OnGetEffectDead() => Get<MonsterDeadEffect>(ref ListEffectDead, Templates?.templateEffectDead, "effect_dead", Vector2.Zero);

    public BulletCartoucheEffect? OnGetBulletCartouche(Vector2 position) =>
        Get<BulletCartoucheEffect>(ref ListEffectCartouche, Templates?.templateEffectCartouche, "effect_cartouche", Vector2.Zero);

    public UIGoldItemHandle? OnGetGoldItemReward(Vector2 position) => Get<UIGoldItemHandle>(ref ListGoldItemReward, Templates?.templateItemGold, "gold_item", Vector2.Zero);

    public UIVacxinItemHandle? OnGetVacxinItem(Vector2 position) => Get<UIVacxinItemHandle>(ref ListVacxinItemReward, Templates?.templateVacxinItem, "vacxin_item", Vector2.Zero);

    /// <summary>An impact of the shot's kind, one sorting step above <paramref name="orderInLayer"/>.</summary>
    public BulletEffectHandle? OnExplosion(BULLET_TYPE type, Vector2 position, int orderInLayer)
    {
        var impact = Get<BulletEffectHandle>(ref ListBulletEffectExposion, Templates?.templateBulletEffectExplosion, "bullet_effect_explosiond", Vector2.Zero);
        if (impact == null)
        {
            return null;
        }

        impact.OnSetData(position, orderInLayer);
        impact.OnPlay(type);
        return impact;
    }

    /// <summary>A new explosion every call; it removes itself when it has played.</summary>
    public GameObject? OnGetEffectExplosion(Vector2 position)
    {
        var template = Templates?.templateEffectExplosion;
        if (template == null)
        {
            return null;
        }

        ListEffectExposion.RemoveAll(static e => !e.IsAlive);
        var explosion = GameObject.Instantiate(template, Transform, position);
        explosion.Name = "effect_explosiond";
        explosion.SetActive(true);
        ListEffectExposion.Add(explosion);
        return explosion;
    }

    /// <summary>A replay or the ready banner: the first map's buffs lie there again, and no vial or spit is left over.</summary>
    public void OnRestartGame()
    {
        if (GameAnalys.Instance?.mapType == MAP_TYPES.GRAY_1)
        {
            foreach (var item in new UIItemBuffHandle?[] { itemSpeed, itemStrong })
            {
                if (item != null)
                {
                    item.GameObject.SetActive(true);
                    item.OnPlay();
                }
            }
        }

        ListVacxinItemReward?.FreeAll();
        ListEffectSaliva?.FreeAll();
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    protected override void Start()
    {
        _hero = PlayerController.Instance;
        if (_hero != null)
        {
            _hero.playerGameOver += OnLevelEnd;
            _hero.playerGameWin += OnLevelEnd;
        }
    }

    protected override void OnDestroy()
    {
        if (_hero != null)
        {
            _hero.playerGameOver -= OnLevelEnd;
            _hero.playerGameWin -= OnLevelEnd;
        }

        SceneSingleton.Release(this);
    }

    private static GamePlayResources? Templates => GamePlayResources.Instance;

    /// <summary>Hides every effect and pickup; a coin not yet collected credits nothing.</summary>
    private void OnLevelEnd()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(false);
        }
    }

    private T? Get<T>(ref GameObjectPool? pool, GameObject? template, string name, Vector2 position)
        where T : Component
    {
        if (template == null)
        {
            // Once per kind: a missing template is asked for on every hit or spit.
            if (_missingReported.Add(name))
            {
                Engine.Log.Error($"The effect pools have no template for '{name}': nothing is shown.");
            }

            return null;
        }

        pool ??= new GameObjectPool(template, Transform);
        var free = pool.FirstFree();
        if (free != null)
        {
            return free.GetComponent<T>();
        }

        var made = pool.Take(position);
        made.Name = name;
        return made.GetComponent<T>();
    }
}
