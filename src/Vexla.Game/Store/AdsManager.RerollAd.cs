using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;

namespace Vexla.Game.Store;

// The free redraw for an ad, offered before a match to a player short of gems.
public sealed partial class AdsManager
{
    /// <summary>The offer has been shown: it pauses for its interval, and the server hears of the bet it was made for.</summary>
    public void OnRerollAdOffered(long betAmount)
    {
        var user = UserManager.Instance.User;
        user.CanShowRerollAdPopup = false;
        user.RerollAdSurfaceTimeLeft = user.RerollAdSurfaceInterval;
        var surfaced = new RerollAdModalSurfaceMessage { Payload = new() { BetAmount = betAmount } };
        PayloadSender.Send(UserPayloadURI.RerollAdModalSurface, surfaced);
    }
}
