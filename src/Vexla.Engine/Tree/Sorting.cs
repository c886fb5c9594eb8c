namespace Vexla.Engine.Tree;

public enum SortingLayer
{
    Default,
    Tokens,
    UI,
    Overlay,
}

/// <summary>Where a subtree is drawn: by layer, then by order, then by its place in the tree.</summary>
public readonly record struct Sorting(SortingLayer Layer, int Order = 0)
{
    internal long Rank => ((long)Layer << 32) + Order;
}
