/*
 * Drives the carousel of betting arenas through a test app, from the arena it opens on to the room
 * that a tap on PLAY joins. xUnit makes a new instance for each test, so each starts from the
 * constructor's user with 600 gold and no level lock. A test first adjusts the user or the bet
 * table, then calls Show, and only then uses Card or Play, which go by the arena the view has
 * current. The outcome is read from GameManager's GameConfig, null while nothing has started, or
 * from the join request that StartModalTests.Joined returns.
 */
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Match.Carousel;
using Vexla.Game.Tutorials;
using Vexla.Game.Widgets;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class ArenaCarouselTests : IDisposable
{
    readonly TestApp app = TestApp.LoggedIn();
    readonly ArenaView view = new();

    public ArenaCarouselTests()
    {
        app.User.SetGold(600);
        app.User.BetLevelLock = false;
    }

    static BetConfig Bets => ConfigManager.Instance.GetBetConfig();

    /// <summary>
    /// Looked up anew on each use, so after a move it gives the first card of the arena now
    /// current. In an arena with two cards the second is not reached this way.
    /// </summary>
    ArenaCard Card => view.Arenas[view.CurArenaIndex].Cards[0];

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(0, false, false, 0)]
    [InlineData(1, false, false, 2)]
    [InlineData(1, true, false, 1)]
    [InlineData(2, false, false, 1)]
    [InlineData(2, false, true, 3)]
    public void It_opens_on_the_arena_that_the_users_order_asks_for(int order, bool levelLock, bool ticket, int expected)
    {
        (app.User.ShowIncreasingBetOrder, app.User.BetLevelLock) = (order, levelLock);
        // With 600 gold, order 1 opens on arena 2 and the level lock brings that down to 1. Under
        // order 2 a ticket for 1000 moves the opening from 1 to 3, although the gold alone would
        // not cover such a bet.
        if (ticket)
            app.User.AddBetTicket(1000, RoomType.Classic);
        Assert.Equal(expected, ArenaView.GetDefaultArenaIndexToShow());
    }

    [Fact]
    public void Panels_are_made_and_found_by_amount_whatever_the_arenas_are_called()
    {
        // The options are edited in place before Show. Two of the six then share the amount 100
        // and so one panel with two cards, while options 2 and 3 share only a name and keep a
        // panel each.
        var options = Bets.GetBetOptions();
        options[1].BetAmount = 100;
        options[3].ArenaName = options[2].ArenaName;
        Show();
        Assert.Equal([2, 1, 1, 1, 1], view.Arenas.Select(arena => arena.Cards.Count));

        // The event carries the amount as text. The second that follows lets the carousel travel
        // before Card is read.
        EventManager.Instance.TriggerEvent(Events.OnShowParticularBet, "2500");
        app.Run(1);
        Assert.Equal(2500, Card.BetOption.BetAmount);
        Assert.True(app.Sees("GLACIER PEAK") && !app.Sees("ROOKIE PARK"));
    }

    [Fact]
    public void Hyper_mode_needs_its_level_and_starts_a_quick_room_that_the_lobby_remembers()
    {
        Show();
        app.Screenshot("carousel");
        app.Tap("HYPERGAMMON");
        // The refused tap must leave the mode as it was, besides showing the level that is needed.
        Assert.Equal(ArenaMode.Classic, ArenaStaticHeader.CurrentMode);
        Assert.True(app.Sees("Reach level 5 to unlock "));

        (Bets.ConfigUnlockLevel, app.User.IsTrophyEnabled, app.User.UserRatingCohort) = (1, true, 1);
        app.Run(2.5f);
        app.Tap("HYPERGAMMON");
        app.Tap("next");
        app.Run(1);
        app.Screenshot("carousel-hyper");
        Play();
        var join = StartModalTests.Joined(app);
        Assert.Equal((RoomType.Quick, 250), (join.RoomType, join.RoomCost));

        // Joining puts the header back to Classic, so the Hyper seen after MoveToLobby must come
        // from what was remembered, not from a mode left standing.
        Assert.Equal(ArenaMode.Classic, ArenaStaticHeader.CurrentMode);
        GameManager.Instance.MoveToLobby();
        Assert.Equal(ArenaMode.Hyper, ArenaStaticHeader.CurrentMode);
    }

    [Fact]
    public void The_all_in_card_asks_first_and_bets_every_coin()
    {
        app.User.SetGold(12345);
        (app.User.IsAllInBetEnabled, app.User.ShowIncreasingBetOrder) = (true, 1);
        Show();
        Play();
        app.Tap("NOPE");
        // Refusing leaves no game configured, and the next Play has to ask again before the green
        // button commits all 12345 coins.
        Assert.Null(GameManager.Instance.GameConfig);
        Play();
        app.Tap("GreenButton");
        Assert.Equal(12345, StartModalTests.Joined(app).RoomCost);
    }

    [Fact]
    public void Neither_a_locked_nor_an_unaffordable_arena_starts()
    {
        app.User.BetLevelLock = true;
        Show();
        // The 600 gold would pay for this bet of 500, so only the level lock can stop it.
        view.GoToParticularBet(500);
        app.Run(1);
        app.Screenshot("carousel-locked");
        Play();
        Assert.True(app.Sees("Reach level 2 to unlock "));

        app.User.BetLevelLock = false;
        // With the lock lifted, one coin short of 500 is the only thing left to refuse the start.
        app.User.SetGold(499);
        Play();
        Assert.Null(GameManager.Instance.GameConfig);
    }

    [Fact]
    public void An_arena_unlocks_once_ends_the_running_tutorial_and_then_points_out_its_free_ticket()
    {
        app.User.BetLevelLock = true;
        app.User.SetGold(0);
        app.User.AddBetTicket(100, RoomType.Classic);
        Show();
        Assert.True(Card.IsLocked);
        Card.UnlockArena();
        // Played in the same moment as the unlocking, the card must still refuse; it counts as
        // unlocked only after the reveal has run.
        Play();
        Assert.Null(GameManager.Instance.GameConfig);

        app.Run(4);
        app.Screenshot("carousel-ticket");
        // The tutorial flag is read with a default of true, so this passes only if false was
        // really stored.
        Assert.True(!Card.IsLocked && KXPrefStore.GetBool("bet:100") && !KXPrefStore.GetBool(Prefs.FreeTicketFTUE, true));

        // Asked again, the revealed arena only ends the tutorial that the lobby records as running, in that same call.
        FtueHandler.TutorialStarted(TutorialType.ArenaUnlock);
        Card.UnlockArena();
        Assert.Equal(TutorialType.None, FtueHandler.GetTutorialType());
        Play();
        // The user has no gold, so the ticket is what lets the bet of 100 start.
        Assert.Equal(100, StartModalTests.Joined(app).RoomCost);
    }

    void Show()
    {
        // The scene must already be active. The half second after adding the layer gives the view
        // frames to settle in before a test taps it.
        app.Host.Scenes.Active!.Add(
            Layout.Layer(Theme.Backdrop(Tone.Night).Blocking(), new ArenaStaticHeader().At(0, 450), view.At(0, -80)));
        app.Run(0.5f);
    }

    /// <summary>
    /// Searches below the current card's own node, because other panels may carry a PLAY of their
    /// own.
    /// </summary>
    void Play() => app.Tap(Card.Node.FindChild("PLAY")!);
}
