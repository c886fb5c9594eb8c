/*
 * Plays two clips on one animator: hammer blows among pulsing dust puffs, then the puffs drifting
 * apart as they fade. Build registers both clips with their poses, and PlayAnimation chains them,
 * calling back between the two and again at the end. Both clips pose the same images, so PoseWork
 * has to set back whatever PoseReveal moved, faded or shrank before the animation can be replayed.
 */
namespace Vexla.Game.City;

/// <summary>The building work: hammering in a cloud of dust, which then bursts to show the result.</summary>
public sealed class BuildAnimationHandler : View
{
    const string FirstAnimation = "build";
    const string SecondAnimation = "buildComplete";
    const int Blows = 4;
    const float BlowSeconds = 0.27f;

    static readonly Vector2[] PuffPlaces = [new(-42, 108), new(44, 104), new(-74, 38), new(76, 36), new(0, 48)];

    readonly Image[] puffs = [.. PuffPlaces.Select(_ => Theme.Art("City/dust", 150, 125))];
    readonly Image hammer = Theme.Icon("hammer", 104).Pivoted(new Vector2(0.25f, 0.15f));
    readonly Particles sparks = new("Art/Effects/sparkle")
    {
        Colors = [Tone.Yellow.Light, Color.White],
        Size = (20, 40),
        Life = (0.4f, 0.75f),
        Speed = (200, 420),
        Gravity = 400,
    };

    readonly Animator animator = new();

    public void PlayAnimation(Action onFirstComplete, Action onComplete) => animator.Play(FirstAnimation, () =>
    {
        // Runs while the puffs are still opaque and full size, so a picture changed in this
        // callback changes behind the dust.
        onFirstComplete();
        sparks.Burst(28);
        AudioManager.Instance.PlayEffect(AudioClipNames.TaskCompleted);
        animator.Play(SecondAnimation, onComplete);
    });

    protected override Node Build()
    {
        var hammering = animator.Add(FirstAnimation, Blows * BlowSeconds, PoseWork);
        // Each strike falls at 0.8 of its blow, where PoseWork's keys turn the hammer to -30: at
        // about 0.22, 0.49, 0.76 and 1.03 seconds. Keep the two 0.8s equal, or sound and sparks
        // drift from the swing.
        for (var blow = 0; blow < Blows; blow++)
            hammering.Event((blow + 0.8f) * BlowSeconds, Strike);
        animator.Add(SecondAnimation, 0.75f, PoseReveal);
        return new Node().With(puffs).With(hammer.At(-56, 96), sparks.Sized(60).At(0, 100)).Having(animator);
    }

    void Strike()
    {
        sparks.Burst(4);
        AudioManager.Instance.PlayEffect(AudioClipNames.TokenPlace);
    }

    void PoseWork(float t)
    {
        var grown = Curve.Between(t, 0, 0.2f, Ease.OutBack);
        for (var i = 0; i < puffs.Length; i++)
            puffs[i].At(PuffPlaces[i]).Faded(1).Scaled(grown * (1 + 0.12f * Curve.Wave(t + i * 0.37f, Blows)));
        // The remainder restarts the swing for each blow; the first and last keys are both -20, so
        // the restart does not jump.
        hammer.Scaled(grown).Rotated(Curve.Keys(t * Blows % 1, (0, -20), (0.55f, 55), (0.8f, -30), (1, -20)));
    }

    void PoseReveal(float t)
    {
        var gone = Curve.Between(t, 0, 0.5f, Ease.OutQuad);
        for (var i = 0; i < puffs.Length; i++)
            puffs[i].At(PuffPlaces[i] * (1 + gone * 0.8f)).Faded(1 - gone).Scaled(1 - gone * 0.5f);
        hammer.Scaled(0);
    }
}
