using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

/// <summary>The board of the match scene, as the game manager, the rules and the bot drive it.</summary>
public interface IGameBoard
{
    /// <summary>Lays out the seats and pawns of the match state; called again when a room is taken up anew.</summary>
    void Initialize();

    void StartGame(int seat);

    void SwitchTurn(int currentSeat, int lastSeat);

    /// <summary>Clears every choice off the board and stops the seat's timers.</summary>
    void EndTurn(int seat);

    /// <summary>Stops the timers of every seat.</summary>
    void PauseTimers();

    /// <summary>Turns over a card that the bot has drawn, and goes on with its turn.</summary>
    void OnCardWithdrawn(Card card);

    /// <inheritdoc cref="IMatchHost.ShowNoValidMoves"/>
    void ShowNoValidMoves(Action switchTurn, int seat);

    void StopNoValidMoveRoutine();

    /// <summary>Walks the pawn along the path, with its bumps and slide, and hands the turn back to the rules.</summary>
    void MovePath(TokenData token, IReadOnlyList<int> path);

    void MakeSwapToken(TokenData token, TokenData target);

    void MakeVexlaMove(TokenData token, TokenData target);
}
