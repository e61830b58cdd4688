/*
 * Checks the world map from its opening to the level popup: which markers, badges and flag show,
 * where the zombie icon stands, and how a tap or an automatic move to the next level ends. A test
 * first shapes the save, with Reach setting the frontier and direct edits changing stars or level
 * data, and only then calls OpenMap, which reads that save. Results are read from the map, the Ui,
 * the statistics and the game manager, which must agree on the chosen map and level. Walks need
 * engine time, while a popup without a walk needs just one frame.
 */
using System.Text.Json.Nodes;
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Tests.Menus.Map;

public sealed class WorldMapTests : MapFixture
{
    [Fact]
    public void FreshSaveShowsOneOpenMarkerWithTheFlagAndTheRestNotOpen()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);

        Assert.Equal(0f, Map.Transform.LocalPosition.X);
        Assert.True(Marker(MAP_TYPES.GRAY_1, 0).GameObject.ActiveSelf);
        Assert.True(Map.transformFlag!.GameObject.ActiveSelf);
        Assert.Equal(Marker(MAP_TYPES.GRAY_1, 0).Transform.Position, Map.transformFlag.Position);
        Assert.True(Map.FlagDefault!.ActiveSelf);
        Assert.False(Map.FlagBossMap!.ActiveSelf);
        Assert.Equal(ResourceMapHandle.Instance!.numbers[0], Map.numberFlagRenderer!.Sprite);
        Assert.All(Map.starRenderer, star => Assert.Equal("map_star_off", star!.Sprite));
        Assert.True(IconOn(MAP_TYPES.GRAY_1, 0));
        // Map 1 has ten levels. Those past the frontier hide their marker and show a dark badge at
        // the same position instead.
        for (var i = 1; i < 10; i++)
        {
            Assert.False(Marker(MAP_TYPES.GRAY_1, i).GameObject.ActiveSelf);
            var badge = Map.ListLevelAchievement[i];
            Assert.True(badge.GameObject.ActiveSelf);
            Assert.Equal(Marker(MAP_TYPES.GRAY_1, i).Transform.Position, badge.Transform.Position);
            // Index 9, the tenth level, is this map's boss, so its dark look is BossOff where the
            // others use DefaultOff.
            Assert.True(i == 9 ? badge.BossOff!.ActiveSelf : badge.DefaultOff!.ActiveSelf);
            Assert.False(badge.DefaultOn!.ActiveSelf || badge.BossOn!.ActiveSelf);
        }

        Assert.True(Ui.btnNextHidden!.ActiveSelf);
        Assert.False(Ui.btnNext!.GameObject.ActiveSelf);
        Assert.False(Ui.btnPrev!.GameObject.ActiveSelf);
        Assert.Equal(MapHandle.BadgeCount, Map.ListLevelAchievement.Count);
        Assert.True(Map.enableSelectLevel);
        Assert.False(UiEventSystem.Of(Engine)!.MultiTouch);
    }

    [Fact]
    public void BadgesLightTheirStarsAndBossLevelsShowTheSkull()
    {
        // Map 2's eighth level (index 7) is a boss level.
        Reach(MAP_TYPES.YELLOW_2, 9);
        // Reach leaves three stars on the levels behind the frontier, as level 3 shows below, so
        // the stars under test are written after it and before the map opens.
        var model = Gm.OnGetModelMap(MAP_TYPES.YELLOW_2)!;
        model.levels[1] = 2;
        model.levels[2] = 0;
        model.levels[7] = 1;
        OpenMap(MAP_TYPES.YELLOW_2, 9);

        Assert.Equal("**-", Stars(1, 0));
        Assert.Equal("---", Stars(2, 0));
        Assert.Equal("***", Stars(3, 0));
        Assert.Equal(ResourceMapHandle.Instance!.numbers[1], Map.ListLevelAchievement[1].numberRenderer!.Sprite);

        var boss = Map.ListLevelAchievement[7];
        Assert.True(boss.Boss!.ActiveSelf && boss.BossOn!.ActiveSelf);
        Assert.False(boss.Default!.ActiveSelf);
        // A badge holds its stars in one list: the ordinary look's three start at 0 and the boss
        // look's three at 3.
        Assert.Equal("*--", Stars(7, 3));
        Assert.True(Map.ListLevelAchievement[14].BossOff!.ActiveSelf);
    }

    [Fact]
    public void FlagOnABossFrontierShowsTheBossLookAndItsStars()
    {
        Reach(MAP_TYPES.GRAY_1, 9);
        // The frontier level normally has no win yet; two stars are written here to show that the
        // flag reads its own level's stars.
        Gm.OnGetModelMap(MAP_TYPES.GRAY_1)!.levels[9] = 2;
        OpenMap(MAP_TYPES.GRAY_1, 9);

        Assert.True(Map.FlagBossMap!.ActiveSelf);
        Assert.False(Map.FlagDefault!.ActiveSelf);
        Assert.Equal("**-", Lit(Map.starRenderer));
    }

    [Fact]
    public void WonFrontierOpensTheNextLevelsPopupAtOnce()
    {
        // Index 2 was the frontier and is won: the game manager moved the frontier to index 3.
        Reach(MAP_TYPES.GRAY_1, 3);
        // The level just played is 2 and the next is 3, which is also the frontier, so there is no
        // walk and the popup needs a single frame.
        OpenMap(MAP_TYPES.GRAY_1, 2, autoNext: true);

        Assert.Equal(3, Stats.levelID);
        Assert.Equal(Marker(MAP_TYPES.GRAY_1, 3).Transform.Position, Map.transformFlag!.Position);
        Assert.True(IconOn(MAP_TYPES.GRAY_1, 3));
        Assert.Equal(3, Gm.idLevelSelect);
        Assert.False(Stats.isAutoLoadNextLevel);
        Engine.StepFrames(1);
        Assert.Equal(MAP_PANEL_UI.LEVEL, Ui.mapPanel);
    }

    [Fact]
    public void ReplayBehindTheFrontierWalksFromTheFrontierAndArrivesAfterOneSecond()
    {
        Reach(MAP_TYPES.GRAY_1, 6);
        // Level 1 was replayed with the frontier at 6, so the target is level 2. The icon has
        // several markers to cross, which makes this a walk, unlike the case where the target is
        // 5.
        OpenMap(MAP_TYPES.GRAY_1, 1, autoNext: true);

        Assert.Equal(2, Stats.levelID);
        Assert.True(Map.IsWalking);
        Assert.False(Map.enableSelectLevel);
        // The walk takes one second: at 0.9 s the icon must not have arrived, and the next 0.15 s
        // brings the total to 1.05 s, just past the end.
        Engine.StepSeconds(0.9f);
        Assert.False(IconOn(MAP_TYPES.GRAY_1, 2));
        Assert.Equal(MAP_PANEL_UI.MAP, Ui.mapPanel);
        Assert.False(Map.enableSelectLevel);

        Engine.StepSeconds(0.15f);
        Assert.True(IconOn(MAP_TYPES.GRAY_1, 2));
        Assert.Equal(MAP_PANEL_UI.LEVEL, Ui.mapPanel);

        // The popup that opened on arrival keeps marker taps off while it shows.
        Assert.False(Map.enableSelectLevel);
    }

    [Fact]
    public void ReplayJustBehindTheFrontierStartsOnTheNextMarkerAndOpensAtOnce()
    {
        Reach(MAP_TYPES.GRAY_1, 6);
        // Level 4 leads to 5, the marker right behind the frontier at 6. The icon is put there
        // directly, so IsWalking stays false and the popup opens on the next frame.
        OpenMap(MAP_TYPES.GRAY_1, 4, autoNext: true);

        Assert.Equal(5, Stats.levelID);
        Assert.True(IconOn(MAP_TYPES.GRAY_1, 5));
        Assert.False(Map.IsWalking);
        Engine.StepFrames(1);
        Assert.Equal(MAP_PANEL_UI.LEVEL, Ui.mapPanel);
    }

    /// <summary>
    /// Map 2 ends at index 14 and leads to level 0 of map 3; map 5 ends at index 19 with nothing
    /// after it, so the same level is opened again. The strip moves 22 units left for each map
    /// after the first: map 3 is at -(3 - 1) * 22 = -44 and map 5 at -(5 - 1) * 22 = -88.
    /// </summary>
    [Theory]
    [InlineData(MAP_TYPES.YELLOW_2, 14, MAP_TYPES.GREEN_3, 0, -44f)]
    [InlineData(MAP_TYPES.RED_5, 19, MAP_TYPES.RED_5, 19, -88f)]
    public void LastLevelOfAMapMovesOnOrReopens(MAP_TYPES map, int last, MAP_TYPES nextMap, int nextLevel, float stripX)
    {
        Reach(map, last);
        Gm.OnGetModelMap(map)!.levels[last] = 3;
        OpenMap(map, last, autoNext: true);

        Assert.Equal(nextMap, Stats.mapType);
        Assert.Equal(nextLevel, Stats.levelID);
        Assert.Equal(stripX, Map.Transform.LocalPosition.X);
        Assert.Equal((nextMap, nextLevel), (Gm.mapSelect, Gm.idLevelSelect));
        Engine.StepFrames(1);
        Assert.Equal(MAP_PANEL_UI.LEVEL, Ui.mapPanel);
    }

    [Fact]
    public void TapSelectsTheLevelAndIgnoresTapsWhileWalkingOrOffTheMarkers()
    {
        Reach(MAP_TYPES.GRAY_1, 3);
        OpenMap(MAP_TYPES.GRAY_1, 3);

        // This point is off the markers, so the tap must select nothing and must not leave taps
        // switched off.
        Taps.World(new System.Numerics.Vector2(0f, 4.6f));
        Assert.Equal(MAP_TYPES.NONE, Ui.mapSelected);
        Assert.True(Map.enableSelectLevel);

        Taps.World(Marker(MAP_TYPES.GRAY_1, 1).Transform.Position);
        Assert.Equal(MAP_TYPES.GRAY_1, Ui.mapSelected);
        // The host gets map and level as text counted from 1, so index 1 of map 1 is sent as "1"
        // and "2", while the game manager keeps the index itself.
        Assert.Equal(("1", "2"), (HostCallSDK.Instance!.map, HostCallSDK.Instance.level));
        Assert.Equal((MAP_TYPES.GRAY_1, 1), (Gm.mapSelect, Gm.idLevelSelect));
        Assert.True(Map.IsWalking);
        Assert.False(Ui.btnBack!.Enabled);

        // The icon is still on its way to level 1, so this second tap must not change the
        // selection to 0.
        Taps.World(Marker(MAP_TYPES.GRAY_1, 0).Transform.Position);
        Assert.Equal(1, Gm.idLevelSelect);

        Engine.StepSeconds(1.1f);
        Assert.True(IconOn(MAP_TYPES.GRAY_1, 1));
        Assert.Equal(MAP_PANEL_UI.LEVEL, Ui.mapPanel);
        Assert.True(Ui.btnBack.Enabled);
    }

    // Offsets from the frontier marker: its plate, the flag's cloth with the level number, the zombie icon.
    [Theory]
    [InlineData(0f, -0.5f)]
    [InlineData(0.12f, 0.7f)]
    [InlineData(0f, 1.9f)]
    public void ATapOnTheFrontiersFlagOrIconOpensItsLevel(float x, float y)
    {
        Reach(MAP_TYPES.GRAY_1, 3);
        OpenMap(MAP_TYPES.GRAY_1, 3);

        // The icon already stands on the frontier marker, yet its flag and icon cover the plate,
        // so taps on them have to count as taps on the marker.
        Taps.World(Marker(MAP_TYPES.GRAY_1, 3).Transform.Position + new System.Numerics.Vector2(x, y));
        Engine.StepSeconds(1.1f);

        Assert.Equal((MAP_TYPES.GRAY_1, 3), (Gm.mapSelect, Gm.idLevelSelect));
        Assert.Equal(MAP_PANEL_UI.LEVEL, Ui.mapPanel);
    }

    [Fact]
    public void HitOnAColliderOfAnotherMapIsIgnoredAndLeavesEverythingUsable()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);

        // The handler is called directly because the marker belongs to a map that is not the one
        // shown. It must return before it locks taps or the back button, or stores a selection.
        Ui.OnSelectLevel(Marker(MAP_TYPES.YELLOW_2, 0));

        Assert.True(Map.enableSelectLevel);
        Assert.True(Ui.btnBack!.Enabled);
        Assert.Equal(MAP_TYPES.NONE, Ui.mapSelected);
        Assert.Equal(MAP_TYPES.NONE, Gm.mapSelect);
    }

    [Fact]
    public void UnreadableLevelOpensNoPopupAndReenablesTaps()
    {
        Reach(MAP_TYPES.GRAY_1, 3);
        ((JsonArray)Gm.ListJsonDataMap[0]["ModelLevel"]!)[1] = new JsonObject();
        OpenMap(MAP_TYPES.GRAY_1, 3);

        // This level's saved entry is now an empty object. The tap may still start a walk, but at
        // its end the controls must be free again, since no popup will open whose closing could
        // free them.
        Taps.World(Marker(MAP_TYPES.GRAY_1, 1).Transform.Position);
        Engine.StepSeconds(1.1f);

        Assert.Null(Gm.modelLevel);
        Assert.False(Map.IsWalking);
        Assert.True(Map.enableSelectLevel);
        Assert.True(Ui.btnBack!.Enabled);
        Assert.Equal(MAP_PANEL_UI.MAP, Ui.mapPanel);
        Assert.True(Engine.Log.Contains("cannot be read"));
    }

    [Fact]
    public void StartWithNoMapSelectedShowsTheFrontierMap()
    {
        Reach(MAP_TYPES.GREEN_3, 4);
        // Automatic advance is asked for too, but without a played map there is nothing to advance
        // from: level 4, the frontier, is shown and not level 5.
        OpenMap(MAP_TYPES.NONE, 0, autoNext: true);

        Assert.Equal((MAP_TYPES.GREEN_3, 4), (Stats.mapType, Stats.levelID));
        Assert.Equal(-44f, Map.Transform.LocalPosition.X);
        Assert.True(Engine.Log.Contains("no map selected"));
    }

    /// <summary>Three stars as "*" lit and "-" dark.</summary>
    private string Stars(int badge, int first) => Lit(Map.ListLevelAchievement[badge].starRenderer.Skip(first).Take(3));

    /// <summary>
    /// A star counts as dark when its sprite name ends in "_off"; any other sprite counts as lit,
    /// and a missing star or sprite makes the test fail.
    /// </summary>
    private static string Lit(IEnumerable<Kettrow.Platform.Rendering.SpriteRenderer?> stars) =>
        string.Concat(stars.Select(s => s!.Sprite!.EndsWith("_off", StringComparison.Ordinal) ? '-' : '*'));
}
