using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>Whether the dice heist runs and what it still sells. Closed while there is no record.</summary>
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
}
