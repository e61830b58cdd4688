using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Animation;

/// <summary>
/// Plays a <see cref="FrameAnimatorData"/> in the animation phase, on scaled time unless <see cref="Unscaled"/>.
/// Each activation starts over at the default state with every trigger cleared. Events call a method by
/// name on the object (no receiver is fine); a non-looping state moves on to its next state with the time left over.
/// </summary>
public sealed class FrameAnimator : Component
{
    /// <summary>Bounds the state changes and loop wraps of one frame, so zero-length cycles cannot hang it.</summary>
    private const int MaxStepsPerFrame = 64;

    private HashSet<string> _triggers = new(StringComparer.Ordinal);
    private FrameAnimatorData? _data;
    private FrameAnimatorState? _state;
    private int _eventCursor;
    private int _entries;

    public FrameAnimatorData? Data
    {
        get => _data;
        set
        {
            _data = value;
            _state = null;
            if (IsActiveAndEnabled)
            {
                Enter(_data?.Find(_data.DefaultState));
            }
        }
    }

    public bool Unscaled { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>The state playing; before the first activation, the default state.</summary>
    public FrameAnimatorState? CurrentState => _state ?? _data?.Find(_data.DefaultState);

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>Seconds; 0 without a state.</summary>
    public float CurrentStateLength => CurrentState?.Length ?? 0;

    /// <summary>Seconds into the current state (loops wrap).</summary>
    public float CurrentStateTime { get; private set; }

    public float NormalizedTime => CurrentStateLength > 0 ? CurrentStateTime / CurrentStateLength : 1;

    internal int Slot { get; set; } = -1;

    /// <summary>
    /// The state was entered or its time moved: raised before the events now due fire, so a look driven by the
    /// state's time (see <c>UiAnimatorLook</c>) is at its end when the state's end event runs.
    /// </summary>
    public event Action<FrameAnimator>? Stepped;

    public bool IsInState(string name) => CurrentStateName == name;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Jumps to the state at its start; an unknown name is logged and changes nothing.</summary>
    public void Play(string stateName)
    {
        var state = _data?.Find(stateName);
        if (state == null)
        {
            GameObjectOrNull?.Engine.Log.Warning($"FrameAnimator on '{GameObjectOrNull?.Name}' has no state '{stateName}'.");
            return;
        }

        Enter(state);
    }

    internal void Advance(float dt)
    {
        if (_state == null)
        {
            return;
        }

        FollowTriggers();
        CurrentStateTime += Math.Max(0, dt);
        for (var steps = 0; steps < MaxStepsPerFrame && _state != null; steps++)
        {
            Stepped?.Invoke(this);
            if (_state == null || !FireEventsDue())
            {
                return;
            }

            var length = _state.Length;
            if (CurrentStateTime < length)
            {
                return;
            }

            if (_state.Loop)
            {
                if (length <= 0)
                {
                    return;
                }

                CurrentStateTime -= length;
                _eventCursor = 0;
                continue;
            }

            var next = _data?.Find(_state.Next);
            if (next == null)
            {
                CurrentStateTime = length;
                return;
            }

            var left = CurrentStateTime - length;
            Enter(next);
            CurrentStateTime = left;
        }
    }

    protected override void Awake()
    {
        // A clone must not share its template's triggers.
        _triggers = new HashSet<string>(StringComparer.Ordinal);
    }

    protected override void OnEnable()
    {
        _triggers.Clear();
        Enter(_data?.Find(_data.DefaultState));
        FrameAnimatorSystem.Of(Engine).Add(this);
    }

    protected override void OnDisable() => FrameAnimatorSystem.Of(Engine).Remove(this);

    private void Enter(FrameAnimatorState? state)
    {
        _state = state;
        CurrentStateTime = 0;
        _eventCursor = 0;
        _entries++;
        if (state != null)
        {
            Stepped?.Invoke(this);
        }
    }

    private void FollowTriggers()
    {
        for (var hops = 0; hops < MaxStepsPerFrame && _state != null && _triggers.Count > 0; hops++)
        {
            FrameAnimatorState? target = null;
            foreach (var t in _state.Transitions)
            {
                if (_triggers.Remove(t.Trigger))
                {
                    target = _data?.Find(t.Target);
                    break;
                }
            }

            if (target == null)
            {
                return;
            }

            Enter(target);
        }
    }

    /// <summary>Fires the current state's events up to the current time; false when one changed the state or stopped the animator.</summary>
    private bool FireEventsDue()
    {
        var state = _state!;
        var entry = _entries;
        while (_eventCursor < state.Events.Count && state.Events[_eventCursor].Time <= CurrentStateTime)
        {
            var e = state.Events[_eventCursor++];
            GameObject.SendMessage(e.Method, e.Argument, requireReceiver: false);
            if (entry != _entries || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }
}
