using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Map;

/// <summary>The one-button message popup of the menus. Filled in later: showing, the OK action and its animation.</summary>
public sealed class UIMapPopUpHandle : Component
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 140;

    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static UIMapPopUpHandle Build(SceneBuild b, Transform parent)
    {
        return b.Screen<UIMapPopUpHandle>("UIMapPopUp", parent, CanvasOrder);
    }

    public static UIMapPopUpHandle? Instance => SceneSingleton.Get<UIMapPopUpHandle>();

    public Platform.Ui.Text? txtTitle;
    public Action? actionkButtonOK;

    /// <summary>Shows <paramref name="content"/>; an action given replaces the stored one, none keeps it.</summary>
    public void OnShow(string content, Action? act = null)
    {
        GameObject.SetActive(true);
        if (txtTitle != null)
        {
            txtTitle.Content = content;
        }

        if (act != null)
        {
            actionkButtonOK = act;
        }
    }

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
