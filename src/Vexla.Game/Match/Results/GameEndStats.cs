/*
 * Adds one finished match to the user's counters in place, so a second call for the same match
 * would count it twice. CoinsWon above zero is what makes a win; otherwise both streaks are
 * cleared and the method returns before the win counters.
 */
using Vexla.Game.Account;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Results;

/// <summary>What a finished match adds to the player's statistics, by the kind of the match that the manager plays.</summary>
public static class GameEndStats
{
    extension(UserData user)
    {
        public void UpdateUserStatsOnGameEnd(GameEnd gameEnd)
        {
            user.GameStat.GamesPlayed++;
            user.GameStat.DoublesOffered += gameEnd.DoublesOffered;
            if (gameEnd.CoinsWon <= 0)
            {
                user.GameStat.WinStreak = user.WinStreakInSameSession = 0;
                return;
            }

            user.GameStat.WinStreak++;
            user.WinStreakInSameSession++;
            user.GameStat.TotalEarnings += gameEnd.CoinsWon;
            // With no game config the comparison is false, so the win is counted as private.
            if (GameManager.Instance.GameConfig?.GameMode == GameMode.Public)
                user.GameStat.TwoGamesWon++;
            else
                user.GameStat.PrivateGamesWon++;

            if (gameEnd.WinType == WinType.Backgammon)
                user.GameStat.BackgammonWins++;
            else if (gameEnd.WinType == WinType.Gammon)
                user.GameStat.GammonWins++;
        }
    }
}
