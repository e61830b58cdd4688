/*
 * Generates a fixed sequence of key presses, plays it headless through the bot runner, and checks
 * that the checked-in input script matches what this run produces. Keys writes the key events, and
 * Play feeds them to a run with a given seed and notes two frames: the first strike after a turn
 * and the win. The test takes the first seed that yields both, adds the header and two screenshot
 * events, sorts the lines and compares the text. A change in game behaviour that moves either
 * frame therefore shows up as a script mismatch.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Kettrow.Core;
using Kettrow.Desktop;
using Kettrow.Enemies.Waves;
using Kettrow.Enemies;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Tests.Enemies.Waves;
using Xunit.Abstractions;

namespace Kettrow.Tests.Level.Hud;

/// <summary>
/// A player who never aims: he holds A and D in turn, 1.5 s each, and taps J about seven times a second. The script
/// "walk-tap-1-1.txt" is those keys on map 1, level 1; played headless it wins on the first of two seeds that
/// does, and its shots are the first zombie struck behind the hero's back after a turn, and the win.
/// </summary>
public sealed class WalkTapScriptTests(ITestOutputHelper output)
{
    private const string ScriptName = "walk-tap-1-1.txt";
    private const int FirstFrame = 200;
    /// <summary>
    /// 60 frames last 1.5 s, so the script counts 40 frames to the second.
    /// </summary>
    private const int LegFrames = 60;
    /// <summary>
    /// One tap every 6 frames is 40 / 6, or about 6.7 taps a second.
    /// </summary>
    private const int TapEvery = 6;
    /// <summary>
    /// Gives 200 + 1600 = 1800, which is 40 s of play at 40 frames a second.
    /// </summary>
    private const int LastFrame = FirstFrame + (40 * 40);

    [Fact]
    public void AlternatingAAndDWhileTappingJWinsTheFirstLevel()
    {
        string keys = Keys();
        (int Seed, int Turn, int Win)? found = null;
        // The order matters: the first seed with both events goes into the header, so the script's
        // replay command depends on it.
        foreach (int seed in new[] { 1, 2 })
        {
            var (turn, win) = Play(keys, seed);
            output.WriteLine($"seed {seed}: turn strike at {turn}, win at {win}");
            if (win > 0 && turn > 0)
            {
                found = (seed, turn, win);
                break;
            }
        }

        Assert.True(found.HasValue, "neither seed won with a strike after a turn");
        var (s, t, w) = found.Value;
        // The win's shot is taken 40 frames, or one second, after the win itself. Both lines are
        // added at the end, out of frame order, which is why the script is sorted next.
        string script = Header(s) + keys + string.Create(CultureInfo.InvariantCulture, $"{t} shot turn\n{w + 40} shot won\n");
        script = Sorted(script);
        Assert.Equal(script, CheckedInScript.Text(ScriptName, rewriteWith: script));
    }

    /// <summary>The frame of the first strike on a zombie that stood behind the hero half a second before, and the win's frame.</summary>
    private static (int Turn, int Win) Play(string keys, int seed)
    {
        var parsed = InputScript.Parse(keys, out var error);
        Assert.Null(error);
        var player = new InputScriptPlayer(parsed!);
        using var run = new BotRun(1, 1, player, seed);
        var facing = new List<bool>();
        var hp = new Dictionary<MonsterHandle, float>();
        var behind = new Dictionary<MonsterHandle, List<bool>>();
        int turn = -1;
        int win = -1;
        run.RunUntil(() =>
        {
            var hero = PlayerController.Instance;
            var waves = ListMonsterHandle.Instance;
            if (run.Gm?.gameState == GAME_STATE.WIN)
            {
                win = player.Frame;
                return true;
            }

            if (run.Gm?.gameState != GAME_STATE.PLAYING || hero == null || waves == null)
            {
                return run.Gm?.gameState == GAME_STATE.GAMEOVER;
            }

            Vector2 at = hero.Transform.Position;
            facing.Add(hero.isBodyLeft);
            foreach (var zombie in waves.ListMonster.Values.SelectMany(l => l).Where(z => z.GameObject.ActiveSelf))
            {
                // A zombie to the hero's left is behind him when he faces right, and one to his
                // right when he faces left; the two flags differ in just those cases.
                bool isBehind = (zombie.Transform.Position.X < at.X) != hero.isBodyLeft;
                if (!behind.TryGetValue(zombie, out var history))
                {
                    behind[zombie] = history = new List<bool>();
                }

                history.Add(isBehind);
                // A strike is a drop in HP since the zombie was last seen, so its first sighting
                // cannot count as one.
                bool struck = hp.TryGetValue(zombie, out float before) && zombie.currentHP < before;
                hp[zombie] = zombie.currentHP;
                // The last entry is this frame, so history[^21] is 20 frames back, or half a
                // second, and needs at least 21 entries. The zombie must be in front now and have
                // been behind then, which means the sides were swapped in between.
                if (turn < 0 && struck && !isBehind && history.Count > 20 && history[^21]
                    && hero.playerBodyState is PLAYER_BODY_STATE.ATTACK_LEFT or PLAYER_BODY_STATE.ATTACK_RIGHT)
                {
                    turn = player.Frame;
                }
            }

            return false;
        }, LastFrame + 200);
        return (turn, win);
    }

    private static string Keys()
    {
        var text = new StringBuilder();
        Key held = Key.None;
        for (int frame = FirstFrame; frame <= LastFrame; frame++)
        {
            // Integer division numbers the legs, and even ones are D: frames 200 to 259 hold D,
            // 260 to 319 hold A.
            Key leg = (frame - FirstFrame) / LegFrames % 2 == 0 ? Key.D : Key.A;
            if (leg != held)
            {
                if (held != Key.None)
                {
                    text.Append(CultureInfo.InvariantCulture, $"{frame} key up {held}\n");
                }

                text.Append(CultureInfo.InvariantCulture, $"{frame} key down {leg}\n");
                held = leg;
            }

            if ((frame - FirstFrame) % TapEvery == 0)
            {
                text.Append(CultureInfo.InvariantCulture, $"{frame} key down J\n");
            }
            else if ((frame - FirstFrame) % TapEvery == 2)
            {
                // Each tap holds J for two frames. The last goes down at 1796 and up at 1798, so J
                // is not left held at the end.
                text.Append(CultureInfo.InvariantCulture, $"{frame} key up J\n");
            }
        }

        // Frame 1800 falls in leg 26, an even one, so D is still down and has to be released here.
        text.Append(CultureInfo.InvariantCulture, $"{LastFrame + 1} key up {held}\n");
        return text.ToString();
    }

    /// <summary>
    /// Puts comment lines first and events in frame order. Events on the same frame keep their
    /// written order, so a key's release stays ahead of the next key's press.
    /// </summary>
    private static string Sorted(string script)
    {
        var lines = script.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var comments = lines.Where(l => l.StartsWith('#'));
        var events = lines.Where(l => !l.StartsWith('#')).Select((l, i) => (l, i))
            .OrderBy(e => int.Parse(e.l.Split(' ')[0], CultureInfo.InvariantCulture)).ThenBy(e => e.i).Select(e => e.l);
        return string.Join("\n", comments.Concat(events)) + "\n";
    }

    /// <summary>
    /// The blank last line ends the text with a line break; without it the first key event would
    /// join the final comment line and be lost.
    /// </summary>
    private static string Header(int seed) => string.Create(CultureInfo.InvariantCulture, $"""
        # Map 1, level 1 played without aiming, written by WalkTapScriptTests (KETTROW_WRITE_SCRIPTS=1 rewrites it):
        # A and D held in turn, 1.5 s each, and J tapped about seven times a second. J with A or D attacks that side, so
        # the hero strikes the zombies behind him as he turns. Shots: turn (the first zombie struck that stood
        # behind him half a second before), won (the win).
        # xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project src/Kettrow.Desktop -- --level 1:1 --fixed-step --seed {seed} --data-dir DIR --input-script src/Kettrow.Desktop/Scripts/{ScriptName} --screenshot /tmp/walk-tap/last.png

        """);
}
