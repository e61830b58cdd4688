using System.Numerics;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;

namespace Kettrow.Desktop.Demo;

/// <summary>Re-rolls a jagged line between two points every few frames, so it flickers like lightning.</summary>
public sealed class Lightning : Component
{
    private Vector2[] _points = [];
    private int _framesLeft;

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    public int Points { get; set; } = 14;

    /// <summary>Greatest sideways step of a bend, world units.</summary>
    public float Jag { get; set; } = 0.35f;

    public int FramesPerRoll { get; set; } = 3;

    protected override void Update()
    {
        if (--_framesLeft > 0)
        {
            return;
        }

        _framesLeft = FramesPerRoll;
        LineRenderer? line = GetComponent<LineRenderer>();
        if (line is null)
        {
            return;
        }

        int count = Math.Max(2, Points);
        if (_points.Length != count)
        {
            _points = new Vector2[count];
        }

        Vector2 along = To - From;
        Vector2 side = along.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitX;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / (count - 1);
            // The ends stay put; the bends in between wander most in the middle.
            float wander = i == 0 || i == count - 1 ? 0f : Engine.Random.Range(-Jag, Jag) * MathF.Sin(t * MathF.PI);
            _points[i] = From + along * t + side * wander;
        }

        line.SetPositions(_points);
    }
}
