namespace Vexla.Game.Widgets.Timers;

/// <summary>Counts seconds down in a label, while it is enabled.</summary>
/// <param name="holder">What stands for the timer in the tree, if not the label itself; the label lies inside it.</param>
public sealed class CountDownTimer(Label countDownText, INode? holder = null) : View
{
    TimerParameters timerParameters = new();
    float fractionOfSecond;
    bool isRunning;

    // A float would not notice one step off a count of several days.
    double timeLeft;

    /// <summary>Runs each time the count reaches zero.</summary>
    public Action? TimeUp { get; set; }

    /// <summary>A timer in a dark pill, behind a clock.</summary>
    public static CountDownTimer Pill(float textSize = TextSize.Small)
    {
        var text = Theme.Number("", textSize);
        return new CountDownTimer(text, Theme.Amount("clock", text).Padded(new Insets(6, 2, 12, 2)).Having(Theme.Slot()));
    }

    public void SetParameters(TimerParameters parameters) => timerParameters = parameters;

    public void StartTimer(float seconds)
    {
        (timeLeft, isRunning) = (seconds, true);
        FormatTimeLeft();
    }

    /// <summary>Shows zero without running <see cref="TimeUp"/>.</summary>
    public void EndTimer()
    {
        (timeLeft, isRunning) = (0, false);
        FormatTimeLeft();
    }

    public void PauseTimer() => isRunning = false;

    public void ResumeTimer() => isRunning = true;

    public float GetTimeLeft() => (float)timeLeft;

    public void SetTimeLeft(float seconds) => timeLeft = seconds;

    public void FormatTimeLeft() => countDownText.Text = timerParameters.Write(GetTimeLeft());

    protected override Node Build() => (holder ?? countDownText).Node;

    protected override void OnEnable() => this.ListenValue(Events.OnApplicationResume, OnApplicationResume);

    protected override void FixedUpdate()
    {
        if (!isRunning)
            return;

        timeLeft -= Time.FixedDelta;
        fractionOfSecond += Time.FixedDelta;
        if (timeLeft <= 0)
        {
            (timeLeft, isRunning) = (0, false);
            TimeUp?.Invoke();
            FormatTimeLeft();
        }
        else if (fractionOfSecond > 1)
        {
            fractionOfSecond = 0;
            FormatTimeLeft();
        }
    }

    void OnApplicationResume(float secondsAway)
    {
        var left = GetTimeLeft();
        KxHelper.DecreaseTimeDiffAfterUnpause(ref left, secondsAway);
        timeLeft = left;
    }
}
