namespace Vexla.Game.Match.Pawns;

/// <summary>Samples quadratic Bézier curves from <c>a</c> towards the control point <c>b</c> and on to <c>c</c>.</summary>
public static class BezierCurveUtil
{
    public static Vector2 GetQuadraticBezierPoint(float t, Vector2 a, Vector2 b, Vector2 c) =>
        (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;

    /// <summary>Points at equal steps of the parameter, from the start up to but without the end.</summary>
    public static Vector2[] GetQuadraticBezierPathArray(int count, Vector2 a, Vector2 b, Vector2 c) =>
        [.. Enumerable.Range(0, count).Select(i => GetQuadraticBezierPoint((float)i / count, a, b, c))];

    /// <inheritdoc cref="GetQuadraticBezierPathArray"/>
    public static List<Vector2> GetQuadraticBezierPathList(int count, Vector2 a, Vector2 b, Vector2 c) =>
        [.. GetQuadraticBezierPathArray(count, a, b, c)];
}
