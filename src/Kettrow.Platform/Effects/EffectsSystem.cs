namespace Kettrow.Platform.Effects;

/// <summary>Simulates every enabled particle system once a frame at <see cref="FramePhase.Animation"/>, on scaled time.</summary>
public sealed class EffectsSystem : IFrameSystem
{
    private readonly List<ParticleSystem> _systems = new();

    public static EffectsSystem Of(Engine engine) =>
        engine.GetOrAddSystem(FramePhase.Animation, static _ => new EffectsSystem());

    public void Tick(Engine engine)
    {
        var dt = engine.Time.DeltaTime;
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].Simulate(dt);
        }
    }

    internal void Add(ParticleSystem system) => _systems.Add(system);

    internal void Remove(ParticleSystem system) => _systems.Remove(system);
}
