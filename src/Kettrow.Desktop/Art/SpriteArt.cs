using PColor = Kettrow.Platform.Rendering.Color;

namespace Kettrow.Desktop.Art;

/// <summary>
/// The one table from sprite names to the routines that draw them. Each area of the game keeps its art in
/// its own file under Art/ (a static class with a <c>Register()</c> that calls <see cref="Register"/> once per
/// name) and is listed once in <see cref="Areas"/>. Registering only stores the routines, so the table can be
/// asked about names without a window; the routines themselves draw through Raylib and run only in one.
/// A routine must draw the same picture every time for a given size: the renderer keeps what it drew and
/// reuses it (motion comes from transforms, tints and tweens, not from the routine).
/// </summary>
public static class SpriteArt
{
    private static readonly Dictionary<string, Action<ArtPen>> Routines = new(StringComparer.Ordinal);

    /// <summary>Every area's registration: a new area adds its file and one line here.</summary>
    private static readonly Action[] Areas =
    [
        ShapeArt.Register,
        HeroArt.Register,
        ZombieArt.Register,
        RangedZombieArt.Register,
        BossArt.Register,
        EnergyContainerArt.Register,
        EffectArt.Register,
        BulletArt.Register,
        LevelArt.Register,
        HudArt.Register,
        HudControlsArt.Register,
        HudStatusArt.Register,
        MenuArt.Register,
        MoreGameArt.Register,
        FlowArt.Register,
        MapArt.Register,
        HomeArt.Register,
        PopupArt.Register,
        ShopArt.Register,
        ShopArtWeaponScreen.Register,
        Demo.DemoArt.Register,
        MenuTableArt.Register,
        LevelPopupArt.Register,
        Dev.StrawTargetArt.Register,
    ];

    static SpriteArt()
    {
        foreach (Action register in Areas)
        {
            register();
        }
    }

    public static IReadOnlyCollection<string> Names => Routines.Keys;

    /// <summary>Adds the art of a name; a name drawn by two areas is a mistake, refused so it shows at once.</summary>
    public static void Register(string name, Action<ArtPen> routine)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(routine);
        if (!Routines.TryAdd(name, routine))
        {
            throw new InvalidOperationException($"The sprite '{name}' already has art.");
        }
    }

    public static bool Has(string name) => Routines.ContainsKey(name);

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
}
