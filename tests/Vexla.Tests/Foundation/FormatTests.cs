/*
 * Fixes the exact text that the game's formatters give for amounts, ranks, durations, clocks and
 * currencies, mostly as tables of input and expected output, trailing spaces included. The cases
 * sit at the borders where a format changes its unit, drops a part or meets a negative number. One
 * test walks a countdown second by second and compares its text with the step that decides when to
 * rewrite it; others check week borders and search similarity.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Widgets.Timers;

namespace Vexla.Tests.Foundation;

public sealed class FormatTests : HostTest
{
    /// <summary>
    /// 1500 is shortened only on request, 12500 in either case. The unit is chosen before rounding,
    /// so 999999 becomes 999.999 thousands and shows as "1000K", not "1M". A comma is turned into a
    /// point because the decimal sign may follow the culture.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(1500, false, "1500")]
    [InlineData(1500, true, "1.5K")]
    [InlineData(9999, true, "10K")]
    [InlineData(12500, false, "12.5K")]
    [InlineData(250000, false, "250K")]
    [InlineData(999999, false, "1000K")]
    [InlineData(-3e6, false, "-3M")]
    [InlineData(2.5e9, false, "2.5B")]
    public void Amounts(double amount, bool shorten, string expected) =>
        Assert.Equal(expected, NumberFormatter.ToSimpleK(amount, shorten).Replace(',', '.'));

    /// <summary>
    /// What follows the leading digit is cut, not rounded, and towards zero: 98765 gives "90K" and
    /// -3456 gives "-3K".
    /// </summary>
    [Theory]
    [InlineData(7, "7")]
    [InlineData(1000, "1K")]
    [InlineData(-3456, "-3K")]
    [InlineData(98765, "90K")]
    public void RanksKeepTheirLeadingDigit(double rank, string expected) =>
        Assert.Equal(expected, NumberFormatter.GetFloorApproximation(rank));

    /// <summary>
    /// Units that are zero are skipped, and seconds fill a place still free: 3605 gives "1h 05s",
    /// with no minutes. 90061 has used its two places on the day and the hour, so its minute and
    /// second are dropped and the space stays at the end.
    /// </summary>
    [Theory]
    [InlineData(90061, 2, true, "1d 1h ")]
    [InlineData(86400, 2, true, "1d 00s")]
    [InlineData(86400, 1, true, "1d ")]
    [InlineData(3605, 2, true, "1h 05s")]
    [InlineData(3600, 2, true, "1h 00s")]
    [InlineData(65, 2, true, "1m 05s")]
    [InlineData(5, 2, true, "05s")]
    [InlineData(3700, 3, false, "1 hour 1 min 40 sec")]
    [InlineData(65, 0, true, "")]
    [InlineData(-5, 2, true, "")]
    [InlineData(7200, 2, false, "2 hours 00 sec")]
    [InlineData(90000, 2, false, "1 day 1 hour ")]
    public void Durations(int seconds, int units, bool shortForm, string expected) =>
        Assert.Equal(expected, KXTime.FormatTime(seconds, units, shortForm), ignoreCase: true);

    /// <summary>
    /// Units are counted up from the seconds, so 3725 with two of them loses its hour and reads
    /// "02:05". Hours never turn into days: 360000 seconds are 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3725, 3, "01:02:05")]
    [InlineData(3725, 2, "02:05")]
    [InlineData(3725, 1, "05")]
    [InlineData(360000, 3, "100:00:00")]
    [InlineData(-4, 2, "00:00")]
    public void Countdowns(int seconds, int units, string expected) => Assert.Equal(expected, KXTime.FormatCountDownTime(seconds, units));

    /// <summary>
    /// Minutes do not carry into hours: 3700 is 61 × 60 + 40, hence "61:40".
    /// </summary>
    [Theory]
    [InlineData(3700, "61:40")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(7, "00:07")]
    [InlineData(0, "00:00")]
    [InlineData(6000, "100:00")]
    [InlineData(-4, "00:00")]
    public void Small_times_keep_every_minute_and_pad_to_two_digits(int seconds, string expected) =>
        Assert.Equal(expected, KXTime.FormatSmallTime(seconds));

    /// <summary>
    /// A ticking countdown writes its text only when what the text depends on changes: from one second to the next, that changes
    /// exactly when the text does, so no second shows a stale time and no hour of days rewrites the same one.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, false)]
    [InlineData(false, true, 3, false)]
    [InlineData(false, true, 2, false)]
    [InlineData(false, false, 2, true)]
    [InlineData(false, false, 4, true)]
    [InlineData(false, false, 3, false)]
    public void A_countdown_knows_when_its_text_changes(bool auto, bool clock, int units, bool shortForm)
    {
        var parameters = new TimerParameters { AutoFormat = auto, ShortestFormat = clock, UnitCounts = units, ShortFormat = shortForm };
        // Starts on or near the borders of minute, hour and day. Seventy seconds to either side is
        // enough for each walk to cross a full minute.
        int[] around = [0, 59, 3599, 86399, 90061, 3 * 86400 + 3599, 20 * 86400];
        foreach (var start in around)
        {
            for (var second = Math.Max(0, start - 70); second < start + 70; second++)
            {
                // The count runs down, so the present reading is the larger of the two.
                var (now, next) = ((float)second + 1, (float)second);
                Assert.Equal(parameters.Write(now) != parameters.Write(next), parameters.ShownStep(now) != parameters.ShownStep(next));
            }
        }
    }

    [Fact]
    public void ClockReadings()
    {
        Assert.Equal("2026_03_04 12_00_00 UTC", KXTime.GetTimeNowUTC());
        // The half second is cut off; rounding it up would reach a full day, where the text
        // changes to the day form.
        Assert.Equal("23:59:59", KXTime.GetAutoFormattedTime(86399.5f));
        Assert.Equal("1d 00s", KXTime.GetAutoFormattedTime(KXTime.ONE_DAY));

        // A Saturday late in the evening: six days back is the Sunday that opens its week, across
        // the turn of the year, and one hour on is the Sunday of the next.
        var saturday = new DateTime(2027, 1, 2, 23, 0, 0);
        Assert.True(KXTime.IsDateInWeek(saturday, saturday.AddDays(-6)));
        Assert.False(KXTime.IsDateInWeek(saturday, saturday.AddHours(1)));
    }

    /// <summary>
    /// The score is one minus the edit distance over the longer length: "flaw" to "lawn" takes 2
    /// edits of 4, "sitting!" to "kitten" 4 of 8. Two empty texts count as equal, where that
    /// division would have no answer.
    /// </summary>
    [Theory]
    [InlineData("flaw", "lawn", 0.5f)]
    [InlineData("", "", 1)]
    [InlineData("", "abc", 0)]
    [InlineData("sitting!", "kitten", 0.5f)]
    public void SearchSimilarity(string search, string candidate, float expected) =>
        Assert.Equal(expected, StringHelper.GetSimilarityInSearch(search, candidate));

    /// <summary>
    /// Some expected symbols end in a right-to-left mark, a space or both, and the comparison is
    /// exact, so those endings must stay. A code without a symbol gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("AED", "د.إ.\u200F")]
    [InlineData("SAR", "ر.س.\u200F ")]
    [InlineData("IRR", "ريال ")]
    [InlineData("usd", "")]
    public void CurrencySymbols(string code, string expected) => Assert.Equal(expected, CurrencyHelper.GetCurrencySymbol(code));
}
