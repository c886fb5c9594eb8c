namespace Vexla.Game.Widgets.Balances;

/// <summary>Lies over a counter, and makes it blink and swell when an icon lands on it.</summary>
sealed class LandingFlash : View
{
    Sequence? pulse;

    public void Play(INode counter)
    {
        pulse?.Kill();
        Node.Alpha = 0.1f;
        pulse = this.NewSequence()
            .Append(counter.TweenScale(1.1f, 0.05f))
            .Append(counter.TweenScale(1, 0.05f))
            .AppendCallback(() => Node.Alpha = 0);
    }

    protected override Node Build() => new RoundedRect(Color.White, float.MaxValue).Fill().Faded(0);
}
