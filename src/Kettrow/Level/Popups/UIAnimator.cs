using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;

namespace Kettrow.Level.Popups;

/// <summary>On the map's message popup: the end of its hide animation hands over to the popup's controller.</summary>
public sealed class UIAnimator : Component
{
    public void OnAnimationHideFinish() => UIMapPopUpHandle.Instance?.OnAnimationHideFinish();
}
