using Vexla.Game.Account;
using Vexla.Game.Account.Notifications;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Shell.Loading;

/// <summary>
/// The login controller of the loading screen, and the only place that opens the router connection. With no router host it
/// starts the services and does nothing else.
/// </summary>
public sealed partial class LoadingScene : View
{
    readonly LoginPanels panels;
    bool facebookAnswered;
    bool loadingDone;
    bool triedAutomaticLogin;
    bool connecting;
    bool awaitsAnswer;
    bool asksPlayer;
    bool fbLoginHadError;

    public LoadingScene() => panels = new LoginPanels(this);

    /// <summary>Whether the player has a login of their own choosing to go through here, which holds the hand-over up.</summary>
    public bool AsksPlayer => HasRouter && asksPlayer;

    static bool HasRouter => RouterAddress.IsSet;
    static bool IsOnline => Services.Device.IsOnline;
    static UserManager Users => UserManager.Instance;

    /// <summary>What follows the splash. The automatic login starts as soon as Facebook has said whether it is there.</summary>
    public void Load()
    {
        AppServicesManager.Instance.LogEvent("splash_screen_view");
        AttributionStart.TrackAppOpen();
        AppServicesManager.Instance.LogEvent("app_open");
        KXPrefStore.Flush();
        loadingDone = true;
        FeatureRegistry.RunLoadingSteps(LoadingMoment.Loaded);
        // Here rather than in the next frame's update, once Facebook has said whether it is there, as it has by now.
        if (HasRouter && facebookAnswered && !triedAutomaticLogin)
            LogInAutomatically();
    }

    /// <summary>How long the progress bar takes to run to its end once the login has settled.</summary>
    public const float BarFinishSeconds = LoginPanels.FinishSeconds;

    /// <summary>Runs the progress bar to its end, as the screen is about to be left.</summary>
    public void FinishLoadingBar() => panels.FinishBar();

    protected override Node Build() => new("", panels);

    protected override void Awake()
    {
        AttributionStart.InitAttribution(Services.Settings.AttributionSandboxAppToken, AttributionEnvironment.Sandbox);
        UserManager.FromLoading = true;
        DeviceManager.Instance.RevertToTargetFPS();
    }

    protected override void OnEnable()
    {
        _ = LoginOutcome.Instance;
        this.Listen(Events.UserGet, () => awaitsAnswer = false);
        this.Listen(Events.UserGetError, OnUserGetError);
    }

    protected override void Start()
    {
        NotificationManager.Initialize();
        Services.Notifications.RequestPermission();
        AudioManager.Instance.StopMusic();
        RecordStart();
        AssetCatalogManager.Instance.Init();
        AssetCatalogUpdateManager.Instance.CheckForUpdates();
        // The login's reply comes after the lobby, which does not wait for it: what it opens there is drawn ahead from now on, behind
        // the splash, where the lobby's own rehearsal leaves the window time for it.
        if (HasRouter)
            FeatureRegistry.RehearseReplyScreens();
        if (Services.Facebook.IsInitialized)
            OnFBInitComplete();
        else
            Services.Facebook.Initialize(OnFBInitComplete);
    }

    protected override void Update()
    {
        if (!loadingDone || !HasRouter)
            return;

        if (facebookAnswered && !triedAutomaticLogin)
            LogInAutomatically();
        else if (triedAutomaticLogin && MayLogIn && !connecting && !awaitsAnswer && !fbLoginHadError)
            ConnectWithFB();

        var isConnecting = awaitsAnswer || !triedAutomaticLogin;
        panels.Show(!IsOnline ? LoginPanel.Offline : isConnecting || Users.UserGetDone ? LoginPanel.Progress : LoginPanel.Choice, isConnecting);
    }

    static bool MayLogIn => IsOnline && !Users.UserGetDone && LoginOutcome.Instance.IsWorthRetrying;

    static void RecordStart()
    {
        if (KXPrefStore.GetLong(Prefs.FirstOpenTime) <= 0)
            KXPrefStore.SetLong(Prefs.FirstOpenTime, Time.Now.Ticks);
        KXPrefStore.SetInt(Prefs.ClientVersion, DeviceManager.Instance.ClientVersion);
        KXPrefStore.Flush();
    }

    void OnFBInitComplete()
    {
        facebookAnswered = true;
        if (!Services.Facebook.IsInitialized)
            return;
        Services.Facebook.LogAppEvent("app_open");
        Services.Facebook.ActivateApp();
    }

    /// <summary>Logs in with the identity that this device holds, or as a guest if it holds none.</summary>
    void LogInAutomatically()
    {
        triedAutomaticLogin = true;
        if (!MayLogIn)
            return;
        if (!Services.AppleSignIn.IsSupported)
        {
            LogInWithoutApple();
            return;
        }

        AppleLoginManager.Instance.WatchForRevocation();
        if (Users.IsAppleConnected())
            Connect();
        else if (KXPrefStore.GetString(Prefs.Apid) is { Length: > 0 } appleId)
            CheckAppleCredential(appleId);
        else
            LogInWithoutApple();
    }

    /// <summary>The answer counts also once the lobby has come, which does not wait for it.</summary>
    void CheckAppleCredential(string appleId)
    {
        awaitsAnswer = true;
        AppleLoginManager.Instance.CheckCredentialStatusForUserId(appleId, Connect, LogInWithoutApple);
    }

    void LogInWithoutApple()
    {
        awaitsAnswer = false;
        if (ConnectWithFB() || IsStored(Prefs.Fbid) || IsStored(Prefs.Apid))
            return;

        // A guest who was cut off in a match reconnects as they were.
        if (IsStored(Prefs.RoomId))
        {
            Connect();
            return;
        }

        KXPrefStore.SetBool(Prefs.FirstLogin, false);
        LogInAsGuest();
    }

    /// <summary>Goes on with a Facebook session, renewing it if it has expired. False when there is none.</summary>
    bool ConnectWithFB()
    {
        if (!Services.Facebook.IsInitialized || !Users.IsFbConnected())
            return false;
        if (Users.RefreshFbToken())
        {
            KXPrefStore.SetString(Prefs.FbPicUrl, "");
            OnFacebookBtnClicked();
            return true;
        }

        if (!IsStored(Prefs.FbPicUrl))
            Users.GetFBProfilePicUrl();
        ConnectAs(LoginType.Facebook);
        return true;
    }

    void ConnectAs(LoginType type)
    {
        Users.LoginType = type;
        Connect();
    }

    void Connect()
    {
        // A login chosen after a rejected one must not leave the first socket open beside its own.
        if (connecting)
            Network.Reload();
        (connecting, awaitsAnswer, asksPlayer) = (true, true, false);
        Network.Connect();
        // A server chosen after the screen started, as a development build offers, is set only now.
        FeatureRegistry.RehearseReplyScreens();
    }

    void OnUserGetError()
    {
        Debug.LogError("user get error");
        (fbLoginHadError, awaitsAnswer) = (true, false);
        panels.GreyFacebook();
    }

    /// <summary>Drops a service's answer that comes after the loading screen has gone.</summary>
    Action WhileHere(Action action) => () =>
    {
        if (!IsDestroyed)
            action();
    };

    static bool IsStored(string key) => KXPrefStore.GetString(key).Length > 0;
}
