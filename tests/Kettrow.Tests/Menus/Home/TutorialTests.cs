/*
 * Walks the tutorial's two tabs of three pages each, reading the position as the pair of
 * currentTab and a zero-based indexPaper within that tab. Tests either call the handlers directly
 * or go through keys and clicks when the blocking of input is the point. A page turn starts a
 * cross-fade between two images, and the tests step past it before the next turn. A tab press
 * changes the page with no fade.
 */
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Home;

namespace Kettrow.Tests.Menus.Home;

public sealed class TutorialTests : HomeFixture
{
    /// <summary>
    /// Seconds stepped after a page turn, long enough for the cross-fade to end: by then the
    /// buttons are enabled again and the lower image is hidden.
    /// </summary>
    private const float Fade = 0.55f;

    private UITutorialHandle OpenTutorial()
    {
        Engine.Scenes.LoadScene(ScenesName.Tutorial);
        Engine.StepFrames(1);
        return Engine.FindObjectOfType<UITutorialHandle>()!;
    }

    [Fact]
    public void ItOpensOnTheFirstGameplayPageWithPreviousHidden()
    {
        var t = OpenTutorial();
        Assert.Equal((MENU_TAB.GAMEPLAY, 0), (t.currentTab, t.indexPaper));
        Assert.False(t.btnPrev!.GameObject.ActiveSelf);
        Assert.True(t.btnNext!.GameObject.ActiveSelf);
        Assert.True(t.btnOK!.GameObject.ActiveSelf);
        Assert.Equal(TutorialScene.GameplayPage(0), t.imgContentHight!.Sprite);
        Assert.Equal(1f, t.imgContentHight.Color.A);
        Assert.False(t.imgContentLow!.GameObject.ActiveSelf);
        Assert.Equal("tut_tab_on", t.imgTabGameplay!.Sprite);
        Assert.Equal("tut_tab_off", t.imgTabManipulate!.Sprite);
        // Three gameplay pages plus three control pages.
        Assert.Equal(6, t.TOTAL_STEP);
    }

    [Fact]
    public void NextThreeTimesCrossesToTheControlsTabAndPreviousComesBackToTheLastGameplayPage()
    {
        var t = OpenTutorial();
        // The presses go to gameplay 1, gameplay 2, then controls 0: the third runs off the tab
        // and restarts the index.
        for (var i = 0; i < 3; i++)
        {
            t.onClickButtonNext();
            Engine.StepSeconds(Fade);
        }

        Assert.Equal((MENU_TAB.MANIPULATE, 0), (t.currentTab, t.indexPaper));
        Assert.True(t.btnPrev!.GameObject.ActiveSelf);
        Assert.Equal(TutorialScene.ManipulatePage(0), t.imgContentHight!.Sprite);
        Assert.Equal("tut_tab_on", t.imgTabManipulate!.Sprite);

        // Going back over the tab border lands on the last gameplay page, index 2, not on its
        // first.
        t.onClickButtonPrev();
        Engine.StepSeconds(Fade);
        Assert.Equal((MENU_TAB.GAMEPLAY, 2), (t.currentTab, t.indexPaper));
        Assert.Equal(TutorialScene.GameplayPage(2), t.imgContentHight.Sprite);
        Assert.Equal("tut_tab_on", t.imgTabGameplay!.Sprite);
    }

    [Fact]
    public void NextHidesOnTheLastPageAndChangesNothingThereWhilePreviousOnTheFirstPageNeitherFades()
    {
        var t = OpenTutorial();
        t.onClickButtonPrev();
        Assert.Equal((MENU_TAB.GAMEPLAY, 0), (t.currentTab, t.indexPaper));
        // A fade would disable Next and show the lower image, so these two checks prove that none
        // began.
        Assert.True(t.btnNext!.Enabled);
        Assert.False(t.imgContentLow!.GameObject.ActiveSelf);

        // Six pages need five turns: two in gameplay, one across the border and two in the
        // controls.
        for (var i = 0; i < 5; i++)
        {
            t.onClickButtonNext();
            Engine.StepSeconds(Fade);
            Assert.True(t.btnOK!.GameObject.ActiveSelf);
        }

        Assert.Equal((MENU_TAB.MANIPULATE, 2), (t.currentTab, t.indexPaper));
        Assert.False(t.btnNext.GameObject.ActiveSelf);
        // The button is hidden but its handler is called anyway, so the handler itself must stop
        // at the last page. Previous still being enabled shows no fade started.
        t.onClickButtonNext();
        Assert.Equal((MENU_TAB.MANIPULATE, 2), (t.currentTab, t.indexPaper));
        Assert.True(t.btnPrev!.Enabled);
    }

    [Fact]
    public void PressesDuringACrossFadeAreNotDelivered()
    {
        var t = OpenTutorial();
        // Sent as a key, not a handler call, because the block lies in the disabled buttons. The
        // index moves at once while the picture is still fading.
        Taps.Key(TutorialScene.NextKey);
        Assert.Equal(1, t.indexPaper);
        Assert.True(t.imgContentLow!.GameObject.ActiveSelf);
        Assert.False(t.btnNext!.Enabled);
        Assert.False(t.btnOK!.Enabled);
        Assert.False(t.btnTabManipulate!.Interactable);

        Taps.Key(TutorialScene.NextKey);
        t.btnTabManipulate.Click();
        Assert.Equal((MENU_TAB.GAMEPLAY, 1), (t.currentTab, t.indexPaper));

        Engine.StepSeconds(Fade);
        Assert.True(t.btnNext.Enabled);
        Assert.False(t.imgContentLow.GameObject.ActiveSelf);
        Assert.Equal(1f, t.imgContentHight!.Color.A);
        Taps.Key(TutorialScene.NextKey);
        Assert.Equal(2, t.indexPaper);
    }

    [Fact]
    public void ATabPressStartsItsFirstPageWithoutAFade()
    {
        var t = OpenTutorial();
        // Two turns bring the index to 2 first, so the 0 after the tab press shows a reset.
        t.onClickButtonNext();
        Engine.StepSeconds(Fade);
        t.onClickButtonNext();
        Engine.StepSeconds(Fade);

        t.btnTabManipulate!.Click();
        Assert.Equal((MENU_TAB.MANIPULATE, 0), (t.currentTab, t.indexPaper));
        Assert.Equal(TutorialScene.ManipulatePage(0), t.imgContentHight!.Sprite);
        // Nothing is stepped after the click, so full alpha and an enabled Next mean the page was
        // swapped directly.
        Assert.Equal(1f, t.imgContentHight.Color.A);
        Assert.False(t.imgContentLow!.GameObject.ActiveSelf);
        Assert.True(t.btnNext!.Enabled);

        t.btnTabGamePlay!.Click();
        Assert.Equal((MENU_TAB.GAMEPLAY, 0), (t.currentTab, t.indexPaper));
        Assert.False(t.btnPrev!.GameObject.ActiveSelf);
    }

    [Fact]
    public void EnterIsOkInTheScene()
    {
        var t = OpenTutorial();
        // The key must do all that OK does in the scene: store the tutorial as done, load the map
        // and hide the button.
        Taps.Key(TutorialScene.OkKey);
        Assert.Equal(1, Engine.Prefs.GetInt(UIHomeHandle.TutorialKey));
        Assert.Equal([ScenesName.Map], Loader.Loads);
        Assert.False(t.btnOK!.GameObject.ActiveSelf);
    }
}
