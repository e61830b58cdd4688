using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Services;
using Kettrow.Tests.Support;
using Xunit.Abstractions;

namespace Kettrow.Tests.Enemies.Waves;

/// <summary>The seeded bot plays map 1 from the shipped tables through the keys, as a player would.</summary>
public sealed class BotTests(ITestOutputHelper output)
{
    private const int TwoMinutes = 40 * 120;

    // The run the window replays with --seed: the bot's own choices and the level's spawns both follow it.
    private const int Seed = 4;

    // A run whose last swing before the bot stops lands no extra kill.
    private const int LossSeed = 8;

    [Theory]
    [InlineData(1, 99)]
    [InlineData(3, 10)]
    public void TheBotWinsTheFirstCountDownAndTheFirstHunt(int level, int kills)
    {
        var bot = new Bot(seed: Seed, kills: kills);
        using var run = new BotRun(1, level, bot, Seed);
        bool sawWaveTwo = false;
        bool sawCombo = false;
        run.RunUntil(() =>
        {
            var waves = ListMonsterHandle.Instance;
            sawWaveTwo |= waves?.wave == 2;
            sawCombo |= waves?.isCombo == true;
            return run.Gm?.gameState is GAME_STATE.WIN or GAME_STATE.GAMEOVER;
        }, TwoMinutes);

        output.WriteLine($"frame {bot.Frame}, kills {ListMonsterHandle.Instance?.monsterDead}, hp {PlayerController.Instance?.modelPlayer.hp.get()}");
        Assert.Equal(GAME_STATE.WIN, run.Gm!.gameState);
        Assert.True(sawWaveTwo, "no wave two");
        Assert.True(sawCombo, "no combo");
    }

    /// <summary>
    /// One kill short of the first count-down the bot stops swinging and only evades: the clock runs out on a
    /// living hero, so the level is lost on time, not by his death, and the loss is posted once.
    /// </summary>
    [Fact]
    public void OneKillShortOfTheFirstCountDownTheBotLosesOnTimeWithHpLeft()
    {
        var bot = new Bot(seed: LossSeed, kills: int.MaxValue);
        using var run = new BotRun(1, 1, bot, LossSeed);
        int reportsWhilePlaying = -1;
        run.RunUntil(() =>
        {
            var level = run.Gm?.modelLevel;
            if (level != null)
            {
                bot.Kills = level.countMonster - 1;
            }

            if (run.Gm?.gameState == GAME_STATE.PLAYING)
            {
                reportsWhilePlaying = Reports();
            }

            return run.Gm?.gameState is GAME_STATE.WIN or GAME_STATE.GAMEOVER;
        }, TwoMinutes);

        var gm = run.Gm!;
        var waves = ListMonsterHandle.Instance!;
        var hero = PlayerController.Instance!;
        var stats = GameAnalys.Instance!;
        float hp = hero.modelPlayer.hp.get();
        output.WriteLine($"frame {bot.Frame}, clock {waves.countTimePass:0.00} of {gm.modelLevel!.timePass}, kills {waves.monsterDead}, hp {hp}");
        Assert.Equal(LEVEL_TYPE.COUNT_TIME, gm.modelLevel.type);
        Assert.Equal(GAME_STATE.GAMEOVER, gm.gameState);
        Assert.Equal(gm.modelLevel.countMonster - 1, waves.monsterDead);
        Assert.True(waves.countTimePass >= gm.modelLevel.timePass, "lost before the clock ran out");
        Assert.True(hp > 0f, $"the hero died (hp {hp})");

        // The result, then the arms he used: one loss, and nothing more however long the lost level stands.
        Assert.Equal(stats.listWeaponUsed.Count > 0 ? 2 : 1, Reports() - reportsWhilePlaying);
        int reportsAtLoss = Reports();
        run.RunUntil(() => false, 3 * 40);
        Assert.Equal(reportsAtLoss, Reports());
        Assert.Equal(1, stats.countGameOver);
        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.GameOver));
    }

    /// <summary>The stone hunt (map 1, level 6) with the bow: the throwers keep their distance, so the sword alone will not do.</summary>
    [Fact]
    public void WithTheBowTheBotWinsTheStoneHuntOnMostSeeds()
    {
        var results = new List<string>();
        int wins = 0;
        for (int seed = 1; seed <= 8; seed++)
        {
            var bot = new Bot(seed: seed, kills: 99) { Bow = true };
            using var run = new BotRun(1, 6, bot, seed);
            run.RunUntil(() => run.Gm?.gameState is GAME_STATE.WIN or GAME_STATE.GAMEOVER, 40 * 240);
            var waves = ListMonsterHandle.Instance;
            var hero = PlayerController.Instance;
            bool won = run.Gm?.gameState == GAME_STATE.WIN;
            wins += won ? 1 : 0;
            results.Add($"seed {seed}: {run.Gm?.gameState}, frame {bot.Frame}, kills {waves?.monsterDead}, hp {hero?.modelPlayer.hp.get()}, arrows {Kettrow.Level.Hud.GamePlayUIHandle.Instance?.OnGetNumberBullet(PLAYER_ARMS.BOW)}");
            Assert.Equal("ND1", run.Gm?.modelLevel?.idMonster);
        }

        output.WriteLine(string.Join("\n", results));
        Assert.True(wins >= 6, string.Join("\n", results));
    }

    private static int Reports() => APIController.Instance?.ReportsAccepted ?? 0;

    /// <summary>Writes the bot's run of map 1, level 1 as the window's input script, with its four shots.</summary>
    [Fact]
    public void TheCheckedInScriptIsTheBotsRunAndReplaysToAWin()
    {
        var bot = new Bot(seed: Seed, kills: 99);
        string script;
        using (var run = new BotRun(1, 1, bot, Seed))
        {
            int winFrame = -1;
            run.RunUntil(() =>
            {
                var waves = ListMonsterHandle.Instance;
                if (waves != null)
                {
                    foreach (var zombie in waves.ListMonster.Values.SelectMany(l => l))
                    {
                        if (zombie.GameObject.ActiveSelf && zombie.currentClip == "income" && !bot.Shots.ContainsKey("rise"))
                        {
                            bot.Shots["rise"] = bot.Frame + 24;
                        }
                    }

                    if (waves.wave == 2 && !bot.Shots.ContainsKey("wave"))
                    {
                        bot.Shots["wave"] = bot.Frame + 12;
                    }

                    if (waves.isCombo && !bot.Shots.ContainsKey("combo"))
                    {
                        bot.Shots["combo"] = bot.Frame + 10;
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
            script = bot.Script(Header);
        }

        Assert.Equal(["combo", "rise", "wave", "won"], bot.Shots.Keys.Order());
        Assert.Equal(script, CheckedInScript.Text(ScriptName, rewriteWith: script));

        // The checked-in script, played as the window plays it, wins again.
        var parsed = Kettrow.Desktop.InputScript.Parse(File.ReadAllText(Path.Combine(CheckedInScript.Folder(), ScriptName)), out var error);
        Assert.Null(error);
        using var replay = new BotRun(1, 1, new Kettrow.Desktop.InputScriptPlayer(parsed!), Seed);
        replay.RunUntil(() => replay.Gm?.gameState is GAME_STATE.WIN or GAME_STATE.GAMEOVER, TwoMinutes);
        Assert.Equal(GAME_STATE.WIN, replay.Gm!.gameState);
    }

    private const string ScriptName = "bot-1-1.txt";

    private const string Header = """
        The seeded bot's run of map 1, level 1, written by BotTests (KETTROW_WRITE_SCRIPTS=1 rewrites it).
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/Kettrow.Desktop -- --level 1:1 --fixed-step --seed 4 --data-dir DIR --input-script src/Kettrow.Desktop/Scripts/bot-1-1.txt --screenshot /tmp/bot.png
        Shots: rise (a hand out of its crack), wave (the second wave), combo (a double kill), won (the win, zombies dying).
        """;
}
