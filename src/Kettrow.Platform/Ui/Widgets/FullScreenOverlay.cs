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
        var list = new List<FullScreenOverlay>();
        InDrawOrder(engine, list);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating, for the per-frame draw.</summary>
    public static void InDrawOrder(Engine engine, List<FullScreenOverlay> results)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        engine.FindObjectsOfType(results);
        for (var i = results.Count - 1; i >= 0; i--)
        {
            if (!results[i].Enabled)
            {
                results.RemoveAt(i);
            }
        }

        // Stable insertion sort, higher depth first: a handful of overlays at most.
        for (var i = 1; i < results.Count; i++)
        {
            var item = results[i];
            var j = i;
            while (j > 0 && results[j - 1].Depth < item.Depth)
            {
                results[j] = results[j - 1];
                j--;
            }

            results[j] = item;
        }
    }
}
