using System.Globalization;
using System.Text.RegularExpressions;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

namespace Vexla.Game.Foundation;

/// <summary>Keeps the current language and turns locale tags into its texts.</summary>
public sealed partial class LocaleManager : Singleton<LocaleManager>
{
    // Indexed by language; "in" and "iw" are the older codes that the server knows.
    static readonly string[] Codes =
        ["en", "ur", "ar", "nl", "pt", "es", "bn", "hi", "in", "tr", "fa", "ro", "ru", "de", "iw", "fr", "ja", "it", "el", "az"];

    static readonly Lang[] ChosenBySystem =
    [
        Lang.Arabic, Lang.French, Lang.German, Lang.Greek, Lang.Hebrew,
        Lang.Italian, Lang.Japanese, Lang.Romanian, Lang.Russian, Lang.Turkish,
    ];

    Lang currLang;

    LocaleTable? table;

    /// <summary>
    /// The texts; the built-in table, as read ahead on this host (<see cref="ReadAhead"/>) or read now, unless a test gives its own.
    /// A table with no rows is read again at the next lookup.
    /// </summary>
    internal LocaleTable Table
    {
        get => table is { IsEmpty: false } ? table : table = Host.State<TableAhead>().Take() ?? LocaleTable.BuiltIn();
        set => table = value;
    }

    /// <summary>Starts reading the built-in table of texts on a worker, for this host's first lookup to take.</summary>
    public static void ReadAhead(Host host) => host.State<TableAhead>().Reading = Task.Run(LocaleTable.BuiltIn);

    sealed class TableAhead
    {
        public Task<LocaleTable>? Reading { get; set; }

        public LocaleTable? Take()
        {
            var reading = Reading;
            Reading = null;
            return reading?.GetAwaiter().GetResult();
        }
    }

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
        if (Table.Find(currLang, tag) is { } text)
            return text;

        if (TagShape().IsMatch(tag))
            Host.Current.ReportMissing("text", tag);
        return tag;
    }

    /// <summary>The text of a tag with a placeholder, such as "XYZ" or "NMBR", filled in.</summary>
    public string GetLocaleString(string? tag, string? search1, string? replace1) => Fill(GetLocaleString(tag), search1, replace1);

    public string GetLocaleReplace(string? tag, string? search1, string? replace1, string? search2 = null, string? replace2 = null) =>
        Fill(GetLocaleString(tag, search1, replace1), search2, replace2);

    /// <summary>Whether the table has a row for a tag.</summary>
    public bool HasTag(string tag) => Table.Find(Lang.English, tag) is not null;

    public string GetLocaleRoomType(RoomType roomType) => GetLocaleString(roomType switch
    {
        RoomType.Classic => "CLASSIC",
        RoomType.Quick => "HYPERGAMMON",
        _ => "",
    });

    /// <summary>
    /// A name that a table of the game gives in English, such as an arena's or a card's, in the current language: the text of
    /// the tag of its kind and its words, such as "NAME_ARENA_GLACIER_PEAK" for the arena "Glacier Peak". A name that no tag
    /// translates, as one that a downloaded table brings, is shown as it stands.
    /// </summary>
    public string GetNameText(NameKind kind, string? name) =>
        string.IsNullOrEmpty(name) ? "" : Table.Find(currLang, NameTag(kind, name)) ?? name;

    internal static string NameTag(NameKind kind, string name) =>
        $"NAME_{kind.ToString().ToUpperInvariant()}_{NameWords().Replace(name.ToUpperInvariant(), "_").Trim('_')}";

    /// <summary>The current language's cell of a row that came from elsewhere than the built-in table.</summary>
    public string? GetStringBasedOnLang(LocaleTag row) => LocaleTable.Cell(row, currLang);

    /// <summary>Switches to the language of a code, tells the server, and raises <see cref="Events.LocaleChange"/>.</summary>
    public void UpdateCurrLang(string code)
    {
        currLang = ConvertStrToLang(code.ToLowerInvariant());
        FollowLanguage();
        if (KXPrefStore.GetInt(Prefs.CurrLang) == (int)currLang)
            return;

        PayloadSender.Send(UserPayloadURI.UpdateLang, new UpdateLangMessage { Payload = new() { Language = GetCurrLangStr() } });
        StoreLanguage();
        EventManager.Instance.TriggerEvent(Events.LocaleChange);
    }

    protected override void Awake()
    {
        base.Awake();
        currLang = (Lang)KXPrefStore.GetInt(Prefs.CurrLang, (int)Lang.Null);
        FollowLanguage();
        if (currLang != Lang.Null)
            return;

        var system = ConvertStrToLang(KxLangHelper.GetISOCodeFromSystemLanguage().ToLowerInvariant());
        currLang = ChosenBySystem.Contains(system) ? system : Lang.English;
        FollowLanguage();
        StoreLanguage();
    }

    /// <summary>A text in the capitals of the language of a code, such as a language's name for itself in the picker.</summary>
    public static string CapitalsOf(string code, string text) => ReadingOf(ConvertStrToLang(code.ToLowerInvariant()), new Reading()).Upper(text);

    // The rows that follow the reading, and the capitals, take the way of the language.
    void FollowLanguage() => ReadingOf(currLang, Reading.Current);

    static Reading ReadingOf(Lang language, Reading reading)
    {
        reading.RightToLeft = RightToLeftLanguages.Contains(language);
        reading.Culture = language switch
        {
            Lang.Turkish => CultureInfo.GetCultureInfo("tr-TR"),
            Lang.Azerbaijani => CultureInfo.GetCultureInfo("az-Latn-AZ"),
            _ => CultureInfo.InvariantCulture,
        };
        reading.CapitalsDropAccents = language == Lang.Greek;
        return reading;
    }

    static string Fill(string text, string? search, string? replace) => string.IsNullOrEmpty(search) ? text : text.Replace(search, replace);

    void StoreLanguage()
    {
        KXPrefStore.SetInt(Prefs.CurrLang, (int)currLang);
        KXPrefStore.Flush();
    }

    [GeneratedRegex("^[A-Z][A-Z0-9_]+$")]
    private static partial Regex TagShape();

    [GeneratedRegex("[^A-Z0-9]+")]
    private static partial Regex NameWords();
}
