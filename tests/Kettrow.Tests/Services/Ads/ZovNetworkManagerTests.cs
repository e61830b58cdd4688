/*
 * Drives the advert client against a fake HTTP client and checks both the form fields it sends and
 * the handler events it raises. The helper installs the fake and the address setting before it
 * creates the component, and tests then step frames so queued requests can go out and be answered.
 * The recording handler keeps events in order, which lets tests catch a missing, extra or
 * misplaced one. The cases cover success, timeout, errors and refused addresses.
 */
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Services.Ads;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Services.Ads;

public sealed class ZovNetworkManagerTests : NetTest
{
    private readonly RecordingAdsHandler _handler = new();

    private ZovNetworkManager Client(string url = "https://ads.test", bool landscape = false)
    {
        UseFake();
        UseSettings((GameSettings.AdsUrlName, url));
        var client = new GameObject("Ads").AddComponent<ZovNetworkManager>();
        client.isLandscapeApp = landscape;
        return client;
    }

    [Theory]
    [InlineData(ZovConstant.TYPE_OF_ADS.Full_Screen, true, "2", "OnFullScreenLoadedCompleteEvent")]
    [InlineData(ZovConstant.TYPE_OF_ADS.Full_Screen, false, "1", "OnFullScreenLoadedCompleteEvent")]
    [InlineData(ZovConstant.TYPE_OF_ADS.Banner, true, "0", "OnBannerLoadedCompleteEvent")]
    [InlineData(ZovConstant.TYPE_OF_ADS.Icons, false, "0", "OnIconsLoadedCompleteEvent")]
    [InlineData(ZovConstant.TYPE_OF_ADS.Push, true, "0", "OnPushLoadedCompleteEvent")]
    public void An_advert_list_asks_for_its_kind_and_direction_and_raises_its_own_complete_event(ZovConstant.TYPE_OF_ADS kind, bool landscape, string direction, string completed)
    {
        // Only the full-screen kind sends the orientation: 2 for landscape, 1 for portrait. The
        // other kinds send 0, even in the rows where landscape is true.
        Client(landscape: landscape).GetAds(_handler, kind);
        RunFrames(2);

        var sent = Assert.Single(Fake.Requests);
        Assert.Equal("https://ads.test/api/adsmurvo/", sent.Url);
        // The whole field set is compared, so an added field fails as surely as a wrong value.
        Assert.Equal(
            new Dictionary<string, string> { ["cmd"] = "15", ["type"] = ((int)kind).ToString(), ["direction"] = direction, ["count"] = "10", ["index"] = "1" },
            sent.Fields);
        Assert.Equal([completed], _handler.Names);
    }

    [Fact]
    public void A_silent_get_times_out_once_and_frees_its_slot_for_the_next_request()
    {
        var client = Client();
        // With no answer ever coming, only the timeout can end the get. The post is queued behind
        // it and shows whether the slot is released.
        Fake.Answer = FakeHttpClient.Mode.Never;
        client.Get(_handler, ZovConstant.API.get_Config);
        client.PostUser(_handler);
        // Stops two frames short of the timeout, where no event may exist yet; the four frames
        // that follow carry the run past it.
        RunFrames((int)(ZovNetworkManager.TIME_OUT / FrameTime) - 2);
        Assert.Empty(_handler.Events);

        RunFrames(4);
        var timeout = Assert.Single(_handler.Events);
        Assert.Equal(("OnRequestTimeout", (object)"Connection timeout!.\nPlease try again!"), timeout);
        Assert.True(Fake.Requests[0].Transfer!.Aborted);
        Assert.Equal(2, Fake.Requests.Count);
        // The get was aborted and the post has taken its place as the current request.
        Assert.Equal((int)ZovConstant.API.post_User_Info, client.currentZovServerRequest!.apiName);

        // A repeated timeout for the get, or an event from the post still waiting, would add a
        // second entry here.
        RunFrames(40);
        Assert.Single(_handler.Events);
    }

    [Fact]
    public void User_details_carry_the_install_id_and_os_text_and_raise_no_event()
    {
        UseDevice(new NamedDevice("desk", "install-9"));
        Client().PostUser(_handler);
        RunFrames(2);

        var sent = Assert.Single(Fake.Requests).Fields;
        // The field named android_id carries the operating system text, while the install id
        // travels in device_id.
        Assert.Equal(("20", "2", "install-9", "desk", "Test OS 1.0"), (sent["cmd"], sent["platform"], sent["device_id"], sent["device_name"], sent["android_id"]));
        Assert.Empty(_handler.Events);
        // Passes when the field is absent as well as when it is null.
        Assert.Null(Fake.Requests[0].Fields.GetValueOrDefault("playerId"));
    }

    [Fact]
    public void An_error_raises_its_kind_error_event_and_is_logged()
    {
        var client = Client();
        Fake.Answer = FakeHttpClient.Mode.Error;
        client.GetBannerAds(_handler);
        client.PostRegisterGcmToken(_handler, "tok");
        RunFrames(3);

        // The events come in call order, so the first failure must not block or drop the request
        // queued after it.
        Assert.Equal(["OnBannerLoadedErrorEvent", "OnPostRegisterGcmTokenErrorEvent"], _handler.Names);
        Assert.Equal("tok", Fake.Requests[1].Fields["token"]);
        Assert.True(Engine.Log.Contains("HTTP 404"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://ads.example.org")]
    public void Without_a_sound_address_nothing_is_sent(string url)
    {
        Client(url).GetIconsAds(_handler);
        // Two frames is the wait after which other tests here already see their request, so an
        // empty list means it was refused rather than merely late.
        RunFrames(2);
        Assert.Empty(Fake.Requests);
    }
}
