using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The weapon upgrade popup: one arm (the sword or an owned gun) with its damage, its level and the next
/// level's damage, sold for gold. It drops in over the equipment screen, registers on the home or map stack
/// once it has arrived, and after a press re-selects the arm's cell in the weapons tab that holds it.
/// </summary>
public sealed partial class UIUpgradeWeaponPopup : Component
{
    public enum PopupState
    {
        Closed,
        Opening,
        Open,
        Closing,
    }

    public const float BackBlockSeconds = 0.6f;

    public RectTransform? rectPanelUpgrade;
    public EventTrigger? btnClose;
    public PLAYER_ARMS playerArm = PLAYER_ARMS.SWORD;
    public Text? txtNameWeapon;
    public Image? imgArm;
    public RectTransform? rectInfoDamage;
    public Image? imgDamageProgress;
    public Image? imgDamageProgressUpgrade;
    public Text? txtLevelDamage;
    public Text? txtDamageValue;
    public RectTransform? rectUpgradeDamage;
    public Text? txtDamageAdd;
    public Text? txtDamageUpgrade;
    public Image? imgButtonUpgradeDamage;
    public Image? imgTitleUpgradeDamage;
    public Text? txtGoldUpgradeDamage;
    public GameObject? txtMaxLevelDamage;
    public EventTrigger? btnUpgradeDamage;

    public float timeTween = 0.5f;
    public float startTextAddX = 50f;
    public float endTextAddX = -120f;
    public Vector2 startPanelPos = new(0, 1000);
    public Vector2 endPanelPos = new(0, 100);

    /// <summary>Where the slides are: each opening completes one slide-in and one slide-out.</summary>
    public PopupState state { get; private set; } = PopupState.Closed;

    // The shortfall's OK action, made once: a refused press must not allocate a new one each time.
    private Action? _unlock;

    private static GameManager? Gm => GameManager.Instance;

    // The map's table while the map runs, else the home's (the level scene places one too).
    private static MenuSpriteTable? Sprites => (MenuSpriteTable?)ResourceMapHandle.Instance ?? ResourceHomeHandle.Instance;

    private static UIMapHandle? ActiveMap => UIMapHandle.Instance is { } map && map.GameObject.ActiveInHierarchy ? map : null;

    /// <summary>Drops the popup in for the sword or an owned gun; only a closed popup opens.</summary>
    public void OnShow(PLAYER_ARMS arm)
    {
        if (state != PopupState.Closed)
        {
            Engine.Log.Warning($"UIUpgradeWeaponPopup: open for {arm} refused while {state}.");
            return;
        }

        if (!IsUpgradable(arm))
        {
            Engine.Log.Error($"UIUpgradeWeaponPopup: {arm} is neither the sword nor an owned gun; nothing opens.");
            return;
        }

        UIHomeHandle.Instance?.OnLockBack();
        UIMapHandle.Instance?.OnBlockBackHard(BackBlockSeconds);
        playerArm = arm;
        GameObject.SetActive(true);
        if (rectPanelUpgrade is not { } panel)
        {
            return;
        }

        state = PopupState.Opening;
        panel.AnchoredPosition = startPanelPos;
        panel.GameObject.SetActive(true);
        onLockButtons();
        onSetData(arm);
        panel.TweenAnchorPos(endPanelPos, timeTween).OnComplete(OnArrived);
    }

    /// <summary>Lifts the popup out; only an open popup closes.</summary>
    public void OnHide()
    {
        if (state != PopupState.Open || rectPanelUpgrade is not { } panel)
        {
            Engine.Log.Warning($"UIUpgradeWeaponPopup: close refused while {state}.");
            return;
        }

        state = PopupState.Closing;
        UIHomeHandle.Instance?.OnLockBack();
        UIMapHandle.Instance?.OnBlockBackHard(BackBlockSeconds);
        onLockButtons();
        panel.TweenAnchorPos(startPanelPos, timeTween).OnComplete(OnLeft);
    }

    /// <summary>Redraws the view for the arm shown.</summary>
    public void OnUpdateState() => onSetData(playerArm);

    public void onClickButtonsClose() => OnHide();

    /// <summary>Pays the next damage level of the arm shown; a short balance offers the gold exchange.</summary>
    public void onClickButtonUpgradeDamage()
    {
        if (Gm is not { } gm || state != PopupState.Open || !IsUpgradable(playerArm))
        {
            return;
        }

        var sword = playerArm == PLAYER_ARMS.SWORD;
        var (current, next, price, level) = Numbers(gm, playerArm);
        if (level > 8)
        {
            // The row is hidden at the top level; the manager's next damage there is 0 and must never be paid.
            return;
        }

        var paid = sword ? gm.OnUpgradeSwordDamage(price, next) : gm.OnUpgradeArmDamage(playerArm, price, next);
        if (!paid)
        {
            Short(price - gm.gold, stack: true);
            if (!sword)
            {
                return;
            }
        }
        else
        {
            Paid(gm, current, next, price);
        }

        RefreshCell();
    }

    /// <summary>
    /// Raises the gun's ammo capacity; no control of the popup offers it. A capacity not above the one the gun
    /// holds (a fully upgraded gun's next capacity is 0) is refused before the manager is asked.
    /// </summary>
    public void onClickButtonUpgradeAmmo()
    {
        if (Gm is not { } gm || playerArm == PLAYER_ARMS.SWORD || gm.OnGetPlayerGun(playerArm) is not { } gun)
        {
            return;
        }

        var capacity = gm.OnCalculateUpgradeNumberBullet(playerArm);
        var price = gm.OnPriceUpgradeNumberBullet(playerArm);
        if (capacity <= gun.numberBulletFullAmmo)
        {
            Engine.Log.Warning($"UIUpgradeWeaponPopup: {playerArm} ammo is fully upgraded ({gun.numberBulletFullAmmo}); nothing paid.");
            return;
        }

        if (gm.OnUpgradeNumberBullet(playerArm, price, capacity))
        {
            onCheckGoldUpgrade(playerArm);
        }
        else if (ActiveMap != null)
        {
            Short(price - gm.gold, stack: false);
        }
    }

    /// <summary>The button look against the price: green and lit when gold pays it, else only the grey caption.</summary>
    public void onCheckGoldUpgrade(PLAYER_ARMS arm)
    {
        if (Gm is not { } gm || Sprites is not { } sprites)
        {
            return;
        }

        var price = playerArm == PLAYER_ARMS.SWORD ? gm.OnPriceUpgradeSwordDamage() : gm.OnPriceUpgradeArmDamage(arm);
        if (gm.gold >= price)
        {
            MenuScreen.SetSprite(imgButtonUpgradeDamage, sprites.spriteButtonGreen);
            MenuScreen.SetSprite(imgTitleUpgradeDamage, sprites.spriteTextUpgradeEnable);
        }
        else
        {
            MenuScreen.SetSprite(imgTitleUpgradeDamage, sprites.spriteTextUpgradeDisable);
        }
    }

    public void onLockButtons() => SetButton(false);

    public void onUnLockButtons() => SetButton(true);

    /// <summary>The sword view or the gun view; both draw the same widgets from their own numbers.</summary>
    private void onSetData(PLAYER_ARMS arm)
    {
        if (arm == PLAYER_ARMS.SWORD)
        {
            onSetDataSword();
        }
        else
        {
            onSetDataWeapon(arm);
        }
    }

    private void onSetDataSword() => Draw(PLAYER_ARMS.SWORD);

    private void onSetDataWeapon(PLAYER_ARMS arm) => Draw(arm);

    private void Draw(PLAYER_ARMS arm)
    {
        if (Gm is not { } gm)
        {
            return;
        }

        MenuScreen.SetText(txtNameWeapon, GameSupportUI.OnGetArmName(arm));
        MenuScreen.SetSprite(imgArm, UnitItemController.IconOfArm(arm));
        var (current, next, price, level) = Numbers(gm, arm);
        MenuScreen.SetText(txtLevelDamage, LevelText(level));
        MenuScreen.SetText(txtDamageValue, GameSupportUI.FormatMoney(current));
        if (imgDamageProgress != null)
        {
            imgDamageProgress.FillAmount = current / (float)DataManager.MAX_DAMAGE;
        }

        if (txtDamageAdd?.GetComponent<RectTransform>() is { } label)
        {
            label.AnchoredPosition = new Vector2(startTextAddX, label.AnchoredPosition.Y);
        }

        ShowRow(level <= 8);
        if (level > 8)
        {
            return;
        }

        if (imgDamageProgressUpgrade != null)
        {
            imgDamageProgressUpgrade.FillAmount = next / (float)DataManager.MAX_DAMAGE;
        }

        MenuScreen.SetText(txtDamageAdd, "+" + GameSupportUI.FormatMoney(next - current));
        MenuScreen.SetText(txtDamageUpgrade, GameSupportUI.FormatMoney(next));
        MenuScreen.SetText(txtGoldUpgradeDamage, GameSupportUI.FormatMoney(price));
        onCheckGoldUpgrade(arm);
    }

    /// <summary>After a paid level: the new numbers count in, the bars move, the button waits for the damage bar.</summary>
    private void Paid(GameManager gm, int current, int next, int price)
    {
        var (newCurrent, newNext, newPrice, newLevel) = Numbers(gm, playerArm);
        onCheckGoldUpgrade(playerArm);
        onLockButtons();
        if (imgDamageProgress != null)
        {
            _unlock ??= onUnLockButtons;
            onTweenImageFillAmount(imgDamageProgress, newCurrent / (float)DataManager.MAX_DAMAGE, _unlock);
        }

        if (txtDamageValue != null)
        {
            GameSupportUI.OnTweenTextValue(txtDamageValue, current, newCurrent, timeTween);
        }

        MenuScreen.SetText(txtLevelDamage, LevelText(newLevel));
        ShowRow(newLevel <= 8);
        if (newLevel > 8)
        {
            return;
        }

        if (imgDamageProgressUpgrade != null)
        {
            onTweenImageFillAmount(imgDamageProgressUpgrade, newNext / (float)DataManager.MAX_DAMAGE, null);
        }

        if (txtDamageAdd != null)
        {
            onTweenAddText(txtDamageAdd, newNext - newCurrent);
        }

        if (txtDamageUpgrade != null)
        {
            GameSupportUI.OnTweenTextValue(txtDamageUpgrade, next, newNext, timeTween);
        }

        if (txtGoldUpgradeDamage != null)
        {
            GameSupportUI.OnTweenTextValue(txtGoldUpgradeDamage, price, newPrice, timeTween);
        }
    }

    /// <summary>Moves a bar's fill to the value (clamped); a bar already there neither moves nor ends.</summary>
    private void onTweenImageFillAmount(Image image, float value, Action? onEnd)
    {
        if (image.FillAmount == value)
        {
            return;
        }

        var target = Math.Clamp(value, 0f, 1f);
        var tween = image.TweenFill(target, timeTween);
        if (onEnd != null)
        {
            tween.OnComplete(onEnd);
        }
    }

    /// <summary>The gain label slides out to the left, takes its new number, and slides back.</summary>
    private void onTweenAddText(Text label, int value)
    {
        if (label.GetComponent<RectTransform>() is not { } rect)
        {
            label.Content = "+" + GameSupportUI.FormatMoney(value);
            return;
        }

        var half = timeTween * 0.5f;
        rect.TweenAnchorPosX(endTextAddX, half).OnComplete(() =>
        {
            label.Content = "+" + GameSupportUI.FormatMoney(value);
            rect.TweenAnchorPosX(startTextAddX, half);
        });
    }

    private void OnArrived()
    {
        state = PopupState.Open;
        onUnLockButtons();
        if (ActiveMap is { } map)
        {
            map.mapPanel = MAP_PANEL_UI.POPUP_UPGRADE;
            map.currentUI.Push(MAP_PANEL_UI.Upgrade);
        }

        if (UIHomeHandle.Instance is { } home)
        {
            home.currentUI.Push(HOME_PANEL_UI.Upgrade);
            home.OnUnLockBack();
        }
    }

    private void OnLeft()
    {
        state = PopupState.Closed;
        rectPanelUpgrade?.GameObject.SetActive(false);
        playerArm = PLAYER_ARMS.SWORD;
        GameObject.SetActive(false);
        if (ActiveMap is { } map)
        {
            map.mapPanel = MAP_PANEL_UI.POPUP_EQUIP;
            map.currentUI.TryPop(out _);
        }

        if (UIHomeHandle.Instance is { } home)
        {
            home.currentUI.TryPop(out _);
            home.OnUnLockBack();
        }
    }

    /// <summary>
    /// Short of gold: the message with the shortfall; with <paramref name="stack"/> the hosts' stacks get the
    /// message's value, which OK pops before the gold exchange opens.
    /// </summary>
    private void Short(int shortfall, bool stack)
    {
        var text = "You need " + GameSupportUI.FormatMoney(shortfall) + " Coins";
        if (UIMapPopUpHandle.Instance is not { } popup)
        {
            return;
        }

        if (stack)
        {
            ShopShortage.Show(text, ShopShortage.OpenExchange);
        }
        else
        {
            popup.OnShow(text, () => UIBuyGoldController.Instance?.OnShow());
        }
    }

    /// <summary>Presses the arm's cell in the weapons tab holding this popup, whatever the scene; a popup no tab holds presses none.</summary>
    private void RefreshCell()
    {
        var tabs = Engine.FindObjectsOfType<WeaponPanel>(includeInactive: true);
        foreach (var tab in tabs)
        {
            if (ReferenceEquals(tab.uiPopupUpgrade, this))
            {
                tab.GetUnitItemControllerByType(playerArm)?.OnClickItem();
                return;
            }
        }
    }

    /// <summary>The sword, or a gun the player owns.</summary>
    private static bool IsUpgradable(PLAYER_ARMS arm) =>
        arm == PLAYER_ARMS.SWORD || (arm > PLAYER_ARMS.SWORD && arm <= PLAYER_ARMS.NUCLEAR_GUN && Gm?.OnGetPlayerGun(arm) != null);

    /// <summary>Current damage, next damage, price of the next level and the level index of an arm.</summary>
    private static (int Current, int Next, int Price, int Level) Numbers(GameManager gm, PLAYER_ARMS arm)
    {
        if (arm == PLAYER_ARMS.SWORD)
        {
            var sword = gm.modelSword;
            return ((int)sword.damage, (int)gm.OnCalculateUpgradeSwordDamage(), gm.OnPriceUpgradeSwordDamage(), sword.levelDamage);
        }

        var gun = gm.OnGetPlayerGun(arm);
        return gun == null
            ? (0, 0, 0, 0)
            : ((int)gun.modelBullet.damage, gm.OnCalculateUpgradeArmDamage(arm), gm.OnPriceUpgradeArmDamage(arm), gun.levelDamage);
    }

    private static string LevelText(int level) => "(Lv " + (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";

    private void ShowRow(bool row)
    {
        imgDamageProgressUpgrade?.GameObject.SetActive(row);
        rectUpgradeDamage?.GameObject.SetActive(row);
        txtMaxLevelDamage?.SetActive(!row);
    }

    private void SetButton(bool enabled)
    {
        if (btnUpgradeDamage != null)
        {
            btnUpgradeDamage.Enabled = enabled;
        }
    }
}
