/*
 * Draws one weapon slot and sells ammo packs from it. Build makes the widgets with the purchase
 * tag and the board hidden; OnSetData then fills the slot for an arm, and OnHideData empties it.
 * Both record the result in playerArm and isEquip, which the press, the board and the purchase go
 * by, so change the slot through these methods and not through the fields. A press is answered
 * according to the map's current panel, while buying goes through GameManager and then updates the
 * slot's own texts without a new OnSetData.
 */
using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// One equipped-weapon slot on the map: the arm's icon, its bullets against capacity in a coloured ammo block,
/// an ammo pack for gold, and an information board that a press toggles.
/// </summary>
public sealed class UIWeaponEquip : Component
{
    /// <summary>
    /// Hex codes as OnGetColorByHexCode is given them here, without a leading #. ColourFull also
    /// colours the bought amount on the tag.
    /// </summary>
    public const string ColourFull = "4ce6f0";
    public const string ColourHalf = "f0954c";
    public const string ColourLow = "f04c4c";

    /// <summary>
    /// SWORD is also the value of an empty slot, so only isEquip tells an empty slot from one that
    /// holds the sword.
    /// </summary>
    public PLAYER_ARMS playerArm = PLAYER_ARMS.SWORD;
    public EventTrigger? btnWeaponClick;
    public EventTrigger? btnBuyAmmo;
    public RectTransform? rectBoardParent;
    public Image? imgIconWeapon;
    public Text? txtNameWeapon;
    public Text? txtDamageWeapon;
    public Text? txtAmmoWeapon;
    public Text? txtInfoWeapon;
    public Image? imgIconPlus;
    public bool isEquip;
    public RectTransform? rectTransform;
    public RectTransform? rectBulletQuantityBG;
    public Text? txtCurrentQuantity;
    public Text? txtTotalQuantity;
    public Image? imgCurrentBulletQuantity;
    public Text? txtAmmoBuy;
    public Text? txtGoldBuy;
    public GameObject? objInfoBuyAmmo;
    /// <summary>
    /// The slot's x while the board is hidden, taken from Build's position; endX is its x while the
    /// board shows. Code that moves a slot after Build must set startX too, or OnHideBoard puts it
    /// back at the old place.
    /// </summary>
    public float startX;
    public float endX = 15f;

    /// <summary>The pack's bullets and its price, written on the offer button.</summary>
    public Text? txtPackOffer;
    public Text? txtPackPrice;

    private static readonly Color Ink = Color.FromBytes(24, 20, 16);
    private static readonly Color GoldText = Color.FromBytes(255, 214, 90);

    /// <summary>
    /// Reads the board's own flag, not whether it can be seen: a shown board under an inactive
    /// parent still counts as showing.
    /// </summary>
    public bool isBoardShowing => rectBoardParent != null && rectBoardParent.GameObject.ActiveSelf;

    /// <summary>A slot at <paramref name="position"/> of the slots panel: frame, ammo block, pack offer and board.</summary>
    public static UIWeaponEquip Build(SceneBuild b, Transform parent, string name, Vector2 position)
    {
        var rect = b.Box(name, parent, new Vector2(0f, 1f), position, new Vector2(460, 132), new Vector2(0f, 1f));
        var slot = rect.GameObject.AddComponent<UIWeaponEquip>();
        slot.rectTransform = rect;
        slot.startX = position.X;

        slot.btnWeaponClick = b.Button("BtnWeapon", rect.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(140, 132), "shop_equip_slot");
        slot.imgIconWeapon = b.Picture("IconWeapon", slot.btnWeaponClick.Transform, ScreenKit.Centre, new Vector2(0, 4), new Vector2(118, 80), null);
        slot.imgIconPlus = b.Picture("IconPlus", slot.btnWeaponClick.Transform, new Vector2(1f, 1f), new Vector2(-6, -6), new Vector2(38, 38), "shop_equip_plus");

        var ammo = b.Picture("BulletQuantityBG", rect.Transform, new Vector2(0f, 0.5f), new Vector2(146, 28), new Vector2(160, 58), "shop_equip_ammo_back");
        slot.rectBulletQuantityBG = ammo.GetComponent<RectTransform>();
        slot.imgCurrentBulletQuantity = b.Picture("Bullet", ammo.Transform, new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(26, 44), "shop_equip_bullet");
        // The block is laid out edge to edge: the count takes 40 to 100, the slash 100 to 112 and
        // the capacity 112 to 158 of the block's 160. Widening one means shifting those after it.
        slot.txtCurrentQuantity = b.Label("Current", ammo.Transform, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(60, 44), "0", 28, alignment: TextAnchor.MiddleRight);
        b.Label("Slash", ammo.Transform, new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(12, 44), "/", 26, new Color(1f, 1f, 1f, 0.6f));
        slot.txtTotalQuantity = b.Label("Total", ammo.Transform, new Vector2(0f, 0.5f), new Vector2(112, 0), new Vector2(46, 44), "0", 22, new Color(1f, 1f, 1f, 0.75f), TextAnchor.MiddleLeft, bold: false);
        // A long capacity can give way by a single size, from 22 to 21, in its 46-wide box.
        slot.txtTotalQuantity.BestFit = true;
        slot.txtTotalQuantity.MinSize = 21;
        slot.txtTotalQuantity.MaxSize = 22;

        slot.btnBuyAmmo = b.Button("BtnBuyAmmo", rect.Transform, new Vector2(0f, 0.5f), new Vector2(146, -34), new Vector2(160, 56), "shop_equip_offer", grows: true);
        GameSupportUI.OnInitButton(slot.btnBuyAmmo, slot.OnClickBuyAmmo, SoundName.ClickButton);
        slot.txtPackOffer = b.Label("Offer", slot.btnBuyAmmo.Transform, new Vector2(0f, 0.5f), new Vector2(32, 2), new Vector2(56, 44), "", 24, Color.White, shadow: Ink);
        b.Picture("Coin", slot.btnBuyAmmo.Transform, new Vector2(0f, 0.5f), new Vector2(88, 2), new Vector2(28, 28), "map_coin");
        slot.txtPackPrice = b.Label("Price", slot.btnBuyAmmo.Transform, new Vector2(0f, 0.5f), new Vector2(118, 2), new Vector2(40, 44), "", 24, Color.White, TextAnchor.MiddleLeft, shadow: Ink);

        var info = b.Picture("InfoBuyAmmo", rect.Transform, new Vector2(0f, 0.5f), new Vector2(312, 0), new Vector2(130, 104), "shop_equip_tag");
        slot.objInfoBuyAmmo = info.GameObject;
        slot.txtAmmoBuy = b.Label("AmmoBuy", info.Transform, new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(120, 44), "+0", 34, GameSupportUI.OnGetColorByHexCode(ColourFull), shadow: Ink);
        slot.txtGoldBuy = b.Label("GoldBuy", info.Transform, new Vector2(0.5f, 0f), new Vector2(0, 10), new Vector2(120, 40), "-0", 30, GoldText, shadow: Ink);
        // Stays hidden until a purchase, when OnClickBuyAmmo writes both lines and hands the tag
        // to OnTweenBuyAmmoCallback.
        info.GameObject.SetActive(false);

        // Raised a little, so the lowest slot's board stays on the screen.
        var board = b.Panel("BoardParent", rect.Transform, new Vector2(0f, 0.5f), new Vector2(146, 26), new Vector2(470, 190), "shop_equip_board");
        slot.rectBoardParent = board;
        slot.txtNameWeapon = b.Label("Name", board.Transform, new Vector2(0f, 1f), new Vector2(24, -10), new Vector2(430, 40), "", 32, GoldText, TextAnchor.MiddleLeft, shadow: Ink);
        slot.txtDamageWeapon = LabelledValue(b, board.Transform, "Damage", "DAMAGE", new Vector2(24, -54));
        slot.txtAmmoWeapon = LabelledValue(b, board.Transform, "Ammo", "AMMO", new Vector2(238, -54));
        slot.txtInfoWeapon = b.Label("Info", board.Transform, new Vector2(0f, 1f), new Vector2(24, -94), new Vector2(430, 88), "", 22, new Color(1f, 1f, 1f, 0.85f), TextAnchor.UpperLeft, bold: false);
        board.GameObject.SetActive(false);
        return slot;
    }

    /// <summary>A caption and its value side by side on the board; the value is returned.</summary>
    private static Text LabelledValue(SceneBuild b, Transform board, string name, string caption, Vector2 at)
    {
        // The value starts 112 right of the caption, clear of its width of 104. A pair so spans
        // 112 + 100 = 212: Damage, placed at 24, ends at 236, just before Ammo at 238.
        b.Label(name + "Caption", board, new Vector2(0f, 1f), at, new Vector2(104, 36), caption, 22, new Color(1f, 1f, 1f, 0.6f), TextAnchor.MiddleLeft);
        return b.Label(name, board, new Vector2(0f, 1f), at + new Vector2(112, 0), new Vector2(100, 36), "", 26, Color.White, TextAnchor.MiddleLeft);
    }

    // The slot's press plays its own sound, and only for the panels it answers.
    protected override void Start() => MenuScreen.Bind(btnWeaponClick, onClickButtonWeapon, "");

    /// <summary>Shows <paramref name="arm"/> in the slot: a gun with its bullets and pack, the sword without an ammo block.</summary>
    public void OnSetData(PLAYER_ARMS arm)
    {
        var manager = GameManager.Instance;
        // OnHideData switches the icon off, so refilling an emptied slot has to switch it on
        // again.
        Show(imgIconWeapon, true);
        isEquip = true;
        // The gun view needs both an arm other than the sword and a gun from the manager. Anything
        // else draws the sword's view, with empty damage and info if there is no manager.
        if (arm != PLAYER_ARMS.SWORD && manager?.OnGetPlayerGun(arm) is { } gun)
        {
            var r = gun.numberBullet;
            var c = gun.numberBulletFullAmmo;
            MenuScreen.SetText(txtAmmoWeapon, Number(r));
            MenuScreen.SetText(txtDamageWeapon, Number(gun.modelBullet.damage));
            MenuScreen.SetText(txtInfoWeapon, gun.description);
            MenuScreen.SetText(txtNameWeapon, GameSupportUI.OnGetArmName(arm));
            Icon(ResourceMapHandle.Instance?.OnGetIconArm(arm));
            Show(imgIconPlus, true);
            Show(rectBulletQuantityBG, true);
            MenuScreen.SetText(txtCurrentQuantity, Number(r));
            MenuScreen.SetText(txtTotalQuantity, Number(c));
            UpdateCurrentBulletStatusColor(r, c);
            // OnClickBuyAmmo repeats these two lookups for the purchase itself, so the offer
            // written here matches what is asked of the manager.
            var pack = DataManager.OnGetBoughtAmmo(arm);
            MenuScreen.SetText(txtPackOffer, "+" + Number(pack));
            MenuScreen.SetText(txtPackPrice, Number(DataManager.OnPriceBoughtAmmo(arm)));
            // Offered only if a whole pack fits: with capacity 100 and a pack of 20, a gun holding
            // 80 gets the button (100 >= 100), one holding 81 does not (100 < 101).
            Show(btnBuyAmmo, c >= r + pack);
        }
        else
        {
            var sword = manager?.modelSword;
            MenuScreen.SetText(txtAmmoWeapon, "None");
            // Written as it is held, whereas the upgrade popup casts the sword's damage to a whole
            // number first, so a fraction would show here and not there.
            MenuScreen.SetText(txtDamageWeapon, sword?.damage.ToString(CultureInfo.InvariantCulture) ?? "");
            MenuScreen.SetText(txtInfoWeapon, sword?.description ?? "");
            MenuScreen.SetText(txtNameWeapon, GameSupportUI.OnGetArmName(PLAYER_ARMS.SWORD));
            Icon(ResourceMapHandle.Instance?.spriteIconSword);
            Show(imgIconPlus, true);
            Show(rectBulletQuantityBG, false);
            Show(btnBuyAmmo, false);
        }

        // Set after either view. OnHideBoard, OnClickBuyAmmo and the press on the weapon screen
        // read it later.
        playerArm = arm;
    }

    /// <summary>An empty slot: only the plus marker.</summary>
    public void OnHideData()
    {
        Show(imgIconWeapon, false);
        Show(rectBoardParent, false);
        // Makes onClickButtonWeapon ignore presses until OnSetData fills the slot again.
        isEquip = false;
        playerArm = PLAYER_ARMS.SWORD;
        Show(imgIconPlus, true);
        Show(rectBulletQuantityBG, false);
        Show(btnBuyAmmo, false);
    }

    public void OnShowBoard()
    {
        MoveX(endX);
        Show(rectBoardParent, true);
        // The board starts at x 146, the same as the ammo block, so the block gives way while the
        // board shows.
        Show(rectBulletQuantityBG, false);
    }

    public void OnHideBoard()
    {
        Show(rectBoardParent, false);
        MoveX(startX);
        // The sword has no ammo block, so only a gun's comes back. An emptied slot stays without
        // one too, since OnHideData sets playerArm to SWORD.
        if (playerArm != PLAYER_ARMS.SWORD)
        {
            Show(rectBulletQuantityBG, true);
        }
    }

    /// <summary>
    /// Changes only whether the buttons react. Show decides whether the offer is there, so
    /// unlocking does not bring back a hidden one.
    /// </summary>
    public void OnLockButton() => SetButtons(false);

    public void OnUnLockButton() => SetButtons(true);

    /// <summary>Cyan from four fifths of capacity, orange from two fifths, red below (whole-number fifths).</summary>
    public void UpdateCurrentBulletStatusColor(int currentQuantity, int totalQuantity)
    {
        if (imgCurrentBulletQuantity != null)
        {
            imgCurrentBulletQuantity.Color = GameSupportUI.OnGetColorByHexCode(AmmoColour(currentQuantity, totalQuantity));
        }
    }

    /// <summary>
    /// The limits round down after multiplying: for a capacity of 7 they are 28 / 5 = 5 and 14 / 5
    /// = 2, so 5 and up is cyan, 2 to 4 orange, 0 and 1 red. A capacity of 0 makes both limits 0,
    /// so a count of 0 is cyan.
    /// </summary>
    public static string AmmoColour(int current, int total) =>
        current >= 4 * total / 5 ? ColourFull : current >= 2 * total / 5 ? ColourHalf : ColourLow;

    /// <summary>One ammo pack for gold; offered again only while a whole pack still fits under the capacity.</summary>
    public void OnClickBuyAmmo()
    {
        var manager = GameManager.Instance;
        if (manager?.OnGetPlayerGun(playerArm) is not { } gun)
        {
            return;
        }

        // Read before the purchase, because the count animation starts from the old amount and the
        // steps below work out the new one as r + n.
        var r = gun.numberBullet;
        var c = gun.numberBulletFullAmmo;
        var n = DataManager.OnGetBoughtAmmo(playerArm);
        var g = DataManager.OnPriceBoughtAmmo(playerArm);
        // A refusal leaves the slot as it was, and no message is shown from here.
        if (!manager.OnBuyBullet(playerArm, g, n))
        {
            return;
        }

        UIMapHandle.Instance?.OnUpdateGold();
        MenuScreen.SetText(txtAmmoBuy, "+" + Number(n));
        MenuScreen.SetText(txtGoldBuy, "-" + Number(g));
        // If either widget is missing the count animation is skipped, but the colour, the board's
        // ammo and the offer below are still updated.
        if (objInfoBuyAmmo != null && txtCurrentQuantity != null)
        {
            GameSupportUI.OnTweenBuyAmmoCallback(objInfoBuyAmmo, txtCurrentQuantity, r, r + n, 1f);
        }

        // Takes the final count at once and does not wait for the counting text.
        UpdateCurrentBulletStatusColor(r + n, c);
        MenuScreen.SetText(txtAmmoWeapon, Number(r + n));
        // The gun now holds r + n, so this asks whether another n fits, the reverse of OnSetData's
        // test. With capacity 100 and a pack of 20, buying at 60 gives 60 + 20 + 20 = 100 and the
        // offer stays; buying at 61 gives 101 and it goes.
        if (c < r + n + n)
        {
            Show(btnBuyAmmo, false);
        }
    }

    /// <summary>On the map the press toggles the board; on the weapon screen it selects the slot's arm.</summary>
    public void onClickButtonWeapon()
    {
        if (!isEquip || UIMapHandle.Instance is not { } map)
        {
            return;
        }

        // On any other panel the press does nothing and stays silent, which is why the sound is
        // played inside each case.
        switch (map.mapPanel)
        {
            case MAP_PANEL_UI.MAP:
                SoundManager.Instance?.OnPlaySFX(SoundName.ClickButton, 1f);
                if (isBoardShowing)
                {
                    OnHideBoard();
                }
                else
                {
                    // Opening goes through the weapon handle, which is given this slot, while
                    // closing is done by the slot itself. Without a handle the board stays closed.
                    UIUpgradeWeaponHandle.Instance?.OnShowBoard(this);
                }

                break;
            case MAP_PANEL_UI.UPGRADE_WEAPON:
                UIUpgradeWeaponHandle.Instance?.OnSelectEquip(playerArm);
                SoundManager.Instance?.OnPlaySFX(SoundName.ClickButton, 1f);
                break;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing widget is passed over. The whole GameObject is switched, so what lies under it
    /// goes too: hiding the offer button also hides its coin and price.
    /// </summary>
    private static void Show(Component? part, bool show) => part?.GameObject.SetActive(show);

    private void Icon(string? sprite)
    {
        if (imgIconWeapon != null)
        {
            imgIconWeapon.Sprite = sprite;
        }
    }

    private void MoveX(float x)
    {
        if (rectTransform != null)
        {
            // Jumps at once, without a tween, and keeps y, so a slot only shifts sideways when its
            // board opens or closes.
            rectTransform.AnchoredPosition = new Vector2(x, rectTransform.AnchoredPosition.Y);
        }
    }

    private void SetButtons(bool enabled)
    {
        if (btnWeaponClick != null)
        {
            btnWeaponClick.Enabled = enabled;
        }

        if (btnBuyAmmo != null)
        {
            btnBuyAmmo.Enabled = enabled;
        }
    }
}
