namespace Vexla.Engine.Animation;

/// <summary>A tween of one value. <paramref name="begin"/> reads the start value and gives the function that applies the progress.</summary>
public sealed class Tweener(Node target, float duration, Func<Action<float>> begin) : Tween(target)
{
    Action<float>? apply;
    Ease ease = Ease.OutQuad;

    public override float Duration => duration;

    /// <summary>Sets the curve, which is out-quad otherwise.</summary>
    public Tweener Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    private protected override void Begin() => apply = begin();

    private protected override void Show(float time) => apply?.Invoke(duration <= 0 ? 1 : ease.At(time / duration));
}
