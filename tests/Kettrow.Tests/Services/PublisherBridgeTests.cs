using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Services;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Map;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Services;

/// <summary>The publisher bridge passes nothing on, runs the loading hook at once and reports screen entries.</summary>
public sealed class PublisherBridgeTests : MapFixture
{
    private readonly RecordingProgress _sink = new();

    public PublisherBridgeTests() => HostCallSDK.ProgressEvents = _sink;

    [Fact]
    public void TheShopWindowReportsItsFirstEntryOnceAndEveryEntryAfter()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        var shop = Ui.shopItemHandle!;

        foreach (var _ in Enumerable.Range(0, 2))
        {
            Ui.OnClickShopButton();
            shop.OnHide();
        }

        Assert.Equal(["EnterShopNumber ", "EnterShopTimes ", "EnterShopTimes "], _sink.Events);
        Assert.Equal(1, Engine.Prefs.GetInt("EnterShopInterance"));
    }

    [Fact]
    public void LoadingRunsItsActionBeforeReturningAndTheTestStatusIsEmpty()
    {
        var ran = false;
        HostCallSDK.Instance!.Loading(() => ran = true);
        Assert.True(ran);
        Assert.Equal(string.Empty, HostCallSDK.HostCallSDKReturnTestStatus("any", []));
        Assert.Empty(HostCallSDK.listEvent);
        Assert.Empty(HostCallSDK.listEventAds);
    }

    [Fact]
    public void TheAdvertMarkersSetTheBridgeFlags()
    {
        var bridge = HostCallSDK.Instance!;
        Assert.Equal((-1, false, false, 50f, null), (bridge.stateBanner, bridge.fiftyState, bridge.isBoardAds, bridge.waiteTime, bridge.companyName));
        new GameObject("init").AddComponent<InitAds>();
        Assert.Equal((0, true, true), (bridge.stateBanner, bridge.fiftyState, bridge.isBoardAds));

        bridge.fiftyState = false;
        new GameObject("fifty").AddComponent<Fifty>();
        Engine.StepSeconds(2.9f);
        Assert.False(bridge.fiftyState);
        Engine.StepSeconds(0.2f);
        Assert.True(bridge.fiftyState);

        var loading = new GameObject("loading").AddComponent<LoadingAds>();
        Assert.False(loading.isFirst);
    }

    [Fact]
    public void TheIdTablesHoldTheirCountsAndEveryEventNameIsItsOwnText()
    {
        static IEnumerable<(string Name, string Value)> Consts(Type t) =>
            t.GetFields().Where(f => f.IsLiteral).Select(f => (f.Name, (string)f.GetRawConstantValue()!));

        Assert.Equal(36, Consts(typeof(ADsID)).Count());
        var events = Consts(typeof(MessageID)).ToList();
        Assert.Equal(62, events.Count);
        Assert.All(events, e => Assert.Equal(e.Name, e.Value));
        Assert.Equal(("SignOnNumber", "ShowMenuTimes"), (events[0].Value, events[^1].Value));
    }
}
