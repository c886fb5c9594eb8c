using System.Globalization;

namespace Vexla.Game.Widgets.Development;

/// <summary>
/// Reads the numbers of a debug form: an empty field gives -1, for a value not given. Text that is not a number of the field's
/// kind, an endless or undefined decimal among them, fails the read.
/// </summary>
public static class FieldReader
{
    public static bool ConvertTextToLong(string text, out long value)
    {
        value = -1;
        return text.Length == 0 || long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    public static bool ConvertTextToInt(string text, out int value)
    {
        value = -1;
        return text.Length == 0 || int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    public static bool ConvertTextToFloat(string text, out float value)
    {
        value = -1;
        return text.Length == 0
            || (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value));
    }
}
