/*
 * Adds the card collection's keys to the shared Events class, each wrapping its EventType; the
 * three generic ones also fix the payload record that listeners receive.
 */
using Vexla.Game.Collectibles.CardCollection;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event OnCardCollectionDataUpdate = new(EventType.OnCardCollectionDataUpdate);
    public static readonly Event<OnOpenCardPackResponseEventData> OnOpenCardCollectionPackResponse = new(EventType.OnOpenCardCollectionPackResponse);
    public static readonly Event<CardOpenedWithWildcardEventData> CardOpenedWithWildCard = new(EventType.CardOpenedWithWildCard);
    /// <summary>
    /// Raised with the opening's own payload once the large card has shrunk away.
    /// </summary>
    public static readonly Event<CardOpenedWithWildcardEventData> CardOpenedWithWildCardAnimationOver = new(EventType.CardOpenedWithWildCardAnimationOver);
    public static readonly Event ShowCcFtue = new(EventType.ShowCcFtue);
    /// <summary>
    /// Raised once per opening when a celebration modal hides; a sequence paused by CompletionChain
    /// plays on from it.
    /// </summary>
    public static readonly Event OnResumeCCPackOpenPostRevealSequence = new(EventType.OnResumeCCPackOpenPostRevealSequence);
    public static readonly Event UpdateCCNewCardsNotifs = new(EventType.UpdateCCNewCardsNotifs);
}
