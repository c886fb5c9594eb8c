/*
 * Adds the dice heist's keys to the shared partial Events class, which is why the namespace is
 * Foundation and not the folder's own. A plain Event carries no payload, while a typed one fixes
 * the payload that raisers and listeners must share. DiceHeistHandlers raises some of them after
 * an answer, and DiceHeistAmmoMeter listens to ShowTumblerDiceIntro.
 */
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event DiceHeistModalRefresh = new(EventType.DiceHeistModalRefresh);
    public static readonly Event SyncDiceHeistTierClaimBtn = new(EventType.SyncDiceHeistTierClaimBtn);
    public static readonly Event<EventData<DiceHeistTier>> OnSuccessfulDiceHeistTierRewardClaim = new(EventType.OnSuccessfulDiceHeistTierRewardClaim);
    public static readonly Event<EventData<int, bool>> ShowDiceHeistTierInfoTooltip = new(EventType.ShowDiceHeistTierInfoTooltip);
    /// <summary>
    /// When DiceHeistHandlers raises this, the heist data already holds the points and dice left
    /// after the roll.
    /// </summary>
    public static readonly Event<EventData<TumblerDiceRollData>> ShowTumblerRollAnimation = new(EventType.ShowTumblerRollAnimation);
    public static readonly Event OnClaimFreeTumblerDice = new(EventType.OnClaimFreeTumblerDice);
    public static readonly Event<EventData<int>> ShowDiceHeistProgress = new(EventType.ShowDiceHeistProgress);
    public static readonly Event<EventData<int>> OnReachDiceHeistTier = new(EventType.OnReachDiceHeistTier);
    public static readonly Event RecenterDiceHeistScrollView = new(EventType.RecenterDiceHeistScrollView);
    public static readonly Event ShowTumblerDiceIntro = new(EventType.ShowTumblerDiceIntro);
}
