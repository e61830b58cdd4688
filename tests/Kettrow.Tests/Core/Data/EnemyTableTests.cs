/*
 * Checks the records that DataManager builds for enemies: ordinary monsters by code, bosses by
 * name, and the separate lookup from code to kind. Most tests call one of these static lookups
 * with a literal and compare the fields of the result. Fixed fields are compared with a number,
 * while drawn ones such as speed or helmet colour are checked as a range or over many draws. The
 * base class gets seed 7. An unmatched code gives an empty record with a null name instead of an
 * exception, so callers have to look at the name.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform;

namespace Kettrow.Tests.Core.Data;

public sealed class EnemyTableTests : EngineTest
{
    public EnemyTableTests()
        : base(seed: 7)
    {
    }

    /// <summary>
    /// Hit points depend on the digit in the code and on the stronger flag: TK1 has 150, or 350
    /// when stronger, while NK2 goes from 750 to the 2800 seen for a stronger CK_NB2. The rows with
    /// the CK_ prefix are those that wear a helmet. The name keeps the full code, prefix included.
    /// </summary>
    [Theory]
    [InlineData("TK1", false, MONSTER_TYPE.HAND, 150, false, "z1")]
    [InlineData("TK1", true, MONSTER_TYPE.HAND, 350, false, "z1")]
    [InlineData("CK_TK3", false, MONSTER_TYPE.HAND, 750, true, "z3")]
    [InlineData("TS4", true, MONSTER_TYPE.BRAVE, 2800, false, "default")]
    [InlineData("NK2", false, MONSTER_TYPE.SPEAR, 750, false, "z2")]
    [InlineData("CK_NB2", true, MONSTER_TYPE.SALIVA, 2800, true, "z2")]
    [InlineData("ND4", false, MONSTER_TYPE.STONE, 750, false, "z4")]
    [InlineData("DOGFISH", false, MONSTER_TYPE.DOGFISH, 1200, false, "default")]
    [InlineData("SPIDER", true, MONSTER_TYPE.SPIDER, 2800, false, "default")]
    [InlineData("BAT", false, MONSTER_TYPE.BAT, 1200, false, "default")]
    public void ZombieRecordsFromCodes(string code, bool stronger, MONSTER_TYPE kind, float hp, bool helmet, string skin)
    {
        var m = DataManager.OnGetModelMonster(code, stronger);
        Assert.Equal(code, m.name);
        Assert.Equal(kind, m.type);
        // Compared to two decimals because a masked float can lose its last digits when it is
        // decoded.
        Assert.Equal(hp, m.hp.get(), 2);
        Assert.Equal(skin, m.skinName);
        Assert.InRange(m.speed.get(), 1.2f, 1.7f);
        if (helmet)
        {
            // The colour is drawn, so either is accepted here; the helmet's own hit points equal
            // those of the body.
            Assert.Contains(m.hat, new[] { MONSTER_HAT.BROWN, MONSTER_HAT.BLUE });
            Assert.Equal(hp, m.hpHat, 2);
        }
        else
        {
            Assert.Equal(MONSTER_HAT.NONE, m.hat);
        }
    }

    /// <summary>
    /// Matching is exact: lower case, a digit of 5, a boss name and CK_ in front of TS1 all miss,
    /// as do empty and null. HAND is also the kind of a real monster, so the kind can't tell a miss
    /// from a hit; the null name can.
    /// </summary>
    [Theory]
    [InlineData("tk1")]
    [InlineData("TK5")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("BUTCHER")]
    [InlineData("CK_TS1")]
    public void UnknownCodesGiveTheEmptyRecord(string? code)
    {
        var m = DataManager.OnGetModelMonster(code, true);
        Assert.Null(m.name);
        Assert.Equal(0f, m.hp.get());
        Assert.Equal(0f, m.speed.get());
        Assert.Equal(MONSTER_TYPE.HAND, m.type);
    }

    [Fact]
    public void FixedNumbersHoldOverManyDraws()
    {
        // Repeating the draw shows which fields stay constant and which only stay within bounds.
        // For a hand monster deltaX follows the drawn distance, always a third of it, whereas a
        // spear has 4 for both.
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(2f, DataManager.OnGetModelMonster("BAT", false).timeBeginFind);
            var spear = DataManager.OnGetModelMonster("NK1", false);
            Assert.Equal(4f, spear.distance);
            Assert.Equal(4f, spear.deltaX);
            var hand = DataManager.OnGetModelMonster("TK2", false);
            Assert.InRange(hand.timeBeginFind, 2f, 4f);
            Assert.Equal(hand.distance / 3f, hand.deltaX, 5);
        }

        // Two distinct colours over 200 draws means that both helmets really occur and that NONE
        // never comes up for a CK_ code.
        var hats = Enumerable.Range(0, 200).Select(_ => DataManager.OnGetModelMonster("CK_ND1", false).hat).Distinct().Count();
        Assert.Equal(2, hats);
    }

    /// <summary>
    /// Unlike the record lookup, this one has no empty result: "whatever" comes back as BUTCHER, so
    /// that answer doesn't prove that the code was known.
    /// </summary>
    [Theory]
    [InlineData("CK_TK2", MONSTER_TYPE.HAND)]
    [InlineData("NB3", MONSTER_TYPE.SALIVA)]
    [InlineData("TS1", MONSTER_TYPE.BRAVE)]
    [InlineData("SPIDER", MONSTER_TYPE.SPIDER)]
    [InlineData("MORIA", MONSTER_TYPE.MORIA)]
    [InlineData("BUTCHER", MONSTER_TYPE.BUTCHER)]
    [InlineData("whatever", MONSTER_TYPE.BUTCHER)]
    public void KindFromCode(string code, MONSTER_TYPE kind) => Assert.Equal(kind, DataManager.OnConvertMonsterTypeFromName(code));

    [Theory]
    [InlineData("BUTCHER", MONSTER_TYPE.BUTCHER, 0.8f, 5.5f, 2f)]
    [InlineData("MORIA", MONSTER_TYPE.MORIA, 0.5f, 5.5f, 15f)]
    [InlineData("KINGKONG", MONSTER_TYPE.KINGKONG, 0.5f, 5.1f, 5f)]
    [InlineData("HULK", MONSTER_TYPE.HULK, 0.5f, 7f, 5f)]
    public void BossRecords(string name, MONSTER_TYPE kind, float deltaY, float skillDistance, float coolDown)
    {
        var b = DataManager.OnGetModelBoss(name);
        Assert.Equal(kind, b.type);
        Assert.Equal(10000f, b.hp.get(), 1);
        // The last three numbers are the same for the four bosses; only deltaY, skill distance and
        // cool-down vary by name.
        Assert.Equal((deltaY, skillDistance, coolDown, 2.7f, 1.5f, 0.1f), (b.deltaY, b.skillDistance, b.skillCoolDown, b.distance, b.deltaX, b.percentDohitAnimation));
        Assert.Equal("default", b.skinName);
    }

    /// <summary>
    /// Boss names are case-sensitive: "HULK" is found, "Hulk" gives a record without a name.
    /// </summary>
    [Fact]
    public void OtherBossNamesGiveAnEmptyBoss() => Assert.Null(DataManager.OnGetModelBoss("Hulk").name);
}
