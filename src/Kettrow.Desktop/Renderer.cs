using System.Numerics;
using Kettrow.Desktop.Art;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Raylib_cs;
using Camera = Kettrow.Platform.Rendering.Camera;
using Transform = Kettrow.Platform.Objects.Transform;
using Image = Kettrow.Platform.Ui.Image;
using PColor = Kettrow.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Kettrow.Desktop;

/// <summary>
/// Draws the loaded scenes: each camera in depth order shows the sprites and world texts of the layers it
/// sees, sorted by sorting layer then order; then the canvases, in sorting order, over everything.
/// </summary>
public sealed class Renderer : IDisposable
{
    private readonly Engine _engine;
    private readonly TextRenderer _text;
    private readonly HashSet<string> _missingArt = new(StringComparer.Ordinal);
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<TextMesh> _texts = [];
    private readonly List<Canvas> _canvases = [];
    private readonly List<DrawItem> _items = [];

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
        Rlgl.DisableBackfaceCulling();

        _sprites.Clear();
        _texts.Clear();
        _engine.FindObjectsOfType(_sprites);
        _engine.FindObjectsOfType(_texts);
        Vector2 viewSize = Letterbox.CanvasSize * box.Scale;
        Raylib.BeginScissorMode((int)box.Offset.X, (int)box.Offset.Y, (int)MathF.Ceiling(viewSize.X), (int)MathF.Ceiling(viewSize.Y));
        foreach (Camera camera in Camera.All(_engine))
        {
            DrawCamera(camera, box);
        }

        Raylib.EndScissorMode();
        DrawCanvases(box);
    }

    public void Dispose() => _text.Dispose();

    private void DrawCamera(Camera camera, Letterbox box)
    {
        if (camera.ClearColor is PColor clear)
        {
            Raylib.DrawRectangleV(box.Offset, Letterbox.CanvasSize * box.Scale, ArtPen.ToRaylib(clear));
        }

        _items.Clear();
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

        _items.Sort();
        float pixelsPerUnit = box.Scale * Letterbox.CanvasHeight / (2f * camera.OrthographicSize);
        Vector2 centre = box.Offset + Letterbox.CanvasSize * box.Scale / 2f;
        Vector2 cameraPosition = camera.Transform.Position;
        Vector2 halfView = Letterbox.CanvasSize * box.Scale / 2f;
        foreach (DrawItem item in _items)
        {
            Transform transform = item.Component.Transform;
            Vector2 world = transform.Position;
            Vector2 window = centre + new Vector2(world.X - cameraPosition.X, cameraPosition.Y - world.Y) * pixelsPerUnit;
            Vector2 scale = transform.LossyScale;
            if (item.Component is SpriteRenderer sprite)
            {
                Vector2 size = sprite.Size * scale * pixelsPerUnit;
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
                Rlgl.Translatef(window.X, window.Y, 0);
                Rlgl.Rotatef(-transform.Rotation, 0, 0, 1);
                _text.Draw(text.Text, Vector2.Zero, text.CharacterSize * MathF.Abs(scale.Y) * pixelsPerUnit, AnchorFraction(text.Anchor), text.Bold, ArtPen.ToRaylib(text.Color));
                Rlgl.PopMatrix();
            }
        }
    }

    private void DrawCanvases(Letterbox box)
    {
        _canvases.Clear();
        _engine.FindObjectsOfType(_canvases);
        foreach (Canvas canvas in _canvases.Where(c => c.Enabled).OrderBy(c => c.SortingOrder))
        {
            DrawUiTree(canvas.GameObject, box);
        }
    }

    private void DrawUiTree(GameObject obj, Letterbox box)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        RectTransform? rect = obj.GetComponent<RectTransform>();
        if (rect is not null && obj.GetComponent<Canvas>() is null)
        {
            foreach (Component component in obj.Components)
            {
                if (component is Graphic { Enabled: true } graphic)
                {
                    DrawGraphic(graphic, rect, box);
                }
            }
        }

        Transform transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            DrawUiTree(transform.GetChild(i).GameObject, box);
        }
    }

    private void DrawGraphic(Graphic graphic, RectTransform rect, Letterbox box)
    {
        var (topLeft, size) = rect.CanvasRect();
        Vector2 windowTopLeft = box.CanvasToWindow(topLeft);
        Vector2 windowSize = size * box.Scale;
        if (graphic is Image image)
        {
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
                    start.X += image.FillOrigin == 1 ? windowSize.X - shown.X : 0;
                }
                else
                {
                    shown.Y *= image.FillAmount;
                    start.Y += image.FillOrigin == 1 ? 0 : windowSize.Y - shown.Y;
                }

                Raylib.BeginScissorMode((int)MathF.Round(start.X), (int)MathF.Round(start.Y), (int)MathF.Round(shown.X), (int)MathF.Round(shown.Y));
            }

            DrawSprite(image.Sprite, windowTopLeft + windowSize / 2f, windowSize, 0f, false, false, image.Color);
            if (clipped)
            {
                Raylib.EndScissorMode();
            }
        }
        else if (graphic is Text text && text.Content.Length > 0)
        {
            Vector2 anchor = AnchorFraction(text.Alignment);
            _text.Draw(text.Content, windowTopLeft + windowSize * anchor, text.FontSize * box.Scale, anchor, text.Bold, ArtPen.ToRaylib(text.Color));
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

        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        if (rotation != 0f)
        {
            Rlgl.Rotatef(-rotation, 0, 0, 1);
        }

        // A negative size (negative scale) flips as the flip flags do.
        float sx = (flipX ? -1f : 1f) * MathF.Sign(size.X);
        float sy = (flipY ? -1f : 1f) * MathF.Sign(size.Y);
        if (sx < 0 || sy < 0)
        {
            Rlgl.Scalef(sx, sy, 1);
        }

        routine(new ArtPen(MathF.Abs(size.X), MathF.Abs(size.Y), tint, _text));
        Rlgl.PopMatrix();
    }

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

    private readonly record struct DrawItem(int Layer, int Order, int Sequence, Component Component) : IComparable<DrawItem>
    {
        public int CompareTo(DrawItem other)
        {
            int c = Layer.CompareTo(other.Layer);
            if (c == 0)
            {
                c = Order.CompareTo(other.Order);
            }

            return c != 0 ? c : Sequence.CompareTo(other.Sequence);
        }
    }
}
