/*
 * Adds the social keys to the shared Events class, which is why the namespace is Foundation and
 * not Social. Each key ties an EventType to the payload that its raisers and listeners must agree
 * on; the untyped keys carry none.
 */
using Vexla.Game.Social;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventSendFriendClubStatusData> UpdateFriendScrollItem = new(EventType.UpdateFriendScrollItem);
    public static readonly Event LobbyChatMuteButtonToggle = new(EventType.LobbyChatMuteButtonToggle);
    public static readonly Event FBFriendsFetched = new(EventType.FBFriendsFetched);
    /// <summary>
    /// The string may be null here, unlike the one of DisableBuddyButton, so listeners must allow
    /// for it.
    /// </summary>
    public static readonly Event<EventData<string?>> BuddyUpdate = new(EventType.BuddyUpdate);
    public static readonly Event LuckyDiceAppOpened = new(EventType.LuckyDiceAppOpened);
    public static readonly Event<ProfileFetchedEventData> ProfileFetched = new(EventType.ProfileFetched);
    public static readonly Event Reconnect = new(EventType.Reconnect);
    /// <summary>
    /// Carries the answering player's identity together with the outcome in Success.
    /// </summary>
    public static readonly Event<EventDataBuddyResponse> BuddyResponse = new(EventType.BuddyResponse);
    public static readonly Event<EventData<string>> DisableBuddyButton = new(EventType.DisableBuddyButton);
    public static readonly Event OnAbleToSendAtLeastOneLuckyDice = new(EventType.OnAbleToSendAtLeastOneLuckyDice);
}
