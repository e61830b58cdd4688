/*
 * Plays shipped levels with seeded bots, counts the wins and holds them against fixed floors, and
 * keeps the result tables in the README. Each playing test lists its runs, plays them four at a
 * time through Play into an array with the same indexes, then groups the outcomes by level,
 * renders a markdown table and asserts last, so the table is printed even when a floor is missed.
 * MapLevels feeds both from the JSON and marks the levels that SkipReason finds unplayable. The
 * remaining test plays nothing itself: it compares the README's rows with map 1's levels, so the
 * table must be rewritten when a level is added, moved or renamed.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Waves;
using Kettrow.Enemies;
using Kettrow.Hero.Player;
using Kettrow.Scenes;
using Kettrow.Tests.Enemies.Waves;
using Kettrow.Tests.Support;
using Xunit.Abstractions;

namespace Kettrow.Tests.Resources;

/// <summary>
/// Map 1's difficulty as three seeded players meet it from a fresh install: the beginner (holds J, turns toward
/// the nearest zombie), the walker (holds J, walks 1.5 s each way) and the player (the full bot); the boss level
/// they meet with the map's <see cref="BossGearSave"/>, as a player reaches it. Levels whose
/// enemies or containers are not in the game yet are listed as skipped, by name and reason. With
/// KETTROW_WRITE_TABLES=1 the table in Resources/JSON/README.md is rewritten from the runs.
/// </summary>
public sealed class DifficultyTableTests(ITestOutputHelper output)
{
    /// <summary>
    /// Seeds run from 1 to this number. The floors of 7 and 6 wins in the tests are literals chosen
    /// against 8, so they have to be reconsidered together with it.
    /// </summary>
    public const int Seeds = 8;
    private const int Map = 1;
    /// <summary>
    /// Playing time after which a walker counts as having lasted; one who wins sooner counts too.
    /// The floor on level 1 and the bracketed count in the table share it.
    /// </summary>
    private const float WalkerSeconds = 30f;
    /// <summary>
    /// WriteTable and the README test find the table by these exact strings. If a marker changes
    /// here but not in the README, the old table is no longer found and a new one is appended at
    /// the end.
    /// </summary>
    private const string TableStart = "<!-- difficulty table: written by DifficultyTableTests -->";
    private const string TableEnd = "<!-- end of the difficulty table -->";
    private const string BossTableStart = "<!-- boss table: written by DifficultyTableTests -->";
    private const string BossTableEnd = "<!-- end of the boss table -->";

    private static readonly BotStyle[] Styles = [BotStyle.Beginner, BotStyle.Walker, BotStyle.Player];

    /// <summary>
    /// Plays each playable level of map 1 with the three styles and all seeds, then checks three
    /// floors: the beginner on levels 1 to 3, the walker's survival on level 1, and the full bot on
    /// whatever is playable.
    /// </summary>
    [Fact]
    public void TheThreePlayersMeetMapOnesCurve()
    {
        var levels = MapLevels(Map);
        var runs = new List<(int Level, BotStyle Style, int Seed)>();
        foreach (var level in levels.Where(l => l.Skip == null))
        {
            foreach (var style in Styles)
            {
                for (int seed = 1; seed <= Seeds; seed++)
                {
                    runs.Add((level.Number, style, seed));
                }
            }
        }

        // Iteration i writes slot i alone, so results[i] belongs to runs[i] in whatever order the
        // games finish. Level numbers start at 1 and follow the list's order, hence the index
        // Level - 1.
        var results = new Outcome[runs.Count];
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
            results[i] = Play(levels[runs[i].Level - 1], runs[i].Style, runs[i].Seed));

        // Groups the outcomes of all seeds under (level, style). A lookup gives an empty sequence
        // for a key it lacks, so a level that was not played would read as 0 wins instead of
        // throwing.
        var byRun = runs.Select((r, i) => (r, results[i])).ToLookup(x => (x.r.Level, x.r.Style), x => x.Item2);
        var skipped = new List<string>();
        foreach (var level in levels)
        {
            if (level.Skip != null)
            {
                skipped.Add($"map {Map} level {level.Number} \"{level.Name}\": {level.Skip}");
            }
        }

        for (int i = 0; i < runs.Count; i++)
        {
            var o = results[i];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {runs[i].Level} {runs[i].Style} seed {runs[i].Seed}: {(o.Won ? "won" : "lost")} after {o.Seconds:0.0} s, {o.Kills} kills, hp {o.Hp:0}"));
        }

        string table = Table(levels, byRun);
        output.WriteLine(table);
        output.WriteLine("Skipped: " + (skipped.Count == 0 ? "none" : string.Join("; ", skipped)));
        // Written before the floors are checked, so the README shows the measured numbers even
        // when the test then fails.
        if (Environment.GetEnvironmentVariable("KETTROW_WRITE_TABLES") == "1")
        {
            WriteTable(table, TableStart, TableEnd, "Difficulty of map 1");
        }

        var failures = new List<string>();
        // Collects a missed floor instead of throwing, so one long run reports all of them
        // together.
        void Hold(bool ok, string what)
        {
            if (!ok)
            {
                failures.Add(what);
            }
        }

        // The first three levels may not be skipped: without the null check, a skipped level would
        // show up below as a beginner who won 0 seeds, which hides the real cause.
        foreach (int number in new[] { 1, 2, 3 })
        {
            Assert.Null(levels[number - 1].Skip);
            int wins = byRun[(number, BotStyle.Beginner)].Count(o => o.Won);
            Hold(wins >= 7, $"the beginner wins level {number} in {wins} of {Seeds} seeds, not 7");
        }

        int alive = byRun[(1, BotStyle.Walker)].Count(o => o.Won || o.Seconds >= WalkerSeconds);
        Hold(alive >= 6, $"the walker lasts {WalkerSeconds} s on level 1 in {alive} of {Seeds} seeds, not 6");
        foreach (var level in levels.Where(l => l.Skip == null))
        {
            int wins = byRun[(level.Number, BotStyle.Player)].Count(o => o.Won);
            Hold(wins >= 6, $"the player wins level {level.Number} in {wins} of {Seeds} seeds, not 6");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures) + "\n" + table);
    }

    /// <summary>
    /// Every boss level of the five maps, played by the full bot with its map's <see cref="BossGearSave"/>, eight
    /// seeds each; each must be won in six seeds or more. With KETTROW_WRITE_TABLES=1 the boss table in
    /// Resources/JSON/README.md is rewritten from the runs.
    /// </summary>
    [Fact]
    public void TheBotWinsTheBossLevelsWithItsMapsGear()
    {
        // SelectMany keeps the order of maps and of levels within each map, and the table's rows
        // follow it.
        var levels = Enumerable.Range(1, 5).SelectMany(MapLevels).Where(l => l.Type == LEVEL_TYPE.KILL_BOSS).ToList();
        // A skip is a failure here, where the map 1 test only lists it, and it is raised before
        // any game is played.
        Assert.All(levels, l => Assert.Null(l.Skip));
        var runs = levels.SelectMany(l => Enumerable.Range(1, Seeds).Select(seed => (Level: l, Seed: seed))).ToList();
        var results = new Outcome[runs.Count];
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
            results[i] = Play(runs[i].Level, BotStyle.Player, runs[i].Seed));

        var text = new StringBuilder();
        text.Append(BossTableStart).Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"Wins of the full bot in {Seeds} seeds (1-{Seeds}) with its map's boss gear save.\n\n");
        text.Append("| level | boss gear | player |\n|---|---|---|\n");
        var failures = new List<string>();
        foreach (var level in levels)
        {
            // Level is a record, so == compares values; map and number together keep any two
            // levels apart. The pairs keep the order of runs, so the outcomes are listed by rising
            // seed.
            var outcomes = runs.Select((r, i) => (r, results[i])).Where(x => x.r.Level == level).Select(x => x.Item2).ToList();
            int wins = outcomes.Count(o => o.Won);
            string name = $"{level.Map}:{level.Number}";
            text.Append(CultureInfo.InvariantCulture, $"| {name} | {BossGearSave.GunOf(level.Map)} | {wins}/{Seeds} |\n");
            string each = string.Join(", ", outcomes.Select(o => string.Create(CultureInfo.InvariantCulture, $"{(o.Won ? "won" : "lost")} {o.Seconds:0} s")));
            output.WriteLine($"{name}: {wins}/{Seeds}, {each}");
            if (wins < 6)
            {
                failures.Add($"the player wins boss level {name} in {wins} of {Seeds} seeds, not 6");
            }
        }

        text.Append(BossTableEnd);
        output.WriteLine(text.ToString());
        if (Environment.GetEnvironmentVariable("KETTROW_WRITE_TABLES") == "1")
        {
            WriteTable(text.ToString(), BossTableStart, BossTableEnd, "Boss levels");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures) + "\n" + text);
    }

    /// <summary>The README's table lists every level of map 1 in order.</summary>
    [Fact]
    public void TheCheckedInTableListsEveryLevelOfMapOne()
    {
        string text = File.ReadAllText(ReadmePath());
        int start = text.IndexOf(TableStart, StringComparison.Ordinal);
        int end = text.IndexOf(TableEnd, StringComparison.Ordinal);
        Assert.True(start >= 0 && end > start, "README.md has no difficulty table; run this class with KETTROW_WRITE_TABLES=1");
        // The separator line starts with "|-" and fails the "| " filter, so Skip(1) has just the
        // header row to drop and one row per level remains.
        var rows = text[start..end].Split('\n').Where(l => l.StartsWith("| ", StringComparison.Ordinal)).Skip(1).ToList();
        var levels = MapLevels(Map);
        Assert.Equal(levels.Count, rows.Count);
        for (int i = 0; i < levels.Count; i++)
        {
            // Number and name are compared, the win counts are not: those change only when the
            // table is rewritten from a run.
            Assert.StartsWith($"| {levels[i].Number} | {levels[i].Name} |", rows[i]);
        }
    }

    /// <summary>A level of the map; <paramref name="Throwers"/> when stone, spear or web throwers come.</summary>
    private sealed record Level(int Map, int Number, string Name, LEVEL_TYPE Type, double Clock, int Kills, string Target, string? Skip, bool Throwers);

    /// <summary>
    /// Seconds is time spent in the PLAYING state, not the length of the whole run. Kills and Hp go
    /// to the printed line and no floor depends on them.
    /// </summary>
    private sealed record Outcome(bool Won, float Seconds, int Kills, float Hp);

    /// <summary>
    /// Plays one game to its end and returns what is left of it. The same level, style and seed go
    /// to both the bot and the run, and boss levels have their map's gear save written through the
    /// run's setup callback first.
    /// </summary>
    private static Outcome Play(Level level, BotStyle style, int seed)
    {
        // The player takes the bow against throwers, as anyone who has met them does, unless he hunts something else.
        // Against a boss he keeps the sword: the boss gear save puts the bow away.
        bool bow = style == BotStyle.Player && level.Throwers && level.Type != LEVEL_TYPE.KILL_BOSS
            && (level.Type != LEVEL_TYPE.KILL_MONSTER || Thrower(level.Target));
        var bot = new Bot(seed, kills: 99, style) { Bow = bow };
        // The outcome is read from the run and the static Instance objects before this is disposed
        // on return.
        using var run = level.Type == LEVEL_TYPE.KILL_BOSS
            ? new BotRun(level.Map, level.Number, bot, seed, dir => BossGearSave.Write(dir, level.Map))
            : new BotRun(level.Map, level.Number, bot, seed);
        int playing = 0;
        // The condition doubles as a counter: each check that finds the game PLAYING adds one, and
        // 40 checks make a second, so 1200 of them give 30 s. The limit of 40 * 240 is 9600, or
        // 240 s on the same scale.
        run.RunUntil(() =>
        {
            var state = run.Gm?.gameState;
            if (state == GAME_STATE.PLAYING)
            {
                playing++;
            }

            return state is GAME_STATE.WIN or GAME_STATE.GAMEOVER;
        }, 40 * 240);
        // WIN is the sole state that counts as won, so a game still undecided at this point is
        // reported as lost. The fallbacks give 0 kills or 0 hp when the objects are not there.
        return new Outcome(run.Gm?.gameState == GAME_STATE.WIN, playing / 40f, ListMonsterHandle.Instance?.monsterDead ?? 0, PlayerController.Instance?.modelPlayer.hp.get() ?? 0f);
    }

    /// <summary>
    /// Renders the table with both markers around it, so the text can take the place of an old
    /// table as a whole.
    /// </summary>
    private static string Table(List<Level> levels, ILookup<(int, BotStyle), Outcome> runs)
    {
        var text = new StringBuilder();
        text.Append(TableStart).Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"Wins in {Seeds} seeds (1-{Seeds}) from a fresh install, the boss level with its map's boss gear save; the walker's count in brackets is the runs he lasted {WalkerSeconds:0} s.\n\n");
        text.Append("| level | name | kind | clock or target | beginner | walker | player |\n");
        text.Append("|---|---|---|---|---|---|---|\n");
        foreach (var level in levels)
        {
            // The goal depends on the level's type: a clock level reads like "60 s, 12 kills", a
            // hunt gives the count and the target's code, and what remains is a boss level.
            string goal = level.Type switch
            {
                LEVEL_TYPE.COUNT_TIME or LEVEL_TYPE.DEFENSE => string.Create(CultureInfo.InvariantCulture, $"{level.Clock:0} s, {level.Kills} kills"),
                LEVEL_TYPE.KILL_MONSTER => $"{level.Kills} {level.Target}",
                _ => "the boss",
            };
            text.Append(CultureInfo.InvariantCulture, $"| {level.Number} | {level.Name} | {level.Type} | {goal} | ");
            if (level.Skip != null)
            {
                // The reason takes the beginner's cell and two empty cells follow, which keeps the
                // row at the header's seven columns.
                text.Append(CultureInfo.InvariantCulture, $"skipped: {level.Skip} | | |\n");
                continue;
            }

            string Wins(BotStyle style) => $"{runs[(level.Number, style)].Count(o => o.Won)}/{Seeds}";
            // Must stay the same condition as the walker's floor in the test, or the table and the
            // failure message would disagree.
            int alive = runs[(level.Number, BotStyle.Walker)].Count(o => o.Won || o.Seconds >= WalkerSeconds);
            text.Append(CultureInfo.InvariantCulture, $"{Wins(BotStyle.Beginner)} | {Wins(BotStyle.Walker)} ({alive}) | {Wins(BotStyle.Player)} |\n");
        }

        text.Append(TableEnd);
        return text.ToString();
    }

    /// <summary>
    /// Replaces the table between the two markers, or appends it under a new heading when the
    /// README does not have them in order. Line endings are turned into \n first, because the
    /// tables are built with \n and the file would otherwise end up mixed.
    /// </summary>
    private static void WriteTable(string table, string tableStart, string tableEnd, string heading)
    {
        string path = ReadmePath();
        string text = File.ReadAllText(path).ReplaceLineEndings("\n");
        int start = text.IndexOf(tableStart, StringComparison.Ordinal);
        int end = text.IndexOf(tableEnd, StringComparison.Ordinal);
        // The cut runs from the start marker to just past the end marker, since the new table
        // brings both of its own.
        text = start >= 0 && end > start
            ? text[..start] + table + text[(end + tableEnd.Length)..]
            : text.TrimEnd('\n') + "\n\n## " + heading + "\n" + table + "\n";
        File.WriteAllText(path, text);
    }

    /// <summary>The map's levels as the shipped table has them, each with the reason it cannot be played yet, if any.</summary>
    private static List<Level> MapLevels(int map)
    {
        // Read from the copy in the test output, while ReadmePath leads into the source tree. An
        // edited map therefore counts only after a build has copied it.
        string path = Path.Combine(AppContext.BaseDirectory, "Resources", "JSON", $"map{map}.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var levels = new List<Level>();
        // Levels are numbered by their place in the array, from 1, and not by their id member.
        int number = 1;
        foreach (var level in doc.RootElement.GetProperty("ModelLevel").EnumerateArray())
        {
            var type = (LEVEL_TYPE)level.GetProperty("type").GetInt32();
            // Gathers every enemy code the level can send: its mix, its master and, for a boss
            // level, both wave lists. SkipReason and the Throwers flag need the full set, as one
            // unbuilt enemy is enough to rule a level out.
            var codes = level.GetProperty("ListMonster").EnumerateArray().Select(e => e.GetProperty("idMonster").GetString()!)
                .Append(level.GetProperty("master").GetString()!).ToList();
            if (level.TryGetProperty("LevelBossData", out var boss))
            {
                codes.AddRange(new[] { "ListMonsterWave1", "ListMonsterWave2" }
                    .SelectMany(w => boss.GetProperty(w).EnumerateArray()).Select(e => e.GetProperty("idMonster").GetString()!));
            }

            levels.Add(new Level(
                map,
                number++,
                level.GetProperty("name").GetString()!,
                type,
                level.GetProperty("timePass").GetDouble(),
                level.GetProperty("countMonster").GetInt32(),
                level.GetProperty("idMonster").GetString()!,
                SkipReason(type, codes),
                codes.Any(Thrower)));
        }

        return levels;
    }

    private static bool Thrower(string code) => DataManager.OnConvertMonsterTypeFromName(code) is MONSTER_TYPE.STONE or MONSTER_TYPE.SPEAR or MONSTER_TYPE.SPIDER;

    private static bool IsBoss(string code) => DataManager.OnConvertMonsterTypeFromName(code) is MONSTER_TYPE.BUTCHER or MONSTER_TYPE.MORIA or MONSTER_TYPE.KINGKONG or MONSTER_TYPE.HULK;

    /// <summary>A boss whose kind is still the base's shell: it comes in but never fights, so its level cannot be won.</summary>
    private static bool IsShellBoss(MONSTER_TYPE kind)
    {
        // Looks the controller up by name without regard to case, since the enum's names are in
        // capitals: BUTCHER accepts any casing of BossButcherController.
        var controller = typeof(BossHandle).Assembly.GetTypes().FirstOrDefault(t =>
            t.IsSubclassOf(typeof(BossHandle)) && string.Equals(t.Name, "Boss" + kind + "Controller", StringComparison.OrdinalIgnoreCase));
        // A shell declares nothing of its own but constructors; one override, field or property of
        // its own is enough to count as built. A kind with no such controller gives false, so
        // ordinary zombies pass through here.
        return controller != null
            && controller.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).All(m => m is ConstructorInfo);
    }

    /// <summary>
    /// Returns null when the level can be played, otherwise its reasons joined by "; ".
    /// </summary>
    private static string? SkipReason(LEVEL_TYPE type, IEnumerable<string> codes)
    {
        var paths = Templates.Paths.ToHashSet();
        // A kind is missing when the template list lacks its path or when its boss is a shell.
        // Distinct comes after the conversion, so codes that map to the same kind are named once.
        var missing = codes.Select(DataManager.OnConvertMonsterTypeFromName).Distinct()
            .Where(kind => !paths.Contains(ListMonsterHandle.TemplatePath(kind)) || IsShellBoss(kind)).Select(kind => kind.ToString()).ToList();
        var reasons = new List<string>();
        if (missing.Count > 0)
        {
            reasons.Add(string.Join(", ", missing) + " not built");
        }

        // Type.GetType with a bare name searches the calling assembly, which is this test
        // assembly. The gear save is mentioned only when nothing else is missing.
        if (missing.Count == 0 && codes.Any(IsBoss) && Type.GetType("Kettrow.Tests.Support.BossGearSave") == null)
        {
            // The player meets a boss with his map's gear, not from a fresh install.
            reasons.Add("the boss levels' gear save not built");
        }

        // The type is tested first because ContainersBuilt plays a real game; other levels must
        // not pay for that.
        if (type == LEVEL_TYPE.DEFENSE && !ContainersBuilt())
        {
            reasons.Add("energy containers not built");
        }

        return reasons.Count == 0 ? null : string.Join("; ", reasons);
    }

    /// <summary>Whether a defence level stands its containers up: map 1's first defence level, played a moment.</summary>
    private static bool ContainersBuilt()
    {
        // FindIndex counts from 0 and levels from 1, hence first + 1 below. Map 1 must have a
        // defence level for this to point at one.
        var first = MapLevelsRaw(Map).FindIndex(t => t == (int)LEVEL_TYPE.DEFENSE);
        using var run = new BotRun(Map, first + 1, new Bot(1, 0));
        run.RunUntil(() => run.Gm?.gameState == GAME_STATE.PLAYING, 40 * 20);
        // A missing manager makes the comparison null > 0, which is false, so it counts as not
        // built.
        return EnergyContainerManager.Instance?.ListEnergyTransform.Count > 0;
    }

    /// <summary>
    /// Reads the bare type numbers without MapLevels on purpose: MapLevels asks SkipReason, which
    /// asks ContainersBuilt, which calls this, so going through MapLevels would recurse without
    /// end.
    /// </summary>
    private static List<int> MapLevelsRaw(int map)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Resources", "JSON", $"map{map}.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("ModelLevel").EnumerateArray().Select(l => l.GetProperty("type").GetInt32()).ToList();
    }

    private static string ReadmePath()
    {
        // Climbs from the test output to the directory that holds the solution file, so the tests
        // have to run from somewhere below it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Kettrow.sln")))
        {
            dir = dir.Parent;
        }

        return Path.Combine(dir!.FullName, "src", "Kettrow", "Resources", "JSON", "README.md");
    }
}
