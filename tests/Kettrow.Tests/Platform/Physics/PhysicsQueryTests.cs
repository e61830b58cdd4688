/*
 * Checks the ray, cast and overlap queries of PhysicsWorld, and the PhysicsManager facade over the
 * current engine's world. The tests place shapes with the Box and Circle helpers and query at
 * once, mostly without stepping, so queries must see the present transforms, sizes and enabled
 * states. RunInStep and its Hook component cover the remaining case, a query made in the middle of
 * a frame just after a destroy. Expected distances follow from the shapes' edges, not their
 * centres.
 */
using System.Numerics;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Tests.Platform.Physics;

public sealed class PhysicsQueryTests : EngineTest
{
    private PhysicsWorld World => Engine.Physics;

    /// <summary>
    /// From the origin the near edges lie at 3.5 (c), 5.5 (a), 9.5 (both ties) and 14.5 (far), so a
    /// limit of 5.6 keeps c and a. With direction (5, 0) the limit of 5.4 still stops before a, so
    /// distance is in world units whatever the direction's length. A zero direction finds what
    /// covers the origin point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, float.PositiveInfinity, "c,a,tie1,tie2,far")]
    [InlineData(20f, 0f, -1f, 0f, float.PositiveInfinity, "far,tie1,tie2,a,c")]
    [InlineData(0f, 0f, 1f, 0f, 5.6f, "c,a")]
    [InlineData(0f, 0f, 5f, 0f, 5.4f, "c")]
    [InlineData(0f, 3f, 1f, 0f, float.PositiveInfinity, "")]
    [InlineData(4f, 0f, 0f, 0f, float.PositiveInfinity, "c")]
    public void RayAllIsNearestFirstWithTiesByCreation(float ox, float oy, float dx, float dy, float distance, string expected)
    {
        // Created out of distance order so the sort, not creation, decides.
        Box("a", new Vector2(6, 0));
        Box("far", new Vector2(15, 0));
        Circle("c", new Vector2(4, 0), 0.5f);
        // The twins share a position, so their distances are equal and creation order has to
        // decide, from whichever side the ray comes.
        Box("tie1", new Vector2(10, 0));
        Box("tie2", new Vector2(10, 0));
        var hits = new List<PhysicsHit>();

        World.RayAll(new Vector2(ox, oy), new Vector2(dx, dy), hits, distance);

        Assert.Equal(expected, string.Join(",", hits.Select(h => h.GameObject!.Name)));
        Assert.Equal(hits.Select(h => h.Distance).Order(), hits.Select(h => h.Distance));
        var first = World.Ray(new Vector2(ox, oy), new Vector2(dx, dy), distance);
        // The single ray must agree with the first entry of the full list. Splitting an empty
        // string gives one empty entry, which matches the no-hit case.
        Assert.Equal(expected.Split(',')[0], first.IsHit ? first.GameObject!.Name : "");
    }

    [Theory]
    [InlineData("ray", 0f)]
    [InlineData("circle", 0f)]
    [InlineData("circle", 0.4f)]
    [InlineData("box", 0f)]
    [InlineData("box", 0.3f)]
    public void CastsThatStartInsideAColliderReportItAtDistanceZero(string kind, float startX)
    {
        Box("target", Vector2.Zero, new Vector2(1, 1));
        Circle("round", new Vector2(0, 5), 0.5f);
        var origin = new Vector2(startX, 0);

        // The same start offset is tried in a box and in a circle five units higher, far enough
        // apart that neither query can meet the other shape.
        foreach (var (start, name) in new[] { (origin, "target"), (origin + new Vector2(0, 5), "round") })
        {
            var hit = kind switch
            {
                "ray" => World.Ray(start, Vector2.UnitX, 10),
                "circle" => World.CircleCast(start, 0.2f, Vector2.UnitX, 10),
                _ => World.BoxCast(start, new Vector2(0.2f, 0.2f), Vector2.UnitX, 10),
            };

            Assert.Equal(name, hit.GameObject?.Name);
            Assert.Equal(0f, hit.Distance);
            // With no surface crossed, the reported point is the start of the cast itself.
            Assert.Equal(start, hit.Point);
        }
    }

    /// <summary>
    /// The wall's near face is at x = 5 - 1 = 4. A circle of radius 0.5 stops with its centre at
    /// 3.5, and a box of full width 0.5 stops at 3.75, while the contact point stays on the face.
    /// The ray's direction has length 3, yet the distance must still be 4.
    /// </summary>
    [Theory]
    [InlineData("ray", 0f, 4f, 4f)]
    [InlineData("circle", 0.5f, 3.5f, 4f)]
    [InlineData("box", 0.5f, 3.75f, 4f)]
    public void CastDistancesAndPointsAgainstABox(string kind, float size, float expectedDistance, float expectedPointX)
    {
        Box("wall", new Vector2(5, 0), new Vector2(2, 4));
        var hit = kind switch
        {
            "ray" => World.Ray(Vector2.Zero, new Vector2(3, 0)),
            "circle" => World.CircleCast(Vector2.Zero, size, Vector2.UnitX),
            _ => World.BoxCast(Vector2.Zero, new Vector2(size, size), Vector2.UnitX),
        };

        Assert.Equal("wall", hit.GameObject?.Name);
        Assert.Equal(expectedDistance, hit.Distance, 4);
        Assert.Equal(expectedPointX, hit.Point.X, 4);
    }

    [Fact]
    public void CircleCastGrazesRoundedCornersAndZeroDirectionIsAnOverlapTest()
    {
        Box("box", new Vector2(5, 1.4f), new Vector2(2, 2));
        // The circle's top passes 0.05 inside the box's lower edge: it meets the rounded corner, not the face.
        var grazing = World.CircleCast(new Vector2(0, -0.05f), 0.5f, Vector2.UnitX);
        Assert.True(grazing.IsHit);
        // The corner is at (4, 0.4), 0.45 above the circle's path. The centre therefore stops
        // sqrt(0.25 - 0.2025), about 0.218, short of x = 4, at a distance near 3.782. Testing
        // against a box merely enlarged by the radius would give 3.5.
        Assert.Equal(4 - MathF.Sqrt((0.5f * 0.5f) - (0.45f * 0.45f)), grazing.Distance, 3);
        Assert.True(Vector2.Distance(new Vector2(4, 0.4f), grazing.Point) < 1e-4f);

        // The circle's top reaches only y = 0.3, below the box's lower edge at 0.4.
        Assert.False(World.CircleCast(new Vector2(0, -0.2f), 0.5f, Vector2.UnitX).IsHit);
        // With no direction the circle is tested where it stands: from (3, 0) the corner is about
        // 1.08 away, and from (4, 0) it is 0.4, within the radius of 0.5.
        Assert.False(World.CircleCast(new Vector2(3, 0), 0.5f, Vector2.Zero).IsHit);
        Assert.True(World.CircleCast(new Vector2(4, 0), 0.5f, Vector2.Zero).IsHit);
        Assert.NotNull(World.OverlapCircle(new Vector2(4, 0), 0.5f));
        Assert.Equal("box", World.BoxCast(new Vector2(3.8f, 0.5f), new Vector2(0.6f, 0.6f), Vector2.Zero).GameObject?.Name);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("parent-inactive")]
    [InlineData("destroyed")]
    [InlineData("destroyed-collider")]
    [InlineData("masked")]
    [InlineData("ignore-layer")]
    public void HiddenCollidersAreNotSeen(string how)
    {
        var parent = new GameObject("parent");
        var hidden = Box("hidden", new Vector2(3, 0));
        hidden.Transform.SetParent(parent.Transform);
        var behind = Box("behind", new Vector2(6, 0));
        // Layer 5 lets the masked case admit this box alone; the other cases find it through the
        // default mask.
        behind.GameObject.Layer = 5;
        var mask = PhysicsManager.DefaultMask;
        var step = () => Engine.Step(1f / 40f);
        switch (how)
        {
            case "disabled": hidden.Enabled = false; break;
            case "inactive": hidden.GameObject.SetActive(false); break;
            case "parent-inactive": parent.SetActive(false); break;
            // RunInStep has already advanced the frames, so the later step becomes a no-op.
            // Destroying inside an update matters because the collider is then still awaiting
            // removal when the query runs.
            case "destroyed": step = () => { }; RunInStep(() => GameObject.Destroy(hidden.GameObject)); break;
            case "destroyed-collider": step = () => { }; RunInStep(() => Component.Destroy(hidden)); break;
            case "masked": hidden.GameObject.Layer = 3; mask = PhysicsWorld.MaskOf(5); break;
            case "ignore-layer": hidden.GameObject.Layer = PhysicsWorld.IgnoreRaycastLayer; break;
        }

        // These queries run before step(), so in the cases that do not use RunInStep the change
        // must take effect without a frame passing. They are followed by one more ray after the
        // step.
        Assert.Equal("behind", World.Ray(Vector2.Zero, Vector2.UnitX, 100, mask).GameObject?.Name);
        Assert.Null(World.OverlapPoint(new Vector2(3, 0), mask));
        Assert.Equal(1, World.BoxCastAll(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.UnitX, new List<PhysicsHit>(), 100, mask));
        step();
        Assert.Equal("behind", World.Ray(Vector2.Zero, Vector2.UnitX, 100, mask).GameObject?.Name);
    }

    /// <summary>
    /// Parent scale 2 times own scale 2 makes the unit box 4 wide, so x = 1.9 is inside and 2.1
    /// outside; its height is 2, so the limit there is 1. A negative scale must give the same
    /// extent as a positive one.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 1.9f, 0f, true)]
    [InlineData(2f, 2f, 2.1f, 0f, false)]
    [InlineData(2f, 2f, 0f, 0.9f, true)]
    [InlineData(2f, 2f, 0f, 1.1f, false)]
    [InlineData(-2f, 1f, 0.9f, 0.9f, true)]
    [InlineData(1f, 0.5f, 0.3f, 0f, false)]
    public void BoxesScaleWithTheirObjectsLossyScale(float parentScale, float ownScaleX, float probeX, float probeY, bool inside)
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector2(parentScale, parentScale);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalScale = new Vector2(ownScaleX, 1);
        child.AddComponent(new BoxCollider { Size = Vector2.One });

        Assert.Equal(inside, World.OverlapPoint(new Vector2(probeX, probeY)) != null);
        // The downward ray ends exactly at the probe point, so it must hit or miss in step with
        // the point test.
        Assert.Equal(inside, World.Ray(new Vector2(probeX, 20), -Vector2.UnitY, 20 - probeY).IsHit);
    }

    [Fact]
    public void CircleRadiusUsesTheLargerScaleAxisAndOffsetFollowsRotation()
    {
        var circle = Circle("c", Vector2.Zero, 0.5f);
        // The radius becomes 0.5 × 3 = 1.5 in both directions, which is why 1.4 along the unscaled
        // x axis is inside and 1.6 is not.
        circle.Transform.LocalScale = new Vector2(1, 3);
        Assert.NotNull(World.OverlapPoint(new Vector2(1.4f, 0)));
        Assert.Null(World.OverlapPoint(new Vector2(1.6f, 0)));

        var box = Box("b", new Vector2(10, 0), new Vector2(0.2f, 0.2f));
        box.Offset = new Vector2(1, 0);
        // A quarter turn carries the offset (1, 0) to (0, 1), so the box's centre moves from (11,
        // 0) to (10, 1).
        box.Transform.LocalRotation = 90;
        Assert.Equal("b", World.OverlapPoint(new Vector2(10, 1))?.GameObject.Name);
        Assert.Null(World.OverlapPoint(new Vector2(11, 0)));
    }

    [Fact]
    public void QueriesSeeTransformsMovedInTheSameFrame()
    {
        var box = Box("mover", new Vector2(3, 0));
        Assert.True(World.Ray(Vector2.Zero, Vector2.UnitX, 10).IsHit);
        box.Transform.Position = new Vector2(3, 50);
        Assert.False(World.Ray(Vector2.Zero, Vector2.UnitX, 10).IsHit);
        // Centred on y = 50 and 200 high, the box reaches down to -50 and covers the ray again. No
        // step runs in between, so a cached shape must not outlive a change of position or size.
        box.Size = new Vector2(1, 200);
        Assert.True(World.Ray(Vector2.Zero, Vector2.UnitX, 10).IsHit);
    }

    [Fact]
    public void OverlapsPickTheLowestObjectIdAndListInIdOrder()
    {
        var first = Box("first", Vector2.Zero, new Vector2(4, 4));
        var second = Circle("second", Vector2.Zero, 1);
        var third = Box("third", new Vector2(0.5f, 0), Vector2.One);
        Circle("away", new Vector2(9, 9), 1);

        Assert.Same(first, World.OverlapCircle(new Vector2(0.5f, 0), 0.1f));
        Assert.Equal(new Collider[] { first, second, third }, World.OverlapBoxAll(new Vector2(0.5f, 0), new Vector2(0.2f, 0.2f)));
        first.Enabled = false;
        Assert.Same(second, World.OverlapBox(new Vector2(0.5f, 0), new Vector2(0.2f, 0.2f)));
        // The point lies on the third box's right edge, which counts as inside. It is about 1.08
        // from the circle's centre, beyond its radius of 1, and the first box is disabled.
        Assert.Same(third, World.OverlapPoint(new Vector2(1f, 0.4f)));
    }

    [Fact]
    public void FacadeUsesTheCurrentEngineAndQueriesDoNotAllocateInSteadyState()
    {
        for (var i = 0; i < 50; i++)
        {
            Box("b" + i, new Vector2(i * 2, i % 5));
        }

        // The scene has 50 boxes, so the results of one query fit into the capacity of 64 without
        // the list growing.
        var hits = new List<PhysicsHit>(64);
        var found = new List<Collider>(64);
        // The first run takes the one-time allocations; the second, identical run is the one
        // measured.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(World, PhysicsManager.World);

        void Run()
        {
            for (var i = 0; i < 20; i++)
            {
                PhysicsManager.Ray(new Vector2(-1, i % 5), Vector2.UnitX);
                PhysicsManager.RayAll(new Vector2(-1, i % 5), Vector2.UnitX, hits);
                PhysicsManager.CircleCast(new Vector2(i, 10), 0.5f, -Vector2.UnitY);
                PhysicsManager.BoxCastAll(new Vector2(i, 10), Vector2.One, -Vector2.UnitY, hits);
                PhysicsManager.OverlapCircleAll(new Vector2(i, 2), 3, found);
                PhysicsManager.OverlapPoint(new Vector2(i, 2));
            }
        }
    }

    private BoxCollider Box(string name, Vector2 at, Vector2? size = null)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        // Size is the full width and height, one unit each when none is given.
        return obj.AddComponent(new BoxCollider { Size = size ?? Vector2.One });
    }

    private CircleCollider Circle(string name, Vector2 at, float radius)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        return obj.AddComponent(new CircleCollider { Radius = radius });
    }

    /// <summary>Runs an action inside a frame's update, where destroys are deferred to the frame's end.</summary>
    private void RunInStep(Action action)
    {
        var host = new GameObject("host").AddComponent(new Hook());
        // During is still null in this first frame, so the hook has updated once before the action
        // is attached.
        Engine.Step(1f / 40f);
        host.During = () =>
        {
            action();
            // Queries in the same update, directly after the action. The assertion below also
            // fails if the hook did not run, since Seen would still be null.
            host.Seen = World.Ray(Vector2.Zero, Vector2.UnitX, 100, PhysicsManager.DefaultMask).GameObject?.Name;
        };
        Engine.Step(1f / 40f);
        Assert.Equal("behind", host.Seen);
    }

    private sealed class Hook : Component
    {
        public Action? During { get; set; }

        public string? Seen { get; set; }

        protected override void Update()
        {
            During?.Invoke();
            // Cleared after use so that later frames do not repeat the action.
            During = null;
        }
    }
}
