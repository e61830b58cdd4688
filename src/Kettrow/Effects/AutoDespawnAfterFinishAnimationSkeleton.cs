using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Effects;

/// <summary>Plays <see cref="AnimationName"/> once whenever its object is shown and hides it after that clip plus <see cref="delay"/>; runs while paused.</summary>
public class AutoDespawnAfterFinishAnimationSkeleton : Component
{
    public float delay;
    public SkeletonAnimation? sa;
    public string AnimationName = string.Empty;

    private DelayedCall? _pending;

    protected override void Awake() => sa ??= GetComponent<SkeletonAnimation>();

    protected override void OnEnable()
    {
        _pending?.Kill();
        float length = 0f;
        if (sa is { HasData: true } && sa.HasAnimation(AnimationName))
        {
            sa.SetAnimation(0, AnimationName, false);
            length = sa.GetDuration(AnimationName);
        }

        _pending = Engine.Delayed.After(length + delay, () => GameObject.SetActive(false), realTime: true, target: this);
    }

    // A timer from an earlier showing must not hide a later one, nor outlive its owner.
    protected override void OnDisable() => _pending?.Kill();

    protected override void OnDestroy() => _pending?.Kill();
}
