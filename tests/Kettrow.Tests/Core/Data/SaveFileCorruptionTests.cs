/*
 * Spoils the preferences or a save file after a finished first run and checks what the next start
 * makes of it. Each entry in Cases pairs a spoiling action with the expected preference, log
 * fragment and set-aside name, and the single theory runs them all through the same steps. It
 * stores known gold and a preference, restarts, corrupts, snapshots the folder, starts again and
 * then forces writes, so that an unwanted overwrite would show. The snapshots must lie between the
 * corruption and the second restart, since some actions plant set-aside entries themselves.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Core.Data;

/// <summary>
/// Files corrupted the way a player, an editor or a crash leaves them, then the game started over them:
/// it must start, keep what is still readable, and never overwrite what it cannot read.
/// </summary>
public sealed class SaveFileCorruptionTests : GameTest
{
    /// <summary>
    /// The fixed clock makes the suffix of set-aside names predictable; Stamp has to agree with it.
    /// </summary>
    public SaveFileCorruptionTests()
        : base(now: Wednesday)
    {
    }

    /// <summary>
    /// Differs from the 2000 a new game starts with, so a game file silently rebuilt from defaults
    /// fails the gold check.
    /// </summary>
    private const int Gold = 4321;
    /// <summary>
    /// Cases also create entries under this suffix beforehand to provoke a name clash.
    /// </summary>
    private const string Stamp = "20260304-102030";

    /// <param name="Corrupt">Spoils the files of a finished first run (gets the data folder).</param>
    /// <param name="Sfx">The "SFX" preference (1 in the first run) after the start.</param>
    /// <param name="KeptAs">Where the unreadable entry must have been moved, relative to the data folder.</param>
    /// <param name="Logged">A fragment of the warning or error the start must log.</param>
    /// <param name="Untouched">An entry that could not be moved aside and so must survive the run's writes unchanged.</param>
    private sealed record Case(Action<string> Corrupt, int Sfx, string? KeptAs, string Logged, string? Untouched = null);

    /// <summary>
    /// The theory receives the key alone and looks the case up here, because xUnit cannot serialise
    /// a delegate as theory data.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["null text in prefs.json"] = new(
            dir => WritePrefs(dir, "{\"Ints\":{\"SFX\":1},\"Strings\":{\"DateTimeGetOnlineReward\":null,\"GameStarReward\":null}}"),
            1, null, "Preference DateTimeGetOnlineReward"),
        ["mistyped values in prefs.json"] = new(
            dir => WritePrefs(dir, "{\"Ints\":{\"SFX\":1,\"Music\":\"1\",\"FirstPurchase\":1.5},\"Strings\":{\"DateTimeGetOnlineReward\":7,\"GameStarReward\":false}}"),
            1, null, "Preference Music"),
        ["prefs.json section of the wrong kind"] = new(
            dir => WritePrefs(dir, "{\"Ints\":{\"SFX\":1},\"Strings\":[]}"),
            1, null, "section Strings"),
        ["unreadable prefs.json beside an earlier copy of the same second"] = new(
            dir =>
            {
                WritePrefs(dir, "{ not json");
                // A file already holds the expected name, so the new one must take the suffix -1
                // and leave EARLIER as it is.
                File.WriteAllText(Path.Combine(dir, "prefs.json.bad-" + Stamp), "EARLIER");
            },
            0, "prefs.json.bad-" + Stamp + "-1", "Preferences file was unreadable"),
        ["unreadable prefs.json that cannot be moved aside"] = new(
            dir =>
            {
                WritePrefs(dir, "{ not json");
                // A folder under the set-aside name makes the move fail, unlike a file there,
                // which only leads to another suffix. The bad file then has to stay in place
                // unchanged, and SFX reads 0 because nothing could be loaded.
                Directory.CreateDirectory(Path.Combine(dir, "prefs.json.bad-" + Stamp));
            },
            0, null, "not saved this run", Untouched: "prefs.json"),
        ["directory in place of prefs.json"] = new(
            dir =>
            {
                // The file must go first: CreateDirectory throws when a file has that name.
                File.Delete(Path.Combine(dir, "prefs.json"));
                Directory.CreateDirectory(Path.Combine(dir, "prefs.json"));
            },
            0, "prefs.json.bad-" + Stamp, "not a regular file"),
        ["directory in place of player.txt"] = new(
            dir => ReplaceByDirectory(dir, "player.txt"),
            1, "Data/player.txt.bad-" + Stamp, "Save file player.txt cannot be read (it is not a regular file)"),
        ["directory in place of player.txt that cannot be moved aside"] = new(
            dir =>
            {
                ReplaceByDirectory(dir, "player.txt");
                Directory.CreateDirectory(Path.Combine(dir, "Data", "player.txt.bad-" + Stamp));
            },
            1, null, "left untouched", Untouched: "Data/player.txt"),
        ["trailing newline"] = new(dir => Edit(dir, "game.txt", hex => hex + "\n"), 1, null, ""),
        ["trailing CRLF"] = new(dir => Edit(dir, "game.txt", hex => hex + "\r\n"), 1, null, ""),
        ["wrapped lines"] = new(
            dir => Edit(dir, "guns.txt", hex => string.Join("\r\n", hex.Chunk(76).Select(line => new string(line))) + "\r\n"),
            1, null, ""),
        ["spaces and tabs"] = new(dir => Edit(dir, "map.txt", hex => " \t" + hex[..40] + " " + hex[40..] + "\t"), 1, null, ""),
    };

    public static TheoryData<string> CaseNames() => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void TheGameStartsOverCorruptedFilesAndKeepsWhatItCannotRead(string name)
    {
        Case c = Cases[name];
        GameManager first = StartManager();
        first.modelGameData.gold.set(Gold);
        DataManager.OnSaveDataGame(first.modelGameData);
        GameSupportUI.OnSetIntPlayerPrefs("SFX", 1);
        Restart(); // writes the preferences
        c.Corrupt(DataDir);
        // Taken after the corruption, so planted entries count as earlier ones and only what the
        // game moves itself is compared with KeptAs.
        var asideBefore = AsideEntries();
        string? untouchedBefore = c.Untouched is null ? null : Snapshot(c.Untouched);
        Restart();

        GameManager gm = StartManager();
        // A changed preference and two explicit saves give the run every chance to write over the
        // entry it could not read.
        GameSupportUI.OnSetIntPlayerPrefs("Probe", 1);
        DataManager.OnSaveDataPlayer(gm.modelPlayer);
        Engine.Prefs.Save();

        // Gold survives in every case, including those where white space was added to game.txt
        // itself.
        Assert.Equal(Gold, gm.modelGameData.gold.get());
        Assert.Equal([PLAYER_ARMS.BOW], gm.MODELPLAYERARM.ListGunType);
        Assert.Equal(c.Sfx, GameSupportUI.OnGetIntPlayerPrefs("SFX"));
        Assert.True(Engine.Log.Contains(c.Logged), $"nothing logged with \"{c.Logged}\"");
        if (c.Untouched is null)
        {
            // Damage that could be moved aside or read around may log warnings but no error;
            // errors are accepted only where an entry had to stay in place.
            Assert.DoesNotContain(Engine.Log.Entries, e => e.Level == LogLevel.Error);
        }
        else
        {
            Assert.Equal(untouchedBefore, Snapshot(c.Untouched));
        }

        var asideAfter = AsideEntries();
        // An earlier entry that vanished fails as well, because the indexer throws on a missing
        // key.
        Assert.All(asideBefore, earlier => Assert.Equal(earlier.Value, asideAfter[earlier.Key]));
        // Compares the full set of new entries, so a surplus copy fails just as a missing one
        // does. With EARLIER planted, the sole new key is the one ending in -1.
        Assert.Equal(c.KeptAs is null ? [] : [c.KeptAs], asideAfter.Keys.Except(asideBefore.Keys));
    }

    private static void WritePrefs(string dir, string json) => File.WriteAllText(Path.Combine(dir, "prefs.json"), json);

    /// <summary>
    /// Works on the enciphered text, so the cases add white space without changing a hex digit.
    /// Lines wrapped at 76 digits break inside a 16-digit block, as 76 is four blocks and 12
    /// digits.
    /// </summary>
    private static void Edit(string dir, string file, Func<string, string> edit)
    {
        string path = Path.Combine(dir, DataManager.SaveFolder, file);
        File.WriteAllText(path, edit(File.ReadAllText(path)));
    }

    /// <summary>
    /// The file inside makes the folder non-empty, so Snapshot can tell whether its entry survived.
    /// Its own name lacks ".bad-", so a moved folder counts as one set-aside entry.
    /// </summary>
    private static void ReplaceByDirectory(string dir, string file)
    {
        string path = Path.Combine(dir, DataManager.SaveFolder, file);
        File.Delete(path);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
    }

    // Set-aside entries by path relative to the data folder, with their content.
    private Dictionary<string, string> AsideEntries() =>
        Directory.GetFileSystemEntries(DataDir, "*.bad-*", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(DataDir, p).Replace('\\', '/'))
            .ToDictionary(p => p, Snapshot);

    /// <summary>
    /// The prefix keeps a file and a folder from comparing equal. A folder is described by its
    /// entry names alone, such as "folder: inside.txt"; a path that does not exist throws and fails
    /// the test.
    /// </summary>
    private string Snapshot(string relative)
    {
        string path = Path.Combine(DataDir, relative);
        return Directory.Exists(path)
            ? "folder: " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName))
            : "file: " + File.ReadAllText(path);
    }
}
