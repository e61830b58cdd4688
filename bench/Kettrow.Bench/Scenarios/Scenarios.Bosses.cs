using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Waves;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

public static partial class Scenarios
{
    /// <summary>The busiest fight on map 1's first defence level: the 40 zombies on the four cells, which hold.</summary>
    public static readonly FrameScenario BusiestDefense = new(nameof(BusiestDefense), PopulateBusiestDefense, 480);

    /// <summary>
    /// The busiest fight with a boss in it under fire every frame: bullets, the beam, thunder chained to the crowd,
    /// and the flame. Three splashes a frame and the crowd's thunder flinches take 40 s to grow the pools to their peak.
    /// </summary>
    public static readonly FrameScenario BossUnderFire = new(nameof(BossUnderFire), PopulateBossUnderFire, 1800);

    /// <summary>
    /// The busiest fight with a Hulk charging across it without end, through the crowd and the hero. The suit's
    /// twin gatling is to join this fight once the suit fires. The warm-up lets it charge both ways a few times.
    /// </summary>
    public static readonly FrameScenario BusiestHulkCharge = new(nameof(BusiestHulkCharge), PopulateBusiestHulkCharge, 1200);

    // Enough for hours of this, and small enough that each blow still shows in a float.
    private const float Lasting = 10_000_000f;

    private static void PopulateBusiestDefense(Engine engine)
    {
        PopulateBusiest(engine, 4);

        // The ready banner has stood the cells up by now; they are made to last and the crowd turns on them.
        var cells = EnergyContainerManager.Instance ?? throw new InvalidOperationException("The level scene placed no energy containers.");
        if (cells.ListEnergyTransform.Count == 0)
        {
            cells.OnRestartGame();
        }

        foreach (var cell in cells.ListEnergyItems)
        {
            cell.modelEnergy.hp = Lasting;
            cell.maxHP = Lasting;
        }

        foreach (var zombie in engine.FindObjectsOfType<MonsterHandle>())
        {
            zombie.OnRefeshTarget(cells.OnGetTarget()!);
        }
    }

    private static void PopulateBossUnderFire(Engine engine)
    {
        PopulateBusiestLevel(engine);
        var waves = ListMonsterHandle.Instance ?? throw new InvalidOperationException("The level scene placed no spawner.");
        var hero = Hero.Player.PlayerController.Instance!;
        var template = engine.Resources.LoadTemplate(ListMonsterHandle.TemplatePath(MONSTER_TYPE.BUTCHER))!;
        var record = DataManager.OnGetModelBoss("BUTCHER");
        record.hp.set(Lasting);
        var at = new Vector2(1.5f, -0.5f);
        var boss = GameObject.Instantiate(template, Level.GamePlayResources.Instance!.Transform, at).GetComponent<BossHandle>()!;
        boss.OnSetData(record, at, hero.Transform);
        boss.OnAppearMonster();
        waves.ListBoss.Add(boss);
        new GameObject("boss fire").AddComponent(new BossFire { Boss = boss });
    }

    private static void PopulateBusiestHulkCharge(Engine engine)
    {
        PopulateBusiestLevel(engine);
        var waves = ListMonsterHandle.Instance ?? throw new InvalidOperationException("The level scene placed no spawner.");
        var hero = Hero.Player.PlayerController.Instance!;
        var template = engine.Resources.LoadTemplate(ListMonsterHandle.TemplatePath(MONSTER_TYPE.HULK))!;
        var record = DataManager.OnGetModelBoss("HULK");
        record.hp.set(Lasting);
        var at = new Vector2(-4f, -0.5f);
        var hulk = GameObject.Instantiate(template, Level.GamePlayResources.Instance!.Transform, at).GetComponent<BossHulkController>()!;
        hulk.OnSetData(record, at, hero.Transform);
        hulk.OnAppearMonster();
        waves.ListBoss.Add(hulk);
        new GameObject("hulk charger").AddComponent(new HulkCharger { Hulk = hulk });
    }
}
