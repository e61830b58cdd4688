using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Scenes;
using Kettrow.Services;

namespace Kettrow.Bench;

/// <summary>
/// The shared populations, one definition for the benchmarks and the frame-budget tests. Each builds into the
/// engine it is given; objects go into that engine's active scene.
/// </summary>
public static partial class Scenarios
{
    public static readonly FrameScenario PlayEngine = new(nameof(PlayEngine), PopulatePlayEngine, 400);

    public static readonly FrameScenario Skeletons = new(nameof(Skeletons), PopulateSkeletons, 60);

    public static readonly FrameScenario PoolReuse = new(nameof(PoolReuse), PopulatePoolReuse, 60);

    /// <summary>The level scene on map 1 with the hero in play: the frame every fight is built on.</summary>
    public static readonly FrameScenario HeroPlaying = new(nameof(HeroPlaying), PopulateHeroPlaying, 80);

    /// <summary>The same with the hero walking: the mover, the depth rule, the stick and the follow camera.</summary>
    public static readonly FrameScenario HeroWalking = new(nameof(HeroWalking), PopulateHeroWalking, 80);

    /// <summary>The busiest fight on map 1: the hero kept alive with the HUD, 40 zombies on him and 100 live effects.</summary>
    public static readonly FrameScenario BusiestLevel = new(nameof(BusiestLevel), PopulateBusiestLevel, 480);

    /// <summary>
    /// The busiest fight with the hero in the iron suit, its twin gatling firing two bullets and dropping two
    /// casings per shot into the crowd. The warm-up lets the bullet and casing pools reach their peak.
    /// </summary>
    public static readonly FrameScenario BusiestIron = new(nameof(BusiestIron), PopulateBusiestIron, 800);

    /// <summary>
    /// The busiest fight with 150 of the hero's shots in flight at every frame, landing on the crowd. Each landing
    /// splashes blood and sparks, so the pools take 40 s of such fire to reach their peak of about 900 each.
    /// </summary>
    public static readonly FrameScenario BusiestVolley = new(nameof(BusiestVolley), PopulateBusiestVolley, 1800);

    /// <summary>The equipment screen open on its weapons tab, with three guns and two items in its pooled cells.</summary>
    public static readonly FrameScenario EquipOpen = new(nameof(EquipOpen), PopulateEquipOpen, 60);

    /// <summary>The equipment screen on its hero tab: the hero breathing on his stage after the sword's strokes.</summary>
    public static readonly FrameScenario HeroTabOpen = new(nameof(HeroTabOpen), PopulateHeroTabOpen, 120);

    /// <summary>The lucky wheel's highlight running round its twelve slots and slowing down.</summary>
    public static readonly FrameScenario WheelSpinning = new(nameof(WheelSpinning), RewardScreens.PopulateWheelSpinning, 40);

    /// <summary>
    /// The map's daily boxes open, one jumping every two seconds, the frontier flag's glow blinking. Each box keeps
    /// what a clip first needs the first time it plays it, so the warm-up lets every box jump and idle a few times.
    /// </summary>
    public static readonly FrameScenario BoxesJumping = new(nameof(BoxesJumping), RewardScreens.PopulateBoxesJumping, 2400);

    /// <summary>The shop window open over the map on its guns, the bars' tweens run out in the warm-up.</summary>
    public static readonly FrameScenario ShopOpen = new(nameof(ShopOpen), ShopScreens.PopulateShopOpen, 60);

    /// <summary>The weapon upgrade popup open for the bow, its counts and slides run out in the warm-up.</summary>
    public static readonly FrameScenario UpgradePopupOpen = new(nameof(UpgradePopupOpen), ShopScreens.PopulateUpgradePopupOpen, 60);

    /// <summary>The spells tab open on Rocket Drop after a level was bought.</summary>
    public static readonly FrameScenario SpellsTabOpen = new(nameof(SpellsTabOpen), ShopScreens.PopulateSpellsTabOpen, 60);

    public static IReadOnlyList<FrameScenario> All { get; } = [PlayEngine, Skeletons, PoolReuse, HeroPlaying, HeroWalking, BusiestLevel, BusiestIron, BusiestVolley, BusiestDefense, BossUnderFire, BusiestHulkCharge, EquipOpen, HeroTabOpen, WheelSpinning, BoxesJumping, ShopOpen, UpgradePopupOpen, SpellsTabOpen];

    public static FrameScenario Find(string name)
    {
        foreach (var scenario in All)
        {
            if (scenario.Name == name)
            {
                return scenario;
            }
        }

        throw new ArgumentException($"There is no scenario '{name}'.", nameof(name));
    }

    /// <summary>300 colliders over a level (100 moved by tweens), 400 more tweens and 2,000 physics queries a frame.</summary>
    private static void PopulatePlayEngine(Engine engine)
    {
        RequireCurrent(engine);
        var random = new Random(7);
        for (var i = 0; i < 300; i++)
        {
            var obj = new GameObject("collider" + i);
            obj.Layer = i % 4;
            obj.Transform.Position = new Vector2((float)(random.NextDouble() * 60), (float)((random.NextDouble() * 8) - 4));
            if (i % 3 == 0)
            {
                obj.AddComponent(new CircleCollider { Radius = 0.4f + (float)random.NextDouble() * 0.4f, IsTrigger = i % 2 == 0 });
            }
            else
            {
                obj.AddComponent(new BoxCollider { Size = new Vector2(0.6f + (float)random.NextDouble(), 1.5f) });
            }

            if (i < 100)
            {
                obj.Transform.TweenMoveX(obj.Transform.X + 2, 1 + (float)random.NextDouble()).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
            }
        }

        for (var i = 0; i < 400; i++)
        {
            var obj = new GameObject("tweened" + i);
            var t = obj.Transform;
            switch (i % 4)
            {
                case 0: t.TweenLocalMove(new Vector2(5, 5), 2).SetLoops(-1, LoopType.Restart); break;
                case 1: t.TweenScale(2, 1.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic); break;
                case 2: t.TweenLocalRotate(360, 3).SetLoops(-1).SetUpdate(unscaled: true); break;
                default: Tween.Value(0, 100, 2.5f, _ => { }).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutQuint); break;
            }
        }

        new GameObject("shooter").AddComponent<Shooter>();
    }

    /// <summary>300 skeletons of 15 bones looping a walk with events and a weapon sprite it switches twice a loop.</summary>
    private static void PopulateSkeletons(Engine engine)
    {
        RequireCurrent(engine);
        var builder = new SkeletonDataBuilder("zombie").Bone("root");
        for (var i = 1; i < 15; i++)
        {
            builder.Bone("b" + i, i < 3 ? "root" : "b" + (i - 2), x: 0.3f, rotation: 10f * i, length: 0.3f);
            builder.Shape("s" + i, "b" + i, ShapeKind.Capsule, new Vector2(0.3f, 0.1f));
        }

        builder.Sprite("weapon", "b13", "club", new Vector2(0.6f, 0.1f)).Sprite("weapon", "b13", "club_lit", new Vector2(0.6f, 0.12f));
        builder.Clip("walk", 0.8f, c =>
        {
            for (var i = 1; i < 15; i++)
            {
                c.Rotate("b" + i, 0f, 0f).Rotate("b" + i, 0.4f, 15f).Rotate("b" + i, 0.8f, 0f);
            }

            c.Move("root", 0f, Vector2.Zero).Move("root", 0.4f, new Vector2(0f, 0.1f)).Move("root", 0.8f, Vector2.Zero);
            c.Event(0.2f, "footstep").Event(0.6f, "footstep").Event(0.7f, "onatk");
            c.Attach("weapon", 0f, "club").Attach("weapon", 0.6f, "club_lit");
        });
        var data = builder.Build();
        var events = new GameObject("skeleton events").AddComponent<EventCount>();
        for (var i = 0; i < 300; i++)
        {
            var view = new GameObject("z" + i).AddComponent(new SkeletonAnimation { Data = data, FlipX = (i & 1) == 0 });
            view.State.Event += events.OnEvent;
            view.State.Complete += events.OnComplete;
            view.SetAnimation(0, "walk", true);
            view.Transform.Position = new Vector2(i * 0.1f, 0f);
        }
    }

    /// <summary>A pool of moving trigger bullets: every frame a dozen are freed and a dozen taken again.</summary>
    private static void PopulatePoolReuse(Engine engine)
    {
        RequireCurrent(engine);
        var template = GameObject.CreateTemplate("Bullet", engine);
        template.AddComponent(new SpriteRenderer { Sprite = "circle", Size = new Vector2(0.2f, 0.2f) });
        template.AddComponent(new CircleCollider { Radius = 0.1f, IsTrigger = true });
        template.AddComponent(new KinematicBody { Velocity = new Vector2(12f, 0f) });
        var root = new GameObject("Bullets");
        root.AddComponent(new PoolCycler { Pool = new GameObjectPool(template, root.Transform) });
    }

    private static void PopulateHeroPlaying(Engine engine) => StartHero(engine);

    /// <summary>The hero held walking right (D) through the HUD's stick, with the camera following.</summary>
    private static void PopulateHeroWalking(Engine engine)
    {
        var keys = new ScriptedInput();
        InputSystem.Install(engine, keys);
        UiEventSystem.Install(engine);
        StartHero(engine);
        keys.KeyDown(Key.D);
    }

    /// <summary>Map 1's first hunt with the hero landed and in play, and the spawner quiet: the hero alone.</summary>
    private static void StartHero(Engine engine)
    {
        EnterHero(engine);

        // Each zombie's arrival makes its fresh record.
        engine.StepFrames(1);
        (ListMonsterHandle.Instance ?? throw new InvalidOperationException("The level scene placed no spawner.")).canSpawnMonster = false;
    }

    /// <summary>
    /// Map 1's first hunt (a kill level: a count-down's drain would rewrite the HUD's HP text every second) with
    /// the hero landed, in play and made to last.
    /// </summary>
    private static PlayerController EnterHero(Engine engine, int level = 2)
    {
        RequireCurrent(engine);
        GamePlayScene.Register(engine);
        new GameObject("stats").AddComponent<GameAnalys>();
        var manager = new GameObject("gm").AddComponent<GameManager>();
        engine.StepFrames(12);
        manager.OnCreateModelLevel(MAP_TYPES.GRAY_1, level);
        engine.Scenes.LoadScene(ScenesName.GamePlay);
        engine.StepFrames(1);

        // The entry's completion starts the level with the record's HP; only then is he made to last.
        var hero = PlayerController.Instance ?? throw new InvalidOperationException("The level scene placed no hero.");
        for (var frame = 0; frame < 200 && !hero.IsStarted; frame++)
        {
            engine.StepFrames(1);
        }

        if (!hero.IsStarted)
        {
            throw new InvalidOperationException("The hero never finished his entry.");
        }

        hero.modelPlayer.hp.set(1_000_000f);
        hero.maxPlayerHP = 1_000_000f;
        return hero;
    }

    private static void PopulateBusiestLevel(Engine engine) => PopulateBusiest(engine, 2);

    /// <summary>The busiest fight on level <paramref name="level"/> of map 1.</summary>
    private static void PopulateBusiest(Engine engine, int level)
    {
        Templates.Register(engine);
        var hero = EnterHero(engine, level);
        hero.modelPlayer.hp.set(HeroKeeper.MaxHP);
        new GameObject("hero keeper").AddComponent<HeroKeeper>();

        // The turns stop at 10; the busiest fight is made by hand, every kind of the first maps on the hero.
        var waves = ListMonsterHandle.Instance ?? throw new InvalidOperationException("The level scene placed no spawner.");
        waves.canSpawnMonster = false;
        string[] codes = ["TK1", "TK2", "DOG", "TK1", "DOGFISH", "TK2", "BAT", "TK1"];
        var random = new Random(11);
        for (var i = 0; i < 40; i++)
        {
            var record = DataManager.OnGetModelMonster(codes[i % codes.Length], false);
            record.hp.set(1_000_000f);
            var template = engine.Resources.LoadTemplate(ListMonsterHandle.TemplatePath(record.type))!;
            var at = new Vector2(((float)random.NextDouble() * 16f) - 8f, ((float)random.NextDouble() * 4f) - 2.4f);
            var zombie = GameObject.Instantiate(template, waves.Transform, at).GetComponent<MonsterHandle>()!;
            zombie.OnSetData(record, at, hero.Transform);
            zombie.OnAppearMonster();
        }

        // Pools grow to the crowd's peak and then hold. A level has them grown after its first minute; here a
        // splash for every zombie at once is played out twice, so each copy's skeleton has its entries too.
        var effects = EffectManager.Instance ?? throw new InvalidOperationException("The level scene placed no effect pools.");
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < 40; i++)
            {
                var splash = effects.OnGetEffectBlood() ?? throw new InvalidOperationException("No blood splash.");
                splash.OnSetData(hero.Transform.Position, 0);
                splash.OnPlay(isRight: (i & 1) == 0);
            }

            engine.StepFrames(60);
        }

        var burning = GamePlayResources.Instance?.templateEffectBurning ?? throw new InvalidOperationException("No burning template.");
        for (var i = 0; i < 100; i++)
        {
            var at = new Vector2(((float)random.NextDouble() * 16f) - 8f, ((float)random.NextDouble() * 4f) - 2.4f);
            var effect = GameObject.Instantiate(burning, null, at).GetComponent<MonsterEffectBurning>()!;
            effect.OnSetData(500, 1f);
            effect.OnPlay();
        }
    }

    private static void PopulateBusiestVolley(Engine engine)
    {
        PopulateBusiestLevel(engine);
        new GameObject("volley").AddComponent<Volley>();
    }

    private static void PopulateEquipOpen(Engine engine)
    {
        RequireCurrent(engine);
        Templates.Register(engine);
        new GameObject("stats").AddComponent<GameAnalys>();
        var manager = new GameObject("gm").AddComponent<GameManager>();
        engine.StepFrames(12);
        manager.OnAddNewArm(PLAYER_ARMS.AK47);
        manager.OnAddNewArm(PLAYER_ARMS.SHOTGUN);
        manager.OnAddItem(ITEM_TYPE.POWER_DRINK, 3);
        manager.OnAddItem(ITEM_TYPE.BLOOD_BOX, 2);
        var build = new SceneBuild(engine, engine.Scenes.ActiveScene);
        Kettrow.Menus.Home.ResourceHomeHandle.Build(build);
        var equip = Kettrow.Shop.UIEquipPanel.Build(build, build.Add("UI").Transform);
        engine.StepFrames(1);
        equip.OnShow(FocusPanel.WEAPON);
    }

    private static void PopulateHeroTabOpen(Engine engine)
    {
        PopulateEquipOpen(engine);
        var equip = engine.FindObjectsOfType<Kettrow.Shop.UIEquipPanel>(includeInactive: false).First();
        equip.OnClickKettrowButton();
    }

    private static void RequireCurrent(Engine engine)
    {
        if (!Engine.HasCurrent || Engine.Current != engine)
        {
            throw new InvalidOperationException("A scenario builds into the current engine; make the given engine current first.");
        }
    }
}
