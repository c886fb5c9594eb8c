/*
 * Checks openers that look at the player's data before opening, or change it when they do. Watch
 * replaces the named modals with a Spy, which adds its name and data to the shared opened list, so
 * it has to run before the opener is called. Tests of a real popup's effect leave Watch out and
 * look at the user data, the requests or the screen. xUnit makes a new instance for each case, so
 * the app and the list start fresh, and Dispose ends the app.
 */
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social.Ladders;
using Vexla.Game.Store.Ads;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.LiveOps;
using Vexla.Testing;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Shell;

/// <summary>The named openers that decide or do something besides opening.</summary>
public sealed class OpenerTests : IDisposable
{
    readonly TestApp app = Seasoned.InLobby();
    readonly List<(string Name, ModalData? Data)> opened = [];

    public void Dispose() => app.Dispose();

    /// <summary>
    /// With the event running and nothing left to claim, level 2 leads to the second race's start
    /// popup and level 4 to the third's. A race under way leads to the leaderboard, and so does an
    /// unclaimed result after the event has ended. Once the event is over and the result claimed,
    /// nothing opens.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 2, ModalNames.LiveOpsRace2StartPopup)]
    [InlineData(true, false, true, 4, ModalNames.LiveOpsRace3StartPopup)]
    [InlineData(true, true, true, 2, ModalNames.LiveOpsRaceLeaderboardModal)]
    [InlineData(false, false, false, 2, ModalNames.LiveOpsRaceLeaderboardModal)]
    [InlineData(false, false, true, 2, null)]
    public void TheRaceOpensAtWhatThePlayerHasToDoNextAndOnlyOnce(bool eventRuns, bool racing, bool claimed, int level, string? expected)
    {
        Watch(ModalNames.LiveOpsRace2StartPopup, ModalNames.LiveOpsRace3StartPopup, ModalNames.LiveOpsRaceLeaderboardModal);
        var race = LiveOpsRaceManager.Instance.GetLiveOpsRaceData();
        (race.RaceEndTime, race.IsClaimed, race.RaceLevel, race.IsRacePartOfCurrentEvent) = (racing ? 600 : 0, claimed, level, true);
        race.RaceUsersInfo = [new() { RaceScore = 1000 }];
        race.FeatureEventTimeData = new() { TimeLeftToNextEndInSeconds = eventRuns ? 600 : 0 };

        // The same call is made twice on unchanged data, and the list may still hold one entry at
        // most.
        app.Modals.OpenEventsModal(FeatureEventType.LiveOpsRace);
        app.Modals.OpenEventsModal(FeatureEventType.LiveOpsRace);
        Assert.Equal(expected is null ? [] : [(expected, new ModalData<int>(level))], opened);
    }

    [Fact]
    public void AnEventThatIsOverAndALeagueResultDuringItsTutorialOpenNothing()
    {
        Watch(ModalNames.DiceHeistModal, ModalNames.LeagueDelightModal);
        // The list is not cleared between rounds, so the round that opens nothing has to come
        // first: 0 entries, then 2, one from each opener.
        foreach (var due in (bool[])[false, true])
        {
            app.User.DiceHeistData!.SecondsToEventEnd = due ? 600 : 0;
            KXPrefStore.SetBool(Prefs.LeagueFtueComplete, due);
            app.Modals.OpenEventsModal(FeatureEventType.DiceHeist);
            app.Modals.OpenLeagueDelightModal(null);
            Assert.Equal(due ? 2 : 0, opened.Count);
        }
    }

    [Fact]
    public void OfferingTheRerollAdTellsTheServerAndStartsItsPause()
    {
        (app.User.CanShowRerollAdPopup, app.User.RerollAdSurfaceInterval) = (true, 90);
        app.Modals.OpenRerollAdModal(5, 250, null);
        // Opening uses up the permission and loads the countdown from the interval, here 90.
        Assert.Equal((false, 90), (app.User.CanShowRerollAdPopup, (int)app.User.RerollAdSurfaceTimeLeft));
        // A frame has to run before the router is asked for the request, whose bet amount is the
        // opener's second argument.
        app.Step();
        Assert.Equal(250, Assert.Single(app.Router.Requests("RAMS")).Payload<RerollAdModalSurface>().BetAmount);
    }

    [Fact]
    public void AGenericPopupStandsOverACommonModalWithoutReplacingIt()
    {
        app.Modals.OpenGameQuit();
        app.Modals.OpenGenericPopup(new()
        {
            Heading = "UPGRADE_QUES",
            Message = "UPGRADE_MSG",
            GreenBtnName = "OKAY",
            GreenBtnAction = app.Modals.CloseGenericPopup,
        });
        app.Settle(ModalNames.GenericPopup);
        app.Tap("OKAY");
        // NO belongs to the quit question underneath, so this tap works only if the generic popup
        // left that modal in place.
        app.Tap("NO");
        Assert.False(app.Modals.IsModalOpen());
    }

    void Watch(params string[] names)
    {
        foreach (var name in names)
            app.Modals.Register(name, () => new Spy(opened));
    }

    /// <summary>
    /// Records the call in place of the real popup and builds an empty node, so a test needs none
    /// of the data the real one would draw.
    /// </summary>
    sealed class Spy(List<(string, ModalData?)> opened) : BaseModal
    {
        public override void Initialize(ModalData? data) => opened.Add((ModalName, data));

        protected override Node Build() => new();
    }
}
