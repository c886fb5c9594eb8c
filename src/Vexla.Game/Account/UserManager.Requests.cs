using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    public void RequestForLeaderboardRewards() =>
        PayloadSender.Send(UserPayloadURI.GetLeaderboardResult, new GetLeaderboardResult { Payload = new() });

    public void RequestForDailyLoginData()
    {
        Raise(EventType.OnRequestingGetDailyLoginData);
        PayloadSender.Send(UserPayloadURI.DailyLoginDataUpdate, new GetDailyLoginDataMessage());
    }
}
