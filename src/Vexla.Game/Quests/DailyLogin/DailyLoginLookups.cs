using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>What the calendar shows for the player's level and cohort, and which gift box today opens.</summary>
public static class DailyLoginLookups
{
    public const int DaysInWeek = 7;
    public const int TotalGifts = 4;

    /// <summary>Beyond this many login days the gift bar is done with.</summary>
    public const int LastGiftDay = 30;

    static int Level => ConfigManager.Instance.GetCurrentLevel();

    public static List<DailyLoginReward> CalendarRewards() =>
        DailyLoginRewardConfig.GetCalenderRewards(Level, UserData.GoldScalingCohortEnabled);

    public static List<DailyLoginReward> GiftBoxRewards() =>
        DailyLoginRewardConfig.GetRewardBoxRewards(Level, UserData.GoldScalingCohortEnabled);

    /// <summary>An avatar that the player already owns is no reward: it reads as none.</summary>
    public static string GetValidatedAvatarId(string? avatarId) =>
        string.IsNullOrEmpty(avatarId) || UserManager.Instance.IsUnlockedAvatar(avatarId) ? "" : avatarId;

    /// <summary>The gift box that opens at this count of login days, or -1.</summary>
    public static int GetSpecialRewardsIndex(DailyLoginData login) =>
        login.Days > LastGiftDay ? -1 : Array.IndexOf(DailyLoginRewardConfig.GetGiftDays(), login.Days);
}
