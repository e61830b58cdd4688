using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Menus;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Shop;

/// <summary>
/// One diamond pack of the store: its name, diamonds, price and tag, filled each time the row is shown. A
/// sold pack is bought through the purchase wrapper and granted when the store reports it; the two small
/// packs are given for a watched video. A one-time pack, once had, locks its row for good.
/// </summary>
public sealed class IAPItemController : Component
{
    public const string BestSale = "Best Sale";
    public const string OneLeft = "1 Left";
    public const string SoldOut = "Sold out";
    public const string Received = "Received";

    /// <summary>A locked row's buy button is dimmed to this.</summary>
    public static readonly Color Locked = new(0.45f, 0.45f, 0.5f);

    public string idProduct = string.Empty;
    public Image? imgIconPack;
    public Text? txtPackName;
    public Text? txtGold;
    public Text? txtPrice;
    public Text? txtCurrencyCode;
    public GameObject? ItemTag;
    public Text? txtItemTag;
    public EventTrigger? btnBuy;
    public Image? imgButtonBuy;

    /// <summary>The store the row belongs to; the scene's store when not set.</summary>
    public UIStoreHandle? store;

    private UIStoreHandle? Store => Alive(store) ? store : UIStoreHandle.Instance;

    public void OnSetData()
    {
        if (txtGold != null)
        {
            txtGold.GameObject.SetActive(true);
            txtGold.Content = "+" + GameSupportUI.FormatMoney(GameSupportUI.OnGetDiamondReward(idProduct)) + " Diamonds";
        }

        ItemTag?.SetActive(false);
        if (idProduct.Contains("left", StringComparison.Ordinal))
        {
            ItemTag?.SetActive(true);
            if (GameSupportUI.OnGetIntPlayerPrefs(idProduct) != 0)
            {
                SetTag(idProduct == IAPProductID.SmallPackLeft ? Received : SoldOut);
                OnLockButtons();
            }
            else
            {
                SetTag(OneLeft);
            }
        }

        if (idProduct == IAPProductID.HugePack)
        {
            ItemTag?.SetActive(true);
            SetTag(BestSale);
        }

        MenuScreen.SetText(txtPrice, GameSupportUI.OnGetPrice(idProduct));
        MenuScreen.SetText(txtCurrencyCode, " " + GameSupportUI.OnGetCurrencyCode());
        MenuScreen.SetText(txtPackName, GameSupportUI.OnGetNamePackPurchase(idProduct));
        if (imgIconPack != null)
        {
            imgIconPack.Sprite = Store?.OnGetIconPack(idProduct);
        }
    }

    public void OnLockButtons() => SetBuyButton(btnBuy, imgButtonBuy, enabled: false);

    public void OnUnlockButtons() => SetBuyButton(btnBuy, imgButtonBuy, enabled: true);

    /// <summary>A store row's buy button on, in full colour, or off and dimmed to <see cref="Locked"/>.</summary>
    public static void SetBuyButton(EventTrigger? button, Image? face, bool enabled)
    {
        if (button != null)
        {
            button.Enabled = enabled;
        }

        if (face != null)
        {
            face.Color = enabled ? Color.White : Locked;
        }
    }

    public void onClickButtonBuy()
    {
        Engine.Log.Info("onClickButtonBuy");
        var wrapper = InAppPurchase.ins;
        switch (idProduct)
        {
            case IAPProductID.MediumPack: wrapper?.buyMediumPack(); break;
            case IAPProductID.LargePack: wrapper?.buyLargepack(); break;
            case IAPProductID.XLPack: wrapper?.buyXLpack(); break;
            case IAPProductID.XXLPack: wrapper?.buyXXLpack(); break;
            case IAPProductID.HugePack: wrapper?.buyHugePack(); break;
            case IAPProductID.MediumPackLeft: wrapper?.buyMediumPacklimit(); break;
            case IAPProductID.LargePackLeft: wrapper?.buyLargepacklimit(); break;
            case IAPProductID.XLPackLeft: wrapper?.buyXLpacklimit(); break;
            case IAPProductID.XXLPackLeft: wrapper?.buyXXLpacklimit(); break;
            case IAPProductID.HugePackLeft: wrapper?.buyHugepacklimit(); break;

            // The 30-day pack is sold like any other pack: granted when the store reports it paid.
            case IAPProductID.SpecialPack: wrapper?.buyHotPack(); break;
            case IAPProductID.SmallPack or IAPProductID.SmallPackLeft:
                if (!ShowVideo())
                {
                    return;
                }

                break;
            default:
                onActiveProduct(idProduct);
                if (GameManager.Instance is { } manager)
                {
                    manager.modelEvent.SetShowEvent(false);
                    DataManager.OnSaveDataEvent(manager.modelEvent);
                }

                break;
        }

        StoreGrants.RefreshButtons();
    }

    public void onActiveProduct(string id)
    {
        GameManager.Instance?.OnActiveProduct(id);
        UIMapHandle.Instance?.OnHideButtonEvent();
    }

    protected override void OnEnable() => OnSetData();

    protected override void Start() => MenuScreen.Bind(btnBuy, onClickButtonBuy, SoundName.ClickButton);

    /// <summary>A video for the pack; false, with the no-video notice, when none is ready.</summary>
    private bool ShowVideo()
    {
        var ads = AdManager.ads;
        if (ads == null || !ads.IsRewardReady())
        {
            Mask.Instance?.ShowAds();
            return false;
        }

        var id = idProduct;
        ads.ShowADVideo(() => StoreGrants.Video(id), static () => { });
        return true;
    }

    private void SetTag(string tag) => MenuScreen.SetText(txtItemTag, tag);
}
