/*
 * Checks the events page of the lobby, the cards and progress widgets on its carousel, and the
 * callout that announces an event over the lobby. Logged-in tests enter through LiveOpsLobby,
 * which clears the arrival's popups and tutorial, and may alter the user first. They then open the
 * page, let its animation run and compare order, status, wording and rectangles in world space.
 * The last test uses the local profile, where no carousel is built.
 */
using Vexla.Game.LiveOps;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.Carousel;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.LiveOps;

public sealed class EventsCarouselTests
{
    /// <summary>
    /// One visit covers three things in turn: the order of the pages, the size of the panels and
    /// the place of the callout. The running race is added to the sample user so that the race has
    /// a page.
    /// </summary>
    [Fact]
    public void The_events_page_carries_a_page_for_each_running_event_in_priority_order_and_a_callout_for_a_new_one()
    {
        using var app = LiveOpsLobby.Enter(SampleLogin.WithRunningRace);
        app.Tap("Events");
        app.Run(1);
        var carousel = app.Find<EventsCarousel>();
        app.Screenshot("events-carousel");
        // The table ranks the heist first, then the race, the on-a-roll streak and the XP boost.
        Assert.Equal([FeatureEventType.DiceHeist, FeatureEventType.LiveOpsRace, FeatureEventType.OnARoll, FeatureEventType.XpBoost], carousel.Pages);
        Assert.NotNull(app.Find<LiveOpsRaceWidget>());
        // The heist's page opens on its progress: 260 points stand in the sample's second tier.
        var heist = app.Find<DiceHeistWidget>();
        Assert.True(heist.Node.ActiveInHierarchy);
        Assert.NotEqual("", heist.ProgressText);
        app.Find<EventsLayer>().Node.FindAll<ScrollFastRect>().First().VerticalNormalizedPosition = 0;
        app.Run(0.5f);
        app.Screenshot("events-carousel-heist");
        // Each page keeps its own size, and none stretches over the carousel.
        Assert.All(carousel.Node.FindAll<SnapScroll>().Single().Panels,
            page => Assert.True(page.Width <= EventsCarousel.Width && page.Height <= 360, $"{page.Name} is {page.Width} by {page.Height}"));

        // The lobby points the callout at the events button, in the corner: the card stays whole on the canvas, above the button.
        var point = app.Find<BottomMenu>().EventCalloutPopupPosition;
        app.Modals.OpenEventsCalloutPopup(new EventsCalloutPopupData(point, FeatureEventType.OnARoll));
        app.Run(0.5f);
        app.Screenshot("events-callout");
        var callout = app.Find<EventsCalloutPopup>();
        Assert.Equal(FeatureEventType.OnARoll, callout.Shown?.Type);
        var (card, canvas) = (callout.Shown!.Node.WorldRect, callout.Node.WorldRect);
        // Y grows upwards here, so the card's lower edge must not lie below the point it is given;
        // one unit is allowed for rounding. Both corners inside the canvas mean that the whole
        // card is.
        Assert.True(canvas.Contains(card.Min) && canvas.Contains(card.Max) && card.Min.Y >= point.Y - 1, $"the callout {card} leaves {canvas} or covers {point}");
        // Nobody taps the callout: it has to leave by itself within these three seconds.
        app.Run(3);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.EventsCallOutPopup));
    }

    /// <summary>
    /// The callout informs and must not block. It is tried in three phases, since a shade that
    /// catches taps while fading would go unnoticed if it were tested at rest alone.
    /// </summary>
    [Fact]
    public void Taps_go_through_the_callout_to_the_lobby_as_it_comes_in_while_it_shows_and_as_it_goes()
    {
        using var app = LiveOpsLobby.Enter();
        var menu = app.Find<BottomMenu>();
        void Callout() => app.Modals.OpenEventsCalloutPopup(new EventsCalloutPopupData(menu.EventCalloutPopupPosition, FeatureEventType.DiceHeist));

        // Its shade has only begun to fade in: the bank's COLLECT beneath it pays.
        var coins = app.User.Coins;
        Callout();
        // A single frame, so that the tap falls while the callout is still coming in.
        app.Step();
        // Taps by position and not by node, so the touch has to find its way through whatever lies
        // on top at that spot.
        app.TapAt(app.Targets("COLLECT").Last(target => target.ActiveInHierarchy).WorldRect.Center);
        app.RunUntil(() => app.User.Coins > coins, 3);

        // Shown and going, it leaves the page buttons to the player.
        foreach (var (wait, page) in (ReadOnlySpan<(float, PageType)>)[(1, PageType.FriendsPage), (3.1f, PageType.EventsPage)])
        {
            app.TapAt(menu[PageType.HomePage].Node.WorldRect.Center);
            app.Run(0.5f);
            Callout();
            app.Run(wait);
            app.TapAt(menu[page].Node.WorldRect.Center);
            app.Run(0.3f);
            Assert.Equal(page, TableManager.ActivePage);
        }
    }

    [Fact]
    public void The_xp_boosts_page_writes_its_multiplier_clear_of_its_bolt()
    {
        using var app = LiveOpsLobby.Enter(SampleLogin.WithRunningRace);
        app.Tap("Events");
        app.Run(1);
        var carousel = app.Find<EventsCarousel>();
        // The XP boost has the lowest priority and so the last page. Pages are turned one at a
        // time, with a second for each to settle before the next turn.
        while (carousel.CurrentIndex < carousel.Pages.Count - 1)
        {
            carousel.GotoNextPage();
            app.Run(1);
        }
        var page = carousel.Node.FindAll<Game.LiveOps.Streaks.XpBoostToolTip>().Single(tip => tip.Node.ActiveInHierarchy);
        app.Find<EventsLayer>().Node.FindAll<ScrollFastRect>().First().VerticalNormalizedPosition = 0;
        app.Run(0.5f);
        app.Screenshot("events-carousel-xp-boost");
        var item = Assert.Single(page.Items, item => item.Node.ActiveInHierarchy);
        // The narrowest picture is the bolt; the glow behind it spreads wider than the badge.
        var bolt = item.Node.FindAll<Image>().Where(image => image.Node.ActiveInHierarchy).MinBy(image => image.Node.Width)!.Node.WorldRect;
        // The multiplier is found by its exact text, so a change to the sample's 1.5 needs the
        // same change here.
        var marker = item.Node.FindAll<Label>().Single(label => label.Text == "1.5x").Node.WorldRect;
        Assert.False(marker.Overlaps(bolt), $"the marker {marker} crowds the bolt {bolt}");
    }

    [Fact]
    public void The_running_races_card_leads_to_its_standings()
    {
        using var app = LiveOpsLobby.Enter(SampleLogin.WithRunningRace);
        app.Tap("Events");
        app.Run(1);
        var race = app.Find<EventCard>(card => card.Type == FeatureEventType.LiveOpsRace);
        Assert.Equal(FeatureEventStatus.Active, race.Status.Status);
        // With a race under way the card opens the standings; without one it would offer the start
        // popup.
        app.TapAt(race.Node.WorldRect.Center);
        app.RunUntil(() => app.Modals.IsOpen<LiveOpsRaceLeaderboardModal>());
    }

    /// <summary>
    /// Emptying the time data leaves the race inactive with a time to start of zero or less. Such a
    /// value means that the start is unknown, so the card must choose the wording without a
    /// countdown.
    /// </summary>
    [Fact]
    public void An_event_whose_start_is_not_known_says_it_is_coming_soon_rather_than_counting_down_from_zero()
    {
        using var app = LiveOpsLobby.Enter(user => user.LiveOpsRaceData!.FeatureEventTimeData = new());
        app.Tap("Events");
        app.Run(1);
        var race = app.Find<EventCard>(card => card.Type == FeatureEventType.LiveOpsRace);
        Assert.Equal((FeatureEventStatus.Inactive, true), (race.Status.Status, race.Status.TimeToStartInSeconds <= 0));
        var shown = race.Node.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.Text).ToList();
        Assert.DoesNotContain(LocaleManager.Instance.GetLocaleString("EVENT_STARTS_IN"), shown);
        Assert.Contains(LocaleManager.Instance.GetLocaleString("EVENT_COMING_SOON"), shown);
        app.Find<EventsLayer>().Node.FindAll<ScrollFastRect>().First().VerticalNormalizedPosition = 0;
        app.Run(0.5f);
        app.Screenshot("events-race-coming-soon");
    }

    /// <summary>
    /// The absence is checked on the carousel itself, not on its list of pages: none is in the
    /// tree.
    /// </summary>
    [Fact]
    public void On_the_local_profile_no_event_runs_and_the_carousel_stays_empty()
    {
        using var app = TestApp.InLobby();
        app.Tap("Events");
        app.Run(1);
        Assert.Empty(app.FindAll<EventsCarousel>());
        app.Screenshot("events-local");
    }
}
