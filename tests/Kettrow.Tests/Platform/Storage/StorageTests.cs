/*
 * Checks how files and preferences reach disk and what survives when that goes wrong: an
 * interrupted write, a path outside the folder, bad JSON or a file that cannot be opened. Each
 * test works in its own temporary folder, and a restart is played by building a second Prefs on
 * the same path. The last test needs no disk, as it passes DataDirectory.Resolve a lookup in place
 * of the environment.
 */
using Kettrow.Platform.Logging;
using Kettrow.Platform.Storage;

namespace Kettrow.Tests.Platform.Storage;

public sealed class StorageTests : EngineTest
{
    private readonly string _dir = Directory.CreateTempSubdirectory("kettrow-test-").FullName;

    protected override void OnDisposed() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void ACrashBetweenWriteAndRenameLeavesTheOldFileWhole()
    {
        var store = new FileStore(_dir);
        store.WriteAllText("Data/player.txt", "OLD");
        // The hook is static, so it would break later writes too, in this test and others; it has
        // to be cleared before the store is used again.
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");

        Assert.Throws<IOException>(() => store.WriteAllText("Data/player.txt", "NEW"));
        AtomicFile.BeforeRename = null;

        Assert.Equal("OLD", store.ReadAllText("Data/player.txt"));
        store.WriteAllText("Data/player.txt", "NEW");
        Assert.Equal("NEW", store.ReadAllText("Data/player.txt"));
        // The retry must also leave no remains of the failed write, so player.txt is the only
        // file.
        Assert.Single(Directory.GetFiles(Path.Combine(_dir, "Data")));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Data/../../outside.txt")]
    [InlineData("/etc/passwd")]
    public void PathsMayNotLeaveTheDataFolder(string path)
    {
        var store = new FileStore(_dir);
        Assert.Throws<ArgumentException>(() => store.WriteAllText(path, "x"));
    }

    [Fact]
    public void PrefsSurviveARestartAndDeleteAllClearsThem()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var prefs = new Prefs(path);
        prefs.SetInt("SFX", 1);
        prefs.SetString("DateTimeGetOnlineReward", "20260105T100000-2");
        prefs.Save();

        var again = new Prefs(path);
        Assert.True(again.HasKey("SFX"));
        Assert.Equal(1, again.GetInt("SFX"));
        Assert.Equal("20260105T100000-2", again.GetString("DateTimeGetOnlineReward"));
        // A missing integer key reads as 0 and does not throw.
        Assert.Equal(0, again.GetInt("missing"));

        again.DeleteAll();
        again.Save();
        Assert.False(new Prefs(path).HasKey("SFX"));
    }

    [Fact]
    public void AnUnreadablePrefsFileIsSetAsideNotLost()
    {
        var path = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(path, "{ not json");
        var prefs = new Prefs(path);
        Assert.False(prefs.HasKey("SFX"));
        Assert.Single(Directory.GetFiles(_dir, "prefs.json.bad-*"));
    }

    /// <summary>A good file the run cannot open is no bad content: it stays where it is, as it is, all run.</summary>
    [Theory]
    [InlineData("permission")]
    [InlineData("link loop")]
    [InlineData("dangling link")]
    public void APrefsFileThatCannotBeOpenedIsLeftInPlaceAndNotWritten(string kind)
    {
        var path = Path.Combine(_dir, "prefs.json");
        switch (kind)
        {
            case "permission":
                File.WriteAllText(path, "{\"Ints\":{\"SFX\":1}}");
                Engine.Services.Set<IStorageFaults>(new FaultyStorage().Add(path, FaultyStorage.Fault.Unreadable));
                break;
            case "link loop":
                // A link to itself can never be resolved, so opening it fails while the directory
                // entry exists.
                File.CreateSymbolicLink(path, path);
                break;
            default:
                // The folder "elsewhere" is never made, so the link has no target.
                File.CreateSymbolicLink(path, Path.Combine(_dir, "elsewhere", "prefs.json"));
                break;
        }

        var log = new Log();
        var prefs = new Prefs(path, log);
        prefs.SetInt("Probe", 1);
        prefs.Save();

        // In the permission case the file does hold SFX, so false shows that the run started with
        // empty values.
        Assert.False(prefs.HasKey("SFX"));
        Assert.Empty(Directory.GetFiles(_dir, "prefs.json.bad-*"));
        Assert.True(log.Contains("cannot be opened", LogLevel.Error));
        Assert.True(log.Contains("not saved", LogLevel.Warning));
        // Replacing the path with a regular file would lose the link, so a link target that is
        // still set proves that Save left the entry alone.
        Assert.Equal(kind != "permission", new FileInfo(path).LinkTarget is not null);
        if (kind == "permission")
        {
            Assert.Equal("{\"Ints\":{\"SFX\":1}}", File.ReadAllText(path));
        }
    }

    [Theory]
    [InlineData("/x/opt", "/env", "/xdg", "/x/opt")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData(null, null, "/xdg", "/xdg/kettrow")]
    [InlineData(null, null, null, "/home/p/.local/share/kettrow")]
    public void DataFolderPrecedence(string? option, string? env, string? xdg, string expected)
    {
        // HOME is set in each case and matters only when the other three are null. XDG_DATA_HOME
        // and HOME get a kettrow subfolder, while the option and KETTROW_DATA_DIR are taken as
        // they are.
        var vars = new Dictionary<string, string?> { ["KETTROW_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/p" };
        Assert.Equal(expected, DataDirectory.Resolve(option, k => vars.GetValueOrDefault(k)));
    }
}
