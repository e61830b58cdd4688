using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level.Hud;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Player;

/// <summary>
/// What the hero's two skins (the normal one and the iron suit) share: a body and a leg skeleton on named
/// children, their clip callbacks hooked up once the views have data and let go on destruction, the facing, the
/// end of an attack, the leg clips' rule and the victory's start and end.
/// </summary>
public abstract class HeroSkin : Component
{
    public const string AttackEvent = "onatk";
    public const string DieEvent = "ondie";
    public const string FootstepEvent = "footstep";
    public const string WinEvent = "onwin";

    protected const string LevelMusic = "bgm_ingame";

    public SkeletonAnimation? skeletonAnimationBody;
    public SkeletonAnimationState? animationStateBody;
    public SkeletonPose? skeletonBody;
    public SkeletonAnimation? skeletonAnimationLeg;
    public SkeletonAnimationState? animationStateLeg;
    public SkeletonPose? skeletonLeg;

    private PlayerController? _controller;
    private Action<TrackEntry>? _onBodyComplete;
    private Action<TrackEntry>? _onBodyStart;
    private Action<TrackEntry, string>? _onBodyEvent;
    private Action<TrackEntry>? _onLegComplete;
    private Action<TrackEntry, string>? _onLegEvent;

    /// <summary>The body skeleton faces left (it is mirrored).</summary>
    public bool isLeft => skeletonAnimationBody != null && skeletonAnimationBody.FlipX;

    /// <summary>The child holding the body skeleton.</summary>
    protected abstract string BodyChildName { get; }

    /// <summary>The child holding the leg skeleton.</summary>
    protected abstract string LegChildName { get; }

    protected PlayerController? Controller => _controller != null && Alive(_controller) ? _controller : _controller = GetComponent<PlayerController>();

    protected static GamePlayUIHandle? Hud => GamePlayUIHandle.Instance;

    protected static SoundManager? Sound => SoundManager.Instance;

    /// <summary>The skin as a new attempt finds it.</summary>
    public abstract void OnRestart();

    /// <summary>The body clip of the state with the weapon in hand.</summary>
    public abstract void OnSetAnimationBody(PLAYER_BODY_STATE state, bool loop);

    /// <summary>The leg clip of the state.</summary>
    public abstract void OnSetAnimationLeg(PLAYER_LEG_STATE state);

    public void OnResum()
    {
        onResetLeg();
        onResetBody();
    }

    /// <summary>End of an attack for the legs: idle on the side still attacking, else on the body's side.</summary>
    public void onResetLeg()
    {
        var controller = Controller;
        if (controller == null)
        {
            return;
        }

        OnSetAnimationLeg(controller.EndAttackLegs(isLeft));
    }

    /// <summary>End of an attack for the body: that side's count and request are dropped and the body follows the legs.</summary>
    public void onResetBody()
    {
        var controller = Controller;
        if (controller == null)
        {
            return;
        }

        OnSetAnimationBody(controller.EndAttackBody(), false);
    }

    protected override void Awake()
    {
        skeletonAnimationBody ??= Transform.Find(BodyChildName)?.GameObject.GetComponent<SkeletonAnimation>();
        skeletonAnimationLeg ??= Transform.Find(LegChildName)?.GameObject.GetComponent<SkeletonAnimation>();
        _onBodyComplete = OnBodyComplete;
        _onBodyStart = OnBodyStart;
        _onBodyEvent = OnBodyEvent;
        _onLegComplete = OnLegComplete;
        _onLegEvent = OnLegEvent;
    }

    protected override void Start()
    {
        if (skeletonAnimationBody is { HasData: true })
        {
            animationStateBody = skeletonAnimationBody.State;
            skeletonBody = skeletonAnimationBody.Skeleton;
            animationStateBody.Complete += _onBodyComplete;
            animationStateBody.Start += _onBodyStart;
            animationStateBody.Event += _onBodyEvent;
        }

        if (skeletonAnimationLeg is { HasData: true })
        {
            animationStateLeg = skeletonAnimationLeg.State;
            skeletonLeg = skeletonAnimationLeg.Skeleton;
            animationStateLeg.Complete += _onLegComplete;
            animationStateLeg.Event += _onLegEvent;
        }

        OnRestart();
    }

    protected override void OnDestroy()
    {
        if (animationStateBody != null)
        {
            animationStateBody.Complete -= _onBodyComplete;
            animationStateBody.Start -= _onBodyStart;
            animationStateBody.Event -= _onBodyEvent;
        }

        if (animationStateLeg != null)
        {
            animationStateLeg.Complete -= _onLegComplete;
            animationStateLeg.Event -= _onLegEvent;
        }
    }

    protected abstract void OnBodyStart(TrackEntry entry);

    protected abstract void OnBodyEvent(TrackEntry entry, string eventName);

    protected abstract void OnBodyComplete(TrackEntry entry);

    protected abstract void OnLegEvent(TrackEntry entry, string eventName);

    protected abstract void OnLegComplete(TrackEntry entry);

    /// <summary>Sets the leg clip unless it already plays; the facing is written only when it changes.</summary>
    protected void onPlayAnimationLeg(string name, bool flip, bool loop)
    {
        var legs = skeletonAnimationLeg;
        if (legs == null || !legs.HasData)
        {
            return;
        }

        if (!string.Equals(legs.State.GetCurrent(0)?.Name, name, StringComparison.Ordinal))
        {
            legs.State.SetAnimation(0, name, loop);
        }

        if (legs.FlipX != flip)
        {
            legs.FlipX = flip;
        }
    }

    /// <summary>The victory clip began: the stick locks and the level's music gives way to the win.</summary>
    protected static void StartVictory()
    {
        Hud?.OnLockJoyStick();
        Sound?.OnStopBGM(LevelMusic);
        Sound?.OnPlaySFX(SoundName.GameWin, 1f);
    }

    /// <summary>The victory clip ended: the HUD shows the win with the rank, then the controller ends the level.</summary>
    protected static void EndVictory(PlayerController controller)
    {
        Hud?.OnGameWin(Kettrow.Services.GameAnalys.Instance?.rank ?? 0);
        controller.OnGameWin();
    }

    protected void SetSkeletonsActive(bool active)
    {
        skeletonAnimationBody?.GameObject.SetActive(active);
        skeletonAnimationLeg?.GameObject.SetActive(active);
    }
}
