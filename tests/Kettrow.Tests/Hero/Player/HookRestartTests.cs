/*
 * Checks that restarting clears a boss's hook from the hero, both while he is held and shortly
 * after he is let go. The constructor brings a level into play, the test hooks the hero to a
 * stand-alone boss object, and the restart calls follow in a fixed order: state, HUD, hero. The
 * frames after that are watched for a late release.
 */
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Objects;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Hero.Player;

/// <summary>A replay that comes while a boss's hook holds the hero, or within the 0.7 s of its release.</summary>
public sealed class HookRestartTests : IDisposable
{
    private readonly LevelTest _level = new();
    private readonly PlayerController _hero;

    public HookRestartTests()
    {
        _level.Open(MAP_TYPES.GRAY_1, 2);
        _hero = _level.StartPlaying(100f);
    }

    public void Dispose() => _level.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReplayStartsFreeOfTheHookAndTheLastRunsReleaseNeverReachesIt(bool held)
    {
        var boss = new GameObject("boss");
        boss.Transform.Position = new System.Numerics.Vector2(6f, -1f);
        var hook = new GameObject("hook");
        hook.Transform.SetParent(boss.Transform, worldPositionStays: false);
        _hero.OnGetButcherHook(hook.Transform);
        // In the second case 0.3 s of the 0.7 s release have run, so about 0.4 s are still pending
        // when the replay begins.
        if (!held)
        {
            _hero.OnReleaseHook();
            _level.RunSeconds(0.3f);
        }

        _level.SetState(GAME_STATE.START);
        GamePlayUIHandle.Instance!.OnRestartGame();
        _hero.OnRestartGame();

        Assert.False(_hero.isGetHook);
        Assert.Null(_hero.hook);
        // The hero must be back under the level before the boss is switched off; as a child of the
        // hook he would go inactive with it.
        Assert.Same(_level.Resources.Transform, _hero.Transform.Parent);

        // The replay takes the bosses away; the hero stays in the level.
        boss.SetActive(false);
        var legs = new List<PLAYER_LEG_STATE>();
        for (int frame = 0; frame < 40; frame++)
        {
            _level.RunFrames(1);
            // The leg state is kept frame by frame, because a stun that came and went would be
            // missed by one check at the end.
            legs.Add(_hero.playerLegState);
        }

        Assert.True(_hero.GameObject.ActiveInHierarchy);
        Assert.True(GamePlayUIHandle.Instance.joyStick!.isLock);
        Assert.DoesNotContain(PLAYER_LEG_STATE.STUN, legs);
        Assert.Equal(GAME_STATE.START, _level.Gm!.gameState);
    }
}
