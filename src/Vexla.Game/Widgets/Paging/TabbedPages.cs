namespace Vexla.Game.Widgets.Paging;

/// <summary>A bar of tabs together with its pages, which fill the room under it. Give it a size.</summary>
public sealed class TabbedPages : BaseTabsHandler
{
    const float Gap = 12;

    readonly INode?[] pages;

    public TabbedPages(params (string Tag, INode? Page)[] tabs) : base(tabs) => pages = [.. tabs.Select(tab => tab.Page)];

    protected override Node Build()
    {
        var bar = base.Build();
        var belowBar = new Insets(0, bar.Height + Gap, 0, 0);
        return Layout.Layer(bar.DockTop(bar.Height)).With(pages.Select(page => page?.Fill(belowBar).Hidden()));
    }
}
