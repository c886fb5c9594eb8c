namespace Vexla.Game.Match.Pawns;

/// <summary>
/// Carries a node from one position to another in equal arcs, calling back as each starts and ends.
/// The last arc stops just short, so the caller puts the node down.
/// </summary>
public static class BounceSequencer
{
    const int PointsAnArc = 20;
    const float Negligible = 1e-5f;

    /// <summary>The point <paramref name="height"/> beside the middle of the hop, on its upper side.</summary>
    public static Vector2 GetControlPoint(Vector2 a, Vector2 b, float height)
    {
        var hop = b - a;
        var normal = hop.X < 0 ? new Vector2(hop.Y, -hop.X) : new Vector2(-hop.Y, hop.X);
        return (a + b) / 2 + (normal.Length() > Negligible ? Vector2.Normalize(normal) * height : Vector2.Zero);
    }

    public static Vector2 GetControlPointRelativeHeight(Vector2 a, Vector2 b, float relativeHeight, float multiplier) =>
        GetControlPoint(a, b, Vector2.Distance(a, b) / 2 * relativeHeight * multiplier);

    public static Sequence CreateBounceSequence(
        Node node, Vector2 a, Vector2 b, float duration, int count, float height, Action? onStart = null, Action? onComplete = null) =>
        Create(node, a, b, duration, count, (from, to) => GetControlPoint(from, to, height), onStart, onComplete);

    public static Sequence CreateBounceSequenceRelativeHeight(
        Node node, Vector2 a, Vector2 b, float duration, int count, float relativeHeight, float multiplier,
        Action? onStart = null, Action? onComplete = null) =>
        Create(node, a, b, duration, count, (from, to) => GetControlPointRelativeHeight(from, to, relativeHeight, multiplier),
            onStart, onComplete);

    static Sequence Create(
        Node node, Vector2 a, Vector2 b, float duration, int count, Func<Vector2, Vector2, Vector2> control,
        Action? onStart, Action? onComplete)
    {
        var sequence = node.NewSequence();
        for (var hop = 0; hop < count; hop++)
        {
            var (from, to) = (Vector2.Lerp(a, b, (float)hop / count), Vector2.Lerp(a, b, (hop + 1f) / count));
            var arc = BezierCurveUtil.GetQuadraticBezierPathArray(PointsAnArc, from, control(from, to), to);
            var flight = node.TweenPath(arc, duration / count).Eased(Ease.OutSine);
            sequence.Append(flight.OnStart(() => onStart?.Invoke()).OnComplete(onComplete));
        }

        return sequence;
    }
}
