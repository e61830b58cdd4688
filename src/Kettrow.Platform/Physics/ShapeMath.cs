using System.Numerics;

namespace Kettrow.Platform.Physics;

/// <summary>
/// Shape tests on "rounded boxes": a box of half extents h grown by radius r. Boxes (r = 0), circles (h = 0)
/// and every sum of a box or circle with another box or circle are rounded boxes, so one ray test serves
/// rays, circle casts and box casts against both collider kinds.
/// </summary>
internal static class ShapeMath
{
    /// <summary>Whether point p (relative to the shape's centre) lies in or on the rounded box.</summary>
    public static bool InsideRoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var dx = Math.Max(Math.Abs(p.X) - half.X, 0);
        var dy = Math.Max(Math.Abs(p.Y) - half.Y, 0);
        return (dx * dx) + (dy * dy) <= radius * radius;
    }

    /// <summary>
    /// First entry of the ray p + d·t (d unit or zero) into the rounded box within <paramref name="maxDistance"/>;
    /// t = 0 when p starts in it. A zero direction only tests the start.
    /// </summary>
    public static bool RayRoundedBox(Vector2 p, Vector2 d, Vector2 half, float radius, float maxDistance, out float t)
    {
        if (InsideRoundedBox(p, half, radius))
        {
            t = 0;
            return true;
        }

        t = float.PositiveInfinity;
        if (d == Vector2.Zero)
        {
            return false;
        }

        if (radius <= 0)
        {
            if (RayBox(p, d, half, out var tb))
            {
                t = tb;
            }
        }
        else
        {
            if (RayBox(p, d, new Vector2(half.X + radius, half.Y), out var t1))
            {
                t = Math.Min(t, t1);
            }

            if (RayBox(p, d, new Vector2(half.X, half.Y + radius), out var t2))
            {
                t = Math.Min(t, t2);
            }

            if (half == Vector2.Zero)
            {
                if (RayCircle(p, d, radius, out var tc))
                {
                    t = Math.Min(t, tc);
                }
            }
            else
            {
                for (var corner = 0; corner < 4; corner++)
                {
                    var c = new Vector2((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y);
                    if (RayCircle(p - c, d, radius, out var tc))
                    {
                        t = Math.Min(t, tc);
                    }
                }
            }
        }

        return t <= maxDistance;
    }

    /// <summary>The point of the collider nearest <paramref name="p"/> (p itself when inside).</summary>
    public static Vector2 ClosestPoint(Collider c, Vector2 p)
    {
        if (c.WorldRadius > 0)
        {
            var offset = p - c.WorldCenter;
            var len = offset.Length();
            return len <= c.WorldRadius ? p : c.WorldCenter + (offset * (c.WorldRadius / len));
        }

        return Vector2.Clamp(p, c.BoundsMin, c.BoundsMax);
    }

    private static bool RayBox(Vector2 p, Vector2 d, Vector2 half, out float t)
    {
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        t = 0;
        if (!Slab(p.X, d.X, half.X, ref tMin, ref tMax) || !Slab(p.Y, d.Y, half.Y, ref tMin, ref tMax))
        {
            return false;
        }

        t = tMin;
        return true;
    }

    private static bool Slab(float p, float d, float half, ref float tMin, ref float tMax)
    {
        if (d == 0)
        {
            return p >= -half && p <= half;
        }

        var inv = 1f / d;
        var a = (-half - p) * inv;
        var b = (half - p) * inv;
        if (a > b)
        {
            (a, b) = (b, a);
        }

        tMin = Math.Max(tMin, a);
        tMax = Math.Min(tMax, b);
        return tMin <= tMax;
    }

    private static bool RayCircle(Vector2 p, Vector2 d, float r, out float t)
    {
        t = 0;
        var b = Vector2.Dot(p, d);
        var c = Vector2.Dot(p, p) - (r * r);
        if (c > 0 && b > 0)
        {
            return false;
        }

        var disc = (b * b) - c;
        if (disc < 0)
        {
            return false;
        }

        t = Math.Max(0, -b - MathF.Sqrt(disc));
        return true;
    }
}
