/*
 * Turns the elapsed share of a motion into the share of its way covered. At settles both ends
 * itself and passes the rest to Curve, which leaves OutBounce to Bounce. In between, the Back and
 * Elastic curves may stray outside 0 to 1.
 */
namespace Varnhold.Engine;

/// <summary>How a motion gathers and loses speed.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>. Each runs from 0 to exactly 1.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and its mirror OutBack peak at about 1.1 near
    /// 0.58.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// The upper clamp also makes the end exact: OutElastic's formula alone gives about 1.0005 at
    /// 1.
    /// </summary>
    public static float At(this Ease ease, float t) =>
        t switch
        {
            <= 0 => 0,
            >= 1 => 1,
            _ => Curve(ease, t),
        };

    private static float Curve(Ease ease, float t) =>
        ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - Curve(Ease.InQuad, 1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Curve(Ease.InCubic, 1 - t),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Curve(Ease.InBack, 1 - t),
            Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * MathF.Tau / 3),
            Ease.OutBounce => Bounce(t * 2.75f),
            _ => t,
        };

    /// <summary>
    /// Four parabolas that join at height 1: at t = 2, both 0.5² + 0.75 and 0.25² + 0.9375 make 1.
    /// </summary>
    private static float Bounce(float t)
    {
        var (middle, height) = t switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (t - middle) * (t - middle) + height;
    }
}
