/*
 * Checks the hero-upgrade panel by opening it on the map with a chosen balance, tapping its rows
 * and reading back gold, labels and the map's panel state. The tests go through Show and then step
 * the engine's clock by hand, because the panel slides and ignores presses until it has arrived.
 * Gm and Ui hold the state that the panel and the map share.
 */
using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Map;

namespace Kettrow.Tests.Shop;

/// <summary>The map's older hero-upgrade panel: its slides, its grey buttons and its shortfalls.</summary>
public sealed class UpgradePlayerPanelTests : MapFixture
{
    private UIUpgradePlayerHandle Panel => UIUpgradePlayerHandle.Instance!;

    private void Show(int gold)
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        // OnSaveGameGold takes a change, not a balance, so passing the difference makes the
        // balance exactly the requested gold.
        Gm.OnSaveGameGold(gold - Gm.gold);
        Panel.OnShow();
    }

    [Fact]
    public void APressIsTakenOnlyOnceTheContentHasArrived()
    {
        Show(5_000);
        // At 0.6 seconds the slide is still running, so the first press costs nothing; 0.25
        // seconds later the same press pays 1,100.
        Engine.StepSeconds(0.6f);
        Taps.Click(Panel.rowHP.btnUpgrade);
        Assert.Equal(5_000, Gm.gold);
        Engine.StepSeconds(0.25f);
        Assert.Equal(UIUpgradePlayerHandle.endPosPanel, Panel.rectPanelUpgradePlayer!.AnchoredPosition);
        Taps.Click(Panel.rowHP.btnUpgrade);
        Assert.Equal(3_900, Gm.gold);
        Assert.Equal("2", Panel.rowHP.txtLevel!.Content);
    }

    /// <summary>
    /// The missing amount is price less gold: 900 - 800 = 100 for strength and 1,100 - 600 = 500
    /// for health. The text is compared exactly, including the strength row's double space.
    /// </summary>
    [Theory]
    [InlineData(2, 800, "You need 100  Coins")]
    [InlineData(0, 600, "You need 500 Coins")]
    public void AShortfallMarksTheMapAndOkGivesItsPanelBackBeforeTheStore(int row, int gold, string text)
    {
        Show(gold);
        Engine.StepSeconds(1f);
        var before = Ui.mapPanel;
        var depth = Ui.currentUI.Count;
        var button = row == 0 ? Panel.rowHP : Panel.rowStrong;
        Assert.Equal(ResourceMapHandle.Instance!.spriteButtonGray, button.imgButton!.Sprite);

        Taps.Click(button.btnUpgrade);
        var popup = UIMapPopUpHandle.Instance!;
        Assert.Equal(text, popup.txtTitle!.Content);
        Assert.Equal(MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Ui.mapPanel);
        Assert.Equal(before, Ui.preMapPanel);
        // The shortfall popup marks mapPanel and remembers the old value in preMapPanel, but
        // pushes nothing on the stack.
        Assert.Equal(depth, Ui.currentUI.Count);

        popup.OnClickButtonOK();
        Engine.StepSeconds(1f);
        Assert.Equal(before, Ui.mapPanel);
    }

    [Fact]
    public void CloseSlidesOutWithTheBackKeyBlockedAndGivesTheMapItsButtonsBack()
    {
        Show(0);
        Engine.StepSeconds(1f);
        Ui.onLockButtons();
        Taps.Click(Panel.btnClose);
        Assert.False(Ui.canBackHard);
        Engine.StepSeconds(1f);
        Assert.False(Panel.isShowing);
        Assert.True(Ui.canBackHard);
    }
}
