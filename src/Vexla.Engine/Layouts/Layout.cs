namespace Vexla.Engine.Layouts;

/// <summary>Rows, columns and grids. Each hugs its children unless it is given a size.</summary>
public static class Layout
{
    public const float DefaultGap = 16;

    public static Stack Row(params ReadOnlySpan<INode?> children) => new Stack(Axes.X).Named("Row").With(children);

    public static Stack Row(IEnumerable<INode?> children) => Row().With(children);

    public static Stack Column(params ReadOnlySpan<INode?> children) => new Stack(Axes.Y).Named("Column").With(children);

    public static Stack Column(IEnumerable<INode?> children) => Column().With(children);

    public static Grid Grid(int columns, params ReadOnlySpan<INode?> children) => new Grid(columns).With(children);

    public static Grid Grid(int columns, IEnumerable<INode?> children) => Grid(columns).With(children);

    /// <summary>A box of fixed size whose children lie over each other, centred unless pinned.</summary>
    public static Node Box(float width, float height, params ReadOnlySpan<INode?> children) => new Node("Box", children).Sized(width, height);

    /// <summary>A box as large as its parent.</summary>
    public static Node Layer(params ReadOnlySpan<INode?> children) => new Node("Layer", children).Fill();

    public static Node Space(float length) => new Node("Space").Sized(length);

    /// <summary>Takes up the spare room of a row or column, pushing its neighbours apart.</summary>
    public static Node Spring() => new Node("Spring").Flexible();
}
