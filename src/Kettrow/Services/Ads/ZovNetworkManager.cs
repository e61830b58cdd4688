/*
 * Sends requests to the advert server one at a time and hands each result to the request's
 * handler. The public methods build a ZovServerRequest and pass it to Send, which fills in the
 * fields and either starts it or queues it behind the running one. Start runs a routine that waits
 * for the transfer, frame by frame, reports the outcome and calls Next, which takes the following
 * request from the queue. Awake has to run first, because it sets the address and the HTTP client
 * that Send requires.
 */
using System.Collections;
using System.Globalization;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;

namespace Kettrow.Services.Ads;

/// <summary>
/// The advert-server client: plain form requests, one in flight, first in first out. A transfer still running
/// at <see cref="TIME_OUT"/> seconds (unscaled) is aborted (a GET raises its time-out event once, a POST its
/// error) and the next request goes. Off while the ADS_URL setting is unset or refused. Nothing starts it yet.
/// </summary>
public sealed class ZovNetworkManager : Component
{
    public const float TIME_OUT = 10f;

    /// <summary>
    /// Doubles as the busy flag: while it is set, Send only queues. Each way out of a routine must
    /// therefore reach Next, or the waiting requests would never start.
    /// </summary>
    public ZovServerRequest? currentZovServerRequest;
    public Queue<ZovServerRequest> queueRequest = new();

    /// <summary>Whether the app runs in landscape: full-screen adverts are then asked for in that direction.</summary>
    public bool isLandscapeApp;

    /// <summary>
    /// Set in Awake and left null when there is no usable address, which turns the client off
    /// through IsOn.
    /// </summary>
    private string? _url;
    private IHttpClient? _http;

    /// <summary>The latest advert client made; none once it is gone.</summary>
    public static ZovNetworkManager? Instance
    {
        get
        {
            var kept = Kettrow.Platform.Engine.CurrentOrNull?.Kept.Get<ZovNetworkManager>();
            // A destroyed component may still be the kept one, so it is checked before being
            // handed out.
            return Alive(kept) ? kept : null;
        }
    }

    public bool IsOn => _url != null && _http != null;

    public void GetBannerAds(IZovNetworkHandler handler) => GetAds(handler, ZovConstant.TYPE_OF_ADS.Banner);

    public void GetFullScreenAds(IZovNetworkHandler handler) => GetAds(handler, ZovConstant.TYPE_OF_ADS.Full_Screen);

    public void GetIconsAds(IZovNetworkHandler handler) => GetAds(handler, ZovConstant.TYPE_OF_ADS.Icons);

    public void GetPushAds(IZovNetworkHandler handler) => GetAds(handler, ZovConstant.TYPE_OF_ADS.Push);

    public void GetAds(IZovNetworkHandler handler, ZovConstant.TYPE_OF_ADS typeOfAds)
    {
        // Direction matters for full-screen adverts only: 2 for landscape, 1 otherwise; other
        // kinds send 0. A landscape full-screen request thus carries cmd 15, type 2, direction 2,
        // count 10 and index 1.
        var direction = typeOfAds == ZovConstant.TYPE_OF_ADS.Full_Screen ? (isLandscapeApp ? 2 : 1) : 0;
        // The cast relies on TYPE_OF_ADS and the first four API members having equal numbers
        // (Icons is 3 in both). Renumbering one alone would send results to the wrong callback.
        // The request is built before Send checks IsOn, so _url may still be null here; Send then
        // drops the request.
        Send(new ZovServerRequest((ZovConstant.API)(int)typeOfAds, TypeRequest.POST, handler, _url ?? string.Empty, Engine.Log), r =>
        {
            Put(r, "cmd", (int)ZovConstant.CMD_CODE.getAds);
            Put(r, "type", (int)typeOfAds);
            Put(r, "direction", direction);
            Put(r, "count", 10);
            Put(r, "index", 1);
        });
    }

    public void PostRegisterGcmToken(IZovNetworkHandler handler, string token) =>
        Send(new ZovServerRequest(ZovConstant.API.register_GCM_Token, TypeRequest.POST, handler, _url ?? string.Empty, Engine.Log), r =>
        {
            Put(r, "cmd", (int)ZovConstant.CMD_CODE.registerGcmToken);
            r.inputs["device_id"] = Device()?.InstallId ?? string.Empty;
            r.inputs["token"] = token;
        });

    public void PostUser(IZovNetworkHandler handler) =>
        Send(new ZovServerRequest(ZovConstant.API.post_User_Info, TypeRequest.POST, handler, _url ?? string.Empty, Engine.Log), r =>
        {
            var device = Device();
            Put(r, "cmd", (int)ZovConstant.CMD_CODE.postUserInfo);
            // Android would send 1 and iPhone nothing; every platform this game runs on is another one.
            Put(r, "platform", 2);
            // With no device service these three fields are sent empty rather than left out.
            r.inputs["device_id"] = device?.InstallId ?? string.Empty;
            r.inputs["device_name"] = device?.DeviceName ?? string.Empty;
            r.inputs["android_id"] = device?.OsDescription ?? string.Empty;
        });

    /// <summary>Queues a plain GET of the advert address.</summary>
    public void Get(IZovNetworkHandler? handler, ZovConstant.API api) =>
        Send(new ZovServerRequest(api, TypeRequest.GET, handler, _url ?? string.Empty, Engine.Log), _ => { });

    protected override void Awake()
    {
        Engine.Kept.Set(this);
        // Looked up once, so an HTTP client registered after this point is not picked up.
        _http = Engine.Services.Get<IHttpClient>();
        // Passing the log here gets a refused address reported; ZovConstant.PROTOCOL passes null
        // and stays silent.
        _url = ZovConstant.Base(Engine.Log) is { } host ? host + ZovConstant.PATH : null;
    }

    protected override void OnDestroy()
    {
        currentZovServerRequest = null;
        // Waiting requests are discarded without any call to their handlers.
        queueRequest.Clear();
    }

    private static void Put(ZovServerRequest request, string name, int value) =>
        request.inputs[name] = value.ToString(CultureInfo.InvariantCulture);

    private IDeviceBackend? Device() => Engine.Services.Get<IDeviceBackend>();

    private void Send(ZovServerRequest request, Action<ZovServerRequest> fields)
    {
        if (!IsOn)
        {
            // The handler is not told: while the client is off, a request ends here without a
            // callback.
            return;
        }

        // Fields are filled before queueing, so a waiting request keeps the values from the time
        // of the call.
        fields(request);
        if (currentZovServerRequest != null)
        {
            queueRequest.Enqueue(request);
            return;
        }

        Start(request);
    }

    /// <summary>
    /// An overload taking a request, separate from the component's parameterless Start.
    /// </summary>
    private void Start(ZovServerRequest request)
    {
        currentZovServerRequest = request;
        StartRoutine(request.type == TypeRequest.GET ? GetRoutine(request) : Post(request));
    }

    private IEnumerator Post(ZovServerRequest request)
    {
        // A request without fields still posts one pair, so the form is not empty.
        var fields = request.inputs.Count == 0
            ? [new KeyValuePair<string, string>("playerId", "guest")]
            : request.inputs.ToList();
        var transfer = _http!.PostForm(request.url, fields);
        var elapsed = 0f;
        while (!transfer.IsDone)
        {
            yield return null;
            // The result is ignored on purpose of flow: an aborted transfer leaves the loop once
            // it is done and goes through Dispatch like any other.
            HttpWait.TimedOut(transfer, ref elapsed, Engine.Time.UnscaledDeltaTime, TIME_OUT);
        }

        if (request.handler != null)
        {
            Dispatch(request, transfer);
        }

        // Runs even without a handler. It comes after Dispatch, so a request sent during the
        // callback finds the client busy and joins the end of the queue.
        Next();
    }

    private IEnumerator GetRoutine(ZovServerRequest request)
    {
        var transfer = _http!.Get(request.url);
        var elapsed = 0f;
        while (!transfer.IsDone)
        {
            yield return null;
            if (HttpWait.TimedOut(transfer, ref elapsed, Engine.Time.UnscaledDeltaTime, TIME_OUT))
            {
                request.TimeOut();
                Next();
                // Leaves before HandleResponse, so a timed-out GET is not reported a second time.
                yield break;
            }
        }

        if (request.handler != null)
        {
            request.HandleResponse(transfer);
        }

        Next();
    }

    /// <summary>
    /// Serves POST results only; apiName is cast back to the API member it was made from. GET
    /// results go through HandleResponse instead.
    /// </summary>
    private static void Dispatch(ZovServerRequest request, IHttpTransfer transfer)
    {
        switch ((ZovConstant.API)request.apiName)
        {
            case ZovConstant.API.get_Banner_Ads:
                request.HandleGetBannerResponse(transfer);
                break;
            case ZovConstant.API.get_Full_Screen_Ads:
                request.HandleGetFullScreenResponse(transfer);
                break;
            case ZovConstant.API.get_Icons_Ads:
                request.HandleGetIconsResponse(transfer);
                break;
            case ZovConstant.API.get_Push_Ads:
                request.HandleGetPushResponse(transfer);
                break;
            case ZovConstant.API.register_GCM_Token:
                request.HandleGetRegisterGcmTokenResponse(transfer);
                break;
        }
    }

    private void Next()
    {
        // Cleared first, so an empty queue leaves the client idle and the next Send starts at
        // once. With B and C waiting behind A, the end of A starts B and leaves C queued.
        currentZovServerRequest = null;
        if (queueRequest.TryDequeue(out var next))
        {
            Start(next);
        }
    }
}
