/*
 * Maps progress to a curve value through one switch, after cutting off input outside 0 to 1 so
 * that rounding cannot disturb the end values.
 */
namespace Crease.Platform.Tweens;

/// <summary>Easing curves mapping linear progress 0..1 to eased progress, exactly 0 and 1 at the ends.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case Ease.OutCubic:
                var u = 1f - t;
                return 1f - u * u * u;
            case Ease.OutBack:
                var v = t - 1f;
                // Passes 1 before settling: t = 0.5 gives v = -0.5 and a result of about 1.088.
                return 1f + (BackOvershoot + 1f) * v * v * v + BackOvershoot * v * v;
            case Ease.InBack:
                // Dips below 0 first: t = 0.5 gives about -0.088.
                return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            default:
                return t;
        }
    }
}
