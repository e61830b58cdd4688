/*
 * Checks how the level's resources turn mission codes, wheel prizes and items into sprite names
 * and amounts. Expected sprites are given as field names and read by reflection from the same
 * object the lookups run on, so the tests hold the choice of field and not the text stored in it.
 * The test runner makes a new instance for each case, so each opens and disposes its own level.
 */
using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Tests.Level.Hud;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level;

public sealed class GamePlayResourcesTests : IDisposable
{
    private readonly LevelTest _level = new();

    public GamePlayResourcesTests() => _level.Open(MAP_TYPES.GRAY_1, 2);

    public void Dispose() => _level.Dispose();

    private GamePlayResources Res => _level.Resources;

    /// <summary>
    /// Different codes may share one icon, and the empty code gets the same one as BUTCHER. DOGFISH
    /// maps to a field spelled with an underscore, so field names cannot simply be built from the
    /// code.
    /// </summary>
    [Theory]
    [InlineData("TS2", "spriteIconZombieZ5")]
    [InlineData("TS4", "spriteIconZombieZ5")]
    [InlineData("BUTCHER", "spriteIconZombieTK1")]
    [InlineData("", "spriteIconZombieTK1")]
    [InlineData("CK_NB3", "spriteIconZombieCK_NB3")]
    [InlineData("DOGFISH", "spriteIconZombieDOG_FISH")]
    [InlineData("ND2", "spriteIconZombieND2")]
    public void MissionIcons(string code, string field) =>
        Assert.Equal(Field(field), Res.OnGetMissonIcon(code));

    /// <summary>
    /// The cast 47 stands for an undefined prize and must give the same zero count and empty
    /// sprites as NONE.
    /// </summary>
    [Theory]
    [InlineData(ITEM_LUCKY_WHEEL.IRON5, 5, "spriteItemRare", "spriteIconItemIron")]
    [InlineData(ITEM_LUCKY_WHEEL.FIRE_GUN, 0, "spriteItemUnique", "spriteItemArmFireGun")]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD11, 20000, "spriteItemUnique", "spriteGold")]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD4, 500, "spriteBgItemNormal", "spriteGold")]
    [InlineData(ITEM_LUCKY_WHEEL.DIAMON6, 30, "spriteItemRare", "spriteDiamond")]
    [InlineData(ITEM_LUCKY_WHEEL.BLOOD_BOX10, 10, "spriteBgItemNormal", "spriteItemIconBloodBox")]
    [InlineData(ITEM_LUCKY_WHEEL.NONE, 0, "spriteItemNone", "spriteItemNone")]
    [InlineData((ITEM_LUCKY_WHEEL)47, 0, "spriteItemNone", "spriteItemNone")]
    public void PrizeCountsFramesAndIcons(ITEM_LUCKY_WHEEL prize, int count, string frame, string icon)
    {
        Assert.Equal(count, Res.OnGetNumberOfItemLuckyWheel(prize));
        Assert.Equal(Field(frame), Res.OnGetItemBGLuckyWheel(prize));
        Assert.Equal(Field(icon), Res.OnGetIconItemLuckyWheel(prize));
    }

    [Theory]
    [InlineData(ITEM_TYPE.SHOE_SPEED, "spriteItemShoeSpeed")]
    [InlineData(ITEM_TYPE.IRON, "spriteItemIron")]
    [InlineData(ITEM_TYPE.CARTRIDGE_BOX, "spriteItemNone")]
    [InlineData(ITEM_TYPE.NONE, "spriteItemNone")]
    public void ItemIcons(ITEM_TYPE type, string field) => Assert.Equal(Field(field), Res.OnGetIconItem(type));

    [Fact]
    public void EverySpriteHasItsOwnName()
    {
        // GetFields without flags returns public fields only, so a private string would not be
        // compared.
        var names = typeof(GamePlayResources).GetFields().Where(f => f.FieldType == typeof(string)).Select(f => (string)f.GetValue(Res)!).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    private string Field(string name) => (string)typeof(GamePlayResources).GetField(name)!.GetValue(Res)!;
}
