using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Tweening;

namespace Kettrow.Bench;

/// <summary>
/// One frame of play: 300 colliders over a level (100 of them moved by tweens), 500 tweens running and
/// 2,000 physics queries made from an update.
/// </summary>
[MemoryDiagnoser]
public class PlayEngineBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = Engine.CreateHeadless();
        Populate();
        _engine.StepFrames(400);
    }

    /// <summary>The colliders, tweens and the querying component, in the current engine.</summary>
    public static void Populate()
    {
        var random = new Random(7);
        for (var i = 0; i < 300; i++)
        {
            var obj = new GameObject("collider" + i);
            obj.Layer = i % 4;
            obj.Transform.Position = new Vector2((float)(random.NextDouble() * 60), (float)((random.NextDouble() * 8) - 4));
            if (i % 3 == 0)
            {
                obj.AddComponent(new CircleCollider { Radius = 0.4f + (float)random.NextDouble() * 0.4f, IsTrigger = i % 2 == 0 });
            }
            else
            {
                obj.AddComponent(new BoxCollider { Size = new Vector2(0.6f + (float)random.NextDouble(), 1.5f) });
            }

            if (i < 100)
            {
                obj.Transform.TweenMoveX(obj.Transform.X + 2, 1 + (float)random.NextDouble()).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
            }
        }

        for (var i = 0; i < 400; i++)
        {
            var obj = new GameObject("tweened" + i);
            var t = obj.Transform;
            switch (i % 4)
            {
                case 0: t.TweenLocalMove(new Vector2(5, 5), 2).SetLoops(-1, LoopType.Restart); break;
                case 1: t.TweenScale(2, 1.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutElastic); break;
                case 2: t.TweenLocalRotate(360, 3).SetLoops(-1).SetUpdate(unscaled: true); break;
                default: Tween.Value(0, 100, 2.5f, _ => { }).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutQuint); break;
            }
        }

        new GameObject("shooter").AddComponent<Shooter>();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Shutdown();

    [Benchmark]
    public void Step() => _engine.Step(1f / 40f);

    /// <summary>2,000 queries a frame: rays, ray-alls, circle and box casts, overlaps.</summary>
    public sealed class Shooter : Component
    {
        private readonly List<PhysicsHit> _hits = new(64);
        private readonly List<Collider> _found = new(64);
        private int _frame;

        public int Seen { get; private set; }

        protected override void Update()
        {
            _frame++;
            var seen = 0;
            for (var i = 0; i < 2000; i++)
            {
                var y = ((i * 37 + _frame) % 80 / 10f) - 4;
                var x = (i * 13 + _frame) % 600 / 10f;
                var dir = (i & 1) == 0 ? Vector2.UnitX : -Vector2.UnitX;
                switch (i % 10)
                {
                    case < 5:
                        seen += PhysicsManager.Ray(new Vector2(x, y), dir, 12).IsHit ? 1 : 0;
                        break;
                    case 5:
                        seen += PhysicsManager.RayAll(new Vector2(x, y), dir, _hits, 12);
                        break;
                    case 6:
                    case 7:
                        seen += PhysicsManager.CircleCast(new Vector2(x, y), 0.3f, dir, 8).IsHit ? 1 : 0;
                        break;
                    case 8:
                        seen += PhysicsManager.BoxCastAll(new Vector2(x, y), new Vector2(0.5f, 0.5f), dir, _hits, 4);
                        break;
                    default:
                        seen += PhysicsManager.OverlapCircleAll(new Vector2(x, y), 1.5f, _found);
                        seen += PhysicsManager.OverlapBox(new Vector2(x, y), Vector2.One) != null ? 1 : 0;
                        break;
                }
            }

            Seen = seen;
        }
    }
}
