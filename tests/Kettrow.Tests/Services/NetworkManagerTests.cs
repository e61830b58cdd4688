using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;
using Kettrow.Services;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Services;

public sealed class NetworkManagerTests : NetTest
{
    private LoopbackServer? _server;

    private GameAnalys Stats { get; set; } = null!;

    private APIController Api { get; set; } = null!;

    private NetworkManager Net { get; set; } = null!;

    protected override void OnDisposed() => _server?.Dispose();

    /// <summary>The statistics, the network manager and the tracking front on one object, as the loading scene puts them.</summary>
    private void Tracking(string url)
    {
        UseSettings((GameSettings.TrackingUrlName, url));
        var kept = new GameObject("GameAnalys");
        Stats = kept.AddComponent<GameAnalys>();
        Net = kept.AddComponent<NetworkManager>();
        Api = kept.AddComponent<APIController>();
        Stats.OnSetData(MAP_TYPES.GRAY_1, 0);
    }

    private LoopbackServer Server(bool hold)
    {
        _server = new LoopbackServer(hold);
        UseSystemClient();
        Tracking(_server.Address);
        return _server;
    }

    private static string Decrypt(string data) => TripleDES.Decrypt(data, Key);

    private int LogCount(string start) => Engine.Log.Entries.Count(e => e.Message.StartsWith(start, StringComparison.Ordinal));

    private void WinWithSwordAndBow()
    {
        Stats.OnUseWeapon(PLAYER_ARMS.SWORD);
        Stats.OnUseWeapon(PLAYER_ARMS.BOW);
        Stats.OnGameWin(60f, 100f);
    }

    [Fact]
    public void A_win_posts_the_weapons_then_the_result_one_at_a_time_with_the_device_name_escaped()
    {
        var server = Server(hold: true);
        WinWithSwordAndBow();

        WaitForNetwork(() => server.Count == 1, "the first report");
        for (var i = 0; i < 30; i++)
        {
            Engine.Step(0.001f);
            Thread.Sleep(2);
        }

        Assert.Equal(1, server.Count);
        server.Hold = false;
        server.ReleaseAll();
        WaitForNetwork(() => LogCount("OnWinLoseTrackingOk") == 1, "the result's answer");

        var weapons = server.Requests[0];
        Assert.Equal(("POST", APIConstant.PATH), (weapons.Method, weapons.Path));
        Assert.Equal(
            $$"""{"cmd":10,"device_id":"install-1","device_name":"a\"b\\c","map":1,"level":0,"weapon":"0_1","platform":1,"request_time":{{Start.Ticks}}}""",
            Decrypt(weapons.Field("data")));
        Assert.Equal(
            $$"""{"cmd":5,"device_id":"install-1","device_name":"a\"b\\c","map":1,"level":0,"is_win":true,"platform":1,"request_time":{{Start.Ticks}}}""",
            Decrypt(server.Requests[1].Field("data")));
        Assert.Equal(1, LogCount("OnWeaponUsedTrackingOk"));
    }

    [Fact]
    public void A_server_that_never_answers_costs_no_memory_per_frame_and_is_dropped_as_failed_at_the_time_out()
    {
        var server = Server(hold: true);
        WinWithSwordAndBow();
        WaitForNetwork(() => server.Count == 1, "the first report");

        AssertNoAllocations(40);
        Assert.Equal(0, LogCount("OnWeaponUsedTrackingFail"));
        RunFrames((int)(NetworkManager.TIME_OUT / FrameTime));

        Assert.Equal(1, LogCount("OnWeaponUsedTrackingFail"));
        WaitForNetwork(() => server.Count == 2, "the next report");
        Assert.Equal(0, LogCount("OnWinLoseTrackingFail"));
    }

    [Fact]
    public void The_time_out_counts_unscaled_seconds_so_a_paused_game_still_drops_a_hung_report()
    {
        UseFake();
        Fake.Answer = FakeHttpClient.Mode.Never;
        Tracking("https://tracking.test");
        Engine.Time.TimeScale = 0f;
        Api.PostWeaponBoughtTracking(0, 2);
        Api.PostGameResult(1, 0, true);
        RunFrames((int)(NetworkManager.TIME_OUT / FrameTime) + 1);

        Assert.True(Fake.Requests[0].Transfer!.Aborted);
        Assert.Equal(1, LogCount("OnWeaponBoughtTrackingFail"));
        Assert.Equal(2, Fake.Requests.Count);
    }

    [Theory]
    [InlineData("", 0, false)]
    [InlineData("http://example.org", 0, true)]
    [InlineData("ftp://127.0.0.1", 0, true)]
    [InlineData("https://user:secret@tracking.test", 0, true)]
    [InlineData("not an address", 0, true)]
    [InlineData("https://tracking.test", 1, false)]
    [InlineData("https://tracking.test/", 1, false)]
    [InlineData("http://127.0.0.1:9", 1, false)]
    [InlineData("http://localhost:9", 1, false)]
    public void Reports_go_only_to_https_or_to_this_machine_and_a_refused_address_is_logged_once_without_its_value(string url, int sent, bool refused)
    {
        UseFake();
        Tracking(url);
        Api.PostGameResult(1, 0, true);
        Api.PostGameResult(1, 1, false);
        RunFrames(2);

        Assert.Equal(sent * 2, Fake.Requests.Count);
        Assert.All(Fake.Requests, r => Assert.Equal(url.TrimEnd('/') + "/api/Brenvolt", r.Url));
        var warnings = Engine.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains("TRACKING_URL")).ToList();
        Assert.Equal(refused ? 1 : 0, warnings.Count);
        Assert.All(warnings, w => Assert.DoesNotContain("secret", w.Message));
        Assert.Equal(2, Api.ReportsAccepted);
    }

    [Theory]
    [InlineData(0, """{"cmd":5,"device_id":"install-1","device_name":"a\"b\\c","map":3,"level":7,"is_win":false,"platform":1,"request_time":T}""")]
    [InlineData(1, """{"cmd":20,"device_id":"install-1","device_name":"a\"b\\c","is_sale":true,"weapon":6,"platform":1,"request_time":T}""")]
    [InlineData(2, """{"cmd":20,"device_id":"install-1","device_name":"a\"b\\c","is_sale":false,"weapon":2,"platform":1,"request_time":T}""")]
    [InlineData(3, """{"cmd":15,"device_id":"install-1","device_name":"a\"b\\c","gold_pack":"Big \"pack\"","quantity":1,"platform":1,"request_time":T}""")]
    [InlineData(4, """{"cmd":10,"device_id":"install-1","device_name":"a\"b\\c","map":1,"level":0,"weapon":"0","platform":1,"request_time":T}""")]
    public void Each_record_keeps_its_member_order_and_types(int report, string expected)
    {
        UseFake();
        Tracking("https://tracking.test");
        Clock.Advance(TimeSpan.FromSeconds(3));
        switch (report)
        {
            case 0: Api.PostGameResult(3, 7, false); break;
            case 1: Api.PostWeaponBoughtTracking(1, 6); break;
            case 2: Api.PostWeaponBoughtTracking(0, 2); break;
            case 3: Api.PostGoldpackBoughtTracking("Big \"pack\""); break;
            default: Api.PostWeaponUsedTracking(1, 0, "0"); break;
        }

        var sent = Assert.Single(Fake.Requests);
        Assert.Equal(expected.Replace("T}", Now.Ticks + "}", StringComparison.Ordinal), Decrypt(sent.Fields["data"]));
        Assert.Equal(["data"], sent.Fields.Keys);
    }

    [Fact]
    public void Failed_transfers_are_logged_by_name_and_the_queue_moves_on_without_retrying()
    {
        UseFake();
        Fake.Answer = FakeHttpClient.Mode.Error;
        Tracking("https://tracking.test");
        Api.PostWeaponBoughtTracking(0, 2);
        Api.PostGoldpackBoughtTracking("pack");
        RunFrames(3);

        Assert.Equal(2, Fake.Requests.Count);
        Assert.Equal(1, LogCount("OnWeaponBoughtTrackingFail"));
        Assert.Equal(1, LogCount("OnGoldpackBoughtTrakingFail"));
        Assert.Null(Net.currentAPIServerRequest);
    }

    [Fact]
    public void A_report_built_while_another_is_in_flight_keeps_its_own_time_and_waits_its_turn()
    {
        UseFake();
        Fake.Answer = FakeHttpClient.Mode.Never;
        Tracking("https://tracking.test");
        Api.PostGameResult(1, 0, true);
        Clock.Advance(TimeSpan.FromSeconds(2));
        var built = Now.Ticks;
        Api.PostGameResult(1, 1, true);
        RunFrames(10);
        Assert.Single(Fake.Requests);

        Fake.Requests[0].Transfer!.End(null, []);
        RunFrames(2);

        Assert.Equal(2, Fake.Requests.Count);
        Assert.Contains($"\"request_time\":{built}}}", Decrypt(Fake.Requests[1].Fields["data"]), StringComparison.Ordinal);
    }
}
