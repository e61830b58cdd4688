/*
 * Feeds argument arrays to CommandLineParser.Parse and compares the complete options or the exact
 * error text. A good parse returns options and a null error; a bad one returns null and a single
 * message. The last test goes through Program.Main and redirects Console.Error, which the whole
 * process shares, so the class sits in the console collection, whose tests do not run in parallel
 * with each other.
 */
using Kettrow.Desktop;

namespace Kettrow.Tests.Desktop;

[Collection(ConsoleCollection.Name)]
public class CommandLineParserTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // The "-7" after --seed is taken as its value, although it starts with a dash like an
        // option.
        CommandLineOptions? options = CommandLineParser.Parse(
            ["--data-dir", "/tmp/d", "--frames", "120", "--screenshot", "out.png", "--seed", "-7", "--scene", "Test", "--bench-draw"],
            out string? error);

        Assert.Null(error);
        // Options compare by value, so a field that was set without being asked for fails the test
        // as well.
        Assert.Equal(
            new CommandLineOptions { DataDirectory = "/tmp/d", Frames = 120, ScreenshotPath = "out.png", Seed = -7, Scene = "Test", BenchDraw = true },
            options);
    }

    /// <summary>
    /// The word "raw" belongs to --bench-draw only when it comes straight after it. When --frames
    /// follows instead, it is left to be read as the next option.
    /// </summary>
    [Theory]
    [InlineData(false, "--bench-draw")]
    [InlineData(true, "--bench-draw", "raw")]
    [InlineData(true, "--bench-draw", "raw", "--frames", "5")]
    [InlineData(false, "--bench-draw", "--frames", "5")]
    public void BenchDrawTakesAnOptionalRaw(bool rawOnly, params string[] args)
    {
        CommandLineOptions? options = CommandLineParser.Parse(args, out string? error);

        Assert.Null(error);
        Assert.True(options!.BenchDraw);
        Assert.Equal(rawOnly, options.BenchDrawRawOnly);
    }

    [Fact]
    public void NoArgumentsRunsUntilClosed()
    {
        CommandLineOptions? options = CommandLineParser.Parse([], out _);
        Assert.Equal(new CommandLineOptions(), options);
    }

    /// <summary>
    /// An empty value counts as a missing one. The seed 99999999999 is made of digits but is too
    /// large for a 32-bit integer, so it gets the same message as "abc".
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unknown option 'extra'", "extra")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--scene needs a value", "--scene", "")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not '-3'", "--frames", "-3")]
    [InlineData("--frames needs a whole number of at least 1, not '1.5'", "--frames", "1.5")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--store knows only local, not 'online'", "--store", "online")]
    [InlineData("--seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    public void RejectsBadArguments(string expected, params string[] args)
    {
        Assert.Null(CommandLineParser.Parse(args, out string? error));
        Assert.Equal(expected, error);
    }

    /// <summary>Input quoted back: at most 80 of its characters, control characters escaped.</summary>
    [Theory]
    [InlineData("unknown option '--\\u001B[2J\\u001B]0;owned\\u0007'", "--\u001b[2J\u001b]0;owned\u0007")]
    [InlineData("--seed needs a whole number, not '1\\n2\\t3\\r'", "--seed", "1\n2\t3\r")]
    [InlineData("unknown option '-AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA...' (10485760 characters)", "HUGE")]
    [InlineData("--level needs map:level as two whole numbers, such as 1:3, not '1:AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA...' (10485760 characters)", "--level", "HUGE")]
    public void BadInputIsQuotedShortAndEscaped(string expected, params string[] args)
    {
        // Expands "HUGE" here, which keeps megabytes of text out of the test data. Alone it
        // becomes "-" and 10,485,759 letters, as a value "1:" and 10,485,758, so both are
        // 10,485,760 characters long, the count the messages quote.
        string[] real = [.. args.Select(a => a != "HUGE" ? a : (args[0] == "HUGE" ? "-" : "1:") + new string('A', (10 * 1024 * 1024) - (args[0] == "HUGE" ? 1 : 2)))];

        Assert.Null(CommandLineParser.Parse(real, out string? error));
        Assert.Equal(expected, error);
        // Holds for the message as a whole: an escape sequence printed raw could clear or retitle
        // the user's terminal.
        Assert.DoesNotContain(error!, char.IsControl);
    }

    [Fact]
    public void UnknownOptionExitsTwoWithUsageOnStandardError()
    {
        // Main writes to the shared Console.Error. The finally block puts the old writer back even
        // when the assertion fails; otherwise later tests would write to a disposed one.
        TextWriter saved = Console.Error;
        using var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.Equal(2, Program.Main(["--nope"]));
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.Contains("unknown option '--nope'", captured.ToString(), StringComparison.Ordinal);
        Assert.Contains("Usage:", captured.ToString(), StringComparison.Ordinal);
    }
}
