using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level.Hud;

/// <summary>
/// A new game's level 1-2 with keys and the UI event system: the sword, the bow with 250 arrows, Flash and Rocket
/// Drop. <paramref name="setUp"/> changes the game manager's records before the level loads.
/// </summary>
public sealed class HudFixture : LevelTest
{
    public HudFixture(Action<GameManager>? setUp = null, bool play = true)
    {
        InputSystem.Install(Engine, Keys);
        UiEventSystem.Install(Engine);
        Boot().Select(MAP_TYPES.GRAY_1, 2);
        setUp?.Invoke(Gm);
        Load();
        if (play)
        {
            StartPlaying(100f);
        }
    }

    public ScriptedInput Keys { get; } = new();

    public new GameManager Gm => base.Gm!;

    /// <summary>The level's HUD (the scene's, not the stand-in set before it loads).</summary>
    public new GamePlayUIHandle Hud => GamePlayUIHandle.Instance!;

    public string BodyClip => Hero.playerAnimation!.skeletonAnimationBody!.AnimationName ?? string.Empty;

    /// <summary>Presses and lets go of a key within one frame's routing, as a quick tap does.</summary>
    public void Tap(Key key)
    {
        Keys.KeyDown(key);
        RunFrames(1);
        Keys.KeyUp(key);
        RunFrames(1);
    }

    /// <summary>A click as a finger gives it, straight to the button.</summary>
    public static void Click(EventTrigger? button) =>
        UiEvents.Send(button!.GameObject, EventTriggerType.PointerClick, new PointerEventData());

    public static void Press(EventTrigger? button) =>
        UiEvents.Send(button!.GameObject, EventTriggerType.PointerDown, new PointerEventData());

    public static void Release(EventTrigger? button) =>
        UiEvents.Send(button!.GameObject, EventTriggerType.PointerUp, new PointerEventData());
}
