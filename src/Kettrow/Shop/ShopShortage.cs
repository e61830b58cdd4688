using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;

namespace Kettrow.Shop;

/// <summary>
/// The message a shop screen shows when the player is short of gold or diamonds. Stacked, its value goes on the
/// map's and the home screen's stacks and OK pops it before the exchange or the store opens; on the map, the
/// map is marked as under it and OK gives the map its panel back before the store opens.
/// </summary>
internal static class ShopShortage
{
    /// <summary>"You need N Coins", stacked; OK opens the gold exchange.</summary>
    public static void Coins(int shortfall) => Show("You need " + GameSupportUI.FormatMoney(shortfall) + " Coins", OpenExchange);

    /// <summary>"You need N Diamonds", stacked; OK opens the store.</summary>
    public static void Diamonds(int shortfall) => Show("You need " + GameSupportUI.FormatMoney(shortfall) + " Diamonds", OpenStore);

    /// <summary>Pushes the shortage entry on each stack there is and shows the message.</summary>
    public static void Show(string text, Action ok)
    {
        UIMapHandle.Instance?.currentUI.Push(MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY);
        UIHomeHandle.Instance?.currentUI.Push(HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY);
        UIMapPopUpHandle.Instance?.OnShow(text, ok);
    }

    /// <summary>
    /// Marks the map as under the message (nothing pushed); OK gives the map its panel back before the store
    /// opens, or the map's paging and add-gold buttons would stay dead behind the message's value.
    /// </summary>
    public static void OnMap(string text)
    {
        if (UIMapHandle.Instance is { } map)
        {
            map.preMapPanel = map.mapPanel;
            map.mapPanel = MAP_PANEL_UI.POPUP_NOT_ENOUGH_MONEY;
        }

        UIMapPopUpHandle.Instance?.OnShow(text, BackToMapThenStore);
    }

    /// <summary>Pops the shortage entry, then opens the exchange.</summary>
    public static void OpenExchange()
    {
        Pop();
        UIBuyGoldController.Instance?.OnShow();
    }

    /// <summary>Pops the shortage entry, then opens the store.</summary>
    public static void OpenStore()
    {
        Pop();
        UIStoreHandle.Instance?.OnShow();
    }

    private static void Pop()
    {
        UIMapHandle.Instance?.currentUI.TryPop(out _);
        UIHomeHandle.Instance?.currentUI.TryPop(out _);
    }

    private static void BackToMapThenStore()
    {
        UIMapHandle.Instance?.ReSetMapPanel();
        UIStoreHandle.Instance?.OnShow();
    }
}
