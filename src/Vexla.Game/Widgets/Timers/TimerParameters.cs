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

    public string Write(float seconds)
    {
        var time = AutoFormat ? KXTime.GetAutoFormattedTime(seconds)
            : ShortestFormat ? KXTime.FormatCountDownTime((int)seconds, UnitCounts)
            : KXTime.FormatTime((int)seconds, UnitCounts, ShortFormat);
        return string.IsNullOrEmpty(Format) ? time : Format.Replace(Placeholder, time);
    }
}
