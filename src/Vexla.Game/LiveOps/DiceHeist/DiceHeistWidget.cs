using Vexla.Game.Shell.Features;
using Vexla.Game.Account;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol.Config;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>
/// The running heist in the lobby: the royal die, the way to the next tier, the time left and a badge of the tumbler dice
/// held. It leads to the heist.
/// </summary>
public sealed class DiceHeistWidget() : BaseFeatureButton("Heist/vault")
{
    readonly RoundedRect progressFill = Theme.Rounded(Tone.Green);
    readonly Label progressText = Theme.Number("", TextSize.Tiny);
    readonly Label currTierText = Theme.Number("", TextSize.Tiny);
    readonly Label nextTierText = Theme.Number("", TextSize.Tiny);
    readonly Image royalDice = new Image("Art/Dice/0").Sized(42);

    public float Progress => progressFill.FillAmount;
    public string ProgressText => progressText.Text;
    public (string Current, string Next) Tiers => (currTierText.Text, nextTierText.Text);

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

    void LoadRoyalDice() => royalDice.Override = Assets.TryPicture($"Art/Dice/{DiceHeistConfig.GetCurrentDiceHeistRoyalDice()}") ?? royalDice.Override;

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
        UpdateNotifCounts(user.IsDiceHeistCompleted() ? 0 : heist.TumblerDice);
    }

    protected override Node Build()
    {
        progressFill.FillStyle = FillStyle.HorizontalForward;
        var button = base.Build();
        button.Add(royalDice.Pin(Anchor.BottomRight, 14, 18).Rotated(12));
        var bar = Layout.Box(Side, 22,
            new Node("Slot").Fill().Having(Theme.Slot()),
            new Node("Fill").Fill(3).Having(progressFill),
            progressText.Within(Side - 8));
        var tiers = Layout.Row(currTierText, Theme.Icon("next", 16), nextTierText).Gap(2);
        return WithLines(button, bar, tiers);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.Listen(Events.DiceHeistDataUpdate, Initialize);
        Initialize();
        Initialize(FeatureType.DICE_HEIST);
    }
}
