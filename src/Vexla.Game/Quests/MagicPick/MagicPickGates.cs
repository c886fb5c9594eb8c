using Vexla.Game.Account;

namespace Vexla.Game.Quests.MagicPick;

/// <summary>Whether the magic pick is open to the player, how many picks wait, and what a paid pick multiplies.</summary>
public static class MagicPickGates
{
    extension(UserManager manager)
    {
        public bool IsMagicPickUnlocked() =>
            manager.UserData is { MagicPickUnlockExperiment: true } || manager.HasReached(manager.UserData?.MagicPickUnlockLevel);

        public bool CanSurfaceMagicPick() =>
            manager.UserData is { IsMagicPickSurfacingEnabled: true } user && user.GetAvailableMagicPicks() > 0;

        public int GetMagicPickCardMultiplier() => manager.UserData switch
        {
            { CardsCount100: > 0 } => 100,
            { CardsCount: > 0 } => 10,
            _ => 1,
        };
    }

    extension(UserData user)
    {
        /// <summary>Whether the free magic pick is due.</summary>
        public bool CanCollectBonus() => user.MagicPickTimeLeft <= 0;

        public int GetAvailableMagicPicks() =>
            UserManager.Instance.IsMagicPickUnlocked() ? user.CardsCount + user.CardsCount100 + (user.CanCollectBonus() ? 1 : 0) : 0;
    }
}
