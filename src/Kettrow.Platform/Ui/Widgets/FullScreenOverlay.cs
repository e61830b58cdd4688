using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>
/// A texture stretched over the whole view, drawn after every canvas (the scene fade). Data only: the
/// renderer draws the active, enabled overlays each frame; among them a lower <see cref="Depth"/> is drawn
/// later, over the others. Overlays do not stop pointers.
/// </summary>
public sealed class FullScreenOverlay : Component
{
    /// <summary>The sprite to stretch; null fills with the plain colour.</summary>
    public string? Texture { get; set; }

    /// <summary>Tint and opacity.</summary>
    public Color Color { get; set; } = Color.Black;

    public int Depth { get; set; }

    /// <summary>The engine's drawable overlays, first drawn first: higher depth first, scene order among equals.</summary>
    public static List<FullScreenOverlay> InDrawOrder(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var found = engine.FindObjectsOfType<FullScreenOverlay>();
        found.RemoveAll(o => !o.Enabled);
        return [.. found.OrderByDescending(o => o.Depth)];
    }
}
