/*
 * Turns linear progress into eased progress. Only the In curve of each family is written out; At
 * splits an enum value into family and direction, and mirrors or halves that curve for the other
 * two. The order of the enum members is therefore part of the arithmetic.
 */
namespace Vexla.Engine.Animation;

/// <summary>The usual easing curves. After <see cref="Linear"/> they come in threes: in, out, in and out.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    /// <summary>The curve's value at <paramref name="t"/>, which is held to 0..1.</summary>
    public static float At(this Ease ease, float t)
    {
        // Gives exact ends, which some formulas miss: InExpo at 0 would be 2^-10.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);
        // OutQuad is 5: (5 - 1) % 3 = 1 means out, and 5 - 1 = 4 is InQuad, its family.
        var direction = (int)(ease - 1) % 3;
        var family = ease - direction;
        return direction switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        _ => 1 - Bounce(1 - t),
    };

    /// <summary>
    /// Four parabolas, each lowest at its centre: t = 0.5 gives 1.375, which is 0.125 from 1.5, so
    /// 0.015625 + 0.75.
    /// </summary>
    static float Bounce(float t)
    {
        var (centre, floor) = (t * 2.75f) switch { < 1 => (0, 0), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        var distance = t * 2.75f - centre;
        return distance * distance + floor;
    }
}
