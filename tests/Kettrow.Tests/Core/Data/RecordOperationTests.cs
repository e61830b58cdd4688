/*
 * Checks the operations on the game's records: stars per map, the weapon offer, missions, copies
 * of arms and spells, star chests, and the preference wrappers, ending with the map tile that
 * displays stars. Most tests build a record directly or take a default from DataManager, run one
 * operation and compare the fields. The clock starts at a fixed time, and Restart is used where a
 * value has to be shown to have been saved.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Tests.Core.Data;

public sealed class RecordOperationTests() : GameTest(seed: 7, now: Wednesday)
{
    /// <summary>
    /// A map is clear when no level has 0 stars, so a map without levels counts as clear too. The
    /// sum for 3, 1, 0 is 4 out of a possible 9.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 0 }, false, 4)]
    [InlineData(new[] { 1, 1, 2 }, true, 4)]
    [InlineData(new int[0], true, 0)]
    public void MapStars(int[] levels, bool clear, int stars)
    {
        var map = new ModelMap(MAP_TYPES.GRAY_1, "MAP_GRAY", 0, 0, [.. levels]);

        Assert.Equal(clear, map.OnCheckClearMap());
        Assert.Equal(stars, map.OnGetMapStar());
        Assert.Equal(3 * levels.Length, map.OnGetMapTotalStar());
    }

    /// <summary>
    /// The stars needed to pass one map are those that unlock the next: 175 passes WHILE_4 and
    /// unlocks RED_5. Where there is no next map, or the type isn't a real map, the answer is
    /// 10000.
    /// </summary>
    [Theory]
    [InlineData(MAP_TYPES.NONE, 10000, 10000)]
    [InlineData(MAP_TYPES.GRAY_1, 0, 25)]
    [InlineData(MAP_TYPES.WHILE_4, 115, 175)]
    [InlineData(MAP_TYPES.RED_5, 175, 10000)]
    [InlineData((MAP_TYPES)6, 10000, 10000)]
    public void StarsToOpenAndToPassAMap(MAP_TYPES type, int unlock, int pass)
    {
        var map = new ModelMap(type, "M", 3);

        Assert.Equal(unlock, map.OnGetStarUnlockMap());
        Assert.Equal(pass, map.onStarRequirePass());
    }

    [Fact]
    public void TotalStarsSumEveryMap()
    {
        ModelGameMap gameMap = DataManager.DefaultGameMap();
        gameMap.listMap[0].levels[0] = 3;
        // Index 19 is the last level of the fifth map, which has 20 levels, so the sum has to
        // reach the end of the last list.
        gameMap.listMap[4].levels[19] = 2;

        gameMap.OnUpdateTotalStar();

        Assert.Equal(5, gameMap.totalStar);
        Assert.Equal([10, 15, 15, 20, 20], gameMap.listMap.Select(m => m.levels.Count));
    }

    [Theory]
    [InlineData(PLAYER_ARMS.DUAL_PISTOL, PLAYER_ARMS.AK47, false, true)]
    [InlineData(PLAYER_ARMS.THUNDER_GUN, PLAYER_ARMS.NUCLEAR_GUN, false, true)]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, PLAYER_ARMS.NUCLEAR_GUN, true, false)]
    public void TheWeaponOfferMovesToTheNextArmAndEndsAfterTheLast(PLAYER_ARMS from, PLAYER_ARMS to, bool over, bool showing)
    {
        // A dateTime of 0 is plainly old, so the later assert proves that the reset stamped the
        // current clock time, in the form that DateTime.FromBinary reads.
        var offer = new ModelEvent(Start) { playerArm = from, dateTime = 0 };
        Clock.Advance(TimeSpan.FromDays(2));

        // A reset moves on by one arm. From the last arm there is nowhere to go, so the arm stays,
        // the offer is marked over and it stops showing.
        offer.OnResetEvent();

        Assert.Equal((to, over, showing), (offer.playerArm, offer.isOverEvent, offer.isShowEvent));
        Assert.Equal(Start.AddDays(2), DateTime.FromBinary(offer.dateTime));
    }

    [Fact]
    public void ANewOfferStartsWithTheDualPistolNow()
    {
        var offer = DataManager.OnLoadDataEvent();

        Assert.Equal((PLAYER_ARMS.DUAL_PISTOL, false, true), (offer.playerArm, offer.isOverEvent, offer.isShowEvent));
        Assert.Equal(Start, DateTime.FromBinary(offer.dateTime));
    }

    [Fact]
    public void MissionsFillUpToThreeDistinctKindsAndKeepThosePresent()
    {
        var game = new ModelGameData(Start);
        // The kind and the mission go into two lists that run in parallel, so a mission has to be
        // added to both at the same position.
        game.ListMissionID.Add(MISSION_TYPE.PASS_LEVEL);
        ModelMission kept = DataManager.OnGetModelMission(MISSION_TYPE.PASS_LEVEL);
        game.ListMission.Add(kept);

        game.OnCreateMission();

        Assert.Equal(3, game.ListMission.Count);
        Assert.Same(kept, game.ListMission[0]);
        Assert.Equal(3, game.ListMissionID.Distinct().Count());
        Assert.All(game.ListMissionID, kind => Assert.InRange((int)kind, 1, 4));
        // The two lists must still match index by index after filling, with the mission already
        // present left in first place.
        Assert.Equal(game.ListMissionID, game.ListMission.Select(m => m.type));
    }

    /// <summary>
    /// A copy is only partly independent. Changing a slot in the copy leaves the source at 0, 1,
    /// -1, but the gun and spell lists are the same objects, so a gun added through one shows up in
    /// the other.
    /// </summary>
    [Fact]
    public void CopyConstructorsShareTheListsAndCopyTheSlots()
    {
        var arms = new ModelPlayerArm("");
        var armsCopy = new ModelPlayerArm(arms);
        armsCopy.IDArmEquiped[2] = 5;
        var spells = new ModelPlayerSpell("");
        var spellsCopy = new ModelPlayerSpell(spells);

        Assert.Same(arms.ListModelGun, armsCopy.ListModelGun);
        Assert.Same(arms.ListGunType, armsCopy.ListGunType);
        Assert.Equal([0, 1, -1], arms.IDArmEquiped);
        Assert.Same(spells.ListSpellBoughtModel, spellsCopy.ListSpellBoughtModel);
        Assert.Equal((SPELL_TYPE.FLASH, SPELL_TYPE.ROCKET_DROP), (spellsCopy.spellEquip1, spellsCopy.spellEquip2));
        Assert.All(spells.ListSpellBoughtModel, spell => Assert.Equal(1, spell.state));
        Assert.Equal(1, arms.ListModelGun.Single().equipState);
    }

    [Fact]
    public void PlayerUpgradeLevelsIncrement()
    {
        ModelPlayer player = DataManager.DefaultPlayer();
        player.OnIncrementLevelHP();
        player.OnIncrementLevelHP();
        player.OnIncrementLevelSpeed();
        player.OnIncrementLevelStrong();

        Assert.Equal((2, 1, 1), (player.levelHP.get(), player.levelSpeed.get(), player.levelStrong.get()));
    }

    /// <summary>
    /// Flags lie three to a map, at (map number - 1) * 3 + index: the second map with index 1 gives
    /// 4, the fifth with index 2 gives 14.
    /// </summary>
    [Theory]
    [InlineData(MAP_TYPES.GRAY_1, 0, 0)]
    [InlineData(MAP_TYPES.YELLOW_2, 1, 4)]
    [InlineData(MAP_TYPES.RED_5, 2, 14)]
    public void AStarChestClaimSetsItsFlagInThePreference(MAP_TYPES type, int index, int position)
    {
        GameSupportUI.OnSetStringPlayerPrefs(DataManager.StarRewardPrefKey, "[false,false,false,false,false,false]");
        // The callback is static and would outlive this test, so it is cleared in the finally
        // block even if the save throws.
        var claims = new List<(MAP_TYPES, int)>();
        DataManager.StarRewardClaimed = (t, i) => claims.Add((t, i));
        try
        {
            DataManager.OnSaveClaimGameMapStarReward(type, index, true);
        }
        finally
        {
            DataManager.StarRewardClaimed = null;
        }

        Restart();
        var flags = Newtonsoft.Json.JsonConvert.DeserializeObject<List<bool>>(GameSupportUI.OnGetStringPlayerPrefs(DataManager.StarRewardPrefKey))!;
        // The stored list starts with six flags. Position 14 makes it grow to 15, with false in
        // the gap, while a position inside the list leaves its length alone.
        Assert.Equal(Math.Max(6, position + 1), flags.Count);
        Assert.Equal([position], flags.Select((f, i) => (f, i)).Where(p => p.f).Select(p => p.i));
        Assert.Equal([(type, index)], claims);
    }

    [Fact]
    public void PreferenceWrappersWriteAMissingIntegerButNeverAMissingText()
    {
        // Reading a missing integer has a side effect: it stores the key and saves it, as the
        // clean state shows. Reading missing text returns an empty string and stores nothing.
        Assert.Equal(0, GameSupportUI.OnGetIntPlayerPrefs("CONTROLLER_TYPE_X"));
        Assert.True(Engine.Prefs.HasKey("CONTROLLER_TYPE_X"));
        Assert.False(Engine.Prefs.IsDirty);

        Assert.Equal("", GameSupportUI.OnGetStringPlayerPrefs("Missing"));
        Assert.False(Engine.Prefs.HasKey("Missing"));

        GameSupportUI.OnSetIntPlayerPrefs("SFX", 1);
        GameSupportUI.OnSetStringPlayerPrefs("Name", "x");
        // The setters write through at once, so no separate save call is needed after them.
        Assert.False(Engine.Prefs.IsDirty);
        Assert.Equal((1, "x"), (GameSupportUI.OnGetIntPlayerPrefs("SFX"), GameSupportUI.OnGetStringPlayerPrefs("Name")));

        GameSupportUI.OnDeleteAllPlayerPrefs();
        Assert.False(Engine.Prefs.HasKey("SFX"));
        Assert.False(Engine.Prefs.IsDirty);
    }

    [Fact]
    public void AMapTileShowsCollectedAgainstNeededStarsAndHidesForUnlock()
    {
        ModelGameMap gameMap = DataManager.DefaultGameMap();
        gameMap.totalStar = 31;
        var obj = new GameObject("tile");
        // The object stays inactive until the tile and its parts are attached, so the references
        // are in place when it is activated. By then the text has the plate's sorting layer and
        // order.
        obj.SetActive(false);
        var plate = obj.AddComponent(new SpriteRenderer { SortingLayerName = "Foreground", SortingOrder = 12 });
        var tile = obj.AddComponent(new ModelMapUnlock
        {
            textValue = obj.AddComponent<TextMesh>(),
            rendererName = plate,
            rendererStar = obj.AddComponent<SpriteRenderer>(),
            rendererLock = obj.AddComponent<SpriteRenderer>(),
            GameMap = () => gameMap,
        });
        obj.SetActive(true);

        Assert.Equal(("Foreground", 12), (tile.textValue!.SortingLayerName, tile.textValue.SortingOrder));
        Assert.Equal(MAP_TYPES.GRAY_1, tile.type);
        // Showing a map also writes the text as collected stars over the stars that unlock it, 70
        // for GREEN_3.
        tile.OnShow(MAP_TYPES.GREEN_3);
        Assert.Equal(("31/70", true), (tile.textValue.Text, obj.ActiveSelf));
        tile.OnShow(MAP_TYPES.NONE);
        // The tile shows 0 for NONE, although the map record asks 10000 stars for that type; a
        // type beyond the last map still shows 10000.
        Assert.Equal("31/0", tile.textValue.Text);
        tile.OnShow((MAP_TYPES)7);
        Assert.Equal("31/10000", tile.textValue.Text);
        // Selecting hides the whole object and deselecting brings it back, whereas locking and
        // unlocking switch the separate renderers.
        tile.OnSelectMap();
        Assert.False(obj.ActiveSelf);
        tile.OnDeselectMap();
        Assert.True(obj.ActiveSelf);
        tile.OnLockMap();
        Assert.True(tile.rendererLock!.Enabled);
        tile.OnUnLockMap();
        // Unlocking turns off the star and the text along with the lock, as there is no
        // requirement left to show.
        Assert.Equal((false, false, false), (tile.rendererLock.Enabled, tile.rendererStar!.Enabled, tile.textValue.Enabled));
    }
}
