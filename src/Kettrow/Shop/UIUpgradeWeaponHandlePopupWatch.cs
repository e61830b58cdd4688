using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>
/// Sits on the weapon screen's upgrade popup and reports when the popup itself is switched off (not when a
/// parent or the scene goes), so the screen hears of a close however the popup was closed.
/// </summary>
public sealed class UIUpgradeWeaponHandlePopupWatch : Component
{
    public Action? closed;

    protected override void OnDisable()
    {
        if (!GameObject.ActiveSelf)
        {
            closed?.Invoke();
        }
    }
}
