using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The map's weapon screen and item shop: the equipped-weapon slot frames with their plus, ammo plate, bullet,
/// orange ammo offer, purchase tag and information board; the list's slate back, damage block and bar; the
/// rows' badges, owned plate and info button; the speech bubble; the wooden item board and its dark rows.
/// </summary>
internal static class ShopArtWeaponScreen
{
    private static readonly PColor Ink = new(0.05f, 0.05f, 0.07f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.32f);
    private static readonly PColor Steel = new(0.3f, 0.33f, 0.39f);
    private static readonly PColor SteelLight = new(0.56f, 0.6f, 0.68f);
    private static readonly PColor Gold = new(0.96f, 0.76f, 0.26f);
    private static readonly PColor GoldDark = new(0.6f, 0.4f, 0.1f);
    private static readonly PColor Orange = new(0.98f, 0.58f, 0.14f);
    private static readonly PColor OrangeDark = new(0.56f, 0.28f, 0.04f);
    private static readonly PColor Shine = new(1f, 1f, 1f, 0.16f);
    private static readonly PColor Wood = new(0.5f, 0.3f, 0.15f);
    private static readonly PColor WoodDark = new(0.3f, 0.17f, 0.08f);
    private static readonly PColor WoodLight = new(0.66f, 0.43f, 0.22f);

    public static void Register()
    {
        RegisterSlots();
        RegisterList();
        RegisterItemShop();
    }

    private static void RegisterSlots()
    {
        SpriteArt.Register("shop_equip_slot", SlotFrame);
        SpriteArt.Register("shop_equip_plus", Plus);
        SpriteArt.Register("shop_equip_ammo_back", pen => Plate(pen, Ink.WithAlpha(0.85f), Steel));
        SpriteArt.Register("shop_equip_bullet", Bullet);
        SpriteArt.Register("shop_equip_offer", Offer);
        SpriteArt.Register("shop_equip_tag", Tag);
        SpriteArt.Register("shop_equip_board", InfoBoard);
    }

    private static void RegisterList()
    {
        SpriteArt.Register("shop_weapons_back", SlatePanel);
        SpriteArt.Register("shop_weapons_info", SlatePanel);
        SpriteArt.Register("shop_weapons_bar_back", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 1f, Ink);
            pen.Rounded(0.01f, 0.12f, 0.98f, 0.76f, 1f, new PColor(0.08f, 0.09f, 0.12f));
        });
        SpriteArt.Register("shop_weapons_bar_fill", pen =>
        {
            pen.GradientVertical(0f, 0f, 1f, 1f, new PColor(1f, 0.5f, 0.24f), new PColor(0.78f, 0.16f, 0.08f));
            pen.Rect(0f, 0.1f, 1f, 0.22f, Shine);
        });
        SpriteArt.Register("shop_weapons_bubble", Bubble);
        SpriteArt.Register("shop_row_badge", Badge);
        SpriteArt.Register("shop_row_owned", pen => Plate(pen, new PColor(0.14f, 0.36f, 0.14f), Gold));
        SpriteArt.Register("shop_row_info", Info);
    }

    private static void RegisterItemShop()
    {
        SpriteArt.Register("shop_item_board", WoodBoard);
        SpriteArt.Register("shop_item_row", ItemRow);
    }

    /// <summary>A square steel frame with a dark well for the arm's icon.</summary>
    private static void SlotFrame(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.2f, Ink);
        pen.Rounded(0.03f, 0.03f, 0.94f, 0.94f, 0.2f, GoldDark);
        pen.GradientVertical(0.07f, 0.07f, 0.86f, 0.86f, SlateLight, new PColor(0.07f, 0.08f, 0.11f));
        pen.Rounded(0.1f, 0.09f, 0.8f, 0.2f, 0.6f, Shine);
        pen.RoundedOutline(0.03f, 0.03f, 0.94f, 0.94f, 0.2f, 2.5f, Gold);
    }

    private static void Plus(ArtPen pen)
    {
        pen.Circle(0.5f, 0.53f, 0.48f, Ink);
        pen.Circle(0.5f, 0.5f, 0.44f, new PColor(0.2f, 0.6f, 0.22f));
        pen.Circle(0.4f, 0.36f, 0.14f, new PColor(1f, 1f, 1f, 0.25f));
        float t = MathF.Max(3f, pen.MinSide * 0.16f);
        pen.Line(0.5f, 0.26f, 0.5f, 0.74f, t, PColor.White);
        pen.Line(0.26f, 0.5f, 0.74f, 0.5f, t, PColor.White);
    }

    private static void Plate(ArtPen pen, PColor fill, PColor rim)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.5f, Ink);
        pen.Rounded(0.02f, 0.06f, 0.96f, 0.86f, 0.5f, fill);
        pen.RoundedOutline(0.02f, 0.06f, 0.96f, 0.86f, 0.5f, 2f, rim);
    }

    /// <summary>A white cartridge, tinted by the ammo colour.</summary>
    private static void Bullet(ArtPen pen)
    {
        pen.Rounded(0.22f, 0.04f, 0.56f, 0.5f, 1f, Ink);
        pen.Rect(0.22f, 0.3f, 0.56f, 0.66f, Ink);
        pen.Rounded(0.3f, 0.08f, 0.4f, 0.44f, 1f, PColor.White);
        pen.Rect(0.3f, 0.3f, 0.4f, 0.36f, PColor.White);
        pen.Rect(0.26f, 0.7f, 0.48f, 0.22f, new PColor(0.85f, 0.85f, 0.85f));
        pen.Rect(0.34f, 0.14f, 0.08f, 0.4f, new PColor(1f, 1f, 1f, 0.6f));
    }

    /// <summary>The ammo offer: an orange buy face with a small cartridge on its left.</summary>
    private static void Offer(ArtPen pen)
    {
        pen.Rounded(0f, 0.04f, 1f, 0.96f, 0.45f, Ink);
        pen.Rounded(0.02f, 0.12f, 0.96f, 0.84f, 0.45f, OrangeDark);
        pen.Rounded(0.02f, 0.06f, 0.96f, 0.76f, 0.45f, Orange);
        pen.Rounded(0.08f, 0.1f, 0.84f, 0.26f, 0.6f, new PColor(1f, 1f, 1f, 0.22f));
        pen.Rounded(0.08f, 0.22f, 0.09f, 0.3f, 1f, Ink);
        pen.Rect(0.08f, 0.36f, 0.09f, 0.32f, Ink);
        pen.Rounded(0.095f, 0.25f, 0.06f, 0.26f, 1f, Gold);
        pen.Rect(0.095f, 0.38f, 0.06f, 0.27f, Gold);
    }

    /// <summary>The purchase tag: a dark card with a gold rim that floats beside the ammo plate.</summary>
    private static void Tag(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.25f, Ink);
        pen.GradientVertical(0.03f, 0.03f, 0.94f, 0.94f, SlateLight, Slate);
        pen.Rect(0.1f, 0.5f, 0.8f, 0.02f, GoldDark);
        pen.RoundedOutline(0.03f, 0.03f, 0.94f, 0.94f, 0.25f, 2.5f, Gold);
    }

    /// <summary>The slot's information board: dark slate, gold rim, a pointer towards the slot on its left.</summary>
    private static void InfoBoard(ArtPen pen)
    {
        pen.Triangle(new(0f, 0.5f), new(0.05f, 0.3f), new(0.05f, 0.7f), Gold);
        pen.Rounded(0.03f, 0f, 0.97f, 1f, 0.16f, Ink);
        pen.GradientVertical(0.04f, 0.03f, 0.95f, 0.94f, new PColor(0.16f, 0.19f, 0.27f), new PColor(0.08f, 0.09f, 0.13f));
        pen.Rect(0.07f, 0.34f, 0.88f, 0.012f, GoldDark);
        pen.RoundedOutline(0.04f, 0.03f, 0.95f, 0.94f, 0.16f, 3f, Gold);
    }

    private static void SlatePanel(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.04f, new PColor(0f, 0f, 0f, 0.55f));
        pen.Rounded(0.004f, 0.004f, 0.992f, 0.992f, 0.04f, Ink);
        pen.GradientVertical(0.008f, 0.008f, 0.984f, 0.984f, new PColor(0.14f, 0.16f, 0.22f), new PColor(0.08f, 0.09f, 0.13f));
        pen.RoundedOutline(0.008f, 0.008f, 0.984f, 0.984f, 0.04f, 3f, Gold);
    }

    /// <summary>A cream speech bubble whose tail points right, towards the list.</summary>
    private static void Bubble(ArtPen pen)
    {
        var cream = new PColor(0.98f, 0.94f, 0.84f);
        pen.Triangle(new(0.86f, 0.36f), new(1f, 0.5f), new(0.86f, 0.64f), Ink);
        pen.Rounded(0f, 0f, 0.9f, 1f, 0.3f, Ink);
        pen.Rounded(0.012f, 0.03f, 0.876f, 0.94f, 0.3f, cream);
        pen.Triangle(new(0.87f, 0.4f), new(0.975f, 0.5f), new(0.87f, 0.6f), cream);
        pen.Rounded(0.05f, 0.08f, 0.6f, 0.16f, 0.6f, new PColor(1f, 1f, 1f, 0.6f));
    }

    /// <summary>A light plate for a requirement badge; the row tints it gold when met and dull when not.</summary>
    private static void Badge(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.6f, Ink);
        pen.Rounded(0.015f, 0.06f, 0.97f, 0.86f, 0.6f, new PColor(0.95f, 0.95f, 0.95f));
        pen.Rounded(0.04f, 0.1f, 0.92f, 0.3f, 0.6f, new PColor(1f, 1f, 1f, 0.5f));
    }

    private static void Info(ArtPen pen)
    {
        pen.Circle(0.5f, 0.53f, 0.48f, Ink);
        pen.Circle(0.5f, 0.5f, 0.44f, new PColor(0.16f, 0.42f, 0.8f));
        pen.Ring(0.5f, 0.5f, 0.4f, 0.44f, SteelLight);
        pen.Circle(0.5f, 0.28f, 0.07f, PColor.White);
        pen.Rect(0.44f, 0.42f, 0.12f, 0.34f, PColor.White);
    }

    /// <summary>The item shop's board: wooden planks in a dark frame with iron corner plates.</summary>
    private static void WoodBoard(ArtPen pen)
    {
        pen.Rounded(0.004f, 0.012f, 0.996f, 0.988f, 0.05f, new PColor(0f, 0f, 0f, 0.5f));
        pen.Rounded(0f, 0f, 0.994f, 0.986f, 0.05f, Ink);
        pen.Rounded(0.006f, 0.008f, 0.982f, 0.97f, 0.05f, WoodDark);
        const int planks = 7;
        for (int i = 0; i < planks; i++)
        {
            float y = 0.03f + (i * 0.134f);
            pen.Rect(0.02f, y, 0.954f, 0.126f, i % 2 == 0 ? Wood : new PColor(0.46f, 0.27f, 0.13f));
            pen.Rect(0.02f, y, 0.954f, 0.012f, WoodLight.WithAlpha(0.6f));
            pen.Rect(0.02f, y + 0.118f, 0.954f, 0.008f, WoodDark);
            // Grain and a knot, shifted on every plank so the boards do not line up.
            float knot = 0.12f + ((i * 0.37f) % 0.76f);
            pen.Circle(knot, y + 0.063f, 0.012f, WoodDark.WithAlpha(0.7f));
            pen.Line(0.04f, y + 0.04f, 0.96f, y + 0.05f, 1.5f, WoodDark.WithAlpha(0.35f));
        }

        pen.RoundedOutline(0.006f, 0.008f, 0.982f, 0.97f, 0.05f, 4f, WoodDark);
        pen.RoundedOutline(0.014f, 0.02f, 0.966f, 0.946f, 0.05f, 2f, Gold.WithAlpha(0.8f));
        foreach (Vector2 c in new Vector2[] { new(0.03f, 0.045f), new(0.965f, 0.045f), new(0.03f, 0.94f), new(0.965f, 0.94f) })
        {
            pen.Rect(c.X - 0.018f, c.Y - 0.03f, 0.036f, 0.06f, Steel);
            pen.Circle(c.X, c.Y, 0.008f, SteelLight);
        }
    }

    /// <summary>A dark inset row on the wooden board, so its texts read against the planks.</summary>
    private static void ItemRow(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.2f, new PColor(0f, 0f, 0f, 0.5f));
        pen.GradientVertical(0.004f, 0.03f, 0.992f, 0.94f, new PColor(0.13f, 0.1f, 0.09f, 0.95f), new PColor(0.07f, 0.05f, 0.05f, 0.95f));
        pen.RoundedOutline(0.004f, 0.03f, 0.992f, 0.94f, 0.2f, 2f, GoldDark);
    }
}
