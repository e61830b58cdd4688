using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

/// <summary>One frame with 300 skeletons of 15 bones, each looping a clip with events (callbacks subscribed).</summary>
[MemoryDiagnoser]
public class SkeletonBenchmark
{
    private static int _events;
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = Engine.CreateHeadless();
        Populate();
        _engine.StepFrames(5);
    }

    /// <summary>The 300 walking skeletons, in the current engine.</summary>
    public static void Populate()
    {
        var builder = new SkeletonDataBuilder("zombie").Bone("root");
        for (var i = 1; i < 15; i++)
        {
            builder.Bone("b" + i, i < 3 ? "root" : "b" + (i - 2), x: 0.3f, rotation: 10f * i, length: 0.3f);
            builder.Shape("s" + i, "b" + i, ShapeKind.Capsule, new Vector2(0.3f, 0.1f));
        }

        builder.Clip("walk", 0.8f, c =>
        {
            for (var i = 1; i < 15; i++)
            {
                c.Rotate("b" + i, 0f, 0f).Rotate("b" + i, 0.4f, 15f).Rotate("b" + i, 0.8f, 0f);
            }

            c.Move("root", 0f, Vector2.Zero).Move("root", 0.4f, new Vector2(0f, 0.1f)).Move("root", 0.8f, Vector2.Zero);
            c.Event(0.2f, "footstep").Event(0.6f, "footstep").Event(0.7f, "onatk");
        });
        var data = builder.Build();
        for (var i = 0; i < 300; i++)
        {
            var view = new GameObject("z" + i).AddComponent(new SkeletonAnimation { Data = data, FlipX = (i & 1) == 0 });
            view.State.Event += (_, _) => _events++;
            view.State.Complete += _ => _events++;
            view.SetAnimation(0, "walk", true);
            view.Transform.Position = new Vector2(i * 0.1f, 0f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();

    [Benchmark]
    public void Step() => _engine.Step(1f / 40f);
}
