namespace Vexla.Game.Tutorials;

/// <summary>Bounces above whatever the player is to tap, and follows it as it moves.</summary>
public sealed class PointingArrow : View
{
    Node? target;

    /// <summary>What the arrow points at while it shows.</summary>
    public Node? Target => Node.Active ? target : null;

    public void PointAt(INode item)
    {
        target = item.Node;
        this.SetActive(true).PopIn(0.25f);
        LateUpdate();
    }

    protected override Node Build() =>
        new Node("", Theme.Art("Tutorials/arrow", 70, 80).At(0, 52).Bobbing(pixels: 11, period: 0.7f)).Hidden();

    protected override void LateUpdate()
    {
        if (target is { WorldRect: var rect })
            Node.WorldPosition = new Vector2(rect.Center.X, rect.Max.Y);
    }
}
