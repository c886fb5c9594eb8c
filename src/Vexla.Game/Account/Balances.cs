using Vexla.Game.Networking;

namespace Vexla.Game.Account;

/// <summary>
/// Keeps the player's balances and counts between 0 and their type's maximum, whatever the server sends: a sum
/// stops at the maximum instead of wrapping round, and a value from outside the range is clamped and logged once a run.
/// </summary>
public static class Balances
{
    public static long Sum(long held, long change)
    {
        var sum = unchecked(held + change);
        return ((held ^ sum) & (change ^ sum)) < 0 ? (change > 0 ? long.MaxValue : long.MinValue) : sum;
    }

    public static int Sum(int held, long change) => (int)Math.Clamp(Sum((long)held, change), int.MinValue, int.MaxValue);

    /// <summary>
    /// A price, a cost or an amount that the server credits or charges. One below 0 is none of them, so the message that
    /// carries it is refused whole, before anything is credited or taken.
    /// </summary>
    /// <exception cref="BadMessageException">The amount is negative.</exception>
    public static long Amount(long value, string name) =>
        value >= 0 ? value : throw new BadMessageException($"{name} of {value} cannot be an amount.");

    /// <inheritdoc cref="Amount(long, string)"/>
    public static int Amount(int value, string name) => (int)Amount((long)value, name);

    /// <summary>The value, or the nearest end of the range when it lies outside.</summary>
    public static long Within(long value, string name) => value >= 0 ? value : Clamped(value, 0, name);

    /// <inheritdoc cref="Within(long, string)"/>
    public static int Within(int value, string name) => value >= 0 ? value : (int)Clamped(value, 0, name);

    static long Clamped(long value, long nearest, string name)
    {
        if (Host.CurrentOrNull?.State<Logged>().Names.Add(name) == true && Host.CurrentOrNull.TryGet<ILog>() is { } log)
            log.Write(LogLevel.Warning, $"{name} of {value} is outside its range; kept at {nearest}.");
        return nearest;
    }

    sealed class Logged
    {
        public HashSet<string> Names { get; } = [];
    }
}
