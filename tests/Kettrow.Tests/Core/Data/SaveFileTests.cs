/*
 * Pins down the form of the save files and what loading and saving do when a file is missing,
 * unreadable or only half replaced. The tests call DataManager's static methods on a folder of
 * their own, tamper with the files directly and use Restart to make the next load come from disk.
 * Form is checked on two levels: the hex text as stored, and the JSON obtained through ReadPlain.
 * The fixed clock determines both the dates in the records and the suffix of set-aside files, so
 * the expected names are written out. AtomicFile.BeforeRename is static and has to be reset after
 * use.
 */
using System.Text.RegularExpressions;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Storage;
using Newtonsoft.Json.Linq;

namespace Kettrow.Tests.Core.Data;

public sealed partial class SaveFileTests() : GameTest(seed: 7, now: Wednesday)
{
    private static readonly string[] StartupFiles =
        ["player.txt", "game.txt", "katana.txt", "item.txt", "spell.txt", "map.txt", "guns.txt", "event.txt"];

    /// <summary>
    /// Whole groups of 16 upper-case digits, each one 8-byte cipher block.
    /// </summary>
    [GeneratedRegex("^(?:[0-9A-F]{16})+$")]
    private static partial Regex OneLineUpperHex();

    /// <summary>
    /// Treats a backslash and the character after it as a pair, so an escaped quote does not end
    /// the literal.
    /// </summary>
    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"")]
    private static partial Regex StringLiteral();

    /// <summary>
    /// Matches a date whose slashes are escaped in the JSON. Group 1 holds the milliseconds since
    /// 1970, group 2 the offset from UTC.
    /// </summary>
    [GeneratedRegex("\"\\\\/Date\\((-?\\d+)([+-]\\d{4})\\)\\\\/\"")]
    private static partial Regex EscapedDate();

    [Fact]
    public void AnEmptyFolderGetsEightOneLineHexFilesThatReadBackEqual()
    {
        // Loading from an empty folder also writes the defaults, which the directory listing below
        // relies on.
        var first = new object[]
        {
            DataManager.OnLoadDataPlayer(), DataManager.OnLoadDataGame(), DataManager.OnLoadDataSword(),
            DataManager.OnLoadDataPlayerItem(), DataManager.OnLoadDataGameMap(), DataManager.OnLoadDataPlayerGun(),
            DataManager.OnLoadDataEvent(), DataManager.OnLoadDataPlayerSpell(),
        };

        Assert.Equal(StartupFiles.Order(), Directory.GetFiles(SaveDir).Select(Path.GetFileName).Order());
        foreach (string file in StartupFiles)
        {
            Assert.Matches(OneLineUpperHex(), File.ReadAllText(Path.Combine(SaveDir, file)));
        }

        Restart();
        // With the clock moved on, a record rebuilt from defaults instead of read back would carry
        // a later time than Start.
        Clock.Advance(TimeSpan.FromHours(3));
        var second = new object[]
        {
            DataManager.OnLoadDataPlayer(), DataManager.OnLoadDataGame(), DataManager.OnLoadDataSword(),
            DataManager.OnLoadDataPlayerItem(), DataManager.OnLoadDataGameMap(), DataManager.OnLoadDataPlayerGun(),
            DataManager.OnLoadDataEvent(), DataManager.OnLoadDataPlayerSpell(),
        };
        Assert.Equal(first.Select(Decoded.Of), second.Select(Decoded.Of));
        // Index 1 is the game record in both arrays, so their order must stay the same.
        Assert.Equal(2000, ((ModelGameData)second[1]).gold.get());
        Assert.Equal(Start, ((ModelGameData)second[1]).RateModel.timeShowing);
        // Checked separately because DateTime equality ignores Kind.
        Assert.Equal(DateTimeKind.Local, ((ModelGameData)second[1]).RateModel.timeShowing.Kind);
    }

    [Theory]
    [InlineData("player.txt", "strong,levelHP,levelSpeed,levelStrong,deltaSpeedSaliva,deltaSpeedItem,deltaStrong,deltaStrongRecovery,manaPool,gainManaPerSec,name,hp,speed")]
    [InlineData("katana.txt", "damage,stamina,name,levelDamage,description")]
    [InlineData("guns.txt", "ListModelGun,ListGunType,IDArmEquiped")]
    [InlineData("game.txt", "gold,diamond,ListMissionID,ListMission,statusCheckin,RateModel")]
    [InlineData("item.txt", "itemEquip,itemEquip2,ListItemBoughtID,ListItemBoughtModel")]
    [InlineData("spell.txt", "spellEquip1,spellEquip2,ListSpellBoughtID,ListSpellBoughtModel")]
    [InlineData("map.txt", "type,level,totalStar,listMap")]
    [InlineData("event.txt", "playerArm,isOverEvent,isShowEvent,dateTime")]
    public void FilesHoldCompactJsonWithMembersInDeclarationOrder(string file, string members)
    {
        LoadAll();
        string json = ReadPlain(file);

        // String literals are blanked first, since names and descriptions may hold spaces;
        // {"name":"Long Bow"} becomes {"":""}. White space still left would come from formatting.
        Assert.DoesNotMatch(@"\s", StringLiteral().Replace(json, "\"\""));
        // Properties() keeps the order of the file, so the joined names check order as well as
        // presence.
        Assert.Equal(members, string.Join(",", JObject.Parse(json).Properties().Select(p => p.Name)));
    }

    [Fact]
    public void NestedRecordsMaskedNumbersFloatsAndDatesHaveTheirFileForm()
    {
        LoadAll();

        string gun = JObject.Parse(ReadPlain("guns.txt"))["ListModelGun"]![0]!.ToString(Newtonsoft.Json.Formatting.None);
        // Only the beginning is compared. The text form matters: a float keeps its decimal (20.0)
        // while an integer has none (20).
        Assert.StartsWith("{\"modelBullet\":{\"distance\":20.0,\"damage\":300,\"speed\":20,\"countHit\":1},\"numberBullet\":250,"
            + "\"numberBulletFullAmmo\":250,\"levelAmmo\":0,\"equipState\":1,\"mapRequire\":0,\"levelRequire\":0,\"name\":\"Bow\",\"levelDamage\":0,", gun);

        string game = ReadPlain("game.txt");
        var gold = JObject.Parse(game)["gold"]!;
        // The number is recovered as value ^ ~key: with key 5 and value -2006, -2006 ^ -6 gives
        // 2000. The next line checks that the stored value is not simply the plain one.
        Assert.Equal(2000, gold.Value<int>("value") ^ ~gold.Value<int>("key"));
        Assert.NotEqual(2000, gold.Value<int>("value"));
        Match date = EscapedDate().Match(game);
        Assert.True(date.Success, game);
        // Start is a local time, so DateTimeOffset applies the local offset before the
        // milliseconds are compared.
        Assert.Equal(new DateTimeOffset(Start).ToUnixTimeMilliseconds(), long.Parse(date.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

        string player = ReadPlain("player.txt");
        // The stored values lie 10 and 4.5 above their offsets; the comparison is on text, so the
        // decimals count too.
        Assert.Contains("\"strong\":{\"offset\":456.0,\"value\":466.0}", player, StringComparison.Ordinal);
        Assert.Contains("\"speed\":{\"offset\":456.0,\"value\":460.5}", player, StringComparison.Ordinal);

        long dateTime = JObject.Parse(ReadPlain("event.txt")).Value<long>("dateTime");
        // ToBinary marks a local time in the top bit, which makes the number negative; FromBinary
        // turns it back into the same local time.
        Assert.True(dateTime < 0, "a local 64-bit date has bit 63 set");
        Assert.Equal(Start, DateTime.FromBinary(dateTime));
    }

    [Fact]
    public void DeletingOnlyThePlayerFileClearsEveryPreferenceAndKeepsTheOtherFiles()
    {
        LoadAll();
        var game = DataManager.OnLoadDataGame();
        game.gold.set(777);
        DataManager.OnSaveDataGame(game);
        GameSupportUI.OnSetIntPlayerPrefs("SFX", 1);
        GameSupportUI.OnSetStringPlayerPrefs("DateTimeGetOnlineReward", "123");
        // Taken after gold is saved, so the comparison below covers changed data and not just
        // defaults.
        var before = StartupFiles.Where(f => f != "player.txt").ToDictionary(f => f, f => File.ReadAllText(Path.Combine(SaveDir, f)));
        // A missing player file is what the next load takes for a fresh install; the other files
        // do not count towards that.
        File.Delete(Path.Combine(SaveDir, "player.txt"));

        Restart();
        LoadAll();

        // HasKey tells a removed preference from one stored as 0.
        Assert.False(Engine.Prefs.HasKey("SFX"));
        Assert.False(Engine.Prefs.HasKey("DateTimeGetOnlineReward"));
        foreach (var (file, text) in before)
        {
            Assert.Equal(text, File.ReadAllText(Path.Combine(SaveDir, file)));
        }

        Assert.Equal(777, DataManager.OnLoadDataGame().gold.get());
        Assert.True(File.Exists(Path.Combine(SaveDir, "player.txt")));
    }

    [Fact]
    public void ACorruptPlayerFileIsNotAFreshInstall()
    {
        LoadAll();
        GameSupportUI.OnSetIntPlayerPrefs("SFX", 1);
        // Valid hex but only two bytes, less than one cipher block. The file exists, so
        // preferences must survive while the player falls back to defaults and the bad text is set
        // aside.
        File.WriteAllText(Path.Combine(SaveDir, "player.txt"), "0123");

        Restart();
        ModelPlayer player = DataManager.OnLoadDataPlayer();

        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs("SFX"));
        Assert.Equal(100f, player.hp.get());
        Assert.Equal("0123", File.ReadAllText(Path.Combine(SaveDir, "player.txt.bad-20260304-102030")));
    }

    public static TheoryData<string, string, string> CorruptContents()
    {
        // The third value is used by the "JSON" kind alone. Seven cases for each of two files and
        // three extra ones make 17.
        var data = new TheoryData<string, string, string>();
        foreach (string file in new[] { "game.txt", "guns.txt" })
        {
            foreach (string kind in new[] { "truncated", "non-hex", "wrong key", "odd length" })
            {
                data.Add(file, kind, "");
            }

            data.Add(file, "JSON", "this is not json");
            data.Add(file, "JSON", "[1,2,3]");
            data.Add(file, "JSON", "null");
        }
        // These parse as JSON objects but hold members of the wrong kind, so the failure comes
        // when the record is filled.
        data.Add("guns.txt", "JSON", "{\"ListModelGun\":5}");
        data.Add("guns.txt", "JSON", "{\"ListModelGun\":[],\"ListGunType\":null,\"IDArmEquiped\":[0,1,-1]}");
        data.Add("game.txt", "JSON", "{\"gold\":12}");
        return data;
    }

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void AnUnreadableFileIsSetAsideUnderANewNameAndRebuiltFromDefaults(string file, string kind, string json)
    {
        LoadAll();
        string good = File.ReadAllText(Path.Combine(SaveDir, file));
        // Cutting six digits leaves whole bytes but a broken block: 160 digits become 154, nine
        // blocks and ten digits. The wrong-key and JSON kinds are well-formed ciphertext and fail
        // only after decoding.
        string content = kind switch
        {
            "truncated" => good[..^6],
            "non-hex" => "ZZ" + good[2..],
            "wrong key" => TripleDES.Encrypt(ReadPlain(file), OtherKey),
            "odd length" => good + "A",
            _ => TripleDES.Encrypt(json, Key),
        };
        File.WriteAllText(Path.Combine(SaveDir, file), content);
        // an earlier aside file of the same second must survive
        File.WriteAllText(Path.Combine(SaveDir, file + ".bad-20260304-102030"), "EARLIER");

        LoadAll();

        Assert.Equal("EARLIER", File.ReadAllText(Path.Combine(SaveDir, file + ".bad-20260304-102030")));
        // The plain suffix was taken, so the spoilt text must appear unchanged under the next
        // name, ending in -1.
        Assert.Equal(content, File.ReadAllText(Path.Combine(SaveDir, file + ".bad-20260304-102030-1")));
        Assert.True(Engine.Log.Contains("Save file " + file + " cannot be read", LogLevel.Warning));
        // A failed decryption must not put the cipher key into a log message.
        Assert.DoesNotContain(Engine.Log.Entries, e => e.Message.Contains(Key, StringComparison.Ordinal));
        Assert.Matches(OneLineUpperHex(), File.ReadAllText(Path.Combine(SaveDir, file)));
        // Both records are checked whichever file was spoilt: one was rebuilt, the other left
        // alone, and both must hold the defaults.
        Assert.Equal(2000, DataManager.OnLoadDataGame().gold.get());
        Assert.Equal([PLAYER_ARMS.BOW], DataManager.OnLoadDataPlayerGun().ListGunType);
    }

    [Fact]
    public void AWrongKeyNeverDestroysTheOnlyGoodCopy()
    {
        var game = DataManager.OnLoadDataGame();
        game.gold.set(98765);
        DataManager.OnSaveDataGame(game);
        string good = File.ReadAllText(Path.Combine(SaveDir, "game.txt"));

        // The first start with the wrong key sets the good file aside and writes defaults under
        // that key. The second can read those defaults and so must not set anything else aside.
        Restart(OtherKey);
        DataManager.OnLoadDataGame();
        Restart(OtherKey);
        DataManager.OnLoadDataGame();

        // Single throws unless there is exactly one set-aside file, so a second copy would fail
        // here.
        string aside = Directory.GetFiles(SaveDir, "game.txt.bad-*").Single();
        Assert.Equal(good, File.ReadAllText(aside));
        // Overwriting is needed because rebuilt defaults now occupy the name; the copy has to be
        // in place before the restart with the right key.
        File.Copy(aside, Path.Combine(SaveDir, "game.txt"), overwrite: true);
        Restart(Key);
        Assert.Equal(98765, DataManager.OnLoadDataGame().gold.get());
    }

    [Fact]
    public void ACrashBetweenTheTemporaryFileAndTheRenameLosesNothing()
    {
        var game = DataManager.OnLoadDataGame();
        string before = File.ReadAllText(Path.Combine(SaveDir, "game.txt"));
        game.gold.set(5000);
        // Throws once the temporary file is written but before it replaces the real one, as a
        // power cut at that moment would.
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");

        DataManager.OnSaveDataGame(game);

        // The save swallows the exception: the old file stays, the record in memory keeps 5000 and
        // an error is logged, so a later save can still succeed.
        Assert.Equal(before, File.ReadAllText(Path.Combine(SaveDir, "game.txt")));
        Assert.Equal(5000, game.gold.get());
        Assert.True(Engine.Log.Contains("game.txt could not be written", LogLevel.Error));

        // The hook is static and would make later writes fail too, so it is cleared before saving
        // again.
        AtomicFile.BeforeRename = null;
        DataManager.OnSaveDataGame(game);
        Restart();
        Assert.Equal(5000, DataManager.OnLoadDataGame().gold.get());
    }

    [Fact]
    public void AFileThatCannotBeMovedAsideIsNeverOverwritten()
    {
        // The first load creates the good file that is then replaced.
        DataManager.OnLoadDataGame();
        File.WriteAllText(Path.Combine(SaveDir, "game.txt"), "NOTHEX");
        // a folder under the aside name makes the rename fail
        Directory.CreateDirectory(Path.Combine(SaveDir, "game.txt.bad-20260304-102030"));
        Restart();

        ModelGameData game = DataManager.OnLoadDataGame();
        // This save must have no effect on disk: the game runs on defaults in memory, and since
        // the unreadable text could not be moved, writing would destroy it.
        DataManager.OnSaveDataGame(game);

        Assert.Equal(2000, game.gold.get());
        Assert.Equal("NOTHEX", File.ReadAllText(Path.Combine(SaveDir, "game.txt")));
        Assert.True(Engine.Log.Contains("left untouched", LogLevel.Error));
    }
}
