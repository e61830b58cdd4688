using System.Numerics;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>Filled shapes in window pixels for the renderer's own drawing (skeletons, particles, lines).</summary>
internal static class Fill
{
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        // Raylib wants counter-clockwise points on screen; flipped skeletons arrive clockwise.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0)
        {
            (b, c) = (c, b);
        }

        Raylib.DrawTriangle(a, b, c, colour);
    }

    /// <summary>A quad with its corners in order around it.</summary>
    public static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color colour)
    {
        Triangle(a, b, c, colour);
        Triangle(a, c, d, colour);
    }

    /// <summary>A box around <paramref name="centre"/> spanning ±<paramref name="halfX"/> and ±<paramref name="halfY"/>.</summary>
    public static void Box(Vector2 centre, Vector2 halfX, Vector2 halfY, Color colour) =>
        Quad(centre - halfX - halfY, centre + halfX - halfY, centre + halfX + halfY, centre - halfX + halfY, colour);

    public static void Circle(Vector2 centre, float radius, Color colour)
    {
        if (radius < 0.35f || colour.A == 0)
        {
            return;
        }

        // Software rendering pays per vertex: just enough segments for the size on screen.
        int segments = Math.Clamp((int)(radius * 0.75f), 8, 48) & ~1;
        Raylib.DrawCircleSector(centre, radius, 0, 360, segments, colour);
    }

    /// <summary>A straight band from <paramref name="a"/> to <paramref name="b"/>, its width and colour running from one end to the other.</summary>
    public static void Band(Vector2 a, Vector2 b, float widthA, float widthB, Color colourA, Color colourB)
    {
        Vector2 d = b - a;
        float length = d.Length();
        if (length < 1e-3f)
        {
            return;
        }

        var normal = new Vector2(-d.Y, d.X) / length;
        Vector2 a1 = a + normal * (widthA / 2f), a2 = a - normal * (widthA / 2f);
        Vector2 b1 = b + normal * (widthB / 2f), b2 = b - normal * (widthB / 2f);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a1, colourA);
        Vertex(a2, colourA);
        Vertex(b2, colourB);
        Vertex(a1, colourA);
        Vertex(b2, colourB);
        Vertex(b1, colourB);
        Rlgl.End();
    }

    public static void Band(Vector2 a, Vector2 b, float width, Color colour) => Band(a, b, width, width, colour, colour);

    /// <summary>A band with round ends of radius <paramref name="radius"/> between two centres.</summary>
    public static void Capsule(Vector2 a, Vector2 b, float radius, Color colour)
    {
        Band(a, b, radius * 2f, colour);
        Circle(a, radius, colour);
        Circle(b, radius, colour);
    }

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
