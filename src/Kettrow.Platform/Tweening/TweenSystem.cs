using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Tweening;

/// <summary>Runs the engine's tweens in the tween phase, in the order they were made.</summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly Engine _engine;
    private readonly List<Tween> _tweens = new();

    private TweenSystem(Engine engine) => _engine = engine;

    /// <summary>Tweens that are still running or paused.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal static TweenSystem Current => Of(Engine.Current);

    /// <summary>The engine's tween system, made and added to the tween phase on first use.</summary>
    public static TweenSystem Of(Engine engine) =>
        engine.GetOrAddSystem(FramePhase.Tweens, static e => new TweenSystem(e));

    public void Tick(Engine engine)
    {
        // Tweens made by callbacks during the loop run in this frame too.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive)
            {
                continue;
            }

            // A tween that throws is killed, so it does not fail again every frame.
            if (!engine.Guard(tween.Target as Component, tween, static t => t.Step(), "Tween"))
            {
                tween.Kill();
            }
        }

        Compact();
    }

    public int KillAll(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.BelongsTo(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        killed += _engine.Delayed.KillAll(target);
        if (target is GameObject g)
        {
            killed += _engine.Delayed.KillAll(g.Transform);
            foreach (var c in g.Components)
            {
                killed += _engine.Delayed.KillAll(c);
            }
        }

        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && tween.BelongsTo(target))
            {
                return true;
            }
        }

        return false;
    }

    internal double Now(bool unscaled) => unscaled ? _engine.Time.UnscaledTimeAsDouble : _engine.Time.TimeAsDouble;

    internal void Add(Tween tween)
    {
        tween.InSystem = true;
        _tweens.Add(tween);
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive)
            {
                _tweens[write++] = tween;
            }
            else
            {
                tween.InSystem = false;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
