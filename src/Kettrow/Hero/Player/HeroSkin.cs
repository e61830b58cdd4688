using Kettrow.Core;
using Kettrow.Level.Hud;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Player;

/// <summary>
/// What the hero's two skins (the normal one and the iron suit) share: a body and a leg skeleton on named
/// children, their clip callbacks hooked up once the views have data and let go on destruction, and the facing.
/// </summary>
public abstract class HeroSkin : Component
{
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

    protected void SetSkeletonsActive(bool active)
    {
        skeletonAnimationBody?.GameObject.SetActive(active);
        skeletonAnimationLeg?.GameObject.SetActive(active);
    }
}
