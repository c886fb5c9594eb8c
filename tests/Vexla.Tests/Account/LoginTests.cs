/*
 * Follows a login from the join message through the user request to the UserGet event, which tells
 * the game that the player's data is ready. That event waits for outdated configuration tables, so
 * many tests set the versions the server reports, log in, and then count table requests and
 * announcements. App.Restart and Account.Reload separate what survives on disk from what lives
 * only in one run or session.
 */
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Account;

public sealed class LoginTests : AccountTest
{
    /// <summary>
    /// Serves as the version the server reports for a table that the game does not hold yet.
    /// </summary>
    const int ServerVersion = 900;

    readonly List<EventKey> announcements;

    /// <summary>
    /// xUnit builds a new instance for each test, so the watch starts before any login and the list
    /// begins empty.
    /// </summary>
    public LoginTests() => announcements = Watch(Events.UserGet);

    /// <summary>
    /// Reads the router's log anew at each use, so it includes requests from before a restart and
    /// keeps their order.
    /// </summary>
    IEnumerable<ConfigType> RequestedKinds => Router.Requests("GC").Select(request => request.Payload<GetConfig>().Type);

    [Fact]
    public void AGuestLogsInOnceHoweverOftenTheConnectionIsMade()
    {
        LogIn();
        Assert.Equal(["jo", "us"], Router.Received.Take(2).Select(message => message.Header));
        Assert.Equal(("guest-1", 5000, "guest-1"), (User.Id, User.Coins, KXPrefStore.GetString(Prefs.UserId)));
        Assert.Single(Router.Requests("LOIGR"));
        Assert.False(Account.IsSeasonPassUnlocked());

        Router.DropConnections();
        Run(1);
        // The second join carries the id and game code learned at the first login, and a
        // reconnection neither asks for the user again nor announces it again.
        Assert.Contains("\"UI\":\"guest-1\"", Router.Joins[1].Text);
        Assert.Contains("\"gc\":\"GUEST01\"", Router.Joins[1].Text);
        Assert.Single(Router.Requests("UG"));
        Assert.Single(announcements);

        // Reload ends the session, so unlike a reconnection the next login asks for and announces
        // the user a second time.
        Account.Reload();
        LogIn();
        Assert.Equal((2, 2), (Router.Requests("UG").Count, announcements.Count));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"UI\":\"u\",\"CO\":\"many\"}")]
    public void AnUnusableReplyLeavesTheProfileAloneAndTheRequestOpen(string payload)
    {
        var local = Load("{'CO':700}");
        Router.On("UG", _ => Router.PushRaw("UG", payload));
        LogIn();
        // The signal makes the game ask again, which it does only because the bad reply did not
        // count as an answer. The three payloads are no object, no id, and a balance that is not a
        // number.
        Router.Signal("ja");
        Run(0.1f);

        Assert.Same(local, User);
        Assert.Equal(2, Router.Requests("UG").Count);
        Assert.Empty(announcements);
    }

    [Theory]
    [InlineData(ServerVersion)]
    [InlineData(ServerVersion + 1)]
    public void TheUserIsAnnouncedOnceTheOutdatedTablesHaveArrived(int pushedVersion)
    {
        ConfigManager.Instance.Initialize();
        KXPrefStore.SetInt("StoreConfig", 4);
        // Table 1 matches the stored version 4 and is skipped; tables 2 and 3 differ and are
        // requested.
        Router.User.ConfigVersions = new() { [1] = 4, [2] = ServerVersion, [3] = 7 };
        LogIn();
        Run(2);
        Assert.Equal([ConfigType.BetConfig, ConfigType.LevelConfig], RequestedKinds);
        Assert.Empty(announcements);

        // A version newer than the one asked for must end the wait as well, hence the row with
        // 901.
        PushBets(pushedVersion);
        Run(2);
        Assert.Single(announcements);
    }

    [Fact]
    public void AnAlbumAlreadyDownloadedIsNeitherAskedForNorAwaitedAtTheNextStart()
    {
        var album = ConfigManager.Instance.GetCardCollectionConfig();
        album.Version = ServerVersion;
        ConfigManager.Instance.UpdateConfig(album);
        // Initializing again stands for the next start: the album's version has to be read back
        // from storage, or it would be requested once more.
        ConfigManager.Instance.Initialize();
        Router.User.ConfigVersions = new() { [(int)ConfigType.CardCollectionConfig] = ServerVersion };

        LogIn();
        Run(1);

        Assert.Empty(RequestedKinds);
        Assert.Single(announcements);
    }

    [Fact]
    public void TheServerHearsOfANewLanguageOnce()
    {
        LogIn();
        LocaleManager.Instance.UpdateCurrLang("IW");
        // The language code is lower-cased before comparing, so the second call is no change and
        // sends nothing.
        LocaleManager.Instance.UpdateCurrLang("iw");
        Run(0.1f);

        Assert.Equal("iw", Assert.Single(Router.Requests("UL")).Payload<UpdateLang>().Language);
    }

    [Fact]
    public void ADamagedDownloadIsRequestedAgainAndReplaced()
    {
        var served = new AppReviewConfig { Version = ServerVersion, WinStreak = 77 };
        Router.ServeConfig(ConfigType.AppReviewConfig, ConfigURI.AppleReviewConfig, served);
        LogIn();
        // The file must be damaged before the restart, since that is when the stored tables are
        // read again.
        File.WriteAllText(DataFolder.PathOf("download/config/app_review_config"), "damaged");

        App.Restart();
        // The unreadable file is passed over and another table is used, and because its version is
        // out of date the next login requests the download again.
        Assert.NotEqual(77, ConfigManager.Instance.GetAppReviewConfig().WinStreak);
        LogIn();
        App.Restart();

        Assert.Equal(77, ConfigManager.Instance.GetAppReviewConfig().WinStreak);
        Assert.Equal(2, RequestedKinds.Count(kind => kind == ConfigType.AppReviewConfig));
    }

    [Fact]
    public void AnOutdatedTableIsFetchedFromTheRouterAndNotAgainInTheNextRun()
    {
        ConfigManager.Instance.Initialize();
        Router.ServeConfig(ConfigType.BetConfig, ConfigURI.BetConfig, new BetConfig { Version = ServerVersion, BetOptions = [new() { BetAmount = 100 }] });
        LogIn();
        Run(1);
        Assert.Single(announcements);

        App.Restart();
        LogIn();
        // The list spans both runs, so a single entry means that the second login found version
        // 900 on disk.
        Assert.Equal([ConfigType.BetConfig], RequestedKinds);
        Assert.Equal(ServerVersion, ConfigManager.Instance.GetBetConfig().Version);
    }

    [Fact]
    public void AnAppUpdateRefetchesTheMandatoryTablesOnce()
    {
        // The bet table is already at the server's version, so only its place in the mandatory
        // list can cause the request below.
        PushBets(ServerVersion);
        KXPrefStore.SetInt("StoreConfig", 4);
        (Router.User.ConfigVersions, Router.User.MandatoryConfigUpdateList) = (new() { [1] = 4, [2] = ServerVersion }, [2]);
        LogIn();
        Assert.Empty(announcements);
        // Bringing the table in again ends the wait even though its version number has not
        // changed.
        PushBets(ServerVersion);
        Run(0.1f);

        Account.Reload();
        LogIn();
        // The second login gets the same mandatory list but requests nothing more, and its
        // announcement comes without waiting.
        Assert.Equal([ConfigType.BetConfig], RequestedKinds);
        Assert.Equal(2, announcements.Count);
    }

    /// <summary>
    /// After a logout the late table must announce nobody. After a newer reply the old wait is
    /// replaced, so the table leads to one announcement, not two.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ALogoutOrANewerReplyEndsTheEarlierWait(bool logOut, int expected)
    {
        ConfigManager.Instance.Initialize();
        Router.User.ConfigVersions = new() { [2] = ServerVersion };
        LogIn();
        if (logOut)
            Account.Reload();
        else
            Router.Push("UG", Router.User);
        Run(0.1f);

        PushBets(ServerVersion);
        Run(1);
        Assert.Equal(expected, announcements.Count);
    }

    /// <summary>
    /// With an empty token the id is held back too, as half a pair is of no use, and the platform's
    /// own token is cleared.
    /// </summary>
    [Theory]
    [InlineData("secret-token", "fb-1")]
    [InlineData("", null)]
    public void FacebookCredentialsAreSentOnlyWhenCompleteAndNeverLogged(string token, string? sentId)
    {
        Platform.Device.IsDevBuild = true;
        (Platform.Facebook.IsInitialized, Platform.Facebook.Token) = (true, Platform.Facebook.GrantedToken);
        KXPrefStore.SetString(Prefs.Fbid, "fb-1");
        KXPrefStore.SetString(Prefs.FbToken, token);
        LogIn();

        var request = Router.Requests("UG").Single().Payload<UserGet>();
        Assert.Equal((sentId, sentId is null ? null : token), (request.Fbid, request.FbToken));
        Assert.Equal(sentId is null, Platform.Facebook.Token is null);
        // The request must really have been logged, or the absence of the token in the next check
        // would prove nothing.
        Assert.Contains(Platform.Log.Lines, entry => entry.Line.Contains("Send: URI:UG payload:"));
        Assert.DoesNotContain(Platform.Log.Lines, entry => entry.Line.Contains("secret-token"));
    }

    [Theory]
    [InlineData(0, 0, "pq7vka tb2nlo")]
    [InlineData(4, 0, "")]
    [InlineData(7, 0, "mo4kvb")]
    [InlineData(7, 100_000_000, "ja8lrn mo4kvb")]
    public void LoginsOnRetentionDaysAreReported(int day, int xp, string tokens)
    {
        (Router.User.AgeInSeconds, Router.User.Xp) = (day * 86_400 + 60, xp);
        LogIn();
        Assert.Equal(tokens, string.Join(' ', Platform.Attribution.Events.Select(tracked => tracked.Token)));
    }

    /// <summary>
    /// A claim needs a level that unlocks the heist and no time left on it: 60 seconds remaining or
    /// zero XP sends none.
    /// </summary>
    [Theory]
    [InlineData("'XP':100000000", 1)]
    [InlineData("'XP':100000000,'DHD':{'STE':60}", 0)]
    [InlineData("'XP':0", 0)]
    public void TheRewardsOfAnEndedHeistAreClaimedAtLogin(string state, int claims)
    {
        LogIn(Parse<UserPayload>($"{{'UI':'u',{state}}}"));
        Assert.Equal(claims, Router.Requests("CPDHR").Count);
    }

    [Fact]
    public void ALeagueResultIsPaidOnlyWhenTheBalancesDoNotHoldItYet()
    {
        Router.User.LeaguePacket = Parse<LeaguePacket>("{'LC':true,'LD':{'LT':2,'LLR':{'gold':100,'pips':9},'LSR':{'gold':20,'gems':3}}}");
        LogIn();
        // The balances that come with the login are taken to include the result already, so
        // nothing is added.
        Assert.Equal((5000, 200), (User.Coins, User.Gems));

        Account.CheckForLeagueRewards(Router.User.LeaguePacket, addRewards: true);
        // Both reward parts are paid when asked for: 5000 + 100 + 20 = 5120 coins and 200 + 3 =
        // 203 gems.
        Assert.Equal((5120, 203, 45), (User.Coins, User.Gems, User.Pips));
    }

    /// <summary>
    /// Puts the current bet table back under the given version directly through ConfigManager, so
    /// it ends a wait without adding a request to the router's log.
    /// </summary>
    static void PushBets(int version)
    {
        var bets = ConfigManager.Instance.GetBetConfig();
        bets.Version = version;
        ConfigManager.Instance.UpdateConfig(bets);
    }
}
