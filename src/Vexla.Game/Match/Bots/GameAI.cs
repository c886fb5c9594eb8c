using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Bots;

/// <summary>The base of a bot for the dice game, whose room join puts the user's pieces on their opening points.</summary>
public abstract class GameAI(GameManager manager) : BaseGameAI(manager)
{
    protected override PlayerInfo UserSeat() => new()
    {
        Id = "0",
        Tokens =
        [
            .. Enumerable.Range(0, Positions.PLAYER_TOKENS_COUNT)
                .Select(piece => new TokenInfo { Id = piece, Position = BoardData.GetInitialTokenPointIndex(0, piece) }),
        ],
    };
}
