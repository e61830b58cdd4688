/*
 * Draws the shop's panels, slots, buttons, tabs, captions and icons in code, by handing SpriteArt
 * a painting method for each sprite name. Register is the entry point and also runs the two
 * private registration methods, one here and one for the upgrade popup. A painter gets an ArtPen
 * and lays shapes down from back to front, so the order of its calls decides what stays visible.
 * Positions and sizes are fractions of the sprite's box with y growing downwards, while line
 * thicknesses are in the units of the pen's Width and Height. The painters share the palette
 * fields and small helpers such as Face, Tab, Caption, Tail and Rivet, and keep no state between
 * calls.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The equipment screen and the message popup: the dark-steel armoury board with gold trim and its ribbon,
/// the lettered tabs, the content pane, the hero's stage, the gun and item slots, the list cells with their
/// level and count plates, tags and glow, the details card, the SHOP caption (with its grey look), the
/// orange face, the close button, and the message board with its green OK.
/// </summary>
internal static partial class ShopArt
{
    /// <summary>
    /// This palette is shared with the upgrade popup's painters, so a changed shade shows there as
    /// well. Ink is the near-black that most painters put down first and slightly larger, which
    /// leaves it visible as an outline.
    /// </summary>
    private static readonly PColor Ink = new(0.05f, 0.05f, 0.07f);
    /// <summary>
    /// The steels run from darkest to lightest: SteelDeep, SteelDark, Steel, SteelLight. Gradients
    /// here pair a lighter one on top with a darker one below to suggest light from above.
    /// </summary>
    private static readonly PColor SteelDeep = new(0.11f, 0.12f, 0.15f);
    private static readonly PColor SteelDark = new(0.17f, 0.19f, 0.23f);
    private static readonly PColor Steel = new(0.3f, 0.33f, 0.39f);
    private static readonly PColor SteelLight = new(0.56f, 0.6f, 0.68f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.32f);
    private static readonly PColor Gold = new(0.96f, 0.76f, 0.26f);
    private static readonly PColor GoldDark = new(0.6f, 0.4f, 0.1f);
    /// <summary>
    /// White at 14% opacity, meant to be laid over a finished surface as a highlight; drawn before
    /// the surface it would be covered.
    /// </summary>
    private static readonly PColor Shine = new(1f, 1f, 1f, 0.14f);
    private static readonly PColor Green = new(0.3f, 0.74f, 0.28f);
    private static readonly PColor GreenDark = new(0.12f, 0.4f, 0.1f);
    private static readonly PColor Orange = new(0.98f, 0.58f, 0.14f);
    private static readonly PColor OrangeDark = new(0.56f, 0.28f, 0.04f);
    private static readonly PColor GreyCaption = new(0.72f, 0.72f, 0.76f);

    /// <summary>
    /// The names given here are the keys the sprites are registered under, so renaming one means
    /// changing whoever asks for it. Variants of one shape share a painter and differ only in the
    /// arguments their lambda passes.
    /// </summary>
    public static void Register()
    {
        SpriteArt.Register("shop_board", Board);
        SpriteArt.Register("shop_ribbon", Ribbon);
        SpriteArt.Register("shop_pane", Pane);
        SpriteArt.Register("shop_stage", Stage);
        SpriteArt.Register("shop_list_back", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.05f, new PColor(0f, 0f, 0f, 0.3f));
            pen.RoundedOutline(0f, 0f, 1f, 1f, 0.05f, 2f, Steel.WithAlpha(0.7f));
        });
        SpriteArt.Register("shop_details", Details);
        // The two slots differ only in corner rounding, 0.2 against 0.28; a change inside Slot
        // alters both.
        SpriteArt.Register("shop_slot_gun", pen => Slot(pen, 0.2f));
        SpriteArt.Register("shop_slot_item", pen => Slot(pen, 0.28f));
        SpriteArt.Register("shop_cell", Cell);
        SpriteArt.Register("shop_cell_glow", Glow);
        SpriteArt.Register("shop_cell_socket", pen =>
        {
            // Low opacities, 0.28 for the fill and 0.07 for the rim, let the background show
            // through, so an empty socket reads as a faint dent beside a solid Cell. The 0.18
            // corner is the same as Cell's and Glow's.
            pen.Rounded(0.03f, 0.03f, 0.94f, 0.94f, 0.18f, new PColor(0f, 0f, 0f, 0.28f));
            pen.RoundedOutline(0.03f, 0.03f, 0.94f, 0.94f, 0.18f, 2f, new PColor(1f, 1f, 1f, 0.07f));
        });
        SpriteArt.Register("shop_level_plate", pen => Plate(pen, new PColor(0.36f, 0.12f, 0.1f), Gold));
        SpriteArt.Register("shop_count_plate", pen => Plate(pen, Ink.WithAlpha(0.92f), SteelLight));
        SpriteArt.Register("shop_tag_equipped", Tick);
        SpriteArt.Register("shop_tag_bought", Bought);
        SpriteArt.Register("shop_btn_orange", pen => Face(pen, Orange, OrangeDark));
        SpriteArt.Register("shop_btn_close", Close);
        SpriteArt.Register("shop_text_shop", pen => Caption(pen, "SHOP", PColor.White));
        SpriteArt.Register("shop_text_shop_disable", pen => Caption(pen, "SHOP", GreyCaption));
        // The on and off sprites of a tab must keep the same word and icon, because only the
        // colours, gloss and rim thickness are meant to change when the tab is switched.
        SpriteArt.Register("shop_tab_weapon_on", pen => Tab(pen, "WEAPONS", on: true, Crossed));
        SpriteArt.Register("shop_tab_weapon_off", pen => Tab(pen, "WEAPONS", on: false, Crossed));
        SpriteArt.Register("shop_tab_hero_on", pen => Tab(pen, "HERO", on: true, Helmet));
        SpriteArt.Register("shop_tab_hero_off", pen => Tab(pen, "HERO", on: false, Helmet));
        SpriteArt.Register("shop_tab_skill_on", pen => Tab(pen, "SPELLS", on: true, Bolt));
        SpriteArt.Register("shop_tab_skill_off", pen => Tab(pen, "SPELLS", on: false, Bolt));
        SpriteArt.Register("shop_msg_board", MessageBoard);
        SpriteArt.Register("shop_msg_btn_ok", pen => Face(pen, Green, GreenDark));
        SpriteArt.Register("shop_upgrade_ring", UpgradeRing);
        SpriteArt.Register("shop_upgrade_spark", Spark);
        SpriteArt.Register("shop_hero_row", HeroRow);
        SpriteArt.Register("shop_icon_heart", Heart);
        SpriteArt.Register("shop_icon_boot", BootIcon);
        SpriteArt.Register("shop_icon_fist", Fist);
        SpriteArt.Register("shop_text_max", pen => Caption(pen, "MAX", Gold));
        // These two calls are what bring the other groups in; without them the items tab, the
        // exchange card and the upgrade popup's sprites would not be registered from here.
        RegisterShopWindow();
        RegisterUpgrade();
    }

    // The shop window's items tab, its video button and the gold exchange's card.
    private static void RegisterShopWindow()
    {
        SpriteArt.Register("shop_tab_items_on", pen => Tab(pen, "ITEMS", on: true, Crate));
        SpriteArt.Register("shop_tab_items_off", pen => Tab(pen, "ITEMS", on: false, Crate));
        SpriteArt.Register("shop_btn_video", VideoButton);
        // The exchange card reuses the message board's painter, so editing MessageBoard changes
        // both sprites.
        SpriteArt.Register("shop_exchange_card", MessageBoard);
        SpriteArt.Register("shop_text_exchange", pen => Caption(pen, "EXCHANGE", PColor.White));
        SpriteArt.Register("shop_text_exchange_off", pen => Caption(pen, "EXCHANGE", GreyCaption));
    }

    private static void Crate(ArtPen pen, float x, float y, PColor colour)
    {
        // Multiplying by Height / Width turns a share of the height into a share of the width, so
        // the crate keeps its shape in a wide tab. In a 200 by 100 box w is 0.23, or 46 units,
        // against a height of 48.
        float w = 0.46f * pen.Height / pen.Width;
        pen.Rect(x - (w / 2f) - 0.01f, y - 0.26f, w + 0.02f, 0.54f, Ink);
        pen.Rect(x - (w / 2f), y - 0.23f, w, 0.48f, colour);
        pen.Rect(x - (w / 2f), y - 0.02f, w, 0.06f, Ink);
        // A translucent upright batten, 16% of the crate's width, darkens whatever colour the tab
        // passed in, so it suits both the gold and the grey state.
        pen.Rect(x - (w * 0.08f), y - 0.23f, w * 0.16f, 0.48f, new PColor(0f, 0f, 0f, 0.35f));
    }

    /// <summary>A blue button with a film reel: two spools on a strip, for one watched video.</summary>
    private static void VideoButton(ArtPen pen)
    {
        Face(pen, new PColor(0.22f, 0.52f, 0.9f), new PColor(0.08f, 0.22f, 0.46f));
        // A height share turned into a width share, as in Crate. In a 200 by 100 box r is 0.1,
        // which puts the spool centres at 0.39 and 0.61 of the width.
        float r = 0.2f * pen.Height / pen.Width;
        foreach (float cx in new[] { 0.5f - (r * 1.1f), 0.5f + (r * 1.1f) })
        {
            pen.Circle(cx, 0.4f, r + 0.01f, Ink);
            pen.Circle(cx, 0.4f, r, PColor.White);
            pen.Circle(cx, 0.4f, r * 0.3f, Ink);
            for (int k = 0; k < 4; k++)
            {
                float a = k * MathF.PI / 2f;
                // The sine term is multiplied by Width / Height because r is a share of the width
                // but y is a share of the height. At 200 by 100 the holes sit 12 units from the
                // centre both ways; without the factor their orbit would be squashed.
                pen.Circle(cx + (MathF.Cos(a) * r * 0.6f), 0.4f + (MathF.Sin(a) * r * 0.6f * pen.Width / pen.Height), r * 0.18f, SteelLight);
            }
        }

        // The strip is 4.4 r wide and starts 2.2 r left of centre, so it stays centred and grows
        // with the spools. The white play mark comes after it because the two overlap.
        pen.Rect(0.5f - (r * 2.2f), 0.62f, r * 4.4f, 0.1f, Ink);
        pen.Triangle(new(0.5f - (r * 0.4f), 0.58f), new(0.5f - (r * 0.4f), 0.78f), new(0.5f + (r * 0.5f), 0.68f), PColor.White);
    }

    /// <summary>Dark brushed steel in a gold frame, riveted, with a lighter header band.</summary>
    private static void Board(ArtPen pen)
    {
        // The rim is 0.5% of the shorter side but at least 3 units, so it stays visible on small
        // boards. A shorter side of 800 gives 4, and the inner gold line then gets half of that,
        // 2.
        float rim = MathF.Max(3f, pen.MinSide * 0.005f);
        // The shadow reaches the box's right and bottom edges, while the plate drawn next stops at
        // 0.994 and 0.986. The strip left between them is what shows as a drop shadow.
        pen.Rounded(0.004f, 0.012f, 0.996f, 0.988f, 0.05f, new PColor(0f, 0f, 0f, 0.5f));
        pen.Rounded(0f, 0f, 0.994f, 0.986f, 0.05f, Ink);
        pen.GradientVertical(0.006f, 0.008f, 0.982f, 0.97f, SteelDark, SteelDeep);
        // Brushed streaks.
        for (int i = 0; i < 24; i++)
        {
            // The 24 streaks run from y 0.03 to 0.95 in steps of 0.04. Each third one, starting
            // with the first, is about twice as bright, which breaks up the even spacing.
            float y = 0.03f + (i * 0.04f);
            pen.Rect(0.01f, y, 0.974f, 0.003f, new PColor(1f, 1f, 1f, i % 3 == 0 ? 0.035f : 0.018f));
        }

        // The header band fades to zero opacity at its lower end, so it melts into the steel
        // without a visible edge. It has to come before the gold outlines, or it would tint them.
        pen.GradientVertical(0.006f, 0.008f, 0.982f, 0.13f, SlateLight.WithAlpha(0.8f), Slate.WithAlpha(0f));
        pen.RoundedOutline(0.006f, 0.008f, 0.982f, 0.97f, 0.05f, rim, Gold);
        pen.RoundedOutline(0.014f, 0.022f, 0.966f, 0.942f, 0.05f, MathF.Max(1.5f, rim * 0.5f), GoldDark.WithAlpha(0.8f));
        foreach (Vector2 c in new Vector2[] { new(0.024f, 0.04f), new(0.97f, 0.04f), new(0.024f, 0.95f), new(0.97f, 0.95f), new(0.5f, 0.955f) })
        {
            Rivet(pen, c.X, c.Y, 0.012f);
        }
    }

    /// <summary>
    /// Four stacked discs make a domed head: ink shifted down as shadow, dark gold, bright gold
    /// shifted up, then a glint at the upper left. The shifts are multiples of r, so the look
    /// scales with the size asked for.
    /// </summary>
    private static void Rivet(ArtPen pen, float x, float y, float r)
    {
        pen.Circle(x, y + (r * 0.3f), r, Ink);
        pen.Circle(x, y, r * 0.85f, GoldDark);
        pen.Circle(x, y - (r * 0.1f), r * 0.6f, Gold);
        pen.Circle(x - (r * 0.2f), y - (r * 0.3f), r * 0.22f, new PColor(1f, 1f, 1f, 0.5f));
    }

    /// <summary>A red banner with notched ends and a gold rim; the title is written over it.</summary>
    private static void Ribbon(ArtPen pen)
    {
        var red = new PColor(0.64f, 0.14f, 0.1f);
        var dark = new PColor(0.36f, 0.06f, 0.05f);
        // The folds behind each end, notched like a banner's tail.
        Tail(pen, 0.0f, 0.16f, dark);
        // The right tail passes its outer end as 1.0 and its inner as 0.84, which mirrors the left
        // one. Both tails are drawn before the body, which spans 0.1 to 0.9 and so hides their
        // inner ends.
        Tail(pen, 1.0f, 0.84f, dark);
        pen.Rounded(0.1f, 0.06f, 0.8f, 0.78f, 0.3f, Ink);
        pen.GradientVertical(0.11f, 0.1f, 0.78f, 0.7f, red, dark);
        pen.Rounded(0.13f, 0.13f, 0.74f, 0.16f, 0.6f, new PColor(1f, 1f, 1f, 0.16f));
        pen.RoundedOutline(0.11f, 0.1f, 0.78f, 0.7f, 0.3f, 3f, Gold);
        Rivet(pen, 0.15f, 0.45f, 0.05f);
        Rivet(pen, 0.85f, 0.45f, 0.05f);
    }

    /// <summary>A banner tail from <paramref name="outer"/> (its notched end) to <paramref name="inner"/>, under the body.</summary>
    private static void Tail(ArtPen pen, float outer, float inner, PColor colour)
    {
        // The difference is signed, so one formula serves both sides: 0.056 for the left tail (0
        // to 0.16) and 0.944 for the right (1 to 0.84).
        float notch = outer + ((inner - outer) * 0.35f);
        // The three triangles meet at the notch point and cover the tail except for the wedge
        // between its two outer corners, and that bare wedge is the notch. Moving one shared
        // corner alone would open a gap or fill the notch.
        pen.Triangle(new(outer, 0.26f), new(inner, 0.26f), new(notch, 0.55f), colour);
        pen.Triangle(new(notch, 0.55f), new(inner, 0.26f), new(inner, 0.84f), colour);
        pen.Triangle(new(outer, 0.84f), new(notch, 0.55f), new(inner, 0.84f), colour);
        pen.Line(outer, 0.26f, inner, 0.26f, 2f, Ink);
        pen.Line(outer, 0.84f, inner, 0.84f, 2f, Ink);
    }

    /// <summary>The inset where the tabs show: darker steel under a thin steel rim.</summary>
    private static void Pane(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.03f, Ink);
        pen.GradientVertical(0.003f, 0.004f, 0.994f, 0.992f, new PColor(0.08f, 0.09f, 0.12f), new PColor(0.13f, 0.14f, 0.18f));
        pen.RoundedOutline(0.003f, 0.004f, 0.994f, 0.992f, 0.03f, 2f, Steel);
    }

    /// <summary>The hero's stage: a spotlight cone over a round steel pedestal.</summary>
    private static void Stage(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.08f, Ink);
        pen.GradientVertical(0.01f, 0.01f, 0.98f, 0.98f, new PColor(0.16f, 0.18f, 0.26f), new PColor(0.07f, 0.08f, 0.1f));
        // Each beam is a four-sided shape made of two triangles sharing a diagonal. The narrower
        // beam lies inside the wider one, so their faint 5% tints add up and the middle looks
        // brighter.
        pen.Triangle(new(0.38f, 0.01f), new(0.62f, 0.01f), new(0.92f, 0.86f), new PColor(1f, 0.95f, 0.75f, 0.05f));
        pen.Triangle(new(0.38f, 0.01f), new(0.92f, 0.86f), new(0.08f, 0.86f), new PColor(1f, 0.95f, 0.75f, 0.05f));
        pen.Triangle(new(0.44f, 0.01f), new(0.56f, 0.01f), new(0.76f, 0.86f), new PColor(1f, 0.95f, 0.8f, 0.05f));
        pen.Triangle(new(0.44f, 0.01f), new(0.76f, 0.86f), new(0.24f, 0.86f), new PColor(1f, 0.95f, 0.8f, 0.05f));
        // Pedestal.
        pen.Rounded(0.08f, 0.83f, 0.84f, 0.12f, 1f, Ink);
        // The steel disc sits slightly higher and narrower than the ink beneath it, so a dark
        // lower edge gives the pedestal thickness. Being drawn after the beams, the pedestal also
        // hides their flat end at y 0.86.
        pen.Rounded(0.1f, 0.82f, 0.8f, 0.1f, 1f, Steel);
        pen.Rounded(0.14f, 0.83f, 0.72f, 0.05f, 1f, SteelLight.WithAlpha(0.6f));
        pen.RoundedOutline(0.01f, 0.01f, 0.98f, 0.98f, 0.08f, 2.5f, GoldDark);
    }

    private static void Details(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.06f, Ink);
        pen.GradientVertical(0.01f, 0.006f, 0.98f, 0.988f, new PColor(0.2f, 0.22f, 0.3f), new PColor(0.1f, 0.11f, 0.15f));
        // The picture's well and the rule under the name.
        pen.Rounded(0.05f, 0.02f, 0.9f, 0.25f, 0.12f, new PColor(0f, 0f, 0f, 0.35f));
        pen.Circle(0.5f, 0.15f, 0.34f, new PColor(1f, 0.85f, 0.45f, 0.08f));
        pen.Rect(0.1f, 0.345f, 0.8f, 0.004f, GoldDark);
        pen.RoundedOutline(0.01f, 0.006f, 0.98f, 0.988f, 0.06f, 3f, Gold);
    }

    /// <summary>
    /// The same rounding value goes to the ink and the steel border, so their corners stay in step.
    /// The gradient is inset to 0.06, leaving a steel border of 0.03 around it.
    /// </summary>
    private static void Slot(ArtPen pen, float round)
    {
        pen.Rounded(0f, 0f, 1f, 1f, round, Ink);
        pen.Rounded(0.03f, 0.03f, 0.94f, 0.94f, round, Steel);
        pen.GradientVertical(0.06f, 0.06f, 0.88f, 0.88f, new PColor(0.22f, 0.25f, 0.33f), new PColor(0.08f, 0.09f, 0.13f));
        pen.Rounded(0.08f, 0.08f, 0.84f, 0.22f, 0.5f, Shine);
    }

    private static void Cell(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.18f, Ink);
        pen.Rounded(0.03f, 0.03f, 0.94f, 0.94f, 0.18f, Steel);
        pen.GradientVertical(0.06f, 0.06f, 0.88f, 0.88f, SlateLight, new PColor(0.08f, 0.09f, 0.13f));
        pen.Rounded(0.09f, 0.08f, 0.82f, 0.24f, 0.5f, Shine);
    }

    /// <summary>The selection: a bright gold rim with a warm glow inside.</summary>
    private static void Glow(ArtPen pen)
    {
        // The fill is only 16% opaque, so a cell beneath it stays readable. The rims scale with
        // the shorter side but never drop below 4 and 1.5 units.
        pen.Rounded(0.04f, 0.04f, 0.92f, 0.92f, 0.18f, new PColor(1f, 0.8f, 0.3f, 0.16f));
        pen.RoundedOutline(0.005f, 0.005f, 0.99f, 0.99f, 0.18f, MathF.Max(4f, pen.MinSide * 0.05f), Gold);
        pen.RoundedOutline(0.05f, 0.05f, 0.9f, 0.9f, 0.18f, MathF.Max(1.5f, pen.MinSide * 0.015f), new PColor(1f, 0.95f, 0.7f, 0.8f));
    }

    private static void Plate(ArtPen pen, PColor fill, PColor rim)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.6f, Ink);
        pen.Rounded(0.04f, 0.08f, 0.92f, 0.84f, 0.6f, fill);
        pen.RoundedOutline(0.04f, 0.08f, 0.92f, 0.84f, 0.6f, 2f, rim);
    }

    private static void Tick(ArtPen pen)
    {
        // The ink disc is larger and sits 0.03 lower than the green one, so in a square box about
        // 0.07 of it shows below and only 0.01 above, like a shadow.
        pen.Circle(0.5f, 0.53f, 0.48f, Ink);
        pen.Circle(0.5f, 0.5f, 0.44f, Green);
        pen.Circle(0.4f, 0.36f, 0.14f, new PColor(1f, 1f, 1f, 0.25f));
        float t = MathF.Max(2.5f, pen.MinSide * 0.13f);
        pen.Line(0.26f, 0.52f, 0.44f, 0.7f, t, PColor.White);
        // The second stroke starts at x 0.42, a little left of where the first ends at 0.44, so
        // the two overlap and leave no gap at the check's corner.
        pen.Line(0.42f, 0.7f, 0.76f, 0.3f, t, PColor.White);
    }

    /// <summary>The bought mark: a gold coin with a dark check.</summary>
    private static void Bought(ArtPen pen)
    {
        pen.Circle(0.5f, 0.53f, 0.48f, Ink);
        pen.Circle(0.5f, 0.5f, 0.44f, GoldDark);
        // The bright disc is smaller and higher than the dark gold one, so the dark gold shows
        // mostly at the bottom as the coin's edge.
        pen.Circle(0.5f, 0.47f, 0.4f, Gold);
        float t = MathF.Max(2.5f, pen.MinSide * 0.12f);
        pen.Line(0.28f, 0.5f, 0.45f, 0.67f, t, GoldDark);
        pen.Line(0.43f, 0.67f, 0.74f, 0.3f, t, GoldDark);
    }

    private static void Face(ArtPen pen, PColor face, PColor edge)
    {
        pen.Rounded(0f, 0.04f, 1f, 0.96f, 0.45f, Ink);
        // The darker edge colour reaches down to 0.96 but the face over it stops at 0.82, and the
        // band between them looks like the button's thick underside. Swapping the two calls would
        // hide most of the face.
        pen.Rounded(0.02f, 0.12f, 0.96f, 0.84f, 0.45f, edge);
        pen.Rounded(0.02f, 0.06f, 0.96f, 0.76f, 0.45f, face);
        pen.Rounded(0.08f, 0.1f, 0.84f, 0.26f, 0.6f, new PColor(1f, 1f, 1f, 0.22f));
    }

    private static void Close(ArtPen pen)
    {
        pen.Circle(0.5f, 0.53f, 0.47f, Ink);
        pen.Circle(0.5f, 0.5f, 0.44f, new PColor(0.55f, 0.08f, 0.06f));
        pen.Circle(0.5f, 0.47f, 0.4f, new PColor(0.86f, 0.18f, 0.14f));
        pen.Ring(0.5f, 0.5f, 0.43f, 0.47f, Gold);
        pen.Circle(0.4f, 0.34f, 0.12f, new PColor(1f, 1f, 1f, 0.25f));
        float t = MathF.Max(3f, pen.MinSide * 0.12f);
        // The strokes cross at y 0.48, a little above the box's middle, to sit on the raised red
        // disc, which is centred at 0.47.
        pen.Line(0.33f, 0.31f, 0.67f, 0.65f, t, PColor.White);
        pen.Line(0.67f, 0.31f, 0.33f, 0.65f, t, PColor.White);
    }

    /// <summary>A word with a dark rim, sized to the box's height.</summary>
    private static void Caption(ArtPen pen, string text, PColor colour)
    {
        // The letter height is capped at 0.7 of the box and shrinks for long words so that they
        // fit the width. In a 200 by 100 box SHOP would get 0.85 and is cut to 0.7, while EXCHANGE
        // gets 0.425. Counting at least 3 letters keeps an empty text from dividing by zero.
        float height = MathF.Min(0.7f, 1.7f * pen.Width / (pen.Height * MathF.Max(3, text.Length)));
        float d = MathF.Max(1.5f, pen.Height * 0.04f);
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                // The word is stamped in ink on a 3 by 3 grid of offsets to form the rim. Dividing
                // d by Width and by Height makes the shift equally large both ways; the coloured
                // word must come last, on top.
                pen.Label(text, 0.5f + (i * d / pen.Width), 0.48f + (j * d / pen.Height), height, Ink, bold: true);
            }
        }

        pen.Label(text, 0.5f, 0.48f, height, colour, bold: true);
    }

    /// <summary>
    /// A tab: a plate with a square end towards the pane and a rounded one outside; active in gold on warm
    /// steel, inactive in dim steel. An icon sits on its left and the word beside it.
    /// </summary>
    private static void Tab(ArtPen pen, string word, bool on, Action<ArtPen, float, float, PColor> icon)
    {
        PColor face = on ? new PColor(0.42f, 0.3f, 0.14f) : SteelDark;
        PColor faceLow = on ? new PColor(0.24f, 0.15f, 0.06f) : SteelDeep;
        PColor rim = on ? Gold : Steel;
        pen.Rounded(0f, 0.04f, 1f, 0.94f, 0.3f, Ink);
        pen.GradientVertical(0.015f, 0.08f, 0.97f, 0.84f, face, faceLow);
        pen.Rounded(0.04f, 0.12f, 0.92f, 0.22f, 0.6f, new PColor(1f, 1f, 1f, on ? 0.16f : 0.06f));
        pen.RoundedOutline(0.015f, 0.08f, 0.97f, 0.84f, 0.3f, on ? 3.5f : 2f, rim);
        PColor ink = on ? PColor.White : new PColor(0.62f, 0.64f, 0.7f);
        // The icon painter gets only a centre and a colour and works out its own proportions from
        // the pen, so a new icon has to correct for the tab's width itself.
        icon(pen, 0.16f, 0.5f, on ? Gold : SteelLight);
        // Works like Caption's sizing, with a cap of 0.34 and at least 4 letters counted. In a 200
        // by 100 tab WEAPONS gets 0.25, while HERO would get 0.4375 and is cut to 0.34.
        float height = MathF.Min(0.34f, 1.25f * pen.Width / (pen.Height * MathF.Max(4, word.Length)) * 0.7f);
        pen.Label(word, 0.6f + (1.5f / pen.Width), 0.5f + (2f / pen.Height), height, Ink, bold: true);
        pen.Label(word, 0.6f, 0.5f, height, ink, bold: true);
    }

    private static void Crossed(ArtPen pen, float x, float y, PColor colour)
    {
        float s = 0.2f * pen.Height / pen.Width;
        float t = MathF.Max(3f, pen.Height * 0.07f);
        // Both dark outlines, 3 units thicker, go down before either coloured blade. Outlining the
        // blades one at a time would let the second outline cut across the first blade.
        pen.Line(x - s, y + 0.26f, x + s, y - 0.26f, t + 3f, Ink);
        pen.Line(x + s, y + 0.26f, x - s, y - 0.26f, t + 3f, Ink);
        pen.Line(x - s, y + 0.26f, x + s, y - 0.26f, t, colour);
        pen.Line(x + s, y + 0.26f, x - s, y - 0.26f, t, new PColor(0.9f, 0.92f, 0.96f));
    }

    private static void Helmet(ArtPen pen, float x, float y, PColor colour)
    {
        // The width equals the shell's height of 0.5 in real units, so the helmet stays as wide as
        // it is tall in a tab of any shape.
        float w = 0.5f * pen.Height / pen.Width;
        pen.Rounded(x - (w / 2f) - 0.01f, y - 0.3f, w + 0.02f, 0.56f, 0.8f, Ink);
        pen.Rounded(x - (w / 2f), y - 0.27f, w, 0.5f, 0.8f, colour);
        pen.Rect(x - (w / 2f), y + 0.06f, w, 0.08f, Ink);
        pen.Rect(x - (w / 4f), y - 0.02f, w / 2f, 0.06f, new PColor(0f, 0f, 0f, 0.5f));
    }

    private static void Bolt(ArtPen pen, float x, float y, PColor colour)
    {
        float w = 0.22f * pen.Height / pen.Width;
        pen.Triangle(new(x + w, y - 0.32f), new(x - w, y + 0.06f), new(x + (w * 0.1f), y + 0.02f), colour);
        // This triangle is the first one turned half a turn about (x, y), so a change to one
        // corner above needs the opposite change here to keep the bolt even.
        pen.Triangle(new(x - w, y + 0.32f), new(x + w, y - 0.06f), new(x - (w * 0.1f), y - 0.02f), colour);
    }

    /// <summary>The message board: the armoury steel in a gold frame, with a dark well where the text sits.</summary>
    private static void MessageBoard(ArtPen pen)
    {
        pen.Rounded(0.006f, 0.014f, 0.994f, 0.986f, 0.1f, new PColor(0f, 0f, 0f, 0.5f));
        pen.Rounded(0f, 0f, 0.99f, 0.98f, 0.1f, Ink);
        pen.GradientVertical(0.008f, 0.012f, 0.974f, 0.956f, SlateLight, SteelDeep);
        // The dark well covers y 0.2 to 0.7. It is translucent and drawn over the steel gradient,
        // so it darkens the steel and does not replace it.
        pen.Rounded(0.06f, 0.2f, 0.874f, 0.5f, 0.12f, new PColor(0f, 0f, 0f, 0.3f));
        pen.RoundedOutline(0.008f, 0.012f, 0.974f, 0.956f, 0.1f, MathF.Max(3f, pen.MinSide * 0.008f), Gold);
        pen.RoundedOutline(0.022f, 0.04f, 0.946f, 0.9f, 0.1f, 1.5f, GoldDark.WithAlpha(0.8f));
        foreach (Vector2 c in new Vector2[] { new(0.045f, 0.08f), new(0.94f, 0.08f), new(0.045f, 0.9f), new(0.94f, 0.9f) })
        {
            Rivet(pen, c.X, c.Y, 0.025f);
        }
    }

    /// <summary>A golden halo seen edge-on: an oval band of beads filling the sprite's box, whatever its shape.</summary>
    private static void UpgradeRing(ArtPen pen)
    {
        for (int i = 0; i < 72; i++)
        {
            // The 72 beads are 5 degrees apart, close enough to overlap into an unbroken band.
            // Separate x and y radii of 0.44 and 0.36 keep the oval within the box with room for
            // the beads' own size.
            float a = i * MathF.Tau / 72f;
            float x = 0.5f + (0.44f * MathF.Cos(a));
            float y = 0.5f + (0.36f * MathF.Sin(a));
            // The near side (lower half) is brighter than the far side behind the hero.
            float near = MathF.Sin(a) > 0f ? 1f : 0.55f;
            // The halo's opacity falls with the side as well: 0.3 at the front and 0.165 at the
            // back. Neighbouring halos overlap, so the band ends up denser than one bead's value.
            pen.Circle(x, y, 0.16f, Gold.WithAlpha(0.3f * near));
            pen.Circle(x, y, 0.08f, new PColor(1f, 0.94f, 0.6f, near));
        }
    }

    /// <summary>A four-pointed twinkle.</summary>
    private static void Spark(ArtPen pen)
    {
        var glow = new PColor(1f, 0.9f, 0.5f, 1f);
        pen.Circle(0.5f, 0.5f, 0.22f, Gold.WithAlpha(0.35f));
        // Each point is a thin triangle from an edge of the box to a base 0.16 wide through the
        // centre. The white disc drawn last covers the spot where the four bases cross.
        pen.Triangle(new(0.5f, 0f), new(0.42f, 0.5f), new(0.58f, 0.5f), glow);
        pen.Triangle(new(0.5f, 1f), new(0.42f, 0.5f), new(0.58f, 0.5f), glow);
        pen.Triangle(new(0f, 0.5f), new(0.5f, 0.42f), new(0.5f, 0.58f), glow);
        pen.Triangle(new(1f, 0.5f), new(0.5f, 0.42f), new(0.5f, 0.58f), glow);
        pen.Circle(0.5f, 0.5f, 0.08f, PColor.White);
    }

    /// <summary>A dark steel plate for one upgrade row, with a socket for its icon on the left.</summary>
    private static void HeroRow(ArtPen pen)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.2f, Ink);
        pen.GradientVertical(0.004f, 0.02f, 0.992f, 0.96f, new PColor(0.2f, 0.22f, 0.3f), new PColor(0.1f, 0.11f, 0.15f));
        pen.Rect(0.02f, 0.08f, 0.96f, 0.02f, Shine);
        // The socket takes 0.15 of the width and 0.8 of the height, so it is square only when the
        // row is about 5.3 times as wide as it is tall.
        pen.Rounded(0.012f, 0.1f, 0.15f, 0.8f, 0.3f, new PColor(0f, 0f, 0f, 0.35f));
        pen.RoundedOutline(0.004f, 0.02f, 0.992f, 0.96f, 0.2f, 2.5f, GoldDark);
    }

    private static void Heart(ArtPen pen)
    {
        var red = new PColor(0.9f, 0.16f, 0.18f);
        pen.Circle(0.32f, 0.36f, 0.22f, Ink);
        pen.Circle(0.68f, 0.36f, 0.22f, Ink);
        // The whole ink silhouette is finished before any red is drawn. Outlining the lobes and
        // the point one by one would leave dark lines inside the heart.
        pen.Triangle(new(0.08f, 0.44f), new(0.92f, 0.44f), new(0.5f, 0.94f), Ink);
        pen.Circle(0.32f, 0.36f, 0.18f, red);
        pen.Circle(0.68f, 0.36f, 0.18f, red);
        pen.Triangle(new(0.14f, 0.44f), new(0.86f, 0.44f), new(0.5f, 0.88f), red);
        pen.Circle(0.3f, 0.3f, 0.06f, PColor.White.WithAlpha(0.7f));
    }

    private static void BootIcon(ArtPen pen)
    {
        var leather = new PColor(0.55f, 0.36f, 0.2f);
        pen.Rounded(0.26f, 0.06f, 0.4f, 0.66f, 0.2f, Ink);
        pen.Rounded(0.22f, 0.56f, 0.7f, 0.34f, 0.5f, Ink);
        // The leather shaft and foot follow both ink shapes for the same reason as in Heart: they
        // merge into one boot with an outline only around the outside.
        pen.Rounded(0.3f, 0.1f, 0.32f, 0.6f, 0.2f, leather);
        pen.Rounded(0.26f, 0.6f, 0.62f, 0.26f, 0.5f, leather);
        pen.Rect(0.26f, 0.8f, 0.64f, 0.07f, new PColor(0.2f, 0.13f, 0.08f));
        pen.Rect(0.3f, 0.16f, 0.32f, 0.06f, Gold);
        // Speed lines behind the heel.
        pen.Line(0.02f, 0.4f, 0.2f, 0.4f, MathF.Max(2f, pen.MinSide * 0.05f), PColor.White.WithAlpha(0.8f));
        pen.Line(0.06f, 0.56f, 0.2f, 0.56f, MathF.Max(2f, pen.MinSide * 0.05f), PColor.White.WithAlpha(0.6f));
    }

    private static void Fist(ArtPen pen)
    {
        var skin = new PColor(0.93f, 0.74f, 0.56f);
        var shade = new PColor(0.76f, 0.54f, 0.38f);
        pen.Rounded(0.14f, 0.16f, 0.72f, 0.66f, 0.4f, Ink);
        pen.Rounded(0.18f, 0.2f, 0.64f, 0.58f, 0.4f, skin);
        for (int k = 0; k < 4; k++)
        {
            // The fingers start at x 0.2, 0.35, 0.5 and 0.65 and are 0.14 wide, so the last ends
            // at 0.79, inside the skin. The lighter shape on top is inset by 0.01 but by 0.03 at
            // the bottom, which leaves a shaded knuckle line.
            pen.Rounded(0.2f + (k * 0.15f), 0.18f, 0.14f, 0.26f, 0.8f, shade);
            pen.Rounded(0.21f + (k * 0.15f), 0.19f, 0.12f, 0.22f, 0.8f, skin);
        }

        pen.Rounded(0.16f, 0.46f, 0.44f, 0.16f, 0.8f, shade);
        pen.Rounded(0.3f, 0.8f, 0.4f, 0.16f, 0.3f, new PColor(0.86f, 0.5f, 0.12f));
    }
}
