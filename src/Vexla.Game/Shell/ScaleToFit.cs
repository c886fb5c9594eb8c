namespace Vexla.Game.Shell;

/// <summary>Scales its node evenly, whenever it is enabled, to its parent's height or else its width.</summary>
public sealed class ScaleToFit(bool fitHeight = true) : Component
{
    protected override void OnEnable()
    {
        var axis = fitHeight ? 1 : 0;
        if (Node.Parent is { } parent && Node.ActualSize[axis] > 0)
            Node.Scale = new Vector2(parent.ActualSize[axis] / Node.ActualSize[axis]);
    }
}
