/*
 * Shows the game manager's current level in a popup that slides over the map. OnShow fills in the
 * texts and stars and slides the panel in with close and start disabled; onShown enables them and
 * pushes LEVEL on the map screen's panel stack. OnHide gives up the level and slides out, and
 * onHidden switches the popup off and pops the stack. Guns, items and spells are drawn in Start
 * and not by OnShow, so code that changes the equipment must call SetEquipWeapon, OnRefreshItemUse
 * or OnRefreshSpellUse.
 */
using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;
using Kettrow.Shop;

namespace Kettrow.Menus.Map;

/// <summary>
/// The level popup over the world map: the level's number, map, mission and stars, the two guns with their
/// ammo and a refill, the two items and two spells, shortcuts to the equipment screen and the shop, and the
/// start button. It sits on the map screen's object; the level is the game manager's current one.
/// </summary>
public sealed partial class UILevelHandle : Component
{
    public const string ClickSound = "click_button";
    public const string BuyBulletKey = "BuyBulletNumber";

    public RectTransform? rectPanelLevel;
    public RectTransform? rectLevelBG;
    /// <summary>
    /// Set by OnShow and null again as soon as OnHide begins; starting the game needs it.
    /// </summary>
    public ModelLevel? modelLevel;
    public UIEquipPanel? equipPanel;
    public Text? txtMapName;
    public Text? txtMissionName;
    public Text? txtMap;
    public Text? txtDescription;
    public Text?[] txtRanks = new Text?[3];
    public Image?[] imgRankBG = new Image?[3];
    public Image?[] imgStarRank = new Image?[3];
    public EventTrigger? btnClose;
    public EventTrigger? btnStart;
    public Image? starLight;
    public EventTrigger? btnChangeWeapon;
    public EventTrigger? btnBuyAmmoSlot1;
    public EventTrigger? btnBuyAmmoSlot2;
    public GameObject? Slot1On;
    public GameObject? Slot2On;
    public Image? imgIconWeaponSlot1;
    public Image? imgIconWeaponSlot2;
    public Text? GoldBuyFullSlot1;
    public Text? GoldBuyFullSlot2;
    /// <summary>
    /// The arm last drawn in each slot, which is the one a press on that slot's refill buys for. An
    /// emptied slot keeps its old value but is hidden together with its button.
    /// </summary>
    public PLAYER_ARMS weaponSlot1 = PLAYER_ARMS.NONE;
    public PLAYER_ARMS weaponSlot2 = PLAYER_ARMS.NONE;
    public Text? txtAmmoSlot1;
    public Text? txtAmmoSlot2;
    public EventTrigger? btnChangeItem;
    public Image?[] imgItemIcon = new Image?[2];
    public GameObject?[] imgItemBgEquip = new GameObject?[2];
    public Text?[] txtItemQuantity = new Text?[2];
    public EventTrigger? btnChangeSpell;
    public Image?[] imgSpellIcon = new Image?[2];
    public GameObject?[] imgSpellBgEquip = new GameObject?[2];
    public Text?[] txtSpellEquipLevel = new Text?[2];
    public EventTrigger? btnChangeSkill;
    public string hexColorRankBGGray = "bab7af";
    public string hexColorRankBGOrange = "edbb63";
    public string hexColorTextRankDis = "717172";
    public string hexColorTextRank = "ffffff";
    public string hexColorMission = "ce482d";
    /// <summary>
    /// Both positions default to the same point 1200 units along y, so despite their names the
    /// panel enters and leaves vertically on the same side.
    /// </summary>
    public Vector2 startRightPanelLevel = new(0f, 1200f);
    public Vector2 endLeftPanelLevel = new(0f, 1200f);
    public float endXStarLight = 1000f;
    public float timeTween = 0.5f;
    /// <summary>
    /// The light's endless sweep, held here so that it can be paused on hide, restarted on show and
    /// killed with the component.
    /// </summary>
    public Tween? tween;

    // Map words of the progress events, by map digit.
    private static readonly string[] MapWords = ["LostCity", "Deserts", "MysteriousForest", "IceAndSnow", "ParoxysmalEruption"];

    /// <summary>True from a show until the next hide: a second hide (or a start after one) finds it false.</summary>
    public bool isOpen { get; private set; }

    /// <summary>Gold for one bullet of a gun: the pack price over the pack size, cut to a whole number; 0 for what is no gun.</summary>
    public static int UnitPrice(PLAYER_ARMS arm)
    {
        var pack = DataManager.OnGetBoughtAmmo(arm);
        var price = DataManager.OnPriceBoughtAmmo(arm);
        // Whole-number division: a pack of 30 for 100 gold gives 3 a bullet. A pack priced below
        // its size gives 0, which makes RefillOffer offer nothing and keeps the refill button
        // hidden.
        return pack > 0 && price > 0 ? price / pack : 0;
    }

    /// <summary>What a refill of the gun costs and brings with this much gold: the full refill when affordable, else all the gold for what it buys.</summary>
    public static (int Price, int Bullets) RefillOffer(int unit, int missing, int gold)
    {
        // A full gun needs nothing, and a unit price of 0 must not reach the division below.
        if (unit <= 0 || missing <= 0)
        {
            return (0, 0);
        }

        // The product is taken as a long because a high price times many bullets could overflow an
        // int. Once it is known to be at most the gold, the int product in the return fits.
        if ((long)unit * missing <= gold)
        {
            return (unit * missing, missing);
        }

        // With a unit price of 3, 50 bullets missing and 100 gold, the full 150 is too much, so 33
        // bullets are offered for all 100. The count stays below the missing number, because the
        // full refill was already found too dear. Negative gold counts as 0.
        var bullets = Math.Max(0, gold) / unit;
        // Gold short of one bullet buys nothing and so costs nothing.
        return bullets == 0 ? (0, 0) : (gold, bullets);
    }

    public void OnShow()
    {
        var ui = UIMapHandle.Instance;
        // The 0.6 given to the back block is a little longer than the default slide of 0.5, so a
        // longer timeTween needs a longer block here and in OnHide.
        ui?.OnBlockBackHard(0.6f);
        ui?.OnLockSelectLevel();
        modelLevel = GameManager.Instance?.modelLevel;
        if (modelLevel == null)
        {
            Engine.Log.Error("The level popup was asked to open with no level selected; it stays shut.");
            // The selection lock was taken before the level was checked, so this exit has to
            // release it or no level could be picked afterwards.
            ui?.OnUnlockSelectLevel();
            return;
        }

        isOpen = true;
        // Level ids count from 0 while players see them from 1, so id 0 is shown as 1.
        MenuScreen.SetText(txtMapName, (modelLevel.id + 1).ToString(CultureInfo.InvariantCulture));
        MenuScreen.SetText(txtMap, GameSupportUI.OnGetMapName(modelLevel.map));
        if (txtMissionName != null)
        {
            txtMissionName.Color = GameSupportUI.OnGetColorByHexCode(hexColorMission);
            txtMissionName.Content = modelLevel.name + "\n" + modelLevel.description;
        }

        MenuScreen.SetText(txtDescription, modelLevel.description);
        onSetLevelRank(modelLevel.rank);

        if (rectLevelBG != null)
        {
            // A slide-out may still be moving the panel; it is stopped before the panel returns to
            // its starting point.
            Tween.KillAll(rectLevelBG);
            rectLevelBG.AnchoredPosition = startRightPanelLevel;
        }

        rectPanelLevel?.GameObject.SetActive(true);
        onLockButtons();
        if (rectLevelBG != null)
        {
            rectLevelBG.TweenAnchorPos(Vector2.Zero, timeTween).OnComplete(onShown);
        }
        else
        {
            // With no background to slide, the end step runs directly, so the buttons are still
            // enabled and the stack still gets its entry.
            onShown();
        }

        onPlayLight();
    }

    public void OnHide()
    {
        // Without this check a second close would run onHidden twice and pop a stack entry
        // belonging to another panel.
        if (!isOpen)
        {
            Engine.Log.Warning("The level popup is already closing; the second close is ignored.");
            return;
        }

        // Cleared before the slide begins, so a start or close arriving while the panel moves out
        // is refused.
        isOpen = false;
        var ui = UIMapHandle.Instance;
        ui?.OnBlockBackHard(0.6f);
        ui?.OnUnlockSelectLevel();
        modelLevel = null;
        GameManager.Instance?.OnResetLevel();
        // Both stay locked through the slide-out and until the next show ends its slide-in.
        onLockButtons();
        if (rectLevelBG != null)
        {
            Tween.KillAll(rectLevelBG);
            rectLevelBG.TweenAnchorPos(endLeftPanelLevel, timeTween).OnComplete(onHidden);
        }
        else
        {
            onHidden();
        }

        // Paused rather than killed, because onPlayLight restarts this same tween on the next
        // show.
        tween?.Pause();
    }

    /// <summary>Both gun slots from the equipped arms: entry 1 and 2 beside the sword; a negative entry hides its slot.</summary>
    public void SetEquipWeapon()
    {
        // A missing manager, a null array or one too short counts as an empty slot: an array of
        // length 2 can fill slot 1 but hides slot 2.
        var equipped = GameManager.Instance?.OnGetPlayerArmEquiped();
        var first = equipped is { Length: > 1 } ? equipped[1] : -1;
        var second = equipped is { Length: > 2 } ? equipped[2] : -1;
        Slot1On?.SetActive(first >= 0);
        Slot2On?.SetActive(second >= 0);
        if (first >= 0)
        {
            onSetDataWeaponSlot1((PLAYER_ARMS)first);
        }

        if (second >= 0)
        {
            onSetDataWeaponSlot2((PLAYER_ARMS)second);
        }
    }

    public void OnRefreshItemUse()
    {
        for (var i = 0; i < 2; i++)
        {
            onSetDataItemEquiped(i);
        }
    }

    public void OnRefreshSpellUse()
    {
        for (var i = 0; i < 2; i++)
        {
            onSetDataSpellEquiped(i);
        }
    }

    public void onClickButtonBuyAmmoSlot1() => onBuyAmmo(weaponSlot1, btnBuyAmmoSlot1, () => onSetDataWeaponSlot1(weaponSlot1));

    public void onClickButtonBuyAmmoSlot2() => onBuyAmmo(weaponSlot2, btnBuyAmmoSlot2, () => onSetDataWeaponSlot2(weaponSlot2));

    public void onClickButtonStart()
    {
        var manager = GameManager.Instance;
        if (!isOpen || modelLevel == null || manager == null)
        {
            Engine.Log.Warning("Start pressed with no level on show; ignored.");
            return;
        }

        // Locked before loading begins, so a second press cannot start the scene load again.
        onLockButtons();
        onSendEnterEvents();
        var ui = UIMapHandle.Instance;
        if (ui != null)
        {
            // Back stays off for the rest of the scene, whatever block was pending.
            ui.OnBlockBackForGood();
            ui.OnUnSubcribeText();
        }

        // The map chosen on the map screen comes first; the level's own map is used when there is
        // no map screen.
        GameAnalys.Instance?.OnSetData(ui?.mapSelected ?? modelLevel.map, modelLevel.id);
        SoundManager.Instance?.OnStopBGM("bgm_home");
        SoundManager.Instance?.OnPlaySFX(ClickSound, 1f);
        manager.OnLoadingSceneAsync(ScenesName.GamePlay, null);
    }

    public void onClickButtonClose()
    {
        // Returns quietly, as a late press is harmless here, whereas OnHide would log a warning.
        if (!isOpen)
        {
            return;
        }

        OnHide();
        if (UIMapHandle.Instance is { } ui)
        {
            ui.mapPanel = MAP_PANEL_UI.MAP;
        }
    }

    public void onShowUIquip() => equipPanel?.OnShow(FocusPanel.WEAPON);

    public void onShowSpellEquip() => equipPanel?.OnShow(FocusPanel.SKILL);

    public void onShowShop() => UIMapHandle.Instance?.shopItemHandle?.OnShow(FocusPanel.OTHER);

    public void onLockButtons() => SetButtons(false);

    public void onUnLockButtons() => SetButtons(true);

    protected override void Start()
    {
        MenuScreen.Bind(btnChangeWeapon, onShowUIquip, ClickSound);
        MenuScreen.Bind(btnChangeItem, onShowShop, ClickSound);
        MenuScreen.Bind(btnChangeSpell, onShowSpellEquip, ClickSound);
        MenuScreen.Bind(btnClose, onClickButtonClose, ClickSound);
        // No click sound is bound because the handler plays it itself, after stopping the music,
        // and only when the start is accepted.
        MenuScreen.Bind(btnStart, onClickButtonStart, null);
        MenuScreen.Bind(btnBuyAmmoSlot1, onClickButtonBuyAmmoSlot1, ClickSound);
        MenuScreen.Bind(btnBuyAmmoSlot2, onClickButtonBuyAmmoSlot2, ClickSound);
        SetEquipWeapon();
        OnRefreshItemUse();
        OnRefreshSpellUse();
    }

    /// <summary>
    /// The sweep loops without end, so it must be killed here or it would go on moving a light
    /// whose popup is gone.
    /// </summary>
    protected override void OnDestroy() => tween?.Kill();

    private void onShown()
    {
        onUnLockButtons();
        // Paired with the pop in onHidden; each completed show adds one entry.
        UIMapHandle.Instance?.currentUI.Push(MAP_PANEL_UI.LEVEL);
    }

    private void onHidden()
    {
        if (rectLevelBG != null)
        {
            rectLevelBG.AnchoredPosition = startRightPanelLevel;
        }

        rectPanelLevel?.GameObject.SetActive(false);
        // This removes whatever is on top, so a panel opened over the popup must have taken its
        // own entry off first. An empty stack is left alone.
        if (UIMapHandle.Instance is { currentUI.Count: > 0 } ui)
        {
            ui.currentUI.Pop();
        }
    }

    /// <summary>Ranks below the stars won are lit; the rest are grey with a dark star.</summary>
    private void onSetLevelRank(int rank)
    {
        var table = ResourceMapHandle.Instance;
        for (var k = 0; k < 3; k++)
        {
            // The index counts from 0, so a rank of 2 lights plates 0 and 1 and leaves plate 2
            // grey.
            var won = k < rank;
            if (imgRankBG[k] is { } background)
            {
                background.Color = GameSupportUI.OnGetColorByHexCode(won ? hexColorRankBGOrange : hexColorRankBGGray);
            }

            if (txtRanks[k] is { } caption)
            {
                caption.Color = GameSupportUI.OnGetColorByHexCode(won ? hexColorTextRank : hexColorTextRankDis);
            }

            if (imgStarRank[k] is { } star)
            {
                star.Sprite = won ? table?.spriteStar : table?.spriteStarDisable;
            }
        }
    }

    /// <summary>The light sweeps across the popup every 4 s; made on the first showing, restarted on later ones.</summary>
    private void onPlayLight()
    {
        if (starLight?.GameObject.GetComponent<RectTransform>() is not { } light)
        {
            return;
        }

        if (tween == null)
        {
            // The sweep starts where the light stands at this first call, which the layout set to
            // -endXStarLight, so each pass runs from -1000 to 1000 at an even speed and then jumps
            // back.
            tween = light.TweenAnchorPosX(endXStarLight, 4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
        else
        {
            tween.Restart();
        }
    }

    private void onSetDataWeaponSlot1(PLAYER_ARMS arm)
    {
        // Stored before drawing, because the refill press reads the arm from this field.
        weaponSlot1 = arm;
        onSetDataWeaponSlot(arm, imgIconWeaponSlot1, txtAmmoSlot1, btnBuyAmmoSlot1, GoldBuyFullSlot1);
    }

    private void onSetDataWeaponSlot2(PLAYER_ARMS arm)
    {
        weaponSlot2 = arm;
        onSetDataWeaponSlot(arm, imgIconWeaponSlot2, txtAmmoSlot2, btnBuyAmmoSlot2, GoldBuyFullSlot2);
    }

    private static void onSetDataWeaponSlot(PLAYER_ARMS arm, Image? icon, Text? ammo, EventTrigger? refill, Text? price)
    {
        if (icon != null)
        {
            icon.Sprite = ResourceMapHandle.Instance?.OnGetIconWeaponArm(arm);
        }

        var manager = GameManager.Instance;
        var gun = manager?.OnGetPlayerGun(arm);
        // An arm without a gun record reads as 0/0, and its refill stays hidden.
        var loaded = gun?.numberBullet ?? 0;
        var capacity = gun?.numberBulletFullAmmo ?? 0;
        MenuScreen.SetText(ammo, loaded.ToString(CultureInfo.InvariantCulture) + "/" + capacity.ToString(CultureInfo.InvariantCulture));
        var gold = manager?.gold ?? 0;
        var unit = UnitPrice(arm);
        // These conditions match RefillOffer's, so a visible button always has at least one bullet
        // to sell. With 20 of 50 loaded, a unit price of 3 and 60 gold, the 30 missing would cost
        // 90, so the price shown is 60, for 20 bullets.
        var show = gun != null && loaded < capacity && unit > 0 && unit <= gold;
        refill?.GameObject.SetActive(show);
        if (show)
        {
            MenuScreen.SetText(price, GameSupportUI.FormatMoney(RefillOffer(unit, capacity - loaded, gold).Price));
        }
    }

    private void onBuyAmmo(PLAYER_ARMS arm, EventTrigger? refill, Action redraw)
    {
        if (GameManager.Instance is { } manager && manager.OnGetPlayerGun(arm) is { } gun)
        {
            // The offer is worked out again at the press from the current gold and ammo, not read
            // back from the price on the button.
            var (price, bullets) = RefillOffer(UnitPrice(arm), gun.numberBulletFullAmmo - gun.numberBullet, manager.gold);
            if (bullets > 0)
            {
                manager.OnBuyBullet(arm, price, bullets);
            }

            DataManager.OnSaveDataPlayerGun(manager.MODELPLAYERARM);
        }

        // Hidden at once, even when no gun was found; the redraw then decides from the new ammo
        // and gold whether it shows again.
        refill?.GameObject.SetActive(false);
        redraw();
        // Every press counts, refused ones too: the button only shows when a bullet is affordable.
        GameSupportUI.OnSetIntPlayerPrefs(BuyBulletKey, GameSupportUI.OnGetIntPlayerPrefs(BuyBulletKey) + 1);
    }

    private void onSetDataItemEquiped(int slot)
    {
        var item = GameManager.Instance?.OnGetModelItems(slot);
        var quantity = item?.quantity.get() ?? 0;
        if (txtItemQuantity[slot] is { } count)
        {
            // The parent is the plate behind the number, so at a quantity of 0 both disappear. The
            // icon below is still set from the item's type.
            count.Transform.Parent?.GameObject.SetActive(quantity > 0);
            if (quantity > 0)
            {
                count.Content = "x" + quantity.ToString(CultureInfo.InvariantCulture);
            }
        }

        if (imgItemIcon[slot] is { } icon)
        {
            icon.Sprite = ResourceMapHandle.Instance?.OnGetIconItem(item?.type ?? ITEM_TYPE.NONE);
        }
    }

    private void onSetDataSpellEquiped(int slot)
    {
        var spell = GameManager.Instance?.OnGetModelSpell(slot);
        var type = spell?.type ?? SPELL_TYPE.NONE;
        if (imgSpellIcon[slot] is { } icon)
        {
            icon.Sprite = ResourceMapHandle.Instance?.OnGetIconSpell(type);
        }

        // An empty slot clears the text, or the level of a spell removed earlier would stay on the
        // plate.
        MenuScreen.SetText(txtSpellEquipLevel[slot], type == SPELL_TYPE.NONE || spell == null ? string.Empty : spell.spellLevel.get().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>"Enter" + map word + "Number" once per level text and installation, then "Enter" + map word + "Times".</summary>
    private static void onSendEnterEvents()
    {
        var sdk = HostCallSDK.Instance;
        // Accepts just one digit from 1 to 5: NumberStyles.None rejects signs and spaces, the
        // length check rejects "01", and the range check rejects "0" and "6". For "3" the event
        // begins with "EnterMysteriousForest". A null map fails the parse, so its length is not
        // read.
        if (sdk == null || !int.TryParse(sdk.map, NumberStyles.None, CultureInfo.InvariantCulture, out var map) || map < 1 || map > MapWords.Length || sdk.map.Length != 1)
        {
            return;
        }

        HostCallSDK.SendProgress("Enter" + MapWords[map - 1], sdk.level, sdk.level);
    }

    /// <summary>
    /// Covers close and start alone; the refill and shortcut buttons keep their state during the
    /// slides.
    /// </summary>
    private void SetButtons(bool enabled)
    {
        if (btnClose != null)
        {
            btnClose.Enabled = enabled;
        }

        if (btnStart != null)
        {
            btnStart.Enabled = enabled;
        }
    }
}
