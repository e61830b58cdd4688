using System.Numerics;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;

namespace Kettrow.Platform.Ui.Animation;

/// <summary>
/// Makes the <see cref="FrameAnimator"/> on its object visible: while a state with a look plays, the object's
/// scale (its rect's, on the canvas) and the alpha of every graphic under it follow that look over the state's length. The animator runs on
/// unscaled time, so a popup shown or hidden while the game is paused still animates, and the look is sampled
/// from the state's own clock: it reaches its end before the state's end event (the hide-finished call a popup
/// waits for) fires. "show" and "hide" have looks from the start; <see cref="SetLook"/> adds or replaces others.
/// <code>
/// var data = new FrameAnimatorData();
/// data.AddState("show", 0.3f, next: "shown");
/// data.AddState("shown", 1f, loop: true).On("hide", "hide");
/// data.AddState("hide", 0.2f).Event(0.2f, "OnAnimationHideFinish");
/// popup.AddComponent(new FrameAnimator { Data = data });
/// popup.AddComponent&lt;UiAnimatorLook&gt;();
/// </code>
/// </summary>
public sealed class UiAnimatorLook : Component
{
    private Dictionary<string, UiLook> _looks = new(StringComparer.Ordinal)
    {
        ["show"] = UiLook.Show,
        ["hide"] = UiLook.Hide,
    };

    private List<Graphic> _graphics = new();
    private Dictionary<Graphic, float> _baseAlpha = new();
    private Action<FrameAnimator> _onStepped;
    private FrameAnimator? _animator;
    private RectTransform? _rect;
    private FrameAnimatorState? _lastState;
    private float _lastTime;

    public UiAnimatorLook() => _onStepped = Apply;

    /// <summary>Gives a state a look (or replaces the one it has); <paramref name="state"/> is the state's name.</summary>
    public UiAnimatorLook SetLook(string state, UiLook look)
    {
        _looks[state] = look;
        return this;
    }

    public bool RemoveLook(string state) => _looks.Remove(state);

    public bool TryGetLook(string state, out UiLook look) => _looks.TryGetValue(state, out look);

    protected override void Awake()
    {
        // A clone arrives sharing the original's collections and without its handler.
        _looks = new Dictionary<string, UiLook>(_looks, StringComparer.Ordinal);
        _graphics = new List<Graphic>();
        _baseAlpha = new Dictionary<Graphic, float>();
        _onStepped = Apply;
    }

    protected override void OnEnable()
    {
        _animator = GetComponent<FrameAnimator>();
        _rect = GetComponent<RectTransform>();
        if (_animator == null)
        {
            Engine.Log.Warning($"UiAnimatorLook on '{Name}' has no frame animator beside it.");
            return;
        }

        _animator.Unscaled = true;
        _animator.Stepped += _onStepped;
        _lastState = null;
        Apply(_animator);
    }

    protected override void OnDisable()
    {
        if (_animator != null)
        {
            _animator.Stepped -= _onStepped;
        }
    }

    private void Apply(FrameAnimator animator)
    {
        if (animator != _animator)
        {
            return;
        }

        var state = animator.CurrentState;
        if (state == null || !_looks.TryGetValue(state.Name, out var look))
        {
            _lastState = state;
            return;
        }

        var time = animator.CurrentStateTime;
        if (state != _lastState || time < _lastTime)
        {
            // A state (re)entered: pick up graphics added since the last look.
            CollectGraphics();
        }

        _lastState = state;
        _lastTime = time;
        var t = state.Length > 0f ? Math.Clamp(time / state.Length, 0f, 1f) : 1f;
        var eased = Easing.Evaluate(look.Ease, t);
        var scale = Vector2.Lerp(look.FromScale, look.ToScale, eased);
        if (_rect != null)
        {
            _rect.Scale = scale;
        }
        else
        {
            Transform.LocalScale = scale;
        }

        var alpha = Math.Clamp(look.FromAlpha + ((look.ToAlpha - look.FromAlpha) * eased), 0f, 1f);
        for (var i = 0; i < _graphics.Count; i++)
        {
            var graphic = _graphics[i];
            graphic.Color = graphic.Color.WithAlpha(_baseAlpha[graphic] * alpha);
        }
    }

    private void CollectGraphics()
    {
        _graphics.Clear();
        GameObject.GetComponentsInChildren(_graphics, includeInactive: true);
        for (var i = 0; i < _graphics.Count; i++)
        {
            // The alpha a graphic was made with is what a fully shown look gives it.
            _baseAlpha.TryAdd(_graphics[i], _graphics[i].Color.A);
        }
    }
}
