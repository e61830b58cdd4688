/*
 * Carries one advert request's address, type and form fields, and turns its finished transfer into
 * events. The constructor subscribes the given handler at once, so results reach it without
 * further setup. A caller passes the finished transfer to the Handle method for that kind of
 * request, which gives its pair of events to Raise, where the transfer's error text picks one of
 * the two. A timeout takes its own path through TimeOut, with a text instead of a transfer.
 * UnRegisterHandler detaches the handler and relies on the handler field still holding the same
 * object.
 */
using Kettrow.Platform.Services;

namespace Kettrow.Services.Ads;

/// <summary>One request to the advert server: its form fields, and the events its result raises.</summary>
public sealed class ZovServerRequest
{
    public const string GET_CONFIG = "getConfig";
    public const string GET_ADS = "getAds";
    public const string REGISTER_PUSH_NOTIFY = "registerUser";
    public const string APPID = "43";
    public const string TimeoutText = "Connection timeout!.\nPlease try again!";

    public string url;
    public int apiName;
    public bool isComplete;
    public IZovNetworkHandler? handler;
    public TypeRequest type;
    /// <summary>
    /// Keys compare by ordinal, so names that differ only in case are separate fields.
    /// </summary>
    public Dictionary<string, string> inputs = new(StringComparer.Ordinal);

    private readonly Kettrow.Platform.Logging.Log? _log;
    private EventCallback? _listBannerLoaded;

    public ZovServerRequest(ZovConstant.API api, TypeRequest type, IZovNetworkHandler? handler, string url, Kettrow.Platform.Logging.Log? log = null)
    {
        isComplete = false;
        apiName = (int)api;
        this.url = url;
        this.handler = handler;
        this.type = type;
        _log = log;
        // Must come after handler is assigned, because it reads that field; run earlier it would
        // find null and attach nothing.
        RegisterHandler();
    }

    public event EventCallback? OnCompleteEvent;
    public event EventCallback? OnErrorEvent;
    public event EventCallback? OnTimeoutEvent;
    public event EventCallback? OnBannerLoadedCompleteEvent;

    /// <summary>For a list answer of banners; no request raises it.</summary>
    public event EventCallback? OnListBannerLoadedCompleteEvent
    {
        add => _listBannerLoaded += value;
        remove => _listBannerLoaded -= value;
    }

    public event EventCallback? OnBannerLoadedErrorEvent;
    public event EventCallback? OnIconsLoadedCompleteEvent;
    public event EventCallback? OnIconsLoadedErrorEvent;
    public event EventCallback? OnPushLoadedCompleteEvent;
    public event EventCallback? OnPushLoadedErrorEvent;
    public event EventCallback? OnFullScreenLoadedCompleteEvent;
    public event EventCallback? OnFullScreenLoadedErrorEvent;
    public event EventCallback? OnPostRegisterGcmTokenCompleteEvent;
    public event EventCallback? OnPostRegisterGcmTokenErrorEvent;
    public event EventCallback? OnPostUserInfoCompleteEvent;
    public event EventCallback? OnPostUserInfoErrorEvent;

    /// <summary>
    /// Adds one subscription per listed event on every call, without checking for earlier ones. The
    /// constructor has already called it, so a second call with no UnRegisterHandler in between
    /// would deliver each result to the handler twice.
    /// </summary>
    public void RegisterHandler()
    {
        // Without a handler the request still works: callers can subscribe to the events directly,
        // and an event with no subscribers is skipped.
        if (handler is not { } h)
        {
            return;
        }

        OnCompleteEvent += h.OnRequestComplete;
        OnErrorEvent += h.OnRequestError;
        OnTimeoutEvent += h.OnRequestTimeout;
        OnBannerLoadedCompleteEvent += h.OnBannerLoadedCompleteEvent;
        OnBannerLoadedErrorEvent += h.OnBannerLoadedErrorEvent;
        OnFullScreenLoadedCompleteEvent += h.OnFullScreenLoadedCompleteEvent;
        OnFullScreenLoadedErrorEvent += h.OnFullScreenLoadedErrorEvent;
        OnIconsLoadedCompleteEvent += h.OnIconsLoadedCompleteEvent;
        OnIconsLoadedErrorEvent += h.OnIconsLoadedErrorEvent;
        OnPushLoadedCompleteEvent += h.OnPushLoadedCompleteEvent;
        OnPushLoadedErrorEvent += h.OnPushLoadedErrorEvent;
        OnPostRegisterGcmTokenCompleteEvent += h.OnPostRegisterGcmTokenCompleteEvent;
        OnPostRegisterGcmTokenErrorEvent += h.OnPostRegisterGcmTokenErrorEvent;
        OnPostUserInfoCompleteEvent += h.OnPostUserInfoCompleteEvent;
        OnPostUserInfoErrorEvent += h.OnPostUserInfoErrorEvent;
    }

    /// <summary>
    /// Removes one subscription per listed event, matched against the object now in handler.
    /// Replacing or clearing that field first would leave the old handler attached, so detach
    /// before changing it. An event added to RegisterHandler needs its counterpart here.
    /// </summary>
    public void UnRegisterHandler()
    {
        if (handler is not { } h)
        {
            return;
        }

        OnCompleteEvent -= h.OnRequestComplete;
        OnErrorEvent -= h.OnRequestError;
        OnTimeoutEvent -= h.OnRequestTimeout;
        OnBannerLoadedCompleteEvent -= h.OnBannerLoadedCompleteEvent;
        OnBannerLoadedErrorEvent -= h.OnBannerLoadedErrorEvent;
        OnFullScreenLoadedCompleteEvent -= h.OnFullScreenLoadedCompleteEvent;
        OnFullScreenLoadedErrorEvent -= h.OnFullScreenLoadedErrorEvent;
        OnIconsLoadedCompleteEvent -= h.OnIconsLoadedCompleteEvent;
        OnIconsLoadedErrorEvent -= h.OnIconsLoadedErrorEvent;
        OnPushLoadedCompleteEvent -= h.OnPushLoadedCompleteEvent;
        OnPushLoadedErrorEvent -= h.OnPushLoadedErrorEvent;
        OnPostRegisterGcmTokenCompleteEvent -= h.OnPostRegisterGcmTokenCompleteEvent;
        OnPostRegisterGcmTokenErrorEvent -= h.OnPostRegisterGcmTokenErrorEvent;
        OnPostUserInfoCompleteEvent -= h.OnPostUserInfoCompleteEvent;
        OnPostUserInfoErrorEvent -= h.OnPostUserInfoErrorEvent;
    }

    /// <summary>
    /// The payload is the TimeoutText string, whereas the Handle methods pass the transfer, so a
    /// callback shared between them has to tell the two apart.
    /// </summary>
    public void TimeOut() => OnTimeoutEvent?.Invoke(TimeoutText);

    /// <summary>
    /// The event fields are read when this call is made, so Raise works on the subscribers of that
    /// moment; one added or removed by a running callback does not alter this delivery.
    /// </summary>
    public void HandleResponse(IHttpTransfer transfer) => Raise(transfer, OnCompleteEvent, OnErrorEvent);

    public void HandleGetBannerResponse(IHttpTransfer transfer) => Raise(transfer, OnBannerLoadedCompleteEvent, OnBannerLoadedErrorEvent);

    public void HandleGetFullScreenResponse(IHttpTransfer transfer) => Raise(transfer, OnFullScreenLoadedCompleteEvent, OnFullScreenLoadedErrorEvent);

    public void HandleGetIconsResponse(IHttpTransfer transfer) => Raise(transfer, OnIconsLoadedCompleteEvent, OnIconsLoadedErrorEvent);

    public void HandleGetPushResponse(IHttpTransfer transfer) => Raise(transfer, OnPushLoadedCompleteEvent, OnPushLoadedErrorEvent);

    public void HandleGetRegisterGcmTokenResponse(IHttpTransfer transfer) =>
        Raise(transfer, OnPostRegisterGcmTokenCompleteEvent, OnPostRegisterGcmTokenErrorEvent);

    public void HandlePostUserInfoResponse(IHttpTransfer transfer) => Raise(transfer, OnPostUserInfoCompleteEvent, OnPostUserInfoErrorEvent);

    /// <summary>Complete on an empty error text, else the error event and the error in the log; the body is passed on unread.</summary>
    private void Raise(IHttpTransfer transfer, EventCallback? complete, EventCallback? error)
    {
        if (string.IsNullOrEmpty(transfer.Error))
        {
            complete?.Invoke(transfer);
            return;
        }

        // Subscribers run before the log line, so an exception thrown by one of them skips the
        // warning.
        error?.Invoke(transfer);
        _log?.Warning("Advert request failed: " + transfer.Error);
    }
}
