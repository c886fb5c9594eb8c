namespace Vexla.Game.Match.Board;

/// <summary>What a match lifts out of tree order and above the dimmed board, back to front. All of it stays under the modals.</summary>
public static class MatchSorting
{
    public static Sorting Areas => new(SortingLayer.Overlay, 10);
    public static Sorting Tiles => new(SortingLayer.Overlay, 15);
    public static Sorting Card => new(SortingLayer.Overlay, 20);
    public static Sorting Pawns => new(SortingLayer.Overlay, 25);
    public static Sorting Markers => new(SortingLayer.Overlay, 30);
    public static Sorting Moments => new(SortingLayer.Overlay, 40);

    public static Sorting Chat => new(SortingLayer.Overlay, 90);
}
