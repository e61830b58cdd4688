/*
 * Builds the registry's root object with a child that holds two sprite layers of the same size at
 * its origin, the far one at sorting order 0 and the near one in front at 1, then attaches the
 * registry and hands it to the scene build.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Rendering;

namespace Kettrow.Level;

public partial class GamePlayResources
{
    public const string RootName = "GamePlayResources";
    public const string BackgroundLayer = "Background";

    /// <summary>The registry on the actors' root, with the two background layers behind everything.</summary>
    public static void Build(SceneBuild build)
    {
        var root = build.Add(RootName);
        var background = build.Add("Background", root.Transform);
        var resources = new GamePlayResources
        {
            imgBG1 = Layer(build, background.Transform, "BG1", 0),
            imgBG2 = Layer(build, background.Transform, "BG2", 1),
        };
        // Attached only after both layers are set, because Awake puts the map's pictures into them
        // and skips a null layer without an error.
        root.AddComponent(resources);
        build.Set(resources);
    }

    private static SpriteRenderer Layer(SceneBuild build, Platform.Objects.Transform parent, string name, int order)
    {
        var renderer = build.Add(name, parent).AddComponent<SpriteRenderer>();
        renderer.Size = BackgroundSize;
        renderer.SortingLayerName = BackgroundLayer;
        renderer.SortingOrder = order;
        renderer.Transform.LocalPosition = Vector2.Zero;
        return renderer;
    }
}
