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

    /// <summary>Receives the progress events of this run; with none set they go nowhere.</summary>
    public static IProgressEvents? ProgressEvents
    {
        get => RunServices.Get<IProgressEvents>();
        set => RunServices.Set(value);
    }

    /// <summary>A progress event: handed to <see cref="ProgressEvents"/> when one is set, else dropped.</summary>
    public static void HostCallSDKGameProgress(string funcName, string a = "", string b = "", string c = "", string d = "") =>
        ProgressEvents?.OnGameProgress(funcName, a, b, c, d);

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
