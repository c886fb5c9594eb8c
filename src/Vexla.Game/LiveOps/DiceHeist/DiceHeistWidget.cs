using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Paging;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// The running heist in the lobby: the royal die, the way to the next tier, the time left and a badge of the tumbler dice
/// held. It leads to the heist. As a page of the events carousel it also names the event and gives its bar the page's width.
/// </summary>
public sealed class DiceHeistWidget(bool asPage = false) : BaseFeatureButton("Heist/vault", asPage ? null : "DICE_HEIST"), ICarouselItemHandler
{
    const float PageBarWidth = 220;

    readonly RoundedRect progressFill = Theme.Rounded(Tone.Green);
    readonly Label progressText = Theme.Number("", TextSize.Tiny);
    readonly Label currTierText = Theme.Number("", TextSize.Tiny);
    readonly Label nextTierText = Theme.Number("", TextSize.Tiny);
    readonly Image royalDice = new Image("Art/Dice/0").Sized(42);

    public float Progress => progressFill.FillAmount;
    public string ProgressText => progressText.Text;
    public (string Current, string Next) Tiers => (currTierText.Text, nextTierText.Text);

    public void InitializeCarouselItem() => Initialize();

    public void Initialize()
    {
        UpdateHeistProgress();
        LoadRoyalDice();
        UpdateTimer();
        UpdateTumblerDiceNotif();
    }

    public override void OnFeatureButtonClick()
    {
        base.OnFeatureButtonClick();
        if (!ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            ModalManager.Instance.Open<DiceHeistModal>();
    }

    void UpdateHeistProgress()
    {
        if (UserManager.Instance.UserData?.DiceHeistData is not { } heist)
            return;
        var (current, next, share, text) = HeistProgress.WidgetProgress(heist.DiceHeistPoints);
        progressFill.FillAmount = share;
        progressText.Text = text;
        (currTierText.Text, nextTierText.Text) = ($"{current}", $"{next}");
    }

    void LoadRoyalDice() => RoyalDicePicture.LoadInto(royalDice, this);

    void UpdateTimer()
    {
        if (UserManager.Instance.UserData?.DiceHeistData is not { } heist)
            return;
        Timer.SetParameters(new TimerParameters { Format = "TIME", AutoFormat = true });
        StartTimer(heist.SecondsToEventEnd);
    }

    void UpdateTumblerDiceNotif()
    {
        if (UserManager.Instance.UserData is not { DiceHeistData: { } heist } user)
            return;
        UpdateNotifCounts(user.IsDiceHeistCompleted() ? 0 : heist.ShownTumblerDice());
    }

    protected override Node Build()
    {
        progressFill.FillStyle = FillStyle.HorizontalForward;
        var button = base.Build();
        // The royal die leans on the vault's lower left, clear of the badge on the right and of the name beneath.
        button.Add(royalDice.Pin(Anchor.BottomLeft, -12, 26).Rotated(-12));
        var barWidth = asPage ? PageBarWidth : Side;
        var bar = Layout.Box(barWidth, asPage ? 30 : 22,
            new Node("Slot").Fill().Having(Theme.Slot()),
            new Node("Fill").Fill(3).Having(progressFill),
            progressText.Within(barWidth - 8));
        // From this tier to the next as the language reads: in a right-to-left one the arrow points to the left.
        var tiers = Layout.Row(currTierText, Theme.Icon("next", asPage ? 22 : 16).FlippedInReading(), nextTierText).Gap(asPage ? 6 : 2).InReadingOrder();
        if (!asPage)
            return WithLines(button, bar, tiers);
        var page = Layout.Box(440, 250,
            Theme.Rounded(Tone.Paper, 28).Fill(),
            Layout.Row(
                WithLines(button.Scaled(1.35f)),
                Layout.Column(Theme.Caption("EVENT_DICE_HEIST", TextSize.Large).Within(PageBarWidth), bar, tiers).Gap(10)).Gap(30));
        return Theme.Tappable(page, OnFeatureButtonClick).Node;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.DiceHeistDataUpdate, Initialize);
        Initialize();
        Initialize(FeatureType.DICE_HEIST);
    }
}
