using Kettrow.Hero.Player;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Effects;

/// <summary>Removes its object once the frame animator's current state has played, plus <see cref="delay"/>; runs while paused.</summary>
public class AutoDespawnAfterFinishAnimation : Component
{
    public float delay;

    private DelayedCall? _pending;

    protected override void OnEnable()
    {
        float length = GetComponent<FrameAnimator>()?.CurrentStateLength ?? 0f;
        _pending?.Kill();
        _pending = Engine.Delayed.After(length + delay, () => GameObject.Destroy(GameObject), realTime: true, target: this);
    }

    // The timer belongs to this object: it must not reach it once a scene change has destroyed it.
    protected override void OnDestroy() => _pending?.Kill();
}
