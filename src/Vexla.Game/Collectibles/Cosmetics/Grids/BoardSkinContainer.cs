using Vexla.Game.Config;
using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Config;

namespace Vexla.Game.Collectibles.Cosmetics;

/// <summary>The board tab's grid: the player's board skins and the one the running album awards, three to a row.</summary>
/// <remarks>Built again each time the tab is shown; between times the cards follow the active board themselves.</remarks>
public sealed class BoardSkinContainer : View
{
    readonly VariableDynamicScrollView boardScrollView = new(() => new BoardCollectionScrollItem());

    public IReadOnlyList<BaseScrollData> Rows { get; private set; } = [];

    public static List<BaseScrollData> AddBoardToScrollData(IEnumerable<string> boardIds) =>
        [.. boardIds.Chunk(BoardCollectionScrollItem.ValuesInGroup).Select(group => new BoardSkinScrollData { Boards = group })];

    protected override Node Build() => boardScrollView.Fill();

    protected override void OnEnable()
    {
        var boards = ConfigManager.Instance.GetBoardConfig().GetBoardListToDisplay();
        Rows = AddBoardToScrollData(boards.Values.Select(board => board.BoardSkinId ?? "").Where(id => id.Length > 0));
        boardScrollView.SetData(Rows);
    }
}
