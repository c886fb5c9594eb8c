/*
 * Draws a random layout number and title for a deal and keeps them as one comma-separated record
 * in KXPrefStore, so that reopening the same deal shows the same screen. UpdateLastDealInfo is
 * what writes the record; OfferHandlerModal calls it first, then reads the record back and passes
 * it to the getters, which work on the string they are given and do not touch the store. The
 * tables decide which titles suit which layout, and the stored screen type is an index into both
 * these tables and the matching DealLook list, so their lengths and order must agree.
 */
using System.Globalization;
using Vexla.Game.Account;
using Vexla.Protocol.Config;
using static Vexla.Game.Store.DealType;

namespace Vexla.Game.Store;

/// <summary>Draws the layout and the title of a deal, and remembers them for as long as that deal runs.</summary>
/// <remarks>The stored record is "offer id,screen type,title,lapse time".</remarks>
public static class OfferScreenInfo
{
    /// <summary>
    /// Fields are not escaped, so no stored value may contain a comma. TimeFormat must stay free of
    /// them too.
    /// </summary>
    const char Splitter = ',';
    const string TimeFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>
    /// Static initialisers run from top to bottom, so these arrays must stay above GemTitles and
    /// the tables that are built from them.
    /// </summary>
    static readonly DealType[] LeadingTitles = [HOT_DEAL, SUPER_DEAL, BONANZA, DEAL_OF_THE_DAY];
    static readonly DealType[] LuckyTitles = [LUCKY_DEAL, SURPRISE_SAVINGS, HIGH_ROLLERS_DEAL];
    static readonly DealType[] GrandTitles = [GRAND_DEAL, WINNERS_PACK, SPECIAL_DEAL, PRIME_DEAL];
    static readonly DealType[] SaleTitles = [SPECIAL_SALE, HOT_DEAL, SUPER_DEAL, BONANZA];
    static readonly DealType[] GemTitles = [.. LeadingTitles, .. LuckyTitles, .. GrandTitles];

    // In each table the position is the screen type, and the last is the newest layout.
    public static IReadOnlyList<IReadOnlyList<DealType>> GoldGemOfferNamesByScreenType { get; } =
        CoinLayouts([.. LeadingTitles, .. LuckyTitles, CRAZY_COMBO, .. GrandTitles]);

    public static IReadOnlyList<IReadOnlyList<DealType>> GoldOfferNamesByScreenType { get; } =
        CoinLayouts([.. LeadingTitles, RAINING_GOLD_DEAL, GOLD_FESTIVAL, .. LuckyTitles, .. GrandTitles]);

    /// <summary>
    /// Three rows against four for the coin tables, matching the three looks in DealLook.GemDeals.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<DealType>> GemOfferNamesByScreenType { get; } =
        [GemTitles, RedHot(GemTitles), RedHot(SaleTitles)];

    /// <summary>Keeps the stored choice while it is this offer's and has not lapsed; otherwise draws one that differs from it.</summary>
    public static void UpdateLastDealInfo(Offer offer)
    {
        var last = KXPrefStore.GetString(Prefs.LastDealInfo);
        if ((GetLastOfferID(last) == offer.Id && Time.Now <= GetLastDealExpireTime(last)) || LayoutsFor(offer) is not { } layouts)
            return;

        // The previous type is left out even if it came from another offer: after type 2 of four,
        // the draw is among 0, 1 and 3. With no record the avoided type is -1, which excludes
        // nothing. Each table has at least three rows and each row at least four titles, so both
        // draws have something to pick from.
        var screenType = ChooseRandomScreenType(Enumerable.Range(0, layouts.Count), GetLastDealScreenType(last));
        var title = ChooseRandomDealName(layouts[screenType], GetLastDealName(last));
        var lapse = Time.Now.AddSeconds(UserManager.Instance.GetActiveOfferTimeLeft()).ToString(TimeFormat, CultureInfo.InvariantCulture);
        // The order of the fields must match the indexes 0 to 3 that the getters pass to Parse and
        // Field.
        KXPrefStore.SetString(Prefs.LastDealInfo, FormattableString.Invariant($"{offer.Id},{screenType},{title},{lapse}"));
        KXPrefStore.Flush();
    }

    /// <summary>-1 when the record has none.</summary>
    public static int GetLastOfferID(string lastDealInfo) =>
        Parse(lastDealInfo, 0, -1, $"Parsing Exception in lastDealInfo: {lastDealInfo} offerID: ");

    /// <inheritdoc cref="GetLastOfferID"/>
    public static int GetLastDealScreenType(string lastDealInfo) => Parse(lastDealInfo, 1, -1, "Parsing Exception: ");

    public static string? GetLastDealName(string lastDealInfo) => Field(lastDealInfo, 2);

    /// <summary>The present when the record has none.</summary>
    public static DateTime GetLastDealExpireTime(string lastDealInfo) =>
        Parse(lastDealInfo, 3, Time.Now, "Parsing Exception in GetLastDealExpireTime: ");

    public static int ChooseRandomScreenType(IEnumerable<int> screenTypes, int avoided) =>
        Chance.Pick(screenTypes.Where(screenType => screenType != avoided).ToList());

    public static DealType ChooseRandomDealName(IEnumerable<DealType> titles, string? avoided) =>
        Chance.Pick(titles.Where(title => title.ToString() != avoided).ToList());

    /// <summary>
    /// The arms are tried in order, so the pair of zeros must come first; the gem arm would
    /// otherwise take it.
    /// </summary>
    static IReadOnlyList<IReadOnlyList<DealType>>? LayoutsFor(Offer offer) => offer switch
    {
        { Coins: 0, Gems: 0 } => null,
        { Coins: 0 } => GemOfferNamesByScreenType,
        { Gems: 0 } => GoldOfferNamesByScreenType,
        _ => GoldGemOfferNamesByScreenType,
    };

    static DealType[][] CoinLayouts(DealType[] titles) => [titles, RedHot(titles), [.. titles, CARNIVAL_DEAL], SaleTitles];

    /// <summary>
    /// ConvertAll makes a new array, so the title lists shared between tables keep their HOT_DEAL.
    /// </summary>
    static DealType[] RedHot(DealType[] titles) => Array.ConvertAll(titles, title => title == HOT_DEAL ? RED_HOT_DEAL : title);

    static string? Field(string record, int index) => record.Split(Splitter).ElementAtOrDefault(index);

    static T Parse<T>(string record, int index, T fallback, string logPrefix) where T : IParsable<T>
    {
        // A missing or empty field is normal before the first draw and gives the fallback
        // silently; only text that fails to parse is logged.
        if (Field(record, index) is not { Length: > 0 } text)
            return fallback;
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value))
            return value;

        Debug.Log($"{logPrefix}cannot read \"{text}\"");
        return fallback;
    }
}
