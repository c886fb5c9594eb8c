using Vexla.Game.Account;

namespace Vexla.Game.Social.Ladders;

/// <summary>Whether the leaderboards are open to the player. Closed while there is no record.</summary>
public static class LeaderboardGates
{
    extension(UserManager manager)
    {
        public bool IsLeaderbaordUnlocked() => manager.HasReached(manager.UserData?.LeaderboardUnlockLevel);
    }
}
