using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies.Bosses;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Tests.Enemies.Waves;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Enemies.Bosses;

/// <summary>
/// The window scripts of the boss fights: the seeded bot plays a boss level with its map's boss gear save and a
/// shot is taken as a skill lands: the hero on the Butcher's hook, the Butcher's flight, Moria's bats, the ape's
/// slam over its ring and the brute's charge; on map 1 first the aura of the ground drink he walks onto.
/// </summary>
public sealed class BossScriptsTests
{
    private const int Limit = 40 * 150;

    // Each run's seed is the one the window replays with --seed: the bot's choices and the spawns both follow it.
    public static TheoryData<int, int, int, string, string[]> Runs() => new()
    {
        { 1, 10, 3, "boss-hook.txt", ["aura", "hooked", "flight"] },
        { 2, 15, 1, "boss-bats.txt", ["bats"] },
        { 3, 15, 1, "boss-slam.txt", ["slam"] },
        { 4, 20, 1, "boss-charge.txt", ["charge", "iron"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheCheckedInScriptIsTheBotsRunAndShowsTheSkill(int map, int level, int seed, string file, string[] shots)
    {
        var bot = new Bot(seed: seed, kills: 99) { DrawsCharge = shots.Contains("charge"), TakesDrink = shots.Contains("aura"), SuitGun = shots.Contains("iron") };
        string script;
        // The window opens the save on a later day than it was written, so the run does too.
        using (var run = new BotRun(map, level, bot, seed, dir => BossGearSave.Write(dir, map), EngineTest.Monday.AddDays(30)))
        {
            run.RunUntil(
                () =>
                {
                    if (run.Gm?.gameState == GAME_STATE.PLAYING && PlayerController.Instance is { } hero && ListMonsterHandle.Instance is { } waves)
                    {
                        Watch(bot, hero, waves, shots);
                    }

                    return shots.All(bot.Shots.ContainsKey) || run.Gm?.gameState is GAME_STATE.WIN or GAME_STATE.GAMEOVER;
                },
                Limit);

            // A little longer, so the last picture is drawn before the script ends.
            run.RunUntil(() => false, 40);
            script = bot.Script(Header(map, level, seed, file, shots));
        }

        Assert.Equal(shots.Order(), bot.Shots.Keys.Order());
        Assert.Equal(script, CheckedInScript.Text(file, rewriteWith: script));
    }

    /// <summary>Marks the frames worth a picture, a moment after each skill shows.</summary>
    private static void Watch(Bot bot, PlayerController hero, ListMonsterHandle waves, string[] shots)
    {
        if (shots.Contains("aura") && hero.isPowerDrink)
        {
            bot.Shots.TryAdd("aura", bot.Frame + 12);
        }

        foreach (var boss in waves.ListBoss)
        {
            if (shots.Contains("hooked") && boss is BossButcherController butcher && butcher.hookController != null
                && hero.Transform.Parent == butcher.hookController.Transform)
            {
                bot.Shots.TryAdd("hooked", bot.Frame + 4);
            }

            if (shots.Contains("flight") && boss.isRunning)
            {
                bot.Shots.TryAdd("flight", bot.Frame + 16);
            }

            if (shots.Contains("slam") && boss is BossKingKongController { SkillWarning.ActiveSelf: true })
            {
                bot.Shots.TryAdd("slam", bot.Frame + 20);
            }

            if (shots.Contains("charge") && boss is BossHulkController { isUsingSKill: true })
            {
                bot.Shots.TryAdd("charge", bot.Frame + 5);
            }
        }

        if (shots.Contains("iron") && hero.playerSkin == PLAYER_SKIN.IRON && hero.playerArms == PLAYER_ARMS.GATLING_GUN && hero.isAttacking)
        {
            bot.Shots.TryAdd("iron", bot.Frame + 6);
        }

        // The bats once two are out, one has flown in close to him and none is hidden behind Moria.
        if (shots.Contains("bats") && waves.ListMonster.TryGetValue(MONSTER_TYPE.BAT, out var bats) && bats.Count(b => b.GameObject.ActiveSelf) >= 2
            && bats.Any(b => b.GameObject.ActiveSelf && MathF.Abs(b.Transform.Position.X - hero.Transform.Position.X) < 3.5f)
            && bats.Where(b => b.GameObject.ActiveSelf).All(b => waves.ListBoss.All(m => Vector2.Distance(b.Transform.Position, m.Transform.Position) > 2f)))
        {
            bot.Shots.TryAdd("bats", bot.Frame + 2);
        }
    }

    private static string Header(int map, int level, int seed, string file, string[] shots) => $"""
        The seeded bot's run of map {map}, level {level} with the map's boss gear, written by BossScriptsTests (KETTROW_WRITE_SCRIPTS=1 rewrites it).
        KETTROW_BOSS_SAVE_DIR=DIR dotnet test --filter BossGearSave, then
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/Kettrow.Desktop -- --level {map}:{level} --fixed-step --seed {seed} --data-dir DIR/map{map} --input-script src/Kettrow.Desktop/Scripts/{file} --screenshot /tmp/boss.png
        Shots: {string.Join(", ", shots.Select(Describe))}.
        """;

    private static string Describe(string shot) => shot switch
    {
        "aura" => "aura (the hero in the ground drink's aura)",
        "iron" => "iron (the iron suit's twin gatling firing)",
        "hooked" => "hooked (the hero hanging on the Butcher's hook)",
        "flight" => "flight (the beaten Butcher running off)",
        "bats" => "bats (Moria's bats flying in)",
        "slam" => "slam (the ape winding up over its red ring)",
        _ => "charge (the brute charging across the field)",
    };
}
