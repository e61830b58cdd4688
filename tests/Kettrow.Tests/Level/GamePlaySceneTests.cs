/*
 * Opens whole level scenes and checks what they leave in place: the background pictures, the hero
 * with its children, and the static references other code reaches them through. The level helper
 * is made fresh for each test and disposed after it. Most checks read the scene straight after
 * opening, while the unload and failure tests also run frames before they look.
 */
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Physics;
using Kettrow.Tests.Level.Hud;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level;

public sealed class GamePlaySceneTests : IDisposable
{
    private readonly LevelTest _level = new();

    public void Dispose() => _level.Dispose();

    private int Errors => _level.Engine.Log.Entries.Count(e => e.Level == LogLevel.Error);

    [Fact]
    public void MapThreeBuildsWithItsPicturesAndTheHeroReady()
    {
        _level.Open(MAP_TYPES.GREEN_3, 0);

        Assert.Equal(0, Errors);
        var res = _level.Resources;
        // The lists start at zero, so the third map uses index 2 in both.
        Assert.Equal(res.listMapBG1[2], res.imgBG1!.Sprite);
        Assert.Equal(res.listMapBG2[2], res.imgBG2!.Sprite);
        Assert.Equal("level_pines_far", res.imgBG1.Sprite);
        Assert.Equal("Background", res.imgBG1.SortingLayerName);
        Assert.Equal(GamePlayResources.BackgroundSize.X / 2f, res.maxBGPositionX);
        Assert.Same(res, GameManager.SpellEffects);

        var hero = _level.Hero;
        Assert.Same(hero, GameManager.SpellCaster);
        Assert.Equal(System.Numerics.Vector2.Zero, hero.Transform.Position);
        Assert.Same(res.Transform, hero.Transform.Parent);
        foreach (var child in new[] { "PlayerBodyAnimation", "PlayerLegAnimation", "PlayerSword", "PlayerFireGun", "PlayerThunderGun", "PlayerUseItemAnimation", "PlayerBulletEmpty" })
        {
            Assert.NotNull(hero.Transform.Find(child));
        }

        Assert.NotNull(hero.playerSword);
        Assert.NotNull(hero.playerAnimation!.skeletonAnimationBody);
        Assert.Equal("Player", hero.Collider!.Tag);
        // A layer is one bit in the mask; a zero result means weapons do not select the hero's
        // collider.
        Assert.Equal(0, GameLayers.WeaponMask & (1 << hero.Collider.Layer));
        Assert.False(hero.IsStarted);
    }

    [Fact]
    public void TheSceneTakesItsSeamsAwayWhenItUnloads()
    {
        // The empty scene adds nothing, so references still set after the switch could only be
        // left over from the level.
        _level.Engine.Scenes.Register("empty", _ => { });
        _level.Open(MAP_TYPES.GRAY_1, 0);
        _level.Engine.Scenes.LoadScene("empty");
        _level.RunFrames(1);

        Assert.Null(GameManager.SpellCaster);
        Assert.Null(GameManager.SpellEffects);
        Assert.Null(PlayerController.Instance);
        Assert.Null(GamePlayResources.Instance);
    }

    /// <summary>
    /// Each case stops the set-up one step later: no boot at all, booted without a selected level,
    /// or a level parsed with a map number of 7.
    /// </summary>
    public static TheoryData<string> BadLevels => new() { "no manager", "no level", "map 7" };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void WithoutAPlayableLevelTheSceneShowsMapOneLogsOnceAndLeavesTheHeroUnstarted(string bad)
    {
        if (bad != "no manager")
        {
            _level.Boot();
        }

        if (bad == "map 7")
        {
            _level.Select(MAP_TYPES.GRAY_1, 0);
            // The JSON is the first map's own first level, so the map number is the only thing
            // changed.
            _level.Gm!.modelLevel!.OnParseData(7, _level.Gm.ListJsonDataMap[0]["ModelLevel"]![0]!);
        }

        _level.Load();
        // Starting is tried by hand, and frames run after it, so the single error also shows that
        // neither step logs again.
        _level.Hero.OnStartGame();
        _level.RunFrames(3);

        Assert.Equal(1, Errors);
        Assert.Equal(MAP_TYPES.GRAY_1, _level.Resources.ShownMap);
        Assert.Equal("level_ruins_far", _level.Resources.imgBG1!.Sprite);
        Assert.Equal("level_ruins_near", _level.Resources.imgBG2!.Sprite);
        Assert.False(_level.Hero.IsStarted);
        // Without a manager there is no state to read, so START stands in and the check passes.
        Assert.NotEqual(GAME_STATE.PLAYING, _level.Gm?.gameState ?? GAME_STATE.START);
    }

    [Fact]
    public void TheWeaponMasksNeverHoldTheHerosLayer()
    {
        Assert.Equal(0, GameLayers.WeaponMask & PhysicsWorld.MaskOf(GameLayers.Player));
        Assert.NotEqual(0, GameLayers.MonsterTargetMask & PhysicsWorld.MaskOf(GameLayers.Player));
    }
}
