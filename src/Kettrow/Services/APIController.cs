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

    public void PostWeaponBoughtTracking(int isSale, int weapon) => ReportsAccepted++;
}
