/*
 * Checks GameSupportUI's colour parsing, map names, product tables, money text and weapon check by
 * calling its static methods and comparing exact results.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;

namespace Kettrow.Tests.Core.Ui;

public sealed class GameSupportUITests : EngineTest
{
    /// <summary>
    /// Each pair of hex digits is a byte divided by 255, so "ce" gives 206/255. Six digits leave
    /// alpha at 255, a fourth pair sets it, and either "#" or "0x" may come first.
    /// </summary>
    [Theory]
    [InlineData("#ce482d", 206, 72, 45, 255)]
    [InlineData("#FF000080", 255, 0, 0, 128)]
    [InlineData("0xf0954c", 240, 149, 76, 255)]
    public void ColoursFromHexText(string hex, int r, int g, int b, int a)
    {
        var c = GameSupportUI.OnGetColorByHexCode(hex);
        Assert.Equal((r / 255f, g / 255f, b / 255f, a / 255f), (c.R, c.G, c.B, c.A));
    }

    [Theory]
    [InlineData(MAP_TYPES.GRAY_1, "Lost city")]
    [InlineData(MAP_TYPES.WHILE_4, "Ice Iand")]
    [InlineData(MAP_TYPES.RED_5, "Vocano")]
    [InlineData(MAP_TYPES.NONE, "None")]
    public void MapNames(MAP_TYPES type, string name) => Assert.Equal(name, GameSupportUI.OnGetMapName(type));

    /// <summary>
    /// One id goes through three separate lookups. A null id gives the price "0", no diamonds and
    /// an empty name rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(IAPProductID.XXLPack, "9.99", 1850, "XXL")]
    [InlineData(IAPProductID.HugePackLeft, "5,99", 1500, "Huge")]
    [InlineData(IAPProductID.SmallPackLeft, "0", 80, "Small")]
    [InlineData(IAPProductID.SpecialPack, "0", 30, "")]
    [InlineData(IAPProductID.TestPack, "0", 0, "")]
    [InlineData(null, "0", 0, "")]
    public void ProductTables(string? id, string price, int diamonds, string name)
    {
        Assert.Equal(price, GameSupportUI.OnGetPrice(id));
        Assert.Equal(diamonds, GameSupportUI.OnGetDiamondReward(id));
        Assert.Equal(name, GameSupportUI.OnGetNamePackPurchase(id));
    }

    /// <summary>
    /// Rounding comes before grouping: 999.7 becomes 1000 and so gains a comma.
    /// </summary>
    [Theory]
    [InlineData(12345, "12,345")]
    [InlineData(999.7, "1,000")]
    [InlineData(0, "0")]
    public void MoneyText(double value, string text) => Assert.Equal(text, GameSupportUI.FormatMoney(value));

    [Fact]
    public void EarlyWeaponsNeedNoMap() => Assert.True(GameSupportUI.OnCheckWeaponLevelRequire(PLAYER_ARMS.PISTOL));
}
