using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Map;

/// <summary>The one-button message popup of the menus. Filled in later: showing, the OK action and its animation.</summary>
public sealed class UIMapPopUpHandle : Component
{
    public static UIMapPopUpHandle? Instance => SceneSingleton.Get<UIMapPopUpHandle>();

    /// <summary>Runs the stored OK action once and hides the popup.</summary>
    public void OnAnimationHideFinish()
    {
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }
}
