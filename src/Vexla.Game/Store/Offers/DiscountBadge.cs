namespace Vexla.Game.Store.Offers;

/// <summary>
/// A deal's "off" badge, from the language's own template, which puts the number where its grammar wants it ("75% OFF",
/// "%75 İNDİRİM", "СКИДКА 75%").
/// </summary>
public static class DiscountBadge
{
    const string Tag = "DISCOUNT_N_OFF";
    const string Number = "NMBR";

    /// <param name="percent">A whole percentage, with or without its "%"; empty for none.</param>
    public static string Text(string? percent) =>
        Amount(percent) is { Length: > 0 } amount ? Template().Replace(Number, amount, StringComparison.Ordinal) : "";

    /// <summary>
    /// The badge in two lines: the number with the signs that the language writes against it, and the words around them.
    /// </summary>
    public static (string Value, string Words) Split(string? percent)
    {
        if (Amount(percent) is not { Length: > 0 } amount)
            return ("", "");

        var template = Template();
        var at = template.IndexOf(Number, StringComparison.Ordinal);
        if (at < 0)
            return (amount + "%", template.Trim());

        var (start, end) = (at, at + Number.Length);
        while (start > 0 && IsSign(template[start - 1]))
            start--;
        while (end < template.Length && IsSign(template[end]))
            end++;
        var words = (template[..start] + " " + template[end..]).Trim();
        return (template[start..end].Replace(Number, amount, StringComparison.Ordinal).Trim(), words);
    }

    static string Template() => LocaleManager.Instance.GetLocaleString(Tag);

    static string Amount(string? percent) => (percent ?? "").Trim().TrimEnd('%', '٪').TrimEnd();

    // A sign is joined to the number unless an ordinary space stands between them; a no-break space keeps them together.
    static bool IsSign(char character) => character != ' ' && !char.IsLetter(character);
}
