namespace Vexla.Engine.Tree;

/// <summary>A component that builds its own tree. The root that <see cref="Build"/> returns becomes the view's node.</summary>
public abstract class View : Component
{
    /// <summary>Called once, when the view's node is first asked for, which is usually when it is added to a parent.</summary>
    protected abstract Node Build();

    protected override Node CreateNode() => Build();
}
