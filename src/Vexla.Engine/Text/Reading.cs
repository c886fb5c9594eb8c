using System.Globalization;
using System.Text;

namespace Vexla.Engine.Text;

/// <summary>How the app's language is read and written, which the rows that follow it and the capitals take. One per host.</summary>
public sealed class Reading
{
    /// <summary>Whether the language is read from the right. A change lays out the host's whole tree again, as what follows the reading turns round.</summary>
    public bool RightToLeft
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Host.CurrentOrNull is { } host && host.State<Reading>() == this)
                host.Root.InvalidateSubtreeLayout();
        }
    }

    /// <summary>The culture whose capitals the language writes, such as the dotted capital I of Turkish.</summary>
    public CultureInfo Culture { get; set; } = CultureInfo.InvariantCulture;

    /// <summary>Whether the language writes its capitals without accents, as Greek does.</summary>
    public bool CapitalsDropAccents { get; set; }

    public static Reading Current => Host.Current.State<Reading>();

    /// <summary>A text in the capitals of the language.</summary>
    public string Upper(string text)
    {
        var upper = text.ToUpper(Culture);
        if (!CapitalsDropAccents)
            return upper;
        var letters = new StringBuilder(upper.Length);
        foreach (var character in upper.Normalize(NormalizationForm.FormD))
        {
            if (character is not ('\u0301' or '\u0342'))
                letters.Append(character);
        }
        return letters.ToString().Normalize(NormalizationForm.FormC);
    }
}
