using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    const float LeagueRewardsRetrySeconds = 2;

    public void RequestForLeaderboardRewards() =>
        PayloadSender.Send(UserPayloadURI.GetLeaderboardResult, new GetLeaderboardResult { Payload = new() });

    public void RequestForDailyLoginData()
    {
        Raise(Events.OnRequestingGetDailyLoginData);
        PayloadSender.Send(UserPayloadURI.DailyLoginDataUpdate, new GetDailyLoginDataMessage());
    }

    internal static bool IsLeagueUnlocked => ConfigManager.Instance.GetCurrentLevel() >= ConfigManager.Instance.GetLeagueConfig().LeagueUnlockLevel;

    /// <summary>Asks for the result of the league day, or raises <see cref="Events.LeagueNoInternet"/> when it cannot.</summary>
    public void RequestLeagueRewards()
    {
        if (!Network.IsConnected() || !Services.Device.IsOnline)
        {
            Raise(Events.LeagueNoInternet);
            return;
        }

        PayloadSender.Send(UserPayloadURI.GetLeagueRewards, new LeagueMessage { Payload = new() });
        StopAskingForLeagueRewards();
    }

    /// <summary>Keeps asking for the day's result until the request has gone out.</summary>
    internal void EndLeagueDay()
    {
        if (IsLeagueUnlocked && !IsRunning(nameof(RequestLeagueRewards)))
            Every(LeagueRewardsRetrySeconds, RequestLeagueRewards, firstAfter: 0, name: nameof(RequestLeagueRewards));
    }

    void StopAskingForLeagueRewards() => StopRoutine(nameof(RequestLeagueRewards));

    /// <summary>Only the answer closes the loader, so none is opened for a request that cannot go out.</summary>
    internal static void SendBehindLoader<T>(string command, T request) where T : KXMessage
    {
        if (!Network.IsConnected())
        {
            ModalManager.Instance.OpenFloatMessage("SOMETHING_WENT_WRONG");
            return;
        }

        ModalManager.Instance.OpenLoaderModal("LOADING");
        PayloadSender.Send(command, request);
    }
}
