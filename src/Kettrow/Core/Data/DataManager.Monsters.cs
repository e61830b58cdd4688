/*
 * Builds fresh monster and boss records from string codes. For ordinary codes, OnGetModelMonster
 * gets a kind, a base health and a helmet flag from TryZombieRow, then adds scaled health, a
 * random speed and the fighting numbers that ApplyKindNumbers draws for the kind. Bosses take a
 * separate path through OnGetModelBoss, which holds one row of numbers per boss name. An unknown
 * code gives an empty record instead of an exception, so a caller that must tell the two apart can
 * ask IsKnownEnemyCode first.
 */
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Platform;

namespace Kettrow.Core;

public static partial class DataManager
{
    /// <summary>
    /// Multiplies the base health of an ordinary code. TK3 has base 150, so it gets 1050 with this
    /// factor and 450 with HP_NORMAL.
    /// </summary>
    public const int HP_STRONG = 7;
    public const int HP_NORMAL = 3;
    /// <summary>
    /// Speed range for the non-boss records. Bosses carry their own ranges in OnGetModelBoss, so a
    /// change here does not reach them.
    /// </summary>
    public const float minSpeed = 1.2f;
    public const float maxSpeed = 1.7f;

    /// <summary>Damage of one zombie strike on the hero or an energy container.</summary>
    public enum ZombieDamageEnum
    {
        /// <summary>
        /// Hand, Stone and Spider share the value 25, as Spear, Dog and Bat share 50. Members with
        /// equal values are the same enum value, so use these as damage numbers and not to tell
        /// attackers apart.
        /// </summary>
        Hand = 25,
        Stone = 25,
        Spider = 25,
        Spear = 50,
        Saliva = 10,
        Brave = 200,
        Dog = 50,
        Bat = 50,
    }

    /// <summary>Damage of one boss strike.</summary>
    public enum BossDamageEnum
    {
        Butcher = 50,
        KingKong = 50,
        Hulk = 50,
        Moria = 50,
    }

    /// <summary>A fresh zombie record for a level code; an empty record for a code not in the table.</summary>
    public static ModelMonster OnGetModelMonster(string? code, bool isStronger)
    {
        // Null is tested first because TryZombieRow calls StartsWith on the code. Boss names are
        // not in that table, so they give an empty record here too.
        if (code == null || !TryZombieRow(code, out var kind, out var baseHp, out var helmet))
        {
            return new ModelMonster();
        }

        var m = new ModelMonster
        {
            type = kind,
            name = code,
            skinName = onGetMonsterSkin(code),
        };
        m.hp.set(baseHp * (isStronger ? HP_STRONG : HP_NORMAL));
        m.speed.set(RandomReal(minSpeed, maxSpeed));
        // Reads m.type, so the kind must already be set.
        ApplyKindNumbers(m);
        if (helmet)
        {
            m.hat = RandomRange(0, 2) == 0 ? MONSTER_HAT.BROWN : MONSTER_HAT.BLUE;
            // Copies the scaled health, so it must follow hp.set. CK_TK2 has base 250, which gives
            // 750 for both hp and hpHat at normal strength.
            m.hpHat = m.hp.get();
        }

        return m;
    }

    /// <summary>
    /// Picks a name from MonsterID.nameMonster and uses the normal health factor. The list must not
    /// be empty.
    /// </summary>
    public static ModelMonster OnGetRandomModelMonster() =>
        OnGetModelMonster(MonsterID.nameMonster[RandomRange(0, MonsterID.nameMonster.Count)], false);

    /// <summary>The kind whose template a code loads; anything unknown, the butcher included, gives BUTCHER.</summary>
    public static MONSTER_TYPE OnConvertMonsterTypeFromName(string? code)
    {
        switch (code)
        {
            case "DOG":
                return MONSTER_TYPE.DOG;
            case "BAT":
                return MONSTER_TYPE.BAT;
            case "DOGFISH":
                return MONSTER_TYPE.DOGFISH;
            // The boss names need cases of their own because TryZombieRow rejects them. BUTCHER
            // has none, since the fallback below already returns it.
            case "MORIA":
                return MONSTER_TYPE.MORIA;
            case "KINGKONG":
                return MONSTER_TYPE.KINGKONG;
            case "HULK":
                return MONSTER_TYPE.HULK;
            case "SPIDER":
                return MONSTER_TYPE.SPIDER;
        }

        return code != null && TryZombieRow(code, out var kind, out _, out _) ? kind : MONSTER_TYPE.BUTCHER;
    }

    /// <summary>A fresh boss record for an exact boss name; an empty boss record otherwise.</summary>
    public static BossModel OnGetModelBoss(string? bossName)
    {
        var b = new BossModel();
        (MONSTER_TYPE Type, float DeltaY, float SkillDistance, float CoolDown, float SpeedMin, float SpeedMax, float FindMax, float DelayMin, float DelayMax) row;
        // The match is case-sensitive, and each row only holds what differs between bosses; the
        // shared values are set after the switch.
        switch (bossName)
        {
            case "BUTCHER":
                row = (MONSTER_TYPE.BUTCHER, 0.8f, 5.5f, 2f, 1.2f, 1.7f, 0.1f, 0.5f, 1.5f);
                break;
            case "MORIA":
                row = (MONSTER_TYPE.MORIA, 0.5f, 5.5f, 15f, 2f, 2.5f, 0.05f, 0.1f, 0.2f);
                break;
            case "KINGKONG":
                row = (MONSTER_TYPE.KINGKONG, 0.5f, 5.1f, 5f, 1.2f, 1.7f, 0.1f, 0.5f, 1.5f);
                break;
            case "HULK":
                row = (MONSTER_TYPE.HULK, 0.5f, 7f, 5f, 1.2f, 1.7f, 0.1f, 0.1f, 0.3f);
                break;
            // Returns before any field is filled, so name and type also keep what the constructor
            // gave them.
            default:
                return b;
        }

        b.name = bossName;
        b.type = row.Type;
        // Set directly, without HP_STRONG or HP_NORMAL, so boss health has no stronger variant
        // here.
        b.hp.set(10000f);
        b.deltaX = 1.5f;
        b.distance = 2.7f;
        b.percentDohitAnimation = 0.1f;
        b.skillDamage = 0f;
        b.skinName = MonsterSkin.skin_default;
        b.deltaY = row.DeltaY;
        b.skillDistance = row.SkillDistance;
        b.skillCoolDown = row.CoolDown;
        b.speed.set(RandomReal(row.SpeedMin, row.SpeedMax));
        b.timeBeginFind = RandomReal(0f, row.FindMax);
        b.timeDelayAttack = RandomReal(row.DelayMin, row.DelayMax);
        return b;
    }

    /// <summary>"z1".."z4" for the TK, ND, NK, NB families (hatted too), "default" for everything else.</summary>
    public static string onGetMonsterSkin(string? code)
    {
        if (code != null)
        {
            // The helmet prefix does not change the skin: NK3 and CK_NK3 both give "z3". TS codes
            // are valid in TryZombieRow but end at the default skin.
            var plain = code.StartsWith("CK_", StringComparison.Ordinal) ? code[3..] : code;
            if (plain.Length == 3 && plain[2] is >= '1' and <= '4' &&
                plain[..2] is "TK" or "ND" or "NK" or "NB")
            {
                return "z" + plain[2];
            }
        }

        return MonsterSkin.skin_default;
    }

    /// <summary>True for the zombie codes of the table and the four boss names.</summary>
    public static bool IsKnownEnemyCode(string code) => MonsterID.CheckIsBoss(code) || TryZombieRow(code, out _, out _, out _);

    /// <summary>
    /// Parses a code as a fixed name, or as an optional "CK_" helmet prefix, a two-letter family
    /// and a digit 1 to 4. The out values are meaningful only when the result is true.
    /// </summary>
    private static bool TryZombieRow(string code, out MONSTER_TYPE kind, out int baseHp, out bool helmet)
    {
        kind = MONSTER_TYPE.HAND;
        baseHp = 0;
        helmet = false;
        switch (code)
        {
            case "DOG":
                (kind, baseHp) = (MONSTER_TYPE.DOG, 400);
                return true;
            case "DOGFISH":
                (kind, baseHp) = (MONSTER_TYPE.DOGFISH, 400);
                return true;
            case "BAT":
                (kind, baseHp) = (MONSTER_TYPE.BAT, 400);
                return true;
            case "SPIDER":
                (kind, baseHp) = (MONSTER_TYPE.SPIDER, 400);
                return true;
        }

        helmet = code.StartsWith("CK_", StringComparison.Ordinal);
        var plain = helmet ? code[3..] : code;
        // The length test must come first, since it guards plain[2]. It also rejects a helmet on a
        // fixed name: CK_DOG leaves DOG, whose third character is no digit.
        if (plain.Length != 3 || plain[2] is < '1' or > '4')
        {
            return false;
        }

        var digit = plain[2] - '0';
        switch (plain[..2])
        {
            // Without a helmet the digit sets the base health, so TK1 to TK4 give 50 to 200. With
            // one it is flat for the family: CK_TK1 and CK_TK4 both give 250.
            case "TK":
                (kind, baseHp) = (MONSTER_TYPE.HAND, helmet ? 250 : 50 * digit);
                return true;
            case "ND":
                (kind, baseHp) = (MONSTER_TYPE.STONE, helmet ? 300 : 50 + (50 * digit));
                return true;
            case "NK":
                (kind, baseHp) = (MONSTER_TYPE.SPEAR, helmet ? 350 : 150 + (50 * digit));
                return true;
            case "NB":
                (kind, baseHp) = (MONSTER_TYPE.SALIVA, helmet ? 400 : 100 + (50 * digit));
                return true;
            // This family has no helmet form, so CK_TS1 falls out of the switch and is rejected.
            case "TS" when !helmet:
                (kind, baseHp) = (MONSTER_TYPE.BRAVE, 200 + (50 * digit));
                return true;
        }

        helmet = false;
        return false;
    }

    /// <summary>
    /// Draws reach and timing for the record's kind. A kind without a case keeps the record's
    /// existing numbers, so a new kind in TryZombieRow needs a case here as well.
    /// </summary>
    private static void ApplyKindNumbers(ModelMonster m)
    {
        float d;
        switch (m.type)
        {
            case MONSTER_TYPE.HAND:
                // One draw feeds all three values, which keeps their proportions: d = 0.9 gives
                // distance 0.9 and both deltas 0.3.
                d = RandomReal(0.5f, 1f);
                (m.distance, m.deltaX, m.deltaY) = (d, d / 3f, d / 3f);
                m.timeBeginFind = RandomInclusive(2, 4);
                m.timeDelayAttack = RandomReal(0.3f, 0.7f);
                break;
            case MONSTER_TYPE.STONE:
            case MONSTER_TYPE.SPIDER:
                d = RandomReal(3f, 4.5f);
                (m.distance, m.deltaX, m.deltaY) = (d, d, 0.2f);
                m.timeBeginFind = RandomInclusive(5, 9);
                m.timeDelayAttack = RandomReal(0.5f, 2f);
                break;
            case MONSTER_TYPE.SPEAR:
                (m.distance, m.deltaX, m.deltaY) = (4f, 4f, 0.2f);
                m.timeBeginFind = RandomInclusive(5, 6);
                // A whole number, 2, 3 or 4, where the other kinds draw a fraction.
                m.timeDelayAttack = RandomInclusive(2, 4);
                break;
            case MONSTER_TYPE.SALIVA:
                d = RandomReal(3f, 4f);
                (m.distance, m.deltaX) = (d, d);
                m.deltaY = RandomReal(0.1f, 0.3f);
                m.timeBeginFind = RandomInclusive(5, 9);
                m.timeDelayAttack = RandomReal(0.5f, 1f);
                break;
            case MONSTER_TYPE.BRAVE:
                (m.distance, m.deltaX, m.deltaY) = (1.5f, 0.75f, 0.25f);
                m.timeBeginFind = RandomInclusive(2, 4);
                m.timeDelayAttack = RandomReal(1f, 3f);
                break;
            case MONSTER_TYPE.DOG:
            case MONSTER_TYPE.DOGFISH:
                d = RandomReal(0.5f, 1f);
                (m.distance, m.deltaX, m.deltaY) = (d, 0.5f * d, 0.2f);
                m.timeBeginFind = RandomInclusive(2, 4);
                m.timeDelayAttack = RandomReal(0.3f, 0.7f);
                break;
            case MONSTER_TYPE.BAT:
                d = RandomReal(2f, 4f);
                (m.distance, m.deltaX, m.deltaY) = (d, 0.5f * d, 0.2f);
                m.timeBeginFind = 2;
                m.timeDelayAttack = RandomReal(1f, 2f);
                break;
        }
    }

    private static float RandomReal(float min, float maxInclusive) => Engine.Current.Random.Range(min, maxInclusive);

    /// <summary>
    /// RandomRange excludes its upper bound, hence the + 1: RandomInclusive(2, 4) can give 2, 3 or
    /// 4.
    /// </summary>
    private static int RandomInclusive(int min, int max) => RandomRange(min, max + 1);
}
