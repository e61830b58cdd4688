using System.Numerics;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>
/// Filled shapes in window pixels for the renderer's own drawing (skeletons, particles, lines). Everything is
/// sent as plain triangles: switching between triangle and quad batches starts a new draw call each time, and
/// thousands of small shapes a frame would flush the batch over and over.
/// </summary>
internal static class Fill
{
    private const int MaxSegments = 48;
    private static readonly Vector2[][] UnitCircles = new Vector2[MaxSegments + 1][];

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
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

        int segments = Segments.ForRadius(radius, 8, MaxSegments);
        Vector2[] unit = UnitCircle(segments);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 0; i < segments; i++)
        {
            Vector2 a = centre + unit[i] * radius, b = centre + unit[i + 1] * radius;
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(a.X, a.Y);
            Rlgl.Vertex2f(b.X, b.Y);
        }

        Rlgl.End();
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
        Vector2 d = b - a;
        float length = d.Length();
        if (length < 1e-3f)
        {
            Circle(a, radius, colour);
            return;
        }

        Band(a, b, radius * 2f, colour);
        Vector2 along = d / length;
        HalfDisc(b, along, radius, colour);
        HalfDisc(a, -along, radius, colour);
    }

    /// <summary>The half of a disc on the side <paramref name="outward"/> (a unit vector) points to.</summary>
    private static void HalfDisc(Vector2 centre, Vector2 outward, float radius, Color colour)
    {
        if (radius < 0.35f || colour.A == 0)
        {
            return;
        }

        int segments = Math.Clamp((int)(radius * 0.4f), 4, MaxSegments / 2);
        Vector2 side = new Vector2(-outward.Y, outward.X) * radius;
        Vector2 forward = outward * radius;
        Vector2 previous = centre + side;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 1; i <= segments; i++)
        {
            float a = i * MathF.PI / segments;
            Vector2 next = centre + side * MathF.Cos(a) + forward * MathF.Sin(a);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(previous.X, previous.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            previous = next;
        }

        Rlgl.End();
    }

    /// <summary>Points around the unit circle, the first repeated at the end.</summary>
    private static Vector2[] UnitCircle(int segments)
    {
        Vector2[]? points = UnitCircles[segments];
        if (points is null)
        {
            points = new Vector2[segments + 1];
            for (int i = 0; i <= segments; i++)
            {
                float a = i * 2f * MathF.PI / segments;
                points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
            }

            UnitCircles[segments] = points;
        }

        return points;
    }

    private static void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
