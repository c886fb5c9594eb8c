/*
 * Draws the lobby's store as tabs of empty states, and moves to the tab of the store type that an
 * event asks for.
 */
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol.Config;

namespace Vexla.Game.Shell.Lobby;

/// <summary>The store page, with a tab for each kind of goods.</summary>
public sealed class StoreItem : TableItem
{
    /// <summary>
    /// Keeps the order of the tabs below, since a type's index here is used as its tab's index.
    /// </summary>
    static readonly StoreType[] Sections = [StoreType.Gold, StoreType.Gem, StoreType.Boost];

    readonly TabbedPages tabs = new(
        ("STORE_COINS", new EmptyState(Theme.Art("Piles/coins-4", 250), "STORE_EMPTY", "STORE_EMPTY_GOLD")),
        ("STORE_GEMS", new EmptyState(Theme.Art("Piles/gems-4", 250), "STORE_EMPTY", "STORE_EMPTY_GEMS")),
        ("STORE_BOOSTS", new EmptyState(Theme.Icon("boost", 200), "STORE_EMPTY", "STORE_EMPTY_BOOSTS")));

    protected override Node Build() => Frame(Tone.Red, "store", "STORE", tabs);

    /// <summary>
    /// Boost gives index 2; a type not listed gives -1, which Max turns into 0, the coins tab.
    /// </summary>
    protected override void OnEnable() => this.ListenValue(
        Events.OpenShopType, type => tabs.OnTabSelection(Math.Max(0, Array.IndexOf(Sections, (StoreType)type))));
}
