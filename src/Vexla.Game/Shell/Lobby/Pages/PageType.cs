/*
 * Numbers the lobby's pages; BottomMenu matches features' pages by these numbers.
 */
namespace Vexla.Game.Shell.Lobby;

/// <summary>The lobby's pages.</summary>
public enum PageType
{
    HomePage,
    StorePage,
    CollectionsPage,
    EventsPage,
    FriendsPage,
}
