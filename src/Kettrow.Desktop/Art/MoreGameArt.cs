/*
 * Registers the sprites for the more-games button, the more-games board and the about page with
 * SpriteArt, one key and one drawing routine each. A routine receives an ArtPen and paints back to
 * front in fractions of the picture, with outline widths in pixels. The button, its icon and its
 * glint are separate pictures, as are the boards and what lies on them, so each can be placed on
 * its own. Both boards share Board and differ in rim colour.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The home screen's more-games button with its glint and tile icon, the more-games board with its empty
/// slots, and the about page of the settings board.
/// </summary>
internal static class MoreGameArt
{
    private static readonly PColor Ink = new(0.05f, 0.05f, 0.08f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.32f);
    private static readonly PColor Teal = new(0.12f, 0.7f, 0.68f);
    private static readonly PColor TealDark = new(0.04f, 0.36f, 0.38f);
    private static readonly PColor Steel = new(0.58f, 0.62f, 0.7f);

    public static void Register()
    {
        SpriteArt.Register("home_btn_more", pen =>
        {
            pen.Rounded(0, 0.06f, 1, 0.94f, 0.4f, TealDark);
            // The lighter face stops at 0.88 while the dark shape runs to 1, which leaves a strip
            // below that makes the button look raised. The outline comes last so that it stays on
            // top of both.
            pen.Rounded(0, 0, 1, 0.88f, 0.4f, Teal);
            pen.Rounded(0.06f, 0.06f, 0.88f, 0.26f, 0.5f, new PColor(1f, 1f, 1f, 0.25f));
            pen.RoundedOutline(0, 0, 1, 1, 0.4f, 3f, Ink);
        });
        SpriteArt.Register("home_icon_more", Tiles);
        SpriteArt.Register("home_more_light", Glint);
        SpriteArt.Register("more_board", pen => Board(pen, Teal));
        SpriteArt.Register("more_slot", Slot);
        SpriteArt.Register("about_board", pen => Board(pen, Steel));
        SpriteArt.Register("about_doc", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 0.04f, new PColor(0f, 0f, 0f, 0.34f));
            pen.RoundedOutline(0, 0, 1, 1, 0.04f, 2f, SlateLight);
        });
        SpriteArt.Register("about_icon", pen =>
        {
            pen.Circle(0.5f, 0.5f, 0.48f, Ink);
            pen.Circle(0.5f, 0.5f, 0.42f, new PColor(0.24f, 0.52f, 0.9f));
            pen.Circle(0.5f, 0.3f, 0.07f, PColor.White);
            pen.Rounded(0.43f, 0.42f, 0.14f, 0.34f, 0.4f, PColor.White);
        });
    }

    /// <summary>Four game tiles, tilted a little, each with its own mark.</summary>
    private static void Tiles(ArtPen pen)
    {
        // One colour per tile, indexed by the loop below, so the array must keep at least as many
        // entries as the loop has passes.
        PColor[] faces = [new(0.9f, 0.26f, 0.2f), new(1f, 0.8f, 0.26f), new(0.3f, 0.56f, 0.95f), new(0.36f, 0.8f, 0.34f)];
        for (var i = 0; i < 4; i++)
        {
            // The remainder gives the column and the whole-number division the row: tile 3 has
            // column 1 and row 1, so it starts at 0.53, 0.53. The division must happen before the
            // multiplication by 0.45, or the rows would come out at half steps.
            var x = 0.08f + (i % 2 * 0.45f);
            var y = 0.08f + (i / 2 * 0.45f);
            pen.Rounded(x, y + 0.03f, 0.39f, 0.39f, 0.3f, Ink);
            pen.Rounded(x, y, 0.39f, 0.37f, 0.3f, faces[i]);
            pen.Rounded(x + 0.05f, y + 0.04f, 0.2f, 0.08f, 0.6f, new PColor(1f, 1f, 1f, 0.35f));
        }

        // The marks sit at the tile centres, about 0.275 and 0.725 on each axis, and are drawn
        // after the loop so that no tile covers them. Moving the grid means moving these numbers
        // too.
        var t = MathF.Max(2f, pen.MinSide * 0.05f);
        pen.Triangle(new Vector2(0.22f, 0.18f), new Vector2(0.22f, 0.36f), new Vector2(0.36f, 0.27f), PColor.White);
        pen.Circle(0.725f, 0.27f, 0.08f, PColor.White);
        pen.Line(0.2f, 0.72f, 0.38f, 0.72f, t, PColor.White);
        pen.Line(0.29f, 0.63f, 0.29f, 0.81f, t, PColor.White);
        pen.Line(0.66f, 0.64f, 0.8f, 0.8f, t, PColor.White);
        pen.Line(0.8f, 0.64f, 0.66f, 0.8f, t, PColor.White);
    }

    /// <summary>A slanted band of light, soft at its edges.</summary>
    private static void Glint(ArtPen pen)
    {
        // Both bands have left + width = 0.6, so their right edges coincide. The wide faint one
        // shows alone on the left, where the light fades in, and the narrow strong one brightens
        // the rest.
        Band(pen, 0.1f, 0.5f, new PColor(1f, 1f, 1f, 0.3f));
        Band(pen, 0.3f, 0.3f, new PColor(1f, 1f, 1f, 0.7f));
    }

    /// <summary>
    /// The top edge is shifted right by 0.25 and the bottom edge left by 0.25, which gives the
    /// slant: left 0.3 and width 0.3 run from 0.55 to 0.85 at the top and from 0.05 to 0.35 at the
    /// bottom. The two triangles share only the diagonal b to d; an overlap would show as a
    /// brighter patch, since the colour is translucent.
    /// </summary>
    private static void Band(ArtPen pen, float left, float width, PColor colour)
    {
        var a = new Vector2(left + 0.25f, 0f);
        var b = new Vector2(left + 0.25f + width, 0f);
        var c = new Vector2(left + width - 0.25f, 1f);
        var d = new Vector2(left - 0.25f, 1f);
        pen.Triangle(a, d, b, colour);
        pen.Triangle(b, d, c, colour);
    }

    private static void Board(ArtPen pen, PColor rim)
    {
        pen.Rounded(0, 0.008f, 1, 0.992f, 0.06f, Ink);
        pen.GradientVertical(0.006f, 0.006f, 0.988f, 0.982f, SlateLight, Slate);
        pen.RoundedOutline(0.006f, 0.006f, 0.988f, 0.982f, 0.06f, 4f, rim);
        pen.RoundedOutline(0.018f, 0.02f, 0.964f, 0.955f, 0.05f, 1.5f, rim.WithAlpha(0.35f));
    }

    /// <summary>An empty game slot: a sunken card with a faint tile mark waiting for a picture.</summary>
    private static void Slot(ArtPen pen)
    {
        pen.Rounded(0, 0, 1, 1, 0.1f, new PColor(0f, 0f, 0f, 0.32f));
        pen.RoundedOutline(0, 0, 1, 1, 0.1f, 2.5f, Teal.WithAlpha(0.45f));
        pen.Rounded(0.22f, 0.16f, 0.56f, 0.5f, 0.16f, SlateLight);
        pen.Rounded(0.3f, 0.24f, 0.4f, 0.34f, 0.16f, Slate);
        // Centred at 0.41, the middle of both nested tiles: 0.16 + 0.25 and 0.24 + 0.17. The bar
        // drawn after it stands below the card, where a name would go.
        pen.Label("?", 0.5f, 0.41f, 0.28f, Teal.WithAlpha(0.7f), bold: true);
        pen.Rounded(0.18f, 0.76f, 0.64f, 0.07f, 0.6f, SlateLight);
    }
}
