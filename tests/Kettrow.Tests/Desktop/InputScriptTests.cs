/*
 * Pins down the text format of input scripts and what happens when one is played or recorded.
 * InputScript.Parse gives either a script or an error naming the line, InputScriptPlayer applies
 * one frame of events to an InputState at each Poll, and InputRecorder wraps a player and writes
 * down the input that passes through. Three tests share Sample, so changing it changes their
 * expected events, frames and positions. The last test loads the real scripts from the source
 * tree.
 */
using System.Numerics;
using Kettrow.Desktop;
using Kettrow.Platform.Input;

namespace Kettrow.Tests.Desktop;

public class InputScriptTests
{
    /// <summary>
    /// Covers a comment line, a trailing comment, a fractional position, a lower-case key name, a
    /// key pressed and released on one frame, and a gap between frames 4 and 10.
    /// </summary>
    private const string Sample = """
        # walk right, tap attack, then a shot
        1 key down D
        1 pointer down 0 960 540   # a press in the middle
        3 pointer move 0 1000.5 540
        3 key down j
        3 key up J
        4 pointer up 0
        10 key up D
        10 shot walk-1
        """;

    [Fact]
    public void ReadsEveryKindOfEventInOrder()
    {
        InputScript script = InputScript.Parse(Sample, out string? error)!;

        Assert.Null(error);
        // Events come back in normal form: comments are gone and "key down j" reads "key down J".
        Assert.Equal(
            [
                "1 key down D", "1 pointer down 0 960 540", "3 pointer move 0 1000.5 540", "3 key down J", "3 key up J",
                "4 pointer up 0", "10 key up D", "10 shot walk-1",
            ],
            script.Events.Select(e => e.ToLine()));
        Assert.Equal(new Vector2(1000.5f, 540), script.Events[2].Position);
    }

    /// <summary>
    /// Some rules span lines: frames may not go back, a pointer must be down before it moves and up
    /// before it goes down again, and shot names must differ by more than case. Control characters
    /// in a bad word come back as visible escapes.
    /// </summary>
    [Theory]
    [InlineData("1 key down D\nx key up D", "line 2: a line starts with a frame number from 1, not 'x'")]
    [InlineData("0 key down D", "line 1: a line starts with a frame number from 1, not '0'")]
    [InlineData("# only a comment\n\n5", "line 3: the frame number needs an event after it")]
    [InlineData("5 key press D", "line 1: a key event is 'key down NAME' or 'key up NAME'")]
    [InlineData("5 key down Dee", "line 1: unknown key 'Dee'")]
    [InlineData("5 jump", "line 1: unknown event 'jump' (key, pointer or shot)")]
    [InlineData("5 pointer down 0 960", "line 1: 'pointer down' takes a pointer id, then x and y")]
    [InlineData("5 pointer down 0 1921 5", "line 1: x and y are canvas units, 0 to 1920 and 0 to 1080, not '1921 5'")]
    [InlineData("5 pointer down 0 -1 5", "line 1: x and y are canvas units, 0 to 1920 and 0 to 1080, not '-1 5'")]
    [InlineData("5 pointer down 5000 1 5", "line 1: pointer id must be a whole number from 0 to 999, not '5000'")]
    [InlineData("5 pointer up 0 1 1", "line 1: 'pointer up' takes the pointer id only")]
    [InlineData("5 pointer move 0 1 1", "line 1: pointer 0 is not down")]
    [InlineData("5 pointer down 0 1 1\n6 pointer down 0 2 2", "line 2: pointer 0 is already down")]
    [InlineData("5 key down D\n4 key up D", "line 2: frame 4 comes after frame 5; frames never go back")]
    [InlineData("5 shot ../../etc/x", "line 1: shot name '../../etc/x' must be a plain file name (letters, digits, '-', '_')")]
    [InlineData("5 shot a\n6 shot A", "line 2: a shot named 'A' is already taken")]
    [InlineData("5 shot", "line 1: a shot is 'shot NAME'")]
    [InlineData("5 jump\u001b[31m", "line 1: unknown event 'jump\\u001B[31m' (key, pointer or shot)")]
    [InlineData("5 key down \u009bD\u007f", "line 1: unknown key '\\u009BD\\u007F'")]
    public void RefusesABadLineWithItsNumber(string text, string expected)
    {
        // One bad line refuses the whole script; the events before it are not returned.
        Assert.Null(InputScript.Parse(text, out string? error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void AHugeWordIsQuotedByItsFirstEightyCharacters()
    {
        // 10 * 1024 * 1024 is the 10485760 that the message must report, while the quoted part
        // stays at 80 characters.
        string word = new('x', 10 * 1024 * 1024);

        Assert.Null(InputScript.Parse("5 key down " + word, out string? error));
        Assert.Equal("line 1: unknown key '" + word[..80] + "...' (10485760 characters)", error);
    }

    [Fact]
    public void PlayerAppliesEventsOnTheirFrameAndReportsShots()
    {
        var player = new InputScriptPlayer(InputScript.Parse(Sample, out _)!);
        var state = new InputState();

        // The first Poll is frame 1, matching the script's numbering.
        player.Poll(state);
        Assert.True(state.KeyWentDown(Key.D));
        Assert.True(state.PrimaryWentDown);

        // Frame 2 has no events; J must not arrive before frame 3.
        player.Poll(state);
        Assert.False(state.KeyWentDown(Key.J));

        player.Poll(state);
        // A press and release within one frame must both be seen, or a quick tap would be lost.
        Assert.True(state.KeyWentDown(Key.J) && state.KeyWentUp(Key.J));
        // The move from x 960 to 1000.5 gives 40.5, and y stays at 540.
        Assert.Equal(new Vector2(40.5f, 0), state.Primary!.Delta);

        // Six polls play frames 4 to 9, leaving frame 10 for the checks below.
        for (int frame = 4; frame < 10; frame++)
        {
            player.Poll(state);
            Assert.Empty(player.DueShots);
        }

        // Frame 10 still holds a key event and a shot, yet just one entry is unreached: the list
        // counts shots, not input.
        Assert.Single(player.Unreached);
        player.Poll(state);
        Assert.Equal(["walk-1"], player.DueShots);
        Assert.True(state.KeyWentUp(Key.D));
        Assert.Empty(player.Unreached);
    }

    [Fact]
    public void RecordingAPlayedScriptWritesTheSameInput()
    {
        var writer = new StringWriter();
        using var recorder = new InputRecorder(new InputScriptPlayer(InputScript.Parse(Sample, out _)!), writer);
        var state = new InputState();
        // Twelve frames go past the last event on frame 10, so the whole script is recorded.
        for (int frame = 0; frame < 12; frame++)
        {
            recorder.Poll(state);
        }

        // The recorder is still open here, so its lines must reach the writer during Poll and not
        // only on disposal.
        InputScript again = InputScript.Parse(writer.ToString(), out string? error)!;
        Assert.Null(error);
        // The shot is not recorded, and on frame 3 the keys now come before the pointer move.
        // Order within a frame may change; the frame of each event may not.
        Assert.Equal(
            ["1 key down D", "1 pointer down 0 960 540", "3 key down J", "3 key up J", "3 pointer move 0 1000.5 540", "4 pointer up 0", "10 key up D"],
            again.Events.Select(e => e.ToLine()));
    }

    /// <summary>The scripts checked in beside the program still parse, so their documented runs work.</summary>
    [Fact]
    public void EveryCheckedInScriptParses()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one holding the solution, so the build
        // folder's depth does not matter.
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Kettrow.sln")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        string[] scripts = Directory.GetFiles(Path.Combine(root.FullName, "src", "Kettrow.Desktop", "Scripts"), "*.txt");
        // Assert.All passes on an empty list, so a wrong folder would otherwise go unnoticed.
        Assert.NotEmpty(scripts);
        Assert.All(scripts, path => Assert.True(InputScript.Load(path, out string? error) is not null, $"{Path.GetFileName(path)}: {error}"));
    }
}
