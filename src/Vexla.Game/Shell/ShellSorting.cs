namespace Vexla.Game.Shell;

/// <summary>Where the shell draws, for views that must show above or below it.</summary>
public static class ShellSorting
{
    /// <summary>For what covers a whole scene and yet lets its modals show.</summary>
    public static Sorting BelowModals => new(SortingLayer.Overlay, 99);

    public static Sorting Modals => new(SortingLayer.Overlay, 100);

    /// <summary>For what a callout or a tutorial lifts through a modal's shade.</summary>
    public static Sorting AboveModals => new(SortingLayer.Overlay, 200);

    public static Sorting Transitions => new(SortingLayer.Overlay, 1000);

    public static Sorting Alerts => new(SortingLayer.Overlay, 2000);
}
