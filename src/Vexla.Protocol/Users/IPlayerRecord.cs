namespace Vexla.Protocol.Users;

/// <summary>What a profile and a seat's statistics both say of a player's games and standing, under the same names.</summary>
public interface IPlayerRecord
{
    string? GameCode { get; }
    long Coins { get; }
    int Xp { get; }
    int GamesPlayed { get; }
    int TwoGamesWon { get; }
    int PrivateGamesWon { get; }
    int WinStreak { get; }
    int Designation { get; }
    long TotalEarnings { get; }
    int BackgammonWins { get; }
    int GammonWins { get; }
    int DoublesOffered { get; }
    int CurrentLeague { get; }
    OrderedDictionary<int, int>? AllTimeBestLeagueData { get; }
    List<string>? ShowcaseDice { get; }
    long AgeInSeconds { get; }
    RatingData? RatingData { get; }
    TrophyData? TrophyData { get; }
}
