namespace Vexla.Game.Widgets.Rewards;

/// <summary>The trimmings of the screens that celebrate something over a shade.</summary>
public static class Celebration
{
    /// <summary>Deeper than a dialog's shade, since these screens have no panel of their own.</summary>
    public const float ShadeAlpha = 0.92f;

    /// <summary>Turning golden rays with sparkles, to stand behind a prize.</summary>
    public static Node Halo(float size)
    {
        var rays = Theme.Art("Effects/rays", size).Spinning();
        rays.Tint = Tone.Yellow.Light;
        var sparkles = new Particles("Art/Effects/sparkle") { Rate = 7, Speed = (10, 50), Size = (14, 36), Life = (0.7f, 1.3f) };
        return Layout.Box(size, size, rays, sparkles.Sized(size * 0.6f)).Floating();
    }

    public static Node Ribbon(string tag) => Theme.Art("Rewards/ribbon", 540, 112).With(Theme.Title(tag).Within(400).At(0, 12));

    /// <summary>Throws confetti up on <see cref="Particles.Burst"/>.</summary>
    public static Particles Confetti() => new Particles("Art/Effects/confetti")
    {
        Colors = Palette.Confetti,
        Direction = (20, 160),
        Speed = (260, 760),
        Gravity = 800,
        Life = (1.4f, 2.4f),
        Size = (16, 28),
        Spin = 420,
    }.Sized(120, 40);

    /// <summary>A hidden prompt at the foot of the screen that, once shown, takes a tap anywhere.</summary>
    public static Button TapToContinue(Action tapped) =>
        Theme.TapArea(tapped).Named("TAP_TO_CONTINUE")
            .With(Theme.Caption("TAP_TO_CONTINUE").Straddle(Anchor.Bottom, 0, 52).Pulsing()).Hidden();
}
