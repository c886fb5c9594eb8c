/*
 * Shows a countdown to the end of the leaderboard's week and closes when the time is up. The time
 * left comes from the caller in LastDayModalData, and the timer writes into the label it was given
 * in the constructor.
 */
using Vexla.Game.Widgets.Timers;

namespace Vexla.Game.Social.Ladders;

/// <summary>The leaderboard's last day: a nudge to play before the week's ranks are settled.</summary>
[Modal(ModalNames.LeaderboarLastDayModal)]
public sealed class LeaderboardLastDayModal : BaseModal<LastDayModalData>
{
    readonly Label timeText = Theme.Title(size: TextSize.Large);
    readonly CountDownTimer countDownTimer;

    public LeaderboardLastDayModal() => countDownTimer = new CountDownTimer(timeText);

    public string TimeShown => timeText.Text;

    protected override Node Build() =>
        Theme.Dialog("LB_LAST_DAY",
                Layout.Box(300, 170, Theme.Art("Effects/rays", 300).Faded(0.5f), Theme.Art("Icons/trophy", 140), Theme.Icon("clock", 64).At(80, -50)),
                Theme.Body("LB_LAST_DAY_MSG"),
                timeText,
                Theme.Button(Tone.Green, "PLAY", OnClickPlay).Named("LastDayPlay").Sized(260, 84))
            .Closable(CloseModal);

    protected override void Initialize(LastDayModalData data)
    {
        countDownTimer.SetParameters(new TimerParameters { Format = LocaleManager.Instance.Join("ENDS_IN", TimerParameters.Placeholder) });
        countDownTimer.StartTimer(data.TimeLeft);
        countDownTimer.TimeUp = CloseModal;
    }

    /// <summary>
    /// The button starts no game itself; it closes the popup just as the close button does.
    /// </summary>
    public void OnClickPlay() => CloseModal();
}
