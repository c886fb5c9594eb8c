/*
 * Runs a match from the shared GameData and tells the host when a turn or the match ends.
 * Initialize builds the deck; a turn then goes through CardWithdraw, CardShowComplete, the pawn
 * moves reported to TokenMoved, and SwitchTurn, which sends either a TurnSwitch or a GameEnd. The
 * record of a split's first part lasts one turn and is cleared in SwitchTurn. IsPlayerCompleted is
 * more than a query: it stores the PlayerState and WinLoseType that the end of the match is built
 * from.
 */
using static Vexla.Rules.Positions;

namespace Vexla.Rules;

/// <summary>The engine that plays a whole match on the device: the deck, the turn order and the end of the match.</summary>
public sealed partial class OfflineVexlaEngine(GameData data, IMatchHost host, Random random) : GameEngine
{
    readonly Board board = new();

    public Deck Deck { get; } = new(StaticStrings.CardTypes, random, host);

    /// <summary>The card in play.</summary>
    public Card? CurrentCard => Deck.GetCardByID(data.CurrentCardID);

    /// <summary>How the match ended, once it has.</summary>
    public WinLoseType WinLoseType { get; private set; }

    public override void Initialize()
    {
        Deck.CreateDeck();
        ForgetFirstMove();
    }

    /// <summary>Takes a card off the pile without putting it in play.</summary>
    public string DrawCard() => Deck.DrawCard();

    public override Card? CardWithdraw(int index)
    {
        if (!host.UsesCustomCard)
            data.CurrentCardID = Deck.DrawCard();
        return CurrentCard;
    }

    public override void CardShowComplete(int index)
    {
        // A call for a seat that is no longer on turn must not open a split or announce anything
        // in the current turn.
        if (index != data.ActiveIndex)
            return;

        // Set before CanPlay, whose move listing reads it, and set to false by any other card so
        // that an earlier split does not linger.
        data.IsSplitMove = data.CurrentCardID == Card.SplitID;
        if (CanPlay(data.CurrentCardID, index, data.GetAllTokens()))
            host.StopNoValidMoveRoutine();
        else
            host.ShowNoValidMoves(SwitchTurn, index);
    }

    public override void TokenMoved(TokenMove moveData)
    {
        if (data.GetActivePlayer() is null)
            return;

        // Only a finishing move ends the turn here; after any other move it stays open until
        // SwitchTurn is called.
        if (moveData.ActiveIndex != data.ActiveIndex)
            host.LogError("Something went wrong");
        else if (IsPlayerCompleted(moveData.ActiveIndex))
            SwitchTurn();
    }

    public override void SwitchTurn()
    {
        ForgetFirstMove();
        if (host.GameState != GameState.Active)
            return;

        // IsGameOver has to run before WinLoseType is read, because its check of the players sets
        // that value.
        if (IsGameOver())
        {
            host.GameEnd(BuildGameEnd(), WinLoseType);
            return;
        }

        var next = GetNextIndex(data.ActiveIndex);
        host.Log($"switch turn{next}");
        host.TurnSwitch(new TurnSwitch { ActiveIndex = next, CardID = "" });
    }

    public override void TimeUp(int index)
    {
        if (host.GameState != GameState.Active)
            return;

        // Marking the player is what makes SwitchTurn end the match, since IsGameOver counts a
        // timed-out seat as finished.
        data.GetActivePlayer()?.PlayerState = PlayerState.TimeOut;
        SwitchTurn();
    }

    public bool IsGameOver() => data.GetPlayers().Exists(player => IsPlayerCompleted(player.Index));

    /// <summary>Whether the seat has finished, by bringing every pawn home or by running out of time; records which.</summary>
    public bool IsPlayerCompleted(int seat)
    {
        if (data.GetPlayer(seat) is not { } player)
            return false;

        // Checked before the time-out, so a seat with all its pawns home counts as Completed even
        // if it was marked TimeOut.
        if (AreAllTokensHome(seat))
            player.PlayerState = PlayerState.Completed;
        if (player.PlayerState is not (PlayerState.Completed or PlayerState.TimeOut))
            return false;

        WinLoseType = player.PlayerState == PlayerState.TimeOut ? WinLoseType.TimeOut : WinLoseType.AllHome;
        return true;
    }

    public int GetGoalsCount(int seat) => data.GetGoalsCount(seat);

    public bool AreAllTokensHome(int seat) => GetGoalsCount(seat) == PLAYER_TOKENS_COUNT;

    /// <summary>The seat that plays after <paramref name="seat"/>; two players sit opposite each other.</summary>
    public int GetNextIndex(int seat) => (seat + (data.Config.PopulationType == PopulationType.TwoPlayer ? 2 : 1)) % SeatCount;

    void ForgetFirstMove() => (FirstSteps, FirstTokenID) = (0, NoToken);

    GameEnd BuildGameEnd()
    {
        var user = data.GetSelfPlayer()?.Index ?? 0;
        var winner = FindWinner(user);
        var won = winner == user;
        var bet = data.Config.GetBetOption();
        var goals = GetGoalsCount(user);
        // With no pawn home the base is 1 pip, not 0. Two pawns home at a PipsReward of 10 give
        // 20, and a win with a multiplier of 3 makes that 60.
        var pips = goals > 0 ? (long)goals * bet.PipsReward : 1;

        var winScores = new int[SeatCount];
        winScores[winner] = 1;
        return new GameEnd
        {
            GameEndMessage = "WELL_DONE",
            Ranks = won ? [1, 2] : [2, 1],
            WinScores = winScores,
            CoinsWon = won ? Payout.Coins(bet) : 0,
            PipsWon = won ? Payout.Multiplied(pips, bet.WinMultiplier) : pips,
        };
    }

    /// <summary>
    /// A Completed seat wins first. Otherwise time ran out: if the user's did, the next seat wins,
    /// so seat 0 loses to seat 2 in a two-player match and to seat 1 in a larger one; if another
    /// seat's did, the user wins.
    /// </summary>
    int FindWinner(int user)
    {
        if (data.GetPlayers().Find(player => player.PlayerState == PlayerState.Completed) is { } finisher)
            return finisher.Index;
        return data.GetPlayer(user)?.PlayerState == PlayerState.TimeOut ? GetNextIndex(user) : user;
    }
}
