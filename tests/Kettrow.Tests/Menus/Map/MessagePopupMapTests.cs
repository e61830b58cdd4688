using Kettrow.Core;
using Kettrow.Menus.Map;

namespace Kettrow.Tests.Menus.Map;

/// <summary>The message popup on the map: the back key ends it at once, without the hide animation.</summary>
public sealed class MessagePopupMapTests : MapFixture
{
    [Fact]
    public void TheMapsBackKeyRunsTheActionAtOnceAndHidesThePopup()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Engine.StepSeconds(1f);
        var runs = 0;
        var popup = UIMapPopUpHandle.Instance!;
        Ui.currentUI.Push(MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY);
        popup.OnShow("You need 50 Coins", () =>
        {
            runs++;
            Ui.currentUI.TryPop(out _);
        });
        Engine.StepFrames(1);

        Input.TapBackKey();
        Engine.StepFrames(1);
        Assert.Equal(1, runs);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.DoesNotContain(MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Ui.currentUI);
    }
}
