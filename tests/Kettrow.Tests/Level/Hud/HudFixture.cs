using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Platform.Ui.Widgets;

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

    /// <summary>Taps through the level's keys.</summary>
    public Taps Taps => new(Engine, Keys);
}
