/*
 * Holds the fixed achievement table and answers lookups by full id, which is the shared prefix
 * plus a two-letter suffix. OnGetModelAchievement builds a fresh record from the single-value
 * lookups below it. An unknown id does not fail: it yields empty texts and zeros.
 */
using Kettrow.Core.Models;

namespace Kettrow.Core;

public static partial class DataManager
{
    // game-services app id in the middle of every achievement id
    private const string AchievementPrefix = "CgkI" + "r2Wqx7Ln" + "EAIQ";

    /// <summary>
    /// Rows are keyed once, when the class is initialized. A repeated suffix would make
    /// ToDictionary throw there and leave the whole DataManager class unusable, so suffixes must
    /// stay unique. Keys compare by exact case. Steps count the unit of the description: surviving
    /// 10 minutes is 600 steps, one per second.
    /// </summary>
    private static readonly Dictionary<string, (string Name, string Description, int Steps, int Gold)> Achievements = new[]
    {
        ("AQ", "Senior", "Kill 50 zombies", 50, 500),
        ("Aw", "Captain", "Kill 500 zombies", 500, 1000),
        ("BA", "Colonel", "Kill 2000 zombies", 2000, 2000),
        ("BQ", "General", "Kill 5000 zombies", 5000, 4000),
        ("Bg", "Boss", "Kill 100 zombies with master blood", 100, 500),
        ("Bw", "Hunter", "Kill 200 suicidal zombies", 200, 1000),
        ("CA", "Immediate kill", "100 times combo", 100, 1000),
        ("CQ", "Liberation hero", "Win 10 levels continously", 10, 2000),
        ("Cg", "Massacre/ slaughter", "Kill 1000 zombies with sword", 1000, 2000),
        ("Cw", "Fire", "Kill 2000 zombies with ranged weapons", 2000, 3000),
        ("DA", "Weapons expert", "Upgrade damage of any weapon to max level", 10, 4000),
        ("DQ", "Weapons dealer", "Buy ammo 10 times", 10, 500),
        ("Dg", "Warrior", "Upgrade hp to level 15", 15, 4000),
        ("Dw", "Athlete", "Upgrade speed to level 15", 15, 4000),
        ("EA", "Survive", "Survive for 10 minutes in survivors level", 600, 2000),
        ("EQ", "Pistol expert", "Kill 300 zombies with Pistol", 300, 500),
        ("Eg", "Marksman/ Sharpshooter", "Kill 300 zombies with AWP gun", 300, 1000),
        ("Ew", "Machine gun expert", "Kill 1000 zombies with AK47 gun", 1000, 2000),
        ("FA", "Gatling gun expert", "Kill 1000 zombies with Gatling Gun", 1000, 2000),
        ("FQ", "Bazooka expert", "Kill 500 zombies with Bazooka", 500, 10000),
        ("Fg", "Thunder gun expert", "Kill 1000 zombies with Thunder Gun", 1000, 20000),
        ("Fw", "Iron amor", "Use iron ammor for 5 times", 5, 2000),
        ("GA", "Inviolable", "Earn 3 stars out of 5 levels", 5, 1000),
        ("GQ", "Invincible", "Earn 3 stars out of 50 levels", 50, 10000),
        ("Gg", "Mass murderer", "50 combos to kill 3 or more zombies", 50, 10000),
    }.ToDictionary(row => AchievementPrefix + row.Item1, row => (row.Item2, row.Item3, row.Item4, row.Item5), StringComparer.Ordinal);

    /// <summary>The 25 achievement ids, in table order.</summary>
    internal static IReadOnlyCollection<string> AchievementIds => Achievements.Keys;

    /// <summary>
    /// For the id ending in "AQ" this gives "Senior" with 50 total steps. An unknown id still
    /// returns a record, so a caller cannot detect it by testing for null.
    /// </summary>
    public static ModelAchievement OnGetModelAchievement(string id)
    {
        var achievement = new ModelAchievement
        {
            id = id,
            description = OnGetDescriptionAchievement(id),
            name = OnGetAchievementName(id),
            totalSteps = OnGetTotalStepAchievement(id),
        };
        // Runs after the initializer, so the id and the other values are already in place when the
        // gold is set.
        achievement.OnSetGold();
        return achievement;
    }

    /// <summary>
    /// A null id throws here and in the three lookups below, because a dictionary does not accept a
    /// null key.
    /// </summary>
    public static string OnGetDescriptionAchievement(string id) => Achievements.TryGetValue(id, out var row) ? row.Description : "";

    public static string OnGetAchievementName(string id) => Achievements.TryGetValue(id, out var row) ? row.Name : "";

    /// <summary>
    /// The 0 for an unknown id must not be used as a divisor when working out progress.
    /// </summary>
    public static int OnGetTotalStepAchievement(string id) => Achievements.TryGetValue(id, out var row) ? row.Steps : 0;

    public static int OnGetGoldAchievement(string id) => Achievements.TryGetValue(id, out var row) ? row.Gold : 0;
}
