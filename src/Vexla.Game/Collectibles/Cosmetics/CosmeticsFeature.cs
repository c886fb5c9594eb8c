using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;
using Vexla.Game.Shell.Lobby;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The player's board, dice and showcase, and the collections page that equips them.</summary>
[Feature]
sealed class CosmeticsFeature : Feature
{
    public override void AddCommands(CommandTable table) => new CosmeticHandlers().AddTo(table);

    // After the friends page.
    public override IEnumerable<LobbyPage> LobbyPages => [new(30, (int)PageType.CollectionsPage, () => new CollectionsPage())];
}
