using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The world map: five themed map panels with their path, level badges, the frontier flag, the walking
/// zombie head, level digits, map titles and the map screen's bar, buttons and currency icons.
/// </summary>
internal static class MapArt
{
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

    private static readonly string[] Titles = ["WORLD MAP", "LOST CITY", "DESERT", "FOREST", "ICE LAND", "VOLCANO"];

    private sealed record Theme(PColor SkyTop, PColor SkyBottom, PColor Far, PColor Ground, PColor GroundDark, PColor Accent, PColor Dot);

    private static readonly Theme[] Themes =
    [
        new(new(0.24f, 0.14f, 0.34f), new(0.62f, 0.3f, 0.2f), new(0.16f, 0.14f, 0.2f), new(0.33f, 0.3f, 0.28f), new(0.25f, 0.22f, 0.21f), new(1f, 0.62f, 0.2f), new(0.95f, 0.78f, 0.5f)),
        new(new(0.86f, 0.7f, 0.42f), new(1f, 0.95f, 0.82f), new(0.72f, 0.52f, 0.3f), new(0.86f, 0.7f, 0.44f), new(0.74f, 0.57f, 0.34f), new(1f, 0.86f, 0.2f), new(0.45f, 0.3f, 0.16f)),
        new(new(0.08f, 0.24f, 0.16f), new(0.5f, 0.56f, 0.52f), new(0.06f, 0.16f, 0.1f), new(0.22f, 0.34f, 0.17f), new(0.17f, 0.26f, 0.13f), new(0.7f, 1f, 0.2f), new(0.86f, 0.95f, 0.6f)),
        new(new(0.62f, 0.86f, 0.94f), new(0.96f, 0.99f, 1f), new(0.56f, 0.72f, 0.84f), new(0.9f, 0.94f, 0.98f), new(0.7f, 0.8f, 0.92f), new(0.3f, 0.62f, 1f), new(0.3f, 0.5f, 0.78f)),
        new(new(0.04f, 0.02f, 0.03f), new(0.56f, 0.12f, 0.05f), new(0.1f, 0.06f, 0.06f), new(0.2f, 0.15f, 0.14f), new(0.13f, 0.1f, 0.1f), new(1f, 0.45f, 0.08f), new(1f, 0.66f, 0.3f)),
    ];

    public static void Register()
    {
        for (int m = 1; m <= Themes.Length; m++)
        {
            int map = m;
            Theme theme = Themes[m - 1];
            SpriteArt.Register("map_panel_" + m, pen => Panel(pen, map, theme));
            SpriteArt.Register("map_path_dot_" + m, pen =>
            {
                pen.Circle(0.5f, 0.5f, 0.5f, Ink.WithAlpha(0.8f));
                pen.Circle(0.5f, 0.5f, 0.36f, theme.Dot);
            });
        }

        for (int m = 0; m < Titles.Length; m++)
        {
            string title = Titles[m];
            SpriteArt.Register("map_title_" + m, pen => Outlined(pen, title, 0.5f, 0.52f, 0.8f, Gold, 3f));
        }

        for (int n = 1; n <= 20; n++)
        {
            string digits = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SpriteArt.Register("map_digit_" + n, pen => Outlined(pen, digits, 0.5f, 0.5f, 0.95f, PColor.White, 3f));
        }

        RegisterMarkers();
        RegisterBar();
    }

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
            Skull(pen, 0.5f, 0.46f, 0.5f, Steel, LockedDark);
            Padlock(pen, 0.7f, 0.72f, 0.28f, Bone);
        });
        SpriteArt.Register("map_star", pen => Star(pen, Gold, GoldDark));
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
            Skull(pen, 0.5f, 0.36f, 0.48f, Bone, Ink);
        });
        SpriteArt.Register("map_zombie_head", ZombieHead);
    }

    private static void RegisterBar()
    {
        SpriteArt.Register("map_topbar", pen =>
        {
            pen.GradientVertical(0, 0, 1, 0.94f, new PColor(0.1f, 0.11f, 0.16f, 0.96f), new PColor(0.16f, 0.18f, 0.26f, 0.92f));
            pen.Rect(0, 0.94f, 1, 0.06f, GoldDark);
        });
        SpriteArt.Register("map_title_plate", pen =>
        {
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
            pen.Circle(0.5f, 0.48f, 0.44f, Gold);
            pen.Ring(0.5f, 0.48f, 0.3f, 0.35f, GoldDark);
            pen.Rect(0.44f, 0.28f, 0.12f, 0.4f, GoldDark);
            pen.Circle(0.36f, 0.32f, 0.08f, new PColor(1f, 1f, 0.85f, 0.8f));
        });
        SpriteArt.Register("map_diamond", pen =>
        {
            var rim = new PColor(0.1f, 0.3f, 0.5f);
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
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                pen.Line(0.5f, 0.5f, 0.5f + (0.46f * MathF.Cos(a)), 0.5f + (0.46f * MathF.Sin(a)), pen.MinSide * 0.18f, Steel);
            }

            pen.Circle(0.5f, 0.5f, 0.34f, Steel);
            pen.Circle(0.5f, 0.5f, 0.14f, Slate);
        });
        SpriteArt.Register("map_btn_back", pen => RoundButton(pen, new PColor(0.86f, 0.2f, 0.16f), new PColor(0.5f, 0.08f, 0.06f), p => Arrow(p, left: true)));
        SpriteArt.Register("map_btn_shop", pen => RoundButton(pen, new PColor(0.98f, 0.6f, 0.14f), new PColor(0.58f, 0.3f, 0.04f), Cart));
        SpriteArt.Register("map_btn_add", pen => RoundButton(pen, new PColor(0.3f, 0.78f, 0.28f), new PColor(0.1f, 0.42f, 0.1f), p =>
        {
            p.Rect(0.42f, 0.22f, 0.16f, 0.5f, PColor.White);
            p.Rect(0.25f, 0.39f, 0.5f, 0.16f, PColor.White);
        }));
        SpriteArt.Register("map_btn_prev", pen => SideButton(pen, new PColor(0.3f, 0.76f, 0.3f), new PColor(0.1f, 0.4f, 0.1f), left: true));
        SpriteArt.Register("map_btn_next", pen => SideButton(pen, new PColor(0.3f, 0.76f, 0.3f), new PColor(0.1f, 0.4f, 0.1f), left: false));
        SpriteArt.Register("map_btn_next_locked", pen =>
        {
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
        const float horizon = 0.25f;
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
                Pines(pen, theme.Far, horizon, 0.13f, 34, 1);
                break;
            case 4:
                IceCliffs(pen, theme, horizon);
                break;
            default:
                Spires(pen, theme, horizon);
                break;
        }

        pen.Rect(0, horizon, 1, 1 - horizon, theme.Ground);
        // Flat patches in the ground's darker tone, kept low in contrast behind the path.
        for (int i = 0; i < 26; i++)
        {
            float x = Hash(map * 31 + i) * 0.98f;
            float y = horizon + 0.05f + Hash(map * 71 + i * 3) * 0.9f;
            float w = 0.03f + Hash(i * 13 + map) * 0.07f;
            pen.Rounded(x, y, w, w * 0.9f, 1f, theme.GroundDark);
        }

        GroundProps(pen, map, theme, horizon);
        pen.Rect(0, horizon, 1, 0.012f, theme.Accent.WithAlpha(0.35f));
    }

    private static void Ruins(ArtPen pen, Theme theme, float horizon)
    {
        for (int i = 0; i < 22; i++)
        {
            float x = i / 22f;
            float h = 0.05f + Hash(i * 7) * 0.11f;
            pen.Rect(x, horizon - h, 0.038f, h + 0.01f, theme.Far);
            // A broken top: one corner bitten off.
            pen.Triangle(new Vector2(x + 0.02f, horizon - h - 0.001f), new Vector2(x + 0.04f, horizon - h - 0.001f), new Vector2(x + 0.04f, horizon - h + 0.025f), theme.SkyBottom);
            if (i % 3 == 0)
            {
                pen.Rect(x + 0.01f, horizon - h + 0.02f, 0.008f, 0.012f, theme.Accent.WithAlpha(0.8f));
            }
        }
    }

    private static void Dunes(ArtPen pen, Theme theme, float horizon)
    {
        pen.Circle(0.78f, 0.06f, 0.05f, new PColor(1f, 1f, 0.9f));
        for (int i = 0; i < 7; i++)
        {
            float x = i / 6f;
            pen.Circle(x, horizon + 0.02f, 0.07f + Hash(i + 3) * 0.04f, theme.Far);
        }

        // The ruined tanker on the horizon.
        pen.Rounded(0.34f, horizon - 0.05f, 0.1f, 0.045f, 0.5f, new PColor(0.4f, 0.3f, 0.22f));
        pen.Rect(0.44f, horizon - 0.04f, 0.025f, 0.035f, new PColor(0.4f, 0.3f, 0.22f));
    }

    private static void Pines(ArtPen pen, PColor colour, float horizon, float height, int count, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            float x = (i + (Hash(i * 5 + seed) * 0.6f)) / count;
            float h = height * (0.6f + Hash(i * 11 + seed) * 0.6f);
            float w = 0.018f + (h * 0.12f);
            pen.Triangle(new Vector2(x, horizon - h), new Vector2(x - w, horizon + 0.01f), new Vector2(x + w, horizon + 0.01f), colour);
        }
    }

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
            if (i % 4 == 1)
            {
                pen.Line(x, horizon - h + 0.02f, x + 0.004f, horizon, 4f, theme.Accent);
            }
        }
    }

    /// <summary>Props scattered over the ground, away from the middle band where the path runs densest.</summary>
    private static void GroundProps(ArtPen pen, int map, Theme theme, float horizon)
    {
        for (int i = 0; i < 14; i++)
        {
            float x = 0.02f + Hash(map * 101 + i * 7) * 0.96f;
            float y = horizon + 0.06f + Hash(map * 53 + i * 17) * 0.86f;
            float s = 0.03f + Hash(i * 29 + map) * 0.02f;
            switch (map)
            {
                case 1:
                    // Cracks in the asphalt and broken slabs with a lit edge.
                    pen.Line(x, y, x + s * 1.4f, y + s * 0.5f, 3f, theme.GroundDark);
                    pen.Line(x + s * 1.4f, y + s * 0.5f, x + s * 2.2f, y + s * 0.2f, 3f, theme.GroundDark);
                    pen.Line(x + s * 1.4f, y + s * 0.5f, x + s * 1.7f, y + s * 1.2f, 2f, theme.GroundDark);
                    if (i % 3 == 0)
                    {
                        pen.Rect(x, y - s * 0.6f, s * 1.2f, s * 0.5f, theme.Far);
                        pen.Rect(x, y - s * 0.6f, s * 1.2f, s * 0.1f, theme.Accent.WithAlpha(0.45f));
                    }

                    break;
                case 2:
                    pen.Circle(x, y, s * 0.9f, theme.GroundDark);
                    pen.Line(x + 0.02f, y, x + 0.02f, y - s * 1.6f, 5f, new PColor(0.36f, 0.5f, 0.24f));
                    break;
                case 3:
                    pen.Triangle(new Vector2(x, y - s * 2.4f), new Vector2(x - s * 0.9f, y), new Vector2(x + s * 0.9f, y), new PColor(0.08f, 0.2f, 0.1f));
                    pen.Rect(x - s * 0.1f, y, s * 0.2f, s * 0.4f, new PColor(0.2f, 0.13f, 0.08f));
                    break;
                case 4:
                    pen.Rounded(x, y, s * 2f, s * 0.8f, 1f, PColor.White);
                    pen.Rounded(x + s * 0.3f, y + s * 0.5f, s * 1.6f, s * 0.3f, 1f, theme.GroundDark);
                    break;
                default:
                    // A glowing seam in the rock.
                    pen.Line(x, y, x + s * 1.6f, y + s * 0.6f, 5f, theme.Accent);
                    pen.Line(x + s * 1.6f, y + s * 0.6f, x + s * 2.4f, y + s * 0.3f, 4f, new PColor(1f, 0.8f, 0.3f));
                    break;
            }
        }
    }

    private static void Plate(ArtPen pen, PColor fill, PColor rim, PColor highlight)
    {
        pen.Circle(0.5f, 0.53f, 0.48f, Ink);
        pen.Circle(0.5f, 0.5f, 0.46f, rim);
        pen.Circle(0.5f, 0.5f, 0.38f, fill);
        pen.Circle(0.42f, 0.4f, 0.16f, highlight.WithAlpha(0.45f));
    }

    private static void Star(ArtPen pen, PColor fill, PColor outline)
    {
        StarShape(pen, 0.5f, 0.53f, 0.5f, outline);
        StarShape(pen, 0.5f, 0.52f, 0.38f, fill);
        pen.Circle(0.42f, 0.42f, 0.07f, new PColor(1f, 1f, 1f, 0.45f));
    }

    private static void StarShape(ArtPen pen, float cx, float cy, float r, PColor colour)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = -MathF.PI / 2f + (i * 2f * MathF.PI / 5f);
            var tip = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            var left = new Vector2(cx + 0.42f * r * MathF.Cos(a - MathF.PI / 5f), cy + 0.42f * r * MathF.Sin(a - MathF.PI / 5f));
            var right = new Vector2(cx + 0.42f * r * MathF.Cos(a + MathF.PI / 5f), cy + 0.42f * r * MathF.Sin(a + MathF.PI / 5f));
            pen.Triangle(tip, left, right, colour);
        }

        pen.Circle(cx, cy, 0.42f * r, colour);
    }

    private static void Skull(ArtPen pen, float cx, float cy, float size, PColor bone, PColor dark)
    {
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
        pen.Ring(cx, cy - s * 0.22f, s * 0.17f, s * 0.27f, colour);
        pen.Rounded(cx - s * 0.36f, cy - s * 0.12f, s * 0.72f, s * 0.56f, 0.25f, colour);
        pen.Circle(cx, cy + s * 0.1f, s * 0.08f, Ink);
        pen.Rect(cx - s * 0.03f, cy + s * 0.1f, s * 0.06f, s * 0.16f, Ink);
    }

    private static void Cloth(ArtPen pen, PColor face, PColor shade)
    {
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
        pen.Circle(0.34f, 0.45f, 0.07f, GlowRed);
        pen.Circle(0.66f, 0.45f, 0.07f, GlowRed);
        pen.Rounded(0.26f, 0.66f, 0.48f, 0.14f, 0.4f, Ink);
        for (int t = 0; t < 4; t++)
        {
            pen.Rect(0.3f + t * 0.11f, 0.66f, 0.05f, 0.07f, Bone);
        }

        pen.Line(0.6f, 0.22f, 0.7f, 0.3f, MathF.Max(2f, pen.MinSide * 0.04f), Blood);
    }

    private static void RoundButton(ArtPen pen, PColor face, PColor edge, Action<ArtPen> icon)
    {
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
        float tip = left ? 0.24f : 0.76f;
        float back = left ? 0.7f : 0.3f;
        pen.Triangle(new Vector2(tip, 0.46f), new Vector2(back, 0.22f), new Vector2(back, 0.7f), Ink.WithAlpha(0.5f));
        pen.Triangle(new Vector2(tip, 0.44f), new Vector2(back, 0.2f), new Vector2(back, 0.68f), PColor.White);
    }

    private static void FaceButton(ArtPen pen, PColor face, PColor edge)
    {
        pen.Rounded(0, 0.06f, 1, 0.94f, 0.4f, edge);
        pen.Rounded(0, 0, 1, 0.88f, 0.4f, face);
        pen.Rounded(0.06f, 0.08f, 0.88f, 0.28f, 0.5f, new PColor(1f, 1f, 1f, 0.22f));
    }

    private static void Arrow(ArtPen pen, bool left)
    {
        float tip = left ? 0.24f : 0.76f;
        float mid = left ? 0.52f : 0.48f;
        pen.Triangle(new Vector2(tip, 0.48f), new Vector2(mid, 0.24f), new Vector2(mid, 0.72f), PColor.White);
        pen.Rect(left ? 0.5f : 0.26f, 0.39f, 0.24f, 0.18f, PColor.White);
    }

    private static void Cart(ArtPen pen)
    {
        pen.Rounded(0.26f, 0.36f, 0.5f, 0.34f, 0.2f, PColor.White);
        pen.Ring(0.5f, 0.34f, 0.1f, 0.15f, PColor.White);
        pen.Rect(0.3f, 0.44f, 0.42f, 0.05f, new PColor(0.58f, 0.3f, 0.04f));
    }

    /// <summary>Text with a dark outline and a drop shadow, readable over any panel.</summary>
    private static void Outlined(ArtPen pen, string text, float fx, float fy, float height, PColor colour, float outlinePx)
    {
        float dx = outlinePx / MathF.Max(1f, pen.Width);
        float dy = outlinePx / MathF.Max(1f, pen.Height);
        pen.Label(text, fx + dx * 1.5f, fy + dy * 2f, height, Ink.WithAlpha(0.7f), bold: true);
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
        uint x = (uint)n * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFFFF) / (float)0x1000000;
    }
}
