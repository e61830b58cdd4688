/*
 * Paints the menu sprites in code: background, panel, button, reward boards and lucky wheel.
 * Register is the way in and pairs sprite names with painters that take an ArtPen; a painter with
 * a fixed look is passed directly, while shared ones such as Board, Cell and WheelButton are
 * wrapped in lambdas that supply colours. Positions and sizes are fractions of the sprite with y
 * downward, but stroke widths are absolute, so several are computed from pen.MinSide with a floor.
 * Shapes are laid back to front, which makes the order of pen calls part of the picture.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The menu screens: their background, panels and buttons, and the reward boards: the check-in with its day
/// cells, highlight, claimed stamp and bonus strip, the bonus preview, the online-reward window with its
/// slots and timer plate, and the settings board.
/// </summary>
internal static partial class MenuArt
{
    /// <summary>
    /// Usually the first and largest layer of a sprite, so it survives only as a dark lip around
    /// whatever is laid over it.
    /// </summary>
    private static readonly PColor Ink = new(0.05f, 0.05f, 0.08f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.32f);
    private static readonly PColor Gold = new(0.96f, 0.76f, 0.26f);
    private static readonly PColor GoldDark = new(0.6f, 0.4f, 0.1f);
    private static readonly PColor Steel = new(0.58f, 0.62f, 0.7f);
    private static readonly PColor Green = new(0.3f, 0.76f, 0.3f);

    /// <summary>
    /// A new group of sprites has to be called from here, since the group methods are private and
    /// nothing else in the class runs them.
    /// </summary>
    public static void Register()
    {
        SpriteArt.Register("menu_bg", MenuBackground);
        SpriteArt.Register("panel", Panel);
        SpriteArt.Register("button", Button);
        RegisterRewardBoards();
        RegisterWheel();
        RegisterQuest();
    }

    private static void RegisterRewardBoards()
    {
        SpriteArt.Register("menu_board_checkin", pen => Board(pen, Gold, new PColor(0.24f, 0.2f, 0.34f)));
        SpriteArt.Register("menu_board_online", pen => Board(pen, Gold, new PColor(0.16f, 0.24f, 0.36f)));
        SpriteArt.Register("menu_board_setting", pen => Board(pen, Steel, SlateLight));
        SpriteArt.Register("menu_preview_board", pen => Board(pen, Gold, new PColor(0.28f, 0.18f, 0.3f)));
        SpriteArt.Register("menu_checkin_cell", pen => Cell(pen, new PColor(0.26f, 0.3f, 0.42f), Steel));
        SpriteArt.Register("menu_checkin_cell_bonus", pen => Cell(pen, new PColor(0.42f, 0.26f, 0.52f), Gold));
        SpriteArt.Register("menu_checkin_highlight", Highlight);
        SpriteArt.Register("menu_checkin_done", Done);
        // Unlike Done, which dims only the cell's face, this shade covers the full sprite, lip
        // included.
        SpriteArt.Register("menu_checkin_undone", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 0.14f, new PColor(0f, 0f, 0f, 0.45f));
            pen.Ring(0.5f, 0.5f, 0.2f, 0.26f, new PColor(0.8f, 0.3f, 0.26f, 0.9f));
        });
        SpriteArt.Register("menu_checkin_strip", pen => Inset(pen, 0.18f));
        SpriteArt.Register("menu_preview_row", pen => Inset(pen, 0.22f));
        SpriteArt.Register("menu_setting_side", pen => Inset(pen, 0.08f));
        SpriteArt.Register("menu_online_slot", pen =>
        {
            Cell(pen, new PColor(0.2f, 0.3f, 0.46f), Gold);
            // Drawn after Cell has finished, so the faint glow also tints the top of the cell's
            // dark band, which starts at 0.74 while the glow reaches 0.42 + 0.36 = 0.78.
            pen.Circle(0.5f, 0.42f, 0.36f, new PColor(1f, 0.9f, 0.5f, 0.14f));
        });
        SpriteArt.Register("menu_online_timer", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 1f, Ink);
            pen.Rounded(0.01f, 0.06f, 0.98f, 0.88f, 1f, new PColor(0.08f, 0.1f, 0.16f));
            pen.RoundedOutline(0.01f, 0.06f, 0.98f, 0.88f, 1f, 3f, GoldDark);
        });
    }

    /// <summary>A reward board: dark slate fading down, a 3 px rim in the board's colour and a thin inner line.</summary>
    private static void Board(ArtPen pen, PColor rim, PColor top)
    {
        pen.Rounded(0, 0.008f, 1, 0.992f, 0.06f, Ink);
        // Boards differ in their top colour only; the fade ends in Slate for each of them. It must
        // follow the ink base and precede the outlines, which it would otherwise cover.
        pen.GradientVertical(0.006f, 0.006f, 0.988f, 0.982f, top, Slate);
        // Both strokes have fixed widths, so on a larger board the rims look relatively thinner.
        pen.RoundedOutline(0.006f, 0.006f, 0.988f, 0.982f, 0.06f, 4f, rim);
        pen.RoundedOutline(0.018f, 0.02f, 0.964f, 0.955f, 0.05f, 1.5f, rim.WithAlpha(0.35f));
    }

    /// <summary>A gift cell: a raised face with its rim, lit from the upper left.</summary>
    private static void Cell(ArtPen pen, PColor face, PColor rim)
    {
        pen.Rounded(0, 0.03f, 1, 0.97f, 0.16f, Ink);
        // The face ends at 0.02 + 0.92 = 0.94 while the ink runs to 1, which leaves a 0.06 lip at
        // the bottom as the cell's thickness.
        pen.Rounded(0.03f, 0.02f, 0.94f, 0.92f, 0.16f, face);
        pen.Rounded(0.08f, 0.05f, 0.5f, 0.2f, 0.6f, new PColor(1f, 1f, 1f, 0.1f));
        // A darker band across the foot of the face, from 0.74 to 0.90, kept inside the face so
        // that the rim drawn last stays clear of it.
        pen.Rect(0.08f, 0.74f, 0.84f, 0.16f, new PColor(0f, 0f, 0f, 0.28f));
        pen.RoundedOutline(0.03f, 0.02f, 0.94f, 0.92f, 0.16f, 2.5f, rim);
    }

    /// <summary>Today's cell: a glowing gold frame, open in the middle so the gift shows through.</summary>
    private static void Highlight(ArtPen pen)
    {
        // The wide translucent stroke goes down first as the glow and the narrower opaque one lies
        // over it. With a shorter side of 100 they are 5 and 3 wide; at 60 the floors take over
        // and give 4 and 3.
        pen.RoundedOutline(0.01f, 0.01f, 0.98f, 0.98f, 0.18f, MathF.Max(4f, pen.MinSide * 0.05f), new PColor(1f, 0.85f, 0.3f, 0.35f));
        pen.RoundedOutline(0.04f, 0.035f, 0.92f, 0.93f, 0.16f, MathF.Max(3f, pen.MinSide * 0.03f), new PColor(1f, 0.9f, 0.45f));
    }

    /// <summary>The claimed stamp: the cell dimmed and a green tick over it.</summary>
    private static void Done(ArtPen pen)
    {
        // Same rectangle and roundness as the face in Cell, so the shade lands exactly on it;
        // change the two together.
        pen.Rounded(0.03f, 0.02f, 0.94f, 0.92f, 0.16f, new PColor(0f, 0f, 0f, 0.5f));
        pen.Circle(0.5f, 0.47f, 0.3f, Ink);
        pen.Circle(0.5f, 0.45f, 0.27f, Green);
        float t = MathF.Max(3f, pen.MinSide * 0.08f);
        pen.Line(0.34f, 0.46f, 0.46f, 0.57f, t, PColor.White);
        // Starts at 0.44, slightly left of where the short stroke ends at 0.46, so the two strokes
        // overlap at the corner of the tick instead of leaving a notch.
        pen.Line(0.44f, 0.57f, 0.66f, 0.34f, t, PColor.White);
    }

    /// <summary>A sunken strip on a board.</summary>
    private static void Inset(ArtPen pen, float roundness)
    {
        pen.Rounded(0, 0, 1, 1, roundness, new PColor(0f, 0f, 0f, 0.32f));
        pen.RoundedOutline(0, 0, 1, 1, roundness, 2f, SlateLight);
    }

    private static void MenuBackground(ArtPen pen)
    {
        // Fills the whole sprite with an opaque fade, so it has to come before the moon and
        // skyline.
        pen.GradientVertical(0, 0, 1, 1, new PColor(0.12f, 0.16f, 0.3f), new PColor(0.55f, 0.25f, 0.16f));
        pen.Circle(0.2f, 0.2f, 0.08f, Scenery.Moon);
        Scenery.Skyline(pen, 0.8f);
    }

    private static void Panel(ArtPen pen)
    {
        // The fill is 0.88 opaque, so a little of what lies behind the panel shows through.
        pen.Rounded(0, 0, 1, 1, 0.08f, new PColor(0.1f, 0.12f, 0.18f, 0.88f));
        // The 2 floor applies up to a shorter side of about 166; at 400 the outline is 4.8 wide.
        pen.RoundedOutline(0, 0, 1, 1, 0.08f, MathF.Max(2f, pen.MinSide * 0.012f), new PColor(0.85f, 0.7f, 0.3f));
    }

    private static void Button(ArtPen pen)
    {
        pen.Rounded(0, 0.06f, 1, 0.94f, 0.35f, new PColor(0.55f, 0.3f, 0.05f));
        // The face stops at 0.88 and the darker base at 1, so the lowest 0.12 reads as the
        // button's side.
        pen.Rounded(0, 0, 1, 0.88f, 0.35f, new PColor(0.98f, 0.66f, 0.16f));
        pen.Rounded(0.06f, 0.08f, 0.88f, 0.3f, 0.5f, new PColor(1f, 1f, 1f, 0.25f));
    }

    // The lucky wheel: backdrop, the wheel with its rim of bulbs, slot sockets and their lit ring, the hub, the
    // prize's rays, the tabs and the spin and swap buttons.
    private static readonly PColor WheelInk = new(0.05f, 0.04f, 0.07f);
    private static readonly PColor WheelGold = new(1f, 0.82f, 0.3f);
    private static readonly PColor WheelGoldDark = new(0.6f, 0.4f, 0.08f);
    /// <summary>
    /// Holds the same values as Slate but is a separate field, so recolouring the boards leaves the
    /// wheel's sockets as they are.
    /// </summary>
    private static readonly PColor WheelSlate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor WheelViolet = new(0.4f, 0.18f, 0.6f);
    private static readonly PColor WheelVioletDark = new(0.2f, 0.08f, 0.34f);

    private static void RegisterWheel()
    {
        SpriteArt.Register("wheel_bg", WheelBackdrop);
        SpriteArt.Register("wheel_face", WheelFace);
        SpriteArt.Register("wheel_slot_socket", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.26f, WheelInk);
            pen.Rounded(0.04f, 0.04f, 0.92f, 0.92f, 0.26f, WheelGoldDark);
            pen.Rounded(0.08f, 0.08f, 0.84f, 0.84f, 0.26f, WheelSlate);
        });
        SpriteArt.Register("wheel_slot_glow", pen =>
        {
            // No layer here is an opaque fill, so the socket and its prize stay visible when the
            // glow is laid over them.
            pen.Rounded(0f, 0f, 1f, 1f, 0.34f, new PColor(1f, 0.9f, 0.4f, 0.28f));
            pen.Rounded(0.06f, 0.06f, 0.88f, 0.88f, 0.32f, new PColor(1f, 0.95f, 0.6f, 0.45f));
            pen.RoundedOutline(0.1f, 0.1f, 0.8f, 0.8f, 0.3f, MathF.Max(4f, pen.MinSide * 0.05f), new PColor(1f, 0.98f, 0.75f));
        });
        SpriteArt.Register("wheel_hub", pen =>
        {
            // The discs must go from largest to smallest, as each leaves only a ring of the one
            // before it; from 0.48 down to 0.36 they shrink by 0.04 a step.
            pen.Circle(0.5f, 0.52f, 0.5f, WheelInk);
            pen.Circle(0.5f, 0.5f, 0.48f, WheelGoldDark);
            pen.Circle(0.5f, 0.5f, 0.44f, WheelGold);
            pen.Circle(0.5f, 0.5f, 0.4f, WheelVioletDark);
            pen.Circle(0.5f, 0.5f, 0.36f, WheelViolet);
            pen.Circle(0.4f, 0.36f, 0.12f, new PColor(1f, 1f, 1f, 0.14f));
        });
        SpriteArt.Register("wheel_rays", pen =>
        {
            for (int i = 0; i < 16; i++)
            {
                // Rays sit 22.5 degrees apart and reach 0.22 of a step to either side, so each is
                // 9.9 degrees wide with a 12.6 degree gap. Ray 0 spans -4.95 to 4.95 degrees,
                // pointing right.
                float a0 = (i - 0.22f) * MathF.PI / 8f, a1 = (i + 0.22f) * MathF.PI / 8f;
                // The strong and weak rays alternate cleanly all the way round because their
                // number is even; an odd count would put two strong ones side by side.
                pen.Triangle(new Vector2(0.5f, 0.5f), new Vector2(0.5f + (0.5f * MathF.Cos(a0)), 0.5f + (0.5f * MathF.Sin(a0))), new Vector2(0.5f + (0.5f * MathF.Cos(a1)), 0.5f + (0.5f * MathF.Sin(a1))), new PColor(1f, 0.9f, 0.45f, i % 2 == 0 ? 0.34f : 0.2f));
            }

            pen.Circle(0.5f, 0.5f, 0.3f, new PColor(1f, 0.92f, 0.55f, 0.3f));
        });
        SpriteArt.Register("wheel_tab_on", pen => WheelTab(pen, new PColor(0.98f, 0.62f, 0.16f), new PColor(0.58f, 0.3f, 0.04f), WheelGold));
        SpriteArt.Register("wheel_tab_off", pen => WheelTab(pen, new PColor(0.24f, 0.26f, 0.34f), new PColor(0.12f, 0.13f, 0.18f), new PColor(0.45f, 0.47f, 0.55f)));
        SpriteArt.Register("wheel_icon_free", pen => SmallWheel(pen, new PColor(0.3f, 0.78f, 0.3f), new PColor(0.95f, 0.95f, 0.9f), "F"));
        SpriteArt.Register("wheel_icon_clock", pen =>
        {
            pen.Circle(0.5f, 0.52f, 0.48f, WheelInk);
            pen.Circle(0.5f, 0.5f, 0.44f, new PColor(0.95f, 0.95f, 0.92f));
            pen.Ring(0.5f, 0.5f, 0.36f, 0.44f, WheelGold);
            pen.Line(0.5f, 0.5f, 0.5f, 0.24f, MathF.Max(2f, pen.MinSide * 0.08f), WheelInk);
            pen.Line(0.5f, 0.5f, 0.7f, 0.58f, MathF.Max(2f, pen.MinSide * 0.07f), WheelInk);
            // Painted after both hands to cover the point where they meet.
            pen.Circle(0.5f, 0.5f, 0.06f, new PColor(0.85f, 0.2f, 0.16f));
        });
        SpriteArt.Register("wheel_icon_swap", pen =>
        {
            float t = MathF.Max(3f, pen.MinSide * 0.11f);
            // The second arrow is the first turned half round, each point (x, y) becoming (1 - x,
            // 1.02 - y), so moving one arrow means moving the other. The shaft runs to 0.74,
            // inside the head that starts at 0.66, so no gap opens between them.
            pen.Line(0.18f, 0.36f, 0.74f, 0.36f, t, PColor.White);
            pen.Triangle(new Vector2(0.66f, 0.16f), new Vector2(0.9f, 0.36f), new Vector2(0.66f, 0.56f), PColor.White);
            pen.Line(0.82f, 0.66f, 0.26f, 0.66f, t, PColor.White);
            pen.Triangle(new Vector2(0.34f, 0.46f), new Vector2(0.1f, 0.66f), new Vector2(0.34f, 0.86f), PColor.White);
        });
        SpriteArt.Register("wheel_btn_socket", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.4f, WheelInk.WithAlpha(0.7f));
            pen.RoundedOutline(0f, 0f, 1f, 1f, 0.4f, 3f, WheelGoldDark);
        });
        // The four button looks share one geometry and differ in colour only, so exchanging one
        // sprite for another does not shift the button's outline.
        SpriteArt.Register("wheel_btn_spin", pen => WheelButton(pen, new PColor(0.3f, 0.78f, 0.3f), new PColor(0.1f, 0.42f, 0.12f)));
        SpriteArt.Register("wheel_btn_wait", pen => WheelButton(pen, new PColor(0.3f, 0.5f, 0.86f), new PColor(0.1f, 0.22f, 0.48f)));
        SpriteArt.Register("wheel_btn_off", pen => WheelButton(pen, new PColor(0.46f, 0.47f, 0.5f), new PColor(0.24f, 0.25f, 0.28f)));
        SpriteArt.Register("wheel_btn_swap", pen => WheelButton(pen, new PColor(0.98f, 0.6f, 0.14f), new PColor(0.58f, 0.3f, 0.04f)));
        SpriteArt.Register("wheel_timer_plate", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 1f, WheelInk.WithAlpha(0.85f));
            pen.RoundedOutline(0f, 0f, 1f, 1f, 1f, 3f, WheelGold);
        });
    }

    private static void WheelBackdrop(ArtPen pen)
    {
        pen.GradientVertical(0, 0, 1, 1, new PColor(0.16f, 0.07f, 0.24f), new PColor(0.05f, 0.04f, 0.1f));
        for (int i = 0; i < 24; i++)
        {
            // Rays are 15 degrees apart and reach 0.3 of a step each way: 9 degrees of light, then
            // 6 of gap.
            float a0 = (i - 0.3f) * MathF.PI / 12f, a1 = (i + 0.3f) * MathF.PI / 12f;
            // The length of 1.2 carries the rays past the farthest corner, about 0.74 from the
            // centre at (0.5, 0.54), so their ends never show inside the picture.
            pen.Triangle(new Vector2(0.5f, 0.54f), new Vector2(0.5f + (1.2f * MathF.Cos(a0)), 0.54f + (1.2f * MathF.Sin(a0))), new Vector2(0.5f + (1.2f * MathF.Cos(a1)), 0.54f + (1.2f * MathF.Sin(a1))), new PColor(0.6f, 0.3f, 0.9f, 0.07f));
        }

        pen.Circle(0.5f, 0.54f, 0.5f, new PColor(0.7f, 0.4f, 1f, 0.06f));
        // Comes last so that it darkens the rays and the glow along the bottom as well as the
        // gradient.
        pen.Rect(0, 0.88f, 1, 0.12f, new PColor(0f, 0f, 0f, 0.35f));
    }

    private static void WheelFace(ArtPen pen)
    {
        // Nested discs leave the rim: dark gold from 0.49 to 0.465, gold to 0.44, then an ink bed.
        // The wedges stop at 0.43, so a thin ink line separates them from the gold.
        pen.Circle(0.5f, 0.515f, 0.5f, WheelInk);
        pen.Circle(0.5f, 0.5f, 0.49f, WheelGoldDark);
        pen.Circle(0.5f, 0.5f, 0.465f, WheelGold);
        pen.Circle(0.5f, 0.5f, 0.44f, WheelInk);
        PColor a = new(0.52f, 0.16f, 0.62f), b = new(0.3f, 0.1f, 0.46f);
        for (int i = 0; i < 12; i++)
        {
            // wedges centred on the slots: slot 0 at the top, clockwise
            float mid = (-90f + (i * 30f)) * MathF.PI / 180f, half = 15f * MathF.PI / 180f;
            // Each 30 degree wedge is built from three 10 degree triangles, because a single one
            // would have a visibly flat outer side: its middle would fall about 0.015 short of the
            // circle, against under 0.002 with three.
            for (int k = 0; k < 3; k++)
            {
                float t0 = mid - half + (k * 2f * half / 3f), t1 = t0 + (2f * half / 3f);
                pen.Triangle(new Vector2(0.5f, 0.5f), new Vector2(0.5f + (0.43f * MathF.Cos(t0)), 0.5f + (0.43f * MathF.Sin(t0))), new Vector2(0.5f + (0.43f * MathF.Cos(t1)), 0.5f + (0.43f * MathF.Sin(t1))), i % 2 == 0 ? a : b);
            }

            // A wedge draws only its clockwise border, so twelve wedges give twelve dividers. For
            // slot 0, centred at -90 degrees, that border lies at -75.
            float edge = mid + half;
            pen.Line(0.5f, 0.5f, 0.5f + (0.43f * MathF.Cos(edge)), 0.5f + (0.43f * MathF.Sin(edge)), MathF.Max(2f, pen.MinSide * 0.006f), WheelGoldDark);
        }

        for (int i = 0; i < 24; i++)
        {
            // The 7.5 degree offset keeps bulbs off the dividers and slot centres. Each wedge gets
            // two, 7.5 degrees either side of its middle, and the alternation makes them one pale
            // and one orange.
            float t = (i * 15f + 7.5f) * MathF.PI / 180f;
            // 0.4775 is halfway between the disc radii 0.465 and 0.49. That band is 0.025 wide and
            // a bulb's ink disc is 0.024 across, so a larger bulb or another rim size would spill
            // over.
            float x = 0.5f + (0.4775f * MathF.Cos(t)), y = 0.5f + (0.4775f * MathF.Sin(t));
            pen.Circle(x, y, 0.012f, WheelInk);
            pen.Circle(x, y, 0.009f, i % 2 == 0 ? new PColor(1f, 0.98f, 0.8f) : new PColor(1f, 0.55f, 0.2f));
        }

        // Drawn after the wedges and dividers, so the ring crosses them unbroken.
        pen.Ring(0.5f, 0.5f, 0.235f, 0.255f, WheelGoldDark);
    }

    private static void SmallWheel(ArtPen pen, PColor a, PColor b, string letter)
    {
        pen.Circle(0.5f, 0.52f, 0.48f, WheelInk);
        pen.Circle(0.5f, 0.5f, 0.46f, WheelGoldDark);
        for (int i = 0; i < 8; i++)
        {
            // Wedges start at 0 degrees, pointing right, and span 45 degrees each. One triangle
            // per wedge makes the coloured area an octagon inside the dark gold disc.
            float t0 = i * MathF.PI / 4f, t1 = (i + 1) * MathF.PI / 4f;
            pen.Triangle(new Vector2(0.5f, 0.5f), new Vector2(0.5f + (0.4f * MathF.Cos(t0)), 0.5f + (0.4f * MathF.Sin(t0))), new Vector2(0.5f + (0.4f * MathF.Cos(t1)), 0.5f + (0.4f * MathF.Sin(t1))), i % 2 == 0 ? a : b);
        }

        pen.Circle(0.5f, 0.5f, 0.14f, WheelInk);
        pen.Circle(0.5f, 0.5f, 0.11f, WheelGold);
        // The letter comes last, over the gold centre that hides the wedge tips.
        pen.Label(letter, 0.5f, 0.51f, 0.16f, WheelInk, bold: true);
    }

    private static void WheelTab(ArtPen pen, PColor face, PColor edge, PColor rim)
    {
        pen.Rounded(0f, 0.04f, 1f, 0.96f, 0.35f, WheelInk);
        pen.Rounded(0.015f, 0.1f, 0.97f, 0.86f, 0.35f, edge);
        // The face ends at 0.85 and the edge colour at 0.96, which leaves a 0.11 strip below as
        // the tab's side; the rim outlines the face alone.
        pen.Rounded(0.015f, 0.05f, 0.97f, 0.8f, 0.35f, face);
        pen.Rounded(0.05f, 0.1f, 0.9f, 0.22f, 0.5f, new PColor(1f, 1f, 1f, 0.2f));
        pen.RoundedOutline(0.015f, 0.05f, 0.97f, 0.8f, 0.35f, 3f, rim);
    }

    private static void WheelButton(ArtPen pen, PColor face, PColor edge)
    {
        pen.Rounded(0f, 0.04f, 1f, 0.96f, 0.42f, WheelInk);
        pen.Rounded(0.02f, 0.12f, 0.96f, 0.84f, 0.42f, edge);
        // The face covers the edge colour down to 0.82, leaving 0.14 of it visible as depth and
        // 0.04 of ink beneath. The pale gloss must follow, or the face would hide it.
        pen.Rounded(0.02f, 0.06f, 0.96f, 0.76f, 0.42f, face);
        pen.Rounded(0.08f, 0.1f, 0.84f, 0.24f, 0.6f, new PColor(1f, 1f, 1f, 0.22f));
    }
}
