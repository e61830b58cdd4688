/*
 * Plays the star-reward chests of the map screen through the loaded scene, with taps and frames in
 * place of a player. Each test first writes stars (and sometimes reward values) into the game
 * model, then calls OpenMap, and only then fetches a chest, because the chest belongs to the scene
 * just loaded. A release on a chest whose stars are won opens the claim popup, and the claim
 * handler on the map's UI pays the reward. Gold, diamonds and the opened state are then read back
 * from the model, the chest's objects and the stored preferences.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Menus.Map;

public sealed class InfoChestControllerTests : MapFixture
{
    /// <summary>
    /// Looked up again on each call, so after a restart and a new OpenMap it gives the chest of the
    /// new scene.
    /// </summary>
    private InfoChestController Chest(int index) => Map.listInfoChestController[index];

    /// <summary>Map 1 (30 stars at most) with <paramref name="stars"/> won, three to a level from the first.</summary>
    private void WinStars(int stars)
    {
        var map = Gm.OnGetModelMap(MAP_TYPES.GRAY_1)!;
        for (var i = 0; i < map.levels.Count; i++)
        {
            // With 14 stars the levels get 3, 3, 3, 3, 2 and then 0: the fifth is 14 - 12 = 2, and
            // from the sixth on the difference is negative and clamps to 0.
            map.levels[i] = Math.Clamp(stars - (3 * i), 0, 3);
        }

        // The frontier goes to the last level whatever the stars, so the star count is the only
        // thing that differs between cases.
        map.idLevel = map.levels.Count - 1;
    }

    /// <summary>
    /// 14 and 15 lie on either side of the threshold of 15 set below.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void AFifteenStarChestStandsHalfwayAndOpensThePopupOnceItsStarsAreWon(int stars, bool ready)
    {
        WinStars(stars);
        // Set before the map opens, so that the chest is placed by it: 15 of 30 stars is half the
        // bar, expected at x = 550.
        Gm.gameStarReward.GameReward[0].Reward2.Star = 15;
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var chest = Chest(1);

        Assert.Equal(550f, chest.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.AnchoredPosition.X, 3);
        Assert.Equal(ready, chest.Effect!.ActiveSelf);
        Assert.Equal(ready ? InfoChestController.PickMe : InfoChestController.Still, chest.pickMeAnimator!.CurrentStateName);

        Taps.Press(chest.trigger);
        Taps.Release(chest.trigger);
        Assert.Equal(ready, Ui.PopupClaimStarReward!.ActiveSelf);
        Assert.Equal(ready ? MAP_PANEL_UI.POPUP_CLAIM_STAR_REWARD : MAP_PANEL_UI.MAP, Ui.mapPanel);
        Assert.False(chest.Content!.ActiveSelf);

        // Only CLAIM closes it: the back key passes over it.
        Taps.Back();
        Assert.Equal(ready, Ui.PopupClaimStarReward.ActiveSelf);
    }

    [Fact]
    public void AClaimPaysGoldAndDiamondsOnceAndTheChestStaysOpenAfterARestart()
    {
        WinStars(30);
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var chest = Chest(1);
        var reward = chest.model!;
        // Taken before the claim, so the check below measures exactly what was paid.
        var (gold, diamonds) = (Gm.gold, Gm.diamond);

        Taps.Release(chest.trigger);
        Assert.Equal(GameSupportUI.FormatMoney(reward.CoinReward), Ui.txtCoinRewardInfo!.Content);
        Ui.onClickButtonClaimStarReward();
        // The second claim and the further tap on the opened chest must add nothing; the exact
        // sums below would show a double payment.
        Ui.onClickButtonClaimStarReward();
        Taps.Release(chest.trigger);

        Assert.Equal((gold + reward.CoinReward, diamonds + reward.DiamondReward), (Gm.gold, Gm.diamond));
        Assert.False(Ui.PopupClaimStarReward!.ActiveSelf);
        Assert.Equal(MAP_PANEL_UI.MAP, Ui.mapPanel);
        Assert.Equal(MAP_PANEL_UI.MAP, Ui.currentUI.Peek());
        Assert.True(chest.ChestOn!.ActiveSelf);
        Assert.False(chest.ChestOff!.ActiveSelf);
        Assert.False(chest.Effect!.ActiveSelf);

        RestartGame();
        // WinStars changes the model without saving it, so the stars are put in again. That the
        // chest is still open has to come from what the claim stored.
        WinStars(30);
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Assert.True(Chest(1).ChestOn!.ActiveSelf);
        Assert.False(Chest(1).Effect!.ActiveSelf);
        // Chest 0 has its stars too but was not claimed, so it still glows: the opened state is
        // kept per chest, at the chest's index in the stored list.
        Assert.True(Chest(0).Effect!.ActiveSelf);
        var flags = Newtonsoft.Json.JsonConvert.DeserializeObject<List<bool>>(GameSupportUI.OnGetStringPlayerPrefs(DataManager.StarRewardPrefKey))!;
        Assert.True(flags[1]);
        Assert.False(flags[0]);
    }

    [Fact]
    public void AnEmptyRewardShowsNoLinesAndPaysNothing()
    {
        WinStars(30);
        // Reward1 belongs to chest 0, as Reward2 does to chest 1.
        var empty = Gm.gameStarReward.GameReward[0].Reward1;
        (empty.CoinReward, empty.DiamondReward) = (0, 0);
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var chest = Chest(0);
        Assert.False(chest.coinRewardInfo!.ActiveSelf);
        Assert.False(chest.diamondRewardInfo!.ActiveSelf);
        var (gold, diamonds) = (Gm.gold, Gm.diamond);

        Taps.Release(chest.trigger);
        Assert.False(Ui.coinRewardInfo!.ActiveSelf);
        Assert.False(Ui.diamondRewardInfo!.ActiveSelf);
        Ui.onClickButtonClaimStarReward();

        Assert.Equal((gold, diamonds), (Gm.gold, Gm.diamond));
        // A claim that pays nothing still marks the chest as opened.
        Assert.True(chest.ChestOn!.ActiveSelf);
    }

    /// <summary>
    /// One frame stays under the tenth of a second and twenty go past it; each is tried with no
    /// stars and with all 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(30, 1, false)]
    [InlineData(0, 20, true)]
    [InlineData(30, 20, true)]
    public void TheInfoShowsOnlyWhileAPressIsHeldPastATenthOfASecond(int stars, int heldFrames, bool shown)
    {
        WinStars(stars);
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var chest = Chest(2);

        Taps.Press(chest.trigger);
        // No frame has run yet, so the press itself must set the scale.
        Assert.Equal(InfoChestController.PressedScale, chest.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.Scale.X, 3);
        RunFrames(heldFrames);
        Assert.Equal(shown, chest.Content!.ActiveSelf);

        Taps.Release(chest.trigger);
        Assert.False(chest.Content.ActiveSelf);
        Assert.Equal(1f, chest.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.Scale.X, 3);
        // A long hold does not cancel the tap: with the stars won, the release hides the info and
        // opens the claim popup.
        Assert.Equal(stars == 30, Ui.PopupClaimStarReward!.ActiveSelf);
    }

    [Fact]
    public void TheStarBarOfATwentyLevelMapWithTwelveStarsReadsTwelveAndIsAFifthFull()
    {
        // Four levels at 3 stars make 12; twenty levels hold 60 at most, and 12 / 60 = 0.2.
        Reach(MAP_TYPES.WHILE_4, 4);
        OpenMap(MAP_TYPES.WHILE_4, 0);

        Assert.Equal("12", Ui.txtCurrentStar!.Content);
        Assert.Equal(0.2f, Ui.imgStarProcess!.FillAmount, 4);
    }

    [Fact]
    public void AChestOnAMapWithoutStarsStandsAtTheBarsStartAndSaysSo()
    {
        WinStars(3);
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var chest = Chest(2);

        chest.SetupData(chest.model!, MAP_TYPES.NONE);

        // Compared without a tolerance, so a position that came out as NaN from a division by zero
        // stars would fail too.
        Assert.Equal(0f, chest.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.AnchoredPosition.X);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("without stars", StringComparison.Ordinal));
    }
}
