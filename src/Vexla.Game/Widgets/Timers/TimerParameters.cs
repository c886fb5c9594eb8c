namespace Vexla.Game.Widgets.Timers;

/// <summary>How a <see cref="CountDownTimer"/> writes its time.</summary>
public sealed class TimerParameters
{
    public const string Placeholder = "TIME";

    /// <summary>The label's text, in which every "TIME" stands for the time. Empty shows the time alone.</summary>
    public string? Format { get; set; } = Placeholder;

    public int UnitCounts { get; set; } = 3;

    /// <summary>One-letter units in place of words.</summary>
    public bool ShortFormat { get; set; }

    /// <summary>Two-digit groups between colons, as on a clock.</summary>
    public bool ShortestFormat { get; set; }

    /// <summary>A clock below a day and two short units above, whatever the other settings say.</summary>
    public bool AutoFormat { get; set; } = true;

    /// <summary>
    /// What the written time depends on: the text stays the same for as long as this does, so a timer that ticks need not write it
    /// anew, nor lay its label out again, until it changes. Days and hours mostly change only once an hour.
    /// </summary>
    public long ShownStep(float seconds)
    {
        var whole = (int)seconds;
        var step = AutoFormat ? (whole < KXTime.ONE_DAY ? 1 : KXTime.SmallestShownUnit(whole, 2))
            : ShortestFormat ? 1
            : KXTime.SmallestShownUnit(whole, UnitCounts);
        // The step is part of the answer: at a day's boundary the hour count and the second count can meet.
        return (whole / step) * 8 + StepIndex(step);

        static int StepIndex(long step) => step switch { 1 => 0, KXTime.ONE_MINUTE => 1, KXTime.ONE_HOUR => 2, _ => 3 };
    }

    public string Write(float seconds)
    {
        var time = AutoFormat ? KXTime.GetAutoFormattedTime(seconds)
            : ShortestFormat ? KXTime.FormatCountDownTime((int)seconds, UnitCounts)
            : KXTime.FormatTime((int)seconds, UnitCounts, ShortFormat);
        return string.IsNullOrEmpty(Format) ? time : Format.Replace(Placeholder, time);
    }
}
