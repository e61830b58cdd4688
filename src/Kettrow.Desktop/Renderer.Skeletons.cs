using System.Numerics;
using Kettrow.Desktop.Art;
using Kettrow.Platform.Animation.Skeleton;
using Raylib_cs;
using PColor = Kettrow.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Kettrow.Desktop;

public sealed partial class Renderer
{
    private static readonly RColor LimbColour = new(30, 28, 34, 230);
    private static readonly RColor OutlineColour = new(18, 16, 22, 255);

    /// <summary>
    /// A skeleton as jointed limbs (a band along every bone with a length) under its shapes, each shape with
    /// a dark rim so the pose reads against any background. Sprite attachments draw their art as it is.
    /// </summary>
    private void DrawSkeleton(SkeletonAnimation view, Matrix3x2 skeletonToWindow)
    {
        view.UpdatePose();
        SkeletonPose pose = view.Skeleton;
        float unit = MathF.Sqrt(MathF.Abs(skeletonToWindow.GetDeterminant()));
        if (unit < 1e-4f)
        {
            return;
        }

        float limb = MathF.Max(2f, unit * 0.07f);
        float rim = MathF.Max(1.5f, unit * 0.025f);
        bool hiding = PushHiddenBelow(view, skeletonToWindow);
        if (view.Data!.Outline is PColor outline)
        {
            DrawFigureOutline(pose, skeletonToWindow, limb, rim + MathF.Max(1.5f, unit * 0.035f), ArtPen.ToRaylib(outline));
        }

        IReadOnlyList<Bone> bones = pose.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            Bone bone = bones[i];
            if (bone.Data.Length <= 0f)
            {
                continue;
            }

            var joint = Vector2.Transform(bone.WorldPosition, skeletonToWindow);
            var tip = Vector2.Transform(bone.WorldTip, skeletonToWindow);
            Fill.Band(joint, tip, limb, LimbColour);
            Fill.Circle(joint, limb * 0.6f, LimbColour);
        }

        IReadOnlyList<SlotShape> shapes = pose.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            SlotShape shape = shapes[i];
            if (shape.Color.A <= 0f)
            {
                continue;
            }

            Matrix3x2 m = pose.ShapeTransform(shape) * skeletonToWindow;
            if (shape.Kind == ShapeKind.Sprite)
            {
                DrawSpriteShape(shape, m);
                continue;
            }

            DrawShape(shape.Kind, m.Translation, new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22), shape.Size, shape.Color, rim);
        }

        if (hiding)
        {
            PopClip();
        }
    }

    /// <summary>
    /// Narrows drawing to what lies above the line the current clip hides below (a zombie climbing out of its
    /// crack); false, with nothing pushed, when the clip hides nothing.
    /// </summary>
    private bool PushHiddenBelow(SkeletonAnimation view, Matrix3x2 skeletonToWindow)
    {
        if (view.State.GetCurrent(0)?.Clip.HiddenBelow is not float height)
        {
            return false;
        }

        // Skeletons are drawn upright: skeleton up is window up (window y grows downwards).
        float line = Vector2.Transform(new Vector2(0f, height), skeletonToWindow).Y;
        const float Far = 100000f;
        PushClip(skeletonToWindow.M22 <= 0f ? new Rectangle(-Far, -Far, 2f * Far, line + Far) : new Rectangle(-Far, line, 2f * Far, Far));
        return true;
    }

    /// <summary>Every limb and shape of the figure grown by <paramref name="reach"/> in one colour, under the figure itself.</summary>
    private static void DrawFigureOutline(SkeletonPose pose, Matrix3x2 skeletonToWindow, float limb, float reach, RColor colour)
    {
        IReadOnlyList<Bone> bones = pose.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            Bone bone = bones[i];
            if (bone.Data.Length > 0f)
            {
                Fill.Band(Vector2.Transform(bone.WorldPosition, skeletonToWindow), Vector2.Transform(bone.WorldTip, skeletonToWindow), limb + 2f * reach, colour);
            }
        }

        IReadOnlyList<SlotShape> shapes = pose.Shapes;
        var tint = new PColor(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);
        for (int i = 0; i < shapes.Count; i++)
        {
            SlotShape shape = shapes[i];
            if (shape.Color.A <= 0f || shape.Kind == ShapeKind.Sprite)
            {
                continue;
            }

            Matrix3x2 m = pose.ShapeTransform(shape) * skeletonToWindow;
            DrawShape(shape.Kind, m.Translation, new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22), shape.Size, tint, reach, rimOnly: true);
        }
    }

    /// <summary>The shape's art over its box; a mirrored transform (a flipped skeleton) mirrors the art with it.</summary>
    private void DrawSpriteShape(SlotShape shape, Matrix3x2 shapeToWindow)
    {
        var axisX = new Vector2(shapeToWindow.M11, shapeToWindow.M12);
        var axisY = new Vector2(shapeToWindow.M21, shapeToWindow.M22);
        Vector2 size = shape.Size * new Vector2(axisX.Length(), axisY.Length());

        // Window y points down, so an unmirrored shape has its y axis turning clockwise from its x axis.
        bool mirrored = axisX.X * axisY.Y - axisX.Y * axisY.X > 0f;
        float degrees = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI);
        DrawSprite(shape.Sprite, shapeToWindow.Translation, size, -degrees, flipX: false, flipY: mirrored, shape.Color);
    }

    /// <param name="axisX">Window pixels per shape unit along the shape's x axis.</param>
    /// <param name="axisY">Window pixels per shape unit along the shape's y axis.</param>
    /// <param name="rimOnly">Draws the grown shape in the tint alone (an outline pass under the figure).</param>
    private static void DrawShape(ShapeKind kind, Vector2 centre, Vector2 axisX, Vector2 axisY, Vector2 size, PColor tint, float rim, bool rimOnly = false)
    {
        float lengthX = axisX.Length(), lengthY = axisY.Length();
        if (lengthX < 1e-5f || lengthY < 1e-5f || size.X <= 0f || size.Y <= 0f && kind != ShapeKind.Circle)
        {
            return;
        }

        RColor colour = ArtPen.ToRaylib(tint);
        RColor outline = rimOnly ? colour : OutlineColour with { A = colour.A };
        switch (kind)
        {
            case ShapeKind.Circle:
            {
                float radius = size.X / 2f * (lengthX + lengthY) / 2f;
                Fill.Circle(centre, radius + rim, outline);
                if (!rimOnly)
                {
                    Fill.Circle(centre, radius, colour);
                }

                break;
            }

            case ShapeKind.Capsule:
            {
                // Round ends of the shape's height; the straight part takes what is left of its width.
                float radius = size.Y / 2f * lengthY;
                Vector2 reach = axisX * MathF.Max(0f, size.X / 2f - size.Y / 2f);
                Fill.Capsule(centre - reach, centre + reach, radius + rim, outline);
                if (!rimOnly)
                {
                    Fill.Capsule(centre - reach, centre + reach, radius, colour);
                }

                break;
            }

            default:
            {
                Vector2 halfX = axisX * (size.X / 2f), halfY = axisY * (size.Y / 2f);
                Fill.Box(centre, halfX + axisX / lengthX * rim, halfY + axisY / lengthY * rim, outline);
                if (!rimOnly)
                {
                    Fill.Box(centre, halfX, halfY, colour);
                }

                break;
            }
        }
    }
}
