/*
 * Pairs the HUD's sprite names with painter methods, so the status pictures come from drawing
 * code. Register is the way in: it draws nothing itself but hands SpriteArt a delegate per name,
 * and the private painters do their work when a delegate runs with an ArtPen. Shapes are placed in
 * fractions of the picture, counted from the top left, while line and outline widths are absolute,
 * hence the factors of pen.MinSide and pen.Height. Later shapes cover earlier ones, so the order
 * of calls inside a painter is part of the picture: dark rim, then face, then gloss. The class
 * holds nothing but a fixed palette, so painters don't depend on one another's order.
 */
using PColor = Kettrow.Platform.Rendering.Color;
using System.Numerics;
using System.Reflection;
using Kettrow.Level;
using Kettrow.Level.Hud;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The HUD's status: the red HP and blue mana bars in dark frames, the coin counter, the three buff badges, the
/// mission bar with its hourglass or zombie icon and the running marker, the lettered banners, and the overlays
/// (a red vignette, splashes drawn pale so their red tint shows, a slime film and the boss warning sign).
/// </summary>
internal static class HudStatusArt
{
    /// <summary>
    /// The rim colour. Most outlines are made by laying a slightly larger shape in this colour and
    /// the coloured shape over it, so the visible margin is the difference in size; resize both
    /// together.
    /// </summary>
    private static readonly PColor Ink = new(0.06f, 0.07f, 0.09f);
    private static readonly PColor Slate = new(0.122f, 0.141f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.31f);
    private static readonly PColor Gold = new(0.93f, 0.74f, 0.25f);
    private static readonly PColor GoldDark = new(0.6f, 0.42f, 0.1f);
    private static readonly PColor White = new(1f, 1f, 1f);
    /// <summary>
    /// Translucent, so it lightens whatever colour lies under it; it has to be painted after that
    /// colour to show.
    /// </summary>
    private static readonly PColor Shine = new(1f, 1f, 1f, 0.28f);
    private static readonly PColor Red = new(0.86f, 0.14f, 0.12f);
    private static readonly PColor RedLight = new(1f, 0.42f, 0.32f);
    private static readonly PColor Blue = new(0.2f, 0.48f, 0.98f);
    private static readonly PColor BlueLight = new(0.55f, 0.8f, 1f);
    private static readonly PColor Zombie = new(0.45f, 0.62f, 0.36f);
    private static readonly PColor EyeRed = new(1f, 0.16f, 0.1f);

    /// <summary>
    /// Pairs names with painters by handing over delegates; the frames, fills, badges and plates
    /// share one painter and differ by the arguments their lambdas carry. The zombie icons aren't
    /// listed by hand but found by reflection at the end.
    /// </summary>
    public static void Register()
    {
        SpriteArt.Register(HudStatus.HpFrame, pen => BarFrame(pen, Red));
        SpriteArt.Register(HudStatus.HpFill, pen => BarFill(pen, Red, RedLight));
        SpriteArt.Register(HudStatus.HpIcon, Heart);
        SpriteArt.Register(HudStatus.ManaFrame, pen => BarFrame(pen, Blue));
        SpriteArt.Register(HudStatus.ManaFill, pen => BarFill(pen, Blue, BlueLight));
        SpriteArt.Register(HudStatus.ManaLight, pen => pen.Rounded(0, 0, 1, 1, 1f, Shine));
        SpriteArt.Register(HudStatus.ManaIcon, ManaCrystal);
        SpriteArt.Register(HudStatus.GoldPlate, pen =>
        {
            pen.Rounded(0, 0, 1, 1, 0.9f, Ink.WithAlpha(0.8f));
            pen.RoundedOutline(0, 0, 1, 1, 0.9f, 3f, GoldDark);
        });
        SpriteArt.Register(HudStatus.Coin, Coin);
        SpriteArt.Register(HudStatus.BuffSpeed, pen => Badge(pen, new PColor(0.2f, 0.7f, 0.95f), Boot));
        SpriteArt.Register(HudStatus.BuffStrong, pen => Badge(pen, new PColor(0.92f, 0.35f, 0.15f), Fist));
        SpriteArt.Register(HudStatus.BuffIron, pen => Badge(pen, new PColor(0.62f, 0.66f, 0.72f), Shield));
        SpriteArt.Register(HudStatus.MissionBack, pen =>
        {
            pen.Rounded(0, 0, 1, 1, 0.5f, Slate.WithAlpha(0.88f));
            pen.RoundedOutline(0, 0, 1, 1, 0.5f, 3f, Gold);
        });
        SpriteArt.Register(HudStatus.MissionTrack, pen =>
        {
            pen.Rounded(0, 0, 1, 1, 1f, Ink);
            pen.Rounded(0.01f, 0.15f, 0.98f, 0.7f, 1f, SlateLight);
        });
        SpriteArt.Register(HudStatus.MissionFill, pen => BarFill(pen, new PColor(0.95f, 0.55f, 0.12f), new PColor(1f, 0.8f, 0.35f)));
        SpriteArt.Register(HudStatus.MissionRunner, Runner);
        SpriteArt.Register(HudStatus.ReadyBand, ReadyBand);
        SpriteArt.Register(HudStatus.Ready, pen => Plate(pen, "READY", new PColor(0.2f, 0.62f, 0.28f), 0.56f));
        SpriteArt.Register(HudStatus.HugeWave, pen => Plate(pen, "HUGE WAVE", Red, 0.5f));
        SpriteArt.Register(HudStatus.DoubleKill, pen => Plate(pen, "DOUBLE KILL", new PColor(0.9f, 0.5f, 0.1f), 0.46f));
        SpriteArt.Register(HudStatus.TripleKill, pen => Plate(pen, "TRIPLE KILL", new PColor(0.75f, 0.2f, 0.55f), 0.46f));
        SpriteArt.Register(HudStatus.MultiKill, pen => Plate(pen, "MULTI KILL", new PColor(0.5f, 0.25f, 0.85f), 0.46f));
        SpriteArt.Register(HudStatus.BloodTint, Vignette);
        SpriteArt.Register(HudStatus.BloodSplash1, pen => Splash(pen, 1));
        SpriteArt.Register(HudStatus.BloodSplash2, pen => Splash(pen, 2));
        SpriteArt.Register(HudStatus.SalivaFilm, Film);
        SpriteArt.Register(HudStatus.WarningSign, Warning);

        // An instance is needed because the names below are read from its fields, directly for the
        // hourglass and through reflection for the zombies.
        var res = new GamePlayResources();
        SpriteArt.Register(res.spriteIconHourGlass, HourGlass);
        // GetFields returns public fields, so a zombie icon has to be a public field to be found
        // here. Renaming one changes its picture too, because the part after the prefix is what
        // ZombieIcon parses.
        foreach (FieldInfo field in typeof(GamePlayResources).GetFields())
        {
            // The type pattern also skips null and non-string values, so an unset icon field is
            // passed over instead of being registered under a null name.
            if (field.Name.StartsWith("spriteIconZombie", StringComparison.Ordinal) && field.GetValue(res) is string name)
            {
                // The code comes from the field's name, while the sprite is registered under the
                // field's value. For a field spriteIconZombieTK2 the code is "TK2". Being declared
                // inside the loop, the variable is captured separately by each lambda.
                string code = field.Name["spriteIconZombie".Length..];
                SpriteArt.Register(name, pen => ZombieIcon(pen, code));
            }
        }
    }

    /// <summary>
    /// The hollow is inset by 0.02 at the sides and 0.1 above and below, which leaves the dark
    /// border. The outline comes last so that the hollow can't cover it; it takes the accent at 55%
    /// strength, for red (0.473, 0.077, 0.066).
    /// </summary>
    private static void BarFrame(ArtPen pen, PColor accent)
    {
        pen.Rounded(0, 0, 1, 1, 0.6f, Ink);
        pen.Rounded(0.02f, 0.1f, 0.96f, 0.8f, 0.6f, new PColor(0.1f, 0.05f, 0.06f));
        pen.RoundedOutline(0, 0, 1, 1, 0.6f, 3f, Darker(accent, 0.55f));
    }

    /// <summary>
    /// All three rectangles run the full width, so every column of the picture is the same and it
    /// can be cut or stretched sideways without distortion. The light band covers heights 0.12 to
    /// 0.34 and the dark one 0.78 to 1.
    /// </summary>
    private static void BarFill(ArtPen pen, PColor colour, PColor light)
    {
        pen.Rect(0, 0, 1, 1, colour);
        pen.Rect(0, 0.12f, 1, 0.22f, light.WithAlpha(0.7f));
        pen.Rect(0, 0.78f, 1, 0.22f, Darker(colour, 0.6f));
    }

    /// <summary>
    /// Two circles and a triangle make the heart, painted first in the rim colour and then again
    /// smaller. The circles shrink from 0.27 to 0.22, leaving a rim of about 0.05; the whole dark
    /// set must come first, or its parts would cut across the red ones.
    /// </summary>
    private static void Heart(ArtPen pen)
    {
        pen.Circle(0.33f, 0.38f, 0.27f, Ink);
        pen.Circle(0.67f, 0.38f, 0.27f, Ink);
        pen.Triangle(new Vector2(0.04f, 0.46f), new Vector2(0.96f, 0.46f), new Vector2(0.5f, 0.97f), Ink);
        pen.Circle(0.34f, 0.38f, 0.22f, Red);
        pen.Circle(0.66f, 0.38f, 0.22f, Red);
        pen.Triangle(new Vector2(0.12f, 0.46f), new Vector2(0.88f, 0.46f), new Vector2(0.5f, 0.88f), Red);
        pen.Circle(0.3f, 0.32f, 0.08f, Shine);
    }

    /// <summary>
    /// Upper and lower triangles share the edge at 0.45, which gives the diamond its fold between
    /// light and dark halves. The last triangle whitens just the left half of the top, as a lit
    /// facet.
    /// </summary>
    private static void ManaCrystal(ArtPen pen)
    {
        pen.Triangle(new Vector2(0.5f, 0f), new Vector2(0.95f, 0.45f), new Vector2(0.05f, 0.45f), Ink);
        pen.Triangle(new Vector2(0.05f, 0.45f), new Vector2(0.95f, 0.45f), new Vector2(0.5f, 1f), Ink);
        pen.Triangle(new Vector2(0.5f, 0.09f), new Vector2(0.86f, 0.45f), new Vector2(0.14f, 0.45f), BlueLight);
        pen.Triangle(new Vector2(0.14f, 0.45f), new Vector2(0.86f, 0.45f), new Vector2(0.5f, 0.9f), Blue);
        pen.Triangle(new Vector2(0.5f, 0.09f), new Vector2(0.5f, 0.45f), new Vector2(0.14f, 0.45f), White.WithAlpha(0.5f));
    }

    /// <summary>
    /// The dark gold disc sits lower than the bright one: its bottom is at 0.97 against 0.91, while
    /// at the top the bright disc reaches past it. That shift reads as the coin's thickness, so the
    /// two centres shouldn't be aligned.
    /// </summary>
    private static void Coin(ArtPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.5f, Ink);
        pen.Circle(0.5f, 0.52f, 0.45f, GoldDark);
        pen.Circle(0.5f, 0.48f, 0.43f, Gold);
        pen.Ring(0.5f, 0.48f, 0.3f, 0.35f, GoldDark);
        pen.Rect(0.44f, 0.3f, 0.12f, 0.36f, GoldDark);
        pen.Circle(0.36f, 0.32f, 0.09f, Shine);
    }

    /// <summary>
    /// The dark shade ends at 0.94 and the coloured face at 0.84, leaving a lip of 0.1 along the
    /// bottom that makes the badge look raised. The glyph paints over the face in fractions of the
    /// whole picture, not of the face, so it must keep inside the border by its own numbers.
    /// </summary>
    private static void Badge(ArtPen pen, PColor colour, Action<ArtPen> glyph)
    {
        pen.Rounded(0, 0, 1, 1, 0.35f, Ink);
        pen.Rounded(0.06f, 0.06f, 0.88f, 0.88f, 0.35f, Darker(colour, 0.55f));
        pen.Rounded(0.06f, 0.04f, 0.88f, 0.8f, 0.35f, colour);
        glyph(pen);
        pen.Circle(0.28f, 0.22f, 0.07f, Shine);
    }

    private static void Boot(ArtPen pen)
    {
        pen.Rect(0.38f, 0.2f, 0.2f, 0.4f, White);
        pen.Rounded(0.3f, 0.52f, 0.46f, 0.18f, 0.5f, White);
        // Speed lines behind the boot. Their width follows the picture's shorter side, so they
        // keep their weight at other sizes: 6 on a side of 100.
        pen.Line(0.12f, 0.38f, 0.3f, 0.38f, pen.MinSide * 0.06f, White);
        pen.Line(0.16f, 0.52f, 0.3f, 0.52f, pen.MinSide * 0.06f, White);
    }

    private static void Fist(ArtPen pen)
    {
        pen.Rounded(0.25f, 0.25f, 0.5f, 0.36f, 0.4f, White);
        pen.Rect(0.34f, 0.58f, 0.3f, 0.18f, White);
        // Dark strokes over the white block part it into fingers; painted before the block they
        // would vanish.
        pen.Line(0.38f, 0.26f, 0.38f, 0.44f, pen.MinSide * 0.03f, Ink);
        pen.Line(0.5f, 0.26f, 0.5f, 0.44f, pen.MinSide * 0.03f, Ink);
        pen.Line(0.62f, 0.26f, 0.62f, 0.44f, pen.MinSide * 0.03f, Ink);
    }

    private static void Shield(ArtPen pen)
    {
        pen.Rect(0.26f, 0.2f, 0.48f, 0.3f, White);
        pen.Triangle(new Vector2(0.26f, 0.5f), new Vector2(0.74f, 0.5f), new Vector2(0.5f, 0.82f), White);
        pen.Line(0.5f, 0.24f, 0.5f, 0.74f, pen.MinSide * 0.04f, Ink.WithAlpha(0.6f));
    }

    /// <summary>A small hero at full run, scarf flying: the runner who crosses the bar.</summary>
    private static void Runner(ArtPen pen)
    {
        // The limb width is 16% of the shorter side, and the rim strokes add a fixed 3, or 1.5 on
        // either side. At a side of 100 the legs are 16 wide over 19, and the body 22.4 over 25.4.
        float t = pen.MinSide * 0.16f;
        // The three rim strokes precede the coloured ones so that legs and body share one
        // silhouette; rimming limb by limb would draw dark lines where they join at the hip.
        pen.Line(0.45f, 0.62f, 0.25f, 0.92f, t + 3f, Ink);
        pen.Line(0.45f, 0.62f, 0.7f, 0.9f, t + 3f, Ink);
        pen.Line(0.5f, 0.3f, 0.45f, 0.64f, t * 1.4f + 3f, Ink);
        pen.Line(0.45f, 0.62f, 0.25f, 0.92f, t, new PColor(0.2f, 0.22f, 0.3f));
        pen.Line(0.45f, 0.62f, 0.7f, 0.9f, t, new PColor(0.2f, 0.22f, 0.3f));
        pen.Line(0.5f, 0.3f, 0.45f, 0.64f, t * 1.4f, new PColor(0.92f, 0.5f, 0.13f));
        // The scarf has no rim and is painted before the head, whose disc then covers the knot at
        // the neck.
        pen.Line(0.5f, 0.34f, 0.85f, 0.3f, t * 0.8f, Red);
        pen.Circle(0.52f, 0.17f, 0.17f, Ink);
        pen.Circle(0.52f, 0.17f, 0.13f, new PColor(0.95f, 0.78f, 0.62f));
    }

    /// <summary>
    /// The two gradients meet at mid-height with the same 0.78 opacity, so no seam shows; change
    /// both ends together. The gold lines mirror each other about the middle: 0.16 to 0.185 above,
    /// 0.815 to 0.84 below.
    /// </summary>
    private static void ReadyBand(ArtPen pen)
    {
        pen.GradientVertical(0, 0, 1, 0.5f, Ink.WithAlpha(0f), Ink.WithAlpha(0.78f));
        pen.GradientVertical(0, 0.5f, 1, 0.5f, Ink.WithAlpha(0.78f), Ink.WithAlpha(0f));
        pen.Rect(0, 0.16f, 1, 0.025f, Gold.WithAlpha(0.8f));
        pen.Rect(0, 0.815f, 1, 0.025f, Gold.WithAlpha(0.8f));
    }

    /// <summary>A lettered plate: dark rim, coloured face with a lit top, gold border, bold white letters with a shadow.</summary>
    private static void Plate(ArtPen pen, string text, PColor face, float letterHeight)
    {
        // Plate doesn't adapt the letter height to the caption; the caller picks it, and longer
        // captions pass less: 0.56 for READY, 0.46 for the eleven characters of DOUBLE KILL. A new
        // caption needs its own value.
        pen.Rounded(0, 0.04f, 1, 0.96f, 0.4f, Ink);
        pen.Rounded(0.015f, 0.06f, 0.97f, 0.88f, 0.4f, Darker(face, 0.55f));
        pen.Rounded(0.015f, 0.06f, 0.97f, 0.8f, 0.4f, face);
        pen.Rounded(0.05f, 0.1f, 0.9f, 0.26f, 0.6f, White.WithAlpha(0.2f));
        // The border is 4% of the height but at least 3, so it stays visible on small plates: a
        // height of 50 gives 3, a height of 100 gives 4.
        pen.RoundedOutline(0.015f, 0.06f, 0.97f, 0.88f, 0.4f, MathF.Max(3f, pen.Height * 0.04f), Gold);
        // The shadow is the same text set slightly right and lower, and has to be painted before
        // the white letters.
        pen.Label(text, 0.505f, 0.5f, letterHeight, Ink.WithAlpha(0.8f), bold: true);
        pen.Label(text, 0.5f, 0.47f, letterHeight, White, bold: true);
    }

    /// <summary>White at the edges fading to nothing inside: tinted red it rims the screen, leaving the field clear.</summary>
    private static void Vignette(ArtPen pen)
    {
        // White leaves the hue to the tint applied later. The four strips overlap in the corners,
        // so with ordinary alpha blending the very corner reaches about 0.8 opacity (1 - 0.45 x
        // 0.45) against 0.55 along the edges. The middle, from 0.22 to 0.78 both ways, stays
        // untouched.
        var edge = White.WithAlpha(0.55f);
        var none = White.WithAlpha(0f);
        pen.GradientHorizontal(0, 0, 0.22f, 1, edge, none);
        pen.GradientHorizontal(0.78f, 0, 0.22f, 1, none, edge);
        pen.GradientVertical(0, 0, 1, 0.22f, edge, none);
        pen.GradientVertical(0, 0.78f, 1, 0.22f, none, edge);
    }

    /// <summary>
    /// Blood thrown against the right edge of the screen, drawn grey so the overlay's red tint makes it dark red:
    /// drops with streaks thinning away from the edge, blobs on the edge and drips running down it. The picture
    /// keeps to its outer half and middle band; it is pinned to a side edge (and mirrored on the left) as drawn.
    /// </summary>
    private static void Splash(ArtPen pen, int kind)
    {
        var body = new PColor(0.44f, 0.44f, 0.44f, 0.92f);
        var shade = new PColor(0.26f, 0.26f, 0.26f, 0.92f);
        var gloss = new PColor(0.9f, 0.9f, 0.9f, 0.5f);
        // Shifts blobs and specks so that the second picture differs from the first without tables
        // of its own. Any kind other than 1 gets the second set of streaks and this shift: the
        // blobs at 0.42, 0.6 and 0.24 move to 0.48, 0.54 and 0.3.
        float k = kind == 1 ? 0f : 0.06f;

        // Streaks from the edge inward, each ending in the drop that flew furthest.
        (float X, float Y, float W)[] streaks = kind == 1
            ? [(0.5f, 0.44f, 0.07f), (0.62f, 0.26f, 0.05f), (0.56f, 0.66f, 0.06f), (0.72f, 0.78f, 0.04f)]
            : [(0.54f, 0.36f, 0.06f), (0.48f, 0.56f, 0.07f), (0.66f, 0.74f, 0.05f), (0.7f, 0.2f, 0.04f)];
        foreach (var (x, y, w) in streaks)
        {
            // The edge end is drawn a tenth of the way toward mid-height, so the streaks fan out
            // as they fly inward: a drop at 0.26 starts from 0.284. The grown shade pass goes
            // first and shows as a darker rim.
            Streak(pen, 0.96f, y + ((0.5f - y) * 0.1f), x, y, w, shade, 0.012f);
            Streak(pen, 0.96f, y + ((0.5f - y) * 0.1f), x, y, w, body, 0f);
            // The drop's radius, 0.62 of the streak's width, is wider than the streak's narrow tip
            // and hides its blunt end.
            pen.Circle(x, y, w * 0.62f, body);
        }

        // Blobs where it hit the edge, with drips running down.
        (float Y, float R, float Drip)[] blobs = [(0.42f + k, 0.12f, 0.3f), (0.6f - k, 0.085f, 0.2f), (0.24f + k, 0.07f, 0.14f)];
        foreach (var (y, r, drip) in blobs)
        {
            // The shade disc is slightly bigger and lower than the body, so its dark edge shows
            // mostly underneath. The drip starts at the blob's centre to leave no gap, and a round
            // bead closes its lower end.
            pen.Circle(0.9f, y + 0.01f, r + 0.01f, shade);
            pen.Circle(0.9f, y, r, body);
            pen.Rounded(0.865f, y, 0.035f, drip, 1f, body);
            pen.Circle(0.8825f, y + drip, 0.026f, body);
            pen.Circle(0.87f, y - (r * 0.4f), r * 0.3f, gloss);
        }

        (float X, float Y, float R)[] specks = [(0.44f, 0.3f, 0.018f), (0.4f, 0.52f, 0.022f), (0.5f, 0.8f, 0.016f), (0.66f, 0.14f, 0.015f), (0.78f, 0.86f, 0.02f)];
        foreach (var (x, y, r) in specks)
        {
            pen.Circle(x + k, y, r, body);
        }
    }

    /// <summary>A tapered streak from its wide end at the edge to a point near the drop, grown by <paramref name="grow"/> for a shade pass.</summary>
    private static void Streak(ArtPen pen, float x1, float y1, float x2, float y2, float width, PColor colour, float grow)
    {
        // Expects x1 to lie right of x2: the growth is added to x1 and taken from x2, which would
        // shorten a streak running the other way. The shape is a four-sided taper cut into two
        // triangles along a diagonal, its tip 0.4 of the wide end; a width of 0.07 grown by 0.012
        // gives 0.082 narrowing to 0.033.
        float w = width + grow;
        pen.Triangle(new Vector2(x1 + grow, y1 - (w / 2f)), new Vector2(x1 + grow, y1 + (w / 2f)), new Vector2(x2 - grow, y2 - (w * 0.2f)), colour);
        pen.Triangle(new Vector2(x1 + grow, y1 + (w / 2f)), new Vector2(x2 - grow, y2 + (w * 0.2f)), new Vector2(x2 - grow, y2 - (w * 0.2f)), colour);
    }

    /// <summary>Thick slime over the edges and blobs over the view, with drips; the overlay tints it.</summary>
    private static void Film(ArtPen pen)
    {
        var goo = new PColor(0.82f, 0.9f, 0.55f, 0.78f);
        var deep = new PColor(0.5f, 0.6f, 0.3f, 0.85f);
        pen.Rect(0, 0, 1, 0.1f, deep);
        pen.Rect(0, 0.9f, 1, 0.1f, deep);
        pen.Rect(0, 0, 0.08f, 1, deep);
        pen.Rect(0.92f, 0, 0.08f, 1, deep);
        for (int i = 0; i < 14; i++)
        {
            float x = 0.04f + (i * 0.07f);
            // The remainder cycles 0, 1, 2, 3, so the drips run 0.12, 0.22, 0.32 and 0.42 long and
            // then repeat: uneven to the eye, yet the same on each run.
            float len = 0.12f + (0.1f * ((i * 5) % 4));
            // Starts at 0.08, inside the border strip that ends at 0.1, so that the drip grows out
            // of the slime with no gap.
            pen.Rect(x, 0.08f, 0.022f, len, goo);
            pen.Circle(x + 0.011f, 0.08f + len, 0.02f, goo);
        }

        // Each entry is centre x, centre y and radius. The lighter disc is smaller and moved up
        // and left, so the deep colour remains as a rim, thickest at the lower right.
        float[][] blobs = [[0.3f, 0.4f, 0.16f], [0.62f, 0.3f, 0.2f], [0.75f, 0.66f, 0.17f], [0.42f, 0.7f, 0.14f], [0.18f, 0.72f, 0.1f]];
        foreach (var b in blobs)
        {
            pen.Circle(b[0], b[1], b[2], deep);
            pen.Circle(b[0] - 0.01f, b[1] - 0.01f, b[2] * 0.8f, goo);
            pen.Circle(b[0] - (b[2] * 0.25f), b[1] - (b[2] * 0.3f), b[2] * 0.18f, White.WithAlpha(0.5f));
        }
    }

    /// <summary>The boss warning: a hazard-striped plate with a warning triangle and "WARNING".</summary>
    private static void Warning(ArtPen pen)
    {
        pen.Rounded(0, 0, 1, 1, 0.25f, Ink);
        pen.Rounded(0.01f, 0.03f, 0.98f, 0.94f, 0.25f, new PColor(0.95f, 0.78f, 0.1f));
        for (int i = 0; i < 22; i++)
        {
            // The stripes start at -0.1 and the last at 1.16, past both sides, because each leans
            // 0.08 to the right; starting at 0 would leave a bare wedge in the corner.
            float x = -0.1f + (i * 0.06f);
            pen.Line(x, 0.97f, x + 0.08f, 0.8f, pen.Height * 0.07f, Ink);
            pen.Line(x, 0.2f, x + 0.08f, 0.03f, pen.Height * 0.07f, Ink);
        }

        // Painted after the stripes to cut off their inner ends, leaving hazard bands above and
        // below the lettering.
        pen.Rect(0.01f, 0.22f, 0.98f, 0.56f, new PColor(0.6f, 0.06f, 0.05f));
        pen.Triangle(new Vector2(0.13f, 0.28f), new Vector2(0.06f, 0.72f), new Vector2(0.2f, 0.72f), Ink);
        pen.Triangle(new Vector2(0.13f, 0.33f), new Vector2(0.08f, 0.69f), new Vector2(0.18f, 0.69f), new PColor(0.95f, 0.78f, 0.1f));
        pen.Rect(0.125f, 0.42f, 0.01f, 0.16f, Ink);
        pen.Rect(0.125f, 0.62f, 0.01f, 0.04f, Ink);
        pen.Label("WARNING", 0.56f, 0.52f, 0.42f, Ink, bold: true);
        pen.Label("WARNING", 0.555f, 0.5f, 0.42f, White, bold: true);
    }

    /// <summary>
    /// The dark triangles overlap at the neck (0.48 to 0.52) to join the halves, while the glass
    /// tips stop at 0.47 and 0.53, keeping a dark waist. The sand stream crosses that waist and so
    /// is painted after the glass, and the wooden caps come last to cover the triangles' flat ends.
    /// </summary>
    private static void HourGlass(ArtPen pen)
    {
        var sand = new PColor(0.98f, 0.78f, 0.3f);
        var glass = new PColor(0.75f, 0.88f, 0.98f, 0.9f);
        pen.Rounded(0.15f, 0.04f, 0.7f, 0.12f, 0.5f, Ink);
        pen.Rounded(0.15f, 0.84f, 0.7f, 0.12f, 0.5f, Ink);
        pen.Triangle(new Vector2(0.22f, 0.14f), new Vector2(0.78f, 0.14f), new Vector2(0.5f, 0.52f), Ink);
        pen.Triangle(new Vector2(0.22f, 0.86f), new Vector2(0.78f, 0.86f), new Vector2(0.5f, 0.48f), Ink);
        pen.Triangle(new Vector2(0.28f, 0.17f), new Vector2(0.72f, 0.17f), new Vector2(0.5f, 0.47f), glass);
        pen.Triangle(new Vector2(0.28f, 0.83f), new Vector2(0.72f, 0.83f), new Vector2(0.5f, 0.53f), glass);
        pen.Triangle(new Vector2(0.36f, 0.3f), new Vector2(0.64f, 0.3f), new Vector2(0.5f, 0.45f), sand);
        pen.Triangle(new Vector2(0.3f, 0.82f), new Vector2(0.7f, 0.82f), new Vector2(0.5f, 0.64f), sand);
        pen.Rect(0.49f, 0.45f, 0.02f, 0.3f, sand);
        pen.Rounded(0.18f, 0.06f, 0.64f, 0.07f, 0.5f, new PColor(0.7f, 0.45f, 0.2f));
        pen.Rounded(0.18f, 0.87f, 0.64f, 0.07f, 0.5f, new PColor(0.7f, 0.45f, 0.2f));
    }

    /// <summary>A zombie head by its code: green skin (shaded by the digit), red eyes, jaw, a kind's mark; CK_ adds the helmet.</summary>
    private static void ZombieIcon(ArtPen pen, string code)
    {
        // The helmet prefix is stripped before anything else is read, so an armoured zombie keeps
        // its kind's skin and mark: "CK_TK2" gives a helmet and then the plain code "TK2".
        bool helmet = code.StartsWith("CK_", StringComparison.Ordinal);
        string plain = helmet ? code[3..] : code;
        // The last character sets the shade, and a code without a final digit, or an empty one,
        // counts as 1. The length test guards the index from the end.
        int digit = plain.Length > 0 && char.IsDigit(plain[^1]) ? plain[^1] - '0' : 1;
        PColor skin = plain switch
        {
            "DOG" => new PColor(0.55f, 0.42f, 0.3f),
            "DOG_FISH" => new PColor(0.35f, 0.55f, 0.62f),
            "BAT" => new PColor(0.38f, 0.3f, 0.45f),
            "SPIDER" => new PColor(0.3f, 0.26f, 0.3f),
            _ => Darker(Zombie, 1.12f - (0.1f * digit)),
        };

        pen.Circle(0.5f, 0.5f, 0.5f, Ink);
        pen.Circle(0.5f, 0.5f, 0.45f, Slate);
        pen.Circle(0.5f, 0.52f, 0.34f, Ink);
        pen.Circle(0.5f, 0.52f, 0.3f, skin);
        pen.Circle(0.42f, 0.42f, 0.1f, Shine);
        pen.Circle(0.4f, 0.5f, 0.065f, Ink);
        pen.Circle(0.6f, 0.5f, 0.065f, Ink);
        pen.Circle(0.4f, 0.5f, 0.045f, EyeRed);
        pen.Circle(0.6f, 0.5f, 0.045f, EyeRed);
        pen.Rect(0.38f, 0.66f, 0.24f, 0.05f, Ink);
        pen.Rect(0.42f, 0.66f, 0.03f, 0.08f, Ink);
        pen.Rect(0.53f, 0.66f, 0.03f, 0.08f, Ink);
        // Painted over the finished head; the helmet ends at 0.4, above the eye sockets that begin
        // at 0.435, so the eyes stay visible.
        if (helmet)
        {
            pen.Rounded(0.22f, 0.2f, 0.56f, 0.2f, 0.6f, Ink);
            pen.Rounded(0.25f, 0.22f, 0.5f, 0.15f, 0.6f, new PColor(0.62f, 0.66f, 0.72f));
        }

        // The kind's mark at the lower right: hand, stone, spear, drool or horn.
        var mark = new PColor(0.95f, 0.85f, 0.6f);
        // Matching on two letters lets all digits of a kind share a mark. Shorter codes are used
        // whole to avoid slicing past their end, and an unlisted start such as that of "BAT" adds
        // nothing.
        switch (plain.Length >= 2 ? plain[..2] : plain)
        {
            case "TK":
                pen.Circle(0.8f, 0.8f, 0.12f, Ink);
                pen.Circle(0.8f, 0.8f, 0.09f, skin);
                pen.Rect(0.73f, 0.63f, 0.03f, 0.12f, skin);
                pen.Rect(0.78f, 0.6f, 0.03f, 0.14f, skin);
                pen.Rect(0.83f, 0.62f, 0.03f, 0.13f, skin);
                break;
            case "ND":
                pen.Circle(0.8f, 0.8f, 0.12f, Ink);
                pen.Circle(0.8f, 0.8f, 0.09f, new PColor(0.6f, 0.58f, 0.55f));
                break;
            case "NK":
                pen.Line(0.64f, 0.96f, 0.94f, 0.62f, pen.MinSide * 0.06f, Ink);
                pen.Line(0.65f, 0.95f, 0.93f, 0.63f, pen.MinSide * 0.03f, mark);
                break;
            case "NB":
                // This mark hangs under the mouth instead of sitting at the lower right, and the
                // horns of the next case go on top of the head.
                pen.Circle(0.5f, 0.8f, 0.07f, new PColor(0.75f, 0.95f, 0.3f));
                break;
            case "TS":
            case "Z5":
                pen.Triangle(new Vector2(0.28f, 0.3f), new Vector2(0.36f, 0.24f), new Vector2(0.22f, 0.1f), mark);
                pen.Triangle(new Vector2(0.72f, 0.3f), new Vector2(0.64f, 0.24f), new Vector2(0.78f, 0.1f), mark);
                break;
        }
    }

    /// <summary>
    /// Scales the colour and keeps its opacity. Factors above 1 brighten, which the zombie skins
    /// rely on, so channels are capped at 1; there is no lower bound, and f is expected not to be
    /// negative.
    /// </summary>
    private static PColor Darker(PColor c, float f) => new(MathF.Min(1f, c.R * f), MathF.Min(1f, c.G * f), MathF.Min(1f, c.B * f), c.A);
}
