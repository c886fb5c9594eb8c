using System.Collections;
using System.Reflection;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Record = Vexla.Protocol.Config.Config;

namespace Vexla.Game.Config;

/// <summary>
/// Whether a downloaded table holds what its readers need: no number below 0 or beyond what they add it into, the
/// entries that they look up, and counts that agree with each other. A table that fails is never used or kept.
/// </summary>
public static class ConfigCheck
{
    /// <summary>Why the table cannot be used, or null when it can.</summary>
    public static string? FaultOf(Record config) => NumberFault(config, config.GetType().Name, depth: 0) ?? config switch
    {
        LevelConfig levels => LevelFault(levels),
        SeasonPassConfig pass => SumFault(pass.TierDeltas, "tier_deltas"),
        DiceHeistConfig heist => SumFault(heist.TierDeltas, "tier_deltas"),
        XpBoostConfig boosts => XpBoostFault(boosts),
        OnARollConfig rolls => OnARollFault(rolls),
        BetConfig bets => BetFault(bets),
        PriorityConfig priorities => PriorityFault(priorities),
        UserRatingColorConfig colours => RatingColourFault(colours),
        _ => null,
    };

    static string? LevelFault(LevelConfig config) =>
        config.Levels is not [_, ..] ? "it has no level" : SumFault([.. config.Levels.Select(level => level.Max)], "the level spans");

    /// <summary>A ladder's thresholds are read as 32-bit points, so its steps must add up within them.</summary>
    static string? SumFault(List<int>? steps, string name) =>
        (steps ?? []).Sum(step => (long)step) > int.MaxValue ? $"{name} add up beyond {int.MaxValue}" : null;

    /// <summary>Every streak that has a multiplier has a price to revive it.</summary>
    static string? XpBoostFault(XpBoostConfig config) =>
        (config.XpBoostEvents ?? []).Where(entry => entry.Value is { } boost && (boost.RevivingGems?.Count ?? 0) < (boost.Multipliers?.Count ?? 0))
            .Select(entry => $"event {entry.Key} has fewer reviving prices than multipliers").FirstOrDefault();

    static string? OnARollFault(OnARollConfig config) =>
        (config.OnARollEvents ?? []).Where(entry => entry.Value is { RecoverCosts: not [_, ..] })
            .Select(entry => $"event {entry.Key} has no recovery price").FirstOrDefault();

    /// <summary>A band is read from its lower end up to its upper one.</summary>
    static string? BandFault(IEnumerable<(int Min, int Max)> bands, string name) =>
        bands.Where(band => band.Min > band.Max).Select(band => $"a {name} band runs from {band.Min} down to {band.Max}").FirstOrDefault();

    /// <summary>The events tab is ordered by state and then by type within it: a table with neither orders nothing.</summary>
    static string? PriorityFault(PriorityConfig config) =>
        config.EventsTabPriorityData is not { } tab ? "it has no events tab order"
        : tab is { EventStatusPriority: not { Count: > 0 }, EventTypePriorityByStatus: not { Count: > 0 } } ? "its events tab order is empty"
        : null;

    static string? RatingColourFault(UserRatingColorConfig config)
    {
        var bands = (config.RatingRangeAndColors ?? []).OfType<RatingRangeAndColor>().Select(band => (band.Min, band.Max)).ToList();
        return bands.Count == 0 ? "it has no rating band" : BandFault(bands, "rating");
    }

    /// <summary>A pot is both stakes, of which the house takes a share; the pips of a win multiply three numbers.</summary>
    /// <remarks>The classic arenas are the game's only way into a match, so their table needs at least one.</remarks>
    static string? BetFault(BetConfig config) =>
        config.GetType() == typeof(BetConfig) && !(config.BetOptions ?? []).OfType<BetOption>().Any() ? "it has no bet option"
        : (config.BetOptions ?? []).Append(config.AllInBetOption).OfType<BetOption>().Select(option => option switch
        {
            { BetAmount: > long.MaxValue / 2 } => $"the bet {option.BetAmount} is beyond a pot",
            { HouseCut: > 100 } => $"the house cut {option.HouseCut} is beyond 100",
            _ when 4.0 * option.PipsReward * option.WinMultiplier > long.MaxValue => $"the pips of {option.ArenaName} are beyond a balance",
            _ => SumFault([.. (option.DiceHeistPayout ?? []).Values], $"the heist payout of {option.ArenaName}"),
        }).FirstOrDefault(fault => fault is not null);

    /// <summary>No count, price, amount, id or time of a table is below 0, and no fraction is anything but a finite number.</summary>
    static string? NumberFault(object? value, string path, int depth)
    {
        switch (value)
        {
            case null or string or bool or Enum:
                return null;
            case int number:
                return number < 0 ? $"{path} is {number}" : null;
            case long number:
                return number < 0 ? $"{path} is {number}" : null;
            case float number:
                return !float.IsFinite(number) || number < 0 ? $"{path} is {number}" : null;
            case double number:
                return !double.IsFinite(number) || number < 0 ? $"{path} is {number}" : null;
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    var fault = NumberFault(entry.Key, $"{path} key", depth + 1) ?? NumberFault(entry.Value, $"{path}[{entry.Key}]", depth + 1);
                    if (fault is not null)
                        return fault;
                }
                return null;
            case IEnumerable list:
                var index = 0;
                foreach (var entry in list)
                {
                    if (NumberFault(entry, $"{path}[{index++}]", depth + 1) is { } fault)
                        return fault;
                }
                return null;
        }

        // Records nest only as deep as their classes do; the bound keeps a cycle from running away.
        if (depth > 16)
            return null;
        foreach (var member in WireMembers(value.GetType()))
        {
            if (NumberFault(member.GetValue(value), $"{path}.{member.GetCustomAttribute<WireAttribute>()!.Key}", depth + 1) is { } fault)
                return fault;
        }
        return null;
    }

    static IEnumerable<PropertyInfo> WireMembers(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(member => member.IsDefined(typeof(WireAttribute), inherit: true));
}
