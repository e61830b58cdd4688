/*
 * Runs the lucky wheel: choosing a wheel, paying for a spin, moving the highlight and giving the
 * prize. A click on spin sets the lock, draws selectedItem and calls StartSpin; from then on
 * Update calls SpinStep whenever a step falls due, until ShowResult pays the prize and shows it.
 * OnBtnContinueClick releases the lock and deals new prizes. The prize is thus fixed before the
 * highlight moves, and the run only travels to a slot that holds it. Counts, deals and the last
 * free spin's time live in GameManager's ModelLuckyWheel, while currentMenu says which of its
 * three deals is on show.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Shop;

namespace Kettrow.Menus.Rewards;

/// <summary>
/// The lucky-wheel screen of the home scene: three wheels of twelve prizes (free, for gold, for diamonds), a
/// highlight that runs round the slots, slows down and stops on the drawn prize, which is paid at once and
/// shown until CONTINUE, and daily swaps that re-deal the wheel on show. While a spin runs or its prize is
/// up the screen's buttons and the back key wait (<see cref="islockBtn"/>).
/// </summary>
public sealed partial class LuckyWheelController : Component
{
    /// <summary>
    /// Values of currentMenu. ShownSlots and Deal treat a value outside the paid two as the free
    /// wheel.
    /// </summary>
    public const int FreeWheel = 1;
    public const int NormalWheel = 2;
    public const int AdvanceWheel = 3;

    public const int SpinGold = 1000;
    public const int SpinDiamonds = 50;

    /// <summary>Seconds between two free spins.</summary>
    public const int FreeSpinGap = 600;

    /// <summary>
    /// Seconds between steps, then the extra seconds each step of the final run adds to its wait.
    /// Step 1 waits 0.035 and step 40 waits 0.23.
    /// </summary>
    public const float StepTime = 0.03f;
    public const float SlowDown = 0.005f;
    public const int Turns = 2;

    public Text? lbGold;
    public Text? lbDiamond;
    public ItemLuckyWheelController[] itemLuckyWheelController = new ItemLuckyWheelController[ModelLuckyWheel.SlotCount];
    /// <summary>
    /// The prize of the current spin, set before StartSpin. TargetSlot looks for its type and
    /// ShowResult pays it, so it must not change in between.
    /// </summary>
    public ModelItemLuckyWheel selectedItem = new();

    public GameObject? btnFreeActive;
    public GameObject? btnFreeDeactive;
    public GameObject? btnNormalActive;
    public GameObject? btnNormalDeactive;
    public GameObject? btnAdvanceActive;
    public GameObject? btnAdvanceDeactive;
    /// <summary>
    /// The x of a tab's holder when its wheel is selected and when it is not; the lit tab stands 30
    /// further out.
    /// </summary>
    public float activePosionX = 60f;
    public float deactivePosionX = 30f;

    public EventTrigger? btnSwap;
    public EventTrigger? btnSpin;
    public EventTrigger? btnContinue;
    public Text? txtSwap;
    public Text? txtSpin;

    public GameObject? btnSpinFree;
    public GameObject? btnSpinNormal;
    public GameObject? btnSpinAdvance;
    public GameObject? btnSpinFreeYes;
    public GameObject? btnSpinFreeNo;
    public GameObject? btnSpinFreeYesVideo;
    public GameObject? btnSpinFreeVideoDisable;
    public GameObject? btnSwapYes;
    public GameObject? btnSwapNo;

    public GameObject? PopUpNoNetworkAds;
    public GameObject? ResultStart;
    public GameObject? ResultPrize;
    public ItemLuckyWheelController? prizeItem;

    public int currentMenu = FreeWheel;

    /// <summary>True while a spin runs or its prize is on show: the screen's buttons, and the back key, wait.</summary>
    public bool islockBtn;

    /// <summary>
    /// Kept after first use so that repeated shortfalls reuse one delegate.
    /// </summary>
    private Action? _afterCoinShortfall;
    private Action? _afterDiamondShortfall;

    // The spin is stepped from the frame loop (no routine, no waits made per step): 0 idle, 1 turns, 2 final run.
    private int _phase;
    /// <summary>
    /// In the turns, counts on from 0 across both rounds; it restarts at 0 for the final run, where
    /// it also sets the growing wait.
    /// </summary>
    private int _step;
    private int _turnsDone;
    private int _target;
    /// <summary>
    /// The engine time at which the next step may run, read only while _phase is not 0.
    /// </summary>
    private double _due;
    /// <summary>
    /// The second last written to txtSpin; -1 matches no real value and so forces the next write.
    /// </summary>
    private int _shownCountDown = -1;

    // The kit adds the screen to a live object and then hides it: that first enabling is the build's, not a showing.
    private bool _built;

    /// <summary>
    /// Looked up at each use, so a model replaced by loading is picked up; null while there is no
    /// GameManager, which callers must allow for.
    /// </summary>
    private ModelLuckyWheel? Wheel => GameManager.Instance?.modelLuckyWheel;

    /// <summary>The slots of the wheel on show, in slot order.</summary>
    private List<ModelItemLuckyWheel>? ShownSlots => Wheel is not { } wheel ? null : currentMenu switch
    {
        NormalWheel => wheel.ItemShowingNormalWheel,
        AdvanceWheel => wheel.ItemShowingAdvanceWheel,
        _ => wheel.ItemShowingFreeWheel,
    };

    public void OnBtnFreeDeactiveClick() => SelectWheel(FreeWheel);

    public void OnBtnNormalDeactiveClick() => SelectWheel(NormalWheel);

    public void OnBtnAdvanceDeactiveClick() => SelectWheel(AdvanceWheel);

    public void OnBtnSwapClick()
    {
        if (!islockBtn && Wheel is { CurrentSwap: > 0 } wheel)
        {
            // The count drops and the deal changes before the save, so both are stored together.
            // SelectWheel then refills the slots from the new deal.
            wheel.CurrentSwap--;
            Deal(wheel);
            SelectWheel(currentMenu);
            SetupSpinLooks();
            DataManager.OnSaveDataLuckyWheel(wheel);
        }

        // Runs after a refused click too, so the count and the button look match the model either
        // way.
        SetupSwapLooks();
    }

    public void OnBtnSpinClick()
    {
        if (islockBtn || GameManager.Instance is not { } manager || Wheel is not { } wheel)
        {
            return;
        }

        switch (currentMenu)
        {
            case FreeWheel:
                if (wheel.CurrentFreeSpin <= 0)
                {
                    return;
                }

                // The look doubles as the test for the wait: while it is active the click opens
                // the notice and costs no spin.
                if (btnSpinFreeYesVideo is { ActiveSelf: true })
                {
                    PopUpNoNetworkAds?.SetActive(true);
                    return;
                }

                SpinFree(wheel);
                break;
            case NormalWheel:
                // Exactly 1000 gold is enough. With 400 the message names the missing 600, and
                // nothing is locked or drawn.
                if (manager.gold < SpinGold)
                {
                    Shortfall("You need " + GameSupportUI.FormatMoney(SpinGold - manager.gold) + " Coins", _afterCoinShortfall ??= AfterCoinShortfall);
                    return;
                }

                // Lock, draw and start come before the charge, and all run within this one click.
                // The gold wheel's prize itself is added later, in ShowResult.
                islockBtn = true;
                selectedItem = wheel.getRandomNormalWheel();
                StartSpin();
                manager.OnSaveGameGold(-SpinGold);
                break;
            case AdvanceWheel:
                if (manager.diamond < SpinDiamonds)
                {
                    Shortfall("You need " + GameSupportUI.FormatMoney(SpinDiamonds - manager.diamond) + " Diamonds", _afterDiamondShortfall ??= AfterDiamondShortfall);
                    return;
                }

                islockBtn = true;
                selectedItem = wheel.getRandomAdvanceWheel();
                StartSpin();
                manager.OnSaveGameDiamond(-SpinDiamonds);
                break;
        }
    }

    /// <summary>A free spin granted after a video; none is granted once the day's free spins are used up.</summary>
    public void OnCallBackSpinAfterWatchVide()
    {
        if (Wheel is not { } wheel)
        {
            return;
        }

        if (wheel.CurrentFreeSpin <= 0)
        {
            Engine.Log.Warning("A video spin with no free spin left is refused.");
            return;
        }

        // Skips the wait that a click is held to, but still uses up one of the day's free spins
        // and restarts the wait.
        SpinFree(wheel);
        SetupSpinLooks();
    }

    public void OnBtnContinueClick()
    {
        ResultStart?.SetActive(true);
        ResultPrize?.SetActive(false);
        btnSpin?.GameObject.SetActive(true);
        btnContinue?.GameObject.SetActive(false);
        // The lock has to fall before SelectWheel, which returns at once while it is set; the new
        // deal would then stay unseen.
        islockBtn = false;
        if (Wheel is { } wheel)
        {
            // Dealt before SelectWheel so that the slots are filled with the new prizes. No swap
            // is used up.
            Deal(wheel);
        }

        SelectWheel(currentMenu);
        SetupSpinLooks();
    }

    public void OnClickBackButton()
    {
        if (islockBtn)
        {
            return;
        }

        if (UIHomeHandle.Instance is { } home)
        {
            // The home scene leaves the panel first, then the wheel's value comes off the stack.
            home.BackFromLuckyWheelPanel();
            home.currentUI.TryPop(out _);
        }
    }

    public void OnShowIAP() => UIStoreHandle.Instance?.OnShow();

    public void OnShowChangeGold() => UIBuyGoldController.Instance?.OnShow();

    public void OnUpdateGoldText() => MenuScreen.ShowGold(lbGold);

    public void OnUpdateDiamondText() => MenuScreen.ShowDiamond(lbDiamond);

    public void updateGold() => OnUpdateGoldText();

    public void updateDiamond() => OnUpdateDiamondText();

    protected override void OnEnable()
    {
        if (!_built)
        {
            return;
        }

        // The model is loaded before anything reads it; the looks and slots below all come from
        // it.
        GameManager.Instance?.OnLoadLuckyWheel();
        MenuScreen.FollowBalance(GameObject);
        OnUpdateGoldText();
        OnUpdateDiamondText();
        // Cleared before SelectWheel, which would otherwise refuse. Each showing opens on the free
        // wheel.
        islockBtn = false;
        SelectWheel(FreeWheel);
        SetupSwapLooks();
        SetupSpinLooks();
        ResultStart?.SetActive(true);
        ResultPrize?.SetActive(false);
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable: a build-time enabling did not start following the balance, so there is
        // nothing to stop.
        if (_built)
        {
            MenuScreen.StopFollowingBalance(GameObject);
        }
    }

    protected override void Start()
    {
        // These three are bound here; the back button, the tabs and the notice's OK are bound
        // while the layout is built.
        MenuScreen.Bind(btnSwap, OnBtnSwapClick, SoundName.ClickButton);
        MenuScreen.Bind(btnSpin, OnBtnSpinClick, SoundName.ClickButton);
        MenuScreen.Bind(btnContinue, OnBtnContinueClick, SoundName.ClickButton);
    }

    protected override void Update()
    {
        if (currentMenu == FreeWheel)
        {
            FreeWheelEachFrame();
        }

        // The small margin keeps a step due on this very frame from slipping to the next through
        // rounding. At most one step runs per frame, so a slow frame delays the run and does not
        // make it skip slots.
        if (_phase != 0 && Engine.Time.TimeAsDouble + 1e-6 >= _due)
        {
            SpinStep();
        }
    }

    private void SpinFree(ModelLuckyWheel wheel)
    {
        islockBtn = true;
        selectedItem = wheel.getRandomFreeWheel();
        // The used spin and its time are saved before the highlight runs, so the wait counts from
        // the start of the spin, not from its result.
        wheel.CurrentFreeSpin--;
        wheel.DateTime = DataManager.NowBinary();
        DataManager.OnSaveDataLuckyWheel(wheel);
        StartSpin();
    }

    private void SelectWheel(int menu)
    {
        // While locked the wheel on show must stay the one that was drawn from, because TargetSlot
        // searches the slots of currentMenu.
        if (islockBtn)
        {
            return;
        }

        currentMenu = menu;
        Tab(btnFreeActive, btnFreeDeactive, menu == FreeWheel);
        Tab(btnNormalActive, btnNormalDeactive, menu == NormalWheel);
        Tab(btnAdvanceActive, btnAdvanceDeactive, menu == AdvanceWheel);
        if (ShownSlots is { } slots)
        {
            // Stops at the shorter of the two lists; with a short deal the remaining cells keep
            // what they showed.
            for (var i = 0; i < itemLuckyWheelController.Length && i < slots.Count; i++)
            {
                itemLuckyWheelController[i]?.SetupData(slots[i]);
            }
        }

        SetupSpinLooks();
    }

    private void Tab(GameObject? active, GameObject? inactive, bool shown)
    {
        active?.SetActive(shown);
        inactive?.SetActive(!shown);
        // Either look leads to the shared holder, which moves as a whole. Only X changes, so the
        // tab keeps its row.
        if ((active ?? inactive)?.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } holder)
        {
            holder.AnchoredPosition = holder.AnchoredPosition with { X = shown ? activePosionX : deactivePosionX };
        }
    }

    private void Deal(ModelLuckyWheel wheel)
    {
        switch (currentMenu)
        {
            case NormalWheel:
                wheel.MixNormalWheel();
                break;
            case AdvanceWheel:
                wheel.MixAdvanceWheel();
                break;
            default:
                wheel.MixFreeWheel();
                break;
        }
    }

    private void SetupSwapLooks()
    {
        // No model counts as no swaps: the plate is hidden and the NO SWAP look shown.
        var swaps = Wheel?.CurrentSwap ?? 0;
        if (txtSwap != null)
        {
            txtSwap.Transform.Parent?.GameObject.SetActive(swaps > 0);
            if (swaps > 0)
            {
                txtSwap.Content = swaps + " FREE Swap";
            }
        }

        btnSwapYes?.SetActive(swaps > 0);
        btnSwapNo?.SetActive(swaps <= 0);
    }

    private void SetupSpinLooks()
    {
        btnSpinFree?.SetActive(currentMenu == FreeWheel);
        btnSpinNormal?.SetActive(currentMenu == NormalWheel);
        btnSpinAdvance?.SetActive(currentMenu == AdvanceWheel);
        // Update refreshes the free looks only on the free wheel, so on leaving it the countdown
        // must be hidden here.
        if (currentMenu != FreeWheel)
        {
            btnSpinFreeVideoDisable?.SetActive(false);
            ShowCountDown(false);
            return;
        }

        btnSpinFreeNo?.SetActive(false);
        if (Wheel is { CurrentFreeSpin: > 0 })
        {
            // Chooses between the wait and the ready look. FreeWheelEachFrame can turn the wait
            // look off but not on, so this method has to run again after a free spin for the wait
            // to show on the button.
            var waiting = SecondsSinceFreeSpin() <= FreeSpinGap;
            ShowCountDown(waiting);
            btnSpinFreeYesVideo?.SetActive(waiting);
            btnSpinFreeYes?.SetActive(!waiting);
        }

        FreeWheelEachFrame();
    }

    private void FreeWheelEachFrame()
    {
        if (Wheel is not { } wheel)
        {
            return;
        }

        // With no spin left for the day the countdown would lead nowhere, so the NO SPINS look
        // replaces it and the other free looks.
        if (wheel.CurrentFreeSpin <= 0)
        {
            ShowCountDown(false);
            btnSpinFreeYesVideo?.SetActive(false);
            btnSpinFreeYes?.SetActive(false);
            btnSpinFreeNo?.SetActive(false);
            btnSpinFreeVideoDisable?.SetActive(true);
            return;
        }

        btnSpinFreeVideoDisable?.SetActive(false);
        var since = SecondsSinceFreeSpin();
        if (since <= FreeSpinGap)
        {
            ShowCountDown(true);
            // The ten minutes here and FreeSpinGap (600 seconds) state the same wait and must
            // change together.
            var left = System.DateTime.FromBinary(wheel.DateTime).AddMinutes(10) - Now();
            // Whole seconds, cut off and held at 0 or more: 125.4 seconds after a spin 474.6
            // remain, shown becomes 474 and the text reads "FREE in 07:54".
            var shown = Math.Max(0, (int)left.TotalSeconds);
            if (txtSpin != null && shown != _shownCountDown)
            {
                // Rewritten only when the second changes: the text is built once a second, not every frame.
                _shownCountDown = shown;
                txtSpin.Content = "FREE in 0" + (shown / 60) + ":" + (shown % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        else
        {
            ShowCountDown(false);
            btnSpinFreeYes?.SetActive(true);
            btnSpinFreeYesVideo?.SetActive(false);
        }
    }

    private void ShowCountDown(bool shown)
    {
        // Touches the plate only on a change, since this is called every frame on the free wheel.
        if (txtSpin?.Transform.Parent?.GameObject is { } plate && plate.ActiveSelf != shown)
        {
            plate.SetActive(shown);
        }

        if (!shown)
        {
            // Forgets the last second so that the text is written afresh when the plate comes
            // back.
            _shownCountDown = -1;
        }
    }

    /// <summary>
    /// With no model the answer is the largest double, so no wait applies.
    /// </summary>
    private double SecondsSinceFreeSpin() =>
        Wheel is { } wheel ? (Now() - System.DateTime.FromBinary(wheel.DateTime)).TotalSeconds : double.MaxValue;

    private static System.DateTime Now() => DataManager.Now();

    /// <summary>A shortfall: the home stack gets its value; the message's OK action pops it and opens the gold exchange or the store.</summary>
    private static void Shortfall(string message, Action afterOk)
    {
        UIHomeHandle.Instance?.currentUI.Push(HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY);
        UIMapPopUpHandle.Instance?.OnShow(message, afterOk);
    }

    private static void AfterCoinShortfall()
    {
        // Coins also take a value off the map scene's stack; the diamond path pops the home stack
        // only. Both pop before opening the next panel, so the pop meets the value that Shortfall
        // pushed.
        UIMapHandle.Instance?.currentUI.TryPop(out _);
        UIHomeHandle.Instance?.currentUI.TryPop(out _);
        UIBuyGoldController.Instance?.OnShow();
    }

    private static void AfterDiamondShortfall()
    {
        UIHomeHandle.Instance?.currentUI.TryPop(out _);
        UIStoreHandle.Instance?.OnShow();
    }

    private void StartSpin()
    {
        ResultStart?.SetActive(true);
        ResultPrize?.SetActive(false);
        foreach (var slot in itemLuckyWheelController)
        {
            // The slot where the last spin stopped is still lit, and Light clears only the slot
            // just behind the highlight, so all are cleared here first.
            slot?.OnUnHighLight();
        }

        _phase = 1;
        _step = 0;
        _turnsDone = 0;
        // The first slot lights one step after the click, not on the same frame.
        _due = Engine.Time.TimeAsDouble + StepTime;
    }

    private void SpinStep()
    {
        var count = itemLuckyWheelController.Length;
        var slot = _step % count;
        Light(slot);
        var now = Engine.Time.TimeAsDouble;
        if (_phase == 1)
        {
            _step++;
            // A turn ends on the last slot. After the second one, 24 steps with twelve slots, the
            // target is looked up and the final run starts again from slot 0.
            if (slot == count - 1 && ++_turnsDone == Turns)
            {
                _phase = 2;
                _step = 0;
                _target = TargetSlot();
                if (_target < 0)
                {
                    Engine.Log.Warning("The drawn prize " + selectedItem.type + " is on no slot; the spin ends where it is.");
                    // The drawn prize is still shown and paid; only the travel to its slot is left
                    // out.
                    ShowResult();
                    return;
                }
            }

            _due = now + StepTime;
            return;
        }

        // Three more full turns and then the target: for slot 4 of twelve the run ends at step 40,
        // and 40 % 12 = 4. Light has already lit that slot above, so the highlight rests on the
        // prize.
        if (_step == _target + (3 * count))
        {
            ShowResult();
            return;
        }

        _step++;
        // Each wait is 0.005 longer than the last. For target 4 the 40 waits add up to about 5.3
        // seconds, plus what frame timing adds.
        _due = now + StepTime + (SlowDown * _step);
    }

    private void Light(int slot)
    {
        var count = itemLuckyWheelController.Length;
        itemLuckyWheelController[slot]?.OnHighLight();
        // Adding count before the modulo keeps the index from going negative: slot 0 of twelve
        // clears slot 11.
        itemLuckyWheelController[(slot + count - 1) % count]?.OnUnHighLight();
    }

    /// <summary>The last slot holding the drawn kind; -1 when a damaged deal has it on none.</summary>
    private int TargetSlot()
    {
        var slots = ShownSlots;
        if (slots == null)
        {
            return -1;
        }

        // Searches from the end and compares types only. A kind on slots 2 and 7 gives 7, so the
        // final run stops at step 43.
        for (var i = Math.Min(slots.Count, itemLuckyWheelController.Length) - 1; i >= 0; i--)
        {
            if (slots[i].type == selectedItem.type)
            {
                return i;
            }
        }

        return -1;
    }

    private void ShowResult()
    {
        // Ends the stepping first, so Update cannot come back here and pay twice. islockBtn stays
        // set until CONTINUE.
        _phase = 0;
        Engine.Log.Info(selectedItem.type.ToString());
        ResultStart?.SetActive(false);
        ResultPrize?.SetActive(true);
        // The cell takes its count from the resource table when there is one, while Pay uses the
        // prize's own quantity, so the two must agree.
        prizeItem?.SetupData(selectedItem);
        Pay(selectedItem);
        btnSpin?.GameObject.SetActive(false);
        btnContinue?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Gives the prize by its type. Without a GameManager, or for a type in none of the cases,
    /// nothing is paid.
    /// </summary>
    private static void Pay(ModelItemLuckyWheel prize)
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        switch (prize.type)
        {
            // The ranges compare enum values, so each family's members must stay next to each
            // other in number; a new kind numbered between the two ends joins that branch.
            case >= ITEM_LUCKY_WHEEL.GOLD1 and <= ITEM_LUCKY_WHEEL.GOLD11:
                manager.OnSaveGameGold(prize.quantity);
                break;
            case >= ITEM_LUCKY_WHEEL.DIAMON1 and <= ITEM_LUCKY_WHEEL.DIAMON6:
                manager.OnSaveGameDiamond(prize.quantity);
                break;
            case >= ITEM_LUCKY_WHEEL.SHOE_SPEED1 and <= ITEM_LUCKY_WHEEL.SHOE_SPEED10:
                manager.OnAddItem(ITEM_TYPE.SHOE_SPEED, prize.quantity);
                break;
            case >= ITEM_LUCKY_WHEEL.POWER_DRINK1 and <= ITEM_LUCKY_WHEEL.POWER_DRINK10:
                manager.OnAddItem(ITEM_TYPE.POWER_DRINK, prize.quantity);
                break;
            case >= ITEM_LUCKY_WHEEL.BLOOD_BOX1 and <= ITEM_LUCKY_WHEEL.BLOOD_BOX10:
                manager.OnAddItem(ITEM_TYPE.BLOOD_BOX, prize.quantity);
                break;
            case >= ITEM_LUCKY_WHEEL.IRON1 and <= ITEM_LUCKY_WHEEL.IRON5:
                manager.OnAddItem(ITEM_TYPE.IRON, prize.quantity);
                break;
            // Guns are matched one by one and added as arms; their quantity is not read.
            case ITEM_LUCKY_WHEEL.AK47:
                manager.OnAddNewArm(PLAYER_ARMS.AK47);
                break;
            case ITEM_LUCKY_WHEEL.SHOTGUN:
                manager.OnAddNewArm(PLAYER_ARMS.SHOTGUN);
                break;
            case ITEM_LUCKY_WHEEL.GATLING_GUN:
                manager.OnAddNewArm(PLAYER_ARMS.GATLING_GUN);
                break;
            case ITEM_LUCKY_WHEEL.AWM_GUN:
                manager.OnAddNewArm(PLAYER_ARMS.AWM_GUN);
                break;
            case ITEM_LUCKY_WHEEL.BAZOOKA:
                manager.OnAddNewArm(PLAYER_ARMS.BAZOOKA);
                break;
            case ITEM_LUCKY_WHEEL.FIRE_GUN:
                manager.OnAddNewArm(PLAYER_ARMS.FIRE_GUN);
                break;
            case ITEM_LUCKY_WHEEL.THUNDER_GUN:
                manager.OnAddNewArm(PLAYER_ARMS.THUNDER_GUN);
                break;
            case ITEM_LUCKY_WHEEL.NUCLEAR_GUN:
                manager.OnAddNewArm(PLAYER_ARMS.NUCLEAR_GUN);
                break;
        }
    }
}
