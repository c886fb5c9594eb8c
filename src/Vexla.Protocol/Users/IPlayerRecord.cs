namespace Vexla.Protocol.Users;

/// <summary>A player's counts of games, as the user's own statistics, a profile and a seat's statistics all carry them.</summary>
public interface IGameRecord
{
    int GamesPlayed { get; }
    int TwoGamesWon { get; }
    int PrivateGamesWon { get; }
    int WinStreak { get; }
    long TotalEarnings { get; }
    int BackgammonWins { get; }
    int GammonWins { get; }
    int DoublesOffered { get; }
}

/// <summary>What a profile and a seat's statistics both say of a player's games and standing, under the same names.</summary>
public interface IPlayerRecord : IGameRecord
{
    string? GameCode { get; }
    long Coins { get; }
    int Xp { get; }
    int Designation { get; }
    int CurrentLeague { get; }
    OrderedDictionary<int, int>? AllTimeBestLeagueData { get; }
    List<string>? ShowcaseDice { get; }
    long AgeInSeconds { get; }
    RatingData? RatingData { get; }
    TrophyData? TrophyData { get; }
}
