using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;

namespace Kettrow.Services;

/// <summary>
/// Sends the tracking reports, one at a time in the order they were made. Each is a JSON record, encrypted,
/// posted as the form field "data". A transfer still running at <see cref="TIME_OUT"/> seconds (unscaled) is
/// aborted and reported as failed, so one hung server cannot hold the queue. With no tracking address set, or
/// no HTTP client, the client is off and reports go nowhere.
/// </summary>
public sealed class NetworkManager : Component
{
    public const float TIME_OUT = 10f;
    public const int PlatformCode = 1;

    private static readonly JsonWriterOptions Compact = new()
    {
        // Quotes and backslashes come out as \" and \\; the text goes over a form, never into a page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    public Queue<APIServerRequest> queueRequest = new();
    public APIServerRequest? currentAPIServerRequest;

    private string? _url;
    private IHttpClient? _http;

    /// <summary>The latest network manager made, or the first one found while that one is gone.</summary>
    public static NetworkManager? Instance
    {
        get
        {
            var engine = Kettrow.Platform.Engine.CurrentOrNull;
            if (engine == null)
            {
                return null;
            }

            var kept = engine.Kept.Get<NetworkManager>();
            if (!Alive(kept))
            {
                kept = engine.FindObjectOfType<NetworkManager>();
                if (kept != null)
                {
                    engine.Kept.Set(kept);
                }
            }

            return kept;
        }
    }

    /// <summary>False while no address or no HTTP client is set: every report is dropped.</summary>
    public bool IsOn => _url != null && _http != null;

    public void PostWinLoseTracking(INetworkHandler sender, APIConstant.API api, int map, int level, bool isWin) =>
        Send(sender, api, APIConstant.CMD_CODE.WinLoseTracking, w =>
        {
            w.WriteNumber("map", map);
            w.WriteNumber("level", level);
            w.WriteBoolean("is_win", isWin);
        });

    public void PostWeaponUsedTracking(INetworkHandler sender, APIConstant.API api, int map, int level, string weapon) =>
        Send(sender, api, APIConstant.CMD_CODE.WeaponUsedTracking, w =>
        {
            w.WriteNumber("map", map);
            w.WriteNumber("level", level);
            w.WriteString("weapon", weapon);
        });

    public void PostGoldpackBoughtTraking(INetworkHandler sender, APIConstant.API api, string pack) =>
        Send(sender, api, APIConstant.CMD_CODE.GoldpackBoughtTracking, w =>
        {
            w.WriteString("gold_pack", pack);
            w.WriteNumber("quantity", 1);
        });

    public void PostWeaponBoughtTracking(INetworkHandler sender, APIConstant.API api, bool isSale, int weapon) =>
        Send(sender, api, APIConstant.CMD_CODE.WeaponBoughtTracking, w =>
        {
            w.WriteBoolean("is_sale", isSale);
            w.WriteNumber("weapon", weapon);
        });

    /// <summary>The record's JSON text: cmd, device id and name, the kind's own members, platform, request time.</summary>
    public string Record(APIConstant.CMD_CODE cmd, Action<Utf8JsonWriter> members)
    {
        var device = Engine.Services.Get<IDeviceBackend>();
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Compact))
        {
            w.WriteStartObject();
            w.WriteNumber("cmd", (int)cmd);
            w.WriteString("device_id", device?.InstallId ?? string.Empty);
            w.WriteString("device_name", device?.DeviceName ?? string.Empty);
            members(w);
            w.WriteNumber("platform", PlatformCode);
            w.WriteNumber("request_time", Engine.Clock.Now.Ticks);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    protected override void Awake()
    {
        Engine.Kept.Set(this);
        _http = Engine.Services.Get<IHttpClient>();
        _url = APIConstant.Base(Engine.Log) is { } host ? host + APIConstant.PATH : null;
        if (_url != null && _http == null)
        {
            Engine.Log.Warning("The tracking client has an address but no HTTP client; it stays off.");
        }
    }

    protected override void OnDestroy()
    {
        currentAPIServerRequest = null;
        queueRequest.Clear();
    }

    private void Send(INetworkHandler sender, APIConstant.API api, APIConstant.CMD_CODE cmd, Action<Utf8JsonWriter> members)
    {
        if (!IsOn)
        {
            return;
        }

        var request = new APIServerRequest(api, TypeRequest.POST, sender, _url!);
        request.inputs["data"] = TripleDES.Encrypt(Record(cmd, members), APIConstant.ENCRYPT_KEY);
        if (currentAPIServerRequest != null)
        {
            queueRequest.Enqueue(request);
            return;
        }

        currentAPIServerRequest = request;
        StartRoutine(Post(request));
    }

    /// <summary>One transfer, polled once a frame; aborted as failed at the time-out. Then the next queued one.</summary>
    private IEnumerator Post(APIServerRequest request)
    {
        var fields = request.inputs.Count == 0
            ? [new KeyValuePair<string, string>("playerId", "guest")]
            : request.inputs.ToList();
        var transfer = _http!.PostForm(request.url, fields);
        var elapsed = 0f;
        while (!transfer.IsDone)
        {
            yield return null;
            if (HttpWait.TimedOut(transfer, ref elapsed, Engine.Time.UnscaledDeltaTime, TIME_OUT))
            {
                Engine.Log.Warning($"A tracking report had no answer in {TIME_OUT:0} s and was dropped.");
            }
        }

        if (request.handler != null)
        {
            request.HandleResponse(transfer);
        }

        currentAPIServerRequest = null;
        if (queueRequest.TryDequeue(out var next))
        {
            currentAPIServerRequest = next;
            StartRoutine(Post(next));
        }
    }
}
