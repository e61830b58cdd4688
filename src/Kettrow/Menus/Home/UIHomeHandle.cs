/*
 * Runs the home screen from two drivers: button presses bound in Start, and Update, which polls
 * the back key. The state they share is currentUI, where the value on top names the panel that a
 * back press will close. Some entries are pushed here, as for the lucky wheel, and others by the
 * panel itself, as the settings board does once it has slid in. LockBack stops back presses while
 * such a slide runs. A named call repeats each second while the component is enabled, and
 * OnDestroy undoes the tween, the balance following and the singleton claim.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Level.Popups;
using Kettrow.Menus.Map;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;
using Kettrow.Shop;

namespace Kettrow.Menus.Home;

/// <summary>
/// The home screen of "2.Home": the play button and the entries to every home panel, the balance labels, the
/// two attention dots, the pulsing touch prompt and the first-purchase gift. Its stack of panel values says
/// which panel is on top; the back key closes that one. At start it opens the check-in when a day is due.
/// </summary>
public sealed class UIHomeHandle : Component, IHomeScreen
{
    public const string ClickSound = "click_button";
    public const string TutorialKey = "Tutorial";
    public const string VideoCoinsToast = "You get 100 Coins";
    public const int VideoCoins = 100;
    public const float TouchDelay = 1.5f;
    public const float TouchAlpha = 0.1f;

    /// <summary>The named one-second call that drives the reward label and its dot.</summary>
    public const string TickName = "tickTime";

    /// <summary>
    /// Start puts Home at the bottom, and panels stack above it. Pushes and pops must stay paired:
    /// a panel that closes without popping leaves its value on top, and the next back press goes to
    /// a panel that is already closed.
    /// </summary>
    public Stack<HOME_PANEL_UI> currentUI = new();
    public PopUpController? UpdatePopUp;
    public PopUpController? QuitGamePopUp;
    public PopUpController? NoNetworkPopUp;
    public PopUpController? WatchVideoForCoin;
    public PopUpController? WatchVideoForCoinResult;
    public BtnMoreGameController? btnMoreGameController;
    public GameObject? mainPanel;
    /// <summary>
    /// While true, Update ignores the back key. UISettingHandle sets it for the length of its
    /// slide, so a second press cannot start another close halfway through.
    /// </summary>
    public bool LockBack;
    public EventTrigger? btnSetting;
    public EventTrigger? Play;
    public Text? txtTouch;
    public Text? lbGold;
    public Text? lbDiamond;
    public UIEquipPanel? equipPanel;
    public UIQuestController? questPanel;
    public GameObject? questNotification;
    public GameObject? BtnOnlineReward;
    public OnlineReward? onlineReward;
    public GameObject? notifyOnlineReward;
    public Text? txtRemainTime;
    public LuckyWheelController? luckyWheel;
    public EventTrigger? btnLuckyWheel;
    public Checkin? checkin;
    public EventTrigger? btnCheckin;
    public RectTransform? topLeft;
    public GameObject? go_BtnWatchVideo;
    public GameObject? panelFirstRecharge;
    public EventTrigger? btnFirstRecharge;
    public EventTrigger? btnClaimFirstRecharge;
    public EventTrigger? btnFirstPurchase;
    public GameObject? FirstRechargeNotification;
    public UIShopItemWeaponController? shopItemWeaponController;
    public EventTrigger? btnShop;
    public EventTrigger? btnQuest;
    public UISettingHandle? uiSettingHandle;

    // Made once, so every press hands the video the same two actions.
    private Action? _videoReward;
    /// <summary>
    /// Its action does nothing, so a video that ends without a reward pays nothing. It is made at
    /// the first press that finds a video ready.
    /// </summary>
    private Action? _videoNoReward;
    /// <summary>
    /// Kept so that OnDestroy can kill it; the pulse loops without end and would not stop by
    /// itself.
    /// </summary>
    private Tween? _touchPulse;

    /// <summary>The home screen of the current scene; one left from an earlier scene counts as none.</summary>
    public static UIHomeHandle? Instance => SceneSingleton.Get<UIHomeHandle>();

    /// <summary>The reward action handed to the video for coins: 100 gold and the toast.</summary>
    public Action VideoReward => _videoReward ??= () =>
    {
        GameManager.Instance?.OnSaveGameGold(VideoCoins);
        Mask.Instance?.ShowTiShi(VideoCoinsToast);
    };

    public void onClickButtonSetting()
    {
        Engine.Log.Info("onClickButtonSetting");
        uiSettingHandle?.OnShow();
    }

    /// <summary>Leaves for the map, or for the tutorial until it has been finished once.</summary>
    public void onClickButtonPlay()
    {
        // Stops the balance labels from following before the scene fades. OnDestroy makes the same
        // call again later, so stopping twice has to stay harmless.
        OnUnSubcribeText();
        Engine.Log.Info("onClickButtonPlay");
        // Runs before the fade is requested and for both destinations, so the level choice is set
        // up ahead of the scene change.
        GameManager.Instance?.OnSetupCurrentLevelSelected();
        var tutorial = GameSupportUI.OnGetIntPlayerPrefs(TutorialKey);
        // A stored 0 leads to the tutorial and any other number to the map. This class reads the
        // key but does not write it.
        HomeFlow.Fade(Engine, tutorial != 0 ? ScenesName.Map : ScenesName.Tutorial);
    }

    public void onClickButtonTutorial()
    {
        Engine.Log.Info("onClickButtonTutorial");
        HomeFlow.Fade(Engine, ScenesName.Tutorial);
    }

    public void onClickButtonLuckyWheel()
    {
        // This screen opens and closes the wheel itself, so it also keeps the stack entry: pushed
        // here, popped in the LuckyWheel case of OnBackKey.
        currentUI.Push(HOME_PANEL_UI.LuckyWheel);
        Engine.Log.Info("onClickButtonLuckyWheel");
        mainPanel?.SetActive(false);
        luckyWheel?.GameObject.SetActive(true);
    }

    public void onClickButtonCheckin() => checkin?.OnShow();

    public void onClickButtonShop() => shopItemWeaponController?.OnShow(FocusPanel.WEAPON);

    public void onClickButtonQuest() => questPanel?.OnShow(FocusPanel.DAILY);

    public void onClickButtonFirstRecharge()
    {
        Instance?.currentUI.Push(HOME_PANEL_UI.FirstRecharge);
        panelFirstRecharge?.SetActive(true);
    }

    public void OnClickWeaponButton() => equipPanel?.OnShow(FocusPanel.WEAPON);

    public void OnClickKettrowButton() => equipPanel?.OnShow(FocusPanel.KETTROW);

    public void OnClickSkillButton() => equipPanel?.OnShow(FocusPanel.SKILL);

    public void OnClickOnlineReward() => onlineReward?.ShowOnlineReward();

    public void OnFirstPurchaseClick() => UIStoreHandle.Instance?.OnShow();

    /// <summary>The first-purchase gift: 20,000 gold, 5 iron suits and the AK47, or 10,000 more gold in its place when owned.</summary>
    public void OnClaimFirstPurchaseClick()
    {
        // Without a manager nothing is paid, and the panel stays open with its stack entry in
        // place.
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        manager.OnSaveGameGold(20000);
        manager.OnAddItem(ITEM_TYPE.IRON, 5);
        // A false result is taken to mean that the weapon is already owned. The gold then comes to
        // 20,000 + 10,000 = 30,000, and the five iron suits are given either way.
        if (!manager.OnAddNewArm(PLAYER_ARMS.AK47))
        {
            manager.OnSaveGameGold(10000);
        }

        // The state must be 2 in memory before SetupFirstPurchase runs, because that method reads
        // this field and not the stored preference. The preference written next keeps the claim
        // for later runs.
        manager.gotFirstCharge = 2;
        GameSupportUI.OnSetIntPlayerPrefs(GameManager.FirstPurchaseKey, 2);
        SetupFirstPurchase();
        OnHideFirstPurchaseClick();
    }

    /// <summary>
    /// Serves both the claim and the back key. It pops whatever is on top, so it expects
    /// FirstRecharge to be there; on an empty stack TryPop does nothing.
    /// </summary>
    public void OnHideFirstPurchaseClick()
    {
        panelFirstRecharge?.SetActive(false);
        currentUI.TryPop(out _);
    }

    /// <summary>The gift entry by the first-purchase state: buy before a pack is bought, claim after, gone once claimed.</summary>
    public void SetupFirstPurchase()
    {
        // A missing manager counts as 0, not yet bought. Only the objects named in the matching
        // case are touched and the others keep their last state, so call this again after each
        // change of gotFirstCharge.
        switch (GameManager.Instance?.gotFirstCharge ?? 0)
        {
            case 0:
                btnClaimFirstRecharge?.GameObject.SetActive(false);
                btnFirstPurchase?.GameObject.SetActive(true);
                break;
            case 1:
                FirstRechargeNotification?.SetActive(true);
                btnClaimFirstRecharge?.GameObject.SetActive(true);
                btnFirstPurchase?.GameObject.SetActive(false);
                break;
            case 2:
                btnFirstRecharge?.GameObject.SetActive(false);
                break;
        }
    }

    public void OnHideOnlineReward() => BtnOnlineReward?.SetActive(false);

    /// <summary>The quest dot shows while a daily mission is done and its reward not yet claimed.</summary>
    public void SetUpNotificationQuest()
    {
        if (questNotification == null || GameManager.Instance is not { } manager)
        {
            return;
        }

        // One mission in state 0 is enough to light the dot, and an empty list turns it off. The
        // dot is worked out at the moment of the call, so a later change of a mission needs
        // another call.
        questNotification.SetActive(manager.OnGetListModelMission().Exists(m => m.missionState == 0));
    }

    public void OnUpdateAchievement() => questPanel?._achievement?.onUpdateAchievementItem();

    /// <summary>
    /// Buying, using and taking off an item all end in the same refresh, which redraws the weapon
    /// panel's item state. With no equip or weapon panel the call does nothing.
    /// </summary>
    public void OnBuyItemSuccess() => equipPanel?.weaponPanel?.OnRefreshItemUse();

    public void OnUseItemSuccess() => equipPanel?.weaponPanel?.OnRefreshItemUse();

    public void OnUnUseItemSuccess() => equipPanel?.weaponPanel?.OnRefreshItemUse();

    /// <summary>
    /// Swaps the two panels but leaves the stack alone. Whoever calls it must also pop the
    /// LuckyWheel entry, as OnBackKey does right after it.
    /// </summary>
    public void BackFromLuckyWheelPanel()
    {
        mainPanel?.SetActive(true);
        luckyWheel?.GameObject.SetActive(false);
    }

    public void BackFromEquipPanel()
    {
        mainPanel?.SetActive(true);
        equipPanel?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Pops the top entry without checking which panel it belongs to, so a closing panel should
    /// call it once, while its own value is on top. One call too many removes Home, which the next
    /// back press puts back.
    /// </summary>
    public void ChangeUIBack2Home() => currentUI.TryPop(out _);

    public void OnLockBack() => LockBack = true;

    public void OnUnLockBack() => LockBack = false;

    public void OnUpdateGold() => MenuScreen.ShowGold(lbGold);

    public void OnUpdateDiamond() => MenuScreen.ShowDiamond(lbDiamond);

    public void OnUpdateGoldText() => OnUpdateGold();

    public void OnUpdateDiamondText() => OnUpdateDiamond();

    /// <summary>A rewarded video for 100 gold; with none ready the overlay says so and nothing is paid.</summary>
    public void OnClickBtnWatchVideo()
    {
        if (AdManager.ads is not { } ads || !ads.IsRewardReady())
        {
            Mask.Instance?.ShowAds();
            return;
        }

        ads.ShowADVideo(VideoReward, _videoNoReward ??= () => { });
    }

    public void ShowPUWatchVideoForCoinResult()
    {
        if (WatchVideoForCoinResult is not { } popUp)
        {
            return;
        }

        // The pop-up's parent is switched on, not the pop-up alone. The entry pushed below then
        // lets the back key reach this pop-up's OnBtnNoClick.
        popUp.Transform.Parent?.GameObject.SetActive(true);
        popUp.SetTitle(VideoCoinsToast);
        currentUI.Push(HOME_PANEL_UI.PUWatchVideoForCoinResult);
    }

    /// <summary>Nothing calls it; the watch-video button stays as the scene set it.</summary>
    public void ShowBtnWatchVideo()
    {
    }

    public void HideBtnWatchVideo() => go_BtnWatchVideo?.SetActive(true);

    /// <summary>Once a second: the time to the next online reward, and its dot following the ready flag.</summary>
    public void tickTime()
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        // The label is written only while the screen is visible. The dot below does not depend on
        // this test.
        if (GameObject.ActiveInHierarchy && txtRemainTime != null)
        {
            txtRemainTime.Content = manager.GetRemainTimeString();
        }

        if (notifyOnlineReward is { } dot)
        {
            // The flag is compared with the dot's present state, so SetActive is called on a
            // change and not every second.
            var ready = manager.ForceGetOnlineReward;
            if (ready && !dot.ActiveSelf)
            {
                dot.SetActive(true);
            }
            else if (!ready && dot.ActiveSelf)
            {
                dot.SetActive(false);
            }
        }
    }

    protected override void Awake() => MenuScreen.Claim(this);

    /// <summary>
    /// The zero delay fills the label at once instead of after a second. OnDisable cancels by the
    /// same name, so enabling the screen again does not leave two repeats running.
    /// </summary>
    protected override void OnEnable() => InvokeRepeating(TickName, 0f, 1f, tickTime);

    protected override void OnDisable() => CancelInvoke(TickName);

    protected override void Start()
    {
        // Home goes in first so that it lies under every later entry, including one from the
        // check-in that may open at the end of this method.
        currentUI.Push(HOME_PANEL_UI.Home);
        LockBack = false;
        // The settings handle is looked up on this same object, which is where
        // UISettingHandle.Build puts it.
        uiSettingHandle = GetComponent<UISettingHandle>();
        Bind(btnSetting, onClickButtonSetting);
        Bind(Play, onClickButtonPlay);
        Bind(btnLuckyWheel, onClickButtonLuckyWheel);
        Bind(btnCheckin, onClickButtonCheckin);
        Bind(btnShop, onClickButtonShop);
        Bind(btnQuest, onClickButtonQuest);
        Bind(btnFirstRecharge, onClickButtonFirstRecharge);
        var manager = GameManager.Instance;
        if (manager is { HideOnlineReward: true })
        {
            OnHideOnlineReward();
        }

        SetupFirstPurchase();
        StartRoutine(onPlayAnimationPlay());
        btnMoreGameController?.RegistHandler();
        // Both labels are filled once by hand, so they are right before the first change of
        // balance arrives through FollowBalance.
        OnUpdateGold();
        OnUpdateDiamond();
        MenuScreen.FollowBalance(GameObject);
        if (GameAnalys.Instance is { } stats)
        {
            // The check has to come before isDailyReward is read, since the flag decides whether
            // the check-in opens.
            stats.OnCheckLastOpenGame(0);
            if (stats.isDailyReward)
            {
                checkin?.OnShow();
            }
        }

        SetUpNotificationQuest();
    }

    protected override void Update()
    {
        // With no input service the whole frame is skipped, and no key is handled.
        if (Engine.Services.Get<InputState>() is not { } input)
        {
            return;
        }

        if (input.BackKeyWentDown && !LockBack)
        {
            OnBackKey();
        }

        if (input.KeyWentDown(Key.U))
        {
            checkin?.OnShow();
        }
    }

    protected override void OnDestroy()
    {
        _touchPulse?.Kill();
        OnUnSubcribeText();
        SceneSingleton.Release(this);
    }

    private System.Collections.IEnumerator onPlayAnimationPlay()
    {
        yield return Wait.Seconds(TouchDelay);
        // Tested after the wait, because the text may be gone by the time 1.5 seconds have passed.
        if (txtTouch == null)
        {
            yield break;
        }

        txtTouch.GameObject.SetActive(true);
        // Alpha runs to 0.1 in one second and back in the next, so a full pulse takes two seconds.
        // A loop count of -1 repeats it until OnDestroy kills it.
        _touchPulse = txtTouch.TweenFade(TouchAlpha, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    private void OnUnSubcribeText() => MenuScreen.StopFollowingBalance(GameObject);

    private static void Bind(EventTrigger? trigger, Action action) => MenuScreen.Bind(trigger, action, ClickSound);

    /// <summary>Closes the panel on top; an emptied stack gets its home value back first.</summary>
    private void OnBackKey()
    {
        // Home has no case, so a back press with no panel open closes nothing. Most cases only ask
        // the panel to hide and leave the pop to it: with Home and Setting stacked, onHide slides
        // the board out and then ChangeUIBack2Home pops, leaving Home. A new panel value needs a
        // case here, or the back key will not close it.
        switch (MenuScreen.TopPanel(currentUI, HOME_PANEL_UI.Home))
        {
            case HOME_PANEL_UI.Setting:
                uiSettingHandle?.onHide();
                break;
            case HOME_PANEL_UI.PUUpdate:
                UpdatePopUp?.OnBtnNoClick();
                break;
            case HOME_PANEL_UI.PUQuit:
                QuitGamePopUp?.OnBtnNoClick();
                break;
            case HOME_PANEL_UI.LuckyWheel:
                // Only a wheel that exists and is locked blocks the press. A missing wheel passes
                // the test too, so the main panel returns and the entry is popped.
                if (luckyWheel is not { islockBtn: true })
                {
                    BackFromLuckyWheelPanel();
                    currentUI.TryPop(out _);
                }

                break;
            case HOME_PANEL_UI.PUNoNetwork:
                NoNetworkPopUp?.OnBtnNoClick();
                break;
            case HOME_PANEL_UI.Shop:
                shopItemWeaponController?.OnHide();
                break;
            case HOME_PANEL_UI.ShopItem:
                equipPanel?.weaponPanel?.shopItemHandle?.OnHide();
                break;
            case HOME_PANEL_UI.IAP:
                UIStoreHandle.Instance?.OnHide();
                break;
            case HOME_PANEL_UI.ChangeGold:
                UIBuyGoldController.Instance?.OnClose();
                break;
            case HOME_PANEL_UI.Equip:
                equipPanel?.OnHide();
                break;
            case HOME_PANEL_UI.Quest:
                questPanel?.OnHide();
                break;
            case HOME_PANEL_UI.FirstRecharge:
                OnHideFirstPurchaseClick();
                break;
            case HOME_PANEL_UI.Upgrade:
                equipPanel?.weaponPanel?.uiPopupUpgrade?.OnHide();
                break;
            case HOME_PANEL_UI.Checkin:
                checkin?.Close();
                break;
            case HOME_PANEL_UI.LookCheckinPopup:
                checkin?._lookCheckinPopupController?.OnHide();
                break;
            case HOME_PANEL_UI.OnlineReward:
                onlineReward?.OnClickClose();
                break;
            case HOME_PANEL_UI.PUWatchVideoForCoin:
                WatchVideoForCoin?.OnBtnNoClick();
                break;
            case HOME_PANEL_UI.PUWatchVideoForCoinResult:
                WatchVideoForCoinResult?.OnBtnNoClick();
                break;
            case HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY:
                // As OK: the message animates out before its action pops this entry.
                UIMapPopUpHandle.Instance?.OnClickButtonOK();
                break;
        }

        // Logs the top as it stands right after the dispatch. A panel that pops at the end of its
        // slide is still named here: closing the settings logs Setting, not Home.
        if (currentUI.Count > 0)
        {
            Engine.Log.Info(currentUI.Peek().ToString());
        }
    }
}
