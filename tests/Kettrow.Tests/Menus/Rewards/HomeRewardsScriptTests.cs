/*
 * Plays a recorded input script against a headless game and checks the screen at each named shot.
 * The loop runs one frame at a time and asks the player which shots are due, so Check sees the
 * game as it stands in that very frame. The names are collected as they come and compared with the
 * full list at the end, which catches a shot that is missing, renamed or out of order.
 */
using Kettrow.Core;
using Kettrow.Desktop;
using Kettrow.Level;
using Kettrow.Menus.Home;
using Kettrow.Tests.Road;

namespace Kettrow.Tests.Menus.Rewards;

/// <summary>
/// The checked-in window script "home-rewards.txt", played headless as the window plays it from a fresh
/// install: each shot finds the panel it is named after, so the script's taps land on their buttons.
/// </summary>
public sealed class HomeRewardsScriptTests
{
    public const string ScriptName = "home-rewards.txt";

    [Fact]
    public void EveryShotOfTheScriptShowsItsPanel()
    {
        var parsed = InputScript.Parse(File.ReadAllText(Path.Combine(CheckedInScript.Folder(), ScriptName)), out var error);
        Assert.Null(error);
        var player = new InputScriptPlayer(parsed!);
        using var run = new RoadRun(RoadTests.Seed, player);
        var seen = new List<string>();
        // The run ends at the frame of the last event, so a script may grow without a change here.
        int last = parsed!.Events.Max(e => e.Frame);
        while (run.Frame < last)
        {
            run.RunFrames(1);
            foreach (var shot in player.DueShots)
            {
                seen.Add(shot);
                Check(shot);
            }
        }

        Assert.Equal(["checkin", "preview", "online", "claimed", "settings"], seen);
    }

    private static void Check(string shot)
    {
        var home = UIHomeHandle.Instance!;
        var top = home.currentUI.Peek();
        // There is no default case: an unknown name passes here and fails in the list comparison
        // of the calling test.
        switch (shot)
        {
            case "checkin":
                Assert.Equal(HOME_PANEL_UI.Checkin, top);
                Assert.Equal("1", home.checkin!.txtTotalDayCheckin!.Content);
                break;
            case "preview":
                Assert.Equal(HOME_PANEL_UI.LookCheckinPopup, top);
                Assert.Equal("1/5 天", home.checkin!._lookCheckinPopupController!.txtCheckingGift0!.Content);
                break;
            case "online":
                Assert.Equal(HOME_PANEL_UI.OnlineReward, top);
                Assert.True(home.onlineReward!.BtnClaim!.GameObject.ActiveInHierarchy);
                Assert.Equal(1, GameManager.Instance!.levelOnlineReward);
                break;
            case "claimed":
                Assert.Equal(HOME_PANEL_UI.Home, top);
                Assert.Equal("You get 500 Coins\n", Mask.Instance!.infoText!.Content);
                Assert.True(Mask.Instance.tiShi!.ActiveInHierarchy);
                // 2000 gold at the start, 200 from the first check-in and 500 from the online
                // reward just claimed.
                Assert.Equal(2000 + 200 + 500, GameManager.Instance!.gold);
                break;
            case "settings":
                Assert.Equal(HOME_PANEL_UI.Setting, top);
                Assert.Equal(2, GameManager.Instance!.controllerType);
                // The last argument is a precision, so x is compared after rounding to three
                // decimals.
                Assert.Equal(22f, home.uiSettingHandle!.btnSelect!.AnchoredPosition.X, 3);
                break;
        }
    }
}
