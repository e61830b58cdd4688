namespace Kettrow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLineOptions? options = CommandLineParser.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"Kettrow: {error}");
            Console.Error.WriteLine(CommandLineParser.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }

        static void Warn(string message) => Console.Error.WriteLine($"Kettrow warning: {message}");
        string dataDirectory = DataDirectory.Resolve(options.DataDirectory, Environment.GetEnvironmentVariable);
        var host = new DesktopHost(options, Warn);
        if (!host.OpenWindow())
        {
            return 1;
        }

        try
        {
            string fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
            using var fontSet = new FontSet(fonts, Warn);
            using var audio = new RaylibAudioBackend(Warn);
            var device = new DesktopDeviceBackend(dataDirectory, Warn);
            var frame = new PatternFrame(fontSet, device);
            var times = options.BenchDraw ? new FrameTimes() : null;
            int code = host.Run(frame, times);
            if (times is not null)
            {
                Console.WriteLine(times.Summary(skipWarmUp: 10));
            }

            return code;
        }
        finally
        {
            DesktopHost.CloseWindow();
        }
    }
}
