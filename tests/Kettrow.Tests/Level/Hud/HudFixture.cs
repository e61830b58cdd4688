using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Level.Hud;

/// <summary>
/// A new game's level 1-2 with keys and the UI event system: the sword, the bow with 250 arrows, Flash and Rocket
/// Drop. <paramref name="setUp"/> changes the game manager's records before the level loads.
/// </summary>
public sealed class HudFixture : IDisposable
{
    public HudFixture(Action<GameManager>? setUp = null, bool play = true)
    {
        InputSystem.Install(Level.Engine, Keys);
        UiEventSystem.Install(Level.Engine);
        Level.Boot().Select(MAP_TYPES.GRAY_1, 2);
        setUp?.Invoke(Level.Gm!);
        Level.Load();
        if (play)
        {
            Level.StartPlaying(100f);
        }
    }

    public LevelFixture Level { get; } = new();

    public ScriptedInput Keys { get; } = new();

    public GameManager Gm => Level.Gm!;

    public PlayerController Hero => Level.Hero;

    public GamePlayUIHandle Hud => GamePlayUIHandle.Instance!;

    public string BodyClip => Hero.playerAnimation!.skeletonAnimationBody!.AnimationName ?? string.Empty;

    /// <summary>Presses and lets go of a key within one frame's routing, as a quick tap does.</summary>
    public void Tap(Key key)
    {
        Keys.KeyDown(key);
        Level.RunFrames(1);
        Keys.KeyUp(key);
        Level.RunFrames(1);
    }

    /// <summary>A click as a finger gives it, straight to the button.</summary>
    public static void Click(EventTrigger? button) =>
        UiEvents.Send(button!.GameObject, EventTriggerType.PointerClick, new PointerEventData());

    public static void Press(EventTrigger? button) =>
        UiEvents.Send(button!.GameObject, EventTriggerType.PointerDown, new PointerEventData());

    public static void Release(EventTrigger? button) =>
        UiEvents.Send(button!.GameObject, EventTriggerType.PointerUp, new PointerEventData());

    public void Dispose() => Level.Dispose();
}
