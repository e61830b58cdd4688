using System.Globalization;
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
/// The weapons-and-items tab of the equipment screen: the sword and owned guns, the bought items, the two gun
/// and two item slots, and the details of the selected arm or item with its upgrade, equip and unequip
/// buttons. Every change goes through the game manager's slot operations; the tab rebuilds from its records.
/// </summary>
public sealed partial class WeaponPanel : Component
{
    public GameObject? cellTemplate;
    public PlayerUIAnimation? playerAnimation;
    public PLAYER_ARMS playerArm = PLAYER_ARMS.SWORD;
    public UIUpgradeWeaponPopup? uiPopupUpgrade;

    /// <summary>The scene's shop window; none in the level scene.</summary>
    public UIShopItemWeaponController? shopItemHandle;

    public Transform? ArmContent;
    public Transform? ItemContent;
    public List<UnitItemController> ListItem = new();

    public Image? InfoIcon;
    public Text? InfoName;
    public Text? InfoInfo;
    public Text? InfoDescription;

    public EventTrigger? btnUpgradeOn;
    public EventTrigger? btnEquipOn;
    public EventTrigger? btnUnEquip;
    public GameObject? btnUpgradeOff;
    public GameObject? btnEquipOff;
    public Text? UpradeText;
    public GameObject? ItemButton;
    public GameObject? ArmButton;
    public EventTrigger? btnShop;
    public EventTrigger? btnItemEquipOn;
    public EventTrigger? btnItemUnEquip;
    public GameObject? btnItemEquipOff;

    public Image? EquipSlot1Icon;
    public Image? EquipSlot2Icon;
    public PLAYER_ARMS playerArmEquipSlot1 = PLAYER_ARMS.NONE;
    public PLAYER_ARMS playerArmEquipSlot2 = PLAYER_ARMS.NONE;
    public EventTrigger? btnArmEquipSlot1;
    public EventTrigger? btnArmEquipSlot2;
    public EventTrigger? btnItemEquipSlot1;
    public EventTrigger? btnItemEquipSlot2;
    public Image? EquipItemSlot1Icon;
    public Image? EquipItemSlot2Icon;
    public Text? txtEquipItemSlot1;
    public Text? txtEquipItemSlot2;
    public ITEM_TYPE ItemEquipSlot1 = ITEM_TYPE.NONE;
    public ITEM_TYPE ItemEquipSlot2 = ITEM_TYPE.NONE;
    public ITEM_TYPE CurrentSelectedItem = ITEM_TYPE.NONE;
    public PLAYER_ARMS CurrentSelectedArm = PLAYER_ARMS.NONE;

    public const string ShopFace = "shop_btn_orange";
    public const string ShopFaceOff = "menu_btn_gray";
    public const string ShopCaption = "shop_text_shop";
    public const string ShopCaptionOff = "shop_text_shop_disable";

    private bool _shopMissingLogged;

    /// <summary>Rebuilds the tab from the game manager's records and shows it.</summary>
    public void OnShow()
    {
        Engine.Log.Info("WeaponPanel.OnShow");
        FreeCells();
        playerArmEquipSlot1 = playerArmEquipSlot2 = playerArm = CurrentSelectedArm = PLAYER_ARMS.NONE;
        ItemEquipSlot1 = ItemEquipSlot2 = CurrentSelectedItem = ITEM_TYPE.NONE;
        GameObject.SetActive(true);
        FindShop();
        BuildArmList();
        BuildItemList();
        OnSetupGunSlots();
        OnSetupItemSlots();
    }

    /// <summary>Selects an arm and shows its details; the preview switches to it.</summary>
    public void OnClickToWeapon(PLAYER_ARMS ArmType)
    {
        var manager = GameManager.Instance;
        if (manager != null && ArmType != PLAYER_ARMS.SWORD && manager.OnGetPlayerGun(ArmType) == null)
        {
            // Only owned arms have cells; a message for another is a caller's mistake and changes nothing.
            Engine.Log.Error($"WeaponPanel: {ArmType} is not an owned gun; nothing to show.");
            return;
        }

        btnUpgradeOn?.GameObject.SetActive(false);
        btnUpgradeOff?.SetActive(false);
        btnEquipOn?.GameObject.SetActive(false);
        btnEquipOff?.SetActive(false);
        btnUnEquip?.GameObject.SetActive(false);
        ItemButton?.SetActive(false);
        ArmButton?.SetActive(true);
        OnPlayerUseNewWeapon(ArmType);
        if (CurrentSelectedArm != PLAYER_ARMS.NONE && CurrentSelectedArm != ArmType)
        {
            GetUnitItemControllerByType(CurrentSelectedArm)?.OnUnselected();
        }

        if (CurrentSelectedItem != ITEM_TYPE.NONE)
        {
            GetUnitItemControllerByType(CurrentSelectedItem)?.OnUnselected();
        }

        CurrentSelectedArm = ArmType;
        GetUnitItemControllerByType(ArmType)?.SetupData(ITEM_TYPE.NONE, ArmType, GameObject, false);
        if (manager == null)
        {
            playerArm = ArmType;
            return;
        }

        if (ArmType == PLAYER_ARMS.SWORD)
        {
            var sword = manager.modelSword;
            SetDetails(UnitItemController.IconOfArm(ArmType), sword.name, "*Damage : " + sword.damage.ToString(CultureInfo.InvariantCulture) + "\n" + sword.description, sword.levelDamage);
            btnEquipOff?.SetActive(true);
        }
        else if (manager.OnGetPlayerGun(ArmType) is { } gun)
        {
            SetDetails(UnitItemController.IconOfArm(ArmType), gun.name, "*Damage : " + gun.modelBullet.damage.ToString(CultureInfo.InvariantCulture) + "\n" + gun.description, gun.levelDamage);
            if (gun.equipState == 1)
            {
                btnUnEquip?.GameObject.SetActive(true);
            }
            else if (playerArmEquipSlot1 == PLAYER_ARMS.NONE || playerArmEquipSlot2 == PLAYER_ARMS.NONE)
            {
                btnEquipOn?.GameObject.SetActive(true);
            }
            else
            {
                btnEquipOff?.SetActive(true);
            }
        }

        playerArm = ArmType;
    }

    /// <summary>Selects an item and shows its details and equip buttons.</summary>
    public void OnClickToItem(ITEM_TYPE ItemType)
    {
        ItemButton?.SetActive(true);
        ArmButton?.SetActive(false);
        if (CurrentSelectedItem != ITEM_TYPE.NONE && CurrentSelectedItem != ItemType)
        {
            GetUnitItemControllerByType(CurrentSelectedItem)?.OnUnselected();
        }

        if (CurrentSelectedArm != PLAYER_ARMS.NONE)
        {
            GetUnitItemControllerByType(CurrentSelectedArm)?.OnUnselected();
        }

        CurrentSelectedItem = ItemType;
        var record = GameManager.Instance?.OnGetModelItem(ItemType) ?? new Core.Models.ModelItem();
        if (InfoIcon != null)
        {
            InfoIcon.Sprite = UnitItemController.IconOfItem(ItemType);
        }

        MenuScreen.SetText(InfoName, record.name);
        MenuScreen.SetText(InfoDescription, record.description);
        MenuScreen.SetText(InfoInfo, "Quantity : " + record.quantity.get().ToString(CultureInfo.InvariantCulture));
        btnItemEquipOn?.GameObject.SetActive(false);
        btnItemUnEquip?.GameObject.SetActive(false);
        btnItemEquipOff?.SetActive(false);
        if (record.state == 1)
        {
            btnItemUnEquip?.GameObject.SetActive(true);
        }
        else if (ItemEquipSlot1 != ITEM_TYPE.NONE && ItemEquipSlot2 != ITEM_TYPE.NONE)
        {
            btnItemEquipOff?.SetActive(true);
        }
        else
        {
            btnItemEquipOn?.GameObject.SetActive(true);
        }
    }

    /// <summary>After items changed: the item slots and both lists again, and the selected item's details.</summary>
    public void OnRefreshItemUse()
    {
        // Only while shown: a tab left open inside a closed screen waits for its next showing.
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        OnSetupItemSlots();
        FreeCells();
        BuildArmList();
        BuildItemList();
        if (CurrentSelectedItem != ITEM_TYPE.NONE)
        {
            OnClickToItem(CurrentSelectedItem);
        }
    }

    /// <summary>The first cell of the pool for the item, active or not; none when no cell was ever set up for it.</summary>
    public UnitItemController? GetUnitItemControllerByType(ITEM_TYPE type)
    {
        foreach (var cell in ListItem)
        {
            if (cell.ItemType == type)
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>The first cell of the pool for the arm, active or not; none when no cell was ever set up for it.</summary>
    public UnitItemController? GetUnitItemControllerByType(PLAYER_ARMS type)
    {
        foreach (var cell in ListItem)
        {
            if (cell.ArmType == type)
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>Switches the preview from the arm shown to <paramref name="playerArm"/>.</summary>
    public void OnPlayerUseNewWeapon(PLAYER_ARMS playerArm)
    {
        playerAnimation?.OnUseNewArm(this.playerArm, playerArm);
        this.playerArm = playerArm;
    }

    public void OnPlayAnimationStrong() => playerAnimation?.OnPlayAnimationStrong();

    public void OnPlayAnimationSpeed() => playerAnimation?.OnPlayAnimationSpeed();

    public void OnPlayAnimationHP() => playerAnimation?.OnPlayAnimationHP();

    public void OnShowArmAttack() => playerAnimation?.onPlayAnimation(playerArm);

    public void onPlayAnimation(PLAYER_ARMS arm) => playerAnimation?.onPlayAnimation(arm);

    protected override void Start()
    {
        MenuScreen.Bind(btnUpgradeOn, onClickButtonUpgrade);
        MenuScreen.Bind(btnEquipOn, onBtnEquipClick);
        MenuScreen.Bind(btnUnEquip, onBtnUnEquipClick);
        MenuScreen.Bind(btnShop, onBtnShopClick);
        MenuScreen.Bind(btnItemEquipOn, onBtnEquipItemClick);
        MenuScreen.Bind(btnItemUnEquip, onBtnUnEquipItemClick);
        MenuScreen.Bind(btnArmEquipSlot1, onBtnArmEquipSlot1Click);
        MenuScreen.Bind(btnArmEquipSlot2, onBtnArmEquipSlot2Click);
        MenuScreen.Bind(btnItemEquipSlot1, onBtnItemEquipSlot1Click);
        MenuScreen.Bind(btnItemEquipSlot2, onBtnItemEquipSlot2Click);
    }

    private void SetDetails(string? picture, string name, string description, int levelDamage)
    {
        if (InfoIcon != null)
        {
            InfoIcon.Sprite = picture;
        }

        MenuScreen.SetText(InfoName, name);
        MenuScreen.SetText(InfoDescription, description);
        MenuScreen.SetText(InfoInfo, "Level : " + (levelDamage + 1).ToString(CultureInfo.InvariantCulture));
        if (levelDamage <= 8)
        {
            btnUpgradeOn?.GameObject.SetActive(true);
        }
        else
        {
            btnUpgradeOff?.SetActive(true);
        }
    }

    // The shop window is placed after this screen in the menus, so it is looked up when the tab first shows.
    // Where there is none (the level), the shop button wears its grey look.
    private void FindShop()
    {
        shopItemHandle ??= UIMapHandle.Instance?.shopItemHandle ?? UIHomeHandle.Instance?.shopItemWeaponController;
        if (btnShop != null && btnShop.GetComponent<Image>() is { } face)
        {
            var open = shopItemHandle != null;
            face.Sprite = open ? ShopFace : ShopFaceOff;
            if (btnShop.Transform.Find("Caption")?.GameObject.GetComponent<Image>() is { } caption)
            {
                caption.Sprite = open ? ShopCaption : ShopCaptionOff;
            }
        }
    }
}
