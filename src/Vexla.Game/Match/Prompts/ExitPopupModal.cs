using Vexla.Game.Match;
using Vexla.Game.Widgets.Sheets;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Prompts;

/// <summary>The question before leaving a match. For a match with a bet it also asks the server how quitting would be scored.</summary>
[Modal(ModalNames.ExitPopup)]
public sealed class ExitPopupModal : CommonModal
{
    protected override Node Build()
    {
        var dialog = base.Build();
        dialog.Add(Theme.Icon("warning", 96)).Node.SendToBack();
        return dialog;
    }

    protected override void Initialize(CommonModalParams data)
    {
        base.Initialize(data);
        if (GameManager.Instance.GameConfig is not { RoomCost: not 0 })
            return;
        GameManager.Instance.SendMessageToRouter(new PredictWinTypeMessage
        {
            RouterHeader = RouterHeader.Game,
            PayloadURI = GamePayloadURI.PredictWinType,
            Payload = new PredictWinType(),
        });
    }
}
