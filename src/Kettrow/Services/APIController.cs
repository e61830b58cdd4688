using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Services;

/// <summary>
/// Front of the tracking client. Reports are accepted and dropped for now: nothing goes over the network
/// until the tracking client itself is built.
/// </summary>
public sealed class APIController : Component, IWeaponTracking
{
    private static APIController? _instance;

    /// <summary>The tracking front found among the loaded objects on first use, and kept.</summary>
    public static APIController? Instance
    {
        get
        {
            if (!Alive(_instance))
            {
                _instance = Platform.Engine.Current.FindObjectOfType<APIController>();
            }

            return _instance;
        }
    }

    /// <summary>How many reports were handed over this run.</summary>
    public int ReportsAccepted { get; private set; }

    public void PostWeaponBoughtTracking(int isSale, int weapon) => ReportsAccepted++;
}
