/*
 * Draws the art of the map screen and the daily boxes from plain shapes and files each picture
 * with SpriteArt under a string key. Register is the entry: it adds the panels, path dots, titles
 * and numbers, then calls a helper for each further group, the chests among them. Positions are
 * fractions of the sprite with y growing downwards, and later shapes cover earlier ones, so the
 * order of calls is part of the picture. Panel scenery also asks MapScene where markers and path
 * bends stand, to keep clear of them, and takes its scatter from Hash, which holds no state.
 */
using System.Numerics;
using Kettrow.Menus.Map;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The world map: five themed map panels with their path, level badges, the frontier flag, the walking
/// zombie head, level digits, map titles and the map screen's bar, buttons and currency icons.
/// </summary>
internal static partial class MapArt
{
    /// <summary>
    /// Shared dark tone for outlines, shadows and holes; softer uses go through WithAlpha, so a
    /// change here shifts markers, buttons, props and chests together.
    /// </summary>
    private static readonly PColor Ink = new(0.06f, 0.05f, 0.08f);
    private static readonly PColor Slate = new(0.12f, 0.14f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.32f);
    private static readonly PColor Gold = new(0.96f, 0.76f, 0.26f);
    private static readonly PColor GoldDark = new(0.62f, 0.42f, 0.1f);
    private static readonly PColor Steel = new(0.55f, 0.58f, 0.64f);
    private static readonly PColor Locked = new(0.36f, 0.37f, 0.4f);
    private static readonly PColor LockedDark = new(0.2f, 0.2f, 0.23f);
    private static readonly PColor Blood = new(0.72f, 0.1f, 0.08f);
    private static readonly PColor Bone = new(0.93f, 0.9f, 0.8f);
    private static readonly PColor ZombieSkin = new(0.45f, 0.66f, 0.33f);
    private static readonly PColor GlowRed = new(1f, 0.2f, 0.12f);

    /// <summary>
    /// The index is the number in the sprite key: 0 is the whole world, 1 to 5 are the maps in the
    /// order of Themes. The list is therefore one longer than Themes, and a new map needs an entry
    /// in both.
    /// </summary>
    private static readonly string[] Titles = ["WORLD MAP", "LOST CITY", "DESERT", "FOREST", "ICE LAND", "VOLCANO"];

    /// <summary>
    /// Far colours the layer on the horizon, GroundDark the stains and the shadow of a snowdrift,
    /// Accent the lit details and the horizon line, and Dot the face of the path dots.
    /// </summary>
    private sealed record Theme(PColor SkyTop, PColor SkyBottom, PColor Far, PColor Ground, PColor GroundDark, PColor Accent, PColor Dot);

    /// <summary>
    /// Row m - 1 belongs to map m. Panel and DrawProp pick scenery by the same number, so moving a
    /// row gives a map another map's colours; Tanker also reads row 1 directly for its sand.
    /// </summary>
    private static readonly Theme[] Themes =
    [
        new(new(0.24f, 0.14f, 0.34f), new(0.62f, 0.3f, 0.2f), new(0.16f, 0.14f, 0.2f), new(0.33f, 0.3f, 0.28f), new(0.25f, 0.22f, 0.21f), new(1f, 0.62f, 0.2f), new(0.95f, 0.78f, 0.5f)),
        new(new(0.86f, 0.7f, 0.42f), new(1f, 0.95f, 0.82f), new(0.72f, 0.52f, 0.3f), new(0.86f, 0.7f, 0.44f), new(0.74f, 0.57f, 0.34f), new(1f, 0.86f, 0.2f), new(0.45f, 0.3f, 0.16f)),
        new(new(0.08f, 0.24f, 0.16f), new(0.5f, 0.56f, 0.52f), new(0.06f, 0.16f, 0.1f), new(0.22f, 0.34f, 0.17f), new(0.17f, 0.26f, 0.13f), new(0.7f, 1f, 0.2f), new(0.86f, 0.95f, 0.6f)),
        new(new(0.62f, 0.86f, 0.94f), new(0.96f, 0.99f, 1f), new(0.56f, 0.72f, 0.84f), new(0.9f, 0.94f, 0.98f), new(0.7f, 0.8f, 0.92f), new(0.3f, 0.62f, 1f), new(0.3f, 0.5f, 0.78f)),
        new(new(0.04f, 0.02f, 0.03f), new(0.56f, 0.12f, 0.05f), new(0.1f, 0.06f, 0.06f), new(0.2f, 0.15f, 0.14f), new(0.13f, 0.1f, 0.1f), new(1f, 0.45f, 0.08f), new(1f, 0.66f, 0.3f)),
    ];

    /// <summary>
    /// Fills the registry with the map art. The key strings are the link to whatever asks for a
    /// sprite, so renaming one here means renaming it there too.
    /// </summary>
    public static void Register()
    {
        for (int m = 1; m <= Themes.Length; m++)
        {
            // A for loop has a single m that its lambdas would share, and a panel drawn after the
            // loop would see 6. The copy gives each lambda its own number; theme is already
            // declared inside the loop.
            int map = m;
            Theme theme = Themes[m - 1];
            SpriteArt.Register("map_panel_" + m, pen => Panel(pen, map, theme));
            SpriteArt.Register("map_path_dot_" + m, pen =>
            {
                pen.Circle(0.5f, 0.5f, 0.5f, Ink.WithAlpha(0.8f));
                pen.Circle(0.5f, 0.5f, 0.36f, theme.Dot);
            });
        }

        // Starts at 0, unlike the map loop, because the first title is the world's.
        for (int m = 0; m < Titles.Length; m++)
        {
            string title = Titles[m];
            SpriteArt.Register("map_title_" + m, pen => Outlined(pen, title, 0.5f, 0.52f, 0.8f, Gold, 3f));
        }

        // Each whole number is one sprite, so 12 is a single picture and not two digits set side
        // by side. A level number above 20 has no picture until this bound is raised.
        for (int n = 1; n <= 20; n++)
        {
            string digits = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SpriteArt.Register("map_digit_" + n, pen => Outlined(pen, digits, 0.5f, 0.5f, 0.95f, PColor.White, 3f));
        }

        RegisterMarkers();
        RegisterBar();
        RegisterDailyBoxes();
        RegisterChests();
    }

    /// <summary>
    /// The badges are built in layers: Plate lays the disc, then Skull or Padlock goes on top. A
    /// locked badge differs from an open one by its grey plate colours and the padlock.
    /// </summary>
    private static void RegisterMarkers()
    {
        SpriteArt.Register("map_path_node", pen =>
        {
            pen.Rounded(0, 0, 1, 1, 1f, Ink.WithAlpha(0.55f));
            pen.Rounded(0.12f, 0.15f, 0.76f, 0.6f, 1f, new PColor(1f, 1f, 1f, 0.16f));
        });
        SpriteArt.Register("map_badge_plate", pen => Plate(pen, Slate, Gold, SlateLight));
        SpriteArt.Register("map_badge_locked", pen =>
        {
            Plate(pen, LockedDark, Locked, Locked);
            Padlock(pen, 0.5f, 0.52f, 0.42f, Steel);
        });
        SpriteArt.Register("map_badge_skull", pen =>
        {
            Plate(pen, new PColor(0.36f, 0.05f, 0.05f), Gold, Blood);
            Skull(pen, 0.5f, 0.5f, 0.6f, Bone, Ink);
        });
        SpriteArt.Register("map_badge_skull_locked", pen =>
        {
            Plate(pen, LockedDark, Locked, Locked);
            // The skull is smaller and higher than on the open badge to leave room for the padlock
            // at the lower right. Its sockets take the plate's own fill, so they look like holes
            // through the bone.
            Skull(pen, 0.5f, 0.46f, 0.5f, Steel, LockedDark);
            Padlock(pen, 0.7f, 0.72f, 0.28f, Bone);
        });
        SpriteArt.Register("map_star", pen => Star(pen, Gold, GoldDark));
        // The same drawing under two keys, so both stars change together when Star does.
        SpriteArt.Register("map_star_large", pen => Star(pen, Gold, GoldDark));
        SpriteArt.Register("map_star_off", pen => Star(pen, new PColor(0.3f, 0.3f, 0.34f), Ink));
        SpriteArt.Register("map_star_large_off", pen => Star(pen, new PColor(0.3f, 0.3f, 0.34f), Ink));
        SpriteArt.Register("map_flag_pole", pen =>
        {
            pen.Rounded(0.3f, 0f, 0.4f, 1f, 0.5f, Ink);
            pen.Rect(0.4f, 0.04f, 0.2f, 0.92f, new PColor(0.75f, 0.72f, 0.68f));
            pen.Circle(0.5f, 0.05f, 0.45f, Gold);
            pen.Rounded(0f, 0.9f, 1f, 0.1f, 0.5f, Ink);
        });
        SpriteArt.Register("map_flag_cloth", pen => Cloth(pen, new PColor(0.86f, 0.16f, 0.12f), new PColor(0.6f, 0.08f, 0.06f)));
        SpriteArt.Register("map_flag_boss", pen =>
        {
            Cloth(pen, new PColor(0.12f, 0.1f, 0.12f), new PColor(0.05f, 0.04f, 0.05f));
            // Goes on after the cloth. With size 0.48 around y 0.36 the jaw ends at about 0.56,
            // clear of the cloth's shaded band, which starts at 0.72.
            Skull(pen, 0.5f, 0.36f, 0.48f, Bone, Ink);
        });
        SpriteArt.Register("map_zombie_head", ZombieHead);
    }

    /// <summary>
    /// Pictures for the bar, the buttons and the popup. The button helpers draw the shared body,
    /// and the colours, the side or an icon passed in make the difference.
    /// </summary>
    private static void RegisterBar()
    {
        SpriteArt.Register("map_topbar", pen =>
        {
            pen.GradientVertical(0, 0, 1, 0.94f, new PColor(0.1f, 0.11f, 0.16f, 0.96f), new PColor(0.16f, 0.18f, 0.26f, 0.92f));
            pen.Rect(0, 0.94f, 1, 0.06f, GoldDark);
        });
        SpriteArt.Register("map_title_plate", pen =>
        {
            // The ribbon ends come first: they reach in to x 0.1 while the plate starts at 0.06,
            // so the plate hides the joint.
            pen.Triangle(new Vector2(0f, 0.3f), new Vector2(0.1f, 0.3f), new Vector2(0.1f, 0.95f), GoldDark);
            pen.Triangle(new Vector2(1f, 0.3f), new Vector2(0.9f, 0.3f), new Vector2(0.9f, 0.95f), GoldDark);
            pen.Rounded(0.06f, 0.04f, 0.88f, 0.88f, 0.4f, Ink);
            pen.Rounded(0.07f, 0.08f, 0.86f, 0.8f, 0.4f, Slate);
            pen.RoundedOutline(0.07f, 0.08f, 0.86f, 0.8f, 0.4f, 3f, Gold);
        });
        SpriteArt.Register("map_currency_box", pen =>
        {
            pen.Rounded(0, 0.08f, 1, 0.84f, 1f, Ink.WithAlpha(0.85f));
            pen.RoundedOutline(0, 0.08f, 1, 0.84f, 1f, 3f, Steel);
        });
        SpriteArt.Register("map_coin", pen =>
        {
            pen.Circle(0.5f, 0.52f, 0.46f, GoldDark);
            // The face sits 0.04 higher than the dark disc and is slightly smaller. The dark edge
            // shows 0.06 below it and none at the top, which gives the coin its thickness.
            pen.Circle(0.5f, 0.48f, 0.44f, Gold);
            pen.Ring(0.5f, 0.48f, 0.3f, 0.35f, GoldDark);
            pen.Rect(0.44f, 0.28f, 0.12f, 0.4f, GoldDark);
            pen.Circle(0.36f, 0.32f, 0.08f, new PColor(1f, 1f, 0.85f, 0.8f));
        });
        SpriteArt.Register("map_diamond", pen =>
        {
            var rim = new PColor(0.1f, 0.3f, 0.5f);
            // The crown is a four-sided shape split along one diagonal into two triangles. The
            // coloured facets repeat it slightly smaller, so the rim colour is left showing around
            // them and in the gap between 0.35 and 0.38.
            pen.Triangle(new Vector2(0.04f, 0.36f), new Vector2(0.96f, 0.36f), new Vector2(0.5f, 0.98f), rim);
            pen.Triangle(new Vector2(0.22f, 0.1f), new Vector2(0.78f, 0.1f), new Vector2(0.96f, 0.36f), rim);
            pen.Triangle(new Vector2(0.22f, 0.1f), new Vector2(0.04f, 0.36f), new Vector2(0.96f, 0.36f), rim);
            pen.Triangle(new Vector2(0.1f, 0.38f), new Vector2(0.9f, 0.38f), new Vector2(0.5f, 0.9f), new PColor(0.3f, 0.8f, 1f));
            pen.Triangle(new Vector2(0.26f, 0.15f), new Vector2(0.74f, 0.15f), new Vector2(0.88f, 0.35f), new PColor(0.6f, 0.95f, 1f));
            pen.Triangle(new Vector2(0.26f, 0.15f), new Vector2(0.12f, 0.35f), new Vector2(0.88f, 0.35f), new PColor(0.6f, 0.95f, 1f));
            pen.Triangle(new Vector2(0.3f, 0.4f), new Vector2(0.45f, 0.4f), new Vector2(0.47f, 0.7f), new PColor(1f, 1f, 1f, 0.6f));
        });
        SpriteArt.Register("map_icon_gear", pen =>
        {
            // Eight spokes, 45 degrees apart, run from the centre to 0.46. The disc painted next
            // covers them out to 0.34, so just the outer 0.12 is left as teeth.
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                pen.Line(0.5f, 0.5f, 0.5f + (0.46f * MathF.Cos(a)), 0.5f + (0.46f * MathF.Sin(a)), pen.MinSide * 0.18f, Steel);
            }

            pen.Circle(0.5f, 0.5f, 0.34f, Steel);
            // The hole is painted in Slate, not cut out, so it stays that colour on any
            // background.
            pen.Circle(0.5f, 0.5f, 0.14f, Slate);
        });
        // Arrow needs a direction, so a lambda turns it into the Action<ArtPen> that RoundButton
        // takes; Cart already has that shape.
        SpriteArt.Register("map_btn_back", pen => RoundButton(pen, new PColor(0.86f, 0.2f, 0.16f), new PColor(0.5f, 0.08f, 0.06f), p => Arrow(p, left: true)));
        SpriteArt.Register("map_btn_shop", pen => RoundButton(pen, new PColor(0.98f, 0.6f, 0.14f), new PColor(0.58f, 0.3f, 0.04f), Cart));
        SpriteArt.Register("map_btn_add", pen => RoundButton(pen, new PColor(0.3f, 0.78f, 0.28f), new PColor(0.1f, 0.42f, 0.1f), p =>
        {
            // Both bars are centred on (0.5, 0.47), a little above the middle because the button's
            // face sits above its dark lower edge.
            p.Rect(0.42f, 0.22f, 0.16f, 0.5f, PColor.White);
            p.Rect(0.25f, 0.39f, 0.5f, 0.16f, PColor.White);
        }));
        SpriteArt.Register("map_btn_prev", pen => SideButton(pen, new PColor(0.3f, 0.76f, 0.3f), new PColor(0.1f, 0.4f, 0.1f), left: true));
        SpriteArt.Register("map_btn_next", pen => SideButton(pen, new PColor(0.3f, 0.76f, 0.3f), new PColor(0.1f, 0.4f, 0.1f), left: false));
        SpriteArt.Register("map_btn_next_locked", pen =>
        {
            // The two rectangles repeat those in SideButton, so the locked button keeps the
            // outline of the open one; change them together.
            pen.Rounded(0.04f, 0.06f, 0.92f, 0.92f, 0.4f, LockedDark);
            pen.Rounded(0.04f, 0.02f, 0.92f, 0.88f, 0.4f, Locked);
            Padlock(pen, 0.5f, 0.46f, 0.5f, Bone);
        });
        SpriteArt.Register("map_starbar_back", pen =>
        {
            pen.Rounded(0, 0.05f, 1, 0.9f, 1f, Ink.WithAlpha(0.88f));
            pen.RoundedOutline(0, 0.05f, 1, 0.9f, 1f, 3f, GoldDark);
        });
        SpriteArt.Register("map_starbar_fill", pen =>
        {
            pen.GradientHorizontal(0, 0, 1, 1, new PColor(0.9f, 0.55f, 0.1f), Gold);
            pen.Rect(0, 0.1f, 1, 0.22f, new PColor(1f, 1f, 1f, 0.28f));
        });
        SpriteArt.Register("map_popup_panel", pen =>
        {
            pen.Rounded(0, 0.02f, 1, 0.98f, 0.1f, Ink);
            pen.Rounded(0.01f, 0, 0.98f, 0.97f, 0.1f, Slate);
            pen.RoundedOutline(0.01f, 0, 0.98f, 0.97f, 0.1f, 4f, Gold);
            pen.Rounded(0.14f, 0.03f, 0.72f, 0.17f, 0.5f, new PColor(0.55f, 0.1f, 0.08f));
        });
        SpriteArt.Register("map_btn_green", pen => FaceButton(pen, new PColor(0.3f, 0.76f, 0.3f), new PColor(0.1f, 0.4f, 0.1f)));
        SpriteArt.Register("map_btn_red", pen => FaceButton(pen, new PColor(0.84f, 0.22f, 0.18f), new PColor(0.46f, 0.08f, 0.06f)));
    }

    /// <summary>A map panel: sky, a far layer true to the map, the ground the path runs over, and a few props.</summary>
    private static void Panel(ArtPen pen, int map, Theme theme)
    {
        // Share of the panel's height taken by the sky. It is passed on to the far layers and the
        // props, so they move with it.
        const float horizon = 0.25f;
        // The sky runs 0.02 past the horizon so that no gap can open between it and the ground,
        // which is painted over the overlap.
        pen.GradientVertical(0, 0, 1, horizon + 0.02f, theme.SkyTop, theme.SkyBottom);
        switch (map)
        {
            case 1:
                Ruins(pen, theme, horizon);
                break;
            case 2:
                Dunes(pen, theme, horizon);
                break;
            case 3:
                // Maps differ in which far layer they use. This one passes 34 trees with a base
                // height of 0.13 and seed 1.
                Pines(pen, theme.Far, horizon, 0.13f, 34, 1);
                break;
            case 4:
                IceCliffs(pen, theme, horizon);
                break;
            // Takes map 5. Numbers outside the known maps do not get much further, because
            // NearPath and CellProps index LevelCounts with map - 1.
            default:
                Spires(pen, theme, horizon);
                break;
        }

        // Painted after the far layer on purpose: towers, dunes, trees and cliffs reach a little
        // below the horizon, and the ground cuts their feet to one straight line.
        pen.Rect(0, horizon, 1, 1 - horizon, theme.Ground);
        // Soft stains in the ground's darker tone: clusters of round blots, low in contrast behind the path.
        for (int i = 0; i < 26; i++)
        {
            // Seeds depend on the map and the blot number only, so a redraw gives the same blots.
            // The step of 31 per map is larger than the 26 blots, so no two maps share an x seed.
            float x = Hash(map * 31 + i) * 0.98f;
            float y = horizon + 0.05f + Hash(map * 71 + i * 3) * 0.9f;
            float r = 0.02f + Hash(i * 13 + map) * 0.035f;
            // The margin grows with the blot: a radius of 0.02 asks for 0.28 units of clearance,
            // one of 0.05 for 0.7. Blots too near the path are dropped, not moved, so a map may
            // show fewer than 26.
            if (NearPath(map, x, y, r * 14f))
            {
                continue;
            }

            PColor stain = theme.GroundDark.WithAlpha(0.5f);
            pen.Circle(x, y, r, stain);
            // Height / Width turns a distance measured against the height into a fraction of the
            // width. Without it the side blots would drift apart or close up on a panel that is
            // not square.
            pen.Circle(x + r * 0.7f * pen.Height / pen.Width, y + r * 0.25f, r * 0.75f, stain);
            pen.Circle(x - r * 0.6f * pen.Height / pen.Width, y + r * 0.3f, r * 0.55f, stain);
        }

        GroundProps(pen, map, theme, horizon);
        // Comes last, so the tinted line also lies over the seam between far layer and ground.
        pen.Rect(0, horizon, 1, 0.012f, theme.Accent.WithAlpha(0.35f));
    }

    /// <summary>
    /// A skyline of 22 towers. The step of 1/22 is about 0.045 and a tower is 0.038 wide, which
    /// leaves narrow gaps of sky; heights run from 0.05 up to just under 0.16. Hash(0) is 0, so the
    /// first tower is the lowest possible.
    /// </summary>
    private static void Ruins(ArtPen pen, Theme theme, float horizon)
    {
        for (int i = 0; i < 22; i++)
        {
            float x = i / 22f;
            float h = 0.05f + Hash(i * 7) * 0.11f;
            pen.Rect(x, horizon - h, 0.038f, h + 0.01f, theme.Far);
            // A broken top: one corner bitten off.
            pen.Triangle(new Vector2(x + 0.02f, horizon - h - 0.001f), new Vector2(x + 0.04f, horizon - h - 0.001f), new Vector2(x + 0.04f, horizon - h + 0.025f), theme.SkyBottom);
            // Towers 0, 3, 6 and so on up to 21 get one lit window, eight in total.
            if (i % 3 == 0)
            {
                pen.Rect(x + 0.01f, horizon - h + 0.02f, 0.008f, 0.012f, theme.Accent.WithAlpha(0.8f));
            }
        }
    }

    private static void Dunes(ArtPen pen, Theme theme, float horizon)
    {
        pen.Circle(0.78f, 0.06f, 0.05f, new PColor(1f, 1f, 0.9f));
        // Dividing by 6 puts the first and last of the seven dunes right on the panel's edges.
        // They are full circles centred just below the horizon, and the ground painted later hides
        // their lower part.
        for (int i = 0; i < 7; i++)
        {
            float x = i / 6f;
            pen.Circle(x, horizon + 0.02f, 0.07f + Hash(i + 3) * 0.04f, theme.Far);
        }

        Tanker(pen, 0.34f, horizon + 0.012f);
    }

    /// <summary>The ruined tanker half sunk in the sand on the horizon: rusty tank with bands, a cab, wheels, outlined.</summary>
    private static void Tanker(ArtPen pen, float left, float ground)
    {
        var rust = new PColor(0.62f, 0.36f, 0.2f);
        var rustDark = new PColor(0.42f, 0.22f, 0.12f);
        var paint = new PColor(0.78f, 0.7f, 0.56f);
        var glass = new PColor(0.3f, 0.4f, 0.44f);
        // One scene unit as a fraction of the panel's width and height, so the truck can be laid
        // out in scene units and keeps its proportions on a panel that is not square.
        float u = 1f / MapScene.PanelSize.X, v = 1f / MapScene.PanelSize.Y;
        // Three pixels as a fraction of each side. An outline is the same shape in Ink, grown by
        // this much all round and painted first.
        float ox = 3f / pen.Width, oy = 3f / pen.Height;
        // chassis and wheels
        pen.Rect(left - ox, ground - 0.32f * v - oy, 3.2f * u + 2 * ox, 0.14f * v + 2 * oy, Ink);
        pen.Rect(left, ground - 0.32f * v, 3.2f * u, 0.14f * v, new PColor(0.22f, 0.2f, 0.2f));
        // Distances from the left end in units: two wheels under the tank, one under the cab. They
        // are painted before the tank and the cab, which cover whatever reaches up into them.
        foreach (float wx in new[] { 0.45f, 1.0f, 2.7f })
        {
            pen.Circle(left + wx * u, ground - 0.12f * v, 0.022f, Ink);
            pen.Circle(left + wx * u, ground - 0.12f * v, 0.016f, new PColor(0.2f, 0.18f, 0.18f));
            pen.Circle(left + wx * u, ground - 0.12f * v, 0.006f, Ink);
        }

        // the tank
        pen.Rounded(left - ox, ground - 1.18f * v - oy, 2.35f * u + 2 * ox, 0.9f * v + 2 * oy, 1f, Ink);
        pen.Rounded(left, ground - 1.18f * v, 2.35f * u, 0.9f * v, 1f, paint);
        pen.Rounded(left + 0.1f * u, ground - 1.08f * v, 2.15f * u, 0.2f * v, 1f, PColor.White.WithAlpha(0.35f));
        pen.Rounded(left + 0.2f * u, ground - 0.62f * v, 2.0f * u, 0.3f * v, 1f, rust.WithAlpha(0.75f));
        // The bands start at 0.5, 1.15 and 1.8 units, inside the tank's length of 2.35, and are
        // painted after the rust and the shine so they run across both.
        for (int b = 0; b < 3; b++)
        {
            pen.Rect(left + (0.5f + b * 0.65f) * u, ground - 1.17f * v, 0.09f * u, 0.88f * v, rustDark);
        }

        // the cab, windscreen broken
        float cab = left + 2.45f * u;
        pen.Rounded(cab - ox, ground - 1.0f * v - oy, 0.85f * u + 2 * ox, 0.75f * v + 2 * oy, 0.25f, Ink);
        pen.Rounded(cab, ground - 1.0f * v, 0.85f * u, 0.75f * v, 0.25f, rust);
        pen.Rect(cab + 0.4f * u, ground - 0.92f * v, 0.36f * u, 0.3f * v, glass);
        // The dark triangle over the upper left of the glass is what makes the windscreen look
        // broken.
        pen.Triangle(new Vector2(cab + 0.4f * u, ground - 0.92f * v), new Vector2(cab + 0.62f * u, ground - 0.92f * v), new Vector2(cab + 0.4f * u, ground - 0.7f * v), Ink.WithAlpha(0.6f));
        pen.Rect(cab + 0.05f * u, ground - 0.5f * v, 0.75f * u, 0.08f * v, rustDark);
        // sand drifted over the wheels
        pen.Circle(left + 1.6f * u, ground + 0.02f, 0.05f, Themes[1].Ground);
        // The drift circles take the desert's ground colour, so they merge with the ground that
        // Panel paints next; just the part above the horizon stays visible as sand against the
        // wheels.
        pen.Circle(left + 2.9f * u, ground + 0.015f, 0.035f, Themes[1].Ground);
    }

    /// <summary>
    /// A row of plain triangles for the horizon. The seed shifts the Hash inputs, so another seed
    /// gives another tree line at the same count and height.
    /// </summary>
    private static void Pines(ArtPen pen, PColor colour, float horizon, float height, int count, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            // Each tree stays in its own slot, moved by at most 0.6 of it. With 34 trees,
            // neighbours stand at most 1.6 / 34, about 0.047, apart.
            float x = (i + (Hash(i * 5 + seed) * 0.6f)) / count;
            float h = height * (0.6f + Hash(i * 11 + seed) * 0.6f);
            // For a base height of 0.13 the half-width is at least 0.027. A foot is then wider
            // than the largest distance between neighbours, so the row closes without gaps.
            float w = 0.018f + (h * 0.12f);
            pen.Triangle(new Vector2(x, horizon - h), new Vector2(x - w, horizon + 0.01f), new Vector2(x + w, horizon + 0.01f), colour);
        }
    }

    /// <summary>
    /// Nine cliffs from edge to edge, 0.06 to just under 0.16 high, each leaning slightly right.
    /// The white cap shares the cliff's tip and must be painted after it.
    /// </summary>
    private static void IceCliffs(ArtPen pen, Theme theme, float horizon)
    {
        for (int i = 0; i < 9; i++)
        {
            float x = i / 8f;
            float h = 0.06f + Hash(i * 3 + 1) * 0.1f;
            pen.Triangle(new Vector2(x - 0.07f, horizon + 0.01f), new Vector2(x + 0.01f, horizon - h), new Vector2(x + 0.08f, horizon + 0.01f), theme.Far);
            pen.Triangle(new Vector2(x - 0.01f, horizon - h + 0.03f), new Vector2(x + 0.01f, horizon - h), new Vector2(x + 0.03f, horizon - h + 0.03f), PColor.White);
        }
    }

    private static void Spires(ArtPen pen, Theme theme, float horizon)
    {
        for (int i = 0; i < 12; i++)
        {
            float x = i / 11f;
            float h = 0.07f + Hash(i * 9 + 2) * 0.12f;
            pen.Triangle(new Vector2(x - 0.03f, horizon + 0.01f), new Vector2(x, horizon - h), new Vector2(x + 0.03f, horizon + 0.01f), theme.Far);
            // Spires 1, 5 and 9 carry a line of lava from just under the tip to the horizon. Its
            // thickness of 4 does not scale with the panel, unlike its ends.
            if (i % 4 == 1)
            {
                pen.Line(x, horizon - h + 0.02f, x + 0.004f, horizon, 4f, theme.Accent);
            }
        }
    }

    /// <summary>
    /// Props scattered over the ground where no marker, star or path dot stands: each place is drawn from a
    /// fixed sequence and skipped while it lies on the path, so the board keeps its props in the same spots.
    /// </summary>
    private static void GroundProps(ArtPen pen, int map, Theme theme, float horizon)
    {
        // The cell props go first, so a scattered prop that lands on one is painted over it; the
        // two groups are not tested against each other.
        CellProps(pen, map, theme);

        int placed = 0;
        // Ninety tries for at most 14 props. Places on the path cost a try but not a prop, so a
        // crowded map may end with fewer than 14, and the loop cannot run on.
        for (int i = 0; i < 90 && placed < 14; i++)
        {
            // The loop number feeds x, y and size alike and is later passed as the variant.
            // Changing a multiplier or the order of tries therefore reshuffles the whole board,
            // not one prop.
            float x = 0.02f + Hash(map * 101 + i * 7) * 0.96f;
            float y = horizon + 0.08f + Hash(map * 53 + i * 17) * 0.84f;
            float size = 0.7f + Hash(i * 29 + map) * 0.5f;
            // Flat props (snow, seams) and the slim pines may come closer to the path than the wide ones; a pine
            // is tested at its middle, above its foot.
            float reach = map >= 3 ? 0.3f + (size * 0.5f) : 0.55f + size;
            // For a pine the test point moves up by half its size in units, divided by the panel
            // height to become a fraction; y shrinks upwards, hence the minus. The reach runs from
            // 0.65 to 0.9 on maps 3 to 5 and from 1.25 to 1.7 on the first two.
            float middle = map == 3 ? y - (0.5f * size / MapScene.PanelSize.Y) : y;
            if (NearPath(map, x, middle, reach))
            {
                continue;
            }

            placed++;
            DrawProp(pen, map, theme, x, y, size, i);
        }
    }

    /// <summary>One prop of map <paramref name="map"/>'s kind, its foot at (x, y); <paramref name="variant"/> picks among the kinds.</summary>
    private static void DrawProp(ArtPen pen, int map, Theme theme, float x, float y, float size, int variant)
    {
        switch (map)
        {
            case 1:
                // The variant is the caller's loop number, so a given prop keeps its kind: on this
                // map even numbers become rubble and odd ones a tyre.
                if (variant % 2 == 0)
                {
                    Rubble(pen, x, y, size);
                }
                else
                {
                    Tyre(pen, x, y, size * 0.8f);
                }

                break;
            case 2:
                // Variants 0, 3, 6 and so on are stones; the other two of each three are cacti,
                // drawn 1.3 times as large.
                if (variant % 3 == 0)
                {
                    Stones(pen, x, y, size);
                }
                else
                {
                    Cactus(pen, x, y, size * 1.3f);
                }

                break;
            case 3:
                Pine(pen, x, y, size);
                // The companion is smaller, half a size unit to the right and slightly lower. It
                // is painted second so that it stands in front.
                Pine(pen, x + (0.5f * size / MapScene.PanelSize.X), y + 0.008f, size * 0.75f);
                break;
            case 4:
                Drift(pen, theme, x, y, size);
                break;
            default:
                Seam(pen, theme, x, y, size);
                break;
        }
    }

    /// <summary>
    /// A prop in the open middle of most cells the path's rows and columns leave between them, where the
    /// scattered ones rarely land.
    /// </summary>
    private static void CellProps(ArtPen pen, int map, Theme theme)
    {
        // The level count fixes the marker layout, so it must be the same count that NearPath uses
        // for this map.
        int count = MapScene.LevelCounts[map - 1];
        for (int i = 0; i < count; i++)
        {
            // Leaves out about a quarter of the cells, the same ones at each drawing, so the grid
            // does not look planted.
            if (Hash((map * 89) + i) < 0.25f)
            {
                continue;
            }

            Vector2 a = MapScene.MarkerPosition(count, i);
            // The marker one column to the right in the same row, and the row above.
            Vector2? right = null, up = null;
            // The marker meets itself in this loop but matches neither test: its x difference is
            // 0, not 3.2, and its y difference is not above 0.8.
            for (int j = 0; j < count; j++)
            {
                Vector2 b = MapScene.MarkerPosition(count, j);
                // 3.2 has to equal the distance between columns in MarkerPosition, within 0.1. If
                // the two part, no right neighbour is found and no cell gets a prop.
                if (MathF.Abs(b.X - a.X - 3.2f) < 0.1f && MathF.Abs(b.Y - a.Y) < 0.6f)
                {
                    right = b;
                }
                else if (MathF.Abs(b.X - a.X) < 0.1f && b.Y - a.Y > 0.8f && (up is null || b.Y < up.Value.Y))
                {
                    up = b;
                }
            }

            // Without a neighbour on the right and one above there is no closed cell, as in the
            // last column or the top row.
            if (right is not Vector2 r || up is not Vector2 u)
            {
                continue;
            }

            // Standing props put their foot a little under the middle, so they stand centred in the cell.
            float size = 0.75f + (Hash(i * 41) * 0.25f);
            // Maps 4 and 5 have flat props that need no lowering; the others stand on their foot
            // and are set 0.3 units lower.
            float foot = map is 4 or 5 ? 0f : 0.3f;
            // The middle of the cell, moved sideways by up to 0.4 units. NearPath is not asked
            // here: the distance to the path comes from standing mid-cell, so a larger shift would
            // eat into it.
            var spot = new Vector2(((a.X + r.X) / 2f) + ((Hash(i * 17) - 0.5f) * 0.8f), ((a.Y + u.Y) / 2f) - 0.1f - foot);
            // A seam is drawn from its left end and is 1.1 sizes long, so moving the start left by
            // 0.55 sizes centres it.
            float shift = map == 5 ? 0.55f * size : 0f;
            // From scene units, centred on the panel with y up, to fractions counted from the top
            // left; NearPath does the reverse.
            float fx = 0.5f + ((spot.X - shift) / MapScene.PanelSize.X);
            float fy = 0.5f - (spot.Y / MapScene.PanelSize.Y);
            DrawProp(pen, map, theme, fx, fy, size, i);
        }
    }

    /// <summary>Whether a point of map <paramref name="map"/>'s panel lies within <paramref name="margin"/> units of its path or markers.</summary>
    private static bool NearPath(int map, float fx, float fy, float margin)
    {
        // Turns fractions into scene units: (0.5, 0.5) becomes (0, 0), and the top left corner
        // becomes minus half the width and plus half the height. Distances are then equal in both
        // directions.
        var p = new Vector2((fx - 0.5f) * MapScene.PanelSize.X, (0.5f - fy) * MapScene.PanelSize.Y);
        int count = MapScene.LevelCounts[map - 1];
        // The first marker is tested apart from the loop because no path leads into it. The 0.6
        // added to the margin stands for the marker itself, so a margin of 0.9 keeps a point 1.5
        // units away.
        Vector2 previous = MapScene.MarkerPosition(count, 0);
        // A marker reaches further down than up: its stars hang under the plate.
        if (Vector2.Distance(p, previous - new Vector2(0f, 0.25f)) < margin + 0.6f)
        {
            return true;
        }

        // Each step tests the next marker and the two straight pieces that lead to it by way of
        // the bend, and stops at the first hit.
        for (int i = 1; i < count; i++)
        {
            Vector2 next = MapScene.MarkerPosition(count, i);
            Vector2 bend = MapScene.PathBend(previous, next);
            if (Vector2.Distance(p, next - new Vector2(0f, 0.25f)) < margin + 0.6f
                || DistanceToSegment(p, previous, bend) < margin
                || DistanceToSegment(p, bend, next) < margin)
            {
                return true;
            }

            // The marker just reached becomes the start of the next stretch; the segments would
            // not join without this.
            previous = next;
        }

        return false;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        // Projects p onto the line and clamps to the ends. For a = (0, 0), b = (2, 0) and p = (3,
        // 1) the raw value is 6 / 4 = 1.5, clamped to 1, so the distance is taken to b and is
        // about 1.41. The small floor avoids dividing by zero when a and b coincide; t is then 0
        // and the distance to a is returned.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>A heap of broken concrete: outlined slabs, a lit top face on each, rebar sticking out.</summary>
    private static void Rubble(ArtPen pen, float x, float y, float size)
    {
        // Scales scene units to fractions and folds in the prop's size, so the offsets below are
        // in units for a size of 1.
        float u = size / MapScene.PanelSize.X, v = size / MapScene.PanelSize.Y;
        var concrete = new PColor(0.5f, 0.47f, 0.45f);
        var lit = new PColor(0.64f, 0.6f, 0.56f);
        pen.Rounded(x - 1.0f * u, y - 0.12f * v, 2.1f * u, 0.24f * v, 1f, Ink.WithAlpha(0.25f));
        // One buffer serves both slabs. Polygon takes it as a span, which it cannot store, so it
        // is free to be refilled once the call returns.
        Span<Vector2> slab = stackalloc Vector2[4];
        slab[0] = new(x - 0.9f * u, y);
        slab[1] = new(x - 0.55f * u, y - 0.6f * v);
        slab[2] = new(x + 0.15f * u, y - 0.75f * v);
        slab[3] = new(x + 0.45f * u, y);
        Polygon(pen, slab, concrete, lit);
        // The second slab is painted over the first and uses the first one's fill as its lit edge,
        // which sets it apart as the darker one in front.
        slab[0] = new(x + 0.1f * u, y);
        slab[1] = new(x + 0.45f * u, y - 0.5f * v);
        slab[2] = new(x + 0.8f * u, y - 0.42f * v);
        slab[3] = new(x + 1.0f * u, y);
        Polygon(pen, slab, new PColor(0.4f, 0.36f, 0.34f), concrete);
        // The bars thicken with the panel but stay at least 2 pixels, so they do not vanish at
        // small sizes; above a height of about 667 the share of 0.003 takes over.
        float t = MathF.Max(2f, pen.Height * 0.003f);
        pen.Line(x - 0.2f * u, y - 0.55f * v, x - 0.05f * u, y - 1.0f * v, t, new PColor(0.45f, 0.22f, 0.12f));
        pen.Line(x + 0.2f * u, y - 0.6f * v, x + 0.45f * u, y - 0.95f * v, t, new PColor(0.45f, 0.22f, 0.12f));
    }

    /// <summary>A filled four-sided shape with a dark outline and its upper edge lit.</summary>
    private static void Polygon(ArtPen pen, ReadOnlySpan<Vector2> p, PColor fill, PColor top)
    {
        // Expects four corners in the order bottom left, top left, top right, bottom right: the
        // lit edge is drawn from the second to the third. The shape is split along the line from
        // first to third, so it should be convex; fewer than four points would throw.
        float dx = 3f / pen.Width, dy = 3f / pen.Height;
        // The outline is the shape painted four times in Ink, shifted 3 pixels towards each
        // diagonal: k = 0 goes up and left, k = 3 down and right. The fill then covers the middle.
        for (int k = 0; k < 4; k++)
        {
            var o = new Vector2((k % 2 == 0 ? -1 : 1) * dx, (k < 2 ? -1 : 1) * dy);
            pen.Triangle(p[0] + o, p[1] + o, p[2] + o, Ink);
            pen.Triangle(p[0] + o, p[2] + o, p[3] + o, Ink);
        }

        pen.Triangle(p[0], p[1], p[2], fill);
        pen.Triangle(p[0], p[2], p[3], fill);
        pen.Line(p[1].X, p[1].Y, p[2].X, p[2].Y, MathF.Max(3f, pen.Height * 0.005f), top);
    }

    private static void Tyre(ArtPen pen, float x, float y, float size)
    {
        float r = 0.032f * size;
        // The shadow is larger than the tyre and slightly lower, so a soft edge shows beneath.
        // Here (x, y) is the tyre's centre, not its foot.
        pen.Circle(x, y + r * 0.3f, r * 1.1f, Ink.WithAlpha(0.3f));
        pen.Circle(x, y, r + 3f / pen.Height, Ink);
        pen.Circle(x, y, r, new PColor(0.16f, 0.15f, 0.16f));
        // The lighter ring ends inwards at 0.45 of the radius, exactly where the hub disc begins.
        pen.Ring(x, y, r * 0.45f, r * 0.62f, new PColor(0.32f, 0.3f, 0.3f));
        pen.Circle(x, y, r * 0.45f, new PColor(0.2f, 0.18f, 0.17f));
    }

    /// <summary>A saguaro: outlined trunk and two bent arms, a lit stripe on the left, a shadow on the sand.</summary>
    private static void Cactus(ArtPen pen, float x, float y, float size)
    {
        float u = size / MapScene.PanelSize.X, v = size / MapScene.PanelSize.Y;
        var green = new PColor(0.34f, 0.58f, 0.26f);
        var dark = new PColor(0.22f, 0.4f, 0.16f);
        var light = new PColor(0.55f, 0.78f, 0.38f);
        float ox = 3f / pen.Width, oy = 3f / pen.Height;
        pen.Rounded(x - 0.2f * u, y - 0.06f * v, 0.7f * u, 0.12f * v, 1f, new PColor(0f, 0f, 0f, 0.18f));
        // The first pass paints trunk and arms in Ink, 3 pixels larger; the second paints them in
        // green at true size. Outlining part by part instead would leave dark lines where the arms
        // join the trunk.
        for (int pass = 0; pass < 2; pass++)
        {
            float gx = pass == 0 ? ox : 0f, gy = pass == 0 ? oy : 0f;
            PColor c = pass == 0 ? Ink : green;
            // The height grows by gy once, not twice, so the outline widens at the top and sides
            // while the trunk's foot stays at y.
            pen.Rounded(x - 0.13f * u - gx, y - 1.1f * v - gy, 0.26f * u + 2 * gx, 1.1f * v + gy, 1f, c);
            // left arm: out, then up
            pen.Rounded(x - 0.42f * u - gx, y - 0.55f * v - gy, 0.34f * u + 2 * gx, 0.16f * v + 2 * gy, 1f, c);
            pen.Rounded(x - 0.42f * u - gx, y - 0.85f * v - gy, 0.16f * u + 2 * gx, 0.46f * v + 2 * gy, 1f, c);
            // right arm, higher and shorter
            pen.Rounded(x + 0.08f * u - gx, y - 0.72f * v - gy, 0.3f * u + 2 * gx, 0.15f * v + 2 * gy, 1f, c);
            pen.Rounded(x + 0.24f * u - gx, y - 0.98f * v - gy, 0.15f * u + 2 * gx, 0.4f * v + 2 * gy, 1f, c);
        }

        pen.Rounded(x + 0.03f * u, y - 1.02f * v, 0.07f * u, 1.0f * v, 1f, dark);
        pen.Rounded(x - 0.09f * u, y - 1.04f * v, 0.05f * u, 0.9f * v, 1f, light);
        pen.Rounded(x - 0.39f * u, y - 0.82f * v, 0.04f * u, 0.3f * v, 1f, light);
    }

    private static void Stones(ArtPen pen, float x, float y, float size)
    {
        float r = 0.022f * size;
        float ax = pen.Height / pen.Width;
        for (int k = 0; k < 3; k++)
        {
            // The middle stone has full size and the outer two 0.7 of it. They stand 1.5 radii
            // apart, less than the 1.7 their radii add up to, so they overlap as a small heap, the
            // later ones in front.
            float sx = x + (k - 1) * r * 1.5f * ax, sr = r * (k == 1 ? 1f : 0.7f);
            pen.Circle(sx, y, sr + 3f / pen.Height, Ink);
            pen.Circle(sx, y, sr, new PColor(0.5f, 0.4f, 0.3f));
            pen.Circle(sx - sr * 0.3f * ax, y - sr * 0.35f, sr * 0.4f, new PColor(0.72f, 0.62f, 0.48f));
        }
    }

    /// <summary>A small outlined pine on the moss: dark tiers, lit on the left, a trunk.</summary>
    private static void Pine(ArtPen pen, float x, float y, float size)
    {
        float u = size / MapScene.PanelSize.X, v = size / MapScene.PanelSize.Y;
        float ox = 3f / pen.Width, oy = 3f / pen.Height;
        pen.Rect(x - (0.06f * u), y - (0.1f * v), 0.12f * u, 0.2f * v, new PColor(0.24f, 0.15f, 0.08f));
        // Tier 0 spans 1.1 to 0.45 units above the foot and tier 1 spans 0.75 to 0.1, and is
        // wider. The lower one is painted second and so overlaps the upper.
        for (int tier = 0; tier < 2; tier++)
        {
            float top = y - ((1.1f - (tier * 0.35f)) * v), bottom = y - ((0.45f - (tier * 0.35f)) * v), half = (0.3f + (tier * 0.08f)) * u;
            pen.Triangle(new Vector2(x, top - oy), new Vector2(x - half - ox, bottom + oy), new Vector2(x + half + ox, bottom + oy), Ink);
            pen.Triangle(new Vector2(x, top), new Vector2(x - half, bottom), new Vector2(x + half, bottom), new PColor(0.1f, 0.3f, 0.14f));
            // Shares the tier's tip and left corner but ends at a fifth of the half-width left of
            // the middle, so light falls on the left side alone.
            pen.Triangle(new Vector2(x, top), new Vector2(x - half, bottom), new Vector2(x - (half * 0.2f), bottom), new PColor(0.16f, 0.4f, 0.2f));
        }
    }

    /// <summary>A snowdrift: a white mound with a blue shadow at its foot.</summary>
    private static void Drift(ArtPen pen, Theme theme, float x, float y, float size)
    {
        float r = 0.03f * size;
        float ax = pen.Height / pen.Width;
        // The shadow is painted first and lies to the right and slightly lower, so the three white
        // mounds leave just its edge showing.
        pen.Circle(x + r * 0.8f * ax, y + r * 0.15f, r * 0.9f, theme.GroundDark.WithAlpha(0.6f));
        pen.Circle(x, y, r, PColor.White);
        pen.Circle(x - r * 1.1f * ax, y + r * 0.3f, r * 0.65f, PColor.White);
        pen.Circle(x + r * 1.1f * ax, y + r * 0.35f, r * 0.6f, PColor.White);
    }

    /// <summary>A glowing seam in the rock, kept off the path.</summary>
    private static void Seam(ArtPen pen, Theme theme, float x, float y, float size)
    {
        float u = size / MapScene.PanelSize.X, v = size / MapScene.PanelSize.Y;
        // The wide, faint line goes under the thin bright one to make the glow. The seam ends 1.1
        // sizes to the right of x; CellProps relies on that length to centre it.
        pen.Line(x, y, x + 0.7f * u, y + 0.25f * v, 6f, theme.Accent.WithAlpha(0.35f));
        pen.Line(x, y, x + 0.7f * u, y + 0.25f * v, 3f, theme.Accent);
        pen.Line(x + 0.7f * u, y + 0.25f * v, x + 1.1f * u, y + 0.1f * v, 3f, new PColor(1f, 0.8f, 0.3f));
    }

    private static void Plate(ArtPen pen, PColor fill, PColor rim, PColor highlight)
    {
        // The dark disc lies 0.03 lower and shows as a shadow at the bottom. The rim keeps a band
        // of 0.08 around the fill, and the highlight stays inside the fill.
        pen.Circle(0.5f, 0.53f, 0.48f, Ink);
        pen.Circle(0.5f, 0.5f, 0.46f, rim);
        pen.Circle(0.5f, 0.5f, 0.38f, fill);
        pen.Circle(0.42f, 0.4f, 0.16f, highlight.WithAlpha(0.45f));
    }

    private static void Star(ArtPen pen, PColor fill, PColor outline)
    {
        // The outline is a larger star behind the fill, so its width comes from the gap between
        // 0.5 and 0.38 and scales with the sprite.
        StarShape(pen, 0.5f, 0.53f, 0.5f, outline);
        StarShape(pen, 0.5f, 0.52f, 0.38f, fill);
        pen.Circle(0.42f, 0.42f, 0.07f, new PColor(1f, 1f, 1f, 0.45f));
    }

    private static void StarShape(ArtPen pen, float cx, float cy, float r, PColor colour)
    {
        for (int i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, which is straight up because y grows downwards; the tips
            // follow 72 degrees apart. The notches lie 36 degrees to either side at 0.42 of the
            // radius.
            float a = -MathF.PI / 2f + (i * 2f * MathF.PI / 5f);
            var tip = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            var left = new Vector2(cx + 0.42f * r * MathF.Cos(a - MathF.PI / 5f), cy + 0.42f * r * MathF.Sin(a - MathF.PI / 5f));
            var right = new Vector2(cx + 0.42f * r * MathF.Cos(a + MathF.PI / 5f), cy + 0.42f * r * MathF.Sin(a + MathF.PI / 5f));
            pen.Triangle(tip, left, right, colour);
        }

        // The five triangles cover the points but leave the middle empty. A disc with the notch
        // radius passes through their inner corners and fills it.
        pen.Circle(cx, cy, 0.42f * r, colour);
    }

    private static void Skull(ArtPen pen, float cx, float cy, float size, PColor bone, PColor dark)
    {
        // The size is the full extent and the parts are placed by its half. The bone goes down
        // first, then sockets, nose and tooth gaps are painted over it in the dark tone, which
        // should suit what lies behind the skull.
        float r = size * 0.5f;
        pen.Circle(cx, cy - r * 0.15f, r * 0.8f, bone);
        pen.Rounded(cx - r * 0.45f, cy + r * 0.35f, r * 0.9f, r * 0.5f, 0.3f, bone);
        pen.Circle(cx - r * 0.32f, cy - r * 0.1f, r * 0.24f, dark);
        pen.Circle(cx + r * 0.32f, cy - r * 0.1f, r * 0.24f, dark);
        pen.Triangle(new Vector2(cx, cy + r * 0.12f), new Vector2(cx - r * 0.1f, cy + r * 0.3f), new Vector2(cx + r * 0.1f, cy + r * 0.3f), dark);
        for (int t = 0; t < 3; t++)
        {
            pen.Rect(cx - r * 0.28f + t * r * 0.22f, cy + r * 0.5f, r * 0.06f, r * 0.3f, dark);
        }
    }

    private static void Padlock(ArtPen pen, float cx, float cy, float size, PColor colour)
    {
        float s = size;
        // The shackle is a whole ring. The body painted next starts above the ring's lower half
        // and hides it, which leaves an arch.
        pen.Ring(cx, cy - s * 0.22f, s * 0.17f, s * 0.27f, colour);
        pen.Rounded(cx - s * 0.36f, cy - s * 0.12f, s * 0.72f, s * 0.56f, 0.25f, colour);
        pen.Circle(cx, cy + s * 0.1f, s * 0.08f, Ink);
        pen.Rect(cx - s * 0.03f, cy + s * 0.1f, s * 0.06f, s * 0.16f, Ink);
    }

    private static void Cloth(ArtPen pen, PColor face, PColor shade)
    {
        // Left is the side at the pole, right runs to a point. The coloured shapes repeat the dark
        // ones slightly smaller, and the shaded band comes last to cover the lower part of the
        // face.
        pen.Rect(0f, 0.02f, 0.96f, 0.96f, Ink);
        pen.Triangle(new Vector2(0.9f, 0.04f), new Vector2(0.9f, 0.94f), new Vector2(1f, 0.49f), Ink);
        pen.Rect(0.03f, 0.06f, 0.86f, 0.86f, face);
        pen.Triangle(new Vector2(0.86f, 0.06f), new Vector2(0.86f, 0.92f), new Vector2(0.95f, 0.49f), face);
        pen.Rect(0.03f, 0.72f, 0.86f, 0.2f, shade);
    }

    private static void ZombieHead(ArtPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.48f, Ink);
        pen.Circle(0.5f, 0.48f, 0.44f, ZombieSkin);
        pen.Circle(0.6f, 0.62f, 0.26f, new PColor(0.33f, 0.5f, 0.24f));
        pen.Circle(0.36f, 0.3f, 0.13f, new PColor(0.62f, 0.8f, 0.45f));
        // Torn hair on top.
        pen.Triangle(new Vector2(0.22f, 0.2f), new Vector2(0.4f, 0.02f), new Vector2(0.48f, 0.18f), new PColor(0.18f, 0.14f, 0.12f));
        pen.Triangle(new Vector2(0.46f, 0.14f), new Vector2(0.66f, 0.0f), new Vector2(0.76f, 0.22f), new PColor(0.18f, 0.14f, 0.12f));
        pen.Circle(0.34f, 0.45f, 0.11f, Ink);
        pen.Circle(0.66f, 0.45f, 0.11f, Ink);
        // The red discs are smaller than the dark ones beneath, which leaves a socket ring 0.04
        // wide around each eye.
        pen.Circle(0.34f, 0.45f, 0.07f, GlowRed);
        pen.Circle(0.66f, 0.45f, 0.07f, GlowRed);
        pen.Rounded(0.26f, 0.66f, 0.48f, 0.14f, 0.4f, Ink);
        // Four teeth at x 0.3, 0.41, 0.52 and 0.63, hanging from the upper edge of the mouth and
        // staying inside its width.
        for (int t = 0; t < 4; t++)
        {
            pen.Rect(0.3f + t * 0.11f, 0.66f, 0.05f, 0.07f, Bone);
        }

        pen.Line(0.6f, 0.22f, 0.7f, 0.3f, MathF.Max(2f, pen.MinSide * 0.04f), Blood);
    }

    private static void RoundButton(ArtPen pen, PColor face, PColor edge, Action<ArtPen> icon)
    {
        // The edge disc reaches 1.0 at the bottom and the face just 0.94, which gives the raised
        // look. The icon is called last so that the gloss lies under it.
        pen.Circle(0.5f, 0.54f, 0.46f, edge);
        pen.Circle(0.5f, 0.5f, 0.44f, face);
        pen.Circle(0.4f, 0.34f, 0.14f, new PColor(1f, 1f, 1f, 0.25f));
        icon(pen);
    }

    private static void SideButton(ArtPen pen, PColor face, PColor edge, bool left)
    {
        pen.Rounded(0.04f, 0.06f, 0.92f, 0.92f, 0.4f, edge);
        pen.Rounded(0.04f, 0.02f, 0.92f, 0.88f, 0.4f, face);
        pen.Rounded(0.12f, 0.06f, 0.76f, 0.22f, 0.5f, new PColor(1f, 1f, 1f, 0.22f));
        // Left and right are mirror images: 0.24 becomes 0.76 and 0.7 becomes 0.3. Adjust both
        // values of a pair or the two buttons stop matching.
        float tip = left ? 0.24f : 0.76f;
        float back = left ? 0.7f : 0.3f;
        pen.Triangle(new Vector2(tip, 0.46f), new Vector2(back, 0.22f), new Vector2(back, 0.7f), Ink.WithAlpha(0.5f));
        pen.Triangle(new Vector2(tip, 0.44f), new Vector2(back, 0.2f), new Vector2(back, 0.68f), PColor.White);
    }

    private static void FaceButton(ArtPen pen, PColor face, PColor edge)
    {
        // The face ends at 0.88 and the edge runs to 1, so the lower 0.12 shows as the button's
        // thickness.
        pen.Rounded(0, 0.06f, 1, 0.94f, 0.4f, edge);
        pen.Rounded(0, 0, 1, 0.88f, 0.4f, face);
        pen.Rounded(0.06f, 0.08f, 0.88f, 0.28f, 0.5f, new PColor(1f, 1f, 1f, 0.22f));
    }

    private static void Arrow(ArtPen pen, bool left)
    {
        float tip = left ? 0.24f : 0.76f;
        float mid = left ? 0.52f : 0.48f;
        pen.Triangle(new Vector2(tip, 0.48f), new Vector2(mid, 0.24f), new Vector2(mid, 0.72f), PColor.White);
        // The shaft overlaps the head by 0.02 on either side, for instance 0.5 against 0.52 when
        // pointing left, so no seam shows between them.
        pen.Rect(left ? 0.5f : 0.26f, 0.39f, 0.24f, 0.18f, PColor.White);
    }

    private static void Cart(ArtPen pen)
    {
        pen.Rounded(0.26f, 0.36f, 0.5f, 0.34f, 0.2f, PColor.White);
        pen.Ring(0.5f, 0.34f, 0.1f, 0.15f, PColor.White);
        // This tone repeats the edge colour passed for the shop button, so the stripe looks cut
        // through the white; change the two together.
        pen.Rect(0.3f, 0.44f, 0.42f, 0.05f, new PColor(0.58f, 0.3f, 0.04f));
    }

    /// <summary>Text with a dark outline and a drop shadow, readable over any panel.</summary>
    private static void Outlined(ArtPen pen, string text, float fx, float fy, float height, PColor colour, float outlinePx)
    {
        // Turns the outline from pixels into fractions of each side, so it is equally thick both
        // ways. The floor of 1 keeps an empty sprite from causing a division by zero.
        float dx = outlinePx / MathF.Max(1f, pen.Width);
        float dy = outlinePx / MathF.Max(1f, pen.Height);
        pen.Label(text, fx + dx * 1.5f, fy + dy * 2f, height, Ink.WithAlpha(0.7f), bold: true);
        // The outline is the text in Ink at the eight neighbouring offsets; the centre is left out
        // because the coloured text covers it. With the shadow that makes ten labels per text, and
        // the coloured one must come last.
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                if (i != 0 || j != 0)
                {
                    pen.Label(text, fx + i * dx, fy + j * dy, height, Ink, bold: true);
                }
            }
        }

        pen.Label(text, fx, fy, height, colour, bold: true);
    }

    /// <summary>A repeatable number in [0, 1) from an integer, so props land in the same places every frame.</summary>
    private static float Hash(int n)
    {
        // Multiplying and shifting spreads neighbouring inputs far apart; the products are meant
        // to wrap at 32 bits. An input of 0 comes out as 0.
        uint x = (uint)n * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        // Keeps the low 24 bits and divides by 2 to the power 24. A float holds such numbers
        // exactly, so the largest result stays below 1 and is not rounded up to it.
        return (x & 0xFFFFFF) / (float)0x1000000;
    }

    // The daily reward boxes: the board, the day marks and their marker, the gift box in its three looks, the
    // gifts' plates and the extra-box button; and the glow that blinks behind the frontier flag.
    private static readonly PColor BoxRed = new(0.84f, 0.16f, 0.14f);
    /// <summary>
    /// The darker red forms the lower edge of both the lid and the box, so the two sprites look
    /// like one object.
    /// </summary>
    private static readonly PColor BoxRedDark = new(0.5f, 0.06f, 0.06f);

    /// <summary>
    /// The box comes as separate pictures for body, open body, lid, glow and shadow, so they can be
    /// placed independently of one another.
    /// </summary>
    private static void RegisterDailyBoxes()
    {
        SpriteArt.Register("map_flag_glow", pen =>
        {
            pen.Circle(0.5f, 0.5f, 0.5f, new PColor(1f, 0.85f, 0.3f, 0.18f));
            pen.Circle(0.5f, 0.5f, 0.38f, new PColor(1f, 0.88f, 0.4f, 0.28f));
            pen.Circle(0.5f, 0.5f, 0.24f, new PColor(1f, 0.95f, 0.6f, 0.4f));
        });
        SpriteArt.Register("daily_board", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.06f, Ink);
            pen.Rounded(0.005f, 0.008f, 0.99f, 0.984f, 0.06f, Slate);
            pen.GradientVertical(0.01f, 0.02f, 0.98f, 0.3f, new PColor(1f, 1f, 1f, 0.07f), new PColor(1f, 1f, 1f, 0f));
            pen.Rounded(0.04f, 0.47f, 0.92f, 0.5f, 0.08f, new PColor(0f, 0f, 0f, 0.22f));
            pen.RoundedOutline(0.005f, 0.008f, 0.99f, 0.984f, 0.06f, 4f, Gold);
        });
        SpriteArt.Register("daily_day", pen => DayMark(pen, new PColor(0.2f, 0.5f, 0.9f), new PColor(0.1f, 0.24f, 0.5f)));
        SpriteArt.Register("daily_day_off", pen => DayMark(pen, Locked, LockedDark));
        SpriteArt.Register("daily_day_glow", pen =>
        {
            // The line widths follow the sprite but keep a minimum: a shorter side of 100 gives 6
            // and 3.5 pixels, one of 50 falls back to 5 and 3.
            pen.RoundedOutline(0.02f, 0.02f, 0.96f, 0.96f, 0.3f, MathF.Max(5f, pen.MinSide * 0.06f), new PColor(1f, 0.85f, 0.3f, 0.5f));
            pen.RoundedOutline(0.06f, 0.06f, 0.88f, 0.88f, 0.28f, MathF.Max(3f, pen.MinSide * 0.035f), new PColor(1f, 0.95f, 0.6f));
        });
        SpriteArt.Register("daily_box_body", pen => BoxBody(pen, open: false));
        SpriteArt.Register("daily_box_open", pen => BoxBody(pen, open: true));
        SpriteArt.Register("daily_box_lid", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.3f, Ink);
            pen.Rounded(0.02f, 0.06f, 0.96f, 0.84f, 0.3f, BoxRedDark);
            pen.Rounded(0.02f, 0.04f, 0.96f, 0.7f, 0.3f, BoxRed);
            pen.Rect(0.42f, 0.04f, 0.16f, 0.82f, Gold);
            pen.Rect(0.42f, 0.6f, 0.16f, 0.26f, GoldDark);
            pen.Rounded(0.06f, 0.1f, 0.6f, 0.2f, 0.6f, new PColor(1f, 1f, 1f, 0.25f));
        });
        SpriteArt.Register("daily_box_glow", pen =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Rays every 30 degrees, each 0.2 of a step to either side, so 12 degrees wide
                // with 18 degrees open between them. Twelve steps of π/6 close the circle.
                float a0 = (i - 0.2f) * MathF.PI / 6f, a1 = (i + 0.2f) * MathF.PI / 6f;
                pen.Triangle(new Vector2(0.5f, 0.5f), new Vector2(0.5f + (0.5f * MathF.Cos(a0)), 0.5f + (0.5f * MathF.Sin(a0))), new Vector2(0.5f + (0.5f * MathF.Cos(a1)), 0.5f + (0.5f * MathF.Sin(a1))), new PColor(1f, 0.9f, 0.4f, 0.3f));
            }

            pen.Circle(0.5f, 0.5f, 0.26f, new PColor(1f, 0.95f, 0.6f, 0.45f));
        });
        SpriteArt.Register("daily_box_shadow", pen => pen.Rounded(0.12f, 0.86f, 0.76f, 0.12f, 1f, new PColor(0f, 0f, 0f, 0.45f)));
        SpriteArt.Register("daily_gift_plate", pen =>
        {
            pen.Rounded(0f, 0f, 1f, 1f, 0.5f, Ink.WithAlpha(0.9f));
            pen.RoundedOutline(0f, 0f, 1f, 1f, 0.5f, 3f, Gold);
        });
        SpriteArt.Register("daily_gift_band", pen => pen.Rounded(0f, 0.1f, 1f, 0.8f, 1f, new PColor(1f, 0.85f, 0.3f, 0.12f)));
        SpriteArt.Register("daily_btn_extra", pen => FaceButton(pen, new PColor(0.98f, 0.6f, 0.14f), new PColor(0.58f, 0.3f, 0.04f)));
    }

    private static void DayMark(ArtPen pen, PColor face, PColor edge)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.3f, Ink);
        // The edge runs down to 0.96 and the face to 0.84, leaving a lip at the bottom. Active and
        // inactive days differ in these two colours alone.
        pen.Rounded(0.03f, 0.06f, 0.94f, 0.9f, 0.3f, edge);
        pen.Rounded(0.03f, 0.04f, 0.94f, 0.8f, 0.3f, face);
        pen.Rounded(0.08f, 0.08f, 0.84f, 0.24f, 0.5f, new PColor(1f, 1f, 1f, 0.18f));
    }

    private static void BoxBody(ArtPen pen, bool open)
    {
        pen.Rounded(0f, 0f, 1f, 1f, 0.12f, Ink);
        // The dark inside and its light are painted before the front, which starts at 0.16 when
        // open and cuts off their lower part, so the light seems to rise from within.
        if (open)
        {
            pen.Rect(0.04f, 0.02f, 0.92f, 0.16f, new PColor(0.2f, 0.08f, 0.04f));
            pen.Circle(0.5f, 0.08f, 0.2f, new PColor(1f, 0.9f, 0.5f, 0.9f));
        }

        // An open box has its front lowered from 0.03 to 0.16 and shortened to match, so the
        // bottom stays at nearly the same height, 0.96 against 0.97. The face and ribbon below
        // follow the same pair of tops and must move with it.
        pen.Rounded(0.03f, open ? 0.16f : 0.03f, 0.94f, open ? 0.8f : 0.94f, 0.1f, BoxRedDark);
        pen.Rounded(0.03f, open ? 0.16f : 0.03f, 0.94f, open ? 0.7f : 0.82f, 0.1f, BoxRed);
        pen.Rect(0.43f, open ? 0.16f : 0.03f, 0.14f, open ? 0.8f : 0.94f, Gold);
        pen.Rect(0.55f, open ? 0.16f : 0.03f, 0.02f, open ? 0.8f : 0.94f, GoldDark);
        pen.Rounded(0.07f, open ? 0.2f : 0.08f, 0.3f, 0.12f, 0.6f, new PColor(1f, 1f, 1f, 0.2f));
    }
}
