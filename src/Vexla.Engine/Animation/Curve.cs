namespace Vexla.Engine.Animation;

/// <summary>Shapes for writing clips as functions of their normalised time.</summary>
public static class Curve
{
    /// <summary>Glides through key frames, holding the first and last values outside them.</summary>
    public static float Keys(float t, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].Time)
                return float.Lerp(keys[i - 1].Value, keys[i].Value, Between(t, keys[i - 1].Time, keys[i].Time, Ease.InOutSine));
        }
        return keys[^1].Value;
    }

    /// <summary>Goes from 0 to 1 while <paramref name="t"/> goes from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static float Between(float t, float start, float end, Ease ease = Ease.Linear) => ease.At((t - start) / (end - start));

    /// <summary>A hop: 0 at both ends, 1 in the middle.</summary>
    public static float Arc(float t) => 4 * t * (1 - t);

    /// <summary>Swings between -1 and 1, starting from 0.</summary>
    public static float Wave(float t, float cycles = 1) => MathF.Sin(t * cycles * MathF.Tau);

    /// <summary>One step of a critically damped spring towards a target.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        var stiffness = 2 / smoothTime;
        var decay = MathF.Exp(-stiffness * seconds);
        var pull = (velocity + stiffness * (current - target)) * seconds;
        velocity = (velocity - stiffness * pull) * decay;
        return target + (current - target + pull) * decay;
    }
}
