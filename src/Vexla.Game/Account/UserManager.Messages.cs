using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    /// <summary>What each command code of the user and status channels does.</summary>
    public CommandTable Commands => field ??= BuildCommands();

    /// <summary>Applies one message; <paramref name="json"/> is its whole envelope. An unknown code is only logged.</summary>
    public void OnMessage(string? command, byte[] json)
    {
        WireLog.Write($"OnMessage: {command}:  ", json);
        Commands.Dispatch(command, json);
    }

    CommandTable BuildCommands()
    {
        var table = new CommandTable();
        table.On<UserPayload>(UserPayloadURI.UserGet, OnLoginReply);
        table.On<UserGetErrorInfo>(UserPayloadURI.UserGetError, OnLoginError);
        return table;
    }
}
