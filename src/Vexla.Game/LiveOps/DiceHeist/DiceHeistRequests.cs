using Vexla.Game.Account;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The dice heist's claim of its tier rewards, sent behind the loader that its answer closes.</summary>
public static class DiceHeistRequests
{
    extension(UserManager manager)
    {
        public void SendDiceHeistRewardsClaim(DiceHeistRewardsClaimRequest claim) =>
            UserManager.SendBehindLoader(UserPayloadURI.ClaimDiceHeistRewards, new DiceHeistRewardsClaimRequestMessage { Payload = claim });
    }
}
