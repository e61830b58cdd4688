namespace Kettrow.Platform.Animation;

/// <summary>The states of a frame animation, shareable between animators. The first state added is the default.</summary>
public sealed class FrameAnimatorData
{
    private readonly Dictionary<string, FrameAnimatorState> _states = new(StringComparer.Ordinal);

    public string? DefaultState { get; set; }

    public IReadOnlyCollection<FrameAnimatorState> States => _states.Values;

    public FrameAnimatorState AddState(string name, float length, bool loop = false, string? next = null)
    {
        var state = new FrameAnimatorState(name, length, loop, next);
        _states[name] = state;
        DefaultState ??= name;
        return state;
    }

    public FrameAnimatorState? Find(string? name) => name != null && _states.TryGetValue(name, out var s) ? s : null;
}
