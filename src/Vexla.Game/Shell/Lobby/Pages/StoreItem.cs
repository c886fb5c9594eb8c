namespace Vexla.Game.Shell.Lobby;

/// <summary>The store page.</summary>
public sealed class StoreItem : TableItem
{
    protected override Node Build() => Frame(Tone.Red, "store", "STORE", new EmptyState(Theme.Art("Piles/coins-4", 240), "STORE_EMPTY", "STORE_EMPTY_GOLD"));
}
