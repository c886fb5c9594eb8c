/*
 * Sets up an offline match through GameManager and waits in the constructor until the user can
 * draw, so a test starts on the user's turn. A turn then goes Draw, Choose, TapTile and
 * RunToTurnOf, while Positions and LitTiles read the outcome from the match's data and the board.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Cards;
using Vexla.Game.Match.Pawns;
using Vexla.Protocol.Rooms;
using Vexla.Rules;
using Vexla.Testing;

namespace Vexla.Tests.Match;

/// <summary>
/// A match against the bot from given positions, in which a test chooses the cards and plays them by taps: a pawn and then a
/// tile, unless one-tap moves are asked for.
/// </summary>
sealed class StagedMatch : IDisposable
{
    /// <summary>
    /// These are seats, used by GetPlayer and ActiveIndex. InitialTokenPoints instead counts the
    /// players 0 and 1, so the bot's pawns go in under 1 and are read back at seat 2.
    /// </summary>
    public const int User = 0;
    public const int Bot = 2;

    public StagedMatch(int[] mine, int[] theirs, long gems = 200, long bet = 100, int seed = 1, bool oneTap = false)
    {
        App = TestApp.InLobby(coins: 20000, gems: gems, seed: seed);
        KXPrefStore.SetBool(Prefs.QuickMove, oneTap);
        GameManager.Instance.Init(new GameConfiguration
        {
            RoomId = "staged",
            GameMode = GameMode.Public,
            RoomType = RoomType.Classic,
            PopulationType = PopulationType.TwoPlayer,
            RoomCost = bet,
            AgainstAI = true,
            InitialTokenPoints = new() { [0] = [.. mine], [1] = [.. theirs] },
        });
        App.RunUntil(() => GameManager.Instance.GameState == GameState.Active);
        Board = App.Find<GameBoard>();
        App.RunUntil(() => Deck.WithdrawCard.Button.Interactable);
    }

    public TestApp App { get; }
    public GameBoard Board { get; }
    public DeckController Deck => Board.DeckController;
    public GameData Data => Board.Match!.Data;
    public int[] LitTiles => [.. Board.View.Tiles.Where(tile => tile.Button.Interactable).Select(tile => tile.TileID)];

    public TokenHandler Pawn(int seat, int index) => Board.GetTokenHandler(seat, index)!;

    public int[] Positions(int seat) => [.. Data.GetPlayer(seat)!.GetTokens().Select(token => token.Position)];

    public void Draw(string cardID)
    {
        // The card must be stacked before the tap, because the tap draws it.
        MatchPlayer.Stack(cardID);
        App.Tap(Deck.WithdrawCard);
        App.RunUntil(() => !Deck.WithdrawCard.IsPlaying);
    }

    public void Choose(int pawn) => App.Tap(Pawn(User, pawn));

    /// <summary>
    /// Taps the place whether or not the tile is lit, so a test can also try a tile that should
    /// refuse.
    /// </summary>
    public void TapTile(int tileID) => App.TapAt(Board.View.Tiles[tileID].Node.WorldPosition);

    /// <summary>
    /// Watches only the active seat; pawns may still be moving when it returns.
    /// </summary>
    public void RunToTurnOf(int seat) => App.RunUntil(() => Data.ActiveIndex == seat);

    public void Screenshot(string name, float after = 0.4f)
    {
        App.Run(after);
        App.Screenshot(name);
    }

    public void Dispose() => App.Dispose();
}
