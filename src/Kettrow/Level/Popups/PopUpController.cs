/*
 * Runs a popup whose three buttons are bound in Start and whose outcome depends on the type held
 * at the moment of the click. OnBtnNoClick is the shared closing path: Yes goes through it for all
 * its cases but quit, and the third button uses it too. Closing starts the hide animation and
 * updates the map or home screen at once, without waiting for the animation to end.
 * OnAnimationHideFinish then deactivates the container.
 */
using Kettrow.Core;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level.Popups;

/// <summary>
/// The yes/no popup of the home and map screens. <see cref="type"/> picks what Yes does: 2 refreshes the map's
/// gold, 4 buys a cartridge box, 5 is the rate prompt, 6 quits; the others only close.
/// </summary>
public sealed class PopUpController : Component
{
    public const int GoldType = 2;
    public const int BuyCartridgeType = 4;
    public const int RateType = 5;
    public const int QuitType = 6;

    public const int CartridgePrice = 400;
    public const string StoreAddress = "market://details?id=quimbel.kettrow.";
    public const string HideTrigger = "hide";

    /// <summary>
    /// When null, the component's own object is deactivated instead.
    /// </summary>
    public GameObject? goContainer;
    public EventTrigger? et_BtnYes;
    public EventTrigger? et_BtnNo;
    public EventTrigger? et_otherBtn;
    public int type;
    public Text? txtTitle;
    public FrameAnimator? animator;

    /// <summary>Closes the popup; on the map screen it also hands the map back, on the home screen it pops its panel.</summary>
    public void OnBtnNoClick()
    {
        // With no running animator nothing would report the end of a hide, so the finish step is
        // called directly.
        if (animator != null && animator.IsActiveAndEnabled)
        {
            animator.SetTrigger(HideTrigger);
        }
        else
        {
            OnAnimationHideFinish();
        }

        var map = UIMapHandle.Instance;
        if (map != null)
        {
            // A Yes on the rate prompt passes here too, so this call comes before SetFinishRate.
            if (type == RateType)
            {
                GameManager.Instance?.SetDataRateModel();
            }

            if (map.mapSelected != MAP_TYPES.NONE)
            {
                map.OnUnlockSelectLevel();
            }
            else
            {
                map.OnUnLockMap();
            }

            map.ReSetMapPanel();
            // Set after ReSetMapPanel, so a declined quit ends on MAP whatever the reset leaves.
            if (type == QuitType)
            {
                map.mapPanel = MAP_PANEL_UI.MAP;
            }

            map.currentUI.TryPop(out _);
        }
        else
        {
            UIHomeHandle.Instance?.currentUI.TryPop(out _);
        }
    }

    public void OnBtnYesClick()
    {
        // A type without a case, such as 0, does nothing and leaves the popup open.
        switch (type)
        {
            case 1 or 3 or 7 or 8:
                OnBtnNoClick();
                break;
            case GoldType:
                OnBtnNoClick();
                if (GameManager.Instance is { } manager)
                {
                    UIMapHandle.Instance?.ChangetxtGold(manager.gold);
                }

                break;
            case BuyCartridgeType:
                OnBtnNoClick();
                // The popup is already closed by now; a refused purchase or a missing manager
                // gives false or null, and the success call is skipped.
                if (GameManager.Instance?.OnBuyNewItem(ITEM_TYPE.CARTRIDGE_BOX, CartridgePrice) == true)
                {
                    UIMapHandle.Instance?.OnBuyItemSuccess();
                }

                break;
            case RateType:
                OnBtnNoClick();
                GameManager.Instance?.SetFinishRate();
                OpenStorePage();
                break;
            case QuitType:
                Engine.Log.Info("Quit from the popup.");
                Engine.Quit();
                break;
        }
    }

    public void OnOtherBtnClick()
    {
        if (type == BuyCartridgeType)
        {
            OnBtnNoClick();
        }
    }

    public void SetTitle(string txt)
    {
        if (txtTitle != null)
        {
            txtTitle.Content = txt;
        }
    }

    /// <summary>The end of the hide animation: the popup is gone.</summary>
    public void OnAnimationHideFinish() => (goContainer ?? GameObject).SetActive(false);

    /// <summary>
    /// Clears a leftover hide request, which could otherwise close the popup as it reopens.
    /// </summary>
    protected override void OnEnable() => animator?.ResetTrigger(HideTrigger);

    protected override void Start()
    {
        MenuScreen.Bind(et_BtnYes, OnBtnYesClick, UIMapHandle.ClickSound);

        MenuScreen.Bind(et_BtnNo, OnBtnNoClick, UIMapHandle.ClickSound);

        MenuScreen.Bind(et_otherBtn, OnOtherBtnClick, UIMapHandle.ClickSound);
    }

    private void OpenStorePage()
    {
        var device = Engine.Services.Get<IDeviceBackend>();
        // A missing device service and a failed open both end in the warning; SetFinishRate has
        // already run by then.
        if (device == null || !device.OpenUrl(StoreAddress))
        {
            Engine.Log.Warning($"The store page {StoreAddress} could not be opened.");
        }
    }
}
