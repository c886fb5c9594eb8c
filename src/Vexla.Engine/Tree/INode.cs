namespace Vexla.Engine.Tree;

/// <summary>Anything that has a place in the tree: a node, or a component standing for its node.</summary>
public interface INode
{
    Node Node { get; }
}
