/*
 * Draws one look of the on-a-roll event, either compact or in full with free rerolls, a timer and
 * a recover button. Initialize stores a state and a win count, and UpdateUI then redraws every
 * part from them and from the user's record; the countdown's end calls UpdateUI again.
 * ShowWinIncrement and ShowProgressLoseAnimation move the bar over time instead. OnClickRecover
 * sends the purchase of a lost streak, and the answer comes back as an event that fills the bar.
 * Build creates the timer, so it must run before Initialize.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Game.Widgets.Buttons;
using Vexla.Game.Widgets.Meters;
using Vexla.Game.Widgets.Timers;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.LiveOps.Streaks;

/// <summary>
/// One look of the on-a-roll event: no event, a streak under way, or the full streak. It shows the wins, the bar, the free
/// rerolls, the time, and the price of buying a lost streak back.
/// </summary>
public sealed class OnARollWidget(bool compact) : View
{
    const int MaxWins = WUXConstants.MAX_ON_A_ROLL_WINS;
    const float BarSeconds = 0.9f;

    readonly ProgressBar progressSlider = new(Tone.Green);
    readonly Image lockItem = Theme.Icon("lock", 28);
    readonly Image clockItem = Theme.Icon("clock", 28);
    readonly Label timeText = Theme.Number("", TextSize.Tiny);
    readonly Label maxRerollCount = Theme.Number("", TextSize.Small);
    readonly Label winInfo = Theme.Caption(null, compact ? TextSize.Tiny : TextSize.Body);
    readonly Label recoverAmount = Theme.Number("", TextSize.Small);
    readonly Node progressParticles = Theme.Art("Effects/glow", 120).Pulsing(0.2f).Faded(0.7f).Floating().Hidden();
    readonly ButtonToggler recoverToggler = new();
    CountDownTimer? timer;
    /// <summary>
    /// The button and its row exist only in the full look. In the compact one they stay null, hence
    /// the null checks on the row.
    /// </summary>
    ThemeButton? recoverButton;
    Node? recoverRow;

    public OnARollState OnARollState { get; private set; }
    public int WinCount { get; private set; }
    public string WinInfo => winInfo.Text;
    public float Bar => progressSlider.Value;
    public string RecoverAmount => recoverAmount.Text;
    public ThemeButton RecoverButton => recoverButton!;
    public bool ShowsRecover => recoverRow?.ActiveInHierarchy ?? false;
    public bool ShowsLock => lockItem.Node.Active;

    static UserData? User => UserManager.Instance.UserData;

    public void Initialize(OnARollState state, int winCount)
    {
        (OnARollState, WinCount) = (state, winCount);
        UpdateUI();
        // When the time runs out the look redraws from the record, so the icon and the countdown
        // can change without a message.
        timer!.TimeUp = UpdateUI;
    }

    public void UpdateUI()
    {
        // The order matters at the end: UpdateEventStatus may change OnARollState, and
        // UpdateRecoverAmount reads it.
        UpdateMaxFreeRerolls();
        UpdateWinInfo();
        UpdateEventStatus();
        UpdateRecoverAmount();
    }

    public void UpdateMaxFreeRerolls()
    {
        // Without a record the old reroll text stays. The later steps of UpdateUI also return
        // early then, but without logging.
        if (User?.OnARollData is not { } roll)
        {
            Debug.LogError($"OnARollWidget: user is null: {User is null}");
            return;
        }
        maxRerollCount.Text = $"{OnARollConfig.GetFreeRerollCountForEvent(roll.CurrentEventID)}";
    }

    public void UpdateWinInfo()
    {
        switch (OnARollState)
        {
            case OnARollState.Inactive:
                winInfo.Localized("WIN_3_MATCHES");
                break;
            case OnARollState.Active:
                SetWinCountInfo(WinCount);
                break;
            case OnARollState.MaxWin:
                winInfo.Localized("MAINTAIN_STREAK");
                break;
        }
    }

    /// <summary>
    /// Only the text changes; WinCount and the bar keep their values.
    /// </summary>
    public void SetWinCountInfo(int count) => LocaleManager.Instance.SetLocaleString(winInfo, "WINS_1/3", "1", $"{count}");

    public void UpdateEventStatus()
    {
        timer!.SetParameters(new TimerParameters { ShortFormat = true });
        if (User?.OnARollData is not { } roll)
            return;
        // A running event shows the clock and counts down to its end; otherwise the lock shows and
        // the time runs to the next start.
        var running = User.IsOnARollEventActive();
        (lockItem.Node.Active, clockItem.Node.Active) = (!running, running);
        // A countdown with no time shows its zero and stays stopped, so that its end does not run again at every step.
        var seconds = running ? roll.NextEndTime : roll.NextStartTime;
        if (seconds > 0)
            timer.StartTimer(seconds);
        else
            timer.EndTimer();
        if (running)
        {
            // While the event runs, the win count decides the state, even against the one given to
            // Initialize.
            UpdateForWinCount(WinCount);
            UpdateProgressParticles(WinCount);
        }
        else
        {
            // Outside the event the bar is empty whatever WinCount says.
            progressSlider.Value = 0;
            progressParticles.Hidden();
        }
    }

    /// <summary>Shows the price of buying back a lost streak; without a price list the view has none and offers nothing.</summary>
    public void UpdateRecoverAmount()
    {
        if (User?.OnARollData is not { } roll)
            return;
        var cost = OnARollConfig.GetRecoverCost(roll.CurrentEventID, roll.RecoverCount);
        recoverAmount.Text = cost > 0 ? $"{cost}" : "";
        // The offer needs a price, a streak below the full one, a running event and a real loss: a
        // previous count of 2 against 0 now qualifies, 2 against 2 does not.
        recoverRow?.SetActive(cost > 0 && OnARollState == OnARollState.Active && roll.PreviousWinCount > roll.WinCount && User.IsOnARollEventActive());
        // Gives back the button that OnClickRecover disabled, which is how a refused recovery can
        // be tried again.
        recoverToggler.Toggle(true, noClickActionOnDisable: true);
    }

    /// <summary>
    /// Derives state, count and bar from one number. With a MaxWins of 3, a count of 2 gives Active
    /// and a bar at two thirds, and 3 gives MaxWin and a full bar.
    /// </summary>
    public void UpdateForWinCount(int count)
    {
        OnARollState = count >= MaxWins ? OnARollState.MaxWin : OnARollState.Active;
        WinCount = Math.Min(count, MaxWins);
        progressSlider.Value = (float)count / MaxWins;
        UpdateProgressParticles(count);
        UpdateWinInfo();
    }

    public void UpdateProgressParticles(int count) => progressParticles.Active = count >= 1;

    public void OnClickRecover()
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true) || User?.OnARollData is not { } roll)
            return;
        var cost = OnARollConfig.GetRecoverCost(roll.CurrentEventID, roll.RecoverCount);
        if (cost <= 0)
            return;
        // With 30 gems and a cost of 50, the sale opens for the missing 20 and nothing is sent.
        if (User.Gems < cost)
        {
            ModalManager.Instance.OpenModal(ModalNames.LowGemSaleModal, new ModalData<long>(cost - User.Gems));
            return;
        }
        // Disabled before sending, so that a second tap cannot send the request twice. No gems are
        // taken here; StreakHandlers does that when the answer succeeds.
        recoverToggler.Toggle(false, noClickActionOnDisable: true);
        PayloadSender.Send(UserPayloadURI.RecoverOnARoll, new OnARollRecoverMessage { Payload = new() { RecoverCost = cost } });
    }

    /// <summary>
    /// Plays a gain: with a MaxWins of 3, going from 1 to 2 moves the bar from a third to two
    /// thirds in 0.9 seconds, and the text follows halfway. WinCount changes at once, but
    /// OnARollState does not, so a caller that reaches the full streak must set it first.
    /// </summary>
    public void ShowWinIncrement(int from, int to)
    {
        if (User?.IsOnARollEventActive() != true)
            return;
        from = Math.Min(from, MaxWins);
        progressSlider.Value = (float)from / MaxWins;
        WinCount = to = Math.Min(to, MaxWins);
        if (to == from)
            UpdateWinInfo();
        else
        {
            progressSlider.TweenValue(progressSlider.Value, (float)to / MaxWins, BarSeconds, value => progressSlider.Value = value).Eased(Ease.InSine);
            After(BarSeconds / 2, UpdateWinInfo);
        }
        UpdateProgressParticles(to);
    }

    public void ShowProgressLoseAnimation()
    {
        if (User?.IsOnARollEventActive() != true)
            return;
        progressParticles.Hidden();
        // The bar falls from full whatever it showed before. The state and count are set at once,
        // so the delayed text reads zero wins.
        progressSlider.Value = 1;
        (OnARollState, WinCount) = (OnARollState.Active, 0);
        progressSlider.TweenValue(1, 0, BarSeconds, value => progressSlider.Value = value).Eased(Ease.InSine);
        After(BarSeconds / 2, UpdateWinInfo);
    }

    protected override Node Build()
    {
        // The compact look builds the timer too, though it does not lay it out, because
        // UpdateEventStatus needs it.
        timer = new CountDownTimer(timeText, Layout.Row(lockItem, clockItem, timeText).Gap(4));
        var bar = Layout.Box(compact ? 84 : 320, compact ? 16 : 30, progressSlider.Fill(), progressParticles);
        if (compact)
        {
            // Under a lobby button the count keeps to one line, shrinking for a long language, so that it stays off the caption.
            winInfo.MaxLines = 1;
            return Layout.Column(winInfo.Within(92), bar).Gap(2);
        }

        recoverButton = Theme.Button(Tone.Green, null, OnClickRecover).Then(Theme.Amount("gem", recoverAmount)).Sized(160, 64);
        recoverButton.Having(recoverToggler);
        recoverRow = Layout.Row(Theme.Body("RECOVER_STREAK", TextSize.Small).Within(200), recoverButton).Gap(12).Node;
        return Layout.Column(
            Layout.Row(Theme.Icon("dice", 52), winInfo.Within(300)).Gap(10),
            bar,
            Layout.Row(Theme.Body("FREE_REROLLS", TextSize.Small).Within(220), maxRerollCount, timer).Gap(10),
            recoverRow).Gap(12);
    }

    protected override void OnEnable()
    {
        this.Listen(Events.OnARollRecovered, OnWinStreakRecover);
        this.Listen(Events.LocaleChange, UpdateWinInfo);
    }

    // A recovery always climbs back to the full streak.
    void OnWinStreakRecover()
    {
        // The state comes first: the delayed text of ShowWinIncrement reads it, and
        // UpdateRecoverAmount hides the offer because of it.
        OnARollState = OnARollState.MaxWin;
        ShowWinIncrement(0, MaxWins);
        UpdateRecoverAmount();
    }
}
