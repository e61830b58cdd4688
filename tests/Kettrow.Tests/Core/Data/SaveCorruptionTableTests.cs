/*
 * Builds a table of spoilt save contents from one good first run, then plays a short session over
 * each. GoodFiles supplies the cipher and plain text of each file, Corruptions turns each pair
 * into named cases with the help of Members and WrongValues, and the test puts the good files
 * back, writes one spoilt file, restarts and runs Play under a time limit. Failures are collected
 * by case label and asserted at the end, so one run can report many, though a hang ends the loop
 * early. The folder must be filled before Restart, because Play loads from it.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Kettrow.Tests.Core.Data;

/// <summary>
/// The save files spoilt every way a disk, an editor or a wrong build leaves them (truncated, garbage, another
/// key, empty, members null, missing or of the wrong kind, null list entries), one file at a time; the game
/// starts over each, shows the home screen's missions, wins a level and saves everything. It must never throw
/// and never hang.
/// </summary>
// Close to 1,500 starts of the game take about a minute: the table runs as a leg of its own.
[Trait("Leg", "Table")]
public sealed class SaveCorruptionTableTests(ITestOutputHelper output) : GameTest(seed: 5, now: Wednesday)
{
    /// <summary>
    /// GoodFiles reads each of these from disk, so a name added here must also be written during
    /// its first run, or File.ReadAllText throws before the table starts.
    /// </summary>
    private static readonly string[] Files =
    [
        DataManager.PlayerFile, DataManager.GameFile, DataManager.SwordFile, DataManager.ItemFile, DataManager.SpellFile,
        DataManager.MapFile, DataManager.GunFile, DataManager.EventFile, DataManager.LuckyWheelFile,
    ];

    [Fact]
    public async Task NoCorruptedSaveCrashesOrHangsTheGame()
    {
        var good = GoodFiles();
        // Materialised up front: the contents derive from the good texts alone, and the total
        // stays known when a hang breaks the loop.
        var cases = good.SelectMany(file => Corruptions(file.Key, file.Value)).ToList();
        var crashes = new List<string>();
        int hangs = 0;
        foreach (var (file, name, content) in cases)
        {
            // The previous case may have rewritten or moved these files, so the whole good set is
            // put back and one file differs from it at a time.
            foreach (var (each, text) in good)
            {
                File.WriteAllText(Path.Combine(SaveDir, each), text.Cipher);
            }

            File.WriteAllText(Path.Combine(SaveDir, file), content);
            Restart();
            try
            {
                await HangGuard.Within(Play, $"{file}, {name}", seconds: 10);
            }
            catch (Xunit.Sdk.XunitException)
            {
                // The hung run still holds the engine: nothing after it could be trusted.
                hangs++;
                crashes.Add($"{file}, {name}: hangs");
                break;
            }
            catch (Exception e)
            {
                crashes.Add($"{file}, {name}: {e.GetType().Name}: {e.Message}");
            }
        }

        // A hang is listed in crashes too, hence the subtraction: three entries of which one is a
        // hang print as 2 crashes.
        output.WriteLine($"{cases.Count} corrupted saves over {Files.Length} files: {crashes.Count - hangs} crashes, {hangs} hangs");
        Assert.True(crashes.Count == 0, string.Join("\n", crashes));
        // Guards the table itself: if Members found nothing to spoil, the test could pass on a
        // handful of cases.
        Assert.True(cases.Count > 500, $"only {cases.Count} cases");
    }

    /// <summary>What a run does with its records: the start, the home screen's missions, the equipment, a win, every save.</summary>
    private static bool Play()
    {
        var gm = AddManager();
        // Loading is given at most 12 frames, so a start that never finishes fails the assertion
        // below instead of looping.
        for (int frame = 0; frame < 12 && !gm.IsLoaded; frame++)
        {
            Kettrow.Platform.Engine.Current.Step(FrameTime);
        }

        Assert.True(gm.IsLoaded);
        var wheel = DataManager.OnLoadDataLuckyWheel();
        Assert.Equal(3, gm.OnGetListModelMission().Count);
        // The values are discarded; what counts is that the getters run over records loaded from a
        // spoilt file without throwing.
        _ = gm.gold + gm.diamond + gm.playerHP + gm.playerSpeed + gm.OnGetCurrentDayCheckIn();
        _ = gm.OnGetListArmEquiped().Count + gm.OnGetPlayerItemQuantity(ITEM_TYPE.BLOOD_BOX) + gm.OnGetModelSpell(SPELL_TYPE.FLASH).spellLevel.get();
        _ = gm.OnGetPlayerGun(PLAYER_ARMS.BOW)?.numberBullet;
        for (var map = MAP_TYPES.GRAY_1; map <= MAP_TYPES.RED_5; map++)
        {
            _ = gm.OnGetModelMap(map)?.OnGetMapStar();
        }

        gm.OnCreateModelLevel(MAP_TYPES.GRAY_1, 0);
        gm.OnGameWin(2);
        gm.OnSaveGameGold(191);
        gm.OnClaimMission(gm.OnGetListModelMission()[0]);
        DataManager.OnSaveDataPlayer(gm.modelPlayer);
        DataManager.OnSaveDataSword(gm.modelSword);
        DataManager.OnSaveDataPlayerItem(gm.MODELPLAYERITEM);
        DataManager.OnSaveDataPlayerSpell(gm.MODELPLAYERSPELL);
        DataManager.OnSaveDataPlayerGun(gm.MODELPLAYERARM);
        DataManager.OnSaveDataEvent(gm.modelEvent);
        DataManager.OnSaveDataLuckyWheel(wheel);
        return true;
    }

    /// <summary>Each file of a first run, enciphered and plain.</summary>
    private Dictionary<string, (string Cipher, string Plain)> GoodFiles()
    {
        var gm = StartManager();
        // The wheel is loaded and saved explicitly so that its file exists when all nine are read
        // below.
        DataManager.OnSaveDataLuckyWheel(DataManager.OnLoadDataLuckyWheel());
        gm.OnSaveGameGold(1);
        return Files.ToDictionary(f => f, f => (File.ReadAllText(Path.Combine(SaveDir, f)), ReadPlain(f)));
    }

    private static IEnumerable<(string File, string Name, string Content)> Corruptions(string file, (string Cipher, string Plain) good)
    {
        string hex = good.Cipher;
        // Seeded from the file name and cipher lengths, so equal inputs give equal cases: 10 and
        // 160 characters give seed 470. Both random cases draw from this one generator, so their
        // order matters.
        var random = new Random(file.Length * 31 + hex.Length);
        yield return (file, "empty", "");
        yield return (file, "only white space", " \r\n\t ");
        // Sixteen hex digits are one 8-byte cipher block, so the cuts fall on, just before and
        // just after block ends, and in the middle of a byte. The slice throws when the cipher is
        // shorter than 32 characters.
        foreach (int keep in new[] { 1, 2, 15, 16, 17, 32, hex.Length / 2, hex.Length - 16, hex.Length - 2, hex.Length - 1 })
        {
            yield return (file, $"truncated to {keep} characters", hex[..keep]);
        }

        yield return (file, "odd length", hex + "A");
        yield return (file, "lower-case hex", hex.ToLowerInvariant());
        yield return (file, "a byte-order mark", "\uFEFF" + hex);
        yield return (file, "non-hex characters", "ZZ" + hex[2..]);
        yield return (file, "random hex", new string([.. hex.Select(_ => "0123456789ABCDEF"[random.Next(16)])]));
        yield return (file, "random bytes", new string([.. Enumerable.Range(0, 300).Select(_ => (char)random.Next(0, 256))]));
        yield return (file, "NUL bytes", new string('\0', hex.Length));
        // The added repeat covers the remainder of the division: 1,000 digits are repeated 1,049
        // times, which passes 1,048,576.
        yield return (file, "a megabyte of hex", string.Concat(Enumerable.Repeat(hex, (1 << 20) / hex.Length + 1)));
        yield return (file, "one flipped digit", Flip(hex, hex.Length / 3));
        yield return (file, "the last block flipped", Flip(hex, hex.Length - 3));
        yield return (file, "another key", TripleDES.Encrypt(good.Plain, OtherKey));
        // Enciphered with the right key, so decryption succeeds and the JSON reading has to cope:
        // empty text, wrong root kinds, a cut record, a surplus brace and 5,000 nested arrays.
        foreach (string json in new[] { "", "null", "{}", "[]", "\"text\"", "123", "true", "{", good.Plain[..(good.Plain.Length / 2)], good.Plain + "}", "{\"a\":" + new string('[', 5000) })
        {
            yield return (file, $"plain text {Short(json)}", TripleDES.Encrypt(json, Key));
        }

        var root = JObject.Parse(good.Plain);
        foreach (var (path, _) in Members(root))
        {
            // Each member yields seven cases: six wrong values here and its removal below.
            foreach (var (kind, value) in WrongValues())
            {
                // A fresh clone per case keeps spoilings from piling up. The member is looked up
                // again by path, since the tokens from Members belong to root.
                var spoilt = (JObject)root.DeepClone();
                spoilt.SelectToken(path)!.Replace(value.DeepClone());
                yield return (file, $"{path} {kind}", TripleDES.Encrypt(spoilt.ToString(Newtonsoft.Json.Formatting.None), Key));
            }

            var without = (JObject)root.DeepClone();
            // Json.NET refuses to remove a value from its property, so the property itself goes; a
            // list entry has an array as parent and is removed directly.
            var gone = without.SelectToken(path)!;
            (gone.Parent is JProperty property ? property : gone).Remove();
            yield return (file, $"{path} missing", TripleDES.Encrypt(without.ToString(Newtonsoft.Json.Formatting.None), Key));
        }
    }

    /// <summary>Every member of the record and of its nested records, lists' first entries included, by JSON path.</summary>
    private static IEnumerable<(string Path, JToken Token)> Members(JToken token)
    {
        // Scalars and empty arrays end the recursion. For {"a":[{"b":1}]} the paths are a, a[0]
        // and a[0].b.
        switch (token)
        {
            case JObject o:
                foreach (var property in o.Properties())
                {
                    yield return (property.Value.Path, property.Value);
                    foreach (var inner in Members(property.Value))
                    {
                        yield return inner;
                    }
                }

                break;
            case JArray { Count: > 0 } a:
                yield return (a[0].Path, a[0]);
                foreach (var inner in Members(a[0]))
                {
                    yield return inner;
                }

                break;
        }
    }

    /// <summary>
    /// Some of these suit some members, such as a negative number in an integer field, so a case
    /// asks for survival and not for rejection. 1e300 exceeds both int and float; -2147483648 is
    /// the lowest int.
    /// </summary>
    private static IEnumerable<(string Kind, JToken Value)> WrongValues() =>
    [
        ("null", JValue.CreateNull()),
        ("a text", new JValue("x")),
        ("a huge number", new JValue(1e300)),
        ("negative", new JValue(-2147483648L)),
        ("an array", new JArray(1, 2)),
        ("an object", new JObject { ["v"] = 1 }),
    ];

    /// <summary>
    /// The digit is sure to change and stay valid hex: 'A' becomes '0' and '0' becomes '1', so the
    /// damage shows after decoding, not in the hex itself.
    /// </summary>
    private static string Flip(string hex, int at) => hex[..at] + (hex[at] == '0' ? '1' : '0') + hex[(at + 1)..];

    /// <summary>
    /// Keeps case labels readable: {} is quoted whole, while the nested arrays read "of 5005
    /// characters".
    /// </summary>
    private static string Short(string text) => text.Length <= 12 ? $"'{text}'" : $"of {text.Length} characters";
}
