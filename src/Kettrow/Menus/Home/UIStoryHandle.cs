using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Home;

/// <summary>
/// The story scene "5.Story": one animation, then the home scene. Skip shows once the animation has started;
/// a press on it or the animation's end leaves once, and whatever comes after does nothing.
/// </summary>
public sealed class UIStoryHandle : Component
{
    public const string StoryState = "Story";
    public const string StoryKey = "Story";

    public EventTrigger? btnSkip;
    public bool canClickSkipp = true;
    public FrameAnimator? anim;

    /// <summary>Event at the animation's start: the story plays and may be skipped.</summary>
    public void onStartAnimationStory()
    {
        Engine.Log.Info("onStartAnimationStory");
        anim?.Play(StoryState);
        btnSkip?.GameObject.SetActive(true);
        canClickSkipp = true;
    }

    /// <summary>Event at the animation's end: leaves as a skip would.</summary>
    public void onCompleteAnimationStory()
    {
        Engine.Log.Info("onCompleteAnimationStory");
        onClickButtonSkip();
    }

    public void onClickButtonSkip()
    {
        Engine.Log.Info("onClickButtonSkip");
        onSkipStory();
        canClickSkipp = false;
    }

    public void onSkipStory()
    {
        if (!canClickSkipp)
        {
            return;
        }

        btnSkip?.GameObject.SetActive(false);
        GameSupportUI.OnSetIntPlayerPrefs(StoryKey, 1);
        HomeFlow.Fade(Engine, ScenesName.Home);
    }

    protected override void Start()
    {
        if (btnSkip != null)
        {
            GameSupportUI.OnInitButton(btnSkip, onClickButtonSkip, UIHomeHandle.ClickSound);
            btnSkip.GameObject.SetActive(false);
        }

        canClickSkipp = false;
    }
}
