using Vexla.Game.Account;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Bots;

/// <summary>A computer player. The seat view asks it to draw and the board asks it to choose.</summary>
public abstract class BaseGameAI(GameManager manager)
{
    const float SeatingSeconds = 2;

    protected GameManager Manager => manager;

    /// <summary>Plays the server's part in a room join: seats the user, then a bot if the room is public, then starts the game.</summary>
    public void JoinRoom(RoomJoin roomJoin)
    {
        Debug.Log("AI joined the room");
        manager.RoomJoinAck(new RoomJoinAck
        {
            Coins = UserManager.Instance.User.Coins,
            RoomId = "123456",
            RoomCost = roomJoin.RoomCost,
            GameMode = roomJoin.GameMode,
            RoomType = roomJoin.RoomType,
            Players = [UserSeat()],
        });
        manager.StartRoutine(SeatBots(roomJoin.GameMode == GameMode.Public ? 1 : 0));
    }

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

    protected virtual PlayerInfo UserSeat() => new() { Id = "0", Name = "Computer" };

    IEnumerable<Wait> SeatBots(int count)
    {
        yield return Wait.Seconds(SeatingSeconds);
        for (var left = count; left > 0 && manager.GameAI == this; left--)
        {
            manager.AddPlayer(new PlayerInfo
            {
                Index = 1,
                Id = $"12345{left}",
                Name = $"Guest{Chance.Range(1000, 9999)}",
                PlayerType = PlayerType.Bot,
            });
            yield return Wait.Seconds(SeatingSeconds);
        }

        if (manager.GameAI == this)
            StartGame();
    }
}
