namespace Vexla.Game.Match.Seats;

/// <summary>A countdown in game time that can be paused, and that empties a graphic as it goes.</summary>
public sealed class Timer(Graphic? selfImage = null) : Component
{
    float timeDuration;

    /// <summary>Raised in every counting frame with the fraction that is left.</summary>
    public event Action<float>? Ticked;

    public event Action? TimeUp;

    public bool IsTimerRunning { get; private set; }

    /// <summary>It has run out or was ended, and has not been started or resumed since.</summary>
    public bool IsEnded { get; private set; }

    public float TimeLeft { get; private set; }

    public float TimeElapsed => timeDuration - TimeLeft;

    public void StartTimer(float timeLeft, float totalTime)
    {
        (TimeLeft, timeDuration) = (timeLeft, totalTime);
        selfImage?.FillAmount = Fraction;
        ResumeTimer();
    }

    public void PauseTimer() => IsTimerRunning = false;

    /// <summary>Counts on from where it stood. One that had run out runs out again at once.</summary>
    public void ResumeTimer() => (IsTimerRunning, IsEnded) = (true, false);

    /// <summary>Stops without raising <see cref="TimeUp"/>.</summary>
    public void EndTimer()
    {
        (IsTimerRunning, IsEnded) = (false, true);
        selfImage?.FillAmount = 0;
    }

    float Fraction => timeDuration > 0 ? TimeLeft / timeDuration : 0;

    protected override void OnAttach() => selfImage?.FillAmount = 0;

    protected override void Update()
    {
        if (!IsTimerRunning)
            return;

        TimeLeft = Math.Max(0, TimeLeft - Time.Delta);
        selfImage?.FillAmount = Fraction;
        Ticked?.Invoke(Fraction);
        if (TimeLeft > 0)
            return;

        EndTimer();
        TimeUp?.Invoke();
    }
}
