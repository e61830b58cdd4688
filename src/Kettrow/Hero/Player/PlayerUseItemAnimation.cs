using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Player;

/// <summary>The one-shot flash in front of the hero when he uses an item or a vial; it switches itself off when done.</summary>
public class PlayerUseItemAnimation : Component
{
    public string? animationNameUseHP;
    public string? animationNameUseSpeed;
    public string? animationNameUseStrong;
    public string? animationNameUseBullet;

    /// <summary>The scene's empty clip; never played.</summary>
    public string? animationNameNone;

    public SkeletonAnimation? skeletonAnimation;
    public SkeletonAnimation? meshRenderer;

    private Action<TrackEntry>? _onComplete;
    private SkeletonAnimationState? _subscribed;

    /// <summary>On and in front of the body, before each use is played.</summary>
    public void OnSetLayer(int sortingOrder)
    {
        GameObject.SetActive(true);
        Subscribe();
        if (meshRenderer != null)
        {
            meshRenderer.SortingOrder = sortingOrder + 1;
        }
    }

    public void OnPlayUseHP() => Play(animationNameUseHP);

    public void OnPlayUseSpeed() => Play(animationNameUseSpeed);

    public void OnPlayUseStrong() => Play(animationNameUseStrong);

    public void OnPlayUseBullet() => Play(animationNameUseBullet);

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        meshRenderer ??= skeletonAnimation;
        _onComplete = OnComplete;
    }

    protected override void Start() => Subscribe();

    protected override void OnDestroy()
    {
        if (_subscribed != null)
        {
            _subscribed.Complete -= _onComplete;
        }
    }

    // The object starts switched off, so the first use may come before its start: subscribe then.
    private void Subscribe()
    {
        if (_subscribed == null && skeletonAnimation is { HasData: true } view)
        {
            _onComplete ??= OnComplete;
            _subscribed = view.State;
            _subscribed.Complete += _onComplete;
        }
    }

    private void Play(string? clip)
    {
        if (clip != null && skeletonAnimation is { HasData: true } view)
        {
            Subscribe();
            view.State.SetAnimation(0, clip, false);
        }
    }

    private void OnComplete(TrackEntry entry)
    {
        if (!entry.HasNext)
        {
            GameObject.SetActive(false);
        }
    }
}
