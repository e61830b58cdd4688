using System.Numerics;
using Raylib_cs;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// What a sprite routine draws with: a box of <see cref="Width"/> x <see cref="Height"/> pixels, already
/// placed, rotated and flipped. Positions are fractions of the box from its top-left corner; every colour
/// is multiplied by the renderer's tint.
/// </summary>
public readonly unsafe struct ArtPen
{
    private readonly TextRenderer _text;

    internal ArtPen(float width, float height, PColor tint, TextRenderer text)
    {
        Width = width;
        Height = height;
        Tint = tint;
        _text = text;
    }

    public float Width { get; }

    public float Height { get; }

    public PColor Tint { get; }

    public float MinSide => MathF.Min(Width, Height);

    public Vector2 At(float fx, float fy) => new((fx - 0.5f) * Width, (fy - 0.5f) * Height);

    public Color Paint(PColor colour) => ToRaylib(colour * Tint);

    public void Rect(float fx, float fy, float fw, float fh, PColor colour) =>
        Raylib.DrawRectangleRec(Box(fx, fy, fw, fh), Paint(colour));

    /// <summary>Corner radius as a fraction of the shorter side of the rectangle.</summary>
    public void Rounded(float fx, float fy, float fw, float fh, float roundness, PColor colour)
    {
        Rectangle box = Box(fx, fy, fw, fh);
        Raylib.DrawRectangleRounded(box, roundness, CornerSegments(box, roundness), Paint(colour));
    }

    public void RoundedOutline(float fx, float fy, float fw, float fh, float roundness, float thicknessPx, PColor colour)
    {
        Rectangle box = Box(fx, fy, fw, fh);
        Raylib.DrawRectangleRoundedLinesEx(box, roundness, CornerSegments(box, roundness), thicknessPx, Paint(colour));
    }

    public void Outline(float fx, float fy, float fw, float fh, float thicknessPx, PColor colour) =>
        Raylib.DrawRectangleLinesEx(Box(fx, fy, fw, fh), thicknessPx, Paint(colour));

    public void GradientVertical(float fx, float fy, float fw, float fh, PColor top, PColor bottom)
    {
        Color t = Paint(top), b = Paint(bottom);
        Raylib.DrawRectangleGradientEx(Box(fx, fy, fw, fh), t, b, b, t);
    }

    public void GradientHorizontal(float fx, float fy, float fw, float fh, PColor left, PColor right)
    {
        Color l = Paint(left), r = Paint(right);
        Raylib.DrawRectangleGradientEx(Box(fx, fy, fw, fh), l, l, r, r);
    }

    /// <summary>A circle; its radius is a fraction of the box's shorter side.</summary>
    public void Circle(float fx, float fy, float radius, PColor colour)
    {
        float r = radius * MinSide;
        Raylib.DrawCircleSector(At(fx, fy), r, 0, 360, Segments.ForRadius(r, 12, 64), Paint(colour));
    }

    public void Ring(float fx, float fy, float inner, float outer, PColor colour)
    {
        float r = outer * MinSide;
        Raylib.DrawRing(At(fx, fy), inner * MinSide, r, 0, 360, Segments.ForRadius(r, 12, 64), Paint(colour));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, PColor colour)
    {
        Vector2 pa = At(a.X, a.Y), pb = At(b.X, b.Y), pc = At(c.X, c.Y);
        // Raylib wants counter-clockwise points on screen.
        if ((pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X) > 0)
        {
            (pb, pc) = (pc, pb);
        }

        Raylib.DrawTriangle(pa, pb, pc, Paint(colour));
    }

    /// <summary>A straight line, drawn as a turned rectangle so it batches with the other shapes.</summary>
    public void Line(float fx1, float fy1, float fx2, float fy2, float thicknessPx, PColor colour)
    {
        Vector2 a = At(fx1, fy1), b = At(fx2, fy2);
        Vector2 d = b - a;
        float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        Raylib.DrawRectanglePro(new Rectangle(a.X, a.Y, d.Length(), thicknessPx), new Vector2(0, thicknessPx / 2f), angle, Paint(colour));
    }

    /// <summary>Text centred on a point, its line height a fraction of the box height.</summary>
    public void Label(string text, float fx, float fy, float height, PColor colour, bool bold = false) =>
        _text.Draw(text, At(fx, fy), height * Height, new Vector2(0.5f, 0.5f), bold, Paint(colour));

    internal static Color ToRaylib(PColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    private static int CornerSegments(Rectangle box, float roundness) =>
        Math.Clamp((int)(roundness * MathF.Min(box.Width, box.Height) * 0.5f / 4f), 1, 8);

    private Rectangle Box(float fx, float fy, float fw, float fh) =>
        new((fx - 0.5f) * Width, (fy - 0.5f) * Height, fw * Width, fh * Height);
}
