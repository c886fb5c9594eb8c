using Vexla.Game.Networking;
using Vexla.Game.Shell.Features;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The player's board, dice and showcase.</summary>
[Feature]
sealed class CosmeticsFeature : Feature
{
    public override void AddCommands(CommandTable table) => new CosmeticHandlers().AddTo(table);
}
