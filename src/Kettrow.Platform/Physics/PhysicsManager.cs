/*
 * Forwards static calls to the physics world of the engine that is current at the moment of the
 * call, so game code needs no reference to either. Nothing is cached here: the World property
 * looks the world up again for each query. Methods that take a list clear and fill it and return
 * the count, while those that return an array allocate it per call.
 */
using System.Numerics;

namespace Kettrow.Platform.Physics;

/// <summary>Physics queries on the current engine's world, for game code.</summary>
public static class PhysicsManager
{
    /// <summary>
    /// Has the bit of layer 2 cleared, so colliders on that layer are skipped unless the caller
    /// passes another mask.
    /// </summary>
    public const int DefaultMask = PhysicsWorld.DefaultMask;

    public const int AllLayers = PhysicsWorld.AllLayers;

    /// <summary>
    /// Reading this can create the world and add it to the engine's physics phase, since
    /// PhysicsWorld.Of does so on first use.
    /// </summary>
    public static PhysicsWorld World => PhysicsWorld.Of(Engine.Current);

    /// <summary>
    /// A zero direction or a distance that is not positive turns the cast into an overlap test at
    /// the origin, reported at distance 0.
    /// </summary>
    public static PhysicsHit Ray(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        World.Ray(origin, direction, distance, mask);

    public static int RayAll(Vector2 origin, Vector2 direction, List<PhysicsHit> results, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        World.RayAll(origin, direction, results, distance, mask);

    public static PhysicsHit[] RayAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        World.RayAll(origin, direction, distance, mask);

    public static PhysicsHit CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        World.CircleCast(origin, radius, direction, distance, mask);

    /// <summary>
    /// The size is the full width and height, not half extents, and its sign is ignored.
    /// </summary>
    public static PhysicsHit BoxCast(Vector2 center, Vector2 size, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        World.BoxCast(center, size, direction, distance, mask);

    public static int BoxCastAll(Vector2 center, Vector2 size, Vector2 direction, List<PhysicsHit> results, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        World.BoxCastAll(center, size, direction, results, distance, mask);

    public static PhysicsHit[] BoxCastAll(Vector2 center, Vector2 size, Vector2 direction, float distance = float.PositiveInfinity, int mask = DefaultMask) =>
        World.BoxCastAll(center, size, direction, distance, mask);

    public static Collider? OverlapPoint(Vector2 point, int mask = DefaultMask) => World.OverlapPoint(point, mask);

    public static Collider? OverlapCircle(Vector2 center, float radius, int mask = DefaultMask) => World.OverlapCircle(center, radius, mask);

    public static Collider? OverlapBox(Vector2 center, Vector2 size, int mask = DefaultMask) => World.OverlapBox(center, size, mask);

    public static int OverlapPointAll(Vector2 point, List<Collider> results, int mask = DefaultMask) => World.OverlapPointAll(point, results, mask);

    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider> results, int mask = DefaultMask) =>
        World.OverlapCircleAll(center, radius, results, mask);

    public static int OverlapBoxAll(Vector2 center, Vector2 size, List<Collider> results, int mask = DefaultMask) =>
        World.OverlapBoxAll(center, size, results, mask);

    public static Collider[] OverlapCircleAll(Vector2 center, float radius, int mask = DefaultMask) => World.OverlapCircleAll(center, radius, mask);

    public static Collider[] OverlapBoxAll(Vector2 center, Vector2 size, int mask = DefaultMask) => World.OverlapBoxAll(center, size, mask);

    /// <summary>
    /// Layers 0 and 3 give 1 | 8 = 9. Numbers wrap at 32, so 34 sets bit 2, and no layers give 0,
    /// which matches nothing.
    /// </summary>
    public static int MaskOf(params int[] layers) => PhysicsWorld.MaskOf(layers);
}
