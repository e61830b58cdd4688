/*
 * Draws one frame of the engine's scenes into the letterboxed part of the window. Draw gathers the
 * drawable components once, lets DrawCamera filter, sort and draw them for each camera, then draws
 * canvases and overlays. DrawCamera also sets the world-to-window mapping that the skeleton,
 * particle and line drawing depend on. Sprites from cameras, canvases and overlays all end in
 * DrawSprite, which uses the atlas for art that fits it and draws the rest directly. The clip
 * stack must be balanced by the end of each frame.
 */
using System.Numerics;
using Kettrow.Desktop.Art;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Raylib_cs;
using Camera = Kettrow.Platform.Rendering.Camera;
using Image = Kettrow.Platform.Ui.Image;
using PColor = Kettrow.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;
using Transform = Kettrow.Platform.Objects.Transform;

namespace Kettrow.Desktop;

/// <summary>
/// Draws the loaded scenes: each camera in depth order shows the sprites, world texts, skeletons, particles
/// and lines of the layers it sees, sorted by sorting layer then order; then the canvases, in sorting order;
/// then the full-screen overlays over everything.
/// </summary>
public sealed partial class Renderer : IDisposable
{
    private readonly Engine _engine;
    private readonly TextRenderer _text;
    /// <summary>
    /// Names already warned about, so a missing sprite is logged once and not in every frame.
    /// </summary>
    private readonly HashSet<string> _missingArt = new(StringComparer.Ordinal);
    /// <summary>
    /// These lists are kept between frames and refilled, which saves allocating them again.
    /// </summary>
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<TextMesh> _texts = [];
    private readonly List<SkeletonAnimation> _skeletons = [];
    private readonly List<ParticleSystem> _particleSystems = [];
    private readonly List<LineRenderer> _lines = [];
    private readonly List<DrawItem> _items = [];
    private readonly List<Camera> _cameras = [];
    private ArtAtlas? _atlas;
    /// <summary>
    /// Belongs, with _pixelsPerUnit, to the camera being drawn; each DrawCamera call overwrites
    /// both.
    /// </summary>
    private Matrix3x2 _worldToWindow;
    private float _pixelsPerUnit;

    public Renderer(Engine engine, FontSet fonts)
    {
        _engine = engine;
        _text = new TextRenderer(fonts);
    }

    public TextRenderer Text => _text;

    public void Draw()
    {
        Letterbox box = Display.Of(_engine).Letterbox;
        Raylib.ClearBackground(RColor.Black);
        // Mirroring by a negative scale reverses the winding of triangles, and culling would then
        // drop them.
        Rlgl.DisableBackfaceCulling();

        _sprites.Clear();
        _texts.Clear();
        _skeletons.Clear();
        _particleSystems.Clear();
        _lines.Clear();
        _engine.FindObjectsOfType(_sprites);
        _engine.FindObjectsOfType(_texts);
        _engine.FindObjectsOfType(_skeletons);
        _engine.FindObjectsOfType(_particleSystems);
        _engine.FindObjectsOfType(_lines);
        Vector2 viewSize = Letterbox.CanvasSize * box.Scale;
        // The outermost clip: later ones are cut to it, which keeps drawing off the bars around
        // the view.
        PushClip(new Rectangle(box.Offset, viewSize));
        Camera.FillAll(_engine, _cameras);
        foreach (Camera camera in _cameras)
        {
            DrawCamera(camera, box);
        }

        DrawCanvases(box);
        DrawOverlays(box);
        PopClip();
    }

    public void Dispose()
    {
        _atlas?.Dispose();
        _text.Dispose();
    }

    private void DrawCamera(Camera camera, Letterbox box)
    {
        // A camera without a clear colour draws over what earlier cameras left.
        if (camera.ClearColor is PColor clear)
        {
            Raylib.DrawRectangleV(box.Offset, Letterbox.CanvasSize * box.Scale, ArtPen.ToRaylib(clear));
        }

        _items.Clear();
        // Breaks ties in the sort, since List.Sort is not stable. At equal layer and order,
        // sprites come first, then texts, skeletons, particles and lines.
        int sequence = 0;
        foreach (SpriteRenderer sprite in _sprites)
        {
            if (sprite.Enabled && camera.Draws(sprite.GameObject))
            {
                _items.Add(new DrawItem(SortingLayers.Rank(sprite.SortingLayerName), sprite.SortingOrder, sequence++, sprite));
            }
        }

        foreach (TextMesh text in _texts)
        {
            if (text.Enabled && camera.Draws(text.GameObject) && text.Text.Length > 0)
            {
                _items.Add(new DrawItem(SortingLayers.Rank(text.SortingLayerName), text.SortingOrder, sequence++, text));
            }
        }

        foreach (SkeletonAnimation view in _skeletons)
        {
            // Skeletons on a canvas are left to DrawUiTree.
            if (view.Enabled && !view.OnCanvas && view.HasData && camera.Draws(view.GameObject))
            {
                _items.Add(new DrawItem(SortingLayers.Rank(view.SortingLayer), view.SortingOrder, sequence++, view));
            }
        }

        foreach (ParticleSystem particles in _particleSystems)
        {
            if (particles.Enabled && particles.ParticleCount > 0 && camera.Draws(particles.GameObject))
            {
                _items.Add(new DrawItem(SortingLayers.Rank(particles.SortingLayer), particles.SortingOrder, sequence++, particles));
            }
        }

        foreach (LineRenderer line in _lines)
        {
            // A line needs two points to have a segment.
            if (line.Enabled && line.PositionCount >= 2 && camera.Draws(line.GameObject))
            {
                _items.Add(new DrawItem(SortingLayers.Rank(line.SortingLayer), line.SortingOrder, sequence++, line));
            }
        }

        _items.Sort();
        // OrthographicSize is half the visible height in world units: a view 720 pixels high with
        // size 5 gives 72 pixels per unit.
        float pixelsPerUnit = box.Scale * Letterbox.CanvasHeight / (2f * camera.OrthographicSize);
        Vector2 centre = box.Offset + Letterbox.CanvasSize * box.Scale / 2f;
        Vector2 cameraPosition = camera.Transform.Position;
        // Both fields must be set before the loop below, because the methods it calls read them.
        _pixelsPerUnit = pixelsPerUnit;
        // Moves the camera to the origin, scales to pixels while turning y downwards, then shifts
        // to the middle of the view.
        _worldToWindow = Matrix3x2.CreateTranslation(-cameraPosition) * Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(centre);
        Vector2 halfView = Letterbox.CanvasSize * box.Scale / 2f;
        foreach (DrawItem item in _items)
        {
            switch (item.Component)
            {
                case SkeletonAnimation view:
                    DrawSkeleton(view, view.SkeletonToWorld * _worldToWindow);
                    // Moves on to the next item, as these kinds do not use the position and scale
                    // worked out below.
                    continue;
                case ParticleSystem particles:
                    DrawParticles(particles);
                    continue;
                case LineRenderer line:
                    DrawLine(line);
                    continue;
            }

            Transform transform = item.Component.Transform;
            Vector2 world = transform.Position;
            Vector2 window = centre + new Vector2(world.X - cameraPosition.X, cameraPosition.Y - world.Y) * pixelsPerUnit;
            Vector2 scale = transform.LossyScale;
            if (item.Component is SpriteRenderer sprite)
            {
                Vector2 size = sprite.Size * scale * pixelsPerUnit;
                // Half the width plus half the height is never less than half the diagonal, so a
                // rotated sprite is not dropped while part of it shows. For 60 by 80 it is 70,
                // against a half diagonal of 50.
                float reach = (MathF.Abs(size.X) + MathF.Abs(size.Y)) / 2f;
                if (MathF.Abs(window.X - centre.X) - reach > halfView.X || MathF.Abs(window.Y - centre.Y) - reach > halfView.Y)
                {
                    continue;
                }

                DrawSprite(sprite.Sprite, window, size, transform.Rotation, sprite.FlipX, sprite.FlipY, sprite.Color);
            }
            else if (item.Component is TextMesh text)
            {
                Rlgl.PushMatrix();
                // The text is drawn at the local origin after this move, so it turns about its
                // anchor point.
                Rlgl.Translatef(window.X, window.Y, 0);
                // World angles turn anticlockwise, but with y pointing down a positive angle turns
                // clockwise, hence the minus sign.
                Rlgl.Rotatef(-transform.Rotation, 0, 0, 1);
                // The absolute scale keeps the font size positive under a flipped parent.
                _text.Draw(text.Text, Vector2.Zero, text.CharacterSize * MathF.Abs(scale.Y) * pixelsPerUnit, AnchorFraction(text.Anchor), text.Bold, ArtPen.ToRaylib(text.Color));
                Rlgl.PopMatrix();
            }
        }
    }

    private void DrawSprite(string? name, Vector2 centre, Vector2 size, float rotation, bool flipX, bool flipY, PColor tint)
    {
        if (tint.A <= 0f || size.X == 0f || size.Y == 0f)
        {
            return;
        }

        Action<ArtPen> routine;
        if (string.IsNullOrEmpty(name))
        {
            routine = SpriteArt.Plain;
        }
        else if (!SpriteArt.TryGet(name, out routine))
        {
            if (_missingArt.Add(name))
            {
                _engine.Log.Warning($"No art for sprite '{name}'; drawing a placeholder.");
            }

            routine = SpriteArt.Placeholder;
        }

        // A negative size (negative scale) flips as the flip flags do.
        bool mirrorX = flipX != (size.X < 0f);
        // A flip flag and a negative size cancel each other out.
        bool mirrorY = flipY != (size.Y < 0f);
        var extent = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        if (ArtAtlas.Fits(extent))
        {
            DrawFromAtlas(name ?? string.Empty, routine, centre, extent, rotation, mirrorX, mirrorY, tint);
            return;
        }

        // Too large for the atlas, so the art routine runs on each draw. The transforms apply in
        // reverse order of these calls: mirror, rotate, then move.
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        if (rotation != 0f)
        {
            Rlgl.Rotatef(-rotation, 0, 0, 1);
        }

        if (mirrorX || mirrorY)
        {
            Rlgl.Scalef(mirrorX ? -1f : 1f, mirrorY ? -1f : 1f, 1);
        }

        routine(new ArtPen(extent.X, extent.Y, tint, _text));
        Rlgl.PopMatrix();
    }

    /// <summary>The art as one quad of the atlas, rendered into it the first time it is seen at this size.</summary>
    private void DrawFromAtlas(string name, Action<ArtPen> routine, Vector2 centre, Vector2 extent, float rotation, bool mirrorX, bool mirrorY, PColor tint)
    {
        // Created when the first sprite that fits is drawn.
        ArtAtlas atlas = _atlas ??= new ArtAtlas(_text);
        if (!atlas.TryFind(name, extent, out ArtPicture picture))
        {
            // Rendering into the atlas must not be cut by the clip of what is being drawn.
            if (_clips.Count > 0)
            {
                Raylib.EndScissorMode();
            }

            picture = atlas.Add(name, routine, extent);
            if (_clips.Count > 0)
            {
                // Restores the scissor area alone; the clip stack was not touched.
                ApplyClip(_clips[^1]);
            }
        }

        if (picture.IsEmpty)
        {
            return;
        }

        // The picture may be a little larger than the box it was rendered for; it scales with the box.
        Vector2 scale = extent / picture.RenderedSize;
        // Rectangle is a struct, so negating its size below leaves the picture's own copy
        // unchanged.
        Rectangle source = picture.Source;
        var size = new Vector2(source.Width, source.Height) * scale;
        // The point of the quad that lands on centre and that it turns about.
        Vector2 origin = picture.Centre * scale;
        if (mirrorX)
        {
            // A negative source width makes raylib flip the picture. The origin must flip too: 30
            // in a quad 100 wide becomes 70.
            source.Width = -source.Width;
            origin.X = size.X - origin.X;
        }

        if (mirrorY)
        {
            source.Height = -source.Height;
            origin.Y = size.Y - origin.Y;
        }

        Raylib.DrawTexturePro(atlas.Texture, source, new Rectangle(centre, size), origin, -rotation, ArtPen.ToRaylib(tint));
    }

    /// <summary>
    /// Fractions run from the top left with y downwards. LowerRight has no case of its own and
    /// takes the default.
    /// </summary>
    private static Vector2 AnchorFraction(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => new(0f, 0f),
        TextAnchor.UpperCenter => new(0.5f, 0f),
        TextAnchor.UpperRight => new(1f, 0f),
        TextAnchor.MiddleLeft => new(0f, 0.5f),
        TextAnchor.MiddleCenter => new(0.5f, 0.5f),
        TextAnchor.MiddleRight => new(1f, 0.5f),
        TextAnchor.LowerLeft => new(0f, 1f),
        TextAnchor.LowerCenter => new(0.5f, 1f),
        _ => new(1f, 1f),
    };

    /// <summary>
    /// One queued drawable. Items sort by layer, then order, then sequence, and lower ones are
    /// drawn first, beneath the others.
    /// </summary>
    private readonly record struct DrawItem(int Layer, int Order, int Sequence, Component Component) : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other)
        {
            int c = Layer.CompareTo(other.Layer);
            if (c == 0)
            {
                c = Order.CompareTo(other.Order);
            }

            // Sequence numbers are unique within a camera's list, so two different items never
            // compare as equal.
            return c != 0 ? c : Sequence.CompareTo(other.Sequence);
        }
    }
}
