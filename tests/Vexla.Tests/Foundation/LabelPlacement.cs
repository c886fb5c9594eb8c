using Vexla.Engine.Controls;
using Vexla.Engine.Text;

namespace Vexla.Tests.Foundation;

/// <summary>Where a label's letters stand against the screen and against the nodes that clip them.</summary>
static class LabelPlacement
{
    /// <summary>
    /// Whether a label waits outside a list or a carousel around it: those show what is scrolled into their view, and the
    /// rest of their content waits outside. A page of a carousel may scroll on its own, so every scroller has its say.
    /// </summary>
    public static bool OutOfView(Label label) =>
        Ancestors(label.Node).Where(IsScroller).Any(scroller => !Inside(label.TextArea, scroller.WorldRect));

    /// <summary>What cuts off the letters of a label in view: the edge of the screen, or a node that clips them.</summary>
    public static IEnumerable<string> Cuts(Label label)
    {
        var area = label.TextArea;
        if (!Inside(area, Screen.Bounds))
            yield return "runs off the screen";
        foreach (var clip in Ancestors(label.Node).Where(node => node.ClipRadius is not null && !IsScroller(node)))
        {
            if (!Inside(area, clip.WorldRect))
                yield return $"is cut by {clip.Path}";
        }
    }

    static bool IsScroller(Node node) => node.Get<ScrollFastRect>() is not null || node.Get<SnapScroll>() is not null;

    static IEnumerable<Node> Ancestors(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }

    static bool Inside(Rect inner, Rect outer) => outer.Grown(2) is var room
        && inner.Min.X >= room.Min.X && inner.Min.Y >= room.Min.Y && inner.Max.X <= room.Max.X && inner.Max.Y <= room.Max.Y;
}
