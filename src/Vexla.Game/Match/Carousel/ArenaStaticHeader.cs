/*
 * Keeps the carousel's current mode and shows it as two tabs, with the name of the centred arena
 * below. A tap or an init event leads to SwitchTo, which stores the mode and then raises
 * OnModeChange, to which this header and the arena cards respond. ChangeArena fades the names over
 * as the carousel turns. The mode and the sound flag live in state shared through the host, so the
 * static helpers can be used by cards and other screens without a header at hand.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Shell.Features;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Carousel;

/// <summary>What stays put over the arena carousel: the name of the arena in the centre, and the switch between the modes.</summary>
public sealed class ArenaStaticHeader : View
{
    const float FlipAudioDelay = 0.2f;
    const float FadeSeconds = 0.4f;

    readonly Node classicActiveBtn = ActivePlate(Tone.Yellow);
    readonly Node hyperActiveBtn = ActivePlate(Tone.Pink);
    readonly Node hyperLock = Theme.Icon("lock", 44).Straddle(Anchor.TopRight, -12, -6);
    readonly Node hypergammonFTUE = Theme.Icon("hand", 84).At(150, -66).Bobbing(9, 0.9f).Hidden();
    readonly Node gameModeBtn = new("GameMode");
    /// <summary>
    /// One name per amount, since bets that share an amount share a panel. ChangeArena picks names
    /// by position, so the order matters: amounts 100, 100 and 500 give two names, and index 1 is
    /// that of 500.
    /// </summary>
    readonly Label[] arenaNameMainList =
        [.. GetCurrentBetOptions().DistinctBy(option => option.BetAmount).Select(CreateArenaName)];

    /// <summary>Outlives the carousel, so that the lobby can come back in the mode of the last match.</summary>
    public static ArenaMode CurrentMode { get => State.Mode; set => State.Mode = value; }

    /// <summary>An arrow has played the sound of the turn that is about to be announced.</summary>
    public static bool SwooshSoundPlayed { get => State.SwooshSoundPlayed; set => State.SwooshSoundPlayed = value; }

    /// <summary>
    /// Held by the current host rather than in static fields, so the values belong to that host.
    /// </summary>
    static Shared State => Host.Current.State<Shared>();

    static int HyperLevel => GetBetConfigForCurrentMode().ConfigUnlockLevel;

    /// <summary>
    /// Reaching the level is enough: if it is 7, level 6 is locked and level 7 is open.
    /// </summary>
    static bool IsHyperLocked => ConfigManager.Instance.GetCurrentLevel() < HyperLevel;

    /// <summary>
    /// Hyper matches are played in Quick rooms. The cards use this both to configure the room and
    /// to look up tickets, so the two agree.
    /// </summary>
    public static RoomType GetCurrentRoomType() => CurrentMode == ArenaMode.Hyper ? RoomType.Quick : RoomType.Classic;

    /// <summary>Both modes share the one bet table.</summary>
    public static BetConfig GetBetConfigForCurrentMode() => ConfigManager.Instance.GetBetConfig();

    public static List<BetOption> GetCurrentBetOptions() => GetBetConfigForCurrentMode().GetBetOptions();

    internal static void ShowLevelNeeded(int level) =>
        ModalManager.Instance.OpenFloatMessage(LocaleManager.Instance.GetLocaleReplace("REACH_TO_UNLOCK", "LVL", $"{level}", "XYZ", ""));

    protected override Node Build() => Layout.Box(Screen.Width, 170, gameModeBtn.Sized(440, 76).Pin(Anchor.Top).Having(Theme.Slot(26)).With(
            Tab(classicActiveBtn, "CLASSIC", OnClickClassic).At(-107, 0),
            Tab(hyperActiveBtn, "HYPERGAMMON", OnClickHyper).At(107, 0),
            hyperLock,
            hypergammonFTUE))
        .With(arenaNameMainList);

    protected override void OnEnable()
    {
        this.Listen(Events.OnModeChange, OnModeChange);
        this.Listen(Events.InitHyperMode, () => EnterHyperMode(byTap: false));
        this.Listen(Events.InitClassicMode, () => CurrentMode = ArenaMode.Classic);
        this.Listen(Events.HypergammonFTUE, ShowHyperFTUE);
        this.Listen(Events.ChangeArena, ChangeArena);
        // The mode may have been set before this header began to listen, so the tabs are brought
        // into line at once.
        OnModeChange();
    }

    /// <summary>
    /// The next header starts in Classic unless the mode is set again after this one is destroyed.
    /// </summary>
    protected override void OnDestroy() => CurrentMode = ArenaMode.Classic;

    /// <summary>
    /// Names start out transparent; the first ChangeArena brings in the one at the centre.
    /// </summary>
    static Label CreateArenaName(BetOption option) =>
        Theme.Number(Reading.Current.Upper(LocaleManager.Instance.GetNameText(NameKind.Arena, $"{option.ArenaFirstName} {option.ArenaLastName}".Trim())), TextSize.Huge)
            .Pin(Anchor.Bottom).Faded(0);

    static Node ActivePlate(Tone tone) => new Plate(tone) { HasGloss = true, Lip = 5 }.Fill();

    static Node Tab(Node activePlate, string tag, Action onClick) =>
        Layout.Box(212, 64, activePlate, Theme.Title(tag, TextSize.Large).Within(180).At(0, 2)).Having(new Button(onClick));

    void OnModeChange()
    {
        (classicActiveBtn.Active, hyperActiveBtn.Active) = (CurrentMode == ArenaMode.Classic, CurrentMode == ArenaMode.Hyper);
        hyperLock.Active = IsHyperLocked;
    }

    void OnClickClassic()
    {
        if (CurrentMode == ArenaMode.Classic)
            return;

        AudioManager.Instance.PlayEffect(AudioClipNames.HyperModeClick);
        SwitchTo(ArenaMode.Classic, byTap: true);
    }

    void OnClickHyper() => EnterHyperMode(byTap: true);

    /// <summary>
    /// Serves both the tab and InitHyperMode. Without a tap it makes no sound and logs nothing, but
    /// the level is still checked.
    /// </summary>
    void EnterHyperMode(bool byTap)
    {
        if (CurrentMode == ArenaMode.Hyper)
            return;

        // Comes before the level check, so the tutorial's hint is withdrawn even if the mode turns
        // out to be locked.
        EventManager.Instance.TriggerEvent(Events.UntriggerFTUE, Prefs.HypergammonTutorial);
        if (byTap)
            AudioManager.Instance.PlayEffect(AudioClipNames.HyperModeClick);
        if (IsHyperLocked)
            ShowLevelNeeded(HyperLevel);
        else
            SwitchTo(ArenaMode.Hyper, byTap);
    }

    void SwitchTo(ArenaMode mode, bool byTap)
    {
        // Set before the event, because the listeners read CurrentMode to decide what to show.
        CurrentMode = mode;
        EventManager.Instance.TriggerEvent(Events.OnModeChange);
        if (!byTap)
            return;

        // The click has already sounded, so the flip's sound follows 0.2 s later.
        After(FlipAudioDelay, () => AudioManager.Instance.PlayEffect(AudioClipNames.ArenaCardFlip));
        AppServicesManager.Instance.LogEvent($"{mode}_click");
    }

    void ChangeArena(EventDataArenaUpdate change)
    {
        foreach (var (index, name) in arenaNameMainList.Index())
        {
            // In a quick run of changes, an earlier fade could otherwise pull the name back
            // towards its old alpha.
            name.KillTweens();
            name.TweenAlpha(index == change.Index ? 1 : 0, FadeSeconds);
        }

        // The carousel has not moved, so there is nothing to hear, and the sound flag is left for
        // the next real turn.
        if (change.Index == change.PreIndex)
            return;

        if (!SwooshSoundPlayed)
            AudioManager.Instance.PlayEffect(AudioClipNames.Swoosh);
        // The flag covers a single turn: after an arrow's turn passes in silence here, a following
        // swipe is heard again.
        SwooshSoundPlayed = false;
    }

    void ShowHyperFTUE() => EventManager.Instance.TriggerEvent(Events.TriggerFTUE, new EventDataFTUE
    {
        TargetTransform = gameModeBtn,
        Parent = Node,
        SiblingIndex = gameModeBtn.SiblingIndex,
        GuiderTransform = hypergammonFTUE,
        PrefKey = Prefs.HypergammonTutorial,
        PrefValue = true,
        TutorialType = TutorialType.HypergammonFTUE,
        Stubborn = true,
    });

    /// <summary>
    /// A new host begins in Classic, the enum's zero value, with no sound marked as played.
    /// </summary>
    sealed class Shared
    {
        public ArenaMode Mode { get; set; }

        public bool SwooshSoundPlayed { get; set; }
    }
}
