/*
 * Plays the daily-box and lucky-wheel scripts with seed 1 and checks the panels at each shot. The
 * box script starts in its own scene, while the wheel script goes through the splash scene and the
 * home screen. The wheel test also checks the gold after the run, while the engine is still alive,
 * to prove what the spin cost.
 */
using Kettrow.Core;
using Kettrow.Desktop.Dev;
using Kettrow.Menus.Home;
using Kettrow.Menus.Rewards;
using Kettrow.Scenes;

namespace Kettrow.Tests.Desktop;

/// <summary>The wheel and box scripts played headless as the window plays them: each shot shows what it is named for.</summary>
public sealed class RewardScriptsTests
{
    [Fact]
    public void TheBoxesShotShowsOneBoxOpenWithItsGift()
    {
        using var run = new ScriptRun("daily-boxes.txt", DailyBoxesScene.SceneName, seed: 1);
        var taken = new List<string>();
        run.Play(shot =>
        {
            taken.Add(shot);
            var panel = DailyBoxesScene.Panel!;
            Assert.True(panel.GameObject.ActiveInHierarchy, "the boxes are not up");
            // The box at index 1 is the open one, and the extra box index is still -1.
            Assert.Equal((1, -1), (panel.indexBox, panel.indexExtraBox));
            Assert.True(panel.btnClaim!.GameObject.ActiveSelf && panel.rectListItem[1]!.GameObject.ActiveSelf, "the gift is not shown yet");
            Assert.Equal(UIDailyRewardHandle.animationBoxOpen, panel.skeletonBoxGraphics[1]!.AnimationName);
        });

        Assert.Equal(["boxes"], taken);
    }

    [Fact]
    public void TheWheelShotsShowTheWheelTheSpinAndThePrize()
    {
        using var run = new ScriptRun("lucky-wheel.txt", GameScenes.Splash, seed: 1);
        var taken = new List<string>();
        run.Play(shot =>
        {
            taken.Add(shot);
            var wheel = UIHomeHandle.Instance!.luckyWheel!;
            // Counts the lit items, because a running spin must light exactly one at a time.
            var lit = wheel.itemLuckyWheelController.Count(s => s.HighLight!.ActiveSelf);
            Assert.True(wheel.GameObject.ActiveInHierarchy, $"shot {shot}: the wheel is not up");
            switch (shot)
            {
                case "wheel":
                    Assert.Equal(LuckyWheelController.FreeWheel, wheel.currentMenu);
                    Assert.True(wheel.txtSpin!.GameObject.ActiveInHierarchy, "the free spin's count-down is not shown");
                    break;
                case "spin":
                    Assert.True(wheel.islockBtn && wheel.ResultStart!.ActiveSelf && lit == 1, "no spin is running");
                    // The wheel has changed from free to normal since the first shot, so this spin
                    // is paid for.
                    Assert.Equal(LuckyWheelController.NormalWheel, wheel.currentMenu);
                    break;
                default:
                    // Serves the "prize" shot; any other name would fail the comparison of names
                    // below.
                    Assert.True(wheel.ResultPrize!.ActiveSelf && wheel.btnContinue!.GameObject.ActiveSelf, "the prize is not shown");
                    break;
            }
        });

        Assert.Equal(["wheel", "spin", "prize"], taken);
        // The check-in pays day 0's 200 gold before the wheel opens.
        Assert.Equal(2000 + 200 - 1000, GameManager.Instance!.gold - PaidGold());

        // Counts the prize only if its type lies from GOLD1 to GOLD11; another kind of prize, or
        // none selected, gives 0.
        static int PaidGold() => UIHomeHandle.Instance!.luckyWheel!.selectedItem is { type: >= ITEM_LUCKY_WHEEL.GOLD1 and <= ITEM_LUCKY_WHEEL.GOLD11 } prize ? prize.quantity : 0;
    }
}
