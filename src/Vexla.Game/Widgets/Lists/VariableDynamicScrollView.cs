namespace Vexla.Game.Widgets.Lists;

/// <summary>A recycled list whose rows are of several kinds, each kind with its own height.</summary>
public sealed class VariableDynamicScrollView(Func<BaseScrollItem> makeRow, int spareRows = 5) : RecyclingScrollView(makeRow)
{
    protected override int SpareRows => spareRows + 1;

    /// <summary>Brings a row, counted from 0, to the middle of the view, as far as the list reaches.</summary>
    public void ScrollToRow(int row, float seconds)
    {
        if (ScrollData.Count == 0)
            return;
        var depth = -ScrollData[Math.Clamp(row, 0, ScrollData.Count - 1)].ScrollPosition.Y;
        Content.TweenY(Math.Clamp(depth - Node.Height / 2, 0, Math.Max(0, Content.Height - Node.Height)), seconds);
    }

    protected override ScrollItemType KindOf(BaseScrollData row) => row.ScrollItemType;
}
