using System.Runtime.InteropServices;

namespace Vexla.Game.Account.Timers;

/// <summary>
/// Adds small steps to float timers without losing them to rounding: a float of a week's seconds cannot hold a step of 0.02.
/// The exact value of each timer is kept here for as long as nobody else changes the float.
/// </summary>
public sealed class PreciseSeconds
{
    readonly Dictionary<int, double> exactByTimer = [];

    /// <summary>The new value of the timer, which now reads <paramref name="seconds"/>.</summary>
    public float Add(int timer, float seconds, double step)
    {
        ref var exact = ref CollectionsMarshal.GetValueRefOrAddDefault(exactByTimer, timer, out _);
        if ((float)exact != seconds)
            exact = seconds;
        exact += step;
        return (float)exact;
    }
}
