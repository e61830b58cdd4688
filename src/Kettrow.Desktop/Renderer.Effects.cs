/*
 * Draws particles and lines for the camera being drawn. Both use _worldToWindow and
 * _pixelsPerUnit, which DrawCamera sets before it calls them. A line is drawn in one pass, or in
 * two when it earns a halo.
 */
using System.Numerics;
using Kettrow.Desktop.Art;
using Kettrow.Platform.Effects;
using PColor = Kettrow.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Kettrow.Desktop;

public sealed partial class Renderer
{
    /// <summary>Lines thinner than this many pixels and bright enough get a soft halo (lightning, lasers).</summary>
    private const float GlowMaxWidth = 10f;

    private void DrawParticles(ParticleSystem system)
    {
        foreach (ref readonly Particle p in system.Particles)
        {
            var centre = Vector2.Transform(system.WorldPosition(p), _worldToWindow);
            // Size is a diameter in world units: 0.2 at 100 pixels per unit gives a radius of 10.
            Fill.Circle(centre, p.Size * 0.5f * _pixelsPerUnit, ArtPen.ToRaylib(p.Color));
        }
    }

    private void DrawLine(LineRenderer line)
    {
        int count = line.PositionCount;
        float widest = MathF.Max(line.StartWidth, line.EndWidth) * _pixelsPerUnit;
        if (widest < GlowMaxWidth && (Bright(line.StartColor) || Bright(line.EndColor)))
        {
            // The halo goes first so the core covers it; a 2 pixel line gets one of 2 * 3.5 + 4 =
            // 11 pixels.
            DrawLinePass(line, count, 3.5f, 4f, 0.22f);
        }

        DrawLinePass(line, count, 1f, 0f, 1f);
    }

    private void DrawLinePass(LineRenderer line, int count, float widthScale, float extraPixels, float alpha)
    {
        // Reads point 0 unchecked; DrawCamera queues only lines with two points or more.
        Vector2 previous = Window(line, 0);
        float previousWidth = LineWidth(line, 0, widthScale, extraPixels);
        RColor previousColour = LineColour(line, 0, alpha);
        for (int i = 1; i < count; i++)
        {
            Vector2 point = Window(line, i);
            float width = LineWidth(line, i, widthScale, extraPixels);
            RColor colour = LineColour(line, i, alpha);
            Fill.Band(previous, point, previousWidth, width, previousColour, colour);

            // Round the joints so bends show no notches.
            if (i < count - 1 && alpha >= 1f)
            {
                Fill.Circle(point, width / 2f, colour);
            }

            previous = point;
            previousWidth = width;
            previousColour = colour;
        }
    }

    private Vector2 Window(LineRenderer line, int index) => Vector2.Transform(line.GetWorldPosition(index), _worldToWindow);

    /// <summary>
    /// The one pixel minimum applies before scaling, so hairlines stay visible.
    /// </summary>
    private float LineWidth(LineRenderer line, int index, float scale, float extra) =>
        MathF.Max(1f, line.WidthAt(index) * _pixelsPerUnit) * scale + extra;

    private static RColor LineColour(LineRenderer line, int index, float alpha)
    {
        PColor c = line.ColorAt(index);
        return ArtPen.ToRaylib(c with { A = c.A * alpha });
    }

    /// <summary>
    /// White passes; pure red has a bright channel but sums to only 1, so it fails.
    /// </summary>
    private static bool Bright(PColor c) => c.A > 0.3f && MathF.Max(c.R, MathF.Max(c.G, c.B)) > 0.75f && (c.R + c.G + c.B) > 1.8f;
}
