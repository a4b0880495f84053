/*
 * Turns time into progress for each ease. At settles the ends and the special eases first, then
 * derives the in, out and in-out forms of a family from its In curve alone. This relies on the
 * order of the Ease members.
 */
namespace Kestrelby.Engine.Animation;

/// <summary>The arithmetic behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackPull = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const float PunchPeak = 0.12f;
    private const float PunchSwings = 2.5f;

    /// <summary>The progress at time 0..1; the overshoot multiplies how far the back and elastic eases go too far.</summary>
    public static float At(this Ease ease, float time, float overshoot = 1)
    {
        if (time <= 0) return 0;
        // Comes before the check for the end, because a punch finishes at 0 and not at 1.
        if (ease == Ease.Punch) return Punch(time);
        if (time >= 1) return 1;
        if (ease == Ease.Linear) return time;
        if (ease == Ease.Step) return 0;

        // InOutQuad lies 5 past InSine, so its variant is 5 % 3 = 2 and its family is InQuad, two
        // members back.
        int variant = (ease - Ease.InSine) % 3;
        Ease family = ease - variant;
        return variant switch
        {
            0 => In(family, time, overshoot),
            1 => 1 - In(family, 1 - time, overshoot),
            _ when time < 0.5f => In(family, 2 * time, overshoot) / 2,
            _ => 1 - In(family, 2 - 2 * time, overshoot) / 2,
        };
    }

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => Exponential(t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (t + BackPull * overshoot * (t - 1)),
        Ease.InElastic => Elastic(t, overshoot),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>
    /// 2^10 - 1 is 1023, so the curve runs from 0 to 1 exactly.
    /// </summary>
    private static float Exponential(float t) => (MathF.Pow(2, 10 * t) - 1) / 1023;

    private static float Elastic(float t, float overshoot)
    {
        float swing = Exponential(t) * MathF.Cos((1 - t) * MathF.Tau / ElasticPeriod);
        // The cosine crosses zero here, at t = 0.925, so the overshoot stops without a jump and
        // the last rise still ends at 1.
        return t < 1 - ElasticPeriod / 4 ? swing * overshoot : swing;
    }

    /// <summary>A fall and three rebounds, each half as long and a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (top, reach) = x switch { < 1 => (0f, 1f), < 2 => (1.5f, 0.5f), < 2.5f => (2.25f, 0.25f), _ => (2.625f, 0.125f) };
        // The second arc runs from x = 1 to 2, and dips to 1 - 0.5 * 0.5 = 0.75 in the middle.
        return 1 + (x - top) * (x - top) - reach * reach;
    }

    private static float Punch(float t)
    {
        if (t >= 1) return 0;
        if (t < PunchPeak) return MathF.Sin(t / PunchPeak * MathF.PI / 2);
        float rest = (t - PunchPeak) / (1 - PunchPeak);
        // Starts at the peak of 1; at rest = 0.2 the cosine is half a turn on, which gives 0.64 *
        // -1 = -0.64.
        return (1 - rest) * (1 - rest) * MathF.Cos(rest * PunchSwings * MathF.Tau);
    }
}
