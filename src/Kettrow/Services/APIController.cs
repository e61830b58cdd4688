using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>
/// Front of the tracking client: each call hands one report to the network manager and returns at once; the
/// results only go to the log. With no network manager the report is logged and dropped.
/// </summary>
public sealed class APIController : Component, IWeaponTracking, INetworkHandler
{
    /// <summary>The tracking front found among the loaded objects on first use, and kept for the run.</summary>
    public static APIController? Instance
    {
        get
        {
            var kept = Platform.Engine.Current.Kept;
            var instance = kept.Get<APIController>();
            if (!Alive(instance))
            {
                instance = Platform.Engine.Current.FindObjectOfType<APIController>();
                if (instance != null)
                {
                    kept.Set(instance);
                }
            }

            return instance;
        }
    }

    /// <summary>How many reports were handed over this run.</summary>
    public int ReportsAccepted { get; private set; }

    /// <summary>The last report handed over, in a short readable form; empty before the first.</summary>
    public string LastReport { get; private set; } = string.Empty;

    /// <summary>A level's result: map 1..5, level index from 0, won or lost.</summary>
    public void PostGameResult(int map, int level, bool isWin)
    {
        Accept(FormattableString.Invariant($"result map {map} level {level} win {isWin}"));
        Network()?.PostWinLoseTracking(this, APIConstant.API.Win_Lose_Tracking, map, level, isWin);
    }

    /// <summary>The arms used in a level, as their numbers joined by "_".</summary>
    public void PostWeaponUsedTracking(int map, int level, string weapon)
    {
        Accept(FormattableString.Invariant($"weapons map {map} level {level} weapon {weapon}"));
        Network()?.PostWeaponUsedTracking(this, APIConstant.API.Weapon_Used_Tracking, map, level, weapon);
    }

    public void PostGoldpackBoughtTracking(string pack)
    {
        Accept("gold pack " + pack);
        Network()?.PostGoldpackBoughtTraking(this, APIConstant.API.Goldpack_Bought_Tracking, pack);
    }

    /// <summary>A gun bought; <paramref name="isSale"/> 1 for one granted without payment.</summary>
    public void PostWeaponBoughtTracking(int isSale, int weapon)
    {
        Accept(FormattableString.Invariant($"bought sale {isSale} weapon {weapon}"));
        Network()?.PostWeaponBoughtTracking(this, APIConstant.API.Weapon_Bought_Tracking, isSale == 1, weapon);
    }

    public void OnWinLoseTrackingOk(object data) => Result("OnWinLoseTrackingOk", data);

    public void OnWinLoseTrackingFail(object data) => Result("OnWinLoseTrackingFail", data);

    public void OnWeaponUsedTrackingFail(object data) => Result("OnWeaponUsedTrackingFail", data);

    public void OnWeaponUsedTrackingOk(object data) => Result("OnWeaponUsedTrackingOk", data);

    public void OnGoldpackBoughtTrackingFail(object data) => Result("OnGoldpackBoughtTrakingFail", data);

    public void OnGoldpackBoughtTrackingOk(object data) => Result("OnGoldpackBoughtTrakingOk", data);

    public void OnWeaponBoughtTrackingFail(object data) => Result("OnWeaponBoughtTrackingFail", data);

    public void OnWeaponBoughtTrackingOk(object data) => Result("OnWeaponBoughtTrackingOk", data);

    private NetworkManager? Network()
    {
        var network = NetworkManager.Instance;
        if (network == null)
        {
            Engine.Log.Info("No tracking client in this run; the report was dropped.");
        }

        return network;
    }

    private void Result(string name, object data) => Engine.Log.Info(name + data);

    private void Accept(string report)
    {
        ReportsAccepted++;
        LastReport = report;
    }
}
