using Kettrow.Core;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Enemies;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Enemies.Waves;

/// <summary>
/// The window script of the first hunt (map 1, level 3): the hero takes the bow and plays the seeded bot's keys;
/// its shot comes at the first moment that shows at least two zombies of the hunted kind with their markers and
/// one of another kind without, all out of the ground and on screen.
/// </summary>
public sealed class HuntScriptTests
{
    private const int Seed = 3;
    private const string ScriptName = "hunt-1-3.txt";
    private const int Limit = 40 * 60;

    private const string Header = """
        The first hunt (map 1, level 3), written by HuntScriptTests (KETTROW_WRITE_SCRIPTS=1 rewrites it): the hero
        takes the bow (K) and plays the seeded bot's keys while the first zombies climb out and come on. The shot
        shows the target marker over the hand zombies the level asks for (TK2, red shirts) and none over the TK1
        among them. Every hit of the starting arms kills a map 1 hand zombie outright, so their HP bars do not show.
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/Kettrow.Desktop -- --level 1:3 --fixed-step --seed 3 --data-dir DIR --input-script src/Kettrow.Desktop/Scripts/hunt-1-3.txt --screenshot /tmp/hunt.png
        """;

    [Fact]
    public void TheCheckedInScriptShowsTheHuntedKindMarkedAndReplaysToTheSameShot()
    {
        var bot = new Bot(Seed, kills: 99);
        string script;
        int shot = -1;
        using (var run = new BotRun(1, 3, bot, Seed))
        {
            bool tapped = false;
            run.RunUntil(() =>
            {
                var hud = GamePlayUIHandle.Instance;
                if (!tapped && run.Gm?.gameState == GAME_STATE.PLAYING && hud?.btnChangeSword?.Enabled == true)
                {
                    tapped = true;
                    bot.Taps[bot.Frame + 1] = HudKeys.CycleKey;
                }

                if (shot < 0 && PlayerController.Instance?.playerArms == PLAYER_ARMS.BOW && ShowsTheMarkers())
                {
                    shot = bot.Frame;
                    bot.Shots["hunt"] = shot;
                }

                return shot > 0 && bot.Frame > shot + 20;
            }, Limit);

            Assert.True(shot > 0, "no moment with two marked zombies and an unmarked one");
            script = bot.Script(Header);
        }

        Assert.Equal(script, CheckedInScript.Text(ScriptName, rewriteWith: script));

        var parsed = Kettrow.Desktop.InputScript.Parse(script, out var error);
        Assert.Null(error);
        using var replay = new BotRun(1, 3, new Kettrow.Desktop.InputScriptPlayer(parsed!), Seed);
        replay.RunUntil(() => false, shot);
        Assert.Equal(PLAYER_ARMS.BOW, PlayerController.Instance!.playerArms);
        Assert.True(ShowsTheMarkers());
    }

    /// <summary>Two or more risen zombies well inside the screen wear the marker and at least one does not; the hero still fresh.</summary>
    private static bool ShowsTheMarkers()
    {
        var waves = ListMonsterHandle.Instance;
        var camera = CameraHandle.Instance;
        if (waves == null || camera == null || PlayerController.Instance?.modelPlayer.hp.get() < 75f)
        {
            return false;
        }

        int marked = 0;
        int unmarked = 0;
        foreach (var zombie in waves.ListMonster.Values.SelectMany(l => l))
        {
            float x = zombie.Transform.Position.X;
            if (!zombie.GameObject.ActiveSelf || !zombie.isHittable || zombie.currentHP <= 0f
                || x < camera.minCameraX + 3f || x > camera.maxCameraX - 3f)
            {
                continue;
            }

            bool marker = zombie.Transform.Find(ZombieTemplate.TargetChild)?.GameObject.ActiveSelf == true;
            if (marker)
            {
                marked++;
            }
            else
            {
                unmarked++;
            }
        }

        return marked >= 2 && unmarked >= 1;
    }
}
