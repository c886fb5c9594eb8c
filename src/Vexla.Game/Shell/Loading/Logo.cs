namespace Vexla.Game.Shell.Loading;

/// <summary>The game's name under a hand of cards, with the two rivals peeking over it.</summary>
public sealed class Logo : View
{
    public const float IntroSeconds = 1;

    const string Intro = "intro";

    readonly Image rays = Theme.Art("Effects/rays", 760).At(0, 60);
    readonly Image cards = Theme.Art("Shell/cards", 330, 210).Pivoted(Anchor.Bottom).At(0, 40);
    readonly Image red = Theme.Art("Shell/pawn-red", 126, 168).Pivoted(Anchor.Bottom).At(-196, 30).Rotated(12);
    readonly Image blue = Theme.Art("Shell/pawn-blue", 126, 168).Pivoted(Anchor.Bottom).At(190, 6).Rotated(-12);
    readonly Image wordmark = Theme.Art("Shell/logo", 580, 220);
    readonly Animator animator = new();

    public void PlayIntro() => animator.Play(Intro);

    protected override Node Build()
    {
        animator.Add(Intro, IntroSeconds, Pose);
        Pose(1);
        return new Node("", rays, cards, red, blue, wordmark).At(0, 170).Having(animator);
    }

    // Turned by the clock, so that the copy on a cover lines up with the one that it replaces.
    protected override void Update() => rays.Node.Rotation = -10 * Time.Elapsed;

    void Pose(float t)
    {
        wordmark.Scaled(Curve.Between(t, 0, 0.45f, Ease.OutBack));
        cards.Scaled(Curve.Between(t, 0.3f, 0.65f, Ease.OutBack));
        red.Scaled(Curve.Between(t, 0.5f, 0.8f, Ease.OutBack));
        blue.Scaled(Curve.Between(t, 0.62f, 0.92f, Ease.OutBack));
        rays.Faded(0.22f * Curve.Between(t, 0.2f, 0.8f));
    }
}
