using Kettrow.Core;

namespace Kettrow.Level;

/// <summary>
/// The overlay kept above every scene: toasts and the advert-not-ready notice. Filled in later: the overlay's
/// pictures and their 2 s hides; until then each message goes to the log.
/// </summary>
public sealed class Mask : KeptInstance<Mask>
{
    public void ShowAds() => Engine.Log.Info("ShowAds");

    public void ShowTiShi(string message) => Engine.Log.Info("ShowTiShi " + message);

    protected override void Awake() => KeepAsInstance();
}
