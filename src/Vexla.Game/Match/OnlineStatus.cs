using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Social;

namespace Vexla.Game.Match;

/// <summary>Tells the router whether friends may see that the player is online, and asks it about buddies.</summary>
public static class OnlineStatus
{
    public static bool IsHidden => KXPrefStore.GetBool(Prefs.HideOnlineStatus);

    /// <summary>Says that the player is free to play, unless they hide their status.</summary>
    public static void Announce()
    {
        if (!IsHidden)
            Send(hidden: false);
    }

    public static void AskAboutBuddies(params IEnumerable<string> gameCodes) => Network.SendMessageToRouter(new BuddyStatusGetMessage
    {
        RouterHeader = RouterHeader.Status,
        PayloadURI = StatusPayloadURI.BuddyStatusGet,
        Payload = [.. gameCodes],
    });

    public static void Send(bool hidden) => Network.SendMessageToRouter(new StatusSetMessage
    {
        RouterHeader = RouterHeader.Status,
        PayloadURI = StatusPayloadURI.StatusSet,
        Payload = new()
        {
            Fbid = KXPrefStore.GetString(Prefs.Fbid),
            GameCode = UserManager.Instance.UserData?.GameCode ?? "",
            Status = hidden,
        },
    });
}
