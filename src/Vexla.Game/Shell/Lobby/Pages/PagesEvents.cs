using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventDataDiceChange> DiceEquipped = new(EventType.DiceEquipped);
    public static readonly Event<EventData<PageType>> OnClickBottomMenuButton = new(EventType.OnClickBottomMenuButton);
    public static readonly Event LiveOpsRaceStartPopUpClose = new(EventType.LiveOpsRaceStartPopUpClose);
}
