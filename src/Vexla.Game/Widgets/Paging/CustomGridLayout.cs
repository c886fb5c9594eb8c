namespace Vexla.Game.Widgets.Paging;

/// <summary>Places its node's active children in centred rows, only when asked, so that they are free to be animated afterwards.</summary>
public sealed class CustomGridLayout : Component
{
    public Vector2 CellSize { get; init; } = new(180, 170);
    public int FixedColumns { get; init; } = 3;

    public static Vector2 GetLocalPoistionForItemAtIndex(int count, int index, int columns, float cellWidth, float cellHeight)
    {
        var (row, column) = Math.DivRem(index, columns);
        var (lastRow, inRow) = ((count - 1) / columns, Math.Min(columns, count - row * columns));
        return new Vector2(cellWidth * (column - (inRow - 1) / 2f), cellHeight * (lastRow / 2f - row));
    }

    public void UpdateChildrenPositions()
    {
        var children = Node.Children.Where(child => child.Active).ToList();
        foreach (var (index, child) in children.Index())
            child.LocalPosition = GetLocalPoistionForItemAtIndex(children.Count, index, FixedColumns, CellSize.X, CellSize.Y);
    }
}
