/*
 * Supplies new spell records and the price and description of each spell upgrade. The level passed
 * to the upgrade methods is the one to be reached, not the current one, and IsUpgradeLevel guards
 * the tables, which start at level 2. The two methods that take a SPELL_TYPE forward to the Flash
 * or Rocket Drop versions and give 0 or an empty text for other kinds.
 */
using Kettrow.Core.Models;

namespace Kettrow.Core;

public static partial class DataManager
{
    // indexed by spell 1..3
    private static readonly (string Name, string Description)[] Spells =
    [
        default,
        ("Flash", "Blink to somewhere"),
        ("Super Strengh", "Call and drop rockets on the all zombies"),
        ("Rocket Drop", "Call and drop rockets on the all zombies"),
    ];

    // gold to reach Flash levels 2..10
    private static readonly int[] FlashCost = [200, 300, 500, 600, 700, 800, 1000, 1300, 2000];

    // next-level texts for levels 2..10; the spell screen wraps them in braces
    private static readonly string[] FlashNext =
    [
        "\"Cooldown\": 10 , \"Manacost\": 20",
        "\"Cooldown\": 9 , \"Manacost\": 20",
        "\"Cooldown\": 9 , \"Manacost\": 20",
        "\"Cooldown\": 8 , \"Manacost\": 20",
        "\"Cooldown\": 8 , \"Manacost\": 15",
        "\"Cooldown\": 7 , \"Manacost\": 15",
        "\"Cooldown\": 6 , \"Manacost\": 15",
        "\"Cooldown\": 5 , \"Manacost\": 15",
        "\"Cooldown\": 5 , \"Manacost\": 10",
    ];

    /// <summary>
    /// Entry i belongs to level i + 2, so level 2 reads 400 and level 10 reads 800.
    /// </summary>
    private static readonly string[] RocketDropNext =
    [
        "\"Damage\": 400",
        "\"Damage\": 450",
        "\"Damage\": 500",
        "\"Damage\": 550",
        "\"Damage\": 600",
        "\"Damage\": 650",
        "\"Damage\": 700",
        "\"Damage\": 750",
        "\"Damage\": 800",
    ];

    /// <summary>A new level-1 spell record with the given state; null outside the spell kinds.</summary>
    public static ModelSpell? OnGetModelSpellDefault(SPELL_TYPE type, int state)
    {
        // The kind is cast to an index into Spells, whose entry 0 is an unset placeholder; this
        // test keeps out that entry and anything past the end.
        if (type < SPELL_TYPE.FLASH || type > SPELL_TYPE.ROCKET_DROP)
        {
            return null;
        }

        var (name, description) = Spells[(int)type];
        // Only the kind, name and description differ between spells; the numbers are shared.
        return new ModelSpell(type, name, 800, description, 1, 20f, 10f, state);
    }

    /// <summary>Gold to reach that Flash level; 0 outside 2..10.</summary>
    public static int OnGetNextUpgradeSpellFlashCost(int level) => IsUpgradeLevel(level) ? FlashCost[level - 2] : 0;

    /// <summary>Gold to reach that Rocket Drop level; 0 outside 2..10.</summary>
    public static int OnGetNextUpgradeSpellRocketDropCost(int level) => IsUpgradeLevel(level) ? 200 * level + 600 : 0;

    /// <summary>
    /// A 0 means that there is no such upgrade, not that it is free. Reaching level 2 costs 200 for
    /// Flash and 1000 for Rocket Drop.
    /// </summary>
    public static int OnGetNextUpgradeSpellCost(SPELL_TYPE type, int level) => type switch
    {
        SPELL_TYPE.ROCKET_DROP => OnGetNextUpgradeSpellRocketDropCost(level),
        SPELL_TYPE.FLASH => OnGetNextUpgradeSpellFlashCost(level),
        _ => 0,
    };

    public static string OnGetNextUpgradeSpellFlash(int level) => IsUpgradeLevel(level) ? FlashNext[level - 2] : "";

    public static string OnGetNextUpgradeSpellRocketDrop(int level) => IsUpgradeLevel(level) ? RocketDropNext[level - 2] : "";

    public static string OnGetNextUpgradeSpell(SPELL_TYPE type, int level) => type switch
    {
        SPELL_TYPE.ROCKET_DROP => OnGetNextUpgradeSpellRocketDrop(level),
        SPELL_TYPE.FLASH => OnGetNextUpgradeSpellFlash(level),
        _ => "",
    };

    /// <summary>
    /// The bounds match the nine entries of FlashCost, FlashNext and RocketDropNext. Raising the
    /// top level means extending all three, or the lookup at level - 2 runs past the end.
    /// </summary>
    private static bool IsUpgradeLevel(int level) => level >= 2 && level <= 10;
}
