using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>Whether the dice heist runs, what it still sells, and whether the player has climbed it. Closed while there is no record.</summary>
public static class DiceHeistGates
{
    extension(UserManager manager)
    {
        public bool IsDiceHeistRoyalPassPurchased() => manager.UserData?.DiceHeistData is { RoyalPassActive: true };

        public bool IsDiceHeistLive() => manager.UserData?.DiceHeistData is { SecondsToEventEnd: > 0 } && DiceHeistConfig.IsDiceHeistUnlocked();

        public bool IsDiceHeistRoyalPassPurchasable() => manager.IsTumblerDicePurchasable() && !manager.IsDiceHeistRoyalPassPurchased();

        public bool IsTumblerDicePurchasable() =>
            manager.IsDiceHeistLive() && manager.User.GetDiceHeistData().SecondsToEventEnd > DiceHeistConfig.GetDiceHeistPurchaseDisableTimeInSeconds();
    }

    extension(UserData user)
    {
        public bool IsDiceHeistCompleted() =>
            DiceHeistConfig.GetTierForDiceHeistPoints(user.GetDiceHeistData().DiceHeistPoints) >= DiceHeistConfig.GetMaxTier();
    }
}
