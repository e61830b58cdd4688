using Kettrow.Services;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Services;

/// <summary>The one progress rule every sender uses: "…Number" once per suffix, "…Times" every time.</summary>
public sealed class ProgressRuleTests : EngineTest
{
    private readonly RecordingProgress _sink = new();

    public ProgressRuleTests() => HostCallSDK.ProgressEvents = _sink;

    [Fact]
    public void NumberGoesOutOncePerSuffixAndTimesEveryTime()
    {
        foreach (var suffix in new[] { "3", "3", "4" })
        {
            HostCallSDK.SendProgress("UpgradeHP", suffix, suffix);
        }

        Assert.Equal(["UpgradeHPNumber 3", "UpgradeHPTimes 3", "UpgradeHPTimes 3", "UpgradeHPNumber 4", "UpgradeHPTimes 4"], _sink.Events);
        Assert.Equal(1, Engine.Prefs.GetInt("UpgradeHPNumber3"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AStoredGuardDecidesTheOnceEvent(int guard, bool sent)
    {
        Engine.Prefs.SetInt("ShowMenuNumber", guard);
        HostCallSDK.SendProgress("ShowMenu", string.Empty, string.Empty);
        Assert.Equal(sent, _sink.Events.Contains("ShowMenuNumber "));
        Assert.Contains("ShowMenuTimes ", _sink.Events);
    }
}
