namespace Vexla.Game.Widgets.Timers;

/// <summary>Counts seconds down in a label, while it is enabled.</summary>
/// <param name="holder">What stands for the timer in the tree, if not the label itself; the label lies inside it.</param>
public sealed class CountDownTimer(Label countDownText, INode? holder = null) : View
{
    TimerParameters timerParameters = new();
    float fractionOfSecond;
    bool isRunning;
    long? shownStep;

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

    public void SetParameters(TimerParameters parameters)
    {
        (timerParameters, shownStep) = (parameters, null);

        // A time set in words of a language read from the right runs that way, also when the time comes first.
        countDownText.Direction = LocaleManager.Instance.DirectionOf(parameters.Format ?? "");
    }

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

    public void FormatTimeLeft()
    {
        shownStep = timerParameters.ShownStep(GetTimeLeft());
        Span<char> letters = stackalloc char[128];
        if (timerParameters.Write(GetTimeLeft(), letters) is >= 0 and var written)
            countDownText.SetText(letters[..written]);
        else
            countDownText.Text = timerParameters.Write(GetTimeLeft());
    }

    /// <summary>Writes the time only if its text would change: most seconds leave a count of days and hours as it was.</summary>
    void Tick()
    {
        if (shownStep != timerParameters.ShownStep(GetTimeLeft()))
            FormatTimeLeft();
    }

    protected override Node Build() => (holder ?? countDownText).Node;

    protected override void OnEnable()
    {
        this.ListenValue(Events.OnApplicationResume, OnApplicationResume);
        // The units are words of the language.
        this.Listen(Events.LocaleChange, () => shownStep = null);
    }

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
            Tick();
        }
    }

    void OnApplicationResume(float secondsAway)
    {
        var left = GetTimeLeft();
        KxHelper.DecreaseTimeDiffAfterUnpause(ref left, secondsAway);
        timeLeft = left;
    }
}
