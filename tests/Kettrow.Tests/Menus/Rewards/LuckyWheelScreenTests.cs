/*
 * Drives the lucky wheel window through a running home screen: slots, spin animation, payment,
 * free-spin wait, swaps, tabs and locking. Most tests open the wheel through OpenWheel, rewrite
 * the record or the balances, press a controller method, then step frames until the view catches
 * up. The record behind Gm and the slot views share the same item objects, so an edit to the
 * record is also what a spin works from. Where a result depends on the draw, the test either
 * replaces Engine.Random with Scripted or deals twelve equal slots. A spin holds islockBtn from
 * the press until OnBtnContinueClick, so frames must run to the prize before anything else is
 * pressed.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Menus.Map;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Ui;
using Kettrow.Tests.Menus.Home;
using Newtonsoft.Json.Linq;

namespace Kettrow.Tests.Menus.Rewards;

public sealed class LuckyWheelScreenTests : HomeFixture
{
    private LuckyWheelController Wheel => Home.luckyWheel!;

    /// <summary>
    /// Read afresh from the manager at each use, so comparing it with an earlier copy of the
    /// reference shows whether the record was replaced.
    /// </summary>
    private ModelLuckyWheel Record => Gm.modelLuckyWheel;

    /// <summary>
    /// The slot list is empty while only home is open, so it is the wheel's first opening that
    /// loads it, with 10 swaps and 5 free spins.
    /// </summary>
    [Fact]
    public void TheFirstOpeningLoadsTheRecordAndLaterOnesKeepIt()
    {
        OpenHome();
        Assert.Empty(Record.ItemShowingFreeWheel);

        OpenWheel();
        var loaded = Record;
        Assert.Equal((10, 5), (loaded.CurrentSwap, loaded.CurrentFreeSpin));
        Assert.Equal(12, loaded.ItemShowingFreeWheel.Count);
        Assert.Same(loaded.ItemShowingFreeWheel[4], Wheel.itemLuckyWheelController[4].modelItemLuckyWheel);

        Taps.Back();
        // Marks the loaded record. If the second opening loaded it again, the instance would
        // differ and the label would not read 3.
        loaded.CurrentSwap = 3;
        OpenWheel();
        Assert.Same(loaded, Record);
        Assert.Equal("3 FREE Swap", Wheel.txtSwap!.Content);
    }

    [Fact]
    public void ASpinStopsOnTheLastSlotOfTheDrawnKindAfterTwoTurnsAndThreeMore()
    {
        OpenWheel();
        var slots = Record.ItemShowingNormalWheel;
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i] = new ModelItemLuckyWheel(ITEM_LUCKY_WHEEL.GOLD1 + i, "", 0, 100 + i);
        }

        // Puts GOLD4 on slot 8 as well as slot 3, with different amounts: 103 on slot 3 and 500 on
        // slot 8. That separates where the light stops, the last slot of the kind, from which
        // slot's prize is paid.
        slots[8] = new ModelItemLuckyWheel(ITEM_LUCKY_WHEEL.GOLD4, "", 0, 500);
        Wheel.OnBtnNormalDeactiveClick();
        Engine.Random = new Scripted(34, 3);
        var gold = Gm.gold;

        Wheel.OnBtnSpinClick();
        // The script covers just the draws made inside the press. Whatever draws while the frames
        // run gets a seeded source and cannot use up or repeat the scripted values.
        Engine.Random = new SeededRandom(3);
        Assert.True(Wheel.islockBtn);
        Assert.Equal(gold - 1000, Gm.gold);
        var lit = new List<int>();
        var frames = RunUntil(() =>
        {
            for (var i = 0; i < 12; i++)
            {
                // Records a slot only when the light moves to it, so a slot that stays lit for
                // several frames counts once and the list length equals the number of steps.
                if (Wheel.itemLuckyWheelController[i].HighLight!.ActiveSelf && (lit.Count == 0 || lit[^1] != i))
                {
                    lit.Add(i);
                }
            }

            return Wheel.ResultPrize!.ActiveSelf;
        }, "the prize", 600);

        // two turns from slot 0, then a run of slot 0 to slot 8 three turns later
        Assert.Equal(24 + 8 + 36 + 1, lit.Count);
        Assert.Equal(8, lit[^1]);
        Assert.Single(Wheel.itemLuckyWheelController, s => s.HighLight!.ActiveSelf);
        // 24 steps of 0.03 s, then 0.03 + 0.005 n for n up to 44: at least 7.5 s of frames
        Assert.InRange(frames * FrameTime, 0.72f + (45 * 0.03f) + (0.005f * 44 * 45 / 2), 9.5f);
        // the drawn slot's own prize is paid
        Assert.Equal(gold - 1000 + 103, Gm.gold);
        Assert.False(Wheel.btnSpin!.GameObject.ActiveSelf);
        Assert.True(Wheel.btnContinue!.GameObject.ActiveSelf);
        // The lock outlasts the animation: showing the prize does not release it, only the
        // continue press below does.
        Assert.True(Wheel.islockBtn);

        Wheel.OnBtnContinueClick();
        Assert.False(Wheel.islockBtn);
        Assert.True(Wheel.ResultStart!.ActiveSelf);
        Assert.True(Wheel.btnSpin.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Gold and diamonds are the amounts paid on top of the 1000 coin price. The AK47 row expects
    /// no payment and a hidden count label, because the gun is already owned.
    /// </summary>
    [Theory]
    [InlineData(ITEM_LUCKY_WHEEL.GOLD11, 20000, 0, "X20000")]
    [InlineData(ITEM_LUCKY_WHEEL.DIAMON1, 0, 5, "X5")]
    [InlineData(ITEM_LUCKY_WHEEL.AK47, 0, 0, null)]
    public void EachPrizeIsPaidByItsKind(ITEM_LUCKY_WHEEL kind, int gold, int diamonds, string? count)
    {
        // Home first: a fresh start's check-in pays its day before the balances are read.
        OpenHome();
        // Owning the gun beforehand makes the AK47 row a duplicate, so the gun count must stay the
        // same in that row too.
        Gm.OnAddNewArm(PLAYER_ARMS.AK47);
        var guns = Gm.MODELPLAYERARM.ListModelGun.Count;
        var (goldBefore, diamondsBefore) = (Gm.gold, Gm.diamond);

        var prize = SpinFor(kind);

        Assert.Equal(kind, prize.modelItemLuckyWheel!.type);
        Assert.Equal((goldBefore - 1000 + gold, diamondsBefore + diamonds), (Gm.gold, Gm.diamond));
        Assert.Equal(guns, Gm.MODELPLAYERARM.ListModelGun.Count);
        Assert.Equal(count != null, prize.txtNumber!.GameObject.ActiveSelf);
        if (count != null)
        {
            Assert.Equal(count, prize.txtNumber.Content);
        }
    }

    [Fact]
    public void ItemPrizesArePaidAsPieces()
    {
        var iron = Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON);
        SpinFor(ITEM_LUCKY_WHEEL.IRON2);
        Assert.Equal(iron + 2, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON));
    }

    /// <summary>
    /// The message names the missing part, not the price: 1000 - 400 = 600 coins, 50 - 49 = 1
    /// diamond. The third row holds 5000 coins to show that gold does not help on the diamond
    /// wheel.
    /// </summary>
    [Theory]
    [InlineData(LuckyWheelController.NormalWheel, 400, 0, "You need 600 Coins")]
    [InlineData(LuckyWheelController.NormalWheel, 0, 0, "You need 1,000 Coins")]
    [InlineData(LuckyWheelController.AdvanceWheel, 5000, 0, "You need 50 Diamonds")]
    [InlineData(LuckyWheelController.AdvanceWheel, 0, 49, "You need 1 Diamonds")]
    public void AShortfallPushesItsPanelShowsTheMessageAndDoesNotSpin(int wheel, int gold, int diamonds, string message)
    {
        OpenWheel();
        // The save methods add a difference to the balance, so passing target minus current sets
        // it exactly. This comes after the wheel is open, since opening home can pay a check-in.
        Gm.OnSaveGameGold(gold - Gm.gold);
        Gm.OnSaveGameDiamond(diamonds - Gm.diamond);
        var popup = Popup();
        Select(wheel);

        Wheel.OnBtnSpinClick();
        RunFrames(20);

        Assert.Equal(HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Home.currentUI.Peek());
        Assert.Equal(message, popup.txtTitle!.Content);
        Assert.False(Wheel.islockBtn);
        Assert.All(Wheel.itemLuckyWheelController, s => Assert.False(s.HighLight!.ActiveSelf));
        Assert.Equal((gold, diamonds), (Gm.gold, Gm.diamond));

        // OK pops the value again and opens the exchange (or the store) over the wheel; closing it leaves the wheel on top
        popup.actionkButtonOK!();
        // The end of the message tells which currency was short, and with it which panel OK must
        // have opened: the gold exchange for coins, the store for diamonds.
        if (message.EndsWith(" Coins", StringComparison.Ordinal))
        {
            Assert.Equal(HOME_PANEL_UI.ChangeGold, Home.currentUI.Peek());
            Kettrow.Shop.UIBuyGoldController.Instance!.OnClose();
        }
        else
        {
            Assert.Equal(HOME_PANEL_UI.IAP, Home.currentUI.Peek());
            Kettrow.Shop.UIStoreHandle.Instance!.OnHide();
        }

        Assert.Equal(HOME_PANEL_UI.LuckyWheel, Home.currentUI.Peek());
    }

    /// <summary>
    /// The two rows sit one second either side of the 600 second wait.
    /// </summary>
    [Theory]
    [InlineData(599, false)]
    [InlineData(601, true)]
    public void AFreeSpinWaitsTenMinutesAfterTheLast(int secondsSince, bool spins)
    {
        OpenWheel();
        Record.DateTime = Now.AddSeconds(-secondsSince).ToBinary();
        // The window compares the record with the clock while frames run, so one frame is needed
        // before the countdown label reflects the new stamp.
        RunFrames(1);
        Assert.Equal(!spins, Wheel.txtSpin!.Transform.Parent!.GameObject.ActiveSelf);

        Wheel.OnBtnSpinClick();

        // During the wait the same button asks for a video instead, which ends here in the no-ads
        // popup without using up a free spin.
        Assert.Equal(!spins, Wheel.PopUpNoNetworkAds!.ActiveSelf);
        Assert.Equal(spins, Wheel.islockBtn);
        Assert.Equal(spins ? 4 : 5, Record.CurrentFreeSpin);
        // -1 stands for no save file, which is acceptable in the waiting row because nothing was
        // spent there.
        var saved = File.Exists(Path.Combine(SaveDir, DataManager.LuckyWheelFile))
            ? (int)JObject.Parse(ReadPlain(DataManager.LuckyWheelFile))["CurrentFreeSpin"]! : -1;
        Assert.True(!spins || saved == 4, $"saved free spins {saved}");
        if (spins)
        {
            Assert.Equal(Now.ToBinary(), Record.DateTime);
        }
    }

    [Fact]
    public void TheCountDownShowsTheTimeLeftInMinutesAndSeconds()
    {
        OpenWheel();
        // The last spin was 525 seconds ago, so 75 of the 600 remain, shown as 01:15. Advancing 76
        // seconds below passes the end by one.
        Record.DateTime = Now.AddSeconds(-(600 - 75)).ToBinary();
        RunFrames(1);
        Assert.Equal("FREE in 01:15", Wheel.txtSpin!.Content);
        Assert.True(Wheel.btnSpinFreeYesVideo!.ActiveSelf);
        Assert.False(Wheel.btnSpinFreeYes!.ActiveSelf);

        Clock.Advance(TimeSpan.FromSeconds(76));
        RunFrames(1);
        Assert.False(Wheel.txtSpin.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(Wheel.btnSpinFreeYes.ActiveSelf);
    }

    [Fact]
    public void WithNoFreeSpinLeftTheFreeWheelShowsOnlyItsDisabledLookAndIgnoresPressesAndVideos()
    {
        OpenWheel();
        Record.CurrentFreeSpin = 0;
        RunFrames(1);

        Assert.True(Wheel.btnSpinFreeVideoDisable!.ActiveSelf);
        Assert.All([Wheel.btnSpinFreeYes!, Wheel.btnSpinFreeYesVideo!, Wheel.btnSpinFreeNo!, Wheel.txtSpin!.Transform.Parent!.GameObject], o => Assert.False(o.ActiveSelf));

        Wheel.OnBtnSpinClick();
        // The reward callback of a watched video is a second way into a spin, so it has to check
        // the remaining count itself. It refuses with a log entry.
        Wheel.OnCallBackSpinAfterWatchVide();

        Assert.False(Wheel.islockBtn);
        Assert.False(Wheel.PopUpNoNetworkAds!.ActiveSelf);
        Assert.Equal(0, Record.CurrentFreeSpin);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("video spin", StringComparison.Ordinal));
    }

    [Fact]
    public void ASwapReDealsTheWheelOnShowAndNoSwapLeftChangesNothing()
    {
        OpenWheel();
        Wheel.OnBtnSwapClick();
        Assert.Equal(9, Record.CurrentSwap);
        Assert.Equal(9, (int)JObject.Parse(ReadPlain(DataManager.LuckyWheelFile))["CurrentSwap"]!);
        Assert.Equal("9 FREE Swap", Wheel.txtSwap!.Content);
        // After a swap the views must point at the newly dealt items, otherwise the wheel would
        // show one prize and pay another.
        Assert.Same(Record.ItemShowingFreeWheel[0], Wheel.itemLuckyWheelController[0].modelItemLuckyWheel);

        Record.CurrentSwap = 0;
        // A copy of the list, so a new deal written into the same list would still be noticed.
        var shown = Record.ItemShowingFreeWheel.ToArray();
        Wheel.OnBtnSwapClick();
        Assert.Equal(0, Record.CurrentSwap);
        Assert.Equal(shown, Record.ItemShowingFreeWheel);
        Assert.True(Wheel.btnSwapNo!.ActiveSelf);
        Assert.False(Wheel.btnSwapYes!.ActiveSelf);
        Assert.False(Wheel.txtSwap.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void BackAndTheTabsWaitWhileASpinRuns()
    {
        OpenWheel();
        Select(LuckyWheelController.NormalWheel);
        Wheel.OnBtnSpinClick();
        // Ten frames put the spin well under way, so back, the close button and the tab press
        // below all meet the lock.
        RunFrames(10);

        Taps.Back();
        Wheel.OnClickBackButton();
        Wheel.OnBtnFreeDeactiveClick();

        Assert.Equal(HOME_PANEL_UI.LuckyWheel, Home.currentUI.Peek());
        Assert.True(Wheel.GameObject.ActiveSelf);
        Assert.Equal(LuckyWheelController.NormalWheel, Wheel.currentMenu);
        RunUntil(() => Wheel.ResultPrize!.ActiveSelf, "the prize", 600);
        Wheel.OnBtnContinueClick();
        Wheel.OnClickBackButton();
        Assert.Equal([HOME_PANEL_UI.Home], Home.currentUI);
        Assert.True(Home.mainPanel!.ActiveSelf);
    }

    [Fact]
    public void TheTabOnShowStandsOutAtSixtyAndTheOthersAtThirty()
    {
        OpenWheel();
        Select(LuckyWheelController.AdvanceWheel);

        // The offset is read from each tab's parent, because the active and inactive looks are
        // children that get switched on and off.
        Assert.Equal([30f, 30f, 60f], new[] { Wheel.btnFreeActive!, Wheel.btnNormalActive!, Wheel.btnAdvanceActive! }
            .Select(t => t.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition.X));
        Assert.True(Wheel.btnAdvanceActive!.ActiveSelf && Wheel.btnFreeDeactive!.ActiveSelf && !Wheel.btnAdvanceDeactive!.ActiveSelf);
        Assert.True(Wheel.btnSpinAdvance!.ActiveSelf && !Wheel.btnSpinNormal!.ActiveSelf && !Wheel.btnSpinFree!.ActiveSelf);
    }

    [Fact]
    public void AHighlightedSlotLiftsItsContentByFifteenInAFrameOrTwo()
    {
        OpenWheel();
        var slot = Wheel.itemLuckyWheelController[0];
        slot.OnHighLight();
        RunFrames(2);
        Assert.True(slot.HighLight!.ActiveSelf);
        Assert.Equal(15f, slot.Content!.AnchoredPosition.Y, 3);

        slot.OnUnHighLight();
        RunFrames(2);
        Assert.False(slot.HighLight.ActiveSelf);
        Assert.Equal(0f, slot.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ADrawnKindOnNoSlotEndsTheSpinWhereItIs()
    {
        OpenWheel();
        Select(LuckyWheelController.NormalWheel);
        // Zeros make the draw pick slot 0, which the next line fills with GOLD1.
        Engine.Random = new Scripted(0, 0);
        Record.ItemShowingNormalWheel[0] = new ModelItemLuckyWheel(ITEM_LUCKY_WHEEL.GOLD1, "", 0, 100);
        Wheel.OnBtnSpinClick();
        // the slot is damaged after the draw: its kind is on no slot now
        for (var i = 0; i < 12; i++)
        {
            Record.ItemShowingNormalWheel[i] = new ModelItemLuckyWheel(ITEM_LUCKY_WHEEL.GOLD2, "", 0, 200);
        }

        // Eighty frames are far fewer than a full spin needs. The light makes its two opening
        // turns, 24 steps from slot 0, and ends on slot 11 because there is no slot to run on to.
        RunUntil(() => Wheel.ResultPrize!.ActiveSelf, "the spin's end", 80);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("is on no slot", StringComparison.Ordinal));
        Assert.True(Wheel.itemLuckyWheelController[11].HighLight!.ActiveSelf);
    }

    /// <summary>
    /// Opens home only when there is none yet, so a test can open it first to read balances or call
    /// this twice. The extra frame lets the window update once.
    /// </summary>
    private void OpenWheel()
    {
        if (UIHomeHandle() == null)
        {
            OpenHome();
        }

        Home.onClickButtonLuckyWheel();
        RunFrames(1);
    }

    private static Kettrow.Menus.Home.UIHomeHandle? UIHomeHandle() => Kettrow.Menus.Home.UIHomeHandle.Instance;

    /// <summary>
    /// Presses the inactive look of the wanted tab, the control a player sees on a tab that is not
    /// on show. Other values fall to the free wheel.
    /// </summary>
    private void Select(int wheel)
    {
        switch (wheel)
        {
            case LuckyWheelController.NormalWheel:
                Wheel.OnBtnNormalDeactiveClick();
                break;
            case LuckyWheelController.AdvanceWheel:
                Wheel.OnBtnAdvanceDeactiveClick();
                break;
            default:
                Wheel.OnBtnFreeDeactiveClick();
                break;
        }
    }

    /// <summary>A normal spin on a wheel dealt twelve of one prize; returns the prize view once it shows.</summary>
    private ItemLuckyWheelController SpinFor(ITEM_LUCKY_WHEEL kind)
    {
        OpenWheel();
        var slots = Record.ItemShowingNormalWheel;
        for (var i = 0; i < slots.Count; i++)
        {
            // With one kind on all twelve slots the prize is known whatever the random source
            // draws.
            slots[i] = DataManager.onGetDefaultModelItemLuckyWheel(kind);
        }

        // Sets name and amount by hand, so the expected X20000 does not rest on the default item
        // for this kind.
        if (kind == ITEM_LUCKY_WHEEL.GOLD11)
        {
            slots.ForEach(s => (s.type, s.name, s.quantity) = (kind, "20000 Gold", 20000));
        }

        Select(LuckyWheelController.NormalWheel);
        Wheel.OnBtnSpinClick();
        RunUntil(() => Wheel.ResultPrize!.ActiveSelf, "the prize", 600);
        return Wheel.prizeItem!;
    }

    /// <summary>The home popup, live and with a text to read: the message popup fills these in itself.</summary>
    private UIMapPopUpHandle Popup()
    {
        var popup = Engine.FindObjectOfType<UIMapPopUpHandle>(includeInactive: true)!;
        // Registers this popup as the scene's instance, so the wheel's message reaches the object
        // the test reads. The text is added only when the popup has none.
        Kettrow.Platform.Objects.SceneSingleton.Claim(popup);
        popup.txtTitle ??= popup.GameObject.AddComponent<Text>();
        return popup;
    }

    /// <summary>Hands out the given integers in order.</summary>
    private sealed class Scripted(params int[] values) : IRandomSource
    {
        private int _next;

        /// <summary>
        /// Ignores the bounds, so the values given must suit the caller's range, and starts over
        /// when they run out: Scripted(34, 3) yields 34, 3, 34 and so on.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => values[_next++ % values.Length];

        public float Range(float minInclusive, float maxInclusive) => minInclusive;

        public double NextDouble() => 0;
    }
}
