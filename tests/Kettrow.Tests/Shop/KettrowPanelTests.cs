/*
 * Buys hero levels on the home screen's equipment panel and checks the gold, the row texts, the
 * stored counters and the progress events. The constructor installs a recording receiver for the
 * events and opens home; each test then calls Open with the gold it needs and presses a row's
 * button. Below the cap, a purchase takes the gold at once while the row's numbers count up for
 * half a second, so the tests step time before they read the new texts.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Services;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Home;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Shop;

/// <summary>The hero tab on the home screen: the three rows, a bought level, the cap and a shortfall of gold.</summary>
public sealed class KettrowPanelTests : HomeFixture
{
    private readonly RecordingProgress _progress = new();

    public KettrowPanelTests()
    {
        // The receiver is shared by the whole game, so it is set before home opens and no event
        // goes elsewhere.
        HostCallSDK.ProgressEvents = _progress;
        OpenHome();
    }

    private KettrowPanel Tab => Home.equipPanel!.kettrowPanel!;

    private void Open(int gold)
    {
        // OnSaveGameGold adds its argument, so the difference sets the balance to exactly the gold
        // asked for.
        Gm.OnSaveGameGold(gold - Gm.gold);
        Home.equipPanel!.OnShow(FocusPanel.KETTROW);
        Engine.StepFrames(1);
        // Drops whatever opening the panel has sent, leaving only the events of the test's own
        // presses.
        _progress.Events.Clear();
    }

    /// <summary>
    /// The order is current value, next value, gain, level, price; the expected lists below rely on
    /// it.
    /// </summary>
    private static string[] Texts(HeroUpgradeRow row) =>
        [row.txtValue!.Content, row.txtUpgrade!.Content, row.txtAdd!.Content, row.txtLevel!.Content, row.txtPrice!.Content];

    private HeroUpgradeRow Row(int k) => k switch { 0 => Tab.rowHP, 1 => Tab.rowSpeed, _ => Tab.rowStrong };

    [Fact]
    public void ANewGameShowsTheFirstLevelOfEachRow()
    {
        Open(0);
        Assert.Equal(["100", "125", "+ 25", "1", "1,100"], Texts(Tab.rowHP));
        Assert.Equal(["250", "260", "+ 10", "1", "600"], Texts(Tab.rowSpeed));
        Assert.Equal(["100", "200", "+ 100", "1", "900"], Texts(Tab.rowStrong));
        Assert.Equal(PLAYER_ARMS.SWORD, Tab.playerArm);
    }

    [Theory]
    [InlineData(0, 1100)]
    [InlineData(1, 600)]
    [InlineData(2, 900)]
    public void GoldEqualToAPriceBuysTheLevelAndGreysTheOtherCaptions(int k, int price)
    {
        Open(price);
        Taps.Click(Row(k).btnUpgrade);
        Assert.Equal(0, Gm.gold);
        Assert.Equal("2", Row(k).txtLevel!.Content);
        for (var other = 0; other < 3; other++)
        {
            if (other != k)
            {
                // The purchase leaves 0 gold, so the other two rows can't be paid for and show the
                // grey caption.
                Assert.Equal("menu_text_upgrade_disable", Row(other).imgText!.Sprite);
            }
        }

        // After the count has ended the button works again even with no gold, so a press can still
        // bring up the shortfall message.
        Engine.StepSeconds(0.7f);
        Assert.True(Row(k).btnUpgrade!.Enabled);
    }

    [Fact]
    public void TheCountsRunHalfASecondAndAPressMeanwhileIsIgnored()
    {
        Open(10_000);
        Taps.Click(Tab.rowHP.btnUpgrade);
        Assert.Equal(8_900, Gm.gold);
        Engine.StepSeconds(0.4f);
        // At 0.4 seconds the count is still running, so this press must cost nothing; 0.15 seconds
        // later the half second has passed.
        Taps.Click(Tab.rowHP.btnUpgrade);
        Assert.Equal(8_900, Gm.gold);
        Engine.StepSeconds(0.15f);
        Assert.Equal(["125", "150", "+ 25", "2", "2,100"], Texts(Tab.rowHP));
        Taps.Click(Tab.rowHP.btnUpgrade);
        // The second level costs 2,100: 8,900 - 2,100 = 6,800.
        Assert.Equal(6_800, Gm.gold);
    }

    [Fact]
    public void TheFirstHpLevelSendsNumberAndTimesOnceAndCountsTheUpgrade()
    {
        Open(1_100);
        Taps.Click(Tab.rowHP.btnUpgrade);
        // Both events carry the level just reached, which is 2 after the first purchase, and the
        // stored key ends in the same number.
        Assert.Equal(["UpgradeHPNumber 2", "UpgradeHPTimes 2"], _progress.Events);
        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs("UpgradeHPNumber2"));
        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs(KettrowPanel.HpCounter));
        Assert.Equal(0, GameSupportUI.OnGetIntPlayerPrefs(KettrowPanel.SpeedCounter));
    }

    [Fact]
    public void TheLastLevelIsWrittenAtOnceWithTheCapInPlaceOfThePrice()
    {
        // The stored level starts at 0 while the row shows it plus one: 18 is shown as 19, and the
        // purchase makes it 20. The value agrees: 250 + 19 * 10 = 440.
        Gm.modelPlayer.levelSpeed.set(18);
        Open(100_000);
        Taps.Click(Tab.rowSpeed.btnUpgrade);
        Assert.Equal("20", Tab.rowSpeed.txtLevel!.Content);
        Assert.Equal("440", Tab.rowSpeed.txtValue!.Content);
        Assert.True(Tab.rowSpeed.txtMaxLevel!.ActiveSelf);
        Assert.False(Tab.rowSpeed.rectObject!.ActiveSelf);
        Assert.True(Tab.rowHP.btnUpgrade!.Enabled);
        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs(KettrowPanel.SpeedCounter));

        // The cap must also appear when the panel is opened again, not only right after the
        // purchase.
        Home.equipPanel!.OnShow(FocusPanel.KETTROW);
        Assert.True(Tab.rowSpeed.txtMaxLevel.ActiveSelf);
    }

    /// <summary>
    /// The first case is 1,100 - 1,000 = 100 short. In the second, -150 is no balance but a signal
    /// to use level 2's price with 850 gold: 2,100 - 850 = 1,250.
    /// </summary>
    [Theory]
    [InlineData(1_000, "You need 100 Coins")]
    [InlineData(-150, "You need 1,250 Coins")]
    public void AShortfallShowsTheMessageOverTheHomeStackAndOkPopsIt(int gold, string text)
    {
        Open(Math.Max(gold, 0));
        if (gold < 0)
        {
            // The level changes after the panel has opened, so the message must use the price of
            // the model's level at the time of the press.
            Gm.modelPlayer.levelHP.set(1);
            Gm.OnSaveGameGold(850 - Gm.gold);
        }

        var depth = Home.currentUI.Count;
        Taps.Click(Tab.rowHP.btnUpgrade);
        Assert.Equal(text, UIMapPopUpHandle.Instance!.txtTitle!.Content);
        Assert.Equal(HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Home.currentUI.Peek());
        Assert.Empty(_progress.Events);
        // A refused press starts no count, so the button isn't locked.
        Assert.True(Tab.rowHP.btnUpgrade!.Enabled);

        // OK pops the value and opens the gold exchange over the tab; closing it leaves the tab's depth.
        UIMapPopUpHandle.Instance.OnClickButtonOK();
        Engine.StepSeconds(1f);
        Assert.Equal(HOME_PANEL_UI.ChangeGold, Home.currentUI.Peek());
        Kettrow.Shop.UIBuyGoldController.Instance!.OnClose();
        Assert.Equal(depth, Home.currentUI.Count);
    }
}
