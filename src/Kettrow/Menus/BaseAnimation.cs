using Kettrow.Platform.Objects;

namespace Kettrow.Menus;

/// <summary>A looping look of a menu object: it runs while <see cref="active"/> holds.</summary>
public abstract class BaseAnimation : Component
{
    public bool active = true;
    public bool PlayOnAwake = true;

    public void Stop() => active = false;
}
