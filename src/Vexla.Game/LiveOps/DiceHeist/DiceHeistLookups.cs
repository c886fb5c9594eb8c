/*
 * Answers the heist's questions from the dice heist table and the player's event: limits, tiers,
 * points and dice. The private properties fetch the config anew at each use, so nothing is cached
 * here and a replaced table is seen by the next call. The members in the extension block are
 * called as statics of DiceHeistConfig and build on one another, the top tier from the highest id
 * and the dice of the running event.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>Reads the current dice heist table. A tier or event that it lacks is empty.</summary>
public static class DiceHeistLookups
{
    static DiceHeistConfig Current => ConfigManager.Instance.GetDiceHeistConfig();
    static OrderedDictionary<int, DiceHeistEventData> Events => Current.DiceHeistEvents ?? [];
    static OrderedDictionary<int, DiceHeistTier> Tiers => Current.Tiers ?? [];
    static TierLadder Ladder => new(Current.TierDeltas);
    /// <summary>
    /// Without user data the id is 0, so the lookup of the running event goes on with 0 and does
    /// not throw here.
    /// </summary>
    static int CurrentEventID => UserManager.Instance.UserData?.GetDiceHeistData().EventID ?? 0;

    extension(DiceHeistConfig)
    {
        public static bool IsDiceHeistUnlocked() => ConfigManager.Instance.GetCurrentLevel() >= Current.UnlockLevel;

        public static int GetFreeTumblerDice() => Current.FreeTumblerDice;

        public static int GetAmmoCapacity() => Current.AmmoCapacity;

        public static int GetTumblerDicePerFill() => Current.TumblerDicePerFill;

        public static long GetDiceHeistPurchaseDisableTimeInSeconds() => Current.DisablePurchaseTime;

        public static DiceHeistTier GetTierInfo(int tierID) => Tiers.GetValueOrDefault(tierID);

        /// <summary>A plain loop: a query over the tiers is compiled where it first runs, and this one runs as the lobby wakes.</summary>
        public static int GetMaxTier()
        {
            // A table without tiers gives 0, which the modal takes to mean that there is no top
            // row to build.
            var max = 0;
            var tiers = Tiers;
            for (var i = 0; i < tiers.Count; i++)
                max = Math.Max(max, tiers.GetAt(i).Value.TierID);
            return max;
        }

        public static int GetTierForDiceHeistPoints(int points) => Ladder.TierFor(points);

        public static int GetMinPointsToReachDiceHeistTier(int tier) => Ladder.PointsFor(tier);

        public static int GetMaxDiceHeistPoints() => Ladder.PointsFor(GetMaxTier());

        public static DiceHeistEventData GetDiceHeistInfo(int eventID) => Events.GetValueOrDefault(eventID);

        public static DiceHeistEventData GetCurrentDiceHeistInfo() => GetDiceHeistInfo(CurrentEventID);

        public static string? GetCurrentDiceHeistFreeDice() => GetCurrentDiceHeistInfo().FreePassDice;

        public static string? GetCurrentDiceHeistRoyalDice() => GetCurrentDiceHeistInfo().RoyalPassDice;

        /// <summary>The top tier, each lane paying only the running event's dice.</summary>
        public static DiceHeistTier GetLastTierInfo()
        {
            var tier = GetTierInfo(GetMaxTier());
            return tier with
            {
                FreeRewards = FirstAsDice(tier.FreeRewards, GetCurrentDiceHeistFreeDice()),
                RoyalRewards = FirstAsDice(tier.RoyalRewards, GetCurrentDiceHeistRoyalDice()),
            };
        }

        // Two entries an event, free die before royal, for ids below the running one: events 3, 4
        // and 5 with 5 running give four entries, from 3 and 4. An entry is null where the event
        // names no die.
        public static List<string?> GetOldDiceHeistDice() =>
            [.. Events.Where(old => old.Key < CurrentEventID).SelectMany(old => new[] { old.Value.FreePassDice, old.Value.RoyalPassDice })];
    }

    /// <summary>
    /// Keeps only the lane's first reward and swaps its die. The with expressions make changed
    /// copies; a null or empty lane gives an empty list.
    /// </summary>
    static List<GameRewardsInfo> FirstAsDice(List<GameRewardsInfo>? lane, string? diceId) =>
        lane is [var first, ..] ? [first with { DiceInfo = first.DiceInfo with { DiceId = diceId } }] : [];
}
