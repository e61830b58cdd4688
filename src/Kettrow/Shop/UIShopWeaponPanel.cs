/*
 * Fills the weapon list, shows the selected gun and turns presses on the two buy buttons into
 * purchases or explanations. OnShow clears the selection and has InitArm set up the cells and
 * press PISTOL. OnClickToWeapon records the selection, fills the card and calls SetUpButton, which
 * sets canBuyGold and canBuyDiamond through ShowBuy. The press handlers run SetUpButton again
 * before they read those flags, then buy or name what is missing. CurrentSelectedArm ties these
 * steps together, while balances, prices and ownership are read afresh from GameManager.
 */
using System.Globalization;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The shop's weapon tab: the ten guns for sale, the selected gun's details, its strength and map
/// requirements, and a gold and a diamond button that each buy it once. Prices and the purchase itself
/// are the game manager's; a refused press explains why or sends the player where the money is.
/// </summary>
public sealed partial class UIShopWeaponPanel : Component
{
    /// <summary>
    /// The damage that fills the bar: 1425 shows as one half, and more than 2850 stays at full.
    /// </summary>
    public const float MAX_DAMAGE = 2850f;
    public const float MAX_AMMO = 380f;

    public const string ButtonGreen = "menu_btn_green";
    public const string ButtonGray = "menu_btn_gray";

    public readonly PLAYER_ARMS[] ListPlayerArmDefault =
    [
        PLAYER_ARMS.PISTOL, PLAYER_ARMS.DUAL_PISTOL, PLAYER_ARMS.AK47, PLAYER_ARMS.SHOTGUN, PLAYER_ARMS.GATLING_GUN,
        PLAYER_ARMS.AWM_GUN, PLAYER_ARMS.BAZOOKA, PLAYER_ARMS.FIRE_GUN, PLAYER_ARMS.THUNDER_GUN, PLAYER_ARMS.NUCLEAR_GUN,
    ];

    /// <summary>
    /// NONE means nothing is selected: InitArm then presses PISTOL, and both buy handlers return at
    /// once.
    /// </summary>
    public PLAYER_ARMS CurrentSelectedArm = PLAYER_ARMS.NONE;
    /// <summary>
    /// Cells stay in this list when hidden and are handed to CellPool.Take again on the next build.
    /// </summary>
    public List<UnitItemController> ListItem = new();
    public GameObject? cellTemplate;
    public Transform? ArmContent;

    public Image? InfoIcon;
    public Text? InfoName;
    public Text? InfoDescription;
    public Text? InfoDamage;
    public Text? InfoAmmo;
    public Image? DamagePercent;
    public Image? AmmoPercent;

    public Text? reStrong;
    public GameObject? reStrongLock;
    public GameObject? reStrongUnLock;
    public Text? reMap;
    public GameObject? reMapLock;
    public GameObject? reMapUnLock;

    public EventTrigger? btnBuyGold;
    public EventTrigger? btnBuyDiamond;
    public Text? txtGoldBuy;
    public Text? txtDiamondBuy;
    public Image? imgButtonBuyGold;
    public Image? imgButtonBuyDiamond;
    /// <summary>
    /// Set by ShowBuy, except when the price is negative: then the old value stays. Check ownership
    /// before trusting it.
    /// </summary>
    public bool canBuyGold;
    public bool canBuyDiamond;
    public float timeTween = 0.5f;


    /// <summary>Clears the list and the selection and builds it again, pressing PISTOL.</summary>
    public void OnShow()
    {
        HideAllItems();
        // Must come before InitArm, which presses PISTOL only while the selection is NONE;
        // otherwise the last gun would stay selected.
        CurrentSelectedArm = PLAYER_ARMS.NONE;
        InitArm();
    }

    /// <summary>
    /// Switches the cells off without removing them, so GetUnitItemControllerByType can still find
    /// a hidden one.
    /// </summary>
    public void HideAllItems()
    {
        foreach (var cell in ListItem)
        {
            cell.GameObject.SetActive(false);
        }
    }

    public void InitArm()
    {
        foreach (var arm in ListPlayerArmDefault)
        {
            // None of the ten default entries is SWORD; the test matters only if an element of the
            // public array is replaced.
            if (arm == PLAYER_ARMS.SWORD)
            {
                continue;
            }

            TakeCell()?.SetupData(ITEM_TYPE.NONE, arm, GameObject, true);
        }

        if (CurrentSelectedArm == PLAYER_ARMS.NONE)
        {
            GetUnitItemControllerByType(PLAYER_ARMS.PISTOL)?.OnClickItem();
        }

        if (ArmContent != null)
        {
            ArmContent.LocalPosition = new System.Numerics.Vector2(ArmContent.LocalPosition.X, 0);
        }
    }

    /// <summary>
    /// Takes the first cell carrying the gun, shown or hidden, and gives null when there is none,
    /// which the callers here skip with "?.".
    /// </summary>
    public UnitItemController? GetUnitItemControllerByType(PLAYER_ARMS arm)
    {
        foreach (var cell in ListItem)
        {
            if (cell.ArmType == arm)
            {
                return cell;
            }
        }

        return null;
    }

    public void OnClickToWeapon(PLAYER_ARMS arm)
    {
        // Has to run while CurrentSelectedArm still names the previous gun. Pressing the selected
        // gun again skips this step but still refills the card.
        if (arm != CurrentSelectedArm && CurrentSelectedArm != PLAYER_ARMS.NONE)
        {
            GetUnitItemControllerByType(CurrentSelectedArm)?.OnUnselected();
        }

        CurrentSelectedArm = arm;
        if (InfoIcon != null)
        {
            // Falls back to the cell's own icon lookup when the home resources are absent or have
            // no icon for the gun.
            InfoIcon.Sprite = ResourceHomeHandle.Instance?.OnGetIconWeaponArm(arm) ?? UnitItemController.IconOfArm(arm);
        }

        var gun = RecordOf(arm);
        var manager = GameManager.Instance;
        if (gun == null || manager == null)
        {
            return;
        }

        MenuScreen.SetText(InfoName, gun.name);
        MenuScreen.SetText(InfoDescription, gun.description);
        MenuScreen.SetText(InfoDamage, GameSupportUI.FormatMoney(gun.modelBullet.damage));
        MenuScreen.SetText(InfoAmmo, GameSupportUI.FormatMoney(gun.numberBulletFullAmmo));
        // The maxima are floats, so the quotient keeps its fraction: a full load of 95 rounds out
        // of 380 gives 0.25.
        onSetProgressBar(DamagePercent, gun.modelBullet.damage / MAX_DAMAGE);
        onSetProgressBar(AmmoPercent, gun.numberBulletFullAmmo / MAX_AMMO);

        // The steps below only switch an icon on, so all four go off first; otherwise the last
        // gun's icon could remain beside the new one. The map pair is decided in
        // onCheckMapRequire, reached through SetUpButton.
        reStrongLock?.SetActive(false);
        reStrongUnLock?.SetActive(false);
        reMapLock?.SetActive(false);
        reMapUnLock?.SetActive(false);
        var require = manager.OnStrongRequire(arm);
        MenuScreen.SetText(reStrong, "Upgrade Strong Lv:" + require.ToString(CultureInfo.InvariantCulture));
        (StrongMet(manager, arm) ? reStrongUnLock : reStrongLock)?.SetActive(true);
        SetUpButton();
    }

    /// <summary>Colours both buy buttons on the current balances; an owned gun hides them.</summary>
    public void SetUpButton()
    {
        var manager = GameManager.Instance;
        var arm = CurrentSelectedArm;
        if (manager == null || RecordOf(arm) is not { } gun)
        {
            return;
        }

        Engine.Log.Info("levelRequire " + gun.levelRequire.ToString(CultureInfo.InvariantCulture));
        if (Owned(manager, arm))
        {
            // Any amount below zero makes ShowBuy hide the button, and -10 is used purely for
            // that; zero would still be shown as a price.
            onShowButtonBuyGold(false, -10);
            onShowButtonBuyDiamond(false, -10);
            return;
        }

        onCheckMapRequire(gun.mapRequire, gun.levelRequire);
        var strong = StrongMet(manager, arm);
        var gold = manager.OnPriceNewArm(arm);
        var diamonds = manager.OnPriceDiamondNewArm(arm);
        // Green needs equipState -1, a sufficient balance and enough strength together. A balance
        // equal to the price suffices: 5000 gold buys a gun at 5000. The map check above sets only
        // its own label and icon and does not enter this condition.
        onShowButtonBuyGold(gun.equipState == -1 && manager.gold >= gold && strong, gold);
        onShowButtonBuyDiamond(gun.equipState == -1 && manager.diamond >= diamonds && strong, diamonds);
    }

    /// <summary>
    /// Takes the share of the bar to fill, clamps it to 0..1 and moves the bar there over timeTween
    /// seconds.
    /// </summary>
    public void onSetProgressBar(Image? bar, float value)
    {
        if (bar == null)
        {
            return;
        }

        // A bar already standing at the exact share needs no tween. Values at or beyond either end
        // go on to the clamp.
        if (value > 0f && value < 1f && value == bar.FillAmount)
        {
            return;
        }

        value = Math.Clamp(value, 0f, 1f);
        // Stops the tween of an earlier selection: two guns clicked within half a second would
        // otherwise have two tweens writing the same FillAmount. The bar passed last to Tween.To
        // is the key KillAll looks for.
        Tween.KillAll(bar);
        Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, value, timeTween, bar);
    }

    public void onShowButtonBuyGold(bool green, int price) => ShowBuy(btnBuyGold, txtGoldBuy, imgButtonBuyGold, ref canBuyGold, green, price);

    public void onShowButtonBuyDiamond(bool green, int price) => ShowBuy(btnBuyDiamond, txtDiamondBuy, imgButtonBuyDiamond, ref canBuyDiamond, green, price);

    /// <summary>
    /// The level counts from zero, both as an index into the map's stars and in the gun's record,
    /// and is shown one higher: level 2 reads "LV3".
    /// </summary>
    public void onCheckMapRequire(MAP_TYPES map, int level)
    {
        var manager = GameManager.Instance;
        if (map == MAP_TYPES.NONE || manager == null)
        {
            reMap?.GameObject.SetActive(false);
            return;
        }

        reMap?.GameObject.SetActive(true);
        MenuScreen.SetText(reMap, GameSupportUI.OnGetMapName(map) + " LV" + (level + 1).ToString(CultureInfo.InvariantCulture));
        var stars = manager.OnGetModelMap(map)?.levels;
        // A missing star list, a level outside it and a level with zero stars all count as not
        // passed.
        var starred = stars != null && level >= 0 && level < stars.Count && stars[level] > 0;
        // Compares the maps by their order in MAP_TYPES, so reordering that enum changes which
        // guns show the lock.
        var locked = manager.modelGameMap.type < map || !starred;
        (locked ? reMapLock : reMapUnLock)?.SetActive(true);
    }

    // Each press recolours first, so a button left stale by another screen acts on today's balances.
    public void onBtnBuyGoldClick()
    {
        Engine.Log.Info("onClickButtonBuy");
        var manager = GameManager.Instance;
        var arm = CurrentSelectedArm;
        if (manager == null || arm == PLAYER_ARMS.NONE)
        {
            return;
        }

        SetUpButton();
        // For an owned gun SetUpButton leaves canBuyGold untouched, so this test must stand before
        // the flag is read; a leftover true would start a second purchase.
        if (Owned(manager, arm))
        {
            return;
        }

        if (canBuyGold)
        {
            var bought = manager.OnBuyNewArm(arm, manager.OnPriceNewArm(arm));
            Engine.Log.Info("this.canBuyGold " + bought);
            // The manager has the last word: when it refuses, the cell and the buttons stay as
            // they are.
            if (bought)
            {
                Bought(manager, arm);
            }

            return;
        }

        // Missing money is reported before any other obstacle: at a price of 5000 with 3200 gold
        // the notice asks for 1800. Zero or less means the balance suffices and something else
        // kept the button grey.
        var shortfall = manager.OnPriceNewArm(arm) - manager.gold;
        if (shortfall > 0)
        {
            ShopShortage.Show("You need  " + GameSupportUI.FormatMoney(shortfall) + " Coins", ShopShortage.OpenExchange);
        }
        else
        {
            ShowRequirement(manager, arm);
        }
    }

    /// <summary>
    /// Follows the gold handler step by step with diamond prices and canBuyDiamond, but hands a
    /// shortfall to ShopShortage.Diamonds as a bare number.
    /// </summary>
    public void onBtnBuyDiamondClick()
    {
        var manager = GameManager.Instance;
        var arm = CurrentSelectedArm;
        if (manager == null || arm == PLAYER_ARMS.NONE)
        {
            return;
        }

        SetUpButton();
        if (Owned(manager, arm))
        {
            return;
        }

        if (canBuyDiamond)
        {
            if (manager.OnBuyNewArmDiamond(arm, manager.OnPriceDiamondNewArm(arm)))
            {
                Bought(manager, arm);
            }

            return;
        }

        var shortfall = manager.OnPriceDiamondNewArm(arm) - manager.diamond;
        if (shortfall > 0)
        {
            ShopShortage.Diamonds(shortfall);
        }
        else
        {
            ShowRequirement(manager, arm);
        }
    }

    protected override void Start()
    {
        MenuScreen.Bind(btnBuyGold, onBtnBuyGoldClick);
        MenuScreen.Bind(btnBuyDiamond, onBtnBuyDiamondClick);
    }

    private static void CloseExchange() => UIBuyGoldController.Instance?.OnHide();

    /// <summary>
    /// Reached only when the balance covers the price. Strength is named first, so a player short
    /// of both learns of the map after upgrading; without a default record there is nothing to name
    /// and no notice appears.
    /// </summary>
    private void ShowRequirement(GameManager manager, PLAYER_ARMS arm)
    {
        var gun = DataManager.OnGetModelGunDefault(arm);
        string text;
        if (!StrongMet(manager, arm))
        {
            text = "Upgrade strong to unlock";
        }
        else if (gun != null)
        {
            text = "You need pass map " + GameSupportUI.OnGetMapName(gun.mapRequire) + " level " + (gun.levelRequire + 1).ToString(CultureInfo.InvariantCulture) + " to unlock";
        }
        else
        {
            return;
        }

        ShopShortage.Show(text, CloseExchange);
    }

    /// <summary>
    /// Passing false clears both flags and turns the faces grey while the prices stay visible; the
    /// next SetUpButton finds the gun owned and hides the buttons.
    /// </summary>
    private void Bought(GameManager manager, PLAYER_ARMS arm)
    {
        onShowButtonBuyDiamond(false, manager.OnPriceDiamondNewArm(arm));
        onShowButtonBuyGold(false, manager.OnPriceNewArm(arm));
        GetUnitItemControllerByType(arm)?.OnBought();
    }

    /// <summary>
    /// The template goes by ref so that the pool can keep it for later calls. Without ArmContent
    /// the cells are placed on the panel itself.
    /// </summary>
    private UnitItemController? TakeCell() => CellPool.Take(this, ListItem, ref cellTemplate, UnitItemController.TemplatePath, ArmContent ?? Transform);

    private static bool Owned(GameManager manager, PLAYER_ARMS arm) => manager.MODELPLAYERARM.ListGunType.Contains(arm);

    /// <summary>
    /// The stored level counts from zero and the requirement from one: a stored 4 is level 5 and
    /// meets "Lv:5".
    /// </summary>
    private static bool StrongMet(GameManager manager, PLAYER_ARMS arm) => manager.playerLevelStrong + 1 >= manager.OnStrongRequire(arm);

    /// <summary>
    /// An owned gun is read from the player's own record, another from the defaults. Null stands
    /// for no selection, no manager or no record, and callers must test for it.
    /// </summary>
    private static ModelGun? RecordOf(PLAYER_ARMS arm)
    {
        if (arm == PLAYER_ARMS.NONE || GameManager.Instance is not { } manager)
        {
            return null;
        }

        return Owned(manager, arm) ? manager.OnGetPlayerGun(arm) : DataManager.OnGetModelGunDefault(arm);
    }

    /// <summary>
    /// Serves both currencies: the caller passes its flag by ref, and colour and flag are set from
    /// the same value so they cannot disagree. A negative amount hides the button and returns
    /// before either is touched.
    /// </summary>
    private static void ShowBuy(EventTrigger? button, Text? price, Image? face, ref bool flag, bool green, int amount)
    {
        if (amount < 0)
        {
            button?.GameObject.SetActive(false);
            return;
        }

        flag = green;
        button?.GameObject.SetActive(true);
        MenuScreen.SetText(price, GameSupportUI.FormatMoney(amount));
        if (face != null)
        {
            face.Sprite = green ? ButtonGreen : ButtonGray;
        }
    }
}
