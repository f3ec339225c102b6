/*
 * Maps linear progress to eased progress and keeps no state. Evaluate settles both ends itself, so
 * the private curves receive only times within 0 to 1; an ease without an arm of its own stays
 * linear. Out and InOut reuse the "in" curve, so a change to one reaches all three forms. Back and
 * elastic results can leave the range 0 to 1.
 */
namespace Quendo.Engine.Tweening;

/// <summary>Evaluates the ease curves. Each family is one "in" curve, mirrored for its other two forms.</summary>
public static class Easing
{
    /// <summary>
    /// Makes Back dip to about -0.1, near time 0.42, before it rises.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>How far the curve has come at a time from 0 to 1: exactly 0 at the start and 1 at the end.</summary>
    public static float Evaluate(this Ease ease, float time) =>
        ease switch
        {
            _ when time <= 0 => 0,
            _ when time >= 1 => 1,
            Ease.InSine => Sine(time),
            Ease.OutSine => Out(Sine, time),
            Ease.InOutSine => InOut(Sine, time),
            Ease.InQuad => Quad(time),
            Ease.OutQuad => Out(Quad, time),
            Ease.InOutQuad => InOut(Quad, time),
            Ease.InCubic => Cubic(time),
            Ease.OutCubic => Out(Cubic, time),
            Ease.InOutCubic => InOut(Cubic, time),
            Ease.InQuart => Quart(time),
            Ease.OutQuart => Out(Quart, time),
            Ease.InOutQuart => InOut(Quart, time),
            Ease.InQuint => Quint(time),
            Ease.OutQuint => Out(Quint, time),
            Ease.InOutQuint => InOut(Quint, time),
            Ease.InExpo => Expo(time),
            Ease.OutExpo => Out(Expo, time),
            Ease.InOutExpo => InOut(Expo, time),
            Ease.InCirc => Circ(time),
            Ease.OutCirc => Out(Circ, time),
            Ease.InOutCirc => InOut(Circ, time),
            Ease.InBack => Back(time),
            Ease.OutBack => Out(Back, time),
            Ease.InOutBack => InOut(Back, time),
            Ease.InElastic => Elastic(time),
            Ease.OutElastic => Out(Elastic, time),
            Ease.InOutElastic => InOut(Elastic, time),
            Ease.InBounce => Bounce(time),
            Ease.OutBounce => Out(Bounce, time),
            Ease.InOutBounce => InOut(Bounce, time),
            _ => time,
        };

    /// <summary>
    /// Half a turn of the curve: Quad at 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Func<float, float> curve, float t) => 1 - curve(1 - t);

    /// <summary>
    /// The halves join at 0.5 because each curve reaches 1 at time 1.
    /// </summary>
    private static float InOut(Func<float, float> curve, float t) =>
        t < 0.5f ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2;

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => t * t * t * t;

    private static float Quint(float t) => t * t * t * t * t;

    /// <summary>
    /// Still about 0.001 at time 0, so the exact 0 there comes from Evaluate.
    /// </summary>
    private static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>
    /// A time beyond 1 would make the root NaN.
    /// </summary>
    private static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);

    private static float Back(float t) => t * t * ((BackOvershoot + 1) * t - BackOvershoot);

    /// <summary>
    /// The cosine is 1 at time 1, so the growing swings end on the target.
    /// </summary>
    private static float Elastic(float t) => Expo(t) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod);

    // Four parabolas, each a quarter as high as the one after it.
    private static float Bounce(float t)
    {
        // Runs backwards from the end; 2.75 is the arcs' widths together: 1 + 1 + 0.5 + 0.25.
        var fall = (1 - t) * 2.75f;
        // Each arc is 0 at its centre plus or minus the root of its height, as in 1.5 ± 0.5, so
        // neighbours meet without a jump.
        var (centre, height) = fall switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.25f),
            < 2.5f => (2.25f, 0.0625f),
            _ => (2.625f, 0.015625f),
        };
        // At time 0.5 the fall is 1.375, giving 0.25 - 0.015625 = 0.234375.
        return height - (fall - centre) * (fall - centre);
    }
}
