namespace Vexla.Protocol.Rooms;

/// <summary>Starts play with the first seat and its card.</summary>
public sealed class GameStart
{
    [Wire(1, "GS")] public GameState GameState { get; set; }
    [Wire(2, "AI")] public int ActiveIndex { get; set; }
    [Wire(3, "TT")] public float TurnTime { get; set; }
    [Wire(4, "CI")] public string? CardID { get; set; }
}

public sealed class GameStartMessage : Message<GameStart>;

/// <summary>Passes the turn to a seat.</summary>
public sealed class TurnSwitch
{
    [Wire(1, "AI")] public int ActiveIndex { get; set; }
    [Wire(2, "CID")] public string? CardID { get; set; }
    [Wire(3, "NUC")] public int NextUndoCost { get; set; }
    [Wire(4, "RN")] public bool RerollNudge { get; set; }

    /// <summary>Turns the seat has had before this one.</summary>
    [Wire(5, "TCA")] public int TurnCountActiveUser { get; set; }

    [Wire(6, "NDB")] public long NextDoubleBet { get; set; }
    [Wire(7, "TGUC")] public bool TotalGameUndoCheck { get; set; }
    [Wire(8, "TGUL")] public int TotalGameUndoLeft { get; set; }
    [Wire(9, "AD")] public OrderedDictionary<int, List<AmmoData>>? AmmoDataChange { get; set; }
    [Wire(10, "AMD")] public OrderedDictionary<int, AmmoDelta>? AmmoDelta { get; set; }
}

public sealed class TurnSwitchMessage : Message<TurnSwitch>;

/// <summary>Moves one pawn.</summary>
public sealed class TokenMove
{
    [Wire(1, "TI")] public int TokenIndex { get; set; }
    [Wire(2, "AI")] public int ActiveIndex { get; set; }

    /// <summary>The moves open to the pawn, of which the first is played; a received list reads as null.</summary>
    [Wire(3, "NM", Formless = true)] public List<Move>? Nums { get; set; }

    [Wire(4, "SP")] public int Start { get; set; }
    [Wire(5, "EP")] public int End { get; set; }
    [Wire(6, "FB")] public bool FromBar { get; set; }
    [Wire(7, "TB")] public bool ToBearingOff { get; set; }
    [Wire(8, "HT")] public int HitTokenIndex { get; set; }
    [Wire(9, "AM")] public bool AutoMoved { get; set; }
}

public sealed class TokenMoveMessage : Message<TokenMove>;

/// <summary>Asks to call off the current match.</summary>
public sealed class GameCancel
{
    [Wire(1, "IN")] public int Index { get; set; }
    [Wire(2, "FQ")] public int ForceQuit { get; set; }
}

public sealed class GameCancelMessage : Message<GameCancel>;

/// <summary>Answers an offer of a rematch.</summary>
public sealed class Rematch
{
    [Wire(1, "ACC")] public bool Accepted { get; set; }
    [Wire(2, "MSG")] public string? Message { get; set; }
}

public sealed class RematchMessage : Message<Rematch>;

/// <summary>Stands in the match queue for a command to redo a move, which has no payload.</summary>
public sealed class RedoMove;
