/*
 * Stores waypoints as straight pieces with the running distance to each point, so that At finds a
 * place by distance travelled. Smooth paths are sampled into such pieces first, and both types are
 * then handled alike.
 */
namespace Vexla.Engine.Animation;

public enum PathType
{
    Linear,
    CatmullRom,
}

/// <summary>A path through points, travelled at an even speed.</summary>
public sealed class Route
{
    const int SamplesPerSpan = 12;

    readonly Vector2[] points;
    readonly float[] distances;

    /// <summary>
    /// Needs at least one waypoint; with just one, the length is 0 and At gives that point.
    /// </summary>
    public Route(IReadOnlyList<Vector2> waypoints, PathType type = PathType.Linear)
    {
        points = type == PathType.Linear ? [.. waypoints] : [.. Smoothed(waypoints)];
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public float Length => distances[^1];

    public Vector2 At(float t)
    {
        var distance = Math.Max(0, t) * Length;
        for (var i = 1; i < points.Length; i++)
        {
            // The strict comparison passes over repeated points, whose zero distance would
            // otherwise be divided by.
            if (distance < distances[i])
                return Vector2.Lerp(points[i - 1], points[i], (distance - distances[i - 1]) / (distances[i] - distances[i - 1]));
        }
        return points[^1];
    }

    static IEnumerable<Vector2> Smoothed(IReadOnlyList<Vector2> p)
    {
        for (var i = 0; i < p.Count - 1; i++)
        {
            var (a, b, c, d) = (p[Math.Max(0, i - 1)], p[i], p[i + 1], p[Math.Min(p.Count - 1, i + 2)]);
            for (var sample = 0; sample < SamplesPerSpan; sample++)
            {
                // Stops short of 1, since the next span starts there; four waypoints give 3 * 12 +
                // 1 points.
                var t = (float)sample / SamplesPerSpan;
                yield return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        yield return p[^1];
    }
}
