using Vexla.Game.Shell.Features;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventDataFTUE> TriggerFTUE = new(EventType.TriggerFTUE);
    public static readonly Event SyncNotifJump = new(EventType.SyncNotifJump);
}
