/*
 * Feeds the game short server messages through Receive and checks what they leave behind in the
 * account, the stored preferences and the open modals. A test arranges its state first, since the
 * effect of a message depends on it: which modal is open, whether the tutorial is over, which
 * records the player holds. Watch and StandIn collect raised events and shown modals, so that a
 * test can also count what did not happen.
 */
using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Shell.Modals;

namespace Vexla.Tests.Account.Messages;

public sealed class StandingAnswerTests : MessageTest
{
    /// <summary>
    /// Every field at -1 means that nothing is set, and a message of these alone must leave the
    /// user's text unchanged. Put first in a longer message, it makes keys such as 'GO' appear
    /// twice, and the later value has to win.
    /// </summary>
    const string NothingSet =
        "'GO':-1,'GE':-1,'LVL':-1,'XP':-1,'SBT':-1,'RAT':-1,'SPT':-1,'XPBWS':-1,'OARWC':-1,'OARRC':-1,'DHP':-1";

    [Theory]
    [InlineData("false", true, true)]
    [InlineData("true", true, false)]
    [InlineData("true", false, true)]
    public void ALeagueDayPaysOnlyWhenTheLeagueChanged(string changed, bool tutorialOver, bool tableStaysOpen)
    {
        KXPrefStore.SetBool(Prefs.LeagueFtueComplete, tutorialOver);
        OpenStandIn(ModalNames.LeagueModal);
        // Both outcomes get the same 'LD', so only 'LC' decides whether it counts: true adds 50
        // gold to 1000 and takes tier 3, false leaves 1000 and tier 0.
        Receive("GLGR", $"{{'LC':{changed},'LD':{{'CT':3,'LT':2,'LLR':{{'gold':50}}}},'LDTL':60,'LSTL':90,'ABL':{{'3':1}}}}");
        Receive("LGRC", "{'CRK':4}");

        var game = GameManager.Instance;
        Assert.Equal(
            changed == "true" ? (1050, 3, true) : (1000, 0, false),
            (User.Coins, User.LeagueData?.CurrentTier ?? 0, game.LeagueChangeMidGame));
        // The two countdowns and the rank change are taken over whether or not the league changed.
        Assert.Equal((60, 90, 4), (User.LeagueDailyTimeLeft, User.LeagueSeasonTimeLeft, game.LeagueRankChangeOnGameEnd));
        Assert.Single(User.GetAllTimeBestLeagueData()!);
        Assert.Equal(tableStaysOpen, App.Modals.IsModalOpenByName(ModalNames.LeagueModal));
    }

    [Fact]
    public void OnlyTheGlobalLeaderboardSetsTheRankAndCountdown()
    {
        var pages = Watch(Events.LeaderboardDataFetched);
        Receive("GLD", "{'LTY':2,'SR':57,'TL':60}");
        Receive("GLD", "{'LTY':1,'SR':3,'TL':5}");
        // Both messages raise the event, but the one with 'LTY' 1 must not replace 57 and 60 with
        // its own 3 and 5.
        Assert.Equal((57, 60, 2), (User.CurrentLeaderboardRank, User.LeaderboardTimeLeft, pages.Count));
    }

    [Theory]
    [InlineData(0, true, 0, 0)]
    [InlineData(4, true, 1, 1)]
    [InlineData(4, false, 0, 1)]
    public void APeriodsResultIsShownOnlyToThoseWhoPlaced(int rank, bool boardIsOpen, int shownAtOnce, int shownInAll)
    {
        var screens = StandIn<ModalData>(ModalNames.LeaderboardGlobalResult);
        if (boardIsOpen)
            OpenStandIn(ModalNames.LeaderboardModal);
        Receive("GLR", $"{{'RK':{rank},'FI':'02','TL':60,'NLI':'week-13'}}");
        Assert.Equal(("02", 60, "week-13"), (User.FrameID, User.LeaderboardTimeLeft, KXPrefStore.GetString("ld-identifierGuest")));
        Assert.Equal(shownAtOnce, screens.Count);

        // A result held back because the board was closed appears on entering the lobby; one
        // already shown must not appear again, so the count stays at 1.
        EnterLobby();
        Assert.Equal(shownInAll, screens.Count);
    }

    [Fact]
    public void LobbyInfoWithoutTheAlbumKeepsItsTimesAndStillEndsTheLogin()
    {
        var raised = Watch(Events.OnLobbyInfoGet);
        Receive("LOIG", "{'CUPC':{'2':3},'FTDBT':{'5':{'CID':'1','TLTE':60}}}");
        // This reply lacks 'CUPC' and the '5' entry, so the earlier id and the 3 packs must
        // survive it.
        Receive("LOIG", "{'FTDBT':{'1':{'CID':'other'}}}");

        var album = CardCollectionManager.Instance.CardCollectionAlbumData;
        Assert.Equal(("1", 3, 2), (album.FeatureEventTimeData!.CurrentEventId, album.UnopenedPacksCounts![2], raised.Count));
    }

    [Fact]
    public void ATestersEchoSetsAndListsOnlyWhatWasSet()
    {
        Platform.Device.IsDevBuild = true;
        var levelUps = StandIn<LevelupData>(ModalNames.LevelupModal);
        Given("'OARD':{'cei':'1','wc':2,'rc':1},'XBD':{'ews':1},'DHD':{'DHP':5},'AGE':99");
        var (before, level) = (User.ToString(), ConfigManager.Instance.GetCurrentLevel());
        Receive("CDU", $"{{{NothingSet}}}");
        Assert.Equal(before, User.ToString());

        // Zero counts as set, unlike -1: the win count falls from 2 to 0 while the recover count,
        // still -1 here, stays 1. 'SBT' is in minutes, so 1.5 becomes 90 seconds.
        Receive("CDU", $"{{{NothingSet},'GO':0,'LVL':5,'LVLUP':true,'SBT':1.5,'XPBWS':3,'OARWC':0,'DHP':70}}");
        Assert.Equal(((0, 100), ConfigManager.Instance.GetMinXpForLevel(5), 90), (Wallet, User.Xp, User.SuperBoostTime));
        Assert.Equal((3, 0, 1), (User.XpBoostData!.EventWinStreak, User.OnARollData!.WinCount, User.OnARollData.RecoverCount));
        Assert.Equal([new LevelupData(level + 1, true)], levelUps);
        AssertShown("All Changes are updated \nGold: 0\nLevel: 5\nShowLevelUp: True\nSuperBoost: 1.5 mins\nDiceHeist: 70 points"
            + "\nxpBoostWinStreak: 3 \nonARollWinCount: 0 ");
    }
}
