using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Platform.Tweening;

/// <summary>
/// A value moved from its start to an end over a duration, evaluated each frame in the tween phase from its
/// clock's time (start + delay + loops × duration), so a manual clock makes it exact. The start value is read
/// when the delay has run out. A tween whose target object or component is destroyed ends silently.
/// Settings return the tween, for chaining.
/// </summary>
public sealed class Tween
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;
    private readonly TweenSystem _system;
    private Vector2 _from;
    private Vector2 _to;
    private bool _hasFrom;
    private bool _fromIsFixed;
    private double _startTime;
    private double _pausedElapsed;
    private Action? _onComplete;
    private Action? _onUpdate;

    internal Tween(TweenSystem system, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target)
    {
        _system = system;
        _getter = getter;
        _setter = setter;
        _to = end;
        Duration = Math.Max(0, duration);
        Target = target;
        Ease = DefaultEase;
        IsActive = true;
        _startTime = system.Now(false);
        system.Add(this);
    }

    /// <summary>The ease given to new tweens.</summary>
    public static Ease DefaultEase { get; } = Ease.OutQuad;

    /// <summary>What the tween belongs to: killed with it by <see cref="KillAll"/>, dropped when it is destroyed.</summary>
    public object? Target { get; private set; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Runs on unscaled time (time scale ignored).</summary>
    public bool Unscaled { get; private set; }

    /// <summary>Not yet completed or killed.</summary>
    public bool IsActive { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsComplete { get; private set; }

    internal bool InSystem { get; set; }

    /// <summary>A tween of any float from its getter's value to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        new(TweenSystem.Current, () => new Vector2(getter(), 0), v => setter(v.X), new Vector2(end, 0), duration, target);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        new(TweenSystem.Current, getter, setter, end, duration, target);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onStep"/> every step.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onStep, object? target = null)
    {
        var tween = new Tween(TweenSystem.Current, () => new Vector2(from, 0), v => onStep(v.X), new Vector2(to, 0), duration, target);
        tween.From(new Vector2(from, 0));
        return tween;
    }

    /// <summary>The engine's delayed call (fires next frame at the earliest), on scaled or real time.</summary>
    public static DelayedCall DelayedCall(float seconds, Action action, bool unscaled = false, object? target = null) =>
        Engine.Current.Delayed.After(seconds, action, unscaled, target);

    /// <summary>
    /// Kills every tween and delayed call of <paramref name="target"/> (for an object, also those of its
    /// transform and components); <paramref name="complete"/> jumps them to their end first.
    /// </summary>
    public static int KillAll(object target, bool complete = false) => TweenSystem.Current.KillAll(target, complete);

    public static bool IsTweening(object target) => TweenSystem.Current.IsTweening(target);

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>-1 loops forever; a yoyo of 2 goes there and back.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Chooses the clock; the time already run is kept.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (unscaled != Unscaled)
        {
            var elapsed = Elapsed();
            Unscaled = unscaled;
            _startTime = _system.Now(Unscaled) - elapsed;
        }

        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the value found when the delay ends.</summary>
    public Tween From(Vector2 start)
    {
        _from = start;
        _hasFrom = true;
        _fromIsFixed = true;
        return this;
    }

    public Tween From(float start) => From(new Vector2(start, 0));

    /// <summary>Runs after the final loop.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Runs after every step that set a value.</summary>
    public Tween OnUpdate(Action action)
    {
        _onUpdate = action;
        return this;
    }

    public void Pause()
    {
        if (!IsActive || IsPaused)
        {
            return;
        }

        _pausedElapsed = Elapsed();
        IsPaused = true;
    }

    public void Play()
    {
        if (!IsActive || !IsPaused)
        {
            return;
        }

        IsPaused = false;
        _startTime = _system.Now(Unscaled) - _pausedElapsed;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && !TargetIsGone())
        {
            Finish();
            return;
        }

        IsActive = false;
    }

    /// <summary>Plays again from the start value, also after completion; a killed tween stays dead.</summary>
    public void Restart(bool includeDelay = true)
    {
        if ((!IsActive && !IsComplete) || TargetIsGone())
        {
            return;
        }

        IsActive = true;
        IsComplete = false;
        IsPaused = false;
        if (!_fromIsFixed && _hasFrom)
        {
            _setter(_from);
        }

        _startTime = _system.Now(Unscaled) - (includeDelay ? 0 : Delay);
        if (!InSystem)
        {
            _system.Add(this);
        }
    }

    internal bool TargetIsGone() => Target switch
    {
        GameObject g => !g.IsAlive,
        Transform t => !t.GameObject.IsAlive,
        Component c => !Component.Alive(c),
        _ => false,
    };

    internal bool BelongsTo(object target)
    {
        if (ReferenceEquals(Target, target))
        {
            return true;
        }

        return target is GameObject g && Target switch
        {
            Transform t => t.GameObject == g,
            Component c => c.GameObjectOrNull == g,
            _ => false,
        };
    }

    /// <summary>One evaluation at the clock's current time.</summary>
    internal void Step()
    {
        if (TargetIsGone())
        {
            IsActive = false;
            return;
        }

        if (IsPaused)
        {
            return;
        }

        var local = Elapsed() - Delay;
        if (local < -Engine.TimeEpsilon)
        {
            return;
        }

        if (!_hasFrom)
        {
            _from = _getter();
            _hasFrom = true;
        }

        if (Duration <= 0)
        {
            if (Loops < 0)
            {
                Apply(_to);
                return;
            }

            Finish();
            return;
        }

        var loop = (long)Math.Floor((local + Engine.TimeEpsilon) / Duration);
        if (Loops >= 0 && loop >= Loops)
        {
            Finish();
            return;
        }

        var fraction = (float)Math.Clamp((local - (loop * (double)Duration)) / Duration, 0, 1);
        var backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Apply(Vector2.Lerp(_from, _to, Easing.Evaluate(Ease, backwards ? 1 - fraction : fraction)));
    }

    private double Elapsed() => IsPaused ? _pausedElapsed : _system.Now(Unscaled) - _startTime;

    private void Apply(Vector2 value)
    {
        _setter(value);
        _onUpdate?.Invoke();
    }

    /// <summary>The end of the last loop: the end value (the start after an even yoyo), then OnComplete.</summary>
    private void Finish()
    {
        if (!_hasFrom)
        {
            _from = _getter();
            _hasFrom = true;
        }

        var endsAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        IsActive = false;
        IsComplete = true;
        Apply(endsAtStart ? _from : _to);
        _onComplete?.Invoke();
    }
}
