/*
 * Turns the moves the engine allows for the current card into pawns, tiles and badges to tap, and
 * the taps into one move. CheckPlayerAction gets the moves, then hands them to the bot or keeps
 * them in offered and lights the pawns. A tap on a pawn selects it and lights its destinations and
 * targets, or plays it at once with one-tap moves. The second tap ends in MovePath, MakeSwapToken
 * or MakeVexlaMove, which clear the choice through CommitTurn before the pawn moves. After a path
 * move, CheckSplitMove may call CheckPlayerAction again for the rest of a split.
 */
using Vexla.Game.Match.Pawns;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Board;

// Choosing a move: first one of the pawns that can play the card, then one of its destinations or targets.
public sealed partial class GameBoard
{
    /// <summary>
    /// The steps that both parts of a split add up to: with 3 taken, the prompt offers 4, and
    /// CheckSplitMove offers no more once 7 are taken.
    /// </summary>
    const int SplitSteps = 7;

    /// <summary>
    /// Keyed by the pawn's index within its seat, not across the board, so a lookup must also know
    /// that the pawn belongs to the seat on turn.
    /// </summary>
    OrderedDictionary<int, List<Move>> offered = [];
    bool quickMove;

    /// <summary>The pawn whose destinations are lit.</summary>
    public TokenHandler? SelectedToken { get; private set; }

    /// <summary>
    /// The indexer throws on a missing key, so a pawn may be selected only while offered has an
    /// entry for it.
    /// </summary>
    List<Move> SelectedMoves => SelectedToken is null ? [] : offered[SelectedToken.TokenIndex];

    /// <summary>Lets the player choose among the pawns that can play the card, if any can.</summary>
    public void CheckPlayerAction(PlayerData player)
    {
        if (Match is not var (engine, data))
            return;

        Debug.Log($"check moves{player.Index}");
        var moves = engine.GetActiveTokensWithSteps(data.CurrentCardID, player.Index, data.GetAllTokens());
        if (moves.Count == 0)
            return;

        // For any other kind of player, and for a spectator, nothing is lit.
        if (player.PlayerType == PlayerType.Bot)
            GameManager.Instance.GameAI?.SelectToken(player.Index, moves);
        else if (player.PlayerType == PlayerType.Self && GameManager.Instance.GameConfig is { IsSpectator: false })
            ActivateTokens(player.Index, moves, engine.FirstSteps);
    }

    /// <summary>Takes every offer off the board.</summary>
    public void ClearChoice()
    {
        offered = [];
        ClearHighlights();
        View.ToggleOverlay(false);
        DeckController.SkipButton.Hidden();
        Prompt.Hide();
    }

    public void OnSkipClick()
    {
        if (ActivePlayer is null)
            return;

        // Must come before the engine passes the turn on, because it pauses the clock of whoever
        // is the active player at that moment.
        CommitTurn();
        Match?.Engine.SwitchTurn();
    }

    protected override void OnEnable()
    {
        ReadQuickMove();
        this.Listen(Events.QuickMoveToggle, ReadQuickMove);
    }

    void ReadQuickMove() => quickMove = KXPrefStore.GetBool(Prefs.QuickMove, fallback: true);

    /// <summary>
    /// Leaves offered alone, so that OnTokenClick can wipe the lights and put them back for another
    /// pawn of the same choice.
    /// </summary>
    void ClearHighlights()
    {
        SelectedToken = null;
        View.DeactivateAllTiles();
        foreach (var pawn in View.Pawns)
            pawn.DeactivateToken();
        foreach (var area in View.Areas)
        {
            area.StartOverlay.Active = false;
            area.HomeNudge.Deactivate();
        }
    }

    void ActivateTokens(int seat, OrderedDictionary<int, List<Move>> moves, int stepsTaken)
    {
        offered = moves;
        // The first part of a split paused the clock through CommitTurn, so the second choice has
        // to set it going again.
        PlayerHandlers[seat].ResumeTimer();
        HighlightAllTokens(seat);
        // True when each pawn has a swap as its sole move; one pawn that can also walk makes it
        // false and hides the skip button. An empty list would pass too, but CheckPlayerAction has
        // returned by then.
        var onlySwaps = moves.Values.All(list => list is [{ Type: MoveType.Swap }]);
        DeckController.SkipButton.SetActive(onlySwaps);
        Prompt.Show(stepsTaken > 0 ? "PROMPT_SPLIT_REST" : onlySwaps ? "PROMPT_SWAP_OR_SKIP" : "PROMPT_PAWN", $"{SplitSteps - stepsTaken}");
    }

    void HighlightAllTokens(int seat)
    {
        foreach (var pawn in View.Pawns.Where(pawn => pawn.PlayerIndex == seat && offered.ContainsKey(pawn.TokenIndex)))
        {
            pawn.HighlightToken();
            // Adds up over the pawns, so one pawn in the start keeps the overlay lit whatever the
            // later ones say.
            View.Areas[seat].StartOverlay.Active |= Positions.IsInStart(pawn.Position);
        }
    }

    void OnTokenClick(TokenHandler pawn)
    {
        if (Match is not { } match || ActivePlayer is not { } player)
            return;

        if (pawn.PlayerIndex != player.Index)
        {
            TakePlaceOf(pawn);
            return;
        }

        AudioManager.Instance.PlayClickEffect();
        if (quickMove && PlayOnlyMove(pawn))
            return;

        // The order matters: clearing resets SelectedToken, and HighlightTiles reads the moves of
        // the new one. The other playable pawns are lit again so the player can still change their
        // mind.
        ClearHighlights();
        HighlightAllTokens(player.Index);
        SelectedToken = pawn;
        pawn.SelectToken();
        HighlightTiles(match, pawn);
    }

    /// <summary>With one-tap moves, a pawn that the card sends to one place only goes there at once.</summary>
    bool PlayOnlyMove(TokenHandler pawn)
    {
        var moves = offered.GetValueOrDefault(pawn.TokenIndex) ?? [];
        // Two paths that end on the same tile count as one place below. One walk and one swap make
        // 1 + 1 = 2, so the player is asked; no moves make 0, which is refused too.
        var walks = moves.Where(move => move.Path.Count > 0).ToList();
        var targets = moves.Where(move => move.Type is MoveType.Swap or MoveType.Vexla).SelectMany(move => move.TokenIDs).ToList();
        // A rival on the one tile may be bumped or swapped: two choices, so the player still picks.
        if (walks.Select(move => move.Path[^1]).Distinct().Count() + targets.Distinct().Count() != 1)
            return false;

        // Exactly one place is left here, so without a walk there is at least one target and
        // targets[0] exists.
        if (walks is [var walk, ..])
            MovePath(pawn.Token, walk.Path);
        else if (Positions.IsInStart(pawn.Position))
            MakeVexlaMove(pawn.Token, targets[0]);
        else
            MakeSwapToken(pawn.Token, targets[0]);
        return true;
    }

    void TileClicked(TileHandler tile)
    {
        if (ActivePlayer is null || SelectedToken is not { } pawn)
            return;

        // Matches the last step of a path, not the tiles passed on the way. A walk wins over a
        // swap on the same tile; the swap is then taken through the rival's badge.
        if (SelectedMoves.Find(move => move.Path is [.., var last] && last == tile.TileID) is { } walk)
            MovePath(pawn.Token, walk.Path);
        else if (GetTokenAtPosition(tile.TileID) is { } target)
            TakePlaceOf(target);
    }

    void TakePlaceOf(TokenHandler target)
    {
        if (SelectedToken is not { } pawn)
            return;

        if (Positions.IsInStart(pawn.Position))
            MakeVexlaMove(pawn.Token, target.Token);
        else
            MakeSwapToken(pawn.Token, target.Token);
    }

    void HighlightTiles(MatchPlay match, TokenHandler pawn)
    {
        // Moves without a path, such as swaps, are dropped here, so path[^1] is valid further
        // down.
        var paths = SelectedMoves.Select(move => move.Path).Where(path => path.Count > 0).ToList();
        var splits = match.Data.CurrentCardID == Card.SplitID && paths.Count > 1;
        foreach (var path in paths)
            HighlightDestination(match, pawn, path, splits ? Card.SplitID : "");
        foreach (var tileID in paths.SelectMany(path => path).Where(tileID => GetTokenAtPosition(tileID) is null))
            View.Tiles[tileID].ShowStep();

        var bumps = paths is [var only] && View.Pawns.Any(other => other.Position == only[^1] && other.PlayerIndex != pawn.PlayerIndex);
        var prompt = splits ? "PROMPT_SPLIT" : bumps ? "PROMPT_BUMP" : "PROMPT_TILE";
        // Comes after the destinations are lit, since HighlightTargets looks at which tiles are
        // already selected.
        if (SelectedMoves.Find(move => move.Type is MoveType.Swap or MoveType.Vexla) is { } special)
            prompt = HighlightTargets(special, hasOtherMoves: paths.Count > 0);
        Prompt.Show(prompt);
    }

    void HighlightDestination(MatchPlay match, TokenHandler pawn, IReadOnlyList<int> path, string cardID)
    {
        var destination = path[^1];
        if (Positions.IsInHome(pawn.PlayerIndex, destination))
            View.Areas[pawn.PlayerIndex].HomeNudge.Activate(TokenTooltipHandler.HOME);

        var tile = View.Tiles[destination];
        // Null when the engine names no pawn to bump; the slide's badge is shown just in that
        // case.
        var victim = match.Engine.GetKillableTokens(pawn.Token, destination, match.Data.GetAllTokens()).Select(ViewOf).FirstOrDefault();
        tile.Selected_Highlight(victim, cardID, path.Count);
        if (victim is not null)
            victim.ActivateTooltip(TokenTooltipHandler.KILL);
        else if (match.Engine.CanSlide(pawn.Token, destination))
            View.Slides.First(slide => slide.Tiles[0] == destination).ShowBadge();
    }

    /// <summary>Offers the pawns whose place may be taken, and gives the prompt that explains them.</summary>
    string HighlightTargets(Move move, bool hasOtherMoves)
    {
        var isSwap = move.Type == MoveType.Swap;
        var prompt = !hasOtherMoves ? "PROMPT_RIVAL" : isSwap ? "PROMPT_TILE_OR_SWAP" : "PROMPT_TILE_OR_VEXLA";
        foreach (var target in move.TokenIDs.Select(ViewOf).OfType<TokenHandler>())
        {
            var tile = View.Tiles[target.Position];
            // Read before the tile is highlighted for the swap, so that it tells whether a walk
            // already ends there.
            var canAlsoBump = isSwap && tile.Selected;
            target.HighlightToken();
            target.DisableCircle();
            target.ActivateTooltip(isSwap ? TokenTooltipHandler.SWAP : TokenTooltipHandler.VEXLA);
            tile.Selected_Highlight(target);
            if (!canAlsoBump)
                continue;

            // The pawn covers its tile, so the badge takes the swap and leaves the tile to the bump.
            (target.Button.Interactable, target.Tooltip.Button.Interactable) = (false, true);
            prompt = "PROMPT_BUMP_OR_SWAP";
        }

        return prompt;
    }
}
