using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Services;
using Kettrow.Services.CrossPromotion;
using Kettrow.Tests.Menus.Map;

namespace Kettrow.Tests.Services;

public sealed class MoreGameMapTests : MapFixture
{
    public MoreGameMapTests() => OpenMap(MAP_TYPES.GRAY_1, 0);

    [Fact]
    public void On_the_map_more_games_only_sets_the_panel_value_and_pushes_nothing()
    {
        var stack = Ui.currentUI.ToList();
        var more = new GameObject("BtnMoreGame").AddComponent<BtnMoreGameController>();
        more.OnClickMoreGame();

        Assert.Equal(MAP_PANEL_UI.MORE_GAME, Ui.mapPanel);
        Assert.Equal(stack, Ui.currentUI);
        Assert.Null(Kettrow.Menus.Home.UIHomeHandle.Instance);
    }

    [Fact]
    public void Closing_the_landscape_advert_on_the_map_returns_to_the_map()
    {
        Ui.mapPanel = MAP_PANEL_UI.MORE_GAME;
        new GameObject("FullAds").AddComponent<ShowFullHorizontalAdsController>().HideAds();

        Assert.Equal(MAP_PANEL_UI.MAP, Ui.mapPanel);
    }
}
