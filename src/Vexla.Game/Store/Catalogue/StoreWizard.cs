/*
 * Holds a fixed table from the place that opened the store to the visibility of each kind of
 * goods. Row builds each line by pairing its cells with Columns by position, and StoreModal reads
 * a line through GetStoreVisibilityForSource. ValidateStoreVisibity compares the table with both
 * enums and logs the gaps.
 */
using Vexla.Protocol.Config;

namespace Vexla.Game.Store.Catalogue;

public enum StoreVisibility
{
    /// <summary>
    /// Starting at 1 keeps the default value 0 apart from both members, so a failed lookup is not
    /// taken for Visible.
    /// </summary>
    Visible = 1,
    Hidden,
}

/// <summary>Which shelves the store shows, by the place that opened it.</summary>
public static class StoreWizard
{
    const StoreVisibility V = StoreVisibility.Visible;
    const StoreVisibility H = StoreVisibility.Hidden;

    /// <summary>
    /// Gives each cell of a row its meaning: Row(V, V, H, H, H, H) shows gems and gold only. It
    /// must stay above the table, since static fields are initialised in textual order and Row
    /// reads it.
    /// </summary>
    static readonly StoreType[] Columns = [StoreType.Gem, StoreType.Gold, StoreType.Boost, StoreType.SeasonPass, StoreType.Card, StoreType.DiceHeist];

    static readonly Dictionary<StoreSource, Dictionary<StoreType, StoreVisibility>> storeVisibilityByStoreTypeByStoreSource = new()
    {
        [StoreSource.LobbyShop] = Row(V, V, V, V, H, V),
        [StoreSource.BetModal] = Row(V, V, H, H, H, H),
        [StoreSource.InGameGemButton] = Row(V, H, H, H, H, H),
        [StoreSource.InGameGemInGiftModal] = Row(V, H, H, H, H, H),
        [StoreSource.GameEndScreenNextButton] = Row(V, V, H, H, H, H),
        [StoreSource.GameEndScreenSuperBoost] = Row(V, H, V, H, H, H),
        [StoreSource.XpBoostRecoverButton] = Row(V, H, H, H, H, H),
    };

    /// <summary>Null for a place that has no row.</summary>
    public static IReadOnlyDictionary<StoreType, StoreVisibility>? GetStoreVisibilityForSource(StoreSource source) =>
        storeVisibilityByStoreTypeByStoreSource.GetValueOrDefault(source);

    /// <summary>Logs every place and shelf that the table leaves out.</summary>
    public static void ValidateStoreVisibity()
    {
        Debug.Log("ValidatingStoreVisibity");
        var complete = true;
        foreach (var source in Enum.GetValues<StoreSource>())
        {
            // A place without a row gets one error, and its shelves are not checked one by one.
            if (GetStoreVisibilityForSource(source) is not { } row)
            {
                Debug.LogError($"Missing StoreSource: {source} in storeVisibilityByStoreTypeByStoreSource");
                complete = false;
                continue;
            }
            foreach (var type in Enum.GetValues<StoreType>().Where(type => !row.ContainsKey(type)))
            {
                Debug.LogError($"Missing StoreVisibility in {source} for storeType: {type}");
                complete = false;
            }
        }
        if (complete)
            Debug.Log("Validation for StoreVisibity is successful");
    }

    /// <summary>
    /// Zip stops at the shorter list, so a row of five cells would have no DiceHeist entry, which
    /// the validation then logs.
    /// </summary>
    static Dictionary<StoreType, StoreVisibility> Row(params StoreVisibility[] cells) =>
        Columns.Zip(cells).ToDictionary(cell => cell.First, cell => cell.Second);
}
