using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Effects;

/// <summary>
/// A polyline drawn through its points, its width and colour running from the start values to the end values.
/// <code>
/// var line = obj.AddComponent(new LineRenderer { StartWidth = 0.05f, EndWidth = 0.05f, SortingLayer = "Player" });
/// line.PositionCount = 2; line.SetPosition(0, a); line.SetPosition(1, b);
/// </code>
/// </summary>
public sealed class LineRenderer : Component
{
    private Vector2[] _points = Array.Empty<Vector2>();
    private int _count;

    /// <summary>Number of points; growing keeps the points there and adds ones at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            var count = Math.Max(0, value);
            if (count > _points.Length)
            {
                Array.Resize(ref _points, Math.Max(count, _points.Length * 2));
            }

            for (var i = _count; i < count; i++)
            {
                _points[i] = Vector2.Zero;
            }

            _count = count;
        }
    }

    /// <summary>World space (default) or the object's space.</summary>
    public SimulationSpace Space { get; set; } = SimulationSpace.World;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    public string SortingLayer { get; set; } = "Default";

    /// <summary>The points as set, in <see cref="Space"/>.</summary>
    public ReadOnlySpan<Vector2> Positions => _points.AsSpan(0, _count);

    public Vector2 GetPosition(int index)
    {
        CheckIndex(index);
        return _points[index];
    }

    public void SetPosition(int index, Vector2 position)
    {
        CheckIndex(index);
        _points[index] = position;
    }

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector2> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    public Vector2 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return Space == SimulationSpace.World ? p : Transform.TransformPoint(p);
    }

    /// <summary>Width at a point: linear along the point index from <see cref="StartWidth"/> to <see cref="EndWidth"/>.</summary>
    public float WidthAt(int index) => _count <= 1 ? StartWidth : StartWidth + ((EndWidth - StartWidth) * index / (_count - 1));

    public Color ColorAt(int index) => _count <= 1 ? StartColor : Color.Lerp(StartColor, EndColor, (float)index / (_count - 1));

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Line '{GameObjectOrNull?.Name}' has {_count} points; there is no point {index}.");
        }
    }
}
