namespace Vexla.Game.Match.Board;

/// <summary>Keeps its node hopping above the place where it woke, as an arrow does that points at something.</summary>
public sealed class Bob(float height, float perSecond = 1.6f) : Component
{
    float rest;

    protected override void Awake() => rest = Node.Y;

    protected override void Update() => Node.Y = rest + height * Curve.Arc(Time.Elapsed * perSecond % 1);
}
