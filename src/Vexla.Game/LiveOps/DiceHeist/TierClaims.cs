using Vexla.Game.Networking;
using Vexla.Game.Account;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// Claims the top tier's lanes by themselves once the top is reached. A lane is asked for once until its answer comes, and only
/// with a connection, so that a repeated check neither sends again nor leaves a loader waiting for a reply that cannot come.
/// </summary>
public static class TierClaims
{
    public static void CheckFinalTierAutoClaims()
    {
        if (UserManager.Instance.UserData?.DiceHeistData is not { } heist)
            return;
        var maxTier = DiceHeistConfig.GetMaxTier();
        var tier = DiceHeistConfig.GetTierForDiceHeistPoints(heist.DiceHeistPoints);
        if (maxTier <= 0 || tier != maxTier || !Network.IsConnected())
            return;

        var pending = Host.Current.State<Pending>();
        if (!TumblerDiceRollContainer.IsClaimed(heist.FreePassClaims, tier))
            Send(pending, tier, isFree: true);
        if (!TumblerDiceRollContainer.IsClaimed(heist.RoyalPassClaims, tier) && UserManager.Instance.IsDiceHeistRoyalPassPurchased())
            Send(pending, tier, isFree: false);
    }

    /// <summary>Any claim's answer frees the lanes for another try.</summary>
    public static void OnAnswer() => Host.Current.State<Pending>().Lanes.Clear();

    static void Send(Pending pending, int tier, bool isFree)
    {
        if (!pending.Lanes.Add((tier, isFree)))
            return;
        UserManager.Instance.SendDiceHeistRewardsClaim(new DiceHeistRewardsClaimRequest { Tier = tier, IsFreeReward = isFree });
    }

    sealed class Pending
    {
        public HashSet<(int Tier, bool IsFree)> Lanes { get; } = [];
    }
}
