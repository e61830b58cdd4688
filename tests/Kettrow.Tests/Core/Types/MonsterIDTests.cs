/*
 * Tests the monster codes: which are bosses, how a kind becomes a code, and what the list of names
 * holds. The converter takes its random source as a delegate, so one test counts many seeded
 * draws, another records the range asked for, and a third fails if a draw is made. ConstantValues
 * reads the codes by reflection, so the list is checked against the constants themselves.
 */
using System.Reflection;
using Kettrow.Core;
using Kettrow.Core.GameSupport;

namespace Kettrow.Tests.Core.Types;

public class MonsterIDTests
{
    [Theory]
    [InlineData("BUTCHER", true)]
    [InlineData("MORIA", true)]
    [InlineData("KINGKONG", true)]
    [InlineData("HULK", true)]
    [InlineData("hulk", false)]
    [InlineData("Hulk", false)]
    [InlineData("HULK ", false)]
    [InlineData("SPIDER", false)]
    [InlineData("TK1", false)]
    [InlineData("", false)]
    public void CheckIsBossIsExactAndCaseSensitive(string name, bool expected) =>
        Assert.Equal(expected, MonsterID.CheckIsBoss(name));

    public static TheoryData<MONSTER_TYPE, string[]> DrawnKinds => new()
    {
        { MONSTER_TYPE.HAND, ["TK1", "TK2", "TK3", "TK4", "CK_TK1", "CK_TK2", "CK_TK3", "CK_TK4"] },
        { MONSTER_TYPE.STONE, ["ND1", "ND2", "ND3", "ND4", "CK_ND1", "CK_ND2", "CK_ND3", "CK_ND4"] },
        { MONSTER_TYPE.SPEAR, ["NK1", "NK2", "NK3", "NK4", "CK_NK1", "CK_NK2", "CK_NK3", "CK_NK4"] },
        { MONSTER_TYPE.SALIVA, ["NB1", "NB2", "NB3", "NB4", "CK_NB1", "CK_NB2", "CK_NB3", "CK_NB4"] },
        { MONSTER_TYPE.BRAVE, ["TS1", "TS2", "TS3", "TS4"] },
    };

    [Theory]
    [MemberData(nameof(DrawnKinds))]
    public void ManyDrawsHitEveryCodeOfTheKindAndNothingElse(MONSTER_TYPE type, string[] codes)
    {
        // The fixed seed repeats the same draws in each run, so the tolerance below does not fail
        // now and then by chance.
        var random = new Random(20240517);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 4000; i++)
        {
            string code = MonsterID.OnConvertMonsterTypeToName(type, random.Next);
            counts[code] = counts.GetValueOrDefault(code) + 1;
        }

        Assert.Equal(codes.Order(), counts.Keys.Order());
        // Equal chances: each code near its share of the draws.
        int share = 4000 / codes.Length;
        // Eight codes have a share of 500 each and may range from 400 to 600; the four of BRAVE
        // have 1000 each, from 800 to 1200.
        Assert.All(counts.Values, n => Assert.InRange(n, share * 0.8, share * 1.2));
    }

    [Fact]
    public void DrawAsksForAnIndexOverTheWholeList()
    {
        var asked = new List<(int, int)>();
        int Last(int min, int max)
        {
            asked.Add((min, max));
            // The upper bound is exclusive, as with Random.Next, so this picks the last entry:
            // index 7 of 8 for HAND and 3 of 4 for BRAVE.
            return max - 1;
        }

        Assert.Equal("CK_TK4", MonsterID.OnConvertMonsterTypeToName(MONSTER_TYPE.HAND, Last));
        Assert.Equal("TS4", MonsterID.OnConvertMonsterTypeToName(MONSTER_TYPE.BRAVE, Last));
        Assert.Equal([(0, 8), (0, 4)], asked);
    }

    /// <summary>
    /// Values such as -1 and 999 fall back to BAT instead of throwing. The delegate throws, so a
    /// needless draw fails the test.
    /// </summary>
    [Theory]
    [InlineData(MONSTER_TYPE.DOG, "DOG")]
    [InlineData(MONSTER_TYPE.DOGFISH, "DOGFISH")]
    [InlineData(MONSTER_TYPE.SPIDER, "SPIDER")]
    [InlineData(MONSTER_TYPE.BUTCHER, "BUTCHER")]
    [InlineData(MONSTER_TYPE.MORIA, "MORIA")]
    [InlineData(MONSTER_TYPE.KINGKONG, "KINGKONG")]
    [InlineData(MONSTER_TYPE.HULK, "HULK")]
    [InlineData(MONSTER_TYPE.BAT, "BAT")]
    [InlineData((MONSTER_TYPE)13, "BAT")]
    [InlineData((MONSTER_TYPE)(-1), "BAT")]
    [InlineData((MONSTER_TYPE)999, "BAT")]
    public void FixedKindsAndUnknownValuesNeedNoDraw(MONSTER_TYPE type, string expected) =>
        Assert.Equal(expected, MonsterID.OnConvertMonsterTypeToName(type, (_, _) => throw new InvalidOperationException("no draw expected")));

    [Fact]
    public void NameMonsterHoldsTheCodesInOrderWithoutSpiderAndBosses()
    {
        string[] all = ConstantValues(typeof(MonsterID));
        string[] expected = all.Where(c => c != "SPIDER" && !MonsterID.CheckIsBoss(c)).ToArray();

        // SPIDER and the four bosses are left out, and 44 - 5 = 39 remain: 36 drawn codes plus
        // DOG, DOGFISH and BAT.
        Assert.Equal(44, all.Distinct().Count());
        Assert.Equal(39, MonsterID.nameMonster.Count);
        Assert.Equal(expected, MonsterID.nameMonster);
    }

    /// <summary>
    /// IsLiteral keeps constants and drops other static fields. GetFields promises no order, so
    /// sorting by metadata token supplies the order of declaration that the list comparison needs.
    /// The cast expects each constant to be a string.
    /// </summary>
    internal static string[] ConstantValues(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .OrderBy(f => f.MetadataToken)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();
}
