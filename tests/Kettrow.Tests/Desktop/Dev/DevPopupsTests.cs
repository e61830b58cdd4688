/*
 * Plays the two popup scripts through ScriptRun, starting in the DevPopups scene with seed 1, and
 * inspects the game at the moment of each shot. The callback notes the shot's name and hands it to
 * AssertShows, which picks its checks by that name and reads the live singletons and scene
 * objects. The list of names is compared only after the run.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Desktop;
using Kettrow.Desktop.Dev;
using Kettrow.Level.Hud;
using Kettrow.Level.Popups;

namespace Kettrow.Tests.Desktop.Dev;

/// <summary>
/// The popup scripts played headless as the window plays them: each shot is taken while the popup it is for
/// is up and settled, not plain play or another popup.
/// </summary>
public sealed class DevPopupsTests
{
    [Theory]
    [InlineData("popups-win.txt", "paused", "won", "video")]
    [InlineData("popups-lose.txt", "over")]
    public void EachShotShowsThePopupItIsFor(string script, params string[] expected)
    {
        using var run = new ScriptRun(script, DevPopups.SceneName, seed: 1);
        var taken = new List<string>();
        run.Play(shot =>
        {
            taken.Add(shot);
            AssertShows(run, shot);
        });

        // A shot that never comes runs no checks at all, so only this comparison of names and
        // order catches it.
        Assert.Equal(expected, taken);
    }

    private static void AssertShows(ScriptRun run, string shot)
    {
        var gm = GameManager.Instance!;
        var popup = GamePlayUIHandle.Instance!.popupHandle!;
        var over = run.Engine.FindObjectOfType<GamePlayUIGameOver>();
        var advert = run.Engine.FindObjectOfType<DesktopAdOverlay>();
        string at = $"shot '{shot}' at frame {run.Frame}";
        bool paused = popup.objGamePause!.ActiveInHierarchy;
        bool won = popup.objGameWin!.ActiveInHierarchy;
        // FindObjectOfType may find no game-over panel, and that counts as not lost.
        bool lost = over != null && over.GameObject.ActiveInHierarchy;
        switch (shot)
        {
            case "paused":
                Assert.True(gm.gameState == GAME_STATE.PAUSE && paused && !won && !lost, $"{at}: the pause popup is not up ({gm.gameState})");
                Assert.Null(advert);
                break;
            case "won":
                Assert.True(gm.gameState == GAME_STATE.WIN && won && !paused, $"{at}: the win popup is not up ({gm.gameState})");
                Assert.Equal(3, popup.rank);
                // The popup can be active before its buttons are, so the state check alone would
                // accept a shot taken too early.
                Assert.True(popup.btnGameWinNext!.GameObject.ActiveInHierarchy, $"{at}: the win popup's buttons are not in yet");
                Assert.Equal(GameSupportUI.FormatMoney(popup.goldReward + popup.goldBonus), popup.txtTotalCoin!.Content);
                Assert.Null(advert);
                break;
            case "video":
                // Checked first because the remaining time is read from it below, where only 1.01
                // to 1.5 seconds of playing time pass.
                Assert.True(advert != null, $"{at}: the doubling video is not playing");
                Assert.True(won, $"{at}: the win popup is not under the video");
                // Just over a second in: the count shows one less than it started with.
                Assert.InRange(advert!.Remaining, DesktopAdMediation.VideoSeconds - 1.5f, DesktopAdMediation.VideoSeconds - 1.01f);
                break;
            case "over":
                Assert.True(gm.gameState == GAME_STATE.GAMEOVER && lost && !paused && !won, $"{at}: the game-over panel is not up ({gm.gameState})");
                Assert.True(over!.btnHome!.GameObject.ActiveInHierarchy && over.imgTitle!.GameObject.ActiveInHierarchy, $"{at}: the game-over title and buttons are not in yet");
                Assert.Null(advert);
                break;
            default:
                // A shot added to a script fails here until it gets a case of its own.
                Assert.Fail($"{at}: no check for this shot");
                break;
        }
    }
}
