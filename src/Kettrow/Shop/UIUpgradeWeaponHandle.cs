using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The map's older weapon screen: a sliding list of the twelve arms with their requirements, the damage block
/// of the selected arm, a bar of buy, upgrade, equip and unequip buttons and a description bubble; it also
/// owns the slots panel with the three equipped-weapon slots that slide in whenever the map zooms in.
/// </summary>
public sealed partial class UIUpgradeWeaponHandle : Component
{
    public const float BackBlockSeconds = 0.6f;
    public const int ArmCount = 12;

    public static readonly Vector2 endPanelWeaponPos = new(-255, -80);
    public static readonly Vector2 startPanelWeaponPos = new(600, -80);
    public static readonly Vector2 startPanelWeaponEquip = new(-200, 0);
    public static readonly Vector2 endPanelWeaponEquip = new(100, 0);
    public static readonly Vector2 startPanelButtonsPos = new(420, -200);
    public static readonly Vector2 endPanelButtonsPos = new(420, 56);

    public float timeTween = 0.5f;

    public PLAYER_ARMS playerArm = PLAYER_ARMS.SWORD;
    public RectTransform? rectPanelWeapon;
    public UIUpgradeWeaponPopup? uiPopupUpgrade;
    public RectTransform? rectButtonsUpgradeWeapon;
    public EventTrigger? btnEquip;
    public Image? imgButtonEquip;
    public Image? imgTitleButtonEquip;
    public EventTrigger? btnBuy;
    public Image? imgButtonBuy;
    public Image? imgTitleButtonBuy;
    public Text? txtGoldBuy;
    public EventTrigger? btnUnEquip;
    public Image? imgButtonUnEquip;
    public Image? imgTitleButtonUnEquip;
    public EventTrigger? btnUpgrade;
    public ScrollRect? scrollRectListWeaponItem;
    public List<UIWeaponItem> ListWeapon = new();
    public RectTransform? rectPanelWeaponEquip;
    public UIWeaponEquip?[] listWeaponEquip = new UIWeaponEquip?[3];
    public RectTransform? rectInfoWeapon;
    public RectTransform? rectInfoDamage;
    public Text? txtInfoLevelDamage;
    public Image? imgInfoDamage;
    public Text? txtInfoDamageValue;
    public RectTransform? rectWeaponDescriptionBG;
    public Text? txtWeaponDescription;


    public static UIUpgradeWeaponHandle? Instance => SceneSingleton.Get<UIUpgradeWeaponHandle>();

    /// <summary>The weapon screen's list is up (sliding or still).</summary>
    public bool isShowing => rectPanelWeapon != null && rectPanelWeapon.GameObject.ActiveSelf;

    /// <summary>This screen's upgrade popup is up.</summary>
    public bool isPopupShowing => uiPopupUpgrade != null && uiPopupUpgrade.GameObject.ActiveSelf;

    private static GameManager? Gm => GameManager.Instance;

    private static ResourceMapHandle? Sprites => ResourceMapHandle.Instance;

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    protected override void Start()
    {
        MenuScreen.Bind(btnBuy, onClickButtonBuy, SoundName.ClickButton);
        MenuScreen.Bind(btnEquip, onClickButtonEquip, SoundName.ClickButton);
        MenuScreen.Bind(btnUnEquip, onClickButtonUnEquip, SoundName.ClickButton);
        MenuScreen.Bind(btnUpgrade, onClickButtonUpgrade, SoundName.ClickButton);
    }

    /// <summary>Fills the three equipped slots and slides their panel in; the slots take presses once it has arrived.</summary>
    public void OnShowPanelEquip()
    {
        if (rectPanelWeaponEquip is not { } panel || Gm is not { } manager)
        {
            return;
        }

        Tween.KillAll(panel);
        panel.AnchoredPosition = startPanelWeaponEquip;
        panel.GameObject.SetActive(true);
        RefillSlots(manager);
        EachSlot(s => s.OnLockButton());
        panel.TweenAnchorPos(endPanelWeaponEquip, timeTween).OnComplete(() => EachSlot(s => s.OnUnLockButton()));
    }

    public void OnHidePanelEquip()
    {
        if (rectPanelWeaponEquip is not { } panel)
        {
            return;
        }

        EachSlot(s =>
        {
            s.OnLockButton();
            s.OnHideBoard();
        });
        Tween.KillAll(panel);
        panel.TweenAnchorPos(startPanelWeaponEquip, timeTween).OnComplete(() => panel.GameObject.SetActive(false));
    }

    /// <summary>Slides the list in reset to the sword, then the button bar up.</summary>
    public void OnShow()
    {
        if (rectPanelWeapon is not { } panel)
        {
            return;
        }

        Tween.KillAll(panel);
        panel.AnchoredPosition = startPanelWeaponPos;
        panel.GameObject.SetActive(true);
        rectInfoWeapon?.GameObject.SetActive(true);
        onResetData();
        panel.TweenAnchorPos(endPanelWeaponPos, timeTween);
        onShowButtonPanel();
    }

    /// <summary>Slides the list and the bar out with the map's back key blocked meanwhile.</summary>
    public void OnHide()
    {
        UIMapHandle.Instance?.OnBlockBackHard(BackBlockSeconds);
        rectInfoWeapon?.GameObject.SetActive(false);
        if (rectPanelWeapon is { } panel)
        {
            Tween.KillAll(panel);
            panel.TweenAnchorPos(startPanelWeaponPos, timeTween).OnComplete(() => panel.GameObject.SetActive(false));
        }

        if (rectButtonsUpgradeWeapon is { } bar)
        {
            Tween.KillAll(bar);
            bar.TweenAnchorPos(startPanelButtonsPos, timeTween).OnComplete(() => bar.GameObject.SetActive(false));
        }
    }

    /// <summary>Shows <paramref name="slot"/>'s board and hides the others'.</summary>
    public void OnShowBoard(UIWeaponEquip slot)
    {
        EachSlot(s =>
        {
            if (s == slot)
            {
                s.OnShowBoard();
            }
            else
            {
                s.OnHideBoard();
            }
        });
    }

    /// <summary>Selects the arm and scrolls the list to its row (the sword at the top, the last gun at the bottom).</summary>
    public void OnSelectEquip(PLAYER_ARMS arm)
    {
        if (arm == playerArm)
        {
            return;
        }

        OnClickItem(arm);
        if (scrollRectListWeaponItem is { } scroll)
        {
            var target = (ArmCount - 1 - (int)arm) / (float)(ArmCount - 1);
            Tween.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, target, timeTween, scroll);
        }
    }

    public void OnClickItem(PLAYER_ARMS arm)
    {
        if (arm == playerArm)
        {
            return;
        }

        Row(playerArm)?.OnDeselect();
        Row(arm)?.OnSelect();
        UIMapHandle.Instance?.OnPlayerUseNewWeapon(arm);
        playerArm = arm;
        onSetWeaponInfo(arm);
        onCheckWeaponState(arm);
    }

    /// <summary>
    /// The arm's description in the bubble, which keeps its own x and takes the height of the pressed info
    /// button (<paramref name="y"/>, in canvas units from the top) raised half a unit.
    /// </summary>
    public void OnShowWeaponInfo(float x, float y, float z, PLAYER_ARMS arm)
    {
        _ = x;
        _ = z;
        if (rectWeaponDescriptionBG is not { } bubble)
        {
            return;
        }

        if (txtWeaponDescription != null)
        {
            txtWeaponDescription.Content = arm == PLAYER_ARMS.SWORD
                ? Gm?.modelSword.description ?? ""
                : DataManager.OnGetModelGunDefault(arm)?.description ?? "";
        }

        bubble.GameObject.SetActive(true);
        if (rectPanelWeapon is { } panel)
        {
            var (top, size) = panel.CanvasRect();
            var centre = top.Y + (size.Y / 2f);
            bubble.AnchoredPosition = new Vector2(bubble.AnchoredPosition.X, centre - y + 0.5f);
        }
    }

    public void OnHideWeaponInfo() => rectWeaponDescriptionBG?.GameObject.SetActive(false);

    public void OnSetData(PLAYER_ARMS arm) => onSetWeaponInfo(arm);

    /// <summary>The popup for its arm when it shows, then the buttons for the selected arm.</summary>
    public void OnUpdateState()
    {
        if (uiPopupUpgrade != null && uiPopupUpgrade.GameObject.ActiveSelf)
        {
            uiPopupUpgrade.OnShow(playerArm);
        }

        onCheckWeaponState(playerArm);
    }

    public void OnUpdateItem()
    {
        if (rectPanelWeapon is not { } panel || !panel.GameObject.ActiveSelf)
        {
            return;
        }

        RefreshRows();
        onSetWeaponInfo(playerArm);
    }

    /// <summary>Counts the capacity and the bullets of every slot showing <paramref name="arm"/> to their new values.</summary>
    public void UpdateDataFullAmmo(PLAYER_ARMS arm, int currentFullAmmo, int nextFullAmmo, int currentAmmo, int nextAmmo)
    {
        EachSlot(s =>
        {
            if (s.playerArm != arm)
            {
                return;
            }

            if (s.txtTotalQuantity != null)
            {
                GameSupportUI.OnTweenTextValue(s.txtTotalQuantity, currentFullAmmo, nextFullAmmo, timeTween);
            }

            if (s.txtCurrentQuantity != null)
            {
                GameSupportUI.OnTweenTextValue(s.txtCurrentQuantity, currentAmmo, nextAmmo, timeTween);
            }

            s.UpdateCurrentBulletStatusColor(currentAmmo, currentFullAmmo);
        });
    }

    /// <summary>
    /// Back from this screen's upgrade popup: the map's panel as it was before the upgrade press (unless the back
    /// key has already set it), and the arm's damage as it now is.
    /// </summary>
    public void OnPopupUpgradeClosed()
    {
        if (UIMapHandle.Instance is { } map && map.preMapPanel != MAP_PANEL_UI.NONE)
        {
            map.ReSetMapPanel();
        }

        onSetWeaponInfo(playerArm);
    }

    public UIWeaponItem? Row(PLAYER_ARMS arm)
    {
        var index = (int)arm;
        return index >= 0 && index < ListWeapon.Count ? ListWeapon[index] : null;
    }

    /// <summary>Every row refilled, the selected arm's marked.</summary>
    private void RefreshRows()
    {
        foreach (var row in ListWeapon)
        {
            if (row.playerArm == playerArm)
            {
                row.OnSelect();
            }
            else
            {
                row.OnDeselect();
            }

            row.OnSetData();
        }
    }

    private void EachSlot(Action<UIWeaponEquip> action)
    {
        foreach (var slot in listWeaponEquip)
        {
            if (slot != null)
            {
                action(slot);
            }
        }
    }

    private void onResetData()
    {
        playerArm = PLAYER_ARMS.SWORD;
        RefreshRows();
        onSetWeaponInfo(PLAYER_ARMS.SWORD);
        if (scrollRectListWeaponItem != null)
        {
            scrollRectListWeaponItem.VerticalNormalizedPosition = 1f;
        }
    }

    private void onShowButtonPanel()
    {
        if (rectButtonsUpgradeWeapon is { } bar)
        {
            Tween.KillAll(bar);
            bar.GameObject.SetActive(true);
            bar.AnchoredPosition = startPanelButtonsPos;
            bar.TweenAnchorPos(endPanelButtonsPos, timeTween);
        }

        ShowUpgrade(true);
        ShowEquip(false);
        LookUnEquip(false);
    }

    /// <summary>The damage block: level, damage and a bar against the strongest damage any arm reaches.</summary>
    private void onSetWeaponInfo(PLAYER_ARMS arm)
    {
        if (Gm is not { } manager)
        {
            return;
        }

        float damage;
        int level;
        if (arm == PLAYER_ARMS.SWORD)
        {
            damage = manager.modelSword.damage;
            level = manager.modelSword.levelDamage;
        }
        else if ((manager.OnGetPlayerGun(arm) ?? DataManager.OnGetModelGunDefault(arm)) is { } gun)
        {
            damage = gun.modelBullet.damage;
            level = gun.levelDamage;
        }
        else
        {
            return;
        }

        if (txtInfoLevelDamage != null)
        {
            txtInfoLevelDamage.Content = "(Lv" + (level + 1).ToString(CultureInfo.InvariantCulture) + ")";
        }

        if (txtInfoDamageValue != null)
        {
            txtInfoDamageValue.Content = GameSupportUI.FormatMoney(damage);
        }

        if (imgInfoDamage != null)
        {
            onSetProgressBar(imgInfoDamage, damage / DataManager.MAX_DAMAGE);
        }
    }

    /// <summary>Tweens the fill to the value, clamped to [0, 1]; an unchanged value in between starts nothing.</summary>
    private void onSetProgressBar(Image image, float value)
    {
        if (value <= 0f)
        {
            image.TweenFill(0f, timeTween);
        }
        else if (value >= 1f)
        {
            image.TweenFill(1f, timeTween);
        }
        else if (Math.Abs(value - image.FillAmount) > float.Epsilon)
        {
            image.TweenFill(value, timeTween);
        }
    }

    /// <summary>Which buttons show for the arm and how they look; every one of them stays pressable.</summary>
    private void onCheckWeaponState(PLAYER_ARMS arm)
    {
        if (Gm is not { } manager)
        {
            return;
        }

        if (arm == PLAYER_ARMS.SWORD)
        {
            ShowUpgrade(true);
            ShowEquip(false);
            LookUnEquip(false);
            return;
        }

        var owned = manager.OnGetPlayerGun(arm);
        var state = owned?.equipState ?? DataManager.OnGetModelGunDefault(arm)?.equipState ?? -1;
        switch (state)
        {
            case -1:
                ShowUpgrade(false);
                ShowEquip(true);
                LookEquip(false);
                var price = manager.OnPriceNewArm(arm);
                LookBuy(manager.gold >= price && manager.playerLevelStrong + 1 >= manager.OnStrongRequire(arm));
                if (txtGoldBuy != null)
                {
                    txtGoldBuy.Content = GameSupportUI.FormatMoney(price);
                }

                break;
            case 0:
                ShowUpgrade(true);
                ShowEquip(true);
                var slots = manager.OnGetPlayerArmEquiped();
                LookEquip(slots[1] == -1 || slots[2] == -1);
                break;
            default:
                ShowUpgrade(true);
                ShowEquip(false);
                LookUnEquip(true);
                break;
        }
    }

    private void onClickButtonUpgrade()
    {
        // A second press while the popup is up would make the upgrade's own panel value the one to go back to.
        if (isPopupShowing)
        {
            return;
        }

        if (UIMapHandle.Instance is { } map)
        {
            map.preMapPanel = map.mapPanel;
            map.mapPanel = MAP_PANEL_UI.UPGRADE_WEAPON_2;
        }

        uiPopupUpgrade?.OnShow(playerArm);
    }

    private void onClickButtonEquip()
    {
        if (playerArm == PLAYER_ARMS.SWORD || Gm is not { } manager || !manager.OnEquipArm(playerArm))
        {
            return;
        }

        ShowEquip(false);
        LookUnEquip(true);
        RefillSlots(manager);
        Row(playerArm)?.OnSetData();
    }

    private void onClickButtonUnEquip()
    {
        if (playerArm == PLAYER_ARMS.SWORD || Gm is not { } manager || !manager.OnUnEquipArm(playerArm))
        {
            return;
        }

        ShowEquip(true);
        LookEquip(true);
        EachSlot(s =>
        {
            if (s.playerArm == playerArm)
            {
                s.OnHideData();
            }
        });
        Row(playerArm)?.OnSetData();
    }

    private void onClickButtonBuy()
    {
        if (Gm is not { } manager)
        {
            return;
        }

        var arm = playerArm;
        var price = manager.OnPriceNewArm(arm);
        if (manager.OnBuyNewArm(arm, price))
        {
            onCheckWeaponState(arm);
            foreach (var row in ListWeapon)
            {
                row.OnSetData();
            }

            return;
        }

        var shortfall = price - manager.gold;
        if (shortfall > 0)
        {
            ShopShortage.OnMap("You need " + GameSupportUI.FormatMoney(shortfall) + " Coins");
            return;
        }

        if (manager.playerLevelStrong + 1 < manager.OnStrongRequire(arm))
        {
            return;
        }

        if (DataManager.OnGetModelGunDefault(arm) is { } gun)
        {
            UIMapPopUpHandle.Instance?.OnShow("You need pass map " + GameSupportUI.OnGetMapName(gun.mapRequire) + " level "
                + (gun.levelRequire + 1).ToString(CultureInfo.InvariantCulture) + " to unlock");
        }
    }

    private void RefillSlots(GameManager manager)
    {
        var equipped = manager.OnGetPlayerArmEquiped();
        for (var i = 0; i < listWeaponEquip.Length; i++)
        {
            if (listWeaponEquip[i] is not { } slot)
            {
                continue;
            }

            var arm = i < equipped.Length ? equipped[i] : -1;
            if (arm < 0)
            {
                slot.OnHideData();
            }
            else
            {
                slot.OnSetData((PLAYER_ARMS)arm);
            }
        }
    }

    /// <summary>Buy and upgrade share a place: showing one hides the other.</summary>
    private void ShowUpgrade(bool show)
    {
        btnUpgrade?.GameObject.SetActive(show);
        btnBuy?.GameObject.SetActive(!show);
    }

    /// <summary>Equip and unequip share a place: showing one hides the other.</summary>
    private void ShowEquip(bool show)
    {
        btnEquip?.GameObject.SetActive(show);
        btnUnEquip?.GameObject.SetActive(!show);
    }

    private void LookBuy(bool active) => Look(imgButtonBuy, imgTitleButtonBuy,
        active ? Sprites?.spriteButtonGreen : Sprites?.spriteButtonGray, active ? Sprites?.spriteTextBuyBig : Sprites?.spriteTextBuyDisable);

    private void LookEquip(bool active) => Look(imgButtonEquip, imgTitleButtonEquip,
        active ? Sprites?.spriteButtonBlue : Sprites?.spriteButtonGray, active ? Sprites?.spriteTextEquip : Sprites?.spriteTextEquipDisable);

    private void LookUnEquip(bool active) => Look(imgButtonUnEquip, imgTitleButtonUnEquip,
        active ? Sprites?.spriteButtonBlue : Sprites?.spriteButtonGray, active ? Sprites?.spriteTextUnEquip : Sprites?.spriteTextUnEquipDis);

    private static void Look(Image? back, Image? caption, string? backSprite, string? captionSprite)
    {
        if (back != null && backSprite != null)
        {
            back.Sprite = backSprite;
            back.SetNativeSize();
        }

        if (caption != null && captionSprite != null)
        {
            caption.Sprite = captionSprite;
            caption.SetNativeSize();
        }
    }
}
