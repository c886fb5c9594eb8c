/*
 * Seats two players on a real engine so that rule tests can play cards and moves without views.
 * The constructor fills seats 0 and 2, then builds and initializes the engine with the table
 * itself as its host. A test shows a card, which sets the active seat and card before the engine
 * lists moves, and may then play one of them, which writes pawn positions straight into the shared
 * game data. What the engine reports comes back through the host methods into the recorded ends,
 * the game state and the pending no-move action.
 */
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Tests.Rules;

/// <summary>A two-seat match without screens: the engine, its state, and a host that records what it is told.</summary>
sealed class Table : IMatchHost
{
    public Table(int[] user, int[] opponent, BetOption? bet = null, PopulationType population = PopulationType.TwoPlayer)
    {
        // With this default a win pays 180 coins: the pot is 200, and the house takes 10 from each
        // of its two hundreds.
        bet ??= new BetOption { BetAmount = 100, HouseCut = 10, PipsReward = 5, WinMultiplier = 2 };
        Data = new GameData(new GameConfiguration
        {
            PopulationType = population,
            RoomCost = bet.BetAmount,
            Bets = new BetConfig { BetOptions = [bet] },
        });
        Data.AddPlayer(Seat(0, user));
        Data.AddPlayer(Seat(2, opponent));
        // The fixed seed makes this generator give the same numbers in each run.
        Engine = new OfflineVexlaEngine(Data, this, new Random(1));
        Engine.Initialize();
    }

    public GameData Data { get; }
    public OfflineVexlaEngine Engine { get; }
    public List<(GameEnd Record, WinLoseType Type)> Ends { get; } = [];
    public Action? NoValidMove { get; private set; }
    public GameState GameState { get; set; } = GameState.Active;
    public bool UsesCustomCard { get; set; }

    public static PlayerInfo Seat(int index, params int[] positions) => new()
    {
        Index = index,
        Id = $"seat{index}",
        Tokens = [.. positions.Select((position, id) => new TokenInfo { Id = id, Position = position })],
    };

    public TokenData Pawn(int seat, int index) => Data.GetPlayer(seat)!.GetTokens()[index];

    /// <summary>Puts the card in play for the seat and lists the moves of its pawns.</summary>
    public OrderedDictionary<int, List<Move>> Show(string card, int seat = 0)
    {
        (Data.ActiveIndex, Data.CurrentCardID) = (seat, card);
        // The engine may report a missing move through the host here, so NoValidMove is up to date
        // before the moves are listed.
        Engine.CardShowComplete(seat);
        return Movable();
    }

    public OrderedDictionary<int, List<Move>> Movable() =>
        Engine.GetActiveTokensWithSteps(Data.CurrentCardID, Data.ActiveIndex, Data.GetAllTokens());

    /// <summary>Plays a path move with its bumps and slide, as the pawn views do.</summary>
    public void Play(TokenData pawn, Move move)
    {
        var destination = move.Path[^1];
        // The engine only names the pawns to bump; their positions are written here, before the
        // mover lands on the square.
        foreach (var victim in Engine.GetKillableTokens(pawn, destination, Data.GetAllTokens()))
            victim.Position = Positions.START_POS;
        pawn.Position = destination;
        (Engine.FirstSteps, Engine.FirstTokenID, Data.IsSplitMove) = (move.Path.Count, pawn.Index, false);
        if (!Engine.CanSlide(pawn, destination))
            return;

        foreach (var (seat, indices) in Engine.Slide(pawn, destination, Data.GetAllTokens()).Bumped)
            indices.ForEach(index => Pawn(seat, index).Position = Positions.START_POS);
    }

    public void TurnSwitch(TurnSwitch turnSwitch) => Data.SwitchTurn(turnSwitch);

    public void GameEnd(GameEnd gameEnd, WinLoseType winLoseType)
    {
        GameState = GameState.Over;
        Ends.Add((gameEnd, winLoseType));
    }

    /// <summary>
    /// The action is kept, not run, so the turn passes only when a test invokes it.
    /// </summary>
    public void ShowNoValidMoves(Action switchTurn, int seat) => NoValidMove = switchTurn;

    public void StopNoValidMoveRoutine() => NoValidMove = null;

    public void Log(string message) { }

    public void LogWarning(string message) { }

    public void LogError(string message) => Assert.Fail(message);
}
