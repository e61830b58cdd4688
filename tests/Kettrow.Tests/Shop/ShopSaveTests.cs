using Kettrow.Core;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Shop;

/// <summary>
/// The save the window's shop script wants: 1,500 gold and 12 diamonds on a fresh map. With KETTROW_SHOP_SAVE_DIR
/// set it is written there, ready for "--data-dir"; otherwise into a temporary folder.
/// </summary>
public sealed class ShopSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_SHOP_SAVE_DIR";

    public ShopSaveTests()
        : base(DirVariable, "kettrow-shop-")
    {
    }

    [Fact]
    public void TheSaveReloadsWithItsGoldAndDiamonds()
    {
        Run((engine, manager) =>
        {
            manager.OnSaveGameGold(1500 - manager.gold);
            manager.OnSaveGameDiamond(12 - manager.diamond);
        });

        Run((engine, manager) => Assert.Equal((1500, 12), (manager.gold, manager.diamond)));
    }
}
