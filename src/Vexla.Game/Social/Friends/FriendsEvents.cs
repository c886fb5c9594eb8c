namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event LobbyChatBrandNewMessage = new(EventType.LobbyChatBrandNewMessage);
    public static readonly Event<EventData<string>> LobbyChatOpen = new(EventType.LobbyChatOpen);
    public static readonly Event OnChallengeFriend = new(EventType.OnChallengeFriend);
}
