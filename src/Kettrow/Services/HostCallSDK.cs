using Kettrow.Core;
using Kettrow.Platform;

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

    /// <summary>Also handed every progress event, when set; the run's engine holds it.</summary>
    public static IProgressEventSink? ProgressSink
    {
        get => RunServices.Get<IProgressEventSink>();
        set => RunServices.Set(value);
    }

    /// <summary>A progress event; nothing is sent to a publisher.</summary>
    public static void HostCallSDKGameProgress(string funcName, string a = "", string b = "", string c = "", string d = "") =>
        ProgressSink?.OnProgress(funcName, a, b, c, d);

    /// <summary>The publisher's task panel; there is none.</summary>
    public static void ShowTask()
    {
    }

    /// <summary>The publisher's equipment hook; there is none.</summary>
    public static void ShowEquip()
    {
    }

    public void Loading(Action action) => action();

    public void OnPaush()
    {
    }
}
