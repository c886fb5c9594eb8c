namespace Vexla.Game.Widgets.Lists;

/// <summary>The recycled list of the pickers: rows of one height, dragged at the pointer's own speed.</summary>
public sealed class SimpleScrollView(Func<BaseScrollItem> makeRow) : RecyclingScrollView(makeRow)
{
    protected override int SpareRows => 4;

    /// <summary>0 for a row before those that have a view, -1 for one that has, 1 for one after.</summary>
    public int GetMyCardPos(int index) => index < FirstDataIndex ? 0 : index > LastDataIndex ? 1 : -1;
}
