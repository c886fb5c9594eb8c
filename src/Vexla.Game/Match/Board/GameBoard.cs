using Vexla.Game.Match.Cards;
using Vexla.Game.Match.Pawns;
using Vexla.Game.Match.Seats;
using Vexla.Game.Match.Undo;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match.Board;

/// <summary>Shows one match on a board, with its seats and its deck, and takes it from turn to turn.</summary>
public sealed partial class GameBoard : View, IGameBoard
{
    /// <summary>How long a server room may stay silent after a seat's time is up before the room is checked with the server.</summary>
    public const float SilenceAfterTimeUp = 10;

    const string AskAfterRoom = "AskAfterRoom";

    public GameBoard(BoardSkin skin)
    {
        View = new BoardView(skin);
        DeckController = new DeckController(this);
        PlayerHandlers = [.. Enumerable.Range(0, Positions.SeatCount).Select(seat => new PlayerHandler(seat))];
    }

    public BoardView View { get; }

    public DeckController DeckController { get; }

    /// <summary>By seat; those of empty seats are hidden.</summary>
    public IReadOnlyList<PlayerHandler> PlayerHandlers { get; }

    public TurnPrompt Prompt { get; } = new();

    /// <summary>Kept after the manager has let go of it, so that a move under way can end in peace while the user leaves.</summary>
    public MatchPlay? Match { get; private set; }

    /// <summary>The player on turn; null unless the match is being played.</summary>
    public PlayerData? ActivePlayer => GameManager.Instance.GameState == GameState.Active ? Match?.Data.GetActivePlayer() : null;

    public void Initialize()
    {
        if (GameManager.Instance is not { GameEngine: { } engine, GameData: { } data })
            return;

        Match = new MatchPlay(engine, data);
        DeckController.Init();
        ResetBoard();
        data.GetPlayers().ForEach(AddPlayer);
    }

    public TokenHandler? GetTokenHandler(int seat, int tokenIndex) =>
        View.Pawns.FirstOrDefault(pawn => pawn.PlayerIndex == seat && pawn.TokenIndex == tokenIndex);

    public TokenHandler? GetTokenAtPosition(int tile) => View.Pawns.FirstOrDefault(pawn => pawn.Position == tile);

    public PlayerHandler? GetPlayerHandler(int seat) => Match?.Data.GetPlayer(seat) is null ? null : PlayerHandlers[seat];

    public void StartGame(int seat) => StartTurn(seat, firstTurn: true);

    public void SwitchTurn(int currentSeat, int lastSeat)
    {
        UndoHandler.RerollNudgeShown = false;
        EndTurn(lastSeat);
        StartTurn(currentSeat, firstTurn: false);
    }

    public void EndTurn(int seat)
    {
        ClearChoice();
        View.DisableAllOutlines();
        if (GetPlayerHandler(seat) is not { } seatView)
            return;

        DeckController.EndTurn(seat);
        seatView.EndTurn();
    }

    /// <summary>Restarts the seat's clock from the match state, and stands the others down.</summary>
    public void ReStartTurn(int seat)
    {
        foreach (var other in PlayerHandlers.Where(other => other.PlayerIndex != seat))
            other.EndTurn();
        if (Match?.Data is { } data)
            GetPlayerHandler(seat)?.StartTurn(GameManager.Instance.GameConfig is { IsTutorial: true } ? -1 : data.TimeLeft, data.TurnTime);
    }

    public void PauseTimers()
    {
        foreach (var seat in PlayerHandlers)
            seat.Deactivate();
    }

    public void ShowPlayerHandlers(bool show)
    {
        foreach (var seat in PlayerHandlers)
            seat.SetActive(show && GetPlayerHandler(seat.PlayerIndex) is not null);
    }

    public void OnCardWithdrawn(Card card) => DeckController.OnCardWithdrawn(card);

    public void ShowNoValidMoves(Action switchTurn, int seat) => DeckController.ShowNoValidMoves(switchTurn, seat);

    public void StopNoValidMoveRoutine() => DeckController.StopNoValidMoveRoutine();

    public void MovePath(TokenData token, IReadOnlyList<int> path)
    {
        if (path.Count == 0 || BeginMove(token) is not var (match, pawn))
            return;

        if (!Positions.IsInHome(token.PlayerIndex, path[^1]) && GetTokenAtPosition(path[^1]) is null)
            View.Tiles[path[^1]].TileSelected();
        pawn.MovePath(match, path, CheckSplitMove);
    }

    public void MakeSwapToken(TokenData token, TokenData target)
    {
        if (ViewOf(target) is { } other && BeginMove(token) is var (match, pawn))
            pawn.MakeSwapToken(match, other, match.Engine.SwitchTurn);
    }

    public void MakeVexlaMove(TokenData token, TokenData target)
    {
        if (ViewOf(target) is { } other && BeginMove(token) is var (match, pawn))
            pawn.MakeVexlaMove(match, other, match.Engine.SwitchTurn);
    }

    protected override Node Build()
    {
        foreach (var tile in View.Tiles)
            tile.Button.Clicked += () => TileClicked(tile);
        foreach (var seat in PlayerHandlers)
            seat.TimedOut += () => OnTimedOut(seat.PlayerIndex);
        DeckController.WithdrawCard.Button.Clicked += DrawCardButtonClicked;

        return Layout.Layer(View.At(MatchLayout.Board), Prompt.At(MatchLayout.Prompt)).With(PlayerHandlers).With(DeckController);
    }

    TokenHandler? ViewOf(TokenData token) => GetTokenHandler(token.PlayerIndex, token.Index);

    void ResetBoard()
    {
        ClearChoice();
        foreach (var seat in PlayerHandlers)
        {
            seat.Hidden().Deactivate();
            DeckController.EndTurn(seat.PlayerIndex);
        }
    }

    void AddPlayer(PlayerData player)
    {
        PlayerHandlers[player.Index].Initialize(player);
        ShowGoals(player.Index);
        foreach (var token in player.GetTokens())
        {
            if (ViewOf(token) is { } known)
            {
                known.Init(token);
                continue;
            }

            var pawn = View.AddPawn(token);
            pawn.Button.Clicked += () => OnTokenClick(pawn);
            pawn.Tooltip.Button.Clicked += () => OnTokenClick(pawn);
        }
    }

    void ShowGoals(int seat) => PlayerHandlers[seat].ShowGoals(Match?.Data.GetGoalsCount(seat) ?? 0);

    void StartTurn(int seat, bool firstTurn)
    {
        if (Match?.Data.GetPlayer(seat) is not { } player)
            return;

        Debug.Log($"start turn{seat}");
        StopRoutine(AskAfterRoom);
        var drawsByHand = player.PlayerType == PlayerType.Self;
        DeckController.StartTurn(drawsByHand, firstTurn);
        ReStartTurn(seat);
        ChangeTurnIndicator(seat);
        Prompt.Show(drawsByHand ? "PROMPT_DRAW" : "PROMPT_WAIT", player.Name);
        if (player.PlayerType == PlayerType.Bot)
            GameManager.Instance.GameAI?.WithdrawCard(seat);
    }

    /// <summary>
    /// The engine of a local match ends it there. In a server room the server judges the clock, so the prompt says what the
    /// match now waits for, and a server that stays silent is asked how the room stands.
    /// </summary>
    void OnTimedOut(int seat)
    {
        Match?.Engine.TimeUp(seat);
        if (GameManager.Instance is not { GameConfig.IsRemoteGame: true, GameState: GameState.Active } || Match?.Data.GetPlayer(seat) is not { } player)
            return;

        Prompt.Show(player.PlayerType == PlayerType.Self ? "PROMPT_OWN_TIME_UP" : "PROMPT_TIME_UP", player.Name);
        StartRoutine(KxHelper.DelayedAction(() =>
        {
            if (GameManager.Instance.GameState == GameState.Active)
                GameManager.Instance.Reconnect();
        }, SilenceAfterTimeUp), AskAfterRoom);
    }

    void ChangeTurnIndicator(int seat)
    {
        foreach (var other in PlayerHandlers.Where(other => other.Node.Active))
            View.Tiles[Positions.HomeTile(other.PlayerIndex)].SetVivid(other.PlayerIndex == seat);
    }

    void DrawCardButtonClicked()
    {
        if (ActivePlayer is not { Index: var seat } || !DeckController.MayDraw(seat))
            return;

        if (DeviceManager.IsDevBuild && KXPrefStore.GetBool(DebugPrefs.CustomCard)
            && GameManager.Instance.GameConfig is { IsSpectator: false, IsTutorial: false })
        {
            ModalManager.Instance.OpenModal(ModalNames.TestDiceNumsModal);
            return;
        }

        DeckController.OnWithdrawCardClick(seat);
    }

    /// <summary>Closes every other way of using the turn, so that nothing is bought or lost on time while the move plays.</summary>
    (MatchPlay Match, TokenHandler Pawn)? BeginMove(TokenData token)
    {
        if (Match is not { } match || ViewOf(token) is not { } pawn)
            return null;

        CommitTurn();
        return (match, pawn);
    }

    void CommitTurn()
    {
        ClearChoice();
        DeckController.DisableRedrawButton();
        DeckController.Place();
        if (ActivePlayer is { } player)
            PlayerHandlers[player.Index].PauseTimer();
    }

    /// <summary>After a path move: offers the rest of a split "7" if there is one that can be played, and else ends the turn.</summary>
    void CheckSplitMove()
    {
        if (Match is not var (engine, data) || ActivePlayer is not { } player)
            return;

        ShowGoals(player.Index);
        var wasOpen = data.IsSplitMove;
        data.IsSplitMove = false;
        if (wasOpen && engine.FirstSteps < SplitSteps && engine.CanPlay(data.CurrentCardID, player.Index, data.GetAllTokens()))
            CheckPlayerAction(player);
        else
            engine.SwitchTurn();
    }
}
