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
        Span<char> letters = stackalloc char[256];
        if (Write(seconds, letters) is >= 0 and var written)
            return new string(letters[..written]);
        var time = KXTime.FormatTime((int)seconds, UnitCounts, ShortFormat);
        return string.IsNullOrEmpty(Format) ? time : Format.Replace(Placeholder, time);
    }

    /// <summary>
    /// Writes the label's text into letters, making no string: the number written, or -1 where they are too few or the time is written
    /// in words of the language.
    /// </summary>
    public int Write(float seconds, Span<char> into)
    {
        Span<char> time = stackalloc char[64];
        var length = AutoFormat ? KXTime.WriteAutoFormattedTime(seconds, time)
            : ShortestFormat ? KXTime.WriteCountDownTime((int)seconds, UnitCounts, time)
            : ShortFormat ? KXTime.WriteShortTime((int)seconds, UnitCounts, time)
            : -1;
        if (length < 0)
            return -1;
        if (string.IsNullOrEmpty(Format))
            return time[..length].TryCopyTo(into) ? length : -1;

        var format = Format.AsSpan();
        var written = 0;
        while (format.Length > 0)
        {
            var at = format.IndexOf(Placeholder);
            var plain = at < 0 ? format : format[..at];
            if (!plain.TryCopyTo(into[written..]))
                return -1;
            written += plain.Length;
            if (at < 0)
                break;
            if (!time[..length].TryCopyTo(into[written..]))
                return -1;
            written += length;
            format = format[(at + Placeholder.Length)..];
        }
        return written;
    }
}
