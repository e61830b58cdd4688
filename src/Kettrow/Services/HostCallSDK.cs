using System.Collections.Frozen;
using Kettrow.Core;
using Kettrow.Platform;

namespace Kettrow.Services;

/// <summary>
/// The bridge toward the publisher's native SDK. There is no native SDK on the desktop: every operation is a
/// no-op, and the scene-loading hook runs its action at once. What the bridge does hold is a few flags and
/// texts that other screens set or read, and the naming rule of the progress events.
/// </summary>
public sealed class HostCallSDK : Singleton<HostCallSDK>
{
    /// <summary>The publisher's native class.</summary>
    public const string SDK_JAVA_CLASS = "com.ombrelin.sdk.HostPlugin";

    /// <summary>Query callbacks by id; nothing registers any, so both stay empty.</summary>
    public static readonly IReadOnlyDictionary<string, GetStateFunc> listEvent = FrozenDictionary<string, GetStateFunc>.Empty;

    public static readonly IReadOnlyDictionary<string, GetStateAdsFunc> listEventAds = FrozenDictionary<string, GetStateAdsFunc>.Empty;

    /// <summary>The last tapped map, "1" to "5"; empty before the first level tap of the run.</summary>
    public string map = string.Empty;

    /// <summary>The last tapped level marker's number text.</summary>
    public string level = string.Empty;
    public string? companyName;
    public int stateBanner = -1;

    /// <summary>Real seconds since start-up when the ads were initialised.</summary>
    public float lastInterval;
    public bool fiftyState;
    public bool isBoardAds;
    public float waiteTime = 50;
    public bool isOpenAudion = true;
    public bool isLoadingFinish = true;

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

    // Log lines, written escaped: never drawn, so the fonts need not hold them.
    public static void test() => Engine.Current.Log.Info(" \u6D4B\u8BD5");

    /// <summary>A message to the native side; there is none to hear it.</summary>
    public static void CallSDK(string id, IReadOnlyList<object> args)
    {
    }

    /// <summary>The native side's test status; with no native side, always the empty text.</summary>
    public static string HostCallSDKReturnTestStatus(string id, IReadOnlyList<object> args) => string.Empty;

    public static void HostTestReport(string id, IReadOnlyList<object> args)
    {
    }

    public static void HostCallFireBase(string id, string parameter, IReadOnlyList<object> args)
    {
    }

    public static void SendQueryStateID(string id, GetStateFunc callback)
    {
    }

    public static void HostCallSDKReturnStringAds(string id, GetStateAdsFunc callback)
    {
    }

    /// <summary>The publisher's task panel; there is none.</summary>
    public static void ShowTask()
    {
    }

    /// <summary>The publisher's equipment hook; there is none.</summary>
    public static void ShowEquip()
    {
    }

    public void Init() => Engine.Log.Info("\u521D\u59CB\u5316\u5B8C\u6210");

    /// <summary>The scene switch waits for this: the action runs before the call returns.</summary>
    public void Loading(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        action();
    }

    public void OnPaush()
    {
    }

    /// <summary>The native side's message entry; nothing sends to it.</summary>
    public void SDKCallHost(string message)
    {
    }

    public void GetCompanyName(string name)
    {
    }

    public void StartFifty()
    {
    }
}
