/*
 * Checks how the client follows a remote match through joining, play, lost connections, quitting
 * and the end, above all that balances move once and the lobby can be reached again. Join sends
 * the request and Play goes on to a running game, with the user in seat 2 and 4900 coins. Push
 * then plays the server, numbering records through the shared sequence field, so a test can stage
 * gaps, repeats and restarts. AssertBackInLobby closes the tests that leave the room, and Dispose
 * fails a test that left a crash report.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Results;
using Vexla.Game.Networking;
using Vexla.Game.Shell;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Rules;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class RoomTests : IDisposable
{
    /// <summary>
    /// The spaces inside the quotes are needed: a quote right next to a raw string's delimiter
    /// would be read as part of it. JSON ignores them.
    /// </summary>
    const string Seats = """ "PL":[{"IN":0,"ID":"them","GAC":"THEM","NM":"Pia","PT":3},{"IN":2,"ID":"me","NM":"Me","PT":0}] """;
    /// <summary>
    /// Holds the fields without outer braces, so a test can put its own fields in front. It has to
    /// be a constant because the InlineData attributes use it.
    /// </summary>
    const string Room = $$""" "RI":"room-7","RC":100,"GM":1,"RT":1,"PC":1,{{Seats}} """;

    readonly TestApp app = TestApp.LoggedIn();
    /// <summary>
    /// Number of the last record pushed. Play leaves it at 2, one for the join answer and one for
    /// the game start.
    /// </summary>
    int sequence;

    /// <summary>
    /// Fixes the balances that the expected sums start from: 5000 coins, 200 gems and no pips, the
    /// last by taking away whatever is there.
    /// </summary>
    public RoomTests()
    {
        app.User.SetGold(5000);
        app.User.SetGem(200);
        app.User.AddPips(-app.User.Pips);
    }

    static GameManager Manager => GameManager.Instance;

    /// <summary>
    /// Copies the reports before the app goes and asserts after it, so the app is released even
    /// when the check fails. A crash that a test did not notice still fails it.
    /// </summary>
    public void Dispose()
    {
        var crashes = app.Platform.Crashes.Reports.ToList();
        app.Dispose();
        Assert.Empty(crashes);
    }

    [Fact]
    public void An_unanswered_join_is_tried_five_times_and_then_left_to_the_user()
    {
        Join();
        app.Run(24);
        Assert.False(app.Sees("UNABLE_TO_CONN"));
        // The five tries carry the same number, so a retry repeats the request instead of making a
        // new one.
        Assert.Equal([1, 1, 1, 1, 1], app.Router.Requests("RJ").Select(request => request.Sequence));

        app.Tap("TRY_AGAIN");
        app.Run(25);
        // TRY_AGAIN starts a full new round of five, hence 10.
        Assert.Equal(10, app.Router.Requests("RJ").Count);

        app.Tap("CANCEL");
        AssertBackInLobby();
    }

    /// <summary>
    /// A balance the answer names replaces the user's, and 0 counts as named: {"ER":3,"CO":0}
    /// leaves 0 coins. Without CO the 5000 stay.
    /// </summary>
    [Theory]
    [InlineData("""{"ER":2}""", "INSUFFICIENT_GOLD", 5000)]
    [InlineData("""{"ER":3,"CO":0}""", "GAME_CODE_INVALID", 0)]
    [InlineData("""{"ER":4,"CO":70}""", "GAME_NO_SPACE", 70)]
    [InlineData("""{"ER":8,"EM":"ERROR_GENERIC"}""", "ERROR_GENERIC", 5000)]
    [InlineData("""{"ER":0}""", "NOT_ABLE_TO_GAME_CONN", 5000)]
    public void A_rejected_join_says_why_and_keeps_the_balances_it_does_not_name(string answer, string message, long coins)
    {
        Join();
        Push("RJA", answer);
        app.RunUntil(() => app.Sees(message), 1);
        app.Tap("OKAY");

        AssertBackInLobby();
        Assert.Equal((coins, 200), (app.User.Coins, app.User.Gems));
    }

    [Fact]
    public void A_private_room_rejected_under_the_matching_overlay_returns_by_itself()
    {
        Join(GameMode.Private, "1234567");
        Push("RJA", """{"ER":3}""");
        app.RunUntil(() => app.Sees("PRIVATE_GAME_INVALID"), 1);

        // Unlike the test above, nothing is tapped here: the message has to give way to the lobby
        // on its own.
        AssertBackInLobby();
    }

    [Fact]
    public void A_joined_room_follows_the_server_and_shrugs_off_records_that_name_nobody()
    {
        Play();
        Assert.Equal("room-7", KXPrefStore.GetString(Prefs.RoomId));
        Assert.Equal(["them", "me"], Manager.GameData!.GetPlayers().Select(player => player.Id));
        app.Screenshot("match-room");

        // Seats 0 and 2 are taken, so 1 and 3 name nobody, and "two" is not a number at all. These
        // records still use up numbers in order, so they must not look like a gap either.
        Push("TS", """{"AI":1}""");
        Push("GS", """{"GS":1,"AI":3}""");
        Push("RPA", """{"IN":3,"CO":1}""");
        Push("PS", """{"NM":"Nobody"}""");
        Push("TO", "{}");
        Push("TS", """{"AI":"two"}""");
        Assert.Equal((GameState.Active, 0), (Manager.GameState, Manager.GameData.ActiveIndex));

        Push("UNA", "{}");
        Push("PS", """{"GC":"THEM","CO":5}""");
        Push("RPA", """{"IN":0,"CO":900}""");
        Push("TS", """{"AI":2}""");
        // THEM got 5 coins from one record and 900 from the next, and the later one stands.
        Assert.Equal((2, 900), (Manager.GameData.ActiveIndex, Manager.GameData.GetPlayerStat("THEM")?.Coins));

        Push("GE", """{"RK":[2,0,1],"CW":180,"PIPS":3}""");
        Assert.True(app.Find<VexlaGameEndScreen>().IsWin);
        // 4900 after the join plus the 180 won makes 5080. The stored room id is cleared, as there
        // is no room left to return to.
        Assert.Equal((5080, 3, ""), (app.User.Coins, app.User.Pips, KXPrefStore.GetString(Prefs.RoomId)));
    }

    [Theory]
    [InlineData("gap")]
    [InlineData("empty move")]
    [InlineData("resume")]
    [InlineData("rejoin")]
    public void Losing_track_of_the_room_checks_it_anew(string cause)
    {
        Play();
        // Four ways to lose track. For the gap, record 3 is due after Play and 4 is sent.
        if (cause == "resume")
            app.LeaveFor(TimeSpan.FromSeconds(3));
        else if (cause == "rejoin")
            Rejoin();
        else if (cause == "gap")
            Push("TS", """{"AI":2}""", sequence + 2);
        else
            Push("TM", "{}");
        // A turn that comes before the check is answered must be passed over: the active seat
        // stays 0 below.
        Push("TS", """{"AI":2}""", 0);

        var check = Assert.Single(app.Router.Requests("RC"));
        // The check carries number 1, so the client's own count starts again, as does the server's
        // with the answer pushed under 1.
        Assert.Equal((1, "room-7"), (check.Sequence, check.Payload<RoomCheck>().RoomId));
        Assert.Equal((GameState.Reconnecting, 0), (Manager.GameState, Manager.GameData!.ActiveIndex));

        Push("RCA", $$"""{"GS":2,"AI":2,"TT":40,"TL":12,{{Room}}}""", 1);
        // The time left comes from TL, 12, and not from the full turn of 40 in TT.
        Assert.Equal((GameState.Active, 2, 12), (Manager.GameState, Manager.GameData.ActiveIndex, Manager.GameData.TimeLeft));
        Assert.Equal((4900, 200), (app.User.Coins, app.User.Gems));
    }

    /// <summary>
    /// If the answer names a balance, 6000, the prize is taken to be in it already and is not
    /// added. If it names none, the client adds it: 4900 + 180 = 5080. The pips are added in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("""  "CO":6000, """, 6000)]
    [InlineData("", 5080)]
    public void A_room_that_ended_meanwhile_pays_once(string balance, long coins)
    {
        Play();
        Manager.Reconnect();
        Push("RCA", $$"""{"GS":3,{{balance}}"GE":{"RK":[2,0,1],"CW":180,"PIPS":3},{{Room}}}""", 1);

        Assert.True(app.Find<VexlaGameEndScreen>().IsWin);
        Assert.Equal((coins, 3), (app.User.Coins, app.User.Pips));
    }

    /// <summary>
    /// The end is told a second time, as the next record, unnumbered, under an old number, inside a
    /// quit answer or inside a room check. None of these may pay or count again.
    /// </summary>
    [Theory]
    [InlineData("GE", null)]
    [InlineData("GE", 0)]
    [InlineData("GE", 1)]
    [InlineData("QGA", null)]
    [InlineData("RCA", 1)]
    public void A_game_end_pays_and_counts_once_however_often_it_is_told(string command, int? number)
    {
        const string End = """{"RK":[2,0,1],"CW":180,"PIPS":3}""";
        Play();
        var stats = app.User.GameStat;
        // Copies the figures, because the stats object itself is read again after the match has
        // changed it.
        var before = (stats.GamesPlayed, stats.TwoGamesWon, stats.TotalEarnings);
        Push("GE", End);
        if (command == "RCA")
            Manager.Reconnect();
        Push(command, command switch
        {
            "GE" => End,
            "QGA" => $$"""{"IN":2,"GE":{{End}}}""",
            _ => $$"""{"GS":3,"GE":{{End}},{{Room}}}""",
        }, number);

        Assert.True(app.Find<VexlaGameEndScreen>().IsWin);
        Assert.Equal((5080, 3), (app.User.Coins, app.User.Pips));
        Assert.Equal(
            (before.GamesPlayed + 1, before.TwoGamesWon + 1, before.TotalEarnings + 180),
            (stats.GamesPlayed, stats.TwoGamesWon, stats.TotalEarnings));
    }

    /// <summary>
    /// A negative prize, pip count or balance makes the whole answer invalid, whichever record
    /// carries it. The lowest long is included because it has no positive counterpart, so negating
    /// it overflows.
    /// </summary>
    [Theory]
    [InlineData("GE", """{"RK":[2,0,1],"CW":-500,"PIPS":3}""")]
    [InlineData("GE", """{"RK":[2,0,1],"CW":180,"PIPS":-3}""")]
    [InlineData("GE", """{"RK":[2,0,1],"CW":-9223372036854775808}""")]
    [InlineData("QGA", """{"IN":2,"GE":{"RK":[2,0,1],"CW":-500,"PIPS":-3}}""")]
    [InlineData("QGA", """{"IN":2,"GE":{"RK":[2,0,1],"CW":-9223372036854775808}}""")]
    [InlineData("RCA", $$"""{"GS":3,"GE":{"RK":[2,0,1],"CW":-500,"PIPS":-3},{{Room}}}""")]
    [InlineData("RCA", $$"""{"GS":2,"CO":-5,"GMS":-7,{{Room}}}""")]
    public void An_answer_that_grants_less_than_nothing_is_a_bad_message_and_moves_no_balance(string command, string answer)
    {
        Play();
        // Quit answers and check answers are tried in the state that awaits them, so the test
        // first asks to leave or reconnects.
        if (command == "QGA")
        {
            app.Back();
            app.Tap("QUIT");
            app.RunUntil(() => app.Sees("LEAVING"), 2);
        }
        else if (command == "RCA")
        {
            Manager.Reconnect();
        }
        Push(command, answer, command == "RCA" ? 1 : null);
        app.Run(1);

        Assert.Contains(app.Platform.Log.Lines, line => line.Line.StartsWith($"Dropped a bad message ga/{command}:", StringComparison.Ordinal));
        Assert.False(app.FindAll<VexlaGameEndScreen>().Exists(end => end.Node.ActiveInHierarchy));
        Assert.Equal((4900, 200, 0), (app.User.Coins, app.User.Gems, app.User.Pips));
        if (command == "QGA")
        {
            // The user asked to leave, and leaves.
            AssertBackInLobby();
            return;
        }

        // The match is not settled by the refused answer: the server's true end still pays.
        if (command == "RCA")
            Push("RCA", $$"""{"GS":2,"AI":0,"TT":40,"TL":12,{{Room}}}""", 1);
        Push("GE", """{"RK":[2,0,1],"CW":180,"PIPS":3}""");
        Assert.True(app.Find<VexlaGameEndScreen>().IsWin);
        Assert.Equal((5080, 3), (app.User.Coins, app.User.Pips));
    }

    /// <summary>
    /// The message is the general one even for {"ER":2}, because the answer is refused before its
    /// error code counts. A single join request shows that a refusal is not retried as silence
    /// would be.
    /// </summary>
    [Theory]
    [InlineData($$"""{"CO":-5,"GMS":-7,{{Room}}}""")]
    [InlineData($$"""{"CO":-5,{{Room}}}""")]
    [InlineData($$"""{"GMS":-7,{{Room}}}""")]
    [InlineData("""{"ER":2,"CO":-9223372036854775808}""")]
    public void A_join_answer_with_a_balance_below_zero_is_refused_and_the_join_ends(string answer)
    {
        Join();
        Push("RJA", answer);
        app.RunUntil(() => app.Sees("NOT_ABLE_TO_GAME_CONN"), 1);
        Assert.Contains(app.Platform.Log.Lines, line => line.Line.StartsWith("Dropped a bad message ga/RJA:", StringComparison.Ordinal));
        app.Tap("OKAY");

        AssertBackInLobby();
        Assert.Equal((5000, 200), (app.User.Coins, app.User.Gems));
        Assert.Single(app.Router.Requests("RJ"));
    }

    [Theory]
    [InlineData("the end told again under its number")]
    [InlineData("a turn told again under its number")]
    [InlineData("a gap once the match is over")]
    [InlineData("a check's answer that the room is active")]
    [InlineData("a check's answer that the room is over")]
    public void A_repeat_asks_nothing_and_nothing_sets_a_settled_match_going_again(string what)
    {
        const string End = """{"RK":[2,0,1],"CW":180,"PIPS":3}""";
        Play();
        if (what.StartsWith("a turn", StringComparison.Ordinal))
        {
            Push("TS", """{"AI":2}""");
            // Repeats number 3 with another seat in it. The active seat stays at 2, so a repeat is
            // recognised by its number and its content is not applied.
            Push("TS", """{"AI":0}""", sequence);
            Assert.Equal((GameState.Active, 2), (Manager.GameState, Manager.GameData!.ActiveIndex));
            Assert.Empty(app.Router.Requests("RC"));
            // This case plays no end, so the checks on the result below do not apply to it.
            return;
        }

        Push("GE", End);
        switch (what)
        {
            case "the end told again under its number":
                Push("GE", End, sequence);
                break;
            case "a gap once the match is over":
                // Three numbers ahead, which during play would start a room check. After the end
                // no check is sent, yet the record itself is still applied.
                Push("PS", """{"GC":"THEM","CO":5}""", sequence + 3);
                Assert.Equal(5, Manager.GameData!.GetPlayerStat("THEM")?.Coins);
                break;
            case "a check's answer that the room is active":
                // The answer comes unasked and names 4900, the balance from before the prize. It
                // must neither reopen the match nor undo the 5080.
                Push("RCA", $$"""{"GS":2,"AI":0,"TT":40,"TL":12,"CO":4900,{{Room}}}""", 1);
                break;
            default:
                Push("RCA", $$"""{"GS":3,"CO":4900,"GE":{{End}},{{Room}}}""", 1);
                break;
        }
        app.Run(1);

        Assert.Empty(app.Router.Requests("RC"));
        Assert.Equal(GameState.Over, Manager.GameState);
        Assert.True(app.Find<VexlaGameEndScreen>() is { IsWin: true, Node.ActiveInHierarchy: true });
        Assert.Equal((5080, 3), (app.User.Coins, app.User.Pips));
    }

    /// <summary>
    /// The first answer says the room is over but brings no result, so the lobby follows without a
    /// message. The other two are explained and wait for OKAY.
    /// </summary>
    [Theory]
    [InlineData($$"""{"GS":3,{{Room}}}""", null)]
    [InlineData("""{"ER":2}""", "YOU_LEFT_GAME")]
    [InlineData("""{"ER":1,"MT":1,"GS":2}""", "GAME_ALREADY_OVER")]
    public void A_room_that_cannot_be_taken_up_leads_to_the_lobby(string answer, string? message)
    {
        Play();
        Manager.Reconnect();
        Push("RCA", answer, 1);
        if (message is not null)
        {
            app.RunUntil(() => app.Sees(message), 1);
            app.Tap("OKAY");
        }

        AssertBackInLobby();
    }

    [Fact]
    public void Quitting_waits_for_the_server()
    {
        Play();
        // The quit answer further down must get through even with the read queue switched off.
        Manager.SetReadQueue(false);
        app.Back();
        app.Tap("QUIT");
        app.Run(1);

        var request = Assert.Single(app.Router.Requests("QG"));
        Assert.Equal(2, request.Payload<GameQuit>().Index);
        Assert.True(app.Sees("LEAVING"));

        Push("QGA", """{"IN":2,"GE":{"RK":[1,0,2],"CL":100}}""");
        // The order [1,0,2] is a loss for the user in seat 2, just as [2,0,1] is a win elsewhere.
        // The result has to take the place of the waiting notice.
        app.RunUntil(() => app.Sees("YOU_LOSE") && !app.Sees("LEAVING"), 2);
    }

    [Fact]
    public void A_quit_that_is_never_answered_is_tried_five_times_and_then_the_room_is_left()
    {
        Play();
        app.Back();
        app.Tap("QUIT");
        // The fifth try is out after 24 seconds but still has time to be answered, so the notice
        // stays. By 25.5 seconds the client gives up and leaves without a sixth.
        app.Run(24);
        Assert.Equal(5, app.Router.Requests("QG").Count);
        Assert.True(app.Sees("LEAVING"));

        app.Run(1.5f);
        AssertBackInLobby();
        Assert.Equal(5, app.Router.Requests("QG").Count);
    }

    [Theory]
    [InlineData("GS", """{"AI":0,"TT":40}""")]
    [InlineData("GS", """{"GS":5,"AI":0,"TT":40}""")]
    [InlineData("GS", """{"GS":0,"AI":0,"TT":40}""")]
    [InlineData("GS", """{"GS":17,"AI":0,"TT":40}""")]
    [InlineData("RCA", $$"""{{{Room}}}""")]
    [InlineData("RCA", $$"""{"GS":4,{{Room}}}""")]
    public void A_state_that_no_room_has_is_ignored_and_the_player_can_still_leave(string command, string answer)
    {
        // Stops short of Play, whose game start would move the state on from Matching, the value
        // that has to survive here.
        Join();
        Push("RJA", $$"""{"CO":4900,{{Room}}}""");
        app.Run(6);
        if (command == "RCA")
            Manager.Reconnect();
        Push(command, answer, command == "RCA" ? 1 : null);
        app.Run(1);

        Assert.Equal(GameState.Matching, Manager.GameState);
        app.Back();
        app.Tap("QUIT");
        // This answer carries no result, so the room is left straight for the lobby with no end
        // screen.
        Push("QGA", """{"IN":2}""");
        AssertBackInLobby();
    }

    /// <summary>
    /// Covers one below the first seat, the first one past the last, and the largest int. The
    /// active seat is set to the same value, so neither the seating nor the turn may index with it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void A_room_check_that_seats_a_player_beyond_the_board_leaves_that_player_out(int seat)
    {
        Play();
        Manager.Reconnect();
        var players = $$""" "PL":[{"IN":{{seat}},"ID":"them","NM":"Pia","PT":3},{"IN":2,"ID":"me","NM":"Me","PT":0}] """;
        Push("RCA", $$"""{"GS":2,"AI":{{seat}},"TT":40,"TL":12,"RI":"room-7","RC":100,"GM":1,"RT":1,"PC":1,{{players}}}""", 1);
        app.Run(1);

        Assert.Equal(["me"], Manager.GameData!.GetPlayers().Select(player => player.Id));
    }

    [Fact]
    public void Quitting_without_a_router_does_not_wait()
    {
        Play();
        app.Back();
        app.Run(0.5f);
        // With the router gone no request can be answered, so QUIT has to leave at once instead of
        // going through the five tries.
        Network.Reload();
        app.Tap("QUIT");

        AssertBackInLobby();
    }

    [Fact]
    public void A_friend_is_invited_once_the_private_room_is_open()
    {
        Join(GameMode.Private, challenged: "FRIEND");
        Push("RJA", """{"RI":"7","GM":2,"RT":1,"CGC":"FRIEND","PL":[{"ID":"me"}]}""");
        app.Step();

        var invite = Assert.Single(app.Router.Requests("GI"));
        // The join took number 1, so the invitation is 2, and it goes out once the join answer has
        // opened the room.
        Assert.Equal((2, "FRIEND"), (invite.Sequence, invite.Payload<GameInvite>().GameCode));
    }

    [Fact]
    public void A_friend_who_comes_into_the_room_later_takes_a_seat_on_the_board()
    {
        Join(GameMode.Private, challenged: "FRIEND");
        Push("RJA", """{"RI":"7","GM":2,"RT":1,"CGC":"FRIEND","PL":[{"IN":2,"ID":"me","NM":"Me","PT":0,"TK":[{"ID":0,"PS":-1}]}]}""");
        app.Run(6);
        // The friend brings three tokens of their own, and the board must add them to a room that
        // came up with the user alone.
        Push("PA", """{"IN":0,"ID":"them","GAC":"FRIEND","NM":"Pia","PT":3,"TK":[{"ID":0,"PS":-1},{"ID":1,"PS":-1},{"ID":2,"PS":-1}]}""");
        Push("GS", """{"GS":2,"AI":0,"TT":40}""");
        app.Run(3);

        Assert.Equal(GameState.Active, Manager.GameState);
        Assert.Equal(3, app.Find<GameBoard>().View.Pawns.Count(pawn => pawn.PlayerIndex == 0));
        Assert.True(app.Sees("PIA"));
    }

    [Fact]
    public void A_challenge_accepted_during_a_local_match_starts_after_the_quit()
    {
        new MatchPlayer(app).Start();
        // A server's end during a local match must pay nothing: with it the balance below would be
        // 5899 instead of 4900.
        Push("GE", """{"RK":[1],"CW":999}""");
        var challenge = new GameConfiguration { IsRemoteGame = true, GameMode = GameMode.Private, RoomType = RoomType.Classic };

        Manager.OnAcceptPrivateChallenge(challenge);
        app.Tap("QUIT");
        app.RunUntil(() => app.Router.Requests("RJ").Count > 0, 5);

        // The very configuration that was accepted has to survive the end of the local match, not
        // a copy or a rebuilt one.
        Assert.Same(challenge, Manager.GameConfig);
        Assert.Equal((Scenes.Game, 4900), (app.Scene, app.User.Coins));
    }

    /// <summary>
    /// Returns once the join request is out, within three seconds, because an answer pushed earlier
    /// would have nothing to answer.
    /// </summary>
    void Join(GameMode mode = GameMode.Public, string? roomId = null, string challenged = "")
    {
        Manager.Init(new GameConfiguration
        {
            IsRemoteGame = true,
            GameMode = mode,
            RoomType = RoomType.Classic,
            RoomCost = 100,
            RoomId = roomId,
            ChallengedGameCode = challenged,
        });
        app.RunUntil(() => app.Router.Requests("RJ").Count > 0, 3);
    }

    /// <summary>Joins a room in which the user has seat 2, and starts its game with the other seat on turn.</summary>
    void Play()
    {
        Join();
        Push("RJA", $$"""{"CO":4900,{{Room}}}""");
        app.Run(6);
        Push("GS", """{"GS":2,"AI":0,"TT":40}""");
        app.Run(1);
    }

    void Rejoin()
    {
        app.Router.DropConnections();
        // Counts joins from the start of the app, so it fits a test that has joined the router
        // once before.
        app.RunUntil(() => app.Router.Joins.Count == 2 && Network.IsConnected(), 5);
    }

    void Push(string command, string payload, int? number = null)
    {
        // Without a number the record takes the next one. A given number is kept too, so the
        // following record continues from it: after 1 comes 2. The two steps let the record take
        // effect before the caller looks.
        app.Router.PushRaw(command, payload, RouterHeader.Game, sequence = number ?? sequence + 1);
        app.Step();
        app.Step();
    }

    void AssertBackInLobby()
    {
        app.RunUntil(() => app.Scene == Scenes.Home && app.CanTap("PLAY"), 3);
        // Five more seconds after the lobby is reached, so that a late retry or message that
        // pulled the player back would show in the checks below.
        app.Run(5);
        Assert.Equal((Scenes.Home, GameState.InActive, null), (app.Scene, Manager.GameState, Manager.GameConfig));
        Assert.Equal("", KXPrefStore.GetString(Prefs.RoomId));
    }
}
