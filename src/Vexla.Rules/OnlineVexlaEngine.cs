/*
 * Meets the GameEngine contract without applying any rules: the queries answer with no moves, no
 * slide and no bumped pawns, and the notifications do nothing. The inherited CanPlay is therefore
 * false for every card, and OnTurnEnd has no effect.
 */
namespace Vexla.Rules;

/// <summary>The engine of server-hosted rooms. The server owns their rules, so it lists no move and passes no turn.</summary>
public sealed class OnlineVexlaEngine : GameEngine
{
    /// <summary>
    /// Each call gives a new blank card with zero steps and not null, as the narrowed return type
    /// promises.
    /// </summary>
    public override Card CardWithdraw(int index) => new("", "", 0, 0, CardType.Forward, "");

    public override OrderedDictionary<int, List<Move>> GetActiveTokensWithSteps(
        string? cardID, int playerIndex, IReadOnlyList<TokenData> allTokens) => [];

    public override List<Move> GetPossibleMovesForToken(TokenData token, Card? card, IReadOnlyList<TokenData> allTokens) => [];

    public override bool CanMoveToken(TokenData token, Card? card, IReadOnlyList<TokenData> allTokens) => false;

    public override List<TokenData> GetKillableTokens(TokenData token, int targetPosition, IReadOnlyList<TokenData> allTokens) => [];

    public override bool CanSlide(TokenData token, int tileID) => false;

    public override SlideResult Slide(TokenData token, int tileID, IReadOnlyList<TokenData> allTokens) => SlideResult.None;

    public override void Initialize() { }

    public override void CardShowComplete(int index) { }

    public override void TokenMoved(TokenMove moveData) { }

    public override void SwitchTurn() { }

    public override void TimeUp(int index) { }
}
