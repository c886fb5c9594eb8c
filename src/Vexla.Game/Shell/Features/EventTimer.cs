using Vexla.Game.Account.Timers;

namespace Vexla.Game.Shell.Features;

/// <summary>Counts down seconds that a record holds. At or below 0 they are not running.</summary>
public sealed class EventTimer(Func<float> read, Action<float> write, Action atZero)
{
    readonly PreciseSeconds exact = new();

    public void Step(float seconds)
    {
        if (read() is not (> 0 and var before))
            return;

        var left = Math.Max(0, exact.Add(0, before, -seconds));
        write(left);
        if (left == 0)
            atZero();
    }

    /// <summary>Takes time away off at once. A timer that ran out meanwhile ends a moment after play goes on.</summary>
    public void Skip(float seconds)
    {
        var left = read();
        KxHelper.DecreaseTimeDiffAfterUnpause(ref left, seconds);
        write(left);
    }
}
