using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Match.Results;
using Vexla.Game.Social.Friends;
using Vexla.Game.Widgets;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Social;

namespace Vexla.Tests.Match;

/// <summary>A room of the router's circle whose other seat never moves, to its end on time; only the server settles it.</summary>
public sealed class RoomTimeOutTests
{
    /// <summary>What the router's end pays in pips for a win on time.</summary>
    const long PipsForAWin = 14;

    /// <summary>
    /// The device's clock may run out before the router's: it then asks how the room stands, the router answers that it
    /// still runs and numbers anew, and its end comes later. Either way the end that pays is the server's, with its panels.
    /// </summary>
    [Theory]
    [InlineData("a buddy's challenge taken up", 0)]
    [InlineData("a buddy's challenge taken up", 12)]
    [InlineData("a friend challenged from the friends page", 0)]
    [InlineData("a friend challenged from the friends page", 12)]
    public void A_challenge_won_on_time_pays_the_servers_coins_and_pips_whichever_clock_runs_out_first(string how, float routerBehind)
    {
        using var app = SocialPlay.LoggedIn();
        RoomsScript.AddTo(app.Router).StartsBehind = routerBehind;
        long stake;
        if (how.StartsWith("a buddy's", StringComparison.Ordinal))
        {
            stake = 250;
            RouterRoomTests.EnterTheRoom(app, stake);
        }
        else
        {
            // Coins that the device paid itself, as the staged first race's do, and that the router never heard of, stay.
            stake = 0;
            UserManager.Instance.AddCoins(900);
            ChallengeMina(app);
        }
        var (coins, pips) = (app.User.Coins, app.User.Pips);

        app.RunUntil(() => app.FindAll<VexlaGameEndScreen>().Exists(end => end.Node.ActiveInHierarchy && end.CanClose), 200);
        app.Screenshot($"room-time-out-{(stake > 0 ? "stake" : "friend")}-{routerBehind}");

        Assert.True(app.Find<VexlaGameEndScreen>().IsWin);
        Assert.Equal(
            stake > 0 ? $"{2 * stake} {PipsForAWin}" : $"{PipsForAWin}",
            string.Join(' ', app.FindAll<RewardFeedbackPlayer>().Select(reward => reward.Node.Find<Label>()?.Text)));
        Assert.Equal((coins + 2 * stake, pips + PipsForAWin), (app.User.Coins, app.User.Pips));
        Assert.Equal(routerBehind > 0 ? 1 : 0, app.Router.Requests(GamePayloadURI.RoomCheck).Count);
        Assert.Empty(app.Platform.Crashes.Reports);
    }

    /// <summary>
    /// The router's end may leave just as the device asks how the room stands; the device drops it while it waits for the
    /// answer, and the answer, the room over with its end, pays once. The end told again after that pays nothing.
    /// </summary>
    [Fact]
    public void An_end_that_crosses_the_rooms_check_is_paid_once_from_the_checks_answer()
    {
        using var app = SocialPlay.LoggedIn();
        var script = RoomsScript.AddTo(app.Router);
        (script.StartsBehind, script.EndsAsChecked) = (12, true);
        const long stake = 250;
        RouterRoomTests.EnterTheRoom(app, stake);
        var (coins, pips) = (app.User.Coins, app.User.Pips);

        app.RunUntil(() => app.FindAll<VexlaGameEndScreen>().Exists(end => end.Node.ActiveInHierarchy && end.CanClose), 200);
        Assert.True(app.Find<VexlaGameEndScreen>().IsWin);
        Assert.Equal((coins + 2 * stake, pips + PipsForAWin), (app.User.Coins, app.User.Pips));

        app.Router.Push(GamePayloadURI.GameEnd, new GameEnd { Ranks = [1, 0, 2], CoinsWon = 2 * stake, PipsWon = PipsForAWin }, RouterHeader.Game, 9);
        app.Run(1);

        Assert.Equal((coins + 2 * stake, pips + PipsForAWin), (app.User.Coins, app.User.Pips));
        Assert.Single(app.Router.Requests(GamePayloadURI.RoomCheck));
        Assert.Empty(app.Platform.Crashes.Reports);
    }

    [Theory]
    [InlineData("Ro\u0007bin")]
    [InlineData("Ro\nbin")]
    [InlineData("\u001f")]
    public void A_name_with_control_characters_comes_back_from_the_router_as_it_was_sent(string name)
    {
        var user = SampleLogin.User();
        user.Name = name;
        using var app = TestApp.LoggedIn(user, router =>
        {
            SocialScript.AddTo(router);
            RoomsScript.AddTo(router);
        });
        RouterRoomTests.EnterTheRoom(app);

        Assert.Equal(name, GameManager.Instance.GameData?.GetSelfPlayer()?.Name);
    }

    static void ChallengeMina(TestApp app)
    {
        app.Tap("Friends");
        app.Run(0.5f);
        app.Tap("BUDDIES");
        app.Run(0.3f);
        var mina = app.Find<FriendScrollItem>(row => row.Data?.Name == "Mina" && row.Node.Active);
        app.Tap(mina.Node.FindChild("Challenge")!);
        app.RunUntil(() => GameManager.Existing is { GameState: GameState.Active }, 20);
    }
}
