namespace Kettrow.Level;

// Filled in later: the HUD controls and status issues give these their behaviour (the layout, the ammo save,
// the restart lock and the saliva overlay); the popups only call them.
public partial class GamePlayUIHandle
{
    /// <summary>Applies the chosen control layout.</summary>
    public void SetUpController()
    {
    }

    /// <summary>Writes the guns' ammo left after a play.</summary>
    public void SaveAmmoData()
    {
    }

    /// <summary>Resets the HUD for a replay; controls stay locked until the ready banner.</summary>
    public void OnRestartGame()
    {
    }

    /// <summary>Hides the saliva overlay.</summary>
    public void OnHideSalivaUI()
    {
    }
}
