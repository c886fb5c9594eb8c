namespace Vexla.Game.Match.Board;

/// <summary>Keeps its node swelling and shrinking while it is enabled. All pulses beat together.</summary>
public sealed class Pulse(float amount = 0.06f, float perSecond = 1.6f) : Component
{
    protected override void Update() => Node.Scale = new Vector2(1 + amount * Curve.Wave(Time.Elapsed, perSecond));

    protected override void OnDisable() => Node.Scale = Vector2.One;
}
