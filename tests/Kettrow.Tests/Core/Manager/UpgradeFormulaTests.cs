/*
 * Pins the next value and the price of hero, sword and gun upgrades, and the spell numbers, as
 * functions of level. The tests set levels on the live models and ask the manager, so nothing is
 * bought. Two answers have a special meaning: 0 for a weapon with no further step, and -1 for a
 * gun that is not owned or is no gun.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Core.Manager;

public sealed class UpgradeFormulaTests : StartedGameTest
{
    [Theory]
    [InlineData(0, 125, 1100)]
    [InlineData(1, 150, 2100)]
    [InlineData(3, 200, 4100)]
    [InlineData(10, 375, 11100)]
    public void HeroHPValueAndPrice(int level, int next, int price)
    {
        // Only the level is set, so the value comes from it and not from the stored hp: 125 + 25 x
        // level, for 1100 + 1000 x level. Level 3 gives 200 for 4100.
        Manager.modelPlayer.levelHP.set(level);
        Assert.Equal(level, Manager.playerLevelHP);
        Assert.Equal(next, Manager.OnCalculateUpgradePlayerHP());
        Assert.Equal(price, Manager.OnPriceUpgradePlayerHP());
    }

    [Theory]
    [InlineData(0, 2.5f, 2.6f, 600)]
    [InlineData(1, 2.6f, 2.7f, 1100)]
    [InlineData(5, 3.0f, 3.1f, 3100)]
    public void HeroSpeedInPlayNextAndPrice(int level, float inPlay, float next, int price)
    {
        // The next value is one step of 0.1 above the speed in play. The price is 600 + 500 x
        // level, so 3100 at level 5.
        Manager.modelPlayer.levelSpeed.set(level);
        Assert.Equal(inPlay, Manager.playerSpeed, 5);
        Assert.Equal(next, Manager.OnCalculateUpgradePlayerSpeed(), 5);
        Assert.Equal(price, Manager.OnPriceUpgradeSpeed());
    }

    [Fact]
    public void ThePlaySpeedIsNotTheStoredSpeed()
    {
        // "player.txt" loads its stored speed as 4.5 + 0.1 x level; play reads 2.5 + 0.1 x level
        Assert.Equal(4.5f, Manager.modelPlayer.speed.get(), 5);
        Assert.Equal(2.5f, Manager.playerSpeed, 5);
    }

    [Theory]
    [InlineData(0, 20f, 900)]
    [InlineData(4, 60f, 4100)]
    public void HeroStrengthValueAndPrice(int level, float next, int price)
    {
        // Strength follows 20 + 10 x level and its price 900 + 800 x level: 60 for 4100 at level
        // 4.
        Manager.modelPlayer.levelStrong.set(level);
        Assert.Equal(next, Manager.OnCalculateUpgradePlayerStrong());
        Assert.Equal(price, Manager.OnPriceUpgradeStrong());
    }

    [Fact]
    public void StatReadersDecodeTheLiveHero()
    {
        var p = Manager.modelPlayer;
        p.hp.set(175f);
        p.strong.set(40f);
        p.manaPool.set(120f);
        p.gainManaPerSec.set(1.5f);
        Assert.Equal((175f, 40f, 120f, 1.5f), (Manager.playerHP, Manager.playerStrong, Manager.playerManaPool, Manager.playerGainManaPerSec));
    }

    [Theory]
    [InlineData(0, 430f, 105)]
    [InlineData(8, 670f, 145)]
    [InlineData(9, 0f, 150)]
    [InlineData(12, 0f, 165)]
    public void SwordDamageStopsAtLevelNineButItsPriceGoesOn(int level, float next, int price)
    {
        // The value is 430 + 30 x level up to level 8, which gives 670, and then 0. The price, 105
        // + 5 x level, keeps rising, so only the 0 tells that no step is left.
        Manager.modelSword.levelDamage = level;
        Assert.Equal(next, Manager.OnCalculateUpgradeSwordDamage());
        Assert.Equal(price, Manager.OnPriceUpgradeSwordDamage());
    }

    // arm, base damage, damage step, base capacity, ammo step, price start, price increment
    public static TheoryData<PLAYER_ARMS, int, int, int, int, int, int> Arms => new()
    {
        { PLAYER_ARMS.BOW, 300, 15, 250, 10, 210, 10 },
        { PLAYER_ARMS.PISTOL, 350, 20, 250, 10, 260, 10 },
        { PLAYER_ARMS.DUAL_PISTOL, 350, 20, 300, 10, 310, 10 },
        { PLAYER_ARMS.AK47, 400, 25, 350, 15, 360, 10 },
        { PLAYER_ARMS.SHOTGUN, 400, 35, 200, 10, 410, 10 },
        { PLAYER_ARMS.GATLING_GUN, 400, 35, 450, 20, 470, 20 },
        { PLAYER_ARMS.AWM_GUN, 1000, 80, 150, 10, 520, 20 },
        { PLAYER_ARMS.BAZOOKA, 1200, 100, 150, 10, 590, 40 },
        { PLAYER_ARMS.FIRE_GUN, 400, 40, 150, 10, 640, 40 },
        { PLAYER_ARMS.THUNDER_GUN, 400, 40, 150, 10, 710, 60 },
        { PLAYER_ARMS.NUCLEAR_GUN, 1500, 150, 150, 10, 760, 60 },
    };

    [Theory]
    [MemberData(nameof(Arms))]
    public void GunValuesAndPricesAtTheBoundaryLevels(
        PLAYER_ARMS arm, int baseDamage, int damageStep, int baseAmmo, int ammoStep, int start, int increment)
    {
        // This comes before the loop because Own makes the arm owned. The bow is owned from the
        // start, so the pistol is asked in its place.
        Assert.Equal(-1, Manager.OnCalculateUpgradeArmDamage(arm == PLAYER_ARMS.BOW ? PLAYER_ARMS.PISTOL : arm));

        foreach (int level in new[] { 0, 8, 9 })
        {
            // Level 8 is the last with a next step. For the AK47 it gives 400 + 25 x 9 = 625
            // damage or 350 + 15 x 9 = 485 bullets, each for 360 + 10 x 8 = 440. At level 9 both
            // values are 0 and the price is 450.
            Own(arm, levelDamage: level, levelAmmo: level);
            int expectedDamage = level > 8 ? 0 : baseDamage + (damageStep * (level + 1));
            int expectedAmmo = level > 8 ? 0 : baseAmmo + (ammoStep * (level + 1));
            Assert.Equal(expectedDamage, Manager.OnCalculateUpgradeArmDamage(arm));
            Assert.Equal(expectedAmmo, Manager.OnCalculateUpgradeNumberBullet(arm));
            Assert.Equal(start + (increment * level), Manager.OnPriceUpgradeArmDamage(arm));
            Assert.Equal(start + (increment * level), Manager.OnPriceUpgradeNumberBullet(arm));
        }
    }

    [Theory]
    [InlineData(PLAYER_ARMS.AK47)]
    [InlineData(PLAYER_ARMS.SWORD)]
    [InlineData(PLAYER_ARMS.NONE)]
    [InlineData((PLAYER_ARMS)(-3))]
    public void AGunNotOwnedOrNotAGunHasNoValueOrPrice(PLAYER_ARMS arm)
    {
        Assert.Equal(-1, Manager.OnCalculateUpgradeArmDamage(arm));
        Assert.Equal(-1, Manager.OnPriceUpgradeArmDamage(arm));
        Assert.Equal(-1, Manager.OnCalculateUpgradeNumberBullet(arm));
        Assert.Equal(-1, Manager.OnPriceUpgradeNumberBullet(arm));
    }

    [Theory]
    [InlineData(1, 300f, 4f)]
    [InlineData(2, 400f, 4f)]
    [InlineData(4, 500f, 4f)]
    [InlineData(5, 550f, 5f)]
    [InlineData(9, 750f, 5f)]
    [InlineData(10, 800f, 6f)]
    [InlineData(0, 100f, 2f)]
    [InlineData(11, 100f, 2f)]
    [InlineData(-1, 100f, 2f)]
    public void RocketDamageAndFlashDistanceBySpellLevel(int level, float rocket, float flash)
    {
        // From level 2 to 10 the tested damages fit 300 + 50 x level, but level 1 gives 300, not
        // 350. The distance rises at levels 5 and 10. Levels outside 1 to 10 fall back to 100 and
        // 2.
        Assert.Equal(rocket, Manager.OnGetRocketDamage(level));
        Assert.Equal(flash, Manager.OnGetFlashDistance(level));
    }
}
