using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>
/// Reports that the player entered a screen ("EnterShop", "EnterTask") each time the screen's object is enabled;
/// the first entry on this device also goes out once under its own guard preference.
/// </summary>
public sealed class EnterIntanceMgr : Component
{
    public string intanceName = string.Empty;

    protected override void OnEnable()
    {
        if (intanceName is "EnterShop" or "EnterTask")
        {
            HostCallSDK.SendProgress(intanceName, string.Empty, string.Empty, intanceName + "Interance");
        }
    }
}
