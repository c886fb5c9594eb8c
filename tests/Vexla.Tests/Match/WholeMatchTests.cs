/*
 * Plays matches from bet to lobby through a simulated app and checks that the board, the wallet,
 * the statistics and the reports agree with what happened. A test opens a TestApp with known
 * balances, lets a MatchPlayer place a bet and play, and then compares the user's coins, gems and
 * pips with amounts worked out from the bet option. Time moves on through calls such as app.Run,
 * so the order of taps, waits and assertions is part of each scenario. Seeds choose the bet, the
 * quitting moment and the random taps, while AssertRestsInLobby is the shared check that a match
 * has really let go.
 */
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.Pawns;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class WholeMatchTests
{
    /// <summary>
    /// Twelve seeds cover both remainders of 2 and all of 3 evenly, and the tests derive their
    /// variants from those remainders.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    static GameManager Manager => GameManager.Instance;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_match_plays_to_its_payout(int seed)
    {
        using var app = TestApp.InLobby(coins: 20_000, gems: 2000, pips: 0, seed: seed);
        var bets = ConfigManager.Instance.GetBetConfig().GetBetOptions();
        // The remainder walks the seeds through the bet table. The redraw chance below becomes 0,
        // 0.1 or 0.2, as seed % 3 is taken before the multiplication.
        var bet = bets[seed % bets.Count];
        var player = new MatchPlayer(app, seed) { RedrawChance = seed % 3 * 0.1 };
        player.Start(bet.BetAmount);
        Assert.Equal(20_000 - bet.BetAmount, app.User.Coins);

        // Half of the players wait for bumped pawns to land; the others play on while they fly.
        var won = player.PlayToEnd(afterEachTurn: () => AssertBoardShowsMatch(app, player, waitForBumped: seed % 2 == 0));

        // Seat 0 is the player and seat 2 the opponent. Whoever wins must have exactly three pawns
        // home, so the returned result is checked against the match data and not taken on its
        // word.
        var home = player.Data.GetGoalsCount(0);
        Assert.Equal(3, won ? home : player.Data.GetGoalsCount(2));
        AssertBoardShowsMatch(app, player, waitForBumped: true);
        player.CloseEndScreen();
        // Coins lose the bet and, on a win, regain both stakes less the house cut: a bet of 100
        // with a cut of 10 pays 2 * 100 * 90 / 100 = 180. A loser earns pips for each pawn brought
        // home, but at least 1.
        var wallet = (
            20_000 - bet.BetAmount + (won ? 2 * bet.BetAmount * (100 - bet.HouseCut) / 100 : 0),
            2000L - bet.UndoCosts!.Take(player.Redraws).Sum(),
            (long)(won ? 3 * bet.PipsReward * bet.WinMultiplier : Math.Max(1, home * bet.PipsReward)));
        Assert.Equal(wallet, (app.User.Coins, app.User.Gems, app.User.Pips));

        // The same tuple is compared again after the restart, so balances that lived only in
        // memory would fail here.
        app.Restart(killed: true);
        app.RunToLobby();
        Assert.Equal(wallet, (app.User.Coins, app.User.Gems, app.User.Pips));
        Assert.True(KXPrefStore.GetBool(Prefs.FirstGame));
    }

    [Fact]
    public void A_win_and_a_loss_follow_each_other_in_one_sitting()
    {
        using var app = TestApp.InLobby(pips: 0);
        var player = new MatchPlayer(app);

        player.WinAtOnce();
        app.TapAt(Vector2.Zero);
        app.Run(2.6f);
        Assert.Equal(GameState.Over, Manager.GameState);
        app.Screenshot("match-win");
        player.CloseEndScreen();
        // From 5000 coins, the bet takes 100 and the win pays 180, which leaves 5080.
        Assert.Equal((5080, 42), (app.User.Coins, app.User.Pips));
        var stats = app.User.GameStat;
        Assert.Equal((1, 1, 1, 1, 180L), (stats.GamesPlayed, stats.WinStreak, app.User.WinStreakInSameSession, stats.TwoGamesWon, stats.TotalEarnings));

        // The opponent's last pawn stands one step from home at 77. The "1" is stacked only after
        // the player's own turn, so that it is there for the opponent's.
        player.Start(theirs: [77, 77, 76]);
        player.PlayTurn();
        MatchPlayer.Stack("1");
        Assert.False(player.PlayToEnd());
        app.Back();
        app.Run(2.6f);
        app.Screenshot("match-lose");
        // The limit of 60 taps keeps an end screen that won't close from hanging the test; the
        // lobby check below then fails instead.
        for (var taps = 0; app.Scene == Scenes.Game && taps < 60; taps++)
            app.TapAt(Vector2.Zero);

        AssertRestsInLobby(app, coins: 4980);
        Assert.Single(app.Sounds, AudioClipNames.GameLost);
        stats = app.User.GameStat;
        // The loss raises the games played to 2 and resets both streaks, while TwoGamesWon keeps
        // the 1 from the win.
        Assert.Equal((2, 0, 0, 1), (stats.GamesPlayed, stats.WinStreak, app.User.WinStreakInSameSession, stats.TwoGamesWon));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_lets_the_turn_and_the_bank_run_out_loses(bool behindQuitDialog)
    {
        using var app = TestApp.InLobby(pips: 0);
        var player = new MatchPlayer(app);
        player.Start();
        // Brackets the time limit: at 69 the match must still run, and 2 later it must be lost. An
        // open quit dialog doesn't stop the clock.
        app.Run(69);
        Assert.True(player.IsPlaying);
        if (behindQuitDialog)
            app.Back();

        app.Run(2);
        Assert.True(app.Sees("YOU_LOSE"));
        Assert.Equal(WinLoseType.TimeOut, Manager.GetWinLoseType());
        if (behindQuitDialog)
            app.Tap("QUIT");
        else
            player.CloseEndScreen();

        AssertRestsInLobby(app, coins: 4900);
        // No pawn came home, so this is the minimum of 1 pip that a finished loss still earns.
        Assert.Equal(1, app.User.Pips);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_quit_at_any_moment_costs_the_bet_and_leaves_the_next_match_sound(int seed)
    {
        using var app = TestApp.InLobby(pips: 0, seed: seed);
        var player = new MatchPlayer(app, seed);
        player.PlaceBet(mine: [3, 18, -1], theirs: [8, 22, -1]);
        app.RunUntil(() => app.Scene == Scenes.Game);

        // The early seeds quit under the matching overlay and while it closes, the later ones in the midst of play.
        for (var quitAt = Time.Elapsed + 0.3f * seed * (seed - 1); Time.Elapsed < quitAt;)
            player.Act();
        app.Back();
        app.Tap("QUIT");

        AssertRestsInLobby(app, coins: 4900);
        // A quit match yields no pips and isn't counted as played, unlike a loss by timeout, which
        // earns 1 pip.
        Assert.Equal((0, 0), (app.User.Pips, app.User.GameStat.GamesPlayed));
        // A full win straight afterwards shows that the quit left nothing behind: 4900 - 100 + 180
        // = 4980.
        player.WinAtOnce();
        Assert.Equal(4980, app.User.Coins);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_restless_player_who_taps_anything_at_any_time_still_pays_exactly_what_the_match_took(int seed)
    {
        const long Coins = 20_000, Gems = 2000;
        using var app = TestApp.InLobby(coins: Coins, gems: Gems, pips: 0, seed: seed);
        var (random, player) = (new Random(seed), new MatchPlayer(app, seed));
        var bet = ConfigManager.Instance.GetBetConfig().GetBetOptions()[seed % 3];
        player.PlaceBet(bet.BetAmount);

        // A third of the players give up somewhere along the way, from the matching overlay to the last turns.
        var quitAt = seed % 3 == 0 ? random.Next(1, 120) : float.MaxValue;
        // Until the first turn is seen, seat is -1 and turnEnds is the maximum, so the check for a
        // hanging seat can't fire early.
        var (seat, turnEnds, redraws, quit) = (-1, float.MaxValue, 0, false);
        for (var taps = 0; app.Scene != Scenes.Home || Manager.GameConfig is not null; taps++)
        {
            Assert.True(taps < 40_000, "the match never ends");
            Assert.False(player.IsPlaying && Time.Elapsed > turnEnds, $"seat {seat} hangs on card {Manager.GameData?.CurrentCardID}");
            // Keeps the last known count, because the game data may already be gone when the costs
            // are added up after the loop.
            redraws = Manager.GameData?.GetPlayer(0)?.CurrentRedrawCount ?? redraws;
            // The "or" belongs to the pattern, so both states also need the time reached and no
            // modal open. Resetting quitAt to the maximum makes the player quit only once.
            if (Time.Elapsed > quitAt && Manager.GameState is GameState.Matching or GameState.Active && !app.Modals.IsModalOpen())
            {
                (quitAt, quit) = (float.MaxValue, true);
                app.Back();
                app.Tap("QUIT");
            }

            TapSomething(app, player, random);
            if (!player.IsPlaying || player.Data.ActiveIndex == seat)
                continue;

            // A turn has passed: every pawn on the board stands where the match has it; bumped ones may still fly to start.
            Assert.All(player.Board.View.Pawns.Where(pawn => pawn.Position >= 0), pawn => Assert.Equal(pawn.Spot, pawn.Node.Position));
            (seat, turnEnds) = (player.Data.ActiveIndex, Time.Elapsed + 80);
        }

        // The coins are read before the helper waits, so this checks that the balance no longer
        // moves once the lobby is reached.
        AssertRestsInLobby(app, coins: app.User.Coins);
        // The outcome is read from the pips, which began at 0: a loser has at most two pawns home
        // and so stays below the winner's three times the reward. Redraws are charged below even
        // after a quit.
        var won = !quit && app.User.Pips == 3 * bet.PipsReward * bet.WinMultiplier;
        var payout = won ? 2 * bet.BetAmount * (100 - bet.HouseCut) / 100 : 0;
        Assert.Equal(
            (Coins - bet.BetAmount + payout, Gems - RedrawCosts(bet, redraws)),
            (app.User.Coins, app.User.Gems));
        Assert.True(quit ? app.User.Pips == 0 : app.User.Pips > 0);
    }

    [Fact]
    public void A_quit_dialog_opened_under_the_matching_overlay_outlasts_the_match_being_found()
    {
        using var app = TestApp.InLobby(pips: 0);
        new MatchPlayer(app).PlaceBet();
        app.RunUntil(() => Manager.GameState == GameState.Matching);
        app.Back();

        // While there is no game data the comparison with 2 is false, so the wait goes on. QUIT is
        // tapped only after both players are seated, which needs the earlier dialog to be still
        // open.
        app.RunUntil(() => Manager.GameData?.GetPlayers().Count == 2);
        app.Run(0.5f);
        app.Tap("QUIT");

        AssertRestsInLobby(app, coins: 4900);
    }

    [Fact]
    public void A_match_pays_by_the_table_it_began_with_and_reports_itself()
    {
        using var app = TestApp.InLobby(
            coins: 6_000_000_000, configure: platform => platform.Settings = platform.Settings with { StatsHost = "stats.test" });
        var player = new MatchPlayer(app);
        player.Start(mine: [65, 65, 64]);
        // The room is noted now because the match configuration is null again once the match is
        // over.
        var room = $"{Manager.GameConfig?.RoomId}-1-1-0";

        // Replaces the whole table in mid-match with a single bet of 7. The payout must still
        // follow the bet of 100: 6,000,000,000 - 100 + 180, a balance that also exceeds a 32-bit
        // integer.
        ConfigManager.Instance.UpdateConfig(new BetConfig { BetOptions = [new() { BetAmount = 7 }] });
        MatchPlayer.Stack("1");
        player.PlayTurn();

        Assert.Equal(6_000_000_080, app.User.Coins);
        app.Platform.Http.Requests.ForEach(request => request.Complete(200));
        app.Run(6);
        var rows = string.Concat(app.Platform.Http.Requests.Select(request => request["e"]));
        Assert.Contains($"economy:game_start:-100:gold:5999999900:{room}:", rows);
        Assert.Matches($@"game_actions:game_start:\[You_[^\]]+\]:100:0:{room}:", rows);
        Assert.Matches($@"game_actions:game_end:complete-0_0-0-[^:]+:0:[\d.]+:{room}:", rows);
        Assert.Contains($"economy:game_won:180:42:6000000080:{room}:", rows);
    }

    [Fact]
    public void Experience_that_reaches_a_level_is_celebrated_in_the_match_scene()
    {
        using var app = TestApp.InLobby();
        new MatchPlayer(app).Start();

        // One point must open nothing; the next 5000 must open the modal. The total of 5001 shows
        // that both were credited.
        GameManager.HandleLevelUpOnGameEnd(new GameEnd { Xp = 1 });
        app.Run(1.5f);
        Assert.False(app.Modals.IsModalOpen());

        GameManager.HandleLevelUpOnGameEnd(new GameEnd { Xp = 5000 });
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LevelupModal), 2);
        Assert.Equal(5001, app.User.Xp);
    }

    [Fact]
    public void The_direct_return_leaves_only_the_lobby_loaded()
    {
        using var app = TestApp.InLobby();
        new MatchPlayer(app).Start();

        // Not awaited: the helper's runs below carry the move to its end. The bet isn't refunded.
        Manager.MoveToLobbyAsync();

        AssertRestsInLobby(app, coins: 4900);
        Assert.Null(app.Host.Scenes.Get(Scenes.Game));
    }

    /// <summary>
    /// Redraws beyond the end of the price list cost its last price: with prices 5 and 10, three
    /// redraws cost 5 + 10 + 10 = 25.
    /// </summary>
    static long RedrawCosts(BetOption bet, int count) =>
        Enumerable.Range(0, count).Sum(index => (long)bet.UndoCosts![Math.Min(index, bet.UndoCosts.Count - 1)]);

    /// <summary>Taps one of the things that a match shows, or anywhere at all; a dialog that the taps opened is declined.</summary>
    static void TapSomething(TestApp app, MatchPlayer player, Random random)
    {
        // Once the match has let go, the taps would only wander about the lobby.
        if (Manager.GameConfig is null)
        {
            // Time must still pass here, or the caller's loop would never see the lobby scene
            // arrive.
            app.Run(0.1f);
            return;
        }

        if (app.Modals.IsModalOpen())
        {
            if (app.CanTap("NO"))
                app.Tap("NO");
            else
                app.Back();
            return;
        }

        // Outside active play and the end screen the tap is blind, and otherwise in one case of
        // five. The dice are rolled only in those two states, so the random sequence depends on
        // the course of the match.
        if (Manager.GameState is not (GameState.Active or GameState.Over) || random.Next(5) == 0)
        {
            app.TapAt(new Vector2(random.Next(-320, 320), random.Next(-568, 568)));
            app.Run(random.Next(1, 6) * 0.02f);
            return;
        }

        var (board, deck) = (player.Board, player.Board.DeckController);
        // Deck controls and pawns are offered even when they can't be used, so that ill-timed taps
        // are tried too; tiles only while interactable.
        Node[] targets =
        [
            deck.WithdrawCard.Node, deck.RedrawBtn.Node, deck.SkipButton.Node,
            .. board.View.Pawns.Select(pawn => pawn.Node),
            .. board.View.Tiles.Where(tile => tile.Button.Interactable).Select(tile => tile.Node),
        ];
        app.TapAt(targets[random.Next(targets.Length)].WorldPosition);
        app.Run(random.Next(1, 6) * 0.02f);
    }

    static void AssertBoardShowsMatch(TestApp app, MatchPlayer player, bool waitForBumped)
    {
        static bool IsInPlace(TokenHandler pawn) => Vector2.Distance(pawn.Node.Position, pawn.Spot) < 1;

        var pawns = player.Board.View.Pawns;
        Assert.Equal(player.Data.GetAllTokens(), pawns.Select(pawn => pawn.Token));
        // No two pawns may share a tile, except at -1, 65 and 77, the start and the two homes,
        // where several can stand.
        Assert.Distinct(pawns.Select(pawn => pawn.Position).Where(tile => tile is not (-1 or 65 or 77)));
        Assert.All(pawns, pawn => Assert.True(Positions.IsInStart(pawn.Position) || IsInPlace(pawn), $"Off tile {pawn.Position}"));
        // The wait is skipped while the opponent has the turn, and lasts at most 4.
        if (waitForBumped && (player.Data.ActiveIndex == 0 || !player.IsPlaying))
            app.RunUntil(() => pawns.All(IsInPlace), 4);
    }

    static void AssertRestsInLobby(TestApp app, long coins)
    {
        // Waits for the scene first and then a while longer, so that anything arriving late, such
        // as a second payout, shows before the state is compared.
        app.RunUntil(() => app.Scene == Scenes.Home, 2);
        app.Run(6);
        Assert.Equal((Scenes.Home, GameState.InActive, null), (app.Scene, Manager.GameState, Manager.GameConfig));
        Assert.Equal(coins, app.User.Coins);
        Assert.True(app.CanTap("PLAY"));
    }
}
