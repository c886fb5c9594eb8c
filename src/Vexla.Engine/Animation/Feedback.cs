namespace Vexla.Engine.Animation;

/// <summary>A replayable effect: each play builds its tween afresh and replaces the one before.</summary>
public sealed class Feedback(Func<Tween> build)
{
    Tween? playing;

    public bool IsPlaying => playing is { IsActive: true };

    /// <summary>Seconds of the latest play. Before the first, the tween is built once just to be measured.</summary>
    public float Duration => (playing ??= Measure()).TotalDuration;

    public void Play(Action? onComplete = null)
    {
        Stop();
        playing = build().OnComplete(onComplete);
    }

    public void Stop() => playing?.Kill();

    public void SkipToEnd() => playing?.Complete();

    Tween Measure()
    {
        var tween = build();
        tween.Kill();
        return tween;
    }
}
