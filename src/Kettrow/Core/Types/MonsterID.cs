/*
 * Turns a monster kind into one of the text codes of the level tables, and tells boss codes from
 * the rest. Five kinds have several codes, kept in private arrays from which one is drawn; the
 * other kinds have one fixed code. The overload without a range function passes on the engine's
 * random source, so both overloads follow the same table.
 */
namespace Kettrow.Core.GameSupport;

/// <summary>Zombie and boss codes of the level tables.</summary>
public static class MonsterID
{
    public const string TK1 = "TK1";
    public const string TK2 = "TK2";
    public const string TK3 = "TK3";
    public const string TK4 = "TK4";
    public const string ND1 = "ND1";
    public const string ND2 = "ND2";
    public const string ND3 = "ND3";
    public const string ND4 = "ND4";
    public const string NK1 = "NK1";
    public const string NK2 = "NK2";
    public const string NK3 = "NK3";
    public const string NK4 = "NK4";
    public const string NB1 = "NB1";
    public const string NB2 = "NB2";
    public const string NB3 = "NB3";
    public const string NB4 = "NB4";
    public const string TS1 = "TS1";
    public const string TS2 = "TS2";
    public const string TS3 = "TS3";
    public const string TS4 = "TS4";
    /// <summary>
    /// The CK_ codes mirror the plain TK, ND, NK and NB codes and are drawn from the same arrays;
    /// the TS codes have no such twins.
    /// </summary>
    public const string CK_TK1 = "CK_TK1";
    public const string CK_TK2 = "CK_TK2";
    public const string CK_TK3 = "CK_TK3";
    public const string CK_TK4 = "CK_TK4";
    public const string CK_ND1 = "CK_ND1";
    public const string CK_ND2 = "CK_ND2";
    public const string CK_ND3 = "CK_ND3";
    public const string CK_ND4 = "CK_ND4";
    public const string CK_NK1 = "CK_NK1";
    public const string CK_NK2 = "CK_NK2";
    public const string CK_NK3 = "CK_NK3";
    public const string CK_NK4 = "CK_NK4";
    public const string CK_NB1 = "CK_NB1";
    public const string CK_NB2 = "CK_NB2";
    public const string CK_NB3 = "CK_NB3";
    public const string CK_NB4 = "CK_NB4";
    public const string DOG = "DOG";
    public const string BAT = "BAT";
    public const string SPIDER = "SPIDER";
    public const string DOGFISH = "DOGFISH";
    public const string BUTCHER = "BUTCHER";
    public const string MORIA = "MORIA";
    public const string KINGKONG = "KINGKONG";
    public const string HULK = "HULK";

    /// <summary>Every code but the spider's and the bosses', in declaration order.</summary>
    public static IReadOnlyList<string> nameMonster { get; } =
    [
        TK1,
        TK2,
        TK3,
        TK4,
        ND1,
        ND2,
        ND3,
        ND4,
        NK1,
        NK2,
        NK3,
        NK4,
        NB1,
        NB2,
        NB3,
        NB4,
        TS1,
        TS2,
        TS3,
        TS4,
        CK_TK1,
        CK_TK2,
        CK_TK3,
        CK_TK4,
        CK_ND1,
        CK_ND2,
        CK_ND3,
        CK_ND4,
        CK_NK1,
        CK_NK2,
        CK_NK3,
        CK_NK4,
        CK_NB1,
        CK_NB2,
        CK_NB3,
        CK_NB4,
        DOG,
        BAT,
        DOGFISH,
    ];

    /// <summary>
    /// One array per kind to draw from. This one and the next three hold four plain and four CK_
    /// codes, so under an even source each code has a chance of 1 in 8 and half the draws are CK_
    /// codes. Adding or repeating an entry shifts those chances.
    /// </summary>
    private static readonly string[] Hand = [TK1, TK2, TK3, TK4, CK_TK1, CK_TK2, CK_TK3, CK_TK4];
    private static readonly string[] Stone = [ND1, ND2, ND3, ND4, CK_ND1, CK_ND2, CK_ND3, CK_ND4];
    private static readonly string[] Spear = [NK1, NK2, NK3, NK4, CK_NK1, CK_NK2, CK_NK3, CK_NK4];
    private static readonly string[] Saliva = [NB1, NB2, NB3, NB4, CK_NB1, CK_NB2, CK_NB3, CK_NB4];
    /// <summary>
    /// Four codes only, so each has a chance of 1 in 4.
    /// </summary>
    private static readonly string[] Brave = [TS1, TS2, TS3, TS4];

    /// <summary>
    /// Matches the whole code, case included; null gives false. SPIDER is not a boss here, although
    /// nameMonster leaves it out too.
    /// </summary>
    public static bool CheckIsBoss(string monsterName) =>
        monsterName is BUTCHER or MORIA or KINGKONG or HULK;

    /// <summary>A zombie code for the kind, drawn from the engine's random source.</summary>
    public static string OnConvertMonsterTypeToName(MONSTER_TYPE type) =>
        OnConvertMonsterTypeToName(type, Kettrow.Platform.Engine.Current.Random.Range);

    /// <summary>A zombie code for the kind, drawn with equal chances among the kind's codes.</summary>
    /// <param name="range">Random integer in [min, max), e.g. the game's seeded random source.</param>
    public static string OnConvertMonsterTypeToName(MONSTER_TYPE type, Func<int, int, int> range)
    {
        // Checked before the switch because kinds with a single code never call range: without
        // this a null would go unnoticed for DOG and fail only for a kind such as HAND.
        ArgumentNullException.ThrowIfNull(range);
        // BAT has no case of its own: it takes the default, as does a number outside the enum. A
        // kind added to MONSTER_TYPE therefore yields BAT until it gets a case here.
        return type switch
        {
            MONSTER_TYPE.HAND => Draw(Hand, range),
            MONSTER_TYPE.STONE => Draw(Stone, range),
            MONSTER_TYPE.SPEAR => Draw(Spear, range),
            MONSTER_TYPE.SALIVA => Draw(Saliva, range),
            MONSTER_TYPE.BRAVE => Draw(Brave, range),
            MONSTER_TYPE.DOG => DOG,
            MONSTER_TYPE.DOGFISH => DOGFISH,
            MONSTER_TYPE.SPIDER => SPIDER,
            MONSTER_TYPE.BUTCHER => BUTCHER,
            MONSTER_TYPE.MORIA => MORIA,
            MONSTER_TYPE.KINGKONG => KINGKONG,
            MONSTER_TYPE.HULK => HULK,
            _ => BAT,
        };
    }

    /// <summary>
    /// The upper bound is exclusive, so the length itself is passed: eight codes give an index from
    /// 0 to 7.
    /// </summary>
    private static string Draw(string[] codes, Func<int, int, int> range) => codes[range(0, codes.Length)];
}
