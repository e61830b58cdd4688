using Kettrow.Platform.Objects;

namespace Kettrow.Level.Hud;

/// <summary>Dims a HUD button while it refuses presses, over whatever colour the button's face has.</summary>
public class HudButtonShade : Component
{
    public GameObject? shade;

    public void Show(bool on)
    {
        if (shade != null && shade.ActiveSelf != on)
        {
            shade.SetActive(on);
        }
    }
}
