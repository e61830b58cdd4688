using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Shop;

/// <summary>
/// The 30-day hot pack's row: bought once for 30 diamonds, then 30 more on each later day the player claims
/// them, 29 times. The row only ever locks itself; a row of the next scene starts unlocked again.
/// </summary>
public sealed class IAPHOTItemController : Component
{
    public const string HotPack = "Hot Pack";
    public const string SoldOut = "Sold out";
    public const string Price = "4.99 USD";

    public string idProduct = string.Empty;
    public Text? txtTag;
    public Text? txtCounter;
    public Text? txtPrice;
    public Text? txtCurrency;
    public EventTrigger? btnBuy;
    public Image? imgButtonBuy;

    private static bool Bought => GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.SpecialPack) != 0;

    public void OnSetData()
    {
        if (GameSupportUI.OnGetIntPlayerPrefs(idProduct) != 0)
        {
            MenuScreen.SetText(txtTag, SoldOut);
            var left = GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.SpecialPackRecieveCounter);
            if (GameAnalys.Instance is not { isDailyYueKaReward: true } || left <= 0)
            {
                OnLockButtons();
            }

            MenuScreen.SetText(txtCounter, left + " Days left");
        }
        else
        {
            MenuScreen.SetText(txtTag, HotPack);
        }

        MenuScreen.SetText(txtPrice, Price);
        MenuScreen.SetText(txtCurrency, GameSupportUI.OnGetCurrencyCode());
    }

    public void OnLockButtons() => IAPItemController.SetBuyButton(btnBuy, imgButtonBuy, enabled: false);

    public void OnClickButtonBuy()
    {
        Engine.Log.Info("onClickButtonBuy");
        if (!Bought)
        {
            if (idProduct == IAPProductID.SpecialPack)
            {
                InAppPurchase.ins?.buyHotPack();
            }

            return;
        }

        StoreGrants.ClaimSpecial();
    }

    public void onActiveProduct(string id) => GameManager.Instance?.OnActiveProduct(id);

    /// <summary>
    /// A claim falls due a day after the last grant. A due claim stays due for the run: checking again would
    /// restart the day clock and hide the claim until the next day.
    /// </summary>
    protected override void Awake()
    {
        if (GameAnalys.Instance is { isDailyYueKaReward: false } stats)
        {
            stats.OnCheckLastOpenGame(1);
        }
    }

    protected override void OnEnable() => OnSetData();

    protected override void Start() => MenuScreen.Bind(btnBuy, OnClickButtonBuy, SoundName.ClickButton);
}
