namespace Vexla.Game.Match.Starts;

/// <summary>The small print of a start modal: the match's clocks, which a tap explains, and the way to the rules of the clock.</summary>
/// <param name="onTimerInfo">The tap on the clocks.</param>
/// <param name="onCustomStart">The board set-up of development builds.</param>
sealed class MatchInfoRow(Action onTimerInfo, Action onCustomStart) : View
{
    readonly Label turnTimerText = Theme.Number(size: TextSize.Body);
    readonly Label penaltyTimerText = Theme.Number(size: TextSize.Body).Colored(Tone.Yellow.Light);
    readonly Label turnTimerInfo = Theme.Body(size: TextSize.Small).Within(320);
    readonly Label penaltyTimerInfo = Theme.Body(size: TextSize.Small).Within(320);

    public Stack TimerTooltip { get; } = Theme.Bubble().Gap(2).Hidden();

    public void ShowTimes(int turnTime, int penaltyTime)
    {
        (turnTimerText.Text, penaltyTimerText.Text) = ($"{turnTime}", $"{penaltyTime}");
        turnTimerInfo.Counted("SEC_PER_MOVE_NUM", "NMBR", turnTime);
        penaltyTimerInfo.Counted("PENALTY_TIMER_NUM", "NMBR", penaltyTime);
    }

    protected override Node Build()
    {
        var clocks = Layout.Row(Theme.Icon("clock", 38), turnTimerText, Theme.Number("+", TextSize.Body), penaltyTimerText)
            .Gap(8).Sized(190, 54).Having(Theme.Slot()).Named("TimerInfo");
        TimerTooltip.With(turnTimerInfo, penaltyTimerInfo)
            .Straddle(Anchor.Bottom, 0, -16).Pivoted(Anchor.Top).Sorted(ShellSorting.AboveModals);
        return Layout.Row(
            Theme.Tappable(clocks, onTimerInfo).With(TimerTooltip),
            Theme.IconButton(Tone.Blue, "question", OnClickGameInfo, 54),
            DeviceManager.IsDevBuild ? Theme.IconButton(Tone.Night, "edit", onCustomStart, 54) : null);
    }

    void OnClickGameInfo()
    {
        TimerTooltip.Hidden();
        ModalManager.Instance.OpenRulesModal(RulesModal.TurnPage);
    }
}
