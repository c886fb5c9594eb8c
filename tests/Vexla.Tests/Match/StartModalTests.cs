/*
 * Checks the ways into a match: the local game from the lobby and the login screen, the room code,
 * the private button and the bet screen. Local games are started by taps and played by
 * MatchPlayer, while private ones end in Joined, which reads the join request that reached the
 * router. GameManager.GameConfig shows along the way whether a start was accepted, since it stays
 * null as long as none was.
 */
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Match.Starts;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol.Rooms;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class StartModalTests
{
    static GameManager Manager => GameManager.Instance;

    [Fact]
    public void A_player_without_coins_plays_a_whole_local_game()
    {
        using var app = TestApp.InLobby(coins: 0);
        var player = new MatchPlayer(app);
        app.Screenshot("lobby-local-game");
        app.Tap("LOCAL_GAME");
        app.Run(0.5f);
        app.Screenshot(ModalNames.BetScreenOffline);
        app.Tap("question");
        app.Run(0.5f);
        var heading = app.Find<Label>(label => label.Text == "Your turn");
        // The rules have to open with this heading in the middle, not on a page beside it.
        Assert.InRange(heading.Node.WorldPosition.X, -1, 1);
        Assert.True(app.Sees("RULES_TIME_TEXT"));
        app.Screenshot("BetScreenOffline-rules");
        app.Back();
        app.Tap("START");
        // START shuts with the first tap, so a second one can't start another game.
        Assert.False(app.CanTap("START"));
        app.RunUntil(() => player.IsPlaying);
        Assert.Equal(["You", "Computer"], Manager.GameConfig!.PlayerNames!);
        // The second name in the configuration belongs to seat 2.
        Assert.Equal("Computer", player.Data.GetPlayer(2)!.Name);
        Assert.True(app.Sees("COMPUTER"));
        Assert.Empty(app.FindAll<ChatUI>());
        app.Run(1);
        app.Screenshot("local-game");

        player.PlayToEnd();
        app.Run(3);
        app.Screenshot("local-game-end");
        player.CloseEndScreen();
        Assert.Equal(0, app.User.Coins);
    }

    [Fact]
    public void Two_people_play_a_local_game_through()
    {
        using var app = TestApp.InLobby();
        var player = new MatchPlayer(app);
        app.Tap("LOCAL_GAME");
        app.Run(0.5f);
        // Turns the computer into a second person, whose name goes into the text field.
        app.Tap("ComputerOption");
        app.Tap(app.Find<TextField>());
        app.Type("Robin");
        app.Tap("TimerInfo");
        app.Run(0.3f);
        app.Screenshot("BetScreenOffline-two");
        app.Tap("TimerInfo");
        app.Tap("START");
        // Has to come after START, which makes the configuration, and before the match is built
        // from it. The second player then has two pawns home at 77 and needs only the one from 20,
        // which keeps the game short.
        Manager.GameConfig!.InitialTokenPoints = new() { [0] = [-1, -1, -1], [1] = [77, 77, 20] };
        app.RunUntil(() => player.IsPlaying);
        // The second person counts as Self too, since both play on this device.
        Assert.Equal((PlayerType.Self, "Robin"), (player.Data.GetPlayer(2)!.PlayerType, player.Data.GetPlayer(2)!.Name));

        // False because the first seat doesn't win: the second brings its third pawn home.
        Assert.False(player.PlayToEnd());
        Assert.Equal(3, player.Data.GetGoalsCount(2));
    }

    [Fact]
    public void The_login_screens_offline_choice_starts_a_local_game()
    {
        using var app = TestApp.Start(configure: platform => platform.Device.IsOnline = false);
        _ = app.Router;
        app.Platform.AppleSignIn.IsSupported = true;
        app.RunUntil(() => app.CanTap("PLAY_OFFLINE"), 10);
        app.Tap("PLAY_OFFLINE");
        // Answers the newest alert, the one in the way of the offline choice, before START is
        // tapped.
        app.Platform.Alerts.Shown[^1].Answer(false);
        app.Tap("START");
        app.RunUntil(() => Manager.GameState == GameState.Active);
        new MatchPlayer(app).PlayTurn();
        // One turn played by the user hands the move to seat 2, so the game really runs.
        Assert.Equal((Scenes.Game, 2), (app.Scene, Manager.GameData!.ActiveIndex));
    }

    [Fact]
    public void Only_seven_digits_join_a_room()
    {
        using var app = TestApp.LoggedIn();
        app.Modals.OpenModal(ModalNames.JoinRoomModal);
        app.Run(0.5f);
        Assert.True(app.Sees("CODE_ONLY_NUM"));
        // "-123456" is seven characters long but has only six digits, so counting characters would
        // let it through; the others are empty and one digit short.
        foreach (var (code, error) in ((string, string)[])[("-123456", "CODE_ONLY_NUM"), ("", "CODE_EMPTY_ERR"), ("123456", "7DIGIT_CODE")])
        {
            app.Find<TextField>().Text = code;
            app.Press(Key.Enter);
            app.Run(0.3f);
            Assert.True(app.Sees(error) && !app.CanTap("JOIN") && Manager.GameConfig is null, code);
        }

        app.Screenshot(ModalNames.JoinRoomModal);
        // The field still holds 123456 from the last row. Of 789 only the 7 fits, which makes
        // 1234567 and drops the rest.
        app.Type("789");
        app.Tap("JOIN");
        var join = Joined(app);
        Assert.Equal(("1234567", GameMode.Private, 0), (join.RoomId, join.GameMode, join.RoomCost));
    }

    [Fact]
    public void The_private_button_needs_the_router_and_shuts_the_other_ways_in()
    {
        using var app = TestApp.InLobby();
        var button = app.Show(new GameModeButton(GameMode.Private));
        app.Tap(button);
        // Without a login the tap only brings a message to dismiss, and no configuration is made.
        app.Tap("OKAY");
        Assert.Null(Manager.GameConfig);

        app.LogIn();
        app.Tap(button);
        // Checked straight after the tap, before the app runs on, so both ways in must shut at
        // once and not only when the router answers.
        Assert.False(app.CanTap(button) || app.CanTap("LOCAL_GAME"));
        Assert.Equal(GameMode.Private, Joined(app).GameMode);
    }

    /// <summary>
    /// With no coins the stepper rests on the lowest bet, 100. It can still be raised there, as it
    /// can from 500 with 999 coins, so the coins choose where it begins but don't limit it. At
    /// 10000 it has reached the top.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false, true)]
    [InlineData(999, 500, true, true)]
    [InlineData(50000, 10000, true, false)]
    public void The_stepper_begins_at_the_best_bet_that_the_coins_cover(long coins, long bet, bool canLower, bool canRaise)
    {
        using var app = TestApp.InLobby(coins);
        app.User.ShowIncreasingBetOrder = 1;
        app.Modals.OpenBetScreenModal(GameMode.Public);
        app.Run(0.5f);
        var modal = app.Find<BetScreenModal>().Node;
        Assert.True(app.Sees(NumberFormatter.ToSimpleK(bet)));
        // The modal holds more than one node named "plus", and the last is the one checked.
        Assert.Equal((canLower, canRaise),
            (app.CanTap("minus"), modal.FindAll<Button>().Last(button => button.Node.Name == "plus").Interactable));
        if (coins == 999)
            app.Screenshot("BetScreen-public");
    }

    [Fact]
    public void A_private_bet_that_is_too_dear_leads_to_the_shop_and_one_that_is_not_to_the_room()
    {
        using var app = TestApp.LoggedIn();
        // 300 coins cover the 250 that one step reaches, but not the bet that two steps reach.
        app.User.SetGold(300);
        // Set apart from the 70 passed to the modal, so that the prize shows which of the two cuts
        // is used.
        ConfigManager.Instance.GetBetConfig().GetBetOption(250)!.HouseCut = 80;
        Open(steps: 2);
        app.Tap("START");
        Assert.True(app.Sees("NOT_ENOUGH_GOLD") && !app.Modals.IsModalOpenByName(ModalNames.BetScreen));
        app.Run(2.5f);

        Open(steps: 1);
        // 2 x (250 - 70) = 360: the cut passed in counts. The configured 80 would give 340.
        Assert.True(app.Sees("360"));
        app.Screenshot("BetScreen-private");
        app.Tap("START");
        var join = Joined(app);
        Assert.Equal((250, "FRIEND", "4"), (join.RoomCost, join.ChallengedGameCode, Manager.GameConfig!.SynergyRank));

        void Open(int steps)
        {
            app.Modals.OpenBetScreenModal(
                GameMode.Private, new Dictionary<string, List<string>> { ["SNG"] = ["70", "4"] }, buddyID: "FRIEND");
            // The half second runs once, as the loop's initializer, so that the modal is there
            // before the first tap.
            for (app.Run(0.5f); steps > 0; steps--)
                app.Tap("plus");
        }
    }

    /// <summary>
    /// Waits for the join to reach the router and returns its payload. Assert.Single also fails a
    /// test whose taps sent the join twice.
    /// </summary>
    internal static RoomJoin Joined(TestApp app)
    {
        app.RunUntil(() => app.Router.Requests("RJ").Count > 0, 3);
        return Assert.Single(app.Router.Requests("RJ")).Payload<RoomJoin>();
    }
}
