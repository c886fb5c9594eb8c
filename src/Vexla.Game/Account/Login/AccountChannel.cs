using Vexla.Game.Networking;
using Vexla.Protocol;

namespace Vexla.Game.Account.Login;

/// <summary>The account's side of the router: who joins, the login that each join asks for, and the user and status channels.</summary>
[RouterChannel(RouterHeader.JoinAck, RouterHeader.User, RouterHeader.Status)]
sealed class AccountChannel : RouterChannel
{
    public override void FillJoin(RouterJoin join)
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        join.UserId = user.Id ?? join.UserId;
        join.GameCode = user.GameCode ?? "";
    }

    public override IReadOnlyDictionary<string, Func<byte[], object?>> PayloadReaders => UserManager.Instance.Commands.PayloadReaders;

    public override void Receive(KXMessage envelope, byte[] json) => Receive(envelope, json, null);

    public override void Receive(KXMessage envelope, byte[] json, ReadPayload? payload)
    {
        if (envelope.RouterHeader == RouterHeader.JoinAck)
            UserManager.Instance.FetchUser();
        else
            UserManager.Instance.OnMessage(envelope.PayloadURI, json, payload);
    }
}
