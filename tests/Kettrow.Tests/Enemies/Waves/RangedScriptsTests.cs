using Kettrow.Core;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Objects;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Enemies.Waves;

/// <summary>
/// The window scripts of the ranged kinds: the seeded bot with the bow plays a spider level and a spitter level,
/// and a shot is taken as a missile flies at him, as a web roots him and as a spit reaches him.
/// </summary>
public sealed class RangedScriptsTests
{
    private const int Limit = 40 * 150;

    // Each run's seed is the one the window replays with --seed: the bot's choices and the spawns both follow it.

    public static TheoryData<int, int, int, string, string[]> Runs() => new()
    {
        { 3, 1, 3, "throw-3-1.txt", ["throw"] },
        { 3, 1, 5, "web-3-1.txt", ["web"] },
        { 2, 2, 3, "spit-2-2.txt", ["spit"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheCheckedInScriptIsTheBotsRunAndShowsTheMissiles(int map, int level, int seed, string file, string[] shots)
    {
        var bot = new Bot(seed: seed, kills: 99) { Bow = true };
        string script;
        using (var run = new BotRun(map, level, bot, seed))
        {
            run.RunUntil(() =>
            {
                var hero = PlayerController.Instance;
                if (run.Gm?.gameState == GAME_STATE.PLAYING && hero != null)
                {
                    Watch(bot, hero, shots);
                }

                return shots.All(bot.Shots.ContainsKey) || run.Gm?.gameState is GAME_STATE.WIN or GAME_STATE.GAMEOVER;
            }, Limit);

            // A little longer, so the last picture is drawn before the script ends.
            run.RunUntil(() => false, 20);
            script = bot.Script(Header(map, level, seed, file, shots));
        }

        Assert.Equal(shots.Order(), bot.Shots.Keys.Order());
        Assert.Equal(script, CheckedInScript.Text(file, rewriteWith: script));
    }

    /// <summary>Marks the frames worth a picture: a missile closing on him, the web just spun, a spit at full stream.</summary>
    private static void Watch(Bot bot, PlayerController hero, string[] shots)
    {
        var at = hero.Transform.Position;
        if (shots.Contains("throw") && !bot.Shots.ContainsKey("throw") && BulletManager.Instance is { } pool)
        {
            for (int i = 0; i < pool.Transform.ChildCount; i++)
            {
                var bullet = pool.Transform.GetChild(i).GameObject.GetComponent<MonsterBulletHandler>();
                if (bullet != null && bullet.GameObject.ActiveSelf && bullet.type != BULLET_TYPE.SPIDER
                    && MathF.Abs(bullet.Transform.Position.X - at.X) is > 1.2f and < 2.6f)
                {
                    bot.Shots["throw"] = bot.Frame + 1;
                }
            }
        }

        if (shots.Contains("web") && !bot.Shots.ContainsKey("web") && hero.isSpiderRoot)
        {
            bot.Shots["web"] = bot.Frame + 4;
        }

        if (shots.Contains("spit") && !bot.Shots.ContainsKey("spit"))
        {
            foreach (var spit in Kettrow.Platform.Engine.Current.FindObjectsOfType<MonsterSalivaEffect>())
            {
                if (spit.isCatching)
                {
                    bot.Shots["spit"] = bot.Frame + 2;
                }
            }
        }
    }

    private static string Header(int map, int level, int seed, string file, string[] shots) => $"""
        The seeded bot's run of map {map}, level {level} with the bow, written by RangedScriptsTests (KETTROW_WRITE_SCRIPTS=1 rewrites it).
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/Kettrow.Desktop -- --level {map}:{level} --fixed-step --seed {seed} --data-dir DIR --input-script src/Kettrow.Desktop/Scripts/{file} --screenshot /tmp/ranged.png
        Shots: {string.Join(", ", shots.Select(Describe))}.
        """;

    private static string Describe(string shot) => shot switch
    {
        "throw" => "throw (a stone or spear in flight at the hero)",
        "web" => "web (the hero rooted in a spider's web)",
        _ => "spit (a spitter's stream reaching for the hero)",
    };
}
