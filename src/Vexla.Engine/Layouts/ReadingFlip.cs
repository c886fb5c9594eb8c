namespace Vexla.Engine.Layouts;

/// <summary>Draws its node as in a mirror while the language is read from the right, as an arrow that points the way of the reading.</summary>
public sealed class ReadingFlip : Component
{
    protected override void OnEnable() => Show();

    // After the tweens, so that one that scales the node cannot leave it facing the wrong way for a frame.
    protected override void LateUpdate() => Show();

    void Show()
    {
        var x = Math.Abs(Node.Scale.X) * (Reading.Current.RightToLeft ? -1 : 1);
        if (x != Node.Scale.X)
            Node.Scale = Node.Scale with { X = x };
    }
}
