using Kettrow.Platform.Objects;

namespace Kettrow.Shop;

/// <summary>
/// Sits on the weapon screen's upgrade popup and reports when the popup itself is switched off (not when a
/// parent or the scene goes), so the screen hears of a close however the popup was closed. The report comes
/// on the next frame: the popup switches itself off before it has finished writing the map's panel value.
/// </summary>
public sealed class UIUpgradeWeaponHandlePopupWatch : Component
{
    public Action? closed;

    protected override void OnDisable()
    {
        if (!GameObject.ActiveSelf && closed is { } report)
        {
            Engine.Delayed.After(0f, report, target: this);
        }
    }
}
