/*
 * Checks that GameObjectPool hands out copies of a template under a given root, prefers free
 * copies to new ones and allocates nothing when reusing. The constructor prepares the template and
 * root, and each test builds its own pool from them. A copy's own active state decides whether it
 * is free.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Platform.Objects;

public sealed class GameObjectPoolTests : EngineTest
{
    private readonly GameObject _template;
    private readonly Transform _root;

    public GameObjectPoolTests()
    {
        _template = GameObject.CreateTemplate("Bullet", Engine);
        // The template is switched off, so the active copies seen below show that Take does the
        // switching on.
        _template.SetActive(false);
        _root = new GameObject("Bullets").Transform;
    }

    [Fact]
    public void APoolReusesItsFreedCopiesFirstAndGrowsOnlyWhenAllAreInUse()
    {
        var pool = new GameObjectPool(_template, _root);
        var a = pool.Take(new Vector2(1f, 2f));
        var b = pool.Take(Vector2.Zero);
        Assert.True(a.ActiveSelf);
        Assert.Equal("Bullet(Clone)", a.Name);
        Assert.Same(_root, a.Transform.Parent);
        Assert.Equal(new Vector2(1f, 2f), a.Transform.Position);
        Assert.Equal(2, pool.ActiveCount);

        pool.Free(a);
        Assert.False(a.ActiveSelf);
        Assert.Equal(1, pool.ActiveCount);
        var again = pool.Take(new Vector2(5f, 0f));
        Assert.Same(a, again);
        Assert.Equal(new Vector2(5f, 0f), again.Transform.Position);

        // A copy that switches itself off is free as well.
        b.SetActive(false);
        // The first copy is in use again, so b is the one free copy; getting it back keeps Count
        // at two.
        Assert.Same(b, pool.Take(Vector2.Zero));
        Assert.Equal(2, pool.Count);

        pool.FreeAll();
        Assert.Equal(0, pool.ActiveCount);
        // Both copies are free here, and the one made first is chosen.
        Assert.Same(a, pool.Take(Vector2.Zero));
    }

    [Fact]
    public void DestroyedCopiesAreForgottenAndStrangersAreRefused()
    {
        var pool = new GameObjectPool(_template, _root);
        var a = pool.Take(Vector2.Zero);
        pool.Free(a);
        GameObject.Destroy(a);
        Engine.StepFrames(1);

        var fresh = pool.Take(Vector2.Zero);
        Assert.NotSame(a, fresh);
        // The count is one, not two, because the destroyed copy has left the pool.
        Assert.Equal(1, pool.Count);
        Assert.Throws<ArgumentException>(() => pool.Free(new GameObject("stranger")));
    }

    [Fact]
    public void ReusingACopyAllocatesNothing()
    {
        var pool = new GameObjectPool(_template, _root);
        var first = pool.Take(Vector2.Zero);
        pool.Free(first);
        pool.Take(Vector2.One);
        // Take has returned the same copy again, so freeing first empties the pool's use. This
        // warm-up keeps one-time allocations out of the measurement.
        pool.Free(first);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            pool.Free(pool.Take(new Vector2(i, 0f)));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
