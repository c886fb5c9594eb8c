namespace Vexla.Game.Foundation;

// Numbers and joined values. A language other than English may hold, beside a tag's text, variants under derived keys: the
// tag, "#" and a plural category ("HOURS#few") for the form that a count of that category takes, and the tag and "#join"
// for the text that a value is joined to, with "{0}" where the value goes. The build checks both as it checks the texts. A
// form that names its number by itself (the Arabic and Hebrew dual, the Arabic singular) may leave the number out.
public sealed partial class LocaleManager
{
    /// <summary>The name that a player has before they choose one, stored as it stands in every language.</summary>
    public const string DefaultPlayerName = "You";

    /// <summary>The player's own name as it shows: the name they have before they choose one reads in their language.</summary>
    public string OwnName(string? name) => name == DefaultPlayerName ? GetLocaleString("YOU") : name ?? "";

    /// <summary>What follows a tag in the key of the text that takes a joined value.</summary>
    public const string JoinKey = "#join";

    /// <summary>Where a joined value stands in such a text.</summary>
    public const string JoinHole = "{0}";

    /// <summary>
    /// The word of a unit for a count of it: English takes the singular below 2 and the plural from there on; another language
    /// takes, for its category "one", the singular's variant of that category or the singular and, for any other, the plural's
    /// variant of that category or the plural.
    /// </summary>
    public string GetUnitWord(string singularTag, string pluralTag, long count)
    {
        if (currLang is Lang.English or Lang.Null)
            return GetLocaleString(count < 2 ? singularTag : pluralTag);

        var category = PluralRules.Of(currLang, count);
        var tag = category == PluralRules.One ? singularTag : pluralTag;
        return VariantOf(tag, category) ?? GetLocaleString(tag);
    }

    /// <summary>
    /// A count of a unit, such as "2 hours": the number as shown, a blank and the unit's word; or, where the language has a
    /// variant of the count's category that names the number by itself (the Arabic dual "ساعتين", two hours), that alone.
    /// </summary>
    public string GetUnitCount(string singularTag, string pluralTag, long count, string number)
    {
        if (currLang is not (Lang.English or Lang.Null))
        {
            var category = PluralRules.Of(currLang, count);
            if (PluralRules.NamesItsNumber(currLang, category) && VariantOf(category == PluralRules.One ? singularTag : pluralTag, category) is { } named)
                return named;
        }
        return number + " " + GetUnitWord(singularTag, pluralTag, count);
    }

    /// <summary>The text of a tag that counts something, in the form its language gives the count, with the count filled in.</summary>
    public string GetCountString(string tag, string marker, long count, string? shown = null)
    {
        var text = currLang is Lang.English ? null : VariantOf(tag, PluralRules.Of(currLang, count));
        return (text ?? GetLocaleString(tag)).Replace(marker, shown ?? count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A tag's text and a value, such as "Next one in" and a time: in English, and wherever the language has no text of its
    /// own for the pair, the text, a blank and the value; otherwise its text with the value in its place.
    /// </summary>
    public string Join(string tag, string value) =>
        VariantOf(tag, JoinKey[1..]) is { } joined ? joined.Replace(JoinHole, value) : GetLocaleString(tag) + " " + value;

    /// <summary>What stands before and after a joined value that is shown apart, such as a timer of its own.</summary>
    public (string Before, string After) JoinParts(string tag)
    {
        if (VariantOf(tag, JoinKey[1..]) is not { } joined)
            return (GetLocaleString(tag), "");
        var at = joined.IndexOf(JoinHole, StringComparison.Ordinal);
        return (joined[..at].TrimEnd(), joined[(at + JoinHole.Length)..].TrimStart());
    }

    // A variant exists only in the language that has it: elsewhere its cell is empty.
    string? VariantOf(string tag, string suffix) => Table.Find(currLang, tag + "#" + suffix) is { Length: > 0 } text ? text : null;
}
