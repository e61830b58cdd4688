/*
 * Numbers the home screen's panels and popups from 0 to 20; an unset value reads as Home, as no
 * member means "no panel".
 */
namespace Kettrow.Core;

public enum HOME_PANEL_UI
{
    Home = 0,
    Setting = 1,
    PUUpdate = 2,
    PUQuit = 3,
    MoreGame = 4,
    LuckyWheel = 5,
    PUNoNetwork = 6,
    Shop = 7,
    ShopItem = 8,
    IAP = 9,
    ChangeGold = 10,
    Equip = 11,
    Quest = 12,
    FirstRecharge = 13,
    Upgrade = 14,
    Checkin = 15,
    LookCheckinPopup = 16,
    OnlineReward = 17,
    PUWatchVideoForCoin = 18,
    PUWatchVideoForCoinResult = 19,
    POPUP_NOT_ENOUGH_MONEY = 20,
}
