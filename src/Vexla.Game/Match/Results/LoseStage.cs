/*
 * Composes the losing scene and animates its pawn. The rain runs by itself at a steady rate, while
 * the splash has no rate and is fired by Landed, which is why only the splash is kept in a field.
 */
namespace Vexla.Game.Match.Results;

/// <summary>A pawn sighing in a puddle, under a rain cloud of its own.</summary>
public sealed class LoseStage : ResultStage
{
    readonly Particles splash = new("Art/Results/drop")
    {
        Speed = (240, 460),
        Size = (16, 26),
        Direction = (30, 150),
        Gravity = 1100,
    };

    protected override Node Build()
    {
        Pawn.With(Theme.Art("Results/loser", 300, 280));
        var glow = Theme.Art("Effects/glow", 760).At(0, 80).Faded(0.5f);
        glow.Tint = Tone.Blue.Base;
        return Compose("Results/ribbon-lose", "YOU_LOSE", idleSeconds: 2.6f,
                glow, Theme.Art("Results/puddle", 380, 124).At(0, -70), Rain().Sized(200, 4).At(0, 240))
            .With(Theme.Art("Results/rain-cloud", 280, 150).At(0, 272).Bobbing(), splash.Sized(200, 6).At(0, -50));
    }

    protected override void Landed() => splash.Burst(18);

    /// <summary>
    /// The middle value starts and ends at 0, so a repeat of the movement picks it up without a
    /// jump.
    /// </summary>
    protected override void Act(float t) => Pose(0, Curve.Keys(t, (0, 0), (0.3f, 0.04f), (0.6f, -0.06f), (1, 0)), 2 * Curve.Wave(t));

    /// <summary>
    /// Drops leave within four degrees either side of 270, almost in parallel, unlike the wide fan
    /// of the splash.
    /// </summary>
    static Particles Rain() => new("Art/Results/drop")
    {
        Rate = 26,
        Life = (0.65f, 0.75f),
        Speed = (300, 360),
        Size = (18, 26),
        Direction = (266, 274),
        Gravity = 260,
        Spin = 0,
    };
}
