/*
 * Counts and claims the season pass rewards of each tier from 0 up to the one that the points
 * reach, that tier included. The count takes its points from the caller, while claiming uses the
 * points on the user's own record. Without a season record the count is 0 and claiming does
 * nothing.
 */
using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>The season pass's tier rewards on the player's record: those that wait, and claiming them all.</summary>
public static class SeasonPassClaims
{
    extension(UserData user)
    {
        public int GetUnclaimedSeasonTierRewardsCount(int points)
        {
            if (user.SeasonPassData is not { } season)
                return 0;

            var count = 0;
            var reached = SeasonPassConfig.GetTierForSeasonPoints(points);
            for (var tier = 0; tier <= reached; tier++)
            {
                var rewards = SeasonPassConfig.GetTierInfo(tier);
                // A missing claims table, or a tier that it lacks, counts as unclaimed. A tier
                // with both lanes open adds 2.
                if (!rewards.FreeReward.IsEmpty && season.FreePassClaims?.GetValueOrDefault(tier) != true)
                    count++;
                if (season.BonusPassActive && !rewards.BonusReward.IsEmpty && season.BonusPassClaims?.GetValueOrDefault(tier) != true)
                    count++;
            }
            return count;
        }

        public void ClaimAllPendingSeasonTierRewards()
        {
            if (user.SeasonPassData is null)
                return;

            var reached = SeasonPassConfig.GetTierForSeasonPoints(user.SeasonPassData.SeasonPoints);
            for (var tier = 0; tier <= reached; tier++)
            {
                user.AddSeasonPassClaims(tier, bonus: false);
                user.AddSeasonPassClaims(tier, bonus: true);
            }
        }
    }
}
