using System.Numerics;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>Native sizes of sprites in canvas units, filled by whoever knows the art; one table per engine.</summary>
public sealed class SpriteSizes
{
    private readonly Dictionary<string, Vector2> _sizes = new(StringComparer.Ordinal);

    public static SpriteSizes Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Services.GetOrAdd(static () => new SpriteSizes());
    }

    public void Set(string sprite, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        _sizes[sprite] = size;
    }

    public bool TryGet(string? sprite, out Vector2 size)
    {
        size = default;
        return sprite is not null && _sizes.TryGetValue(sprite, out size);
    }
}
