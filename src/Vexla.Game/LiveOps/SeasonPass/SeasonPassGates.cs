using Vexla.Game.Account;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>What the season pass asks of the account before it shows or sells anything. Closed while there is no record.</summary>
public static class SeasonPassGates
{
    extension(UserManager manager)
    {
        public bool IsSeasonCooldown() => manager.UserData?.SeasonPassData is { SeasonEndTime: <= 0, NextSeasonStartTime: > 0 };

        public bool IsSeasonPassPurchased() => manager.UserData?.SeasonPassData is { BonusPassActive: true };

        public bool IsSeasonPassPurchasable() =>
            manager.UserData?.SeasonPassData is { BonusPassActive: false, SeasonEndTime: > 0 and var timeLeft }
            && manager.IsSeasonPassUnlocked()
            && timeLeft > SeasonPassConfig.GetSeasonPurchaseDisableTimeInSeconds();
    }
}
