using Kettrow.Platform.Objects;
using Kettrow.Services;

namespace Kettrow.Tests.Services;

public sealed class SocialManagerTests : EngineTest
{
    private SocialManager Started()
    {
        var social = new GameObject("social").AddComponent<SocialManager>();
        Engine.StepFrames(1);
        return social;
    }

    [Fact]
    public void NineRecordsAreBuiltOnceInIdOrderWithTheirNamesAndTotals()
    {
        var social = Started();
        Engine.StepFrames(2);

        Assert.Equal(SocialManager.AchievementIds, social.ListModelAchievement.Select(r => r.id));
        Assert.Equal(
            ["Athlete", "Captain", "Colonel", "General", "Immediate kill", "Iron amor", "Senior", "Warrior", "Weapons dealer"],
            social.ListModelAchievement.Select(r => r.name));
        Assert.Equal([15, 500, 2000, 5000, 100, 5, 50, 15, 10], social.ListModelAchievement.Select(r => r.totalSteps));
        Assert.Equal(4000, social.ListModelAchievement[0].gold.get());
        Assert.True(social.isAuthenticated);
    }

    [Theory]
    [InlineData("CgkIr2Wqx7LnEAIQDw")]
    [InlineData("not an id")]
    public void AnIncrementRunsOnlyItsFailureActionAndSignInFailsToo(string id)
    {
        var social = Started();
        var (ok, failed) = (0, 0);

        social.OnIncrementAchievement(id, 1, () => ok++, () => failed++);
        social.OnSignInService(() => ok++, () => failed++);
        social.OnSignInService(null, null);
        social.OnUpdateAchievement();

        Assert.Equal((0, 2), (ok, failed));
        Assert.Null(social.OnGetAchievement(id));
        Assert.Contains(Engine.Log.Entries, e => e.Message == "On Signin Fail");
    }

    [Fact]
    public void ASecondCopyRemovesItselfAndTheFirstStaysKept()
    {
        var first = Started();
        var second = new GameObject("social again").AddComponent<SocialManager>();
        var push = new GameObject("push").AddComponent<PushNotification>();
        Engine.StepFrames(1);

        Assert.Same(first, SocialManager.Instance);
        Assert.False(Component.Alive(second));
        Assert.Same(push, PushNotification.Instance);
        Assert.Equal(6, push.LocalNotificationString.Count);
    }
}
