using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Home;

/// <summary>
/// The story scene "5.Story": three cards told one after another by the story animation, and skip. The
/// animation's short opening state fires the start event; the state "Story" shows the cards and ends in
/// the end event.
/// </summary>
public static class StoryScene
{
    public const string IntroState = "Intro";
    public const float IntroLength = 0.2f;
    public const float CardTime = 3.5f;
    public const int CardCount = 3;

    public static readonly Action<SceneBuild>[] Parts = [BuildCamera, BuildStory];

    /// <summary>Seconds of the state "Story": every card's time.</summary>
    public static float StoryLength => CardTime * CardCount;

    public static string CardSprite(int index) => "story_card_" + (index + 1);

    /// <summary>The opening state fires the start event; "Story" brings each card up and ends in the end event.</summary>
    public static FrameAnimatorData Animation()
    {
        var data = new FrameAnimatorData { DefaultState = IntroState };
        data.AddState(IntroState, IntroLength).Event(IntroLength * 0.5f, nameof(UIStoryHandle.onStartAnimationStory));
        var story = data.AddState(UIStoryHandle.StoryState, StoryLength);
        for (var i = 0; i < CardCount; i++)
        {
            story.Event(i * CardTime, nameof(StoryCards.onShowCard), i);
        }

        story.Event(StoryLength, nameof(UIStoryHandle.onCompleteAnimationStory));
        return data;
    }

    private static void BuildCamera(SceneBuild b)
    {
        var camera = b.MainCamera();
        camera.ClearColor = Color.FromBytes(10, 8, 16);
    }

    private static void BuildStory(SceneBuild b)
    {
        var canvas = b.Canvas("StoryCanvas", 10);
        b.Panel("Backdrop", canvas.Transform, "story_bg");
        var root = canvas.GameObject;
        var cards = root.AddComponent<StoryCards>();
        for (var i = 0; i < CardCount; i++)
        {
            var at = new Vector2(-560 + (560 * i), 30 + (i == 1 ? 30 : 0));
            var card = b.Picture("Card" + (i + 1), canvas.Transform, ScreenKit.Centre, at, new Vector2(520, 700), CardSprite(i), new Color(1f, 1f, 1f, 0f));
            card.GetComponent<RectTransform>()!.Scale = new Vector2(0.85f);
            cards.cards.Add(card);
        }

        var story = root.AddComponent<UIStoryHandle>();
        story.anim = root.AddComponent(new FrameAnimator { Data = Animation() });
        // The cap beside the button, where the screen's edge cannot cut it.
        story.btnSkip = b.KeyButton("BtnSkip", canvas.Transform, new Vector2(1f, 0f), new Vector2(-40, 36), new Vector2(300, 110), "story_btn_skip", Platform.Input.Key.Space, "SKIP >>",
            capAnchor: new Vector2(0f, 0.5f), capOffset: new Vector2(-80f, 0f));
    }
}
