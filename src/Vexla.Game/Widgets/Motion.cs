namespace Vexla.Game.Widgets;

/// <summary>The small animations that screens share.</summary>
public static class Motion
{
    extension<T>(T item) where T : INode
    {
        /// <summary>Breathes in and out for as long as the node lives.</summary>
        public T Pulsing(float amount = 0.06f, float period = 1.2f) =>
            item.Looping(period, (node, t) => node.Scale = new Vector2(1 + amount * (1 + Curve.Wave(t)) / 2));

        /// <summary>Turns clockwise, once in that many seconds.</summary>
        public T Spinning(float period = 14) => item.Looping(period, (node, t) => node.Rotation = -360 * t);

        public T Swaying(float degrees = 4, float period = 2.4f) => item.Looping(period, (node, t) => node.Rotation = degrees * Curve.Wave(t));

        /// <summary>Floats up and down about the height it has now.</summary>
        public T Bobbing(float pixels = 6, float period = 2)
        {
            var rest = item.Node.Y;
            return item.Looping(period, (node, t) => node.Y = rest + pixels * Curve.Wave(t));
        }

        /// <summary>Poses the node by a looping normalised time whenever it is active.</summary>
        public T Looping(float period, Action<Node, float> pose)
        {
            var animator = new Animator { DefaultClip = "loop" };
            animator.Add("loop", period, t => pose(item.Node, t)).Looping();
            return item.Having(animator);
        }
    }

    extension(INode item)
    {
        /// <summary>Springs in from nothing.</summary>
        public Tweener PopIn(float seconds = 0.3f, float delay = 0)
        {
            item.Node.Scale = Vector2.Zero;
            return item.TweenScale(1, seconds).Eased(Ease.OutBack).Delayed(delay);
        }

        public Tweener PopOut(float seconds = 0.2f) => item.TweenScale(0, seconds).Eased(Ease.InBack);

        public Tweener FadeIn(float seconds = 0.25f, float delay = 0) => item.Faded(0).TweenAlpha(1, seconds).Delayed(delay);
    }
}
