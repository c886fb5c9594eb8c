using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    /// <summary>What each command code of the user and status channels does.</summary>
    public CommandTable Commands => field ??= BuildCommands();

    /// <summary>Set by the magic pick screen, to hear what the picked card won.</summary>
    public Action<CardSelectResponse>? OnGetSelectedCard { get; set; }

    /// <summary>Set by the magic pick screen, to hear that new cards were dealt.</summary>
    public Action? OnGetCardSet { get; set; }

    /// <summary>
    /// Applies one message; <paramref name="json"/> is its whole envelope, and <paramref name="payload"/> its payload where
    /// that was read as it arrived. An unknown code is only logged.
    /// </summary>
    public void OnMessage(string? command, byte[] json, ReadPayload? payload = null)
    {
        WireLog.Write($"OnMessage: {command}:  ", json);
        Commands.Dispatch(command, json, payload);
    }

    CommandTable BuildCommands()
    {
        var table = new CommandTable();
        table.On<UserPayload>(UserPayloadURI.UserGet, OnLoginReply);
        table.On<UserGetErrorInfo>(UserPayloadURI.UserGetError, OnLoginError);
        new ConfigHandlers().AddTo(table);
        new LobbyInfoHandler().AddTo(table);

        // Every other row changes the record, so it waits for one.
        var recordChangers = table.When(() => UserData is not null);
        FeatureRegistry.AddCommands(recordChangers);
        return table;
    }
}
