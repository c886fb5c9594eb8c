namespace Vexla.Rules;

/// <summary>The rules as the screens and the bot see them: the engine lists moves, and the pawn views play them.</summary>
public abstract class GameEngine
{
    public const int NoToken = -1;

    /// <summary>The pawn that has already moved in this turn, which may not take the rest of a split.</summary>
    public int FirstTokenID { get; set; } = NoToken;

    /// <summary>The steps already moved in this turn.</summary>
    public int FirstSteps { get; set; }

    public abstract void Initialize();

    /// <summary>Draws the turn's card and makes it the card in play.</summary>
    public abstract Card? CardWithdraw(int index);

    /// <summary>Called once the drawn card is on show: opens a split, or announces that the card cannot be played.</summary>
    public abstract void CardShowComplete(int index);

    /// <summary>The seat's pawns that can play the card, by pawn number in pawn order, each with its moves.</summary>
    public abstract OrderedDictionary<int, List<Move>> GetActiveTokensWithSteps(
        string? cardID, int playerIndex, IReadOnlyList<TokenData> allTokens);

    /// <summary>Forward first, then backward (also typed <see cref="MoveType.Forward"/>), then the card's special moves.</summary>
    public abstract List<Move> GetPossibleMovesForToken(TokenData token, Card? card, IReadOnlyList<TokenData> allTokens);

    public abstract bool CanMoveToken(TokenData token, Card? card, IReadOnlyList<TokenData> allTokens);

    public bool CanPlay(string? cardID, int playerIndex, IReadOnlyList<TokenData> allTokens) =>
        GetActiveTokensWithSteps(cardID, playerIndex, allTokens).Count > 0;

    /// <summary>The opposing pawns that a landing on <paramref name="targetPosition"/> would bump.</summary>
    public abstract List<TokenData> GetKillableTokens(TokenData token, int targetPosition, IReadOnlyList<TokenData> allTokens);

    public abstract bool CanSlide(TokenData token, int tileID);

    /// <summary>Puts the pawn at the end of the slide. The pawns in its way are only named: the caller sends them to start.</summary>
    public abstract SlideResult Slide(TokenData token, int tileID, IReadOnlyList<TokenData> allTokens);

    /// <summary>Ends the match at once when the reported move finished its seat.</summary>
    public abstract void TokenMoved(TokenMove moveData);

    /// <summary>Ends the turn: passes it on, or ends the match when a seat has finished.</summary>
    public abstract void SwitchTurn();

    public void OnTurnEnd() => SwitchTurn();

    /// <summary>The seat on turn has used up its penalty time and loses.</summary>
    public abstract void TimeUp(int index);
}
