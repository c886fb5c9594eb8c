/*
 * Shows one bet of the carousel and keeps it in step with the mode, the ticket and the running
 * events. The constructor only stores the bet; Awake fills the card through Initialize, which runs
 * again halfway through the flip that a mode change sets off. Other events refresh just the ticket
 * or the rewards. BetOption is the state that the rest reads: the start of a match, the key of the
 * unlocking, the ticket and the badges all depend on it.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Widgets.Buttons;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Carousel;

/// <summary>A bet of the carousel: its arena, terms and side rewards, over the control that starts a public room for it.</summary>
public sealed partial class ArenaCard : View
{
    public const float Width = 448;
    public const float Height = 720;

    const string FlipClip = "flip";
    const float FlipSeconds = 0.4f;

    readonly Plate plate = new(Tone.Green) { Radius = 44, Lip = 14, Outline = 4 };
    readonly Image cardBase = new Image().Sized(400, 340);
    readonly Node padlock = Theme.Icon("lock", 130);
    readonly Label unlockLevel = Theme.Number(size: TextSize.Title).Within(340);
    readonly Node unlockLayer = new RoundedRect(Palette.Shade, 28).Named("Locked").Fill(2);
    readonly Label turnTime = Theme.Number(size: TextSize.Body);
    readonly Label maxDouble = Theme.Number(size: TextSize.Body).Within(160);
    readonly Label betAmt = Theme.Number(size: TextSize.Title).Within(150);
    readonly Node ticket = Theme.Icon("ticket", 84).Named("Ticket").Straddle(Anchor.TopRight, -20, -4).Rotated(12).Hidden();
    readonly Node freeTicketGuider = Theme.Icon("hand", 84).At(90, -340).Bobbing(9, 0.9f).Hidden();
    readonly Node hyperEffects =
        new Particles("Art/Effects/sparkle") { Rate = 16, Speed = (20, 70), Size = (20, 44), Colors = Palette.Confetti }.Fill();
    readonly ArenaRewards rewards = new();
    readonly ButtonToggler startBtn = new();
    readonly Animator hyperAnim = new();

    public ArenaCard(BetOption option)
    {
        BetOption = option;
        // The width follows |cos(πt)|: 1 at the start, 0 at t = 0.5 and 1 again at the end. The
        // contents are swapped at 0.2 s of the 0.4 s, when the card is edge-on and the change
        // cannot be seen.
        hyperAnim.Add(FlipClip, FlipSeconds, t => Node.Scale = new Vector2(Math.Abs(MathF.Cos(t * MathF.PI)), 1))
            .Event(FlipSeconds / 2, () => Initialize(GetBetOptionForCurrentMode()));
    }

    public BetOption BetOption { get; private set; }

    public ArenaIcon Icon { get; } = new();

    /// <summary>
    /// Tells what is drawn, not what the level allows: it is also true for an arena whose unlocking
    /// has yet to be shown.
    /// </summary>
    public bool IsLocked => unlockLayer.Active;

    static UserData User => UserManager.Instance.User;

    static RoomType RoomType => ArenaStaticHeader.GetCurrentRoomType();

    /// <summary>
    /// Depends on the room type as well as the amount, so a change of mode can bring or remove the
    /// ticket.
    /// </summary>
    bool HasTicket => User.IsBetTicketAvailable(BetOption.BetAmount, RoomType);

    /// <summary>The preference that is set once this arena's unlocking has been shown.</summary>
    string RevealKey => FormattableString.Invariant($"{Prefs.ArenaRevealed}{BetOption.BetAmount}");

    /// <summary>
    /// Decides whether a tap is turned away. With BetLevelLock off, no level is asked for.
    /// </summary>
    public static bool IsLevelLocked(BetOption option) => User.BetLevelLock && IsBelowLevel(option);

    public void Initialize(BetOption option)
    {
        // Must come first: RevealKey, HasTicket and UpdateRewards read the property, and would
        // otherwise answer for the previous bet.
        BetOption = option;
        var look = ArenaLook.Named(option.ArenaName);
        var isHyper = ArenaStaticHeader.CurrentMode == ArenaMode.Hyper;
        (plate.Tone, hyperEffects.Active) = (isHyper ? Tone.Violet : look.Tone, isHyper);
        cardBase.Show("Art/" + look.Scene);
        Icon.Show(look);
        // The lock stays on after the level is reached, until the reveal has been shown, so that
        // UnlockArena has something to take off. For unlock level 5, a user at level 4 sees it,
        // and so does one at level 5 whose RevealKey is unset.
        ShowLock(User.BetLevelLock && (IsBelowLevel(option) || !KXPrefStore.GetBool(RevealKey)));

        var texts = LocaleManager.Instance;
        turnTime.Text = $"{option.TurnTime}";
        // A highest doubling of 64 reads "64x"; 1 or less reads as no doubling.
        maxDouble.Text = option.GetHighestDoubling() is > 1 and var factor ? $"{factor}x" : texts.GetLocaleString("NO_DOUBLING");
        betAmt.Text = option.IsAllInBet ? texts.GetLocaleString("ALL_IN") : NumberFormatter.ToSimpleK(option.BetAmount);
        unlockLevel.Localized("LEVEL_N", ("NMBR", $"{option.UnlockLevel}"));
        startBtn.Toggle(enable: true, noClickActionOnDisable: true);
        UpdateBetTicketUI();
        UpdateRewards();
    }

    public void ShowBetTicket(bool show)
    {
        // A pop still running would go on scaling the ticket against the new one.
        ticket.KillTweens();
        // Assigns and tests at once: the ticket is switched on or off, and springs in only when
        // on.
        if (ticket.Active = show)
            ticket.Scaled(0).TweenScale(1, 0.3f).Eased(Ease.OutQuad);
    }

    /// <summary>This card's bet as the current mode's table has it.</summary>
    public BetOption GetBetOptionForCurrentMode()
    {
        var bets = ArenaStaticHeader.GetBetConfigForCurrentMode();
        // An all-in bet is looked up by its kind, the others by amount. Where the table has no
        // match, an empty option stands in, so Initialize never gets null.
        return (BetOption.IsAllInBet ? bets.AllInBetOption : bets.GetBetOption(BetOption.BetAmount)) ?? new BetOption();
    }

    protected override Node Build() => Layout.Box(
        Width,
        Height,
        plate.Fill(),
        cardBase.Pin(Anchor.Top, 0, -44).With(unlockLayer.With(padlock.At(0, 14), unlockLevel.At(0, -90))),
        hyperEffects,
        Icon.Straddle(Anchor.Top, 0, -14),
        Layout.Row(Term("clock", turnTime).Wide(140), Term("boost", maxDouble).Wide(252)).Gap(8).Pin(Anchor.Top, 0, -396),
        rewards.Pin(Anchor.Top, 0, -460),
        Theme.Button(Tone.Green, "PLAY", OnClickStart).Then(Theme.Amount("coin", betAmt)).Sized(400, 100)
            .Having(startBtn).Pin(Anchor.Bottom, 0, 36).With(ticket),
        freeTicketGuider).Having(hyperAnim);

    protected override void Awake() => Initialize(BetOption);

    protected override void OnEnable()
    {
        this.Listen(Events.DisableStart, DisableStart);
        this.Listen(Events.ArenaViewUpdated, UpdateBetTicketUI);
        // Only starts the flip; the new terms arrive with the clip's event at its midpoint.
        this.Listen(Events.OnModeChange, () => hyperAnim.SetTrigger(FlipClip));
        this.Listen(Events.SeasonPassDataUpdate, UpdateRewards);
        this.Listen(Events.OnLiveOpsRaceDataUpdate, UpdateRewards);
        this.Listen(Events.DiceHeistDataUpdate, UpdateRewards);
        this.Listen(Events.OnLobbyInfoGet, UpdateRewards);
    }

    /// <summary>
    /// The unlock level itself is enough: at level 5, an arena that needs 5 is open.
    /// </summary>
    static bool IsBelowLevel(BetOption option) => ConfigManager.Instance.GetCurrentLevel() < option.UnlockLevel;

    static Node Term(string icon, Label value) => Theme.Amount(icon, value).Tall(56).Having(Theme.Rounded(Tone.Paper, 20));

    void ShowLock(bool locked)
    {
        // Reveal fades this layer to 0; without the reset, an arena locked again would have an
        // invisible lock.
        unlockLayer.Faded(1).SetActive(locked);
        if (locked)
            Icon.Lock();
        else
            Icon.Unlock();
    }

    void UpdateBetTicketUI()
    {
        // Puts away the tutorial's hand too, since the ticket it points at may be gone.
        freeTicketGuider.Hidden();
        ShowBetTicket(HasTicket);
    }

    void UpdateRewards() => rewards.Show(BetOption);
}
