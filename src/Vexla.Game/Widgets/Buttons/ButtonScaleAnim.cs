namespace Vexla.Game.Widgets.Buttons;

/// <summary>Sweeps a glint across a button again and again while it is active.</summary>
public sealed class ButtonScaleAnim(Node glint, float startDelay, float repeatRate) : Component
{
    const float SweepEnd = 200;

    readonly float sweepStart = glint.X;

    protected override void OnEnable() => Every(repeatRate, () => glint.At(sweepStart, glint.Y).TweenX(SweepEnd, 1), startDelay);

    protected override void OnDisable() => CancelTimedCalls();
}
