/*
 * Adds the store's keys to the partial Events class, hence the Foundation namespace in a store
 * folder. A typed key fixes the payload its listeners receive; a plain one only signals.
 */
using Vexla.Game.Store;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventDataAdRewardAck> AdReward = new(EventType.AdReward);
    public static readonly Event ShowAdFTUE = new(EventType.ShowAdFTUE);
    public static readonly Event<EventDataPurchaseSuccessful> PurchaseSuccessful = new(EventType.PurchaseSuccessful);
    public static readonly Event LocalPriceFetched = new(EventType.LocalPriceFetched);
    public static readonly Event<EventDataLowGoldPack> LowGoldPackUpdate = new(EventType.LowGoldPackUpdate);
    /// <summary>
    /// Shares its payload type with the claim and slot keys, so the compiler cannot catch one
    /// passed for another, as in GrantEndlessTier's announcement argument.
    /// </summary>
    public static readonly Event<EndlessSaleTierID> OnEverlastSaleTierPurchaseAck = new(EventType.OnEverlastSaleTierPurchaseAck);
    public static readonly Event<EndlessSaleTierID> OnEverlastSaleTierClaimAck = new(EventType.OnEverlastSaleTierClaimAck);
    public static readonly Event OnEverLastComplete = new(EventType.OnEverLastComplete);
    public static readonly Event<EndlessSaleTierID> MoveEverLastSlots = new(EventType.MoveEverLastSlots);
}
