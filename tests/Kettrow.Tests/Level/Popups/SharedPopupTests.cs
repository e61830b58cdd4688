/*
 * Checks the yes/no popup shared by several screens, the toast overlay, and the same popup on the
 * map. PopUpController branches on its type, so each test sets the type, presses Yes or No through
 * the handler, and reads the side effects: gold, panel stacks, quit request, opened address or
 * log. SharedPopupTests starts only a manager and adds the objects it needs, while MapPopupTests
 * opens the map screen, because closing there also changes that screen's state.
 */
using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Level.Popups;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Tests.Level.Hud;
using Kettrow.Tests.Menus.Map;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level.Popups;

public sealed class SharedPopupTests : GameTest
{
    /// <summary>
    /// Builds the popup under a separate holder, which serves as its container. Whether the popup
    /// closed can thus be read from the holder's active flag.
    /// </summary>
    private static PopUpController Popup(int type)
    {
        var holder = new GameObject("holder");
        var popup = new GameObject("popup", holder.Transform).AddComponent<PopUpController>();
        popup.goContainer = holder;
        popup.type = type;
        return popup;
    }

    [Fact]
    public void ACartridgeBoxWithTooLittleGoldBuysNothingAndTheHomeStackPops()
    {
        var gm = StartManager();
        // OnSaveGameGold takes a change, not a new balance: with 1000 gold the argument is -601
        // and leaves 399, which is too little for the box.
        gm.OnSaveGameGold(399 - gm.gold);
        var boxes = gm.OnGetPlayerItemQuantity(ITEM_TYPE.CARTRIDGE_BOX);
        var home = new GameObject("home").AddComponent<Kettrow.Menus.Home.UIHomeHandle>();
        home.currentUI.Push(HOME_PANEL_UI.Equip);
        var popup = Popup(PopUpController.BuyCartridgeType);

        popup.OnBtnYesClick();

        Assert.Equal(399, gm.gold);
        Assert.Equal(boxes, gm.OnGetPlayerItemQuantity(ITEM_TYPE.CARTRIDGE_BOX));
        Assert.False(popup.goContainer!.ActiveSelf);
        Assert.Empty(home.currentUI);
    }

    [Fact]
    public void QuittingEndsTheRunWithoutClosing()
    {
        StartManager();
        var popup = Popup(PopUpController.QuitType);
        popup.OnBtnYesClick();

        Assert.True(Engine.QuitRequested);
        // Quitting leaves the container up, unlike the refused purchase, which closes it.
        Assert.True(popup.goContainer!.ActiveSelf);
    }

    [Fact]
    public void RatingOpensTheStorePageAndAFailureIsLogged()
    {
        var gm = StartManager();
        var device = new HeadlessDeviceBackend();
        Engine.Services.Set<IDeviceBackend>(device);
        Popup(PopUpController.RateType).OnBtnYesClick();
        Assert.True(gm.modelGameData.RateModel.finishRate);
        Assert.Equal([PopUpController.StoreAddress], device.OpenedUrls);

        // With the device service gone the page cannot be opened; the click must not throw, and
        // the address has to appear in the log.
        Engine.Services.Remove<IDeviceBackend>();
        Popup(PopUpController.RateType).OnBtnYesClick();
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains(PopUpController.StoreAddress, StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondToastShownLaterEndsWithTheFirstOnesHide()
    {
        StartManager();
        var mask = PlaceOverlay();
        RunFrames(1);

        mask.ShowTiShi("one");
        Seconds(1);
        // Brings the clock to 1.5 s after the first toast (1 s + 20 × 0.025 s). The second toast
        // does not restart the countdown: 19 more frames reach 1.975 s with it still up, and 2
        // more reach 2.025 s, when it is gone.
        RunFrames(20, 0.025f);
        mask.ShowTiShi("two");
        Assert.Equal("two", mask.infoText!.Content);
        RunFrames(19, 0.025f);
        Assert.True(mask.tiShi!.ActiveSelf);
        RunFrames(2, 0.025f);
        Assert.False(mask.tiShi.ActiveSelf);

        // Paused, a toast waits.
        mask.ShowTiShi("three");
        // The hide runs on scaled time, so at scale 0 no number of frames brings it closer.
        Engine.Time.TimeScale = 0f;
        RunFrames(200);
        Assert.True(mask.tiShi.ActiveSelf);
    }

    [Fact]
    public void TheOverlayIsKeptOnceAndSendsItsOnceEventOncePerInstall()
    {
        var progress = new RecordingProgress();
        Kettrow.Services.HostCallSDK.ProgressEvents = progress;
        StartManager();
        // Building twice imitates entering a second scene; the overlay must survive as one object
        // and send its events for one showing, not two.
        Mask.Build(new SceneBuild(Engine, Engine.Scenes.ActiveScene));
        Mask.Build(new SceneBuild(Engine, Engine.Scenes.ActiveScene));
        RunFrames(2);

        Assert.Single(Engine.FindObjectsOfType<Mask>());
        Assert.Equal(["ShowMenuNumber ", "ShowMenuTimes "], progress.Events);

        // What the once event remembers outlives the restart, so only the repeating event is sent
        // the second time.
        Restart();
        Kettrow.Services.HostCallSDK.ProgressEvents = progress;
        progress.Events.Clear();
        StartManager();
        Mask.Build(new SceneBuild(Engine, Engine.Scenes.ActiveScene));
        RunFrames(1);
        Assert.Equal(["ShowMenuTimes "], progress.Events);
    }
}

public sealed class MapPopupTests : MapFixture
{
    [Fact]
    public void ClosingTheRatePromptOnTheMapCountsAShowing()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var before = Gm.modelGameData.RateModel.countShowTime;
        // Gives the stack an entry to pop; the depth is read after this push, so closing must take
        // off exactly one.
        Ui.currentUI.Push(MAP_PANEL_UI.MAP);
        var depth = Ui.currentUI.Count;
        var popup = Ui.PopUpRate!;
        popup.goContainer!.SetActive(true);

        popup.OnBtnNoClick();

        Assert.Equal(before + 1, Gm.modelGameData.RateModel.countShowTime);
        Assert.Equal(depth - 1, Ui.currentUI.Count);
    }

    [Fact]
    public void ClosingAQuitPopupOnTheMapReturnsToTheMapPanel()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var holder = new GameObject("quit");
        var popup = new GameObject("popup", holder.Transform).AddComponent<PopUpController>();
        popup.goContainer = holder;
        popup.type = PopUpController.QuitType;
        // Both the current and the previous panel are set to STORE, so ending on MAP shows that
        // closing goes to the map panel itself and not back to the previous one.
        Ui.preMapPanel = MAP_PANEL_UI.STORE;
        Ui.mapPanel = MAP_PANEL_UI.STORE;

        popup.OnBtnNoClick();

        Assert.Equal(MAP_PANEL_UI.MAP, Ui.mapPanel);
        Assert.False(Engine.QuitRequested);
    }
}
