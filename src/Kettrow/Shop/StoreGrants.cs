using System.Globalization;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Menus.Home;
using Kettrow.Platform;
using Kettrow.Services;

namespace Kettrow.Shop;

/// <summary>
/// What the store hands out: a completed purchase, a watched video pack and the 30-day pack's daily claim.
/// Each grant saves the diamonds first; the rows, the exchange and the shop window that show them are
/// refreshed when present in the scene.
/// </summary>
public static class StoreGrants
{
    public const int SpecialDays = 29;
    public const int SpecialDiamonds = 30;

    /// <summary>The transactions already paid out, one id a line: a repeated report pays nothing.</summary>
    public const string GrantedKey = "GrantedTransactions";

    public const string PurchaseSuccess = "Purchase success!";
    public const string PurchaseFail = "Purchase fail!";

    private static readonly string[] Plain = [IAPProductID.MediumPack, IAPProductID.LargePack, IAPProductID.XLPack, IAPProductID.XXLPack, IAPProductID.HugePack];

    private static readonly string[] OneTime = [IAPProductID.MediumPackLeft, IAPProductID.LargePackLeft, IAPProductID.XLPackLeft, IAPProductID.XXLPackLeft, IAPProductID.HugePackLeft];

    /// <summary>The current local time in the stored form the day clock reads.</summary>
    public static string NowText() => DataManager.Now().ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether <paramref name="transactionId"/> has been paid out before; an empty id is never remembered.</summary>
    public static bool WasGranted(string transactionId) =>
        transactionId.Length > 0 && GameSupportUI.OnGetStringPlayerPrefs(GrantedKey).Split('\n').Contains(transactionId, StringComparer.Ordinal);

    public static void RememberGranted(string transactionId)
    {
        if (transactionId.Length == 0)
        {
            return;
        }

        var kept = GameSupportUI.OnGetStringPlayerPrefs(GrantedKey);
        GameSupportUI.OnSetStringPlayerPrefs(GrantedKey, kept.Length == 0 ? transactionId : kept + "\n" + transactionId);
    }

    /// <summary>Grants a completed purchase of <paramref name="id"/>; false for a product the store does not sell.</summary>
    public static bool Purchase(string id)
    {
        if (id == IAPProductID.SpecialPack)
        {
            StartSpecial();
        }
        else if (Array.IndexOf(Plain, id) >= 0)
        {
            AddDiamonds(GameSupportUI.OnGetDiamondReward(id));
        }
        else if (Array.IndexOf(OneTime, id) >= 0)
        {
            GameSupportUI.OnSetIntPlayerPrefs(id, 1);
            AddDiamonds(GameSupportUI.OnGetDiamondReward(id));
            UIStoreHandle.Instance?.OnGetIAPItemControllerByID(id)?.OnSetData();
        }
        else
        {
            return false;
        }

        RefreshButtons();
        return true;
    }

    /// <summary>
    /// The 30-day pack bought: 30 diamonds now and 29 claims to come. The claim flag is cleared, so the first
    /// claim waits for the next day.
    /// </summary>
    public static void StartSpecial()
    {
        GameSupportUI.OnSetIntPlayerPrefs(IAPProductID.SpecialPack, 1);
        GameSupportUI.OnSetIntPlayerPrefs(IAPProductID.SpecialPackRecieveCounter, SpecialDays);
        GameSupportUI.OnSetStringPlayerPrefs(IAPProductID.SpecialPackRecieveTime, NowText());
        if (GameAnalys.Instance is { } stats)
        {
            stats.isDailyYueKaReward = false;
        }

        AddDiamonds(SpecialDiamonds);
        UIStoreHandle.Instance?.specialItem?.OnSetData();
    }

    /// <summary>The day's 30 diamonds of a bought 30-day pack; refused unless a claim is due and claims are left.</summary>
    public static bool ClaimSpecial()
    {
        var stats = GameAnalys.Instance;
        var left = GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.SpecialPackRecieveCounter);
        if (GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.SpecialPack) == 0 || stats is not { isDailyYueKaReward: true } || left <= 0)
        {
            return false;
        }

        GameSupportUI.OnSetIntPlayerPrefs(IAPProductID.SpecialPackRecieveCounter, left - 1);
        stats.isDailyYueKaReward = false;
        GameSupportUI.OnSetStringPlayerPrefs(IAPProductID.SpecialPackRecieveTime, NowText());
        AddDiamonds(SpecialDiamonds);
        UIStoreHandle.Instance?.specialItem?.OnSetData();
        RefreshButtons();
        return true;
    }

    /// <summary>A watched video pack: its diamonds and the toast; the one-time video pack is marked used.</summary>
    public static void Video(string id)
    {
        var diamonds = GameSupportUI.OnGetDiamondReward(id);
        if (id == IAPProductID.SmallPackLeft)
        {
            GameSupportUI.OnSetIntPlayerPrefs(id, 1);
        }

        AddDiamonds(diamonds);
        UIStoreHandle.Instance?.OnGetIAPItemControllerByID(id)?.OnSetData();
        Mask.Instance?.ShowTiShi("You get " + diamonds + " Diamonds");
        RefreshButtons();
    }

    /// <summary>The first paid purchase unlocks home's first-purchase gift; later ones change nothing.</summary>
    public static void MarkFirstPurchase()
    {
        var manager = GameManager.Instance;
        var state = manager?.gotFirstCharge ?? GameSupportUI.OnGetIntPlayerPrefs(IAPProductID.FirstPurchase);
        if (state != 0)
        {
            return;
        }

        if (manager != null)
        {
            manager.gotFirstCharge = 1;
        }

        GameSupportUI.OnSetIntPlayerPrefs(IAPProductID.FirstPurchase, 1);
        UIHomeHandle.Instance?.SetupFirstPurchase();
    }

    /// <summary>The exchange's button and the shop window's buttons follow the diamonds.</summary>
    public static void RefreshButtons()
    {
        UIBuyGoldController.Instance?.SetUpButton();
        if (Engine.Current.Find(UIShopItemWeaponController.ObjectName) is { } shop)
        {
            shop.BroadcastMessage("SetUpButton", requireReceiver: false);
        }
    }

    private static void AddDiamonds(int diamonds)
    {
        if (GameManager.Instance is { } manager)
        {
            manager.OnSaveGameDiamond(diamonds);
        }
        else
        {
            Engine.Current.Log.Warning($"{diamonds} diamonds were granted with no game manager to hold them.");
        }
    }
}
