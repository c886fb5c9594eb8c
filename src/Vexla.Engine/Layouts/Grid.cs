/*
 * Sizes the node to a block of equal cells, then centres each child in its cell, filling rows from
 * the highest y downwards. The column count must be positive, as it is a divisor.
 */
namespace Vexla.Engine.Layouts;

/// <summary>Rows of equal cells, each as large as the largest child. A short last row follows the alignment.</summary>
public sealed class Grid(int columns) : LayoutGroup
{
    protected override void Arrange(List<Node> children)
    {
        var cell = Vector2.Zero;
        foreach (var child in children)
            cell = Vector2.Max(cell, child.ActualSize);
        var pitch = cell + new Vector2(Spacing);
        var rows = (children.Count + columns - 1) / columns;
        // With no children the row count is 0, and the clamp stops the subtracted spacing from
        // making the size negative.
        var content = Vector2.Max(Vector2.Zero, pitch * new Vector2(Math.Min(columns, children.Count), rows) - new Vector2(Spacing));
        Node.FitContent(content + Padding.Total);

        var origin = Inner.Min + (Inner.Size - content) * Alignment;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Seven children in three columns leave 7 - 2 * 3 = 1 in the last row, so its width is
            // one cell.
            var rowWidth = pitch.X * Math.Min(columns, children.Count - row * columns) - Spacing;
            if (IsMirrored)
                column = Math.Min(columns, children.Count - row * columns) - 1 - column;
            var offset = new Vector2((content.X - rowWidth) * Alignment.X + column * pitch.X, (rows - 1 - row) * pitch.Y);
            Place(children[i], origin + offset + (cell - children[i].ActualSize) / 2);
        }
    }
}
