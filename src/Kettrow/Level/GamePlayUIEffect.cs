using Kettrow.Platform.Objects;

namespace Kettrow.Level;

/// <summary>The HUD's screen overlays: blood splashes, the saliva blinding, the boss warning.</summary>
// Filled in later: the overlays come with the HUD status issue.
public class GamePlayUIEffect : Component
{
    public void OnHideSalivaUI()
    {
    }
}
