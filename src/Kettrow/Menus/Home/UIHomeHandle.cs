using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Home;

/// <summary>
/// The home screen's controller while the home scene is loaded.
/// Filled in later: the screen, its panels and buttons; the online reward's button.
/// </summary>
public sealed class UIHomeHandle : Component, IHomeScreen
{
    /// <summary>The open panels, the one on top last.</summary>
    public Stack<HOME_PANEL_UI> currentUI = new();

    public static UIHomeHandle? Instance => SceneSingleton.Get<UIHomeHandle>();

    public void OnHideOnlineReward()
    {
    }

    protected override void Awake() => SceneSingleton.Claim(this);

    protected override void OnDestroy() => SceneSingleton.Release(this);
}
