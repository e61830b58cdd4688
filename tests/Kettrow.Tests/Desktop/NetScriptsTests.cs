/*
 * Plays two home-screen scripts from the splash scene with seed 1 and checks the live home objects
 * inside the shot callback. UIHomeHandle's currentUI is a stack of open panels, so its top tells
 * which panel is in front. After each run the recorded names prove that no shot was missed or came
 * out of order.
 */
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Scenes;
using Kettrow.Services;

namespace Kettrow.Tests.Desktop;

/// <summary>The more-games and about scripts played headless as the window plays them: each shot shows what it is named for.</summary>
public sealed class NetScriptsTests
{
    [Fact]
    public void TheMoreGamesShotsShowTheLitButtonThePanelAndHomeAgain()
    {
        using var run = new ScriptRun("moregames.txt", GameScenes.Splash, seed: 1);
        var taken = new List<string>();
        run.Play(shot =>
        {
            taken.Add(shot);
            var home = UIHomeHandle.Instance!;
            var more = home.btnMoreGameController!;
            var open = more.panel!.GameObject.ActiveInHierarchy;
            switch (shot)
            {
                case "button":
                    var x = more.imgLight!.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.AnchoredPosition.X;
                    // The light may be anywhere between 0 and 360 when the shot is taken, so no
                    // exact position is expected.
                    Assert.InRange(x, 0f, 360f);
                    Assert.False(open);
                    break;
                case "moregames":
                    Assert.True(open, "the panel is not up");
                    Assert.Equal(HOME_PANEL_UI.MoreGame, home.currentUI.Peek());
                    break;
                default:
                    Assert.False(open, "the panel is still up");
                    // Home must be the only entry, which proves that the panel was taken off the
                    // stack and not just hidden.
                    Assert.Equal([HOME_PANEL_UI.Home], home.currentUI);
                    break;
            }
        });

        Assert.Equal(["button", "moregames", "closed"], taken);
    }

    [Fact]
    public void TheAboutShotsShowTheBoardAndThePageWithItsPlaceholders()
    {
        using var run = new ScriptRun("about.txt", GameScenes.Splash, seed: 1);
        var taken = new List<string>();
        run.Play(shot =>
        {
            taken.Add(shot);
            // Inactive objects are included because the page is still hidden at the "settings"
            // shot.
            var about = run.Engine.FindObjectOfType<About>(includeInactive: true)!;
            // One check serves both shots: hidden at "settings", shown at "about".
            Assert.Equal(shot == "about", about.GameObject.ActiveInHierarchy);
            // Opening the page adds no entry to the stack, so Setting stays on top for both shots.
            Assert.Equal(HOME_PANEL_UI.Setting, UIHomeHandle.Instance!.currentUI.Peek());
            Assert.Equal(About.NoPublisher, about.company!.Content);
        });

        Assert.Equal(["settings", "about"], taken);
        // Confirms why the placeholder was shown: no company name was set.
        Assert.Null(HostCallSDK.Instance!.companyName);
    }
}
