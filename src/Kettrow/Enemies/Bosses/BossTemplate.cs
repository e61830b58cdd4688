using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.Bosses;

/// <summary>
/// The four boss templates: the brute skeleton of the kind as the first child, the HP bar above its head and
/// the hit box on the root, then the kind's component, which finds all of it as it wakes.
/// </summary>
public static class BossTemplate
{
    public const string BodyChild = "body";
    public const string HpChild = "hp_bg";
    public const string HpFillChild = "hp_fill";

    public static GameObject Butcher(Engine engine)
    {
        var root = Make<BossButcherController>(engine, MONSTER_TYPE.BUTCHER);
        AddHook(root);
        return root;
    }

    /// <summary>
    /// The Butcher's hook and its chain, children of the root placed before its component wakes: the hook's
    /// trigger box is off until a throw.
    /// </summary>
    public static void AddHook(GameObject root)
    {
        var chain = ChildSprite.Add(root.Transform, BossButcherController.ChainChild, BossButcherController.ChainSprite, new Vector2(0.8f, BossButcherController.HookHeight), new Vector2(0.1f, 0.08f));
        chain.GameObject.SetActive(false);
        var hook = ChildSprite.Add(root.Transform, BossButcherController.HookChild, BossButcherController.HookSprite, new Vector2(0.8f, BossButcherController.HookHeight), new Vector2(0.5f, 0.6f));
        hook.GameObject.Layer = GameLayers.BossHook;
        var box = hook.GameObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.8f, 2.2f);
        box.Offset = new Vector2(0f, -0.6f);
        box.Enabled = false;
        hook.GameObject.AddComponent<HookController>();
    }

    public static GameObject Moria(Engine engine) => Make<BossMoriaController>(engine, MONSTER_TYPE.MORIA);

    public static GameObject KingKong(Engine engine)
    {
        var root = Make<BossKingKongController>(engine, MONSTER_TYPE.KINGKONG);
        AddWarning(root, 4.4f);
        return root;
    }

    /// <summary>The KingKong's red ring on the ground, as wide as its slam, hidden until it winds up.</summary>
    public static void AddWarning(GameObject root, float radius)
    {
        var ring = ChildSprite.Add(root.Transform, BossKingKongController.WarningChild, BossKingKongController.WarningSprite, Vector2.Zero, new Vector2(radius * 2f, radius * 0.6f));
        ring.SortingOrder = 1;
        ring.GameObject.SetActive(false);
    }

    public static GameObject Hulk(Engine engine)
    {
        var root = Make<BossHulkController>(engine, MONSTER_TYPE.HULK);
        AddDust(root);
        return root;
    }

    /// <summary>The Hulk's charge dust at its feet, hidden until it charges (the Hulk places it behind itself).</summary>
    public static void AddDust(GameObject root)
    {
        var dust = ChildSprite.Add(root.Transform, BossHulkController.DustChild, BossHulkController.DustSprite, new Vector2(-1.6f, 0.45f), BossHulkController.DustSize);
        dust.SortingOrder = -1;
        dust.GameObject.SetActive(false);
    }

    public static void Dress(GameObject root, MONSTER_TYPE type)
    {
        var body = new GameObject(BodyChild, root.Transform);
        var view = body.AddComponent(new SkeletonAnimation { Data = BossSkeletons.Brute(type), Loop = true });
        view.AnimationName = BossAnimationNameIdle;

        float top = BossSkeletons.Height + 0.3f;
        var bar = ChildSprite.Add(root.Transform, HpChild, ZombieSkeletons.HpFrameSprite, new Vector2(0f, top), new Vector2(1.8f, 0.22f));
        ChildSprite.Add(bar.Transform, HpFillChild, ZombieSkeletons.HpFillSprite, Vector2.Zero, new Vector2(1.72f, 0.14f));
        bar.GameObject.SetActive(false);

        root.Layer = GameLayers.Boss;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector2(1.5f, 2.8f);
        box.Offset = new Vector2(0f, 1.4f);
    }

    /// <summary>Hands the base its HP bar.</summary>
    public static void Wire(BossHandle boss)
    {
        var bar = boss.Transform.Find(HpChild);
        boss.spriteRendererBG = bar?.GameObject.GetComponent<SpriteRenderer>();
        boss.spriteRendererProgress = bar?.Find(HpFillChild)?.GameObject.GetComponent<SpriteRenderer>();
    }

    private const string BossAnimationNameIdle = Core.GameSupport.BossAnimationName.butcher_idle;

    private static GameObject Make<T>(Engine engine, MONSTER_TYPE type)
        where T : BossHandle, new()
    {
        var root = GameObject.CreateTemplate("boss_" + type.ToString().ToLowerInvariant(), engine);
        Dress(root, type);
        root.AddComponent<T>();
        return root;
    }
}
