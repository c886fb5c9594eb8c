/*
 * Compares the current level with each event's configured unlock level, reaching that level being
 * enough, and offers the answers as static members of the two config types.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>Whether the user's level has unlocked the two streak events.</summary>
public static class StreakLookups
{
    static ConfigManager Configs => ConfigManager.Instance;

    extension(XpBoostConfig)
    {
        public static bool IsXpBoostUnlocked() => Configs.GetCurrentLevel() >= Configs.GetXpBoostConfig().UnlockLevel;
    }

    extension(OnARollConfig)
    {
        public static bool IsOnARollUnlocked() => Configs.GetCurrentLevel() >= Configs.GetOnARollConfig().UnlockLevel;
    }
}
