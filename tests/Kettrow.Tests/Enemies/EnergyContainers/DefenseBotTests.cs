using Kettrow.Core;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Services;
using Kettrow.Tests.Enemies.Waves;
using Kettrow.Tests.Support;
using Kettrow.Platform.Input;
using Xunit.Abstractions;

namespace Kettrow.Tests.Enemies.EnergyContainers;

/// <summary>The seeded bot plays map 1's first defence level as shipped, through the keys.</summary>
public sealed class DefenseBotTests(ITestOutputHelper output)
{
    private const int TwoMinutes = 40 * 120;
    private const int Level = 5;

    /// <summary>Over seeds 1 to 8 the bot wins at least six, each ranked by the cells still standing.</summary>
    [Fact]
    public void TheBotDefendsTheFirstDefenceLevelOnMostSeeds()
    {
        var wins = 0;
        for (var seed = 1; seed <= 8; seed++)
        {
            var bot = new Bot(seed: seed, kills: 99);
            using var run = new BotRun(1, Level, bot, seed);
            run.RunUntil(() => run.Gm?.gameState is GAME_STATE.WIN or GAME_STATE.GAMEOVER, TwoMinutes);
            var gm = run.Gm!;
            int standing = EnergyContainerManager.Instance?.ListEnergyTransform.Count ?? -1;
            int rank = GameAnalys.Instance!.rank;
            output.WriteLine($"seed {seed}: {gm.gameState}, kills {ListMonsterHandle.Instance?.monsterDead}, standing {standing}, rank {rank}, hp {PlayerController.Instance?.modelPlayer.hp.get()}");
            Assert.Equal(LEVEL_TYPE.DEFENSE, gm.modelLevel!.type);
            if (gm.gameState == GAME_STATE.WIN)
            {
                wins++;
                Assert.Equal(standing == 4 ? 3 : standing == 3 ? 2 : 1, rank);
            }
        }

        Assert.True(wins >= 6, $"the bot won {wins} of 8");
    }

    /// <summary>
    /// Writes the window's scripts of these runs (KETTROW_WRITE_SCRIPTS=1) and holds the checked-in ones to them:
    /// the bot's defence of map 1, level 5 on seed 8, the same level left to the zombies, and map 2's first boss.
    /// </summary>
    [Fact]
    public void TheCheckedInScriptsAreTheseRunsAndTheBotsReplaysToAWin()
    {
        const int seed = 8;
        var bot = new Bot(seed: seed, kills: 99);
        using (var run = new BotRun(1, Level, bot, seed))
        {
            int winFrame = -1;
            run.RunUntil(() =>
            {
                var cells = EnergyContainerManager.Instance;
                if (cells != null && run.Gm?.gameState == GAME_STATE.PLAYING)
                {
                    if (!bot.Shots.ContainsKey("defense") && cells.ListEnergyTransform.Count == 4)
                    {
                        bot.Shots["defense"] = bot.Frame + 80;
                    }

                    if (!bot.Shots.ContainsKey("cracked") && cells.ListEnergyItems.Any(c => c.currentClip is "idle70" or "idle40" && InView(c.Transform.Position)))
                    {
                        bot.Shots["cracked"] = bot.Frame + 4;
                    }
                }

                if (run.Gm?.gameState == GAME_STATE.WIN && winFrame < 0)
                {
                    winFrame = bot.Frame;
                    bot.Shots["won"] = winFrame + 40;
                }

                return winFrame > 0 && bot.Frame > winFrame + 60;
            }, TwoMinutes);
            Assert.True(winFrame > 0);
        }

        Assert.Equal(["cracked", "defense", "won"], bot.Shots.Keys.Order());
        Check("bot-1-5.txt", bot.Script(Header(1, Level, "bot-1-5.txt", "defense (the four cells), cracked (a cell cracked), won (the win)")));

        // Left alone, the zombies break a cell: the explosion, and the hero's bar a quarter down.
        var idle = new CountingInput();
        int fallen;
        using (var run = new BotRun(1, Level, idle, seed))
        {
            run.RunUntil(() => EnergyContainerManager.Instance?.ListEnergyItems.Any(c => c.currentClip == "die") == true, TwoMinutes);
            fallen = idle.Frame + 10;
        }

        Check("idle-1-5.txt", Comment(Header(1, Level, "idle-1-5.txt", "fallen (a cell bursting, the hero's bar a quarter down)")) + $"{fallen} shot fallen\n");

        // Map 2's first boss level: the brute comes in beyond an edge after the warning; the hero walks its way
        // for three seconds so the camera shows it.
        var waiting = new CountingInput();
        int boss;
        string toward;
        using (var run = new BotRun(2, 8, waiting, seed))
        {
            run.RunUntil(() => ListMonsterHandle.Instance?.ListBoss.Count > 0, TwoMinutes);
            boss = waiting.Frame + 1;
            toward = ListMonsterHandle.Instance!.ListBoss[0].Transform.Position.X > 0f ? "D" : "A";
        }

        Check("boss-2-8.txt", Comment(Header(2, 8, "boss-2-8.txt", "boss (the brute after the warning)"))
            + $"{boss} key down {toward}\n{boss + 120} key up {toward}\n{boss + 130} shot boss\n");

        // The bot's script, played as the window plays it, wins again.
        var parsed = Kettrow.Desktop.InputScript.Parse(File.ReadAllText(Path.Combine(CheckedInScript.Folder(), "bot-1-5.txt")), out var error);
        Assert.Null(error);
        using var replay = new BotRun(1, Level, new Kettrow.Desktop.InputScriptPlayer(parsed!), seed);
        replay.RunUntil(() => replay.Gm?.gameState is GAME_STATE.WIN or GAME_STATE.GAMEOVER, TwoMinutes);
        Assert.Equal(GAME_STATE.WIN, replay.Gm!.gameState);
    }

    private static string Header(int map, int level, string name, string shots)
    {
        string[] lines =
        [
            $"The run of map {map}, level {level} for the window's shots, written by DefenseBotTests (KETTROW_WRITE_SCRIPTS=1 rewrites it).",
            $"xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet run --project src/Kettrow.Desktop -- --level {map}:{level} --fixed-step --seed 8 --data-dir DIR --input-script src/Kettrow.Desktop/Scripts/{name} --screenshot /tmp/shot.png",
            $"Shots: {shots}.",
        ];
        return string.Join("\n", lines);
    }

    /// <summary>Well inside what the camera shows, so the picture has it.</summary>
    private static bool OnScreen(float x) => CameraHandle.Instance is { } camera && x > camera.minCameraX + 2f && x < camera.maxCameraX - 2f;

    /// <summary>On screen with no zombie standing in front of it.</summary>
    private static bool InView(System.Numerics.Vector2 at) =>
        OnScreen(at.X) && !Kettrow.Platform.Engine.Current.FindObjectsOfType<Kettrow.Enemies.MonsterHandle>()
            .Any(z => z.GameObject.ActiveSelf && System.Numerics.Vector2.Distance(z.Transform.Position, at) < 1.6f);

    private static string Comment(string text) => string.Concat(text.Split('\n').Select(l => "# " + l + "\n"));

    private static void Check(string name, string script)
    {
        Assert.Equal(script, CheckedInScript.Text(name, rewriteWith: script));
    }

    /// <summary>No input at all, counting frames as the window's script player does.</summary>
    private sealed class CountingInput : IInputBackend
    {
        public int Frame { get; private set; }

        public void Poll(InputState state) => Frame++;
    }
}
