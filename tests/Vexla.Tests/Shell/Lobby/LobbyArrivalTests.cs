/*
 * Follows a player's arrival in the lobby: memory held and released, the cover that fades, a
 * stored room that is checked or forgotten, event callouts, arena flags and new buddies. Each test
 * starts a test app, steps its frames by hand and reads the device counters, stored preferences or
 * the requests that reached the test router. The room tests share two helpers, one that logs in
 * with a room stored and one that asks whether the popup waitlist gets to run. That waitlist stays
 * blocked while the room's fate is open.
 */
using Vexla.Engine.Graphics;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Game.Shell;
using SkiaSharp;
using Vexla.Game.Shell.Loading;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;
using Vexla.Testing;

namespace Vexla.Tests.Shell.Lobby;

public sealed class LobbyArrivalTests
{
    [Fact]
    public void Collections_are_held_from_each_arrival_until_the_memory_left_behind_is_handed_back_once_the_lobby_has_settled()
    {
        using var app = TestApp.InLobby();
        var device = app.Platform.Device;
        // Each pair reads as holds taken, then releases made. The arrival has taken its hold, and
        // the release is still to come.
        Assert.Equal((1, 0), (device.CollectionHolds, device.MemoryReleases));
        app.Run(2);
        Assert.Equal((1, 1), (device.CollectionHolds, device.MemoryReleases));

        // Ten more seconds in a settled lobby change nothing: there is one release for each
        // arrival, not one at intervals.
        app.Run(10);
        Assert.Equal((1, 1), (device.CollectionHolds, device.MemoryReleases));

        GameManager.Instance.MoveToLobbyAsync();
        app.Run(0.5f);
        // Half a second into the second visit the new hold is taken but not yet released.
        Assert.Equal((2, 1), (device.CollectionHolds, device.MemoryReleases));
        app.Run(2);
        Assert.Equal((2, 2), (device.CollectionHolds, device.MemoryReleases));

        app.Restart();
        app.RunToLobby();
        app.Run(2);
        // The counters of the same device run on across the restart, so the third arrival brings
        // both to three.
        Assert.Equal((3, 3), (device.CollectionHolds, device.MemoryReleases));
    }

    [Fact]
    public void The_stage_rests_and_the_heap_goes_uncollected_from_each_arrival_until_the_lobby_has_settled_or_is_left()
    {
        using var app = TestApp.InLobby();
        var device = app.Platform.Device;
        Assert.Equal((true, 0), (Rehearsal.RestsStage, device.MemoryReleases));
        app.Run(2);
        Assert.Equal((false, 1), (Rehearsal.RestsStage, device.MemoryReleases));

        GameManager.Instance.MoveToLobbyAsync();
        app.Run(0.5f);
        Assert.Equal((true, 2, 1), (Rehearsal.RestsStage, device.CollectionHolds, device.MemoryReleases));
        // The lobby is left before it has settled; the release must then come from the leaving, or
        // the hold would outlast the scene.
        app.Host.Scenes.Unload(app.Host.Scenes.Get(Scenes.Home)!);
        app.Run(0.1f);
        Assert.Equal((null, false, 2), (app.Host.Scenes.Get(Scenes.Home), Rehearsal.RestsStage, device.MemoryReleases));
    }

    /// <summary>
    /// The way in stays whole in the lobby's first frame, and while a window draws the lobby beneath it once (an entry a frame here,
    /// without a clock for the frame's time), for a moment at most; then it fades. Taps go through to the lobby all the while.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 35, 35)]
    public void The_way_in_fades_once_the_lobby_beneath_has_been_drawn_or_a_moment_has_passed(bool draws, int heldFrames, int fadingFrom)
    {
        using var app = TestApp.Start();
        TestApp.StoreReturningPlayer();
        UserManager.HideSplash = true;
        using var renderer = new Renderer(app.Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        // Steps frame by frame to stop at the first one in which the lobby is the scene, since the
        // count below starts there. The limit turns a lobby that never comes into a failure
        // instead of an endless loop.
        for (var frame = 0; app.Scene != Scenes.Home; frame++)
        {
            Assert.True(frame < 1000, "The lobby never came.");
            if (draws)
                renderer.Draw(surface.Canvas, 320, 568);
            app.Step();
        }
        var cover = Readying(app.Host.Root.Find<LogoCover>()!.Node)!;
        // Counts the frames with the cover whole, and notes the index of the first frame that
        // fades; -1 means that no fade has begun. With drawing, frames 0 to 34 are held, so both
        // numbers are 35.
        var (held, fading) = (0, -1);
        for (var frame = 0; fading < 0 && frame < 100; frame++)
        {
            if (draws)
                renderer.Draw(surface.Canvas, 320, 568);
            app.Step();
            // A held frame counts 1 if taps pass through the cover and 100 if they do not, so one
            // blocking frame is enough to miss the expected count.
            if (cover.Alpha < 1)
                fading = frame;
            else
                held += cover.IgnoresPointer ? 1 : 100;
        }
        Assert.Equal((heldFrames, fadingFrom), (held, fading));

        // Searches depth first and returns the first node flagged as readying what it hides, or
        // null if the tree has none.
        static Node? Readying(Node node) => node.ReadiesWhatItHides ? node : node.Children.Select(Readying).FirstOrDefault(found => found is not null);
    }

    [Fact]
    public void A_stored_room_without_a_connection_is_kept_and_the_popups_wait_for_another_visit()
    {
        using var app = TestApp.InLobby(user: _ => KXPrefStore.SetString(Prefs.RoomId, "room-9"));

        Assert.False(WaitlistRuns(app));
        Assert.Equal("room-9", KXPrefStore.GetString(Prefs.RoomId));

        var recovery = app.Find<RoomRecovery>();
        // With the room's id emptied, switching the component off and on stands for another visit.
        // The tuple assigns from left to right, so false lands before true.
        KXPrefStore.SetString(Prefs.RoomId, "");
        (recovery.Enabled, recovery.Enabled) = (false, true);
        Assert.True(WaitlistRuns(app));
    }

    /// <summary>The lobby does not wait for the login: a join acknowledged in the same visit still sends the room check, once.</summary>
    [Fact]
    public void A_stored_room_is_checked_once_a_join_that_comes_after_the_lobby_is_acknowledged()
    {
        using var app = TestApp.Start();
        // Held handshakes keep the login unfinished while the lobby opens, so no room check can
        // have gone out yet.
        app.Router.HoldsHandshakes = true;
        TestApp.StoreReturningPlayer();
        KXPrefStore.SetString(Prefs.RoomId, "room-9");
        UserManager.HideSplash = true;
        app.RunToLobby();
        Assert.Empty(app.Router.Requests("RC"));

        app.Router.ReleaseHandshakes();
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        // The extra second gives a second check time to show up, which the Single below would
        // reject.
        app.Run(1);
        Assert.Equal("room-9", Assert.Single(app.Router.Requests("RC")).Payload<RoomCheck>().RoomId);
        app.Router.Push("RCA", new RoomCheckAck { GameState = GameState.Over }, RouterHeader.Game);
        Assert.True(WaitlistRuns(app));
    }

    /// <summary>
    /// Either sign is enough to call the room gone: an error code although the state says active,
    /// or a state of over without an error.
    /// </summary>
    [Theory]
    [InlineData(3, GameState.Active, false)]
    [InlineData(0, GameState.Over, true)]
    public void A_room_that_is_gone_is_forgotten_and_lets_the_popups_start(int error, GameState state, bool hidesStatus)
    {
        using var app = WithStoredRoom();
        KXPrefStore.SetBool(Prefs.HideOnlineStatus, hidesStatus);
        Assert.Equal("room-9", Assert.Single(app.Router.Requests("RC")).Payload<RoomCheck>().RoomId);
        Assert.False(WaitlistRuns(app));
        // Counted just before the answer, so the difference at the end holds only the status
        // requests that the answer sets off: one when the status is visible, none when it is
        // hidden.
        var announced = app.Router.Requests("SS").Count;

        app.Router.Push("RCA", new RoomCheckAck { ErrorCode = error, GameState = state }, RouterHeader.Game);

        Assert.True(WaitlistRuns(app));
        Assert.Equal("", KXPrefStore.GetString(Prefs.RoomId));
        Assert.Equal(hidesStatus ? 0 : 1, app.Router.Requests("SS").Count - announced);
    }

    [Fact]
    public void A_room_that_still_runs_goes_back_to_the_match_manager()
    {
        using var app = WithStoredRoom();
        var recovery = app.Find<RoomRecovery>();
        GameManager.Instance.SetReadQueue(false);

        // Calling the handler directly makes its effects visible without stepping a frame. It also
        // shows that the lobby was listening, since a null handler would throw here.
        Network.RoomCheckAckHandler!(new RoomCheckAck { GameState = GameState.Active, GameMode = GameMode.Public, RoomCost = 250 });

        Assert.True(recovery.Reconnecting);
        // The handler takes itself off once it has its answer.
        Assert.Null(Network.RoomCheckAckHandler);
        Assert.True(GameManager.Instance.GameConfig is { IsRemoteGame: true, RoomCost: 250, GameMode: GameMode.Public });
    }

    [Fact]
    public void An_unanswered_room_check_is_not_left_listening()
    {
        using var app = WithStoredRoom();

        // The handler is static and would outlive the scene, so unloading must clear it even
        // though no answer came.
        app.Host.Scenes.Unload(app.Host.Scenes.Active!);
        app.Step();

        Assert.Null(Network.RoomCheckAckHandler);
    }

    [Fact]
    public void Of_events_that_begin_together_only_the_first_is_called_out_and_only_once()
    {
        using var app = Seasoned.InLobby();
        var callouts = app.Host.State<CalloutSpy.Log>();
        // The spy takes the place of the real popup, so each callout that opens leaves its event
        // type in the log.
        app.Modals.Register(ModalNames.EventsCallOutPopup, () => new CalloutSpy());
        app.User.SuperBoostTime = 600;

        Check();
        Assert.Equal([FeatureEventType.DiceHeist], callouts);

        // The heist ends and begins again with a check after each change, and neither adds a
        // callout.
        app.User.DiceHeistData!.SecondsToEventEnd = 0;
        Check();
        app.User.DiceHeistData.SecondsToEventEnd = 600;
        Check();
        Assert.Single(callouts);

        // The boost was passed over while its time stood at 600; the check made with its time at 0
        // adds it to the log.
        app.User.SuperBoostTime = 0;
        Check();
        Assert.Equal([FeatureEventType.DiceHeist, FeatureEventType.XpBoost], callouts);

        void Check()
        {
            EventManager.Instance.TriggerEvent(Events.CheckForEventsCalloutPopup);
            // The two seconds let a callout open and close itself before the next check.
            app.Run(2);
        }
    }

    [Fact]
    public void A_login_refreshes_the_arena_flags_except_at_the_players_own_level()
    {
        using var app = TestApp.InLobby(user: user => user.Xp = 500);
        var level = ConfigManager.Instance.GetCurrentLevel();
        var bets = ConfigManager.Instance.GetBetConfig().GetBetOptions();
        (bets[0].UnlockLevel, bets[1].UnlockLevel, bets[2].UnlockLevel) = (level - 1, level, level + 1);
        // The three arenas lie one level below, at and above the player's. The middle flag is
        // deleted, so a write of either value would show, and the last is set to true so that it
        // has to be turned off.
        KXPrefStore.DeleteKey("bet:250");
        KXPrefStore.SetBool("bet:500", true);
        UserManager.FromLoading = true;

        app.Show(new HomeScene());

        // HasKey for the middle arena tells an untouched flag from one stored as false.
        Assert.Equal((true, false, false), (KXPrefStore.GetBool("bet:100"), KXPrefStore.HasKey("bet:250"), KXPrefStore.GetBool("bet:500")));
        Assert.False(UserManager.FromLoading);
    }

    [Fact]
    public void New_buddies_are_asked_about_once_the_players_status_is_visible()
    {
        using var app = Seasoned.InLobby();
        var before = app.Router.Requests("SGF").Count;
        FriendsManager.Instance.NewlyAddedGameBuddies.Add("MARLOW1");
        // The expected numbers are totals since the start: a hidden visit asks nothing, the first
        // visible one asks once, and the next visible one does not ask again.
        foreach (var (hidden, asked) in new[] { (true, 0), (false, 1), (false, 1) })
        {
            KXPrefStore.SetBool(Prefs.HideOnlineStatus, hidden);
            app.Show(new HomeScene());
            app.Step();
            Assert.Equal(before + asked, app.Router.Requests("SGF").Count);
        }
        Assert.Equal(["MARLOW1"], app.Router.Requests("SGF")[^1].Payload<List<string>>());
    }

    /// <summary>
    /// Logs in with a room stored. The room check stays unanswered until a test pushes or hands
    /// over the reply.
    /// </summary>
    static TestApp WithStoredRoom() => TestApp.LoggedIn(script: _ => KXPrefStore.SetString(Prefs.RoomId, "room-9"));

    /// <summary>
    /// Queues an action for the lobby and reports whether it ran within three seconds. After a
    /// false result the entry may still run later, but it then sets only the variable of its own
    /// call.
    /// </summary>
    static bool WaitlistRuns(TestApp app)
    {
        var ran = false;
        WaitlistManager.Instance.AddNewWaitlist(() => ran = true, WaitlistType.None, Scenes.Home, checkNoModal: false);
        app.Run(3);
        return ran;
    }

    /// <summary>
    /// The log lives in the host's state and not in the modal, since a new spy is made for each
    /// opening while the test reads one list throughout.
    /// </summary>
    sealed class CalloutSpy : BaseModal<EventsCalloutPopupData>
    {
        protected override Node Build() => new();

        protected override void Initialize(EventsCalloutPopupData data)
        {
            Host.State<Log>().Add(data.EventType);
            // Closing at once keeps an open callout from standing in the way of the next check.
            CloseModal();
        }

        public sealed class Log : List<FeatureEventType>;
    }
}
