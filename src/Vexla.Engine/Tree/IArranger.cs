namespace Vexla.Engine.Tree;

/// <summary>A component that sizes its node or places its children. It is called, children first, after something there changed.</summary>
public interface IArranger
{
    void Arrange();
}
