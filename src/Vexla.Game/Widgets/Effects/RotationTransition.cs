/*
 * The turn advances by elapsed time in each update, apart from the alpha tween that a fade request
 * starts.
 */
namespace Vexla.Game.Widgets.Effects;

/// <summary>Spins a glow, and fades it in or out on request.</summary>
public sealed class RotationTransition(float rotationSpeed = 100, float fadeDuration = 1) : Component
{
    Tween? fade;

    public bool RotateImage { get; set; } = true;

    public void FadeIn() => Fade(0, 1);

    public void FadeOut() => Fade(1, 0);

    protected override void Update() => Node.Rotation = RotateImage ? (Node.Rotation + rotationSpeed * Time.Delta) % 360 : 0;

    void Fade(float from, float to)
    {
        // Two running fades would both write the alpha, so the earlier one ends first.
        fade?.Kill();
        fade = this.Faded(from).TweenAlpha(to, fadeDuration).Eased(Ease.Linear);
    }
}
