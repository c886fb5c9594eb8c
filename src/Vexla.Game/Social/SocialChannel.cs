using Vexla.Game.Networking;
using Vexla.Protocol;

namespace Vexla.Game.Social;

/// <summary>The lobby chat's channel, and the social managers that answer every join.</summary>
[RouterChannel(RouterHeader.Chat)]
sealed class SocialChannel : RouterChannel
{
    // These two answer every join, so they have to be listening before the first.
    public override void Connecting() => _ = (ChatManager.Instance, FriendsManager.Instance);

    public override void Receive(KXMessage envelope, byte[] json) => ChatManager.Instance.OnMessage(envelope.PayloadURI, json);
}
