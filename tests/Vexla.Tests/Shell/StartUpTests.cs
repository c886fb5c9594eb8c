/*
 * Covers the way from the splash to the lobby, with the scene transitions, stored pictures and
 * asset catalog it relies on. A test begins with an empty app, at start-up, or in the lobby, and
 * then moves time on by hand with Step and Run. A stored profile decides the route:
 * StoreReturningPlayer, called before the loading screen reads the record, makes the app go on
 * without a tap on CONTINUE. Restart starts the app again over the same store, optionally after
 * some hours. RemoteCatalog takes the place of the host's catalog where updates or failures are
 * tested.
 */
using Vexla.Game;
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Loading;
using Vexla.Game.Shell.Transitions;
using Vexla.Testing;

namespace Vexla.Tests.Shell;

public sealed class StartUpTests
{
    /// <summary>
    /// The warm-up reads the stored record as it stands, so that the loading screen's read of it is quick, makes no device id where
    /// none is stored, and shrugs off a record that cannot be read, which the loading screen reports.
    /// </summary>
    [Fact]
    public void TheWarmUpReadsTheStoredRecordAsItStandsAndMakesNothing()
    {
        using var app = TestApp.Empty();
        Assert.Equal("", VexlaApp.StoredRecordText());
        // HasKey looks without creating anything, so it has to be asked before GetDeviceId is
        // called further down.
        Assert.False(KXPrefStore.HasKey(Prefs.DeviceId));

        TestApp.StoreReturningPlayer();
        var stored = VexlaApp.StoredRecordText();
        // The record is stored under the device id as its key.
        Assert.Equal(KXPrefStore.GetString(DeviceManager.Instance.GetDeviceId()), stored);
        Assert.Contains("\"coins\"", stored, StringComparison.OrdinalIgnoreCase);
        VexlaApp.ReadAhead(stored);
        // Passes simply by not throwing.
        VexlaApp.ReadAhead("{ not a record");
    }

    [Fact]
    public void TheFirstRunWaitsForContinueAndLaterRunsGoStraightToTheLobby()
    {
        // Only the terms get an address, which the tap on their link is later seen to open.
        using var app = TestApp.Start(configure: platform =>
            platform.Settings = platform.Settings with { TermsUrl = "https://example.com/t" });
        app.Run(0.55f);
        app.Screenshot("splash");
        // Far longer than loading takes, so a scene that is still Loading shows that the app waits
        // for the player.
        app.Run(5);
        app.Screenshot("loading");
        Assert.Equal(Scenes.Loading, app.Scene);
        Assert.Equal(("You", 5000, 200, 45), (app.User.Name, app.User.Coins, app.User.Gems, app.User.Pips));
        Assert.Equal([0, 0, 1], app.User.CurrentCityInfo.BuildindInfoList!.Select(building => building.CurrentLevel));
        Assert.False(app.Sees("PRIVACY_POLICY") || app.Sees("PLAY_AS_GUEST") || app.Sees("CONNECTING"));
        app.Tap("TERMS_OF_SERVICE");
        Assert.Equal(["https://example.com/t"], app.Platform.Apps.OpenedUrls);

        app.Tap("CONTINUE");
        app.RunToLobby();
        var firstOpen = KXPrefStore.GetLong(Prefs.FirstOpenTime);
        // Changes the coins from the starting 5000, so that the restarted app can show it read the
        // saved profile and did not make a new one.
        UserManager.Instance.UpdateCoins(123);
        KXPrefStore.SetString(Prefs.UserId, "");
        app.Restart(TimeSpan.FromHours(1));
        // Nobody taps CONTINUE in this run; reaching the lobby within the limit is itself the
        // check.
        app.RunUntil(() => app.Scene == Scenes.Home, 2);
        // An hour has passed, so an equal first-open time means that the restart did not write it
        // again.
        Assert.Equal((123, firstOpen), (app.User.Coins, KXPrefStore.GetLong(Prefs.FirstOpenTime)));
    }

    /// <summary>
    /// The intro and the hand-over last their time in real time, as a player waits, however long the frames behind the splash:
    /// game time, which takes at most a tenth of a second a frame, would stretch them to more than fifteen frames of a quarter.
    /// The intro's second ends in the fifth frame, the hand-over's half second runs from the sixth to the eighth, and the switch
    /// that it asks for unloads the loading screen and shows the lobby in one frame, the ninth.
    /// </summary>
    [Fact]
    public void LongFramesDoNotLengthenTheWayToTheLobby()
    {
        using var app = TestApp.Start();
        // Stored after the start but before the first frame, in time for the loading screen to
        // read it.
        TestApp.StoreReturningPlayer();
        var frames = 0;
        // The cap of 40 ends the loop if the lobby never comes. Nine frames of a quarter second
        // make 2.25 seconds.
        for (; app.Scene != Scenes.Home && frames < 40; frames++)
            app.Step(0.25f);
        Assert.Equal(9, frames);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\":")]
    public void ADamagedProfileIsReportedAndReplacedByTheStartingOne(string stored)
    {
        using var app = TestApp.Start();
        // The damaged text goes under the key that the loading screen reads, before any frame has
        // run.
        KXPrefStore.SetString(DeviceManager.Instance.GetDeviceId(), stored);
        app.RunToLobby();
        Assert.Equal((5000, 1), (app.User.Coins, app.User.CurrentCityInfo.ID));
        // The player gets the starting profile and goes on to the lobby, while the damage leaves
        // exactly one crash report.
        Assert.Single(app.Platform.Crashes.Reports);
    }

    [Fact]
    public void TheBackKeyAsksToQuitAndTheLobbyWaitsForTheAnswer()
    {
        using var app = TestApp.Start();
        TestApp.StoreReturningPlayer();
        app.Run(0.5f);
        app.Back();
        // Longer than the remaining way to the lobby, yet the question must still be there for the
        // tap on NO.
        app.Run(3);
        app.Screenshot("VexlaCommonModal");
        app.Tap("NO");
        Assert.False(app.Host.QuitRequested);

        app.Back();
        app.Run(0.5f);
        app.Tap("YES");
        Assert.True(app.Host.QuitRequested);
    }

    /// <summary>
    /// The limit lies at 24 hours exactly: a restart after 23 keeps the picture, one after 24 drops
    /// it.
    /// </summary>
    [Theory]
    [InlineData(23, true)]
    [InlineData(24, false)]
    public void CachedPicturesAreDroppedOnceADay(int hoursLater, bool kept)
    {
        using var app = TestApp.InLobby();
        var picture = DataFolder.PathOf("download/pics/face");
        File.WriteAllText(picture, "");
        app.Restart(TimeSpan.FromHours(hoursLater));
        app.RunToLobby();
        // The folder has to outlast the clearing in both cases, so that new pictures can be
        // written to it.
        Assert.Equal((kept, true), (File.Exists(picture), Directory.Exists(Path.GetDirectoryName(picture))));
    }

    [Fact]
    public void ARequestDuringATransitionIsDroppedAndOnlyOneSceneStaysBesideTheRoot()
    {
        using var app = TestApp.InLobby();
        // This type starts nothing when asked for from the lobby, so the way is free for the next
        // request.
        VexlaTransitionScene.StartTransition(TransitionType.AttackMatching);
        Assert.False(VexlaTransitionScene.IsPlaying);

        VexlaTransitionScene.StartTransition(TransitionType.AnyToLoading);
        // Comes while the first transition plays and is dropped: the app ends up in Loading, not
        // in Home.
        VexlaTransitionScene.StartTransition(TransitionType.GameToHome);
        app.Run(0.1f);
        Assert.Equal([Scenes.Root, Scenes.Loading], app.Host.Scenes.Loaded.Select(scene => scene.Name));

        app.RunToLobby();
        VexlaTransitionScene.StartTransition(TransitionType.AnyToLoading);
        app.Step();
        // Cancelling ends the running transition, so the request that follows is accepted, unlike
        // the one above.
        VexlaTransitionScene.CancelTransition(TransitionType.AnyToLoading);
        VexlaTransitionScene.StartTransition(TransitionType.GameToHome);
        app.Run(0.1f);
        Assert.Equal([Scenes.Root, Scenes.Home], app.Host.Scenes.Loaded.Select(scene => scene.Name));
    }

    [Fact]
    public void TheStudioSplashLeadsToTheLoadingScreen()
    {
        using var app = TestApp.InLobby();
        // The lobby goes first, so that the splash is the only scene beside the root, as at a real
        // start.
        app.Host.Scenes.Unload(app.Host.Scenes.Active!);
        app.Host.Scenes.Load(nameof(SplashScene), app.Host.Scenes.SetActive);
        // The splash is still there after 0.9 seconds and gone after 1.1, which puts its length at
        // about one second.
        app.Run(0.9f);
        Assert.Equal(nameof(SplashScene), app.Scene);
        app.Run(0.2f);
        Assert.Equal(Scenes.Loading, app.Scene);
    }

    /// <summary>
    /// An address may be a bare name or a name with a part in brackets. One that climbs out of the
    /// catalog's folder finds nothing, just like an unknown name.
    /// </summary>
    [Theory]
    [InlineData("3", true)]
    [InlineData("diceIcon101", true)]
    [InlineData("RookieIcon[Rookie]", true)]
    [InlineData("default_board_icon[default_board_icon]", true)]
    [InlineData("nothing", false)]
    [InlineData("../Icons/coin", false)]
    public void AnAddressResolvesLaterAndOnlyInsideTheCatalog(string address, bool found)
    {
        using var app = TestApp.Empty();
        List<bool> answers = [];
        AssetCatalogManager.Instance.LoadAssetAsync(address, picture => answers.Add(picture is not null));
        AssetCatalogManager.Instance.LoadAssetAsync("", _ => answers.Add(false));
        // No answer may come within the call itself; callers can rely on it arriving in a later
        // frame.
        Assert.Empty(answers);
        app.Step();
        // One entry is expected for two requests, so the second must never call back.
        Assert.Equal([found], answers);
    }

    [Fact]
    public void AViewShrinksOnAShortScreenOnlyOnceHoweverOftenItIsEnabled()
    {
        using var app = TestApp.Empty();
        var view = app.Show(new Node().Scaled(2).Having(new ScaleAdjuster(additionalFactor: 1) { ScreenSize = new(1536, 2048) }));
        Assert.Equal(2, view.Hidden().Scale.X);
        // The expected scale is 2 * 0.564 = 1.128, to two decimals. Applying the factor twice
        // would give about 0.64.
        Assert.Equal(2 * 0.564, view.SetActive(true).Scale.X, 2);
    }

    /// <summary>
    /// A check that yields null fails, and an empty list raises neither event. With one outdated
    /// catalog, the outcome of the update decides between complete and failed.
    /// </summary>
    [Theory]
    [InlineData(null, true, "failed")]
    [InlineData(0, true, "")]
    [InlineData(1, true, "complete")]
    [InlineData(1, false, "failed")]
    public void ACatalogUpdateReportsHowItWent(int? outdated, bool succeeds, string expected)
    {
        using var app = TestApp.Empty();
        app.Host.Provide<IAssetCatalog>(new RemoteCatalog(outdated, succeeds));
        // The texts are joined, so an event raised twice, or both events together, would fail the
        // comparison.
        var told = "";
        AssetCatalogUpdateManager.Instance.OnUpdateComplete += () => told += "complete";
        AssetCatalogUpdateManager.Instance.OnUpdateFailed += () => told += "failed";
        // RemoteCatalog answers within the call, so the handlers have to be attached beforehand.
        AssetCatalogUpdateManager.Instance.CheckForUpdates();
        Assert.Equal(expected, told);
    }

    [Fact]
    public void ABrokenCatalogIsLoggedAndTheGameStartsAllTheSame()
    {
        using var app = TestApp.Start(configure: platform => platform.Device.IsDevBuild = true);
        // Replaced after the start but before the first frame, so that loading meets the broken
        // catalog.
        app.Host.Provide<IAssetCatalog>(new RemoteCatalog(null, succeeds: false));
        TestApp.StoreReturningPlayer();
        app.RunToLobby();
        AssetCatalogManager.Instance.LoadAssetAsync("3", _ => Assert.Fail("The load never started."));
        // The first text comes from the failed Initialize and the second from the exception that
        // Load throws, which must be logged and not reach the caller.
        Assert.All(["failed to initialise", "No route"], text => Assert.Contains(app.Platform.Log.Lines, log => log.Line.Contains(text)));
    }

    /// <summary>
    /// Answers at once and without a network. The one flag succeeds serves both Initialize and
    /// Update, while outdated sets how many catalogs the check reports.
    /// </summary>
    sealed class RemoteCatalog(int? outdated, bool succeeds) : IAssetCatalog
    {
        public void Initialize(Action<bool> done) => done(succeeds);

        public void Load(string address, Action<Picture?> done) => throw new IOException("No route to the catalog.");

        public void Release(string address) { }

        /// <summary>
        /// The names in the array stay null, since its length is what counts; a null outdated hands
        /// on null, the sign of a failed check.
        /// </summary>
        public void CheckForUpdates(Action<IReadOnlyList<string>?> done) => done(outdated is { } count ? new string[count] : null);

        public void Update(IReadOnlyList<string> catalogs, Action<bool> done) => done(succeeds);
    }
}
