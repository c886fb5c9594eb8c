using Vexla.Game.Social.LuckyDice;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event HudUpdate = new(EventType.HudUpdate);
    public static readonly Event<EventDataLuckyDiceAck> UseLuckyDiceAck = new(EventType.UseLuckyDiceAck);
}
