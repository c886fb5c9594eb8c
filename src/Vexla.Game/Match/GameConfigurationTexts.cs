using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

/// <summary>The names that the app gives a match configuration.</summary>
public static class GameConfigurationTexts
{
    extension(GameConfiguration config)
    {
        /// <summary>The preference under which screens remember the last bet chosen for this kind of match.</summary>
        public static string GetPrefKeyForLastPlayedBet(GameMode mode, RoomType roomType, MatchType matchType) =>
            FormattableString.Invariant($"{Prefs.LastBetPlayed}{(int)mode}{(int)roomType}{(int)matchType}");

        public string LastPlayedBetKey => GameConfiguration.GetPrefKeyForLastPlayedBet(config.GameMode, config.RoomType, config.MatchType);

        public string GetRoomNameStr() => LocaleManager.Instance.GetLocaleRoomType(config.RoomType);
    }
}
