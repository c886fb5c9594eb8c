namespace Vexla.Game.Widgets.Lists;

/// <summary>A recycled list whose rows are of several kinds, each kind with its own height.</summary>
public sealed class VariableDynamicScrollView(Func<BaseScrollItem> makeRow, int spareRows = 5) : RecyclingScrollView(makeRow)
{
    protected override int SpareRows => spareRows + 1;

    protected override ScrollItemType KindOf(BaseScrollData row) => row.ScrollItemType;
}
