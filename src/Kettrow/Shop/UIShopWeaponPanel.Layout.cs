/*
 * Builds the weapon tab's widgets in code and stores those the panel later writes to in its
 * fields. Build is the entry: it lays down the list back and an empty grid, then the details card,
 * which it fills through Bar, Requirement and BuyButton, each returning its new widgets as a
 * tuple. No gun data is read here. Texts start empty or at "0" and the tab ends up hidden, so
 * OnShow and OnClickToWeapon have to supply the content.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Layout;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>The weapon tab's layout: the gun grid on the left, the details card with bars, requirements and buy buttons on the right.</summary>
public sealed partial class UIShopWeaponPanel
{
    internal static readonly Color Gold = Color.FromBytes(255, 214, 90);
    internal static readonly Color Pale = Color.FromBytes(226, 230, 240);
    internal static readonly Color Shadow = Color.FromBytes(14, 12, 18);
    /// <summary>
    /// Anchors run from 0 to 1, left to right and bottom to top, so (0, 1) is the top left corner
    /// and offsets below it have a negative y.
    /// </summary>
    internal static readonly Vector2 TopLeft = new(0f, 1f);
    internal static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Places the tab, hidden, filling the window's content pane.</summary>
    public static UIShopWeaponPanel Build(SceneBuild b, Transform parent)
    {
        var tab = b.Stretch("WeaponPanel", parent).GameObject.AddComponent<UIShopWeaponPanel>();
        b.Picture("ListBack", tab.Transform, TopLeft, new Vector2(0, 0), new Vector2(860, 800), "shop_list_back");
        // Three rows of four give twelve places for the ten guns of ListPlayerArmDefault, so two
        // stay free; a thirteenth gun would need a higher row count.
        tab.ArmContent = Grid(b, tab.Transform, "ArmContent", 3);
        var card = Card(b, tab.Transform);
        tab.InfoIcon = b.Picture("InfoIcon", card, Top, new Vector2(-170, -40), new Vector2(260, 130), null);
        tab.InfoName = b.Label("InfoName", card, Top, new Vector2(140, -40), new Vector2(360, 56), string.Empty, 42, Gold, shadow: Shadow);
        // The text may shrink from 42 to 26 to keep a long gun name inside its 360 by 56 box.
        tab.InfoName.BestFit = true;
        tab.InfoName.MinSize = 26;
        tab.InfoName.MaxSize = 42;
        tab.InfoDescription = b.Label("InfoDescription", card, Top, new Vector2(140, -100), new Vector2(360, 100), string.Empty, 24, Pale, TextAnchor.UpperLeft, bold: false);
        tab.InfoDescription.BestFit = true;
        tab.InfoDescription.MinSize = 18;
        tab.InfoDescription.MaxSize = 24;
        (tab.InfoDamage, tab.DamagePercent) = Bar(b, card, "Damage", -220, "DAMAGE");
        (tab.InfoAmmo, tab.AmmoPercent) = Bar(b, card, "Ammo", -300, "AMMO");
        (tab.reStrong, tab.reStrongLock, tab.reStrongUnLock) = Requirement(b, card, "Strong", -390);
        (tab.reMap, tab.reMapLock, tab.reMapUnLock) = Requirement(b, card, "Map", -460);
        (tab.btnBuyGold, tab.imgButtonBuyGold, tab.txtGoldBuy) = BuyButton(b, card, "BtnBuyGold", new Vector2(-170, 40), "menu_gold");
        (tab.btnBuyDiamond, tab.imgButtonBuyDiamond, tab.txtDiamondBuy) = BuyButton(b, card, "BtnBuyDiamond", new Vector2(170, 40), "menu_diamond");
        tab.GameObject.SetActive(false);
        return tab;
    }

    /// <summary>The details card right of the list.</summary>
    internal static Transform Card(SceneBuild b, Transform tab) =>
        b.Picture("Details", tab, new Vector2(1f, 1f), Vector2.Zero, new Vector2(680, 800), "shop_details").Transform;

    /// <summary>A list of four columns of <paramref name="rows"/> rows over the list's back.</summary>
    internal static Transform Grid(SceneBuild b, Transform root, string name, int rows)
    {
        var size = UnitItemController.CellSize;
        var spacing = new Vector2(40, 36);
        // A line of n cells has n - 1 gaps: four columns add 3 * 40 = 120 to the cells' width, and
        // three rows add 2 * 36 = 72 to their height.
        var extent = new Vector2((4 * size.X) + (3 * spacing.X), (rows * size.Y) + ((rows - 1) * spacing.Y));
        var box = b.Box(name, root, TopLeft, new Vector2(60, -60), extent);
        var grid = box.GameObject.AddComponent<GridLayout>();
        grid.CellSize = size;
        // Repeats the 4 in the extent's width; change both together, or the rows no longer match
        // the box.
        grid.Columns = 4;
        grid.Spacing = spacing;
        return box.Transform;
    }

    /// <summary>A buy button: green or grey face, the currency's coin and the price.</summary>
    internal static (EventTrigger, Image, Text) BuyButton(SceneBuild b, Transform card, string name, Vector2 at, string coin)
    {
        // Starts grey to agree with canBuyGold and canBuyDiamond, which are false until
        // SetUpButton has compared prices and balances.
        var button = b.Button(name, card, new Vector2(0.5f, 0f), at, new Vector2(300, 110), ButtonGray, grows: true);
        b.Picture("Coin", button.Transform, new Vector2(0f, 0.5f), new Vector2(24, 4), new Vector2(70, 70), coin);
        var price = b.Label("Price", button.Transform, ScreenKit.Centre, new Vector2(36, 4), new Vector2(190, 70), "0", 46, Color.White, shadow: Shadow);
        price.BestFit = true;
        price.MinSize = 24;
        price.MaxSize = 46;
        // The Image on the button object itself is the face whose sprite ShowBuy swaps; the coin
        // is a child with an Image of its own.
        return (button, button.GetComponent<Image>()!, price);
    }

    /// <summary>
    /// Returns the number's text and the moving fill. The back hangs 6 below the caption's y, so
    /// the damage bar, placed at -220, has its back at -226.
    /// </summary>
    private static (Text, Image) Bar(SceneBuild b, Transform card, string name, float y, string caption)
    {
        b.Label(name + "Caption", card, TopLeft, new Vector2(40, y), new Vector2(180, 44), caption, 30, Gold, TextAnchor.MiddleLeft, shadow: Shadow);
        var back = b.Picture(name + "Back", card, TopLeft, new Vector2(210, y - 6), new Vector2(300, 32), "bar_back");
        var fill = b.Picture(name + "Percent", back.Transform, "bar", Color.FromBytes(250, 150, 40));
        // FillAmount has an effect only on a Filled image; onSetProgressBar later moves it between
        // 0 and 1, starting from the empty bar set here.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var value = b.Label(name + "Value", card, TopLeft, new Vector2(520, y), new Vector2(130, 44), "0", 30, Color.White, TextAnchor.MiddleLeft);
        return (value, fill);
    }

    /// <summary>
    /// Lock and tick share one spot left of the text, so one at a time may show. Both are children
    /// of the text object: when onCheckMapRequire hides the row for a gun without a map, its icon
    /// disappears too.
    /// </summary>
    private static (Text, GameObject, GameObject) Requirement(SceneBuild b, Transform card, string name, float y)
    {
        var row = b.Label("Re" + name, card, TopLeft, new Vector2(110, y), new Vector2(520, 52), string.Empty, 32, Pale, TextAnchor.MiddleLeft);
        var locked = b.Picture("Lock", row.Transform, new Vector2(0f, 0.5f), new Vector2(-70, 0), new Vector2(52, 52), "menu_icon_lock").GameObject;
        var open = b.Picture("UnLock", row.Transform, new Vector2(0f, 0.5f), new Vector2(-70, 0), new Vector2(52, 52), "menu_icon_tick").GameObject;
        // Neither icon is right before a gun is selected, so both start off.
        locked.SetActive(false);
        open.SetActive(false);
        return (row, locked, open);
    }
}
