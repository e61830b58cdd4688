/*
 * Draws the level popup's frames, buttons and glint as code rather than loading pictures. Register
 * pairs each sprite name with a callback, and the callback paints through the ArtPen it is given.
 * Positions and sizes are fractions of the sprite, from 0 at the left or top to 1 at the right or
 * bottom, while stroke widths are absolute, which is why some are worked out from the pen's size
 * with a minimum. Later shapes cover earlier ones, so the order of calls in a drawing is part of
 * its look. The drawings share only the fixed palette and a few helpers.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The level popup of the world map: the framed panel with its ribbon, the mission box, the rank plates
/// (drawn pale so the rank colour tints them), gun and small slot frames, the coin-marked refill, the
/// START and close buttons, shortcut faces and the glint that crosses the ribbon. The items and spells it shows are the
/// HUD's own pictures.
/// </summary>
internal static class LevelPopupArt
{
    /// <summary>
    /// Ink is the dark outer layer of the panel, ribbon, slots and buttons and also the outline of
    /// START, so changing it alters them all.
    /// </summary>
    private static readonly PColor Ink = new(0.06f, 0.05f, 0.08f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.32f);
    private static readonly PColor Gold = new(0.96f, 0.76f, 0.26f);
    private static readonly PColor GoldDark = new(0.62f, 0.42f, 0.1f);
    private static readonly PColor Steel = new(0.55f, 0.58f, 0.64f);

    /// <summary>
    /// Drawings that take only a pen are passed directly; SlotFrame and Face need extra arguments,
    /// so a lambda supplies them. The name string is the only tie between a drawing and its sprite.
    /// </summary>
    public static void Register()
    {
        SpriteArt.Register("pop_level_panel", Panel);
        SpriteArt.Register("pop_level_ribbon", Ribbon);
        SpriteArt.Register("pop_level_mission", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.18f, new PColor(0.96f, 0.92f, 0.82f));
            pen.RoundedOutline(0f, 0f, 1f, 1f, 0.18f, 3f, GoldDark);
            pen.Rounded(0.02f, 0.06f, 0.96f, 0.2f, 0.5f, new PColor(1f, 1f, 1f, 0.35f));
        });
        SpriteArt.Register("pop_level_rank", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.2f, new PColor(0.3f, 0.3f, 0.3f));
            pen.Rounded(0.04f, 0.03f, 0.92f, 0.92f, 0.2f, PColor.White);
            // A dark caption strip: both the white and the grey caption read on it.
            pen.Rounded(0.04f, 0.66f, 0.92f, 0.29f, 0.3f, new PColor(0.14f, 0.14f, 0.16f));
            pen.Rounded(0.1f, 0.06f, 0.8f, 0.18f, 0.5f, new PColor(1f, 1f, 1f, 0.5f));
        });
        SpriteArt.Register("pop_level_slot_gun", pen => SlotFrame(pen, 0.12f));
        SpriteArt.Register("pop_level_slot_gun_empty", pen =>
        {
            SlotFrame(pen, 0.12f);
            pen.Label("EMPTY", 0.5f, 0.5f, 0.16f, new PColor(1f, 1f, 1f, 0.3f), bold: true);
        });
        SpriteArt.Register("pop_level_slot", pen => SlotFrame(pen, 0.2f));
        SpriteArt.Register("pop_level_count", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.6f, Ink.WithAlpha(0.9f));
            pen.RoundedOutline(0f, 0f, 1f, 1f, 0.6f, 2f, Steel);
        });
        SpriteArt.Register("pop_level_btn_refill", Refill);
        SpriteArt.Register("pop_level_btn_blue", pen => Face(pen, new PColor(0.2f, 0.5f, 0.9f), new PColor(0.1f, 0.26f, 0.55f)));
        SpriteArt.Register("pop_level_btn_orange", pen => Face(pen, new PColor(0.98f, 0.6f, 0.14f), new PColor(0.6f, 0.3f, 0.05f)));
        SpriteArt.Register("pop_level_btn_start", Start);
        SpriteArt.Register("pop_level_btn_close", Close);
        SpriteArt.Register("pop_level_light", Glint);
    }

    /// <summary>A slanted glint: a soft wide band and a brighter thin core, both faint so the ribbon's words stay clear.</summary>
    private static void Glint(ArtPen pen)
    {
        // The bands share one centre and their alphas build up: under ordinary blending the core
        // reaches 1 - 0.9 × 0.88 × 0.82, about 0.35, so raising any one of them brightens the
        // middle too.
        Slant(pen, 0.5f, 0.5f, new PColor(1f, 0.96f, 0.85f, 0.1f));
        Slant(pen, 0.5f, 0.3f, new PColor(1f, 0.96f, 0.85f, 0.12f));
        Slant(pen, 0.5f, 0.12f, new PColor(1f, 1f, 1f, 0.18f));
    }

    /// <summary>A band leaning right, centred on <paramref name="x"/>, <paramref name="width"/> wide at every height.</summary>
    private static void Slant(ArtPen pen, float x, float width, PColor colour)
    {
        const float lean = 0.25f;
        float h = width / 2f;
        // The corners run round the outline from the top left. For x 0.5 and width 0.5 the top
        // edge spans 0.5 to 1 and the bottom edge 0 to 0.5, so that band just fits the sprite; a
        // wider one would pass its sides.
        Vector2 a = new(x - h + lean, 0f), b = new(x + h + lean, 0f), c = new(x + h - lean, 1f), d = new(x - h - lean, 1f);
        // The two triangles meet along the diagonal a to c without overlapping; an overlap would
        // show as a brighter patch in a translucent colour.
        pen.Triangle(a, b, c, colour);
        pen.Triangle(a, c, d, colour);
    }

    private static void Panel(ArtPen pen)
    {
        // The rim grows with the panel once its shorter side passes 500, and stays at 3 below
        // that.
        float rim = MathF.Max(3f, pen.MinSide * 0.006f);
        // The shadow goes first and shows only where the body, which stops at 0.99 and 0.985,
        // leaves it uncovered.
        pen.Rounded(0.005f, 0.01f, 0.99f, 0.99f, 0.06f, new PColor(0f, 0f, 0f, 0.5f));
        pen.Rounded(0f, 0f, 0.99f, 0.985f, 0.06f, Ink);
        pen.GradientVertical(0.008f, 0.01f, 0.974f, 0.965f, SlateLight, Slate);
        pen.RoundedOutline(0.008f, 0.01f, 0.974f, 0.965f, 0.06f, rim, Gold);
        pen.RoundedOutline(0.02f, 0.028f, 0.95f, 0.93f, 0.06f, MathF.Max(1.5f, rim * 0.5f), GoldDark.WithAlpha(0.7f));
        // Corner studs.
        foreach (Vector2 c in new Vector2[] { new(0.035f, 0.05f), new(0.955f, 0.05f), new(0.035f, 0.935f), new(0.955f, 0.935f) })
        {
            pen.Circle(c.X, c.Y, 0.012f, GoldDark);
            pen.Circle(c.X, c.Y, 0.008f, Gold);
        }
    }

    private static void Ribbon(ArtPen pen)
    {
        var red = new PColor(0.78f, 0.16f, 0.12f);
        var dark = new PColor(0.5f, 0.08f, 0.06f);
        // The tails are drawn before the band, which starts at 0.07 and so hides their inner ends
        // at 0.12. The right tail mirrors the left, each x becoming 1 - x; change both together.
        pen.Triangle(new(0f, 0.3f), new(0.12f, 0.3f), new(0.12f, 0.9f), dark);
        pen.Triangle(new(0f, 0.3f), new(0.06f, 0.6f), new(0f, 0.9f), dark);
        pen.Triangle(new(0f, 0.9f), new(0.12f, 0.9f), new(0.06f, 0.6f), dark);
        pen.Triangle(new(1f, 0.3f), new(0.88f, 0.3f), new(0.88f, 0.9f), dark);
        pen.Triangle(new(1f, 0.3f), new(0.94f, 0.6f), new(1f, 0.9f), dark);
        pen.Triangle(new(1f, 0.9f), new(0.88f, 0.9f), new(0.94f, 0.6f), dark);
        pen.Rounded(0.07f, 0.06f, 0.86f, 0.8f, 0.3f, Ink);
        pen.Rounded(0.08f, 0.1f, 0.84f, 0.72f, 0.3f, red);
        pen.Rounded(0.1f, 0.14f, 0.8f, 0.18f, 0.6f, new PColor(1f, 1f, 1f, 0.18f));
        pen.RoundedOutline(0.08f, 0.1f, 0.84f, 0.72f, 0.3f, 3f, Gold);
    }

    private static void SlotFrame(ArtPen pen, float round)
    {
        // Each layer is inset 0.02 further than the last, leaving a thin ring of ink and then one
        // of steel around the gradient.
        pen.Rounded(0f, 0f, 1f, 1f, round, Ink);
        pen.Rounded(0.02f, 0.02f, 0.96f, 0.96f, round, Steel);
        pen.GradientVertical(0.04f, 0.04f, 0.92f, 0.92f, new PColor(0.26f, 0.3f, 0.4f), new PColor(0.1f, 0.12f, 0.17f));
        pen.Rounded(0.06f, 0.06f, 0.88f, 0.2f, 0.5f, new PColor(1f, 1f, 1f, 0.06f));
    }

    private static void Face(ArtPen pen, PColor face, PColor edge)
    {
        pen.Rounded(0f, 0.04f, 1f, 0.96f, 0.45f, Ink);
        // The edge colour reaches down to 0.96 but the face above it stops at 0.82, so the strip
        // left between them gives the button its thickness.
        pen.Rounded(0.02f, 0.12f, 0.96f, 0.84f, 0.45f, edge);
        pen.Rounded(0.02f, 0.06f, 0.96f, 0.76f, 0.45f, face);
        pen.Rounded(0.08f, 0.1f, 0.84f, 0.26f, 0.6f, new PColor(1f, 1f, 1f, 0.22f));
    }

    /// <summary>A green refill face with a coin at its left; the price is written over it.</summary>
    private static void Refill(ArtPen pen)
    {
        Face(pen, new PColor(0.3f, 0.72f, 0.26f), new PColor(0.14f, 0.42f, 0.12f));
        float cx = 0.2f, cy = 0.45f;
        // The ink disc sits lower and the gold one higher than the coin's dark rim, which makes
        // the coin look raised.
        pen.Circle(cx, cy + 0.03f, 0.32f, Ink);
        pen.Circle(cx, cy, 0.3f, GoldDark);
        pen.Circle(cx, cy - 0.02f, 0.27f, Gold);
        pen.Label("$", cx, cy - 0.01f, 0.4f, GoldDark, bold: true);
    }

    private static void Start(ArtPen pen)
    {
        Face(pen, new PColor(0.32f, 0.76f, 0.26f), new PColor(0.14f, 0.42f, 0.12f));
        // An absolute offset, divided by width and height below so the outline is equally thick
        // both ways. On a 300 by 100 button d is 3, giving steps of 0.01 across and 0.03 down.
        float d = MathF.Max(2f, pen.Height * 0.03f);
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                pen.Label("START", 0.5f + (i * d / pen.Width), 0.45f + (j * d / pen.Height), 0.5f, Ink, bold: true);
            }
        }

        // White goes last, over the shifted ink copies, leaving only their edges visible as an
        // outline.
        pen.Label("START", 0.5f, 0.45f, 0.5f, PColor.White, bold: true);
    }

    private static void Close(ArtPen pen)
    {
        pen.Circle(0.5f, 0.53f, 0.47f, Ink);
        pen.Circle(0.5f, 0.5f, 0.44f, new PColor(0.55f, 0.08f, 0.06f));
        pen.Circle(0.5f, 0.47f, 0.4f, new PColor(0.86f, 0.18f, 0.14f));
        pen.Circle(0.4f, 0.34f, 0.12f, new PColor(1f, 1f, 1f, 0.25f));
        float t = MathF.Max(3f, pen.MinSide * 0.12f);
        // Both strokes cross at (0.5, 0.48) and span 0.36 each way, so they are true diagonals
        // only on a square sprite.
        pen.Line(0.32f, 0.3f, 0.68f, 0.66f, t, PColor.White);
        pen.Line(0.68f, 0.3f, 0.32f, 0.66f, t, PColor.White);
    }
}
