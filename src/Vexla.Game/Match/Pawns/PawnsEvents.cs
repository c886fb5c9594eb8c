using Vexla.Game.Match.Pawns;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventDataToken> TokenSelected = new(EventType.TokenSelected);
    public static readonly Event<EventDataToken> TokenDragged = new(EventType.TokenDragged);

    /// <summary>A pawn of the user came home; what makes something of it, such as a running race, hears it.</summary>
    public static readonly Event<LiveOpsRaceTokenData> LiveOpsRaceTokenBearedOff = new(EventType.LiveOpsRaceTokenBearedOff);

    /// <summary>A pawn whose homecoming was told stands off home again: the move that brought it there was taken back.</summary>
    public static readonly Event LiveOpsRaceTokenBearedOffRedo = new(EventType.LiveOpsRaceTokenBearedOffRedo);
}
