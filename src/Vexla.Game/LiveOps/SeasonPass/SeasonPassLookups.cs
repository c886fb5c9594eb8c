using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>Reads the current season pass table. A tier or season that it lacks is empty.</summary>
public static class SeasonPassLookups
{
    static SeasonPassConfig Current => ConfigManager.Instance.GetSeasonPassConfig();
    static OrderedDictionary<int, SeasonInfo> Seasons => Current.Seasons ?? [];
    static OrderedDictionary<int, SeasonTier> Tiers => Current.Tiers ?? [];
    static TierLadder Ladder => new(Current.TierDeltas);
    static int CurrentSeason => UserManager.Instance.UserData?.GetSeasonPassData().SeasonNumber ?? 0;

    extension(SeasonPassConfig)
    {
        public static SeasonTier GetTierInfo(int tierID) => Tiers.GetValueOrDefault(tierID);

        public static int GetMaxTier() => Tiers.Values.Select(tier => tier.TierID).Append(0).Max();

        public static int GetTierForSeasonPoints(int points) => Ladder.TierFor(points);

        public static int GetMinSeasonPointsToReachTier(int tier) => Ladder.PointsFor(tier);

        public static int GetMaxSeasonPoints() => Ladder.PointsFor(GetMaxTier());

        public static SeasonInfo GetSeasonInfo(int season) => Seasons.GetValueOrDefault(season);

        /// <summary>The price of a tier after so many bought ones; past the price list, more than anyone can pay.</summary>
        public static int GetGemsRequiredToUnlock(int index) =>
            Current.UnlockGems is { } prices && index >= 0 && index < prices.Count ? prices[index] : int.MaxValue;

        /// <summary>The first tier whose bonus lane pays a dice, else the last tier.</summary>
        public static int GetSeasonDiceTierID() =>
            Tiers.Values.Where(tier => tier.BonusReward.Type == GameRewardType.Dice)
                .Select(tier => tier.TierID).FirstOrDefault(GetMaxTier());

        public static List<string> GetCurrentSeasonBonusDice() => [.. GetSeasonInfo(CurrentSeason).BonusDice ?? []];

        public static List<string> GetCurrentSeasonDice() => DiceOf(GetSeasonInfo(CurrentSeason));

        public static List<string> GetOldSeasonDice() =>
            [.. Seasons.Where(season => season.Key < CurrentSeason).SelectMany(season => DiceOf(season.Value))];

        public static long GetSeasonPurchaseDisableTimeInSeconds() => Current.DisablePurchaseTime;

        /// <summary>The last season that lists each of the dice; those that no season lists are left out.</summary>
        public static Dictionary<string, int> GetDiceSeasonNumbers(IEnumerable<string> diceIds)
        {
            var wanted = diceIds.ToHashSet();
            var numbers = new Dictionary<string, int>();
            foreach (var (number, season) in Seasons)
            {
                foreach (var id in DiceOf(season).Where(wanted.Contains))
                    numbers[id] = number;
            }
            return numbers;
        }
    }

    static List<string> DiceOf(SeasonInfo season) => [.. season.LegendaryDice ?? [], .. season.BonusDice ?? []];
}
