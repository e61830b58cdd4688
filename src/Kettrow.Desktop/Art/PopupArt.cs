/*
 * Registers the sprites for the level's popups and the run's overlays with SpriteArt, pairing each
 * key with a routine that paints through an ArtPen. Shapes use fractions of the picture and are
 * layered back to front, so a later call covers an earlier one; outline widths are in pixels.
 * Variants such as on and off, button colours or filled and empty stars share one routine and
 * differ by colours or a flag. Buttons, switches and their icons are separate pictures, to be
 * stacked by whoever shows them. The routines keep no state, so the order of registration does not
 * matter.
 */
using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The level's popups and the run's overlay: panels and ribbons, the four button colours, the sound, music and
/// layout switches, stars, count-up lines, the prize cell, the game-over band and title, the equipment tabs,
/// the notice, the toast, the yes/no popup and the video overlay.
/// </summary>
internal static class PopupArt
{
    private static readonly PColor Ink = new(0.05f, 0.05f, 0.08f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.32f);
    private static readonly PColor Gold = new(0.96f, 0.76f, 0.26f);
    private static readonly PColor GoldDark = new(0.6f, 0.4f, 0.1f);
    private static readonly PColor Steel = new(0.58f, 0.62f, 0.7f);
    private static readonly PColor Blood = new(0.7f, 0.08f, 0.06f);
    private static readonly PColor White = PColor.White;

    public static void Register()
    {
        SpriteArt.Register("popup_panel", Panel);
        // The yes/no popup uses the same drawing as popup_panel under its own key, so changing
        // Panel changes both.
        SpriteArt.Register("popup_yesno", Panel);
        SpriteArt.Register("popup_side", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 0.12f, new PColor(0f, 0f, 0f, 0.28f));
            pen.RoundedOutline(0, 0, 1, 1, 0.12f, 2f, SlateLight);
        });
        SpriteArt.Register("popup_ribbon", Ribbon);
        SpriteArt.Register("popup_btn_green", pen => Face(pen, new PColor(0.3f, 0.76f, 0.3f), new PColor(0.1f, 0.4f, 0.1f)));
        SpriteArt.Register("popup_btn_red", pen => Face(pen, new PColor(0.86f, 0.24f, 0.18f), new PColor(0.46f, 0.08f, 0.06f)));
        SpriteArt.Register("popup_btn_orange", pen => Face(pen, new PColor(0.98f, 0.58f, 0.16f), new PColor(0.56f, 0.28f, 0.04f)));
        SpriteArt.Register("popup_btn_steel", pen => Face(pen, new PColor(0.42f, 0.47f, 0.58f), new PColor(0.2f, 0.23f, 0.3f)));
        SpriteArt.Register("popup_btn_video", VideoButton);
        SpriteArt.Register("popup_tab_skill", pen => Tab(pen, new PColor(0.46f, 0.32f, 0.82f), new PColor(0.24f, 0.14f, 0.46f)));
        SpriteArt.Register("popup_tab_hero", pen => Tab(pen, new PColor(0.22f, 0.56f, 0.9f), new PColor(0.1f, 0.26f, 0.5f)));
        SpriteArt.Register("popup_tab_weapon", pen => Tab(pen, new PColor(0.88f, 0.5f, 0.14f), new PColor(0.5f, 0.24f, 0.04f)));

        // Only the background of the switch is drawn here. The speaker and note icons have their
        // own keys, so the on and off states of the two must be chosen together by the caller.
        SpriteArt.Register("popup_switch_on", pen => Switch(pen, new PColor(0.28f, 0.72f, 0.3f), new PColor(0.1f, 0.36f, 0.12f)));
        SpriteArt.Register("popup_switch_off", pen => Switch(pen, new PColor(0.4f, 0.4f, 0.44f), new PColor(0.2f, 0.2f, 0.23f)));
        SpriteArt.Register("popup_icon_sound_on", pen => Speaker(pen, muted: false));
        SpriteArt.Register("popup_icon_sound_off", pen => Speaker(pen, muted: true));
        SpriteArt.Register("popup_icon_music_on", pen => Note(pen, muted: false));
        SpriteArt.Register("popup_icon_music_off", pen => Note(pen, muted: true));
        // Track and knob are separate sprites, so the knob can be moved along the track without
        // redrawing it.
        SpriteArt.Register("popup_switch_track", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 1f, Ink);
            pen.Rounded(0.04f, 0.1f, 0.92f, 0.8f, 1f, SlateLight);
        });
        SpriteArt.Register("popup_knob", pen =>
        {
            pen.Circle(0.5f, 0.54f, 0.46f, GoldDark);
            pen.Circle(0.5f, 0.48f, 0.42f, Gold);
            pen.Circle(0.38f, 0.34f, 0.13f, new PColor(1f, 1f, 1f, 0.5f));
        });
        SpriteArt.Register("popup_layout_1", pen => Layout(pen, twoAttackButtons: true));
        SpriteArt.Register("popup_layout_2", pen => Layout(pen, twoAttackButtons: false));

        SpriteArt.Register("popup_star", pen => Star(pen, Gold, new PColor(1f, 0.93f, 0.55f), GoldDark));
        SpriteArt.Register("popup_star_empty", pen => Star(pen, new PColor(0.16f, 0.18f, 0.25f), new PColor(0.24f, 0.27f, 0.36f), Ink));
        SpriteArt.Register("popup_line", pen => Line(pen, total: false));
        SpriteArt.Register("popup_line_total", pen => Line(pen, total: true));
        SpriteArt.Register("popup_coin", Coin);
        SpriteArt.Register("popup_prize_cell", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 0.2f, Ink);
            pen.Rounded(0.04f, 0.04f, 0.92f, 0.92f, 0.2f, new PColor(0.36f, 0.24f, 0.5f));
            pen.RoundedOutline(0.04f, 0.04f, 0.92f, 0.92f, 0.2f, 3f, Gold);
            pen.Rounded(0.1f, 0.08f, 0.8f, 0.2f, 0.6f, new PColor(1f, 1f, 1f, 0.14f));
        });

        SpriteArt.Register("popup_band", Band);
        SpriteArt.Register("popup_gameover_title", pen => Outlined(pen, "GAME OVER", 0.5f, 0.5f, 0.78f, new PColor(1f, 0.9f, 0.8f), 4f));
        SpriteArt.Register("popup_notice", Notice);
        SpriteArt.Register("popup_toast", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 1f, new PColor(0.04f, 0.05f, 0.08f, 0.86f));
            pen.RoundedOutline(0, 0, 1, 1, 1f, 2f, Gold.WithAlpha(0.8f));
        });
        SpriteArt.Register("popup_video_back", pen => pen.GradientVertical(0, 0, 1, 1, new PColor(0.08f, 0.06f, 0.16f), new PColor(0.02f, 0.02f, 0.05f)));
        SpriteArt.Register("popup_video_ring", pen =>
        {
            pen.Ring(0.5f, 0.5f, 0.4f, 0.48f, Gold);
            // The disc's radius equals the inner radius of the ring, 0.4, so they meet without a
            // gap or an overlap.
            pen.Circle(0.5f, 0.5f, 0.4f, new PColor(0.1f, 0.1f, 0.18f));
        });
        SpriteArt.Register("popup_video_close", pen =>
        {
            pen.Circle(0.5f, 0.5f, 0.48f, Ink);
            pen.Circle(0.5f, 0.5f, 0.42f, new PColor(0.84f, 0.22f, 0.18f));
            // The width is a tenth of the shorter side with no lower limit, so the cross gets
            // thinner in step with the picture.
            pen.Line(0.32f, 0.32f, 0.68f, 0.68f, pen.MinSide * 0.1f, White);
            pen.Line(0.68f, 0.32f, 0.32f, 0.68f, pen.MinSide * 0.1f, White);
        });
    }

    private static void Panel(ArtPen pen)
    {
        pen.Rounded(0, 0.01f, 1, 0.99f, 0.08f, Ink);
        pen.GradientVertical(0.008f, 0.006f, 0.984f, 0.978f, SlateLight, Slate);
        pen.RoundedOutline(0.008f, 0.006f, 0.984f, 0.978f, 0.08f, 4f, Gold);
        pen.RoundedOutline(0.02f, 0.02f, 0.96f, 0.95f, 0.07f, 1.5f, GoldDark.WithAlpha(0.6f));
    }

    /// <summary>
    /// The tails are drawn first and reach in to 0.12, while the body starts at 0.08, so the body
    /// hides the joint. Each tail is a four-sided shape made of two triangles, and the right one
    /// mirrors the left with 1 - x. If the body becomes narrower, the tails must reach further in.
    /// </summary>
    private static void Ribbon(ArtPen pen)
    {
        var dark = new PColor(0.42f, 0.05f, 0.04f);
        pen.Triangle(new Vector2(0f, 0.3f), new Vector2(0.12f, 0.3f), new Vector2(0.12f, 0.9f), dark);
        pen.Triangle(new Vector2(0f, 0.3f), new Vector2(0.12f, 0.9f), new Vector2(0.02f, 0.9f), dark);
        pen.Triangle(new Vector2(1f, 0.3f), new Vector2(0.88f, 0.3f), new Vector2(0.88f, 0.9f), dark);
        pen.Triangle(new Vector2(1f, 0.3f), new Vector2(0.88f, 0.9f), new Vector2(0.98f, 0.9f), dark);
        pen.Rounded(0.08f, 0.06f, 0.84f, 0.8f, 0.3f, Ink);
        pen.Rounded(0.09f, 0.08f, 0.82f, 0.72f, 0.3f, Blood);
        pen.Rect(0.12f, 0.14f, 0.76f, 0.14f, new PColor(1f, 1f, 1f, 0.16f));
        pen.RoundedOutline(0.09f, 0.08f, 0.82f, 0.72f, 0.3f, 3f, Gold);
    }

    /// <summary>
    /// The edge colour ends at 0.97 and the face at 0.85, which leaves a strip of 0.12 as the
    /// raised side of the button. Text or marks that should look centred on the face belong at
    /// about 0.43 down, not 0.5.
    /// </summary>
    private static void Face(ArtPen pen, PColor face, PColor edge)
    {
        pen.Rounded(0, 0.06f, 1, 0.94f, 0.4f, Ink);
        pen.Rounded(0.01f, 0.07f, 0.98f, 0.9f, 0.4f, edge);
        pen.Rounded(0.01f, 0.01f, 0.98f, 0.84f, 0.4f, face);
        pen.Rounded(0.07f, 0.08f, 0.86f, 0.26f, 0.5f, new PColor(1f, 1f, 1f, 0.22f));
    }

    private static void Tab(ArtPen pen, PColor face, PColor edge)
    {
        Face(pen, face, edge);
        // Repeats the box and corner value of the face drawn in Face, so the pale line follows its
        // border. If the face's numbers change there, these must change as well.
        pen.RoundedOutline(0.01f, 0.01f, 0.98f, 0.84f, 0.4f, 2f, new PColor(1f, 1f, 1f, 0.35f));
    }

    private static void VideoButton(ArtPen pen)
    {
        Face(pen, new PColor(0.62f, 0.3f, 0.86f), new PColor(0.3f, 0.12f, 0.46f));
        // A play mark on the right of the "x2" caption.
        pen.Circle(0.76f, 0.43f, 0.17f, new PColor(1f, 1f, 1f, 0.92f));
        // The mark is centred at 0.43 down, the middle of the face, and reuses a purple close to
        // the button's own so that it looks cut out of the white disc.
        pen.Triangle(new Vector2(0.72f, 0.3f), new Vector2(0.72f, 0.56f), new Vector2(0.83f, 0.43f), new PColor(0.5f, 0.2f, 0.72f));
    }

    private static void Switch(ArtPen pen, PColor face, PColor edge)
    {
        pen.Rounded(0, 0.05f, 1, 0.95f, 0.5f, Ink);
        pen.Rounded(0.02f, 0.06f, 0.96f, 0.88f, 0.5f, edge);
        pen.Rounded(0.02f, 0.02f, 0.96f, 0.82f, 0.5f, face);
        pen.Rounded(0.08f, 0.08f, 0.84f, 0.24f, 0.6f, new PColor(1f, 1f, 1f, 0.2f));
    }

    private static void Speaker(ArtPen pen, bool muted)
    {
        pen.Rect(0.16f, 0.36f, 0.18f, 0.28f, White);
        // The cone is a trapezoid made of two triangles that share the diagonal from 0.3, 0.36 to
        // 0.54, 0.86. It starts at 0.3, inside the box that ends at 0.34, so no seam shows between
        // them.
        pen.Triangle(new Vector2(0.3f, 0.36f), new Vector2(0.54f, 0.14f), new Vector2(0.54f, 0.86f), White);
        pen.Triangle(new Vector2(0.3f, 0.36f), new Vector2(0.54f, 0.86f), new Vector2(0.3f, 0.64f), White);
        if (muted)
        {
            // The cross takes the place of the sound waves, centred in the area from 0.66 to 0.88
            // that they would fill. The early return keeps the waves from being drawn over it.
            Cross(pen, 0.76f, 0.5f);
            return;
        }

        // Each wave is two straight strokes that meet at 0.5 down, bulging to the right; the outer
        // one is taller and further out.
        pen.Line(0.66f, 0.34f, 0.72f, 0.5f, pen.MinSide * 0.07f, White);
        pen.Line(0.72f, 0.5f, 0.66f, 0.66f, pen.MinSide * 0.07f, White);
        pen.Line(0.78f, 0.22f, 0.88f, 0.5f, pen.MinSide * 0.07f, White);
        pen.Line(0.88f, 0.5f, 0.78f, 0.78f, pen.MinSide * 0.07f, White);
    }

    /// <summary>
    /// Unlike Speaker, the muted form keeps the whole shape, turns it slightly grey and strikes a
    /// red line through it. The line must come last to lie over the notes.
    /// </summary>
    private static void Note(ArtPen pen, bool muted)
    {
        var colour = muted ? new PColor(0.85f, 0.85f, 0.88f) : White;
        pen.Circle(0.3f, 0.74f, 0.13f, colour);
        pen.Circle(0.66f, 0.66f, 0.13f, colour);
        // The stems start at 0.38 and 0.74, just inside the right edges of the heads at 0.43 and
        // 0.79, so they join. The second note stands 0.08 higher, and the two triangles form a
        // beam with the same slope.
        pen.Rect(0.38f, 0.2f, 0.06f, 0.56f, colour);
        pen.Rect(0.74f, 0.12f, 0.06f, 0.56f, colour);
        pen.Triangle(new Vector2(0.38f, 0.2f), new Vector2(0.8f, 0.12f), new Vector2(0.8f, 0.26f), colour);
        pen.Triangle(new Vector2(0.38f, 0.2f), new Vector2(0.8f, 0.26f), new Vector2(0.38f, 0.34f), colour);
        if (muted)
        {
            pen.Line(0.14f, 0.86f, 0.9f, 0.1f, pen.MinSide * 0.1f, new PColor(0.9f, 0.16f, 0.12f));
        }
    }

    private static void Cross(ArtPen pen, float fx, float fy)
    {
        var red = new PColor(0.95f, 0.2f, 0.15f);
        pen.Line(fx - 0.12f, fy - 0.14f, fx + 0.12f, fy + 0.14f, pen.MinSide * 0.09f, red);
        pen.Line(fx + 0.12f, fy - 0.14f, fx - 0.12f, fy + 0.14f, pen.MinSide * 0.09f, red);
    }

    /// <summary>A phone screen with the layout's buttons: two attack buttons and gun buttons, or one attack and the cycle.</summary>
    private static void Layout(ArtPen pen, bool twoAttackButtons)
    {
        pen.Rounded(0, 0, 1, 1, 0.16f, Ink);
        pen.Rounded(0.05f, 0.07f, 0.9f, 0.86f, 0.12f, new PColor(0.26f, 0.34f, 0.3f));
        pen.Ring(0.24f, 0.66f, 0.08f, 0.13f, new PColor(1f, 1f, 1f, 0.8f));
        pen.Circle(0.24f, 0.66f, 0.06f, White);
        // The left stick above is common to both layouts. The flag changes only the right side:
        // two attack buttons with three gold gun buttons, or one larger attack button with a gold
        // ring.
        if (twoAttackButtons)
        {
            pen.Circle(0.62f, 0.72f, 0.09f, new PColor(0.95f, 0.35f, 0.25f));
            pen.Circle(0.84f, 0.72f, 0.09f, new PColor(0.95f, 0.35f, 0.25f));
            pen.Circle(0.66f, 0.42f, 0.06f, Gold);
            pen.Circle(0.8f, 0.42f, 0.06f, Gold);
            pen.Circle(0.73f, 0.24f, 0.06f, Gold);
        }
        else
        {
            pen.Circle(0.8f, 0.68f, 0.12f, new PColor(0.95f, 0.35f, 0.25f));
            pen.Ring(0.62f, 0.4f, 0.05f, 0.08f, Gold);
        }

        pen.Circle(0.5f, 0.18f, 0.04f, new PColor(1f, 1f, 1f, 0.6f));
    }

    private static void Star(ArtPen pen, PColor face, PColor light, PColor edge)
    {
        // Three stars of falling size: the edge at 0.5, the face at 0.43 and a small light one
        // shifted up and left as a gleam. The edge sits 0.01 lower than the face, so it shows a
        // little more below. The parameters are ordered face, light, edge, which is not the order
        // of drawing.
        StarShape(pen, 0.5f, 0.53f, 0.5f, edge);
        StarShape(pen, 0.5f, 0.52f, 0.43f, face);
        StarShape(pen, 0.46f, 0.46f, 0.16f, light);
    }

    private static void StarShape(ArtPen pen, float cx, float cy, float radius, PColor colour)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up because y runs down, and goes on in
            // steps of 36 degrees. Even points are tips and odd ones the inner corners at 0.45 of
            // the radius. For the face, centre 0.5, 0.52 and radius 0.43, point 0 is 0.5, 0.09 and
            // point 1 is about 0.614, 0.363.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }

        var centre = new Vector2(cx, cy);
        // Ten triangles fan out from the centre. That fills the star without covering its notches,
        // because every edge can be reached from the centre in a straight line. The remainder
        // joins point 9 back to point 0; without it the last pass would read past the end of the
        // span.
        for (int i = 0; i < 10; i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[(i + 1) % 10];
            // Screen y runs down: wind each fan triangle the same way round.
            pen.Triangle(centre, b, a, colour);
        }
    }

    /// <summary>
    /// The background is translucent, so the panel behind it shows through. The total line is
    /// darker and has a gold outline to set it apart from the others.
    /// </summary>
    private static void Line(ArtPen pen, bool total)
    {
        pen.Rounded(0, 0, 1, 1, 0.5f, new PColor(0f, 0f, 0f, total ? 0.45f : 0.32f));
        if (total)
        {
            pen.RoundedOutline(0, 0, 1, 1, 0.5f, 2.5f, Gold.WithAlpha(0.85f));
        }
    }

    private static void Coin(ArtPen pen)
    {
        // The centre moves up as the disc shrinks, so the darker gold shows mostly below and gives
        // the coin thickness. The mark is a plain bar, so this coin needs no text.
        pen.Circle(0.5f, 0.53f, 0.46f, GoldDark);
        pen.Circle(0.5f, 0.48f, 0.42f, Gold);
        pen.Ring(0.5f, 0.48f, 0.28f, 0.33f, GoldDark);
        pen.Rect(0.46f, 0.3f, 0.08f, 0.36f, GoldDark);
        pen.Circle(0.36f, 0.32f, 0.1f, new PColor(1f, 1f, 1f, 0.45f));
    }

    private static void Band(ArtPen pen)
    {
        pen.GradientVertical(0, 0, 1, 1, new PColor(0.62f, 0.05f, 0.04f), new PColor(0.36f, 0.02f, 0.02f));
        pen.Rect(0, 0, 1, 0.035f, Ink);
        pen.Rect(0, 0.965f, 1, 0.035f, Ink);
        pen.Rect(0, 0.035f, 1, 0.02f, new PColor(1f, 0.45f, 0.3f, 0.6f));
        pen.Rect(0, 0.945f, 1, 0.02f, new PColor(0.15f, 0f, 0f, 0.8f));
        // Fourteen dark dots run from 0.03 to 0.03 + 13 * 0.072 = 0.966 across, so the row spans
        // the band almost from edge to edge. The remainder cycles their height through 0.07, 0.08
        // and 0.09, which breaks up the straight line. Changing the count calls for a new step of
        // 0.072.
        for (int i = 0; i < 14; i++)
        {
            float x = 0.03f + i * 0.072f;
            pen.Circle(x, 0.07f + (i % 3) * 0.01f, 0.012f, new PColor(0.25f, 0f, 0f, 0.8f));
        }
    }

    private static void Notice(ArtPen pen)
    {
        pen.Rounded(0, 0, 1, 1, 0.2f, Ink);
        pen.GradientVertical(0.01f, 0.02f, 0.98f, 0.96f, SlateLight, Slate);
        pen.RoundedOutline(0.01f, 0.02f, 0.98f, 0.96f, 0.2f, 3f, Steel);
        pen.Circle(0.08f, 0.28f, 0.05f, Gold);
        // The bar and the small dot below it form an exclamation mark on the gold disc. The bar is
        // 0.014 wide and starts at 0.073, so it is centred at 0.08 like the two circles.
        pen.Rect(0.073f, 0.17f, 0.014f, 0.13f, Ink);
        pen.Circle(0.08f, 0.35f, 0.008f, Ink);
    }

    private static void Outlined(ArtPen pen, string text, float fx, float fy, float height, PColor colour, float outlinePx)
    {
        // Turns a rim width in pixels into fractions of each axis, so the rim is equally thick
        // both ways: 4 pixels on a 400 by 80 picture give 0.01 across and 0.05 down. Dividing by
        // at least 1 avoids a division by zero on an empty picture.
        float dx = outlinePx / MathF.Max(1f, pen.Width);
        float dy = outlinePx / MathF.Max(1f, pen.Height);
        // The shadow is painted first, two steps right and three down, so it reaches past the rim,
        // which extends one step. The text height is used as given and is not reduced for long
        // words, so the caller must pick one that fits the picture's shape.
        pen.Label(text, fx + dx * 2f, fy + dy * 3f, height, Ink.WithAlpha(0.75f), bold: true);
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                // The copy in the middle is skipped because the coloured text drawn last covers
                // that spot. The eight shifted ones are enough to form the rim.
                if (i != 0 || j != 0)
                {
                    pen.Label(text, fx + i * dx, fy + j * dy, height, new PColor(0.2f, 0f, 0f), bold: true);
                }
            }
        }

        pen.Label(text, fx, fy, height, colour, bold: true);
    }
}
