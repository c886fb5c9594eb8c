/*
 * Turns a card into the moves that each pawn may make, and works out whom a landing or slide hits.
 * GetActiveTokensWithSteps asks GetPossibleMovesForToken about each pawn of a seat, and that hands
 * over to GetSplitMoves once CardShowComplete has set data.IsSplitMove. FirstTokenID and
 * FirstSteps carry the first part of a split into the listing of the rest. Listing moves leaves
 * the given pawns where they stand, as the look-ahead works on copies; only Slide moves a pawn it
 * is given.
 */
using static Vexla.Rules.Positions;

namespace Vexla.Rules;

// What a card lets each pawn do, and what a landing does to the others.
public sealed partial class OfflineVexlaEngine
{
    public override OrderedDictionary<int, List<Move>> GetActiveTokensWithSteps(
        string? cardID, int playerIndex, IReadOnlyList<TokenData> allTokens)
    {
        var card = Deck.GetCardByID(cardID);
        var movable = new OrderedDictionary<int, List<Move>>();
        foreach (var token in allTokens.Where(token => token.PlayerIndex == playerIndex && token.Index != FirstTokenID))
        {
            if (GetPossibleMovesForToken(token, card, allTokens) is { Count: > 0 } moves)
                movable[token.Index] = moves;
        }

        return movable;
    }

    public override bool CanMoveToken(TokenData token, Card? card, IReadOnlyList<TokenData> allTokens) =>
        token.Index != FirstTokenID && GetPossibleMovesForToken(token, card, allTokens).Count > 0;

    /// <summary>
    /// Does not check FirstTokenID itself: GetActiveTokensWithSteps and CanMoveToken rule that pawn
    /// out before they call.
    /// </summary>
    public override List<Move> GetPossibleMovesForToken(TokenData token, Card? card, IReadOnlyList<TokenData> allTokens)
    {
        if (card is null)
            return [];
        // A 7 of which 3 steps are already moved leaves 4 to share out. Until IsSplitMove is set,
        // a split card offers only its whole forward count below.
        if (card.CardType == CardType.Split && data.IsSplitMove)
            return GetSplitMoves(token, card.ForwardSteps - FirstSteps, allTokens);

        var moves = new List<Move>();
        var forwardSteps = card.CardType == CardType.Split ? card.ForwardSteps - FirstSteps : card.ForwardSteps;
        if (board.ForwardPath(token, forwardSteps, allTokens) is { } forward)
            moves.Add(new Move(MoveType.Forward, forward));
        if (board.BackwardPath(token, card.BackwardSteps, allTokens) is { } backward)
            moves.Add(new Move(MoveType.Forward, backward));
        // An empty target list adds no move, because callers take any entry in the list to mean
        // that the pawn can play.
        if (card.CardType == CardType.ForwardOrVexla && GetVexlaSwappableTokens(token, allTokens) is { Count: > 0 } victims)
            moves.Add(new Move(MoveType.Vexla, victims));
        if (card.CardType == CardType.ForwardOrSwap && GetSwapableTokens(token, allTokens) is { Count: > 0 } partners)
            moves.Add(new Move(MoveType.Swap, partners));
        return moves;
    }

    public override List<TokenData> GetKillableTokens(TokenData token, int targetPosition, IReadOnlyList<TokenData> allTokens) =>
        [.. allTokens.Where(other => other.PlayerIndex != token.PlayerIndex && other.Position == targetPosition)];

    public override bool CanSlide(TokenData token, int tileID) => board.CanSlide(token, tileID);

    public override SlideResult Slide(TokenData token, int tileID, IReadOnlyList<TokenData> allTokens)
    {
        // Without a path the pawn stays put, and the empty result gives the caller nobody to send
        // to start.
        if (board.SlidePath(token, tileID) is not { } path)
        {
            host.LogError("GameEngine.GetSlidePathAndTokensKilled: not a slider tile");
            return SlideResult.None;
        }

        // Pawns of the slider's own seat are swept too. If pawns 0 and 2 of seat 1 are in the way,
        // the result holds 1: [0, 2].
        var bumped = InTheWay(token, path, allTokens)
            .GroupBy(other => other.PlayerIndex, (seat, pawns) => KeyValuePair.Create(seat, pawns.Select(pawn => pawn.Index).ToList()));
        var result = new SlideResult(path, new(bumped));
        token.Position = path[^1];
        return result;
    }

    /// <summary>Each first part that leaves a rest which another pawn can play, shortest first, then the whole count.</summary>
    List<Move> GetSplitMoves(TokenData token, int steps, IReadOnlyList<TokenData> allTokens)
    {
        var moves = new List<Move>();
        // With 7 steps, a first part of 3 is listed only if another pawn can play 4, while the
        // full 7 needs no partner. A count without a path is skipped, and longer ones are still
        // tried.
        for (var first = 1; first <= steps; first++)
        {
            if (board.ForwardPath(token, first, allTokens) is not { } path)
                continue;
            if (first == steps || CanPlayRest(token, path[^1], steps - first, allTokens))
                moves.Add(new Move(MoveType.Forward, path));
        }

        return moves;
    }

    /// <summary>Plays the first part, its slide included, on copies of the seat's pawns, and tries the rest there.</summary>
    bool CanPlayRest(TokenData token, int destination, int rest, IReadOnlyList<TokenData> allTokens)
    {
        var mover = new TokenData(token.PlayerIndex, token.Index, destination);
        // Opposing pawns are left out, so the rest is judged against the seat's own pawns only.
        var others = allTokens
            .Where(other => other.PlayerIndex == token.PlayerIndex && other.Index != token.Index)
            .Select(other => new TokenData(other))
            .ToList();

        // The slide must come before the rest is tried, as it can change where both pawns stand: a
        // pawn of the same seat on tile 22, if the slide covers it, has to play the rest from
        // start.
        if (board.CanSlide(mover, destination) && board.SlidePath(mover, destination) is { } slide)
        {
            foreach (var swept in InTheWay(mover, slide, others))
                swept.Position = START_POS;
            mover.Position = slide[^1];
        }

        // The mover is in the list at its new tile, so the board takes account of it there.
        return others.Exists(other => board.ForwardPath(other, rest, [mover, .. others]) is not null);
    }

    /// <summary>
    /// Pawn numbers repeat from seat to seat, so seat and number together identify the slider; this
    /// also holds for copies, which a reference comparison would miss.
    /// </summary>
    static IEnumerable<TokenData> InTheWay(TokenData slider, List<int> path, IEnumerable<TokenData> tokens) =>
        tokens.Where(other => (other.PlayerIndex, other.Index) != (slider.PlayerIndex, slider.Index) && path.Contains(other.Position));

    static List<TokenData> GetSwapableTokens(TokenData token, IReadOnlyList<TokenData> allTokens) =>
        IsOnTrack(token.Position) ? OpponentsOnTrack(token, allTokens) : [];

    static List<TokenData> GetVexlaSwappableTokens(TokenData token, IReadOnlyList<TokenData> allTokens) =>
        IsInStart(token.Position) ? OpponentsOnTrack(token, allTokens) : [];

    /// <summary>
    /// Only tiles 0 to 59 count, so pawns in start, in a lane or at home are never targets.
    /// </summary>
    static List<TokenData> OpponentsOnTrack(TokenData token, IReadOnlyList<TokenData> allTokens) =>
        [.. allTokens.Where(other => other.PlayerIndex != token.PlayerIndex && IsOnTrack(other.Position))];
}
