using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.Carousel;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.LiveOps.Streaks;
using Vexla.Game.Shell.Features;

// What the other features may name of the timed events: their openers, gates and lookups (the season's and the heist's dice
// among them), the race's services, the passes that the store sells on its pages, and the purchase verdict's follow-ups.
[assembly: Door(typeof(EventOpeners))]
[assembly: Door(typeof(CalloutOpeners))]
[assembly: Door(typeof(DiceHeistOpeners))]
[assembly: Door(typeof(RaceOpeners))]
[assembly: Door(typeof(DiceHeistGates))]
[assembly: Door(typeof(SeasonPassGates))]
[assembly: Door(typeof(SeasonPassDice))]
[assembly: Door(typeof(SeasonPassLookups),
    nameof(SeasonPassLookups.GetCurrentSeasonDice), nameof(SeasonPassLookups.GetCurrentSeasonBonusDice),
    nameof(SeasonPassLookups.GetOldSeasonDice), nameof(SeasonPassLookups.GetDiceSeasonNumbers))]
[assembly: Door(typeof(DiceHeistLookups),
    nameof(DiceHeistLookups.GetMinPointsToReachDiceHeistTier), nameof(DiceHeistLookups.GetCurrentDiceHeistFreeDice),
    nameof(DiceHeistLookups.GetCurrentDiceHeistRoyalDice))]

[assembly: Door(typeof(LiveOpsRaceManager),
    nameof(LiveOpsRaceManager.IsLiveOpsRaceActive), nameof(LiveOpsRaceManager.GetNextLiveOpsRaceLevel),
    nameof(LiveOpsRaceManager.UpdateLiveOpsRaceData), nameof(LiveOpsRaceManager.OnClaimLiveOpsRewardsAck),
    nameof(LiveOpsRaceManager.GetLiveOpsRaceData), nameof(LiveOpsRaceManager.Reload))]
[assembly: Door(typeof(SeasonPassPurchaseModal))]
[assembly: Door(typeof(DiceHeistRoyalPassModal))]
[assembly: Door(typeof(EventCard))]
[assembly: Door(typeof(EventsCalloutPopup))]
[assembly: Door(typeof(EventsCarousel))]
[assembly: Door(typeof(XpBoostItem))]
[assembly: Door(typeof(XpBoostToolTip))]
[assembly: Door(typeof(OnARollButton))]
[assembly: Door(typeof(AmmoRewardCollector))]
[assembly: Door(typeof(DiceHeistAmmoMeter))]
[assembly: Door(typeof(AmmoItem))]
[assembly: Door(typeof(DiceHeistHandlers), nameof(DiceHeistHandlers.OnPurchaseClaimed))]
[assembly: Door(typeof(SeasonPassHandlers), nameof(SeasonPassHandlers.OpenRewards))]
