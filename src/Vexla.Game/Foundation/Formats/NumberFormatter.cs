using System.Globalization;

namespace Vexla.Game.Foundation;

/// <summary>Short forms of amounts: "12.5K", "3M", "2.5B".</summary>
public static class NumberFormatter
{
    /// <summary>Amounts below 10,000 stay whole unless <paramref name="shortenThousands"/> is set.</summary>
    public static string ToSimpleK(double number, bool shortenThousands = false)
    {
        var magnitude = Math.Abs(number);
        var (unit, suffix) = magnitude switch
        {
            >= 1e9 => (1e9, "B"),
            >= 1e6 => (1e6, "M"),
            >= 1e4 => (1e3, "K"),
            >= 1e3 when shortenThousands => (1e3, "K"),
            _ => (1, ""),
        };
        return (number < 0 ? "-" : "") + (magnitude / unit).ToString("0.##", CultureInfo.CurrentCulture) + suffix;
    }

    /// <summary>The amount cut to its leading digit: 3456 gives "3K".</summary>
    public static string GetFloorApproximation(double number)
    {
        var unit = Math.Pow(10, Math.Truncate(Math.Abs(number)).ToString("0", CultureInfo.InvariantCulture).Length - 1);
        return ToSimpleK(Math.Truncate(number / unit) * unit, shortenThousands: true);
    }

    /// <summary>Drops trailing zeros and then a trailing separator, so it is only meant for texts that have decimals.</summary>
    public static string TrimEnd(string text)
    {
        var trimmed = text.TrimEnd('0');
        return trimmed is [.., '.' or ','] ? trimmed[..^1] : trimmed;
    }

    public static class MathDecimals
    {
        /// <summary>The count of digits after the decimal point.</summary>
        public static int GetDecimalPlaces(double number)
        {
            var places = 0;
            for (var fraction = (decimal)(number % 1); fraction % 1 != 0; fraction = fraction % 1 * 10)
                places++;
            return places;
        }
    }
}
