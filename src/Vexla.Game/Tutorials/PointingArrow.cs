namespace Vexla.Game.Tutorials;

/// <summary>Bounces above whatever the player is to tap, and follows it as it moves.</summary>
public sealed class PointingArrow : View
{
    // How far above its target the arrow reaches, bobbing included.
    const float Reach = 105;

    Node? target;
    bool fromBelow;

    /// <summary>What the arrow points at while it shows.</summary>
    public Node? Target => Node.Active ? target : null;

    /// <summary>Points down at <paramref name="item"/>, or up from below it where it would cover <paramref name="keepClear"/>.</summary>
    public void PointAt(INode item, INode? keepClear = null)
    {
        target = item.Node;
        var rect = target.WorldRect;
        var above = new Rect(new Vector2(rect.Center.X - 35, rect.Max.Y), new Vector2(70, Reach));
        fromBelow = keepClear is { Node.WorldRect: var clear } && above.Overlaps(clear);
        this.SetActive(true).PopIn(0.25f);
        LateUpdate();
    }

    protected override Node Build() =>
        new Node("", Theme.Art("Tutorials/arrow", 70, 80).At(0, 52).Bobbing(pixels: 11, period: 0.7f)).Hidden();

    protected override void LateUpdate()
    {
        if (target is not { WorldRect: var rect })
            return;

        Node.WorldPosition = new Vector2(rect.Center.X, fromBelow ? rect.Min.Y : rect.Max.Y);
        Node.Rotation = fromBelow ? 180 : 0;
    }
}
