using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Bots;

/// <summary>A computer player. The seat view asks it to draw and the board asks it to choose.</summary>
public abstract class BaseGameAI(GameManager manager)
{
    protected GameManager Manager => manager;

    public abstract void StartGame();

    /// <summary>Puts a new card in play without showing it.</summary>
    public abstract void GetCard(int index);

    /// <summary>Draws the card of the seat's turn.</summary>
    public abstract void WithdrawCard(int index);

    /// <summary>Chooses one of the movable pawns and plays it.</summary>
    public abstract void SelectToken(int playerIndex, IReadOnlyDictionary<int, List<Move>> activeTokens);

    public abstract void MoveToken(int index, int tokenIndex);

    /// <summary>Ends the turn after a pause.</summary>
    public abstract void SwitchTurn();
}
