/*
 * Draws the canvases and the full-screen overlays, and holds the clip stack that the whole
 * renderer uses. DrawCanvases picks the topmost canvases, orders them and walks each object tree
 * through DrawUiTree, which draws an object's graphics, then its skeletons, then its children.
 * Masks and partly filled images narrow the drawing area with PushClip and must give it back with
 * PopClip. DrawOverlays runs after the canvases, so overlays cover them.
 */
using System.Numerics;
using Kettrow.Desktop.Art;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Raylib_cs;
using Image = Kettrow.Platform.Ui.Image;
using PColor = Kettrow.Platform.Rendering.Color;
using Transform = Kettrow.Platform.Objects.Transform;

namespace Kettrow.Desktop;

public sealed partial class Renderer
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _orderedCanvases = [];
    private readonly List<FullScreenOverlay> _overlays = [];
    /// <summary>
    /// Shared by the whole recursion: it is filled and emptied for one object before its children
    /// are visited.
    /// </summary>
    private readonly List<SkeletonAnimation> _objectSkeletons = [];
    /// <summary>
    /// A stack whose last entry is the clip in force. Each entry is already cut to the one beneath
    /// it.
    /// </summary>
    private readonly List<Rectangle> _clips = [];
    private Matrix3x2 _canvasToWindow;

    private void DrawCanvases(Letterbox box)
    {
        _canvases.Clear();
        _orderedCanvases.Clear();
        _engine.FindObjectsOfType(_canvases);
        foreach (Canvas canvas in _canvases)
        {
            // A canvas under another one is drawn with its parent's tree, once.
            if (canvas.Enabled && !HasCanvasAbove(canvas))
            {
                // Insertion keeps scene order among equal sorting orders, without a sort's allocations.
                int at = _orderedCanvases.Count;
                // With orders 0, 5, 5 in the list, a new 0 moves past both fives and lands at
                // index 1, after the earlier 0.
                while (at > 0 && _orderedCanvases[at - 1].SortingOrder > canvas.SortingOrder)
                {
                    at--;
                }

                _orderedCanvases.Insert(at, canvas);
            }
        }

        // Canvas units with y up (as rects lay out) to window pixels.
        _canvasToWindow = Matrix3x2.CreateScale(box.Scale, -box.Scale) * Matrix3x2.CreateTranslation(box.Offset.X, box.Offset.Y + Letterbox.CanvasHeight * box.Scale);
        foreach (Canvas canvas in _orderedCanvases)
        {
            DrawUiTree(canvas.GameObject, box);
        }
    }

    private static bool HasCanvasAbove(Canvas canvas)
    {
        // Starts at the parent so the canvas does not find itself. A disabled canvas above counts
        // too.
        for (Transform? t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private void DrawUiTree(GameObject obj, Letterbox box)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        RectTransform? rect = obj.GetComponent<RectTransform>();
        // A mask takes its area from the rect, so without a RectTransform it has no effect.
        bool masked = rect is not null && obj.GetComponent<RectMask>() is { Enabled: true };
        if (masked)
        {
            var (topLeft, size) = rect!.CanvasRect();
            if (!PushClip(new Rectangle(box.CanvasToWindow(topLeft), size * box.Scale)))
            {
                // Nothing of the subtree can show.
                PopClip();
                return;
            }
        }

        // An object that carries a Canvas only groups its children; graphics and skeletons on that
        // object itself are not drawn.
        if (obj.GetComponent<Canvas>() is null)
        {
            _objectSkeletons.Clear();
            foreach (Component component in obj.Components)
            {
                if (component is Graphic { Enabled: true } graphic && rect is not null)
                {
                    DrawGraphic(graphic, rect, box);
                }
                else if (component is SkeletonAnimation { Enabled: true, OnCanvas: true, HasData: true } view)
                {
                    _objectSkeletons.Add(view);
                }
            }

            if (_objectSkeletons.Count > 0)
            {
                DrawCanvasSkeletons(rect);
            }
        }

        Transform transform = obj.Transform;
        // Children come after their parent and in child order, so later siblings cover earlier
        // ones.
        for (int i = 0; i < transform.ChildCount; i++)
        {
            DrawUiTree(transform.GetChild(i).GameObject, box);
        }

        if (masked)
        {
            // Popped only after the children, so the mask covers the whole subtree.
            PopClip();
        }
    }

    /// <summary>
    /// Skeletons on the canvas: skeleton units are canvas units (times the object's scale and its rect's
    /// scale), with the origin on the rect's pivot, or at the object's position without a rect.
    /// </summary>
    private void DrawCanvasSkeletons(RectTransform? rect)
    {
        // Stacked views on one object draw by their own order.
        _objectSkeletons.Sort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (SkeletonAnimation view in _objectSkeletons)
        {
            Matrix3x2 placement = view.SkeletonToWorld;
            if (rect is not null)
            {
                var (min, size, scale) = rect.Layout();
                // The rect decides the position, so only the rotation and scale of the object's
                // own placement are kept.
                placement.Translation = Vector2.Zero;
                placement *= Matrix3x2.CreateScale(scale);
                // A rect at (100, 50) of size (200, 80) with pivot (0.5, 0) puts the skeleton's
                // origin at (200, 50).
                placement.Translation = min + size * rect.Pivot;
            }

            DrawSkeleton(view, placement * _canvasToWindow);
        }

        _objectSkeletons.Clear();
    }

    private void DrawGraphic(Graphic graphic, RectTransform rect, Letterbox box)
    {
        var (topLeft, size) = rect.CanvasRect();
        Vector2 windowTopLeft = box.CanvasToWindow(topLeft);
        Vector2 windowSize = size * box.Scale;
        if (graphic is Image image)
        {
            // A full image needs no clip, and an empty one returns below without drawing.
            bool clipped = image.Type == ImageType.Filled && image.FillAmount < 1f;
            if (clipped)
            {
                if (image.FillAmount <= 0f)
                {
                    return;
                }

                Vector2 shown = windowSize;
                Vector2 start = windowTopLeft;
                if (image.FillMethod == FillMethod.Horizontal)
                {
                    shown.X *= image.FillAmount;
                    // Origin 1 fills from the right: at 0.25, a 200 pixel image shows 50 pixels
                    // starting 150 in.
                    start.X += image.FillOrigin == 1 ? windowSize.X - shown.X : 0;
                }
                else
                {
                    shown.Y *= image.FillAmount;
                    // Window y grows downwards, so any origin but 1 fills from the bottom: at
                    // 0.25, an 80 pixel image shows 20 pixels starting 60 down.
                    start.Y += image.FillOrigin == 1 ? 0 : windowSize.Y - shown.Y;
                }

                if (!PushClip(new Rectangle(start, shown)))
                {
                    PopClip();
                    return;
                }
            }

            // The position and size are those of the whole image, so a partial fill cuts the art
            // instead of squeezing it.
            Vector2 centre = windowTopLeft + windowSize / 2f;
            bool mirror = false;
            if (image.Sprite is HudStatus.BloodSplash1 or HudStatus.BloodSplash2)
            {
                (centre, mirror) = PinToSide(topLeft + size / 2f, size, box);
            }

            DrawSprite(image.Sprite, centre, windowSize, 0f, mirror, false, image.Color);
            if (clipped)
            {
                PopClip();
            }
        }
        else if (graphic is Text text && text.Content.Length > 0)
        {
            // Serves as both the point in the box and the point in the text that is placed there,
            // so centred text has its middle on the box's middle.
            Vector2 anchor = AnchorFraction(text.Alignment);
            // Dividing by the scale returns the box to canvas units, so the fitted size does not
            // depend on the window's size; the scale comes back in the Draw call.
            float fontSize = text.BestFit ? BestFitSize(text, windowSize / box.Scale) : text.FontSize;
            _text.Draw(text.Content, windowTopLeft + windowSize * anchor, fontSize * box.Scale, anchor, text.Bold, ArtPen.ToRaylib(text.Color));
        }
    }

    /// <summary>
    /// The low-HP splash lands at the side edge nearest to where it was thrown, in the band between the HUD's top
    /// and bottom controls, so the blood rims the field and never covers a button. Its art is drawn for the right
    /// edge and mirrored for the left.
    /// </summary>
    private static (Vector2 Centre, bool Mirror) PinToSide(Vector2 canvasCentre, Vector2 size, Letterbox box)
    {
        bool left = canvasCentre.X < Letterbox.CanvasWidth / 2f;
        // The splash is thrown into the upper half; its height there picks a height within the free band.
        float t = Math.Clamp((Letterbox.CanvasHeight / 2f - canvasCentre.Y) / (Letterbox.CanvasHeight / 2f), 0f, 1f);
        // t is 0 for a splash at mid-height or below and 1 at the top. At 0.5 the left splash sits
        // at y 460 and the right one at 400.
        float y = left ? 560f - (200f * t) : 470f - (140f * t);
        // The centre is 0.4 of the width in from the edge, so a tenth of the box hangs outside:
        // for a width of 300, 30 units.
        float x = left ? size.X * 0.4f : Letterbox.CanvasWidth - (size.X * 0.4f);
        return (box.CanvasToWindow(new Vector2(x, y)), left);
    }

    private float BestFitSize(Text text, Vector2 boxSize) =>
        TextFit.Size(_text.Measure(text.Content, 1f, text.Bold), boxSize, text.MinSize, text.MaxSize);

    private void DrawOverlays(Letterbox box)
    {
        Vector2 viewSize = Letterbox.CanvasSize * box.Scale;
        FullScreenOverlay.InDrawOrder(_engine, _overlays);
        foreach (FullScreenOverlay overlay in _overlays)
        {
            PColor colour = overlay.Color;
            if (colour.A <= 0f)
            {
                continue;
            }

            // A plain colour needs no art, so it is filled directly as a rectangle.
            if (string.IsNullOrEmpty(overlay.Texture) || overlay.Texture == "white")
            {
                Raylib.DrawRectangleV(box.Offset, viewSize, ArtPen.ToRaylib(colour));
            }
            else
            {
                DrawSprite(overlay.Texture, box.Offset + viewSize / 2f, viewSize, 0f, false, false, colour);
            }
        }
    }

    /// <summary>Narrows drawing to the rectangle (window pixels) within the current clip; false when nothing is left.</summary>
    private bool PushClip(Rectangle area)
    {
        float left = area.X, top = area.Y, right = area.X + area.Width, bottom = area.Y + area.Height;
        if (_clips.Count > 0)
        {
            // Comparing with the top entry is enough, as it already lies within those below. An
            // outer span of 0 to 100 cuts 80 to 150 down to 80 to 100.
            Rectangle outer = _clips[^1];
            left = MathF.Max(left, outer.X);
            top = MathF.Max(top, outer.Y);
            right = MathF.Min(right, outer.X + outer.Width);
            bottom = MathF.Min(bottom, outer.Y + outer.Height);
        }

        // Areas that do not overlap would give a negative size, so it is held at zero.
        var clip = new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
        // Pushed even when nothing is left, so callers must call PopClip whatever the result.
        _clips.Add(clip);
        ApplyClip(clip);
        return clip.Width >= 0.5f && clip.Height >= 0.5f;
    }

    private void PopClip()
    {
        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0)
        {
            // Raylib keeps a single scissor area and does not nest them, so the outer one has to
            // be set again.
            ApplyClip(_clips[^1]);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private static void ApplyClip(Rectangle clip)
    {
        // Rounds the edges and not the width, so clips that share an edge meet on the same pixel.
        // From 10.4 with width 10.4, the edges are 10 and 21 and the width is 11.
        int left = (int)MathF.Round(clip.X);
        int top = (int)MathF.Round(clip.Y);
        Raylib.BeginScissorMode(left, top, (int)MathF.Round(clip.X + clip.Width) - left, (int)MathF.Round(clip.Y + clip.Height) - top);
    }
}
