using System.Numerics;
using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The one table from sprite names to the routines that draw them. Art is procedural until real images
/// exist; later work adds its sprites here with <see cref="Register"/>.
/// </summary>
public static class SpriteArt
{
    private static readonly Dictionary<string, Action<ArtPen>> Routines = new(StringComparer.Ordinal);

    static SpriteArt()
    {
        BuiltIns.RegisterAll();
        MenuArt.RegisterAll();
        MapArt.RegisterAll();
    }

    public static IReadOnlyCollection<string> Names => Routines.Keys;

    public static void Register(string name, Action<ArtPen> routine) => Routines[name] = routine;

    public static bool TryGet(string name, out Action<ArtPen> routine) => Routines.TryGetValue(name, out routine!);

    /// <summary>What a sprite with no art draws: loud magenta with a cross, so it is noticed.</summary>
    public static void Placeholder(ArtPen pen)
    {
        var magenta = new PColor(1f, 0f, 1f);
        var black = new PColor(0f, 0f, 0f);
        pen.Rect(0, 0, 1, 1, magenta);
        float t = MathF.Max(1f, pen.MinSide * 0.06f);
        pen.Line(0, 0, 1, 1, t, black);
        pen.Line(1, 0, 0, 1, t, black);
        pen.Outline(0, 0, 1, 1, t, black);
    }

    /// <summary>A white box: what an image with no sprite shows, tinted by its colour.</summary>
    public static void Plain(ArtPen pen) => pen.Rect(0, 0, 1, 1, PColor.White);

    private static class BuiltIns
    {
        public static void RegisterAll()
        {
            var white = PColor.White;
            var outline = new PColor(0.08f, 0.08f, 0.1f);
            Register("square", Plain);
            Register("circle", pen => pen.Circle(0.5f, 0.5f, 0.5f, white));
            Register("triangle", pen => pen.Triangle(new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(0, 1), white));
            Register("ring", pen => pen.Ring(0.5f, 0.5f, 0.38f, 0.5f, white));
            Register("rounded", pen => pen.Rounded(0, 0, 1, 1, 0.3f, white));
            Register("panel", pen =>
            {
                pen.Rounded(0, 0, 1, 1, 0.08f, new PColor(0.1f, 0.12f, 0.18f, 0.88f));
                pen.RoundedOutline(0, 0, 1, 1, 0.08f, MathF.Max(2f, pen.MinSide * 0.012f), new PColor(0.85f, 0.7f, 0.3f));
            });
            Register("button", pen =>
            {
                pen.Rounded(0, 0.06f, 1, 0.94f, 0.35f, new PColor(0.55f, 0.3f, 0.05f));
                pen.Rounded(0, 0, 1, 0.88f, 0.35f, new PColor(0.98f, 0.66f, 0.16f));
                pen.Rounded(0.06f, 0.08f, 0.88f, 0.3f, 0.5f, new PColor(1f, 1f, 1f, 0.25f));
            });
            Register("bar", pen => pen.GradientHorizontal(0, 0, 1, 1, new PColor(0.9f, 0.15f, 0.1f), new PColor(1f, 0.55f, 0.2f)));
            Register("bar_back", pen =>
            {
                pen.Rect(0, 0, 1, 1, new PColor(0.05f, 0.05f, 0.06f, 0.85f));
                pen.Outline(0, 0, 1, 1, MathF.Max(1f, pen.Height * 0.12f), new PColor(0.8f, 0.8f, 0.85f));
            });
            Register("sky", pen => pen.GradientVertical(0, 0, 1, 1, new PColor(0.22f, 0.36f, 0.62f), new PColor(0.9f, 0.55f, 0.35f)));
            Register("ground", pen =>
            {
                pen.Rect(0, 0, 1, 1, new PColor(0.24f, 0.18f, 0.12f));
                pen.Rect(0, 0, 1, 0.12f, new PColor(0.3f, 0.5f, 0.2f));
            });
            Register("crate", pen =>
            {
                pen.Rect(0, 0, 1, 1, new PColor(0.6f, 0.42f, 0.2f));
                float t = MathF.Max(1f, pen.MinSide * 0.08f);
                pen.Outline(0, 0, 1, 1, t, new PColor(0.35f, 0.22f, 0.1f));
                pen.Line(0.08f, 0.08f, 0.92f, 0.92f, t, new PColor(0.35f, 0.22f, 0.1f));
            });
            Register("hero", pen =>
            {
                pen.Rounded(0.3f, 0.42f, 0.4f, 0.42f, 0.3f, new PColor(0.2f, 0.45f, 0.8f));
                pen.Rect(0.33f, 0.82f, 0.13f, 0.18f, new PColor(0.15f, 0.15f, 0.2f));
                pen.Rect(0.54f, 0.82f, 0.13f, 0.18f, new PColor(0.15f, 0.15f, 0.2f));
                pen.Circle(0.5f, 0.26f, 0.17f, new PColor(0.96f, 0.8f, 0.62f));
                pen.Rect(0.62f, 0.5f, 0.38f, 0.08f, new PColor(0.25f, 0.25f, 0.28f));
                pen.Circle(0.56f, 0.23f, 0.03f, outline);
            });
            Register("zombie", pen =>
            {
                pen.Rounded(0.3f, 0.42f, 0.4f, 0.42f, 0.2f, new PColor(0.35f, 0.3f, 0.25f));
                pen.Rect(0.33f, 0.82f, 0.13f, 0.18f, new PColor(0.25f, 0.2f, 0.18f));
                pen.Rect(0.54f, 0.82f, 0.13f, 0.18f, new PColor(0.25f, 0.2f, 0.18f));
                pen.Circle(0.5f, 0.26f, 0.17f, new PColor(0.45f, 0.65f, 0.35f));
                pen.Rect(0.62f, 0.46f, 0.34f, 0.08f, new PColor(0.45f, 0.65f, 0.35f));
                pen.Circle(0.57f, 0.22f, 0.035f, new PColor(0.9f, 0.1f, 0.1f));
            });
            Register("star", pen =>
            {
                for (int i = 0; i < 5; i++)
                {
                    float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
                    var tip = new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a));
                    var left = new Vector2(0.5f + 0.2f * MathF.Cos(a - MathF.PI / 5), 0.5f + 0.2f * MathF.Sin(a - MathF.PI / 5));
                    var right = new Vector2(0.5f + 0.2f * MathF.Cos(a + MathF.PI / 5), 0.5f + 0.2f * MathF.Sin(a + MathF.PI / 5));
                    pen.Triangle(tip, left, right, white);
                }

                pen.Circle(0.5f, 0.5f, 0.2f, white);
            });
        }
    }
}
