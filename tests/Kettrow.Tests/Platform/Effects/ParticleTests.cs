/*
 * Checks particle emission, lifetime, shapes and play state, and the geometry of line renderers.
 * Make configures a ParticleSystem before attaching it to a new game object, the test steps the
 * engine by a fixed Dt, and the counts and particle values are then compared with hand-worked
 * numbers. Those numbers depend on Dt, so a change to it alters the expected values in most tests.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Rendering;

namespace Kettrow.Tests.Platform.Effects;

public sealed class ParticleTests : EngineTest
{
    /// <summary>
    /// An eighth of a second is exact in binary, so repeated steps add up without rounding and a
    /// time such as 1 s falls exactly on frame 8. At 8 particles a second it also means one new
    /// particle a frame.
    /// </summary>
    private const float Dt = 0.125f;
    /// <summary>8 a second for a 1 s one-shot cycle, each living 0.3 s: three alive at a time, gone three frames after the cycle.</summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 3, true)]
    [InlineData(8, 3, true)]
    [InlineData(9, 2, true)]
    [InlineData(10, 1, true)]
    [InlineData(11, 0, false)]
    public void OneShotEmitsForItsDurationThenExpires(int frames, int alive, bool playing)
    {
        // A particle has age 0 on the frame that emits it, so with 0.3 s to live it is seen at 0,
        // 0.125 and 0.25 s and is gone at 0.375 s. Frame 8 shows those from frames 6, 7 and 8.
        // Emission has ended by then, yet IsPlaying stays true until the last one dies on frame
        // 11.
        var ps = Make(p =>
        {
            p.Loop = false;
            p.EmissionRate = 8f;
            p.MinLifetime = p.MaxLifetime = 0.3f;
        });
        Engine.StepFrames(frames, Dt);

        Assert.Equal(alive, ps.ParticleCount);
        Assert.Equal(playing, ps.IsPlaying);
        Assert.Equal(frames < 8, ps.IsEmitting);
    }

    [Theory]
    [InlineData(3, 100, 4)]
    [InlineData(4, 100, 8)]
    [InlineData(8, 100, 12)]
    [InlineData(8, 10, 10)]
    public void BurstsRepeatEachLoopUpToTheCapacity(int frames, int max, int alive)
    {
        // A loop of 0.5 s is four frames. The burst at time 0 fires on the first frame and again
        // when frames 4 and 8 wrap the clock, giving 4, 8 and 12 particles. With room for 10, the
        // third burst adds just 2. The 10 s lifetime keeps deaths out of the count.
        var ps = Make(p =>
        {
            p.Duration = 0.5f;
            p.EmissionRate = 0f;
            p.Bursts = new[] { new ParticleBurst(0f, 4) };
            p.MaxParticles = max;
            p.MinLifetime = p.MaxLifetime = 10f;
        });
        Engine.StepFrames(frames, Dt);
        Assert.Equal(alive, ps.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionAndLetsParticlesFadeOrClears()
    {
        var fading = Make(p => p.EmissionRate = 8f);
        var cleared = Make(p => p.EmissionRate = 8f);
        Engine.StepFrames(4, Dt);
        fading.Stop();
        cleared.Stop(clear: true);

        // Stop ends IsPlaying at once, even though four particles are still fading.
        Assert.False(fading.IsPlaying);
        Assert.Equal(4, fading.ParticleCount);
        Assert.Equal(0, cleared.ParticleCount);
        Engine.StepFrames(4, Dt);
        // The default lifetime decides these counts: four frames on, the oldest particle is 0.875
        // s old and still alive, and after four more the youngest has reached 1 s and is gone.
        Assert.Equal(4, fading.ParticleCount);
        Engine.StepFrames(4, Dt);
        Assert.Equal(0, fading.ParticleCount);
        Assert.Equal(0, cleared.ParticleCount);
    }

    [Fact]
    public void SameSeedGivesTheSameParticlesInsideTheShape()
    {
        Vector2[] Run(EmitShape shape)
        {
            var ps = Make(p =>
            {
                p.Shape = shape;
                p.Radius = 0.5f;
                p.BoxSize = new Vector2(2f, 1f);
                // With no speed the particles stay where they spawned, so their positions show the
                // shape itself. Two frames at 80 a second give 20 of them.
                p.MinSpeed = p.MaxSpeed = 0f;
                p.EmissionRate = 80f;
                // A new generator per run restarts the sequence, which is what makes two circle
                // runs comparable.
                p.Random = new SeededRandom(7);
            });
            ps.Transform.Position = new Vector2(5f, 5f);
            Engine.StepFrames(2, Dt);
            var result = new Vector2[ps.ParticleCount];
            for (var i = 0; i < result.Length; i++)
            {
                result[i] = ps.Particles[i].Position;
            }

            GameObject.Destroy(ps.GameObject);
            return result;
        }

        var circle = Run(EmitShape.Circle);
        Assert.Equal(circle, Run(EmitShape.Circle));
        Assert.Equal(20, circle.Length);
        Assert.All(circle, p => Assert.True(Vector2.Distance(p, new Vector2(5f, 5f)) <= 0.5f + 1e-5f));
        // BoxSize is the full size, so a 2 by 1 box reaches 1 and 0.5 from its centre.
        Assert.All(Run(EmitShape.Box), p => Assert.True(MathF.Abs(p.X - 5f) <= 1f && MathF.Abs(p.Y - 5f) <= 0.5f));
        Assert.All(Run(EmitShape.Point), p => Assert.Equal(new Vector2(5f, 5f), p));
    }

    [Fact]
    public void GravityColourAndSizeChangeOverLifetime()
    {
        var ps = Make(p =>
        {
            p.EmissionRate = 0f;
            p.MinSpeed = p.MaxSpeed = 0f;
            p.MinSize = p.MaxSize = 1f;
            p.EndSizeScale = 0f;
            p.Gravity = new Vector2(0f, -10f);
            p.StartColor = Color.White;
            p.EndColor = Color.Clear;
            p.MinLifetime = p.MaxLifetime = 1f;
        });
        // Emitted between frames, the particle ages through all four steps to 0.5 s, half its
        // life. Gravity gives -10 * 0.5 = -5, and alpha and size are halfway from 1 to 0.
        ps.Emit(1);
        Engine.StepFrames(4, Dt);

        var particle = ps.Particles[0];
        Assert.Equal(-5f, particle.Velocity.Y, 4);
        Assert.Equal(0.5f, particle.Color.A, 4);
        Assert.Equal(0.5f, particle.Size, 4);
        Assert.True(particle.Position.Y < 0f);
    }

    [Fact]
    public void PlayOnAwakeOffWaitsForPlayAndDisablingClears()
    {
        var ps = Make(p =>
        {
            p.PlayOnAwake = false;
            p.EmissionRate = 8f;
        });
        Engine.StepFrames(3, Dt);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        Engine.StepFrames(3, Dt);
        Assert.Equal(3, ps.ParticleCount);
        ps.GameObject.SetActive(false);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
        // Enabling the object again must not resume the earlier Play, because PlayOnAwake is off.
        ps.GameObject.SetActive(true);
        Engine.StepFrames(2, Dt);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void LinePointsInWorldOrLocalSpaceWithWidthAndColourAlongIt()
    {
        var line = new GameObject("bolt").AddComponent(new LineRenderer { StartWidth = 1f, EndWidth = 0f, EndColor = Color.Black });
        line.Transform.Position = new Vector2(10f, 0f);
        line.SetPositions(new[] { Vector2.Zero, new Vector2(1f, 0f), new Vector2(2f, 0f) });

        // In the default space the points are world positions and ignore the transform. In local
        // space the object's x of 10 is added, so 2 becomes 12.
        Assert.Equal(new Vector2(2f, 0f), line.GetWorldPosition(2));
        line.Space = SimulationSpace.Local;
        Assert.Equal(new Vector2(12f, 0f), line.GetWorldPosition(2));
        // Point 1 of three lies halfway along, so width and red are each midway between their two
        // ends.
        Assert.Equal(0.5f, line.WidthAt(1));
        Assert.Equal(0.5f, line.ColorAt(1).R);

        line.PositionCount = 0;
        Assert.Equal(0, line.Positions.Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(0, Vector2.One));
    }

    /// <summary>
    /// Setup runs before AddComponent so that settings read on waking, such as PlayOnAwake, are
    /// already in place.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var ps = new ParticleSystem();
        setup(ps);
        return new GameObject("ps").AddComponent(ps);
    }
}
