using Vexla.Game.Match;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Cards;
using Vexla.Game.Match.Results;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Testing;

/// <summary>Plays matches as a person would, by tapping what the screen offers. Its choices are random and repeat with the seed.</summary>
public sealed class MatchPlayer(TestApp app, int seed = 1)
{
    const float LongestTurnSeconds = 30;
    const int MostTurns = 1500;

    readonly Random random = new(seed);
    GameBoard? board;

    /// <summary>How likely the player is to buy another card each time one is on offer.</summary>
    public double RedrawChance { get; init; }

    /// <summary>The redraws bought so far.</summary>
    public int Redraws { get; private set; }

    public GameBoard Board => board is { IsDestroyed: false } ? board : board = app.Find<GameBoard>();

    public GameData Data => Manager.GameData ?? throw new InvalidOperationException("No match is running.");

    public bool IsPlaying => Manager.GameState == GameState.Active;

    static GameManager Manager => GameManager.Instance;

    /// <summary>From the lobby, picks an arena (the first, unless a bet is named) and taps its card.</summary>
    /// <param name="mine">Where the user's pawns begin, if not in start.</param>
    /// <param name="theirs">Where the opponent's pawns begin, if not in start.</param>
    public void PlaceBet(long? bet = null, int[]? mine = null, int[]? theirs = null)
    {
        app.Tap("PLAY");
        var card = app.FindAll<VexlaArenaCard>().First(card => bet is null || card.Bet == bet);
        for (app.Run(0.4f); card.Node.X > 1; app.Run(0.9f))
            app.Tap("next");
        app.Tap(card);
        Manager.GameConfig?.InitialTokenPoints = new() { [0] = [.. mine ?? []], [1] = [.. theirs ?? []] };
    }

    /// <summary>Places a bet and waits for the first turn.</summary>
    /// <inheritdoc cref="PlaceBet"/>
    public void Start(long? bet = null, int[]? mine = null, int[]? theirs = null)
    {
        PlaceBet(bet, mine, theirs);
        app.RunUntil(() => IsPlaying);
    }

    /// <summary>Burns cards until this one is on top of the deck.</summary>
    public static void Stack(string cardID)
    {
        var deck = (Manager.GameEngine as OfflineVexlaEngine)?.Deck ?? throw new InvalidOperationException("No local match is running.");
        while (deck.CardIDs is not [var top, ..] || top != cardID)
            deck.DrawCard();
    }

    /// <summary>From the lobby to the win screen, in a match that the first card decides.</summary>
    public void WinAtOnce(long? bet = null)
    {
        Start(bet, mine: [65, 65, 64]);
        Stack("1");
        PlayTurn();
    }

    /// <summary>Makes the next tap that the turn asks for or, when there is none, lets a frame pass.</summary>
    public void Act()
    {
        var deck = Board.DeckController;
        if (deck.WithdrawCard.Button.Interactable)
            Draw(deck);
        else if (deck.SkipButton.Node.Active && random.Next(2) == 0)
            app.Tap(deck.SkipButton);
        else if (Board.SelectedToken is not null)
            app.TapAt(Pick(Board.View.Tiles.Where(tile => tile.Button.Interactable)).Node.WorldPosition);
        else if (Board.View.Pawns.Where(pawn => pawn.Button.Interactable).ToList() is [_, ..] movable)
            app.Tap(Pick(movable).Button);
        else
            app.Step();
    }

    /// <summary>Plays the current turn, or watches the bot play it, until it has passed or the match is over.</summary>
    public void PlayTurn()
    {
        var (seat, deadline) = (Data.ActiveIndex, Time.Elapsed + LongestTurnSeconds);
        while (IsPlaying && Data.ActiveIndex == seat)
        {
            if (Time.Elapsed > deadline)
                throw new TimeoutException($"Seat {seat} hangs on card {Data.CurrentCardID}, with pawns on {Describe()}.");
            Act();
        }
    }

    /// <summary>Plays until the end screen opens, and tells whether it shows a win.</summary>
    public bool PlayToEnd(Action? afterEachTurn = null)
    {
        for (var turn = 0; IsPlaying; turn++)
        {
            if (turn == MostTurns)
                throw new TimeoutException($"The match does not end; the pawns are on {Describe()}.");
            PlayTurn();
            afterEachTurn?.Invoke();
        }

        return app.Find<VexlaGameEndScreen>().IsWin;
    }

    /// <summary>Watches the rewards fly in, and taps through to the lobby.</summary>
    public void CloseEndScreen()
    {
        var screen = app.Find<VexlaGameEndScreen>();
        app.RunUntil(() => screen.CanClose);
        app.Tap(screen);
        app.RunToLobby();
    }

    void Draw(DeckController deck)
    {
        app.Tap(deck.WithdrawCard);
        app.RunUntil(() => !deck.WithdrawCard.IsPlaying);
        while (deck.RedrawBtn.IsActive && random.NextDouble() < RedrawChance)
        {
            app.Tap(deck.RedrawBtn.Button);
            Redraws += deck.WithdrawCard.IsPlaying ? 1 : 0;
            app.RunUntil(() => !deck.WithdrawCard.IsPlaying);
        }
    }

    T Pick<T>(IEnumerable<T> choices) => random.GetItems([.. choices], 1)[0];

    string Describe() => string.Join(' ', Data.GetAllTokens().Select(token => token.Position));
}
