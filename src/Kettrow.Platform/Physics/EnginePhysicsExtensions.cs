namespace Kettrow.Platform.Physics;

public static class EnginePhysicsExtensions
{
    extension(Engine engine)
    {
        /// <summary>The engine's physics world (made on first use).</summary>
        public PhysicsWorld Physics => PhysicsWorld.Of(engine);
    }
}
