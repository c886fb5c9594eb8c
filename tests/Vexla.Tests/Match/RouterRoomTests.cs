/*
 * Runs a logged-in app against a scripted router, where SocialScript sends the buddy's challenge
 * and RoomsScript plays the router's side of the room. The tests come in through EnterTheRoom,
 * which returns once the match is active, and then quit, kill the app or let the challenger's
 * clock run out. Coins are compared on both sides: app.User is the device's account and
 * app.Router.User the router's. xUnit builds the class anew for each test case, so no coins or
 * rooms carry over, and Dispose fails a case whose app reported a crash.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Gifts;
using Vexla.Game.Match.Results;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Widgets.Gifts;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Match;

/// <summary>A room of the router's circle, played from a buddy's challenge to its end as a player would.</summary>
public sealed class RouterRoomTests : IDisposable
{
    /// <summary>
    /// It leaves the account on entry and a win pays it back twice, so against the coins read
    /// before entry a win nets +250 (-250, then +500) and a loss -250.
    /// </summary>
    const long Stake = 250;

    readonly TestApp app = TestApp.LoggedIn(SampleLogin.User(), router =>
    {
        SocialScript.AddTo(router);
        RoomsScript.AddTo(router);
    });

    public void Dispose()
    {
        // The reports are copied while the app still lives and asserted after its disposal, so
        // that a failing assertion can't leave the app undisposed.
        var crashes = app.Platform.Crashes.Reports.ToList();
        app.Dispose();
        Assert.Empty(crashes);
    }

    [Fact]
    public void A_challenge_joined_from_its_toast_is_played_with_the_challenger_and_a_quit_loses_the_stake()
    {
        // Read before the room is entered, because the stake is taken on entry.
        var coins = app.Router.User.Coins;
        EnterTheRoom();
        Assert.Equal((coins - Stake, coins - Stake), (app.User.Coins, app.Router.User.Coins));
        Assert.True(app.Sees("PRIYA"));
        // The challenger sits at seat 2, not 1, although only two play.
        Assert.Equal(3, app.Find<GameBoard>().View.Pawns.Count(pawn => pawn.PlayerIndex == 2));

        // The challenger answers a line and thanks for a gift.
        app.Tap("bubble");
        app.Tap(app.Find<TextField>());
        app.Type("Good luck!");
        app.Press(Key.Enter);
        app.Run(1);
        app.Tap("smile");
        app.Tap("SEND_GIFT");
        app.Run(0.6f);
        app.Tap(app.Find<GiftCard>(card => card.GiftId == "rose"));
        app.Run(1);
        // The user's own line isn't counted: the two are the answer and the thanks.
        Assert.Equal(2, app.Find<ChatUI>().UnreadMsgCount);
        app.Screenshot("router-room");

        app.Back();
        app.Run(0.5f);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.ExitPopup));
        app.Tap("QUIT");
        app.RunUntil(() => app.FindAll<VexlaGameEndScreen>().Exists(end => end.Node.ActiveInHierarchy && end.CanClose), 10);
        Assert.False(app.Find<VexlaGameEndScreen>().IsWin);
        // No part of the stake returns on a quit: 250 went on entry and 20 more in the room, where
        // the rose was sent.
        Assert.Equal(coins - Stake - 20, app.User.Coins);
    }

    [Fact]
    public void A_room_cut_off_by_a_kill_is_taken_up_again_at_the_next_start()
    {
        EnterTheRoom();
        app.Restart(TimeSpan.FromSeconds(20), killed: true);
        app.RunUntil(() => UserManager.Existing?.UserGetDone == true, 30);
        // The id ends in the 9700 that EnterTheRoom gives its challenge, so this is the same room.
        // Nothing taps JOIN here: the app must find its way back by itself.
        app.RunUntil(() => GameManager.Existing is { GameState: GameState.Active, GameConfig.RoomId: "4109700" } && app.CanTap("bubble"), 30);
        Assert.True(app.Sees("PRIYA"));

        app.Back();
        app.Tap("QUIT");
        app.RunUntil(() => app.FindAll<VexlaGameEndScreen>().Exists(end => end.Node.ActiveInHierarchy && end.CanClose), 10);
        app.Tap(app.Find<VexlaGameEndScreen>());
        app.RunUntil(() => app.Scene == Scenes.Home && app.CanTap("PLAY"), 10);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_whose_end_is_cut_off_by_a_kill_before_its_save_is_paid_once(bool quits)
    {
        var coins = app.Router.User.Coins;
        EnterTheRoom();
        // The count rises when the device takes in the end, which is the sign for the kill below.
        var played = app.User.GameStat.GamesPlayed;
        if (quits)
        {
            // Only the popup is opened here; the tap on QUIT is handed to the kill, so that the
            // end it brings is the one cut off.
            app.Back();
            app.Run(0.5f);
        }
        else
        {
            app.RunUntil(() => app.Texts.Contains("Priya is out of time. Waiting for the server..."), 75);
        }

        // The router has settled the match; the device took in its end and died before writing it down.
        app.KillBeforeItsSave(() => app.User.GameStat.GamesPlayed > played, quits ? () => app.Tap("QUIT") : null, GameBoard.SilenceAfterTimeUp + 5);
        app.RunUntil(() => UserManager.Existing?.UserGetDone == true, 30);
        app.RunUntil(() => app.Scene == Scenes.Home && app.CanTap("PLAY"), 30);
        // Leaves time for a second payment to show, if one came late.
        app.Run(3);

        // The room that the device had written down is asked after, and found over.
        Assert.NotEmpty(app.Router.Requests(GamePayloadURI.RoomCheck));
        // A win paid twice would stand at coins + 750 instead of coins + 250.
        var settled = quits ? coins - Stake : coins + Stake;
        Assert.Equal((settled, settled), (app.User.Coins, app.Router.User.Coins));
    }

    [Fact]
    public void A_challenger_who_never_moves_runs_out_of_time_the_match_says_so_and_the_router_gives_the_user_both_stakes()
    {
        var coins = app.Router.User.Coins;
        EnterTheRoom();
        Assert.Contains("Priya is playing...", app.Texts);

        app.RunUntil(() => app.Texts.Contains("Priya is out of time. Waiting for the server..."), 75);
        app.Screenshot("router-room-time-up");
        // The wait is no longer than the silence after which the device asks for itself, so the
        // end has to come from the router unasked, as the empty RoomCheck list confirms.
        app.RunUntil(() => app.FindAll<VexlaGameEndScreen>().Exists(end => end.Node.ActiveInHierarchy && end.CanClose), GameBoard.SilenceAfterTimeUp);
        Assert.True(app.Find<VexlaGameEndScreen>().IsWin);
        Assert.Empty(app.Router.Requests(GamePayloadURI.RoomCheck));
        Assert.Equal((coins + Stake, coins + Stake), (app.User.Coins, app.Router.User.Coins));
    }

    [Fact]
    public void A_server_silent_after_a_time_out_is_asked_how_the_room_stands()
    {
        // With TimesOut off, the script sends no end when the challenger's clock runs out, which
        // leaves the device waiting.
        using var silent = TestApp.LoggedIn(SampleLogin.User(), router =>
        {
            SocialScript.AddTo(router);
            RoomsScript.AddTo(router).TimesOut = false;
        });
        EnterTheRoom(silent);
        silent.RunUntil(() => silent.Texts.Contains("Priya is out of time. Waiting for the server..."), 75);
        Assert.Empty(silent.Router.Requests(GamePayloadURI.RoomCheck));

        // The router's answer gives the turn back to the challenger with a fresh clock.
        silent.RunUntil(() => silent.Router.Requests(GamePayloadURI.RoomCheck).Count > 0, GameBoard.SilenceAfterTimeUp + 1);
        // The match has to go on from the answer, not end: the challenger is playing again and the
        // state is still active.
        silent.RunUntil(() => silent.Texts.Contains("Priya is playing...") && GameManager.Existing is { GameState: GameState.Active }, 10);
    }

    void EnterTheRoom() => EnterTheRoom(app);

    /// <summary>Takes up the challenge that a buddy sends for the stake, from its toast.</summary>
    internal static void EnterTheRoom(TestApp app, long stake = Stake)
    {
        SocialScript.Challenge(app.Router, id: 9700, stake);
        app.RunUntil(() => app.CanTap("JOIN"), 10);
        app.Tap("JOIN");
        // The active state alone is not enough, since callers may tap the bubble straight away.
        app.RunUntil(() => GameManager.Existing is { GameState: GameState.Active } && app.CanTap("bubble"), 15);
    }
}
