using System.Text.RegularExpressions;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Foundation;

/// <summary>Keeps the current language and turns locale tags into its texts.</summary>
public sealed partial class LocaleManager : Singleton<LocaleManager>
{
    // Indexed by language. Hindi has no texts of its own; "in" and "iw" are the older codes that the server knows.
    static readonly string[] Codes =
        ["en", "ur", "ar", "nl", "pt", "es", "bn", "en", "in", "tr", "fa", "ro", "ru", "de", "iw", "fr", "ja", "it", "el", "az"];

    static readonly Lang[] ChosenBySystem =
    [
        Lang.Arabic, Lang.French, Lang.German, Lang.Greek, Lang.Hebrew, Lang.Italian, Lang.Japanese, Lang.Romanian, Lang.Russian, Lang.Turkish,
    ];

    Lang currLang;

    internal LocaleTable Table { get; set; } = new(code => Assets.ReadText($"Locale/{code}.txt"));

    /// <summary>The language of an exact lower-case code; English for any other text.</summary>
    public static Lang ConvertStrToLang(string? code) => (Lang)Math.Max(0, Array.IndexOf(Codes, code));

    public static string ConvertLangToStr(Lang lang) => (uint)lang < Codes.Length ? Codes[(int)lang] : "en";

    public Lang GetCurrLang() => currLang;

    public string GetCurrLangStr() => ConvertLangToStr(currLang);

    public bool IsCurrentLangEnglish() => currLang == Lang.English;

    /// <summary>The text of a tag. Anything that is no tag comes back unchanged, so a ready text may be passed too.</summary>
    public string GetLocaleString(string? tag)
    {
        tag ??= "";
        if (Table.Find(GetCurrLangStr(), tag) is { } text)
            return text;

        if (TagShape().IsMatch(tag))
            Host.Current.ReportMissing("text", tag);
        return tag;
    }

    /// <summary>The text of a tag with a placeholder, such as "XYZ" or "NMBR", filled in.</summary>
    public string GetLocaleString(string? tag, string? search1, string? replace1) => Fill(GetLocaleString(tag), search1, replace1);

    public string GetLocaleReplace(string? tag, string? search1, string? replace1, string? search2 = null, string? replace2 = null) =>
        Fill(GetLocaleString(tag, search1, replace1), search2, replace2);

    public string GetLocaleRoomType(RoomType roomType) => GetLocaleString(roomType switch
    {
        RoomType.Classic => "CLASSIC",
        RoomType.Quick => "HYPERGAMMON",
        _ => "",
    });

    /// <summary>Switches to the language of a code, tells the server, and raises <see cref="EventType.LocaleChange"/>.</summary>
    public void UpdateCurrLang(string code)
    {
        currLang = ConvertStrToLang(code.ToLowerInvariant());
        if (KXPrefStore.GetInt(Prefs.CurrLang) == (int)currLang)
            return;

        //SEND
        StoreLanguage();
        EventManager.Instance.TriggerEvent(EventType.LocaleChange);
    }

    protected override void Awake()
    {
        base.Awake();
        currLang = (Lang)KXPrefStore.GetInt(Prefs.CurrLang, (int)Lang.Null);
        if (currLang != Lang.Null)
            return;

        var system = ConvertStrToLang(KxLangHelper.GetISOCodeFromSystemLanguage().ToLowerInvariant());
        currLang = ChosenBySystem.Contains(system) ? system : Lang.English;
        StoreLanguage();
    }

    static string Fill(string text, string? search, string? replace) => string.IsNullOrEmpty(search) ? text : text.Replace(search, replace);

    void StoreLanguage()
    {
        KXPrefStore.SetInt(Prefs.CurrLang, (int)currLang);
        KXPrefStore.Flush();
    }

    [GeneratedRegex("^[A-Z][A-Z0-9_]+$")]
    private static partial Regex TagShape();
}
