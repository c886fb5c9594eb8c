/*
 * Draws the collections page as a titled frame around an empty layer.
 */
namespace Vexla.Game.Shell.Lobby;

/// <summary>The collections page.</summary>
public sealed class CollectionsPage : TableItem
{
    protected override Node Build() => Frame(Tone.Pink, "collect", "COLLECTIONS", Layout.Layer());
}
