using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus;

/// <summary>A panel that shows itself at its parent's origin and hides by standing 1500 units to the right.</summary>
public sealed class Feature : Component
{
    public const float HiddenX = 1500f;

    /// <summary>The scene's live panel: the one remembered, else the first found in the scene (then remembered).</summary>
    public static Feature? Instance
    {
        get
        {
            if (SceneSingleton.Get<Feature>() is { } held)
            {
                return held;
            }

            if (Engine.CurrentOrNull?.FindObjectOfType<Feature>() is { } found)
            {
                SceneSingleton.Claim(found);
                return found;
            }

            return null;
        }
    }

    public void Show() => Transform.LocalPosition = Vector2.Zero;

    public void Hide() => Transform.LocalPosition = new Vector2(HiddenX, 0f);

    protected override void OnDestroy() => SceneSingleton.Release(this);
}
