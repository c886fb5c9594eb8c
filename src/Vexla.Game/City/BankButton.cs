using Vexla.Game.Account;

namespace Vexla.Game.City;

/// <summary>The city's bank: it counts down while it fills with coins, and then offers them.</summary>
public sealed class BankButton : View
{
    public const int FirstCityWithBank = 2;
    const float CollectSeconds = 0.5f;

    readonly Image bankImage = CityArt.Plot(0.56f);
    readonly Label timer = Theme.Number(size: TextSize.Small);
    readonly Node bubbleGO;
    readonly Particles collectParticle = new("Art/Icons/coin")
    {
        Direction = (65, 135),
        Speed = (420, 760),
        Size = (28, 44),
        Life = (0.35f, CollectSeconds),
        Gravity = 1100,
    };

    int shownSeconds;

    public BankButton()
    {
        bubbleGO = Theme.Slot().Sized(132, 38).With(Theme.Amount("clock", timer.Within(86)));
        Claim = Theme.Button(Tone.Yellow, "COLLECT", ClaimReward).Sized(136, 56);
        // The button reaches over the building, so that a tap on the bank itself collects too.
        Claim.With(new Button(Claim.Click).Sized(120, 110).Pin(Anchor.Top, 0, 110));
        Canvas = new Node("BankCanvas", bubbleGO, Claim.Pulsing(0.05f));
    }

    /// <summary>Holds the countdown and the claim button, which are hidden while the player builds.</summary>
    public Node Canvas { get; }

    public ThemeButton Claim { get; }

    static UserData? User => UserManager.Instance.UserData;

    /// <summary>Shows the bank as it stands now; the first city has none.</summary>
    public void Init()
    {
        if (User is not { } user)
            return;
        if (user.CurrentCityInfo.ID < FirstCityWithBank)
            this.Hidden();
        else
            Show(full: user.BankInfo.TimeLeft <= 0);
    }

    public void ClaimState() => Show(full: true);

    public void ClaimReward()
    {
        Show(full: false);
        UserManager.Instance.ClaimBankReward();
        AudioManager.Instance.PlayEffect(AudioClipNames.CoinBurst);
        bankImage.PunchScale(0.15f, CollectSeconds);
        collectParticle.Burst(22);
    }

    protected override Node Build() =>
        Layout.Box(136, 112, bankImage.At(0, -56), Canvas.At(0, -90), collectParticle.Sized(40)).Pivoted(Anchor.Bottom);

    protected override void OnEnable() => this.Listen(Events.BankReward, ClaimState);

    protected override void Start() => Init();

    protected override void Update()
    {
        if (User is not { BankInfo.TimeLeft: var timeLeft } || Claim.Node.Active)
            return;

        if (timeLeft <= 0)
            ClaimState();
        else if ((int)timeLeft != shownSeconds)
            (shownSeconds, timer.Text) = ((int)timeLeft, KXTime.GetAutoFormattedTime(timeLeft));
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && User is { BankInfo.TimeLeft: <= 0 })
            EventManager.Instance.TriggerEvent(Events.BankReward);
    }

    void Show(bool full)
    {
        (shownSeconds, timer.Text) = (-1, "");
        bankImage.Picture = CityArt.Bank(Cities.Current, full);
        bubbleGO.Active = !full;
        Claim.SetActive(full);
    }
}
