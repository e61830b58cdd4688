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
    public string? companyName;

    /// <summary>Receives the progress events of this run; with none set they go nowhere.</summary>
    public static IProgressEvents? ProgressEvents
    {
        get => RunServices.Get<IProgressEvents>();
        set => RunServices.Set(value);
    }

    /// <summary>A progress event: handed to <see cref="ProgressEvents"/> when one is set, else dropped.</summary>
    public static void HostCallSDKGameProgress(string funcName, string a = "", string b = "", string c = "", string d = "") =>
        ProgressEvents?.OnGameProgress(funcName, a, b, c, d);

    /// <summary>
    /// The progress rule: stem + "Number" goes out once per <paramref name="suffix"/> and installation (guarded by
    /// the preference stem + "Number" + suffix, a missing one reading 0), stem + "Times" every time; both carry
    /// <paramref name="argument"/>.
    /// </summary>
    public static void SendProgress(string stem, string suffix, string argument) =>
        SendProgress(stem, suffix, argument, stem + "Number" + suffix);

    /// <summary>The progress rule with its own guard preference in place of stem + "Number" + suffix.</summary>
    public static void SendProgress(string stem, string suffix, string argument, string guard)
    {
        var prefs = Engine.Current.Prefs;
        var once = stem + "Number";
        if (!prefs.HasKey(guard) || prefs.GetInt(guard) == 0)
        {
            HostCallSDKGameProgress(once, argument, string.Empty, string.Empty, string.Empty);
            prefs.SetInt(guard, 1);
        }

        HostCallSDKGameProgress(stem + "Times", argument, string.Empty, string.Empty, string.Empty);
    }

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
