/*
 * Checks what DataManager repairs or derives while it loads save files, and how tolerant its
 * readers are. A test writes hand-made JSON into the save folder, calls the matching load method
 * and inspects the model, sometimes the file as well. Values that the player has paid for, marked
 * by an upgrade level above zero, must survive, while stale base values are replaced. Masked
 * numbers are stored as a value and key pair, which the tests either build with helpers or work
 * out by hand.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Newtonsoft.Json.Linq;
using static Kettrow.Tests.Support.Decoded;

namespace Kettrow.Tests.Core.Data;

public sealed class LoadFixTests() : GameTest(seed: 7, now: Wednesday)
{
    [Theory]
    [InlineData(29, true)]
    [InlineData(31, true)]
    [InlineData(30, false)]
    [InlineData(0, true)]
    public void CheckinMarksOfAnyLengthButThirtyBecomeThirtyZerosWrittenBack(int entries, bool rewritten)
    {
        // The marks are all 1, so a kept list can't be mistaken for the zeros of a reset one.
        string marks = string.Join(",", Enumerable.Repeat(1, entries));
        WriteGame($"{{\"gold\":{MaskedInt(10)},\"statusCheckin\":[{marks}]}}");
        string before = File.ReadAllText(Path.Combine(SaveDir, "game.txt"));

        ModelGameData game = DataManager.OnLoadDataGame();

        Assert.Equal(rewritten ? Enumerable.Repeat(0, 30) : Enumerable.Repeat(1, 30), game.statusCheckin);
        // Compares the raw file text: a list of 30 must leave the file untouched, any other tested
        // length must have it saved again during the load.
        Assert.Equal(rewritten, before != File.ReadAllText(Path.Combine(SaveDir, "game.txt")));
        Assert.Equal(30, JObject.Parse(ReadPlain("game.txt"))["statusCheckin"]!.Count());
    }

    /// <summary>
    /// At level 0 the stored damage is ignored and becomes 400; from level 1 it is kept, as with
    /// 435.
    /// </summary>
    [Theory]
    [InlineData(0, 350f, 400f)]
    [InlineData(0, 400f, 400f)]
    [InlineData(1, 435f, 435f)]
    public void TheSwordAtDamageLevelZeroGetsItsBaseDamage(int levelDamage, float stored, float loaded)
    {
        WriteFile("katana.txt", $"{{\"damage\":{stored:0.0},\"stamina\":200.0,\"name\":\"SWORD\",\"levelDamage\":{levelDamage},\"description\":\"\"}}");

        Assert.Equal(loaded, DataManager.OnLoadDataSword().damage);
    }

    /// <summary>
    /// Damage and capacity are judged separately, each by its own level. In the second row the bow
    /// keeps its 999 damage because of damage level 3, while its capacity of 10 goes back to 250
    /// because the ammo level is 0.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.BOW, 0, 0, 999, 999, 300, 250)]
    [InlineData(PLAYER_ARMS.BOW, 3, 0, 999, 10, 999, 250)]
    [InlineData(PLAYER_ARMS.AK47, 0, 0, 400, 365, 400, 350)]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, 0, 0, 1, 150, 1500, 150)]
    [InlineData(PLAYER_ARMS.AK47, 0, 1, 400, 365, 400, 365)]
    [InlineData(PLAYER_ARMS.BOW, 2, 4, 999, 310, 999, 310)]
    public void GunsGetBaseDamageAndCapacityOnlyWhereNothingWasBought(
        PLAYER_ARMS kind, int levelDamage, int levelAmmo, int damage, int capacity, int loadedDamage, int loadedCapacity)
    {
        string gun = $"{{\"modelBullet\":{{\"distance\":20.0,\"damage\":{damage},\"speed\":20,\"countHit\":1}},"
            + $"\"numberBullet\":7,\"numberBulletFullAmmo\":{capacity},\"levelAmmo\":{levelAmmo},\"levelDamage\":{levelDamage},\"equipState\":1}}";
        WriteFile("guns.txt", $"{{\"ListModelGun\":[{gun}],\"ListGunType\":[{(int)kind}],\"IDArmEquiped\":[0,{(int)kind},-1]}}");

        ModelGun loaded = DataManager.OnLoadDataPlayerGun().ListModelGun.Single();

        // A capacity bought at the upgrade screen (ammo level above 0) is the player's and survives the load.
        Assert.Equal(loadedDamage, loaded.modelBullet.damage);
        Assert.Equal(loadedCapacity, loaded.numberBulletFullAmmo);
        // The rounds left in the gun are not part of the repair, whichever capacity was loaded.
        Assert.Equal(7, loaded.numberBullet);
    }

    /// <summary>
    /// Speed is 4.5 plus 0.1 per level, so level 12 gives 5.7. An empty mana pool becomes 100 and
    /// an empty gain becomes 1, independently: the third row keeps its pool of 150 and only has its
    /// gain restored.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, 0f, 5.0f, 100f, 1f)]
    [InlineData(0, 80f, 2f, 4.5f, 80f, 2f)]
    [InlineData(12, 150f, 0f, 5.7f, 150f, 1f)]
    public void ThePlayerSpeedIsDerivedAndEmptyManaIsRestored(int levelSpeed, float manaPool, float gain, float speed, float loadedPool, float loadedGain)
    {
        // The stored speed of 99 is a decoy; it would show up in the result if the loader trusted
        // the file.
        WriteFile("player.txt", $"{{\"levelSpeed\":{MaskedInt(levelSpeed)},\"manaPool\":{MaskedFloat(manaPool)},"
            + $"\"gainManaPerSec\":{MaskedFloat(gain)},\"speed\":{MaskedFloat(99f)},\"name\":\"Player\"}}");

        ModelPlayer player = DataManager.OnLoadDataPlayer();

        Assert.Equal(4.5f + 0.1f * levelSpeed, player.speed.get());
        Assert.Equal(speed, player.speed.get(), 0.0001f);
        Assert.Equal(loadedPool, player.manaPool.get());
        Assert.Equal(loadedGain, player.gainManaPerSec.get());
    }

    [Fact]
    public void ReadersTolerateAnyMemberOrderExtraAndMissingMembers()
    {
        // The reward is masked by hand: with key 5 the stored value is 300 ^ ~5, and decoding
        // applies the same mask again to give 300. Thirty check-in marks are supplied so that the
        // list needs no repair.
        WriteGame($"{{\"extra\":{{\"a\":[1,2]}},\"statusCheckin\":[{string.Join(",", new int[30])}],\"diamond\":{MaskedInt(45)},"
            + $"\"ListMissionID\":[3],\"ListMission\":[{{\"goldReward\":{{\"key\":5,\"value\":{300 ^ ~5},\"junk\":1}},\"type\":3,\"unknown\":true}}]}}");

        ModelGameData game = DataManager.OnLoadDataGame();

        Assert.Equal(0, game.gold.get());
        Assert.Equal(45, game.diamond.get());
        Assert.Equal([MISSION_TYPE.PASS_LEVEL], game.ListMissionID);
        ModelMission mission = Assert.Single(game.ListMission);
        Assert.Equal(MISSION_TYPE.PASS_LEVEL, mission.type);
        Assert.Equal(300, mission.goldReward.get());
        // Members absent from the JSON get defaults: gold 0, mission state -1, and the start time
        // of the test clock for both dates.
        Assert.Equal(-1, mission.missionState);
        Assert.Equal(Start, game.RateModel.timeShowing);
        Assert.Equal(Start, mission.timeBegin);
    }

    [Fact]
    public void AMaskedGoldReadsBackAsItsDecodedValue()
    {
        ModelGameData game = DataManager.OnLoadDataGame();
        game.gold.set(2000);
        game.gold.add(123);
        DataManager.OnSaveDataGame(game);
        // Read before the restart, so the pair comes from the saved file. The later asserts show
        // that loading restores value and key as they are, without masking the number again.
        var pair = JObject.Parse(ReadPlain("game.txt"))["gold"]!;

        Restart();
        ModelGameData again = DataManager.OnLoadDataGame();

        Assert.Equal(2123, again.gold.get());
        Assert.Equal(pair.Value<int>("value"), again.gold.value);
        Assert.Equal(pair.Value<int>("key"), again.gold.key);
    }

    [Fact]
    public void DatesFromOtherZonesReadAsTheSameInstantInLocalTime()
    {
        // The number counts milliseconds since 1970 in UTC. The +0700 suffix doesn't shift that
        // instant, so the expected time is the same count converted to local time.
        WriteGame($"{{\"statusCheckin\":[{string.Join(",", new int[30])}],"
            + "\"RateModel\":{\"timeShowing\":\"\\/Date(1700000000000+0700)\\/\",\"countShowTime\":2}}");

        RateModel rate = DataManager.OnLoadDataGame().RateModel;

        Assert.Equal(DateTimeOffset.FromUnixTimeMilliseconds(1700000000000).LocalDateTime, rate.timeShowing);
        Assert.Equal(2, rate.countShowTime);
    }

    private void WriteGame(string json) => WriteFile("game.txt", json);

    /// <summary>
    /// Writes a save file from plain JSON through the support helper. The folder is created first
    /// because nothing may have been saved yet; creating one that exists does nothing.
    /// </summary>
    private void WriteFile(string file, string json)
    {
        Directory.CreateDirectory(SaveDir);
        WritePlain(file, json);
        // the player file exists, so no load here counts as a fresh install
        if (file != "player.txt" && !File.Exists(Path.Combine(SaveDir, "player.txt")))
        {
            DataManager.OnSaveDataPlayer(DataManager.DefaultPlayer());
        }
    }
}
