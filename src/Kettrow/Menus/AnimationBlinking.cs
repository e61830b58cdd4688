using Kettrow.Platform.Rendering;

namespace Kettrow.Menus;

/// <summary>
/// Blinks its sprite: the alpha fades down to <see cref="Transparent"/> over 0.5 s, back up to
/// <see cref="Opaque"/> over 0.5 s, and again while <see cref="BaseAnimation.active"/> holds. Clearing it ends
/// the blink when the running half ends.
/// </summary>
public sealed class AnimationBlinking : BaseAnimation
{
    public const float HalfTime = 0.5f;

    public float Speed = 1f;
    public float Delay;
    public float Transparent = 0.2f;
    public float Opaque = 1f;
    public SpriteRenderer? sprite;

    // The running half, stepped from the frame loop so a blink on screen makes nothing new each half.
    private bool _running;
    private float _from;
    private float _to;
    private float _elapsed;
    private bool _fadingIn;

    /// <summary>True while a half of the blink runs.</summary>
    public bool IsFading => _running;

    public void Play()
    {
        active = true;
        fadeIn();
    }

    /// <summary>The fade down to <see cref="Transparent"/>; the fade up follows it.</summary>
    public void fadeIn() => Begin(Transparent, fadingIn: true);

    /// <summary>The fade up to <see cref="Opaque"/>; the fade down follows it.</summary>
    public void fadeOut() => Begin(Opaque, fadingIn: false);

    protected override void Start() => sprite ??= GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            active = true;
            fadeIn();
        }
    }

    protected override void OnDisable() => active = false;

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }

        _elapsed += Engine.Time.DeltaTime;
        var p = Math.Min(1f, _elapsed / HalfTime);
        var eased = 1f - ((1f - p) * (1f - p));
        SetAlpha(_from + ((_to - _from) * eased));
        if (p < 1f)
        {
            return;
        }

        _running = false;
        if (_fadingIn)
        {
            fadeOut();
        }
        else
        {
            fadeIn();
        }
    }

    private void Begin(float to, bool fadingIn)
    {
        if (!active)
        {
            return;
        }

        sprite ??= GetComponent<SpriteRenderer>();
        _from = sprite?.Color.A ?? to;
        _to = to;
        _elapsed = 0f;
        _fadingIn = fadingIn;
        _running = true;
    }

    private void SetAlpha(float alpha)
    {
        if (sprite != null)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }
}
