using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Gifts;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing.Router;

namespace Vexla.Tests.LiveOps;

public sealed class RaceScreensTests
{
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
        Assert.False(popup.IsClosingByCloseButton);
        Assert.Equal(5, standings.ScrollItems.Count(row => row.Node.Active));
        Assert.True(standings.ScrollItems[0].IsUser);

        var coins = app.User.Coins;
        RaceScript.FinishRace(app.Router, 6, 4, 3, 2, 1);
        app.RunUntil(() => standings.Result.Length > 0);
        app.Run(0.6f);
        app.Screenshot("race-won");
        app.RunUntil(() => app.Modals.IsOpen<GiftRewardsModal>());
        Assert.Single(app.Router.Requests(UserPayloadURI.ClaimLiveOpsRaceReward));
        Assert.Equal(coins + 2500, app.User.Coins);
    }
}
