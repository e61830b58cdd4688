using System.Globalization;

namespace Kettrow.Desktop;

public static class CommandLineParser
{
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
          --help               show this text
        """;

    /// <summary>Parses the arguments; on failure returns null and a message for the user.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new CommandLineOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    continue;
                case "--bench-draw":
                    bool rawOnly = i + 1 < args.Count && args[i + 1] == "raw";
                    i += rawOnly ? 1 : 0;
                    options = options with { BenchDraw = true, BenchDrawRawOnly = rawOnly };
                    continue;
            }

            if (arg is not ("--data-dir" or "--frames" or "--screenshot" or "--seed" or "--scene"))
            {
                error = $"unknown option '{arg}'";
                return null;
            }

            if (i + 1 >= args.Count || args[i + 1].Length == 0)
            {
                error = $"{arg} needs a value";
                return null;
            }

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
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        error = $"--frames needs a whole number of at least 1, not '{value}'";
                        return null;
                    }

                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed needs a whole number, not '{value}'";
                        return null;
                    }

                    options = options with { Seed = seed };
                    break;
            }
        }

        return options;
    }
}
