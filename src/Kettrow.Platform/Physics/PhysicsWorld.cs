using System.Numerics;
using Kettrow.Platform.Collections;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Physics;

/// <summary>
/// The engine's 2D physics: the enabled colliders in a uniform grid, ray, shape-cast and overlap queries on
/// them, and a step in the physics phase that moves kinematic bodies and reports contacts that begin.
/// Queries see the transforms as they are when the query runs. Ties go to the lowest object id.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem
{
    /// <summary>The layer queries skip unless asked for it.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int AllLayers = ~0;

    public const int DefaultMask = ~(1 << IgnoreRaycastLayer);

    private const int MaxGridSide = 128;

    private readonly Engine _engine;
    private readonly List<Collider> _colliders = new();
    private readonly SlotList<KinematicBody> _bodies = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<PhysicsHit> _hitScratch = new();
    private readonly List<(Collider A, Collider B)> _begins = new();
    private readonly List<long> _removeScratch = new();
    private HashSet<long> _contacts = new();
    private HashSet<long> _contactsNext = new();
    private long _syncedChange = -1;
    private bool _dirty = true;
    private int _queryStamp;

    private Vector2 _gridMin;
    private Vector2 _gridMax;
    private Vector2 _cellSize = Vector2.One;
    private int _cols;
    private int _rows;
    private int[] _cellStart = new int[1];
    private int[] _cellFill = new int[1];
    private CellEntry[] _cellItems = new CellEntry[16];
    private int[] _stamps = new int[16];

    private PhysicsWorld(Engine engine) => _engine = engine;

    public int ColliderCount => _colliders.Count;

    /// <summary>The engine's world, made and added to the physics phase on first use.</summary>
    public static PhysicsWorld Of(Engine engine) =>
        engine.GetOrAddSystem(FramePhase.Physics, static e => new PhysicsWorld(e));

    public static int MaskOf(params int[] layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << (layer & 31);
        }

        return mask;
    }

    /// <summary>Moves kinematic bodies by velocity × scaled frame time, then delivers contacts that began.</summary>
    public void Tick(Engine engine)
    {
        var dt = engine.Time.DeltaTime;
        if (dt > 0)
        {
            for (var i = 0; i < _bodies.Count; i++)
            {
                var body = _bodies[i];
                if (body != null && body.Velocity != Vector2.Zero && Component.Alive(body))
                {
                    body.Transform.Position += body.Velocity * dt;
                }
            }
        }

        // Bodies keep the order they were enabled in.
        _bodies.Compact();
        FindContacts();
        DeliverContacts();
    }

    /// <summary>Re-reads every collider's transform on the next query even if no transform changed.</summary>
    public void MarkDirty() => _dirty = true;

    internal void Add(Collider c)
    {
        if (c.Slot >= 0 && c.Slot < _colliders.Count && _colliders[c.Slot] == c)
        {
            return;
        }

        c.Slot = _colliders.Count;
        _colliders.Add(c);
        _dirty = true;
    }

    internal void Remove(Collider c)
    {
        var slot = c.Slot;
        if (slot < 0 || slot >= _colliders.Count || _colliders[slot] != c)
        {
            return;
        }

        var last = _colliders.Count - 1;
        if (slot != last)
        {
            _colliders[slot] = _colliders[last];
            _colliders[slot].Slot = slot;
        }

        _colliders.RemoveAt(last);
        c.Slot = -1;
        _dirty = true;
        ForgetContacts(c);
    }

    internal void Add(KinematicBody b) => _bodies.Add(b);

    internal void Remove(KinematicBody b) => _bodies.Remove(b);

    /// <summary>Brings every collider's world shape up to date and rebuilds the grid when one moved.</summary>
    private void Sync()
    {
        var change = _engine.TransformChanges;
        if (change == _syncedChange && !_dirty)
        {
            return;
        }

        _syncedChange = change;
        var moved = _dirty;
        _dirty = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var oldMin = c.BoundsMin;
            var oldMax = c.BoundsMax;
            WorldPlacement(c.Transform, c.Offset, out var center, out var scale);
            c.ComputeWorldShape(center, scale);
            if (c.BoundsMin != oldMin || c.BoundsMax != oldMax)
            {
                moved = true;
            }
        }

        if (moved)
        {
            RebuildGrid();
        }
    }

    /// <summary>The world point of <paramref name="offset"/> and the lossy scale, without building matrices.</summary>
    private static void WorldPlacement(Transform t, Vector2 offset, out Vector2 point, out Vector2 scale)
    {
        point = offset;
        scale = Vector2.One;
        for (var x = t; x != null; x = x.Parent)
        {
            var ls = x.LocalScale;
            point *= ls;
            scale *= ls;
            var rot = x.LocalRotation;
            if (rot != 0)
            {
                var (sin, cos) = MathF.SinCos(rot * (MathF.PI / 180f));
                point = new Vector2((point.X * cos) - (point.Y * sin), (point.X * sin) + (point.Y * cos));
            }

            point += x.LocalPosition;
        }
    }

    private void RebuildGrid()
    {
        var n = _colliders.Count;
        if (n == 0)
        {
            _cols = _rows = 0;
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var sizeSum = 0f;
        for (var i = 0; i < n; i++)
        {
            var c = _colliders[i];
            if (!float.IsFinite(c.BoundsMin.X) || !float.IsFinite(c.BoundsMin.Y) || !float.IsFinite(c.BoundsMax.X) || !float.IsFinite(c.BoundsMax.Y))
            {
                continue;
            }

            min = Vector2.Min(min, c.BoundsMin);
            max = Vector2.Max(max, c.BoundsMax);
            var ext = c.BoundsMax - c.BoundsMin;
            sizeSum += Math.Max(ext.X, ext.Y);
        }

        if (min.X > max.X)
        {
            min = max = Vector2.Zero;
        }

        var extent = Vector2.Max(max - min, new Vector2(1e-3f));
        // Cells about as large as a typical collider, and no more cells than about four per collider.
        var cell = Math.Max(sizeSum / n, MathF.Sqrt(extent.X * extent.Y / (4f * n)));
        cell = Math.Max(cell, 1e-3f);
        _cols = Math.Clamp((int)MathF.Ceiling(extent.X / cell), 1, MaxGridSide);
        _rows = Math.Clamp((int)MathF.Ceiling(extent.Y / cell), 1, MaxGridSide);
        _gridMin = min;
        _gridMax = min + extent;
        _cellSize = new Vector2(extent.X / _cols, extent.Y / _rows);

        var cells = _cols * _rows;
        if (_cellStart.Length < cells + 1)
        {
            _cellStart = new int[cells + 1];
            _cellFill = new int[cells];
        }

        Array.Clear(_cellStart, 0, cells + 1);
        for (var i = 0; i < n; i++)
        {
            CellRange(_colliders[i].BoundsMin, _colliders[i].BoundsMax, out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    _cellStart[(y * _cols) + x + 1]++;
                }
            }
        }

        for (var i = 0; i < cells; i++)
        {
            _cellStart[i + 1] += _cellStart[i];
        }

        var total = _cellStart[cells];
        if (_cellItems.Length < total)
        {
            _cellItems = new CellEntry[Math.Max(total, _cellItems.Length * 2)];
        }

        if (_stamps.Length < n)
        {
            _stamps = new int[Math.Max(n, _stamps.Length * 2)];
        }

        Array.Copy(_cellStart, _cellFill, cells);
        for (var i = 0; i < n; i++)
        {
            var c = _colliders[i];
            CellRange(c.BoundsMin, c.BoundsMax, out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    _cellItems[_cellFill[(y * _cols) + x]++] = new CellEntry(c.BoundsMin, c.BoundsMax, i);
                }
            }
        }
    }

    private void CellRange(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = CellIndex(min.X, _gridMin.X, _cellSize.X, _cols);
        x1 = CellIndex(max.X, _gridMin.X, _cellSize.X, _cols);
        y0 = CellIndex(min.Y, _gridMin.Y, _cellSize.Y, _rows);
        y1 = CellIndex(max.Y, _gridMin.Y, _cellSize.Y, _rows);
    }

    private static int CellIndex(float v, float origin, float size, int count)
    {
        var f = (v - origin) / size;
        if (!(f > 0))
        {
            return 0;
        }

        return f >= count ? count - 1 : (int)f;
    }

    /// <summary>Fills <see cref="_candidates"/> with the live colliders on the mask whose cells touch the box.</summary>
    private void Gather(Vector2 min, Vector2 max, int mask)
    {
        _candidates.Clear();
        Sync();
        GatherMore(min, max, mask, ++_queryStamp);
    }

    /// <summary>Adds the colliders of the box not yet stamped with <paramref name="stamp"/> (the grid must be in sync).</summary>
    private void GatherMore(Vector2 min, Vector2 max, int mask, int stamp)
    {
        if (_cols == 0 || max.X < _gridMin.X || max.Y < _gridMin.Y || min.X > _gridMax.X || min.Y > _gridMax.Y
            || float.IsNaN(min.X) || float.IsNaN(min.Y) || float.IsNaN(max.X) || float.IsNaN(max.Y))
        {
            return;
        }

        CellRange(min, max, out var x0, out var y0, out var x1, out var y1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = (y * _cols) + x;
                var end = _cellStart[cell + 1];
                for (var k = _cellStart[cell]; k < end; k++)
                {
                    ref readonly var e = ref _cellItems[k];
                    if (e.Max.X < min.X || e.Min.X > max.X || e.Max.Y < min.Y || e.Min.Y > max.Y || _stamps[e.Index] == stamp)
                    {
                        // Outside this box but maybe inside the next one of a marching cast: not stamped.
                        continue;
                    }

                    _stamps[e.Index] = stamp;
                    // Registered colliders are enabled on active objects; only a pending destroy can hide them.
                    var c = _colliders[e.Index];
                    var obj = c.GameObjectOrNull!;
                    if ((mask & (1 << (obj.Layer & 31))) == 0 || !obj.IsAlive || c.PendingDestroy)
                    {
                        continue;
                    }

                    _candidates.Add(c);
                }
            }
        }
    }
}
