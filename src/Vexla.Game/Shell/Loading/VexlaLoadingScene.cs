using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Transitions;

namespace Vexla.Game.Shell.Loading;

/// <summary>The splash and the loading screen: starts the services, finds a user record, and hands over to the lobby.</summary>
[Scene(Scenes.Loading)]
public sealed class VexlaLoadingScene : AppScene
{
    public const float HandOverDelay = 0.5f;

    readonly Image sky = NightSky.Make();
    readonly Logo logo = new();
    readonly LoadingScene login = new();
    readonly Node loadingScreen = Layout.Layer().Hidden();
    readonly Stack welcome = Layout.Column().Gap(14).Pin(Anchor.Top, 0, -872).Hidden();

    /// <summary>Leaves for the lobby in half a second, or once the player has no question left open here.</summary>
    public void OpenHomeScene()
    {
        welcome.Hidden();
        if (!IsRunning(nameof(HandOver)))
            StartRoutine(HandOver(), nameof(HandOver));
    }

    protected override Node Build() =>
        Layout.Layer(
            sky,
            logo,
            login.Sized(Screen.Width, 280).At(0, -130),
            loadingScreen.With(
                RouterAddress.IsSet ? null : new HoppingPawn().At(0, -130),
                welcome.With(
                    Theme.Button(Tone.Green, "CONTINUE", OpenHomeScene).Sized(340, 96),
                    Theme.Light("TERMS_NOTICE", TextSize.Small).Colored(Palette.Mist).Within(400),
                    Layout.Row(
                        Link("TERMS_OF_SERVICE", Services.Settings.TermsUrl),
                        Link("PRIVACY_POLICY", Services.Settings.PrivacyUrl)).Gap(36)),
                StudioMark().Pin(Anchor.Bottom, 0, 12).Faded(0.45f)).WithSceneParts(Scenes.Loading));

    protected override void Awake()
    {
        StatLogger.Instance.Initialise();
        AppServicesManager.Instance.Initialize();
        AttributionStart.InitAttribution(Services.Settings.AttributionAppToken, AttributionEnvironment.Production);
    }

    protected override void Start()
    {
        DownloadFolders.Prepare();
        ConfigManager.Instance.Initialize();
        SetLoadingSceneBg();
        if (UserManager.HideSplash)
        {
            Init();
            return;
        }

        // Behind the splash, which covers all, every kind of paint is drawn once, so that no screen is the first to need one.
        Rehearsal.IsBehindSplash = true;
        Rehearsal.AddSamples();
        logo.PlayIntro();
        After(0.3f, () => AudioManager.Instance.PlayEffect(AudioClipNames.SplashScreenSFX));
        StartRoutine(AfterIntro());
    }

    /// <summary>Real time, as the hand-over: a long frame behind the splash must not make the player wait longer.</summary>
    IEnumerable<Wait> AfterIntro()
    {
        yield return Wait.RealSeconds(Logo.IntroSeconds);
        Init();
    }

    protected override void OnBackKey() => ModalManager.Instance.OpenGameQuit();

    internal static Image StudioMark() =>
        Theme.Art(LocaleManager.Instance.GetCurrLang() == Lang.Turkish ? "Shell/studio-qelta" : "Shell/studio-wux", 110, 25);

    static LivelyButton? Link(string tag, string url) =>
        url.Length == 0
            ? null
            : Theme.Tappable(Theme.Light(tag, TextSize.Small).Colored(Tone.Yellow.Light), () => Services.Apps.OpenUrl(url));

    /// <summary>Also runs before the hand-over, which a match started from this screen reaches the lobby without.</summary>
    static void PrepareUser()
    {
        LocalProfile.Ensure();
        UserManager.Instance.GetUserBankTimer();
        UserManager.Instance.GetBankFTUEClaimAmount();
    }

    void SetLoadingSceneBg()
    {
        if (ConfigManager.Instance.GetLoadingSceneConfig().GetLoadingSceneItemForToday()?.LoadingBg is { Length: > 0 } address)
            AssetCatalogManager.Instance.LoadAssetAsync(address, picture => sky.Override = picture);
    }

    void Init()
    {
        Rehearsal.IsBehindSplash = false;
        loadingScreen.SetActive(true).FadeIn();
        var isFirstRun = UserManager.Instance.UserData is null && !LocalProfile.IsStored;
        PrepareUser();
        login.Load();
        if (isFirstRun)
            welcome.SetActive(true);
        else
            OpenHomeScene();
    }

    /// <summary>
    /// Half a second of real time, as a long frame of the rehearsals must not make the player wait longer, whatever the login has done
    /// by then: its reply is applied wherever it arrives, the lobby included. Only a question that the player must answer here holds
    /// the lobby up until it is answered. The lobby and the screens are drawn ahead meanwhile, and the bar fills in the last moment.
    /// </summary>
    IEnumerable<Wait> HandOver()
    {
        var due = Time.Real + HandOverDelay;
        VexlaHomeScene.RehearseLobby();
        VexlaHomeScene.RehearseScreens();
        do
        {
            yield return Wait.Until(() => MayLeave() && Time.Real >= due - LoadingScene.BarFinishSeconds);
            login.FinishLoadingBar();
            yield return Wait.RealSeconds(Math.Max((float)(due - Time.Real), LoadingScene.BarFinishSeconds));
        }
        while (!MayLeave());

        // A sign-in drops the record, and the reply that should replace it may never have come.
        PrepareUser();
        StatLogger.Instance.SendWalletStats();
        SessionRecorder.Init();
        VexlaTransitionScene.StartTransition(TransitionType.LoadingToHome);
    }

    bool MayLeave() => !login.AsksPlayer && !ModalManager.Instance.IsModalOpen() && !VexlaTransitionScene.IsPlaying;
}
