using Vexla.Game.Networking;
using Vexla.Protocol;

namespace Vexla.Game.Account;

/// <summary>
/// Keeps the player's balances and counts between 0 and their type's maximum, whatever the server sends: a sum or a
/// product stops at the maximum instead of wrapping round, and a value from outside the range is clamped and logged once a run.
/// </summary>
public static class Balances
{
    public static long Sum(long held, long change)
    {
        var sum = unchecked(held + change);
        return ((held ^ sum) & (change ^ sum)) < 0 ? (change > 0 ? long.MaxValue : long.MinValue) : sum;
    }

    public static int Sum(int held, long change) => (int)Math.Clamp(Sum((long)held, change), int.MinValue, int.MaxValue);

    /// <summary>A reward times its multiplier, which stops at the end of the range instead of wrapping round.</summary>
    public static long Product(long amount, long multiplier) => long.CreateSaturating((Int128)amount * multiplier);

    /// <summary>
    /// A price, a cost or an amount that the server credits or charges. One below 0 is none of them, so the message that
    /// carries it is refused whole, before anything is credited or taken.
    /// </summary>
    /// <exception cref="BadMessageException">The amount is negative.</exception>
    public static long Amount(long value, string name) =>
        value >= 0 ? value : throw new BadMessageException($"{name} of {value} cannot be an amount.");

    /// <inheritdoc cref="Amount(long, string)"/>
    public static int Amount(int value, string name) => (int)Amount((long)value, name);

    /// <summary>
    /// Checks each amount that a list of rewards grants by its type (coins, gems, pips, boost minutes, dice faces) as
    /// <see cref="Amount(long, string)"/> does, so that a list holding one below 0 is refused before any of it is paid.
    /// </summary>
    /// <exception cref="BadMessageException">An amount is negative.</exception>
    public static void Rewards(IEnumerable<GameRewardsInfo>? rewards, string name)
    {
        if (RewardFault(rewards, name) is { } fault)
            throw new BadMessageException(fault);
    }

    /// <summary>Why a list of rewards cannot be paid, or null when it can; for a handler that lets go of a wait before it refuses.</summary>
    public static string? RewardFault(IEnumerable<GameRewardsInfo>? rewards, string name) => (rewards ?? [])
        .Select(reward => (reward.Type, Amount: GrantedBy(reward)))
        .Where(reward => reward.Amount < 0)
        .Select(reward => $"{name} hold {reward.Type} of {reward.Amount}, which cannot be an amount.")
        .FirstOrDefault();

    static long GrantedBy(GameRewardsInfo reward) => reward.Type switch
    {
        GameRewardType.Coin => reward.Coin,
        GameRewardType.Gem => reward.Gem,
        GameRewardType.Pips => reward.Pip,
        GameRewardType.Boost => reward.XpMulInfo.Minutes,
        GameRewardType.DiceFace => reward.DiceInfo.Quantity,
        _ => 0,
    };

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
