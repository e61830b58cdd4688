/*
 * Drives the map screen from two entry points. Start binds the buttons and pushes the first panel,
 * and Update then reads the input, sending presses on the map to OnSelectLevel and the back key to
 * a switch over the open panels. Moves between maps share one cycle: lock the buttons, slide the
 * strip or the camera, unlock in the completion callback. The open panel is recorded twice, in
 * currentUI for the back key and in mapPanel with preMapPanel for the next, previous and add-gold
 * buttons, so a change to how a panel opens or closes must consider both. The map on show is kept
 * in GameAnalys, not here.
 */
using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Level;
using Kettrow.Level.Popups;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;
using Kettrow.Shop;

namespace Kettrow.Menus.Map;

/// <summary>
/// The map screen of "3.Map": its panel stack and the two companion fields, the back key, taps on the world
/// map, moving between maps, the gold and diamond labels, the title and the refresh hooks of the shop screens.
/// </summary>
public sealed class UIMapHandle : Component
{
    /// <summary>Camera size with the whole strip in view.</summary>
    public const float CAMERA_DEFAULT = 5f;

    /// <summary>Camera size on one map.</summary>
    public const float CAMERA_ZOOM = 3.5f;

    public const string ClickSound = "click_button";


    /// <summary>
    /// Decides what the back key closes. Start pushes MAP as the bottom entry, and a panel's entry
    /// has to be popped when it closes, or the next back press acts on a panel that is already
    /// gone.
    /// </summary>
    public Stack<MAP_PANEL_UI> currentUI = new();
    /// <summary>
    /// Read but not written by this class. While it is NONE, OnUnlockButtons and OnCloseStore also
    /// call the map's own unlock; with another value they leave that call out.
    /// </summary>
    public MAP_TYPES mapSelected = MAP_TYPES.NONE;
    /// <summary>
    /// Gates the buttons: next and previous work on MAP alone, and add-gold reacts on MAP and the
    /// two upgrade panels. The back key does not consult it.
    /// </summary>
    public MAP_PANEL_UI mapPanel = MAP_PANEL_UI.MAP;
    /// <summary>
    /// The panel that ReSetMapPanel returns to; NONE means nothing is remembered and the return
    /// goes to MAP.
    /// </summary>
    public MAP_PANEL_UI preMapPanel = MAP_PANEL_UI.NONE;
    public PLAYER_ARMS playerArm = PLAYER_ARMS.SWORD;
    /// <summary>
    /// False makes onBackKey drop the press altogether; it is not kept for later.
    /// </summary>
    public bool canBackHard = true;
    public UIShopItemWeaponController? shopItemHandle;
    public PlayerUIAnimation? playerAnimation;
    public GameObject? uiDailyReward;
    public GameObject? objUIMapRoot;
    public Camera? cameraMap;
    public EventTrigger? btnBack;
    public EventTrigger? btnShop;
    public Image? imgTitle;
    public RectTransform? rectBGShop;
    public RectTransform? rectBGTitle;
    public RectTransform? rectIconSetting;
    public Text? lbGold;
    public Text? lbDiamond;
    public EventTrigger? btnPrev;
    public EventTrigger? btnNext;
    /// <summary>
    /// The locked look of the next button. SetNext switches it together with btnNext so that the
    /// two are not on show at once.
    /// </summary>
    public GameObject? btnNextHidden;
    public UILevelHandle? uiLevelHandle;
    public MapHandle? mapHandle;
    /// <summary>
    /// Seconds for a camera zoom. The title plate and the gear spend half of it on each leg, so 0.5
    /// gives 0.25 s out and 0.25 s back.
    /// </summary>
    public float timeTween = 0.5f;
    public PopUpController? PopUpWatchVideoAds;
    public PopUpController? PopUpLuckyGetCoin;
    public PopUpController? PopUpFirstPurchase;
    public PopUpController? PopUpRate;
    public PopUpController? PopUpQuitGame;
    public PopUpController? PopUpNotConnection;

    // The star bar and the claim popup.
    public Text? txtCurrentStar;
    public Image? imgStarProcess;
    public GameObject? PopupClaimStarReward;
    public GameObject? coinRewardInfo;
    public GameObject? diamondRewardInfo;
    public Text? txtCoinRewardInfo;
    public Text? txtDiamondRewardInfo;
    public EventTrigger? btnClaimStarReward;
    /// <summary>
    /// The reward waiting for its claim: set when the popup opens and cleared by the first press on
    /// CLAIM, which is how a second press is recognised.
    /// </summary>
    public StarRewardModel? starRewardModel;

    /// <summary>The pending end of the back-key block.</summary>
    public DelayedCall? t;

    /// <summary>The map screen of the current scene; one left from an earlier scene counts as none.</summary>
    public static UIMapHandle? Instance => SceneSingleton.Get<UIMapHandle>();

    /// <summary>Blocks the back key for <paramref name="seconds"/> of real time; a newer block replaces a pending one.</summary>
    public void OnBlockBackHard(float seconds)
    {
        canBackHard = false;
        // Without this the older timer would end the newer block early: with 0.6 s blocks started
        // at 0 s and 0.4 s, the key would come back at 0.6 s instead of 1.0 s.
        t?.Kill();
        t = Engine.Delayed.After(seconds, () => canBackHard = true, realTime: true, target: this);
    }

    /// <summary>Blocks the back key for the rest of the scene: a pending block must not bring it back.</summary>
    public void OnBlockBackForGood()
    {
        canBackHard = false;
        t?.Kill();
        t = null;
    }

    /// <summary>
    /// Every path that locks here needs a matching OnUnlockButtons, usually in the callback that
    /// ends the animation; the lock is a plain switch, not a counter, so one unlock undoes several
    /// locks.
    /// </summary>
    public void onLockButtons()
    {
        SetButtons(false);
        mapHandle?.OnLockMap();
    }

    public void OnUnlockButtons()
    {
        SetButtons(true);
        if (mapSelected == MAP_TYPES.NONE)
        {
            mapHandle?.OnUnlockMap();
        }
    }

    public void OnLockMap() => mapHandle?.OnLockMap();

    /// <summary>Only logs the frontier map; marker taps are turned on by <see cref="OnUnlockSelectLevel"/>.</summary>
    public void OnUnLockMap() => mapHandle?.OnUnlockMap();

    public void OnLockSelectLevel() => mapHandle?.OnLockSelectLevel();

    public void OnUnlockSelectLevel() => mapHandle?.OnUnlockSelectLevel();

    /// <summary>
    /// Takes the collider found by onTouchMap. The buttons are locked before the marker is handed
    /// on, so back, previous and next cannot be pressed while the level is being opened.
    /// </summary>
    public void OnSelectLevel(Collider marker)
    {
        Engine.Log.Info("OnSelectLevel " + marker.GameObject.Name);
        onLockButtons();
        mapHandle?.OnClickLevel(marker);
    }

    /// <summary>Opens the level popup at the end of the frame.</summary>
    public IEnumerator OnShowUILevel()
    {
        // This is an iterator, so nothing here runs until it is started as a coroutine; mapPanel
        // changes to LEVEL after the wait, not at the call.
        yield return Wait.EndOfFrame;
        uiLevelHandle?.OnShow();
        mapPanel = MAP_PANEL_UI.LEVEL;
    }

    public void OnHideUILevel() => mapPanel = MAP_PANEL_UI.MAP;

    public void onClickButtonBack()
    {
        Engine.Log.Info("onClickButtonBack");
        var manager = GameManager.Instance;
        manager?.OnFadingSceneAsync(ScenesName.Home, null);
        manager?.OnResetLevel();
    }

    /// <summary>
    /// Goes back one step and forgets it. With preMapPanel at UPGRADE_WEAPON, the first call sets
    /// mapPanel to UPGRADE_WEAPON and clears the memory; a second call then gives MAP.
    /// </summary>
    public void ReSetMapPanel()
    {
        mapPanel = preMapPanel == MAP_PANEL_UI.NONE ? MAP_PANEL_UI.MAP : preMapPanel;
        preMapPanel = MAP_PANEL_UI.NONE;
    }

    public void onClickButtonNext()
    {
        // Leaves before the lock is taken when another panel is open or a manager is missing;
        // returning after the lock would leave the buttons off with no callback to turn them on.
        if (mapPanel != MAP_PANEL_UI.MAP || GameAnalys.Instance is not { } stats || GameManager.Instance is not { } manager)
        {
            return;
        }

        onLockButtons();
        var m = stats.mapType;
        // Stepping and comparing maps relies on the declared order of MAP_TYPES. WHILE_4 is the
        // last map that can step forward, so m ends at RED_5 at the highest.
        if (m <= MAP_TYPES.WHILE_4)
        {
            m++;
            stats.OnSetData(m, manager.GetCurrentLevelOfMap(m));
        }

        // Hides both forms of the next button during the slide once the last map or the frontier
        // is reached. Going from GRAY_1 to a frontier of YELLOW_2 hides them here, and
        // SetupBtnNextPre then brings up the locked look when the slide ends.
        if (m == MAP_TYPES.RED_5 || m >= manager.modelGameMap.type)
        {
            SetNext(false, false);
        }

        mapHandle?.OnZoomInMap(stats.mapType);
        // The buttons stay locked until the slide reports its end, so a second press cannot start
        // another step in the middle of it.
        mapHandle?.OnMoveLeft(() =>
        {
            SetupBtnNextPre();
            OnUnlockButtons();
        });
    }

    /// <summary>
    /// Mirror of onClickButtonNext: the same guard and lock, one map down with GRAY_1 as the floor,
    /// and the slide in the other direction. The next button is left to SetupBtnNextPre, which runs
    /// once the slide has ended.
    /// </summary>
    public void onClickButtonPrev()
    {
        if (mapPanel != MAP_PANEL_UI.MAP || GameAnalys.Instance is not { } stats || GameManager.Instance is not { } manager)
        {
            return;
        }

        onLockButtons();
        var m = stats.mapType;
        if (m > MAP_TYPES.GRAY_1)
        {
            m--;
            stats.OnSetData(m, manager.GetCurrentLevelOfMap(m));
        }

        if (m == MAP_TYPES.GRAY_1)
        {
            btnPrev?.GameObject.SetActive(false);
        }

        mapHandle?.OnZoomInMap(stats.mapType);
        mapHandle?.OnMoveRight(() =>
        {
            OnUnlockButtons();
            SetupBtnNextPre();
        });
    }

    /// <summary>Title of the map on show; previous on maps 2 to 5; next below the frontier map, its locked look on it; neither on map 5.</summary>
    public void SetupBtnNextPre()
    {
        // The checks below overlap and the later ones win, so their order matters. With RED_5 on
        // show and RED_5 as the frontier, the frontier check turns the locked look on and the last
        // block has to turn it off again. With YELLOW_2 on show and a later frontier, next and
        // previous are both shown.
        var m = GameAnalys.Instance?.mapType ?? MAP_TYPES.NONE;
        var frontier = GameManager.Instance?.modelGameMap?.type ?? MAP_TYPES.NONE;
        if (imgTitle != null)
        {
            imgTitle.Sprite = ResourceMapHandle.Instance?.OnGetTitleMap(m);
        }

        if (m == MAP_TYPES.RED_5)
        {
            SetNext(false, false);
        }

        if (m == MAP_TYPES.GRAY_1)
        {
            btnPrev?.GameObject.SetActive(false);
        }

        if (m < frontier)
        {
            SetNext(true, false);
        }

        if (m >= frontier)
        {
            SetNext(false, true);
        }

        if (m >= MAP_TYPES.YELLOW_2)
        {
            btnPrev?.GameObject.SetActive(true);
            if (m == MAP_TYPES.RED_5)
            {
                SetNext(false, false);
            }
        }
    }

    /// <summary>
    /// Remembers the panel it was pressed on in preMapPanel and makes STORE the current one; on any
    /// other panel the press does nothing. From the map it also turns off map and marker taps,
    /// which OnCloseStore turns on again.
    /// </summary>
    public void onClickButtonAddGold()
    {
        switch (mapPanel)
        {
            case MAP_PANEL_UI.MAP:
                UIStoreHandle.Instance?.OnShow();
                mapPanel = MAP_PANEL_UI.STORE;
                preMapPanel = MAP_PANEL_UI.MAP;
                mapHandle?.OnLockMap();
                mapHandle?.OnLockSelectLevel();
                break;
            case MAP_PANEL_UI.UPGRADE_PLAYER or MAP_PANEL_UI.UPGRADE_WEAPON:
                preMapPanel = mapPanel;
                mapPanel = MAP_PANEL_UI.STORE;
                UIStoreHandle.Instance?.OnShow();
                break;
        }
    }

    public void onClickButtonShop()
    {
        // Must be read before the shop opens, since opening may change mapPanel and the way back
        // would be lost.
        preMapPanel = mapPanel;
        onLockButtons();
    }

    /// <summary>The shop button: locks the map's buttons and opens the shop on its guns; closing it unlocks them.</summary>
    public void OnClickShopButton()
    {
        onClickButtonShop();
        if (shopItemHandle != null)
        {
            // Set before OnShow so that the unlock is in place by the time the shop can be closed;
            // it undoes the lock taken by onClickButtonShop.
            shopItemHandle.onClosed = OnUnlockButtons;
            shopItemHandle.OnShow(FocusPanel.WEAPON);
        }
    }

    /// <summary>
    /// Opens the store without recording a panel or locking the map here, unlike
    /// onClickButtonAddGold.
    /// </summary>
    public void OnShowIAP() => UIStoreHandle.Instance?.OnShow();

    public void OnShowChangeGold() => UIBuyGoldController.Instance?.OnShow();

    /// <summary>
    /// The store opened from the add-gold or sale-event button has closed: back to the map, its markers taking
    /// taps again whether or not one was tapped before.
    /// </summary>
    public void OnCloseStore()
    {
        mapPanel = MAP_PANEL_UI.MAP;
        mapHandle?.OnUnlockSelectLevel();
        if (mapSelected == MAP_TYPES.NONE)
        {
            mapHandle?.OnUnlockMap();
        }
    }

    public void OnUpdateGold() => MenuScreen.ShowGold(lbGold);

    public void OnUpdateDiamond() => MenuScreen.ShowDiamond(lbDiamond);

    public void OnUpdateGoldText() => OnUpdateGold();

    public void OnUpdateDiamondText() => OnUpdateDiamond();

    /// <summary>
    /// Ends the balance following that Start began on this same GameObject; OnDestroy calls it so
    /// that the labels are not followed past the life of the screen.
    /// </summary>
    public void OnUnSubcribeText() => MenuScreen.StopFollowingBalance(GameObject);

    /// <summary>Counts the gold label from <paramref name="startValue"/> to the current gold in 1 s.</summary>
    public void ChangetxtGold(float startValue)
    {
        if (lbGold != null && GameManager.Instance is { } manager)
        {
            GameSupportUI.OnTweenTextValueCallback(lbGold, startValue, manager.gold, 1f);
        }
    }

    public void OnBuyItemSuccess() => RefreshItems();

    public void OnUseItemSuccess() => RefreshItems();

    public void OnUnUseItemSuccess() => RefreshItems();

    /// <summary>
    /// Spells are shown both in the level popup and in its equipment panel, so both are refreshed;
    /// either may be missing and is then skipped.
    /// </summary>
    public void OnChangeUseSpellSuccess()
    {
        uiLevelHandle?.OnRefreshSpellUse();
        uiLevelHandle?.equipPanel?.skillPanel?.OnRefreshSpellUse();
    }

    public void OnPlayerUseNewWeapon(PLAYER_ARMS arm)
    {
        // The animation needs the old arm as well as the new one, so playerArm may be overwritten
        // only after this call.
        playerAnimation?.OnUseNewArm(playerArm, arm);
        playerArm = arm;
    }

    /// <summary>Counts one showing of the rate popup, then shows it.</summary>
    public void ShowPopUpRate()
    {
        GameManager.Instance?.SetDataRateModel();
        SetPopUp(PopUpRate, true);
    }

    public void HidePopUpRate() => SetPopUp(PopUpRate, false);

    public void ShowPopUpFirstPurchase() => SetPopUp(PopUpFirstPurchase, true);

    public void HidePopUpFirstPurchase() => SetPopUp(PopUpFirstPurchase, false);

    public void ShowPopupNotConnection() => SetPopUp(PopUpNotConnection, true);

    public void HidePopNotConnection() => SetPopUp(PopUpNotConnection, false);

    /// <summary>Zooms the camera onto a map, then shows it.</summary>
    public void onZoomInMap(MAP_TYPES type, Vector2 targetPos, Action? actComplete, bool isAutoNexLevel)
    {
        onLockButtons();
        onChangeTitleState(ResourceMapHandle.Instance?.OnGetTitleMap(type), null);
        SetNext(false, false);
        btnPrev?.GameObject.SetActive(false);
        var camera = cameraMap;
        // Runs once the camera is in place. The buttons are unlocked before actComplete, so a
        // callback that locks them again has the last word.
        void Arrived()
        {
            OnUnlockButtons();
            mapHandle?.OnZoomInMap(type);
            actComplete?.Invoke();
        }

        if (camera == null)
        {
            Arrived();
        }
        else if (isAutoNexLevel)
        {
            camera.Transform.Position = targetPos;
            camera.OrthographicSize = CAMERA_ZOOM;
            Arrived();
        }
        else
        {
            camera.Transform.TweenMove(targetPos, timeTween);
            // The move and the size change last equally long, so hanging Arrived on one of them is
            // enough; attaching it to both would run actComplete twice.
            Tween.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, CAMERA_ZOOM, timeTween, camera).OnComplete(Arrived);
        }

        // Not part of Arrived: with the animated zoom this runs while the camera is still moving.
        UIUpgradeWeaponHandle.Instance?.OnShowPanelEquip();
    }

    /// <summary>Zooms the camera back out over the whole strip.</summary>
    public void onZoomOutMap(Action? actComplete)
    {
        onLockButtons();
        onChangeTitleState(ResourceMapHandle.Instance?.OnGetTitleMap(MAP_TYPES.NONE), null);
        // Puts the arrows into their state for the whole strip, previous hidden and next shown,
        // whatever the last map left behind. Without a camera it runs at once, so actComplete is
        // still called.
        void Arrived()
        {
            mapHandle?.OnZoomOutMap();
            OnUnlockButtons();
            btnPrev?.GameObject.SetActive(false);
            btnNext?.GameObject.SetActive(true);
            actComplete?.Invoke();
        }

        if (cameraMap is not { } camera)
        {
            Arrived();
            return;
        }

        camera.Transform.TweenMove(Vector2.Zero, timeTween).OnComplete(Arrived);
        Tween.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, CAMERA_DEFAULT, timeTween, camera);
    }

    /// <summary>The title plate slides out and back with the new title while the gear turns half a turn and back.</summary>
    public void onChangeTitleState(string? spriteTitle, Action? onComplete)
    {
        // Half of the time for the way out and half for the way back. The sprite is swapped at the
        // turning point, at x = -500, so the change happens at the far end of the slide; a null
        // title keeps the old one while the plate still moves.
        var half = timeTween * 0.5f;
        if (rectBGTitle is { } plate)
        {
            plate.TweenAnchorPosX(-500f, half).OnComplete(() =>
            {
                plate.TweenAnchorPosX(0f, half);
                if (spriteTitle != null && imgTitle != null)
                {
                    imgTitle.Sprite = spriteTitle;
                }
            });
        }

        if (rectIconSetting is { } gear)
        {
            gear.Transform.TweenLocalRotate(180f, half).OnComplete(() =>
            {
                gear.Transform.TweenLocalRotate(0f, half);
                // Called at the turning point of the gear, after half of timeTween, while the gear
                // and the plate are still on their way back. With no gear it is called at once, so
                // the caller gets its callback in both cases.
                onComplete?.Invoke();
            });
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    public void onTweenAlphaImage(Image image, float alpha, float duration, Action? action)
    {
        var tween = image.TweenFade(alpha, duration);
        if (action != null)
        {
            tween.OnComplete(action);
        }
    }

    public void onTweenAlphaText(Text text, float alpha, float duration, Action? action)
    {
        var tween = text.TweenFade(alpha, duration);
        if (action != null)
        {
            tween.OnComplete(action);
        }
    }

    public void OnHideScene()
    {
        objUIMapRoot?.SetActive(false);
        mapHandle?.GameObject.SetActive(false);
    }

    public void OnShowButtonMoreGame()
    {
    }

    public void OnHideButtonMoreGame()
    {
    }

    public void OnShowButtonEvent()
    {
    }

    public void OnHideButtonEvent()
    {
    }

    public void ShowBtnWatchVideo()
    {
    }

    public void HideBtnWatchVideo()
    {
    }

    /// <summary>The star bar: stars won on the map on show out of its maximum.</summary>
    public void SetCurrentStar(int current, int total)
    {
        if (txtCurrentStar != null)
        {
            txtCurrentStar.Content = current.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (imgStarProcess != null)
        {
            // The cast keeps the fraction: 15 of 45 gives 0.33, where integer division would give
            // 0. A total of 0 shows an empty bar instead of dividing by zero.
            imgStarProcess.FillAmount = total > 0 ? (float)current / total : 0f;
        }
    }

    /// <summary>Opens the claim popup over the map with the reward's amounts; only its CLAIM closes it.</summary>
    public void OnShowPopupClaimStarReward(StarRewardModel model)
    {
        mapPanel = MAP_PANEL_UI.POPUP_CLAIM_STAR_REWARD;
        // onBackKey has no case for this value, so while it is the panel chosen there the back key
        // leaves the popup open.
        currentUI.Push(MAP_PANEL_UI.POPUP_CLAIM_STAR_REWARD);
        PopupClaimStarReward?.SetActive(true);
        if (txtCoinRewardInfo != null)
        {
            txtCoinRewardInfo.Content = GameSupportUI.FormatMoney(model.CoinReward);
        }

        if (txtDiamondRewardInfo != null)
        {
            txtDiamondRewardInfo.Content = GameSupportUI.FormatMoney(model.DiamondReward);
        }

        // A reward may hold coins, diamonds or both; the row of a zero amount is hidden instead of
        // showing 0.
        coinRewardInfo?.SetActive(model.CoinReward != 0);
        diamondRewardInfo?.SetActive(model.DiamondReward != 0);
        starRewardModel = model;
    }

    public void OnHidePopupClaimStarReward() => PopupClaimStarReward?.SetActive(false);

    /// <summary>Closes the popup, stores the claim for good, then opens the chest and pays it.</summary>
    public void onClickButtonClaimStarReward()
    {
        var model = starRewardModel;
        if (model == null)
        {
            // A second press in the same frame, or a press with nothing on show: nothing to pay.
            Engine.Log.Warning("The claim button was pressed with no star reward on show.");
            return;
        }

        // Cleared before anything is saved or paid, so a second press finds null and stops at the
        // check above.
        starRewardModel = null;
        // Pop throws on an empty stack. It also removes whatever is on top, so this relies on the
        // claim popup's entry being the topmost one.
        if (currentUI.Count > 0)
        {
            currentUI.Pop();
        }

        OnHidePopupClaimStarReward();
        mapPanel = MAP_PANEL_UI.MAP;
        var type = GameAnalys.Instance?.mapType ?? MAP_TYPES.NONE;
        // The claim is stored under the map on show and the reward's index, and this comes before
        // the chest is told, so the chest opens on a claim already recorded.
        DataManager.OnSaveClaimGameMapStarReward(type, model.Index, true);
        var chests = mapHandle?.listInfoChestController;
        // The reward index doubles as the position in the chest list; the range check keeps an
        // index outside it from throwing.
        if (chests != null && model.Index >= 0 && model.Index < chests.Count)
        {
            chests[model.Index].OnClaimed();
        }
    }

    protected override void Awake()
    {
        // Nothing below runs for a component that fails to claim the scene's single place.
        if (!MenuScreen.Claim(this))
        {
            return;
        }

        // References that are already set are kept; the search fills the empty ones. Inactive
        // children are included so that a map that starts switched off is found too.
        uiLevelHandle ??= GetComponent<UILevelHandle>();
        mapHandle ??= GameObject.GetComponentInChildren<MapHandle>(includeInactive: true);
    }

    protected override void Start()
    {
        // The other steps build on this entry: with it at the bottom of the stack, a back press
        // with no other panel open means leaving the map.
        currentUI.Push(MAP_PANEL_UI.MAP);
        canBackHard = true;
        mapPanel = MAP_PANEL_UI.MAP;
        preMapPanel = MAP_PANEL_UI.NONE;
        onSettingButtons();
        OnUpdateGold();
        mapHandle?.OnLockMap();
        var manager = GameManager.Instance;
        if (manager != null && manager.GetShowRatePopUp())
        {
            ShowPopUpRate();
        }

        if (GameAnalys.Instance is { isAutoLoadNextLevel: true })
        {
            // When a next level is to be loaded automatically, the buttons stay off until a later
            // OnUnlockButtons, such as the one at the end of onZoomInMap.
            onLockButtons();
        }

        MenuScreen.FollowBalance(GameObject);
        OnUpdateDiamond();
    }

    protected override void Update()
    {
        var input = Engine.Services.Get<InputState>();
        if (input == null)
        {
            return;
        }

        onTouchMap(input);
        onBackKey(input);
    }

    protected override void OnDestroy()
    {
        // A block still pending would otherwise call back into a screen that is gone.
        t?.Kill();
        OnUnSubcribeText();
    }

    /// <summary>
    /// Switches the parent of the controller's object, so whatever shares that parent appears and
    /// disappears with the popup. A missing popup or parent is skipped.
    /// </summary>
    private static void SetPopUp(PopUpController? popUp, bool show) => popUp?.Transform.Parent?.GameObject.SetActive(show);

    private void onSettingButtons()
    {
        Bind(btnBack, onClickButtonBack);
        Bind(btnShop, OnClickShopButton);
        Bind(btnPrev, onClickButtonPrev);
        Bind(btnNext, onClickButtonNext);
        Bind(btnClaimStarReward, onClickButtonClaimStarReward);
    }

    private static void Bind(EventTrigger? trigger, Action action) => MenuScreen.Bind(trigger, action, ClickSound);

    /// <summary>
    /// Covers back, previous and next; btnShop is not in the list and keeps its own state. Buttons
    /// left null are skipped.
    /// </summary>
    private void SetButtons(bool enabled)
    {
        foreach (var button in new[] { btnBack, btnPrev, btnNext })
        {
            if (button != null)
            {
                button.Enabled = enabled;
            }
        }
    }

    /// <summary>
    /// Three states are in use: (true, false) for an open next map, (false, true) for a locked one
    /// and (false, false) for no button at all.
    /// </summary>
    private void SetNext(bool next, bool locked)
    {
        btnNext?.GameObject.SetActive(next);
        btnNextHidden?.SetActive(locked);
    }

    /// <summary>
    /// Buying, using and taking off an item all end here, because the item in use is shown in both
    /// the level popup and the weapon panel behind it.
    /// </summary>
    private void RefreshItems()
    {
        uiLevelHandle?.OnRefreshItemUse();
        uiLevelHandle?.equipPanel?.weaponPanel?.OnRefreshItemUse();
    }

    private void onTouchMap(InputState input)
    {
        // Acts on the frame the press begins, not while it is held, and only while the map has
        // marker taps turned on; a missing map counts as turned off.
        if (!input.PrimaryWentDown || mapHandle is not { enableSelectLevel: true } || input.Primary is not { } pointer)
        {
            return;
        }

        // A press on a screen above the map (a popup, the shop) is that screen's, not a marker's.
        if (UiEventSystem.Of(Engine)?.Raycast(Engine, pointer.CanvasPosition) != null)
        {
            return;
        }

        var camera = Camera.Main ?? cameraMap;
        // Without a camera the pointer's own world position is used. The ray below has no
        // direction, so it tests the single point under the finger and not a line across the map.
        var world = camera?.CanvasToWorld(pointer.CanvasPosition) ?? pointer.WorldPosition;
        var hit = Engine.Physics.Ray(world, Vector2.Zero);
        if (hit.Collider != null)
        {
            OnSelectLevel(hit.Collider);
        }
    }

    /// <summary>
    /// Both upgrade popups push the same value: the equipment screen's (drawn over the weapon screen) closes
    /// first, else the weapon screen's own.
    /// </summary>
    private static void CloseUpgradePopup(UIEquipPanel? equip)
    {
        var popup = equip?.weaponPanel?.uiPopupUpgrade;
        // Tests the whole hierarchy, so a popup that is itself switched on but sits in a hidden
        // equipment screen does not count as open.
        if (popup == null || !popup.GameObject.ActiveInHierarchy)
        {
            if (UIUpgradeWeaponHandle.Instance is { isPopupShowing: true } weapons)
            {
                popup = weapons.uiPopupUpgrade;
            }
        }

        popup?.OnHide();
    }

    /// <summary>
    /// The shop window and the item shop push the same value: the window (drawn over the item shop) closes
    /// first; with only the item shop up, closing the hidden window would pop the item shop's entry instead.
    /// </summary>
    private void CloseShop()
    {
        if (shopItemHandle is { } window && window.GameObject.ActiveSelf)
        {
            window.OnHide();
        }
        else if (ShopItemHandle.Instance is { isShowing: true } items)
        {
            items.OnHidePanel();
        }
        else
        {
            shopItemHandle?.OnHide();
        }
    }

    private void onBackKey(InputState input)
    {
        // A press during a block is dropped. Otherwise one press handles one panel, so several
        // open panels take several presses.
        if (!input.BackKeyWentDown || !canBackHard)
        {
            return;
        }

        var equip = uiLevelHandle?.equipPanel;
        switch (MenuScreen.TopPanel(currentUI, MAP_PANEL_UI.MAP))
        {
            case MAP_PANEL_UI.MAP:
                onClickButtonBack();
                // The fade to the home scene is already running; a further press would start it
                // again, so the key stays off.
                OnBlockBackForGood();
                break;
            case MAP_PANEL_UI.UPGRADE_PLAYER or MAP_PANEL_UI.UPGRADE_WEAPON:
                onClickButtonBack();
                break;
            case MAP_PANEL_UI.UPGRADE_WEAPON_2:
                UIUpgradeWeaponHandle.Instance?.uiPopupUpgrade?.OnHide();
                mapPanel = MAP_PANEL_UI.UPGRADE_WEAPON;
                preMapPanel = MAP_PANEL_UI.NONE;
                break;
            case MAP_PANEL_UI.SHOP:
                shopItemHandle?.OnHide();
                // The shop can be opened over the equipment panel or over the level popup, so the
                // panel returned to depends on whether the equipment panel is still showing.
                mapPanel = equip is { isShowing: true } ? MAP_PANEL_UI.POPUP_EQUIP : MAP_PANEL_UI.LEVEL;
                break;
            case MAP_PANEL_UI.LEVEL:
                uiLevelHandle?.OnHide();
                mapPanel = MAP_PANEL_UI.MAP;
                // For 0.6 s further presses are ignored, so a quick double press closes the level
                // popup without also leaving the map.
                OnBlockBackHard(0.6f);
                break;
            case MAP_PANEL_UI.POPUP_WATCHVIDEOS:
                PopUpWatchVideoAds?.OnBtnNoClick();
                ReSetMapPanel();
                break;
            case MAP_PANEL_UI.POPUP_UPGRADE:
                equip?.weaponPanel?.uiPopupUpgrade?.OnHide();
                break;
            case MAP_PANEL_UI.Upgrade:
                CloseUpgradePopup(equip);
                break;
            case MAP_PANEL_UI.POPUP_EQUIP or MAP_PANEL_UI.Equip:
                equip?.OnHide();
                break;
            case MAP_PANEL_UI.POPUP_QUIT:
                mapPanel = MAP_PANEL_UI.MAP;
                PopUpQuitGame?.OnBtnNoClick();
                OnBlockBackHard(0.6f);
                break;
            case MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY:
                // Goes straight to the end of the popup's hide: the stored OK action runs and the
                // popup disappears without its closing animation. Back therefore has the same
                // effect as OK here.
                UIMapPopUpHandle.Instance?.OnAnimationHideFinish();
                break;
            case MAP_PANEL_UI.MORE_GAME:
                mapPanel = MAP_PANEL_UI.MAP;
                break;
            case MAP_PANEL_UI.ShopItem:
                CloseShop();
                break;
            case MAP_PANEL_UI.IAP:
                UIStoreHandle.Instance?.OnHide();
                break;
            case MAP_PANEL_UI.ChangeGold:
                UIBuyGoldController.Instance?.OnClose();
                break;
        }

        // Logs the stack as the case above left it. Peek throws on an empty stack, hence the count
        // check.
        Engine.Log.Info("currentUI " + (currentUI.Count > 0 ? currentUI.Peek().ToString() : "empty"));
    }
}
