namespace Vexla.Game.Shell;

/// <summary>The sign that something is loading: a pawn hopping up and down a piece of track.</summary>
public sealed class HoppingPawn : View
{
    const int Hops = 6;
    const float TileWidth = 57;
    const float HopSeconds = 0.34f;

    protected override Node Build() =>
        Layout.Box(420, 170,
            Theme.Art("Shell/track", 420, 70).Pin(Anchor.Bottom),
            Theme.Art("Shell/pawn-red", 57, 76).Pin(Anchor.Bottom).Looping(2 * Hops * HopSeconds, Pose));

    static void Pose(Node pawn, float t)
    {
        var hopped = 2 * Hops * t;
        var lift = Curve.Arc(hopped % 1);
        var squash = 0.16f * (lift - 0.6f);
        pawn.Position = new Vector2((Hops / 2f - Math.Abs(hopped - Hops)) * TileWidth, 30 + 54 * lift);
        pawn.Scale = new Vector2((hopped < Hops ? 1 : -1) * (1 - squash), 1 + squash);
    }
}
