using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Rendering;

namespace Kettrow.Platform.Effects;

/// <summary>
/// A particle emitter simulated on scaled time by <see cref="EffectsSystem"/>. Emission runs in cycles of
/// <see cref="Duration"/> seconds (repeated when <see cref="Loop"/>): <see cref="EmissionRate"/> particles a second
/// plus the <see cref="Bursts"/>. Particles live in a preallocated array of <see cref="MaxParticles"/>; those
/// beyond it are not emitted. Disabling clears and stops it; enabling plays it when <see cref="PlayOnAwake"/>.
/// <code>
/// var fire = obj.AddComponent(new ParticleSystem { PlayOnAwake = false, EmissionRate = 30f, Shape = EmitShape.Circle, Radius = 0.3f });
/// fire.Play(); ... fire.Stop();
/// </code>
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[100];
    private ParticleBurst[] _bursts = Array.Empty<ParticleBurst>();
    private int _count;
    private float _cycleTime;
    private float _rateCarry;
    private int _nextBurst;
    private bool _playing;
    private bool _emitting;
    private bool _registered;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Length of one emission cycle, seconds.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Bursts of each cycle (kept in time order).</summary>
    public IReadOnlyList<ParticleBurst> Bursts
    {
        get => _bursts;
        set => _bursts = value.OrderBy(b => b.Time).ToArray();
    }

    public EmitShape Shape { get; set; }

    public float Radius { get; set; } = 0.5f;

    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Direction new particles fly in, degrees counter-clockwise from +x in the emitter's space.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions around <see cref="Direction"/>, degrees (360: every way).</summary>
    public float Spread { get; set; } = 30f;

    public float MinLifetime { get; set; } = 1f;

    public float MaxLifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 1f;

    public float MinSize { get; set; } = 0.1f;

    public float MaxSize { get; set; } = 0.1f;

    /// <summary>Size at the end of a particle's life relative to its start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Acceleration in world units per second², in the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.World;

    public int SortingOrder { get; set; }

    public string SortingLayer { get; set; } = "Default";

    /// <summary>The random source of the emitter; the engine's when unset.</summary>
    public IRandomSource? Random { get; set; }

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var size = Math.Max(0, value);
            if (size != _particles.Length)
            {
                var resized = new Particle[size];
                _count = Math.Min(_count, size);
                Array.Copy(_particles, resized, _count);
                _particles = resized;
            }
        }
    }

    /// <summary>Played and not stopped: emitting, or a finished one-shot whose particles still live.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>The live particles (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Starts a new emission cycle from its beginning (particles already alive stay).</summary>
    public void Play()
    {
        _playing = true;
        _emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles fade out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as room allows.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || _count >= _particles.Length)
        {
            return;
        }

        var random = Random ?? Engine.Random;
        var toWorld = Space == SimulationSpace.World ? Transform.LocalToWorld : Matrix3x2.Identity;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var offset = Shape switch
            {
                EmitShape.Circle => PointInDisc(random),
                EmitShape.Box => new Vector2(random.Range(-0.5f, 0.5f) * BoxSize.X, random.Range(-0.5f, 0.5f) * BoxSize.Y),
                _ => Vector2.Zero,
            };
            var angle = (Direction + random.Range(-Spread * 0.5f, Spread * 0.5f)) * (MathF.PI / 180f);
            var speed = random.Range(MinSpeed, MaxSpeed);
            var size = random.Range(MinSize, MaxSize);
            ref var p = ref _particles[_count++];
            p.Position = Vector2.Transform(offset, toWorld);
            p.Velocity = Vector2.TransformNormal(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, toWorld);
            p.Age = 0f;
            p.Lifetime = Math.Max(1e-4f, random.Range(MinLifetime, MaxLifetime));
            p.StartSize = size;
            p.Size = size;
            p.Color = StartColor;
        }
    }

    /// <summary>A particle's position in world space.</summary>
    public Vector2 WorldPosition(in Particle particle) =>
        Space == SimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    internal void Simulate(float dt)
    {
        Age(dt);
        if (_emitting)
        {
            EmitOverTime(dt);
        }
        else if (_playing && _count == 0)
        {
            _playing = false;
        }
    }

    protected override void Awake()
    {
        // A clone arrives with the original's bookkeeping copied.
        _registered = false;
        _count = 0;
        _playing = false;
        _emitting = false;
    }

    protected override void OnEnable()
    {
        if (!_registered)
        {
            _registered = true;
            EffectsSystem.Of(Engine).Add(this);
        }

        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        if (_registered)
        {
            _registered = false;
            EffectsSystem.Of(Engine).Remove(this);
        }

        Stop(clear: true);
    }

    private Vector2 PointInDisc(IRandomSource random)
    {
        var r = Radius * MathF.Sqrt((float)random.NextDouble());
        var a = (float)(random.NextDouble() * Math.PI * 2);
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    private void Age(float dt)
    {
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter to the renderer: fill the gap with the last particle.
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (1f + ((EndSizeScale - 1f) * t));
            p.Color = Color.Lerp(StartColor, EndColor, t);
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        var duration = Math.Max(Duration, 1e-3f);
        _rateCarry += EmissionRate * Math.Min(dt, Loop ? dt : Math.Max(0f, duration - _cycleTime));
        var fromRate = (int)_rateCarry;
        _rateCarry -= fromRate;
        Emit(fromRate);
        _cycleTime += dt;
        while (true)
        {
            while (_nextBurst < _bursts.Length && _bursts[_nextBurst].Time <= Math.Min(_cycleTime, duration))
            {
                Emit(_bursts[_nextBurst++].Count);
            }

            if (_cycleTime < duration)
            {
                return;
            }

            if (!Loop)
            {
                _emitting = false;
                return;
            }

            _cycleTime -= duration;
            _nextBurst = 0;
        }
    }
}
