using Kettrow.Core;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Shop;

/// <summary>
/// The save the window's store scripts want: 800 gold and 25 diamonds, the weapon offer begun half an hour
/// ago so the map's sale button counts down from about 23:30. With KETTROW_STORE_SAVE_DIR set it is written
/// there, ready for "--data-dir"; otherwise into a temporary folder.
/// </summary>
public sealed class StoreSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_STORE_SAVE_DIR";

    public StoreSaveTests()
        : base(DirVariable, "kettrow-store-")
    {
    }

    private StoreSaveTests(string folder)
        : base(folder)
    {
    }

    /// <summary>Writes the save into <paramref name="folder"/>, for a window run.</summary>
    internal static void WriteInto(string folder)
    {
        using var save = new StoreSaveTests(folder);
        save.TheSaveReloadsWithItsBalanceAndAShownOffer();
    }

    [Fact]
    public void TheSaveReloadsWithItsBalanceAndAShownOffer()
    {
        Run((engine, manager) =>
        {
            manager.OnSaveGameGold(800 - manager.gold);
            manager.OnSaveGameDiamond(25 - manager.diamond);
            // The window runs on the machine's clock, not the test's.
            manager.modelEvent.dateTime = (DateTime.Now - TimeSpan.FromMinutes(30)).ToBinary();
            manager.modelEvent.isShowEvent = true;
            DataManager.OnSaveDataEvent(manager.modelEvent);
        });

        Run((engine, manager) =>
        {
            Assert.Equal((800, 25, true), (manager.gold, manager.diamond, manager.modelEvent.isShowEvent));
            Assert.InRange((DateTime.Now - DateTime.FromBinary(manager.modelEvent.dateTime)).TotalMinutes, 29, 31);
        });
    }
}
