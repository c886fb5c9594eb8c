using Vexla.Game.Widgets.Lists;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>One row of the board grid: one to three board skins.</summary>
public sealed class BoardSkinScrollData : BaseScrollData
{
    public IReadOnlyList<string> Boards { get; init; } = [];
}
