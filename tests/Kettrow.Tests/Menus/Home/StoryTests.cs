/*
 * Plays the story scene by stepping the engine through the scene's own lengths, and ends it by
 * skip, by the animation's end event or by letting it run out. However it ends, one fade to Home
 * may be requested.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Home;

namespace Kettrow.Tests.Menus.Home;

public sealed class StoryTests : HomeFixture
{
    private UIStoryHandle OpenStory()
    {
        Engine.Scenes.LoadScene(ScenesName.Story);
        Engine.StepFrames(1);
        return Engine.FindObjectOfType<UIStoryHandle>()!;
    }

    [Fact]
    public void AnEndBeforeTheStartDoesNothing()
    {
        var story = OpenStory();
        // The end event is raised during the intro, so it must neither leave the scene nor store
        // the story as seen.
        story.onCompleteAnimationStory();
        Assert.Empty(Loader.Fades);
        Assert.False(Engine.Prefs.HasKey(UIStoryHandle.StoryKey));
    }

    [Fact]
    public void SkipShowsOnceTheStoryStartsAndSkipInTheEndEventsFrameRequestsHomeOnce()
    {
        var story = OpenStory();
        Assert.False(story.btnSkip!.GameObject.ActiveSelf);
        Engine.StepSeconds(StoryScene.IntroLength);
        Assert.True(story.btnSkip.GameObject.ActiveSelf);
        Assert.True(story.anim!.IsInState(UIStoryHandle.StoryState));

        // Both endings arrive with no frame between them, so the second has to be refused at once.
        story.onClickButtonSkip();
        story.onCompleteAnimationStory();
        Assert.Equal([ScenesName.Home], Loader.Fades);
        Assert.Equal(1, Engine.Prefs.GetInt(UIStoryHandle.StoryKey));
        Assert.False(story.btnSkip.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCardsComeUpInTurnAndTheEndLeavesForHomeOnce()
    {
        var story = OpenStory();
        var cards = story.GetComponent<StoryCards>()!.cards;
        // One second into the story the first card is fully up and the third has not begun.
        Engine.StepSeconds(StoryScene.IntroLength + 1f);
        Assert.True(cards[0].Color.A > 0.9f);
        Assert.True(cards[2].Color.A < 0.01f);

        Engine.StepSeconds(StoryScene.StoryLength);
        Assert.True(cards[2].Color.A > 0.9f);
        Assert.Equal([ScenesName.Home], Loader.Fades);
        // Another full length passes to show that no late end event adds a second request.
        Engine.StepSeconds(StoryScene.StoryLength);
        Assert.Equal([ScenesName.Home], Loader.Fades);
    }
}
