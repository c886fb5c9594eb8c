using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Shell.Transitions;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The lobby, where the player stays between matches: the city under a top bar, the play button and the pages.</summary>
[Scene(Scenes.Home)]
public sealed partial class VexlaHomeScene : AppScene
{
    const float LayoutSeconds = 0.25f;

    /// <summary>How long the lobby shows before the memory that loading left behind is given back.</summary>
    const float SettlingSeconds = 1;

    // Each block's height in the lobby layout and in the build layout.
    static readonly (float Lobby, float Build) MenuY = (0, -200);
    static readonly (float Lobby, float Build) ButtonsY = (50, -300);
    static readonly (float Lobby, float Build) BuildAreaY = (-400, 35);

    public VexlaHomeScene()
    {
        BuildButton = Theme.Button(Tone.Yellow, "BUILD", () => OpenBuildScreen(true)).Sized(188, 92);
        PlayButton = Theme.Button(Tone.Green, "PLAY", OnStartBtnClicked).Sized(384, 108);
        Backdrop = FeatureRegistry.LobbyBackdrop?.Invoke(this);
    }

    /// <summary>What lies behind the home page (the city), and goes with it over the whole lobby; none without a feature for it.</summary>
    public ILobbyBackdrop? Backdrop { get; }

    public Headup TopBar { get; } = new();

    public LobbyIcons Icons { get; } = new();

    /// <summary>Holds the top bar and the feature buttons, so that the city's screens can hide them whichever page is showing.</summary>
    public Node HUD { get; } = Layout.Layer();

    /// <summary>The backdrop of the home page. It stays alive behind the other pages.</summary>
    public Node CityLayer { get; } = Layout.Layer();

    /// <summary>The three blocks at the bottom, together.</summary>
    public Node BtmContent { get; } = Layout.Layer();

    /// <summary>Holds the menu of pages.</summary>
    public Node LobbyBtm { get; } = new Node(nameof(LobbyBtm)).DockBottom(BottomMenu.Height, MenuY.Lobby);

    /// <summary>Holds the build and play buttons.</summary>
    public Node FooterBtns { get; } = new Node(nameof(FooterBtns)).DockBottom(200, ButtonsY.Lobby);

    /// <summary>Takes the place of the other two blocks in the build layout.</summary>
    public Node FooterBuildArea { get; } = new Node(nameof(FooterBuildArea)).DockBottom(300, BuildAreaY.Lobby);

    public ThemeButton BuildButton { get; }

    public ThemeButton PlayButton { get; }

    public ThemeButton SettingsButton => TopBar.SettingsButton;

    /// <summary>Whether the footer shows the build cards.</summary>
    public bool IsBuildScreenOpen { get; private set; }

    /// <summary>Moves the footer into the build layout, or back.</summary>
    public void OpenBuildScreen(bool status)
    {
        IsBuildScreenOpen = status;
        Backdrop?.ShowBuildLayout(status);
        BtmContent.Active = true;
        foreach (var (block, y) in new[] { (LobbyBtm, MenuY), (FooterBtns, ButtonsY), (FooterBuildArea, BuildAreaY) })
        {
            block.KillTweens();
            block.TweenY(status ? y.Build : y.Lobby, LayoutSeconds);
        }
    }

    public void OnStartBtnClicked() => ModalManager.Instance.OpenVexlaBetModal();

    protected override Node Build()
    {
        var menu = new BottomMenu();
        var arenaMain = new HomePage(Layout.Row(BuildButton, PlayButton).Aligned(Anchor.Bottom));
        return Layout.Layer(
                CityLayer,
                new TableManager(menu, arenaMain, Icons, TopBar),
                BtmContent.With(FooterBtns.With(arenaMain), FooterBuildArea, LobbyBtm.With(menu)),
                HUD.With(Icons, TopBar),
                Backdrop)
            .WithSceneParts(Scenes.Home)
            .Having(new RoomRecovery())
            .Having(new HomeScene())
            .Having(new EventCallouts(menu));
    }

    protected override void Start()
    {
        ConfigManager.Instance.Initialize();
        HUD.Active = true;
        if (UserManager.Existing is null)
            return;
        OpenBuildScreen(false);
        Backdrop?.StartInLobby();
        StartRoutine(TidyUpOnArrival());
        StartRoutine(PrepareFirstModals());
        StartRoutine(ReadyToastAhead());
    }

    /// <summary>
    /// A toast queued before the lobby arrives, such as a challenge pushed as the login landed, shows at the toast manager's first look
    /// in the lobby, within its first second: it is made and readied once the cover has gone, so that the frame in which it slides in
    /// neither makes it, lays out its texts nor waits for its paintings.
    /// </summary>
    static IEnumerable<Wait> ReadyToastAhead()
    {
        yield return Wait.Until(() => !VexlaTransitionScene.IsCovering);
        yield return Wait.NextFrame;
        ToastManager.Existing?.ReadyNextAhead();
    }

    /// <summary>
    /// The two screens that a player opens first, made while the cover fades, a frame apiece from its second faded frame: made in the
    /// lobby's first frame, they lengthened the frame in which the lobby arrives, and in the frames after it, where the cover holds over
    /// the lobby, those in which the window draws what the cover hides for as long as a frame may.
    /// </summary>
    static IEnumerable<Wait> PrepareFirstModals()
    {
        yield return Wait.NextFrame;
        yield return Wait.Until(() => !VexlaTransitionScene.IsHeld);
        yield return Wait.NextFrame;
        ModalManager.Instance.Prepare(ModalNames.SettingsPopup);
        yield return Wait.NextFrame;
        ModalManager.Instance.Prepare(ModalNames.BetScreenModal);
    }

    /// <summary>
    /// Once a run, while the loading bar fills before the first lobby: a lobby, which the hand-over takes in as it stands, is built
    /// ahead and drawn once beside the player's city, setting its art rasterising, so that the lobby's first frame neither builds it
    /// nor waits for its art. Best called once the record that the lobby will show is settled.
    /// </summary>
    public static void RehearseLobby()
    {
        var rehearsal = Host.Current.State<Rehearsals>();
        if (rehearsal.LobbyIsDone)
            return;
        rehearsal.LobbyIsDone = true;
        // The lobby is made in the next frame and its tree built in the one after: each is about half the work, which in one frame
        // stopped the loading screen's animation.
        Host.Current.Post(() =>
        {
            SceneManager.Current.MakeAhead(Scenes.Home);
            Rehearsal.AddThrowaway(BuildAhead, startsArt: true, beforeOthers: true, asItStands: true);
        });
    }

    /// <summary>
    /// Once a run, before the first lobby: each screen that the lobby's buttons open is drawn once, a frame apiece, so that no first
    /// opening pays for its code and its paint, and the lobby's first seconds draw nothing ahead.
    /// </summary>
    public static void RehearseScreens()
    {
        var rehearsal = Host.Current.State<Rehearsals>();
        if (rehearsal.ScreensAreDone)
            return;
        rehearsal.ScreensAreDone = true;
        foreach (var name in ModalManager.RehearsedNames)
            ModalManager.Instance.Rehearse(name);
    }

    /// <summary>
    /// The lobby built ahead, asleep, for the hand-over to take in, beneath what the player's record decides that it shows: that is
    /// made apart and goes once drawn, so that the lobby wakes and starts as built. It is made at the start of the next frame, which
    /// draws both: making the lobby is a frame's work of its own.
    /// </summary>
    static Node? BuildAhead()
    {
        if (SceneManager.Current.BuildAhead(Scenes.Home) is not { } lobby)
            return null;
        var beside = new Node("Shown ahead").Fill();
        if (UserManager.Existing is not null && lobby.Get<VexlaHomeScene>()?.Backdrop is { } backdrop)
        {
            Host.Current.Post(() =>
            {
                if (!beside.IsDestroyed)
                    beside.Add(backdrop.ShowAhead());
            });
        }
        return Layout.Layer(beside, lobby);
    }

    /// <summary>
    /// Loading, and every match after it, leaves garbage and native memory lying free: at each arrival, once the lobby has settled,
    /// that memory is handed back, in a frame where a pause goes unnoticed. Until then nothing is collected: the arrival's frames, and
    /// the parsing ahead, make tens of megabytes that live only a moment, and the collections that they brought stopped the lobby's
    /// first seconds for 10–90 ms. The rehearsal stage rests as long, but for a screen about to show: on a start with nothing compiled yet,
    /// what it still had to play (the lobby's later passes, the paint samples, the screens) was mostly for the next start, and its
    /// compiling slowed the lobby's first frames.
    /// </summary>
    IEnumerable<Wait> TidyUpOnArrival()
    {
        Services.Device.HoldCollections();
        holdsCollections = true;
        Rehearsal.RestsStage = true;
        yield return Wait.Until(() => !VexlaTransitionScene.IsPlaying);
        ParseScreensArt();
        yield return Wait.Seconds(SettlingSeconds);
        // What parsing leaves behind, native drawings among it, goes back with the rest.
        yield return Wait.Until(() => !Rehearsal.IsParsingAhead);
        // What was read ahead and nothing read is let go; the textures go in the frame that this one draws, and the memory that
        // they held goes back with the rest.
        ConfigManager.DropReadAhead();
        Renderer.ReleaseUnusedTextures();
        yield return Wait.NextFrame;
        Rehearsal.RestsStage = false;
        HandBackMemory();
    }

    /// <summary>Whether the heap goes uncollected until this lobby hands its memory back.</summary>
    bool holdsCollections;

    void HandBackMemory()
    {
        holdsCollections = false;
        Services.Device.ReleaseUnusedMemory();
    }

    /// <summary>A lobby left before it settled leaves the stage resting no longer.</summary>
    protected override void OnDisable() => Rehearsal.RestsStage = false;

    /// <summary>A lobby left before it has settled hands its memory back as it goes, so that the heap is collected again.</summary>
    protected override void OnDestroy()
    {
        if (holdsCollections)
            HandBackMemory();
    }

    /// <summary>
    /// The art of the screens that the lobby opens, most opened first: the arenas' cards and the boards of the bet screen, the store's
    /// piles, the profile's avatars, frames, medals and crowns, then all the rest. The lobby's own art was parsed behind the splash.
    /// </summary>
    static readonly string[] ScreensArt =
        ["Art/Arena/", "Art/Boards/", "Art/Piles/", "Art/Avatars/", "Art/Frames/", "Art/Medals/", "Art/Crowns/", "Art/"];

    /// <summary>
    /// Once a run, as the first lobby settles: the pictures of the screens that it opens are parsed ahead, one at a time, so that a
    /// first opening only rasterises its art; the memory handed back on arrival waits for them.
    /// </summary>
    static void ParseScreensArt()
    {
        var rehearsal = Host.Current.State<Rehearsals>();
        if (rehearsal.ArtIsParsed)
            return;
        rehearsal.ArtIsParsed = true;
        Rehearsal.ParseAhead(ScreensArt);
    }

    sealed class Rehearsals
    {
        public bool ArtIsParsed { get; set; }

        public bool LobbyIsDone { get; set; }

        public bool ScreensAreDone { get; set; }
    }

    /// <summary>The build cards lie over the home page, so the back key closes them before the pages hear it.</summary>
    protected override void OnBackKey()
    {
        if (IsBuildScreenOpen && Backdrop is not { HoldsLayout: true })
            OpenBuildScreen(false);
        else
            EventManager.Instance.TriggerEvent(Events.BackButtonPressedLobby);
    }
}
