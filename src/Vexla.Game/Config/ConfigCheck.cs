using System.Collections;
using System.Reflection;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Record = Vexla.Protocol.Config.Config;

namespace Vexla.Game.Config;

/// <summary>
/// Whether a downloaded table holds what its readers need: no number that is not finite, none below 0 where that would pay,
/// charge, grant or index wrongly, none beyond what its readers add it into, and the rows without which the table is of no
/// use. A table that fails is never used or kept.
/// </summary>
public static class ConfigCheck
{
    /// <summary>
    /// The members that no table may set below 0, by the record that declares them (in a list or a map, its numbers; a map's
    /// keys never). They are what is paid, charged or granted, the multipliers and shares of a payout, the durations and counts
    /// that clocks, caps and loops run on, and the indexes into lists. Every other number may be negative, as versions, ids,
    /// map keys, levels, rank and rating bounds, priorities, orders and types are where their readers give that a meaning.
    /// </summary>
    static readonly Dictionary<Type, HashSet<string>> NotBelowZero = new()
    {
        [typeof(StoreConfig)] = [nameof(StoreConfig.Prices), nameof(StoreConfig.EdlpParameters)],
        [typeof(StoreOption)] = [nameof(StoreOption.Grant)],
        [typeof(Offer)] = [nameof(Offer.Gems), nameof(Offer.Coins), nameof(Offer.Hrs)],
        [typeof(BetConfig)] = [nameof(BetConfig.XpsOnWin), nameof(BetConfig.XpsOnLose)],
        [typeof(BetOption)] =
        [
            nameof(BetOption.BetAmount), nameof(BetOption.HouseCut), nameof(BetOption.PipsReward), nameof(BetOption.WinMultiplier),
            nameof(BetOption.TurnTime), nameof(BetOption.PenaltyTime), nameof(BetOption.WinPercent), nameof(BetOption.GammonWinPercent),
            nameof(BetOption.BackgammonWinPercent), nameof(BetOption.GammonLosePercent), nameof(BetOption.BackgammonLosePercent),
            nameof(BetOption.XpMultiplier), nameof(BetOption.SpMultiplier), nameof(BetOption.XpPoints), nameof(BetOption.SpPoints),
            nameof(BetOption.UndoCosts), nameof(BetOption.LiveOpsRaceTokens), nameof(BetOption.DiceHeistKeyMultiplier),
            nameof(BetOption.DiceHeistPayout), nameof(BetOption.TrophyGain), nameof(BetOption.TrophyLoss),
        ],
        [typeof(Level)] = [nameof(Level.Max), nameof(Level.Coins), nameof(Level.Gems), nameof(Level.BetTicket), nameof(Level.HypergammonBetTicket)],
        [typeof(AppReviewConfig)] = [nameof(AppReviewConfig.TimeToWaitInSeconds), nameof(AppReviewConfig.WinStreak), nameof(AppReviewConfig.Limit)],
        [typeof(LuckyDiceConfig)] = [nameof(LuckyDiceConfig.MinCap), nameof(LuckyDiceConfig.MaxCap), nameof(LuckyDiceConfig.Capacity)],
        [typeof(LuckyDiceReward)] = [nameof(LuckyDiceReward.Gems), nameof(LuckyDiceReward.Gold)],
        [typeof(Gift)] = [nameof(Gift.Cost)],
        [typeof(GameReward)] = [nameof(GameReward.CurrencyCount)],
        [typeof(DailyQuestConfig)] = [nameof(DailyQuestConfig.BatchSize), nameof(DailyQuestConfig.MaxQuests), nameof(DailyQuestConfig.IntervalInSeconds)],
        [typeof(Quest)] = [nameof(Quest.Goal)],
        [typeof(DailyLoginRewardConfig)] =
            [nameof(DailyLoginRewardConfig.AdRewardMultiplier), nameof(DailyLoginRewardConfig.DailyLoginTimeGap), nameof(DailyLoginRewardConfig.GiftDays)],
        [typeof(DailyLoginReward)] = [nameof(DailyLoginReward.Gold), nameof(DailyLoginReward.Gems)],
        [typeof(XpBoostConfig)] = [nameof(XpBoostConfig.RecoverBeforeEndInSeconds)],
        [typeof(XpBoostEvent)] = [nameof(XpBoostEvent.Multipliers), nameof(XpBoostEvent.RevivingGems)],
        [typeof(LeagueConfig)] = [nameof(LeagueConfig.BucketSize), nameof(LeagueConfig.SeasonRewards)],
        [typeof(LeagueTierInfo)] = [nameof(LeagueTierInfo.Rewards)],
        [typeof(DiceInfo)] = [nameof(DiceInfo.Gems)],
        [typeof(AvatarData)] = [nameof(AvatarData.Price)],
        [typeof(SeasonPassConfig)] = [nameof(SeasonPassConfig.UnlockGems), nameof(SeasonPassConfig.TierDeltas), nameof(SeasonPassConfig.DisablePurchaseTime)],
        [typeof(RewardDetail)] = [nameof(RewardDetail.Quantity), nameof(RewardDetail.Order)],
        [typeof(OnARollConfig)] = [nameof(OnARollConfig.RecoverBeforeEndInSeconds)],
        [typeof(OnARollEvent)] = [nameof(OnARollEvent.FreeRerollCount), nameof(OnARollEvent.RecoverCosts)],
        [typeof(InvitometerConfig)] = [nameof(InvitometerConfig.GemBalanceToDisplayPopUp), nameof(InvitometerConfig.MaxDailyInvitometerCount)],
        [typeof(InvitometerRewardConfig)] = [nameof(InvitometerRewardConfig.GemDelta), nameof(InvitometerRewardConfig.ReferralCount)],
        [typeof(RaceLevelInfo)] = [nameof(RaceLevelInfo.PlayerCount)],
        [typeof(DiceHeistConfig)] =
        [
            nameof(DiceHeistConfig.FreeTumblerDice), nameof(DiceHeistConfig.TumblerDicePerFill), nameof(DiceHeistConfig.AmmoCapacity),
            nameof(DiceHeistConfig.TierDeltas), nameof(DiceHeistConfig.DisablePurchaseTime), nameof(DiceHeistConfig.TumblerDicePurchaseCount),
            nameof(DiceHeistConfig.TumberDicePurchaseGems),
        ],
        [typeof(EverLastSaleConfig)] = [nameof(EverLastSaleConfig.DisablePurchaseTime)],
        [typeof(CardCollectionConfig)] = [nameof(CardCollectionConfig.StarsRequiredForWildCard)],
        [typeof(Bank)] = [nameof(Bank.CollectTime), nameof(Bank.Gold)],
        [typeof(Ftue)] = [nameof(Ftue.CollectTime), nameof(Ftue.Gold)],
        [typeof(BuildLevel)] = [nameof(BuildLevel.UpgradeCost)],
        [typeof(RewardValue)] = [nameof(RewardValue.Coins), nameof(RewardValue.Pips), nameof(RewardValue.Gems)],
        [typeof(GameRewardsInfo)] = [nameof(GameRewardsInfo.Coin), nameof(GameRewardsInfo.Gem), nameof(GameRewardsInfo.Pip)],
        [typeof(XPMulInfo)] = [nameof(XPMulInfo.Minutes)],
        [typeof(DiceRewardInfo)] = [nameof(DiceRewardInfo.DiceFaceNumber), nameof(DiceRewardInfo.Quantity)],
        [typeof(FreeBetTicketData)] = [nameof(FreeBetTicketData.BetAmount)],
    };

    /// <summary>Why the table cannot be used, or null when it can.</summary>
    public static string? FaultOf(Record config) => NumberFault(config, config.GetType().Name, signed: true, depth: 0) ?? config switch
    {
        LevelConfig levels => LevelFault(levels),
        SeasonPassConfig pass => SumFault(pass.TierDeltas, "tier_deltas"),
        DiceHeistConfig heist => SumFault(heist.TierDeltas, "tier_deltas"),
        XpBoostConfig boosts => XpBoostFault(boosts),
        OnARollConfig rolls => OnARollFault(rolls),
        BetConfig bets => BetFault(bets),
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

    /// <summary>No number is anything but finite, and none that <see cref="NotBelowZero"/> names is below 0.</summary>
    static string? NumberFault(object? value, string path, bool signed, int depth)
    {
        switch (value)
        {
            case null or string or bool or Enum:
                return null;
            case int number:
                return !signed && number < 0 ? $"{path} is {number}" : null;
            case long number:
                return !signed && number < 0 ? $"{path} is {number}" : null;
            case float number:
                return !float.IsFinite(number) || (!signed && number < 0) ? $"{path} is {number}" : null;
            case double number:
                return !double.IsFinite(number) || (!signed && number < 0) ? $"{path} is {number}" : null;
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                {
                    var fault = NumberFault(entry.Key, $"{path} key", signed: true, depth + 1)
                        ?? NumberFault(entry.Value, $"{path}[{entry.Key}]", signed, depth + 1);
                    if (fault is not null)
                        return fault;
                }
                return null;
            case IEnumerable list:
                var index = 0;
                foreach (var entry in list)
                {
                    if (NumberFault(entry, $"{path}[{index++}]", signed, depth + 1) is { } fault)
                        return fault;
                }
                return null;
        }

        // Records nest only as deep as their classes do; the bound keeps a cycle from running away.
        if (depth > 16)
            return null;
        foreach (var member in WireMembers(value.GetType()))
        {
            var unsigned = NotBelowZero.GetValueOrDefault(member.DeclaringType!)?.Contains(member.Name) == true;
            var key = member.GetCustomAttribute<WireAttribute>()!.Key;
            if (NumberFault(member.GetValue(value), $"{path}.{key}", signed: !unsigned, depth + 1) is { } fault)
                return fault;
        }
        return null;
    }

    static IEnumerable<PropertyInfo> WireMembers(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(member => member.IsDefined(typeof(WireAttribute), inherit: true));
}
