/*
 * Gives each HUD control and icon a drawing routine, filed in SpriteArt under the sprite name.
 * Register only stores the routines; the painting happens when one is later called with a pen.
 * Positions and sizes are fractions of the sprite, while line and outline widths are in pixels.
 * Routines paint back to front, usually a larger Ink shape first and the coloured one over it, so
 * the order of calls makes the outlines. The round buttons start from Face and add a glyph, and
 * gun icons are passed on to routines registered under other names.
 */
using PColor = Kettrow.Platform.Rendering.Color;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Raylib_cs;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The HUD's controls: round button faces with a dark rim, a lit upper left and a darker bottom edge, each with
/// a glyph that says what it does; the weapon slots' cards and badges; item and spell icons; the radial
/// cool-down steps. Gun icons are the weapons the hero holds, drawn by the hero's art.
/// </summary>
internal static class HudControlsArt
{
    private static readonly PColor Ink = new(0.06f, 0.07f, 0.09f);
    private static readonly PColor Slate = new(0.122f, 0.141f, 0.2f);
    private static readonly PColor SlateLight = new(0.2f, 0.23f, 0.31f);
    private static readonly PColor Steel = new(0.66f, 0.7f, 0.78f);
    private static readonly PColor Gold = new(0.93f, 0.74f, 0.25f);
    private static readonly PColor White = new(1f, 1f, 1f);
    /// <summary>
    /// Mostly transparent, so it has to be drawn after the surface it is meant to light.
    /// </summary>
    private static readonly PColor Shine = new(1f, 1f, 1f, 0.22f);
    private static readonly PColor Red = new(0.82f, 0.2f, 0.14f);
    private static readonly PColor RedDark = new(0.5f, 0.09f, 0.07f);
    private static readonly PColor Blue = new(0.25f, 0.55f, 0.95f);
    private static readonly PColor Violet = new(0.45f, 0.28f, 0.75f);
    private static readonly PColor Green = new(0.3f, 0.72f, 0.35f);

    public static void Register()
    {
        SpriteArt.Register(HudControlSprites.AttackRight, pen => AttackFace(pen, 1));
        SpriteArt.Register(HudControlSprites.AttackLeft, pen => AttackFace(pen, -1));
        SpriteArt.Register(HudControlSprites.Attack, pen => AttackFace(pen, 0));
        SpriteArt.Register(HudControlSprites.Cycle, Cycle);
        SpriteArt.Register(HudControlSprites.Pause, Pause);
        SpriteArt.Register(HudControlSprites.WeaponFace, pen => Face(pen, Slate, SlateLight, Gold));
        SpriteArt.Register(HudControlSprites.SpellFace, pen => Face(pen, new PColor(0.16f, 0.13f, 0.28f), new PColor(0.26f, 0.21f, 0.42f), Blue));
        SpriteArt.Register(HudControlSprites.ItemFace, pen => Face(pen, Slate, SlateLight, Green));
        SpriteArt.Register(HudControlSprites.Shade, pen => pen.Circle(0.5f, 0.5f, 0.5f, White));
        SpriteArt.Register(HudControlSprites.SlotCard, SlotCard);
        SpriteArt.Register(HudControlSprites.Badge, Badge);
        SpriteArt.Register(HudControlSprites.SpellEmpty, pen => pen.Ring(0.5f, 0.5f, 0.3f, 0.34f, Steel.WithAlpha(0.35f)));
        SpriteArt.Register(HudControlSprites.GunEmpty, GunEmpty);
        // Inclusive upper bound: there are MaskSteps + 1 pictures, and MaskStepNames needs a name
        // for each, from step 0 on.
        for (int i = 0; i <= HudControlSprites.MaskSteps; i++)
        {
            // Declared inside the loop so that each lambda captures its own value; a variable
            // shared between passes would leave every step drawing the last fill.
            float fill = HudControlSprites.MaskFillOf(i);
            SpriteArt.Register(HudControlSprites.MaskStepNames[i], pen => MaskStep(pen, fill));
        }

        // Created only to read sprite names from it, so the art is filed under the same names that
        // this class holds.
        var res = new GamePlayResources();
        SpriteArt.Register(res.spriteItemCartridgeBox, CartridgeBox);
        SpriteArt.Register(res.spriteItemShoeSpeed, ShoeSpeed);
        SpriteArt.Register(res.spriteItemPowerDrink, PowerDrink);
        SpriteArt.Register(res.spriteItemBloodBox, BloodBox);
        SpriteArt.Register(res.spriteItemIron, Iron);
        SpriteArt.Register(res.spriteItemNone, pen => pen.Ring(0.5f, 0.5f, 0.3f, 0.34f, Steel.WithAlpha(0.35f)));
        SpriteArt.Register(res.spriteSpellFlash, Flash);
        SpriteArt.Register(res.spriteSpellRocketRain, RocketRain);

        // The slot and button icons are the weapons in the hero's hands, so the two always match.
        Forward(res.spriteGamePlaySword, PLAYER_ARMS.SWORD);
        Forward(res.spriteGamePlayArmBow, PLAYER_ARMS.BOW);
        Forward(res.spriteGamePlayPistol, PLAYER_ARMS.PISTOL);
        Forward(res.spriteGamePlayTwoPistol, PLAYER_ARMS.DUAL_PISTOL);
        Forward(res.spriteGamePlayAK47, PLAYER_ARMS.AK47);
        Forward(res.spriteGamePlayArmShotGun, PLAYER_ARMS.SHOTGUN);
        Forward(res.spriteGamePlayArmGaltingGun, PLAYER_ARMS.GATLING_GUN);
        Forward(res.spriteGamePlayAwmGun, PLAYER_ARMS.AWM_GUN);
        Forward(res.spriteGamePlayArmBazoka, PLAYER_ARMS.BAZOOKA);
        Forward(res.spriteGamePlayArmFireGun, PLAYER_ARMS.FIRE_GUN);
        Forward(res.spriteGamePlayArmThunderGun, PLAYER_ARMS.THUNDER_GUN);
        Forward(res.spriteGamePlayNuclearGun, PLAYER_ARMS.NUCLEAR_GUN);
    }

    private static void Forward(string name, PLAYER_ARMS arm)
    {
        // The sprite name is settled here, but its routine is looked up at each draw, so the
        // hero's art may be registered before or after this. A weapon with no sprite name, or a
        // name with no routine, draws nothing. The source must differ from the name being
        // registered, or the routine would find and call itself.
        string? source = HeroWeapons.SpriteOf(arm);
        SpriteArt.Register(name, pen =>
        {
            if (source != null && SpriteArt.TryGet(source, out var routine))
            {
                routine(pen);
            }
        });
    }

    /// <summary>
    /// In pixels: 3.5 percent of the shorter side, held between 2 and 4. A 40-pixel sprite gives
    /// 1.4 and gets 2, a 100-pixel one gets 3.5, and a 200-pixel one gives 7 and gets 4.
    /// </summary>
    private static float Rim(ArtPen pen) => Math.Clamp(pen.MinSide * 0.035f, 2f, 4f);

    /// <summary>A round face: dark rim, a darker bottom edge, the face, a coloured ring and a highlight upper left.</summary>
    private static void Face(ArtPen pen, PColor face, PColor light, PColor ring)
    {
        // Turned back into a fraction because the circle radii below are fractions; at 100 pixels
        // it is 0.035, which makes the face radius 0.435.
        float rim = Rim(pen) / pen.MinSide;
        pen.Circle(0.5f, 0.53f, 0.49f, Ink);
        pen.Circle(0.5f, 0.5f, 0.49f, Ink);
        // This disc sits lower than the face drawn next. Its bottom is at 1.01 - rim against the
        // face's 0.96 - rim, so a strip 0.05 high stays visible below, while its top is hidden.
        pen.Circle(0.5f, 0.52f, 0.49f - rim, Darker(face, 0.6f));
        pen.Circle(0.5f, 0.49f, 0.47f - rim, face);
        // The flat disc on the next line covers most of this light one and leaves a crescent. The
        // centres are 0.1 apart, so the light reaches 0.13 past the flat disc at the upper left
        // and stays under it at the lower right.
        pen.Circle(0.44f, 0.42f, 0.33f, light.WithAlpha(0.6f));
        pen.Circle(0.5f, 0.5f, 0.3f, face);
        // Shares the face's centre and outer radius, and comes after the light disc, which would
        // otherwise tint it.
        pen.Ring(0.5f, 0.49f, 0.43f - rim, 0.47f - rim, ring);
        pen.Circle(0.34f, 0.28f, 0.08f, Shine);
    }

    /// <summary>
    /// Scales the three colour channels and keeps alpha, so a translucent colour stays as
    /// translucent.
    /// </summary>
    private static PColor Darker(PColor c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>The attack faces: red, with a blade; the side buttons add an arrow toward their side.</summary>
    private static void AttackFace(ArtPen pen, int side)
    {
        // The side is 1 for right, -1 for left and 0 for no arrow; it is also used as a multiplier
        // below, so other values would distort the arrow.
        Face(pen, Red, new PColor(0.95f, 0.42f, 0.3f), Gold);
        // A katana across the face, edge lit.
        pen.Line(0.3f, 0.7f, 0.7f, 0.3f, pen.MinSide * 0.075f, Ink);
        // Shorter and thinner than the ink line beneath, which shows round it as an outline.
        pen.Line(0.31f, 0.69f, 0.69f, 0.31f, pen.MinSide * 0.045f, new PColor(0.92f, 0.94f, 0.98f));
        // The guard crosses the blade at a right angle near its lower end, and the grip then runs
        // on from there to the corner.
        pen.Line(0.25f, 0.63f, 0.37f, 0.75f, pen.MinSide * 0.06f, Ink);
        pen.Line(0.2f, 0.8f, 0.3f, 0.7f, pen.MinSide * 0.06f, RedDark);
        if (side == 0)
        {
            return;
        }

        // A chevron on the far side of the face.
        float x = side > 0 ? 0.78f : 0.22f;
        // The arrow's base lies 0.1 nearer the centre than its tip: 0.68 for a tip at 0.78, or
        // 0.32 for one at 0.22.
        float back = x - (side * 0.1f);
        // Changing the side mirrors the points and so reverses their winding order; pen.Triangle
        // is given both orders from here.
        pen.Triangle(new Vector2(x + (side * 0.02f), 0.5f), new Vector2(back, 0.36f), new Vector2(back, 0.64f), Ink);
        pen.Triangle(new Vector2(x, 0.5f), new Vector2(back + (side * 0.015f), 0.39f), new Vector2(back + (side * 0.015f), 0.61f), White);
    }

    /// <summary>Two arrows chasing each other round: change weapon.</summary>
    private static void Cycle(ArtPen pen)
    {
        Face(pen, Slate, SlateLight, Gold);
        pen.Ring(0.5f, 0.5f, 0.2f, 0.28f, Ink);
        pen.Ring(0.5f, 0.5f, 0.215f, 0.265f, White);
        // Gaps and heads at the top and bottom.
        pen.Rect(0.44f, 0.18f, 0.08f, 0.12f, Slate);
        // The gaps are painted rather than cut, so their colour must match the face passed to
        // Face. This one spans 0.7 to 0.82 and so crosses the whole ring band, which ends at 0.78.
        pen.Rect(0.48f, 0.7f, 0.08f, 0.12f, Slate);
        pen.Triangle(new Vector2(0.52f, 0.14f), new Vector2(0.52f, 0.34f), new Vector2(0.62f, 0.24f), White);
        // The upper head turned half a circle about the centre. One points right at the top and
        // the other left at the bottom, so both read as clockwise; move them together.
        pen.Triangle(new Vector2(0.48f, 0.66f), new Vector2(0.48f, 0.86f), new Vector2(0.38f, 0.76f), White);
    }

    private static void Pause(ArtPen pen)
    {
        Face(pen, Slate, SlateLight, Steel);
        pen.Rounded(0.34f, 0.3f, 0.12f, 0.4f, 0.3f, White);
        // Mirrors the first bar about 0.5, leaving a gap of 0.08 between them.
        pen.Rounded(0.54f, 0.3f, 0.12f, 0.4f, 0.3f, White);
    }

    private static void SlotCard(ArtPen pen)
    {
        // Kept in pixels here, unlike in Face, because the outline below takes a pixel width.
        float rim = Rim(pen);
        pen.Rounded(0f, 0.04f, 1f, 0.96f, 0.25f, Ink);
        // Ends at 0.94 while the shape beneath reaches 1, which gives the card a thicker lower
        // lip.
        pen.Rounded(0f, 0f, 1f, 0.94f, 0.25f, Ink);
        pen.GradientVertical(0.03f, 0.06f, 0.94f, 0.82f, SlateLight, Slate);
        pen.RoundedOutline(0.015f, 0.02f, 0.97f, 0.9f, 0.25f, rim, Steel.WithAlpha(0.9f));
        pen.Rounded(0.06f, 0.1f, 0.5f, 0.12f, 1f, Shine);
    }

    private static void Badge(ArtPen pen)
    {
        pen.Rounded(0f, 0.06f, 1f, 0.94f, 1f, Ink);
        pen.Rounded(0.03f, 0.03f, 0.94f, 0.88f, 1f, new PColor(0.08f, 0.09f, 0.12f, 0.95f));
        // Uses the same rectangle as the fill so that it follows its edge, with a fixed width of 2
        // pixels at any badge size.
        pen.RoundedOutline(0.03f, 0.03f, 0.94f, 0.88f, 1f, 2f, Gold);
    }

    private static void GunEmpty(ArtPen pen)
    {
        // The same faint steel as the empty spell and item rings, so empty slots look alike.
        var faint = Steel.WithAlpha(0.35f);
        pen.Rounded(0.15f, 0.35f, 0.7f, 0.2f, 0.5f, faint);
        pen.Rounded(0.22f, 0.5f, 0.14f, 0.3f, 0.4f, faint);
    }

    /// <summary>The part of the disc still cooling down, from twelve o'clock clockwise.</summary>
    private static void MaskStep(ArtPen pen, float fill)
    {
        // Step 0 is registered like the others but paints nothing, so a finished cool-down leaves
        // the button uncovered.
        if (fill <= 0f)
        {
            return;
        }

        float r = pen.MinSide * 0.47f;
        // Raylib measures these angles in degrees from the right, clockwise on screen, so -90 is
        // the top. A fill of 0.25 sweeps from -90 to 0 with 16 segments; a fill of 0.05 would give
        // 3 and is raised to 4. The call bypasses the pen's own shapes, so position, radius and
        // colour are converted first.
        Raylib.DrawCircleSector(pen.At(0.5f, 0.5f), r, -90f, -90f + (360f * fill), Math.Max(4, (int)(64 * fill)), pen.Paint(White));
    }

    private static void CartridgeBox(ArtPen pen)
    {
        var olive = new PColor(0.4f, 0.45f, 0.22f);
        pen.Rounded(0.14f, 0.4f, 0.72f, 0.46f, 0.15f, Ink);
        pen.Rounded(0.17f, 0.43f, 0.66f, 0.4f, 0.12f, olive);
        pen.Rect(0.17f, 0.7f, 0.66f, 0.13f, Darker(olive, 0.7f));
        for (int i = 0; i < 4; i++)
        {
            // The four rounds start at 0.24, 0.38, 0.52 and 0.66; the last ends at 0.76, inside
            // the box's right edge at 0.83.
            float x = 0.24f + (i * 0.14f);
            pen.Rounded(x - 0.01f, 0.14f, 0.12f, 0.32f, 0.5f, Ink);
            pen.Rounded(x, 0.2f, 0.1f, 0.25f, 0.2f, new PColor(0.85f, 0.62f, 0.2f));
            pen.Rounded(x, 0.15f, 0.1f, 0.12f, 1f, new PColor(0.72f, 0.45f, 0.2f));
        }

        pen.Rect(0.42f, 0.52f, 0.16f, 0.1f, Gold);
    }

    private static void ShoeSpeed(ArtPen pen)
    {
        pen.Rounded(0.16f, 0.3f, 0.5f, 0.44f, 0.5f, Ink);
        // Both ink shapes come before any colour, so the sole's outline does not cut across the
        // blue upper.
        pen.Rounded(0.12f, 0.58f, 0.76f, 0.24f, 0.6f, Ink);
        pen.Rounded(0.19f, 0.33f, 0.44f, 0.4f, 0.5f, Blue);
        pen.Rounded(0.15f, 0.6f, 0.7f, 0.18f, 0.6f, new PColor(0.35f, 0.65f, 1f));
        pen.Rect(0.15f, 0.72f, 0.7f, 0.06f, White);
        pen.Circle(0.3f, 0.42f, 0.06f, Shine);
        // Speed lines behind.
        pen.Line(0.02f, 0.4f, 0.14f, 0.4f, pen.MinSide * 0.04f, White.WithAlpha(0.8f));
        pen.Line(0.0f, 0.52f, 0.12f, 0.52f, pen.MinSide * 0.04f, White.WithAlpha(0.8f));
    }

    private static void PowerDrink(ArtPen pen)
    {
        pen.Rounded(0.3f, 0.12f, 0.4f, 0.78f, 0.3f, Ink);
        pen.Rounded(0.33f, 0.15f, 0.34f, 0.72f, 0.3f, Red);
        pen.Rect(0.33f, 0.2f, 0.34f, 0.06f, Steel);
        pen.Rect(0.33f, 0.76f, 0.34f, 0.06f, Steel);
        pen.Triangle(new Vector2(0.54f, 0.32f), new Vector2(0.42f, 0.55f), new Vector2(0.5f, 0.55f), Gold);
        // Starts at 0.5 while the upper half ends at 0.55, so the two triangles overlap and join
        // as one bolt.
        pen.Triangle(new Vector2(0.5f, 0.5f), new Vector2(0.58f, 0.5f), new Vector2(0.46f, 0.72f), Gold);
        pen.Rect(0.37f, 0.22f, 0.05f, 0.5f, Shine);
    }

    private static void BloodBox(ArtPen pen)
    {
        pen.Rounded(0.14f, 0.22f, 0.72f, 0.6f, 0.2f, Ink);
        pen.Rounded(0.17f, 0.25f, 0.66f, 0.54f, 0.18f, new PColor(0.94f, 0.94f, 0.96f));
        pen.Rect(0.17f, 0.68f, 0.66f, 0.11f, new PColor(0.72f, 0.74f, 0.8f));
        // Both arms are 0.36 long and 0.12 wide, centred on 0.5; this one stops at 0.68, where the
        // shaded lower edge begins.
        pen.Rect(0.44f, 0.32f, 0.12f, 0.36f, Red);
        pen.Rect(0.32f, 0.44f, 0.36f, 0.12f, Red);
        pen.Rounded(0.38f, 0.12f, 0.24f, 0.14f, 0.5f, Ink);
    }

    private static void Iron(ArtPen pen)
    {
        // A visored helmet, the suit's face.
        pen.Circle(0.5f, 0.5f, 0.38f, Ink);
        pen.Circle(0.5f, 0.5f, 0.34f, new PColor(0.55f, 0.58f, 0.64f));
        pen.Circle(0.42f, 0.4f, 0.16f, Shine);
        // Painted after the highlight so that the visor covers the part of it that reaches this
        // low.
        pen.Rounded(0.24f, 0.44f, 0.52f, 0.14f, 0.8f, Ink);
        pen.Rounded(0.27f, 0.46f, 0.46f, 0.09f, 0.8f, new PColor(0.4f, 0.85f, 1f));
        pen.Rect(0.47f, 0.62f, 0.06f, 0.18f, Ink);
    }

    private static void Flash(ArtPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.36f, Violet.WithAlpha(0.55f));
        var a = new Vector2(0.6f, 0.12f);
        var b = new Vector2(0.3f, 0.56f);
        var c = new Vector2(0.5f, 0.56f);
        var d = new Vector2(0.4f, 0.9f);
        var e = new Vector2(0.72f, 0.42f);
        var f = new Vector2(0.52f, 0.42f);
        // Both ink triangles are the gold ones with their corners pushed outward, and both are
        // drawn before any gold, so neither outline crosses the bolt.
        pen.Triangle(a + new Vector2(0.02f, 0.02f), b + new Vector2(-0.03f, 0.02f), c + new Vector2(0.03f, 0.02f), Ink);
        pen.Triangle(f + new Vector2(-0.03f, -0.02f), e + new Vector2(0.03f, 0f), d + new Vector2(0f, 0.03f), Ink);
        pen.Triangle(a, b, c, Gold);
        pen.Triangle(f, e, d, Gold);
        pen.Triangle(a, new Vector2(0.45f, 0.4f), new Vector2(0.5f, 0.4f), White.WithAlpha(0.7f));
    }

    private static void RocketRain(ArtPen pen)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = 0.26f + (i * 0.24f);
            // The middle rocket sits 0.14 higher than its neighbours; its flame tip, 0.12 above
            // the body, still ends inside the sprite at 0.04.
            float y = i == 1 ? 0.16f : 0.3f;
            pen.Rounded(x - 0.07f, y - 0.02f, 0.14f, 0.44f, 0.5f, Ink);
            pen.Rounded(x - 0.05f, y, 0.1f, 0.36f, 0.5f, Steel);
            // The nose hangs below the body and the flame rises above it, so the rockets read as
            // falling.
            pen.Triangle(new Vector2(x - 0.05f, y + 0.36f), new Vector2(x + 0.05f, y + 0.36f), new Vector2(x, y + 0.46f), Red);
            pen.Triangle(new Vector2(x - 0.04f, y), new Vector2(x + 0.04f, y), new Vector2(x, y - 0.12f), new PColor(1f, 0.7f, 0.2f));
        }
    }
}
