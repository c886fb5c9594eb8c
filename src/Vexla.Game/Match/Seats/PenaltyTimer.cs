/*
 * Wraps a Timer with a ring, a number, beeps and a tooltip. Starting or initialising goes through
 * Set, which loads the timer and refreshes the display; after that the timer's ticks drive OnTick,
 * which updates the number and decides on beeps. Two clock icons tell the state: the swaying one
 * runs, the grey one is paused partway. The tooltip depends on them, since it opens only while one
 * is shown.
 */
namespace Vexla.Game.Match.Seats;

/// <summary>
/// A round overtime clock that beeps as it starts and as it runs low. A tap shows it larger, in a tooltip that explains it.
/// </summary>
public sealed class PenaltyTimer : View
{
    const int StartBeeps = 3;
    const float ScaleSeconds = 0.3f;
    const float TooltipSeconds = 3;
    const string CloseTooltipCall = "CloseTooltip";

    readonly Ring selfImage = new(Tone.Yellow.Light, 8);
    readonly Ring tooltipRing = new(Tone.Yellow.Light, 10);
    readonly Label timerText = Theme.Number(size: TextSize.Body);
    readonly Label tooltipText = Theme.Number(size: TextSize.Large);
    readonly Node activatedClock = ClockIcon().Swaying(12, 0.5f);
    readonly Node deactivatedClock = ClockIcon();
    readonly Node tooltip;
    readonly Timer timer;
    float warningTime;
    /// <summary>
    /// Seconds counted towards the next beep; it grows only while beeps are due.
    /// </summary>
    float sinceBeep;
    int startBeepsLeft;
    /// <summary>
    /// Starts at -1, which no clock shows, so the first real value is written.
    /// </summary>
    int shownSeconds = -1;

    public PenaltyTimer()
    {
        // The timer is given only the small ring; Show copies its fill to the tooltip's ring.
        timer = new Timer(selfImage);
        timer.Ticked += _ => OnTick();
        tooltip = Theme.Bubble(Face(104, tooltipRing, tooltipText), Theme.Body("PENALTY_TIMER_INFO", TextSize.Small).Within(260));
        deactivatedClock.Saturation = 0;
    }

    public event Action? TimeUp { add => timer.TimeUp += value; remove => timer.TimeUp -= value; }

    public bool IsTimerRunning => timer.IsTimerRunning;

    public float TimeLeft => timer.TimeLeft;

    public float TimeElapsed => timer.TimeElapsed;

    /// <summary>Sets the clock without starting it; a time left of -1 means all of it.</summary>
    public void InitializeTimer(float totalTime, float warning, float timeLeft = -1)
    {
        Set(timeLeft == -1 ? totalTime : timeLeft, totalTime, warning);
        // Set starts the timer, so it is stopped again here. With no time elapsed this also leaves
        // both icons hidden.
        PauseTimer();
    }

    /// <param name="warning">Below this many seconds the clock beeps every second.</param>
    public void StartTimer(float timeLeft, float totalTime, float warning)
    {
        Set(timeLeft, totalTime, warning);
        ResumeTimer();
    }

    /// <summary>
    /// The grey icon appears only if some time has been used, so a full clock shows none.
    /// </summary>
    public void PauseTimer()
    {
        timer.PauseTimer();
        (activatedClock.Active, deactivatedClock.Active) = (false, TimeElapsed > 0);
    }

    /// <summary>
    /// Each resume grants three start beeps again. With a warning at 10, resuming at 25 beeps on
    /// the next tick and then twice more, a second apart. Resuming at 8 waits a second, then beeps
    /// every second.
    /// </summary>
    public void ResumeTimer()
    {
        timer.ResumeTimer();
        (activatedClock.Active, deactivatedClock.Active) = (true, false);
        (startBeepsLeft, sinceBeep) = (StartBeeps, TimeLeft < warningTime ? 0 : 1);
    }

    /// <summary>
    /// Unlike PauseTimer, leaves the icons as they are.
    /// </summary>
    public void EndTimer() => timer.PauseTimer();

    public void DeactivateAll() => activatedClock.Active = deactivatedClock.Active = false;

    /// <summary>Opens the tooltip for a moment, or closes it. A clock that shows no icon has none.</summary>
    public void ToggleTooltip()
    {
        // Cancels the pending automatic close; otherwise, after an early close by hand, it would
        // toggle the tooltip open again.
        StopRoutine(CloseTooltipCall);
        tooltip.KillTweens();
        if (tooltip.Active)
        {
            // Active stays true until the shrinking ends, so a tap meanwhile closes again rather
            // than opens.
            tooltip.PopOut(ScaleSeconds).OnComplete(() => tooltip.Hidden());
        }
        else if (activatedClock.Active || deactivatedClock.Active)
        {
            tooltip.SetActive(true).PopIn(ScaleSeconds);
            // The same method closes the tooltip, because by then it is active.
            After(TooltipSeconds, ToggleTooltip, CloseTooltipCall);
        }
    }

    protected override Node Build() => Face(84, selfImage, timerText)
        .With(activatedClock, deactivatedClock, tooltip.Pivoted(Anchor.Top).At(0, -62).Hidden())
        .Having(timer).Having(new Button(ToggleTooltip));

    static Node Face(float side, Ring ring, Label text) => Layout.Box(side, side, ring.Fill(5), text).Having(Theme.Slot());

    static Node ClockIcon() => Theme.Icon("clock", 40).Named("Clock").Straddle(Anchor.TopRight, -6, -6).Hidden();

    void Set(float timeLeft, float totalTime, float warning)
    {
        warningTime = warning;
        // Goes before Show, which reads the ring's fill.
        timer.StartTimer(timeLeft, totalTime);
        Show((int)timeLeft);
    }

    void OnTick()
    {
        Show((int)MathF.Round(TimeLeft));
        // Silent while there is time enough and the start beeps are used up. The counter is not
        // advanced then, because the first test already decides.
        if ((TimeLeft >= warningTime && startBeepsLeft <= 0) || (sinceBeep += Time.Delta) < 1)
            return;

        sinceBeep = 0;
        // Falls below zero during the warning, which the test above treats like zero.
        startBeepsLeft--;
        AudioManager.Instance.PlayEffect(AudioClipNames.LastSec, 1);
    }

    void Show(int seconds)
    {
        // The ring is copied on every call, the text only when the whole second changes.
        tooltipRing.FillAmount = selfImage.FillAmount;
        if (seconds != shownSeconds)
            timerText.Text = tooltipText.Text = $"{shownSeconds = seconds}";
    }
}
