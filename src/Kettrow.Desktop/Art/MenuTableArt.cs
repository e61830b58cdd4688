/*
 * Supplies the drawing routines for the menu sprites: Register gives SpriteArt a key and a lambda
 * per picture, and the lambda paints when it is handed an ArtPen. Positions and sizes are
 * fractions of the picture, so one routine fits any picture size, while line widths and text rims
 * are worked out in pixels. Shapes go down back to front, mostly a dark Ink shape, then the fill,
 * then a highlight, so the order of calls decides what stays visible. The arm pictures all pass
 * through Arm, which wraps the pen in a Frame so that the same strokes fit three different boxes.
 * Nothing is shared between pictures except the read-only colours and tables.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The menu sprite tables: every arm at three framings (small icon tile, large picture, prize card) drawn by
/// one routine per arm, currencies, wheel kinds, rarity frames, buttons and their lettered captions, the 25
/// achievement medals with a glyph each, marks, arrows, screen titles and the spell cell.
/// </summary>
internal static class MenuTableArt
{
    /// <summary>
    /// Static fields are initialised in textual order, and the Medals table below reads Gold,
    /// Olive, Blue, Steel, Green and SteelLight while it is being built. The colours must therefore
    /// stay above that table; one moved under it would still hold its default value when the medal
    /// copies it.
    /// </summary>
    private static readonly PColor Ink = new(0.06f, 0.05f, 0.08f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.22f, 0.25f, 0.34f);
    private static readonly PColor Gold = new(0.96f, 0.76f, 0.26f);
    private static readonly PColor GoldDark = new(0.62f, 0.42f, 0.1f);
    private static readonly PColor Steel = new(0.33f, 0.35f, 0.4f);
    private static readonly PColor SteelDark = new(0.19f, 0.2f, 0.24f);
    private static readonly PColor SteelLight = new(0.66f, 0.69f, 0.76f);
    private static readonly PColor Wood = new(0.58f, 0.34f, 0.16f);
    private static readonly PColor Olive = new(0.36f, 0.42f, 0.22f);
    /// <summary>
    /// White at 40 percent alpha, laid over a finished fill as a highlight. It has to be drawn
    /// after the fill, or the fill hides it.
    /// </summary>
    private static readonly PColor Shine = new(1f, 1f, 1f, 0.4f);
    private static readonly PColor Green = new(0.3f, 0.72f, 0.26f);
    private static readonly PColor Grey = new(0.46f, 0.47f, 0.5f);
    private static readonly PColor Blue = new(0.2f, 0.5f, 0.9f);

    /// <summary>
    /// Register walks this list, so an arm that is absent here gets none of its three sprites. A
    /// new arm needs an entry here and a case in Arm; with the entry alone its pictures are
    /// registered but show no arm.
    /// </summary>
    private static readonly PLAYER_ARMS[] Arms =
    [
        PLAYER_ARMS.SWORD, PLAYER_ARMS.BOW, PLAYER_ARMS.PISTOL, PLAYER_ARMS.DUAL_PISTOL, PLAYER_ARMS.AK47, PLAYER_ARMS.SHOTGUN,
        PLAYER_ARMS.GATLING_GUN, PLAYER_ARMS.AWM_GUN, PLAYER_ARMS.BAZOOKA, PLAYER_ARMS.FIRE_GUN, PLAYER_ARMS.THUNDER_GUN, PLAYER_ARMS.NUCLEAR_GUN,
    ];

    // One glyph per medal, in the order of the achievement ids.
    private static readonly (string Name, string Glyph, PColor Tint)[] Medals =
    [
        ("senior", "I", new(0.7f, 0.5f, 0.3f)), ("captain", "II", new(0.7f, 0.7f, 0.74f)), ("coloner", "III", Gold),
        ("general", "IV", new(0.9f, 0.3f, 0.2f)), ("boss", "B!", new(0.5f, 0.1f, 0.1f)), ("hunter", "+", Olive),
        ("immediate_kill", "1", new(0.95f, 0.8f, 0.2f)), ("liberation_hero", "H", Blue), ("slaughter", "X", new(0.7f, 0.1f, 0.1f)),
        ("fire", "F", new(1f, 0.45f, 0.1f)), ("weapons_expert", "W", Steel), ("weapon_dealer", "$", Green),
        ("warrior", "V", new(0.6f, 0.3f, 0.6f)), ("athlete", ">>", new(0.2f, 0.7f, 0.8f)), ("survive", "S", new(0.85f, 0.2f, 0.3f)),
        ("pistol_expert", "P", Steel), ("shooter", "O", new(0.8f, 0.4f, 0.2f)), ("machine_gun_expert", "M", Olive),
        ("gatling_gun_expert", "G", new(0.4f, 0.4f, 0.5f)), ("bazooka_expert", "B", new(0.4f, 0.5f, 0.3f)), ("thunder_gun_expert", "T", Blue),
        ("iron_amor", "Fe", SteelLight), ("inviolable", "#", new(0.5f, 0.3f, 0.8f)), ("invincibe", "*", Gold), ("mass_murderer", "XX", new(0.3f, 0.05f, 0.05f)),
    ];

    /// <summary>
    /// Must run before a menu asks SpriteArt for one of these keys. The groups below do not depend
    /// on one another, so their order is free as long as no two of them use the same key.
    /// </summary>
    public static void Register()
    {
        foreach (PLAYER_ARMS arm in Arms)
        {
            // The three lambdas capture a variable that belongs to this pass of the loop, so each
            // one keeps its own arm however late it is called. One variable shared by the whole
            // loop would leave them all drawing the last arm.
            PLAYER_ARMS a = arm;
            SpriteArt.Register(ResourceMapHandle.ArmIcon(a), pen => IconTile(pen, a));
            // The large picture has no tile or glow behind it. Its box leaves 0.02 free at the
            // left and right and 0.08 above and below, which keeps the arm centred and leaves room
            // for the rims that Frame adds outside the parts.
            SpriteArt.Register(ResourceMapHandle.ArmWeapon(a), pen => Arm(pen, a, 0.02f, 0.08f, 0.96f, 0.84f));
            SpriteArt.Register(ResourceHomeHandle.ArmItem(a), pen => PrizeCard(pen, a));
        }

        RegisterCurrencies();
        RegisterFrames();
        RegisterButtons();
        RegisterMarks();
        RegisterMedals();
        RegisterTitles();
        RegisterSpellCell();
    }

    /// <summary>An arm drawn lying along +x inside the box (x, y, w, h) of the picture, muzzle to the right.</summary>
    public static void Arm(ArtPen pen, PLAYER_ARMS arm, float x, float y, float w, float h)
    {
        // All the numbers in the cases are fractions of this box and not of the picture. With the
        // icon box (0.1, 0.28, 0.8, 0.44), a part at 0.5, 0.5 lands at 0.1 + 0.4 = 0.5 across and
        // 0.28 + 0.22 = 0.5 down.
        var b = new Frame(pen, x, y, w, h);
        // There is no default case, so an arm value without a case draws nothing and raises no
        // error. Within a case, later parts cover earlier ones where they overlap.
        switch (arm)
        {
            case PLAYER_ARMS.SWORD:
                b.Part(0.02f, 0.44f, 0.26f, 0.14f, 0.5f, new PColor(0.25f, 0.12f, 0.1f));
                b.Part(0.26f, 0.3f, 0.05f, 0.42f, 0.3f, Gold);
                // The last two corners of the blade differ in height from the first two, so it
                // tapers from 0.18 high at the guard to a point at 1, 0.5. The white strip that
                // follows is a plain Rect without a rim, as it lies inside the blade.
                b.Quad(new(0.31f, 0.42f), new(0.9f, 0.4f), new(1f, 0.5f), new(0.31f, 0.6f), new PColor(0.9f, 0.94f, 0.98f));
                b.Rect(0.33f, 0.44f, 0.55f, 0.04f, PColor.White);
                break;
            case PLAYER_ARMS.BOW:
                // Both dark strokes go down before either wooden one. Drawing one limb complete
                // and then the other would run the second limb's dark edge across the wood where
                // they meet at 0.62, 0.5.
                b.Line(0.35f, 0.04f, 0.62f, 0.5f, 0.09f, Ink);
                b.Line(0.62f, 0.5f, 0.35f, 0.96f, 0.09f, Ink);
                b.Line(0.35f, 0.04f, 0.62f, 0.5f, 0.05f, Wood);
                b.Line(0.62f, 0.5f, 0.35f, 0.96f, 0.05f, Wood);
                b.Line(0.35f, 0.04f, 0.35f, 0.96f, 0.015f, new PColor(0.95f, 0.92f, 0.85f));
                b.Line(0.2f, 0.5f, 0.95f, 0.5f, 0.03f, SteelDark);
                b.Quad(new(0.9f, 0.42f), new(1f, 0.5f), new(0.9f, 0.58f), new(0.92f, 0.5f), SteelLight);
                break;
            case PLAYER_ARMS.PISTOL:
                Pistol(b, 0.18f, 0.16f, 0.64f, 0.7f, Steel);
                break;
            case PLAYER_ARMS.DUAL_PISTOL:
                // The two boxes overlap from 0.4 to 0.6 across and from 0.34 to 0.66 down. The
                // gold pistol is drawn second and so lies in front of the steel one.
                Pistol(b, 0.02f, 0.06f, 0.58f, 0.6f, SteelLight);
                Pistol(b, 0.4f, 0.34f, 0.58f, 0.6f, Gold);
                break;
            case PLAYER_ARMS.AK47:
                b.Part(0.0f, 0.36f, 0.22f, 0.26f, 0.3f, Wood);
                b.Part(0.2f, 0.32f, 0.46f, 0.22f, 0.2f, SteelDark);
                b.Part(0.64f, 0.38f, 0.34f, 0.08f, 0.2f, Steel);
                b.Part(0.5f, 0.48f, 0.16f, 0.12f, 0.2f, Wood);
                b.Quad(new(0.38f, 0.52f), new(0.48f, 0.52f), new(0.54f, 0.92f), new(0.44f, 0.96f), new PColor(0.2f, 0.2f, 0.22f));
                b.Part(0.28f, 0.5f, 0.06f, 0.22f, 0.3f, SteelDark);
                break;
            case PLAYER_ARMS.SHOTGUN:
                b.Part(0.0f, 0.38f, 0.26f, 0.3f, 0.4f, Wood);
                b.Part(0.24f, 0.34f, 0.2f, 0.22f, 0.2f, SteelDark);
                b.Part(0.42f, 0.32f, 0.56f, 0.1f, 0.3f, Steel);
                b.Part(0.42f, 0.44f, 0.52f, 0.08f, 0.3f, SteelDark);
                // The wooden grip spans 0.42 to 0.58 down and is drawn after both tubes, so it
                // covers the lower one, at 0.44 to 0.52, for that stretch.
                b.Part(0.5f, 0.42f, 0.22f, 0.16f, 0.4f, Wood);
                b.Part(0.3f, 0.54f, 0.06f, 0.2f, 0.3f, SteelDark);
                break;
            case PLAYER_ARMS.GATLING_GUN:
                b.Part(0.04f, 0.26f, 0.34f, 0.48f, 0.35f, Olive);
                b.Circle(0.2f, 0.5f, 0.16f, SteelDark);
                // Three barrels start at 0.3, 0.44 and 0.58 and are 0.09 high, which leaves 0.05
                // between them. The middle one is lighter so that they read as separate barrels.
                // They end at 0.98, under the muzzle plate drawn next.
                for (int i = 0; i < 3; i++)
                {
                    b.Part(0.36f, 0.3f + (i * 0.14f), 0.62f, 0.09f, 0.4f, i == 1 ? SteelLight : Steel);
                }

                b.Part(0.9f, 0.26f, 0.08f, 0.48f, 0.3f, SteelDark);
                b.Part(0.14f, 0.72f, 0.08f, 0.22f, 0.3f, SteelDark);
                break;
            case PLAYER_ARMS.AWM_GUN:
                b.Part(0.0f, 0.44f, 0.24f, 0.26f, 0.3f, Olive);
                b.Part(0.22f, 0.44f, 0.3f, 0.16f, 0.2f, new PColor(0.24f, 0.29f, 0.14f));
                b.Part(0.5f, 0.47f, 0.5f, 0.06f, 0.3f, SteelDark);
                // The scope tube goes first and its two end rings after it, so the rings cover the
                // ends of the tube. The blue lens comes last and sits on the front ring.
                b.Part(0.26f, 0.22f, 0.28f, 0.12f, 0.5f, Ink);
                b.Part(0.24f, 0.18f, 0.06f, 0.2f, 0.3f, SteelDark);
                b.Part(0.5f, 0.18f, 0.06f, 0.2f, 0.3f, SteelDark);
                b.Circle(0.55f, 0.28f, 0.05f, new PColor(0.4f, 0.8f, 1f));
                b.Part(0.36f, 0.58f, 0.05f, 0.2f, 0.3f, SteelDark);
                break;
            case PLAYER_ARMS.BAZOOKA:
                b.Part(0.06f, 0.24f, 0.86f, 0.42f, 0.6f, new PColor(0.36f, 0.44f, 0.26f));
                b.Rect(0.1f, 0.3f, 0.78f, 0.06f, Shine);
                b.Part(0.86f, 0.18f, 0.12f, 0.54f, 0.3f, SteelDark);
                b.Part(0.0f, 0.2f, 0.1f, 0.5f, 0.3f, SteelDark);
                b.Part(0.38f, 0.64f, 0.08f, 0.26f, 0.3f, Wood);
                b.Part(0.56f, 0.64f, 0.08f, 0.2f, 0.3f, Wood);
                break;
            case PLAYER_ARMS.FIRE_GUN:
                b.Circle(0.2f, 0.5f, 0.3f, new PColor(0.75f, 0.16f, 0.1f));
                b.Circle(0.14f, 0.42f, 0.08f, Shine);
                b.Part(0.36f, 0.4f, 0.42f, 0.16f, 0.4f, Steel);
                b.Quad(new(0.78f, 0.36f), new(0.86f, 0.4f), new(0.86f, 0.56f), new(0.78f, 0.6f), SteelDark);
                // The third corner, 0.96, 0.5, is pulled in to give the flame its notch. Quad
                // splits a shape along the line from the first to the third corner, so the notch
                // has to be the first or third corner; as the second or fourth it would be filled
                // over.
                b.Quad(new(0.86f, 0.44f), new(1f, 0.34f), new(0.96f, 0.5f), new(1f, 0.66f), new PColor(1f, 0.6f, 0.1f));
                b.Part(0.46f, 0.54f, 0.07f, 0.22f, 0.3f, SteelDark);
                break;
            case PLAYER_ARMS.THUNDER_GUN:
                b.Part(0.02f, 0.36f, 0.3f, 0.28f, 0.4f, new PColor(0.16f, 0.2f, 0.4f));
                b.Part(0.3f, 0.3f, 0.5f, 0.4f, 0.5f, SteelDark);
                // Four coils start at 0.36, 0.47, 0.58 and 0.69. The last one ends at 0.73, still
                // on the body, which runs from 0.3 to 0.8; a fifth would end at 0.84 and stick
                // out.
                for (int i = 0; i < 4; i++)
                {
                    b.Rect(0.36f + (i * 0.11f), 0.3f, 0.04f, 0.4f, new PColor(0.4f, 0.8f, 1f));
                }

                b.Line(0.8f, 0.5f, 0.88f, 0.36f, 0.05f, new PColor(0.7f, 0.9f, 1f));
                b.Line(0.88f, 0.36f, 0.9f, 0.6f, 0.05f, new PColor(0.7f, 0.9f, 1f));
                b.Line(0.9f, 0.6f, 1f, 0.46f, 0.05f, PColor.White);
                b.Part(0.18f, 0.62f, 0.07f, 0.24f, 0.3f, SteelDark);
                break;
            case PLAYER_ARMS.NUCLEAR_GUN:
                b.Part(0.0f, 0.3f, 0.26f, 0.4f, 0.4f, SteelDark);
                b.Part(0.24f, 0.2f, 0.48f, 0.6f, 0.5f, new PColor(0.2f, 0.24f, 0.2f));
                b.Circle(0.48f, 0.5f, 0.22f, new PColor(0.5f, 1f, 0.3f, 0.6f));
                // Drawn over the wider, translucent disc so that the core looks brighter than the
                // glow around it. Swapping the two would bury the core under the wider disc and
                // its dark backing.
                b.Circle(0.48f, 0.5f, 0.13f, new PColor(0.85f, 1f, 0.5f));
                b.Part(0.7f, 0.38f, 0.3f, 0.24f, 0.4f, Steel);
                b.Circle(0.96f, 0.5f, 0.1f, new PColor(0.6f, 1f, 0.3f));
                break;
        }
    }

    private static void Pistol(Frame b, float x, float y, float w, float h, PColor slide)
    {
        // The pistol is laid out in its own unit box and mapped twice, first into the arm's box
        // and then into the picture. This lets PISTOL draw one large and DUAL_PISTOL two smaller
        // ones from the same numbers; only the slide colour differs.
        var p = b.Sub(x, y, w, h);
        p.Part(0.1f, 0.12f, 0.9f, 0.3f, 0.3f, slide);
        p.Rect(0.14f, 0.16f, 0.8f, 0.06f, Shine);
        p.Quad(new(0.14f, 0.4f), new(0.42f, 0.4f), new(0.36f, 0.98f), new(0.06f, 0.94f), new PColor(0.24f, 0.18f, 0.14f));
        p.Part(0.42f, 0.4f, 0.16f, 0.18f, 0.5f, SteelDark);
    }

    /// <summary>The small framing: the arm over a round dark tile.</summary>
    private static void IconTile(ArtPen pen, PLAYER_ARMS arm)
    {
        // The dark tile fills the picture and the lighter one is inset by 0.05, which leaves the
        // dark border. The arm's box is centred at 0.28 + 0.22 = 0.5 down and is wider than it is
        // high, as the arms are drawn lying flat.
        pen.Rounded(0f, 0f, 1f, 1f, 0.3f, Ink);
        pen.Rounded(0.05f, 0.05f, 0.9f, 0.9f, 0.3f, SlateLight);
        pen.Rounded(0.05f, 0.05f, 0.9f, 0.42f, 0.3f, new PColor(1f, 1f, 1f, 0.06f));
        Arm(pen, arm, 0.1f, 0.28f, 0.8f, 0.44f);
    }

    /// <summary>The prize framing: the arm at an angle over a glow, ready to sit on a rarity frame.</summary>
    private static void PrizeCard(ArtPen pen, PLAYER_ARMS arm)
    {
        // Two faint discs, the smaller on top, make the glow stronger towards the middle. Nothing
        // here is opaque behind the arm, so a frame drawn underneath shows through. Arm takes no
        // angle, so the arm lies level here as in the other framings.
        pen.Circle(0.5f, 0.5f, 0.46f, new PColor(1f, 0.9f, 0.5f, 0.18f));
        pen.Circle(0.5f, 0.5f, 0.32f, new PColor(1f, 0.95f, 0.7f, 0.2f));
        Arm(pen, arm, 0.04f, 0.25f, 0.92f, 0.5f);
    }

    private static void RegisterCurrencies()
    {
        SpriteArt.Register("menu_gold", pen =>
        {
            // The discs shrink while their centres move up, which makes the coin look thick. The
            // dark gold and the bright gold both have their top edge at 0.05, but their lower
            // edges are at 0.95 and 0.89, so the darker side shows only below.
            pen.Circle(0.5f, 0.54f, 0.47f, Ink);
            pen.Circle(0.5f, 0.5f, 0.45f, GoldDark);
            pen.Circle(0.5f, 0.47f, 0.42f, Gold);
            pen.Ring(0.5f, 0.47f, 0.3f, 0.34f, GoldDark);
            pen.Label("$", 0.5f, 0.48f, 0.5f, GoldDark, bold: true);
            pen.Circle(0.36f, 0.32f, 0.09f, Shine);
        });
        SpriteArt.Register("menu_diamond", pen =>
        {
            var light = new PColor(0.55f, 0.9f, 1f);
            var mid = new PColor(0.2f, 0.62f, 0.95f);
            var dark = new PColor(0.1f, 0.36f, 0.7f);
            // The first three triangles form the dark outline: one for the lower point, and two
            // that split the upper trapezoid along a diagonal. The coloured facets follow slightly
            // inset, so the outline remains visible around them.
            pen.Triangle(new(0.02f, 0.36f), new(0.98f, 0.36f), new(0.5f, 0.98f), Ink);
            pen.Triangle(new(0.2f, 0.08f), new(0.8f, 0.08f), new(0.98f, 0.36f), Ink);
            pen.Triangle(new(0.2f, 0.08f), new(0.02f, 0.36f), new(0.98f, 0.36f), Ink);
            pen.Triangle(new(0.08f, 0.38f), new(0.92f, 0.38f), new(0.5f, 0.92f), mid);
            // Covers the right half of the triangle just drawn, so the lower part gets a lit left
            // side and a shaded right side.
            pen.Triangle(new(0.5f, 0.38f), new(0.92f, 0.38f), new(0.5f, 0.92f), dark);
            pen.Triangle(new(0.23f, 0.12f), new(0.77f, 0.12f), new(0.92f, 0.36f), light);
            pen.Triangle(new(0.23f, 0.12f), new(0.08f, 0.36f), new(0.92f, 0.36f), light);
            pen.Triangle(new(0.3f, 0.14f), new(0.5f, 0.14f), new(0.36f, 0.34f), PColor.White.WithAlpha(0.7f));
        });
        SpriteArt.Register("menu_wheel_normal", pen => Wheel(pen, new PColor(0.85f, 0.2f, 0.2f), Gold, "N"));
        SpriteArt.Register("menu_wheel_advance", pen => Wheel(pen, new PColor(0.5f, 0.25f, 0.85f), new PColor(0.4f, 0.9f, 1f), "A"));
    }

    /// <summary>
    /// The wedge corners are fractions of the width and the height taken separately, while circle
    /// radii are scaled by the shorter side (see Frame.Circle). The wedges and the round rim
    /// therefore line up on a square picture and drift apart on an oblong one.
    /// </summary>
    private static void Wheel(ArtPen pen, PColor a, PColor b, string letter)
    {
        pen.Circle(0.5f, 0.52f, 0.48f, Ink);
        pen.Circle(0.5f, 0.5f, 0.46f, GoldDark);
        for (int i = 0; i < 8; i++)
        {
            // Each wedge covers 45 degrees. With y running down, wedge 0 starts at the right and
            // the next ones follow clockwise. The count must be even, or the last wedge would have
            // the same colour as the first one beside it.
            float t0 = i * MathF.PI / 4f, t1 = (i + 1) * MathF.PI / 4f;
            pen.Triangle(new(0.5f, 0.5f), new(0.5f + (0.4f * MathF.Cos(t0)), 0.5f + (0.4f * MathF.Sin(t0))), new(0.5f + (0.4f * MathF.Cos(t1)), 0.5f + (0.4f * MathF.Sin(t1))), i % 2 == 0 ? a : b);
        }

        // The hub is drawn last to cover the point where the eight wedges meet and to give the
        // letter a plain ground.
        pen.Circle(0.5f, 0.5f, 0.14f, Ink);
        pen.Circle(0.5f, 0.5f, 0.11f, Gold);
        pen.Label(letter, 0.5f, 0.51f, 0.16f, Ink, bold: true);
    }

    private static void RegisterFrames()
    {
        SpriteArt.Register("menu_rarity_normal", pen => RarityFrame(pen, new PColor(0.4f, 0.42f, 0.46f), new PColor(0.62f, 0.64f, 0.68f)));
        SpriteArt.Register("menu_rarity_rare", pen => RarityFrame(pen, new PColor(0.12f, 0.3f, 0.62f), new PColor(0.36f, 0.62f, 1f)));
        SpriteArt.Register("menu_rarity_unique", pen => RarityFrame(pen, new PColor(0.36f, 0.14f, 0.56f), new PColor(0.75f, 0.45f, 1f)));
        SpriteArt.Register("menu_item_none", pen => EmptySlot(pen, "?"));
        SpriteArt.Register("menu_item_null", pen => EmptySlot(pen, "+"));
        SpriteArt.Register("menu_weapon_null", pen => EmptySlot(pen, "+"));
        SpriteArt.Register("menu_spell_none", pen => EmptySlot(pen, "+"));
    }

    /// <summary>
    /// Three nested layers: the dark edge, the rim inset by 0.04 and the fill inset by 0.1, so 0.06
    /// of the rim stays visible. RegisterMarks uses the same routine for the weapon item cells, so
    /// a change here alters those as well.
    /// </summary>
    private static void RarityFrame(ArtPen pen, PColor fill, PColor rim)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.22f, Ink);
        pen.Rounded(0.04f, 0.04f, 0.92f, 0.92f, 0.22f, rim);
        // The gradient starts from the fill brightened by 1.3 and ends at the fill itself. The
        // blue of the rare frame goes from 0.62 to 0.806, and no fill passed in now goes above 1;
        // a fill channel above about 0.77 would.
        pen.GradientVertical(0.1f, 0.1f, 0.8f, 0.8f, fill.WithAlpha(1f) * new PColor(1.3f, 1.3f, 1.3f), fill);
        pen.Rounded(0.1f, 0.1f, 0.8f, 0.24f, 0.4f, new PColor(1f, 1f, 1f, 0.12f));
    }

    private static void EmptySlot(ArtPen pen, string mark)
    {
        pen.Rounded(0.06f, 0.06f, 0.88f, 0.88f, 0.25f, new PColor(0f, 0f, 0f, 0.35f));
        // The width is in pixels and follows the shorter side, but never drops below 2, so the
        // outline survives on small slots: a side of 50 gives 1.5, raised to 2, and a side of 200
        // gives 6.
        pen.RoundedOutline(0.06f, 0.06f, 0.88f, 0.88f, 0.25f, MathF.Max(2f, pen.MinSide * 0.03f), new PColor(1f, 1f, 1f, 0.25f));
        pen.Label(mark, 0.5f, 0.5f, 0.5f, new PColor(1f, 1f, 1f, 0.35f), bold: true);
    }

    private static void RegisterButtons()
    {
        // Faces and captions are separate sprites, so one face can carry different words. The two
        // claim buttons below are the exception and paint both into one picture.
        SpriteArt.Register("menu_btn_green", pen => ButtonFace(pen, Green, new PColor(0.14f, 0.42f, 0.12f)));
        SpriteArt.Register("menu_btn_gray", pen => ButtonFace(pen, Grey, new PColor(0.26f, 0.27f, 0.3f)));
        SpriteArt.Register("menu_btn_blue", pen => ButtonFace(pen, Blue, new PColor(0.1f, 0.26f, 0.55f)));
        (string Name, string Text, bool On)[] captions =
        [
            ("menu_text_buy", "BUY", true), ("menu_text_buy_disable", "BUY", false), ("menu_text_buy_big", "BUY", true),
            ("menu_text_use", "USE", true), ("menu_text_use_disable", "USE", false), ("menu_text_unuse", "UNUSE", true),
            ("menu_text_upgrade", "UPGRADE", true), ("menu_text_upgrade_disable", "UPGRADE", false), ("menu_text_upgrade_big", "UPGRADE", true),
            ("menu_text_equip", "EQUIP", true), ("menu_text_equip_disable", "EQUIP", false),
            ("menu_text_unequip", "UNEQUIP", true), ("menu_text_unequip_disable", "UNEQUIP", false),
        ];
        // The big keys use the same routine as the plain ones, because Caption takes its size from
        // the picture it is given. The disabled ones differ only in their greyer letters.
        foreach (var (name, text, on) in captions)
        {
            string t = text;
            PColor colour = on ? PColor.White : new PColor(0.75f, 0.75f, 0.78f);
            SpriteArt.Register(name, pen => Caption(pen, t, colour));
        }

        SpriteArt.Register("menu_claim", pen =>
        {
            ButtonFace(pen, new PColor(0.98f, 0.6f, 0.14f), new PColor(0.6f, 0.3f, 0.05f));
            Caption(pen, "CLAIM", PColor.White);
        });
        SpriteArt.Register("menu_claim_disable", pen =>
        {
            ButtonFace(pen, Grey, new PColor(0.26f, 0.27f, 0.3f));
            Caption(pen, "CLAIM", new PColor(0.75f, 0.75f, 0.78f));
        });
    }

    /// <summary>
    /// The edge colour reaches down to 0.96 and the face only to 0.82, so a strip of 0.14 shows
    /// beneath as the side of a raised button. The face must come after the edge, or that strip
    /// becomes the whole button.
    /// </summary>
    private static void ButtonFace(ArtPen pen, PColor face, PColor edge)
    {
        pen.Rounded(0f, 0.04f, 1f, 0.96f, 0.45f, Ink);
        pen.Rounded(0.02f, 0.12f, 0.96f, 0.84f, 0.45f, edge);
        pen.Rounded(0.02f, 0.06f, 0.96f, 0.76f, 0.45f, face);
        pen.Rounded(0.08f, 0.1f, 0.84f, 0.26f, 0.6f, new PColor(1f, 1f, 1f, 0.22f));
    }

    /// <summary>A caption with a dark rim, sized to the box's height.</summary>
    private static void Caption(ArtPen pen, string text, PColor colour)
    {
        // Long words are drawn smaller so they stay inside a wide caption box.
        float height = MathF.Min(0.62f, 1.6f * pen.Width / (pen.Height * MathF.Max(3, text.Length)));
        // The rim offset is in pixels, at least 1.5, and is divided by width and height below to
        // become fractions. On a 200 by 100 picture it is 3, or 0.015 across and 0.03 down. The
        // height there is 0.62 for BUY, as 320 / 300 is over the limit, and 320 / 700 = 0.46 for
        // UPGRADE. Counting at least three letters keeps the divisor above zero for an empty text.
        float d = MathF.Max(1.5f, pen.Height * 0.03f);
        // Nine dark copies, shifted by one step in each direction, merge into a rim. The coloured
        // text must follow them, since the unshifted copy lies exactly under it. The centre at
        // 0.46 is close to the middle of a button face, 0.44.
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                pen.Label(text, 0.5f + (i * d / pen.Width), 0.46f + (j * d / pen.Height), height, Ink, bold: true);
            }
        }

        pen.Label(text, 0.5f, 0.46f, height, colour, bold: true);
    }

    private static void RegisterMarks()
    {
        SpriteArt.Register("menu_icon_lock", pen =>
        {
            // The steel ring, 0.18 to 0.23, lies within the dark one, 0.16 to 0.26, so the shackle
            // is edged on both sides. The body is drawn afterwards and hides the lower part of
            // both rings, which leaves an arch.
            pen.Ring(0.5f, 0.38f, 0.16f, 0.26f, Ink);
            pen.Ring(0.5f, 0.38f, 0.18f, 0.23f, SteelLight);
            pen.Rounded(0.18f, 0.4f, 0.64f, 0.54f, 0.2f, Ink);
            pen.Rounded(0.22f, 0.44f, 0.56f, 0.46f, 0.2f, Gold);
            pen.Circle(0.5f, 0.62f, 0.07f, Ink);
            pen.Rect(0.48f, 0.64f, 0.04f, 0.14f, Ink);
        });
        SpriteArt.Register("menu_icon_tick", pen =>
        {
            pen.Circle(0.5f, 0.52f, 0.48f, Ink);
            pen.Circle(0.5f, 0.5f, 0.44f, Green);
            float t = MathF.Max(2f, pen.MinSide * 0.12f);
            pen.Line(0.26f, 0.52f, 0.44f, 0.7f, t, PColor.White);
            // Starts at 0.42, a little before the first stroke ends at 0.44, so the two thick
            // lines overlap and leave no gap at the corner of the tick.
            pen.Line(0.42f, 0.7f, 0.76f, 0.32f, t, PColor.White);
        });
        SpriteArt.Register("menu_weapon_item_enable", pen => RarityFrame(pen, new PColor(0.5f, 0.32f, 0.08f), Gold));
        SpriteArt.Register("menu_weapon_item_disable", pen => RarityFrame(pen, Slate, Steel));
        SpriteArt.Register("menu_arrow_up", pen => Arrow(pen, up: true));
        SpriteArt.Register("menu_arrow_down", pen => Arrow(pen, up: false));
    }

    private static void Arrow(ArtPen pen, bool up)
    {
        // The head for down mirrors the one for up: 0.92 is 1 - 0.08 and 0.44 is 1 - 0.56. The
        // smaller signed offsets in the next lines change sign with the direction, so the coloured
        // head stays inside the dark one.
        float tip = up ? 0.08f : 0.92f, baseY = up ? 0.56f : 0.44f;
        pen.Triangle(new(0.5f, tip), new(0.04f, baseY), new(0.96f, baseY), Ink);
        pen.Triangle(new(0.5f, tip + (up ? 0.08f : -0.08f)), new(0.14f, baseY + (up ? -0.03f : 0.03f)), new(0.86f, baseY + (up ? -0.03f : 0.03f)), up ? Green : new PColor(0.9f, 0.3f, 0.2f));
        pen.Rect(0.32f, up ? baseY - 0.02f : 0.1f, 0.36f, 0.36f, Ink);
        // For the up arrow the coloured shaft starts at 0.52, above the lower edge of the coloured
        // head at 0.53. The two join, and the dark base line between them is painted over.
        pen.Rect(0.36f, up ? baseY - 0.04f : 0.12f, 0.28f, 0.34f, up ? Green : new PColor(0.9f, 0.3f, 0.2f));
    }

    private static void RegisterMedals()
    {
        foreach (var (name, glyph, tint) in Medals)
        {
            string g = glyph;
            PColor c = tint;
            // The name goes into the key exactly as the Medals table spells it, so changing a
            // spelling there also changes the key that a caller must ask for.
            SpriteArt.Register("menu_medal_" + name, pen => Medal(pen, g, c));
        }
    }

    /// <summary>A medal: a ribbon behind a gold disc, the achievement's glyph on a coloured centre.</summary>
    private static void Medal(ArtPen pen, string glyph, PColor tint)
    {
        // The ribbons reach down to 0.5, well inside the disc, whose dark edge starts at 0.62 -
        // 0.38 = 0.24. They must be drawn first so that the disc covers their points.
        pen.Triangle(new(0.22f, 0.02f), new(0.5f, 0.02f), new(0.42f, 0.5f), new PColor(0.75f, 0.15f, 0.15f));
        pen.Triangle(new(0.5f, 0.02f), new(0.78f, 0.02f), new(0.58f, 0.5f), new PColor(0.15f, 0.3f, 0.7f));
        pen.Circle(0.5f, 0.62f, 0.38f, Ink);
        pen.Circle(0.5f, 0.6f, 0.35f, Gold);
        pen.Ring(0.5f, 0.6f, 0.26f, 0.3f, GoldDark);
        pen.Circle(0.5f, 0.6f, 0.25f, tint);
        // Three characters need smaller letters to fit the centre. In the present table that
        // applies to III alone; the one- and two-letter glyphs use 0.26.
        pen.Label(glyph, 0.5f, 0.61f, glyph.Length > 2 ? 0.18f : 0.26f, PColor.White, bold: true);
        pen.Circle(0.38f, 0.46f, 0.06f, Shine);
    }

    private static void RegisterTitles()
    {
        SpriteArt.Register("menu_title_world", pen => Title(pen, "WORLD MAP"));
        SpriteArt.Register("menu_title_upgrade_weapon", pen => Title(pen, "UPGRADE WEAPON"));
        SpriteArt.Register("menu_title_upgrade_hero", pen => Title(pen, "UPGRADE HERO"));
    }

    private static void Title(ArtPen pen, string text)
    {
        // Text height is capped at 0.7 and shrinks with the letter count so that a long title fits
        // the width. On a 400 by 100 picture WORLD MAP gets min(0.7, 680 / 900) = 0.7, while
        // UPGRADE WEAPON, 14 characters with the space, gets 680 / 1400 = 0.49.
        float height = MathF.Min(0.7f, 1.7f * pen.Width / (pen.Height * text.Length));
        float d = MathF.Max(2f, pen.Height * 0.035f);
        // The soft shadow goes down first, shifted right and further down than the rim reaches, so
        // that part of it still shows once the rim and the gold text cover the rest.
        pen.Label(text, 0.5f + (d * 1.5f / pen.Width), 0.52f + (d * 2f / pen.Height), height, Ink.WithAlpha(0.7f), bold: true);
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                pen.Label(text, 0.5f + (i * d / pen.Width), 0.5f + (j * d / pen.Height), height, Ink, bold: true);
            }
        }

        pen.Label(text, 0.5f, 0.5f, height, Gold, bold: true);
    }

    private static void RegisterSpellCell()
    {
        SpriteArt.Register("menu_spell_cell", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.16f, Ink);
            pen.Rounded(0.03f, 0.03f, 0.94f, 0.94f, 0.16f, Steel);
            pen.GradientVertical(0.06f, 0.05f, 0.88f, 0.9f, SlateLight, Slate);
        });
        // An overlay to be drawn on top of menu_spell_cell: a gold outline and a faint wash over
        // the same inner box, 0.06, 0.05, 0.88, 0.9. Both leave the cell's middle visible, and if
        // the inner box of one changes, the other should follow.
        SpriteArt.Register("menu_spell_cell_highlight", pen =>
        {
            pen.RoundedOutline(0.01f, 0.01f, 0.98f, 0.98f, 0.16f, MathF.Max(3f, pen.MinSide * 0.04f), Gold);
            pen.Rounded(0.06f, 0.05f, 0.88f, 0.9f, 0.16f, new PColor(1f, 0.85f, 0.4f, 0.14f));
        });
        SpriteArt.Register("menu_level_plate", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.6f, Ink);
            pen.Rounded(0.03f, 0.08f, 0.94f, 0.84f, 0.6f, new PColor(0.2f, 0.22f, 0.3f));
        });
    }

    /// <summary>A box inside a picture: fractions of the box become fractions of the picture.</summary>
    private readonly struct Frame(ArtPen pen, float x, float y, float w, float h)
    {
        /// <summary>
        /// The rim is 2 percent of the shorter side, held between 1.5 and 3 pixels, then turned
        /// into a fraction of the width. RimY does the same with the height, so the rim is equally
        /// thick on both axes: on a 200 by 100 picture it is 2 pixels, 0.01 across and 0.02 down.
        /// </summary>
        private float RimX => Math.Clamp(pen.MinSide * 0.02f, 1.5f, 3f) / pen.Width;

        private float RimY => Math.Clamp(pen.MinSide * 0.02f, 1.5f, 3f) / pen.Height;

        /// <summary>
        /// Nests a box in this one by scaling and shifting, with the same pen. In the icon box
        /// (0.1, 0.28, 0.8, 0.44), the PISTOL box (0.18, 0.16, 0.64, 0.7) becomes about (0.244,
        /// 0.35, 0.512, 0.308) of the picture. Rims still depend on the whole picture, so they do
        /// not shrink with the box.
        /// </summary>
        public Frame Sub(float fx, float fy, float fw, float fh) => new(pen, x + (fx * w), y + (fy * h), fw * w, fh * h);

        public void Rect(float fx, float fy, float fw, float fh, PColor colour) => pen.Rect(x + (fx * w), y + (fy * h), fw * w, fh * h, colour);

        /// <summary>A rounded part with the dark outline around it.</summary>
        public void Part(float fx, float fy, float fw, float fh, float round, PColor fill)
        {
            float px = x + (fx * w), py = y + (fy * h), pw = fw * w, ph = fh * h;
            // The dark shape starts one rim earlier and is two rims larger, so it sticks out
            // equally on all sides. It lies outside the given box, so a part that touches the
            // box's edge draws slightly beyond it.
            pen.Rounded(px - RimX, py - RimY, pw + (2 * RimX), ph + (2 * RimY), round, Ink);
            pen.Rounded(px, py, pw, ph, round, fill);
        }

        /// <summary>A circle whose radius is a fraction of this box's height, with the outline.</summary>
        public void Circle(float fx, float fy, float radius, PColor fill)
        {
            // The pen takes a radius as a fraction of the shorter side, so the box height is first
            // turned into pixels and then divided by that side. The circle stays round whatever
            // the shape of the box.
            float r = radius * h * pen.Height / pen.MinSide;
            float rim = Math.Clamp(pen.MinSide * 0.02f, 1.5f, 3f) / pen.MinSide;
            // This is a full dark disc and not just a ring. A translucent fill such as the
            // NUCLEAR_GUN glow therefore blends with Ink and not with the part beneath.
            pen.Circle(x + (fx * w), y + (fy * h), r + rim, Ink);
            pen.Circle(x + (fx * w), y + (fy * h), r, fill);
        }

        /// <summary>A line whose thickness is a fraction of this box's height.</summary>
        public void Line(float fx1, float fy1, float fx2, float fy2, float thickness, PColor colour) =>
            pen.Line(x + (fx1 * w), y + (fy1 * h), x + (fx2 * w), y + (fy2 * h), MathF.Max(1.5f, thickness * h * pen.Height), colour);

        /// <summary>
        /// Corners must be given in order around the shape, because it is split into the triangles
        /// a, b, c and a, c, d. Both dark triangles come before both fills; otherwise the second
        /// dark one would cut across the first fill along the shared diagonal.
        /// </summary>
        public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, PColor fill)
        {
            Vector2 centre = (a + b + c + d) / 4f;
            pen.Triangle(Out(a, centre), Out(b, centre), Out(c, centre), Ink);
            pen.Triangle(Out(a, centre), Out(c, centre), Out(d, centre), Ink);
            pen.Triangle(At(a), At(b), At(c), fill);
            pen.Triangle(At(a), At(c), At(d), fill);
        }

        private Vector2 At(Vector2 v) => new(x + (v.X * w), y + (v.Y * h));

        /// <summary>
        /// Moves a corner one rim away from the centre on each axis, judged by the sign alone, so
        /// distance does not matter. The tip of the sword, 1, 0.5, against a centre of 0.63, 0.48
        /// moves right and down. A coordinate equal to the centre's stays where it is.
        /// </summary>
        private Vector2 Out(Vector2 v, Vector2 centre) => At(v) + new Vector2(MathF.Sign(v.X - centre.X) * RimX, MathF.Sign(v.Y - centre.Y) * RimY);
    }
}
