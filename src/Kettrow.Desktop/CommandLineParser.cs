/*
 * Turns the argument list into a CommandLineOptions record, or into null plus one message for the
 * user. Parse walks the list by index: flags are handled in a first switch, while options that
 * need a value pass a name check and a value check before a second switch converts it. ParseWindow
 * and ParseLevel convert the two composite values under the same null-plus-message contract. The
 * record is replaced by a changed copy at each option, so the last of a repeated option wins. The
 * first bad argument ends the parse, and combinations of options are not checked here.
 */
using System.Globalization;

namespace Kettrow.Desktop;

public static class CommandLineParser
{
    /// <summary>
    /// The ranges and defaults in this text are typed out, so a change to LevelChoice.MapCount or
    /// to the default window size needs a matching edit here.
    /// </summary>
    public const string Usage = """
        Usage: Kettrow.Desktop [options]
          --data-dir DIR       folder for saves and preferences
          --frames N           run N frames, then exit
          --screenshot FILE    save the last frame as PNG
          --seed N             seed for the game's random numbers
          --scene NAME         start in a registered scene
          --bench-draw [raw]   time the load-test scene against the same counts drawn
                               straight through Raylib, and print both and their ratio
                               (raw: only the Raylib loop)
          --level M:L          boot as the game does, then play map M (1-5), level L (from 1)
          --map M              boot as the game does, then open the world map on map M (1-5)
          --fixed-step         step every frame by exactly 1/40 s (repeatable with --seed)
          --fast               with --fixed-step: draw frames as fast as the machine can, not 40 a second
          --window WxH         open the window at this size (default 1280x720); F11 toggles fullscreen
          --input-script FILE  play timed key, pointer and shot events from FILE
          --record FILE        write this run's input to FILE in the input script format
          --store local        buy diamonds from a store on this machine (every buy completes)
          --help               show this text
        """;

    /// <summary>The smallest window: a quarter of the default's sides.</summary>
    public const int MinWindowWidth = 320;
    /// <summary>
    /// Together with the width this keeps the default's 16:9 shape: 1280x720 divided by four is
    /// 320x180.
    /// </summary>
    public const int MinWindowHeight = 180;
    /// <summary>
    /// One upper limit for both width and height, itself allowed.
    /// </summary>
    public const int MaxWindowSide = 8192;

    /// <summary>Parses the arguments; on failure returns null and a message for the user.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // A null list is a caller's mistake and throws; only what the user typed is reported
        // through error.
        ArgumentNullException.ThrowIfNull(args);
        // An empty argument list returns this record as it is, with its default window size and no
        // option set.
        var options = new CommandLineOptions();
        error = null;
        // The body also advances i when an option consumes the argument after it, so each pass
        // starts on an option name.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Each case here ends in continue, which goes on with the for loop and skips the value
            // checks below.
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after --help, so a bad argument later in the list still
                    // gives null and an error.
                    options = options with { ShowHelp = true };
                    continue;
                case "--bench-draw":
                    // The word raw is optional and is consumed only on an exact match. In
                    // "--bench-draw --seed 5" the next pass sees --seed; in "--bench-draw fast" it
                    // sees fast and reports an unknown option.
                    bool rawOnly = i + 1 < args.Count && args[i + 1] == "raw";
                    i += rawOnly ? 1 : 0;
                    options = options with { BenchDraw = true, BenchDrawRawOnly = rawOnly };
                    continue;
                case "--fixed-step":
                    options = options with { FixedStep = true };
                    continue;
                case "--fast":
                    options = options with { Fast = true };
                    continue;
            }

            // Names are checked before values, so a mistyped last option is reported as unknown
            // and not as lacking a value. This list must match the cases of the second switch: a
            // name only here would be accepted and ignored with its value, and a name only there
            // would be rejected.
            if (arg is not ("--data-dir" or "--frames" or "--screenshot" or "--seed" or "--scene" or "--level" or "--map" or "--input-script" or "--record" or "--window" or "--store"))
            {
                error = $"unknown option {MessageQuote.Of(arg)}";
                return null;
            }

            // An empty string counts as a missing value. Leading dashes are not looked at, so
            // "--scene --fast" asks for a scene called --fast.
            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{arg} needs a value";
                return null;
            }

            // Steps onto the value first, so the loop's own increment lands on the next option.
            string value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    options = options with { DataDirectory = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--input-script":
                    options = options with { InputScriptPath = value };
                    break;
                case "--record":
                    options = options with { RecordPath = value };
                    break;
                case "--store":
                    // The comparison is exact, so "Local" is refused too.
                    if (value != "local")
                    {
                        error = $"--store knows only local, not {MessageQuote.Of(value)}";
                        return null;
                    }

                    options = options with { LocalStore = true };
                    break;
                case "--level":
                    // The pattern tests for null and unwraps the value in one step. On success
                    // ParseLevel leaves error null, which keeps Parse's own result consistent.
                    if (ParseLevel(value, out error) is not LevelChoice level)
                    {
                        return null;
                    }

                    options = options with { Level = level };
                    break;
                case "--map":
                    // NumberStyles.None takes digits only, so "+3", "-1" and " 3" fail to parse
                    // and get the same message as 0 or a map past the last.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int map) || map < 1 || map > LevelChoice.MapCount)
                    {
                        error = $"--map needs a map from 1 to {LevelChoice.MapCount}, not {MessageQuote.Of(value)}";
                        return null;
                    }

                    options = options with { Map = map };
                    break;
                case "--frames":
                    // A number too large for an int, such as 3000000000, also fails TryParse and
                    // ends up in this message.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not {MessageQuote.Of(value)}";
                        return null;
                    }

                    options = options with { Frames = frames };
                    break;
                case "--window":
                    if (ParseWindow(value, out error) is not (int width, int height))
                    {
                        return null;
                    }

                    options = options with { WindowWidth = width, WindowHeight = height };
                    break;
                case "--seed":
                    // Unlike the other numbers a seed may be negative, hence the leading sign.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed needs a whole number, not {MessageQuote.Of(value)}";
                        return null;
                    }

                    options = options with { Seed = seed };
                    break;
            }
        }

        // Every failure has already returned, so error is null here.
        return options;
    }

    /// <summary>"WxH", each side from <see cref="MinWindowWidth"/>x<see cref="MinWindowHeight"/> to <see cref="MaxWindowSide"/>.</summary>
    public static (int Width, int Height)? ParseWindow(string value, out string? error)
    {
        ArgumentNullException.ThrowIfNull(value);
        error = null;
        // Exactly two parts are needed: "1920" gives one and "1x2x3" three. "x720" gives two, but
        // its empty first part fails to parse.
        string[] parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
        {
            error = $"--window needs a size as WIDTHxHEIGHT, such as 1920x1080, not '{value}'";
            return null;
        }

        // All limits are inclusive: 320x180 passes and 319x180 does not.
        if (width < MinWindowWidth || height < MinWindowHeight || width > MaxWindowSide || height > MaxWindowSide)
        {
            error = $"--window must be from {MinWindowWidth}x{MinWindowHeight} to {MaxWindowSide}x{MaxWindowSide}, not {width}x{height}";
            return null;
        }

        return (width, height);
    }

    /// <summary>"M:L" with M a map from 1 to 5 and L a level from 1; whether L exists is known once the tables load.</summary>
    public static LevelChoice? ParseLevel(string value, out string? error)
    {
        ArgumentNullException.ThrowIfNull(value);
        error = null;
        string[] parts = value.Split(':');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int map)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int level))
        {
            error = $"--level needs map:level as two whole numbers, such as 1:3, not {MessageQuote.Of(value)}";
            return null;
        }

        // Signs were refused by the parse above, so the lower bound only ever catches 0.
        if (map < 1 || map > LevelChoice.MapCount)
        {
            error = $"--level map must be 1 to {LevelChoice.MapCount}, not {map}";
            return null;
        }

        if (level < 1)
        {
            error = $"--level level counts from 1, not {level}";
            return null;
        }

        return new LevelChoice(map, level);
    }
}
