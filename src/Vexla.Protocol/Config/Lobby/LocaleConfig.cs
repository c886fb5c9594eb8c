/*
 * Holds the translated texts as a flat list of tags, each with one nullable string per language.
 * Both types are record structs, so a tag read from the list is a copy, and a change to it is lost
 * unless it is written back.
 */
namespace Vexla.Protocol.Config;

/// <summary>The localisation table.</summary>
public record struct LocaleConfig
{
    [Wire(1, "version")] public int Version { get; set; }
    /// <summary>
    /// Being a list, it neither keeps keys unique nor looks a tag up by key.
    /// </summary>
    [Wire(2, "tags")] public List<LocaleTag>? LocaleTags { get; set; }
}

/// <summary>One locale tag with its text in every language.</summary>
public record struct LocaleTag
{
    /// <summary>
    /// Other tables name texts by this key, such as the FeatureType member names and the tag in
    /// Level.Sign, so the two sides must change together.
    /// </summary>
    [Wire(1, "k")] public string? Key { get; set; }
    [Wire(2, "en")] public string? English { get; set; }
    [Wire(3, "ur")] public string? Urdu { get; set; }
    [Wire(4, "ar")] public string? Arabic { get; set; }
    [Wire(5, "nl")] public string? Dutch { get; set; }
    [Wire(6, "es")] public string? Spanish { get; set; }
    [Wire(7, "pt")] public string? Portguese { get; set; }
    /// <summary>
    /// The wire name is the older ISO 639 code; the current one is "id".
    /// </summary>
    [Wire(8, "in")] public string? Indonesian { get; set; }
    [Wire(9, "bn")] public string? Bengali { get; set; }
    [Wire(10, "tr")] public string? Turkish { get; set; }
    [Wire(11, "fa")] public string? Persian { get; set; }
    [Wire(12, "ro")] public string? Romanian { get; set; }
    [Wire(13, "ru")] public string? Russian { get; set; }
    [Wire(14, "de")] public string? German { get; set; }
    /// <summary>
    /// Also an older ISO 639 code, now "he", so a lookup by current codes needs a mapping.
    /// </summary>
    [Wire(15, "iw")] public string? Hebrew { get; set; }
    [Wire(16, "fr")] public string? French { get; set; }
    [Wire(17, "ja")] public string? Japanese { get; set; }
    [Wire(18, "it")] public string? Italian { get; set; }
    [Wire(19, "az")] public string? Azerbaijani { get; set; }
    [Wire(20, "el")] public string? Greek { get; set; }
    [Wire(21, "hi")] public string? Hindi { get; set; }
}
