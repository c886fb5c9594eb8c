/*
 * Plays a seat by queuing delayed steps against the offline engine. The overrides other than
 * StartGame hand their work to Step, which waits and then drops it, with no retry, if the match or
 * the turn has moved on. SelectToken leads on to MoveToken, while drawing and ending the turn need
 * calls of their own.
 */
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Bots;

/// <summary>The opponent of a local match: it plays the first move of a random pawn, hesitating as a person would.</summary>
public sealed class VexlaAI(GameManager manager) : BaseGameAI(manager)
{
    const float TurnEndSeconds = 0.5f;

    public override void StartGame() => Manager.GameStart(new GameStart { GameState = GameState.Active, ActiveIndex = 0 });

    public override void GetCard(int index) =>
        Step(index, Chance.Range(0.5f, 1.5f), (engine, data) => data.CurrentCardID = engine.DrawCard());

    public override void WithdrawCard(int index) => Step(index, Chance.Range(0.1f, 0.5f), (engine, _) =>
    {
        Debug.Log($"withdraw card{index}");
        // With no card from the engine, the board is not told of a draw.
        if (engine.CardWithdraw(index) is { } card)
            Manager.GameBoard?.OnCardWithdrawn(card);
    });

    public override void SelectToken(int playerIndex, IReadOnlyDictionary<int, List<Move>> activeTokens)
    {
        var tokenIndex = Chance.Pick([.. activeTokens.Keys]);
        Debug.Log($"Best token{tokenIndex}");
        // MoveToken waits again, so a move comes 0.6 to 1.7 seconds after the choice, and the turn
        // is checked twice.
        Step(playerIndex, Chance.Range(0.1f, 1), (_, _) => MoveToken(playerIndex, tokenIndex));
    }

    public override void MoveToken(int index, int tokenIndex) => Step(index, Chance.Range(0.5f, 0.7f), (engine, data) =>
    {
        if (data.GetPlayer(index)?.GetToken(tokenIndex) is not { } token)
            return;

        // Start and Nums are read after the wait, from the pawn's position and the card then in
        // play.
        Manager.TokenMove(new TokenMove
        {
            ActiveIndex = index,
            TokenIndex = tokenIndex,
            Start = token.Position,
            Nums = engine.GetPossibleMovesForToken(token, engine.CurrentCard, data.GetAllTokens()),
        });
    });

    /// <summary>
    /// The seat is read now, so a turn that passes during the pause is not ended twice.
    /// </summary>
    public override void SwitchTurn() => Step(Manager.GameData?.ActiveIndex ?? GameData.NoSeat, TurnEndSeconds, (engine, _) =>
    {
        Manager.GameBoard?.PauseTimers();
        engine.SwitchTurn();
    });

    /// <summary>Acts after a wait, but only if this bot's match is still being played and the seat is still on turn.</summary>
    void Step(int seat, float seconds, Action<OfflineVexlaEngine, GameData> act) => Manager.After(seconds, () =>
    {
        if (Manager is { GameState: GameState.Active, GameEngine: OfflineVexlaEngine engine, GameData: { } data }
            && Manager.GameAI == this && data.ActiveIndex == seat)
        {
            act(engine, data);
        }
    });
}
