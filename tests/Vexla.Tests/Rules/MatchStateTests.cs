/*
 * Checks the match's state apart from the moves of pawns: seating, turns, redraw limits, payouts
 * and the statistics kept after a match. GameData is filled from the same records that the room
 * protocol uses, either directly or through Table, and is then asked for its resulting state. The
 * configuration tests need no match, since GameConfiguration works its amounts out from the bet
 * options alone.
 */
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Tests.Rules;

public sealed class MatchStateTests
{
    [Fact]
    public void A_seat_needs_an_id_and_a_later_record_replaces_it_in_place()
    {
        var data = new GameData(new GameConfiguration { IsRemoteGame = true });

        data.Init(new RoomJoinAck
        {
            Players =
            [
                new() { Id = "a", Index = 0, PlayerType = PlayerType.Remote },
                new() { Id = "", Index = 1 },
                new() { Id = "b", Index = 2, PlayerType = PlayerType.Self },
                new() { Id = "a", Index = 3, PlayerType = PlayerType.Remote },
            ],
        });

        // The empty id is dropped. The second record for "a" takes over the place of the first, so
        // index 3 comes before index 2 although it was sent last.
        Assert.Equal([3, 2], data.GetPlayers().Select(player => player.Index));
        Assert.Equal("b", data.GetSelfPlayer()?.Id);
    }

    [Fact]
    public void A_turn_for_an_empty_seat_changes_nothing()
    {
        // Table seats players at 0 and 2 only, which leaves 1 and 3 empty.
        var data = new Table([-1], [-1]).Data;
        Assert.True(data.StartGame(new GameStart { ActiveIndex = 2, TurnTime = 40, CardID = "5" }));

        Assert.False(data.StartGame(new GameStart { ActiveIndex = 1, TurnTime = 10 }));
        Assert.Null(data.SwitchTurn(new TurnSwitch { ActiveIndex = 3 }));

        // Seat, time and card must still be those of the first start, so a refused call may not
        // write any part of its record.
        Assert.Equal((2, 40, "5"), (data.ActiveIndex, data.TimeLeft, data.CurrentCardID));
        // The accepted switch gives back 2, the seat that was active until then. The count of 4
        // sent with it becomes 5 for the turn now starting.
        Assert.Equal(2, data.SwitchTurn(new TurnSwitch { ActiveIndex = 0, TurnCountActiveUser = 4 }));
        Assert.Equal(5, data.GetActivePlayer()?.TurnCount);
    }

    [Theory]
    [InlineData(2, 9, "2 2 2 2 2 0 0")]
    [InlineData(2, 1, "1 1 1 1 1 0 0")]
    [InlineData(0, 9, "0 0 0 0 0 0 0")]
    public void Redraws_are_limited_by_turn_and_by_match(int perTurn, int wanted, string expected)
    {
        var player = new PlayerData(new PlayerInfo { RedrawCount = 10, SameTurnRedrawCount = perTurn });

        // The sequence is lazy and changes the player as it is read, so it must be run through
        // only once, as the join below does.
        var granted = Enumerable.Range(0, 7).Select(_ =>
        {
            player.StartTurn();
            // Takes redraws until the wish is met or the rules refuse. With 10 per match and 2 per
            // turn, five turns get redraws. Taking one each time still ends after five turns, so
            // unused ones are not carried over.
            while (player.CurrentSameTurnRedrawCount < wanted && player.CanRedrawInTurn())
                player.UpdateRedrawCount();
            return player.CurrentSameTurnRedrawCount;
        });

        Assert.Equal(expected, string.Join(' ', granted));
    }

    [Fact]
    public void The_room_cost_selects_the_bet_option()
    {
        var bets = new BetConfig { BetOptions = [new() { BetAmount = 100, HouseCut = 10 }] };

        Assert.Equal(110, new GameConfiguration { Bets = bets, RoomCost = 100 }.GetWinAmount(100));
        // No option has a bet of 300, so the amount comes back unchanged.
        Assert.Equal(300, new GameConfiguration { Bets = bets, RoomCost = 300 }.GetWinAmount(300));
    }

    [Theory]
    [InlineData(0, 50, 0, 2)]
    [InlineData(2, 80, 50, 1)]
    [InlineData(3, 0, 130, 0)]
    public void Dice_heist_rewards_follow_ascending_thresholds(int home, int next, int total, int capacity)
    {
        // The thresholds are entered in descending order on purpose of the check. With 2 home the
        // next reward is 80, the total so far 50 and the capacity 3 - 2 = 1; with 3 home the total
        // is 50 + 80 = 130 and nothing is left.
        var config = new GameConfiguration { Bets = new() { BetOptions = [new() { DiceHeistPayout = new() { [3] = 80, [2] = 50 } }] } };

        Assert.Equal(next, config.GetNextDiceHesitPayoutReward(home));
        Assert.Equal(total, config.GetTotalDiceHeistPayoutReward(home));
        Assert.Equal(capacity, config.GetDiceHeistRefillCapacity(home));
    }

    [Fact]
    public void A_finished_match_counts_into_the_stored_statistics()
    {
        var bets = new BetConfig { XpsOnWin = [10, 20, 30], XpsOnLose = [1, 2, 3] };
        var data = new GameData(new GameConfiguration { GameMode = GameMode.Public, Bets = bets });
        data.AddPlayer(new PlayerInfo { Id = "me", GameCode = "me", Index = 0, Rank = 1 });
        data.AddPlayer(new PlayerInfo { Id = "you", GameCode = "you", Index = 1, Rank = 2 });
        PlayerStat winner = new() { GameCode = "me" }, loser = new() { GameCode = "you", Coins = 500, WinStreak = 3 };
        data.AddPlayerStat(winner);
        data.AddPlayerStat(loser);

        data.UpdatePlayerStatsOnGameEnd(new GameEnd { CoinsWon = 180, CoinsLost = 100, Xp = 7, WinType = WinType.Gammon });

        // The winner takes the 7 experience points sent with the end of the game, not a value from
        // XpsOnWin.
        Assert.Equal((1, 1, 180L, 7), (winner.TwoGamesWon, winner.GammonWins, winner.Coins, winner.Xp));
        // The loser pays 100 out of 500, loses the streak of 3 and gets 2 points, the second entry
        // of XpsOnLose.
        Assert.Equal((1, 0, 400L, 2), (loser.GamesPlayed, loser.WinStreak, loser.Coins, loser.Xp));
    }
}
