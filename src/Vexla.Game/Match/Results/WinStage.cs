/*
 * Stages the winner's celebration on top of ResultStage. Build hangs the art and crown on the
 * inherited Pawn and gives Compose the scenery and the loop length. The base class then calls
 * Landed during the entrance, which bursts the fountain, and Act throughout the idle loop, which
 * poses pawn and crown.
 */
namespace Vexla.Game.Match.Results;

/// <summary>A crowned pawn jumping for joy on a podium, in confetti.</summary>
public sealed class WinStage : ResultStage
{
    readonly Image crown = Theme.Icon("crown", 124).Pivoted(Anchor.Bottom);

    readonly Particles fountain = new("Art/Effects/confetti")
    {
        Life = (1.4f, 2.2f),
        Speed = (380, 900),
        Size = (16, 30),
        Direction = (35, 145),
        Gravity = 900,
        Spin = 420,
        Colors = Palette.Confetti,
    };

    protected override Node Build()
    {
        Pawn.With(Theme.Art("Results/winner", 300, 280), crown);
        var rays = Theme.Art("Effects/rays", 860).At(0, 90).Faded(0.55f).Spinning();
        rays.Tint = Tone.Yellow.Light;
        return Compose("Results/ribbon-win", "YOU_WIN", idleSeconds: 1.1f,
            rays, Shower().DockTop(10, -20), Theme.Art("Results/podium", 340, 110).At(0, -72), fountain.Sized(120, 10));
    }

    protected override void Landed() => fountain.Burst(70);

    protected override void Act(float t)
    {
        // The jump fills t from 0.22 to 0.72, about 0.24 s to 0.79 s of the 1.1 s loop. The
        // squashes at 0.18 and 0.8 sit on either side of it, as crouch and landing.
        var jump = Curve.Arc(Curve.Between(t, 0.22f, 0.72f));
        var stretch = Curve.Keys(t, (0, 0), (0.18f, -0.13f), (0.32f, 0.1f), (0.5f, 0), (0.7f, 0.05f), (0.8f, -0.12f), (1, 0));
        Pose(44 * jump, stretch, 3 * Curve.Wave(t));

        // The crown follows a moment behind the head that throws it.
        crown.At(6, 76 + 20 * Curve.Arc(Curve.Between(t, 0.35f, 0.85f))).Rotated(-6 * Curve.Wave(t) - 6);
    }

    /// <summary>
    /// Act moves the crown in the idle loop but not during the entrance, so the crown is put back
    /// to rest here.
    /// </summary>
    protected override void OnEnable() => crown.At(6, 76).Rotated(-6);

    static Particles Shower() => new("Art/Effects/confetti")
    {
        Rate = 14,
        Life = (3.5f, 5),
        Speed = (90, 190),
        Size = (14, 26),
        Direction = (255, 285),
        Gravity = 30,
        Spin = 240,
        Colors = Palette.Confetti,
    };
}
