/*
 * Checks how the energy containers of a defence level take hits, change their look, fall and
 * decide the level. Begin opens a level and stops the spawner, Strike sends a hit through the
 * manager, and frames then run until a clip shows that the container has moved on. HP drops at the
 * hit, but the look and the fall follow when a clip ends, so the tests wait on currentClip before
 * they assert. The manager's ListEnergyTransform holds the containers still standing, and
 * OnGetTarget turns to the hero once it is empty.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Waves;
using Kettrow.Services;
using Kettrow.Platform.Objects;
using Kettrow.Scenes;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Enemies.EnergyContainers;

/// <summary>The four containers of map 1's first defence level, with the spawner quiet unless a test spawns.</summary>
public sealed class EnergyContainerTests : LevelTest
{
    /// <summary>
    /// Open counts levels from 0, so 4 is the level that the bot's runs call 5.
    /// </summary>
    private const int DefenseLevel = 4;
    private const int CountDownLevel = 0;

    /// <summary>
    /// Registered before a level opens, because SpawnHand loads its zombie from these templates.
    /// </summary>
    public EnergyContainerTests() => Templates.Register(Engine);

    private EnergyContainerManager Manager => EnergyContainerManager.Instance!;

    [Fact]
    public void TheReadyBannerSetsUpFourWholeContainersAtTheirPlaces()
    {
        Begin(DefenseLevel);

        Assert.Equal(4, Manager.ListEnergyTransform.Count);
        Assert.Equal(EnergyContainerManager.Positions, Manager.ListEnergyTransform.Select(t => t.LocalPosition).ToArray());
        foreach (var container in Manager.ListEnergyItems)
        {
            Assert.True(container.GameObject.ActiveSelf);
            Assert.Equal(500f, container.currentHP);
            Assert.Equal("idle100", container.currentClip);
            Assert.True(container.boxCollider!.Enabled);
            Assert.False(container.spriteRendererBG!.GameObject.ActiveSelf);
        }

        Assert.All(Manager.ListRenderer, r => Assert.True(r.GameObject.ActiveSelf));
    }

    [Fact]
    public void OnACountDownLevelTheContainersStayHidden()
    {
        Begin(CountDownLevel);

        Assert.Empty(Manager.ListEnergyTransform);
        Assert.All(Manager.ListEnergyItems, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(Manager.ListRenderer, r => Assert.False(r.GameObject.ActiveSelf));
        // With no container in the list, the hero is the target handed out.
        Assert.Same(Hero.Transform, Manager.OnGetTarget());
    }

    /// <summary>A hit plays the hit clip of the look; its end picks the look by the HP left.</summary>
    [Theory]
    [InlineData(0f, 25f, "idle100", 475f)]
    [InlineData(140f, 200f, "idle40", 160f)]
    [InlineData(0f, 200f, "idle70", 300f)]
    [InlineData(0f, 350f, "idle40", 150f)]
    public void AHitPlaysItsClipAndItsEndShowsTheLookOfTheHpLeft(float first, float hit, string look, float left)
    {
        Begin(DefenseLevel);
        var container = Manager.ListEnergyItems[0];
        if (first > 0f)
        {
            // 500 down to 360: still above 70 %, back to the whole look.
            Strike(container, first);
            RunUntil(() => container.currentClip == "idle100", "the whole look", 80);
        }

        Strike(container, hit);
        Assert.Equal("hit100", container.currentClip);
        Assert.Equal(ENERGY_CONTAINER_STATE.HIT_100, container.modelEnergy.state);
        Assert.True(container.spriteRendererBG!.GameObject.ActiveSelf);
        // The bar shrinks with the hit itself, before the clip ends: 475 of 500 gives a scale of
        // 0.95.
        Assert.Equal(left / 500f, container.spriteRendererProgress!.Transform.LocalScale.X, 3);

        // 300 left is 60 % and shows idle70; 160 is 32 % and 150 is 30 %, and both show idle40.
        // The last row gets there from the whole look in one hit, without stopping at idle70.
        RunUntil(() => container.currentClip == look, look, 120);
        Assert.Equal(left, container.currentHP);
    }

    [Fact]
    public void HitsDuringABreakLowerTheHpWithoutANewLook()
    {
        Begin(DefenseLevel);
        var container = Manager.ListEnergyItems[1];
        Strike(container, 200f);
        RunUntil(() => container.currentClip == "break70", "the crack", 80);

        Strike(container, 200f);
        Assert.Equal("break70", container.currentClip);
        Assert.Equal(100f, container.currentHP);
        // 100 of 500 is only 20 %, yet the break ends in idle70: the look was chosen when the
        // break began.
        RunUntil(() => container.currentClip == "idle70", "the cracked look", 80);
        Assert.Equal(ENERGY_CONTAINER_STATE.IDLE_70, container.modelEnergy.state);

        // Its HP gone in a break, it stands until its next hit clip ends.
        Strike(container, 200f);
        // The hit of 200 takes the last 100 HP at once, but the container stays a target until it
        // falls.
        Assert.Contains(container.Transform, Manager.ListEnergyTransform);
        RunUntil(() => container.currentClip == "die", "the fall", 80);
    }

    [Fact]
    public void AFallExplodesCostsTheHeroAQuarterAndRetargetsTheZombiesAmongTheRest()
    {
        Begin(DefenseLevel);
        var zombies = new List<MonsterHandle>();
        for (var i = 0; i < 6; i++)
        {
            // Six zombies on one container, so its fall has to find a new target for the whole
            // group.
            zombies.Add(SpawnHand(new Vector2(-8f + i, -2f), Manager.ListEnergyTransform[0]));
        }

        var container = Manager.ListEnergyItems[0];
        Strike(container, 340f);
        RunUntil(() => container.currentClip == "idle40", "the broken look", 120);
        Strike(container, 200f);
        // 500 - 340 = 160 has brought it to idle40, and the hit clip goes with that look, so hit40
        // plays and not hit100.
        Assert.Equal("hit40", container.currentClip);
        RunUntil(() => container.currentClip == "die", "the fall", 80);

        Assert.Equal(ENERGY_CONTAINER_STATE.DEAD, container.modelEnergy.state);
        Assert.False(container.boxCollider!.Enabled);
        Assert.Equal(75f, Hero.modelPlayer.hp.get());
        Assert.Equal(3, Manager.ListEnergyTransform.Count);
        Assert.DoesNotContain(container.Transform, Manager.ListEnergyTransform);
        Assert.All(zombies, z => Assert.Contains(z.targetTransform!, Manager.ListEnergyTransform));
        Assert.Contains(Engine.FindObjectsOfType<Kettrow.Hero.Weapons.BulletEffectHandle>(), e => e.GameObject.ActiveSelf);
        // The explosion is given a few frames to enter the effect list.
        RunFrames(6);
        Assert.NotEmpty(Kettrow.Effects.EffectManager.Instance!.ListEffectExposion);

        // A fallen container takes no more hits.
        float hp = container.currentHP;
        Manager.OnHit(container.Transform, 100f);
        Assert.Equal(hp, container.currentHP);
    }

    /// <summary>The fourth fall loses the level once, also when its quarter kills the hero; the zombies then go for him.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFourthFallLosesOnce(bool quarterKills)
    {
        Begin(DefenseLevel);
        var stats = GameAnalys.Instance!;
        // A copy, so index i keeps its container whatever the falls do to the manager's list.
        var containers = Manager.ListEnergyItems.ToList();
        for (var i = 0; i < containers.Count; i++)
        {
            // Refilled before each fall, or four quarters of 25 would kill the hero in the plain
            // case too. In the other case he meets the fourth fall with 10, and losing 25 leaves
            // him at 0, not below.
            Hero.modelPlayer.hp.set(quarterKills && i == 3 ? 10f : 100f);
            // 600 is more than the full 500, so a single hit brings the fall.
            Strike(containers[i], 600f);
            RunUntil(() => containers[i].currentClip == "die", "a fall", 80);
            Assert.Equal(i < 3 ? GAME_STATE.PLAYING : GAME_STATE.GAMEOVER, Gm!.gameState);
        }

        Assert.Equal(quarterKills ? 0f : 75f, Hero.modelPlayer.hp.get());
        Assert.Equal(1, stats.countGameOver);
        Assert.Same(Hero.Transform, Manager.OnGetTarget());
        // Another second of frames, to catch a loss that is counted again late.
        RunSeconds(1f);
        Assert.Equal(1, stats.countGameOver);
    }

    /// <summary>With no container standing the zombies go for the hero and strike him level, even at the band's bottom.</summary>
    [Fact]
    public void WithNoContainerStandingAHeroAtTheBandsBottomIsStruck()
    {
        Begin(DefenseLevel, 1_000f);
        // Emptied directly, not by four falls, which would end the level before a zombie could
        // strike.
        Manager.ListEnergyTransform.Clear();
        var move = Hero.playerMove!;
        Hero.Transform.Position = new Vector2(0f, move.minVertical);
        var zombie = SpawnHand(new Vector2(2f, move.minVertical), Manager.OnGetTarget()!);
        Assert.Same(Hero.Transform, zombie.targetTransform);

        RunUntil(() => Hero.modelPlayer.hp.get() < 1_000f, "a strike on the hero", 40 * 15);
    }

    /// <summary>A defence win ranks by the containers standing: 3 stars for 4, 2 for 3, 1 for 2.</summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void ADefenceWinRanksByTheContainersStanding(int fallen, int stars)
    {
        // 1000 HP keeps the hero alive through the falls, so that the win can still be set.
        Begin(DefenseLevel, 1_000f);
        for (var i = 0; i < fallen; i++)
        {
            var container = Manager.ListEnergyItems[i];
            Strike(container, 600f);
            RunUntil(() => container.currentClip == "die", "a fall", 80);
        }

        Hero.OnSetStateGameWin();

        Assert.Equal(stars, GameAnalys.Instance!.rank);
    }

    private void Begin(int level, float heroHp = 100f)
    {
        Open(MAP_TYPES.GRAY_1, level);
        StartPlaying(heroHp);
        // Stopped after play has begun, so the zombies in a test are the ones it spawns.
        ListMonsterHandle.Instance!.canSpawnMonster = false;
        RunFrames(2);
    }

    private void Strike(EnergyContainerHandle container, float hp) => Manager.OnHit(container.Transform, hp);

    private MonsterHandle SpawnHand(Vector2 at, Transform target)
    {
        var waves = ListMonsterHandle.Instance!;
        var record = DataManager.OnGetModelMonster("TK1", false);
        // HP far above the usual need, so the zombie lasts through the test.
        record.hp.set(100_000f);
        var template = Engine.Resources.LoadTemplate(ListMonsterHandle.TemplatePath(record.type))!;
        var zombie = GameObject.Instantiate(template, waves.Transform, at).GetComponent<MonsterHandle>()!;
        // The first zombie of a type makes its list. It is entered there by hand because the
        // spawner, which is off, does not do it.
        if (!waves.ListMonster.TryGetValue(record.type, out var list))
        {
            waves.ListMonster[record.type] = list = [];
        }

        list.Add(zombie);
        // Data and target go in before the zombie appears, so it starts out with somewhere to go.
        zombie.OnSetData(record, at, target);
        zombie.OnAppearMonster();
        return zombie;
    }
}
