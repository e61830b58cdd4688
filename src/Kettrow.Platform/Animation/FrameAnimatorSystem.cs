namespace Kettrow.Platform.Animation;

/// <summary>Advances the enabled frame animators in the animation phase.</summary>
public sealed class FrameAnimatorSystem : IFrameSystem
{
    private readonly List<FrameAnimator?> _animators = new();
    private bool _holes;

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
            if (engine.RethrowExceptions)
            {
                animator.Advance(dt * animator.Speed);
                continue;
            }

            try
            {
                animator.Advance(dt * animator.Speed);
            }
            catch (Exception e)
            {
                engine.Log.Error($"FrameAnimator on '{animator.GameObjectOrNull?.Name}' failed: {e}");
            }
        }

        if (_holes)
        {
            _holes = false;
            var write = 0;
            for (var read = 0; read < _animators.Count; read++)
            {
                var a = _animators[read];
                if (a != null)
                {
                    a.Slot = write;
                    _animators[write++] = a;
                }
            }

            _animators.RemoveRange(write, _animators.Count - write);
        }
    }

    internal void Add(FrameAnimator animator)
    {
        if (animator.Slot >= 0 && animator.Slot < _animators.Count && _animators[animator.Slot] == animator)
        {
            return;
        }

        animator.Slot = _animators.Count;
        _animators.Add(animator);
    }

    internal void Remove(FrameAnimator animator)
    {
        var slot = animator.Slot;
        if (slot >= 0 && slot < _animators.Count && _animators[slot] == animator)
        {
            _animators[slot] = null;
            _holes = true;
        }

        animator.Slot = -1;
    }
}
