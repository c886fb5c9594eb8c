/*
 * Gives the lobby short ways into several small tables, each fetched from ConfigManager when
 * asked. The login rewards differ only in the group key passed to GetRewards, and the rating
 * colour is found by a search through bands.
 */
using Vexla.Protocol.Config;

namespace Vexla.Game.Config;

/// <summary>Reads the lobby's small tables: loading backgrounds, login rewards, leagues and rating colours.</summary>
public static class LobbyLookups
{
    static DailyLoginRewardConfig Logins => ConfigManager.Instance.GetDailyLoginRewardConfig();

    /// <summary>
    /// Supplies the game's clock and time zone, so callers need not agree on what today is.
    /// </summary>
    public static LoadingSceneItem? GetLoadingSceneItemForToday(this LoadingSceneConfig config) =>
        config.GetLoadingSceneItem(Time.UtcNow, Time.Zone);

    extension(DailyLoginRewardConfig)
    {
        public static List<DailyLoginReward> GetCalenderRewards(int level, bool goldScalingCohortEnabled) =>
            Logins.GetRewards("days", level, goldScalingCohortEnabled);

        public static List<DailyLoginReward> GetRewardBoxRewards(int level, bool goldScalingCohortEnabled) =>
            Logins.GetRewards("mlsr", level, goldScalingCohortEnabled);

        public static int[] GetGiftDays() => Logins.GiftDays ?? [];

        public static int GetNumGifts() => GetGiftDays().Length;
    }

    extension(LeagueConfig)
    {
        public static int GetLeagueUnlockLevel() => ConfigManager.Instance.GetLeagueConfig().LeagueUnlockLevel;
    }

    extension(LeagueFTUEBotsConfig)
    {
        // Null when the table has no bot list, which the count below turns into 0.
        public static List<LeagueFTUEBot>? GetLeagueFTUEBots() => ConfigManager.Instance.GetLeagueFTUEBotProfilesConfig().Bots;

        public static int GetDemoProfilesCount() => GetLeagueFTUEBots()?.Count ?? 0;
    }

    extension(UserRatingColorConfig)
    {
        /// <summary>The HTML colour of a rating; null, and reported, when no band holds it. A band that runs downwards holds none.</summary>
        public static string? GetColorForRating(int rating)
        {
            var bands = ConfigManager.Instance.GetUserRatingColorConfig().RatingRangeAndColors;
            // Both ends belong to a band and the first match wins: with bands 0 to 10 and 10 to
            // 20, a rating of 10 takes the first colour. Null entries are skipped.
            if (bands?.Find(band => band is not null && band.Min <= rating && rating <= band.Max) is { } found)
                return found.Color;

            // Reported without being thrown, so the caller must be ready for null.
            Services.Crashes.Report(new InvalidDataException(
                bands is null ? "Rating range is null" : $"Rating does not fall within any defined range & rating : {rating}"));
            return null;
        }
    }
}
