/*
 * Prepares all positions, tints, spins and texts once in the constructor, so that a frame costs
 * little beyond arithmetic and draw calls. Step advances each angle by its spin, in degrees per
 * second, and Draw converts world units to pixels from the current window size. A Raylib window
 * must be open before construction, because the texture is uploaded there. The texture belongs to
 * this object and is released by Dispose, while the text renderer stays with the caller.
 */
using System.Numerics;
using Raylib_cs;

namespace Kettrow.Desktop;

/// <summary>
/// The floor of the draw benchmark: as many textured quads and texts as the load-test scene has, placed,
/// sized, tinted and turned as it places them, drawn straight through Raylib with one texture and no engine.
/// </summary>
public sealed class RawDrawFrame : IGameFrame, IDisposable
{
    private const float SpriteUnits = 0.6f;
    private const float TextUnits = 0.3f;
    private const float ViewUnits = 10f;

    private readonly TextRenderer _text;
    private readonly Texture2D _texture;
    private readonly Vector2[] _positions = new Vector2[DesktopScenes.BenchSprites];
    private readonly Color[] _colours = new Color[DesktopScenes.BenchSprites];
    private readonly float[] _spins = new float[DesktopScenes.BenchSprites];
    private readonly float[] _angles = new float[DesktopScenes.BenchSprites];
    private readonly Vector2[] _textPositions = new Vector2[DesktopScenes.BenchTexts];
    private readonly string[] _texts = new string[DesktopScenes.BenchTexts];

    public RawDrawFrame(TextRenderer text)
    {
        _text = text;
        Image image = Raylib.GenImageChecked(64, 64, 8, 8, Color.White, Color.LightGray);
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);

        // The same draws from the same seed as the scene, so both runs cover the same pixels.
        var random = new Random(12345);
        for (int i = 0; i < _positions.Length; i++)
        {
            _positions[i] = new Vector2((float)random.NextDouble() * 17f - 8.5f, (float)random.NextDouble() * 9.6f - 4.8f);
            // The last value is the alpha, which runs from about 153 up to just under 255, so
            // sprites are slightly see-through and have to be blended.
            _colours[i] = new Color(
                (byte)(random.NextDouble() * 255),
                (byte)(random.NextDouble() * 255),
                (byte)(random.NextDouble() * 255),
                (byte)((0.6 + 0.4 * random.NextDouble()) * 255));
            // The result is dropped on purpose: the call moves the generator on, and without it
            // this spin and the values after it would come out differently.
            random.Next(0, 1000);
            _spins[i] = random.Next(-120, 120);
        }

        for (int i = 0; i < _textPositions.Length; i++)
        {
            _textPositions[i] = new Vector2((float)random.NextDouble() * 16f - 8f, (float)random.NextDouble() * 9f - 4.5f);
            _texts[i] = "Text " + i;
        }
    }

    public int TargetFrameRate => 0;

    public bool QuitRequested => false;

    public void Step(float realDeltaSeconds)
    {
        for (int i = 0; i < _angles.Length; i++)
        {
            _angles[i] += _spins[i] * realDeltaSeconds;
        }

        Draw();
    }

    public void Draw()
    {
        float width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // The view is 10 units high whatever the window size. At 720 pixels a unit is 72 pixels
        // and a sprite 43.2; a sprite at y = 4.8 is centred 14.4 pixels below the top edge.
        float unit = height / ViewUnits;
        var centre = new Vector2(width / 2f, height / 2f);
        Raylib.ClearBackground(Color.Black);
        float side = SpriteUnits * unit;
        var source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        var flipped = new Rectangle(0, 0, -_texture.Width, _texture.Height);
        for (int i = 0; i < _positions.Length; i++)
        {
            Vector2 at = centre + new Vector2(_positions[i].X, -_positions[i].Y) * unit;
            // World y points up and screen y down, hence the negated y and angle. The origin of
            // half a side centres the quad on its position and turns it about its middle; a
            // negative source width mirrors the odd sprites.
            Raylib.DrawTexturePro(_texture, (i & 1) == 1 ? flipped : source, new Rectangle(at, side, side), new Vector2(side / 2f), -_angles[i], _colours[i]);
        }

        for (int i = 0; i < _texts.Length; i++)
        {
            Vector2 at = centre + new Vector2(_textPositions[i].X, -_textPositions[i].Y) * unit;
            _text.Draw(_texts[i], at, TextUnits * unit, new Vector2(0.5f, 0.5f), false, Color.White);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
