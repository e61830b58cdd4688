/*
 * Turns linear progress into eased progress, which Tween uses to interpolate between its start and
 * end values. Evaluate clamps its input and picks the formula; the bounce curve is pieced together
 * from four parabolas in OutBounce.
 */
namespace Kettrow.Platform.Tweening;

/// <summary>Ease curves on t in [0, 1]; each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1 - ((1 - t) * (1 - t));
            case Ease.InOutQuad:
                // The halves meet at 0.5: t = 0.25 gives 0.125, and t = 0.75 gives 1 - 0.25 / 2 =
                // 0.875.
                return t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic:
                return t < 0.5f ? 4 * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 3) / 2);
            case Ease.InQuint:
                return t * t * t * t * t;
            case Ease.OutQuint:
                return 1 - MathF.Pow(1 - t, 5);
            case Ease.InOutQuint:
                return t < 0.5f ? 16 * t * t * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 5) / 2);
            case Ease.OutElastic:
                // At t = 1 the formula gives about 1.0005, so the ends are returned exactly.
                if (t == 0 || t == 1)
                {
                    return t;
                }

                return (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * (2 * MathF.PI / 3))) + 1;
            case Ease.OutBack:
                const float overshoot = 1.70158f;
                // Passes 1 before settling: t = 0.5 gives about 1.088, so setters receive values
                // beyond the end.
                return 1 + ((overshoot + 1) * MathF.Pow(t - 1, 3)) + (overshoot * MathF.Pow(t - 1, 2));
            case Ease.OutBounce:
                return OutBounce(t);
            default:
                return t;
        }
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // The first arc reaches 1 at t = 1 / d, because n equals d squared.
        if (t < 1 / d)
        {
            return n * t * t;
        }

        if (t < 2 / d)
        {
            // Centres t on this arc, which dips to 0.75 at 1.5 / d and is back at 1 at 2 / d.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
