using PColor = Kettrow.Platform.Rendering.Color;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Level.Hud;

namespace Kettrow.Desktop.Art;

/// <summary>
/// Sprites the hero wears and holds; his figure itself is his two skeletons. Weapons are drawn lying along +x,
/// muzzle to the right and grip near the left, each with its own silhouette: a katana thin and bright, an AWM
/// long with a scope, a bazooka fat. Also the stick he is walked with.
/// </summary>
internal static class HeroArt
{
    private static readonly PColor Ink = new(0.07f, 0.07f, 0.09f);
    private static readonly PColor Steel = new(0.33f, 0.35f, 0.4f);
    private static readonly PColor SteelDark = new(0.19f, 0.2f, 0.24f);
    private static readonly PColor SteelLight = new(0.62f, 0.65f, 0.72f);
    private static readonly PColor Wood = new(0.58f, 0.34f, 0.16f);
    private static readonly PColor WoodDark = new(0.4f, 0.22f, 0.1f);
    private static readonly PColor Olive = new(0.36f, 0.42f, 0.22f);
    private static readonly PColor OliveDark = new(0.24f, 0.29f, 0.14f);
    private static readonly PColor Gold = new(0.93f, 0.74f, 0.25f);
    private static readonly PColor Shine = new(1f, 1f, 1f, 0.45f);

    public static void Register()
    {
        SpriteArt.Register("hero", Hero);

        // The spider's web around his feet: pale strands over a faint sheet.
        SpriteArt.Register(PlayerController.SpiderWebSprite, pen =>
        {
            var sheet = new PColor(0.92f, 0.94f, 0.96f, 0.35f);
            var strand = new PColor(0.95f, 0.96f, 1f, 0.9f);
            float t = MathF.Max(1.5f, pen.MinSide * 0.05f);
            pen.Rounded(0.05f, 0.15f, 0.9f, 0.75f, 1f, sheet);
            for (int i = 0; i < 7; i++)
            {
                float x = 0.1f + (i * 0.13f);
                pen.Line(0.5f, 0.5f, x, i % 2 == 0 ? 0.1f : 0.9f, t, strand);
            }

            pen.Line(0.08f, 0.5f, 0.92f, 0.5f, t, strand);
            pen.Ring(0.5f, 0.5f, 0.28f, 0.33f, strand);
            pen.Ring(0.5f, 0.5f, 0.6f, 0.65f, strand.WithAlpha(0.6f));
        });

        Weapon(PLAYER_ARMS.SWORD, Katana);
        Weapon(PLAYER_ARMS.BOW, Bow);
        Weapon(PLAYER_ARMS.PISTOL, pen => Pistol(pen, Steel, SteelDark, longSlide: false));
        Weapon(PLAYER_ARMS.DUAL_PISTOL, pen => Pistol(pen, new PColor(0.78f, 0.8f, 0.84f), Gold, longSlide: true));
        Weapon(PLAYER_ARMS.AK47, AK47);
        Weapon(PLAYER_ARMS.SHOTGUN, Shotgun);
        Weapon(PLAYER_ARMS.GATLING_GUN, Gatling);
        Weapon(PLAYER_ARMS.AWM_GUN, Awm);
        Weapon(PLAYER_ARMS.BAZOOKA, Bazooka);
        Weapon(PLAYER_ARMS.FIRE_GUN, FireGun);
        Weapon(PLAYER_ARMS.THUNDER_GUN, ThunderGun);
        Weapon(PLAYER_ARMS.NUCLEAR_GUN, NuclearGun);
        SpriteArt.Register(HeroWeapons.BeamSprite, Beam);
        HeroArtIron.Register();

        SpriteArt.Register(HudJoystick.RingSprite, StickRing);
        SpriteArt.Register(HudJoystick.KnobSprite, StickKnob);
        SpriteArt.Register(HudKeys.HintSprite, KeyCap);
    }

    private static void Weapon(PLAYER_ARMS arm, Action<ArtPen> routine)
    {
        string? name = HeroWeapons.SpriteOf(arm);
        if (name != null)
        {
            SpriteArt.Register(name, routine);
        }
    }

    /// <summary>Outline width in pixels for a weapon of this box: 2 to 3 px at 1280x720.</summary>
    private static float Rim(ArtPen pen, float share = 0.12f) => Math.Clamp(pen.MinSide * share, 1.5f, 3f);

    /// <summary>A rounded box with the dark outline around it, <paramref name="rimShare"/> of the sprite's short side wide.</summary>
    internal static void Part(ArtPen pen, float x, float y, float w, float h, float round, PColor fill, float rimShare = 0.12f)
    {
        float rx = Rim(pen, rimShare) / pen.Width, ry = Rim(pen, rimShare) / pen.Height;
        pen.Rounded(x - rx, y - ry, w + (2 * rx), h + (2 * ry), round, Ink);
        pen.Rounded(x, y, w, h, round, fill);
    }

    /// <summary>A quadrilateral with the dark outline: two triangles over a slightly grown copy.</summary>
    private static void Quad(ArtPen pen, Vector2 a, Vector2 b, Vector2 c, Vector2 d, PColor fill)
    {
        Vector2 centre = (a + b + c + d) / 4f;
        Vector2 grow = new(Rim(pen) / pen.Width, Rim(pen) / pen.Height);
        Vector2 Out(Vector2 p) => p + (Sign(p - centre) * grow);
        pen.Triangle(Out(a), Out(b), Out(c), Ink);
        pen.Triangle(Out(a), Out(c), Out(d), Ink);
        pen.Triangle(a, b, c, fill);
        pen.Triangle(a, c, d, fill);
    }

    private static Vector2 Sign(Vector2 v) => new(MathF.Sign(v.X), MathF.Sign(v.Y));

    private static void Katana(ArtPen pen)
    {
        var blade = new PColor(0.9f, 0.94f, 0.98f);
        var edge = new PColor(1f, 1f, 1f);
        // Blade, gently tapering to a bright point.
        Quad(pen, new(0.3f, 0.32f), new(0.9f, 0.3f), new(1f, 0.55f), new(0.3f, 0.7f), blade);
        pen.Rect(0.32f, 0.36f, 0.56f, 0.1f, edge);
        pen.Rect(0.32f, 0.58f, 0.55f, 0.07f, new PColor(0.68f, 0.74f, 0.82f));
        // Guard and wrapped grip.
        Part(pen, 0.25f, 0.08f, 0.05f, 0.84f, 0.4f, Gold);
        Part(pen, 0.02f, 0.3f, 0.23f, 0.4f, 0.5f, new PColor(0.55f, 0.1f, 0.12f));
        for (int i = 0; i < 4; i++)
        {
            pen.Line(0.05f + (i * 0.05f), 0.32f, 0.08f + (i * 0.05f), 0.68f, MathF.Max(1f, pen.Height * 0.1f), Ink.WithAlpha(0.7f));
        }
    }

    private static void Bow(ArtPen pen)
    {
        var limb = new PColor(0.62f, 0.36f, 0.16f);
        float t = MathF.Max(2.5f, pen.Width * 0.2f);
        // The string on the hand side, the limbs bowing out ahead of it.
        pen.Line(0.25f, 0.04f, 0.25f, 0.96f, MathF.Max(1f, t * 0.3f), new PColor(0.92f, 0.9f, 0.82f));
        Vector2 prev = new(0.25f, 0.04f);
        for (int i = 1; i <= 10; i++)
        {
            float s = i / 10f;
            float y = 0.04f + (0.92f * s);
            float x = 0.25f + (0.65f * MathF.Sin(s * MathF.PI));
            pen.Line(prev.X, prev.Y, x, y, t + (Rim(pen) * 2f), Ink);
            prev = new Vector2(x, y);
        }

        prev = new(0.25f, 0.04f);
        for (int i = 1; i <= 10; i++)
        {
            float s = i / 10f;
            float y = 0.04f + (0.92f * s);
            float x = 0.25f + (0.65f * MathF.Sin(s * MathF.PI));
            pen.Line(prev.X, prev.Y, x, y, t, limb);
            prev = new Vector2(x, y);
        }

        Part(pen, 0.72f, 0.42f, 0.26f, 0.16f, 0.4f, WoodDark);
    }

    private static void Pistol(ArtPen pen, PColor body, PColor trim, bool longSlide)
    {
        float end = longSlide ? 0.98f : 0.92f;
        // Grip raked back under the slide, then the slide with its sights.
        Quad(pen, new(0.1f, 0.5f), new(0.38f, 0.5f), new(0.32f, 0.96f), new(0.04f, 0.96f), SteelDark);
        pen.Ring(0.42f, 0.6f, 0.07f, 0.14f, Ink);
        Part(pen, 0.06f, 0.14f, end - 0.06f, 0.38f, 0.25f, body);
        pen.Rect(0.1f, 0.18f, end - 0.16f, 0.08f, Shine);
        pen.Rect(0.5f, 0.34f, end - 0.55f, 0.06f, trim);
        Part(pen, end - 0.08f, 0.04f, 0.05f, 0.1f, 0.2f, Ink);
        if (longSlide)
        {
            Part(pen, 0.86f, 0.2f, 0.12f, 0.26f, 0.2f, trim);
        }
    }

    private static void AK47(ArtPen pen)
    {
        // Wooden stock, steel receiver, wooden handguard, thin barrel with the gas tube, the curved magazine.
        Quad(pen, new(0.01f, 0.3f), new(0.25f, 0.3f), new(0.25f, 0.55f), new(0.02f, 0.75f), Wood);
        Part(pen, 0.24f, 0.22f, 0.34f, 0.3f, 0.15f, Steel);
        Quad(pen, new(0.28f, 0.5f), new(0.36f, 0.5f), new(0.33f, 0.8f), new(0.26f, 0.8f), SteelDark);
        Quad(pen, new(0.42f, 0.5f), new(0.52f, 0.5f), new(0.6f, 0.96f), new(0.49f, 0.98f), new PColor(0.62f, 0.38f, 0.16f));
        Part(pen, 0.57f, 0.26f, 0.2f, 0.22f, 0.3f, Wood);
        Part(pen, 0.75f, 0.3f, 0.24f, 0.1f, 0.4f, SteelDark);
        Part(pen, 0.58f, 0.16f, 0.28f, 0.07f, 0.4f, SteelDark);
        Part(pen, 0.93f, 0.12f, 0.03f, 0.16f, 0.2f, Ink);
        pen.Rect(0.27f, 0.25f, 0.28f, 0.06f, Shine);
    }

    private static void Shotgun(ArtPen pen)
    {
        // Long stock, short receiver, two barrels over a pump.
        Quad(pen, new(0.01f, 0.25f), new(0.3f, 0.3f), new(0.3f, 0.62f), new(0.01f, 0.95f), WoodDark);
        Part(pen, 0.28f, 0.2f, 0.18f, 0.45f, 0.2f, SteelDark);
        Part(pen, 0.44f, 0.16f, 0.55f, 0.2f, 0.4f, Steel);
        Part(pen, 0.44f, 0.4f, 0.52f, 0.18f, 0.4f, SteelDark);
        Part(pen, 0.55f, 0.55f, 0.22f, 0.32f, 0.35f, Wood);
        pen.Rect(0.46f, 0.19f, 0.5f, 0.06f, Shine);
    }

    private static void Gatling(ArtPen pen)
    {
        // A drum of barrels ahead of a heavy housing with a carry handle and an ammo box beneath.
        for (int i = 0; i < 3; i++)
        {
            Part(pen, 0.44f, 0.22f + (i * 0.14f), 0.52f, 0.1f, 0.4f, i == 1 ? SteelLight : Steel);
        }

        Part(pen, 0.86f, 0.16f, 0.07f, 0.52f, 0.3f, SteelDark);
        Part(pen, 0.56f, 0.18f, 0.06f, 0.48f, 0.3f, SteelDark);
        Part(pen, 0.08f, 0.12f, 0.4f, 0.6f, 0.3f, new PColor(0.3f, 0.32f, 0.3f));
        pen.Circle(0.3f, 0.42f, 0.18f, SteelDark);
        pen.Circle(0.3f, 0.42f, 0.08f, Gold);
        Part(pen, 0.16f, 0.02f, 0.24f, 0.08f, 0.5f, Ink);
        Part(pen, 0.12f, 0.72f, 0.22f, 0.26f, 0.15f, Olive);
        pen.Rect(0.14f, 0.75f, 0.18f, 0.05f, Gold);
        Part(pen, 0.0f, 0.32f, 0.1f, 0.3f, 0.4f, SteelDark);
    }

    private static void Awm(ArtPen pen)
    {
        // The long one: a thumbhole stock, the scope riding high, a barrel reaching far with its muzzle brake.
        Quad(pen, new(0.0f, 0.42f), new(0.26f, 0.42f), new(0.26f, 0.72f), new(0.01f, 0.96f), OliveDark);
        pen.Circle(0.14f, 0.66f, 0.12f, Ink);
        Part(pen, 0.24f, 0.42f, 0.32f, 0.3f, 0.2f, Olive);
        Quad(pen, new(0.3f, 0.7f), new(0.37f, 0.7f), new(0.34f, 0.96f), new(0.28f, 0.96f), SteelDark);
        Part(pen, 0.54f, 0.5f, 0.4f, 0.1f, 0.4f, SteelDark);
        Part(pen, 0.93f, 0.44f, 0.06f, 0.22f, 0.2f, Ink);
        // Scope on its mounts.
        Part(pen, 0.33f, 0.32f, 0.03f, 0.12f, 0.2f, Ink);
        Part(pen, 0.48f, 0.32f, 0.03f, 0.12f, 0.2f, Ink);
        Part(pen, 0.26f, 0.1f, 0.32f, 0.22f, 0.5f, new PColor(0.16f, 0.17f, 0.2f));
        Part(pen, 0.22f, 0.06f, 0.06f, 0.3f, 0.4f, SteelDark);
        Part(pen, 0.56f, 0.04f, 0.07f, 0.34f, 0.4f, SteelDark);
        pen.Rect(0.57f, 0.1f, 0.04f, 0.2f, new PColor(0.4f, 0.75f, 1f));
        pen.Rect(0.3f, 0.13f, 0.24f, 0.05f, Shine);
    }

    private static void Bazooka(ArtPen pen)
    {
        // A fat tube: flared back, a ring at the front, the grip and the sight.
        Quad(pen, new(0.0f, 0.08f), new(0.12f, 0.2f), new(0.12f, 0.76f), new(0.0f, 0.88f), OliveDark);
        Part(pen, 0.1f, 0.16f, 0.86f, 0.56f, 0.35f, Olive);
        pen.Rect(0.14f, 0.22f, 0.78f, 0.1f, new PColor(1f, 1f, 1f, 0.25f));
        Part(pen, 0.88f, 0.1f, 0.1f, 0.68f, 0.3f, OliveDark);
        Part(pen, 0.4f, 0.18f, 0.05f, 0.52f, 0.2f, new PColor(0.85f, 0.62f, 0.16f));
        Quad(pen, new(0.22f, 0.7f), new(0.3f, 0.7f), new(0.3f, 0.98f), new(0.2f, 0.98f), SteelDark);
        Part(pen, 0.56f, 0.0f, 0.1f, 0.16f, 0.2f, SteelDark);
        pen.Circle(0.97f, 0.44f, 0.12f, Ink);
    }

    private static void FireGun(ArtPen pen)
    {
        var tank = new PColor(0.78f, 0.16f, 0.12f);
        // The fuel tank slung under the back, the body, the nozzle with its pilot flame.
        Part(pen, 0.02f, 0.5f, 0.46f, 0.42f, 0.9f, tank);
        pen.Rect(0.08f, 0.56f, 0.3f, 0.08f, new PColor(1f, 0.6f, 0.5f, 0.5f));
        pen.Rect(0.1f, 0.72f, 0.32f, 0.04f, new PColor(1f, 0.85f, 0.2f));
        Part(pen, 0.12f, 0.16f, 0.5f, 0.34f, 0.25f, SteelDark);
        Part(pen, 0.6f, 0.22f, 0.28f, 0.2f, 0.4f, Steel);
        Part(pen, 0.86f, 0.16f, 0.1f, 0.32f, 0.3f, SteelDark);
        pen.Circle(0.98f, 0.32f, 0.12f, new PColor(1f, 0.55f, 0.1f, 0.9f));
        pen.Circle(0.98f, 0.32f, 0.06f, new PColor(1f, 0.92f, 0.4f));
        pen.Line(0.4f, 0.5f, 0.6f, 0.42f, MathF.Max(1.5f, pen.Height * 0.06f), Ink);
    }

    private static void ThunderGun(ArtPen pen)
    {
        var shell = new PColor(0.2f, 0.3f, 0.52f);
        var glow = new PColor(0.45f, 0.85f, 1f);
        // A blue body wound with glowing coils, ending in two prongs with a spark between.
        Part(pen, 0.04f, 0.26f, 0.5f, 0.44f, 0.35f, shell);
        Quad(pen, new(0.14f, 0.66f), new(0.26f, 0.66f), new(0.24f, 0.98f), new(0.12f, 0.98f), SteelDark);
        Part(pen, 0.5f, 0.34f, 0.32f, 0.26f, 0.4f, SteelDark);
        for (int i = 0; i < 3; i++)
        {
            Part(pen, 0.54f + (i * 0.1f), 0.24f, 0.05f, 0.46f, 0.4f, glow);
        }

        Part(pen, 0.82f, 0.16f, 0.16f, 0.08f, 0.4f, SteelLight);
        Part(pen, 0.82f, 0.7f, 0.16f, 0.08f, 0.4f, SteelLight);
        pen.Line(0.94f, 0.24f, 0.9f, 0.48f, MathF.Max(1.5f, pen.Height * 0.06f), glow);
        pen.Line(0.9f, 0.48f, 0.96f, 0.7f, MathF.Max(1.5f, pen.Height * 0.06f), glow);
        pen.Rect(0.08f, 0.3f, 0.42f, 0.07f, Shine);
    }

    private static void NuclearGun(ArtPen pen)
    {
        var hazard = new PColor(0.95f, 0.78f, 0.12f);
        var core = new PColor(0.45f, 1f, 0.35f);
        // A bulky hazard-yellow housing around a green glowing core, a wide emitter at the front.
        Part(pen, 0.04f, 0.2f, 0.62f, 0.52f, 0.3f, hazard);
        for (int i = 0; i < 4; i++)
        {
            float x = 0.08f + (i * 0.14f);
            Quad(pen, new(x, 0.62f), new(x + 0.06f, 0.62f), new(x + 0.1f, 0.72f), new(x + 0.04f, 0.72f), Ink);
        }

        Part(pen, 0.2f, 0.3f, 0.32f, 0.22f, 0.6f, new PColor(0.1f, 0.2f, 0.1f));
        pen.Rounded(0.23f, 0.34f, 0.26f, 0.14f, 0.6f, core);
        Quad(pen, new(0.12f, 0.7f), new(0.24f, 0.7f), new(0.22f, 0.98f), new(0.1f, 0.98f), SteelDark);
        Quad(pen, new(0.64f, 0.28f), new(0.86f, 0.16f), new(0.86f, 0.76f), new(0.64f, 0.64f), SteelDark);
        Part(pen, 0.84f, 0.1f, 0.14f, 0.72f, 0.3f, Steel);
        pen.Circle(0.92f, 0.46f, 0.14f, core);
    }

    private static void Beam(ArtPen pen)
    {
        // Wide soft glow, a brighter band, a white-hot core; fades over its far end.
        pen.GradientHorizontal(0f, 0f, 0.85f, 1f, new PColor(0.4f, 1f, 0.4f, 0.35f), new PColor(0.4f, 1f, 0.4f, 0.3f));
        pen.GradientHorizontal(0.85f, 0f, 0.15f, 1f, new PColor(0.4f, 1f, 0.4f, 0.3f), new PColor(0.4f, 1f, 0.4f, 0f));
        pen.GradientHorizontal(0f, 0.25f, 0.9f, 0.5f, new PColor(0.65f, 1f, 0.55f, 0.85f), new PColor(0.65f, 1f, 0.55f, 0.7f));
        pen.GradientHorizontal(0.9f, 0.25f, 0.1f, 0.5f, new PColor(0.65f, 1f, 0.55f, 0.7f), new PColor(0.65f, 1f, 0.55f, 0f));
        pen.Rect(0f, 0.42f, 0.92f, 0.16f, new PColor(1f, 1f, 0.95f));
    }

    private static void StickRing(ArtPen pen)
    {
        // A dark face and rim, white between: the stick rests at a low alpha, and only dark shows on snow.
        var face = new PColor(0.1f, 0.12f, 0.18f, 0.85f);
        var rim = new PColor(0.03f, 0.04f, 0.06f);
        pen.Circle(0.5f, 0.5f, 0.5f, face);
        pen.Ring(0.5f, 0.5f, 0.445f, 0.5f, rim);
        pen.Ring(0.5f, 0.5f, 0.395f, 0.46f, PColor.White);
        pen.Ring(0.5f, 0.5f, 0.37f, 0.4f, rim.WithAlpha(0.6f));
        pen.Ring(0.5f, 0.5f, 0.2f, 0.22f, PColor.White.WithAlpha(0.35f));
        // Four small arrow heads at the compass points.
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            Vector2 tip = new Vector2(0.5f, 0.5f) + (dir * 0.345f);
            Vector2 back = new Vector2(0.5f, 0.5f) + (dir * 0.28f);
            pen.Triangle(tip, back + (side * 0.05f), back - (side * 0.05f), PColor.White.WithAlpha(0.8f));
        }
    }

    private static void StickKnob(ArtPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.5f, new PColor(0.05f, 0.06f, 0.09f, 0.9f));
        pen.Circle(0.5f, 0.52f, 0.45f, new PColor(0.35f, 0.38f, 0.45f));
        pen.Circle(0.5f, 0.48f, 0.41f, new PColor(0.9f, 0.92f, 0.96f));
        pen.Circle(0.42f, 0.38f, 0.16f, new PColor(1f, 1f, 1f, 0.7f));
    }

    private static void KeyCap(ArtPen pen)
    {
        pen.Rounded(0f, 0.08f, 1f, 0.92f, 0.35f, new PColor(0.05f, 0.06f, 0.08f, 0.8f));
        pen.Rounded(0f, 0f, 1f, 0.9f, 0.35f, new PColor(0.2f, 0.23f, 0.3f, 0.9f));
        pen.RoundedOutline(0f, 0f, 1f, 0.9f, 0.35f, 1.5f, new PColor(0.75f, 0.78f, 0.85f, 0.8f));
    }

    private static void Hero(ArtPen pen)
    {
        pen.Rounded(0.3f, 0.42f, 0.4f, 0.42f, 0.3f, new PColor(0.92f, 0.5f, 0.13f));
        pen.Rect(0.33f, 0.82f, 0.13f, 0.18f, new PColor(0.15f, 0.15f, 0.2f));
        pen.Rect(0.54f, 0.82f, 0.13f, 0.18f, new PColor(0.15f, 0.15f, 0.2f));
        pen.Circle(0.5f, 0.26f, 0.17f, new PColor(0.96f, 0.8f, 0.62f));
        pen.Rect(0.62f, 0.5f, 0.38f, 0.08f, new PColor(0.25f, 0.25f, 0.28f));
        pen.Circle(0.56f, 0.23f, 0.03f, new PColor(0.08f, 0.08f, 0.1f));
    }
}
