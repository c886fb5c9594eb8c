/*
 * Checks which popups, tutorials and wait-list entries come of one pass of PopupPriorityManager
 * for a given player. The constructor puts a Noted in place of five modals; it writes its name
 * into the shared shown list and closes again. Most tests set up the user and the last match, call
 * Pass and compare the names it returns. Those concerned with the queue itself call
 * CheckAllFTUEsAndPopups directly and read the wait-list before the app runs on, because running
 * works through the entries.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Tutorials;
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Rules;
using Vexla.Testing;

namespace Vexla.Tests.Shell;

public sealed class PopupPriorityTests : IDisposable
{
    /// <summary>
    /// An unlock level of 99 keeps the season pass out of the other tests' results; the tests about
    /// the pass set it to 0.
    /// </summary>
    readonly TestApp app = TestApp.InLobby(user: user => user.SeasonPassUnlockLevel = 99);
    readonly List<string> shown = [];

    public PopupPriorityTests()
    {
        string[] names =
        [
            ModalNames.OfferHandlerModal, ModalNames.InviteBuddyPopup, ModalNames.LeaderboardGlobalResult, ModalNames.LowGoldModal,
            ModalNames.FreeRewardsModal,
        ];
        foreach (var name in names)
            app.Modals.Register(name, () => new Noted(shown));
    }

    UserData User => app.User;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AnOfferComesOnceForEachCountOfGamesPlayed()
    {
        User.ActiveOffers = new() { [1] = 9999 };
        Assert.Equal([ModalNames.OfferHandlerModal], Pass());
        // Nothing has changed since the last pass, so the offer stays away until the count of
        // games goes up.
        Assert.Empty(Pass());
        User.GameStat.GamesPlayed++;
        Assert.Equal([ModalNames.OfferHandlerModal], Pass());
    }

    [Fact]
    public void AFullQueueLeavesRoomOnlyForTheInvitation()
    {
        (User.ActiveOffers, RunState.Current.InvitometerCohort) = (new() { [1] = 9999 }, 1);
        // The fillers do nothing when run and only take up places. The offer is active as well,
        // yet the invitation alone gets past the full queue.
        for (var i = 0; i < WaitlistManager.MaxWaitlistInPriorityQueue; i++)
            WaitlistManager.Instance.AddNewWaitlist(() => { }, WaitlistType.Reward, Scenes.Home);
        Assert.Equal([ModalNames.InviteBuddyPopup], Pass());
    }

    /// <summary>
    /// At 20 gems the invitation is back after one day, though not on the same day. At 21 gems one
    /// day is too short and seven are enough, unless a referral waits for its reward, which brings
    /// it back at once.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 0, false)]
    [InlineData(20, 0, 1, true)]
    [InlineData(21, 0, 1, false)]
    [InlineData(21, 0, 7, true)]
    [InlineData(21, 1, 0, true)]
    public void TheInvitationReturnsDailyWhenGemsAreLowElseWeeklyOrWhenARewardWaits(int gems, int unclaimed, int daysLater, bool again)
    {
        // Moves the clock to a Sunday, whatever day the test runs on: from a Wednesday, day 3, it
        // goes 4 days ahead. The one-day case therefore cannot fall into a new week by chance of
        // the calendar.
        app.LeaveFor(TimeSpan.FromDays(7 - (int)Time.UtcNow.DayOfWeek));
        User.SetGem(gems);
        RunState.Current.InvitometerCohort = 1;
        Assert.Contains(ModalNames.InviteBuddyPopup, Pass());

        // Only the number of ids matters, so the array's entries stay null.
        User.ReferralRewardInfo = new() { ReferralUserIds = new string[unclaimed] };
        app.LeaveFor(TimeSpan.FromDays(daysLater));
        Assert.Equal(again, Pass().Contains(ModalNames.InviteBuddyPopup));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void ALeaderboardResultIsAskedForThenHandledOnce(int rank, int popups)
    {
        app.LogIn();
        // The test supplies the result by hand further down, in place of an answer from the
        // server.
        app.Router.Ignore(UserPayloadURI.GetLeaderboardResult);
        (User.LeaderboardEnabled, User.LeaderboardIdentifier, User.LastLeaderboardResult) = (true, "week-2", null);
        // With the result still null, this pass has to send the request.
        Pass();
        Assert.Single(app.Router.Requests(UserPayloadURI.GetLeaderboardResult));

        User.LastLeaderboardResult = new LeaderboardResult { Rank = rank, FrameID = "02" };
        // Two passes are counted together, so a result handled twice would give 2. Pass returns a
        // copy of its list, which keeps the first pass's names when the second clears the shared
        // one.
        Assert.Equal(popups, Pass().Concat(Pass()).Count(name => name == ModalNames.LeaderboardGlobalResult));
        // The frame is taken over even at rank 0, where no popup is shown.
        Assert.Equal("02", User.FrameID);
    }

    /// <summary>
    /// An empty purse after a server match brings the gold popup and holds back the active offer.
    /// After an all-in match neither comes, and after a match off the server the offer comes as
    /// usual.
    /// </summary>
    [Theory]
    [InlineData(true, false, ModalNames.LowGoldModal)]
    [InlineData(true, true, null)]
    [InlineData(false, false, ModalNames.OfferHandlerModal)]
    public void APlayerWhoRanOutInAServerMatchIsOfferedGoldInstead(bool remote, bool allIn, string? expected)
    {
        User.SetGold(0);
        User.ActiveOffers = new() { [1] = 9999 };
        PopupPriorityManager.Instance.LastGameConfiguration = new GameConfiguration { IsRemoteGame = remote, IsAllInBet = allIn };
        // SingleOrDefault gives null for no popup and throws for more than one, so a second popup
        // fails the test too.
        Assert.Equal(expected, Pass().SingleOrDefault());
    }

    [Fact]
    public void FreeRewardsSurfaceAfterNewGamesUpToTheIntervalsLimit()
    {
        // One popup is allowed per interval of 86400 seconds, which is a day.
        User.RewardBoxData.AdExperimentsConfig =
            new() { MaxPopupCountPerInterval = 1, StopPopupSurfaceRBWatchCount = 1, PopupSurfaceIntervalInSeconds = 86400 };
        PopupPriorityManager.Instance.LastGameConfiguration = new GameConfiguration();
        // Without a new game nothing comes. The first new game brings the popup, the second meets
        // the limit of one, and a game after a day's absence brings it again.
        Assert.Empty(Pass());
        User.GameStat.GamesPlayed++;
        Assert.Equal([ModalNames.FreeRewardsModal], Pass());
        User.GameStat.GamesPlayed++;
        Assert.Empty(Pass());
        app.LeaveFor(TimeSpan.FromDays(1));
        User.GameStat.GamesPlayed++;
        Assert.Equal([ModalNames.FreeRewardsModal], Pass());
    }

    [Fact]
    public void OnlyTheFirstTutorialThatIsDueStarts()
    {
        List<Event> started = [];
        foreach (var type in (Event[])[Events.ShowAdFTUE, Events.TriggerSuperBoostFTUE])
            EventManager.Instance.StartListening(type, () => started.Add(type));
        // No gold after one game makes the ad tutorial due, and the boost time makes the other
        // due, so both compete in the first pass.
        User.SetGold(0);
        User.GameStat.GamesPlayed = 1;
        User.AddSuperBoostTime(10);
        Pass();
        // With this preference false the second pass moves on to the boost tutorial, although the
        // player still has no gold.
        KXPrefStore.SetBool(Prefs.ShowAdFTUE, false);
        Pass();
        Assert.Equal([Events.ShowAdFTUE, Events.TriggerSuperBoostFTUE], started);
    }

    [Fact]
    public void TheEndlessSaleAndTheCalloutsAreQueuedUnderTheirOwnInfo()
    {
        User.SetEverLastSaleData(new() { EventID = 1, ActiveTierID = 1, SecondsToEndEvent = 86400 });
        PopupPriorityManager.Instance.LastGameConfiguration = new GameConfiguration();
        PopupPriorityManager.Instance.CheckAllFTUEsAndPopups();
        // Copied before any frame runs, while the entries are still waiting.
        var queued = WaitlistManager.Instance.GetWaitlistInfos().ToList();
        Assert.Contains("Ever last sale pop up , surface based on priority !", queued);
        Assert.Equal("Event callout check trigger", queued[^1]);
    }

    [Fact]
    public void TheRunningRaceAndThePassOfferAreQueuedOnEveryPassWithoutAMatch()
    {
        ConfigManager.Instance.UpdateConfig(new LiveOpsRaceConfig { UnlockLevel = 1 });
        LiveOpsRaceManager.Instance.UpdateLiveOpsRaceData(new LiveOpsRaceData { RaceEndTime = 3600, RaceLevel = 1 });
        (User.SeasonPassUnlockLevel, User.SeasonPassData) = (0, new() { SeasonEndTime = 30 * 86400 });
        // Null stands for a player who has not come from a match.
        PopupPriorityManager.Instance.LastGameConfiguration = null;
        for (var pass = 0; pass < 2; pass++)
        {
            PopupPriorityManager.Instance.CheckAllFTUEsAndPopups();
            var queued = WaitlistManager.Instance.GetWaitlistInfos().ToList();
            // Other entries may be queued too, so the list is narrowed to these three kinds; their
            // order still counts.
            Assert.Equal(
                ["LiveOpsRace From Popup Priority", "SeasonPassPurchaseModal From Popup Priority", "Event callout check trigger"],
                queued.Where(info => info.Contains("Race") || info.Contains("SeasonPass") || info.Contains("callout")));
            // Lets the wait-list work off its entries, so that the second round shows them being
            // queued anew.
            app.Run(2);
        }

        // Once the pass is held, no pass offers it.
        User.SeasonPassData!.BonusPassActive = true;
        PopupPriorityManager.Instance.CheckAllFTUEsAndPopups();
        Assert.DoesNotContain("SeasonPassPurchaseModal From Popup Priority", WaitlistManager.Instance.GetWaitlistInfos());
    }

    [Fact]
    public void AnUnlockedPassWithoutALiveSeasonLeavesNoTutorialActive()
    {
        var raised = 0;
        EventManager.Instance.StartListening(Events.SeasonPassFTUE, () => raised++);
        KXPrefStore.SetBool(Prefs.SeasonPassFTUE, false);
        (User.SeasonPassUnlockLevel, User.SeasonPassData) = (0, new() { SeasonEndTime = 0, NextSeasonStartTime = 3600 });
        Pass();
        Assert.Equal((0, TutorialType.None), (raised, FtueHandler.GetTutorialType()));
    }

    /// <summary>Runs the pass and the wait-list, and gives the popups that came of it.</summary>
    List<string> Pass()
    {
        shown.Clear();
        PopupPriorityManager.Instance.CheckAllFTUEsAndPopups();
        // Gives the wait-list time to open what the checks have queued, since the popups come from
        // there and not from the call above.
        app.Run(2);
        return [.. shown];
    }

    /// <summary>
    /// Closing within Initialize frees the way for the next entry, so several popups can be noted
    /// in a single pass.
    /// </summary>
    sealed class Noted(List<string> shown) : BaseModal
    {
        public override void Initialize(ModalData? data)
        {
            shown.Add(ModalName);
            CloseModal();
        }

        protected override Node Build() => new();
    }
}
