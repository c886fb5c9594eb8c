namespace Vexla.Rules;

/// <summary>What the rules engine needs of the game that runs its match.</summary>
public interface IMatchHost : IRulesLog
{
    GameState GameState { get; }

    /// <summary>Whether a debug tool chooses the cards, so that a draw keeps the card already in play.</summary>
    bool UsesCustomCard { get; }

    /// <summary>Passes the turn to the record's seat.</summary>
    void TurnSwitch(TurnSwitch turnSwitch);

    /// <summary>Ends the match and pays the record out.</summary>
    void GameEnd(GameEnd gameEnd, WinLoseType winLoseType);

    /// <summary>Tells the player that the card cannot be played, then runs <paramref name="switchTurn"/>.</summary>
    void ShowNoValidMoves(Action switchTurn, int seat);

    /// <summary>Withdraws a pending <see cref="ShowNoValidMoves"/>, because a redraw brought a playable card.</summary>
    void StopNoValidMoveRoutine();
}
