/*
 * Checks what a killed zombie leaves behind: a coin, and on count-down levels a vial too. Each
 * test starts a level on the fixture, spawns a zombie, kills it or calls the drop step directly,
 * then searches the engine for the pickups. The fixture's wave recorder and stats show whether the
 * death was counted.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Hero.Pickups;

namespace Kettrow.Tests.Enemies;

public sealed class MonsterDropTests : IDisposable
{
    private readonly ZombieFixture _level = new();

    public void Dispose() => _level.Dispose();

    [Theory]
    [InlineData("TK1", false, 2f)]
    [InlineData("TK1", true, 3f)]
    [InlineData("TK3", false, 5f)]
    [InlineData("NB2", false, 6f)]
    [InlineData("CK_TK1", false, 8f)]
    [InlineData("CK_TK1", true, 12f)]
    [InlineData("DOG", false, 8f)]
    public void ACountDownKillDropsAVialAndACoinOfItsCodesWorth(string name, bool combo, float worth)
    {
        // Play comes first, as the level, the waves and the spawned zombie are used from here on;
        // the next line makes sure the level is a count-down.
        _level.Play();
        Assert.Equal(LEVEL_TYPE.COUNT_TIME, _level.Gm!.modelLevel!.type);
        _level.Waves.Combo = combo;
        var zombie = _level.Zombie(10f, name: name);
        // A blow of 50 far exceeds the 10 HP. The drop comes during the death clip, hence the 0.8
        // seconds stepped afterwards.
        zombie.OnHit(50, true, PLAYER_ARMS.PISTOL);
        _level.RunSeconds(0.8f);

        var vial = Single<UIVacxinItemHandle>();
        var coin = Single<UIGoldItemHandle>();
        // The vial cuts the worth to a whole number and the coin rounds it half to even, so 3.5
        // would give 3 and 4. The whole worths listed here give the same number for both.
        Assert.Equal((int)worth, vial.blood);
        Assert.Equal((int)MathF.Round(worth, MidpointRounding.ToEven), coin.gold);
        Assert.Equal(1, _level.Played("drop_coin"));
    }

    [Fact]
    public void OnOtherLevelKindsNoVialDrops()
    {
        _level.Play(MAP_TYPES.GRAY_1, -1);
        Assert.NotEqual(LEVEL_TYPE.COUNT_TIME, _level.Gm!.modelLevel!.type);
        var zombie = _level.Zombie(10f);
        zombie.OnHit(50, true, PLAYER_ARMS.PISTOL);
        _level.RunSeconds(0.8f);
        Assert.Empty(_level.Engine.FindObjectsOfType<UIVacxinItemHandle>());
        Assert.Single(_level.Engine.FindObjectsOfType<UIGoldItemHandle>());
    }

    [Fact]
    public void DropsNearTheRightEdgeLandInsideIt()
    {
        _level.Play();
        float edge = _level.Camera.maxBGPositionX;
        var zombie = _level.Zombie(10f);
        zombie.Transform.Position = new Vector2(edge - 1f, zombie.Transform.Position.Y);
        // Called directly, with no frame stepped, so the positions read below are those of the
        // spawn itself.
        zombie.SpawnGold(false);
        Assert.Equal(edge - 2f, Single<UIGoldItemHandle>().Transform.Position.X, 4);
        Assert.Equal(edge - 3f, Single<UIVacxinItemHandle>().Transform.Position.X, 4);
    }

    [Fact]
    public void AnAutomaticDeathDropsNothingAndCountsNothing()
    {
        _level.Play();
        var zombie = _level.Zombie(100f);
        // This death leaves the HP at 100. The waves still hear of it, flagged automatic, but no
        // combo check or kill follows.
        zombie.OnKillMonster();
        _level.RunSeconds(1.5f);
        Assert.Empty(_level.Engine.FindObjectsOfType<UIGoldItemHandle>());
        Assert.Equal(0, _level.Waves.ComboChecks);
        Assert.Equal([("TK1", true)], _level.Waves.Deaths);
        Assert.Equal(0, _level.Stats.zombieDead);
    }

    /// <summary>
    /// Fails on two pickups as well as on none, so a double drop is caught here.
    /// </summary>
    private T Single<T>()
        where T : Kettrow.Platform.Objects.Component =>
        Assert.Single(_level.Engine.FindObjectsOfType<T>());
}
