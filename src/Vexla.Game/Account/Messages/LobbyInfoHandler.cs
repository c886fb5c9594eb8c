using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Account.Messages;

/// <summary>The last answer of a login, after which the lobby knows which popups it owes.</summary>
sealed class LobbyInfoHandler : MessageHandlers
{
    public override void AddTo(CommandTable table) => table.On<LobbyInfoGet>(UserPayloadURI.LobbyInfoGet, OnLobbyInfoGet);

    static void OnLobbyInfoGet(LobbyInfoGet info)
    {
        foreach (var step in FeatureRegistry.LoginSteps)
            step.LobbyInfo?.Invoke(info);

        PopupPriorityManager.Instance.CheckAllFTUEsAndPopups();
        Raise(Events.OnLobbyInfoGet);
    }
}
