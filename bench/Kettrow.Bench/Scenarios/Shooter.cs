/*
 * Puts a fixed mix of physics queries on each update, from start points that slide with the frame
 * counter, and leaves the total of hits in Seen.
 */
using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Bench;

/// <summary>2,000 queries a frame: rays, ray-alls, circle and box casts, overlaps.</summary>
public sealed class Shooter : Component
{
    /// <summary>
    /// Two kinds of query share this list; only their returned counts are read here, not its
    /// contents.
    /// </summary>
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
            // Integer remainder first, then tenths, so y spans -4 to 3.9: with _frame 1, i = 3
            // gives 112 % 80 = 32, then 3.2 - 4 = -0.8.
            var y = ((i * 37 + _frame) % 80 / 10f) - 4;
            var x = (i * 13 + _frame) % 600 / 10f;
            var dir = (i & 1) == 0 ? Vector2.UnitX : -Vector2.UnitX;
            // Ten is even, so case 5 always aims left and case 8 always right. The default turn
            // makes two queries, so 2,000 turns make 2,200.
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
