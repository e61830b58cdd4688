using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>The level resources that hold the flash effect.</summary>
public interface IFlashEffectSource
{
    /// <summary>The template copied at both ends of a Flash; none when the level has no such effect.</summary>
    GameObject? FlashEffectTemplate { get; }
}
