using System.Numerics;
using Raylib_cs;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// Procedural art rendered once per name and size into one texture, so a sprite draws as a single textured
/// quad and thousands of sprites share one batch. Art is rendered white; the tint is applied when the quad is
/// drawn. Sizes are rounded up to buckets (every pixel up to 64, then steps of about 4 %) so art that grows or
/// shrinks reuses a few pictures instead of making one per frame; the quad scales the picture down to fit.
/// A picture keeps what the art draws up to <see cref="Overflow"/> pixels outside its box (outlines are drawn
/// around a shape's edge) and is cut to what was drawn. When the texture is full it is emptied and refilled
/// from what is drawn next.
/// </summary>
public sealed unsafe class ArtAtlas : IDisposable
{
    /// <summary>How far outside its box art may draw and still be kept.</summary>
    public const int Overflow = 8;

    /// <summary>Art larger than this on either side is drawn as shapes: a few full-screen pictures don't pay to keep.</summary>
    public const int MaxSide = LargestScratch - 2 * Overflow;

    private const int LargestScratch = 512;
    private const int Size = 2048;
    private const int ExactUpTo = 64;
    private const int StepsPerOctave = 16;

    // GL blend factors: colour blends as usual, alpha adds up as coverage so translucent art keeps its alpha.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly TextRenderer _text;
    private readonly Dictionary<Key, ArtPicture> _entries = [];
    private readonly RenderTexture2D?[] _scratch = new RenderTexture2D?[4];
    private readonly byte[] _pixels = new byte[(LargestScratch + 2) * (LargestScratch + 2) * 4];
    private Texture2D _texture;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    internal ArtAtlas(TextRenderer text)
    {
        _text = text;
        Image blank = Raylib.GenImageColor(Size, Size, Color.Blank);
        _texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture => _texture;

    /// <summary>Whether art of this size on screen is kept here rather than drawn as shapes.</summary>
    public static bool Fits(Vector2 sizePx) => sizePx.X <= MaxSide && sizePx.Y <= MaxSide;

    /// <summary>The bucket a size on screen is rendered at: never smaller than the size.</summary>
    public static int Bucket(float pixels)
    {
        if (pixels <= ExactUpTo)
        {
            return Math.Max(1, (int)MathF.Ceiling(pixels - 1e-3f));
        }

        float steps = MathF.Ceiling(StepsPerOctave * MathF.Log2(pixels / ExactUpTo) - 1e-3f);
        return Math.Min(MaxSide, (int)MathF.Ceiling(ExactUpTo * MathF.Pow(2f, steps / StepsPerOctave) - 1e-3f));
    }

    /// <summary>The picture of <paramref name="name"/> drawn at about <paramref name="sizePx"/>, if it is there.</summary>
    public bool TryFind(string name, Vector2 sizePx, out ArtPicture picture) =>
        _entries.TryGetValue(new Key(name, Bucket(sizePx.X), Bucket(sizePx.Y)), out picture);

    /// <summary>
    /// Renders <paramref name="name"/> at about <paramref name="sizePx"/> and returns its picture. Rendering
    /// switches the render target: call it with no transform pushed and no scissor set.
    /// </summary>
    public ArtPicture Add(string name, Action<ArtPen> routine, Vector2 sizePx)
    {
        var key = new Key(name, Bucket(sizePx.X), Bucket(sizePx.Y));
        ArtPicture picture = Render(routine, key.Width, key.Height);
        _entries[key] = picture;
        return picture;
    }

    public void Dispose()
    {
        foreach (RenderTexture2D? scratch in _scratch)
        {
            if (scratch is RenderTexture2D target)
            {
                Raylib.UnloadRenderTexture(target);
            }
        }

        Raylib.UnloadTexture(_texture);
    }

    /// <summary>A free spot of the given size on the shelves, emptying the texture when none is left.</summary>
    private Rectangle Place(int width, int height)
    {
        if (_shelfX + width > Size)
        {
            _shelfX = 0;
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
        }

        if (_shelfY + height > Size)
        {
            _entries.Clear();
            _shelfX = _shelfY = _shelfHeight = 0;
        }

        var spot = new Rectangle(_shelfX, _shelfY, width, height);
        _shelfX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return spot;
    }

    private ArtPicture Render(Action<ArtPen> routine, int width, int height)
    {
        int w = width + 2 * Overflow, h = height + 2 * Overflow;
        RenderTexture2D target = Scratch(Math.Max(w, h));
        int side = target.Texture.Width;

        // Drawn at the bottom of the target, which is where reading it back starts.
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(Overflow + width / 2f, side - h + Overflow + height / 2f, 0);
        routine(new ArtPen(width, height, PColor.White, _text));
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        byte* read = (byte*)Rlgl.ReadTexturePixels(target.Texture.Id, side, side, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            return Keep(read, side, w, h, width, height);
        }
        finally
        {
            Raylib.MemFree(read);
        }
    }

    /// <summary>Cuts the read-back pixels to what was drawn and copies them into the atlas with a clear rim.</summary>
    private ArtPicture Keep(byte* read, int stride, int w, int h, int width, int height)
    {
        // Rows come bottom first: row y of the picture is row h - 1 - y of what was read.
        int left = w, top = h, right = -1, bottom = -1;
        for (int y = 0; y < h; y++)
        {
            uint* row = (uint*)(read + (h - 1 - y) * stride * 4);
            for (int x = 0; x < w; x++)
            {
                if ((row[x] & 0xFF000000u) != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        if (right < 0)
        {
            return default;
        }

        // One clear pixel around the picture so filtering at its edges blends with nothing.
        int cw = right - left + 1, ch = bottom - top + 1;
        int sw = cw + 2, sh = ch + 2;
        Rectangle spot = Place(sw, sh);
        Array.Clear(_pixels, 0, sw * sh * 4);
        fixed (byte* pixels = _pixels)
        {
            for (int y = 0; y < ch; y++)
            {
                byte* from = read + (h - 1 - (top + y)) * stride * 4 + left * 4;
                byte* to = pixels + ((y + 1) * sw + 1) * 4;
                for (int x = 0; x < cw * 4; x += 4)
                {
                    // Colours come multiplied by their alpha; the atlas keeps them straight.
                    byte a = from[x + 3];
                    if (a is 0 or 255)
                    {
                        *(uint*)(to + x) = *(uint*)(from + x);
                        continue;
                    }

                    to[x] = (byte)Math.Min(255, (from[x] * 255 + a / 2) / a);
                    to[x + 1] = (byte)Math.Min(255, (from[x + 1] * 255 + a / 2) / a);
                    to[x + 2] = (byte)Math.Min(255, (from[x + 2] * 255 + a / 2) / a);
                    to[x + 3] = a;
                }
            }

            Raylib.UpdateTextureRec(_texture, spot, pixels);
        }

        var source = new Rectangle(spot.X + 1, spot.Y + 1, cw, ch);
        var centre = new Vector2(Overflow + width / 2f - left, Overflow + height / 2f - top);
        return new ArtPicture(source, centre, new Vector2(width, height));
    }

    /// <summary>A render target at least <paramref name="side"/> square: one per power of two, made once.</summary>
    private RenderTexture2D Scratch(int side)
    {
        int index = 0;
        int size = LargestScratch >> (_scratch.Length - 1);
        while (size < side)
        {
            size *= 2;
            index++;
        }

        if (_scratch[index] is not RenderTexture2D target)
        {
            target = Raylib.LoadRenderTexture(size, size);
            _scratch[index] = target;
        }

        return target;
    }

    private readonly record struct Key(string Name, int Width, int Height);
}
