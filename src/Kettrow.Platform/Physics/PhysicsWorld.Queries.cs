/*
 * Answers ray, shape-cast and overlap queries by reducing each query shape to half extents plus a
 * radius: a point is zero and zero, a circle only a radius, a box only half extents. Casts go
 * through PrepareCast and then CastFirst or CastAll; overlaps go through OverlapFirst or
 * OverlapAll. Each path syncs the world, gathers candidates from the grid, runs the exact test
 * from ShapeMath and picks or sorts by a fixed order. The candidate list, hit scratch list and
 * query stamp are shared by the whole world, so queries on one world must not run at the same
 * time.
 */
using System.Numerics;

namespace Kettrow.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along the ray; a ray starting inside one hits it at distance 0.</summary>
    public PhysicsHit Ray(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        CastFirst(origin, Vector2.Zero, 0, direction, distance, mask);

    /// <summary>Every collider along the ray into <paramref name="results"/> (cleared first), nearest first.</summary>
    public int RayAll(Vector2 origin, Vector2 direction, List<PhysicsHit> results, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        CastAll(origin, Vector2.Zero, 0, direction, distance, mask, results);

    /// <summary>
    /// Hits are gathered in the shared scratch list and copied out, so the returned array is
    /// unaffected by later queries.
    /// </summary>
    public PhysicsHit[] RayAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask)
    {
        CastAll(origin, Vector2.Zero, 0, direction, distance, mask, _hitScratch);
        return _hitScratch.ToArray();
    }

    public PhysicsHit CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        CastFirst(origin, Vector2.Zero, Math.Abs(radius), direction, distance, mask);

    /// <summary>
    /// The full size is halved and made positive: (2, -4) becomes half extents (1, 2).
    /// </summary>
    public PhysicsHit BoxCast(Vector2 center, Vector2 size, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        CastFirst(center, Vector2.Abs(size) * 0.5f, 0, direction, distance, mask);

    public int BoxCastAll(Vector2 center, Vector2 size, Vector2 direction, List<PhysicsHit> results, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        CastAll(center, Vector2.Abs(size) * 0.5f, 0, direction, distance, mask, results);

    public PhysicsHit[] BoxCastAll(Vector2 center, Vector2 size, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask)
    {
        CastAll(center, Vector2.Abs(size) * 0.5f, 0, direction, distance, mask, _hitScratch);
        return _hitScratch.ToArray();
    }

    /// <summary>The overlapping collider with the lowest object id, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int mask = DefaultMask) => OverlapFirst(point, Vector2.Zero, 0, mask);

    public Collider? OverlapCircle(Vector2 center, float radius, int mask = DefaultMask) => OverlapFirst(center, Vector2.Zero, Math.Abs(radius), mask);

    public Collider? OverlapBox(Vector2 center, Vector2 size, int mask = DefaultMask) => OverlapFirst(center, Vector2.Abs(size) * 0.5f, 0, mask);

    /// <summary>Every overlapping collider into <paramref name="results"/> (cleared first), lowest object id first.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider> results, int mask = DefaultMask) => OverlapAll(point, Vector2.Zero, 0, mask, results);

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider> results, int mask = DefaultMask) =>
        OverlapAll(center, Vector2.Zero, Math.Abs(radius), mask, results);

    public int OverlapBoxAll(Vector2 center, Vector2 size, List<Collider> results, int mask = DefaultMask) =>
        OverlapAll(center, Vector2.Abs(size) * 0.5f, 0, mask, results);

    public Collider[] OverlapPointAll(Vector2 point, int mask = DefaultMask) => OverlapAllArray(point, Vector2.Zero, 0, mask);

    public Collider[] OverlapCircleAll(Vector2 center, float radius, int mask = DefaultMask) => OverlapAllArray(center, Vector2.Zero, Math.Abs(radius), mask);

    public Collider[] OverlapBoxAll(Vector2 center, Vector2 size, int mask = DefaultMask) => OverlapAllArray(center, Vector2.Abs(size) * 0.5f, 0, mask);

    /// <summary>Orders hits by distance, then object id, then collider creation.</summary>
    internal static int CompareHits(PhysicsHit a, PhysicsHit b)
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : CompareColliders(a.Collider!, b.Collider!);
    }

    /// <summary>
    /// Both colliders must still have their object, as its id is read without a null check. The
    /// serial decides only between colliders with equal ids.
    /// </summary>
    internal static int CompareColliders(Collider a, Collider b)
    {
        var byId = a.GameObjectOrNull!.Id.CompareTo(b.GameObjectOrNull!.Id);
        return byId != 0 ? byId : a.Serial.CompareTo(b.Serial);
    }

    /// <summary>
    /// Marches along the cast a few cells at a time and stops once the best hit lies within the part already
    /// searched: anything hit sooner would have been found there.
    /// </summary>
    private PhysicsHit CastFirst(Vector2 origin, Vector2 half, float radius, Vector2 direction, float distance, int mask)
    {
        // The bounds of the whole sweep are discarded, because each segment of the march below
        // computes its own smaller box.
        PrepareCast(origin, half, radius, ref direction, ref distance, out _, out _);
        _candidates.Clear();
        // One stamp serves the whole march, so a collider reaching into several segments becomes a
        // candidate once.
        var stamp = ++_queryStamp;
        var pad = half + new Vector2(radius);
        // With cells of 1.5 by 2 each segment is 4 units long.
        var chunk = 2 * Math.Max(_cellSize.X, _cellSize.Y);
        var best = default(PhysicsHit);
        var tested = 0;
        var segStart = 0f;
        while (true)
        {
            var segEnd = Math.Min(distance, segStart + chunk);
            var a = origin + (direction * segStart);
            var b = origin + (direction * segEnd);
            GatherMore(Vector2.Min(a, b) - pad, Vector2.Max(a, b) + pad, mask, stamp);
            for (; tested < _candidates.Count; tested++)
            {
                // Tests against the full distance, not the segment end, so a hit may lie beyond
                // the part searched so far. It is kept as best, but a later segment may still
                // bring a nearer one.
                if (TryCast(_candidates[tested], origin, half, radius, direction, distance, out var hit)
                    && (!best.IsHit || CompareHits(hit, best) < 0))
                {
                    best = hit;
                }
            }

            // With segments of 4, a hit at 6 found in the first segment does not stop the march,
            // since an ungathered collider might be met at 5; after the second segment 6 <= 8 ends
            // it. The negated comparisons also stop on NaN, and when adding the chunk no longer
            // changes the float.
            if ((best.IsHit && best.Distance <= segEnd) || !(segEnd < distance) || !(segEnd > segStart))
            {
                break;
            }

            segStart = segEnd;
        }

        _candidates.Clear();
        return best;
    }

    /// <summary>
    /// Gathers once over the box around the whole sweep, which for a diagonal cast also holds
    /// colliders far from the path; TryCast drops those.
    /// </summary>
    private int CastAll(Vector2 origin, Vector2 half, float radius, Vector2 direction, float distance, int mask, List<PhysicsHit> results)
    {
        results.Clear();
        PrepareCast(origin, half, radius, ref direction, ref distance, out var min, out var max);
        Gather(min, max, mask);
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (TryCast(_candidates[i], origin, half, radius, direction, distance, out var hit))
            {
                results.Add(hit);
            }
        }

        _candidates.Clear();
        SortHits(results);
        return results.Count;
    }

    private Collider? OverlapFirst(Vector2 center, Vector2 half, float radius, int mask)
    {
        // The query box is padded by the radius, so a circle with zero half extents still gathers
        // everything within its reach.
        Gather(center - half - new Vector2(radius), center + half + new Vector2(radius), mask);
        Collider? best = null;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (Overlaps(c, center, half, radius) && (best == null || CompareColliders(c, best) < 0))
            {
                best = c;
            }
        }

        // Emptied after use so the shared list holds no references to colliders between queries.
        _candidates.Clear();
        return best;
    }

    private int OverlapAll(Vector2 center, Vector2 half, float radius, int mask, List<Collider> results)
    {
        results.Clear();
        Gather(center - half - new Vector2(radius), center + half + new Vector2(radius), mask);
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (Overlaps(_candidates[i], center, half, radius))
            {
                results.Add(_candidates[i]);
            }
        }

        _candidates.Clear();
        SortColliders(results);
        return results.Count;
    }

    private Collider[] OverlapAllArray(Vector2 center, Vector2 half, float radius, int mask)
    {
        // Uses a fresh list, not a shared one, and copies it to an array of the exact length.
        var list = new List<Collider>();
        OverlapAll(center, half, radius, mask, list);
        return list.ToArray();
    }

    /// <summary>Normalises the direction (zero stays zero: an overlap test) and bounds the swept area.</summary>
    private void PrepareCast(Vector2 origin, Vector2 half, float radius, ref Vector2 direction, ref float distance, out Vector2 min, out Vector2 max)
    {
        // Must come first, because the reach below is worked out from the grid bounds.
        Sync();
        var len = direction.Length();
        // Written as negated comparisons so that a NaN length or distance also falls into the
        // overlap case.
        if (!(len > 1e-12f) || !(distance > 0))
        {
            direction = Vector2.Zero;
            distance = 0;
        }
        else
        {
            // Unit length makes distances along the ray world units: (3, 4) becomes (0.6, 0.8).
            direction /= len;
            // An endless cast reaches at most across the grid.
            var reach = Vector2.Distance(origin, (_gridMin + _gridMax) * 0.5f) + Vector2.Distance(_gridMin, _gridMax) + 1;
            // For a grid from (0, 0) to (6, 8) and an origin at (-3, 4), the reach is 6 + 10 + 1 =
            // 17. A finite value is needed because infinity times a zero direction component is
            // NaN, which would spoil the bounds.
            distance = Math.Min(distance, reach);
        }

        var end = origin + (direction * distance);
        var pad = half + new Vector2(radius);
        min = Vector2.Min(origin, end) - pad;
        max = Vector2.Max(origin, end) + pad;
    }

    /// <summary>The cast shape against one collider: the collider grown by the shape, met by the ray of its centre.</summary>
    private static bool TryCast(Collider c, Vector2 origin, Vector2 half, float radius, Vector2 direction, float distance, out PhysicsHit hit)
    {
        // Growing the collider lets the cast shape shrink to its centre point: half extents (1, 1)
        // met by a box of half (0.5, 0.5) become (1.5, 1.5). The radii add up in the same way and
        // round the corners.
        var growHalf = c.WorldHalf + half;
        var growRadius = c.WorldRadius + radius;
        var local = origin - c.WorldCenter;
        if (!ShapeMath.RayRoundedBox(local, direction, growHalf, growRadius, distance, out var t))
        {
            hit = default;
            return false;
        }

        // The centre of the cast shape where it stops, not the touching point; ClosestPoint turns
        // it into a point on the collider.
        var centre = origin + (direction * t);
        hit = new PhysicsHit(c, ShapeMath.ClosestPoint(c, centre), t);
        return true;
    }

    /// <summary>
    /// The same growing as in TryCast, without movement: the query's centre is tested against the
    /// enlarged collider.
    /// </summary>
    private static bool Overlaps(Collider c, Vector2 center, Vector2 half, float radius) =>
        ShapeMath.InsideRoundedBox(center - c.WorldCenter, c.WorldHalf + half, c.WorldRadius + radius);

    private static void SortHits(List<PhysicsHit> hits)
    {
        // Insertion sort: short lists, stable, and no comparer allocation.
        for (var i = 1; i < hits.Count; i++)
        {
            var item = hits[i];
            var j = i - 1;
            // Only strictly greater hits shift right, so equal ones keep their order.
            while (j >= 0 && CompareHits(hits[j], item) > 0)
            {
                hits[j + 1] = hits[j];
                j--;
            }

            hits[j + 1] = item;
        }
    }

    /// <summary>
    /// Works in place like SortHits, so the order of the results does not depend on the order in
    /// which grid cells were visited.
    /// </summary>
    private static void SortColliders(List<Collider> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && CompareColliders(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
