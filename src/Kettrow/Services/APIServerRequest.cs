/*
 * Ties one tracking report to the handler that hears its result. The constructor stores the
 * report's kind and address and subscribes the handler to all eight events. Once the transfer is
 * over, HandleResponse picks one event by apiName and outcome and raises it.
 */
using Kettrow.Platform.Services;

namespace Kettrow.Services;

/// <summary>One tracking report: its form fields, and the callbacks its result goes to.</summary>
public sealed class APIServerRequest
{
    public string url;
    public int apiName;
    public bool isComplete;
    public TypeRequest type;
    public INetworkHandler? handler;
    /// <summary>
    /// Ordinal comparison makes field names case-sensitive.
    /// </summary>
    public Dictionary<string, string> inputs = new(StringComparer.Ordinal);

    public APIServerRequest(APIConstant.API api, TypeRequest type, INetworkHandler? handler, string url)
    {
        // Must be set before RegisterHandler runs, since that reads the field.
        this.handler = handler;
        isComplete = false;
        apiName = (int)api;
        this.type = type;
        this.url = url;
        RegisterHandler();
    }

    public event EventCallback? HandleWinLoseTrackingOk;
    public event EventCallback? HandleWinLoseTrackingFail;
    public event EventCallback? HandleWeaponUsedTrackingOk;
    public event EventCallback? HandleWeaponUsedTrackingFail;
    public event EventCallback? HandleGoldpackBoughtTrackingOk;
    public event EventCallback? HandleGoldpackBoughtTrackingFail;
    public event EventCallback? HandleWeaponBoughtTrackingOk;
    public event EventCallback? HandleWeaponBoughtTrackingFail;

    /// <summary>
    /// The constructor already calls this. A second call would subscribe the handler again, and it
    /// would then hear each result twice.
    /// </summary>
    public void RegisterHandler()
    {
        if (handler == null)
        {
            // Without a handler the events stay null, and HandleResponse finds nothing to call.
            return;
        }

        HandleWinLoseTrackingOk += handler.OnWinLoseTrackingOk;
        HandleWinLoseTrackingFail += handler.OnWinLoseTrackingFail;
        HandleWeaponUsedTrackingFail += handler.OnWeaponUsedTrackingFail;
        HandleWeaponUsedTrackingOk += handler.OnWeaponUsedTrackingOk;
        HandleGoldpackBoughtTrackingFail += handler.OnGoldpackBoughtTrackingFail;
        HandleGoldpackBoughtTrackingOk += handler.OnGoldpackBoughtTrackingOk;
        HandleWeaponBoughtTrackingFail += handler.OnWeaponBoughtTrackingFail;
        HandleWeaponBoughtTrackingOk += handler.OnWeaponBoughtTrackingOk;
    }

    public void UnRegisterHandler()
    {
    }

    public void TimeOut()
    {
    }

    /// <summary>Ok when the transfer carries no error text, Fail otherwise; the body is not read.</summary>
    public void HandleResponse(IHttpTransfer transfer)
    {
        // For example, apiName 3 with an error text raises HandleWeaponUsedTrackingFail; with null
        // or empty text it raises HandleWeaponUsedTrackingOk. A kind with no case, such as
        // get_config, raises nothing.
        var ok = string.IsNullOrEmpty(transfer.Error);
        var callback = (APIConstant.API)apiName switch
        {
            APIConstant.API.Win_Lose_Tracking => ok ? HandleWinLoseTrackingOk : HandleWinLoseTrackingFail,
            APIConstant.API.Weapon_Used_Tracking => ok ? HandleWeaponUsedTrackingOk : HandleWeaponUsedTrackingFail,
            APIConstant.API.Goldpack_Bought_Tracking => ok ? HandleGoldpackBoughtTrackingOk : HandleGoldpackBoughtTrackingFail,
            APIConstant.API.Weapon_Bought_Tracking => ok ? HandleWeaponBoughtTrackingOk : HandleWeaponBoughtTrackingFail,
            _ => null,
        };
        // The subscriber gets the whole transfer, not just its text.
        callback?.Invoke(transfer);
    }
}
