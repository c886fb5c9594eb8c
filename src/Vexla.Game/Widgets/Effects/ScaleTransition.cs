/*
 * Update chooses between breathing, ending the breath and following the last recorded press.
 * Breathing comes first, so a press made meanwhile is only remembered.
 */
namespace Vexla.Game.Widgets.Effects;

/// <summary>Swells its node while it is pressed, or has it breathe; a press does nothing while it breathes.</summary>
public sealed class ScaleTransition(float maxScale = 1.35f, float minScale = 1, float duration = 0.25f) : Component
{
    Tween? scaling;
    Tween? sinWaveTween;
    bool scaleUp;
    bool isScaledUp;

    public bool SinWave { get; set; }
    public float ScaleAmount { get; init; } = 1.1f;
    public float ScaleDuration { get; init; } = 0.5f;

    public void OnButtonPress() => scaleUp = true;

    public void OnButtonRelease() => scaleUp = false;

    protected override void Update()
    {
        if (SinWave)
        {
            // The field doubles as the mark that breathing is on, so the endless tween is created
            // once.
            sinWaveTween ??= this.TweenScale(ScaleAmount, ScaleDuration).Eased(Ease.InOutSine).Looped(-1, LoopType.Yoyo);
        }
        else if (sinWaveTween is not null)
        {
            // The return to 1 is stored as the press tween, so a button still held swells only
            // after these 0.2 seconds.
            sinWaveTween.Kill();
            (sinWaveTween, isScaledUp, scaling) = (null, false, this.TweenScale(1, 0.2f));
        }
        else if (scaleUp != isScaledUp && scaling is not { IsActive: true })
        {
            isScaledUp = scaleUp;
            scaling = this.TweenScale(scaleUp ? maxScale : minScale, duration).Eased(Ease.InOutBack);
        }
    }
}
