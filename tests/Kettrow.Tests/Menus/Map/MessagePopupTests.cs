/*
 * Tests the message popup on the home screen, where OK and the back key both start the hide
 * animation and the stored action runs only when it ends. Each test opens home, shows the popup
 * with or without an action, dismisses it and steps time past the animation. The actions raise a
 * shared counter, so a lost or repeated run shows up as a wrong number.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Tests.Menus.Home;

namespace Kettrow.Tests.Menus.Map;

/// <summary>The message popup on the home screen: its OK action runs once, after the hide animation.</summary>
public sealed class MessagePopupTests : HomeFixture
{
    private int _runs;

    private UIMapPopUpHandle Popup => UIMapPopUpHandle.Instance!;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheActionRunsOnceAfterTheHideAnimationForAnyNumberOfOks(int oks)
    {
        OpenHome();
        Popup.OnShow("You need " + GameSupportUI.FormatMoney(1234) + " Coins", () => _runs++);
        Engine.StepFrames(1);
        Assert.Equal("You need 1,234 Coins", Popup.txtTitle!.Content);
        // Further clicks arrive while the hide animation is already playing and must not queue the
        // action again.
        for (var i = 0; i < oks; i++)
        {
            Taps.Click(Popup.btnOK);
            Engine.StepFrames(1);
        }

        Assert.Equal(0, _runs);
        Assert.True(Popup.GameObject.ActiveSelf);
        Engine.StepSeconds(PopupLook.HideSeconds + 0.1f);
        Assert.Equal(1, _runs);
        Assert.False(Popup.GameObject.ActiveSelf);
        // The action is cleared once it has run, which is why the next show without one leaves the
        // counter at 1.
        Assert.Null(Popup.actionkButtonOK);

        // Shown again without an action: OK only hides it.
        Popup.OnShow("again");
        Popup.OnClickButtonOK();
        Engine.StepSeconds(0.5f);
        Assert.Equal(1, _runs);
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void ShownWithAnActionAndThenWithoutOkRunsTheFirst()
    {
        OpenHome();
        Popup.OnShow("first", () => _runs++);
        // A show without an action changes the text but keeps the action still waiting from the
        // first.
        Popup.OnShow("second");
        Assert.Equal("second", Popup.txtTitle!.Content);
        Popup.OnClickButtonOK();
        Engine.StepSeconds(0.5f);
        Assert.Equal(1, _runs);
    }

    [Fact]
    public void HomesBackKeyOnAShortfallPlaysTheHideBeforeTheActionPopsItsEntry()
    {
        OpenHome();
        // Taken before the push, so an equal count at the end proves that the action removed just
        // its own entry.
        var depth = Home.currentUI.Count;
        Home.currentUI.Push(HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY);
        Popup.OnShow("You need 50 Coins", () =>
        {
            _runs++;
            Home.currentUI.TryPop(out _);
        });
        Engine.StepFrames(1);

        Taps.Back();
        // One frame after the key the popup is still visible and its entry still on the stack;
        // both wait for the animation.
        Assert.Equal(0, _runs);
        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.True(Popup.animatorPopUp!.IsInState(PopupLook.Hide));
        Engine.StepSeconds(0.3f);
        Assert.Equal(1, _runs);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.Equal(depth, Home.currentUI.Count);
    }
}
