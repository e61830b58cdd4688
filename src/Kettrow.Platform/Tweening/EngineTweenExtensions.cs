namespace Kettrow.Platform.Tweening;

public static class EngineTweenExtensions
{
    extension(Engine engine)
    {
        /// <summary>The engine's tween system (made on first use).</summary>
        public TweenSystem Tweens => TweenSystem.Of(engine);
    }
}
