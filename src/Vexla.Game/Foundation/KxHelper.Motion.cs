/*
 * Shifts nodes and builds lazy routines that wait, animate or fly a node; nothing runs until a
 * routine is enumerated. Each animation chains DelayedAction, which waits and then runs the before
 * callback, to Progress, which updates once a frame and ends with the after callback. Flights go
 * through Fly, which has Progress place the node at PointOn's result.
 */
namespace Vexla.Game.Foundation;

public static partial class KxHelper
{
    /// <summary>The final scale that leaves a moving node's scale alone.</summary>
    public const float KeepScale = -1;

    public static void ChangeLocalPosX(Node node, float amount) => node.LocalPosition += new Vector2(amount, 0);

    public static void ChangeLocalPosY(Node node, float amount) => node.LocalPosition += new Vector2(0, amount);

    public static void UpdateLocalPosX(Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void UpdateLocalPosY(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static IEnumerable<Wait> DelayedAction(Action? action, float delay)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    /// <summary>A routine that feeds <paramref name="update"/> its progress, from 0 to exactly 1, once a frame.</summary>
    public static IEnumerable<Wait> AnimateActions(Action? before, Action<float> update, Action? after, float time, float delay = 0) =>
        DelayedAction(before, delay).Concat(Progress(time, update, after));

    /// <summary>A routine that flies a node to a world position, on a curve that bends towards <paramref name="middle"/>.</summary>
    public static IEnumerable<Wait> MoveAnimation(
        Node node, Vector2 end, Vector2 middle, float time, float finalScale = KeepScale, float delay = 0,
        Action? before = null, Action? after = null) =>
        DelayedAction(before, delay).Concat(Fly(node, () => [node.WorldPosition, middle, middle, end], finalScale, time, after));

    /// <summary>A routine that flies a node along the Bézier curve of the given world positions.</summary>
    public static IEnumerable<Wait> MoveAnimation(
        Node node, IReadOnlyList<Vector2> positions, float finalScale, float time, float delay = 0,
        Action? before = null, Action? after = null) =>
        DelayedAction(before, delay).Concat(Fly(node, () => [.. positions], finalScale, time, after));

    /// <summary>
    /// The plan is a function so that a start read from the node is taken after the delay and the
    /// before callback. A node destroyed by then ends the routine without calling after.
    /// </summary>
    static IEnumerable<Wait> Fly(Node node, Func<Vector2[]> plan, float finalScale, float time, Action? after)
    {
        if (node.IsDestroyed)
            yield break;

        var (curve, startScale) = (plan(), node.Scale);
        foreach (var wait in Progress(time, Place, after))
            yield return wait;

        void Place(float t)
        {
            // A node destroyed in mid-flight is left alone, but Progress still runs to its end and
            // calls after.
            if (node.IsDestroyed)
                return;

            node.WorldPosition = PointOn(curve, t);
            if (finalScale != KeepScale)
                node.Scale = Vector2.Lerp(startScale, new Vector2(finalScale), t);
        }
    }

    static IEnumerable<Wait> Progress(float time, Action<float> update, Action? after)
    {
        for (float elapsed = 0, t = 0; t < 1;)
        {
            elapsed += Time.Delta;
            // Exactly 1 ends the loop, and a time of 0 gets there at once without dividing. With
            // time 0.5 and frames of 0.2, t runs 0.4, 0.8, 1.
            t = elapsed >= time ? 1 : elapsed / time;
            update(t);
            yield return Wait.NextFrame;
        }

        after?.Invoke();
    }

    /// <summary>
    /// Weights the points by the Bernstein polynomials: four points at t = 0.5 get 1/8, 3/8, 3/8
    /// and 1/8, so a doubled middle pulls with 3/4.
    /// </summary>
    static Vector2 PointOn(Vector2[] curve, float t)
    {
        var degree = curve.Length - 1;
        var point = Vector2.Zero;
        for (var i = 0; i <= degree; i++)
            point += GetnCr(degree, i) * MathF.Pow(t, i) * MathF.Pow(1 - t, degree - i) * curve[i];
        return point;
    }
}
