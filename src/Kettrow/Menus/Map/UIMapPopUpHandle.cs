using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Map;

/// <summary>The one-button message popup of the menus. Filled in later: showing, the OK action and its animation.</summary>
public sealed class UIMapPopUpHandle : Component
{
    private static UIMapPopUpHandle? _instance;

    public static UIMapPopUpHandle? Instance => Alive(_instance) ? _instance : null;

    /// <summary>Runs the stored OK action once and hides the popup.</summary>
    public void OnAnimationHideFinish()
    {
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            _instance = this;
        }
    }
}
