/*
 * Carries the results of purchases, low-gold requests, sale tiers and ad rewards to the listeners
 * of store events.
 */
using Vexla.Protocol.Commerce;

namespace Vexla.Game.Store;

public sealed record EventDataPurchaseSuccessful(string PkgId) : EventData;

public sealed record EventDataLowGoldPack(long BetAmount, string? PackID, int Error) : EventData;

public sealed record EndlessSaleTierID(int TierID) : EventData;

public sealed record EventDataAdRewardAck(AdRewardAck AdRewardAck) : EventData;
