/*
 * Paints the level scenery by code and pairs it with sprite names. Register hands SpriteArt the
 * painters, and RegisterTheme finds a theme's far and near names through its position in
 * LevelBackgrounds.Themes. A far painter fills the sky and silhouettes down to just below Horizon;
 * its near partner paints the ground from Horizon down, with props that rise above that line, so
 * both layers depend on the same constant. Positions are fractions of the picture from its top
 * left, and later shapes cover earlier ones, so distant things are drawn first. Scatter comes from
 * Hash, fed with an item's index and a salt, and no state is kept between calls.
 */
using System.Numerics;
using Kettrow.Level;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The level backgrounds, two layers per map: the far layer (sky and distant silhouettes, darker and softer so
/// figures stand out) and the near layer (the ground of the walkable band and the props along its far edge).
/// Both span the whole field; the band itself is kept plain so nothing busy sits behind the figures.
/// </summary>
internal static class LevelArt
{
    /// <summary>Where the ground meets the far layer, as a fraction of the picture's height from the top.</summary>
    private const float Horizon = 0.265f;

    private static readonly PColor Ink = new(0.07f, 0.06f, 0.08f);
    private static readonly PColor RuinsSkyTop = new(0.26f, 0.17f, 0.38f);
    private static readonly PColor RuinsSkyBottom = new(0.8f, 0.42f, 0.24f);

    /// <summary>
    /// Besides the themed pairs this registers three plain pictures. The name Ground stands for two
    /// overloads; the delegate type picks the one that takes just a pen, not the helper with three
    /// colours.
    /// </summary>
    public static void Register()
    {
        SpriteArt.Register("sky", pen => pen.GradientVertical(0, 0, 1, 1, new PColor(0.22f, 0.36f, 0.62f), new PColor(0.9f, 0.55f, 0.35f)));
        SpriteArt.Register("ground", Ground);
        SpriteArt.Register("crate", Crate);
        RegisterTheme("ruins", RuinsFar, RuinsNear);
        RegisterTheme("dunes", DunesFar, DunesNear);
        RegisterTheme("pines", PinesFar, PinesNear);
        RegisterTheme("ice", IceFar, IceNear);
        RegisterTheme("lava", LavaFar, LavaNear);
    }

    private static void RegisterTheme(string theme, Action<ArtPen> far, Action<ArtPen> near)
    {
        // IndexOf gives -1 for a name missing from Themes, and the lookups below then fail, so a
        // misspelt theme stops registration instead of going unnoticed. Far and Near must be kept
        // in the same order as Themes.
        int index = Array.IndexOf(LevelBackgrounds.Themes, theme);
        SpriteArt.Register(LevelBackgrounds.Far[index], far);
        SpriteArt.Register(LevelBackgrounds.Near[index], near);
    }

    // ---- Lost city: dusk violet to rust, grey broken towers with lit windows, cracked asphalt.

    private static void RuinsFar(ArtPen pen)
    {
        // The gradient runs 0.02 past the horizon so that no gap shows where the near layer's
        // ground begins. Sky repeats this same span and these colours; change them together.
        pen.GradientVertical(0, 0, 1, Horizon + 0.02f, RuinsSkyTop, RuinsSkyBottom);
        pen.Circle(0.62f, 0.09f, 0.05f, new PColor(1f, 0.78f, 0.5f, 0.35f));
        pen.Circle(0.62f, 0.09f, 0.03f, new PColor(1f, 0.84f, 0.6f));
        var back = new PColor(0.42f, 0.33f, 0.42f);
        var front = new PColor(0.27f, 0.24f, 0.3f);
        var window = new PColor(1f, 0.68f, 0.25f);
        for (int i = 0; i < 44; i++)
        {
            // An even slot per tower plus a small random shift: the row looks irregular but can't
            // leave a wide hole. The other scattered rows use the same pattern.
            float x = (i / 44f) + (Hash(i, 1) * 0.01f);
            float h = 0.06f + (Hash(i, 2) * 0.08f);
            // Silhouettes reach 0.01 below the horizon, where the near ground hides their feet.
            pen.Rect(x, Horizon - h, 0.02f, h + 0.01f, back);
        }

        // The front row is drawn after the paler one and is taller, at 0.08 to 0.2 against 0.06 to
        // 0.14.
        for (int i = 0; i < 30; i++)
        {
            float x = (i / 30f) + (Hash(i, 3) * 0.012f);
            float w = 0.014f + (Hash(i, 4) * 0.012f);
            float h = 0.08f + (Hash(i, 5) * 0.12f);
            float top = Horizon - h;
            pen.Rect(x - 0.001f, top - 0.004f, w + 0.002f, h + 0.01f, Ink);
            pen.Rect(x, top, w, h + 0.01f, front);

            // A broken top: a bite out of one corner.
            pen.Triangle(new Vector2(x + (w * 0.45f), top - 0.001f), new Vector2(x + w + 0.001f, top - 0.001f), new Vector2(x + w + 0.001f, top + 0.03f), Sky(top, RuinsSkyTop, RuinsSkyBottom));
            for (int row = 0; row < 5; row++)
            {
                for (int col = 0; col < 2; col++)
                {
                    // Lights about a third of the windows. The key is distinct for each window:
                    // col stays below the step of 3, and row and col together add at most 13,
                    // below the 17 between towers.
                    if (Hash((i * 17) + (row * 3) + col, 7) < 0.35f)
                    {
                        // The columns start at 0.2 and 0.65 of the tower's width. On a short tower
                        // the lower rows fall beneath the horizon, where the near ground covers
                        // them: with a height of 0.08 the last row lies at 0.33.
                        pen.Rect(x + (w * (0.2f + (col * 0.45f))), top + 0.025f + (row * 0.03f), w * 0.22f, 0.012f, window);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The ground comes first, then flat markings, then standing props, so that cars and lamps
    /// cover the kerb and cracks.
    /// </summary>
    private static void RuinsNear(ArtPen pen)
    {
        var asphalt = new PColor(0.36f, 0.33f, 0.31f);
        Ground(pen, asphalt, new PColor(0.25f, 0.23f, 0.22f), new PColor(0.42f, 0.39f, 0.36f));

        // The kerb and the road's worn centre line.
        pen.Rect(0, Horizon, 1, 0.022f, new PColor(0.52f, 0.48f, 0.44f));
        pen.Rect(0, Horizon + 0.022f, 1, 0.008f, Ink);
        for (int i = 0; i < 40; i++)
        {
            pen.Rect((i / 40f) + 0.004f, 0.86f, 0.012f, 0.008f, new PColor(0.78f, 0.62f, 0.3f, 0.6f));
        }

        Cracks(pen, 26, 11, new PColor(0.24f, 0.22f, 0.21f));
        for (int i = 0; i < 9; i++)
        {
            float x = 0.03f + (i / 9f) + (Hash(i, 12) * 0.04f);
            // The remainder deals out cars, barrels and rubble in turn, three of each over the
            // nine places.
            switch (i % 3)
            {
                case 0:
                    Car(pen, x, Horizon + 0.005f, new PColor(0.45f, 0.2f, 0.16f));
                    break;
                case 1:
                    Barrel(pen, x, Horizon + 0.01f, new PColor(0.62f, 0.34f, 0.14f));
                    break;
                default:
                    Rubble(pen, x, Horizon + 0.012f, new PColor(0.46f, 0.42f, 0.4f), i);
                    break;
            }
        }

        // Street lamps in sodium orange along the far kerb.
        for (int i = 0; i < 6; i++)
        {
            float x = 0.08f + (i / 6f);
            pen.Rect(x - 0.0015f, Horizon - 0.17f, 0.004f, 0.18f, Ink);
            pen.Rect(x - 0.0015f, Horizon - 0.17f, 0.012f, 0.006f, Ink);
            // The wide translucent halo goes under the small bright lamp; reversed, it would dull
            // the light.
            pen.Circle(x + 0.011f, Horizon - 0.158f, 0.03f, new PColor(1f, 0.66f, 0.25f, 0.25f));
            pen.Circle(x + 0.011f, Horizon - 0.16f, 0.011f, new PColor(1f, 0.75f, 0.35f));
        }
    }

    // ---- Desert: pale ochre to hot white, dunes and a ruined tanker, sand with dark stones.

    private static void DunesFar(ArtPen pen)
    {
        pen.GradientVertical(0, 0, 1, Horizon + 0.02f, new PColor(0.92f, 0.76f, 0.5f), new PColor(1f, 0.96f, 0.86f));
        pen.Circle(0.3f, 0.07f, 0.1f, new PColor(1f, 0.95f, 0.5f, 0.3f));
        pen.Circle(0.3f, 0.07f, 0.055f, new PColor(1f, 0.9f, 0.35f));
        // Dividing by 13 for 14 dunes puts the first at the left edge and the last at the right,
        // so both sides of the picture are covered.
        for (int i = 0; i < 14; i++)
        {
            float x = (i / 13f) + (Hash(i, 21) * 0.03f);
            float r = 0.16f + (Hash(i, 22) * 0.12f);
            // The radius is added to the centre's height and so cancels at the crest, which lies
            // 0.06 to 0.09 above the horizon whatever the size; the radius decides just how broad
            // the dune is.
            pen.Circle(x, Horizon + r - 0.06f - (Hash(i, 23) * 0.03f), r, new PColor(0.86f, 0.66f, 0.42f));
        }

        // The ruined tanker on the far dunes, its wheels sunk in the nearer row, with sand between it and the
        // ground the figures walk on.
        Tanker(pen, 0.58f, Horizon - 0.04f);
        for (int i = 0; i < 18; i++)
        {
            float x = (i / 17f) + (Hash(i, 24) * 0.02f);
            float r = 0.12f + (Hash(i, 25) * 0.08f);
            pen.Circle(x, Horizon + r - 0.035f, r, new PColor(0.8f, 0.58f, 0.36f));
        }
    }

    /// <summary>A rusted fuel tanker seen side on: a ribbed tank, a cab with a dark window, wheels, all outlined.</summary>
    private static void Tanker(ArtPen pen, float x, float bottom)
    {
        // x is the left end of the tank and bottom the level the truck stands at. The wheels'
        // centres lie 0.006 above it with a radius of 0.014, so they reach a little below, into
        // the sand of the nearer dunes painted later.
        var rust = new PColor(0.56f, 0.38f, 0.27f);
        var rustDark = new PColor(0.42f, 0.27f, 0.2f);
        var rustLight = new PColor(0.7f, 0.52f, 0.38f);
        float tankW = 0.05f, tankH = 0.042f, cabW = 0.013f;
        // Leaves 0.012 under the tank, so it spans bottom - 0.054 to bottom - 0.012 and covers the
        // upper part of the wheels.
        float top = bottom - tankH - 0.012f;
        // Wheels first, the tank over their tops.
        foreach (float wx in new[] { x + 0.008f, x + 0.02f, x + 0.043f, x + tankW + (cabW * 0.5f) })
        {
            pen.Circle(wx, bottom - 0.006f, 0.014f, Ink);
            pen.Circle(wx, bottom - 0.006f, 0.009f, new PColor(0.2f, 0.17f, 0.16f));
            pen.Circle(wx, bottom - 0.006f, 0.004f, new PColor(0.45f, 0.4f, 0.36f));
        }

        pen.Rect(x - 0.001f, bottom - 0.016f, tankW + cabW + 0.004f, 0.008f, Ink);
        pen.Rounded(x - 0.0015f, top - 0.003f, tankW + 0.003f, tankH + 0.006f, 0.9f, Ink);
        pen.Rounded(x, top, tankW, tankH, 0.9f, rust);
        pen.Rounded(x + 0.003f, top + (tankH * 0.62f), tankW - 0.006f, tankH * 0.3f, 0.9f, rustDark);
        pen.Rounded(x + 0.004f, top + (tankH * 0.14f), tankW * 0.6f, tankH * 0.16f, 1f, rustLight);
        // Thickness follows the height but never drops below 1.5, to keep the ribs visible on
        // small pictures: at a height of 1080 it is 2.7, and under 600 the minimum holds.
        float t = MathF.Max(1.5f, pen.Height * 0.0025f);
        for (int i = 1; i < 4; i++)
        {
            // Three ribs at a quarter, half and three quarters of the tank; the ends are left out
            // because the outline is there.
            float rx = x + (tankW * i / 4f);
            pen.Line(rx, top + 0.002f, rx, top + tankH - 0.002f, t, rustDark);
        }

        // A hole rusted through the tank.
        pen.Circle(x + 0.034f, top + (tankH * 0.45f), 0.008f, Ink);
        // The cab, its bonnet toward the right.
        float cx = x + tankW + 0.001f, cTop = bottom - 0.05f;
        pen.Rounded(cx - 0.001f, cTop - 0.003f, cabW + 0.002f, 0.042f, 0.3f, Ink);
        pen.Rounded(cx, cTop, cabW, 0.038f, 0.3f, new PColor(0.62f, 0.3f, 0.22f));
        pen.Rect(cx + 0.0025f, cTop + 0.006f, cabW * 0.55f, 0.013f, Ink);
        pen.Rect(cx + 0.003f, cTop + 0.007f, cabW * 0.45f, 0.005f, new PColor(0.5f, 0.6f, 0.62f, 0.6f));
        pen.Rounded(cx + cabW - 0.001f, cTop + 0.018f, 0.006f, 0.02f, 0.4f, Ink);
        pen.Rounded(cx + cabW, cTop + 0.02f, 0.004f, 0.016f, 0.4f, new PColor(0.5f, 0.24f, 0.18f));
    }

    /// <summary>
    /// Ripples and stones lie flat and are drawn first, so the cacti and rocks at the far edge
    /// stand over them. Even places get a cactus and odd ones a rock, four and three in all.
    /// </summary>
    private static void DunesNear(ArtPen pen)
    {
        Ground(pen, new PColor(0.87f, 0.72f, 0.48f), new PColor(0.74f, 0.58f, 0.37f), new PColor(0.94f, 0.82f, 0.6f));
        Ripples(pen, new PColor(0.8f, 0.64f, 0.42f));
        Stones(pen, 34, new PColor(0.44f, 0.35f, 0.27f));
        for (int i = 0; i < 7; i++)
        {
            float x = 0.05f + (i / 7f) + (Hash(i, 31) * 0.05f);
            if (i % 2 == 0)
            {
                Cactus(pen, x, Horizon + 0.02f, new PColor(0.42f, 0.55f, 0.28f));
            }
            else
            {
                Rock(pen, x, Horizon + 0.025f, new PColor(0.58f, 0.44f, 0.32f), 0.05f);
            }
        }
    }

    // ---- Forest: deep green to fog grey, pines in three depths, moss and mud.

    private static void PinesFar(ArtPen pen)
    {
        // Depth comes from the order: each following row has fewer, taller and darker trees,
        // standing slightly lower.
        pen.GradientVertical(0, 0, 1, Horizon + 0.02f, new PColor(0.09f, 0.22f, 0.15f), new PColor(0.56f, 0.61f, 0.58f));
        PineRow(pen, 70, 0.05f, Horizon + 0.01f, new PColor(0.36f, 0.45f, 0.41f), 41);
        // The haze lies between the first row and the other two, so it pales the farthest pines
        // and leaves the nearer ones sharp. Moved to the end it would veil all three.
        pen.Rect(0, Horizon - 0.06f, 1, 0.08f, new PColor(0.62f, 0.66f, 0.63f, 0.35f));
        PineRow(pen, 48, 0.08f, Horizon + 0.015f, new PColor(0.2f, 0.3f, 0.24f), 42);
        PineRow(pen, 30, 0.12f, Horizon + 0.02f, new PColor(0.11f, 0.18f, 0.14f), 43);
    }

    private static void PinesNear(ArtPen pen)
    {
        Ground(pen, new PColor(0.27f, 0.34f, 0.17f), new PColor(0.2f, 0.25f, 0.13f), new PColor(0.33f, 0.41f, 0.2f));
        for (int i = 0; i < 14; i++)
        {
            // Mud patches: low, soft-edged blots of a few lumps, darker than the moss.
            float x = (i / 14f) + (Hash(i, 51) * 0.04f);
            float y = 0.35f + (Hash(i, 52) * 0.55f);
            float w = 0.012f + (Hash(i, 53) * 0.012f);
            var mud = new PColor(0.24f, 0.2f, 0.13f, 0.45f);
            // Three translucent lumps overlap, so the middle of a patch comes out darker than its
            // rim, which softens the edge without a gradient.
            pen.Rounded(x, y, w, 0.02f, 1f, mud);
            pen.Rounded(x + (w * 0.2f), y - 0.008f, w * 0.5f, 0.018f, 1f, mud);
            pen.Rounded(x + (w * 0.55f), y + 0.006f, w * 0.6f, 0.016f, 1f, mud);
        }

        for (int i = 0; i < 16; i++)
        {
            float x = (i / 16f) + (Hash(i, 54) * 0.03f);
            Bush(pen, x, Horizon + 0.02f, new PColor(0.16f, 0.3f, 0.14f), i);
        }

        // Toxic puddles at the far edge: murky rims round a glowing lime surface, bubbles rising off them.
        for (int i = 0; i < 5; i++)
        {
            ToxicPuddle(pen, 0.12f + (i / 5f) + (Hash(i, 55) * 0.03f), Horizon + 0.05f, 0.016f + (Hash(i, 56) * 0.008f), i);
        }
    }

    /// <summary>A puddle of three overlapping lobes: a murky rim, a lime surface with a glint, bubbles over it.</summary>
    private static void ToxicPuddle(ArtPen pen, float x, float y, float w, int seed)
    {
        var glow = new PColor(0.6f, 1f, 0.2f, 0.1f);
        var murk = new PColor(0.14f, 0.2f, 0.07f);
        var lime = new PColor(0.5f, 0.8f, 0.16f);
        var bright = new PColor(0.85f, 1f, 0.55f);
        (float Dx, float Dy, float W, float H)[] lobes = [(0f, 0f, 0.62f, 0.026f), (0.36f, 0.008f, 0.64f, 0.024f), (-0.12f, 0.012f, 0.4f, 0.018f)];
        pen.Rounded(x - (w * 0.2f), y - 0.008f, w * 1.4f, 0.046f, 1f, glow);
        foreach (var (dx, dy, lw, h) in lobes)
        {
            // All murky lobes are painted before any lime one. In a single loop, the rim of a
            // later lobe would cross the surface of an earlier one and the puddle would fall apart
            // into three.
            pen.Rounded(x + (dx * w), y + dy, lw * w, h, 1f, murk);
        }

        foreach (var (dx, dy, lw, h) in lobes)
        {
            // The surface is inset by 10% at each side, 18% at the top and 22% at the bottom, so
            // more of the rim shows at the front.
            pen.Rounded(x + (dx * w) + (lw * w * 0.1f), y + dy + (h * 0.18f), lw * w * 0.8f, h * 0.6f, 1f, lime);
        }

        pen.Rounded(x + (w * 0.12f), y + 0.007f, w * 0.22f, 0.005f, 1f, bright);
        for (int b = 0; b < 3; b++)
        {
            // Seed times 3 plus b gives each bubble a number not shared with another puddle, since
            // b stays below 3. The bubbles start at 0.15, 0.45 and 0.75 of the width and shift by
            // up to a tenth of it.
            float bx = x + (w * (0.15f + (0.3f * b))) + (Hash(seed * 3 + b, 57) * w * 0.1f);
            float by = y - 0.004f - (Hash(seed * 3 + b, 58) * 0.018f);
            pen.Circle(bx, by, 0.004f + (0.002f * (b % 2)), bright.WithAlpha(0.8f));
        }
    }

    // ---- Ice land: pale cyan to white, ice cliffs and frozen trucks, packed snow with blue shadows.

    private static void IceFar(ArtPen pen)
    {
        pen.GradientVertical(0, 0, 1, Horizon + 0.02f, new PColor(0.56f, 0.82f, 0.92f), new PColor(0.95f, 0.98f, 1f));
        for (int i = 0; i < 22; i++)
        {
            float x = (i / 21f) + (Hash(i, 61) * 0.02f);
            float h = 0.1f + (Hash(i, 62) * 0.1f);
            float w = 0.03f + (Hash(i, 63) * 0.03f);
            // The peak leans to the right of its centre, and the second triangle darkens a strip
            // from the same tip to the right foot, as the side turned from the light. Both must
            // use the same tip.
            pen.Triangle(new Vector2(x - w, Horizon + 0.01f), new Vector2(x + (w * 0.2f), Horizon - h), new Vector2(x + w, Horizon + 0.01f), new PColor(0.7f, 0.82f, 0.9f));
            pen.Triangle(new Vector2(x + (w * 0.2f), Horizon - h), new Vector2(x + w, Horizon + 0.01f), new Vector2(x + (w * 0.35f), Horizon + 0.01f), new PColor(0.6f, 0.72f, 0.84f));
        }

        for (int i = 0; i < 16; i++)
        {
            float x = (i / 15f) + (Hash(i, 64) * 0.03f);
            float h = 0.04f + (Hash(i, 65) * 0.05f);
            pen.Rect(x, Horizon - h, 0.04f + (Hash(i, 66) * 0.03f), h + 0.01f, new PColor(0.78f, 0.88f, 0.95f));
            pen.Rect(x, Horizon - h, 0.04f, 0.006f, new PColor(0.96f, 0.99f, 1f));
        }
    }

    private static void IceNear(ArtPen pen)
    {
        Ground(pen, new PColor(0.9f, 0.94f, 0.97f), new PColor(0.7f, 0.79f, 0.9f), new PColor(0.98f, 0.99f, 1f));
        for (int i = 0; i < 12; i++)
        {
            // Soft blue shadows of snow drifts.
            float x = (i / 12f) + (Hash(i, 71) * 0.05f);
            float y = 0.34f + (Hash(i, 72) * 0.58f);
            pen.Rounded(x, y, 0.05f + (Hash(i, 73) * 0.04f), 0.02f, 1f, new PColor(0.76f, 0.84f, 0.93f, 0.8f));
        }

        for (int i = 0; i < 8; i++)
        {
            float x = 0.04f + (i / 8f) + (Hash(i, 74) * 0.04f);
            // Places 1, 4 and 7 hold trucks and the other five ice, so trucks never stand side by
            // side.
            if (i % 3 == 1)
            {
                Truck(pen, x, Horizon + 0.01f);
            }
            else
            {
                IceBlock(pen, x, Horizon + 0.02f, i);
            }
        }
    }

    // ---- Volcano: black to ember red, basalt spires and lava falls, dark rock with glowing seams.

    private static void LavaFar(ArtPen pen)
    {
        pen.GradientVertical(0, 0, 1, Horizon + 0.02f, new PColor(0.05f, 0.03f, 0.04f), new PColor(0.58f, 0.14f, 0.06f));
        var basalt = new PColor(0.14f, 0.09f, 0.09f);
        var lava = new PColor(1f, 0.45f, 0.1f);
        for (int i = 0; i < 18; i++)
        {
            float x = (i / 17f) + (Hash(i, 81) * 0.03f);
            float h = 0.1f + (Hash(i, 82) * 0.15f);
            float w = 0.012f + (Hash(i, 83) * 0.02f);
            // A spire is a single triangle, 0.1 to 0.25 high, with its foot 0.01 under the horizon
            // where the near ground hides it.
            pen.Triangle(new Vector2(x - w, Horizon + 0.01f), new Vector2(x, Horizon - h), new Vector2(x + w, Horizon + 0.01f), basalt);
            // Picks spires 1, 5, 9, 13 and 17. The fall starts at 80% of the spire's height, where
            // a half-width of at least 0.0024 still holds the fall's 0.002.
            if (i % 4 == 1)
            {
                // A lava fall down the spire's face, wider at the foot.
                pen.Triangle(new Vector2(x - 0.002f, Horizon - (h * 0.8f)), new Vector2(x + 0.002f, Horizon - (h * 0.8f)), new Vector2(x + 0.006f, Horizon + 0.01f), lava);
                // The translucent disc spreads the glow at the foot; the fall itself runs from two
                // corners at the top down to a single one.
                pen.Circle(x + 0.003f, Horizon, 0.02f, new PColor(1f, 0.5f, 0.15f, 0.35f));
            }
        }

        for (int i = 0; i < 30; i++)
        {
            // Embers are placed by Hash directly, without slots, so they cluster freely. Scaling
            // by Horizon keeps their centres in the sky, and being last they float before the
            // spires.
            pen.Circle(Hash(i, 84), Hash(i, 85) * Horizon, 0.002f + (Hash(i, 86) * 0.002f), new PColor(1f, 0.55f, 0.2f, 0.7f));
        }
    }

    private static void LavaNear(ArtPen pen)
    {
        Ground(pen, new PColor(0.17f, 0.13f, 0.12f), new PColor(0.11f, 0.08f, 0.08f), new PColor(0.23f, 0.18f, 0.16f));
        // The walk band keeps to dark, unlit cracks; the seams glow only along its far edge and near the front.
        Cracks(pen, 12, 91, new PColor(0.08f, 0.06f, 0.06f, 0.7f));
        // The strips cover 0.277 to 0.315 and 0.945 to 0.99. They are drawn before the rocks,
        // which stand in front of the far seams.
        GlowSeams(pen, Horizon + 0.012f, Horizon + 0.05f, 16, 94);
        GlowSeams(pen, 0.945f, 0.99f, 14, 95);
        for (int i = 0; i < 10; i++)
        {
            float x = 0.03f + (i / 10f) + (Hash(i, 92) * 0.04f);
            Rock(pen, x, Horizon + 0.025f, new PColor(0.2f, 0.15f, 0.14f), 0.045f + (Hash(i, 93) * 0.03f));
            // Every third rock, four of the ten, gets a vent to its right. Its foot is 0.01 lower
            // than the rock's, so it reads as nearer and is painted after it.
            if (i % 3 == 0)
            {
                Vent(pen, x + 0.045f, Horizon + 0.035f);
            }
        }
    }

    /// <summary>Lava glowing in short forked seams within one strip of the ground.</summary>
    private static void GlowSeams(ArtPen pen, float top, float bottom, int count, int salt)
    {
        float t = MathF.Max(1.5f, pen.Height * 0.003f);
        var halo = new PColor(1f, 0.4f, 0.08f, 0.25f);
        var lava = new PColor(1f, 0.5f, 0.1f, 0.9f);
        for (int i = 0; i < count; i++)
        {
            float x = (i / (float)count) + (Hash(i, salt) * 0.03f);
            // A seam falls by 0.01, so 0.012 is held back to keep its lines' ends inside the
            // strip: for 0.277 to 0.315 it starts no lower than 0.303 and ends by 0.313. The strip
            // must be taller than 0.012.
            float y = top + (Hash(i, salt + 1) * (bottom - top - 0.012f));
            float dx = 0.008f + (Hash(i, salt + 2) * 0.01f);
            // The halo is three times as wide as the seam and goes under it, along the first
            // stretch; the second bends back up without one.
            pen.Line(x, y, x + dx, y + 0.01f, t * 3f, halo);
            pen.Line(x, y, x + dx, y + 0.01f, t, lava);
            pen.Line(x + dx, y + 0.01f, x + (dx * 2f), y + 0.004f, t, lava);
        }
    }

    /// <summary>A low cone of rock with lava glowing in its mouth.</summary>
    private static void Vent(ArtPen pen, float x, float ground)
    {
        var rock = new PColor(0.16f, 0.12f, 0.11f);
        pen.Circle(x, ground - 0.012f, 0.035f, new PColor(1f, 0.45f, 0.1f, 0.14f));
        // The two triangles share a base and lean opposite ways, which leaves a V-shaped notch
        // between their tips. That notch is the vent's mouth, and the lava drawn below fills it.
        // The rock-coloured pair repeats the shape smaller, so the dark one remains as outline.
        pen.Triangle(new Vector2(x - 0.016f, ground + 0.002f), new Vector2(x - 0.005f, ground - 0.026f), new Vector2(x + 0.016f, ground + 0.002f), Ink);
        pen.Triangle(new Vector2(x + 0.005f, ground - 0.026f), new Vector2(x - 0.016f, ground + 0.002f), new Vector2(x + 0.016f, ground + 0.002f), Ink);
        pen.Triangle(new Vector2(x - 0.013f, ground), new Vector2(x - 0.004f, ground - 0.022f), new Vector2(x + 0.013f, ground), rock);
        pen.Triangle(new Vector2(x + 0.004f, ground - 0.022f), new Vector2(x - 0.013f, ground), new Vector2(x + 0.013f, ground), rock);
        pen.Rounded(x - 0.005f, ground - 0.025f, 0.01f, 0.008f, 1f, new PColor(1f, 0.55f, 0.12f));
        pen.Rounded(x - 0.0025f, ground - 0.024f, 0.005f, 0.004f, 1f, new PColor(1f, 0.9f, 0.5f));
        pen.Line(x - 0.002f, ground - 0.018f, x - 0.006f, ground - 0.004f, MathF.Max(1.5f, pen.Height * 0.003f), new PColor(1f, 0.5f, 0.1f, 0.8f));
    }

    // ---- Pieces.

    /// <summary>The ground from the horizon to the bottom: a shaded strip at the far edge, a lighter one at the near edge, plain between.</summary>
    private static void Ground(ArtPen pen, PColor ground, PColor shade, PColor light)
    {
        // With these strips the plain part runs from 0.3 to 0.932. The theme painters call this
        // first, since it covers everything from the horizon down.
        pen.Rect(0, Horizon, 1, 1 - Horizon, ground);
        pen.Rect(0, Horizon, 1, 0.035f, shade);
        pen.Rect(0, 0.94f, 1, 0.06f, shade);
        pen.Rect(0, 0.932f, 1, 0.008f, light);
    }

    /// <summary>
    /// A crack is a short stem that splits at its lower end into one arm rising slightly and one
    /// running further down. It draws on three consecutive salts for place, height and length; a
    /// salt shared with another scatter gives the same sequence there.
    /// </summary>
    private static void Cracks(ArtPen pen, int count, int salt, PColor colour)
    {
        float t = MathF.Max(1.5f, pen.Height * 0.003f);
        for (int i = 0; i < count; i++)
        {
            float x = (i / (float)count) + (Hash(i, salt) * 0.03f);
            // Starts lie between 0.33 and 0.91, below the shaded far strip; the longer arm adds
            // 0.045 to that.
            float y = 0.33f + (Hash(i, salt + 1) * 0.58f);
            float dx = 0.008f + (Hash(i, salt + 2) * 0.012f);
            pen.Line(x, y, x + dx, y + 0.02f, t, colour);
            pen.Line(x + dx, y + 0.02f, x + (dx * 2.2f), y + 0.012f, t, colour);
            pen.Line(x + dx, y + 0.02f, x + (dx * 1.4f), y + 0.045f, t, colour);
        }
    }

    /// <summary>
    /// Each ripple is a flat roof of two lines, 0.04 long and 0.006 high, low enough to look like
    /// wind marks and not like objects.
    /// </summary>
    private static void Ripples(ArtPen pen, PColor colour)
    {
        float t = MathF.Max(1.5f, pen.Height * 0.003f);
        for (int i = 0; i < 30; i++)
        {
            float x = (i / 30f) + (Hash(i, 101) * 0.03f);
            float y = 0.33f + (Hash(i, 102) * 0.58f);
            pen.Line(x, y, x + 0.02f, y - 0.006f, t, colour);
            pen.Line(x + 0.02f, y - 0.006f, x + 0.04f, y, t, colour);
        }
    }

    private static void Stones(ArtPen pen, int count, PColor colour)
    {
        for (int i = 0; i < count; i++)
        {
            float x = Hash(i, 111);
            float y = 0.33f + (Hash(i, 112) * 0.6f);
            float w = 0.003f + (Hash(i, 113) * 0.005f);
            // The height is 2.4 times the width because the two are fractions of different sides
            // of a picture wider than it is high; equal numbers would give flat slivers.
            pen.Rounded(x, y, w, w * 2.4f, 1f, colour);
        }
    }

    /// <summary>
    /// x is the left side and ground the level of the wheels' foot area. The roof is outlined after
    /// the body is filled, so its lower rim draws a dark line across the bodywork; the wheels come
    /// last and reach 0.006 below ground.
    /// </summary>
    private static void Car(ArtPen pen, float x, float ground, PColor body)
    {
        pen.Rounded(x - 0.002f, ground - 0.068f, 0.074f, 0.06f, 0.4f, Ink);
        pen.Rounded(x, ground - 0.064f, 0.07f, 0.052f, 0.4f, body);
        pen.Rounded(x + 0.014f, ground - 0.09f, 0.036f, 0.04f, 0.4f, Ink);
        pen.Rounded(x + 0.016f, ground - 0.086f, 0.032f, 0.032f, 0.4f, body);
        pen.Rect(x + 0.019f, ground - 0.082f, 0.012f, 0.015f, new PColor(0.15f, 0.14f, 0.18f));
        pen.Rect(x + 0.004f, ground - 0.058f, 0.06f, 0.006f, new PColor(1f, 1f, 1f, 0.15f));
        pen.Circle(x + 0.014f, ground - 0.012f, 0.018f, Ink);
        pen.Circle(x + 0.056f, ground - 0.012f, 0.018f, Ink);
    }

    /// <summary>
    /// The outline runs slightly past ground, which gives a dark foot. Hoops and the pale highlight
    /// lie on the fill and so follow it, the highlight crossing the hoops.
    /// </summary>
    private static void Barrel(ArtPen pen, float x, float ground, PColor colour)
    {
        pen.Rounded(x - 0.0015f, ground - 0.066f, 0.023f, 0.07f, 0.3f, Ink);
        pen.Rounded(x, ground - 0.063f, 0.02f, 0.063f, 0.3f, colour);
        pen.Rect(x, ground - 0.045f, 0.02f, 0.005f, Ink);
        pen.Rect(x, ground - 0.022f, 0.02f, 0.005f, Ink);
        pen.Rect(x + 0.003f, ground - 0.06f, 0.004f, 0.055f, new PColor(1f, 1f, 1f, 0.2f));
    }

    private static void Rubble(ArtPen pen, float x, float ground, PColor colour, int seed)
    {
        for (int k = 0; k < 4; k++)
        {
            // Seed times 7 plus k gives separate numbers to each slab of each heap, as k stays
            // below 4. Slabs are at least 0.012 wide and set 0.012 apart, so they touch or overlap
            // and leave no gap.
            float w = 0.012f + (Hash(seed * 7 + k, 121) * 0.016f);
            float h = 0.02f + (Hash(seed * 7 + k, 122) * 0.03f);
            float px = x + (k * 0.012f);
            // Outline and fill are drawn slab by slab, so each slab has its edge against the one
            // before. The outline stops at ground, leaving no line underneath.
            pen.Rect(px - 0.0015f, ground - h - 0.003f, w + 0.003f, h + 0.003f, Ink);
            pen.Rect(px, ground - h, w, h, colour);
        }
    }

    /// <summary>
    /// Stem and arms are outlined and filled first; the short bars then join them in the plain fill
    /// colour, wiping out the dark lines where an arm meets the stem. Drawn earlier, the bars would
    /// be cut by those outlines.
    /// </summary>
    private static void Cactus(ArtPen pen, float x, float ground, PColor colour)
    {
        pen.Rounded(x - 0.0015f, ground - 0.13f, 0.013f, 0.132f, 1f, Ink);
        pen.Rounded(x, ground - 0.127f, 0.01f, 0.127f, 1f, colour);
        pen.Rounded(x - 0.013f, ground - 0.09f, 0.009f, 0.045f, 1f, Ink);
        pen.Rounded(x - 0.012f, ground - 0.088f, 0.007f, 0.042f, 1f, colour);
        pen.Rect(x - 0.01f, ground - 0.05f, 0.012f, 0.007f, colour);
        pen.Rounded(x + 0.014f, ground - 0.11f, 0.009f, 0.05f, 1f, Ink);
        pen.Rounded(x + 0.015f, ground - 0.108f, 0.007f, 0.046f, 1f, colour);
        pen.Rect(x + 0.008f, ground - 0.066f, 0.012f, 0.007f, colour);
    }

    /// <summary>A boulder: two lumps with one outline, lit on the upper left.</summary>
    private static void Rock(ArtPen pen, float x, float ground, PColor colour, float size)
    {
        // Both lumps end 0.3 of r below ground (0.7 r up with radius r, and 0.45 r up with radius
        // 0.75 r), so the boulder looks sunk in. A size of 0.05 gives r = 0.0275 and a depth of
        // about 0.008.
        float r = size * 0.55f;
        pen.Circle(x, ground - (r * 0.7f), r + 0.005f, Ink);
        pen.Circle(x + (size * 0.16f), ground - (r * 0.45f), (r * 0.75f) + 0.005f, Ink);
        pen.Circle(x, ground - (r * 0.7f), r, colour);
        // The negative amount darkens: this is the side away from the light.
        pen.Circle(x + (size * 0.16f), ground - (r * 0.45f), r * 0.75f, Lighter(colour, -0.05f));
        pen.Circle(x - (size * 0.05f), ground - r, r * 0.3f, Lighter(colour, 0.12f));
    }

    private static void PineRow(ArtPen pen, int count, float height, float ground, PColor colour, int salt)
    {
        for (int i = 0; i < count; i++)
        {
            float x = (i / (float)count) + (Hash(i, salt) * 0.01f);
            // Trees vary from 0.7 to 1.3 times the given height, so a row of 0.12 ranges from
            // 0.084 to 0.156. The width follows the height, keeping the proportions.
            float h = height * (0.7f + (Hash(i, salt + 1) * 0.6f));
            float w = h * 0.12f;
            for (int tier = 0; tier < 3; tier++)
            {
                // Each tier starts 0.22 of the height below the last but is 0.45 deep, so tiers
                // overlap and leave no gaps. The lowest ends 0.11 above the foot, and the trunk,
                // 0.2 high, reaches up into it.
                float top = ground - h + (tier * h * 0.22f);
                float bottom = top + (h * 0.45f);
                pen.Triangle(new Vector2(x, top), new Vector2(x - (w * (0.6f + (tier * 0.25f))), bottom), new Vector2(x + (w * (0.6f + (tier * 0.25f))), bottom), colour);
            }

            pen.Rect(x - (w * 0.1f), ground - (h * 0.2f), w * 0.2f, h * 0.2f, colour);
        }
    }

    /// <summary>
    /// Both dark discs come before the green ones so that the two lumps share one outline. The seed
    /// alone sets the size, 0.03 to 0.05; placing the bush is left to the caller.
    /// </summary>
    private static void Bush(ArtPen pen, float x, float ground, PColor colour, int seed)
    {
        float r = 0.03f + (Hash(seed, 131) * 0.02f);
        pen.Circle(x, ground - (r * 0.8f), r + 0.004f, Ink);
        pen.Circle(x + (r * 0.9f), ground - (r * 0.6f), (r * 0.8f) + 0.004f, Ink);
        pen.Circle(x, ground - (r * 0.8f), r, colour);
        pen.Circle(x + (r * 0.9f), ground - (r * 0.6f), r * 0.8f, colour);
        pen.Circle(x - (r * 0.2f), ground - (r * 1.1f), r * 0.35f, Lighter(colour, 0.1f));
    }

    /// <summary>
    /// A single dark block serves as the outline of both load box and cab. The snow is painted over
    /// the top edge, hiding the outline there, and the wheels come last over the lower edge.
    /// </summary>
    private static void Truck(ArtPen pen, float x, float ground)
    {
        var paint = new PColor(0.34f, 0.46f, 0.6f);
        pen.Rect(x - 0.002f, ground - 0.082f, 0.084f, 0.07f, Ink);
        pen.Rect(x, ground - 0.078f, 0.06f, 0.062f, new PColor(0.6f, 0.66f, 0.72f));
        pen.Rect(x + 0.06f, ground - 0.06f, 0.02f, 0.044f, paint);
        pen.Rect(x + 0.064f, ground - 0.056f, 0.01f, 0.014f, new PColor(0.75f, 0.88f, 0.98f));
        pen.Rect(x - 0.002f, ground - 0.088f, 0.086f, 0.012f, new PColor(0.97f, 0.99f, 1f));
        pen.Circle(x + 0.014f, ground - 0.012f, 0.017f, Ink);
        pen.Circle(x + 0.066f, ground - 0.012f, 0.017f, Ink);
    }

    /// <summary>
    /// The tip stands at 40% of the width, and the darker face must start from that same point to
    /// meet the lighter one along a clean ridge. The outline triangle is a little larger on all
    /// sides.
    /// </summary>
    private static void IceBlock(ArtPen pen, float x, float ground, int seed)
    {
        float w = 0.02f + (Hash(seed, 141) * 0.02f);
        float h = 0.05f + (Hash(seed, 142) * 0.05f);
        pen.Triangle(new Vector2(x - 0.002f, ground + 0.002f), new Vector2(x + (w * 0.4f), ground - h - 0.004f), new Vector2(x + w + 0.003f, ground + 0.002f), Ink);
        pen.Triangle(new Vector2(x, ground), new Vector2(x + (w * 0.4f), ground - h), new Vector2(x + w, ground), new PColor(0.62f, 0.82f, 0.96f));
        pen.Triangle(new Vector2(x + (w * 0.4f), ground - h), new Vector2(x + w, ground), new Vector2(x + (w * 0.55f), ground), new PColor(0.4f, 0.62f, 0.9f));
    }

    /// <summary>The sky's colour at a height, for shapes cut out of silhouettes.</summary>
    private static PColor Sky(float fy, PColor top, PColor bottom)
    {
        // Repeats the sky gradient as a straight blend from 0 at the top to 1 at 0.285, so the
        // colour matches just for a sky painted over that span with the same two colours. Halfway,
        // at 0.1425, the ruins' sky gives (0.53, 0.295, 0.31). Clamping holds the end colours
        // outside the span.
        float t = Math.Clamp(fy / (Horizon + 0.02f), 0f, 1f);
        return new PColor(top.R + ((bottom.R - top.R) * t), top.G + ((bottom.G - top.G) * t), top.B + ((bottom.B - top.B) * t));
    }

    /// <summary>
    /// Adds the same amount to each channel instead of scaling, so dark colours visibly gain too;
    /// negative amounts darken. Clamping keeps the channels in range, and the opacity is kept.
    /// </summary>
    private static PColor Lighter(PColor c, float by) => new(Math.Clamp(c.R + by, 0f, 1f), Math.Clamp(c.G + by, 0f, 1f), Math.Clamp(c.B + by, 0f, 1f), c.A);

    /// <summary>A fixed pseudo-random number in [0, 1) for a piece: the pictures are the same every run.</summary>
    private static float Hash(int i, int salt)
    {
        // Relies on integer overflow wrapping round, which is C#'s default outside a checked
        // context. The result depends on nothing but i and salt, so changing a salt redraws the
        // pieces that use it and leaves the others in place.
        uint h = (uint)((i * 374761393) + (salt * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        // Keeps 24 bits, which a float holds exactly, and divides by 2 to the 24th. The largest
        // result is therefore just under 1 and never rounds up to it.
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>
    /// The plain tile: earth with a grass strip over the top 12%, filling its whole picture instead
    /// of starting at the horizon as the overload with colours does.
    /// </summary>
    private static void Ground(ArtPen pen)
    {
        pen.Rect(0, 0, 1, 1, new PColor(0.24f, 0.18f, 0.12f));
        pen.Rect(0, 0, 1, 0.12f, new PColor(0.3f, 0.5f, 0.2f));
    }

    private static void Crate(ArtPen pen)
    {
        pen.Rect(0, 0, 1, 1, new PColor(0.6f, 0.42f, 0.2f));
        // Frame and brace share one width, 8% of the shorter side but at least 1, so small crates
        // keep their lines: a side of 64 gives about 5.
        float t = MathF.Max(1f, pen.MinSide * 0.08f);
        pen.Outline(0, 0, 1, 1, t, new PColor(0.35f, 0.22f, 0.1f));
        pen.Line(0.08f, 0.08f, 0.92f, 0.92f, t, new PColor(0.35f, 0.22f, 0.1f));
    }
}
