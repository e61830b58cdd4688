using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Menus.Home;

/// <summary>
/// The settings panel of the home screen. Filled in later: the sliding board, the sound, music and layout
/// switches and its panel value; for now only the tutorial pages open from it.
/// </summary>
public sealed class UISettingHandle : Component
{
    public UITutorialHandle? tutorialHandle;

    public void OnShow()
    {
    }

    public void onHide()
    {
    }

    /// <summary>Shows the home scene's tutorial pages where the player left them.</summary>
    public void onClickButtonTutorial() => tutorialHandle?.GameObject.SetActive(true);
}
