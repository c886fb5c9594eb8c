/*
 * Builds tweens that set a node's or graphic's properties from the progress that Tweener.Show
 * passes on. Each gives its Tweener a begin function, which reads the present value and returns
 * the setter. Nothing is read until Begin runs, so the start is the value held then, not when the
 * tween was made. To interpolates towards an end value, Along follows a route, and Wobble adds an
 * offset to the value at rest. Killing, completing and querying go through the host's TweenRunner.
 */
namespace Vexla.Engine.Animation;

/// <summary>Starts tweens on a node, or on a component's node.</summary>
public static class Tweens
{
    extension(INode item)
    {
        public Sequence NewSequence() => new(item.Node);

        /// <summary>Kills the node's tweens and sequences, but not tweens that are part of another node's sequence.</summary>
        public void KillTweens() => item.Node.Host.Tweens.Of(item.Node).ForEach(tween => tween.Kill());

        // Of gives a new list, so tweens may be added to the runner while this loop goes on.
        public void CompleteTweens() => item.Node.Host.Tweens.Of(item.Node).ForEach(tween => tween.Complete());

        // A tween held by a sequence does not count by itself, as Of skips those with a parent;
        // the sequence counts for the node it targets.
        public bool IsTweening() => item.Node.Host.Tweens.Of(item.Node).Count > 0;

        // The callback gets the interpolated value, not the progress: from 10 to 20, an eased
        // progress of 0.25 passes 12.5.
        public Tweener TweenValue(float from, float to, float seconds, Action<float> apply) => item.To(() => from, apply, to, seconds);

        /// <summary>Moves <see cref="Node.Position"/>, the offset from the anchors.</summary>
        public Tweener TweenPosition(Vector2 to, float seconds) => item.To(() => item.Node.Position, v => item.Node.Position = v, to, seconds);

        public Tweener TweenWorldPosition(Vector2 to, float seconds) =>
            item.To(() => item.Node.WorldPosition, v => item.Node.WorldPosition = v, to, seconds);

        public Tweener TweenX(float to, float seconds) => item.To(() => item.Node.X, v => item.Node.X = v, to, seconds);

        public Tweener TweenY(float to, float seconds) => item.To(() => item.Node.Y, v => item.Node.Y = v, to, seconds);

        public Tweener TweenScale(Vector2 to, float seconds) => item.To(() => item.Node.Scale, v => item.Node.Scale = v, to, seconds);

        public Tweener TweenScale(float to, float seconds) => item.TweenScale(new Vector2(to), seconds);

        public Tweener TweenRotation(float degrees, float seconds) =>
            item.To(() => item.Node.Rotation, v => item.Node.Rotation = v, degrees, seconds);

        public Tweener TweenAlpha(float to, float seconds) => item.To(() => item.Node.Alpha, v => item.Node.Alpha = v, to, seconds);

        public Tweener TweenSize(Vector2 to, float seconds) => item.To(() => item.Node.Size, v => item.Node.Size = v, to, seconds);

        /// <summary>Travels from where the node is through points given as <see cref="Node.Position"/>s.</summary>
        public Tweener TweenPath(IReadOnlyList<Vector2> points, float seconds, PathType type = PathType.Linear) =>
            item.Along(() => item.Node.Position, v => item.Node.Position = v, points, seconds, type);

        public Tweener TweenWorldPath(IReadOnlyList<Vector2> points, float seconds, PathType type = PathType.Linear) =>
            item.Along(() => item.Node.WorldPosition, v => item.Node.WorldPosition = v, points, seconds, type);

        /// <summary>Springs out by <paramref name="amount"/> and wobbles back to the scale it had.</summary>
        public Tweener PunchScale(float amount, float seconds, int swings = 3) =>
            item.Wobble(() => item.Node.Scale, v => item.Node.Scale = v, seconds, t => new Vector2(amount * Swing(t, swings)));

        public Tweener PunchPosition(Vector2 amount, float seconds, int swings = 3) =>
            item.Wobble(() => item.Node.Position, v => item.Node.Position = v, seconds, t => amount * Swing(t, swings));

        // Wobble works on vectors, so the angle travels in X, and Y is ignored when it is set.
        public Tweener PunchRotation(float degrees, float seconds, int swings = 5) =>
            item.Wobble(() => new(item.Node.Rotation), v => item.Node.Rotation = v.X, seconds, t => new(degrees * Swing(t, swings)));

        /// <summary>Jitters about its position, dying down.</summary>
        public Tweener Shake(float pixels, float seconds) => item.Wobble(
            () => item.Node.Position,
            v => item.Node.Position = v,
            seconds,
            t => new Vector2(Curve.Wave(t * seconds, 13), Curve.Wave(t * seconds, 17)) * pixels * (1 - t));

        Tweener To(Func<float> get, Action<float> set, float to, float seconds) => new(item.Node, seconds, () =>
        {
            var from = get();
            return t => set(float.Lerp(from, to, t));
        });

        Tweener To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) => new(item.Node, seconds, () =>
        {
            var from = get();
            return t => set(Vector2.Lerp(from, to, t));
        });

        Tweener Along(Func<Vector2> get, Action<Vector2> set, IReadOnlyList<Vector2> points, float seconds, PathType type) =>
            new(item.Node, seconds, () =>
            {
                // The present position goes in front, so two given points make a route of three.
                // It is built once at Begin, and later changes to the list have no effect on it.
                var route = new Route([get(), .. points], type);
                return t => set(route.At(t));
            });

        // Linear easing replaces the out-quad default because the offsets shape their own decay
        // from t, and Shake multiplies t by the duration to get elapsed seconds. An offset must be
        // zero at t = 1 for the value to end at rest.
        Tweener Wobble(Func<Vector2> get, Action<Vector2> set, float seconds, Func<float, Vector2> offset) => new Tweener(item.Node, seconds, () =>
        {
            var rest = get();
            return t => set(rest + offset(t));
        }).Eased(Ease.Linear);
    }

    extension(Graphic graphic)
    {
        public Tweener TweenFill(float to, float seconds) => graphic.To(() => graphic.FillAmount, v => graphic.FillAmount = v, to, seconds);

        public Tweener TweenTint(Color to, float seconds) => new(graphic.Node, seconds, () =>
        {
            var from = graphic.Tint;
            return t => graphic.Tint = Color.Lerp(from, to, t);
        });
    }

    /// <summary>
    /// The factor 1 - t shrinks the swing steadily: half strength at t = 0.5, and zero at t = 1,
    /// which brings a punch back exactly to rest. Dividing by 2f keeps odd counts exact: 3 swings
    /// pass 1.5, where whole-number division would pass 1.
    /// </summary>
    static float Swing(float t, int swings) => Curve.Wave(t, swings / 2f) * (1 - t);
}
