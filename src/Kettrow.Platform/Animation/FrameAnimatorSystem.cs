/*
 * Steps enabled animators each tick: an animator adds itself in OnEnable, removes itself in
 * OnDisable, and its Advance receives the frame time multiplied by its Speed.
 */
using Kettrow.Platform.Collections;

namespace Kettrow.Platform.Animation;

/// <summary>Advances the enabled frame animators in the animation phase.</summary>
public sealed class FrameAnimatorSystem : IFrameSystem
{
    private readonly SlotList<FrameAnimator> _animators = new();

    private FrameAnimatorSystem()
    {
    }

    public static FrameAnimatorSystem Of(Engine engine) =>
        engine.GetOrAddSystem(FramePhase.Animation, static _ => new FrameAnimatorSystem());

    public void Tick(Engine engine)
    {
        var time = engine.Time;
        for (var i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            if (animator == null)
            {
                continue;
            }

            var dt = animator.Unscaled ? time.UnscaledDeltaTime : time.DeltaTime;
            // At Speed 2 a 0.02 s frame advances 0.04 s; a negative product counts as 0 in
            // Advance.
            engine.Guard(animator, (animator, dt * animator.Speed), static s => s.animator.Advance(s.Item2));
        }

        // Waits until the loop ends, because events fired by Advance can disable animators
        // mid-pass.
        _animators.Compact();
    }

    internal void Add(FrameAnimator animator) => _animators.Add(animator);

    internal void Remove(FrameAnimator animator) => _animators.Remove(animator);
}
