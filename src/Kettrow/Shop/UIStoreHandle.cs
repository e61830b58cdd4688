using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The diamond store: a row for each diamond pack and the 30-day hot pack, with the player's gold and
/// diamonds. Rows fill themselves each time the store opens; purchases go through the run's purchase wrapper.
/// </summary>
public sealed partial class UIStoreHandle : Component
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 120;

    public string spriteSpecialPack = "shop_pack_hot";
    public string spriteSmallPack = "shop_pack_small";
    public string spriteMediumPack = "shop_pack_medium";
    public string spriteLargePack = "shop_pack_large";
    public string spriteXLPack = "shop_pack_xl";
    public string spriteXXLPack = "shop_pack_xxl";
    public string spriteHugePack = "shop_pack_huge";

    public Text? lbGold;
    public Text? lbDiamond;
    public EventTrigger? btnClose;
    public List<IAPItemController> ListPackItems { get; } = [];
    public IAPHOTItemController? specialItem;

    /// <summary>The store of the current scene; one left from an earlier scene counts as none.</summary>
    public static UIStoreHandle? Instance => SceneSingleton.Get<UIStoreHandle>();

    /// <summary>Opens the store over the home or map screen, with the balance kept current.</summary>
    public void OnShow()
    {
        GameObject.SetActive(true);
        MenuScreen.FollowBalance(GameObject);
        OnUpdateGoldText();
        OnUpdateDiamondText();
        UIHomeHandle.Instance?.currentUI.Push(HOME_PANEL_UI.IAP);
        UIMapHandle.Instance?.currentUI.Push(MAP_PANEL_UI.IAP);
    }

    /// <summary>Closes the store; on the map, a store opened from the map itself gives the map back.</summary>
    public void OnHide()
    {
        GameObject.SetActive(false);
        MenuScreen.StopFollowingBalance(GameObject);
        UIHomeHandle.Instance?.currentUI.TryPop(out _);
        if (UIMapHandle.Instance is { } map)
        {
            map.currentUI.TryPop(out _);
            if (map.mapPanel == MAP_PANEL_UI.STORE)
            {
                map.OnCloseStore();
            }
        }
    }

    public void OnUpdateGoldText() => MenuScreen.ShowGold(lbGold);

    public void OnUpdateDiamondText() => MenuScreen.ShowDiamond(lbDiamond);

    /// <summary>The pack's icon by its product id; none for an id the store does not sell.</summary>
    public string? OnGetIconPack(string? idProduct) => idProduct switch
    {
        IAPProductID.SmallPack or IAPProductID.SmallPackLeft => spriteSmallPack,
        IAPProductID.MediumPack or IAPProductID.MediumPackLeft => spriteMediumPack,
        IAPProductID.LargePack or IAPProductID.LargePackLeft => spriteLargePack,
        IAPProductID.XLPack or IAPProductID.XLPackLeft => spriteXLPack,
        IAPProductID.XXLPack or IAPProductID.XXLPackLeft => spriteXXLPack,
        IAPProductID.HugePack or IAPProductID.HugePackLeft => spriteHugePack,
        IAPProductID.SpecialPack => spriteSpecialPack,
        _ => null,
    };

    public IAPItemController? OnGetIAPItemControllerByID(string idProduct) =>
        ListPackItems.Find(row => row.idProduct == idProduct);

    public void OnPurchaseSuccess(bool success)
    {
        OnUpdateDiamondText();
        GameSupportUI.OnSetIntPlayerPrefs("IsPurchase", 1);
    }

    public void OnShowChangeGold() => UIBuyGoldController.Instance?.OnShow();

    public void onClickButtonClose() => OnHide();

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    protected override void Start() => MenuScreen.Bind(btnClose, onClickButtonClose, SoundName.ClickButton);
}
