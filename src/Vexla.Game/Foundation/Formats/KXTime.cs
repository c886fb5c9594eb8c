using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexla.Game.Foundation;

/// <summary>Clock readings, and durations as the player reads them.</summary>
public static partial class KXTime
{
    public const int ONE_MINUTE = 60;
    public const int ONE_HOUR = 3600;
    public const long ONE_DAY = 86400;
    public const long ONE_WEEK = 604800;

    const int SecondsIndex = 0;

    static readonly (int Seconds, string Letter, string SingularTag, string PluralTag)[] Units =
    [
        (1, "s", "SECOND", "SECOND"),
        (ONE_MINUTE, "m", "MINUTE", "MINUTES"),
        (ONE_HOUR, "h", "HOUR", "HOURS"),
        ((int)ONE_DAY, "d", "DAY", "DAYS"),
    ];

    public static long UnixTimeNow() => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The time field of statistics rows. Their readers expect the 12-hour clock.</summary>
    public static string GetTimeNowUTC() => Time.UtcNow.ToString("yyyy_MM_dd hh_mm_ss", CultureInfo.InvariantCulture) + " UTC";

    /// <summary>A time of day as the language writes it: "3:05 PM" in English ("h:mm tt"), "3:05 م" in Arabic, "15:05" in German.</summary>
    public static string FormatTimeOfDay(DateTime time)
    {
        var culture = LocaleManager.Instance.GetDisplayCulture();
        return time.ToString(Spaced(culture.DateTimeFormat.ShortTimePattern), culture);
    }

    /// <summary>
    /// A date with its weekday and without the year, as the language writes it: "Sunday, 27 December" in English
    /// ("dddd, dd MMMM"), "27 Aralık Pazar" in Turkish, "12月27日日曜日" in Japanese.
    /// </summary>
    public static string FormatDay(DateTime date)
    {
        var locale = LocaleManager.Instance;
        var culture = locale.GetDisplayCulture();
        var pattern = locale.IsCurrentLangEnglish()
            ? "dddd, dd MMMM"
            : Year().Replace(culture.DateTimeFormat.LongDatePattern, "").Trim(' ', ',', '\u060C');
        return date.ToString(Spaced(pattern), culture);
    }

    // The narrow and the no-break blanks of the system's patterns are written as the blank that every font of the game draws.
    static string Spaced(string pattern) => pattern.Replace('\u202F', ' ').Replace('\u00A0', ' ');

    /// <summary>
    /// A duration in its non-zero units from the largest, such as "1h 05s" for an hour and five seconds: a unit of 0 is
    /// skipped and uses no place, and the seconds always show when a place is left. It ends with a blank unless it reaches
    /// the seconds.
    /// </summary>
    public static string FormatTime(int seconds, int unitCount, bool shortForm)
    {
        if (shortForm)
        {
            Span<char> letters = stackalloc char[64];
            return new string(letters[..WriteShortTime(seconds, unitCount, letters)]);
        }
        var text = "";
        for (var index = Units.Length - 1; index > SecondsIndex && unitCount > 0; index--)
        {
            (var value, seconds) = Math.DivRem(seconds, Units[index].Seconds);
            if (value <= 0)
                continue;

            text += GetFormatForTimeUnit(value, index, shortForm);
            unitCount--;
        }

        if (unitCount > 0 && seconds >= 0)
            text += Part(seconds, SecondsIndex, shortForm, seconds.ToString("00", CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary>As <see cref="FormatTime"/> in one-letter units, into letters: the number written, or -1 if they are too few.</summary>
    public static int WriteShortTime(int seconds, int unitCount, Span<char> into)
    {
        var written = 0;
        for (var index = Units.Length - 1; index > SecondsIndex && unitCount > 0; index--)
        {
            (var value, seconds) = Math.DivRem(seconds, Units[index].Seconds);
            if (value <= 0)
                continue;
            if (!into[written..].TryWrite(CultureInfo.InvariantCulture, $"{value}{Units[index].Letter} ", out var part))
                return -1;
            written += part;
            unitCount--;
        }

        if (unitCount > 0 && seconds >= 0)
        {
            if (!into[written..].TryWrite(CultureInfo.InvariantCulture, $"{seconds:00}{Units[SecondsIndex].Letter}", out var part))
                return -1;
            written += part;
        }
        return written;
    }

    /// <summary>The seconds in the smallest unit that <see cref="FormatTime"/> shows for this duration.</summary>
    public static long SmallestShownUnit(int seconds, int unitCount)
    {
        var smallest = Units[^1].Seconds;
        for (var index = Units.Length - 1; index > SecondsIndex && unitCount > 0; index--)
        {
            (var value, seconds) = Math.DivRem(seconds, Units[index].Seconds);
            if (value <= 0)
                continue;
            smallest = Units[index].Seconds;
            unitCount--;
        }
        return unitCount > 0 ? Units[SecondsIndex].Seconds : smallest;
    }

    /// <param name="index">0 for seconds, 1 minutes, 2 hours, 3 days.</param>
    public static string GetFormatForTimeUnit(int value, int index, bool shortForm) =>
        Part(value, index, shortForm, value.ToString(CultureInfo.InvariantCulture));

    // One unit's part, its number written as given; in words a language may name a count without its number ("ساعتين").
    static string Part(int value, int index, bool shortForm, string number)
    {
        var (_, letter, singular, plural) = Units[index];
        var part = shortForm ? number + letter : LocaleManager.Instance.GetUnitCount(singular, plural, value, number);
        return index == SecondsIndex ? part : part + " ";
    }

    /// <summary>The last <paramref name="unitCount"/> parts of "hh:mm:ss". A time already past reads as zero.</summary>
    public static string FormatCountDownTime(int seconds, int unitCount)
    {
        Span<char> letters = stackalloc char[64];
        return new string(letters[..WriteCountDownTime(seconds, unitCount, letters)]);
    }

    /// <summary>As <see cref="FormatCountDownTime"/>, into letters: the number written, or -1 if they are too few.</summary>
    public static int WriteCountDownTime(int seconds, int unitCount, Span<char> into)
    {
        var (hours, rest) = Math.DivRem(Math.Max(seconds, 0), ONE_HOUR);
        var (minutes, second) = Math.DivRem(rest, ONE_MINUTE);
        int written;
        var fits = unitCount switch
        {
            >= 3 => TryWriteClock(into, out written, hours, minutes, second),
            2 => TryWriteClock(into, out written, minutes, second),
            1 => TryWriteClock(into, out written, second),
            _ => (written = 0) == 0,
        };
        return fits ? written : -1;
    }

    /// <summary>Minutes and seconds, the minutes not wrapped into hours: 3700 gives 61:40. A time below zero shows as 00:00.</summary>
    public static string FormatSmallTime(int seconds)
    {
        var (minutes, second) = Math.DivRem(Math.Max(seconds, 0), ONE_MINUTE);
        Span<char> letters = stackalloc char[16];
        TryWriteClock(letters, out var written, minutes, second);
        return new string(letters[..written]);
    }

    /// <summary>
    /// Two digits or more for each part, between colons. Each number is written by itself rather than through an interpolated string,
    /// whose generic formatting boxes it in the code that the runtime runs before it has compiled that method for speed: a clock that
    /// ticks every second makes nothing from its first tick on.
    /// </summary>
    static bool TryWriteClock(Span<char> into, out int written, params ReadOnlySpan<int> parts)
    {
        written = 0;
        for (var i = 0; i < parts.Length; i++)
        {
            if (i > 0)
            {
                if (written == into.Length)
                    return false;
                into[written++] = ':';
            }
            if (!parts[i].TryFormat(into[written..], out var length, "00", CultureInfo.InvariantCulture))
                return false;
            written += length;
        }
        return true;
    }

    /// <summary>A clock below one day, two short units from there on.</summary>
    public static string GetAutoFormattedTime(float secondsLeft)
    {
        Span<char> letters = stackalloc char[64];
        return new string(letters[..WriteAutoFormattedTime(secondsLeft, letters)]);
    }

    /// <summary>As <see cref="GetAutoFormattedTime"/>, into letters: the number written, or -1 if they are too few.</summary>
    public static int WriteAutoFormattedTime(float secondsLeft, Span<char> into) =>
        secondsLeft < ONE_DAY ? WriteCountDownTime((int)secondsLeft, 3, into) : WriteShortTime((int)secondsLeft, 2, into);

    public static bool IsSameDay(DateTime first, DateTime second) => first.Date == second.Date;

    /// <summary>Whether both fall in one Sunday-to-Saturday week.</summary>
    public static bool IsDateInWeek(DateTime first, DateTime second) => SundayOf(first) == SundayOf(second);

    static int SundayOf(DateTime date) => DateOnly.FromDateTime(date).DayNumber - (int)date.DayOfWeek;

    // The year of a long date, with the word or mark that goes with it: "'de' yyyy", ", yyyy", "yyyy 'г'.", "yyyy年".
    [GeneratedRegex(@"(\s*'de')?[,\u060C]?\s*y+(\s*'г'\.|年)?")]
    private static partial Regex Year();
}
