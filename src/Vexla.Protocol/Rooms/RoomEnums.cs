namespace Vexla.Protocol.Rooms;

/// <summary>Who may enter a room.</summary>
public enum GameMode
{
    Offline = -1,
    None = 0,
    Public = 1,
    Private = 2,
}

/// <summary>The variant that a room plays.</summary>
public enum RoomType
{
    None = 0,
    Classic = 1,
    Quick = 2,
}

/// <summary>Whether a match follows on from another.</summary>
public enum MatchType
{
    None = 0,
    Rematch = 1,
}

/// <summary>How many seats a room has.</summary>
public enum PopulationType
{
    None = 0,
    TwoPlayer = 1,
    FourPlayer = 2,
}

/// <summary>The stage that a match is in.</summary>
public enum GameState
{
    InActive = 0,
    Matching = 1,
    Active = 2,
    Over = 3,
    Joining = 4,
    Reconnecting = 5,
}

/// <summary>Who plays a seat.</summary>
public enum PlayerType
{
    Self = 0,
    SelfBot = 1,
    Bot = 2,
    Remote = 3,
}

/// <summary>What a seat is doing, or how it left the match.</summary>
public enum PlayerState
{
    Active = 0,
    Left = 1,
    Completed = 2,
    CardWithdraw = 3,
    TokenMove = 4,
    TimeOut = 5,
}

/// <summary>The part of the board that a pawn is on.</summary>
public enum TokenState
{
    Start = 0,
    OnBoard = 1,
    Safe = 2,
    Home = 3,
}

/// <summary>How decisively a match was won.</summary>
public enum WinType
{
    Normal = 0,
    Gammon = 1,
    Backgammon = 2,
}
