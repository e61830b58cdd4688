/*
 * Checks the home screen's more-games button through real taps, its looping light, and the closing
 * of a landscape advert. The home screen's panel stack is the shared state: opening pushes an
 * entry and closing pops one, so the tests compare the whole stack. The sound manager is created
 * before the home screen opens, and clicks are counted from the one-shots the audio fake records.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level.Hud;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Services;
using Kettrow.Services.CrossPromotion;
using Kettrow.Tests.Menus.Home;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Services;

public sealed class BtnMoreGameControllerTests : HomeFixture
{
    public BtnMoreGameControllerTests()
    {
        new GameObject("sound").AddComponent<SoundManager>();
        OpenHome();
    }

    private BtnMoreGameController More => Home.btnMoreGameController!;

    private MoreGamePanel Panel => More.panel!;

    private int Clicks => Audio.OneShots.Count(s => s.Clip == SoundManager.Instance!.audioResource!.OnGetAudioClip(SoundName.ClickButton));

    [Fact]
    public void A_tap_pushes_more_game_and_opens_the_panel_whose_close_pops_it_with_clicks()
    {
        Taps.On(More.btnMoreGame!);

        // A stack enumerates from the top, so the newest panel comes first in the expected list.
        Assert.Equal([HOME_PANEL_UI.MoreGame, HOME_PANEL_UI.Home], Home.currentUI);
        Assert.True(Panel.GameObject.ActiveInHierarchy);
        Assert.Equal(1, Clicks);

        // Back must leave this panel and its stack entry alone; only the close button removes
        // them.
        Taps.Back();
        Assert.Equal(HOME_PANEL_UI.MoreGame, Home.currentUI.Peek());
        Assert.True(Panel.GameObject.ActiveInHierarchy);

        Taps.On(Panel.btnClose!);
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
        Assert.False(Panel.GameObject.ActiveInHierarchy);
        Assert.Equal(2, Clicks);
    }

    [Fact]
    public void The_light_sweeps_to_2000_over_eight_seconds_and_starts_again()
    {
        var light = More.imgLight!.GetComponent<RectTransform>()!;
        var start = light.AnchoredPosition.X;
        Assert.Equal((-1, 8f), (More.tweener!.Loops, More.tweener.Duration));

        RunFrames((int)(4f / FrameTime));
        var half = light.AnchoredPosition.X;
        // One frame short of the full eight seconds, so the light is read near 2000 before the
        // loop restarts. The two frames after it cross the end, and the position falls back below
        // the halfway value.
        RunFrames((int)(4f / FrameTime) - 1);
        var end = light.AnchoredPosition.X;
        RunFrames(2);

        Assert.InRange(half, start + 100f, 1950f);
        Assert.InRange(end, 1950f, 2000f);
        Assert.True(light.AnchoredPosition.X < half);
        Assert.True(More.tweener.IsPlaying);
    }

    [Fact]
    public void Closing_the_landscape_advert_at_home_pops_exactly_one_panel_and_ends_it()
    {
        // The extra entry gives the advert something to pop: one pop leaves Home, a second would
        // empty the stack.
        Home.currentUI.Push(HOME_PANEL_UI.MoreGame);
        var ads = new GameObject("FullAds").AddComponent<ShowFullHorizontalAdsController>();
        var item = new GameObject("Item", ads.Transform).AddComponent<FullHorizontalAdsItemController>();
        // The tap lands on the child item, yet it must end the parent controller and clear its
        // static instance.
        item.OnXbtnClick();
        RunFrames(1);

        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
        Assert.False(Component.Alive(ads));
        Assert.Null(ShowFullHorizontalAdsController.Instance);
    }
}
