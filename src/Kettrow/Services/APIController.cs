using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>
/// Front of the tracking client. Reports are accepted and dropped for now: nothing goes over the network
/// until the tracking client itself is built.
/// </summary>
public sealed class APIController : Component, IWeaponTracking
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
    public void PostGameResult(int map, int level, bool isWin) =>
        Accept(FormattableString.Invariant($"result map {map} level {level} win {isWin}"));

    /// <summary>The arms used in a level, as their numbers joined by "_".</summary>
    public void PostWeaponUsedTracking(int map, int level, string weapon) =>
        Accept(FormattableString.Invariant($"weapons map {map} level {level} weapon {weapon}"));

    public void PostWeaponBoughtTracking(int isSale, int weapon) =>
        Accept(FormattableString.Invariant($"bought sale {isSale} weapon {weapon}"));

    private void Accept(string report)
    {
        ReportsAccepted++;
        LastReport = report;
    }
}
