/*
 * Registers the pictures of the home screen, tutorial and story, pairing a string name with a
 * routine that paints on an ArtPen. Positions and sizes are mostly fractions of the sprite's box
 * with y growing downward, while line and outline widths are in pixels. Shapes are laid back to
 * front, so the order of pen calls decides what covers what. Button, page and card helpers paint
 * their ground first, then run an icon or scene over it, and pages and cards add their captions
 * last. The routines share nothing but the read-only colours.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The home, tutorial and story screens: the hero at dusk over the ruined city, the big PLAY, the round icon
/// buttons with their red dots, the online-reward plate, the first-purchase gift, the tutorial board with its
/// tabs and pages, and the story cards.
/// </summary>
internal static class HomeArt
{
    /// <summary>
    /// Outline colour. Many shapes are painted first in Ink slightly larger and then again in their
    /// own colour, so the rim is what the second shape leaves uncovered. It also serves as the dark
    /// edge of the slate buttons and tabs.
    /// </summary>
    private static readonly PColor Ink = new(0.05f, 0.04f, 0.07f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.32f);
    private static readonly PColor Gold = new(1f, 0.84f, 0.35f);
    private static readonly PColor GoldDark = new(0.62f, 0.44f, 0.1f);
    private static readonly PColor Sodium = new(1f, 0.62f, 0.2f);
    private static readonly PColor Green = new(0.3f, 0.78f, 0.3f);
    /// <summary>
    /// The Dark partner of a colour goes in as the edge beneath a button's face, so a face colour
    /// and its partner need to be tuned together.
    /// </summary>
    private static readonly PColor GreenDark = new(0.1f, 0.42f, 0.12f);
    private static readonly PColor Orange = new(0.98f, 0.6f, 0.14f);
    private static readonly PColor OrangeDark = new(0.58f, 0.3f, 0.04f);
    private static readonly PColor Red = new(0.86f, 0.18f, 0.14f);
    private static readonly PColor RedDark = new(0.48f, 0.07f, 0.05f);
    private static readonly PColor Blue = new(0.24f, 0.52f, 0.9f);
    private static readonly PColor BlueDark = new(0.1f, 0.24f, 0.5f);
    private static readonly PColor Violet = new(0.52f, 0.3f, 0.82f);
    private static readonly PColor VioletDark = new(0.26f, 0.12f, 0.46f);
    private static readonly PColor Steel = new(0.72f, 0.76f, 0.82f);
    private static readonly PColor Skin = new(0.93f, 0.76f, 0.6f);
    /// <summary>
    /// Passed to Figure to ask for the hero. Figure doesn't paint with it; a value equal to Zombie
    /// would turn the hero into a zombie there.
    /// </summary>
    private static readonly PColor Scarf = new(0.85f, 0.16f, 0.14f);
    /// <summary>
    /// Doubles as a selector: Figure compares its colour argument with this value to choose the
    /// zombie drawing.
    /// </summary>
    private static readonly PColor Zombie = new(0.46f, 0.6f, 0.36f);

    /// <summary>
    /// The strings are the keys the pictures are registered under, so a renamed key must change
    /// wherever that sprite is asked for as well.
    /// </summary>
    public static void Register()
    {
        SpriteArt.Register("home_bg", Backdrop);
        SpriteArt.Register("home_hero", Hero);
        SpriteArt.Register("home_logo", Logo);
        SpriteArt.Register("home_btn_play", pen =>
        {
            FaceButton(pen, Green, GreenDark);
            // The arrow is centred on y 0.44, the middle of the 0 to 0.88 face that FaceButton
            // paints, not the middle of the sprite, so it doesn't sag into the dark lip.
            pen.Triangle(new Vector2(0.1f, 0.22f), new Vector2(0.1f, 0.66f), new Vector2(0.2f, 0.44f), PColor.White.WithAlpha(0.9f));
        });
        SpriteArt.Register("home_btn_gear", pen => RoundButton(pen, SlateLight, Ink, Gear));
        SpriteArt.Register("home_btn_wheel", pen => RoundButton(pen, Violet, VioletDark, Wheel));
        SpriteArt.Register("home_btn_calendar", pen => RoundButton(pen, Blue, BlueDark, Calendar));
        SpriteArt.Register("home_btn_cart", pen => RoundButton(pen, Orange, OrangeDark, Cart));
        SpriteArt.Register("home_btn_scroll", pen => RoundButton(pen, new PColor(0.62f, 0.42f, 0.22f), new PColor(0.32f, 0.2f, 0.08f), Scroll));
        SpriteArt.Register("home_btn_gift", pen => RoundButton(pen, Red, RedDark, p => Gift(p, 0.5f, 0.52f, 0.3f)));
        SpriteArt.Register("home_btn_film", pen => RoundButton(pen, Green, GreenDark, Film));
        SpriteArt.Register("home_btn_close", pen => RoundButton(pen, Red, RedDark, p =>
        {
            p.Line(0.32f, 0.32f, 0.68f, 0.68f, p.MinSide * 0.12f, PColor.White);
            p.Line(0.68f, 0.32f, 0.32f, 0.68f, p.MinSide * 0.12f, PColor.White);
        }));
        // The three wide buttons place their icon at 0.16 of the width, which leaves the rest of
        // the face plain.
        SpriteArt.Register("home_btn_weapon", pen => WideButton(pen, Orange, OrangeDark, p => Sword(p, 0.16f, 0.5f)));
        SpriteArt.Register("home_btn_hero", pen => WideButton(pen, Blue, BlueDark, p => Helmet(p, 0.16f, 0.48f)));
        SpriteArt.Register("home_btn_skill", pen => WideButton(pen, Violet, VioletDark, p => Bolt(p, 0.16f, 0.48f)));
        SpriteArt.Register("home_btn_green", pen => FaceButton(pen, Green, GreenDark));
        SpriteArt.Register("home_btn_orange", pen => FaceButton(pen, Orange, OrangeDark));
        SpriteArt.Register("home_icon_gift", pen => Gift(pen, 0.5f, 0.5f, 0.42f));
        SpriteArt.Register("home_icon_iron", IronSuit);
        SpriteArt.Register("home_icon_ak47", Rifle);
        SpriteArt.Register("home_dot", pen =>
        {
            pen.Circle(0.5f, 0.5f, 0.48f, Ink);
            pen.Circle(0.5f, 0.5f, 0.4f, new PColor(1f, 0.16f, 0.12f));
            pen.Circle(0.4f, 0.38f, 0.13f, new PColor(1f, 1f, 1f, 0.55f));
            pen.Label("!", 0.5f, 0.52f, 0.62f, PColor.White, bold: true);
        });
        SpriteArt.Register("home_timer_plate", pen => Panel(pen, new PColor(0.1f, 0.12f, 0.18f, 0.92f), Gold, 0.45f));
        SpriteArt.Register("home_gift_panel", pen =>
        {
            Panel(pen, Slate, Gold, 0.08f);
            pen.Rounded(0.15f, 0.02f, 0.7f, 0.13f, 0.5f, Red);
            pen.Rounded(0.15f, 0.1f, 0.7f, 0.03f, 0.5f, RedDark);
        });
        SpriteArt.Register("home_prize_cell", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 0.12f, new PColor(0.76f, 0.56f, 0.14f));
            // Inset by 0.04 and 0.03 over the full gold plate, so the uncovered gold becomes the
            // cell's border.
            pen.Rounded(0.04f, 0.03f, 0.92f, 0.94f, 0.12f, new PColor(0.22f, 0.18f, 0.3f));
            pen.Circle(0.5f, 0.38f, 0.36f, new PColor(1f, 0.85f, 0.4f, 0.16f));
            pen.RoundedOutline(0, 0, 1, 1, 0.12f, 3f, Ink);
        });
        SpriteArt.Register("home_key_cap", pen =>
        {
            pen.Rounded(0, 0.08f, 1, 0.92f, 0.3f, new PColor(0.45f, 0.45f, 0.5f));
            // The light face stops at 0.86 while the grey plate beneath runs to 1, and the 0.14
            // left showing reads as the side of the key.
            pen.Rounded(0, 0, 1, 0.86f, 0.3f, new PColor(0.95f, 0.95f, 0.92f));
            pen.RoundedOutline(0, 0, 1, 1, 0.3f, 2f, Ink);
        });

        SpriteArt.Register("tut_board", pen =>
        {
            Panel(pen, Slate, Gold, 0.05f);
            pen.Rect(0.05f, 0.86f, 0.9f, 0.004f, Gold.WithAlpha(0.4f));
        });
        // The open tab differs from the closed one in colour alone; both share Tab's shape, so
        // they can be swapped without anything moving.
        SpriteArt.Register("tut_tab_on", pen => Tab(pen, Orange, OrangeDark));
        SpriteArt.Register("tut_tab_off", pen => Tab(pen, SlateLight, Ink));
        SpriteArt.Register("tut_btn_prev", pen => SideButton(pen, left: true));
        SpriteArt.Register("tut_btn_next", pen => SideButton(pen, left: false));
        RegisterPages();

        SpriteArt.Register("story_bg", pen =>
        {
            pen.GradientVertical(0, 0, 1, 0.75f, new PColor(0.06f, 0.04f, 0.12f), new PColor(0.42f, 0.14f, 0.1f));
            // High in the corner, clear of the cards.
            pen.Circle(0.955f, 0.085f, 0.075f, new PColor(0.9f, 0.3f, 0.2f, 0.12f));
            // Same centre as the circle before it but smaller, so the faint discs overlap and the
            // glow grows stronger towards the nearly solid moon.
            pen.Circle(0.955f, 0.085f, 0.062f, new PColor(0.9f, 0.3f, 0.2f, 0.16f));
            pen.Circle(0.955f, 0.085f, 0.05f, new PColor(0.9f, 0.3f, 0.2f, 0.85f));
            pen.Circle(0.94f, 0.07f, 0.012f, new PColor(0.7f, 0.2f, 0.14f));
            Scenery.Skyline(pen, 0.8f);
        });
        SpriteArt.Register("story_btn_skip", pen => FaceButton(pen, SlateLight, Ink));
        SpriteArt.Register("story_card_1", pen => Card(pen, "THE OUTBREAK", "The city fell in one night.", 1));
        SpriteArt.Register("story_card_2", pen => Card(pen, "KETTROW", "One swordsman still stands.", 2));
        // The last argument picks the scene in Card; 3 has no case of its own there and reaches
        // the road through the default.
        SpriteArt.Register("story_card_3", pen => Card(pen, "THE ROAD", "Five lands to take back.", 3));
    }

    /// <summary>Dusk violet to rust, the broken towers with lit windows, a dark street; the band on the left stays calm for the hero.</summary>
    private static void Backdrop(ArtPen pen)
    {
        // The sky ends at 0.72, the same height the far towers stand on, so moving one means
        // moving the other.
        pen.GradientVertical(0, 0, 1, 0.72f, new PColor(0.17f, 0.12f, 0.3f), new PColor(0.72f, 0.33f, 0.18f));
        pen.Circle(0.63f, 0.2f, 0.07f, Scenery.Moon.WithAlpha(0.9f));
        pen.Circle(0.63f, 0.2f, 0.11f, Scenery.Moon.WithAlpha(0.12f));
        // Tower heights as shares of the sprite's height, measured up from 0.72. The lowest window
        // ends 0.145 below a tower's top, so a tower shorter than that would have windows hanging
        // under it; the shortest here is 0.18.
        float[] far = { 0.18f, 0.3f, 0.22f, 0.4f, 0.26f, 0.34f, 0.2f, 0.44f, 0.28f, 0.24f, 0.36f, 0.2f };
        var farColour = new PColor(0.24f, 0.17f, 0.28f);
        for (int i = 0; i < far.Length; i++)
        {
            // Twelve towers step by 1/12, about 0.083, and are 0.07 wide, which leaves a thin
            // strip of sky between neighbours. Adding heights narrows the step, and from fifteen
            // on the towers would overlap.
            float x = i / (float)far.Length;
            pen.Rect(x, 0.72f - far[i], 0.07f, far[i], farColour);
            for (int w = 0; w < 4; w++)
            {
                // A fixed pattern instead of a random one, so the picture is the same each time it
                // is painted. Tower 0 lights windows 0 and 3, tower 1 only window 2, tower 2 only
                // window 1, and then it repeats.
                if ((i + w) % 3 == 0)
                {
                    // The window number unfolds into two columns by w % 2 and two rows by the
                    // whole-number w / 2: window 3 sits in the right column, 0.12 below the
                    // tower's top.
                    pen.Rect(x + 0.015f + (w % 2) * 0.025f, 0.72f - far[i] + 0.05f + (w / 2) * 0.07f, 0.012f, 0.025f, Sodium.WithAlpha(0.75f));
                }
            }
        }

        Scenery.Skyline(pen, 0.78f);
        // The street begins at the 0.78 given to Skyline and is painted after it, so the two
        // numbers belong together.
        pen.GradientVertical(0, 0.78f, 1, 0.22f, new PColor(0.2f, 0.16f, 0.15f), new PColor(0.08f, 0.06f, 0.06f));
        for (int i = 0; i < 9; i++)
        {
            pen.Rect(0.04f + i * 0.115f, 0.88f, 0.05f, 0.008f, new PColor(0.5f, 0.44f, 0.3f, 0.5f));
        }

        pen.Line(0.62f, 0.86f, 0.7f, 0.9f, 2f, Ink);
        pen.Line(0.7f, 0.9f, 0.76f, 0.89f, 2f, Ink);
        // A street lamp: the pole, an arm 0.03 long from its top, and the light at the arm's far
        // end, 0.598 + 0.03 = 0.628.
        pen.Rect(0.598f, 0.58f, 0.004f, 0.26f, Ink);
        pen.Rect(0.598f, 0.58f, 0.03f, 0.006f, Ink);
        pen.Circle(0.628f, 0.59f, 0.01f, Sodium);
    }

    /// <summary>The hero standing ready: dark jacket, red scarf flying, katana held low, outlined.</summary>
    private static void Hero(ArtPen pen) => HeroFigure(pen, shadow: true);

    /// <summary>The home hero; pictures that stand him on their own ground leave his round shadow out.</summary>
    internal static void HeroFigure(ArtPen pen, bool shadow)
    {
        // Painted before the legs so the boots stand on the shadow and not under it.
        if (shadow)
        {
            pen.Circle(0.5f, 0.97f, 0.2f, new PColor(0f, 0f, 0f, 0.35f));
        }

        var jacket = new PColor(0.16f, 0.2f, 0.3f);
        var jacketLight = new PColor(0.26f, 0.32f, 0.46f);
        var trousers = new PColor(0.12f, 0.12f, 0.16f);
        // legs
        Quad(pen, 0.4f, 0.6f, 0.49f, 0.6f, 0.45f, 0.95f, 0.34f, 0.95f, Ink);
        // The limb repeats its Ink shape pulled in by about 0.01, and that difference is the
        // outline. Move both together or the rim turns uneven.
        Quad(pen, 0.41f, 0.6f, 0.48f, 0.6f, 0.44f, 0.935f, 0.355f, 0.935f, trousers);
        Quad(pen, 0.51f, 0.6f, 0.6f, 0.6f, 0.68f, 0.95f, 0.57f, 0.95f, Ink);
        Quad(pen, 0.52f, 0.6f, 0.59f, 0.6f, 0.665f, 0.935f, 0.585f, 0.935f, trousers);
        pen.Rounded(0.31f, 0.925f, 0.16f, 0.045f, 0.5f, Ink);
        pen.Rounded(0.56f, 0.925f, 0.16f, 0.045f, 0.5f, Ink);
        // scarf tail behind
        pen.Triangle(new Vector2(0.44f, 0.28f), new Vector2(0.08f, 0.3f), new Vector2(0.16f, 0.4f), Scarf);
        pen.Triangle(new Vector2(0.44f, 0.31f), new Vector2(0.16f, 0.4f), new Vector2(0.24f, 0.45f), new PColor(0.6f, 0.08f, 0.08f));
        // body
        pen.Rounded(0.33f, 0.27f, 0.36f, 0.37f, 0.3f, Ink);
        pen.Rounded(0.345f, 0.28f, 0.33f, 0.35f, 0.3f, jacket);
        pen.Rounded(0.36f, 0.3f, 0.1f, 0.28f, 0.4f, jacketLight);
        pen.Rect(0.34f, 0.56f, 0.34f, 0.03f, new PColor(0.45f, 0.3f, 0.14f));
        pen.Rect(0.49f, 0.555f, 0.04f, 0.04f, Gold);
        // sword arm and katana
        pen.Line(0.64f, 0.33f, 0.76f, 0.52f, pen.Width * 0.075f, Ink);
        // Arm and sword widths follow the sprite's width, so the figure keeps its proportions at
        // other sizes. Ink at 0.075 under cloth at 0.055 leaves a rim of 0.01 of the width on
        // either side.
        pen.Line(0.64f, 0.33f, 0.76f, 0.52f, pen.Width * 0.055f, jacket);
        pen.Line(0.78f, 0.54f, 0.98f, 0.16f, pen.Width * 0.03f, Ink);
        pen.Line(0.78f, 0.54f, 0.975f, 0.17f, pen.Width * 0.016f, new PColor(0.92f, 0.95f, 1f));
        pen.Line(0.72f, 0.62f, 0.79f, 0.52f, pen.Width * 0.03f, new PColor(0.3f, 0.14f, 0.1f));
        pen.Line(0.73f, 0.52f, 0.83f, 0.57f, pen.Width * 0.02f, Gold);
        // The hand comes after blade, grip and guard so that it closes over the hilt.
        pen.Circle(0.765f, 0.545f, 0.04f, Skin);
        // other arm
        pen.Line(0.37f, 0.33f, 0.3f, 0.53f, pen.Width * 0.075f, Ink);
        pen.Line(0.37f, 0.33f, 0.3f, 0.53f, pen.Width * 0.055f, jacket);
        pen.Circle(0.3f, 0.545f, 0.04f, Skin);
        // head and scarf
        pen.Circle(0.51f, 0.17f, 0.14f, Ink);
        pen.Circle(0.51f, 0.17f, 0.125f, Skin);
        pen.Rounded(0.38f, 0.05f, 0.27f, 0.08f, 0.6f, new PColor(0.1f, 0.08f, 0.08f));
        pen.Triangle(new Vector2(0.4f, 0.1f), new Vector2(0.33f, 0.16f), new Vector2(0.44f, 0.14f), new PColor(0.1f, 0.08f, 0.08f));
        pen.Rect(0.48f, 0.155f, 0.035f, 0.018f, Ink);
        pen.Rect(0.55f, 0.155f, 0.035f, 0.018f, Ink);
        pen.Rect(0.5f, 0.215f, 0.06f, 0.008f, new PColor(0.5f, 0.3f, 0.25f));
        pen.Rounded(0.39f, 0.245f, 0.25f, 0.06f, 0.5f, Ink);
        // The wrapped scarf is painted after the head so it covers the chin and hides where head
        // meets body.
        pen.Rounded(0.4f, 0.25f, 0.23f, 0.045f, 0.5f, Scarf);
        pen.Circle(0.455f, 0.145f, 0.03f, new PColor(1f, 1f, 1f, 0.2f));
    }

    private static void Logo(ArtPen pen)
    {
        pen.Rounded(0.08f, 0.66f, 0.84f, 0.22f, 0.5f, Red);
        pen.Rounded(0.08f, 0.8f, 0.84f, 0.08f, 0.5f, RedDark);
        Outlined(pen, "KETTROW", 0.5f, 0.38f, 0.62f, Gold, 4f);
        // Centred on 0.77, the middle of the red band that runs from 0.66 to 0.88.
        pen.Label("ZOMBIE  DEFENDER", 0.5f, 0.77f, 0.16f, PColor.White, bold: true);
    }

    private static void RegisterPages()
    {
        SpriteArt.Register("tut_page_gameplay_1", pen => Page(pen, "ZOMBIES COME IN WAVES", "Cut them down before the clock runs out.", p =>
        {
            Street(p);
            Figure(p, 0.3f, 0.64f, Scarf, 1f);
            for (int i = 0; i < 3; i++)
            {
                // The middle zombie stands 0.04 lower than the two beside it, which breaks up the
                // row and suggests depth.
                Figure(p, 0.56f + i * 0.12f, 0.64f + (i % 2) * 0.04f, Zombie, 0.9f);
            }

            p.Circle(0.14f, 0.22f, 0.115f, Ink);
            p.Circle(0.14f, 0.22f, 0.1f, Gold);
            p.Circle(0.14f, 0.22f, 0.085f, PColor.White);
            p.Line(0.14f, 0.22f, 0.14f, 0.14f, 4f, Ink);
            p.Line(0.14f, 0.22f, 0.19f, 0.22f, 4f, Ink);
        }));
        SpriteArt.Register("tut_page_gameplay_2", pen => Page(pen, "GUARD THE CONTAINERS", "On defence levels, keep the energy cells standing.", p =>
        {
            Street(p);
            Figure(p, 0.16f, 0.7f, Scarf, 0.95f);
            for (int i = 0; i < 3; i++)
            {
                // The containers stand at 0.36, 0.51 and 0.66, between the hero at 0.16 and the
                // zombie at 0.9, so the picture shows what he is guarding.
                Figures.Container(p, 0.36f + (i * 0.15f), 0.7f, 0.08f, 0.3f);
            }

            Figure(p, 0.9f, 0.7f, Zombie, 0.9f);
        }));
        SpriteArt.Register("tut_page_gameplay_3", pen => Page(pen, "WIN STARS AND GOLD", "More HP left means more stars. Spend gold on upgrades.", p =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The middle star is raised to 0.42 and enlarged to 0.2, against 0.5 and 0.16 for
                // its neighbours.
                Star(p, 0.3f + i * 0.2f, i == 1 ? 0.42f : 0.5f, i == 1 ? 0.2f : 0.16f);
            }

            Coin(p, 0.84f, 0.7f, 0.09f);
            Coin(p, 0.74f, 0.74f, 0.07f);
        }));
        SpriteArt.Register("tut_page_manipulate_1", pen => Page(pen, "WALK", "Hold W A S D or the arrow keys, or drag the stick.", p =>
        {
            // Keys in a row are 0.1 apart, while a one-letter cap is 0.17 of the page's height
            // wide. They clear each other only where the page is at least 1.7 times as wide as it
            // is high.
            KeyCap(p, 0.3f, 0.36f, "W");
            KeyCap(p, 0.2f, 0.56f, "A");
            KeyCap(p, 0.3f, 0.56f, "S");
            KeyCap(p, 0.4f, 0.56f, "D");
            KeyCap(p, 0.7f, 0.36f, "^");
            KeyCap(p, 0.6f, 0.56f, "<");
            KeyCap(p, 0.7f, 0.56f, "v");
            KeyCap(p, 0.8f, 0.56f, ">");
        }));
        SpriteArt.Register("tut_page_manipulate_2", pen => Page(pen, "FIGHT", "Click the attack, gun, item and spell buttons of the HUD.", p =>
        {
            string[] caps = { "ATK", "GUN", "ITEM", "SPELL" };
            // Runs parallel to caps: the loop counts caps and reads faces by the same index, so a
            // caption added without a colour would fail with an index out of range.
            PColor[] faces = { Red, Orange, Green, Violet };
            for (int i = 0; i < caps.Length; i++)
            {
                float x = 0.2f + i * 0.2f;
                p.Circle(x, 0.5f, 0.13f, Ink);
                p.Circle(x, 0.5f, 0.115f, faces[i]);
                p.Label(caps[i], x, 0.5f, 0.08f, PColor.White, bold: true);
            }

            Pointer(p, 0.26f, 0.58f);
        }));
        SpriteArt.Register("tut_page_manipulate_3", pen => Page(pen, "MENUS", "Click buttons and map markers. Esc goes back. U opens the check-in.", p =>
        {
            KeyCap(p, 0.28f, 0.5f, "Esc");
            KeyCap(p, 0.5f, 0.5f, "U");
            Pointer(p, 0.72f, 0.44f);
        }));
    }

    /// <summary>The street a page's figures stand on, with a lit kerb.</summary>
    private static void Street(ArtPen pen)
    {
        // Ends at 0.74, where Page begins its dark caption band, and uses the same 0.01 side inset
        // as the page's ground. Figures on the page need feet between 0.58 and 0.74 to stand on
        // it.
        pen.GradientVertical(0.01f, 0.58f, 0.98f, 0.16f, new PColor(0.24f, 0.2f, 0.2f), new PColor(0.12f, 0.1f, 0.1f));
        pen.Rect(0.01f, 0.58f, 0.98f, 0.01f, new PColor(0.45f, 0.34f, 0.26f));
    }

    private static void Page(ArtPen pen, string title, string hint, Action<ArtPen> picture)
    {
        pen.Rounded(0, 0, 1, 1, 0.05f, Ink);
        pen.GradientVertical(0.01f, 0.015f, 0.98f, 0.97f, new PColor(0.3f, 0.18f, 0.32f), new PColor(0.5f, 0.24f, 0.16f));
        pen.Rect(0.01f, 0.74f, 0.98f, 0.245f, new PColor(0.1f, 0.08f, 0.1f, 0.85f));
        // The picture draws in the coordinates of the whole page, after the caption band but
        // before the text. A shape reaching below 0.74, such as the smaller coin, covers part of
        // the band, yet the title and hint still land on top.
        picture(pen);
        pen.Label(title, 0.5f, 0.81f, 0.09f, Gold, bold: true);
        pen.Label(hint, 0.5f, 0.915f, 0.058f, PColor.White);
        pen.RoundedOutline(0, 0, 1, 1, 0.05f, 4f, Gold.WithAlpha(0.7f));
    }

    private static void Card(ArtPen pen, string title, string line, int scene)
    {
        pen.Rounded(0, 0, 1, 1, 0.06f, Gold);
        pen.Rounded(0.025f, 0.02f, 0.95f, 0.96f, 0.06f, Slate);
        // The scene's window: x from 0.06 to 0.94 and y from 0.05 to 0.65. Card sets no clipping
        // of its own, so the scene routines have to keep their shapes inside these numbers.
        pen.GradientVertical(0.06f, 0.05f, 0.88f, 0.6f, new PColor(0.2f, 0.1f, 0.24f), new PColor(0.6f, 0.22f, 0.14f));
        switch (scene)
        {
            case 1:
                Outbreak(pen);
                break;
            case 2:
                LastSwordsman(pen);
                break;
            default:
                Road(pen);
                break;
        }

        // Framed after the scene so the line runs over whatever touches the window's edge.
        pen.RoundedOutline(0.06f, 0.05f, 0.88f, 0.6f, 0.04f, 3f, Ink);
        pen.Label(title, 0.5f, 0.75f, 0.075f, Gold, bold: true);
        pen.Label(line, 0.5f, 0.86f, 0.045f, PColor.White);
        pen.RoundedOutline(0, 0, 1, 1, 0.06f, 3f, Ink);
    }

    /// <summary>The city burning behind, zombies coming through the street.</summary>
    private static void Outbreak(ArtPen pen)
    {
        // Three fires as centre x and radius. They are painted before the skyline so the buildings
        // stand in front of the glow, and the inner disc is 0.6 of the outer one: radius 0.2 gives
        // 0.12.
        foreach (var (x, r) in new[] { (0.25f, 0.16f), (0.62f, 0.2f), (0.84f, 0.13f) })
        {
            pen.Circle(x, 0.48f, r, Sodium.WithAlpha(0.25f));
            pen.Circle(x, 0.5f, r * 0.6f, new PColor(1f, 0.8f, 0.3f, 0.25f));
        }

        Figures.Inset(pen, 0.06f, 0.2f, 0.88f, 0.4f, p => Scenery.Skyline(p, 1f));
        // Starts at 0.58, slightly above the skyline box's end at 0.2 + 0.4 = 0.6, so no gap opens
        // between city and street. It ends at 0.65 with the card's window.
        pen.GradientVertical(0.06f, 0.58f, 0.88f, 0.07f, new PColor(0.16f, 0.12f, 0.12f), new PColor(0.08f, 0.06f, 0.06f));
        Figure(pen, 0.3f, 0.63f, Zombie, 0.95f);
        Figure(pen, 0.55f, 0.62f, Zombie, 0.8f);
        Figure(pen, 0.78f, 0.64f, Zombie, 1f);
    }

    /// <summary>The hero before the moon, hands reaching out of the ground at his sides.</summary>
    private static void LastSwordsman(ArtPen pen)
    {
        pen.Circle(0.5f, 0.28f, 0.22f, Scenery.Moon.WithAlpha(0.18f));
        pen.Circle(0.5f, 0.28f, 0.17f, Scenery.Moon.WithAlpha(0.9f));
        pen.Circle(0.56f, 0.24f, 0.03f, new PColor(0.86f, 0.8f, 0.62f));
        Figures.Inset(pen, 0.06f, 0.34f, 0.88f, 0.24f, p => Scenery.Skyline(p, 1f));
        pen.GradientVertical(0.06f, 0.56f, 0.88f, 0.09f, new PColor(0.16f, 0.12f, 0.12f), new PColor(0.08f, 0.06f, 0.06f));
        Figures.Inset(pen, 0.1f, 0.5f, 0.1f, 0.12f, p => Figures.Hand(p, 1f));
        Figures.Inset(pen, 0.8f, 0.49f, 0.1f, 0.13f, p => Figures.Hand(p, -1f));
        // At scale 1.35 he is 0.432 of the card high, so with feet at 0.62 his top reaches about
        // 0.19, and his head and shoulders stand before the moon centred at 0.28.
        Figure(pen, 0.5f, 0.62f, Scarf, 1.35f);
    }

    /// <summary>A road into the distance and the five lands on the horizon: city, desert, forest, ice and volcano.</summary>
    private static void Road(ArtPen pen)
    {
        // The landmarks rise from this line and the ground and road fall from it to 0.65, the
        // bottom of the card's window, so the scene's depth shifts with one number.
        const float horizon = 0.4f;
        pen.GradientVertical(0.06f, horizon, 0.88f, 0.65f - horizon, new PColor(0.3f, 0.22f, 0.2f), new PColor(0.16f, 0.12f, 0.1f));
        var asphalt = new PColor(0.2f, 0.19f, 0.2f);
        Quad(pen, 0.47f, horizon, 0.53f, horizon, 0.78f, 0.65f, 0.22f, 0.65f, Ink);
        // Narrower than the Ink shape by 0.005 a side at the horizon and 0.02 at the front, so the
        // road's edge line thickens towards the viewer.
        Quad(pen, 0.475f, horizon, 0.525f, horizon, 0.76f, 0.65f, 0.24f, 0.65f, asphalt);
        for (int i = 0; i < 5; i++)
        {
            float t0 = i / 5f, t1 = t0 + 0.1f;
            // Squaring t bunches the dashes at the horizon and stretches them near the front, as
            // perspective would. The first runs from 0.4 to 0.4025, the last from 0.56 to 0.6025,
            // while the width grows from 2.8 to 9.2 pixels.
            float y0 = horizon + ((0.65f - horizon) * t0 * t0), y1 = horizon + ((0.65f - horizon) * t1 * t1);
            pen.Line(0.5f, y0, 0.5f, y1, 2f + (t1 * 8f), Gold.WithAlpha(0.8f));
        }

        // Two and a half pixels as fractions of width and height, so the landmarks' outlines are
        // equally thick both ways whatever the card's shape.
        float ox = 2.5f / pen.Width, oy = 2.5f / pen.Height;
        // city tower
        pen.Rect(0.12f - ox, horizon - 0.1f - oy, 0.05f + (2 * ox), 0.1f + oy, Ink);
        pen.Rect(0.12f, horizon - 0.1f, 0.05f, 0.1f, new PColor(0.26f, 0.22f, 0.3f));
        pen.Rect(0.13f, horizon - 0.08f, 0.01f, 0.012f, Sodium);
        pen.Rect(0.15f, horizon - 0.05f, 0.01f, 0.012f, Sodium);
        // cactus
        pen.Rounded(0.28f - ox, horizon - 0.09f - oy, 0.022f + (2 * ox), 0.09f + oy, 1f, Ink);
        pen.Rounded(0.28f, horizon - 0.09f, 0.022f, 0.09f, 1f, new PColor(0.34f, 0.58f, 0.26f));
        pen.Rounded(0.262f, horizon - 0.065f, 0.014f, 0.035f, 1f, new PColor(0.34f, 0.58f, 0.26f));
        pen.Rounded(0.306f, horizon - 0.075f, 0.014f, 0.03f, 1f, new PColor(0.34f, 0.58f, 0.26f));
        // pine
        pen.Triangle(new Vector2(0.4f, horizon - 0.12f - oy), new Vector2(0.36f - ox, horizon), new Vector2(0.44f + ox, horizon), Ink);
        // The base stops 0.003 above the horizon and leaves a sliver of Ink as the foot line; the
        // ice peak and the volcano do the same.
        pen.Triangle(new Vector2(0.4f, horizon - 0.12f), new Vector2(0.365f, horizon - 0.003f), new Vector2(0.435f, horizon - 0.003f), new PColor(0.12f, 0.36f, 0.18f));
        // ice peak
        pen.Triangle(new Vector2(0.66f, horizon - 0.11f - oy), new Vector2(0.59f - ox, horizon), new Vector2(0.73f + ox, horizon), Ink);
        pen.Triangle(new Vector2(0.66f, horizon - 0.11f), new Vector2(0.595f, horizon - 0.003f), new Vector2(0.725f, horizon - 0.003f), new PColor(0.62f, 0.82f, 0.95f));
        pen.Triangle(new Vector2(0.66f, horizon - 0.11f), new Vector2(0.645f, horizon - 0.07f), new Vector2(0.675f, horizon - 0.07f), PColor.White);
        // volcano with its glow
        pen.Circle(0.85f, horizon - 0.11f, 0.05f, new PColor(1f, 0.45f, 0.1f, 0.3f));
        Quad(pen, 0.83f - ox, horizon - 0.1f - oy, 0.87f + ox, horizon - 0.1f - oy, 0.93f + ox, horizon, 0.77f - ox, horizon, Ink);
        Quad(pen, 0.83f, horizon - 0.1f, 0.87f, horizon - 0.1f, 0.925f, horizon - 0.003f, 0.775f, horizon - 0.003f, new PColor(0.24f, 0.16f, 0.14f));
        pen.Line(0.85f, horizon - 0.1f, 0.84f, horizon - 0.04f, 3f, new PColor(1f, 0.5f, 0.1f));
        // At half size he is 0.16 high and his top is at 0.46, below the horizon at 0.4, so he
        // walks on the road without covering the landmarks.
        Figure(pen, 0.42f, 0.62f, Scarf, 0.5f);
    }

    /// <summary>A figure standing on (fx, fy): the hero (his scarf colour) or a zombie, drawn as in the level.</summary>
    private static void Figure(ArtPen pen, float fx, float fy, PColor colour, float scale)
    {
        float h = 0.32f * scale;
        bool zombie = colour == Zombie;
        // Height over width turns a share of the height into a share of the width, which keeps the
        // figure from stretching on wide sprites. On a sprite twice as wide as high, a hero of
        // scale 1 is 0.32 high and 0.32 * 0.5 * 0.66, about 0.106, wide.
        float w = h * pen.Height / pen.Width * (zombie ? 0.6f : 0.66f);
        if (zombie)
        {
            // The given point is between the feet, so the box goes half a width left and a full
            // height up. The last argument comes from the position, cut to a whole number: 0.55
            // gives 5 and 0.78 gives 7, so it stays the same on each repaint.
            Figures.Zombie(pen, fx - (w / 2f), fy - h, w, h, (int)(fx * 10f));
        }
        else
        {
            Figures.Hero(pen, fx - (w / 2f), fy - h, w, h);
        }
    }

    private static void KeyCap(ArtPen pen, float fx, float fy, string key)
    {
        const float s = 0.085f;
        // Both s and w are half sizes around the centre. The aspect factor makes a one-letter cap
        // square in pixels, and longer captions such as Esc get 1.6 times the width.
        float w = s * pen.Height / pen.Width * (key.Length > 1 ? 1.6f : 1f);
        pen.Rounded(fx - w, fy - s + 0.012f, w * 2, s * 2, 0.3f, new PColor(0.4f, 0.4f, 0.46f));
        // The face ends at 0.86 of s below the centre, while the darker plate ends 0.012 past a
        // full s, so a strip of about 0.024 shows as the key's side. The outline's extra 0.012
        // takes in both.
        pen.Rounded(fx - w, fy - s, w * 2, s * 1.86f, 0.3f, new PColor(0.95f, 0.95f, 0.92f));
        pen.RoundedOutline(fx - w, fy - s, w * 2, s * 2 + 0.012f, 0.3f, 3f, Ink);
        pen.Label(key, fx, fy - 0.01f, 0.09f, Ink, bold: true);
    }

    private static void Pointer(ArtPen pen, float fx, float fy)
    {
        // The point given is the arrow's tip, and the body hangs down and right from it. Only the
        // sideways offsets are scaled by the aspect, so the pointer keeps its shape on a wide
        // page.
        float sx = 0.05f * pen.Height / pen.Width;
        pen.Triangle(new Vector2(fx, fy), new Vector2(fx, fy + 0.2f), new Vector2(fx + sx * 2.4f, fy + 0.14f), Ink);
        pen.Triangle(new Vector2(fx + sx * 0.2f, fy + 0.03f), new Vector2(fx + sx * 0.2f, fy + 0.17f), new Vector2(fx + sx * 1.9f, fy + 0.13f), PColor.White);
    }

    private static void Star(ArtPen pen, float fx, float fy, float r)
    {
        float sx = pen.Height / pen.Width;
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, since y grows downward, and goes round in steps of 36 degrees.
            // Even corners are the tips and odd ones the notches at 0.45 of the radius: a star of
            // 0.2 has its notches at 0.09.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            points[i] = new Vector2(fx + MathF.Cos(a) * rr * sx, fy + MathF.Sin(a) * rr);
        }

        var centre = new Vector2(fx, fy);
        for (int i = 0; i < 10; i++)
        {
            // The modulo closes the star by joining corner 9 to corner 0. Alternating the two
            // golds makes the two halves of a tip light and dark, like a folded facet.
            pen.Triangle(centre, points[i], points[(i + 1) % 10], i % 2 == 0 ? Gold : GoldDark);
        }
    }

    private static void Coin(ArtPen pen, float fx, float fy, float r)
    {
        pen.Circle(fx, fy, r + 0.01f, Ink);
        pen.Circle(fx, fy, r, GoldDark);
        pen.Circle(fx, fy, r * 0.8f, Gold);
        pen.Label("$", fx, fy, r * 1.3f, GoldDark, bold: true);
    }

    private static void Panel(ArtPen pen, PColor face, PColor border, float roundness)
    {
        pen.Rounded(0, 0, 1, 1, roundness, face);
        pen.GradientVertical(0.02f, 0.02f, 0.96f, 0.3f, new PColor(1f, 1f, 1f, 0.08f), new PColor(1f, 1f, 1f, 0f));
        // The border is 2% of the short side but at least 3 pixels: a short side of 400 gives 8,
        // and anything under 150 stays at 3, so small plates keep a visible frame.
        pen.RoundedOutline(0, 0, 1, 1, roundness, MathF.Max(3f, pen.MinSide * 0.02f), border);
    }

    private static void FaceButton(ArtPen pen, PColor face, PColor edge)
    {
        // The edge colour reaches down to 1 while the face stops at 0.88, and the strip between
        // them is the raised button's lip. Content meant to look centred should aim at 0.44.
        pen.Rounded(0, 0.06f, 1, 0.94f, 0.4f, edge);
        pen.Rounded(0, 0, 1, 0.88f, 0.4f, face);
        pen.Rounded(0.06f, 0.06f, 0.88f, 0.26f, 0.5f, new PColor(1f, 1f, 1f, 0.25f));
        pen.RoundedOutline(0, 0, 1, 1, 0.4f, 3f, Ink);
    }

    private static void WideButton(ArtPen pen, PColor face, PColor edge, Action<ArtPen> icon)
    {
        FaceButton(pen, face, edge);
        icon(pen);
    }

    private static void RoundButton(ArtPen pen, PColor face, PColor edge, Action<ArtPen> icon)
    {
        pen.Circle(0.5f, 0.53f, 0.48f, Ink);
        pen.Circle(0.5f, 0.53f, 0.45f, edge);
        // Sits 0.04 higher than the edge disc and is slightly smaller, so the edge shows mainly as
        // a crescent below. The icon is drawn last and covers the highlight too.
        pen.Circle(0.5f, 0.49f, 0.44f, face);
        pen.Circle(0.38f, 0.3f, 0.13f, new PColor(1f, 1f, 1f, 0.22f));
        icon(pen);
    }

    private static void Tab(ArtPen pen, PColor face, PColor edge)
    {
        // Heights past 1 carry the shapes beyond the sprite's foot, so the rounding and Ink rim
        // show at the top and sides while the foot has no outline and can join what lies below.
        pen.Rounded(0, 0, 1, 1.2f, 0.35f, Ink);
        pen.Rounded(0.01f, 0.03f, 0.98f, 1.1f, 0.35f, edge);
        pen.Rounded(0.01f, 0.03f, 0.98f, 1f, 0.35f, face);
    }

    private static void SideButton(ArtPen pen, bool left)
    {
        pen.Rounded(0.04f, 0.06f, 0.92f, 0.92f, 0.4f, GreenDark);
        pen.Rounded(0.04f, 0.02f, 0.92f, 0.88f, 0.4f, Green);
        pen.Rounded(0.12f, 0.06f, 0.76f, 0.2f, 0.5f, new PColor(1f, 1f, 1f, 0.22f));
        pen.RoundedOutline(0.04f, 0.02f, 0.92f, 0.96f, 0.4f, 3f, Ink);
        // The arrow points to whichever side tip is on, left with 0.24 against a base at 0.7. Its
        // middle, 0.46, is the middle of the face, which runs from 0.02 to 0.9.
        float tip = left ? 0.24f : 0.76f;
        float back = left ? 0.7f : 0.3f;
        pen.Triangle(new Vector2(tip, 0.46f), new Vector2(back, 0.24f), new Vector2(back, 0.68f), PColor.White);
    }

    private static void Gear(ArtPen pen)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Spokes start at the centre, and the disc painted next covers them up to 0.23, so
            // only the ends up to 0.3 remain as teeth. The offsets aren't corrected for aspect, so
            // the gear is regular only on a square sprite.
            pen.Line(0.5f, 0.5f, 0.5f + MathF.Cos(a) * 0.3f, 0.5f + MathF.Sin(a) * 0.3f, pen.MinSide * 0.13f, Steel);
        }

        pen.Circle(0.5f, 0.5f, 0.23f, Steel);
        // The same SlateLight that Register passes as this button's face, which makes the disc
        // look like a hole. Recolour both together.
        pen.Circle(0.5f, 0.5f, 0.1f, SlateLight);
    }

    private static void Wheel(ArtPen pen)
    {
        PColor[] slices = { Gold, Red, Blue, Green, Orange, Violet };
        pen.Circle(0.5f, 0.5f, 0.32f, Ink);
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * MathF.PI / 6, a1 = (i + 1) * MathF.PI / 6;
            // Twelve wedges of 30 degrees share six colours, so wedge i and the one opposite, i +
            // 6, match. At radius 0.29 they leave an Ink rim inside the 0.32 disc.
            pen.Triangle(new Vector2(0.5f, 0.5f), new Vector2(0.5f + MathF.Cos(a0) * 0.29f, 0.5f + MathF.Sin(a0) * 0.29f), new Vector2(0.5f + MathF.Cos(a1) * 0.29f, 0.5f + MathF.Sin(a1) * 0.29f), slices[i % slices.Length]);
        }

        pen.Circle(0.5f, 0.5f, 0.07f, PColor.White);
        // Comes last because the marker's tip reaches down over the rim and into the wedges.
        pen.Triangle(new Vector2(0.44f, 0.12f), new Vector2(0.56f, 0.12f), new Vector2(0.5f, 0.25f), PColor.White);
    }

    private static void Calendar(ArtPen pen)
    {
        pen.Rounded(0.24f, 0.27f, 0.52f, 0.48f, 0.15f, Ink);
        pen.Rounded(0.26f, 0.29f, 0.48f, 0.44f, 0.15f, PColor.White);
        pen.Rect(0.26f, 0.29f, 0.48f, 0.12f, Red);
        pen.Rect(0.34f, 0.23f, 0.04f, 0.1f, Ink);
        pen.Rect(0.62f, 0.23f, 0.04f, 0.1f, Ink);
        pen.Label("30", 0.5f, 0.58f, 0.22f, Ink, bold: true);
    }

    private static void Cart(ArtPen pen)
    {
        pen.Line(0.22f, 0.3f, 0.32f, 0.3f, pen.MinSide * 0.05f, PColor.White);
        Quad(pen, 0.3f, 0.36f, 0.76f, 0.36f, 0.7f, 0.58f, 0.36f, 0.58f, PColor.White);
        // A smaller dark shape inside the white one leaves a white outline, so the basket looks
        // open.
        Quad(pen, 0.35f, 0.4f, 0.71f, 0.4f, 0.67f, 0.54f, 0.39f, 0.54f, OrangeDark);
        pen.Circle(0.4f, 0.68f, 0.055f, PColor.White);
        pen.Circle(0.66f, 0.68f, 0.055f, PColor.White);
    }

    private static void Scroll(ArtPen pen)
    {
        pen.Rect(0.3f, 0.28f, 0.4f, 0.44f, new PColor(0.96f, 0.9f, 0.72f));
        pen.Rounded(0.26f, 0.24f, 0.48f, 0.08f, 0.5f, new PColor(0.8f, 0.66f, 0.42f));
        pen.Rounded(0.26f, 0.68f, 0.48f, 0.08f, 0.5f, new PColor(0.8f, 0.66f, 0.42f));
        for (int i = 0; i < 3; i++)
        {
            pen.Rect(0.36f, 0.4f + i * 0.08f, 0.28f, 0.025f, new PColor(0.45f, 0.3f, 0.18f));
        }

        pen.Label("!", 0.66f, 0.5f, 0.2f, Red, bold: true);
    }

    private static void Gift(ArtPen pen, float cx, float cy, float r)
    {
        // Here r is a share of the short side, turned into a share of each axis so the box stays
        // square. On a 200 by 100 sprite, r 0.42 gives half 0.21 and halfY 0.42.
        float half = r * pen.MinSide / pen.Width;
        float halfY = r * pen.MinSide / pen.Height;
        pen.Rect(cx - half, cy - halfY * 0.4f, half * 2, halfY * 1.3f, Ink);
        pen.Rect(cx - half * 0.9f, cy - halfY * 0.32f, half * 1.8f, halfY * 1.16f, Gold);
        pen.Rect(cx - half * 1.05f, cy - halfY * 0.7f, half * 2.1f, halfY * 0.4f, Ink);
        pen.Rect(cx - half * 0.98f, cy - halfY * 0.64f, half * 1.96f, halfY * 0.28f, new PColor(1f, 0.9f, 0.5f));
        // The ribbon starts at the lid's top, 0.7 above the centre, and is 1.6 high, which ends it
        // at 0.9 below, exactly the foot of the box. Changing the lid or box height means changing
        // this too.
        pen.Rect(cx - half * 0.18f, cy - halfY * 0.7f, half * 0.36f, halfY * 1.6f, Red);
        pen.Circle(cx - half * 0.4f, cy - halfY * 0.85f, r * 0.24f, Red);
        pen.Circle(cx + half * 0.4f, cy - halfY * 0.85f, r * 0.24f, Red);
    }

    private static void Film(ArtPen pen)
    {
        pen.Rounded(0.22f, 0.3f, 0.56f, 0.4f, 0.15f, Ink);
        pen.Rounded(0.25f, 0.33f, 0.5f, 0.34f, 0.15f, PColor.White);
        pen.Triangle(new Vector2(0.44f, 0.39f), new Vector2(0.44f, 0.61f), new Vector2(0.6f, 0.5f), GreenDark);
        for (int i = 0; i < 4; i++)
        {
            pen.Rect(0.28f + i * 0.13f, 0.27f, 0.05f, 0.04f, PColor.White);
            pen.Rect(0.28f + i * 0.13f, 0.69f, 0.05f, 0.04f, PColor.White);
        }
    }

    private static void Sword(ArtPen pen, float fx, float fy)
    {
        // Sideways offsets are multiplied by this so the icon keeps its slant on a wide button. On
        // one three times as wide as high, the blade spans only about 0.19 of the width. Helmet
        // and Bolt use the same factor.
        float s = pen.Height / pen.Width;
        pen.Line(fx - 0.3f * s, fy + 0.28f, fx + 0.28f * s, fy - 0.3f, pen.Height * 0.09f, Ink);
        pen.Line(fx - 0.24f * s, fy + 0.22f, fx + 0.26f * s, fy - 0.28f, pen.Height * 0.05f, PColor.White);
        pen.Line(fx - 0.2f * s, fy + 0.02f, fx - 0.02f * s, fy + 0.2f, pen.Height * 0.06f, Gold);
    }

    private static void Helmet(ArtPen pen, float fx, float fy)
    {
        float s = pen.Height / pen.Width;
        // Despite the method's name this is a bare head: a skin-coloured disc with a dark band
        // over the top, two eyes and the red scarf.
        pen.Circle(fx, fy - 0.04f, 0.27f, Ink);
        pen.Circle(fx, fy - 0.04f, 0.23f, Skin);
        pen.Rounded(fx - 0.24f * s, fy - 0.3f, 0.48f * s, 0.16f, 0.6f, Ink);
        pen.Rect(fx - 0.1f * s, fy - 0.06f, 0.06f * s, 0.05f, Ink);
        pen.Rect(fx + 0.05f * s, fy - 0.06f, 0.06f * s, 0.05f, Ink);
        pen.Rounded(fx - 0.24f * s, fy + 0.18f, 0.48f * s, 0.12f, 0.5f, Scarf);
    }

    private static void Bolt(ArtPen pen, float fx, float fy)
    {
        float s = pen.Height / pen.Width;
        // The upper triangle reaches 0.06 below the centre and the lower one starts 0.06 above it;
        // that shared band joins them into one zigzag.
        pen.Triangle(new Vector2(fx + 0.08f * s, fy - 0.34f), new Vector2(fx - 0.16f * s, fy + 0.06f), new Vector2(fx + 0.02f * s, fy + 0.06f), Gold);
        pen.Triangle(new Vector2(fx - 0.06f * s, fy + 0.36f), new Vector2(fx + 0.16f * s, fy - 0.06f), new Vector2(fx - 0.02f * s, fy - 0.06f), Gold);
    }

    private static void IronSuit(ArtPen pen)
    {
        pen.Rounded(0.22f, 0.22f, 0.56f, 0.62f, 0.3f, Ink);
        pen.Rounded(0.25f, 0.25f, 0.5f, 0.56f, 0.3f, Steel);
        pen.Rounded(0.3f, 0.3f, 0.16f, 0.4f, 0.5f, PColor.White.WithAlpha(0.4f));
        // Painted after the body so the head's outline cuts across the shoulders and keeps the two
        // steel shapes apart.
        pen.Circle(0.5f, 0.2f, 0.15f, Ink);
        pen.Circle(0.5f, 0.2f, 0.12f, Steel);
        pen.Rect(0.42f, 0.18f, 0.16f, 0.04f, new PColor(0.2f, 0.7f, 1f));
    }

    private static void Rifle(ArtPen pen)
    {
        var metal = new PColor(0.22f, 0.22f, 0.26f);
        var wood = new PColor(0.55f, 0.32f, 0.14f);
        pen.Rect(0.06f, 0.4f, 0.88f, 0.13f, Ink);
        pen.Rect(0.08f, 0.42f, 0.84f, 0.09f, metal);
        Quad(pen, 0.06f, 0.42f, 0.24f, 0.42f, 0.24f, 0.62f, 0.04f, 0.68f, wood);
        Quad(pen, 0.48f, 0.5f, 0.58f, 0.5f, 0.62f, 0.8f, 0.52f, 0.82f, Ink);
        // Stock and handguard have no Ink shape of their own, unlike the barrel and this magazine,
        // whose smaller metal copies leave the dark rim.
        Quad(pen, 0.49f, 0.51f, 0.57f, 0.51f, 0.6f, 0.78f, 0.53f, 0.8f, metal);
        pen.Rect(0.62f, 0.5f, 0.12f, 0.08f, wood);
        pen.Rect(0.1f, 0.43f, 0.6f, 0.02f, PColor.White.WithAlpha(0.3f));
    }

    private static void Quad(ArtPen pen, float x1, float y1, float x2, float y2, float x3, float y3, float x4, float y4, PColor colour)
    {
        // The corners must be given in order around the shape, since it is split along the line
        // from the first to the third. A crossed order would not fill the intended area. No
        // outline is added, so callers wanting one paint an Ink copy first.
        pen.Triangle(new Vector2(x1, y1), new Vector2(x2, y2), new Vector2(x3, y3), colour);
        pen.Triangle(new Vector2(x1, y1), new Vector2(x3, y3), new Vector2(x4, y4), colour);
    }

    private static void Outlined(ArtPen pen, string text, float fx, float fy, float height, PColor colour, float outlinePx)
    {
        // Turns the outline from pixels into fractions, so 4 pixels on a sprite 400 wide become
        // 0.01. The floor of 1 avoids a division by zero on an empty sprite.
        float dx = outlinePx / MathF.Max(1f, pen.Width);
        float dy = outlinePx / MathF.Max(1f, pen.Height);
        // A see-through shadow, pushed 2 outline widths right and 2.5 down so that it shows past
        // the outline.
        pen.Label(text, fx + dx * 2f, fy + dy * 2.5f, height, Ink.WithAlpha(0.7f), bold: true);
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                // Eight Ink copies around the centre form the outline. The centre itself is
                // skipped because the coloured text painted last covers it.
                if (i != 0 || j != 0)
                {
                    pen.Label(text, fx + i * dx, fy + j * dy, height, Ink, bold: true);
                }
            }
        }

        pen.Label(text, fx, fy, height, colour, bold: true);
    }
}
