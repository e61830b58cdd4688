/*
 * Checks keyboard levels, edges and key names. The scripted tests press and release keys, poll
 * them into an InputState and compare what it reports frame by frame, while one test feeds
 * UpdateKeys with arrays indexed by Key, as a back end would. A key that goes down and up between
 * two polls must still report both edges, even though its level never changes at a poll.
 */
using Kettrow.Platform.Input;

namespace Kettrow.Tests.Platform.Input;

public class KeyInputTests
{
    private readonly InputState _state = new();
    private readonly ScriptedInput _script = new();

    /// <summary>
    /// Each frame is what the script does before the poll ("d" down, "u" up, "du" down then up, "" nothing),
    /// and the expected levels after it: held, went down, went up.
    /// </summary>
    public static TheoryData<string[], string[]> Frames => new()
    {
        { ["d", "", "", "u", ""], ["H D .", "H . .", "H . .", ". . U", ". . ."] },
        { ["du", ""], [". D U", ". . ."] },
        { ["d", "ud"], ["H D .", "H D U"] },
        { ["d", "d"], ["H D .", "H . ."] },
        { ["u", ""], [". . .", ". . ."] },
        { ["d", "u", "d"], ["H D .", ". . U", "H D ."] },
    };

    /// <summary>
    /// Take "du": the key is up again by the poll, so it is not held but shows both edges, ". D U".
    /// With "d" then "ud", the second frame ends held and shows both edges too. A second "d"
    /// without a release gives no new edge, nor does a "u" for a key that was not down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public void KeyEdgesFollowTheScriptedLevels(string[] actions, string[] expected)
    {
        var seen = new List<string>();
        foreach (string action in actions)
        {
            // An empty action string runs no steps, so that frame is a poll with nothing new.
            foreach (char step in action)
            {
                if (step == 'd')
                {
                    _script.KeyDown(Key.D);
                }
                else
                {
                    _script.KeyUp(Key.D);
                }
            }

            _script.Poll(_state);
            seen.Add($"{(_state.IsKeyDown(Key.D) ? "H" : ".")} {(_state.KeyWentDown(Key.D) ? "D" : ".")} {(_state.KeyWentUp(Key.D) ? "U" : ".")}");
            // A key the script never touches must stay silent whatever happens to D.
            Assert.False(_state.IsKeyDown(Key.J) || _state.KeyWentDown(Key.J) || _state.KeyWentUp(Key.J));
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void BackEndLevelsAloneGiveEdgesAndStrayReleasesAreIgnored()
    {
        // One entry per Key value below Count, so a key's number is its index.
        var down = new bool[(int)Key.Count];
        var released = new bool[(int)Key.Count];
        down[(int)Key.Space] = true;
        _state.UpdateKeys(down);
        Assert.True(_state.KeyWentDown(Key.Space));

        // The same levels again mean the key is held, so the edge from the first call must be
        // gone.
        _state.UpdateKeys(down);
        Assert.False(_state.KeyWentDown(Key.Space));
        Assert.True(_state.IsKeyDown(Key.Space));

        // A release the window saw for a key that was never down here (held before focus) is no edge.
        down[(int)Key.Space] = false;
        released[(int)Key.A] = true;
        _state.UpdateKeys(down, default, released);
        Assert.True(_state.KeyWentUp(Key.Space));
        Assert.False(_state.KeyWentUp(Key.A));

        // Short spans count as all up; None and Count are never keys.
        _state.UpdateKeys([]);
        Assert.False(_state.IsKeyDown(Key.None) || _state.IsKeyDown(Key.Count) || _state.KeyWentDown(Key.Count));
    }

    [Fact]
    public void EscapeIsTheBackKey()
    {
        _script.KeyDown(Key.Escape);
        _script.Poll(_state);
        Assert.True(_state.BackKeyWentDown);

        // Escape is still down here, but the edge lasted one frame.
        _script.Poll(_state);
        Assert.False(_state.BackKeyWentDown);

        _script.KeyUp(Key.Escape);
        // Escape is let go before this poll, so the new edge comes from the tap alone.
        _script.TapBackKey();
        _script.Poll(_state);
        Assert.True(_state.BackKeyWentDown);
    }

    /// <summary>
    /// Case does not matter and a digit names its key, so "7" is Digit7. "12" must fail, although
    /// Enum.TryParse would accept it as a number, and so must None and Count, which are enum
    /// members but not keys.
    /// </summary>
    [Theory]
    [InlineData("D", Key.D)]
    [InlineData("space", Key.Space)]
    [InlineData("LeftShift", Key.LeftShift)]
    [InlineData("7", Key.Digit7)]
    [InlineData("escape", Key.Escape)]
    [InlineData("12", Key.None)]
    [InlineData("None", Key.None)]
    [InlineData("Count", Key.None)]
    [InlineData("", Key.None)]
    [InlineData("Dee", Key.None)]
    public void KeyNamesParse(string text, Key expected)
    {
        bool ok = KeyNames.TryParse(text, out Key key);
        Assert.Equal(expected != Key.None, ok);
        // The out value is checked only on success, so a failed parse promises nothing about it.
        if (ok)
        {
            Assert.Equal(expected, key);
        }
    }

    /// <summary>
    /// Values that are not keys are refused when the script is written, not at the later poll.
    /// </summary>
    [Fact]
    public void ScriptedKeysRefuseNonKeys()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _script.KeyDown(Key.None));
        Assert.Throws<ArgumentOutOfRangeException>(() => _script.KeyUp(Key.Count));
    }
}
