using Kettrow.Core;

namespace Kettrow.Services;

/// <summary>
/// The bridge toward the publisher's native SDK. There is no native SDK on the desktop: every operation is a
/// no-op, and the scene-loading hook runs its action at once.
/// </summary>
public sealed class HostCallSDK : Singleton<HostCallSDK>
{
    public string map = string.Empty;
    public string level = string.Empty;
    public int fiftyState;

    /// <summary>A progress event; nothing is sent.</summary>
    public static void HostCallSDKGameProgress(string funcName, string a = "", string b = "", string c = "", string d = "")
    {
    }

    public void Loading(Action action) => action();

    public void OnPaush()
    {
    }
}
