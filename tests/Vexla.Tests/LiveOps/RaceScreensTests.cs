/*
 * Takes the live race through its screens: the start popup, the standings with their gifts, the
 * won and lost endings and the claim of the prize. A test sets the race record before login or
 * lets the router script finish the race, then runs the clock until a popup or a result appears.
 * State is shared through the race manager, the event manager and the user's record, so the app
 * has to be running before they are read. Several checks fall inside an animation, and there the
 * length of each run matters.
 */
using System.Numerics;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Gifts;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.LiveOps;

public sealed class RaceScreensTests
{
    /// <summary>
    /// The row is shown alone, without a race around it. The floor at 0 belongs to the display; the
    /// score of -7 stays as it came.
    /// </summary>
    [Fact]
    public void A_racers_score_below_zero_shows_as_none_and_the_row_keeps_it()
    {
        using var app = TestApp.InLobby();
        var row = app.Show(new LiveOpsRaceScrollItem());
        row.Initialize(new LiveOpsRaceUserInfo { Name = "Zara", RaceScore = -7 }, 2);
        Assert.Equal(("0", -7), (row.ShownScore, row.Score));
    }

    /// <summary>
    /// The record describes a race already won and claimed at level 1 within the current event,
    /// which is what makes the popup offer level 2.
    /// </summary>
    [Fact]
    public void A_race_runs_from_its_start_popup_to_its_standings_and_its_one_claim()
    {
        using var app = LiveOpsLobby.Enter(user => user.LiveOpsRaceData = new LiveOpsRaceData
        {
            RaceLevel = 1,
            IsClaimed = true,
            IsRacePartOfCurrentEvent = true,
            FeatureEventTimeData = new() { CurrentEventId = "1", TimeLeftToNextEndInSeconds = 2 * 86400 },
        });
        app.Tap("Events");
        app.Run(0.5f);
        app.Tap(app.Find<EventCard>(card => card.Type == FeatureEventType.LiveOpsRace));
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LiveOpsRace2StartPopup));
        app.Run(0.6f);
        var popup = app.Find<LiveOpsRaceStartPopUp>();
        app.Screenshot("race-start");
        // The last race was won (a tie goes to the player), so the second level is offered.
        Assert.Equal((2, 2), (popup.RaceLevel, popup.RewardCount));

        app.Tap("START");
        app.RunUntil(() => app.Modals.IsOpen<LiveOpsRaceLeaderboardModal>());
        app.Run(1);
        var standings = app.Find<LiveOpsRaceLeaderboardModal>();
        app.Screenshot("race-standings");
        // START also closes the popup, but must not count as the player dismissing it with the
        // close button.
        Assert.False(popup.IsClosingByCloseButton);
        Assert.Equal(5, standings.ScrollItems.Count(row => row.Node.Active));
        Assert.True(standings.ScrollItems[0].IsUser);

        // Read before the race ends, so that the difference of 2500 is the prize alone; a second
        // payment would show here as well as in the number of claims.
        var coins = app.User.Coins;
        // The highest of the five scores, 6, goes to the player, so the race ends as won.
        RaceScript.FinishRace(app.Router, 6, 4, 3, 2, 1);
        app.RunUntil(() => standings.Result.Length > 0);
        app.Run(0.6f);
        app.Screenshot("race-won");
        app.RunUntil(() => app.Modals.IsOpen<GiftRewardsModal>());
        Assert.Single(app.Router.Requests(UserPayloadURI.ClaimLiveOpsRaceReward));
        Assert.Equal(coins + 2500, app.User.Coins);
    }

    /// <summary>
    /// Here the record does not say that the last race belongs to the current event, so the popup
    /// is the one for level 1. How it leaves depends on the page beneath it, and both ways are
    /// tried on the same popup.
    /// </summary>
    [Fact]
    public void A_start_popup_closed_away_from_the_events_page_flies_to_the_events_button_which_then_pulses()
    {
        using var app = LiveOpsLobby.Enter(user => user.LiveOpsRaceData = new LiveOpsRaceData
        {
            RaceLevel = 1,
            IsClaimed = true,
            FeatureEventTimeData = new() { CurrentEventId = "1", TimeLeftToNextEndInSeconds = 2 * 86400 },
        });
        var closes = 0;
        EventManager.Instance.StartListening(Events.LiveOpsRaceStartPopUpClose, () => closes++);
        var events = app.Find<BottomMenu>()[PageType.EventsPage];

        app.Modals.OpenEventsModal(FeatureEventType.LiveOpsRace);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LiveOpsRace1StartPopup));
        app.Run(0.6f);
        var popup = app.Find<LiveOpsRaceStartPopUp>();
        app.Back();
        // Stops in mid-flight: the popup is still active and has not yet announced its close. A
        // longer run would miss this state.
        app.Run(0.25f);
        app.Screenshot("race-start-fly-away");
        Assert.Equal((true, 0), (popup.Node.Active, closes));
        app.RunUntil(() => closes == 1);
        Assert.False(popup.Node.Active);
        // The button's pulse is short, so its size is read a moment after the popup lands, before
        // it settles back to 1.
        app.Run(0.03f);
        Assert.True(events.IconScale > 1.1f, $"the events button rests at {events.IconScale}");

        // Opened again, the panel stands where it stood; closed on the events page, it only shrinks away.
        app.Tap("Events");
        app.Run(0.5f);
        app.Modals.OpenEventsModal(FeatureEventType.LiveOpsRace);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LiveOpsRace1StartPopup));
        app.Run(0.6f);
        app.Screenshot("race-start-again");
        // The flight shrinks the panel, which is the popup's last child, and the same popup is
        // used again. Its scale must be back at 1 or it would reopen tiny.
        Assert.Equal(Vector2.One, popup.Node.Children.Last().Scale);
        app.Back();
        app.Run(0.6f);
        // The count stays at 1: closing on the events page has nowhere to fly to and raises no
        // second close event.
        Assert.Equal((false, 1), (popup.Node.Active, closes));
    }

    /// <summary>
    /// A refresh must carry the time that is left now. If the router repeated the durations it
    /// began with, each answer would set the countdown back and the race would never end.
    /// </summary>
    [Fact]
    public void The_routers_answers_keep_counting_down_to_one_end_of_the_race()
    {
        var user = SampleLogin.User();
        SampleLogin.WithRunningRace(user);
        using var app = TestApp.LoggedIn(user, _ => LocaleManager.Instance.UpdateCurrLang("ar"));
        var race = LiveOpsRaceManager.Instance;
        app.RunUntil(() => race.IsLiveOpsRaceActive());
        var (end, eventEnd) = (race.GetLiveOpsRaceData().RaceEndTime, race.GetLiveOpsRaceData().FeatureEventTimeData!.TimeLeftToNextEndInSeconds);

        // The game asks for fresh standings 240 s after each record; the router beats on the game's clock.
        app.Run(250);

        Assert.NotEmpty(app.Router.Requests(UserPayloadURI.UpdateLiveOpsRaceDataReq));
        var now = race.GetLiveOpsRaceData();
        // With 1000 s left at the start, 744 to 756 must remain after 250 s. An answer at 240 s
        // that repeated the first value would leave about 990 and fail.
        Assert.InRange(now.RaceEndTime, end - 250 - 6, end - 250 + 6);
        Assert.InRange(now.FeatureEventTimeData!.TimeLeftToNextEndInSeconds, eventEnd - 250 - 6, eventEnd - 250 + 6);
    }

    /// <summary>
    /// In Arabic the bar fills from right to left, so the gifts along it have to be mirrored with
    /// it.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_race_gifts_run_the_way_the_bar_fills(string language)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(language));
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Modals.OpenLiveOpsRaceLeaderboardModal();
        app.RunUntil(() => app.Modals.IsOpen<LiveOpsRaceLeaderboardModal>());
        app.Run(1);
        app.Screenshot($"race-standings-{language}");
        var places = app.Find<LiveOpsRaceLeaderboardModal>().Node.Subtree().Where(node => node.Name == "TooltipAnchor")
            .Select(anchor => anchor.WorldPosition.X).ToList();
        Assert.Equal(3, places.Count);
        // The anchors come in the order of the tree, so their X must fall in Arabic and rise in
        // English. Comparing the list with its sorted self checks this without fixed positions.
        Assert.Equal(language == "ar" ? places.OrderDescending() : places.Order(), places);
    }

    [Fact]
    public void A_gift_shows_its_prizes_beneath_it_and_a_development_build_can_play_the_lost_ending()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), configure: platform => platform.Device.IsDevBuild = true);
        app.Run(2);
        // Back closes one modal at a time and may reveal another, so it is repeated until none is
        // left. The loop relies on each modal giving way to Back.
        while (app.Modals.IsModalOpen())
        {
            app.Back();
            app.Run(0.5f);
        }
        app.Modals.OpenLiveOpsRaceLeaderboardModal();
        app.RunUntil(() => app.Modals.IsOpen<LiveOpsRaceLeaderboardModal>());
        app.Run(1);
        var standings = app.Find<LiveOpsRaceLeaderboardModal>();
        // The gift is the parent of its anchor, and that is what takes the tap.
        var gifts = standings.Node.Subtree().Where(node => node.Name == "TooltipAnchor").Select(anchor => anchor.Parent!).ToList();

        app.Tap(gifts[1]);
        app.Run(0.5f);
        app.Screenshot("race-gift-tooltip");
        var tooltip = standings.RewardsTooltip;
        Assert.True(tooltip.IsShown);
        // Heights are not compared: the tooltip has to share the gift's X to within one unit.
        Assert.True(Math.Abs(tooltip.Node.WorldPosition.X - gifts[1].WorldPosition.X) < 1, "the tooltip stands beneath its gift");
        Assert.True(app.Sees("2500"));
        // A second tap on the same gift hides the tooltip again.
        app.Tap(gifts[1]);
        app.Run(0.5f);
        Assert.False(tooltip.IsShown);

        // Plays the lost ending without a race being lost, so it must show the result and yet send
        // no claim.
        standings.TestRaceLostAnimation();
        app.Run(1.2f);
        Assert.Equal(LocaleManager.Instance.GetLocaleString("RACE_LOST"), standings.Result);
        Assert.Empty(app.Router.Requests(UserPayloadURI.ClaimLiveOpsRaceReward));
        app.Run(3.5f);
        // Once the ending is over, either the standings have closed or their result is cleared;
        // both count as done.
        Assert.False(app.Modals.IsOpen<LiveOpsRaceLeaderboardModal>() && standings.Result.Length > 0);
    }
}
