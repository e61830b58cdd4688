using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

/// <summary>Keeps about 120 pooled bullets in flight: each frame frees the oldest dozen and takes a dozen new.</summary>
public sealed class PoolCycler : Component
{
    private const int InFlight = 120;
    private const int PerFrame = 12;
    private readonly GameObject?[] _ring = new GameObject?[InFlight];
    private int _next;
    private int _frame;

    public GameObjectPool Pool { get; set; } = null!;

    protected override void Update()
    {
        _frame++;
        for (var i = 0; i < PerFrame; i++)
        {
            var slot = _next;
            _next = (_next + 1) % InFlight;
            if (_ring[slot] is { } old)
            {
                Pool.Free(old);
            }

            _ring[slot] = Pool.Take(new Vector2(-8f, ((_frame * PerFrame) + i) % 40 / 5f - 4f));
        }
    }
}
