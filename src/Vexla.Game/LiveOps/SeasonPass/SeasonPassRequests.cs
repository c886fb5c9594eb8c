using Vexla.Game.Account;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>The season pass's claim of its tier rewards, sent behind the loader that its answer closes.</summary>
public static class SeasonPassRequests
{
    extension(UserManager manager)
    {
        public void SendSeasonPassRewardsClaim(SeasonPassRewardsClaim claim) =>
            UserManager.SendBehindLoader(UserPayloadURI.ClaimSeasonPassRewards, new SeasonPassRewardsClaimMessage { Payload = claim });
    }
}
