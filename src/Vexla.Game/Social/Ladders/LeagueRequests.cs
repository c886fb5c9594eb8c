using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>What the league asks the router for on the player's behalf.</summary>
public static class LeagueRequests
{
    extension(UserManager manager)
    {
        public void RequestLeagueData()
        {
            if (UserManager.IsLeagueUnlocked)
                PayloadSender.Send(UserPayloadURI.GetLeagueMembers, new LeagueMessage { Payload = new() });
        }
    }
}
