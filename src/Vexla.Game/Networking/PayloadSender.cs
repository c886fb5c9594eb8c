/*
 * Builds requests for the router's user channel and hands them to the network. Each named request
 * pairs a command code with a message, filling in a payload where the command takes arguments, and
 * goes through Send, which addresses it. No answer is returned here, so callers can't tell from
 * the call whether the request went out.
 */
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Networking;

/// <summary>Requests on the user channel. Like every message they are dropped while the connection is down.</summary>
public static class PayloadSender
{
    /// <summary>Sends a request; <paramref name="key"/> names what it asks about, when its answer must match it.</summary>
    public static void Send<T>(string command, T request, string key = "") where T : KXMessage
    {
        // The header and command are written into the caller's own message, replacing whatever it
        // held.
        request.RouterHeader = RouterHeader.User;
        request.PayloadURI = command;
        // An open request is matched by code and key together, so an answer closed by code alone
        // matches only the empty default.
        Network.SendMessageToRouter(request, key: key);
    }

    public static void RequestSeasonPassData() => Send(UserPayloadURI.SeasonPassData, new SeasonPassDataMessage());

    public static void RequestXpBoostData() => Send(UserPayloadURI.GetXpBoostData, new XpBoostDataMessage());

    public static void RequestOnARollData() => Send(UserPayloadURI.OnARollData, new OnARollDataMessage());

    public static void RequestDiceHeistData() => Send(UserPayloadURI.DiceHeistData, new DiceHeistDataMessage());

    public static void RequestLobbyInfoGet() => Send(UserPayloadURI.LobbyInfoGetReq, new LobbyInfoGetMessage());

    public static void RequestCardCollectionData() => Send(UserPayloadURI.GetCardCollectionAlbumData, new CardCollectionAlbumDataMessage());

    public static void RequestEverlastData() => Send(UserPayloadURI.EverLastSaleData, new EverLastSaleDataMessage());

    /// <summary>
    /// Carries the same message type as the sale data request; the command code alone makes it a
    /// claim.
    /// </summary>
    public static void RequestEndlessActiveFreeTierClaim() => Send(UserPayloadURI.ClaimEverLastTier, new EverLastSaleDataMessage());

    public static void RequestOpenCardCollectionPack(int packType) =>
        Send(UserPayloadURI.OpenCardCollectionCardPack, new OpenCCCardPackRequestMessage { Payload = new() { PackType = packType } });

    public static void RequestConfig(ConfigType kind) => Send(UserPayloadURI.GetConfig, new GetConfigMessage
    {
        Payload = new() { Type = kind, Os = DeviceManager.Instance.Os, ClientVersion = DeviceManager.Instance.ClientVersion },
    });

    /// <summary>Never throws: a failure is reported and the request given up.</summary>
    public static void RequestLiveOpsRaceData()
    {
        try
        {
            Send(UserPayloadURI.UpdateLiveOpsRaceDataReq, new UpdateLiveOpsRaceDataMessage());
        }
        catch (Exception error)
        {
            // The caught error is kept as the inner exception, so its type and stack trace survive
            // the added text.
            Services.Crashes.Report(new InvalidOperationException(error.Message + " Error Sending  live ops race Request", error));
        }
    }
}
