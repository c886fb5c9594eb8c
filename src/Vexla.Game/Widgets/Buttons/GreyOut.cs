namespace Vexla.Game.Widgets.Buttons;

/// <summary>Greys its node for good, hiding the parts that make no sense in grey.</summary>
public sealed class GreyOut(params INode[] disableObjects) : Component
{
    public IReadOnlyList<GreyOut> GreyOutObjects { get; init; } = [];

    public void GreyOutObject()
    {
        Node.Saturation = 0;
        foreach (var other in GreyOutObjects)
            other.GreyOutObject();
        foreach (var item in disableObjects)
            item.Hidden();
    }
}
