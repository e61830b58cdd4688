/*
 * Builds tweens for a transform's position, scale and rotation, and for values of other owners.
 * Each method hands a getter and a setter to Make, which creates the Tween in the owner's engine;
 * the Tween constructor registers it, so no separate start call is needed. Tween works on Vector2
 * alone, so single numbers travel in X with Y at 0. The owner becomes the tween's target, which
 * ties the tween's life to it.
 */
using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Tweening;

/// <summary>Tweens of a transform; each belongs to the transform (see <see cref="Tween.KillAll"/>).</summary>
public static class TweenExtensions
{
    public static Tween TweenLocalMove(this Transform t, Vector2 end, float duration) =>
        Make(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    /// <summary>
    /// The setter reads the current Y on each step, so a tween of Y can run alongside without
    /// either undoing the other.
    /// </summary>
    public static Tween TweenLocalMoveX(this Transform t, float end, float duration) =>
        Make(t, () => new Vector2(t.LocalPosition.X, 0), v => t.LocalPosition = new Vector2(v.X, t.LocalPosition.Y), new Vector2(end, 0), duration);

    /// <summary>
    /// The Y position travels in the vector's X slot, hence v.X in the setter; the real X is read
    /// afresh on each step.
    /// </summary>
    public static Tween TweenLocalMoveY(this Transform t, float end, float duration) =>
        Make(t, () => new Vector2(t.LocalPosition.Y, 0), v => t.LocalPosition = new Vector2(t.LocalPosition.X, v.X), new Vector2(end, 0), duration);

    /// <summary>World position.</summary>
    public static Tween TweenMove(this Transform t, Vector2 end, float duration) =>
        Make(t, () => t.Position, v => t.Position = v, end, duration);

    public static Tween TweenMoveX(this Transform t, float end, float duration) =>
        Make(t, () => new Vector2(t.X, 0), v => t.X = v.X, new Vector2(end, 0), duration);

    /// <summary>
    /// Here too v.X carries the Y value.
    /// </summary>
    public static Tween TweenMoveY(this Transform t, float end, float duration) =>
        Make(t, () => new Vector2(t.Y, 0), v => t.Y = v.X, new Vector2(end, 0), duration);

    /// <summary>Local scale.</summary>
    public static Tween TweenScale(this Transform t, Vector2 end, float duration) =>
        Make(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>
    /// Uniform scale: an end of 2 becomes (2, 2).
    /// </summary>
    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector2(end), duration);

    /// <summary>Local rotation in degrees, taken literally (370 turns past a full circle).</summary>
    public static Tween TweenLocalRotate(this Transform t, float endDegrees, float duration) =>
        Make(t, () => new Vector2(t.LocalRotation, 0), v => t.LocalRotation = v.X, new Vector2(endDegrees, 0), duration);

    /// <summary>
    /// Interpolated as a plain number, not by the shorter way round: from 350 to 10 it turns back
    /// through 180.
    /// </summary>
    public static Tween TweenRotate(this Transform t, float endDegrees, float duration) =>
        Make(t, () => new Vector2(t.Rotation, 0), v => t.Rotation = v.X, new Vector2(endDegrees, 0), duration);

    /// <summary>Kills this transform's tweens (and its delayed calls).</summary>
    public static int KillTweens(this Transform t, bool complete = false) => TweenSystem.Of(t.GameObject.Engine).KillAll(t, complete);

    /// <summary>
    /// A tween of any value owned by <paramref name="owner"/>: the building block for widget tweens
    /// (anchored position, size, alpha, fill, scroll), one line each.
    /// </summary>
    public static Tween Make(object owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, Engine? engine = null) =>
        new(TweenSystem.Of(engine ?? EngineOf(owner)), getter, setter, end, duration, owner);

    public static Tween Make(object owner, Func<float> getter, Action<float> setter, float end, float duration, Engine? engine = null) =>
        Make(owner, () => new Vector2(getter(), 0), v => setter(v.X), new Vector2(end, 0), duration, engine);

    /// <summary>
    /// Checks for a missing object before reading the component's engine; such a component, or an
    /// owner of another type, falls back to Engine.Current. Make skips this lookup when given an
    /// engine.
    /// </summary>
    private static Engine EngineOf(object owner) => owner switch
    {
        Transform t => t.GameObject.Engine,
        GameObject g => g.Engine,
        Component c when c.GameObjectOrNull != null => c.Engine,
        _ => Engine.Current,
    };
}
