/*
 * Starts the built Desktop program as a child process and judges it from outside, by its exit
 * code, its console output and the files it leaves. Each test hands its arguments to RunDesktop,
 * which finds the program beside the test build, runs it under a display and returns once it has
 * ended. A save or a script of the test's own must therefore be on disk before that call, and
 * pictures are read only after it. Shots named in an input script are looked for in the folder of
 * the --screenshot path. PixelHash then tells one picture from another.
 */
using System.Diagnostics;

namespace Kettrow.Tests.Desktop;

/// <summary>
/// Runs the real Desktop program in a window: under the current display, or under xvfb-run without one.
/// The trait makes these the window leg (<c>--filter Leg=Window</c>); the headless leg leaves them out.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Leg", "Window")]
public sealed class SmokeTests : IDisposable
{
    /// <summary>Replays need no detail: a small window fills fewer pixels, and --fast does not wait for the clock.</summary>
    private static readonly string[] QuickReplay = ["--fixed-step", "--fast", "--window", "640x360"];

    /// <summary>
    /// xUnit makes a new instance for each fact and each theory row, so a run cannot find the shots
    /// or the save of another. The field only names the folder; a test that writes a script
    /// directly into it has to create it first.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kettrow-smoke-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The bad-argument rows never create the folder, and Directory.Delete throws when the
        // folder is missing.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void RunsFramesAndSavesAScreenshotThatIsNotBlank()
    {
        string screenshot = Path.Combine(_folder, "shot.png");
        (int exitCode, string output) = RunDesktop("--frames", "120", "--screenshot", screenshot, "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(screenshot), $"no screenshot was written:\n{output}");
        var image = PngImage.Read(screenshot);
        // No --window is passed here, so this also pins the default window size.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Counts different pixel values, not drawn objects. A window that was only cleared gives
        // one colour, so a floor of 16 tells a drawn scene from a blank one without fixing its
        // exact look.
        int colours = image.Pixels.Distinct().Count();
        Assert.True(colours > 16, $"the screenshot has only {colours} colours");
        // The file can only be here if the program kept its data under --data-dir, so this also
        // shows that the option is obeyed.
        Assert.True(File.Exists(Path.Combine(_folder, "data", "install-id")));
    }

    [Fact]
    public void TheEngineDemoDrawsAPicture()
    {
        string screenshot = Path.Combine(_folder, "demo.png");
        (int exitCode, string output) = RunDesktop("--scene", "EngineDemo", "--frames", "60", "--screenshot", screenshot, "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.True(File.Exists(screenshot), $"no screenshot was written:\n{output}");
        int colours = PngImage.Read(screenshot).Pixels.Distinct().Count();
        Assert.True(colours > 16, $"the screenshot has only {colours} colours");
        // A picture can pass the colour count with one sprite missing, so the output is searched
        // for the missing-art message as well.
        Assert.DoesNotContain("No art for sprite", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AnInputScriptPlaysWithFixedStepsAndTakesItsShots()
    {
        // File.WriteAllText does not create folders, and the program, which would otherwise make
        // this one, has not run yet.
        Directory.CreateDirectory(_folder);
        string script = Path.Combine(_folder, "play.txt");
        // The raw string drops the indentation of its closing quotes, so each line of the file
        // starts with its frame number. The last event is at 30, inside the 40 frames of the run,
        // which leaves room for the second shot.
        File.WriteAllText(script, """
            # press in the demo, drag, let go; a shot before and after
            5 shot before
            10 pointer down 0 960 540
            12 pointer move 0 1200 600
            14 key down Space
            20 pointer up 0
            20 key up Space
            30 shot after
            """);
        string record = Path.Combine(_folder, "record.txt");
        (int exitCode, string output) = RunDesktop(
            "--scene", "EngineDemo", "--frames", "40", "--fixed-step", "--seed", "3", "--input-script", script, "--record", record,
            "--screenshot", Path.Combine(_folder, "last.png"), "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        // The names before and after come from the script's shot lines, while last is the file
        // given to --screenshot.
        foreach (string shot in new[] { "before", "after", "last" })
        {
            string png = Path.Combine(_folder, shot + ".png");
            Assert.True(File.Exists(png), $"no {shot}.png was written:\n{output}");
            Assert.Equal((1280, 720), (PngImage.Read(png).Width, PngImage.Read(png).Height));
        }

        string recorded = File.ReadAllText(record);
        // The record has to give events back in the script's own form, with the same frame and
        // coordinates. One pointer line and one key line are checked, one from each kind of input.
        Assert.Contains("10 pointer down 0 960 540", recorded, StringComparison.Ordinal);
        Assert.Contains("20 key up Space", recorded, StringComparison.Ordinal);
    }

    /// <summary>
    /// The road's script in the window: every screen shot and level 1 saved with the headless run's stars. The run
    /// ends by itself a second after the script's last event.
    /// </summary>
    [Fact]
    public void TheRoadReplaysInTheWindowWithItsSevenShotsAndTheSameStars()
    {
        // Script, seed and shot names are taken from RoadTests, so the window run gets the same
        // input as the headless run whose stars it is compared with. Changing them there changes
        // both.
        string script = Path.Combine(CheckedInScript.Folder(), Kettrow.Tests.Road.RoadTests.ScriptName);
        string data = Path.Combine(_folder, "data");
        (int exitCode, string output) = RunDesktop(
            [.. QuickReplay, "--seed", Kettrow.Tests.Road.RoadTests.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input-script", script,
            "--screenshot", Path.Combine(_folder, "last.png"), "--data-dir", data]);

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("was not taken", output, StringComparison.Ordinal);
        // HashSet.Add returns false for a hash it already holds, so the second of two equal
        // pictures fails the test. This catches a replay stuck on one screen, where each shot
        // taken alone would still have enough colours.
        var pictures = new HashSet<string>();
        foreach (string shot in Kettrow.Tests.Road.RoadTests.ShotNames)
        {
            string png = Path.Combine(_folder, shot + ".png");
            Assert.True(File.Exists(png), $"no {shot}.png was written:\n{output}");
            var image = PngImage.Read(png);
            int colours = image.Pixels.Distinct().Count();
            Assert.True(colours > 16, $"{shot}.png has only {colours} colours");
            Assert.True(pictures.Add(PixelHash(image)), $"{shot}.png repeats an earlier shot");
        }

        // The expected stars come from the headless replay, the actual ones from the save the
        // program left in its data folder, which is complete only because the process has ended.
        Assert.Equal(Kettrow.Tests.Road.RoadTests.ReplayedStars(), Kettrow.Tests.Road.RoadTests.SavedStars(data));
    }

    /// <summary>
    /// The store's scripts on the store save: the sale button's count-down, the store and a failed purchase with
    /// no store service; with the local store a sold-out one-time pack and the bought hot pack.
    /// </summary>
    [Theory]
    [InlineData("store.txt", false, new[] { "event", "store", "fail" })]
    [InlineData("store-local.txt", true, new[] { "sold", "hotpack" })]
    public void TheStoreScriptsTakeTheirShots(string scriptName, bool local, string[] shots)
    {
        string data = Path.Combine(_folder, "data");
        // The save goes into the folder later passed as --data-dir, and before the start, so that
        // the program finds it when it loads.
        Kettrow.Tests.Shop.StoreSaveTests.WriteInto(data);
        string script = Path.Combine(CheckedInScript.Folder(), scriptName);
        // An empty array spreads to nothing, so with local false the program gets no --store
        // option at all rather than an empty value.
        string[] store = local ? ["--store", "local"] : [];
        (int exitCode, string output) = RunDesktop(
            [.. QuickReplay, .. store, "--map", "1", "--seed", "1", "--input-script", script, "--screenshot", Path.Combine(_folder, "last.png"), "--data-dir", data]);

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("was not taken", output, StringComparison.Ordinal);
        var pictures = new HashSet<string>();
        foreach (string shot in shots)
        {
            var image = PngImage.Read(Path.Combine(_folder, shot + ".png"));
            Assert.True(image.Pixels.Distinct().Count() > 16, $"{shot}.png is nearly blank");
            Assert.True(pictures.Add(PixelHash(image)), $"{shot}.png repeats an earlier shot");
        }
    }

    /// <summary>The more-games and about scripts from home in the window: each shot drawn, all art present, no two alike.</summary>
    [Theory]
    [InlineData("moregames.txt", "button,moregames,closed")]
    [InlineData("about.txt", "settings,about")]
    public void TheHomeServiceScriptsTakeTheirShots(string scriptFile, string shotNames)
    {
        string script = Path.Combine(CheckedInScript.Folder(), scriptFile);
        (int exitCode, string output) = RunDesktop(
            [.. QuickReplay, "--seed", "1", "--input-script", script, "--screenshot", Path.Combine(_folder, "last.png"), "--data-dir", Path.Combine(_folder, "data")]);

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("No art for sprite", output, StringComparison.Ordinal);
        var pictures = new HashSet<string>();
        // The names are split at commas without trimming: "settings,about" gives two names, but a
        // space after the comma would become part of the file name and the shot would not be
        // found.
        foreach (string shot in shotNames.Split(','))
        {
            string png = Path.Combine(_folder, shot + ".png");
            Assert.True(File.Exists(png), $"no {shot}.png was written:\n{output}");
            var image = PngImage.Read(png);
            Assert.True(image.Pixels.Distinct().Count() > 16, $"{shot}.png is nearly blank");
            Assert.True(pictures.Add(PixelHash(image)), $"{shot}.png repeats an earlier shot");
        }
    }

    /// <summary>The suit's script on its save: seven different pictures: the empty-magazine mark, the suit, its shots, the drink, the blade and the break.</summary>
    [Fact]
    public void TheIronSuitScriptTakesItsSevenShots()
    {
        string data = Path.Combine(_folder, "data");
        // Must come before RunDesktop: the script's input is meant for the state of this save, not
        // for a new game.
        Kettrow.Tests.Hero.IronSaveTests.WriteInto(data);
        string script = Path.Combine(CheckedInScript.Folder(), "iron-suit.txt");
        (int exitCode, string output) = RunDesktop(
            [.. QuickReplay, "--level", "1:3", "--seed", "1", "--input-script", script, "--screenshot", Path.Combine(_folder, "last.png"), "--data-dir", data]);

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("No art for sprite", output, StringComparison.Ordinal);
        var pictures = new HashSet<string>();
        foreach (string shot in Kettrow.Tests.Hero.IronSaveTests.ScriptShots)
        {
            string png = Path.Combine(_folder, shot + ".png");
            Assert.True(File.Exists(png), $"no {shot}.png was written:\n{output}");
            Assert.True(pictures.Add(PixelHash(PngImage.Read(png))), $"{shot}.png repeats an earlier shot");
        }
    }

    /// <summary>Fixed steps make the pace irrelevant: a lost level played at 40 frames a second and as fast as it draws gives the same pictures.</summary>
    [Fact]
    public void APacedAndAFastReplayTakeTheSameShots()
    {
        string script = Path.Combine(CheckedInScript.Folder(), "popups-lose.txt");
        // One map from shot name to pixel hash for each run: index 0 is the paced run, index 1 the
        // fast one.
        var shots = new Dictionary<string, string>[2];
        for (int run = 0; run < 2; run++)
        {
            // Separate folders keep the second run from starting on the first one's save, and keep
            // the first one's pictures from being read as the second's.
            string folder = Path.Combine(_folder, run == 0 ? "paced" : "fast");
            // QuickReplay is the same list plus --fast, so the pace is the only option that
            // differs. Keep the two in step: another window size here would change the hashes.
            string[] pace = run == 0 ? ["--fixed-step", "--window", "640x360"] : QuickReplay;
            (int exitCode, string output) = RunDesktop(
                [.. pace, "--scene", Kettrow.Desktop.Dev.DevPopups.SceneName, "--seed", "1", "--input-script", script,
                "--screenshot", Path.Combine(folder, "last.png"), "--data-dir", Path.Combine(folder, "data")]);
            Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
            shots[run] = new[] { "over", "last" }.ToDictionary(n => n, n => PixelHash(PngImage.Read(Path.Combine(folder, n + ".png"))));
        }

        // The dictionaries are compared by content, so each shot must have exactly the same pixels
        // in both runs; there is no tolerance.
        Assert.Equal(shots[0], shots[1]);
    }

    /// <summary>The chests and quest script on its save: the glowing chests, the claim popup and both quest tabs.</summary>
    [Fact]
    public void TheQuestScriptTakesItsFourShotsOnItsSave()
    {
        string data = Path.Combine(_folder, "data");
        // The using block closes before RunDesktop, so the writer is disposed before another
        // process opens the same folder.
        using (var save = new Kettrow.Tests.Menus.Rewards.QuestSaveTests(data))
        {
            save.Write();
        }

        string script = Path.Combine(CheckedInScript.Folder(), "quests.txt");
        (int exitCode, string output) = RunDesktop(
            [.. QuickReplay, "--map", "1", "--seed", "1", "--input-script", script, "--screenshot", Path.Combine(_folder, "last.png"), "--data-dir", data]);

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("was not taken", output, StringComparison.Ordinal);
        var pictures = new HashSet<string>();
        foreach (string shot in new[] { "chests", "claim", "daily", "achievements" })
        {
            string png = Path.Combine(_folder, shot + ".png");
            Assert.True(File.Exists(png), $"no {shot}.png was written:\n{output}");
            Assert.True(pictures.Add(PixelHash(PngImage.Read(png))), $"{shot}.png repeats an earlier shot");
        }
    }

    /// <summary>--window sets the size; F11 (here from the script) fills the screen and gives the window back.</summary>
    [Fact]
    public void TheWindowOpensAtItsSizeAndF11TogglesFullscreen()
    {
        Directory.CreateDirectory(_folder);
        string script = Path.Combine(_folder, "fullscreen.txt");
        // The key is released between the presses, so that frame 16 counts as a new press. Each
        // shot after a press comes nine frames later (6 to 15, 16 to 25), which gives the window
        // time to change its size.
        File.WriteAllText(script, """
            5 shot small
            6 key down F11
            7 key up F11
            15 shot full
            16 key down F11
            17 key up F11
            25 shot back
            """);
        (int exitCode, string output) = RunDesktop(
            [.. QuickReplay, "--scene", "EngineDemo", "--input-script", script, "--screenshot", Path.Combine(_folder, "last.png"), "--data-dir", Path.Combine(_folder, "data")]);

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        (int Width, int Height) Size(string shot)
        {
            var image = PngImage.Read(Path.Combine(_folder, shot + ".png"));
            return (image.Width, image.Height);
        }

        Assert.Equal((640, 360), Size("small"));
        // The full size depends on the display, so it only has to be larger than the window both
        // ways. Under xvfb-run the screen is 1280x720, which passes.
        Assert.True(Size("full").Width > 640 && Size("full").Height > 360, $"fullscreen is {Size("full")}");
        Assert.Equal((640, 360), Size("back"));
    }

    [Fact]
    public void ABadScriptOrAMissingLevelSceneExitsTwo()
    {
        Directory.CreateDirectory(_folder);
        string script = Path.Combine(_folder, "bad.txt");
        File.WriteAllText(script, "1 key down D\n\n3 pointer up 0\n");
        (int exitCode, string output) = RunDesktop("--input-script", script);
        Assert.Equal(2, exitCode);
        Assert.Contains("line 3: pointer 0 is not down", output, StringComparison.Ordinal);

        (exitCode, output) = RunDesktop("--level", "1:999", "--data-dir", Path.Combine(_folder, "data"));
        Assert.Equal(2, exitCode);
        // Which refusal is right depends on the build: while the level scene is a placeholder the
        // program complains about the scene, otherwise about level 999, which map 1 does not have.
        Assert.Contains(Kettrow.Scenes.GameScenes.IsPlaceholder("4.GamePlay") ? "which is not built yet" : "map 1 has", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value of each row is the expected message; the values after it are gathered into
    /// args, so the second row passes two arguments.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--no-such-option'", "--no-such-option")]
    [InlineData("no scene named 'NoSuchScene'", "--scene", "NoSuchScene")]
    public void BadArgumentsPrintUsageAndExitTwo(string message, params string[] args)
    {
        (int exitCode, string output) = RunDesktop(args);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.Contains("Usage:", output, StringComparison.Ordinal);
    }

    /// <summary>The map's weapon slots, board, ammo pack, weapon screen and item shop: five shots, each a new picture.</summary>
    [Fact]
    public void TheMapWeaponsScriptTakesItsFiveShots()
    {
        string data = Path.Combine(_folder, "data");
        // Written before the start and into the folder given as --data-dir, so that the panels
        // open on this save.
        Kettrow.Tests.Shop.MapWeaponsSaveTests.WriteInto(data);
        string script = Path.Combine(CheckedInScript.Folder(), "map-weapons.txt");
        (int exitCode, string output) = RunDesktop(
            [.. QuickReplay, "--scene", "Dev.MapPanels", "--seed", "1", "--input-script", script,
            "--screenshot", Path.Combine(_folder, "last.png"), "--data-dir", data]);

        Assert.True(exitCode == 0, $"the program exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("No art for sprite", output, StringComparison.Ordinal);
        var pictures = new HashSet<string>();
        foreach (string shot in new[] { "slots", "board", "ammo", "weapons", "itemshop" })
        {
            string png = Path.Combine(_folder, shot + ".png");
            Assert.True(File.Exists(png), $"no {shot}.png was written:\n{output}");
            Assert.True(pictures.Add(PixelHash(PngImage.Read(png))), $"{shot}.png repeats an earlier shot");
        }
    }

    /// <summary>
    /// Hashes the pixels in order but not the width and height, so a 2x8 and a 4x4 picture with the
    /// same pixel sequence would match. Compare only pictures of one size. The result is text
    /// because strings compare by value in a set or dictionary, which byte arrays do not.
    /// </summary>
    private static string PixelHash(PngImage image) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(image.Pixels.AsSpan())));

    /// <summary>
    /// Builds the command line, runs the program to its end and returns its exit code with standard
    /// output followed by standard error, so the order between the two streams is lost. The
    /// arguments are added one by one, so paths with spaces need no quotes. A missing tool, a
    /// missing build or a run of over three minutes fails the calling test here.
    /// </summary>
    internal static (int ExitCode, string Output) RunDesktop(params string[] args)
    {
        var start = new ProcessStartInfo
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The dotnet command line sets this variable to its own path, which keeps the child on the
        // same installation as the tests. Unset or empty, the name is left to be found on the
        // PATH.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = dotnet;
        }
        else
        {
            string? xvfbRun = FindOnPath("xvfb-run");
            // xvfb-run calls xauth itself, so both are checked; the message then names what to
            // install instead of leaving a failed start to explain.
            Assert.True(
                xvfbRun is not null && FindOnPath("xauth") is not null,
                "No display is set and xvfb-run or xauth is missing: install them (Debian: apt-get install xvfb xauth) or run under a display.");
            start.FileName = xvfbRun!;
            // The order matters: the options of xvfb-run come first, then the command it runs. -a
            // picks a free display number, so that runs side by side do not clash, and the text
            // after -s goes to the X server as one argument.
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", dotnet })
            {
                start.ArgumentList.Add(a);
            }
        }

        // Follows the host in both branches and precedes the program's arguments, since dotnet
        // passes what comes after the DLL to the program.
        start.ArgumentList.Add(DesktopDll());
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        // Both reads start before the wait. A child that fills the pipe of an unread stream stops
        // until someone reads it, so waiting first could hang.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        // A guard against a hung window, not a speed check.
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // Under xvfb-run the started process is only a wrapper; killing it alone could leave
            // the X server and the program running.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the Desktop program did not finish within three minutes");
        }

        process.WaitForExit();
        // Result blocks until each stream has reached its end, so the text is complete.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The Desktop program built beside this test run, in the same configuration.</summary>
    private static string DesktopDll()
    {
        // The last two folders of the base path give the framework and the configuration. From
        // bin/Release/X the configuration is Release, and the program is looked for in
        // src/Kettrow.Desktop/bin/Release/X.
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory);
        string configuration = baseDir.Parent?.Name ?? "Debug";
        DirectoryInfo? root = baseDir;
        // Climbs until a folder holds the solution file. Above the drive's root Parent is null,
        // which ends the loop and fails the assertion after it.
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Kettrow.sln")))
        {
            root = root.Parent;
        }

        Assert.True(root is not null, "the solution folder was not found above " + baseDir.FullName);
        string dll = Path.Combine(root!.FullName, "src", "Kettrow.Desktop", "bin", configuration, baseDir.Name, "Kettrow.Desktop.dll");
        // Nothing here builds the program, so it has to be built first in the same configuration
        // and framework.
        Assert.True(File.Exists(dll), $"build the Desktop project first: {dll} is missing");
        return dll;
    }

    /// <summary>
    /// Returns the first match in PATH order, or null. No extension is added, so the name must be
    /// the file's full name.
    /// </summary>
    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
